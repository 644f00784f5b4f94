/*
 * Fills the list with a row for each of the "pastWars" in the reply given to OnResetTime, or
 * leaves it empty when there are none.
 */
namespace Tavrelin.Game.Social;

/// <summary>The guild's last wars.</summary>
[MenuScreen(nameof(UIManager.guildWarHistory))]
public sealed class GuildWarHistory() : WarStatusPage(new("guild_war_history", "guild_war_past_heading", "guild_war_no_past"))
{
    protected override void OnResetTime(ScriptData reply)
    {
        base.OnResetTime(reply);
        View.List.Fill((reply.GetObjectList("pastWars") ?? []).Select(war => new PastWarRow(war)));
    }
}
