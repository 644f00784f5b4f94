using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Tavrelin.Backend.Tests;

public sealed class AppliedEventsTests
{
    [Fact]
    public void AResentEventIsAppliedOnceAfterTenThousandFromAnotherDevice()
    {
        using var backend = new TestBackend(onDisk: true);
        var desk = backend.SignIn("desk");
        desk.Await(done => desk.Client.Register("ada@example.org", "secret1", "", done));
        var laptop = backend.Connect("laptop");
        laptop.Await(done => laptop.Client.SignInWithEmail("ada@example.org", "secret1", done));
        Assert.Equal(desk.Id, laptop.Id);

        // Applied at once, but the desk never hears the reply, and sends the event again when it next signs in.
        desk.Client.Send(TestPlayer.Event("addGems", new { amount = 5 }).Durable());
        for (var i = 0; i < 10_000; i++)
            laptop.Client.Send(TestPlayer.Event("addGems", new { amount = 1 }).Durable());
        laptop.Settle();
        Assert.True(laptop.Client.IsIdle);
        laptop.Ok(SignInKeys.LoginDocument);

        backend.Restart();
        Assert.Equal(10 + 5 + 10_000, backend.SignIn("desk").PlayerData.GetInt("gems"));
    }

    [Fact]
    public void IdsAndRepliesAreBoundedByCountAndAge()
    {
        var clock = new FakeTimeProvider(TestBackend.Start);
        using var backend = new GameBackend(new BackendOptions
        {
            UseWorkerThread = false,
            Time = clock,
            Limits = new() { AppliedIdsKept = 600, AppliedRepliesKept = 20, AppliedIdDays = 3 },
        });
        var (idle, busy) = (new Game(backend, "idle"), new Game(backend, "busy"));
        idle.Send("idle0");
        var ids = Enumerable.Range(0, 1000).Select(i => Guid.CreateVersion7(TestBackend.Start.AddSeconds(i)).ToString("N")).ToList();
        ids.ForEach(id => busy.Send(id));
        int Count(string rows) => backend.Run(null, context => (int)context.Database.Number($"SELECT count(*) FROM {rows}")!);
        Assert.InRange(Count("applied_ids"), 600, 600 + 256 + 1);
        Assert.InRange(Count("applied_replies"), 20, 20 + 256 + 1);

        // The latest are answered as before, older ones that are still known are answered empty, and the oldest of all
        // have been forgotten, so they are applied again.
        Assert.Equal((5010, null, 5015), (busy.Send(ids[^1]), busy.Send(ids[^300]), busy.Send(ids[0])));
        Assert.Equal(15, idle.Send("idle0"));

        // One who stays away longer than the ids are kept is forgotten by the trims of others.
        clock.Advance(TimeSpan.FromDays(4));
        for (var i = 0; i < 4 * 256; i++)
            busy.Send($"later{i}");
        Assert.Equal(20, idle.Send("idle0"));
    }

    /// <summary>A connection that sends "addGems" of 5 under chosen ids.</summary>
    sealed class Game
    {
        readonly Session session;
        string last = "";

        public Game(GameBackend backend, string device)
        {
            session = backend.OpenSession(reply => last = reply);
            var secret = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(device)));
            session.Receive(Json.Write(new ClientMessage("in", SignInKeys.Device, new ScriptData { ["secret"] = secret }, false)));
            Assert.DoesNotContain("errors", last);
        }

        ScriptData Reply => Json.Read<BackendMessage>(last).Data ?? new ScriptData();

        /// <returns>The balance that the reply gives, if it gives one.</returns>
        public int? Send(string id)
        {
            session.Receive(Json.Write(new ClientMessage(id, "addGems", new ScriptData { ["amount"] = 5 }, true)));
            return Reply.ContainsKey("newGemsValue") ? Reply.GetInt("newGemsValue") : null;
        }
    }
}
