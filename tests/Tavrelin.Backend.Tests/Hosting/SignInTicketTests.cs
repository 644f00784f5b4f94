namespace Tavrelin.Backend.Tests;

/// <summary>
/// What letting a password sign-in in takes (a place in the queue of hashes, and the places of its address and account) is
/// given back once, however the sign-in ends.
/// </summary>
public sealed class SignInTicketTests
{
    const string Ada = "ada@example.org", Password = "correct horse", Home = "192.0.2.1";

    /// <summary>
    /// A batch that cannot be stored, as when a backup holds the save longer than the busy timeout: each sign-in is answered
    /// as failed, and gives its places back, so that the address is not shut out once the save is free again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASignInWhoseBatchFailsGivesBackWhatItTook(bool useWorkerThread)
    {
        using var backend = Backend(useWorkerThread);
        Register(backend);
        backend.Run(null, context => context.Database.Execute(
            "CREATE TRIGGER fault BEFORE UPDATE ON players BEGIN SELECT RAISE(ROLLBACK, 'locked'); END"));
        for (var attempt = 0; attempt < 3; attempt++)
            Assert.Equal("FAILED", SignIn(backend, Home, Password).Errors?.GetString("backend"));
        Assert.Equal(0, backend.Run(null, _ => backend.SignInLimits.PlacesTaken));

        backend.Run(null, context => context.Database.Execute("DROP TRIGGER fault"));
        Assert.Null(SignIn(backend, Home, Password).Errors);
    }

