using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tavrelin.Protocol;

/// <summary>Whole text messages over an open WebSocket, the same at both ends.</summary>
public static class MessageSocket
{
    static readonly TimeSpan TimeToClose = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Sends and receives until the socket closes or breaks, the queue is completed and empty, or a message of more than
    /// <paramref name="largestMessage"/> bytes arrives. The next message is read only when the last has been taken.
    /// </summary>
    public static async Task Run(
        WebSocket socket,
        ChannelReader<string> outgoing,
        Func<string, CancellationToken, Task> receive,
        int largestMessage,
        CancellationToken cancellation)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        Task[] directions = [SendAll(socket, outgoing, ending.Token), ReceiveAll(socket, receive, largestMessage, ending.Token)];
        await Task.WhenAny(directions);
        await ending.CancelAsync();
        try
        {
            await Task.WhenAll(directions);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
        {
            // However a connection ends, the other end treats it alike.
        }
    }

    static async Task SendAll(WebSocket socket, ChannelReader<string> outgoing, CancellationToken cancellation)
    {
        await foreach (var message in outgoing.ReadAllAsync(cancellation))
            await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, cancellation);
        await Close(socket, WebSocketCloseStatus.NormalClosure);
    }

    static async Task ReceiveAll(
        WebSocket socket, Func<string, CancellationToken, Task> receive, int largestMessage, CancellationToken cancellation)
    {
        var chunk = new byte[16 << 10];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(chunk, cancellation) is { MessageType: not WebSocketMessageType.Close } result)
        {
            if (message.Length + result.Count > largestMessage)
            {
                await Close(socket, WebSocketCloseStatus.MessageTooBig);
                return;
            }

            message.Write(chunk, 0, result.Count);
            if (!result.EndOfMessage)
                continue;
            await receive(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length), cancellation);
            message.SetLength(0);
        }

        await Close(socket, WebSocketCloseStatus.NormalClosure);
    }

    static async Task Close(WebSocket socket, WebSocketCloseStatus status)
    {
        using var timeout = new CancellationTokenSource(TimeToClose);
        await socket.CloseOutputAsync(status, null, timeout.Token);
    }
}
