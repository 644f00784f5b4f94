/*
 * Leads from the team screen into battle or back. SaveMonsterTeam refuses an empty team, sends
 * whatever pages are unsaved and goes on only when the replies have succeeded. StartGame then
 * checks the player's entry for the game type, pays the tower's stamina, hands over the ally and
 * loads the enemies.
 */
namespace Tavrelin.Game.Collection;

// Saving the teams and going into battle.
public sealed partial class TotalStatScene
{
    public bool isSaved => !UnsavedPages.Any();

    // The teams themselves remember it, because this screen is built anew after every battle.
    static IEnumerable<int> UnsavedPages => Player.monsterTeams.Where(team => team.IsUnsaved).Select(team => team.teamID);

    /// <param name="buttonID">0 goes on into battle, 1 goes back.</param>
    public void SaveMonsterTeam(int buttonID)
    {
        TutorialManager.instance.Report("SaveTeam");
        if (!Members(Player.currentTeam).Any())
            Menu.ShowMessageDialog("please_add_monster_to_your_team");
        else if (isSaved && buttonID == 0)
            StartGame();
        else
            SavePages([.. UnsavedPages.Union([currentPage])], buttonID == 0 ? StartGame : Menu.BackBtn);
    }

    public void StartGame()
    {
        if (Stage.Get<BackendClient>().PlayerId is null)
        {
            Backend.OnError();
            return;
        }
        if (!PassesEntryChecks(RunRecord))
            return;
        if (RunRecord.gameType == GameTypes.Tower)
        {
            Player.stamina -= RunRecord.currentDungeon!.stamina;
            Backend.SavePlayerData();
        }
        if (!isFiveMonsters)
            RunRecord.allyMon = Menu.allyMon;
        Menu.LoadEnemiesData();
    }

    /// <summary>
    /// Does nothing when no team has that number.
    /// </summary>
    static void MarkUnsaved(int page, bool isUnsaved) =>
        Player.monsterTeams.Find(team => team.teamID == page)?.IsUnsaved = isUnsaved;

    static bool PassesEntryChecks(PersistentData run)
    {
        // A play test or an entry paid with gems uses up no sword or guild war entry, so those
        // counts are not checked then.
        var takesEntry = !run.isPlayTest && !run.isUseGem;
        switch (run.gameType)
        {
            case GameTypes.Dungeon when Player.stamina < run.currentDungeon!.stamina:
                Menu.staminaRefillDialog.Show();
                return false;
            // Reached only when the stamina suffices. A full inventory already refuses: with room
            // for 100, 99 monsters pass and 100 do not.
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
                // Cleared before the early return below, so each page that was saved counts even
                // if another fails or the screen is gone.
                if (!reply.HasErrors)
                    MarkUnsaved(page, false);
                // Only the last reply goes on: with three pages the counter falls to 2, 1 and then
                // 0.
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
