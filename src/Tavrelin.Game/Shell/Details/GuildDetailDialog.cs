/*
 * Shows one guild from a server reply and offers a join button when the caller passes an action
 * for it. The constructor lays out the icon, name, three fact rows and button once, and Show
 * refills the same labels at each opening. UIManager decides whether the player may join and
 * supplies the action.
 */
namespace Tavrelin.Game.Shell;

/// <summary>A guild as outsiders see it, with the way in.</summary>
public sealed class GuildDetailDialog : Dialog
{
    const int MaxMembers = 30;

    public GuildDetailDialog() : base("guild_details", 720)
    {
        Body.Add(new Node(InnerWidth, 200).Holding(new Shine(330), Icon), NameText);
        Body.Add(new Column(8,
            Fact("icons/crown", "guild_detail_leader", Leader),
            Fact("icons/friends", "guild_detail_members", Members),
            Fact("icons/unlock", "guild_detail_type", Type)));
        Body.Add(Join);
    }

    public GuildIcon Icon { get; } = new(190);
    public Label NameText { get; } = new(Theme.Heading.OfSize(44), 640, 60);
    public Label Leader { get; } = new(Theme.Body.Right, 340, 56);
    public Label Members { get; } = new(Theme.Body.Right, 340, 56);
    public Label Type { get; } = new(Theme.Body.Right, 340, 56);
    public TextButton Join { get; } = new("join", Theme.GoldButton);

    /// <param name="guild">The "data" of a "getGuildDetail" reply.</param>
    /// <param name="join">Null for a player who cannot join.</param>
    public void Show(ScriptData guild, Action? join)
    {
        Icon.Set(guild.GetString("guildIcon"));
        NameText.Text = guild.GetString("guildName") ?? "";
        Leader.Text = guild.GetString("bossName") ?? "";
        // A reply without a member count reads as one member, shown as "1/30". The limit is only
        // displayed here, not enforced.
        Members.Text = $"{guild.GetInt("members") ?? 1}/{MaxMembers}";
        // Anything but "public", a missing type included, is shown as private.
        Type.Term = guild.GetString("type") == "public" ? "public" : "private";
        (Join.Clicked, Join.Visible) = (join, join is not null);
        Show();
    }

    /// <summary>
    /// The value label passed in is the property itself, so text that Show sets later appears in
    /// this row.
    /// </summary>
    Box Fact(string icon, string term, Label value) => new Box(Theme.Well, InnerWidth, 68).Holding(
        new Picture(icon, 50).Dock(Side.Left, 14),
        new Label(term, Theme.Note.Left, 200, 56).Dock(Side.Left, 78),
        value.Dock(Side.Right, 22));
}

/// <summary>The last question before joining a guild.</summary>
public sealed class ConfirmToJoinGuildDialog() : ConfirmDialog("guild_details", "join_this_guild_question", "join");
