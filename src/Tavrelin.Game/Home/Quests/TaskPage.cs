/*
 * Runs a page of tasks that are claimed one by one, with a shared gem reward once all are done.
 * Load sends the period's load event and passes the reply to Fill, which sets the totals, the
 * shared bar and the ready count before it builds a row for each task. A ready row's button leads
 * to ClaimReward and the shared button to ClaimAllTasksCompletedReward; both go through Claim,
 * with a key that tells them apart. Rewards and the player's count change in the book callback,
 * while this page's fields and widgets change in show.
 */
namespace Tavrelin.Game.Home;

/// <summary>The events, reward and wording in which the daily and the weekly tasks differ.</summary>
public sealed record TaskPeriod(string LoadEvent, string ClaimEvent, string Experience, string Context, string NotAllDoneTerm);

/// <summary>A list of tasks: each is claimed for its reward, and all of them together for gems.</summary>
public abstract class TaskPage : QuestPage<TaskPageView>
{
    /// <summary>
    /// Fill sets both from the reply, and each answered claim then adds one to tasksCompleted
    /// without loading the list again.
    /// </summary>
    public int tasksCompleted, allTasks;
    public bool isClaimAllTasksReward;

    readonly TaskPeriod period;

    protected TaskPage(TaskPeriod period) : base(new TaskPageView())
    {
        this.period = period;
        rewardClearBtn.Clicked = ClaimAllTasksCompletedReward;
    }

    public Label gemRewardText => View.Gems;
    public ProgressBar progressBar => View.AllDone;
    public Label progressText => View.AllDone.Label;
    public Button rewardClearBtn => View.AllDoneButton;
    public TimeCounter timeLeftText => View.TimeLeft;

    /// <summary>The player document's count of this list's tasks that are ready to claim.</summary>
    protected abstract ref int ReadyCount { get; }

    public void ClaimReward(Button b, string shortCode, string reward) => Claim(shortCode, book: _ =>
    {
        ReportClaim(shortCode);
        // Stops at 0, so a claim answered after the count was already used up cannot make it
        // negative.
        ReadyCount = Math.Max(0, ReadyCount - 1);
        // Each task pays twice: the period's fixed experience and the task's own reward, received
        // in one call.
        Claims.Receive([period.Experience, reward], period.Context);
        AfterTaskClaim();
    }, show: _ =>
    {
        b.GetInParents<QuestRow>()?.State = GoalState.Claimed;
        tasksCompleted++;
        SetClearAllTasksProgress();
        UpdateBadges();
    });

    public void ClaimAllTasksCompletedReward()
    {
        // The bar's value decides, so it is only as fresh as the last SetClearAllTasksProgress:
        // with 4 of 5 tasks claimed the player gets the message instead of a request.
        if (progressBar.Value < 1)
        {
            Menu.ShowMessageDialog(period.NotAllDoneTerm);
            return;
        }
        if (isClaimAllTasksReward)
            return;

        // The gems' reward string comes from the reply, unlike that of a single task, which the
        // row already knows.
        Claim(TaskSheet.ClearAll, book: reply =>
        {
            Claims.Receive([reply.RequireString("reward")], "clearAllTasks");
            ReportClaim(TaskSheet.ClearAll);
        }, show: _ =>
        {
            isClaimAllTasksReward = true;
            SetClearAllTasksProgress();
        });
    }

    /// <summary>
    /// Draws the shared reward from the two counts and the claimed flag, so it must be called after
    /// any of them changes. The shine and the gold button show only between the last task's claim
    /// and the claim of the shared reward; after that the tick takes over.
    /// </summary>
    public void SetClearAllTasksProgress()
    {
        progressBar.ShowShare(tasksCompleted, allTasks);
        View.AllDoneShine.Visible = progressBar.Value >= 1 && !isClaimAllTasksReward;
        View.AllDoneButton.Plate.Style = View.AllDoneShine.Visible ? Theme.GoldButton : Theme.Card;
        View.AllDoneTick.Visible = isClaimAllTasksReward;
    }

    public string GetTitle(string shortCode, int target) => Times(Describe(shortCode).Term, target);

    /// <summary>
    /// Caps the shown number at the target, so progress 7 of 5 reads "5 / 5".
    /// </summary>
    public string GetProgressString(int progress, int target) => Numbers.Plain(Math.Min(progress, target));

