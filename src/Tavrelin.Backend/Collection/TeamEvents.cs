/*
 * Changes the caller's teams in place: Save overwrites one battle team, numbered from 0 to 4,
 * while RemoveFromAll also empties the monster's place in both defence teams.
 */
namespace Tavrelin.Backend.Collection;

/// <summary>Arranging the battle teams.</summary>
static class TeamEvents
{
    [Handles("SaveMonsterTeam")]
    public static void Save(EventContext context) =>
        context.Player.Teams.Battle[context.Attributes.Int("teamID", 0, Teams.Count - 1)] = Teams.Read(context, "team");

    [Handles("Remove_Mon_From_All_Teams")]
    public static void RemoveFromAll(EventContext context) =>
        context.Player.Teams.Replace(context.Player.Monsters.Get(context.Attributes.Text("monsterID")).Id, Teams.Empty);
}
