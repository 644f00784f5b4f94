/*
 * Tests e-mail sign-in through whole game clients. Before each test the constructor makes the
 * account they work against: the device "desk" saves 777 gold and then registers the address. The
 * amount of gold later tells Ada's progress from that of another device.
 */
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

    /// <summary>
    /// Either way the laptop is on Ada's account at once; the cases part at its next start by
    /// device. With no dungeons of its own it comes back to her 777 gold, with 3 it comes back to
    /// its own 5.
    /// </summary>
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

    /// <summary>
    /// The whole error documents are compared, so any detail that told a registered address from an
    /// unknown one would fail this.
    /// </summary>
    [Fact]
    public void AnUnknownAddressIsAnsweredAsAWrongPasswordIs()
    {
        var unknown = SignIn(backend.Connect(), "bob@example.org", Password);
        Assert.Equal(SignIn(backend.Connect(), Email, "wrong").Errors.ToJson(), unknown.Errors.ToJson());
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
}