    /// <summary>
    /// A key that Describe does not know has no screen, which leaves the button without an action.
    /// </summary>
    public void SetGoToButton(Button b, string shortCode) => b.Clicked = Describe(shortCode).Open;

    public virtual Sprite? GetRewardThumbnail(string shortCode) => Menu.GetRewardThumbnail(shortCode);

    protected void Load()
    {
        // The old rows go before the request, so none of them can be claimed while the new list is
        // on its way.
        content.DestroyChildren();
        Menu.Load(new ServerEvent(period.LoadEvent), reply => Fill(reply.RequireObject("data")));
    }

    /// <summary>The title's term of a task key, and the screen on which the task is done.</summary>
    protected virtual (string? Term, Action? Open) Describe(string key) => key switch
    {
        "PlayDungeons" => ("play_adventure_mode", Menu.ShowNormalDungeons),
        "PlayArena" => ("win_in_arena", Menu.ShowArenaMainPage),
        "PlayTower" => ("play_tower_mode", Menu.ShowTowerMode),
        "OpenPremiumGacha" => ("special_summon", Menu.ShowGachaList),
        "CheckInGuild" => ("guild_check_in", Menu.ShowGuild),
        "OpenChest" => ("open_box", Menu.ShowMainPage),
        "UpgradeMonster" => ("level_up_monster", Menu.ShowInventory),
        "UpgradeWeapon" => ("upgrade_equipment", Menu.ShowInventory),
        "Login" => ("enter_game", Menu.ShowMainPage),
        "PlayTitanMode" => ("play_hunter_mode", Menu.ShowTitanMode),
        "SpinWheel" => ("play_wheel_of_fortune", Menu.ShowMainPage),
        _ => (null, null),
    };

    /// <summary>
    /// Gets a task's key, or TaskSheet.ClearAll when the shared reward is claimed.
    /// </summary>
    protected abstract void ReportClaim(string key);

    /// <summary>
    /// Runs while a single task's claim is booked, after its rewards are received; the shared
    /// reward does not call it.
    /// </summary>
    protected virtual void AfterTaskClaim() { }

    // A claim waits on disk until it is answered, and its answer may come once the menu has gone.
    void Claim(string key, Action<ScriptData> book, Action<ScriptData> show) =>
        Menu.Request(new ServerEvent(period.ClaimEvent).With("shortCode", key).Durable(), show, book: book);

    void Fill(ScriptData data)
    {
        timeLeftText.StopTimer();
        timeLeftText.SetTimer(data.RequireObject("timeLeft"));
        gemRewardText.Text = $"x{data.RequireInt("gems")}";

        var sheet = TaskSheet.Read(data);
        (allTasks, tasksCompleted, isClaimAllTasksReward) = (sheet.Tasks.Count, sheet.ClaimedCount, sheet.IsAllDoneClaimed);
        // Reads all three fields set just above, so it has to follow them.
        SetClearAllTasksProgress();
        // Replaces the count that ClaimReward has been lowering with the one worked out from the
        // reply.
        ReadyCount = sheet.ReadyCount;
        ShowRows(sheet.Tasks.Select(RowOf));
    }

    QuestRow RowOf(TaskEntry task)
    {
        var parts = task.Reward.Split('.');
        // A reward reads "amount.kind" unless its second part is "1", which marks a single item:
        // "150.exp" shows 150, while "abc.1" shows 1.
        var amount = parts is [_, "1", ..] ? "1" : parts[0];
        var row = new QuestRow(GetTitle(task.Key, task.Target), GetRewardThumbnail(task.Reward), 50, amount);
        row.State = task.State;
        // The cast keeps the fraction: 2 of 5 gives 0.4, where whole numbers would give 0.
        row.Bar.Value = (float)task.Progress / task.Target;
        row.Bar.Label.Text = $"{GetProgressString(task.Progress, task.Target)} / {task.Target}";
        // A ready row claims, one in progress opens the task's screen, and a claimed one gets no
        // action here.
        if (task.State == GoalState.Ready)
            row.Button.Clicked = () => ClaimReward(row.Button, task.Key, task.Reward);
        else if (task.State == GoalState.InProgress)
            SetGoToButton(row.Button, task.Key);
        return row;
    }
}
