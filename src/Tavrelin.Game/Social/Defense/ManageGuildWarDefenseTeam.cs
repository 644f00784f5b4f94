/*
 * Edits the guild-war defence team through the server. SwitchDefMon sends one change, and the team
 * in the reply replaces Player.guildwarDefenseTeam before the panel is drawn from it. Showing the
 * screen loads the team in the same spirit through DisplayDefenseTeam. There is no save button,
 * and PlayTest hands the mustered team to WarBattle as a test.
 */
namespace Tavrelin.Game.Social;

/// <summary>The editor of the guild-war defence team. The backend applies each change, and its answer is what is drawn.</summary>
[MenuScreen(nameof(UIManager.manageGuildWarDefenseTeam))]
public sealed class ManageGuildWarDefenseTeam() : DefenseEditor<DefenseEditorView>(new("guild_war_defense_title", "guildwar"))
{
    protected override List<string> Team => Player.guildwarDefenseTeam;
    protected override string SameLineTerm => "ไม่สามารถเพิ่มมอนสเตอร์ที่มีสายวิวัฒนาการเดียวกันในทีมเดียวกันได้";
    protected override string NoRoomTerm => "ไม่มีที่ว่างในทีม";

    public bool IsInGuildWarDefTeam(MonsterData m) => Team.Contains(m.objectId);

    public void DisplayDefenseTeam() =>
        Menu.Load(new ServerEvent("getGuildWarDefTeam"), reply => UpdateTeamPanel(reply.RequireStringList("team")));

    public override void SwitchDefMon(string monsterID, int position)
    {
        // The empty marker in place of an ID asks for a removal. It names no monster, so the
        // request carries the ID that stands in the position now.
        var isRemoval = monsterID == TeamData.EmptyPosition;
        var change = new ServerEvent("Change_GuildWar_Def_Team")
            .With("command", isRemoval ? "remove" : "switch")
            .With("monsterID", isRemoval ? Team[position] : monsterID)
            .With("position", position);
        // The list is not changed until the reply is in, so a failed request leaves the old team
        // standing.
        Menu.Request(change, _ => UpdateTeamPanel(), book: reply => Player.guildwarDefenseTeam = reply.RequireStringList("newTeam"));
    }

    public void UpdateTeamPanel(List<string> newTeam)
    {
        // The parameterless overload draws from Team, so the new list has to be stored first.
        Player.guildwarDefenseTeam = newTeam;
        UpdateTeamPanel();
    }

    public void PlayTest()
    {
        // Without a team there is no hand-over; the term passed here is the one for that case.
        if (MusterForPlayTest("ต้องตั้งทีมป้องกันก่อนจึงจะเข้าร่วมสงครามกิลด์ได้") is { } team)
            WarBattle.HandOver(team, isPlayTest: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.Top.Back.Clicked = GuildWarMainPage.Return;
        View.Figures.Hide();
        // The hint goes into the parent of the hidden figures, so they must already have been
        // placed in the view.
        View.Figures.Parent!.Add(new Label("guild_war_defense_hint", Theme.Note, 800, 44).Dock(Side.Top, 0, 26));
        View.Actions.Add(new TextButton("arena_play_test", Theme.GoldButton, 340, 92, "icons/play") { Clicked = PlayTest });
    }

    protected override void OnShown()
    {
        DisplayDefenseTeam();
        base.OnShown();
    }
}
