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
        client.SignInLapsed += SignInAgain;
        client.SessionEnded += OpenedElsewhere;
        log.Written += HandleException;
        stopListening = () =>
        {
            client.Pushed -= GetMessages;
            client.SignInLapsed -= SignInAgain;
            client.SessionEnded -= OpenedElsewhere;
            log.Written -= HandleException;
        };
        Run(CountOnlineTime());
        ReportActivation();
    }

    protected override void OnDestroyed() => stopListening?.Invoke();
}
