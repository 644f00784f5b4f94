/*
 * Builds the guild page once in its constructor and leaves the data to the Guild controller, which
 * writes the labels, sets the click handlers and shows or hides parts. Chat and Members lie in the
 * same place, so the controller must hide one when it shows the other. ShowCheckIn and
 * HighlightTab each set several nodes from one value, so that they can't disagree.
 */
namespace Tavrelin.Game.Social;

/// <summary>The guild hall: the crest and the notice, the ways to war and titan, and the chat or the members.</summary>
public sealed class GuildView : Node
{
    const float NoticeIndent = 140;

    static readonly Color activeTab = Color.Bytes(17, 122, 203), inactiveTab = Color.Bytes(3, 65, 118);

    public readonly GuildIcon guildIcon = new(160);
    public readonly Label guildNameText = new(Theme.Title.OfSize(42).Left, 400, 60);
    public readonly Label memberCount = new(Theme.Body), guildScoreText = new(Theme.Body);
    public readonly Label guildAnnouncement = new(Theme.Written.OfSize(26).Left, 534, 96);
    public readonly FeatureButton checkInGuildButton = new("icons/gift", "guild_check_in_button", 104);
    public readonly IconButton settingButton = new("icons/settings", size: 76), editAnnouncementBtn = new("icons/edit", size: 72);
    public readonly TextButton chatTab = new("guild_chat", null, 416, 78, "icons/chat");
    public readonly TextButton membersTab = new("members", null, 416, 78, "icons/friends");

    readonly Picture checkInDone = new("icons/check", 84);

    public GuildView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("guild"), Top, new Panel(868, 320).At(0, 508));
        Top.Add(Quit.Dock(Side.Right, 18));

        var facts = new Row(10, new Picture("icons/friends", 48), memberCount, new Node(20, 1), new Picture("icons/trophy", 48),
            guildScoreText);
        Add(checkInGuildButton.At(-345, 572), guildIcon.At(-165, 570), guildNameText.At(130, 606));
        // Hidden, like the edit button of the notice, until Guild.Fill finds that the player is
        // the leader.
        Add(facts.Dock(Side.Left, 380, 536), settingButton.At(374, 604).Hidden());
        checkInGuildButton.Add(checkInDone.At(0, 14));

        // The notice begins under the crest: the guild's lesson ("guild" step 2) points up at the check-in from below it.
        var notice = Add(new Box(Theme.Paper, 820, 110).At(0, 425));
        // The text starts at 190, which is 50 past the flag's edge and so clears the flag's 44.
        notice.Add(new Picture("icons/flag", 44).Dock(Side.Left, NoticeIndent), guildAnnouncement.Dock(Side.Left, NoticeIndent + 50));
        notice.Add(editAnnouncementBtn.Dock(Side.Right, 12).Hidden());

        Add(new Row(12, War, Titan, FindPlayers).At(0, 286));
        War.Add(WarBadge.Dock(Side.TopRight, -4, -12));
        membersTab.Add(RequestBadge.Dock(Side.TopRight, 8, -8));
        Add(new Panel(868, 850).At(0, -200), chatTab.At(-204, 168), membersTab.At(204, 168));
        // The same size and place for both; Members starts hidden because the page opens on the
        // chat.
        Add(Chat.At(0, -244), Members.At(0, -244).Hidden());
    }

    public TitleBar Top { get; } = new("menu_guild");
    public TextButton Quit { get; } = new("guild_leave", Theme.RedButton, 150, 76);
    public TextButton War { get; } = new("guild_war", Theme.GoldButton, 300, 92, "icons/war");
    public TextButton Titan { get; } = new("guild_titan_button", Theme.BlueButton, 260, 92, "icons/titan");
    public TextButton FindPlayers { get; } = new("guild_find_players", null, 280, 92, "icons/search");
    public Badge WarBadge { get; } = new();
    public Badge RequestBadge { get; } = new();
    public ChatView Chat { get; } = new(830, 724);
    public ListView Members { get; } = new(830, 724);

    /// <summary>
    /// Done means a button that can't be pressed, without a badge and with a tick; not done is the
    /// reverse in all three. Guild calls this from Update, so it must stay cheap to repeat.
    /// </summary>
    public void ShowCheckIn(bool isDone)
    {
        checkInGuildButton.Interactable = !isDone;
        checkInGuildButton.Badge.Visible = !isDone;
        checkInDone.Visible = isDone;
    }

    /// <summary>
    /// Restyles both tabs, so the one left loses its bright colour and its trim of 3 without the
    /// caller naming it. The caller switches the content itself.
    /// </summary>
    public void HighlightTab(TextButton current)
    {
        foreach (var tab in new[] { chatTab, membersTab })
        {
            var color = tab == current ? activeTab : inactiveTab;
            tab.Plate.Style = Theme.Plate(color, color, 22) with { Trim = Theme.Gold, TrimWidth = tab == current ? 3 : 0 };
            tab.Label.Color = tab == current ? Theme.Cream : Theme.Lilac;
        }
        // The tabs are 416 wide but 408 apart, so they overlap by 8; the current one must lie on
        // top for its trim to show whole.
        current.BringToFront();
    }
}
