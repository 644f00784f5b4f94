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
        Send(new ServerEvent("getInbox"), reply =>
        {
            if (!reply.HasErrors)
                List(reply.Data.GetObjectList("inbox") ?? []);
            else if (!IsDestroyed)
                Menu.OnLoadFailed(screen);
        });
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
                Backend.OnError();
                return;
            }
            Claims.Receive(rewards, "letterBox");
            onClaimed?.Invoke();
            Run(ButtonCollapse(row, Claims.CollapseSeconds));
        });
    }
}
