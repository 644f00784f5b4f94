/*
 * Fills and opens the event dialogs from backend replies. For special events, the reply first sets
 * allEventProgress, then the tabs, and the chosen tab goes through SetSpecialEventItems, which
 * builds the goal rows from that list. A row's claim marks the row at once, and its reply replaces
 * the list. The summon and coming-soon dialogs each take their content straight from their own
 * reply.
 */
namespace Tavrelin.Game.Shell;

// The three event dialogs: special events, the summon event and the monster that is coming soon.
public sealed partial class UIManager
{
    static readonly string[] MonthTerms =
    [
        "january", "february", "march", "april", "may", "june",
        "july", "august", "september", "october", "november", "december",
    ];

    /// <summary>The player's progress in the special events, from the last reply.</summary>
    public List<ScriptData> allEventProgress = [];

    public SpecialEventDialog specialEventDialog => GetDialog<SpecialEventDialog>();
    public SummonEventDialog summonEventDialog => GetDialog<SummonEventDialog>();
    public ComingSoonMonsterDialog comingSoonMonsterDialog => GetDialog<ComingSoonMonsterDialog>();

    public void ShowSpecialEventDialog(string eventType) => AskForDialog("GetSpecialEvent", data =>
    {
        var dialog = specialEventDialog;
        allEventProgress = data.GetObjectList("progress") ?? [];
        // Keeps both remaining times of this reply at hand, so a tab can be opened later without
        // another request.
        void Open(EventTab tab, ScriptData eventData)
        {
            dialog.Activate(tab);
            SetSpecialEventItems(eventData, data.RequireObject("timeLeftWeekly"), data.RequireObject("timeLeftBiWeekly"));
        }

        dialog.Weekly.Set(data.GetObject("currentWeeklyEvent"), Open);
        dialog.BiWeekly.Set(data.GetObject("currentBiWeeklyEvent"), Open);
        dialog.GemShop.Set(data.GetObject("currentBuyGemsEvent"), Open);
        // Any type but "buyGems" opens the bi-weekly tab first, yet a marker is hidden only for
        // the two types named below.
        var first = eventType == "buyGems" ? dialog.GemShop : dialog.BiWeekly;
        if (eventType is "buyGems" or "bi-weekly")
            first.Marker.Hide();
        if (first.Event is { } shown)
            Open(first, shown);
    });

    /// <summary>
    /// Runs for each tab opened, so it scrolls the goals back to the top and saves the player data
    /// each time.
    /// </summary>
    public void SetSpecialEventItems(ScriptData eventData, ScriptData weeklyTimeLeft, ScriptData biWeeklyTimeLeft)
    {
        var dialog = specialEventDialog;
        dialog.SetHeader(eventData.GetString("featureBackground") ?? "", eventData.GetString("eventName") ?? "");
        var goals = EventGoal.ReadAll(eventData, allEventProgress);
        dialog.Goals.Fill(goals.Select(goal => new EventGoalRow(goal, ClaimEventGoal)));
        dialog.Goals.Offset = 0;
        Player.specialEventAdWatchToday = 1;
        Backend.SavePlayerData();
        dialog.Show();

        // "monetize" events run on the weekly clock. An unknown type leaves the countdown as it
        // was, with the dialog already shown.
        var timeLeft = eventData.GetString("type") switch
        {
            "weekly" or "monetize" => weeklyTimeLeft,
            "bi-weekly" => biWeeklyTimeLeft,
            _ => null,
        };
        if (timeLeft is null)
            return;
        // One dialog serves all tabs, so the countdown of the tab before is stopped first.
        dialog.TimeLeft.StopTimer();
        dialog.TimeLeft.SetTimer(timeLeft);
    }

    /// <summary>
    /// Once the goal is reached there is nothing to show, so only a caller that passes true gets
    /// the message about the inbox.
    /// </summary>
    public void ShowSummonEventDialog(bool shouldShowDialog) => AskForDialog("GetSummonEventData", data =>
    {
        if (data.RequireInt("summon") < SummonEventDialog.Goal)
            summonEventDialog.Show(data);
        else if (shouldShowDialog)
            ShowMessageDialog("you_got_the_reward_please_check_your_inbox");
    });

    public void ShowComingSoonMonsterDialog() => AskForDialog("GetComingSoonMonsterData", data =>
    {
        var monster = MonsterData.FromRecord(data.RequireObject("monsterData").RequireObject("monster"));
        monster.exp = 500;
        // Sets the stats to the highest level, so the preview shows the monster fully grown.
        monster.SetStatToLevel(monster.maxLevel);

        var date = data.RequireObject("dateLive");
        // Month 0 gives "january" and 11 "december". Month 12 gives an empty term, which is not
        // translated, so only the day is shown.
        var month = GetMonthTextByNumber(date.RequireInt("month"));
        comingSoonMonsterDialog.Show(monster, $"{date.GetInt("day")} {(month == "" ? "" : Terms.Translate(month))}");
    });

    /// <summary>The term of a month, counted from 0.</summary>
    public string GetMonthTextByNumber(int month) => MonthTerms.ElementAtOrDefault(month) ?? "";

    void ClaimEventGoal(EventGoalRow row)
    {
        var goal = row.Goal;
        // Marked before the reply; the failed branch below takes the mark back.
        row.ShowClaimed(true);
        var claim = new ServerEvent("ClaimSpecialEventRewards")
            .With("eventShortCode", goal.EventShortCode)
            .With("progressType", goal.Type)
            .With("target", goal.Target);
        BackendManager.Request(claim.Durable(), this, book: reply =>
        {
            // The rewards are booked without a dialog, and the new progress is what the next
            // filling of the goals reads.
            Claims.Receive(goal.Rewards, "specialEvent", showDialog: false);
            allEventProgress = reply.GetObjectList("progress") ?? [];
        }, failed: () =>
        {
            row.ShowClaimed(false);
            Backend.OnError();
        });
    }
}
