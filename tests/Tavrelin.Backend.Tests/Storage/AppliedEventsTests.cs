using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Tavrelin.Backend.Tests;

public sealed class AppliedEventsTests
{
    [Fact]
    public void AResentEventIsAppliedOnceAfterTenThousandMore()
    {
        using var backend = new TestBackend(onDisk: true);
        var desk = backend.SignIn("desk");

        // Applied at once, but the desk never hears the replies, and sends every event again when it next signs in: the
        // first of them after ten thousand newer ids of the same account.
        desk.Client.Send(TestPlayer.Event("addGems", new { amount = 5 }).Durable());
        for (var i = 0; i < 10_000; i++)
            desk.Client.Send(TestPlayer.Event("addGems", new { amount = 1 }).Durable());
        backend.Host.Run(null, _ => 0);

        backend.Restart();
        var again = backend.SignIn("desk");
        again.Settle();
        Assert.True(again.Client.IsIdle);

        backend.Restart();
        Assert.Equal(10 + 5 + 10_000, backend.SignIn("desk").PlayerData.GetInt("gems"));
    }

    /// <summary>
    /// An event whose reply was lost is sent again at its game's next start, however long the game was away: past the days
    /// that its id is kept, the others' events sweep the id away, and it is still applied once.
    /// </summary>
    [Theory]
    [InlineData(89)]
    [InlineData(91)]
    public void AnEventResentByAGameAwayLongerThanItsIdIsKeptIsAppliedOnce(int daysAway)
    {
        using var backend = new TestBackend(onDisk: true);
        backend.SignIn("desk").Client.Send(TestPlayer.Event("addGems", new { amount = 100 }).Durable());
        backend.Restart();

        backend.AdvanceDays(daysAway);
        var others = backend.SignIn("laptop");
        for (var i = 0; i < 4 * 256; i++)
            others.Client.Send(TestPlayer.Event("addGems", new { amount = 1 }).Durable());
        others.Settle();

        Assert.Equal(110, backend.SignIn("desk").PlayerData.GetInt("gems"));
    }

    [Fact]
    public void IdsAndRepliesAreBoundedByCountAndAge()
    {
        var clock = new FakeTimeProvider(TestBackend.Start);
        using var backend = new GameBackend(new BackendOptions
        {
            UseWorkerThread = false,
            Time = clock,
            Limits = new()
            {
                AppliedIdsKept = 600,
                AppliedRepliesKept = 20,
                AppliedReplyTime = TimeSpan.FromMinutes(1),
                AppliedIdDays = 3,
            },
        });
        var (idle, busy) = (new Game(backend, "idle"), new Game(backend, "busy"));
        idle.Send("idle0");
        var ids = Enumerable.Range(0, 1000).Select(i => Guid.CreateVersion7(TestBackend.Start.AddSeconds(i)).ToString("N")).ToList();
        foreach (var id in ids)
        {
            busy.Send(id);
            clock.Advance(TimeSpan.FromSeconds(1));
        }
        int Count(string rows) => backend.Run(null, context => (int)context.Database.Number($"SELECT count(*) FROM {rows}")!);
        Assert.InRange(Count("applied_ids"), 600, 600 + 256 + 1);
        Assert.InRange(Count("applied_replies"), 60, 60 + 256 + 1);

        // The latest are answered as before, and older ones answered empty: those still kept, and the oldest of all, whose
        // ids have gone, but which their game sent before the ids that are kept.
        Assert.Equal((5010, null, null), (busy.Send(ids[^1]), busy.Send(ids[^300]), busy.Send(ids[0])));
        Assert.Equal(5015, busy.Send(Guid.CreateVersion7(clock.GetUtcNow()).ToString("N")));
        Assert.Equal(15, idle.Send("idle0"));

        // An id not of the game's form, of one who stays away longer than the ids are kept, is forgotten by the trims of
        // others.
        clock.Advance(TimeSpan.FromDays(4));
        for (var i = 0; i < 4 * 256; i++)
            busy.Send($"later{i}");
        Assert.Equal(20, idle.Send("idle0"));
    }

    [Fact]
    public void AnEventResentAfterAHundredLaterOnesGetsItsOwnReplyForAnHour()
    {
        // A game that keeps losing its connection before the reply comes goes on sending while the event waits.
        var clock = new FakeTimeProvider(TestBackend.Start);
        using var backend = new GameBackend(new BackendOptions { UseWorkerThread = false, Time = clock });
        var game = new Game(backend, "desk");
        var waiting = Guid.CreateVersion7(TestBackend.Start).ToString("N");
        Assert.Equal(15, game.Send(waiting));
        for (var i = 1; i <= 300; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            game.Send(Guid.CreateVersion7(clock.GetUtcNow()).ToString("N"));
        }
        Assert.Equal(15, game.Send(waiting));

        // Past the hour, only the latest hundred are answered as they were; the resend still is not applied again.
        clock.Advance(TimeSpan.FromHours(1));
        for (var i = 0; i < 256; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            game.Send(Guid.CreateVersion7(clock.GetUtcNow()).ToString("N"));
        }
        Assert.Null(game.Send(waiting));
        Assert.Equal(15 + (300 + 256 + 1) * 5, game.Send("last"));
    }

