/*
 * Ends the victory scene once the rewards have been presented. Celebrate books gold, stars,
 * first-clear prizes and experience at once, while the routines handed to Run merely count the
 * figures and move the bars. The pack bar and the rank bar each have two paths: a plain fill
 * within a level, and a climb when a level is passed. The buttons that lead on are shown at the
 * end.
 */
using static Tavrelin.Game.Modes.CampaignRules;
using static Tavrelin.Game.Modes.ResultAnimations;

namespace Tavrelin.Game.Modes;

// What follows the last reward dialog: the stars, the first-clear bonus, gold and experience, and their bars.
public sealed partial class RewardScene3
{
    const float StarEffectY = 544, BarSeconds = 0.5f, CountSeconds = 1;

    /// <summary>Whether the player can afford a level for some member of the current team.</summary>
    public static bool CheckIfShouldShowLevelUpNoti() => MonsterList.instance.GetTeam(Player.currentTeam)
        .Select(MonsterList.instance.GetMonsterDataFromID)
        .Any(monster => monster.level < monster.maxLevel
            && Player.gold >= monster.CalculateGoldNeedForLevel()
            && Player.stones >= monster.CalculateStonesNeedForLevel());

    /// <summary>
    /// The share of the current pack level: with 10 per stage, 13 gives 0.3 and 20 gives 0. The
    /// cast is needed, since whole-number division would always give 0.
    /// </summary>
    static float PackFill(int cleared) => cleared % CampaignMap.PerStage / (float)CampaignMap.PerStage;

    void Celebrate()
    {
        View.Summary.Show();
        View.ProgressPack.Meter.Value = PackFill(Player.dungeon);
        ShowPack(Player.dungeon);
        AddStarsPoints();
        View.SwingWings();
        RunRecord.playCount++;
        RunRecord.AddQuestProgress("clear", 1);
        Confetti(View);
        Backend.AddGold(RunRecord.goldReceived, "clearDungeon");
        Run(CountTo(View.expGet, dungeon.exp, CountSeconds, "x"));
        Run(CountTo(View.coinText, RunRecord.goldReceived, CountSeconds, "x"));
        AddExp();
        // Saved after both gold and experience are added, so that one save holds them together.
        Backend.SavePlayerData();
        Run(View.starsGroup.StarAnimate(0.5f));

        // Last, so that the badge counts this victory's gold.
        ShowNextSceneButtons();
    }

    void AddStarsPoints()
    {
        Player.gamePlayedToday++;
        var stars = 0;
        // Other game types leave stars at 0: they add none to the pass, and the stars in the scene
        // are all grey.
        if (RunRecord.gameType == GameTypes.Dungeon)
        {
            // Stars count up to the next dungeon: with Player.dungeon at 7, order 8 counts and
            // order 9 gives 0.
            stars = dungeon.order <= Player.dungeon + 1 ? starGot : 0;
            if (IsFirstClear)
                GrantFirstClear();
            starFxController.Spawn(View.Summary, StarEffectY, starGot);
            View.chestGroup.Set(RunRecord.chestGet + ".chest");
            // Shown only when chestGet names a kind that ChestKind can find.
            View.chestGroup.Visible = ChestKind.Find(RunRecord.chestGet) is not null;
            View.Chests.GetChestsData();
        }
        // Earned stars that do not count are drawn grey: starGot 3 with stars 0 gives a greyCount
        // of 3.
        View.starsGroup.Place(starGot, greyCount: starGot - stars);
        View.Pass.AddStars(stars);
    }

    /// <summary>
    /// The tutorial gets the gems, the fame and the parchment too, but moves neither the "dungeon"
    /// quest nor the progress pack.
    /// </summary>
    void GrantFirstClear()
    {
        if (!IsTutorial)
            RunRecord.AddQuestProgress("dungeon", 1);
        VictoryView.ShowAmount(View.gemGroup, FirstClearGems);
        Backend.AddGems(FirstClearGems, "beatLevel1stTime");
        AnalyticsManager.instance.OnLevelComplete(dungeon.order, RunRecord.turnUsedToComplete);
        VictoryView.ShowAmount(View.fameGroup, FirstClearFame);
        Player.famePoints += FirstClearFame;
        Backend.SavePlayerData();
        View.firstTimeVictoryParchment.Show();
        if (!IsTutorial)
            AddProgressPackProgress();
    }

