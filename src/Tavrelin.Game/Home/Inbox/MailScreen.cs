namespace Tavrelin.Game.Home;

/// <summary>What the inbox and the older letter box do alike: list the mail, and trade a mail for its rewards.</summary>
public abstract class MailScreen : Controller<MailView>
{
    protected MailScreen() : base(new MailView()) => View.Top.Back.Clicked = Menu.BackBtn;

    public Label emptyText => View.Mails.EmptyNote;

    protected static UIManager Menu => UIManager.instance;

    public void ShowInbox()
    {
        View.Mails.Content.DestroyChildren();
        Send(new ServerEvent("getInbox"), reply =>
        {
            if (!reply.HasErrors)
                List(reply.Data.GetObjectList("inbox") ?? []);
            else if (!IsDestroyed)
                BackendManager.instance.OnErrorReopen(ShowInbox);
        });
    }

    public IEnumerable<Wait> ButtonCollapse(Node g, float time)
    {
        yield return Claims.Fold(g, time);
        g.Destroy();
        emptyText.Visible = View.Mails.Content.Children.Count == 0;
    }

    protected static string IdOf(ScriptData mail) => mail.RequireObject("_id").RequireString("$oid");

    protected override void OnShown() => ShowInbox();

    protected virtual void Send(ServerEvent serverEvent, Action<Reply> onReply) => BackendManager.Send(serverEvent, onReply);

    protected virtual void List(List<ScriptData> mails)
    {
        if (!IsDestroyed)
            View.Mails.Fill(mails.Select(RowOf));
    }

    protected abstract MailRow RowOf(ScriptData mail);

    protected void Claim(MailRow row, string itemID, List<string> rewards, Action? onClaimed = null)
    {
        row.Claim.Interactable = false;
        Send(new ServerEvent("removeFromInbox").With("itemID", itemID), reply =>
        {
            if (reply.HasErrors)
            {
                row.Claim.Interactable = true;
                BackendManager.instance.OnError();
                return;
            }
            onClaimed?.Invoke();
            Run(ButtonCollapse(row, Claims.CollapseSeconds));
            Claims.Receive(rewards, "letterBox");
        });
    }
}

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
        Title = new Label(Theme.Body.Left, 400, note == "" ? 120 : 56) { Text = title };
        var second = new Label(Theme.Note.Left, 400, 64) { Text = note, Visible = note != "" };
        Add(picture.Dock(Side.Left, 18), new Column(0, Title, second).Dock(Side.Left, 160), Claim.Dock(Side.Right, 18));
    }

    public Label Title { get; }
    public TextButton Claim { get; } = new("get_reward", Theme.GoldButton, 200, 88);
}
