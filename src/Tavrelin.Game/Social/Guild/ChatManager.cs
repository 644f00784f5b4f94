namespace Tavrelin.Game.Social;

/// <summary>The guild chat. Nothing is delivered live: others' messages appear when the history is loaded again.</summary>
public sealed class ChatManager(ChatView view) : Component
{
    public string typedText = "";
    public bool delaySendingMessage;

    // A history that the lost connection took with it, to be loaded once the server is back.
    bool isLostWithConnection;

    static bool IsConnected => Stage.Get<BackendClient>().IsAvailable;

    // A player who has just turned out to have no guild is on the way to the finder, and needs no error.
    bool IsInGuildChat => IsShown && Player.guildId != "";

    public void GetChatHistory()
    {
        isLostWithConnection = false;
        DeleteMessages();
        BackendManager.Request(new ServerEvent("getChatHistory").With("guildID", Player.guildId), this, show: reply =>
        {
            if (!IsInGuildChat)
                return;
            view.Messages.Fill((reply.GetObjectList("data") ?? []).Select(RowOf));
            view.ScrollToEnd();
        }, failed: () =>
        {
            if (!IsInGuildChat)
                return;
            isLostWithConnection = !IsConnected;
            Backend.OnError();
        });
    }

    public void AddNewMessage(string playerID, string displayName, string message)
    {
        view.Messages.Content.Add(ChatRow.Bubble(displayName, message, isOwn: playerID == Player.playerID));
        view.Messages.EmptyNote.Hide();
        view.ScrollToEnd();
    }

    public void DeleteMessages()
    {
        view.Messages.Content.DestroyChildren();
        view.Messages.EmptyNote.Hide();
    }

    public void ShowKeyboard() => Stage.Input.Focus = view.keyboard;

    public void SendMessage(string text)
    {
        if (text == "" || Player.guildId == "")
            return;
        delaySendingMessage = true;
        BackendManager.Request(new ServerEvent("Chat_To_Guild").With("guildID", Player.guildId).With("message", text), this,
            book: _ => delaySendingMessage = false, show: _ =>
            {
                if (IsShown)
                    AddNewMessage(Player.playerID, Player.displayName, text);
            }, failed: () =>
            {
                delaySendingMessage = false;
                if (!IsShown)
                    return;
                view.keyboard.Text = typedText;
                Backend.OnError();
            });
    }

    protected override void OnCreated()
    {
        view.keyboard.Submitted += Confirm;
        view.chatButton.Clicked = Confirm;
    }

    protected override void OnHidden() => DeleteMessages();

    // While the chat is on show: waiting for the player to switch tabs would leave it empty.
    protected override void Update(float seconds)
    {
        if (isLostWithConnection && view.IsShown && IsConnected)
            GetChatHistory();
    }

    static Node RowOf(ScriptData entry)
    {
        var (name, message) = (entry.GetString("displayName") ?? "", entry.GetString("message") ?? "");
        return message == "joinedGuild"
            ? ChatRow.SystemLine(() => Terms.Translate("xxx_joined_the_guild", ("xxx", name)))
            : ChatRow.Bubble(name, message, isOwn: entry.GetString("playerID") == Player.playerID);
    }

    void Confirm()
    {
        ShowKeyboard();
        if (delaySendingMessage || view.keyboard.Text == "")
            return;
        typedText = view.keyboard.Text;
        Stage.Log.Message("User input is " + typedText);
        SendMessage(typedText);
        view.keyboard.Text = "";
    }
}
