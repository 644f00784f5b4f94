/*
 * Holds the chat's message list and input line, and builds the rows that go into the list.
 * ChatView places the controls and can scroll to the newest message, while ChatRow makes a bubble
 * for a player's words or a plain line for a notice. Sending and loading are left to the chat's
 * controller.
 */
namespace Tavrelin.Game.Social;

/// <summary>The messages over the line in which the player types.</summary>
public sealed class ChatView : Node
{
    public readonly InputField keyboard = new("guild_chat_placeholder", 720) { MaxLength = 80 };
    public readonly IconButton chatButton = new("icons/send", Theme.GreenButton);

    public ChatView(float width, float height) : base(width, height)
    {
        var well = Add(new Box(Theme.Well, width, height - 102).Dock(Side.Top));
        Messages = well.Add(new ListView(width, well.Height - 8, "guild_chat_empty"));
        Add(new Row(14, keyboard, chatButton).Dock(Side.Bottom));
    }

    public ListView Messages { get; }

    public void ScrollToEnd()
    {
        // The layout has to be brought up to date first, or Range would not yet count rows that
        // were just added.
        Messages.UpdateLayout();
        Messages.Offset = Messages.Range;
    }
}

/// <summary>The kinds of line in the chat.</summary>
static class ChatRow
{
    const float Width = 800, TextWidth = 540;

    /// <summary>The player's own words stand on the right, on paper.</summary>
    public static Node Bubble(string name, string message, bool isOwn)
    {
        var author =
            new Label((isOwn ? Theme.Written.OfSize(22) : Theme.Caption.In(Theme.Yellow)).Left, TextWidth, 32) { Text = name };
        var text = new Label((isOwn ? Theme.Written : Theme.Body).OfSize(28).Left, TextWidth) { Text = message };
        var bubble =
            new Column(0, new Box(isOwn ? Theme.Paper : Theme.Card).Stretched(), author, text) { Padding = new(24, 10, 24, 16) };
        // The row is at least 800 wide and the text 540, which leaves the spare room that Justify
        // needs to push the bubble to one side.
        return new Row(0, bubble) { MinSize = new(Width, 0), Justify = isOwn ? Align.End : Align.Start };
    }

    public static Node SystemLine(Func<string> text) => new Label(Theme.Note.In(Theme.Good), Width, 44) { Composed = text };
}
