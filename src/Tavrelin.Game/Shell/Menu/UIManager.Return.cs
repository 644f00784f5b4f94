namespace Tavrelin.Game.Shell;

// The first screen of a visit to the menu, chosen by what the last scene left in the run record.
public sealed partial class UIManager
{
    public void SelectSceneToShow()
    {
        if (RunRecord.itemsGet.Count > 0)
        {
            ShowOpenCardsScene(RunRecord.itemsGet);
            return;
        }

        ReturnFromBattle(RunRecord).Invoke();
        if (RunRecord.gameType == "towerMode")
            RunRecord.towerResult = "lose";
        RunRecord.ResetData();
    }

    public void GoToMainPage()
    {
        MoveUpperNavIn();
        OpenOnItsTab(mainPage);
    }

    public void GoToLevelUpScene() => OpenOnItsTab(inventory);

    public void ShowOpenCardsScene(List<string> items)
    {
        MoveNavOut();
        DealCards(items, RunRecord.justFoundMonsters);
        currentScene?.Hide();
        currentScene = openCardsScene;
        Run(SmoothFadeIn(openCardsScene));
        wholeScreenPanel.Hide();
        Tween(0.8f, progress => wholeScreenPanel.Opacity = 1 - progress);
    }

    /// <summary>The stage to list after a campaign battle, counted within its difficulty; null leaves the map alone.</summary>
    public static int? StageToReopen(int highestCleared, string result) =>
        result == "lose" || (result == "win" && highestCleared % 5 != 0) ? highestCleared / 5 % 25 + 1 : null;

    Action ReturnFromBattle(PersistentData record) => record.gameType switch
    {
        "dungeon" when Take(ref record.isGoToLevelUpScene) => GoToLevelUpScene,
        "arena" when record.isPlayTest => () => Open(manageArenaDefenseTeam),
        "dungeon" or "arena" or "towerMode" or "titanMode" or "bossMode" when Take(ref record.isGoToBattlePassScene) =>
            () => OpenWithBars(battlePass),
        "dungeon" when Take(ref record.isGoToProgressPackScene) => () => OpenWithBars(progressPackScene),
        "dungeon" => ReturnToCampaign,
        "specialDungeon" => () => OpenWithBars(specialDungeon),
        "arena" => () => Open(record.isPlayAgain ? arenaOpponents : arenaMainPage),
        "guildWar" => () => Open(record.isPlayTest ? manageGuildWarDefenseTeam : guildWarMainPage),
        "towerMode" => () => OpenOnItsTab(towerMode),
        "titanMode" when record.isPlayAgain => () => Open(titanMode),
        "titanMode" => () => OpenWithBars(mainPage),
        "bossMode" when record.isPlayAgain => () => Open(bossMode),
        _ => GoToMainPage,
    };

    /// <summary>Reads a wish that is served only once.</summary>
    static bool Take(ref bool wish)
    {
        var wasWished = wish;
        wish = false;
        return wasWished;
    }

    void ReturnToCampaign()
    {
        OpenWithBars(normalDungeons);
        if (StageToReopen(Player.dungeon, RunRecord.dungeonResult) is { } stage)
            normalDungeons.Get<NormalDungeons>().ShowSubStage(stage);
    }

    void OpenWithBars(ScreenPanel screen)
    {
        MoveNavIn();
        Open(screen);
    }

    void OpenOnItsTab(ScreenPanel screen)
    {
        MoveLowerNavIn();
        HighlightTab(TabOf(screen));
        Open(screen);
    }
}