    /// <summary>
    /// A batch that fails while the sign-in is applied, once its hash is done: what the connection sent meanwhile is still
    /// answered, in its turn.
    /// </summary>
    [Fact]
    public void TheEventsThatWaitedForASignInWhoseBatchFailsAreAnswered()
    {
        using var backend = Backend(useWorkerThread: true);
        Register(backend);
        backend.Run(null, context => context.Database.Execute(
            "CREATE TRIGGER fault BEFORE UPDATE ON players BEGIN SELECT RAISE(ROLLBACK, 'locked'); END"));
        var replies = new System.Collections.Concurrent.BlockingCollection<BackendMessage>();
        using var session = backend.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), Home);
        backend.Hashing.Wait();
        session.Receive(SignInMessage(Ada, Password));
        session.Receive(Json.Write(new ClientMessage("2", "getStamina", new ScriptData())));
        backend.Hashing.Release();

        var answered = new List<BackendMessage>();
        while (answered.Count < 2 && replies.TryTake(out var reply, TimeSpan.FromSeconds(30)))
            answered.Add(reply);
        Assert.Equal(["1", "2"], answered.Select(reply => reply.Id));
        Assert.Equal("FAILED", answered[0].Errors?.GetString("backend"));
    }

    /// <summary>A connection that is gone before its hash is done, and a sign-in checked again after a stale hash.</summary>
    [Fact]
    public void ASignInWhoseConnectionIsGoneOrWhoseHashIsStaleGivesBackWhatItTookOnce()
    {
        using var backend = Backend(useWorkerThread: true);
        Register(backend);
        backend.Hashing.Wait();
        var gone = backend.OpenSession(_ => { }, Home);
        gone.Receive(SignInMessage(Ada, Password));
        gone.Dispose();
        var replies = new System.Collections.Concurrent.BlockingCollection<BackendMessage>();
        using var stale = backend.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), "192.0.2.2");
        stale.Receive(SignInMessage("bob@example.org", Password));
        backend.Run(null, context => context.Database.Execute(
            "INSERT INTO email_logins (email, player, password) VALUES ($1, $2, $3)",
            "bob@example.org", context.CreatePlayer().Id, Secrets.HashPassword(Password, 1000)));
        Assert.Equal(2, backend.Run(null, _ => backend.SignInLimits.PlacesTaken));
        backend.Hashing.Release();

        Assert.True(replies.TryTake(out var reply, TimeSpan.FromSeconds(30)));
        Assert.Null(reply.Errors);
        Assert.Equal(0, backend.Run(null, _ => backend.SignInLimits.PlacesTaken));
    }

    /// <summary>An action that throws, which none should, leaves the queue running for those after it.</summary>
    [Fact]
    public void AHashThatThrowsLeavesTheQueueRunning()
    {
        using var places = new SemaphoreSlim(1);
        var queue = new HashQueue(places, atOnce: 1);
        queue.Add(
            "198.51.100.0/24", isFromHome: false, isAlone: true, () => throw new InvalidOperationException("A hash that throws."),
            () => true);
        using var ran = new ManualResetEventSlim();
        queue.Add("203.0.113.0/24", isFromHome: false, isAlone: true, ran.Set, () => true);
        Assert.True(ran.Wait(TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Networks take turns, one hash each; within a network's turn a sign-in from home comes first, whatever came before it
    /// from the network. A hash let go is never run, and its network keeps no turn for it. A network that had nothing in the
    /// queue goes before those that had.
    /// </summary>
    [Fact]
    public void NetworksTakeTurnsAndAHomeComesFirstOnlyInItsOwnNetworksTurn()
    {
        using var places = new SemaphoreSlim(1);
        places.Wait();
        var queue = new HashQueue(places, atOnce: 1);
        var ran = new System.Collections.Concurrent.BlockingCollection<string>();
        List<string> letGo = [];
        void Add(string network, bool isFromHome, bool isAlone, string name) =>
            queue.Add(network, isFromHome, isAlone, () => ran.Add(name), () =>
            {
                letGo.Add(name);
                return true;
            });
        Add("A", isFromHome: false, isAlone: true, "a stranger");
        Add("A", isFromHome: true, isAlone: false, "a home");
        Add("A", isFromHome: false, isAlone: false, "a last");
        Add("B", isFromHome: false, isAlone: true, "b 1");
        Add("B", isFromHome: false, isAlone: false, "b 2");
        Add("C", isFromHome: true, isAlone: true, "c home");
        Add("D", isFromHome: true, isAlone: true, "d home");
        Assert.True(queue.TryLetGo("A"));
        Assert.True(queue.TryLetGo("D"));
        Assert.False(queue.TryLetGo("D"));
        places.Release();

        string Next() => ran.Take(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);
        Assert.Equal(["a home", "b 1", "c home", "a stranger", "b 2"], Enumerable.Range(0, 5).Select(_ => Next()).ToList());
        Assert.Equal(["a last", "d home"], letGo);

        // A network whose sign-in is still being hashed elsewhere waits behind one that had none.
        places.Wait();
        Add("G", isFromHome: false, isAlone: false, "g 1");
        Add("H", isFromHome: false, isAlone: true, "h 1");
        Add("G", isFromHome: false, isAlone: false, "g 2");
        places.Release();
        Assert.Equal(["h 1", "g 1", "g 2"], Enumerable.Range(0, 3).Select(_ => Next()).ToList());
    }

    static GameBackend Backend(bool useWorkerThread) => new(new()
    {
        UseWorkerThread = useWorkerThread,
        Limits = new() { PasswordChecksAtOnce = 1, PasswordChecksWaiting = 4 },
        PasswordRounds = 1000,
        OnFault = (_, _) => { },
    });

    static void Register(GameBackend backend)
    {
        var attributes = ScriptData.From(new { userName = Ada, password = Password, displayName = "" });
        Assert.Null(Send(backend, null, Json.Write(new ClientMessage("1", SignInKeys.Register, attributes))).Errors);
    }

    static BackendMessage SignIn(GameBackend backend, string address, string password) =>
        Send(backend, address, SignInMessage(Ada, password));

    static string SignInMessage(string email, string password) =>
        Json.Write(new ClientMessage("1", SignInKeys.Email, ScriptData.From(new { userName = email, password })));

    static BackendMessage Send(GameBackend backend, string? address, string message)
    {
        var replies = new System.Collections.Concurrent.BlockingCollection<BackendMessage>();
        using var session = backend.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), address);
        session.Receive(message);
        return replies.TryTake(out var reply, TimeSpan.FromSeconds(30)) ? reply : throw new TimeoutException();
    }
}
