/*
 * Builds the mail page and the rows that go in it. MailView sets a heading and the Mails list
 * inside one panel, and MailRow lays out one entry, whose Claim button has no click action until
 * the code that creates the row gives it one.
 */
namespace Tavrelin.Game.Home;

/// <summary>The list of mail, between the menu's bars.</summary>
public sealed class MailView : Node
{
    public MailView() : base(Stage.Width, Stage.Height)
    {
        var heading = new Row(16, new Picture("icons/inbox", 110), new Label("inbox_text", Theme.Body.Left, 620, 100));
        var well = new Box(Theme.Well, 820, 940).Holding(Mails).Dock(Side.Bottom, 0, 22);
        Add(new Panel(864, 1120).Holding(heading.Dock(Side.Top, 0, 26), well).Dock(Side.Bottom, 0, BottomBar.BarHeight + 20));
        Add(Top.Dock(Side.Top, 0, MenuHeader.BarHeight));
    }

    public TitleBar Top { get; } = new("inbox_title");
    public ListView Mails { get; } = new(820, 932, "inbox_empty");
}

/// <summary>One mail: a picture, a title over an optional second line, and the claim button.</summary>
public sealed class MailRow : Box
{
    public MailRow(Node picture, string title, string note = "") : base(Theme.Card, 796, 156)
    {
        // Without a note the title gets the full height of 120; with one it shrinks to 56, and the
        // second line's 64 makes up the rest.
        Title = new Label(Theme.Body.Left, 400, note == "" ? 120 : 56) { Text = title };
        var second = new Label(Theme.Note.Left, 400, 64) { Text = note, Visible = note != "" };
        Add(picture.Dock(Side.Left, 18), new Column(0, Title, second).Dock(Side.Left, 160), Claim.Dock(Side.Right, 18));
    }

    public Label Title { get; }
    public TextButton Claim { get; } = new("get_reward", Theme.GoldButton, 200, 88);
}
