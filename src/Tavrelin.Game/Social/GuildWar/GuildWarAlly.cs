/*
 * Asks for the kills of the guild's members each time the page is shown and lists them in the
 * order of the reply. The player's own row is marked, and a click opens a member's details.
 */
namespace Tavrelin.Game.Social;

/// <summary>The player's own side of the war: who has defeated how many.</summary>
[MenuScreen(nameof(UIManager.guildWarAlly))]
public sealed class GuildWarAlly() : WarStatusPage(new("guild_war_allies", "guild_war_kills_heading", "nothing_here_yet"))
{
    public void LoadKillStat()
    {
        View.List.Content.DestroyChildren();
        Menu.Load(
            new ServerEvent("getKillCount").With("guildID", Player.guildId),
            reply => View.List.Fill((reply.GetObjectList("data") ?? []).Select(GetMemberData)));
    }

    protected override void OnShown()
    {
        base.OnShown();
        LoadKillStat();
    }

    static LeaderboardRow GetMemberData(ScriptData entry, int index)
    {
        var (id, kills) = (entry.GetString("memberID"), entry.GetInt("kills") ?? 0);
        // The place is the position in the reply, so the third entry with 4 kills gets 3; a member
        // without kills gets 0 instead of a place.
        var row = new LeaderboardRow(kills > 0 ? index + 1 : 0, entry.GetString("displayName") ?? "", kills, "skull",
            id == Player.playerID);
        row.Clicked = () => Menu.ShowPlayerDetailDialog(id, null);
        return row.WithAvatar(entry.GetString("avatar"));
    }
}
