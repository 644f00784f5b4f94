namespace Tavrelin.Backend.Tests;

public sealed class EmailSignInTests : BackendTest
{
    const string Email = "ada@example.org";
    const string Password = "correct horse";

    readonly TestPlayer ada;

    public EmailSignInTests()
    {
        ada = backend.SignIn("desk");
        ada.Save(new { gold = 777 });
        Assert.False(ada.Await(done => ada.Client.Register(Email, Password, "", done)).HasErrors);
    }

    [Theory]
    [InlineData(0, 777)]
    [InlineData(3, 5)]
    public void AnotherDeviceReachesTheAccountAndKeepsItUnlessItHasProgressOfItsOwn(int ownDungeons, int goldAtNextStart)
    {
        var laptop = backend.SignIn("laptop");
        laptop.Save(new { dungeon = ownDungeons, gold = 5 });

        Assert.False(SignIn(laptop, "Ada@Example.org", Password).HasErrors);

        Assert.Equal(ada.Id, laptop.Id);
        Assert.Equal(goldAtNextStart, backend.SignIn("laptop").PlayerData.GetInt("gold"));
    }

    [Fact]
    public void WrongPasswordsSlowTheirOwnConnectionAndLeaveTheOwnerFree()
    {
        var guesser = backend.Connect();
        Assert.Equal("UNRECOGNISED", SignIn(guesser, Email, "wrong").Errors.GetString("DETAILS"));

        // Each further guess on the connection waits twice as long, up to eight seconds.
        foreach (var seconds in new[] { 1, 2, 4, 8, 8 })
        {
            var reply = Begin(guesser, Email, "wrong");
            backend.Advance(TimeSpan.FromSeconds(seconds) - TimeSpan.FromMilliseconds(1));
            guesser.Settle();
            Assert.Null(reply());
            backend.Advance(TimeSpan.FromMilliseconds(1));
            guesser.Settle();
            Assert.Equal("UNRECOGNISED", reply()?.Errors.GetString("DETAILS"));
        }
        Assert.Equal("NOT_SIGNED_IN", guesser.Refused("getStamina"));

        var owner = backend.Connect();
        Assert.False(SignIn(owner, Email, Password).HasErrors);
        Assert.Equal(ada.Id, owner.Id);

        // A slow-down, not a lock: the right password still opens the account on the guessing connection.
        var late = Begin(guesser, Email, Password);
        backend.Advance(TimeSpan.FromSeconds(8));
        guesser.Settle();
        Assert.False(late()!.HasErrors);
    }

    [Fact]
    public void SustainedGuessingAtAnAddressSlowsItForEveryoneUntilItStops()
    {
        for (var guess = 0; guess < 11; guess++)
            Assert.True(SignIn(backend.Connect(), Email, "wrong").HasErrors);

        var owner = backend.Connect();
        var reply = Begin(owner, Email, Password);
        Assert.Null(reply());
        backend.Advance(TimeSpan.FromSeconds(1));
        owner.Settle();
        Assert.False(reply()!.HasErrors);

        backend.Advance(TimeSpan.FromHours(1));
        Assert.False(SignIn(backend.Connect(), Email, Password).HasErrors);
    }

    [Fact]
    public void AnUnknownAddressIsAnsweredAsAWrongPasswordIsAndCheckedAgainIfItIsRegisteredMeanwhile()
    {
        var game = backend.Connect();
        var unknown = SignIn(game, "bob@example.org", Password);
        Assert.Equal(SignIn(backend.Connect(), Email, "wrong").Errors.ToJson(), unknown.Errors.ToJson());

        // The unknown address counted as a guess, so this attempt waits, and the address gets an account in the meantime.
        var reply = Begin(game, "bob@example.org", Password);
        var bob = backend.Connect();
        Assert.False(bob.Await(done => bob.Client.Register("bob@example.org", Password, "", done)).HasErrors);
        backend.Advance(TimeSpan.FromSeconds(1));
        game.Settle();

        Assert.False(reply()!.HasErrors);
        Assert.Equal(bob.Id, game.Id);
    }

    [Fact]
    public void AnAddressIsTakenOnceAndNoSecretIsStoredInTheClear()
    {
        var game = backend.Connect();

        Assert.Equal("TAKEN", game.Await(done => game.Client.Register(Email, "another", "", done)).Errors.GetString("USERNAME"));
        Assert.True(game.Await(done => game.Client.ConnectSocial("any token", done)).HasErrors);
        Assert.DoesNotContain(Password, backend.Snapshot());
        Assert.DoesNotContain(TestPlayer.SecretOf("desk"), backend.Snapshot());
    }

    static Reply SignIn(TestPlayer game, string email, string password) =>
        game.Await(done => game.Client.SignInWithEmail(email, password, done));

    /// <returns>The reply, once it has come.</returns>
    static Func<Reply?> Begin(TestPlayer game, string email, string password)
    {
        Reply? reply = null;
        game.Client.SignInWithEmail(email, password, answer => reply = answer);
        game.Settle();
        return () => reply;
    }
}
