namespace Tavrelin.Game.Shell;

// Going back. There is no history: every screen has a fixed parent, and a few choose theirs by the hub they came from.
public sealed partial class UIManager
{
    public void BackBtn()
    {
        UpdateCurrencyTexts();
        var (parent, slide) = WayBack();
        if (parent is null || TutorialRefuses(parent))
            return;
        if (IsCurrent(fuse))
        {
            RunRecord.detailStack = 1;
            mons2fuse.Clear();
        }
        SlideAndSwitch(slide, parent);
    }

    // Opening the home screen slides both bars in by itself, so its rows need no slide.
    (ScreenPanel? Parent, Action? Slide) WayBack() => currentScene?.Name switch
    {
        nameof(shop) or nameof(guild) or nameof(searchGuild) or nameof(inventory) or nameof(inboxScene) => (mainPage, null),
        nameof(quest) or nameof(normalQuest) or nameof(weeklyQuests) or nameof(changeFavorite) => (mainPage, null),
        nameof(oneTimeOffers) or nameof(battlePass) or nameof(normalDungeons) => (mainPage, null),
        nameof(progressPackScene) or nameof(specialDungeon) => (mainPage, null),
        nameof(arenaMainPage) or nameof(bossMode) or nameof(titanMode) or nameof(towerMode) => (mainPage, null),

        nameof(gachaList) or nameof(buyGems) or nameof(buyGold) or nameof(tradeMonster) or nameof(payPointStore) => (shop, null),
        nameof(dealScene) => (shop, null),
        nameof(stepUpGacha) => (gachaList, MoveNavIn),
        nameof(openCardsScene) => (stepUpGacha, null),

        nameof(evolve) or nameof(fuse) or nameof(weaponScene) or nameof(evolutionTreeScene) => (inventory, null),
        nameof(monsterBook) => (inventory, MoveNavOut),

        nameof(dungeonDetail) => (normalDungeons, MoveNavIn),
        nameof(bossModeStore) => (bossMode, null),
        nameof(towerModeStore) => (towerMode, null),

        nameof(arenaHistory) or nameof(arenaStore) or nameof(arenaOpponents) => (arenaMainPage, null),
        nameof(manageArenaDefenseTeam) => (arenaMainPage, null),
        nameof(manageArenaTeamFormation) => (manageArenaDefenseTeam, null),

        nameof(searchPlayer) => (guild, null),
        nameof(guildWarMainPage) => (HubLeft(guild), null),
        nameof(guildWarStore) => (HubLeft(guildWarMainPage, titanMode), null),
        nameof(manageGuildWarDefenseTeam) or nameof(guildWarOpponents) => (mainPage, null),
        nameof(guildWarAlly) or nameof(guildWarHistory) => (mainPage, null),

        nameof(totalStatScene5Mons) when previousScene == specialDungeon => (specialDungeon, MoveNavIn),
        nameof(totalStatScene5Mons) => (HubLeft(BattleTeamHubs), null),
        _ => (null, null),
    };

    ScreenPanel[] BattleTeamHubs =>
        [bossMode, titanMode, towerMode, manageArenaDefenseTeam, arenaOpponents, guildWarOpponents, arenaHistory, dungeonDetail];

    /// <summary>The hub that the player came from if it is one of these, and the home screen otherwise.</summary>
    ScreenPanel HubLeft(params ReadOnlySpan<ScreenPanel> hubs) => previousScene?.IsAnyOf(hubs) == true ? previousScene : mainPage;
}
