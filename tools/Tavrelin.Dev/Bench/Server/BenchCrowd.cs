using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>
/// What the benches of a crowded server share: accounts made straight in a save folder before the server opens it, the
/// connections that sign in to them, and a bystander whose waits are the figure.
/// </summary>
static class BenchCrowd
{
    /// <summary>A device secret as random to look at as the game's own, the same for the same device.</summary>
    public static string Secret(string device)
    {
        for (var salt = 0; ; salt++)
        {
            var secret = Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes($"{device} {salt}")));
            if (secret.Distinct().Count() == 16)
                return secret;
        }
    }

    /// <summary>Signs each device in, in this process, where no limit by address applies; returns their accounts' ids.</summary>
    public static List<string> MakeDevices(GameBackend backend, IEnumerable<string> devices)
    {
        string? reply = null;
        using var session = backend.OpenSession(message => reply = message);
        List<string> ids = [];
        foreach (var device in devices)
        {
            session.Receive(SignInMessage(device));
            var data = Json.Read<BackendMessage>(reply!).Data;
            ids.Add(data?.GetString("playerID") ?? throw new PlaytestException($"The device {device} could not sign in: {reply}"));
        }
        return ids;
    }

    /// <summary>A connection signed in as a device that <see cref="MakeDevices"/> made.</summary>
    public static async Task<BenchPlayer> SignIn(Uri address, string device)
    {
        var player = await BenchPlayer.Connect(address);
        await player.Ask(SignInMessage(device));
        await player.Ask(BenchPlayer.Message(new ServerEvent(SignInKeys.LoginDocument)));
        return player;
    }

    /// <summary>How long the bystander waits for a cheap event of its own, asked once every few milliseconds.</summary>
    public static async Task<List<double>> Bystander(BenchPlayer player, TimeSpan length, CancellationToken stop = default)
    {
        List<double> waits = [];
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length && !stop.IsCancellationRequested)
        {
            var asked = clock.Elapsed;
            await player.Ask(BenchPlayer.Message(new ServerEvent("getStamina")));
            waits.Add((clock.Elapsed - asked).TotalMilliseconds);
            await Task.Delay(5, CancellationToken.None);
        }
        return waits;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    public static string SignInMessage(string device) =>
        BenchPlayer.Message(new ServerEvent(SignInKeys.Device).With("secret", Secret(device)));
}
