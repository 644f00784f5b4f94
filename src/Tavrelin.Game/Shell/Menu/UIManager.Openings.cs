namespace Tavrelin.Game.Shell;

// Opening the screens that every player may see.
public sealed partial class UIManager
{
    public void ShowTradeMonster() => SwitchTo(tradeMonster);
    public void ShowBattlePass() => SwitchTo(battlePass);
    public void ShowProgressPackScene() => SwitchTo(progressPackScene);
    public void ShowSpecialDungeon() => SwitchTo(specialDungeon);
    public void ShowBossModeStore() => SwitchTo(bossModeStore);
    public void ShowTowerModeStore() => SwitchTo(towerModeStore);
    public void ShowManageArenaDefenseTeam() => SwitchTo(manageArenaDefenseTeam);
    public void ShowManageArenaTeamFormation() => SwitchTo(manageArenaTeamFormation);
    public void ShowArenaStore() => SwitchTo(arenaStore);
    public void ShowGuildWarAlly() => SwitchTo(guildWarAlly);
    public void ShowGuildWarHistory() => SwitchTo(guildWarHistory);
    public void ShowGuildWarStore() => SwitchTo(guildWarStore);
    public void ShowWeaponScene() => SwitchTo(weaponScene);
    public void ShowAllyScene() => SwitchTo(allySelect);
    public void ShowChangeFavorite() => SwitchTo(changeFavorite);
    public void ShowSearchPlayer() => SwitchTo(searchPlayer);
    public void ShowDealScene() => SwitchTo(dealScene);
    public void ShowNormalDungeons() => SwitchTo(normalDungeons);
    public void ShowEvolve() => SwitchTo(evolve);
    public void ShowFuse() => SwitchTo(fuse);
    public void ShowEvolveAnimate() => SwitchTo(evolveAnimate);
    public void HideEvolveAnimate() => SwitchTo(inventory);
    public void ShowFuseAnimate() => SwitchTo(fuseAnimate);
    public void HideFuseAnimate() => SwitchTo(fuse);

    public void ShowStepUpGacha() => SwitchWithoutBars(stepUpGacha);
    public void ShowPayPointStore() => SwitchWithoutBars(payPointStore);
    public void ShowEvolutionTreeScene() => SwitchWithoutBars(evolutionTreeScene);
    public void showArenaOpponents() => SwitchWithoutBars(arenaOpponents);
    public void ShowMonsterBook() => SwitchWithBars(monsterBook);

    public void ShowQuest() => OpenQuestPage(quest, atOnce: IsCurrent(normalQuest, weeklyQuests));
    public void ShowWeeklyQuests() => OpenQuestPage(weeklyQuests, atOnce: !IsCurrent(mainPage));
    public void ShowNormalQuest() => OpenQuestPage(normalQuest, atOnce: !IsCurrent(mainPage));

    /// <summary>The wheel lies over the current screen, which stays current.</summary>
    public void ShowWheelScene() => wheelScene.Show();

    /// <summary>The arena keeps no history that a player could look at.</summary>
    public void ShowArenaHistory() { }

    public void ShowMainPage()
    {
        if (!IsCurrent(mainPage))
            SwitchTo(mainPage);
    }

    public void ShowInbox()
    {
        if (!IsCurrent(inboxScene))
            SwitchTo(inboxScene);
    }

    public void ShowInventory()
    {
        if (IsCurrent(inventory))
            return;
        HideDialog<FullInventoryDialog>();
        SwitchTo(inventory);
    }

    public void ShowBuyGems()
    {
        targetCurrencyStore = "gems";
        HideDialog<NotEnoughGemsDialog>();
        SwitchWithBars(buyGems);
    }

    public void ShowBuyGold()
    {
        targetCurrencyStore = "gold";
        HideDialog<NotEnoughGoldDialog>();
        SwitchWithBars(buyGold);
    }

    public void ShowDungeonDetail() => SwitchWithoutBars(dungeonDetail);

    /// <summary>Opens the battle team: 0 with its attack button, 1 with its save button, anything else as it was.</summary>
    public void ShowTotalStatScene5Mons(int buttonID)
    {
        if (buttonID is 0 or 1)
            SetBattleTeamButton(attack: buttonID == 0);
        SwitchWithoutBars(totalStatScene5Mons);
    }

    // The three quest pages are tabs of one screen to the player, so they change places without a switch.
    void OpenQuestPage(ScreenPanel page, bool atOnce)
    {
        if (atOnce)
        {
            currentScene?.Hide();
            Open(page);
        }
        else
        {
            SwitchTo(page);
        }
    }
}
