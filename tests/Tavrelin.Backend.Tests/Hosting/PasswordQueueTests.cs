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
        var (before, home) = Open("192.0.2.1");
        home.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = Password }));
        Assert.Null(Take(before, 1)[0].Errors);

        // Thirty connections of one address send a guess together: its two tries take the two places that one address has
        // in the queue; the rest are answered at once.
        backend.Hashing.Wait();
        var guessers = Enumerable.Range(0, 30).Select(_ => Open("203.0.113.7")).ToArray();
        foreach (var (_, session) in guessers)
            session.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = "wrong" }));
        var refused = guessers[2..].Select(guesser => Take(guesser.Replies, 1)[0].Errors).ToList();
        Assert.All(refused, errors => Assert.Equal(("TOO_MANY_TRIES", "ADDRESS_CROWDED", 1), Refusal(errors)));

        // Another player from an address of his own, and the owner from her home, find room in the queue.
        var (answered, bob) = Open("192.0.2.2");
        bob.Receive(Message("1", SignInKeys.Email, new { userName = "bob@example.org", password = Password }));
        var (welcomed, ada) = Open("192.0.2.1");
        ada.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = Password }));

        // The guesser's two tries fill the account's places for addresses that are not guessing at it and not its home: a
        // third address waits a second.
        var (crowded, third) = Open("192.0.2.3");
        third.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = Password }));
        Assert.Equal(("TOO_MANY_TRIES", "CROWDED", 1), Refusal(Take(crowded, 1)[0].Errors));
        backend.Hashing.Release();
        Assert.Null(Take(answered, 1)[0].Errors);
        Assert.Null(Take(welcomed, 1)[0].Errors);
        var guessed = guessers[..2].Select(guesser => Take(guesser.Replies, 1)[0].Errors?.GetString("DETAILS"));
        Assert.All(guessed, details => Assert.Equal("UNRECOGNISED", details));
    }

    [Fact]
    public void TheQueueIsSharedOutByAddressAndAPlaceWhereAPlayerSignedInRightlyGoesFirst()
    {
        const string Home = "192.0.2.1";
        var (registered, registering) = Open();
        registering.Receive(Message("1", SignInKeys.Register, Registration("ada@example.org")));
        Take(registered, 1);
        var (welcomed, ada) = Open(Home);
        ada.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = Password }));
        Assert.Null(Take(welcomed, 1)[0].Errors);

        // Two addresses with many connections take two places each, which is all that addresses new to the server may
        // take of five: a third address is refused as busy, while the home finds its place.
        ConcurrentQueue<string> answered = [];
        backend.Hashing.Wait();
        var sent = new[] { "A", "A", "A", "B", "B", "C", "Home" }.Select((who, i) =>
        {
            var replies = new BlockingCollection<BackendMessage>();
            var session = backend.OpenSession(text =>
            {
                answered.Enqueue(who);
                replies.Add(Json.Read<BackendMessage>(text));
            }, who == "Home" ? Home : $"203.0.113.{who[0]}");
            var email = who == "Home" ? "ada@example.org" : $"nobody{i}@example.org";
            session.Receive(Message("1", SignInKeys.Email, new { userName = email, password = Password }));
            return (who, replies);
        }).ToList();
        Assert.Equal(("TOO_MANY_TRIES", "ADDRESS_CROWDED", 1), Refusal(Take(sent[2].replies, 1)[0].Errors));
        Assert.Equal("BUSY", Take(sent[5].replies, 1)[0].Errors?.GetString("DETAILS"));
        backend.Hashing.Release();

        // The home first, then the addresses in turn, however many connections each has.
        Assert.Null(Take(sent[6].replies, 1)[0].Errors);
        Assert.All(sent.Where((_, i) => i is 0 or 1 or 3 or 4), one => Take(one.replies, 1));
        Assert.Equal(["A", "C", "Home", "A", "B", "A", "B"], answered);
    }

    /// <summary>
    /// Seventeen addresses, each signed in rightly to an account of its own, fill the queue with registrations: bad names,
    /// answered at once, and then new e-mail addresses, beyond which their own accounts give them no place kept for homes.
    /// The owner at home takes one, as the home of her account; a stranger finds the queue full.
    /// </summary>
    [Fact]
    public void OnlyAnAccountsOwnHomeComesFirstAndRegistrationsTakeNoPlaceTheyNeedNot()
    {
        string Address(int index) => $"203.0.113.{index + 1}";
        var (registered, registering) = Open();
        for (var index = 0; index <= 17; index++)
            registering.Receive(Message($"{index}", SignInKeys.Register, Registration($"own{index}@example.org")));
        Assert.All(Take(registered, 18), reply => Assert.Null(reply.Errors));
        for (var index = 0; index <= 17; index++)
        {
            var (answered, home) = Open(index == 17 ? "192.0.2.1" : Address(index));
            home.Receive(Message("1", SignInKeys.Email, new { userName = $"own{index}@example.org", password = Password }));
            Assert.Null(Take(answered, 1)[0].Errors);
        }

        backend.Hashing.Wait();
        List<BlockingCollection<BackendMessage>> waiting = [];
        var refused = new List<string?>();
        for (var index = 0; index < 17; index++)
        {
            foreach (var email in new[] { "no address", "no.address", $"new{index}.a@example.org", $"new{index}.b@example.org" })
            {
                var (replies, session) = Open(Address(index));
                session.Receive(Message("1", SignInKeys.Register, Registration(email)));
                if (email.Contains('@'))
                    waiting.Add(replies);
                else
                    refused.Add(Take(replies, 1)[0].Errors?.GetString("USERNAME"));
            }
        }
        Assert.All(refused, reason => Assert.Equal("INVALID", reason));

        // Four of the five places are for anyone: one is being hashed and three wait; the rest are busy.
        var busy = waiting.Skip(4).Select(replies => Take(replies, 1)[0].Errors?.GetString("DETAILS")).ToList();
        Assert.All(busy, details => Assert.Equal("BUSY", details));
        var (stranger, other) = Open("198.51.100.1");
        other.Receive(Message("1", SignInKeys.Email, new { userName = "own0@example.org", password = Password }));
        Assert.Equal("BUSY", Take(stranger, 1)[0].Errors?.GetString("DETAILS"));
        var (welcomed, ada) = Open("192.0.2.1");
        ada.Receive(Message("1", SignInKeys.Email, new { userName = "own17@example.org", password = Password }));
        backend.Hashing.Release();
        Assert.Null(Take(welcomed, 1)[0].Errors);
        Assert.All(waiting.Take(4), replies => Assert.Null(Take(replies, 1)[0].Errors));
    }

    /// <summary>
    /// One address made the home of accounts of its own, signing in to them again and again: its sign-ins from homes hold
    /// its address's places, not one for each account, and the owner at home elsewhere still finds one.
    /// </summary>
    [Fact]
    public void AnAddressWithAccountsOfItsOwnHoldsNoMorePlacesAtHomeThanItsOwn()
    {
        const string Many = "203.0.113.1";
        var (registered, registering) = Open();
        for (var index = 0; index <= 3; index++)
            registering.Receive(Message($"{index}", SignInKeys.Register, Registration($"own{index}@example.org")));
        Assert.All(Take(registered, 4), reply => Assert.Null(reply.Errors));
        for (var index = 0; index <= 3; index++)
        {
            var (answered, home) = Open(index == 3 ? "192.0.2.1" : Many);
            home.Receive(Message("1", SignInKeys.Email, new { userName = $"own{index}@example.org", password = Password }));
            Assert.Null(Take(answered, 1)[0].Errors);
        }

        backend.Hashing.Wait();
        List<BlockingCollection<BackendMessage>> all = [];
        for (var index = 0; index < 6; index++)
        {
            var (replies, session) = Open(Many);
            var email = $"own{index % 3}@example.org";
            session.Receive(Message("1", SignInKeys.Email, new { userName = email, password = Password }));
            all.Add(replies);
        }
        Assert.All(
            all[2..], replies => Assert.Equal(("TOO_MANY_TRIES", "ADDRESS_CROWDED", 1), Refusal(Take(replies, 1)[0].Errors)));
        var (welcomed, ada) = Open("192.0.2.1");
        ada.Receive(Message("1", SignInKeys.Email, new { userName = "own3@example.org", password = Password }));
        backend.Hashing.Release();
        Assert.Null(Take(welcomed, 1)[0].Errors);
        Assert.All(all[..2], replies => Assert.Null(Take(replies, 1)[0].Errors));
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

    static (string?, string?, int?) Refusal(ScriptData? errors) =>
        (errors?.GetString("DETAILS"), errors?.GetString("LIMIT"), errors?.GetInt("WAIT"));

    static object Registration(string email) => new { userName = email, password = Password, displayName = "" };

    static string Message(string id, string key, object? attributes = null) =>
        Json.Write(new ClientMessage(id, key, ScriptData.From(attributes ?? new { })));

    static List<BackendMessage> Take(BlockingCollection<BackendMessage> replies, int count) =>
        [.. Enumerable.Range(0, count).Select(_ =>
            replies.TryTake(out var reply, TimeSpan.FromSeconds(30)) ? reply : throw new TimeoutException())];
}
