using System.Diagnostics.CodeAnalysis;

namespace Tavrelin.Dev;

/// <summary>The connection of a game under test: it records what is sent, and can fail, answer or hold back events.</summary>
public sealed class Wire(LocalTransport transport) : ITransport
{
    readonly Dictionary<string, (Reply Reply, int Times)> scripted = [];
    readonly Dictionary<string, List<string>> held = [];
    readonly Queue<string> answers = new();

    public LocalTransport Transport => transport;
    public List<ClientMessage> Sent { get; } = [];
    public int Connection => transport.Connection;

    /// <summary>The attributes of every event of that key sent so far.</summary>
    public List<ScriptData> SentAs(string key) =>
        [.. Sent.Where(message => message.Key == key).Select(message => message.Attributes)];

    /// <summary>The next events of that key get errors and never reach the backend.</summary>
    public void Fail(string key, int times = 1) => scripted[key] = (Reply.Failure("test", "FAILED"), times);

    /// <summary>The next events of that key get this script data and never reach the backend.</summary>
    public void Answer(string key, ScriptData data, int times = 1) => scripted[key] = (new Reply(data), times);

    /// <summary>Events of that key wait until <see cref="Release"/>.</summary>
    public void Hold(string key) => held.TryAdd(key, []);

    public void Release(string key)
    {
        if (held.Remove(key, out var messages))
            messages.ForEach(Pass);
    }

    public void Send(string message)
    {
        Sent.Add(Json.Read<ClientMessage>(message));
        Pass(message);
    }

    public bool TryReceive([NotNullWhen(true)] out string? message) =>
        answers.TryDequeue(out message) || transport.TryReceive(out message);

    public void Dispose() => transport.Dispose();

    void Pass(string text)
    {
        var message = Json.Read<ClientMessage>(text);
        if (held.TryGetValue(message.Key, out var waiting))
        {
            waiting.Add(text);
        }
        else if (scripted.GetValueOrDefault(message.Key) is (var reply, > 0 and var times))
        {
            scripted[message.Key] = (reply, times - 1);
            answers.Enqueue(Json.Write(reply.HasErrors
                ? new BackendMessage(message.Id, Errors: reply.Errors)
                : new BackendMessage(message.Id, reply.Data)));
        }
        else
        {
            transport.Send(text);
        }
    }
}
