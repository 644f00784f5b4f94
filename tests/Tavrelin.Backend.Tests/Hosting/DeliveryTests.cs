/*
 * Checks that what a game client sends is applied once and in order, through lost connections,
 * restarts and changes of account, and that replies and pushes reach the right handlers. Most
 * tests sign in under a device name, cut the transport, send, restart the backend and sign in
 * under the same name again, which picks up that device's folder with its outbox. A new account
 * holds 10 gems, so a balance of 15 means that one FiveGems was applied, and 20 that two were or
 * that one was applied twice. The last test runs a GameBackend of its own, with its worker thread.
 */
namespace Tavrelin.Backend.Tests;

public sealed class DeliveryTests : IDisposable
{
    readonly TestBackend backend = new(onDisk: true);

    /// <summary>
    /// Each read builds a new event, so sending it twice makes two events with ids of their own,
    /// not one event repeated.
    /// </summary>
    static ServerEvent FiveGems => new ServerEvent("addGems").With("amount", 5).Durable();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnansweredDurableEventIsAppliedOnceAfterARestart(bool reachedTheBackend)
    {
        var player = backend.SignIn("desk");
        // Cut off first, the event exists only in the outbox. Otherwise the backend gets it, but
        // the client is not pumped before the restart and so never sees the reply; it has to send
        // the event again, and the backend has to recognise it.
        if (!reachedTheBackend)
            player.Transport.Disconnect();
        player.Client.Send(FiveGems);

        // The second start shows that the event is not kept and applied once more, which would
        // give 20.
        for (var start = 0; start < 2; start++)
        {
            backend.Restart();
            Assert.Equal(15, backend.SignIn("desk").PlayerData.GetInt("gems"));
        }
    }

    /// <summary>
    /// A game closed with a save unsent sends it at its next start, as it is the latest; unless another game has played the
    /// account meanwhile, whose figures the save, older than them, would overwrite.
    /// </summary>
    [Theory]
    [InlineData(false, 1351)]
    [InlineData(true, 2500)]
    public void AGameStartedAgainSendsWhatItLeftUnsentUnlessAnotherGameHasPlayedSince(bool playedElsewhere, int gold)
    {
        var desk = backend.SignIn("desk");
        Assert.False(desk.Await(done => desk.Client.Register("ada@example.org", "secret1", "", done)).HasErrors);
        desk.Save(new { gold = 1000 });
        desk.Transport.Disconnect();
        // Sent after the disconnect, so at the restart this save lies only in the desk's outbox,
        // while the backend still has 1000.
        desk.Client.Send(TestPlayer.Event("Save_Data", new { playerData = new { gold = 1351 } }).Durable());
        backend.Restart();

        if (playedElsewhere)
        {
            // The laptop starts on an account of its own and moves to the shared one by e-mail.
            // Its save of 2500 is then later than the desk's 1351.
            var laptop = backend.SignIn("laptop");
            Assert.False(laptop.Await(done => laptop.Client.SignInWithEmail("ada@example.org", "secret1", done)).HasErrors);
            laptop.Save(new { gold = 2500 });
        }

        for (var start = 0; start < 2; start++)
            Assert.Equal(gold, backend.SignIn("desk").PlayerData.GetInt("gold"));
    }

    /// <summary>
    /// A game that signs in again and loses the reply with the connection comes back by its older token: it is no other
    /// game, so nothing of its own is refused or let go, and it signs in anew as after any lapsed token.
    /// </summary>
    [Fact]
    public void AGameThatMissedTheReplyToItsOwnSignInIsNotTakenForAnotherGame()
    {
        var player = backend.SignIn("desk");
        var lapsed = 0;
        player.Client.SignInLapsed += () => lapsed++;
        // Nothing pumps the client between this sign-in and the reconnect, so the reply is lost
        // and the client still holds the token from before.
        player.Client.SignInWithDevice(_ => { });
        player.Transport.Reconnect();
        player.Client.Send(FiveGems);
        player.Settle();
        // IsEnded would be true if the client had been taken for one replaced by another game. The
        // event sent meanwhile stays queued until the new sign-in below, which brings the balance
        // to 15.
        Assert.Equal((false, 1), (player.Client.IsEnded, lapsed));

        Assert.Equal(15, player.SignIn().PlayerData.GetInt("gems"));
    }

    /// <summary>
    /// A device whose clock went back a day since its last run makes its ids after those it made then, as the backend takes a
    /// game's events in the order of their ids and one below the latest it let go as applied.
    /// </summary>
    [Fact]
    public void AGamesIdsNeverGoBackWithItsClock()
    {
        var player = backend.SignIn("desk");
        backend.Restart();
        var kept = DateTimeOffset.UtcNow.AddDays(1);
        // Written between the restart and the next sign-in, so that the new client starts from an
        // id time one day ahead of the clock.
        File.WriteAllText(Path.Combine(backend.Folder!, "desk", "last.id"), $"{kept.ToUnixTimeMilliseconds()}");

        var again = backend.SignIn("desk");
        again.Client.Send(FiveGems);
        again.Client.Send(FiveGems);
        again.Settle();
        // The first twelve hex digits of an id, its first six bytes, are read as milliseconds.
        // Both must lie beyond the kept time, though the clock is a day short of it.
        var times = backend.Host.Run(null, context => context.Database.Query(
            "SELECT hex(id) FROM applied_ids WHERE player = $1 ORDER BY id", row => row.GetString(0), player.Id));
        Assert.Equal(2, times.Count);
        Assert.All(times, id => Assert.True(Convert.ToInt64(id[..12], 16) > kept.ToUnixTimeMilliseconds(), id));
        Assert.Equal(20, again.Ok("addGems", new { amount = 0 }).RequireInt("newGemsValue"));
    }

