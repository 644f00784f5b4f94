using System.Globalization;

namespace Tavrelin.Backend.Tests;

/// <summary>The account that a device opens, and one game at a time on an account whose figures the game keeps.</summary>
public sealed class OneGameAtATimeTests : BackendTest
{
    const string Email = "ada@example.org", Password = "correct horse", Home = "203.0.113.7";

    public OneGameAtATimeTests() : base(new BackendLimits { NewAccountsPerMinute = 1 })
    {
    }

    [Fact]
    public void ADeviceRefusedANewAccountOpensTheAccountItSignedInToByEmailFromThenOn()
    {
        var chosen = RegisterOnADesk();

        // A second new device from the same address gets no account of its own, and signs in by e-mail instead.
        var laptop = TestPlayer.SecretOf("laptop");
        var (laptopReplies, laptopSession) = Open(Home);
        laptopSession.Receive(Message(SignInKeys.Device, new { secret = laptop }));
        Assert.Equal("TOO_MANY_ACCOUNTS", laptopReplies[^1].Errors?.GetString("secret"));
        laptopSession.Receive(Message(SignInKeys.Email, new { userName = Email, password = Password, secret = laptop }));
        Assert.Equal(chosen, laptopReplies[^1].Data?.GetString("playerID"));
        Assert.NotEqual(true, laptopReplies[^1].Data?.GetBool("deviceStays"));

        // Its next start opens that account, with no new one made, even once the address may make new ones again.
        foreach (var wait in new[] { 0, 120 })
        {
            backend.Advance(TimeSpan.FromSeconds(wait));
            var (nextStart, session) = Open(Home);
            session.Receive(Message(SignInKeys.Device, new { secret = laptop }));
            Assert.Equal(chosen, nextStart[^1].Data?.GetString("playerID"));
        }
    }

    [Fact]
    public void AnAccountKeepsItsLatestFewDevicesHoweverManySecretsSignInsBring()
    {
        var chosen = RegisterOnADesk();

        for (var device = 0; device < 40; device++)
        {
            var (_, session) = Open(Home);
            var secret = TestPlayer.SecretOf($"d{device}");
            session.Receive(Message(SignInKeys.Email, new { userName = Email, password = Password, secret }));
        }
        var devices = backend.Host.Run(null, context =>
            context.Database.Query("SELECT player FROM secrets WHERE kind = 'device'", row => row.GetString(0)));
        Assert.Equal(16, devices.Count(player => player == chosen));

        var (latest, again) = Open(Home);
        again.Receive(Message(SignInKeys.Device, new { secret = TestPlayer.SecretOf("d39") }));
        Assert.Equal(chosen, latest[^1].Data?.GetString("playerID"));
    }

