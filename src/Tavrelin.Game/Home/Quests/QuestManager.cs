/*
 * Runs the achievement page: it loads the quests, lists them and claims their rewards. LoadQuests
 * fetches the open ladders and the codes of unclaimed rungs, and ShowRows lists the ready rows
 * ahead of those in progress. A ready row's button leads to ClaimReward, which sends the code to
 * the server, grants the reward and folds the row away, while the button of a row in progress
 * opens the screen for its kind of goal. Player.questNoti counts the unclaimed rungs for the
 * badges, so both loading and claiming update it.
 */
using System.Globalization;

namespace Tavrelin.Game.Home;

/// <summary>The achievement quests: every rung that waits to be claimed, then the next rung of every ladder.</summary>
[MenuScreen(nameof(UIManager.normalQuest))]
public sealed class QuestManager : QuestPage<QuestPageView>
{
    const string Campaign = "dungeon";

    public QuestManager() : base(new QuestPageView()) => View.Achievements.MakeCurrent();

    public QuestRewardDialog receiveRewardDialog => Menu.GetDialog<QuestRewardDialog>();
    public Sprite? energyIcon => GameArt.Resource("stamina");
    public Sprite? spaceIcon => GameArt.Resource("monsters");

    public void LoadQuests()
    {
        content.DestroyChildren();
        // Filled by the book step and read by the show step, so book has to run first.
        List<QuestData> ladders = [];
        BackendManager.Request(new ServerEvent("getQuestData"), this, book: reply =>
        {
            var data = reply.RequireObject("data");
            ladders = QuestData.ReadOpen(data.RequireObjectList("questData"), Player).ToList();
            Player.questNoti = data.RequireStringList("unclaimedQuests").Count;
            Backend.questDataList = ladders;
        }, show: reply =>
        {
            var codes = reply.RequireObject("data").RequireStringList("unclaimedQuests");
            ShowRows(codes.Select(ReadyRow).Concat(ladders.Select(RowInProgress)));
        });
    }

    /// <param name="s">The claim code: target, counter and reward, joined by ";".</param>
    public void ClaimReward(Button b, string s)
    {
        var row = b.Parent!;
        // A code such as "3;chest;50.gems" yields the reward "50.gems". The flag is set in book
        // and read in show.
        var (reward, hasAmountBox) = (s.Split(';')[2], false);
        // Stops a second press from sending the same claim while the request runs. Only a failure
        // enables the button again, as success folds the row away.
        b.Interactable = false;
        BackendManager.Request(new ServerEvent("claimQuestReward").With("code", s), this, book: _ =>
        {
            // Grant changes the player's data, so it comes before the save.
            hasAmountBox = Grant(reward);
            Player.questNoti = Math.Max(0, Player.questNoti - 1);
            Backend.SavePlayerData();
            UpdateBadges();
        }, show: _ =>
        {
            Run(Menu.SpawnFireWorks());
            receiveRewardDialog.Show(reward, hasAmountBox);
            Menu.UpdateCurrencyTexts();
            Run(ButtonCollapse(row, Claims.CollapseSeconds));
        }, failed: () =>
        {
            b.Interactable = true;
            Backend.OnError();
        });
    }

    public void SetGoToButton(Button b, string shortCode) => b.Clicked = Describe(shortCode).Open;

    /// <summary>
    /// Reads the second part of the code, so "50.gems" gives the gem icon; a code without a dot
    /// gives null instead of throwing.
    /// </summary>
    public Sprite? GetRewardThumbnail(string shortCode) => shortCode.Split('.').ElementAtOrDefault(1) switch
    {
        "gems" => Menu.gemIcon,
        "gold" => Menu.goldIcon,
        "energy" => energyIcon,
        "spaces" => spaceIcon,
        _ => null,
    };

    public IEnumerable<Wait> ButtonCollapse(Node g, float time)
    {
        yield return Claims.Fold(g, time);
        g.Hide();
    }

    protected override void OnShown()
    {
        SetNoti();
        LoadQuests();
    }

    /// <summary>
    /// One table serves both the row's title and its button. An unknown type yields two nulls: the
    /// title falls back to "quest_untitled" and the button gets no action.
    /// </summary>
    static (string? Term, Action? Open) Describe(string type) => type switch
    {
        "login" => ("enter_game", Menu.ShowMainPage),
        "clear" => ("play_adventure_mode", Menu.ShowNormalDungeons),
        "gacha" => ("summon_monster", Menu.ShowGachaList),
        "evolve" => ("evolve_monster", Menu.ShowInventory),
        "fuse" => ("upgrade_monster", Menu.ShowInventory),
        "beat" => ("beat_monster", Menu.ShowNormalDungeons),
        Campaign => ("win", Menu.ShowNormalDungeons),
        "chest" => ("open_box", Menu.ShowMainPage),
        _ => (null, null),
    };

    /// <summary>
    /// A campaign target names a stage, not a number of times, so it goes through StageLabel.
    /// </summary>
    static string TitleOf(string type, int target) => Describe(type).Term switch
    {
        null => Terms.Translate("quest_untitled"),
        var term when type == Campaign => $"{Terms.Translate(term)} {Terms.Translate("stage")} {GameNames.StageLabel(target)}",
        var term => Times(term, target),
    };

    /// <returns>Whether the reward dialog has a box for it.</returns>
    static bool Grant(string reward)
    {
        // A reward of "5.spaces" raises maxInventory by 5. Only gems and gold go on to Book, whose
        // answer becomes the result.
        if (reward.Split('.') is [var amount, "spaces"])
            Player.maxInventory += int.Parse(amount, CultureInfo.InvariantCulture);
        return Reward.Parse(reward) is { Kind: RewardKind.Amount, Word: "gems" or "gold" } currency
            && RewardReader.Menu.Book(currency, "quest");
    }

    QuestRow ReadyRow(string code)
    {
        var parts = code.Split(';');
        var row = RowOf(parts[1], int.Parse(parts[0], CultureInfo.InvariantCulture), parts[2], count: null);
        // Has to follow RowOf, which sets the row's State and thereby clears the button's click.
        row.Button.Clicked = () => ClaimReward(row.Button, code);
        return row;
    }

    QuestRow RowInProgress(QuestData ladder)
    {
        // The same index picks the target and the reward, so the two lists must run in parallel.
        var rung = ladder.currentTargetIndex;
        var row = RowOf(ladder.questType, ladder.targetValue[rung], ladder.reward[rung], ladder.progress);
        SetGoToButton(row.Button, ladder.questType);
        return row;
    }

    /// <param name="count">Null for a rung that is reached.</param>
    QuestRow RowOf(string type, int target, string reward, int? count)
    {
        var row = new QuestRow(TitleOf(type, target), GetRewardThumbnail(reward), 45, reward.Split('.')[0])
        {
            State = count is null ? GoalState.Ready : GoalState.InProgress,
        };
        // A stage is either won or not, so its bar reads "0 / 1" or "1 / 1". Other goals show
        // their count, such as "2 / 5", and a reached one, whose count is null, shows "5 / 5".
        if (type == Campaign)
            row.ShowProgress(count is null ? 1 : 0, 1);
        else
            row.ShowProgress(count ?? target, target);
        return row;
    }
}

/// <summary>An earlier quest screen, of which nothing is left but the name.</summary>
public sealed class QuestManager2 : Component;
