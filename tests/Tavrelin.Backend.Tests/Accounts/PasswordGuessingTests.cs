namespace Tavrelin.Backend.Tests;

/// <summary>
/// Password sign-ins from remote addresses, each on a connection of its own, as a guesser who reconnects after every answer
/// sends them, while the owner of the account and another player sign in as a game does. The clock is the backend's own, so
/// minutes of guessing take no time.
/// </summary>
public sealed class PasswordGuessingTests : BackendTest
{
    const string Ada = "ada@example.org", Bob = "bob@example.org", Password = "correct horse";
    const string AdasHome = "192.0.2.1", AdasFriend = "192.0.2.3", BobsHome = "192.0.2.2";

    /// <summary>The wrong answers that one account gets in any hour from anywhere but its homes.</summary>
    const int AnHoursWorth = 100;

    /// <summary>The attacks: at each second, the sign-ins that they send, as (remote address, e-mail address).</summary>
    static readonly Dictionary<string, Func<int, IEnumerable<(string, string)>>> Attacks = new()
    {
        ["one address, 19 connections"] = second => Repeat(Guesser(0), Ada, 19),
        ["fifty addresses, 3 connections each"] =
            second => Enumerable.Range(0, 50).SelectMany(address => Repeat(Guesser(address), Ada, 3)),
        ["40 new addresses a minute, 3 guesses at once"] = second => NewAddresses(second, 40, guesses => guesses),
        ["40 new addresses a minute, a guess each 10 s"] = second => NewAddresses(second, 40, guesses => guesses * 10),
        ["200 new addresses a minute, 3 guesses at once"] = second => NewAddresses(second, 200, guesses => guesses),
        ["fifty addresses at many accounts"] = second => Enumerable.Range(0, 50)
            .Select(address => (Guesser(address), second % 4 == address % 4 ? Ada : $"player{second}.{address}@example.org")),
        ["ten addresses, 20 connections, unknown accounts"] = second => Enumerable.Range(0, 200)
            .Select(guess => (Guesser(guess % 10), $"nobody{second}.{guess}@example.org")),
        ["150 new addresses a second, one guess each"] = second => Enumerable.Range(second * 150, 150)
            .Select(address => (Guesser(address), Ada)),
        ["150 new /64s a second, one guess each"] = second => Enumerable.Range(second * 150, 150)
            .Select(address => ($"2001:db8:{address / 65536:x}:{address % 65536:x}::/64", Ada)),
        ["a guesser on the owner's own network, at other accounts"] = second => Enumerable.Range(0, 19)
            .Select(guess => (AdasHome, $"player{second}.{guess}@example.org")),
    };

    readonly List<SignInLimit> reported = [];

    public PasswordGuessingTests()
    {
        foreach (var email in new[] { Ada, Bob })
        {
            var game = backend.Connect();
            Assert.False(game.Await(done => game.Client.Register(email, Password, "", done)).HasErrors);
        }
        backend.Host.SignInRefused += (refusal, _) => reported.Add(refusal);
    }

    public static TheoryData<string> Shapes => [.. Attacks.Keys];

    /// <summary>
    /// For five minutes. The owner at home, where she signed in a moment before the attack, mistypes twice and then types it
    /// right every 15 s; another player signs in every 5 s. However the guesses are spread, the account gets no more than an
    /// hour's worth of wrong answers, and one address 20 in any minute.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void AnAttackKeepsWithinItsBoundAndLetsTheOwnerAndOthersIn(string shape)
    {
        Assert.Null(Try(AdasHome, Ada, Password));
        List<(DateTimeOffset At, string Address)> wrong = [];
        var atHome = new Owner(AdasHome, Mistypes: 2, From: 20);
        for (var second = 0; second < 300; second++)
        {
            foreach (var (address, email) in Attacks[shape](second))
            {
                var errors = Try(address, email, $"guess {second}");
                if (errors?.GetString("DETAILS") == "UNRECOGNISED" && email == Ada)
                    wrong.Add((backend.Clock.GetUtcNow(), address));
                // At longest, until the first of the account's hour's worth counts no more.
                else if (errors?.GetString("DETAILS") == "TOO_MANY_TRIES")
                    Assert.InRange(errors.GetInt("WAIT") ?? 0, 1, 3600);
            }
            atHome.Step(this, second);
            if (second % 5 == 0)
                Assert.Null(Try(BobsHome, Bob, Password));
            backend.Advance(TimeSpan.FromSeconds(1));
        }

        // At the first right try; and the guessers held in all and in any minute.
        Assert.Equal(20 + 2, atHome.In);
        Assert.InRange(wrong.Count, 0, AnHoursWorth);
        foreach (var (start, _) in wrong)
        {
            bool InMinute((DateTimeOffset At, string) guess) => guess.At >= start && guess.At < start.AddMinutes(1);
            Assert.All(wrong.Where(InMinute).CountBy(guess => guess.Address), count => Assert.InRange(count.Value, 1, 20));
        }
    }

