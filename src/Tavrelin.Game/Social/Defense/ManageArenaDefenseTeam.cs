/*
 * Edits the arena defence team in the player's own list and sends the whole list to the server on
 * request. Team returns Player.arenaDefenseTeam itself, so SwitchDefMon changes it at once, before
 * anything is saved. OfferSave keeps the two buttons in step with that: an edit offers saving, and
 * a save offers the test battle again. PlayTest then sets up a battle in which the player meets
 * the saved formation and its bonus.
 */
namespace Tavrelin.Game.Social;

/// <summary>The editor of the arena defence team. Edits stay in memory until the player saves them.</summary>
[MenuScreen(nameof(UIManager.manageArenaDefenseTeam))]
public sealed class ManageArenaDefenseTeam() : DefenseEditor<DefenseEditorView>(new("arena_defense_team", "arena"))
{
    public TextButton saveTeamBtn { get; } = new TextButton("arena_save_team", Theme.GoldButton, 340, 92, "icons/check").Hidden();
    public TextButton playTestBtn { get; } = new("arena_play_test", Theme.GoldButton, 340, 92, "icons/play");

    protected override List<string> Team => Player.arenaDefenseTeam;

    public bool IsInArenaDefTeam(MonsterData m) => Team.Contains(m.objectId);

    public override void SwitchDefMon(string monsterID, int position)
    {
        OfferSave(true);
        Team[position] = monsterID;
        UpdateTeamPanel();
    }

    public void SaveArenaDefenseTeam()
    {
        if (DefenseTeam.IsEmpty(Team))
        {
            Menu.ShowMessageDialog("please_add_monster_to_your_team");
            return;
        }

        // The button is swapped before the reply arrives, so the failure handler has to offer
        // saving again.
        OfferSave(false);
        Menu.Request(new ServerEvent("SaveArenaDefTeam").With("team", Team), _ => Menu.ShowMessageDialog("save_complete"), failed: () =>
        {
            OfferSave(true);
            Backend.OnError();
        });
    }

    public void PlayTest()
    {
        RunRecord.opponentArenaTeamFormation = Player.arenaDefenseFormation;
        // The bonuses are keyed by formation code. If none have been loaded, the opponent's bonus
        // is null.
        RunRecord.opponentArenaStatBonus = Player.arenaDefenseStatBonus?.GetObject(Player.arenaDefenseFormation);
        // A null team means that there is nothing to fight with, and no battle is prepared.
        if (MusterForPlayTest("please_add_your_defense_team") is not { } team)
            return;

        RunRecord.PrepareBattle(GameTypes.Arena, DefenseTeam.ToBattle(team, turn: 1, withLevels: false));
        (RunRecord.isUseGem, RunRecord.isPlayTest) = (false, true);
        Menu.unclickableTransparentPanel.Show();
        Menu.ShowTotalStatScene5Mons(0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        saveTeamBtn.Clicked = SaveArenaDefenseTeam;
        playTestBtn.Clicked = PlayTest;
        var formation = new TextButton("arena_formation", Theme.BlueButton, 340, 92, "icons/formation");
        formation.Clicked = Menu.ShowManageArenaTeamFormation;
        View.Actions.Add(formation, saveTeamBtn, playTestBtn);
    }

    void OfferSave(bool isUnsaved) => (saveTeamBtn.Visible, playTestBtn.Visible) = (isUnsaved, !isUnsaved);
}