    void AddProgressPackProgress()
    {
        var (pack, cleared) = (View.ProgressPack, Player.dungeon);
        var target = PackFill(cleared);
        // A fill of 0 means the count has just reached a multiple of PerStage. With 10 per stage,
        // 20 cleared gives level 3 and fill 0, so the bar climbs from level 2 to 3 instead of
        // sinking to empty.
        if (target > 0)
        {
            ShowPack(cleared);
            Run(IncreaseFillAmount(pack.Meter.Bar, target, BarSeconds));
            return;
        }

        // A new level laps the bar, beside the way to its prize.
        pack.OfferClaim();
        Run(pack.Climb(PackLevel(cleared) - 1, PackLevel(cleared), target, BarSeconds, ShowPackFigures));
    }

    void ShowPack(int cleared)
    {
        View.ProgressPack.Level.Text = Numbers.Plain(PackLevel(cleared));
        ShowPackFigures(View.ProgressPack.Meter.Label, PackLevel(cleared), PackFill(cleared));
    }

    /// <summary>
    /// Books the experience first and then picks one of three displays: fixed text at the top rank,
    /// a climb through new ranks, or a fill within the same rank. The old value is kept because the
    /// ranks gained and the start of each animation are measured from it.
    /// </summary>
    void AddExp()
    {
        var (before, meter) = (Player.exp, View.Rank.Meter);
        meter.Value = Rank.Progress(before);
        Player.exp += dungeon.exp;
        var ranksGained = Player.GetRank() - Rank.FromExp(before);
        // Done before the early returns, so that the stamina limit follows the rank whichever
        // display is chosen.
        if (ranksGained > 0)
            Player.maxStamina = Rank.MaxStamina(Player.GetRank());
        // Looks at the rank before this victory. A player who reaches the top just now still sees
        // the climb.
        if (Rank.FromExp(before) >= Rank.Top)
        {
            meter.Label.Term = "MAX RANK";
            return;
        }
        if (ranksGained > 0)
        {
            var (from, to) = (Rank.FromExp(before), Player.GetRank());
            Run(View.Rank.Climb(from, to, Rank.Progress(Player.exp), BarSeconds, ShowRankFigures, Rank.Next));
            return;
        }
        Run(CountExpText(meter.Label, before, Player.exp));
        Run(IncreaseFillAmount(meter.Bar, Rank.Progress(Player.exp), BarSeconds));
    }

    /// <summary>
    /// Experience gathered within the rank: a span of 100 with 30 missing gives 70.
    /// </summary>
    static int IntoRank(int exp) => Rank.Span(exp) - Rank.Missing(exp);

    static IEnumerable<Wait> CountExpText(Label text, int expBefore, int expAfter)
    {
        // AddExp comes here only when the rank has not changed, so both ends share one span. From
        // 20 to 70 of 100, the halfway text is "45 / 100".
        var (from, to, span) = (IntoRank(expBefore), IntoRank(expAfter), Rank.Span(expAfter));
        yield return Wait.Tween(CountSeconds, t => text.Text = $"{(int)float.Lerp(from, to, t)} / {span}");
    }

    // Beside the top rank the figures read "MAX RANK", as they do on every later victory.
    static void ShowRankFigures(Label figures, int rank, float fill)
    {
        // A fill of 0.25 in a rank that spans 200 reads "50 / 200". Rounding keeps a small float
        // error from cutting the figure down by one.
        var span = Rank.SpanOf(rank);
        if (rank < Rank.Top)
            figures.Text = $"{(int)MathF.Round(fill * span)} / {span}";
        else if (figures.Term is null)
            figures.Term = "MAX RANK";
    }

    /// <summary>
    /// The level is not read; the parameter lets this method serve as the callback that Climb
    /// takes.
    /// </summary>
    static void ShowPackFigures(Label figures, int level, float fill) =>
        figures.Text = $"{(int)MathF.Round(fill * CampaignMap.PerStage)}/{CampaignMap.PerStage}";

    /// <summary>
    /// Levels start at 1: with 10 per stage, 9 cleared is level 1 and 10 is level 2.
    /// </summary>
    static int PackLevel(int cleared) => cleared / CampaignMap.PerStage + 1;

    /// <summary>
    /// The tutorial offers no way to the level-up scene, so its button and badge stay hidden there.
    /// </summary>
    void ShowNextSceneButtons()
    {
        View.MenuButton.Show();
        View.goToLevelUpButton.Visible = !IsTutorial;
        View.levelUpNoti.Visible = !IsTutorial && CheckIfShouldShowLevelUpNoti();
        View.nextButton.Show();
    }
}