    [Theory]
    [InlineData(1, 19, 20)]
    [InlineData(50, 3, 100)]
    public void GuessesAreCountedByAddressAndByAccountAndNothingIsLocked(int addresses, int connections, int most)
    {
        List<DateTimeOffset> wrong = [];
        var refused = 0;
        for (var second = 0; second < 150; second++)
        {
            for (var guess = 0; guess < addresses * connections; guess++)
            {
                var errors = Try(Guesser(guess % addresses), Ada, $"guess {second}")!;
                if (errors.GetString("DETAILS") == "UNRECOGNISED")
                {
                    wrong.Add(backend.Clock.GetUtcNow());
                    continue;
                }
                Assert.Equal("TOO_MANY_TRIES", errors.GetString("DETAILS"));
                refused++;
            }

            // Beyond the tries even the right password is not worked out, and the answer is the same.
            if (second % 10 == 0)
            {
                Assert.Equal("TOO_MANY_TRIES", Try(Guesser(0), Ada, Password)!.GetString("DETAILS"));
                refused++;
            }
            backend.Advance(TimeSpan.FromSeconds(1));
        }

        // In any minute and in all, and not by refusing nearly everyone.
        Assert.All(wrong, start => Assert.InRange(wrong.Count(at => at >= start && at < start.AddMinutes(1)), 1, most));
        Assert.InRange(wrong.Count(at => at < TestBackend.Start.AddMinutes(1)), most / 2, most);
        Assert.InRange(wrong.Count, most, AnHoursWorth);
        Assert.Equal(refused, reported.Count(refusal => refusal == SignInLimit.Tries));

        // Nothing is locked: within the hour, every count has room again.
        backend.Advance(TimeSpan.FromHours(1) - TimeSpan.FromSeconds(150));
        Assert.Null(Try(Guesser(0), Ada, Password));
    }

    /// <summary>
    /// An address that used up its own count is refused for it; once an hour's worth of wrong answers came from elsewhere,
    /// every place but the account's homes is refused for the account, a never-seen one and the right password included, and
    /// told to wait until the first of them counts no more, when the owner gets in.
    /// </summary>
    [Fact]
    public void EachRefusalSaysWhichLimitRefusedAndHowLongToWait()
    {
        for (var guess = 0; guess < 10; guess++)
            Try(AdasFriend, $"nobody{guess}@example.org", "wrong");
        Assert.Equal(("ADDRESS", 6), Refusal(Try(AdasFriend, Ada, Password)));

        for (var address = 0; address < 10; address++)
        {
            for (var guess = 0; guess < 10; guess++)
                Assert.Equal("UNRECOGNISED", Try(Guesser(address), Ada, "wrong")!.GetString("DETAILS"));
            backend.Advance(TimeSpan.FromMinutes(1));
        }
        Assert.Equal(("ACCOUNT", 3600 - 600), Refusal(Try(Guesser(0), Ada, "wrong")));
        Assert.Equal(("ACCOUNT", 3600 - 600), Refusal(Try("203.0.113.50", Ada, Password)));

        // The first ten count until an hour after them; the owner then gets in from anywhere.
        backend.Advance(TimeSpan.FromMinutes(50) - TimeSpan.FromSeconds(1));
        Assert.Equal(("ACCOUNT", 1), Refusal(Try("203.0.113.50", Ada, Password)));
        backend.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(Try("203.0.113.50", Ada, Password));
    }

