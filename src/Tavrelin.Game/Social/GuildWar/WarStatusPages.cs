/*
 * Runs the ally page and the history page on a shared base. On each showing, WarStatusPage writes
 * the fights left and requests the last reset time, and OnResetTime turns the reply into a clock
 * and a gauge. GuildWarAlly adds a second request for the kill counts, while GuildWarHistory takes
 * its list from the reset reply itself. The requests are given Reopen, which goes back through
 * OnShown.
 */
using System.Globalization;

namespace Tavrelin.Game.Social;

/// <summary>What the ally page and the history page share: the fights left, and the time that the pairing still runs.</summary>
public abstract class WarStatusPage(WarStatusView view) : Controller<WarStatusView>(view)
{
    /// <summary>
    /// The length of a pairing, 48 hours; it is both the start of the countdown and the gauge's
    /// full mark.
    /// </summary>
    const int PairingSeconds = 172800;

    public void ShowGuildWarStamina() => View.Fights.Show(Player.guildWarParticipationLeft);

    public void GetGuildWarLastResetTime() => Menu.Request(new ServerEvent("getLastGuildWarMatchListReset"), OnResetTime, Reopen);

    protected virtual void OnResetTime(ScriptData reply)
    {
        // Unreadable text ends here. A missing time becomes 0, which fails the check on left below
        // instead.
        if (!long.TryParse(reply.GetString("time") ?? "0", CultureInfo.InvariantCulture, out var reset))
            return;
        // Milliseconds are divided down to match the reset's Unix seconds. A reset 150000 seconds
        // ago leaves 22800: 6 hours, 20 minutes and a gauge at about 0.13.
        var left = PairingSeconds - (Stage.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0 - reset);
        if (left <= 0)
            return;

        var (hours, minutes) = ((long)left / 3600, (long)left % 3600 / 60);
        View.timeLeftText.Bind(() =>
            Terms.Translate("เหลือเวลา: ") + hours + Terms.Translate(" ชม. ") + minutes + Terms.Translate(" นาที"));
        View.timeLeftGauge.Value = (float)(left / PairingSeconds);
    }

    /// <summary>Loads the page again, unless the player has lost the guild and it would only fail again.</summary>
    protected void Reopen()
    {
        // OnShown is virtual, so on the ally page this asks for the kill counts again as well as
        // the reset time.
        if (Player.guildId != "")
            OnShown();
    }

    protected override void OnCreated() => View.Top.Back.Clicked = GuildWarMainPage.Return;

    protected override void OnShown()
    {
        ShowGuildWarStamina();
        GetGuildWarLastResetTime();
    }
}

/// <summary>The player's own side of the war: who has defeated how many.</summary>
[MenuScreen(nameof(UIManager.guildWarAlly))]
public sealed class GuildWarAlly() : WarStatusPage(new("guild_war_allies", "guild_war_kills_heading", "nothing_here_yet"))
{
    public void LoadKillStat()
    {
        // Old rows go before the request is sent, so they are not on show while the reply is
        // awaited.
        View.List.Content.DestroyChildren();
        Menu.Request(
            new ServerEvent("getKillCount").With("guildID", Player.guildId),
            reply => View.List.Fill((reply.GetObjectList("data") ?? []).Select(GetMemberData)),
            Reopen);
    }

    protected override void OnShown()
    {
        base.OnShown();
        LoadKillStat();
    }

    /// <summary>
    /// Select supplies the index, so places follow the order of the reply; nothing is sorted here.
    /// </summary>
    static LeaderboardRow GetMemberData(ScriptData entry, int index)
    {
        var (id, kills) = (entry.GetString("memberID"), entry.GetInt("kills") ?? 0);
        // Only members with kills get a place: the third entry is given 3 with two kills, but 0
        // with none. The last argument tells whether the row is the player's own.
        var row = new LeaderboardRow(kills > 0 ? index + 1 : 0, entry.GetString("displayName") ?? "", kills, "skull",
            id == Player.playerID);
        row.Clicked = () => Menu.ShowPlayerDetailDialog(id, null);
        return row.WithAvatar(entry.GetString("avatar"));
    }
}

/// <summary>The guild's last wars.</summary>
[MenuScreen(nameof(UIManager.guildWarHistory))]
public sealed class GuildWarHistory() : WarStatusPage(new("guild_war_history", "guild_war_past_heading", "guild_war_no_past"))
{
    protected override void OnResetTime(ScriptData reply)
    {
        // The base may return early without touching the clock; the past wars are filled in either
        // way.
        base.OnResetTime(reply);
        View.List.Fill((reply.GetObjectList("pastWars") ?? []).Select(war => new PastWarRow(war)));
    }
}