    [Fact]
    public void ARefusedEventIsNotRememberedAndIsAppliedWhenSentAgain()
    {
        using var backend = new GameBackend(
            new BackendOptions { UseWorkerThread = false, Time = new FakeTimeProvider(TestBackend.Start) });
        var game = new Game(backend, "desk");
        Assert.Null(game.Send("spend", -15));
        Assert.Equal(15, game.Send("earn"));
        Assert.Equal((0, 0), (game.Send("spend", -15), game.Send("spend", -15)));
    }

    [Fact]
    public void AnUpgradedSaveAnswersEachOldIdOnceAndKeepsTheLatestReplies()
    {
        var folder = Directory.CreateTempSubdirectory("tavrelin").FullName;
        try
        {
            // A save as the version before the ids were kept apart wrote it: every reply, under ids of the game's form,
            // oldest first, and of others, which are taken to be older still.
            var now = DateTimeOffset.UtcNow;
            var ids = Enumerable.Range(0, 150).Select(i => Guid.CreateVersion7(now.AddSeconds(i - 999)).ToString("N")).ToList();
            string[] others = ["legacy-7", ids[0].ToUpperInvariant(), "0123456789abcdef0123456789abcdeg", "empty"];
            List<string> old = [.. others, .. ids];
            using (var saves = new SaveFolder(folder, version: 5))
            {
                saves.Database.Execute("INSERT INTO players (id) VALUES ('old')");
                saves.Database.Execute(
                    "INSERT INTO secrets (hash, kind, player, used) VALUES ($1, 'device', 'old', $2)",
                    Secrets.HashRandom(Game.SecretOf("desk")), now.ToUnixTimeMilliseconds());
                foreach (var (index, id) in old.Index())
                {
                    var data = id == "empty" ? null : new ScriptData { ["newGemsValue"] = index };
                    saves.Database.Execute(
                        "INSERT INTO applied_events (id, player, reply) VALUES ($1, 'old', $2)",
                        id, Json.Write(new BackendMessage(id, data)));
                }
            }

            List<string> notes = [];
            using var backend = new GameBackend(new BackendOptions
            {
                Folder = folder,
                UseWorkerThread = false,
                Time = new FakeTimeProvider(now),
                OnUpgrade = notes.Add,
            });
            var latest = Tables.FilesIn("migrations").Count;
            Assert.Equal(
                "Upgrading the save from version 5 to 6: keeping the ids of applied durable events apart from their replies...",
                notes[0]);
            Assert.Matches(
                "^" + string.Concat(Enumerable.Range(6, latest - 5).Select(version =>
                    $"Upgrading the save from version {version - 1} to {version}: [^\\n]+\\.\\.\\.\n" +
                    $"Upgraded the save to version {version} in \\d+\\.\\d s\\.\n")) +
                $"The save is at version {latest}, after \\d+\\.\\d s in all\\.$",
                string.Join('\n', notes));

            // Resent before the login document, as an outbox is: each is answered as it was, and none is applied again.
            var game = new Game(backend, "desk");
            int?[] stored = [.. old.Select((id, index) => id == "empty" ? null : (int?)index)];
            Assert.Equal(stored, old.Select(game.Send));
            Assert.Equal(5, game.Send(Guid.CreateVersion7(now).ToString("N")));

            // The login document trims the replies to the latest hundred; the older ids are still known, and answered empty.
            game.SignInFully();
            Assert.Equal(stored.Select((reply, index) => index >= old.Count - 99 ? reply : null), old.Select(game.Send));
            Assert.Equal(10, game.Send(Guid.CreateVersion7(now.AddSeconds(1)).ToString("N")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A connection that sends "addGems", of 5 unless told, under chosen ids.</summary>
    sealed class Game
    {
        readonly Session session;
        string last = "";

        public Game(GameBackend backend, string device)
        {
            session = backend.OpenSession(reply => last = reply);
            var secret = SecretOf(device);
            session.Receive(Json.Write(new ClientMessage("in", SignInKeys.Device, new ScriptData { ["secret"] = secret }, false)));
            Assert.DoesNotContain("errors", last);
        }

        public static string SecretOf(string device) =>
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(device)));

        public void SignInFully()
        {
            session.Receive(Json.Write(new ClientMessage("doc", SignInKeys.LoginDocument, new ScriptData(), false)));
            Assert.DoesNotContain("errors", last);
        }

        ScriptData Reply => Json.Read<BackendMessage>(last).Data ?? new ScriptData();

        /// <returns>The balance that the reply gives, if it gives one.</returns>
        public int? Send(string id, int amount = 5)
        {
            session.Receive(Json.Write(new ClientMessage(id, "addGems", new ScriptData { ["amount"] = amount }, true)));
            return Reply.ContainsKey("newGemsValue") ? Reply.GetInt("newGemsValue") : null;
        }
    }
}
