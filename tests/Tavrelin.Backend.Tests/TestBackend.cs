using Microsoft.Extensions.Time.Testing;

namespace Tavrelin.Backend.Tests;

/// <summary>A real backend on a manual clock and a seed, with no thread. A handler that crashes fails the test.</summary>
public sealed class TestBackend : IDisposable
{
    /// <summary>A Wednesday, at noon.</summary>
    public static readonly DateTimeOffset Start = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    readonly List<TestPlayer> players = [];
    readonly BackendOptions options;

    /// <param name="onDisk">Keeps the saves in a temporary folder, so that <see cref="Restart"/> finds them again.</param>
    /// <param name="limits">The shared server's limits; the defaults unless given.</param>
    public TestBackend(int seed = 1, bool onDisk = false, BackendLimits? limits = null)
    {
        options = new BackendOptions
        {
            Folder = onDisk ? Directory.CreateTempSubdirectory("tavrelin").FullName : null,
            UseWorkerThread = false,
            Time = Clock,
            Random = new Random(seed),
            Limits = limits ?? new(),
            PasswordRounds = 1000,
            OnFault = (key, exception) => throw new InvalidOperationException($"The handler of \"{key}\" crashed.", exception),
        };
        Host = new GameBackend(options);
    }

    public FakeTimeProvider Clock { get; } = new(Start);

    public GameBackend Host { get; private set; }

    public string? Folder => options.Folder;

    /// <summary>A game that has connected but not signed in. The same name is the same device.</summary>
    public TestPlayer Connect(string? device = null)
    {
        players.Add(new TestPlayer(this, device ?? $"device{players.Count}"));
        return players[^1];
    }

    /// <summary>A signed-in player: a new one, unless the device has signed in before.</summary>
    public TestPlayer SignIn(string? device = null)
    {
        var player = Connect(device);
        player.SignIn();
        return player;
    }

    public void Advance(TimeSpan time) => Clock.Advance(time);

    public void AdvanceDays(double days) => Advance(TimeSpan.FromDays(days));

    /// <summary>Ends the backend and every game, replies unread, and starts the backend again.</summary>
    public void Restart()
    {
        Stop();
        Host = new GameBackend(options);
    }

    /// <summary>Every row of every table, to show that something changed nothing.</summary>
    public string Snapshot() => Host.Run(null, context => string.Join('\n', context.Database
        .Query("SELECT name FROM sqlite_schema WHERE type = 'table'", row => row.GetString(0))
        .SelectMany(table => context.Database.Query(
            $"SELECT * FROM {table}", row => string.Join('|', Enumerable.Range(0, row.FieldCount).Select(row.GetValue))))));

    public void Dispose()
    {
        Stop();
        if (Folder is not null)
            Directory.Delete(Folder, recursive: true);
    }

    void Stop()
    {
        players.ForEach(player => player.Client.Dispose());
        Host.Dispose();
    }
}
