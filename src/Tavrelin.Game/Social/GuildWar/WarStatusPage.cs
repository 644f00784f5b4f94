/*
 * Serves as the base of pages built on a WarStatusView. Each showing writes the player's fights
 * left and asks for the last reset time, from which OnResetTime works out the clock and the gauge.
 */
using System.Globalization;

namespace Tavrelin.Game.Social;

/// <summary>What the ally page and the history page share: the fights left, and the time that the pairing still runs.</summary>
public abstract class WarStatusPage(WarStatusView view) : Controller<WarStatusView>(view)
{
    const int PairingSeconds = 172800;

    public void ShowGuildWarStamina() => View.Fights.Show(Player.guildWarParticipationLeft);

    public void GetGuildWarLastResetTime() => Menu.Load(new ServerEvent("getLastGuildWarMatchListReset"), OnResetTime);

    protected virtual void OnResetTime(ScriptData reply)
    {
        // A missing time is read as 0, which makes the pairing long over, so the clock is left as
        // it was.
        if (!long.TryParse(reply.GetString("time") ?? "0", CultureInfo.InvariantCulture, out var reset))
            return;
        // The reset is in Unix seconds. If it was 100000 seconds ago, 72800 remain: 20 hours, 13
        // minutes and a gauge at about 0.42.
        var left = PairingSeconds - (Stage.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0 - reset);
        if (left <= 0)
            return;

        var (hours, minutes) = ((long)left / 3600, (long)left % 3600 / 60);
        View.timeLeftText.Bind(() =>
            Terms.Translate("เหลือเวลา: ") + hours + Terms.Translate(" ชม. ") + minutes + Terms.Translate(" นาที"));
        View.timeLeftGauge.Value = (float)(left / PairingSeconds);
    }

    protected override void OnCreated() => View.Top.Back.Clicked = GuildWarMainPage.Return;

    protected override void OnShown()
    {
        ShowGuildWarStamina();
        GetGuildWarLastResetTime();
    }
}
