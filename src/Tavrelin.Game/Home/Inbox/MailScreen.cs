namespace Tavrelin.Game.Home;

/// <summary>What the inbox and the older letter box do alike: list the mail, and trade a mail for its rewards.</summary>
public abstract class MailScreen : Controller<MailView>
{
    protected MailScreen() : base(new MailView()) => View.Top.Back.Clicked = Menu.BackBtn;

    public Label emptyText => View.Mails.EmptyNote;

    public void ShowInbox()
    {
        View.Mails.Content.DestroyChildren();
        var screen = Menu.currentScene;
        Send(new ServerEvent("getInbox"),
            book: reply => Keep(reply.GetObjectList("inbox") ?? []),
            show: reply => View.Mails.Fill((reply.GetObjectList("inbox") ?? []).Select(RowOf)),
            failed: () => Menu.OnLoadFailed(screen));
    }

    public IEnumerable<Wait> ButtonCollapse(Node g, float time)
    {
        yield return Claims.Fold(g, time);
        g.Destroy();
        emptyText.Visible = View.Mails.Content.Children.Count == 0;
    }

    protected static string IdOf(ScriptData mail) => mail.RequireObject("_id").RequireString("$oid");

    protected override void OnLanguageChanged()
    {
        if (IsShown)
            OnShown();
    }

    protected override void OnShown() => ShowInbox();

    /// <summary>As <see cref="BackendManager.Request(ServerEvent, Actor, Action{ScriptData}?, Action{ScriptData}?, Action?)"/>, on behalf of this screen.</summary>
    protected virtual void Send(
        ServerEvent serverEvent, Action<ScriptData>? book = null, Action<ScriptData>? show = null, Action? failed = null) =>
        BackendManager.Request(serverEvent, this, book, show, failed);

    /// <summary>Keeps the mail that the backend lists, whether or not the screen is still there.</summary>
    protected virtual void Keep(List<ScriptData> mails) { }

    protected abstract MailRow RowOf(ScriptData mail);

    protected void Claim(MailRow row, string itemID, List<string> rewards, Action? onClaimed = null)
    {
        row.Claim.Interactable = false;
        Send(new ServerEvent("removeFromInbox").With("itemID", itemID), book: _ =>
        {
            Claims.Receive(rewards, "letterBox");
            onClaimed?.Invoke();
        }, show: _ => Run(ButtonCollapse(row, Claims.CollapseSeconds)), failed: () =>
        {
            row.Claim.Interactable = true;
            Backend.OnError();
        });
    }
}
