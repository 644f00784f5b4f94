/*
 * Shows one guild entry as a row with avatar, name, arena badge and buttons. The constructor fills
 * in what both uses share; the caller then calls ShowAsRequest or ShowAsMember, which set the
 * plate, the info line and the buttons that the viewer may use.
 */
namespace Tavrelin.Game.Social;

/// <summary>A member of the guild, or a player who asks to be one.</summary>
public sealed class GuildMemberRow : PlateButton
{
    /// <summary>
    /// In minutes, like the times given to LastOnline: a day is 1440.
    /// </summary>
    const int Hour = 60, Day = 24 * Hour;

    public GuildMemberRow(ScriptData entry) : base(Theme.Card, 820, 128)
    {
        Entry = entry;
        var avatar = Add(new AvatarView(92).Dock(Side.Left, 30));
        avatar.Set(entry.GetString("avatar"), PlayerData.GetRankFromExp(entry.GetInt("playerExp") ?? 0));
        avatar.SetFrame(entry.GetString("vipType"), name: NameText);
        NameText.Text = entry.GetString("displayName") ?? "";
        NameText.Anchor = Info.Anchor = Side.Left;
        var tier = new Picture(100) { Sprite = GameArt.RankBadge("arena", entry.GetInt("arenaRank") ?? 1) };
        Add(NameText.At(300, 20), Info.At(330, -24), new Row(10, LeaderMark, Accept, Remove, tier).Dock(Side.Right, 14));
    }

    public ScriptData Entry { get; }
    public string PlayerId => Entry.GetString("playerID") ?? "";
    public Label NameText { get; } = new(Theme.Body.Left, 300, 46);
    public Label Info { get; } = new(Theme.Note.OfSize(24).Left, 360, 36);
    public Picture LeaderMark { get; } = new Picture("icons/crown", 68).Hidden();
    public IconButton Remove { get; } = new("icons/close", Theme.RedButton, 76);
    public IconButton Accept { get; } = new("icons/check", Theme.GreenButton, 76);

    /// <summary>How long ago a member was online. Both times are minutes since 1970.</summary>
    public static string LastOnline(long lastActive, long now) =>
        Terms.Translate("latest_online") + ": " + Ago(lastActive == 0 ? 0 : now - lastActive);

    /// <summary>
    /// Accept and Remove serve as yes and no here, and both are hidden from a viewer who can't
    /// answer.
    /// </summary>
    public void ShowAsRequest(bool canAnswer)
    {
        Plate.Style = Theme.ActiveCard;
        Info.Term = "request_to_join_guild";
        Accept.Visible = Remove.Visible = canAnswer;
    }

    public void ShowAsMember(bool isLeader, bool seenByLeader)
    {
        Plate.Style = Theme.Card;
        // The clock gives seconds; the division by 60 brings them to the minutes of lastActive. A
        // missing time counts as 0, which LastOnline shows as "now".
        Info.Bind(() => LastOnline(Entry.GetLong("lastActive") ?? 0, Stage.Clock.GetUtcNow().ToUnixTimeSeconds() / 60));
        Info.Visible = seenByLeader;
        // Without the info line below it, the name moves from 20 to the middle of the row.
        if (!seenByLeader)
            NameText.At(300, 0);
        LeaderMark.Visible = isLeader;
        // The leader can remove others, but gets no button on the leader's own row.
        Remove.Visible = seenByLeader && !isLeader;
        Accept.Hide();
    }

    /// <summary>
    /// Day must be tested before Hour, as a day's minutes also pass the hour test. Division drops
    /// the rest: 59 gives 59 minutes, 60 gives 1 hour, 1500 gives 1 day.
    /// </summary>
    static string Ago(long minutes) => minutes switch
    {
        0 => Terms.Translate("now"),
        >= Day => Terms.Translate("days_short", ("{n}", minutes / Day)),
        >= Hour => Terms.Translate("hours_short", ("{n}", minutes / Hour)),
        _ => Terms.Translate("minutes_short", ("{n}", minutes)),
    };
}
