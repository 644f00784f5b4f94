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
    /// Accounts made by a flood of new secrets add their rows and little more, whether each only signs in or also asks for
    /// its login document and sends what the game sends as it starts: at the server's hundred a minute, a day of either
    /// stays within 100 MB.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAccountThatOnlySignedInAndLookedAddsLittleToTheSave(bool looks)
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
                Arrive(saved, $"device {device}", $"198.51.{device / 250 % 250}.{(device % 250) + 1}", looks);
        }

        Make(0, 200);
        var before = Size();
        Make(200, 2000);
        var perAccount = (Size() - before) / 2000.0;
        Assert.True(perAccount * 100 * 60 * 24 < 100_000_000, $"{perAccount} bytes an account");
        Assert.Equal(0, saved.Host.Run(null, context => context.Database.Number(
            "SELECT count(*) FROM documents WHERE kind = $1", PlayerDocument.Kind)));
    }

    string DeviceSignIn(string device, string address) => DeviceSignIn(backend, device, address);

    static string DeviceSignIn(TestBackend backend, string device, string address) =>
        Arrive(backend, device, address, looks: false);

    /// <summary>
    /// A device sign-in on a connection of its own, as a flood sends it, and if the device <paramref name="looks"/> the
    /// login document and what the game asks for as it starts, each answered without a refusal; the id of its account.
    /// </summary>
    static string Arrive(TestBackend backend, string device, string address, bool looks)
    {
        var replies = new List<BackendMessage>();
        using var session = backend.Host.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)), address);
        void Send(string key, ScriptData attributes)
        {
            session.Receive(Json.Write(new ClientMessage($"{replies.Count + 1}", key, attributes)));
            Assert.Null(replies[^1].Errors);
        }

        Send(SignInKeys.Device, ScriptData.From(new { secret = TestPlayer.SecretOf(device) }));
        if (looks)
        {
            Send(SignInKeys.LoginDocument, new());
            foreach (var key in StartUp)
                Send(key, ScriptData.From(new { day = Period.Day(backend.Clock.GetUtcNow()).Index }));
        }
        return replies[0].Data!.GetString("playerID")!;
    }

    /// <summary>What the game asks for as it starts and shows the home screen, before the player does anything.</summary>
    static readonly string[] StartUp =
    [
        "GetNews", "getStamina", "getQuestProgress", "GetIdleChestData2", "getQuestData", "GetMonthlySubscriptionData",
        "CheckIfBossModeStart", "checkIfGuildWarStart", "CheckDailyGift", "CheckConsecutiveLoginRewards", "LoadFortuneWheel",
        "GetStepUpGachaData", "getMonthlyPackages",
    ];
}
