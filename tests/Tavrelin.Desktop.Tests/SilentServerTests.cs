/*
 * Checks when WebSocketTransport gives up a server that has stopped talking. A bare TCP listener
 * plays the server: it answers the WebSocket handshake in Upgrade and then sends nothing, or one
 * character of a long reply a second. A fake clock moves the transport's time on by a second per
 * turn, so 20 s of silence pass quickly.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Tavrelin.Desktop.Tests;

/// <summary>A server that holds its connections open but says nothing, as one whose process is stopped does.</summary>
public sealed class SilentServerTests : IDisposable
{
    /// <summary>
    /// Far more than the 20 characters sent, so the frame is still unfinished when the test ends.
    /// </summary>
    const int ReplyLength = 1000;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly FakeTimeProvider clock = new();

    public SilentServerTests() => listener.Start();

    public void Dispose() => listener.Dispose();

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 0)]
    public async Task AServerIsTakenForGoneAfterItsSilenceButNotWhileALongReplyTrickles(bool trickles, int secondsToLoss)
    {
        using var transport = new WebSocketTransport($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}", clock);
        using var server = await listener.AcceptTcpClientAsync();
        var stream = server.GetStream();
        await Upgrade(stream);
        // The clock must not move before the handshake is done, or its time would count as
        // silence.
        Assert.True(SpinWait.SpinUntil(() => transport.Connection != 0, TimeSpan.FromSeconds(10)));

        // The reply's frame says how long it is; then its characters come one a second.
        if (trickles)
            await stream.WriteAsync(new byte[] { 0x81, 126, ReplyLength >> 8, ReplyLength & 0xff });
        for (var second = 1; second <= 20; second++)
        {
            if (trickles)
            {
                await stream.WriteAsync("x"u8.ToArray());
                // Real time for the character to reach the transport before the fake clock moves
                // on.
                await Task.Delay(50);
            }
            clock.Advance(TimeSpan.FromSeconds(1));
            var isLost = second == secondsToLoss;
            // An expected loss gets up to 10 real seconds to show; otherwise the connection must
            // be found still up.
            Assert.True(
                SpinWait.SpinUntil(() => (transport.Connection == 0) == isLost, TimeSpan.FromSeconds(isLost ? 10 : 0.1)),
                $"At {second} s the connection is {(isLost ? "still there" : "lost")}.");
            if (isLost)
                return;
        }
        // Reached when no loss was expected in the 20 turns, which is the case marked 0.
        Assert.Equal(0, secondsToLoss);
    }

    static async Task Upgrade(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII, false, 1, leaveOpen: true);
        string? key = null;
        for (var line = await reader.ReadLineAsync(); !string.IsNullOrEmpty(line); line = await reader.ReadLineAsync())
        {
            if (line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))
                key = line["Sec-WebSocket-Key:".Length..].Trim();
        }
        // The client refuses the upgrade unless its key comes back hashed with this constant of
        // the WebSocket standard.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
    }
}
