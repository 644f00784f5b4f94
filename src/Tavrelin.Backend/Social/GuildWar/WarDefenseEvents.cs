/*
 * Reads and edits the caller's guild-war defence team one place at a time; edits are refused while
 * the war is on, and allowed in the truce and again once WarEnd has passed.
 */
namespace Tavrelin.Backend.Social;

/// <summary>The caller's guild-war defence team.</summary>
static class WarDefenseEvents
{
    [Handles("getGuildWarDefTeam")]
    public static object Get(EventContext context) => new { team = context.Player.Teams.GuildWarDefense };

    [Handles("Change_GuildWar_Def_Team")]
    public static object Change(EventContext context)
    {
        Refusal.Unless(!WarCalendar.IsOn(context.Now), "war", "RUNNING");
        var command = context.Attributes.OneOf("command", "switch", "remove");
        var position = context.Attributes.Int("position", 0, Teams.Size - 1);
        var monsters = context.Player.Monsters;
        var monster = monsters.Get(context.Attributes.Text("monsterID"));
        var team = context.Player.Teams.GuildWarDefense;

        if (command == "switch")
        {
            // The place being filled is left out, so a monster can replace one of its own line
            // there. A place where no monster is found gives null, which passes.
            var others = team.Where((_, index) => index != position).Select(monsters.Find);
            Refusal.Unless(others.All(other => other?.Species.Line != monster.Species.Line), "monsterID", "SAME_LINE");
            team[position] = monster.Id;
        }
        else if (team[position] == monster.Id)
        {
            // Only the monster named is taken out: if the place holds another, the team stays as
            // it is and the reply shows it.
            team[position] = Teams.Empty;
        }
        return new { newTeam = team };
    }
}
