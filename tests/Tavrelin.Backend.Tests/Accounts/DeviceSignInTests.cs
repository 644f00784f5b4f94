/*
 * Tests signing in with a device's secret, and the resume token that spares a returning game from
 * it. The first tests send raw messages through Open and read the newest reply, which must be
 * there as soon as Receive returns; the last drives a whole game client. Time passes only as the
 * backend's clock is advanced, so nothing really waits.
 */
namespace Tavrelin.Backend.Tests;

public sealed class DeviceSignInTests : BackendTest
{
    /// <summary>
    /// Length is judged before variety: sixteen equal letters are TOO_SHORT, not NOT_RANDOM. 31
    /// characters still fail and 32 pass, even though the passing secret is one run of sixteen
    /// written twice.
    /// </summary>
    [Theory]
    [InlineData("aaaaaaaaaaaaaaaa", "TOO_SHORT")]
    [InlineData("0123456789abcdef0123456789abcde", "TOO_SHORT")]
    [InlineData("abababababababababababababababababababab", "NOT_RANDOM")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "NOT_RANDOM")]
    [InlineData("0123456789abcdef0123456789abcdef", null)]
    public void ASecretMustLookRandom(string secret, string? refusal)
    {
        var (replies, session) = Open(null);

        session.Receive(DeviceSignIn(secret));

        Assert.Equal(refusal, replies[^1].Errors?.GetString("secret"));
    }

    [Fact]
    public void NewAccountsAreLimitedPerRemoteAddressButKnownDevicesStillSignIn()
    {
        var (replies, home) = Open("203.0.113.7");
        for (var device = 0; device < 30; device++)
            home.Receive(DeviceSignIn(TestPlayer.SecretOf($"device {device}")));

        // Each refusal says when the address may make the next one: when a fifth of its minute's allowance has come back.
        var refused = replies.Where(reply => reply.Errors?.GetString("secret") == "TOO_MANY_ACCOUNTS").ToList();
        Assert.Equal((5, 25), (replies.Count - refused.Count, refused.Count));
        Assert.All(refused, reply => Assert.Equal(12, reply.Errors?.GetInt("WAIT")));

        home.Receive(DeviceSignIn(TestPlayer.SecretOf("device 0")));
        Assert.Null(replies[^1].Errors);

        // Device 29 was refused above and has no account yet, so this makes a new one: the spent
        // allowance is the first address's alone.
        var (elsewhere, neighbour) = Open("198.51.100.1");
        neighbour.Receive(DeviceSignIn(TestPlayer.SecretOf("device 29")));
        Assert.Null(elsewhere[^1].Errors);

        backend.Advance(TimeSpan.FromSeconds(12));
        home.Receive(DeviceSignIn(TestPlayer.SecretOf("device 28")));
        Assert.Null(replies[^1].Errors);
        // Twelve seconds gave back one account, which device 28 took, so this one must wait twelve
        // again.
        home.Receive(DeviceSignIn(TestPlayer.SecretOf("device 27")));
        Assert.Equal(("TOO_MANY_ACCOUNTS", 12), (replies[^1].Errors?.GetString("secret"), replies[^1].Errors?.GetInt("WAIT")));
    }

    [Fact]
    public void AResumeTokenLastsWhileItIsUsedAndExpiresUnused()
    {
        var player = backend.SignIn();
        var lapsed = 0;
        player.Client.SignInLapsed += () => lapsed++;

        // Three gaps of 29 days make 87, so the token outlasts 30 days only if each reconnect
        // renews it.
        for (var reconnect = 0; reconnect < 3; reconnect++)
        {
            backend.AdvanceDays(29);
            player.Transport.Reconnect();
            player.Ok("getStamina");
        }
        Assert.Equal(0, lapsed);

        backend.AdvanceDays(30);
        player.Transport.Reconnect();
        player.Settle();
        Assert.Equal(1, lapsed);
    }

    (List<BackendMessage> Replies, Session Session) Open(string? remoteAddress)
    {
        List<BackendMessage> replies = [];
        // The caller holds the same list that the callback fills, so it sees replies that come
        // after this returns.
        return (replies, backend.Host.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), remoteAddress));
    }

    static string DeviceSignIn(string secret) =>
        Json.Write(new ClientMessage("1", SignInKeys.Device, new ScriptData { ["secret"] = secret }));
}