    [Fact]
    public void ARefusalCountsForNothingSoThatAGameThatTriesAgainAndAgainIsNoGuesser()
    {
        // An address uses up its own tries on other accounts; then it tries Ada's again and again without waiting, refused
        // each time, and is never wrong about her password.
        const string Hammering = "203.0.113.1";
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal("UNRECOGNISED", Try(Hammering, $"nobody{guess}@example.org", "wrong")!.GetString("DETAILS"));
        for (var retry = 0; retry < 50; retry++)
            Assert.Equal(("ADDRESS", 6), Refusal(Try(Hammering, Ada, Password)));

        // The refusals took nothing from the account's count: a whole hour's worth of wrong answers is still to come.
        for (var guess = 0; guess < AnHoursWorth; guess++)
            Assert.Equal("UNRECOGNISED", Try(Guesser(guess / 10), Ada, "wrong")!.GetString("DETAILS"));
        Assert.Equal("ACCOUNT", Refusal(Try(Guesser(10), Ada, "wrong")).Limit);
        backend.Advance(TimeSpan.FromHours(1));
        Assert.Null(Try(Hammering, Ada, Password));
    }

    [Fact]
    public void WhereTheAccountSignedInRightlyItIsHeldBackOnlyByItsOwnCountForAMonth()
    {
        Assert.Null(Try(AdasHome, Ada, Password));
        SpendTheAccountsCount(backend, from: 0);

        // Home mistypes up to its own count, and may still try; beyond, it waits for its own count alone.
        for (var mistype = 0; mistype < 9; mistype++)
            Assert.Equal("UNRECOGNISED", Try(AdasHome, Ada, "wrong")!.GetString("DETAILS"));
        Assert.Null(Try(AdasHome, Ada, Password));
        Assert.Equal("UNRECOGNISED", Try(AdasHome, Ada, "wrong")!.GetString("DETAILS"));
        Assert.Equal(("ADDRESS", 6), Refusal(Try(AdasHome, Ada, Password)));

        // A month on, home is an address like any other, held back by the account's count as soon as it is spent.
        backend.AdvanceDays(30);
        SpendTheAccountsCount(backend, from: 100);
        Assert.Equal("ACCOUNT", Refusal(Try(AdasHome, Ada, Password)).Limit);
    }

    /// <summary>
    /// Where the owner signed in rightly is kept in the save, and so is the account's count: after a restart, under 150 new
    /// addresses a second, she is still at home, where mistypes are told as such and the right password gets in at once;
    /// from a machine and an address never seen she waits, across another restart, until the count allows, within the hour.
    /// </summary>
    [Fact]
    public void AtHomeTheOwnerIsKnownAcrossARestartAndElsewhereSheWaitsForTheAccountsCount()
    {
        using var saved = new TestBackend(onDisk: true);
        var game = saved.Connect();
        Assert.False(game.Await(done => game.Client.Register(Ada, Password, "", done)).HasErrors);
        Assert.Null(Try(saved, AdasHome, Ada, Password).Errors);
        saved.Restart();

        for (var second = 0; second < 8; second++)
        {
            foreach (var address in Enumerable.Range(second * 150, 150))
                Try(saved, Guesser(address), Ada, $"guess {second}");
            saved.Advance(TimeSpan.FromSeconds(1));
        }
        for (var mistype = 0; mistype < 2; mistype++)
            Assert.Equal("UNRECOGNISED", Try(saved, AdasHome, Ada, "correct hrose").Errors?.GetString("DETAILS"));
        Assert.Null(Try(saved, AdasHome, Ada, Password).Errors);

        saved.Restart();
        var waiting = Try(saved, AdasFriend, Ada, Password).Errors;
        Assert.Equal("ACCOUNT", Refusal(waiting).Limit);
        Assert.InRange(waiting!.GetInt("WAIT") ?? 0, 3600 - 8, 3600);
        saved.Advance(TimeSpan.FromSeconds(waiting.GetInt("WAIT") ?? 0));
        Assert.Null(Try(saved, AdasFriend, Ada, Password).Errors);
    }

