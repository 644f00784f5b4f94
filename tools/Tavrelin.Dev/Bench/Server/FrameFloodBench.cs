using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>
/// 600 signed-in connections send messages just under the largest a server takes, for 10 s: the server's resident memory at
/// its peak and a minute later, and how long another player waits for an answer meanwhile.
/// </summary>
static class FrameFloodBench
{
    const int Flooders = 600, LargestMessage = 3 * GameBackend.MaxMessageLength;
    static readonly TimeSpan Flood = TimeSpan.FromSeconds(10), Afterwards = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Sampling = TimeSpan.FromSeconds(0.1);

    public static async Task<Figure[]> Measure(string folder)
    {
        using var server = new ServerProcess(Path.Combine(folder, "frame-flood"), ServerProcess.OneAddressForAll);
        using Household hostile = new(2), neighbour = new(1);
        var flooders = await Task.WhenAll(Enumerable.Range(0, Flooders).Select(i => SignIn(server.Address, hostile, 1 + i)));
        using var other = await SignIn(server.Address, neighbour, 0);
        var idle = server.ResidentBytes;

        // Half the messages are too long in characters to be read; the other half are read, as each character takes three bytes.
        byte[][] messages = [Message('x', LargestMessage - 200), Message('€', GameBackend.MaxMessageLength - 200)];
        var peak = 0L;
        using var ending = new CancellationTokenSource(Flood);
        var sampling = Task.Run(async () =>
        {
            for (; !ending.IsCancellationRequested; await Task.Delay(Sampling))
                peak = Math.Max(peak, server.ResidentBytes);
        });
        var flooding = flooders.Select((socket, i) => Task.Run(async () =>
        {
            var sent = 0;
            for (; !ending.IsCancellationRequested; sent++)
                await Household.Ask(socket, messages[i % 2]);
            return sent;
        })).ToArray();

        List<double> waits = [];
        var ask = Encoding.UTF8.GetBytes(BenchPlayer.Message(new ServerEvent("addGems").With("amount", 0)));
        while (!ending.IsCancellationRequested)
        {
            var clock = Stopwatch.StartNew();
            var reply = await Household.Ask(other, ask);
            waits.Add(clock.Elapsed.TotalMilliseconds);
            if (reply.Contains("\"errors\":", StringComparison.Ordinal))
                throw new PlaytestException($"The other player was refused: {reply}");
            await Task.Delay(20);
        }
        var sent = (await Task.WhenAll(flooding)).Sum();
        await sampling;
        foreach (var socket in flooders)
            socket.Dispose();

        var after = Stopwatch.StartNew();
        var calm = TimeSpan.MaxValue;
        while (after.Elapsed < Afterwards)
        {
            if (calm == TimeSpan.MaxValue && server.ResidentBytes < 500 << 20)
                calm = after.Elapsed;
            await Task.Delay(Sampling);
        }
        return
        [
            new("server.frame_flood.messages_per_s", sent / Flood.TotalSeconds),
            new("server.frame_flood.idle_rss_mb", idle / 1048576.0),
            new("server.frame_flood.peak_rss_mb", peak / 1048576.0),
            new("server.frame_flood.rss_after_60s_mb", server.ResidentBytes / 1048576.0),
            new("server.frame_flood.under_500mb_after_s", calm == TimeSpan.MaxValue ? double.NaN : calm.TotalSeconds),
            new("server.frame_flood.other_median_ms", waits.Order().ElementAt(waits.Count / 2)),
        ];
    }

    static async Task<ClientWebSocket> SignIn(Uri address, Household from, int account)
    {
        var (socket, status) = await from.TryConnect(address);
        if (socket is null)
            throw new PlaytestException($"The server refused a connection: {status}.");
        var reply = await Household.Ask(socket, Encoding.UTF8.GetBytes(BenchPlayer.SignInMessage(account)));
        if (reply.Contains("\"errors\":", StringComparison.Ordinal))
            throw new PlaytestException($"The sign-in was refused: {reply}");
        return socket;
    }

    /// <summary>An event with a padding of so many characters, written out as they are.</summary>
    static byte[] Message(char padding, int characters)
    {
        var start = $$"""{"id":"{{Guid.CreateVersion7():N}}","key":"addGems","attributes":{"amount":0,"padding":""";
        var text = $"{start}\"{new string(padding, characters)}\"}}}}";
        var bytes = Encoding.UTF8.GetBytes(text);
        return bytes.Length <= LargestMessage
            ? bytes
            : throw new PlaytestException($"A message of {bytes.Length} bytes is too long.");
    }
}
