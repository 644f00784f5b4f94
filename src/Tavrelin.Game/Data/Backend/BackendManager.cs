namespace Tavrelin.Game.Data;

/// <summary>The game's one link to the backend. It owns the player document and what the login document fills.</summary>
public sealed partial class BackendManager : Component
{
    public readonly PlayerData playerData = new();

    /// <summary>The player's monsters, in the order of the last sort.</summary>
    public readonly List<MonsterData> monsterData = [];

    /// <summary>The player's equipment. Every refill sorts it by <see cref="WeaponData.Compare"/>.</summary>
    public readonly List<WeaponData> weaponData = [];
    public readonly List<ItemData> itemData = [];
    public readonly Dictionary<string, int> todayTaskTargets = [], weeklyTaskTargets = [];

    public List<QuestData> questDataList = [];
    public List<ScriptData> inbox = [];
    public ScriptData? specialDungeonData, vipRewardsData;

    // The backend's settings
    public int guildUnlockAtRank, towerModeUnlockAtRank, arenaUnlockAtRank, shopUnlockAtStage;
    public List<ScriptData> costToEvolve = [], costToMaxLevel = [], costToFuse = [];
    public List<ScriptData> evolveTemplate = [], evolveMaterialsTemplate = [], whereToFindEvolveMaterials = [];

    Action? stopListening;

    public static BackendManager instance => Stage.Get<BackendManager>();

    static BackendClient Client => Stage.Get<BackendClient>();

    /// <summary>
    /// While the reply to a screen that has gone is booked. A menu that has come since is not that screen: it shows the
    /// rewards in the balances, but no dialog of them.
    /// </summary>
    public bool isBookingLate { get; private set; }

    /// <summary>The menu scene's screen manager; null in every other scene.</summary>
    static UIManager? Menu => Stage.Find<UIManager>();

    /// <summary>Sends an event. Its reply, with or without errors, arrives in a later frame.</summary>
    public static void Send(ServerEvent serverEvent, Action<Reply>? onReply = null) => Client.Send(serverEvent, onReply);

    /// <summary>Sends an event whose failure needs nothing but the error dialog.</summary>
    /// <param name="onSuccess">Takes the script data of a reply without errors.</param>
    /// <param name="logOnError">Goes to the log, after the errors themselves, when the reply has errors.</param>
    /// <param name="onFailed">Runs after the error dialog is shown, for one that waits for the reply.</param>
    public static void Request(
        ServerEvent serverEvent, Action<ScriptData>? onSuccess = null, string? logOnError = null, Action? onFailed = null) =>
        Send(serverEvent, reply =>
        {
            if (!reply.HasErrors)
            {
                onSuccess?.Invoke(reply.Data);
                return;
            }

            Stage.Log.Message($"{serverEvent.Key}: {reply.Errors}");
            if (logOnError is not null)
                Stage.Log.Message(logOnError);
            instance.OnError();
            onFailed?.Invoke();
        });

    /// <summary>
    /// Sends an event on behalf of what shows its outcome. A reply may come once that has gone, as a battle begun meanwhile
    /// takes the menu away: what the reply gives is booked all the same, and it is drawn, or its failure shown, only while
    /// <paramref name="shownBy"/> is still on the stage.
    /// </summary>
    /// <param name="book">Takes the script data of a reply without errors before anything is drawn, even once the screen has gone.</param>
    /// <param name="show">Draws a reply without errors on the screen.</param>
    /// <param name="failed">Shows a reply with errors on the screen; by default the error dialog.</param>
    public static void Request(
        ServerEvent serverEvent, Actor shownBy, Action<ScriptData>? book = null, Action<ScriptData>? show = null, Action? failed = null) =>
        Send(serverEvent, reply => Deliver(serverEvent, reply, shownBy, book, show, failed));

    /// <summary>Hands a reply to <see cref="Request(ServerEvent, Actor, Action{ScriptData}?, Action{ScriptData}?, Action?)"/>'s steps.</summary>
    public static void Deliver(
        ServerEvent serverEvent, Reply reply, Actor shownBy, Action<ScriptData>? book, Action<ScriptData>? show, Action? failed)
    {
        if (reply.HasErrors)
            Stage.Log.Message($"{serverEvent.Key}: {reply.Errors}");
        else if (book is not null)
            Book(reply.Data, book, isLate: shownBy.IsDestroyed);
        if (shownBy.IsDestroyed)
            return;
        if (!reply.HasErrors)
            show?.Invoke(reply.Data);
        else if (failed is null)
            instance.OnError();
        else
            failed();
    }

    static void Book(ScriptData data, Action<ScriptData> book, bool isLate)
    {
        var backend = instance;
        backend.isBookingLate = isLate;
        try
        {
            book(data);
        }
        finally
        {
            backend.isBookingLate = false;
        }
    }

    public void SavePlayerData()
    {
        const string Failure = "Error Saving Player Data...";

        // Until a sign-in's document has been read, this one is empty or the former player's, and would replace the account.
        if (Client.PlayerId is { } signedIn && signedIn != playerData.playerID)
        {
            Stage.Log.Message(Failure);
            OnError();
            return;
        }
        Request(new ServerEvent("Save_Data").With("playerData", playerData.ToJsonRequestData()).Durable(), logOnError: Failure);
    }

    protected override void OnCreated()
    {
        Stage.Register(this);
        var (client, log) = (Client, Stage.Log);
        client.Pushed += GetMessages;
        client.SignInLapsed += SignInLapsed;
        client.SessionEnded += OpenedElsewhere;
        log.Written += HandleException;
        stopListening = () =>
        {
            client.Pushed -= GetMessages;
            client.SignInLapsed -= SignInLapsed;
            client.SessionEnded -= OpenedElsewhere;
            log.Written -= HandleException;
        };
        Run(CountOnlineTime());
        ReportActivation();
    }

    protected override void OnDestroyed() => stopListening?.Invoke();
}