    /// <summary>
    /// One address registers accounts and signs in to each, as many as it may for an hour, while the records in memory are
    /// few: the owner's home is the save's, which only her right password changes.
    /// </summary>
    [Fact]
    public void NoStrangerCanPushTheOwnersHomeOut()
    {
        using var small = new TestBackend(limits: new() { RememberedAddresses = 5 });
        var game = small.Connect();
        Assert.False(game.Await(done => game.Client.Register(Ada, Password, "", done)).HasErrors);
        Assert.Null(Try(small, AdasHome, Ada, Password).Errors);
        const string Pusher = "203.0.113.9";
        for (var minute = 0; minute < 60; minute++)
        {
            for (var account = 0; account < 5; account++)
            {
                var email = $"pusher{minute}.{account}@example.org";
                Assert.Null(Register(small, Pusher, email));
                Assert.Null(Try(small, Pusher, email, Password).Errors);
            }
            small.Advance(TimeSpan.FromMinutes(1));
        }

        SpendTheAccountsCount(small, from: 0);
        for (var mistype = 0; mistype < 2; mistype++)
            Assert.Equal("UNRECOGNISED", Try(small, AdasHome, Ada, "correct hrose").Errors?.GetString("DETAILS"));
        Assert.Null(Try(small, AdasHome, Ada, Password).Errors);
    }

