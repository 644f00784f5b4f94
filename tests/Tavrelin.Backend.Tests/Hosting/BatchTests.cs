/*
 * Checks that when several queued events share one commit and one of them fails, each reply tells
 * truly whether its event was stored. A second session blocks the backend inside its reply
 * callback while three events queue up, and a database trigger makes the middle one fail.
 */
using System.Collections.Concurrent;

namespace Tavrelin.Backend.Tests;

public sealed class BatchTests
{
    [Theory]
    [InlineData("ABORT")]
    [InlineData("ROLLBACK")]
    public void EventsThatShareACommitAreAnsweredAsTheyWereStored(string failure)
    {
        using var backend = new GameBackend(new() { OnFault = (_, _) => { } });
        using var gate = new ManualResetEventSlim();
        BlockingCollection<BackendMessage> replies = [];
        using var session = backend.OpenSession(text => replies.Add(Json.Read<BackendMessage>(text)));
        Send(SignInKeys.Device, new { secret = TestPlayer.SecretOf("this device") });
        Send("addGems", new { amount = 0 });
        var playerId = Next().Data!.RequireString("playerID");
        Next();

        // ABORT fails one statement. ROLLBACK ends the whole transaction, as a full disk does.
        backend.Run(null, context => context.Database.Execute(
            $"CREATE TRIGGER fault BEFORE INSERT ON reports BEGIN SELECT RAISE({failure}, 'full'); END"));
        using var held = new ManualResetEventSlim();
        using var holder = backend.OpenSession(_ =>
        {
            held.Set();
            gate.Wait();
        });
        // Even an empty message is answered, and that answer runs the callback that blocks on the
        // gate. Waiting for held makes sure the block is in place before the three events are
        // sent.
        holder.Receive("");
        held.Wait();
        Send("addGems", new { amount = 100 });
        Send("DebugMessage", new { msg = "fails" });
        Send("addGems", new { amount = 1 });
        gate.Set();

        var stored = new[] { Next(), Next(), Next() }.Select(reply => reply.Errors is null).ToList();
        // After ABORT the first event must be stored; after ROLLBACK it may be lost, but then its
        // reply must say so. The balance proves it: 10 + 100 + 1 = 111, or 11 without the first.
        Assert.Equal([stored[0] || failure == "ABORT", false, true], stored);
        Assert.Equal(stored[0] ? 111 : 11, backend.Run(playerId, context => context.Player.Document.Int("gems")));

        void Send(string key, object attributes) =>
            session.Receive(Json.Write(new ClientMessage("1", key, ScriptData.From(attributes))));

        BackendMessage Next() => replies.TryTake(out var reply, TimeSpan.FromSeconds(30)) ? reply : throw new TimeoutException();
    }
}
