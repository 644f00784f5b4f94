/*
 * Builds the public profile of a player, both for the game's detail request and for other code
 * that calls Of. Of fills in the basics from the player's document and arena defence team, then
 * lets each registered hook add its own keys.
 */
namespace Tavrelin.Backend.Social;

/// <summary>What any player may see of another. Features add to it with <see cref="AddsToProfileAttribute"/>.</summary>
static class Profiles
{
    [Handles("getPlayerDetail")]
    public static object GetPlayerDetail(EventContext context) => new { data = Of(context.PlayerNamedBy("playerID")) };

    public static ScriptData Of(Player player)
    {
        var document = player.Document;
        var team = player.Teams.ArenaDefense.Select(player.Monsters.Find).ToList();
        // The three team lists keep one entry per slot, in the same order. A slot whose monster is
        // not found gives Teams.Empty, Teams.Empty and 0.
        var profile = new ScriptData
        {
            ["avatar"] = document.Avatar,
            ["playerName"] = document.Name,
            ["playerExp"] = document.Exp,
            ["defTeamID"] = team.Select(monster => monster?.Id ?? Teams.Empty),
            ["defTeamShortCode"] = team.Select(monster => monster?.ShortCode ?? Teams.Empty),
            ["defTeamLevel"] = team.Select(monster => monster?.Level ?? 0),
            ["vipType"] = document.Int("vipDaysLeft") > 0 ? document.Text("vipType") : "",
        };

        // Hooks run last, so they receive the basic keys already filled in and can replace them.
        foreach (var addKeys in Hooks<AddsToProfileAttribute, Action<Player, ScriptData>>.All)
            addKeys(player, profile);
        return profile;
    }
}
