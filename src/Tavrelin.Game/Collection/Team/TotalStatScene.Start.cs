namespace Tavrelin.Game.Collection;

// Saving the teams and going into battle.
public sealed partial class TotalStatScene
{
    readonly SortedSet<int> unsavedPages = [];

    public bool isSaved => unsavedPages.Count == 0;

    /// <param name="buttonID">0 goes on into battle, 1 goes back.</param>
    public void SaveMonsterTeam(int buttonID)
    {
        TutorialManager.instance.Report("SaveTeam");
        if (!Members(Player.currentTeam).Any())
            Menu.ShowMessageDialog("please_add_monster_to_your_team");
        else if (isSaved && buttonID == 0)
            StartGame();
        else
            SavePages([.. unsavedPages.Union([currentPage])], buttonID == 0 ? StartGame : Menu.BackBtn);
    }

    public void StartGame()
    {
        var run = PersistentData.instance;
        if (Stage.Get<BackendClient>().PlayerId is null)
        {
            Backend.OnError();
            return;
        }
        if (!PassesEntryChecks(run))
            return;
        if (run.gameType == GameTypes.Tower)
        {
            Player.stamina -= run.currentDungeon!.stamina;
            Backend.SavePlayerData();
        }
        if (!isFiveMonsters)
            run.allyMon = Menu.allyMon;
        Menu.LoadEnemiesData();
    }

    static bool PassesEntryChecks(PersistentData run)
    {
        var takesEntry = !run.isPlayTest && !run.isUseGem;
        switch (run.gameType)
        {
            case GameTypes.Dungeon when Player.stamina < run.currentDungeon!.stamina:
                Menu.staminaRefillDialog.Show();
                return false;
            case GameTypes.Dungeon when Backend.monsterData.Count >= Player.maxInventory:
                Menu.fullInventoryDialog.Show();
                return false;
            case GameTypes.Arena when takesEntry && Player.arenaSwords <= 0:
            case GameTypes.GuildWar when takesEntry && Player.guildWarParticipationLeft <= 0:
            case GameTypes.Boss when Player.bossModeSwords <= 0:
                Menu.ShowMessageDialog("no_energy_left");
                return false;
            default:
                return true;
        }
    }

    // All pages go out together behind one loading panel. One that fails stays unsaved, for the next press.
    void SavePages(List<int> pages, Action then)
    {
        var (waiting, hasFailed) = (pages.Count, false);
        Menu.ShowLoadingPanel();
        foreach (var page in pages)
        {
            BackendManager.Send(new ServerEvent("SaveMonsterTeam").With("team", GetTeam(page)).With("teamID", page), reply =>
            {
                hasFailed |= reply.HasErrors;
                if (!reply.HasErrors)
                    unsavedPages.Remove(page);
                if (--waiting > 0 || IsDestroyed)
                    return;
                Menu.LoadingComplete();
                if (hasFailed)
                    Backend.OnError();
                else if (IsShown)
                    then();
            });
        }
    }
}