    /// <summary>
    /// The device that signed in rightly is a home too: on the road, from an address never seen, it is held back by its own
    /// mistakes alone, though guessers have used up the account's count and its mistypes there would make any other a guesser.
    /// </summary>
    [Fact]
    public void TheOwnersDeviceIsAHomeWhereverItSignsInFrom()
    {
        ScriptData? FromLaptop(string address, string password)
        {
            List<BackendMessage> replies = [];
            using var session = backend.Host.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), address);
            // As the game does, the sign-in by e-mail carries the device's secret too.
            var secret = TestPlayer.SecretOf("Ada's laptop");
            session.Receive(Json.Write(new ClientMessage("1", SignInKeys.Device, ScriptData.From(new { secret }))));
            var signIn = ScriptData.From(new { userName = Ada, password, secret });
            session.Receive(Json.Write(new ClientMessage("2", SignInKeys.Email, signIn)));
            return replies[^1].Errors;
        }

        Assert.Null(FromLaptop(AdasHome, Password));
        SpendTheAccountsCount(backend, from: 0);
        const string Hotel = "203.0.113.50";
        for (var mistype = 0; mistype < 3; mistype++)
            Assert.Equal("UNRECOGNISED", FromLaptop(Hotel, "correct hrose")?.GetString("DETAILS"));
        Assert.Null(FromLaptop(Hotel, Password));

        // Where the address's device sign-ins are all used up, as at a crowded station, the laptop's own sign-in is refused,
        // and its sign-in by e-mail shows the device all the same.
        const string Station = "203.0.113.52";
        for (var other = 0; other < backend.Host.Options.Limits.DeviceSignInsPerMinute; other++)
        {
            using var passerBy = backend.Host.OpenSession(_ => { }, Station);
            var device = ScriptData.From(new { secret = TestPlayer.SecretOf($"passer-by {other}") });
            passerBy.Receive(Json.Write(new ClientMessage("1", SignInKeys.Device, device)));
        }
        Assert.Null(FromLaptop(Station, Password));

        // Another machine, at an address never seen, is no home: it waits with the guessers.
        Assert.Equal("ACCOUNT", Refusal(Try("203.0.113.51", Ada, Password)).Limit);
    }

    /// <summary>An e-mail address is counted as it is stored: in any case, and with spaces around it, it is one account.</summary>
    [Fact]
    public void AnAccountIsCountedByItsAddressAsItIsStored()
    {
        using var small = new TestBackend(limits: new() { WrongPasswordsPerAccount = 3 });
        var spellings = new[] { "ADA@example.org", " ada@EXAMPLE.org", "Ada@Example.Org  " };
        Assert.Equal(
            ["UNRECOGNISED", "UNRECOGNISED", "UNRECOGNISED"],
            spellings.Select((email, guess) => Try(small, Guesser(guess), email, "wrong").Errors!.GetString("DETAILS")));
        Assert.Equal("ACCOUNT", Refusal(Try(small, Guesser(3), Ada, "wrong").Errors).Limit);
    }

    /// <summary>
    /// What is remembered in memory is bounded, and a refusal adds nothing to it; an account's count is not in it, so that
    /// guessing at other accounts until the account's record is forgotten gives no new tries at it.
    /// </summary>
    [Fact]
    public void ARefusalMakesNoRecordAndForgettingGivesNoNewTries()
    {
        using var small = new TestBackend(limits: new() { RememberedAddresses = 5, WrongPasswordsPerAccount = 4 });
        BackendMessage Ask(string address, string email) => Try(small, address, email, "wrong");

        // Ever new e-mail addresses from one address: the hashed ones are remembered, at most five of each kind.
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal("UNRECOGNISED", Ask(Guesser(0), $"nobody{guess}@example.org").Errors!.GetString("DETAILS"));
        Assert.Equal(1 + 5, small.Host.SignInLimits.Remembered);
        for (var guess = 10; guess < 1000; guess++)
            Assert.Equal("TOO_MANY_TRIES", Ask(Guesser(0), $"nobody{guess}@example.org").Errors!.GetString("DETAILS"));
        Assert.Equal(1 + 5, small.Host.SignInLimits.Remembered);

        for (var address = 1; address <= 4; address++)
            Assert.Equal("UNRECOGNISED", Ask(Guesser(address), Ada).Errors!.GetString("DETAILS"));
        for (var address = 5; address < 15; address++)
            Ask(Guesser(address), $"other{address}@example.org");
        Assert.Equal("ACCOUNT", Refusal(Ask(Guesser(20), Ada).Errors).Limit);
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

    static string Guesser(int address) => $"198.51.{100 + (address / 250)}.{(address % 250) + 1}";

    /// <summary>Guesses at Ada from ten new addresses, ten each, until her count is spent.</summary>
    static void SpendTheAccountsCount(TestBackend backend, int from)
    {
        for (var guess = 0; guess < AnHoursWorth; guess++)
            Assert.Equal("UNRECOGNISED", Try(backend, Guesser(from + (guess / 10)), Ada, "wrong").Errors?.GetString("DETAILS"));
        Assert.Equal("ACCOUNT", Refusal(Try(backend, Guesser(from + 10), Ada, "wrong").Errors).Limit);
    }

    static IEnumerable<(string, string)> Repeat(string address, string email, int times) =>
        Enumerable.Repeat((address, email), times);

    /// <summary>New addresses at a steady rate, each sending three guesses at the seconds that it says after it comes.</summary>
    static IEnumerable<(string, string)> NewAddresses(int second, int perMinute, Func<int, int> guessAt) =>
        from guess in Enumerable.Range(0, 3)
        let since = second - guessAt(guess)
        where since >= 0
        from address in Enumerable.Range(since * perMinute / 60, ((since + 1) * perMinute / 60) - (since * perMinute / 60))
        select (Guesser(address), Ada);

    static (string? Limit, int? Wait) Refusal(ScriptData? errors) =>
        (errors?.GetString("LIMIT"), errors?.GetInt("WAIT"));

    /// <summary>One sign-in on a connection of its own, which is closed after the answer; the errors, or null if it got in.</summary>
    ScriptData? Try(string address, string email, string password) => Try(backend, address, email, password).Errors;

    static BackendMessage Try(TestBackend backend, string address, string email, string password)
    {
        BackendMessage? reply = null;
        using var session = backend.Host.OpenSession(text => reply = Json.Read<BackendMessage>(text), address);
        var attributes = ScriptData.From(new { userName = email, password });
        session.Receive(Json.Write(new ClientMessage("1", SignInKeys.Email, attributes)));
        return reply ?? throw new InvalidOperationException("No reply came.");
    }

    static ScriptData? Register(TestBackend backend, string address, string email)
    {
        BackendMessage? reply = null;
        using var session = backend.Host.OpenSession(text => reply = Json.Read<BackendMessage>(text), address);
        var attributes = ScriptData.From(new { userName = email, password = Password, displayName = "" });
        session.Receive(Json.Write(new ClientMessage("1", SignInKeys.Register, attributes)));
        return (reply ?? throw new InvalidOperationException("No reply came.")).Errors;
    }

    /// <summary>An owner who, from a second on, mistypes, then types it right every 15 s until in.</summary>
    sealed record Owner(string Address, int Mistypes, int From)
    {
        /// <summary>The second at which she got in, or -1.</summary>
        public int In { get; private set; } = -1;

        public void Step(PasswordGuessingTests test, int second)
        {
            var tries = second - From;
            if (In >= 0 || tries < 0)
                return;
            if (tries < Mistypes)
                Assert.Equal("UNRECOGNISED", test.Try(Address, Ada, "correct hrose")?.GetString("DETAILS"));
            else if ((tries - Mistypes) % 15 == 0 && test.Try(Address, Ada, Password) is null)
                In = second;
        }
    }
}
