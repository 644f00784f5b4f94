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

    /// <summary>
    /// The five places go by network: one network's two addresses take four, as many as their own places let them; another
    /// network takes the last, and then one of the first network's, which is answered as busy; and an owner's home on a third
    /// network takes another. A network that holds one fewer than the most is refused. Then the networks take turns, the home
    /// first in its own.
    /// </summary>
    [Fact]
    public void TheQueueIsSharedOutByNetworkAndAHomeGoesFirstInItsNetworksTurn()
    {
        const string Home = "192.0.2.1";
        var (registered, registering) = Open();
        registering.Receive(Message("1", SignInKeys.Register, Registration("ada@example.org")));
        Take(registered, 1);
        var (welcomed, ada) = Open(Home);
        ada.Receive(Message("1", SignInKeys.Email, new { userName = "ada@example.org", password = Password }));
        Assert.Null(Take(welcomed, 1)[0].Errors);

        ConcurrentQueue<string> hashed = [];
        backend.Hashing.Wait();
        var sent = new[]
        {
            ("A1", "203.0.113.1"), ("A2", "203.0.113.1"), ("A3", "203.0.113.1"), ("B1", "203.0.113.2"), ("B2", "203.0.113.2"),
            ("C", "198.51.100.1"), ("D", "198.51.100.2"), ("Home", Home), ("E", "192.0.2.2"),
        }.Select(sender =>
        {
            var (who, address) = sender;
            var replies = new BlockingCollection<BackendMessage>();
            var session = backend.OpenSession(text =>
            {
                var reply = Json.Read<BackendMessage>(text);
                if (reply.Errors?.GetString("DETAILS") is null or "UNRECOGNISED")
                    hashed.Enqueue(who);
                replies.Add(reply);
            }, address);
            var email = who == "Home" ? "ada@example.org" : $"nobody.{who}@example.org";
            session.Receive(Message("1", SignInKeys.Email, new { userName = email, password = Password }));
            return (who, replies);
        }).ToDictionary();
        Assert.Equal(("TOO_MANY_TRIES", "ADDRESS_CROWDED", 1), Refusal(Take(sent["A3"], 1)[0].Errors));
        Assert.All(["B2", "B1", "E"], who => Assert.Equal("BUSY", Take(sent[who], 1)[0].Errors?.GetString("DETAILS")));
        backend.Hashing.Release();

        Assert.Null(Take(sent["Home"], 1)[0].Errors);
        Assert.All(["A1", "A2", "C", "D"], who => Take(sent[who], 1));
        Assert.Equal(["A1", "C", "Home", "A2", "D"], hashed);
    }

    /// <summary>
    /// Seventeen addresses of one network, each signed in rightly to an account of its own, fill the queue with registrations
    /// of new e-mail addresses: bad names are answered at once, and beyond the places of their addresses and their network
    /// they are busy. A stranger on another network and the owner at home each take one of the network's places.
    /// </summary>
    [Fact]
    public void SeventeenKnownAddressesThatRegisterTurnNoOneAway()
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
        Assert.All(waiting.Skip(5), replies => Assert.Equal("BUSY", Take(replies, 1)[0].Errors?.GetString("DETAILS")));

        var (stranger, other) = Open("198.51.100.1");
        other.Receive(Message("1", SignInKeys.Email, new { userName = "own0@example.org", password = Password }));
        var (welcomed, ada) = Open("192.0.2.1");
        ada.Receive(Message("1", SignInKeys.Email, new { userName = "own17@example.org", password = Password }));
        Assert.All(waiting.Skip(3).Take(2), replies => Assert.Equal("BUSY", Take(replies, 1)[0].Errors?.GetString("DETAILS")));
        backend.Hashing.Release();
        Assert.Null(Take(stranger, 1)[0].Errors);
        Assert.Null(Take(welcomed, 1)[0].Errors);
        Assert.All(waiting.Take(3), replies => Assert.Null(Take(replies, 1)[0].Errors));
    }

    /// <summary>
    /// Seventeen addresses, each made a home of one of three accounts of their own by one right sign-in, sign in rightly from
    /// home on two connections each and fill the 34 places; from one /24, from one /48, or each from a /24 of its own. The
    /// owner at home, a bystander and a new player each take one of the places of a network that holds most, which is
    /// answered as busy, once; and each of them is answered in.
    /// </summary>
    [Theory]
    [InlineData("one /24")]
    [InlineData("one /48")]
    [InlineData("seventeen /24s")]
    public void RightSignInsFromHomesOfAFewNetworksTurnNoOneAway(string shape)
    {
        string Attacker(int index) => shape switch
        {
            "one /24" => $"203.0.113.{index + 1}",
            "one /48" => $"2001:db8:7:{index + 1:x}::/64",
            _ => $"10.{index + 1}.0.7",
        };
        using var flooded = new GameBackend(new()
        {
            PasswordRounds = Rounds,
            OnFault = (key, exception) => throw new InvalidOperationException(key, exception),
        });
        (BlockingCollection<BackendMessage>, Session) OpenOn(string? address)
        {
            BlockingCollection<BackendMessage> replies = [];
            return (replies, flooded.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), address));
        }
        BlockingCollection<BackendMessage> SignIn(string address, string email)
        {
            var (replies, session) = OpenOn(address);
            session.Receive(Message("1", SignInKeys.Email, new { userName = email, password = Password }));
            return replies;
        }
        var (registered, registering) = OpenOn(null);
        string[] emails = ["own0@example.org", "own1@example.org", "own2@example.org", "ada@example.org", "bob@example.org"];
        foreach (var email in emails)
            registering.Receive(Message(email, SignInKeys.Register, Registration(email)));
        Assert.All(Take(registered, emails.Length), reply => Assert.Null(reply.Errors));
        for (var index = 0; index < 17; index++)
            Assert.Null(Take(SignIn(Attacker(index), emails[index % 3]), 1)[0].Errors);
        Assert.Null(Take(SignIn("192.0.2.1", "ada@example.org"), 1)[0].Errors);

        flooded.Hashing.Wait();
        flooded.Hashing.Wait();
        var flood = Enumerable.Range(0, 34).Select(sent => SignIn(Attacker(sent / 2), emails[sent / 2 % 3])).ToList();
        Assert.Equal(34, flooded.Run(null, _ => flooded.SignInLimits.PlacesTaken));
        var owner = SignIn("192.0.2.1", "ada@example.org");
        var bystander = SignIn("198.51.100.9", "bob@example.org");
        var (newcomer, registration) = OpenOn("100.64.1.1");
        registration.Receive(Message("1", SignInKeys.Register, Registration("new@example.org")));
        Assert.Equal(34, flooded.Run(null, _ => flooded.SignInLimits.PlacesTaken));
        flooded.Hashing.Release(2);

        Assert.All([owner, bystander, newcomer], replies => Assert.Null(Take(replies, 1)[0].Errors));
        var floodReplies = flood.Select(replies => Take(replies, 1)[0].Errors?.GetString("DETAILS")).ToList();
        Assert.Equal(3, floodReplies.Count(details => details == "BUSY"));
        Assert.Equal(31, floodReplies.Count(details => details is null));
        flooded.Run(null, _ => { });
        Assert.All(flood, replies => Assert.Empty(replies));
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
