namespace Tavrelin.Backend.Tests;

/// <summary>
/// An account that never saved keeps no document of its own: what it starts with is made when it is first needed, as it was
/// when the account was made, and stored only once it changes.
/// </summary>
public sealed class NeverSavedAccountTests : BackendTest
{
    /// <summary>
    /// Of two accounts made at once, one plays at once and the other first a day later: each then has what the other has,
    /// the new day and the stamina earned since included.
    /// </summary>
    [Fact]
    public void AnAccountFirstPlayedADayLaterStartsAsOneThatPlayedAtOnce()
    {
        var atOnce = backend.SignIn("at once");
        var later = DeviceSignIn("later", "198.51.100.2");
        Assert.Equal(0, backend.Host.Run(null, context => context.Database.Number(
            "SELECT count(*) FROM documents WHERE key = $1", later)));

        backend.Advance(TimeSpan.FromHours(25));
        var (first, second) = (atOnce.SignIn(), backend.SignIn("later"));
        Assert.Equal(later, second.Id);
        Assert.Equal(first.PlayerData.ToJson(), second.PlayerData.ToJson());
        Assert.Equal(first.Data("getStamina").ToJson(), second.Data("getStamina").ToJson());
    }

    /// <summary>
    /// Accounts made by device sign-ins alone, as a flood of new secrets makes them, add their rows and nothing more: at
    /// the server's hundred a minute, a day of them stays well within 100 MB.
    /// </summary>
    [Fact]
    public void AnAccountMadeByADeviceSignInAloneAddsLittleToTheSave()
    {
        using var saved = new TestBackend(onDisk: true, limits: new()
        {
            NewAccountsPerMinute = 10_000,
            NewAccountsPerNetwork = 10_000,
            NewAccountsInAll = 10_000,
            DeviceSignInsPerMinute = 10_000,
        });
        long Size() => saved.Host.Run(null, context =>
            context.Database.Number("PRAGMA page_count")!.Value * context.Database.Number("PRAGMA page_size")!.Value);
        void Make(int from, int count)
        {
            for (var device = from; device < from + count; device++)
                DeviceSignIn(saved, $"device {device}", $"198.51.{device / 250 % 250}.{(device % 250) + 1}");
        }

        Make(0, 200);
        var before = Size();
        Make(200, 2000);
        var perAccount = (Size() - before) / 2000.0;
        Assert.True(perAccount * 100 * 60 * 24 < 100_000_000, $"{perAccount} bytes an account");
        Assert.Equal(1, saved.Host.Run(null, context => context.Database.Number("SELECT count(*) FROM documents")));
    }

    string DeviceSignIn(string device, string address) => DeviceSignIn(backend, device, address);

    /// <summary>A device sign-in alone, on a connection of its own, as a flood sends it; the id of its account.</summary>
    static string DeviceSignIn(TestBackend backend, string device, string address)
    {
        BackendMessage? reply = null;
        using var session = backend.Host.OpenSession(text => reply = Json.Read<BackendMessage>(text), address);
        var secret = ScriptData.From(new { secret = TestPlayer.SecretOf(device) });
        session.Receive(Json.Write(new ClientMessage("1", SignInKeys.Device, secret)));
        Assert.Null(reply?.Errors);
        return reply!.Data!.GetString("playerID")!;
    }
}
