using System.Globalization;

namespace Tavrelin.Backend.Events;

/// <summary>All that a handler works with. It lasts for one event, which is stored whole or not at all.</summary>
public sealed class EventContext
{
    readonly GameBackend backend;
    readonly Dictionary<string, Player> players = [];

    internal EventContext(GameBackend backend, Caller caller, ScriptData attributes)
    {
        this.backend = backend;
        Caller = caller;
        Attributes = new Attributes(attributes);
        Shared = new DocumentStore(Database);
        Now = backend.Options.Time.GetUtcNow();
    }

    public Attributes Attributes { get; }

    /// <summary>The caller: whoever signed in on the connection, never an attribute.</summary>
    public Player Player => PlayerWithId(Caller.PlayerId ?? throw new Refusal(SignInKeys.ErrorKey, "NOT_SIGNED_IN"));

    public Progress Progress => Player.Progress;

    /// <summary>Documents that belong to no player, such as a guild or a season.</summary>
    public DocumentStore Shared { get; }

    public Database Database => backend.Database;

    /// <summary>The same instant throughout the event.</summary>
    public DateTimeOffset Now { get; }

    public long NowMilliseconds => Now.ToUnixTimeMilliseconds();

    public Random Random => backend.Options.Random;

    public BackendLimits Limits => backend.Options.Limits;

    /// <summary>Becomes the connection's caller when the event commits.</summary>
    internal Caller Caller { get; set; }

    internal long SeenRevision { get; init; }

    /// <summary>Where the connection comes from; null for a game in this process.</summary>
    internal string? RemoteAddress { get; init; }

    /// <summary>For a password sign-in or registration, its hash, worked out before the event.</summary>
    internal PasswordCheck? Password { get; init; }

    /// <summary>For a password sign-in or registration, what was decided when it was let in, which it holds to its end.</summary>
    internal SignInLimits.Ticket? Ticket { get; init; }

    internal SignInLimits SignInLimits => backend.SignInLimits;

    internal long? ReplyRevision { get; set; }

    internal List<(string PlayerId, ScriptData Message)> Pushes { get; } = [];

    /// <summary>A player or a computer rival, whose account is made when it is first asked for.</summary>
    public Player? FindPlayer(string id) =>
        players.ContainsKey(id) || Database.Text("SELECT id FROM players WHERE id = $1", id) != null
            ? PlayerWithId(id)
            : Rivals.CreateAccount(this, id);

    /// <summary>
    /// The player document of another player, as the account started with it if it has stored none; no computer rival is
    /// made for it.
    /// </summary>
    public PlayerDocument DocumentOf(string playerId) => PlayerWithId(playerId).Document;

    /// <summary>The player whose id stands in an attribute. An unknown id is refused.</summary>
    public Player PlayerNamedBy(string attribute) =>
        FindPlayer(Attributes.Text(attribute)) ?? throw new Refusal(attribute, "UNKNOWN");

    /// <summary>
    /// A new account with the starting balances. Nobody can sign in to it yet, which suits a computer rival. Its documents are
    /// stored only once they change (<see cref="NewAccount"/>), so that an account that never saves keeps only its row.
    /// </summary>
    public Player CreatePlayer(string? id = null)
    {
        id ??= NewId();
        Database.Execute("INSERT INTO players (id, made) VALUES ($1, $2)", id, NowMilliseconds);
        return PlayerWithId(id);
    }

    public bool IsOnline(string playerId) => backend.IsOnline(playerId);

    /// <summary>Sends a script message to a player's open games, after the commit. A player who is away misses it.</summary>
    public void Push(string playerId, string extCode, object payload) =>
        Pushes.Add((playerId, new ScriptData { ["extCode"] = extCode }.Merge(ScriptData.From(payload))));

    /// <summary>An id that this backend has never given out. Later ids sort after earlier ones.</summary>
    public string NewId() => (++Shared.Get<IdCounter>().Last).ToString("x12", CultureInfo.InvariantCulture);

    Player PlayerWithId(string id) => players.TryGetValue(id, out var player) ? player : players[id] = new Player(this, id);

    sealed class IdCounter : IDocument
    {
        public static string Kind => "ids";

        public long Last { get; set; }
    }
}

/// <summary>
/// Who is on a connection: the signed-in player, the hashed secret of the device if it has signed in, and the game that its
/// applied events are known by.
/// </summary>
sealed record Caller(string? PlayerId = null, string? DeviceHash = null, string? Game = null);
