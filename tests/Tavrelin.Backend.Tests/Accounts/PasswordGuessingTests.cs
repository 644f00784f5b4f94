namespace Tavrelin.Backend.Tests;

/// <summary>
/// Password sign-ins from remote addresses, each on a connection of its own, as a guesser who reconnects after every answer
/// sends them. The clock is the backend's own, so a minute of guessing takes no time.
/// </summary>
public sealed class PasswordGuessingTests : BackendTest
{
    const string Ada = "ada@example.org", Bob = "bob@example.org", Password = "correct horse";
    const string AdasHome = "192.0.2.1", BobsHome = "192.0.2.2";

    readonly List<SignInRefusal> reported = [];

    public PasswordGuessingTests()
    {
        foreach (var email in new[] { Ada, Bob })
        {
            var game = backend.Connect();
            Assert.False(game.Await(done => game.Client.Register(email, Password, "", done)).HasErrors);
        }
        backend.Host.SignInRefused += (refusal, _) => reported.Add(refusal);
    }

    [Theory]
    [InlineData(1, 19, 20)]
    [InlineData(50, 3, 100)]
    public void GuessesAreCountedByAddressAndByAccountAndLeaveTheOwnerAndOthersFree(int addresses, int connections, int most)
    {
        List<DateTimeOffset> wrong = [];
        var refused = 0;
        for (var second = 0; second < 150; second++)
        {
            for (var guess = 0; guess < addresses * connections; guess++)
            {
                var errors = Try(Guesser(guess % addresses), Ada, $"guess {second}").Errors!;
                if (errors.GetString("DETAILS") == "UNRECOGNISED")
                {
                    wrong.Add(backend.Clock.GetUtcNow());
                    continue;
                }
                Assert.Equal("TOO_MANY_TRIES", errors.GetString("DETAILS"));
                Assert.InRange(errors.GetInt("WAIT") ?? 0, 1, 6);
                refused++;
            }

            // Beyond the tries even the right password is not worked out, and the answer is the same. Meanwhile another
            // player, and the owner, each from a home of their own, get in.
            if (second % 10 == 0)
            {
                Assert.Equal("TOO_MANY_TRIES", Try(Guesser(0), Ada, Password).Errors!.GetString("DETAILS"));
                refused++;
                Assert.Null(Try(AdasHome, Ada, Password).Errors);
            }
            if (second % 5 == 0)
                Assert.Null(Try(BobsHome, Bob, Password).Errors);
            backend.Advance(TimeSpan.FromSeconds(1));
        }

        // In any minute, and not by refusing nearly everyone.
        Assert.All(wrong, start => Assert.InRange(wrong.Count(at => at >= start && at < start.AddMinutes(1)), 1, most));
        Assert.InRange(wrong.Count(at => at < TestBackend.Start.AddMinutes(1)), most / 2, most);
        Assert.Equal(refused, reported.Count(refusal => refusal == SignInRefusal.TooManyTries));

        // Nothing is locked.
        Assert.Null(Try(AdasHome, Ada, Password).Errors);
        backend.Advance(TimeSpan.FromSeconds(6));
        Assert.Null(Try(Guesser(0), Ada, Password).Errors);
    }

    [Fact]
    public void AnAddressThatWasWrongAboutAnAccountWaitsItsTurnWithTheGuessersUntilItIsRight()
    {
        // Twenty guessing addresses use up the account's tries; one of them tries once more.
        for (var address = 0; address < 20; address++)
        {
            for (var guess = 0; guess < 2; guess++)
                Try(Guesser(address), Ada, "wrong");
        }
        Assert.Equal("TOO_MANY_TRIES", Try(Guesser(0), Ada, "wrong").Errors!.GetString("DETAILS"));

        // The owner mistyped at home, and is counted among the guessers until the tries come back.
        Assert.Equal("UNRECOGNISED", Try(AdasHome, Ada, "wrong").Errors!.GetString("DETAILS"));
        var wait = Try(AdasHome, Ada, Password).Errors!.GetInt("WAIT")!.Value;
        backend.Advance(TimeSpan.FromSeconds(wait));
        Assert.Null(Try(AdasHome, Ada, Password).Errors);

        // Once right, the home is no guesser any more, and another try of the guessers does not hold it back.
        Try(Guesser(1), Ada, "wrong");
        Assert.Null(Try(AdasHome, Ada, Password).Errors);
    }

    [Fact]
    public void AnAddressThatTriesAgainAndAgainWithoutWaitingCountsAsGuessing()
    {
        // Two addresses use up their own tries on other accounts; then one tries Ada's again and again without waiting, as
        // no game does, and the other once. Neither was ever wrong about her password.
        const string Hammering = "203.0.113.1", Patient = "203.0.113.2";
        foreach (var address in new[] { Hammering, Patient })
        {
            for (var guess = 0; guess < 10; guess++)
                Assert.Equal("UNRECOGNISED", Try(address, $"nobody@{address}", "wrong").Errors!.GetString("DETAILS"));
        }
        for (var retry = 0; retry < 20; retry++)
            Assert.Equal("TOO_MANY_TRIES", Try(Hammering, Ada, Password).Errors!.GetString("DETAILS"));
        Assert.Equal("TOO_MANY_TRIES", Try(Patient, Ada, Password).Errors!.GetString("DETAILS"));

        // Guessers use up Ada's tries, and the addresses have a try of their own again.
        for (var address = 0; address < 20; address++)
        {
            for (var guess = 0; guess < 2; guess++)
                Try(Guesser(address), Ada, "wrong");
        }
        backend.Advance(TimeSpan.FromSeconds(7));
        string[] refill = [.. Enumerable.Range(0, 3).Select(i => Try(Guesser(i), Ada, "wrong").Errors!.GetString("DETAILS")!)];
        Assert.Equal(["UNRECOGNISED", "UNRECOGNISED", "TOO_MANY_TRIES"], refill);

        // The one that tried once is not a guesser, and gets in; the one that hammered waits with the guessers.
        Assert.Equal("TOO_MANY_TRIES", Try(Hammering, Ada, Password).Errors!.GetString("DETAILS"));
        Assert.Null(Try(Patient, Ada, Password).Errors);
    }

    [Fact]
    public void AGameInThisProcessIsNotLimited()
    {
        var game = backend.Connect();
        for (var guess = 0; guess < 30; guess++)
        {
            var reply = game.Await(done => game.Client.SignInWithEmail(Ada, "wrong", done));
            Assert.Equal("UNRECOGNISED", reply.Errors.GetString("DETAILS"));
        }
        Assert.Empty(reported);
    }

    static string Guesser(int address) => $"198.51.100.{address + 1}";

    /// <summary>One sign-in on a connection of its own, which is closed after the answer.</summary>
    BackendMessage Try(string address, string email, string password)
    {
        BackendMessage? reply = null;
        using var session = backend.Host.OpenSession(text => reply = Json.Read<BackendMessage>(text), address);
        var attributes = ScriptData.From(new { userName = email, password });
        session.Receive(Json.Write(new ClientMessage("1", SignInKeys.Email, attributes)));
        return reply ?? throw new InvalidOperationException("No reply came.");
    }
}
