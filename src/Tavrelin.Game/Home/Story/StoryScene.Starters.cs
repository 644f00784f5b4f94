/*
 * Offers the starters, shows one close up, and sends the choice to the server. BindStarters wires
 * the cards and the back button up front; a card leads to ShowMonsterDetail, whose button calls
 * ChooseMonster. The reply is used twice, to store the team and to drive the screen, and both
 * steps test it with TeamOf, so a reply without a monster stores nothing. After a success
 * isChooseMonster stays set while the scene fades.
 */
namespace Tavrelin.Game.Home;

// The choice of a first monster, which ends the opening story.
public sealed partial class StoryScene
{
    public static readonly IReadOnlyList<string> startMonstersToChoose = ["flametiger.1", "turtledragon.1", "monkpanda.1"];

    /// <summary>A choice is on its way, or has been accepted.</summary>
    public bool isChooseMonster;

    public void ShowStartMonsters()
    {
        AnalyticsManager.instance.OnShowChooseMonsters();
        View.Show(View.chooseMonsterCanvas);
    }

    /// <param name="shortCode">A species, without its stage.</param>
    public void ShowMonsterDetail(string shortCode)
    {
        // Stage 1 is put back on: BindStarters strips "flametiger.1" to "flametiger", and this
        // makes it "flametiger.1" again.
        var (detail, starter) = (View.monDetailCanvas, new MonsterData { shortCode = shortCode + ".1" });
        View.Show(detail);
        detail.Set(starter.shortCode);
        detail.chooseMonBtn.Clicked = () => ChooseMonster(starter.shortCode);
        detail.Run(detail.ShowStats(starter, Backend.GetMonsterData(starter, isSample: false)));
    }

    public void ChooseMonster(string shortCode)
    {
        // Without this, a second press while the request is out, or after it succeeded, would send
        // the choice again.
        if (isChooseMonster)
            return;
        isChooseMonster = true;
        AnalyticsManager.instance.OnChooseMonster();
        BackendManager.Request(new ServerEvent("ChooseStarterMon").With("shortCode", shortCode), this, book: reply =>
        {
            if (TeamOf(reply) is not { } teamData)
                return;
            var player = Player;
            player.selectedStarterMonster = shortCode;
            Backend.SetMonsterInventory(teamData.RequireObjectList("monsterInventory"));
            player.monsterTeams = teamData.RequireObjectList("monsterTeams")
                .ConvertAll(team => new TeamData(team.RequireInt("teamID"), team.RequireStringList("team")));
            player.arenaDefenseTeam = teamData.RequireObject("arenaDefTeam").RequireStringList("team");
        }, show: reply =>
        {
            if (TeamOf(reply) is null)
            {
                Refused();
                return;
            }
            View.monDetailCanvas.Cheer();
            Leave();
        }, failed: Refused);

        // A reply without a first monster is as good as a refusal.
        static ScriptData? TeamOf(ScriptData reply) =>
            reply.GetObject("teamData") is { } teamData && teamData.GetObjectList("monsterInventory") is { Count: > 0 } ? teamData : null;

        void Refused()
        {
            // Clearing the flag lets the player choose again or go back after a failure.
            isChooseMonster = false;
            Backend.OnError();
        }
    }

    void BindStarters()
    {
        foreach (var starter in startMonstersToChoose)
            View.chooseMonsterCanvas.AddStarter(starter).Clicked = () => ShowMonsterDetail(MonsterCatalogue.SpeciesOf(starter));
        View.monDetailCanvas.Top.Back.Clicked = () =>
        {
            // Going back is ignored once a choice is under way, so the cards do not return during
            // the request or the fade.
            if (!isChooseMonster)
                ShowStartMonsters();
        };
    }
}