    /// <summary>
    /// Game A and game B, on two machines, hold the same account. B's sign-in ends A's session: what A sent before is
    /// applied once, even with its reply lost; what A sends after is refused and never applied, so B's figures stand.
    /// </summary>
    [Fact]
    public void TheNewerSignInEndsTheOlderGameWhoseLaterEventsAreRefusedAndNeverApplied()
    {
        var a = backend.SignIn("desk");
        Assert.False(a.Await(done => a.Client.Register(Email, Password, "", done)).HasErrors);
        a.Save(new { gold = 1000 });
        var gems = a.Ok("addGems", new { amount = 0 }).RequireInt("newGemsValue");
        var ended = 0;
        a.Client.SessionEnded += () => ended++;

        // Sent before the other sign-in, and applied; its reply is lost with the connection.
        a.Client.Send(TestPlayer.Event("addGems", new { amount = 5 }).Durable());
        a.Transport.Disconnect();

        var b = backend.SignIn("laptop");
        Assert.False(b.Await(done => b.Client.SignInWithEmail(Email, Password, done)).HasErrors);
        Assert.Equal(a.Id, b.Id);
        b.Save(new { gold = 2500 });

        // A comes back: its token resumes nothing, and it is told why rather than signed in again.
        a.Transport.Reconnect();
        a.Settle();
        Assert.Equal((1, true), (ended, a.Client.IsEnded));
        var save = a.Send("Save_Data", new { playerData = new { gold = 1351 } });
        Assert.Equal("OPENED_ELSEWHERE", save.Errors.GetString(SignInKeys.EndedKey));

        Assert.Equal(gems + 5, b.Ok("addGems", new { amount = 0 }).RequireInt("newGemsValue"));
        Assert.Equal(2500, backend.SignIn("desk").PlayerData.GetInt("gold"));
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AGameStillConnectedHasItsNextEventRefusedWithTheKeyAndMaySignInAgainWhenAsked()
    {
        var a = backend.SignIn("desk");
        var older = backend.SignIn("desk");
        Assert.Equal(a.Id, older.Id);

        // The older connection is open and was never told: its next event is answered with the refusal.
        Assert.Equal("OPENED_ELSEWHERE", a.Refused("Save_Data", new { playerData = new { gold = 1351 } }));
        Assert.True(a.Client.IsEnded);
        Assert.Equal("OPENED_ELSEWHERE", a.Send("getStamina").Errors.GetString(SignInKeys.EndedKey));

        // Signing in again, as the player asks, is a newer sign-in in turn.
        a.SignIn();
        Assert.False(a.Client.IsEnded);
        a.Ok("getStamina");
        Assert.Equal("OPENED_ELSEWHERE", older.Send("getStamina").Errors.GetString(SignInKeys.EndedKey));
    }

    /// <summary>
    /// A token opens or resumes its account for the device that it was given to alone, and only as it was given: another
    /// device that shows it, or the token with its count changed, gets nothing of the account.
    /// </summary>
    [Fact]
    public void ATokenServesOnlyItsOwnDeviceAndCannotBeMade()
    {
        var (replies, desk) = Open(Home);
        desk.Receive(Message(SignInKeys.Device, new { secret = TestPlayer.SecretOf("desk") }));
        var (account, token) = (replies[^1].Data!.RequireString("playerID"), replies[^1].Data!.RequireString("token"));
        var parts = token.Split('.');
        var raised = $"{parts[0]}.{long.Parse(parts[1], CultureInfo.InvariantCulture) + 1}.{parts[2]}";

        var (laptopReplies, laptop) = Open("198.51.100.9");
        laptop.Receive(Message(SignInKeys.Device, new { secret = TestPlayer.SecretOf("laptop"), lastToken = token }));
        Assert.NotEqual(account, laptopReplies[^1].Data?.GetString("playerID"));
        foreach (var (shown, device, refusal) in new[]
        {
            (token, "laptop", "UNRECOGNISED"), (raised, "desk", "UNRECOGNISED"), (token, "desk", null),
        })
        {
            var (resumed, session) = Open(Home);
            session.Receive(Message(SignInKeys.Resume, new { token = shown, secret = TestPlayer.SecretOf(device) }));
            Assert.Equal(refusal, resumed[^1].Errors?.GetString(SignInRefusals.Details));
        }
    }

    /// <summary>A device at home that signs in and registers the account; its id.</summary>
    string RegisterOnADesk()
    {
        var (replies, desk) = Open(Home);
        desk.Receive(Message(SignInKeys.Device, new { secret = TestPlayer.SecretOf("desk") }));
        desk.Receive(Message(SignInKeys.Register, new { userName = Email, password = Password, displayName = "" }));
        return replies[^1].Data!.RequireString("playerID");
    }

    (List<BackendMessage> Replies, Session Session) Open(string remoteAddress)
    {
        List<BackendMessage> replies = [];
        return (replies, backend.Host.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), remoteAddress));
    }

    static string Message(string key, object attributes) =>
        Json.Write(new ClientMessage(Guid.NewGuid().ToString("N"), key, ScriptData.From(attributes)));
}
