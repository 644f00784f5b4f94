using System.Collections.Concurrent;

namespace Tavrelin.Backend.Tests;

/// <summary>
/// What a sign-in or registration is is decided once, when it is let in, and held to its end, whatever changes while its
/// password is hashed; it is answered once; and it counts as a new account only if it makes one.
/// </summary>
public sealed class SignInDecidedOnceTests
{
    const string Password = "correct horse", Address = "198.51.100.7";

    /// <summary>
    /// A guest registers, and while the password is hashed a second connection of the same device signs in, which ends the
    /// first session. The registration names the guest all the same: it makes no account that no bound counted.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 12)]
    public void AGuestsRegistrationNamesTheGuestWhoeverSignsInMeanwhile(int bound, int rounds)
    {
        using var host = Backend(new() { NewAccountsPerMinute = bound, NewAccountsPerNetwork = bound, NewAccountsInAll = bound });
        for (var round = 0; round < rounds; round++)
        {
            var secret = TestPlayer.SecretOf($"device {round}");
            var first = Open(host);
            first.Send("1", SignInKeys.Device, new { secret });
            if (first.Take().Errors is not null)
                continue;
            host.Hashing.Wait();
            first.Send("2", SignInKeys.Register, new { userName = $"player{round}@example.org", password = Password, displayName = "" });
            var second = Open(host);
            second.Send("1", SignInKeys.Device, new { secret });
            Assert.Null(second.Take().Errors);
            host.Hashing.Release();
            Assert.Null(first.Take().Errors);
        }

        var (players, registered) = host.Run(null, context => (
            context.Database.Number("SELECT count(*) FROM players"),
            context.Database.Number("SELECT count(*) FROM email_logins")));
        Assert.Equal((bound, bound), (players, registered));
    }

    /// <summary>
    /// A sign-in whose receiving batch cannot be stored is answered as failed, and that is all: its hash is taken back, so it
    /// never signs in later, and never ends the game that plays the account.
    /// </summary>
    [Fact]
    public void ASignInAnsweredAsFailedIsNeverSignedInAfter()
    {
        using var host = Backend(new());
        var playing = Open(host, "203.0.113.1");
        playing.Send("1", SignInKeys.Register, new { userName = "ada@example.org", password = Password, displayName = "" });
        Assert.Null(playing.Take().Errors);
        host.Run(null, context => context.Database.Execute(
            "CREATE TABLE fault (x); CREATE TRIGGER fault BEFORE INSERT ON fault BEGIN SELECT RAISE(ROLLBACK, 'locked'); END"));

        var late = Open(host);
        var signIn = new ClientMessage("1", SignInKeys.Email, ScriptData.From(new { userName = "ada@example.org", password = Password }));
        host.Post(new Job(
            batch =>
            {
                host.Receive(batch, late.Session, signIn, late.Replies.Add);
                host.Database.Execute("INSERT INTO fault (x) VALUES (1)");
            },
            exception => late.Replies.Add(host.Explain(signIn, exception))));
        Assert.Equal("FAILED", late.Take().Errors?.GetString("backend"));

        // A sign-in that is hashed after it has had its turn, were it still in the queue.
        var after = Open(host, "192.0.2.9");
        after.Send("1", SignInKeys.Email, new { userName = "ada@example.org", password = "wrong horse" });
        Assert.Equal("UNRECOGNISED", after.Take().Errors?.GetString("DETAILS"));

        late.Send("2", "getStamina");
        Assert.Equal("NOT_SIGNED_IN", late.Take().Errors?.GetString(SignInKeys.ErrorKey));
        Assert.Empty(late.Replies);
        playing.Send("2", "getStamina");
        Assert.Null(playing.Take().Errors);
        Assert.Equal(0, host.Run(null, _ => host.SignInLimits.PlacesTaken));
    }

    /// <summary>Of two registrations of one e-mail address that race, the one refused after its hash uses up nothing.</summary>
    [Fact]
    public void ARegistrationRefusedAfterItsHashCountsAsNoNewAccount()
    {
        using var host = Backend(new() { NewAccountsPerMinute = 2 });
        var games = new[] { Open(host), Open(host) };
        host.Hashing.Wait();
        foreach (var game in games)
            game.Send("1", SignInKeys.Register, new { userName = "ada@example.org", password = Password, displayName = "" });
        host.Hashing.Release();
        var outcomes = games.Select(game => game.Take().Errors?.GetString("USERNAME")).Order();
        Assert.Equal([null, "TAKEN"], outcomes);

        var next = Open(host);
        next.Send("1", SignInKeys.Register, new { userName = "bob@example.org", password = Password, displayName = "" });
        Assert.Null(next.Take().Errors);
        next.Send("2", SignInKeys.Device, new { secret = TestPlayer.SecretOf("one too many") });
        Assert.Equal("TOO_MANY_ACCOUNTS", next.Take().Errors?.GetString("secret"));
    }

    static GameBackend Backend(BackendLimits limits) => new(new()
    {
        Limits = limits with { PasswordChecksAtOnce = 1 },
        PasswordRounds = 1000,
        // The batch that cannot be stored is such a fault, and is answered as one.
        OnFault = (_, _) => { },
    });

    static Game Open(GameBackend host, string address = Address)
    {
        var replies = new BlockingCollection<BackendMessage>();
        return new(host.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), address), replies);
    }

    sealed record Game(Session Session, BlockingCollection<BackendMessage> Replies)
    {
        public void Send(string id, string key, object? attributes = null) =>
            Session.Receive(Json.Write(new ClientMessage(id, key, ScriptData.From(attributes ?? new { }))));

        public BackendMessage Take() =>
            Replies.TryTake(out var reply, TimeSpan.FromSeconds(30)) ? reply : throw new TimeoutException();
    }
}
