using System.Diagnostics.CodeAnalysis;

namespace Tavrelin.Dev;

/// <summary>The connection of a game under test: it records what is sent, and can fail, answer or hold back events.</summary>
public sealed class Wire(LocalTransport transport, TimeProvider clock) : ITransport
{
    readonly Dictionary<string, (Reply Reply, int Times)> scripted = [];
    readonly Dictionary<string, List<string>> held = [];
    readonly Queue<string> answers = new();
    (ConnectionRefusal Refusal, DateTimeOffset Until, int TimesLeft)? door;
    int attempts;

    public LocalTransport Transport => transport;
    public List<ClientMessage> Sent { get; } = [];

    public int Connection
    {
        get
        {
            FollowDoor();
            return transport.Connection;
        }
    }

    public ConnectionRefusal? Refusal
    {
        get
        {
            FollowDoor();
            return door?.Refusal;
        }
    }

    static Reply Failure => Reply.Failure("test", "FAILED");

    /// <summary>Asked about each event: those that it picks get errors and never reach the backend.</summary>
    public Func<string, bool>? Refuses { get; set; }

    /// <summary>While set, replies and pushes queue up instead of arriving.</summary>
    public bool IsStalled { get; set; }

    /// <summary>The attributes of every event of that key sent so far.</summary>
    public List<ScriptData> SentAs(string key) =>
        [.. Sent.Where(message => message.Key == key).Select(message => message.Attributes)];

    /// <summary>The next events of that key get errors and never reach the backend.</summary>
    public void Fail(string key, int times = 1) => scripted[key] = (Failure, times);

    /// <summary>The next events of that key get this script data and never reach the backend.</summary>
    public void Answer(string key, ScriptData data, int times = 1) => scripted[key] = (new Reply(data), times);

    /// <summary>The next events of that key get these errors and never reach the backend.</summary>
    public void Refuse(string key, ScriptData errors, int times = 1) => scripted[key] = (new Reply(errors: errors), times);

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

    /// <summary>Cuts the connection, and with it loses every reply that is on its way.</summary>
    public void Drop()
    {
        answers.Clear();
        transport.Disconnect();
    }

    /// <summary>
    /// Cuts the connection, and has the server turn the game away at the door this many times, as a cap on players would,
    /// each time for those seconds; then the game gets in again.
    /// </summary>
    public void TurnAway(string cap, int seconds, int times = 1)
    {
        Drop();
        door = (new(++attempts, cap, seconds), clock.GetUtcNow().AddSeconds(seconds), times);
    }

    public bool TryReceive([NotNullWhen(true)] out string? message)
    {
        message = null;
        return !IsStalled && (answers.TryDequeue(out message) || transport.TryReceive(out message));
    }

    public void Dispose() => transport.Dispose();

    // As the game's own transport does, it tries again once the wait is over.
    void FollowDoor()
    {
        if (door is not var (refusal, until, timesLeft) || clock.GetUtcNow() < until)
            return;
        if (timesLeft > 1)
        {
            door = (refusal with { Attempt = ++attempts }, clock.GetUtcNow().AddSeconds(refusal.Seconds), timesLeft - 1);
            return;
        }
        door = null;
        transport.Reconnect();
    }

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
            AnswerInTurn(message.Id, reply);
        }
        else if (Connection != 0 && Refuses?.Invoke(message.Key) == true)
        {
            AnswerInTurn(message.Id, Failure);
        }
        else
        {
            transport.Send(text);
        }
    }

    void AnswerInTurn(string id, Reply reply)
    {
        while (transport.TryReceive(out var earlier))
            answers.Enqueue(earlier);
        answers.Enqueue(Json.Write(reply.HasErrors ? new BackendMessage(id, Errors: reply.Errors) : new(id, reply.Data)));
    }
}