    [Fact]
    public void AnOutboxLineCutShortCostsNoOtherEvent()
    {
        var player = backend.SignIn("desk");
        player.Transport.Disconnect();
        player.Client.Send(FiveGems);
        backend.Restart();
        // The longest file in the outbox is taken as the one that holds the event. The text added
        // to it is a record broken off in the middle, as a crash during a write would leave.
        var journal = Directory.GetFiles(Path.Combine(backend.Folder!, "desk", "outbox"))
            .MaxBy(path => new FileInfo(path).Length);
        File.AppendAllText(journal!, "\n+{\"id\":\"12");

        Assert.Equal(15, backend.SignIn("desk").PlayerData.GetInt("gems"));
    }

    [Fact]
    public void AfterALostConnectionDurableEventsAreAnsweredAndOthersFail()
    {
        var player = backend.SignIn();
        List<string> heard = [];
        // The two replies are still waiting when the connection goes. The durable event stays
        // pending and is answered after the reconnect, while the other fails at once, so "lost" is
        // heard first although it was sent second.
        player.Client.Send(FiveGems, reply => heard.Add($"gems {reply.Data.GetInt("newGemsValue")}"));
        player.Client.Send(new ServerEvent("getStamina"), reply => heard.Add($"lost {reply.HasErrors}"));
        player.Transport.Disconnect();
        player.Client.Send(FiveGems, reply => heard.Add($"gems {reply.Data.GetInt("newGemsValue")}"));
        player.Settle();
        Assert.False(player.Client.IsAvailable);

        player.Transport.Reconnect();
        player.Client.Send(TestPlayer.Event("addGems", new { amount = 1 }), reply => heard.Add($"later {reply.HasErrors}"));
        player.Settle();

        Assert.Equal(["lost True", "gems 15", "gems 20", "later False"], heard);
        Assert.True(player.Client.IsIdle);
    }

    [Fact]
    public void AnOutboxIsNeverAppliedToAnotherAccount()
    {
        var other = backend.SignIn("laptop");
        other.Await(done => other.Client.Register("ada@example.org", "secret1", "", done));
        var guest = backend.SignIn("desk");
        guest.Transport.Disconnect();
        guest.Client.Send(FiveGems);
        backend.Restart();

        // Connect does not sign in, so the desk goes straight to the other account with the
        // guest's event still in its outbox. A balance of 15 would mean that the event had
        // followed it there.
        var game = backend.Connect("desk");
        game.Await(done => game.Client.SignInWithEmail("ada@example.org", "secret1", done));

        Assert.Equal(10, game.Read(player => player.Document.Int("gems")));
    }

    [Fact]
    public void RepliesWaitForTheNextPumpAndAFailingHandlerEndsOnlyItself()
    {
        var client = backend.SignIn().Client;
        List<string> heard = [];
        client.HandlerFailed += exception => heard.Add(exception.GetType().Name);
        // RequireInt throws inside the handler. The exception goes to HandlerFailed, and the same
        // Pump goes on to the second handler; what that one sends is answered only by the next
        // Pump.
        client.Send(new ServerEvent("getStamina"), reply => reply.Data.RequireInt("absent"));
        client.Send(new ServerEvent("getStamina"), _ =>
        {
            heard.Add("second");
            client.Send(new ServerEvent("getStamina"), _ => heard.Add("third"));
        });
        Assert.Empty(heard);

        client.Pump();
        Assert.Equal([nameof(MissingKeyException), "second"], heard);
        client.Pump();
        Assert.Equal("third", heard[^1]);
    }

    [Fact]
    public void OnlyACommittedPushReachesItsPlayer()
    {
        var (ada, bob) = (backend.SignIn(), backend.SignIn());
        bob.Arrange(player => player.Context.Push(ada.Id, "guildID", new { guildID = "g1" }));
        // The refusal comes after the push, so the push has to be undone with the rest of the
        // work. Ada must see g1 alone.
        Assert.Throws<Refusal>(() => bob.Arrange(player =>
        {
            player.Context.Push(ada.Id, "guildID", new { guildID = "g2" });
            throw new Refusal("guild", "FULL");
        }));
        ada.Settle();
        bob.Settle();

        Assert.Equal("""{"extCode":"guildID","guildID":"g1"}""", Assert.Single(ada.Pushes).ToJson());
        Assert.Empty(bob.Pushes);
    }

    [Fact]
    public void TheWorkerThreadKeepsOrderAndFinishesBeforeClosing()
    {
        var options = new BackendOptions { Folder = Path.Combine(backend.Folder!, "threaded") };
        string playerId;
        // The client is disposed before the host, as usings end in reverse order. None of the 200
        // saves is waited for, so the host has to work through its queue before it closes; any
        // figure but 200 means that the last save was lost or overtaken.
        using (var host = new GameBackend(options))
        using (var client = new BackendClient(host.Connect()))
        {
            var isSignedIn = false;
            client.SignInWithDevice(_ => isSignedIn = true);
            Assert.True(SpinWait.SpinUntil(() => { client.Pump(); return isSignedIn; }, TimeSpan.FromSeconds(30)));
            playerId = client.PlayerId!;
            for (var gold = 1; gold <= 200; gold++)
                client.Send(TestPlayer.Event("Save_Data", new { playerData = new { gold } }));
        }

        using var reopened = new GameBackend(options);
        Assert.Equal(200, reopened.Run(playerId, context => context.Player.Document.Int("gold")));
    }
}
