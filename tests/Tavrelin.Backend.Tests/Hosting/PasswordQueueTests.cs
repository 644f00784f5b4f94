using System.Collections.Concurrent;

namespace Tavrelin.Backend.Tests;

/// <summary>
/// Password events on a backend with its own thread, where the hash is worked out on yet another. A test that holds the one
/// place for a hash knows what waits for it, however fast the machine.
/// </summary>
public sealed class PasswordQueueTests : IDisposable
{
    const int Rounds = 1000;
    const string Password = "correct horse";

    readonly GameBackend backend;

    public PasswordQueueTests() => backend = new GameBackend(new()
    {
        Limits = new() { PasswordChecksAtOnce = 1, PasswordChecksWaiting = 4 },
        PasswordRounds = Rounds,
        OnFault = (key, exception) => throw new InvalidOperationException(key, exception),
    });

    [Fact]
    public void AConnectionsLaterEventsWaitForItsPasswordSignIn()
    {
        var (replies, session) = Open();
        session.Receive(Message("1", SignInKeys.Register, Registration("ada@example.org")));
        session.Receive(Message("2", "getStamina"));
        session.Dispose();
        var (again, next) = Open();
        next.Receive(Message("3", SignInKeys.Email, new { userName = "ada@example.org", password = Password }));
        next.Receive(Message("4", "getStamina"));

        Assert.All([.. Take(replies, 2), .. Take(again, 2)], reply => Assert.Null(reply.Errors));
        Assert.Empty(replies);
    }

    [Fact]
    public void BeyondTheQueueASignInIsRefusedAsBusyAndChangesNothing()
    {
        var games = Enumerable.Range(0, 6).Select(_ => Open()).ToArray();
        backend.Hashing.Wait();
        for (var game = 0; game < games.Length; game++)
            games[game].Session.Receive(Message("1", SignInKeys.Register, Registration($"player{game}@example.org")));

        // One is being hashed and four wait, as the queue holds; the rest are answered at once.
        var refused = games[5..].Select(game => Take(game.Replies, 1)[0]).ToList();
        Assert.All(refused, reply => Assert.Equal("BUSY", reply.Errors?.GetString("DETAILS")));
        backend.Hashing.Release();
        Assert.All(games[..5], game => Assert.Null(Take(game.Replies, 1)[0].Errors));
        Assert.Equal(5, backend.Run(null, context => context.Database.Number("SELECT count(*) FROM email_logins")));
    }

    [Fact]
    public void GuessesFromManyConnectionsAreAnsweredAtOnceUnhashedAndLeaveTheQueueToOthers()
    {
        var (registered, registering) = Open();
        registering.Receive(Message("1", SignInKeys.Register, Registration("ada@example.org")));
        registering.Receive(Message("2", SignInKeys.Register, Registration("bob@example.org")));
        Take(registered, 2);

        // Thirty connections of one address send a guess together: its first try, and as many more as an account may have
        // hashed at once from a guessing address, wait; the rest are answered at once.
        backend.Hashing.Wait();
        var guessers = Enumerable.Range(0, 30).Select(_ => Open("203.0.113.7")).ToArray();
        foreach (var (_, session) in guessers)
            session.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = "wrong" }));
        var refused = guessers[3..].Select(guesser => Take(guesser.Replies, 1)[0]).ToList();
        Assert.All(refused, reply => Assert.Equal("TOO_MANY_TRIES", reply.Errors?.GetString("DETAILS")));
        Assert.All(refused, reply => Assert.Equal(1, reply.Errors?.GetInt("WAIT")));

        // Another player, and the owner, each from a home of their own, find room in the queue.
        var (answered, bob) = Open("192.0.2.2");
        bob.Receive(Message("1", SignInKeys.Email, new { userName = "bob@example.org", password = Password }));
        var (welcomed, ada) = Open("192.0.2.1");
        ada.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = Password }));
        backend.Hashing.Release();
        Assert.Null(Take(answered, 1)[0].Errors);
        Assert.Null(Take(welcomed, 1)[0].Errors);
        var guessed = guessers[..3].Select(guesser => Take(guesser.Replies, 1)[0].Errors?.GetString("DETAILS"));
        Assert.All(guessed, details => Assert.Equal("UNRECOGNISED", details));
    }

    [Fact]
    public void AnAddressThatIsRegisteredWhileItsSignInIsHashedIsCheckedAgain()
    {
        var (replies, game) = Open("192.0.2.1");
        backend.Hashing.Wait();
        game.Receive(Message("1", SignInKeys.Email, new { userName = "bob@example.org", password = Password }));
        var bob = backend.Run(null, context =>
        {
            var player = context.CreatePlayer();
            context.Database.Execute(
                "INSERT INTO email_logins (email, player, password) VALUES ($1, $2, $3)",
                "bob@example.org", player.Id, Secrets.HashPassword(Password, Rounds));
            return player.Id;
        });
        backend.Hashing.Release();

        Assert.Equal(bob, Take(replies, 1)[0].Data?.GetString("playerID"));
    }

    public void Dispose() => backend.Dispose();

    (BlockingCollection<BackendMessage> Replies, Session Session) Open(string? remoteAddress = null)
    {
        BlockingCollection<BackendMessage> replies = [];
        return (replies, backend.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), remoteAddress));
    }

    static object Registration(string email) => new { userName = email, password = Password, displayName = "" };

    static string Message(string id, string key, object? attributes = null) =>
        Json.Write(new ClientMessage(id, key, ScriptData.From(attributes ?? new { })));

    static List<BackendMessage> Take(BlockingCollection<BackendMessage> replies, int count) =>
        [.. Enumerable.Range(0, count).Select(_ =>
            replies.TryTake(out var reply, TimeSpan.FromSeconds(30)) ? reply : throw new TimeoutException())];
}
