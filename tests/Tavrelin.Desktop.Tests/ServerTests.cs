/*
 * Runs the server as a child process on the loopback address and checks what players keep when it
 * is killed, restarted, upgraded from an older save, held up or flooded. StartServer launches it
 * on `address` over the shared `folder`, then stores the address it announced, so a later start
 * listens where existing clients reconnect. Tests get a signed-in client from SignIn or Start and
 * send through Ask, Await or AddGems, which pump it in Settle until it is idle, so that the reply
 * can be read on return. The old process has to be disposed of before the next StartServer. A
 * second class checks which server addresses the transport accepts.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tavrelin.Desktop.Tests;

/// <summary>
/// xUnit creates an instance for each test case and disposes of it afterwards, so no case sees the
/// players, save or port of another.
/// </summary>
public sealed class ServerTests : IDisposable
{
    /// <summary>
    /// StartServer waits for a line with this prefix and takes the rest of it as the address; the
    /// upgrade test uses the same line as the end of the start-up output.
    /// </summary>
    const string Announcement = "Listening on ";
    const string Email = "ada@example.org", Password = "heartrune";

    /// <summary>
    /// Holds the server's database and, under "games", the data folders of the clients made by
    /// Start. It outlasts each restart within a test, which is what lets progress be checked
    /// afterwards.
    /// </summary>
    readonly TemporaryFolder folder = new();
    ChildProcess server;
    string address = "http://127.0.0.1:0";
    (string, string?)[] environment = [];

    /// <summary>
    /// Field initializers run before the constructor body, so the folder, address and environment
    /// that StartServer reads are already set.
    /// </summary>
    public ServerTests() => server = StartServer();

    public void Dispose()
    {
        // The server goes first, because its database lies in the folder that is removed next.
        server.Dispose();
        folder.Dispose();
    }

    [LinuxFact]
    public void TwoPlayersComeBackAfterAKillAndLoseNothing()
    {
        using BackendClient ann = SignIn(), bob = SignIn();
        // Without a device secret each SignIn makes a new guest, so these are two players.
        Assert.NotEqual(ann.PlayerId, bob.PlayerId);
        // Adding 0 gems changes nothing, but its reply carries the total, so this reads the
        // opening balance.
        var gems = AddGems(ann, 0);
        Assert.Equal(gems + 5, AddGems(ann, 5));

        // Dispose is the kill here; the orderly end is Terminate, whose exit code is checked at
        // the end of the test.
        server.Dispose();
        // Both clients must have noticed the loss before the new start. Otherwise the wait for
        // their return could be met by the old connection's state.
        Assert.True(SpinWait.SpinUntil(() => !ann.IsAvailable && !bob.IsAvailable, TimeSpan.FromSeconds(30)));
        // Sent while no server runs. A durable event is kept by the client and delivered once it
        // reconnects, which the total of Bob below proves.
        bob.Send(new ServerEvent("addGems").With("amount", 70).Durable());
        server = StartServer();
        server.Await("both to reconnect", () => ann.IsAvailable && bob.IsAvailable);

        Assert.Equal(gems + 5, AddGems(ann, 0));
        // Bob's total is measured from Ann's opening balance, since new guests begin with the same
        // number of gems: from G, Ann ends at G + 5 and Bob at G + 70.
        Assert.Equal(gems + 70, AddGems(bob, 0));
        Assert.Equal(0, server.Terminate());
    }

    [LinuxFact]
    public void ASignInByEmailAfterTheServerRestartedMovesTheDeviceAsOnANewConnection()
    {
        string chosen;
        using (var elsewhere = SignIn())
        {
            // The reply is captured by the callback while Settle pumps, so it is non-null by the
            // time the assertion reads it.
            Reply? registered = null;
            elsewhere.Register("ada@example.org", "heartrune", "", reply => registered = reply);
            Settle(elsewhere);
            Assert.False(registered!.HasErrors, registered.ToString());
            // Read before the client is disposed of, as the account is compared with the laptop's
            // further down.
            chosen = elsewhere.PlayerId!;
        }
        // A device secret made from a fixed label gives the same 64 hex digits each time, so a
        // second SignIn with it is the same device coming back.
        var laptop = Convert.ToHexStringLower(SHA256.HashData("the laptop"u8));
        using var game = SignIn(laptop);
        var guest = game.PlayerId;
        // This guest has saved nothing, so the device is free to move to another account. Where a
        // guest has saved progress first, another test expects DeviceStays to be true.
        Assert.False(game.DeviceStays);

        server.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !game.IsAvailable, TimeSpan.FromSeconds(30)));
        server = StartServer();
        server.Await("the game to reconnect", () => game.IsAvailable);
        Reply? signedIn = null;
        // The sign-in travels over the connection made after the restart, on which the game has
        // not itself called SignInWithDevice. The device must still be moved to the account.
        game.SignInWithEmail("ada@example.org", "heartrune", reply => signedIn = reply);
        Settle(game);
        Assert.False(signedIn!.HasErrors, signedIn.ToString());
        Assert.Equal(chosen, game.PlayerId);

        // The game's next start on the laptop opens the account chosen, not the guest it was.
        using var nextStart = SignIn(laptop);
        Assert.Equal(chosen, nextStart.PlayerId);
        Assert.NotEqual(guest, chosen);
    }

    [LinuxFact]
    public void ADeviceRefusedANewAccountOpensTheAccountItSignedInToByEmailAtItsNextStart()
    {
        // The constructor has already started a server without the limit, so it is replaced before
        // any account exists.
        server.Dispose();
        // These options apply to this start alone; unlike the settings given to Restart, they are
        // not kept for a later one.
        server = StartServer("--new-accounts-per-minute", "1");
        // Signing in makes the desk's account and uses up the one new account that the minute
        // allows.
        using var desk = SignIn(Convert.ToHexStringLower(SHA256.HashData("the desk"u8)));
        Assert.False(Await(desk, done => desk.Register("ada@example.org", "heartrune", "", done)).HasErrors);

        var laptop = Convert.ToHexStringLower(SHA256.HashData("the laptop"u8));
        // Built by hand, because SignIn asserts that the device sign-in succeeds and here it has
        // to be refused.
        using (var game = new BackendClient(new WebSocketTransport(address), deviceSecret: laptop))
        {
            server.Await("a connection", () => game.IsAvailable);
            Assert.Equal("TOO_MANY_ACCOUNTS", Await(game, game.SignInWithDevice).Errors.GetString("secret"));
            // An e-mail sign-in opens an existing account, so the limit on new ones does not stop
            // it, even on the connection that was just refused.
            Assert.False(Await(game, done => game.SignInWithEmail("ada@example.org", "heartrune", done)).HasErrors);
            Assert.Equal(desk.PlayerId, game.PlayerId);
        }
        // SignIn passes now because the laptop's secret leads to the desk's account, and no new
        // one has to be made.
        using var nextStart = SignIn(laptop);
        Assert.Equal(desk.PlayerId, nextStart.PlayerId);
    }

    /// <summary>
    /// Game A is open with its figures when game B, on another machine, signs in to the account and wins 1,500 gold. A's
    /// next save is refused and tells it why; B's gold stands, and what A had booked before stays booked, once.
    /// </summary>
    [LinuxFact]
    public void TheNewerGameOfAnAccountEndsTheOlderOneAndNothingBookedIsLost()
    {
        using var a = SignIn(Convert.ToHexStringLower(SHA256.HashData("the desk"u8)));
        Assert.False(Await(a, done => a.Register("ada@example.org", "heartrune", "", done)).HasErrors);
        Ask(a, "Save_Data", new { playerData = new { gold = 1000 } });
        var gems = AddGems(a, 0);
        // Settled before B signs in, so these 5 gems are booked while A is still the account's
        // current game.
        a.Send(new ServerEvent("addGems").With("amount", 5).Durable());
        Settle(a);
        var ended = 0;
        // Counts the calls rather than setting a flag, so that a second notice for the same ending
        // would fail the test.
        a.SessionEnded += () => ended++;

        using var b = SignIn(Convert.ToHexStringLower(SHA256.HashData("the laptop"u8)));
        Assert.False(Await(b, done => b.SignInWithEmail("ada@example.org", "heartrune", done)).HasErrors);
        Assert.Equal(a.PlayerId, b.PlayerId);
        Ask(b, "Save_Data", new { playerData = new { gold = 2500 } });

        var save = new ServerEvent("Save_Data").With("playerData", ScriptData.From(new { gold = 1351 })).Durable();
        // Await hands back a reply with errors, whereas Ask would fail the test on the refusal
        // expected here.
        var refused = Await(a, done => a.Send(save, done));
        Assert.Equal("OPENED_ELSEWHERE", refused.Errors.GetString(SignInKeys.EndedKey));
        // The session is over, and was reported once, but the connection itself is still up.
        Assert.Equal((1, true, true), (ended, a.IsEnded, a.IsAvailable));

        var document = Ask(b, SignInKeys.LoginDocument).RequireObject("data").RequireObject("player_Data")
            .RequireObject("playerData");
        // 2500 shows that A's 1351 was not applied. Gems + 5 shows that the earlier event was
        // neither dropped, which would leave gems, nor booked twice, which would give gems + 10.
        Assert.Equal((2500, gems + 5), (document.RequireInt("gold"), AddGems(b, 0)));
    }

    /// <summary>
    /// Game A holds the account and goes away with a save unsent; game B, on another machine, signs in by e-mail, saves 5,000
    /// gold and starts again and again, or A stays away past its token's life. A comes back: its resume is told that the
    /// account was opened elsewhere, and so is a copy of A closed with the same save unsent, at its next start; neither sends
    /// the save, however many starts or seconds came between.
    /// </summary>
    [LinuxTheory]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 0)]
    [InlineData(9, 0)]
    [InlineData(12, 0)]
    [InlineData(0, 25)]
    public void AGameAwayWhileAnotherPlaysTheAccountIsToldSoAndSendsNothing(int startsOfB, int secondsAway)
    {
        // The token's life is cut to 20 s for the case that stays away 25 s, so the token has run
        // out by the time A resumes. The other cases keep the server's own setting.
        if (secondsAway > 0)
            Restart(("Limits__ResumeTokenLifetime", "00:00:20"));
        using var a = Start("desk");
        Assert.False(Await(a, done => a.Register(Email, Password, "", done)).HasErrors);
        Ask(a, "Save_Data", new { playerData = new { gold = 1000 } });
        // Started before the kill, so the time spent on the restart and on B's play counts towards
        // the absence.
        var away = Stopwatch.StartNew();
        server.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !a.IsAvailable, TimeSpan.FromSeconds(30)));
        // With no server to take it, the durable save stays in A's data folder, from which the
        // copy is made next. The order matters: a copy made earlier would lack the unsent save.
        a.Send(new ServerEvent("Save_Data").With("playerData", ScriptData.From(new { gold = 1100 })).Durable());
        CopyFolder("desk", "desk closed");
        server = StartServer(environment);

        using (var b = Start("laptop"))
        {
            Assert.False(Await(b, done => b.SignInWithEmail(Email, Password, done)).HasErrors);
            Ask(b, "Save_Data", new { playerData = new { gold = 5000 } });
        }
        // Start signs in by device, so each turn is one more sign-in to the account after the one
        // by e-mail.
        for (var start = 0; start < startsOfB; start++)
            Start("laptop").Dispose();
        // Sleeps for what is left of the absence: if 9 s of 25 have passed, 16 s remain. With
        // secondsAway at 0 the rest is negative and the pattern does not match.
        if (TimeSpan.FromSeconds(secondsAway) - away.Elapsed is { Ticks: > 0 } rest)
            Thread.Sleep(rest);

        // A has not yet looked at its connection, which the server's restart broke; it resumes as it looks.
        var (ended, lapsed) = (0, 0);
        // Both handlers are attached before the first Pump, as that is when A learns the outcome
        // of its resume.
        a.SessionEnded += () => ended++;
        a.SignInLapsed += () => lapsed++;
        // Waits for either event, so a wrong outcome shows up in the assertion below instead of as
        // a wait that runs out.
        server.Await("A's resume", () =>
        {
            a.Pump();
            return ended + lapsed > 0;
        });
        // Even with its token past its life, A must hear that its session was ended by another
        // game, not merely that its sign-in lapsed.
        Assert.Equal((1, 0, true), (ended, lapsed, a.IsEnded));
        using var closed = Start("desk closed");
        // The copy also had 1100 unsent; B's 5000 shows that its start did not deliver it.
        Assert.Equal(5000, GoldOf(closed));
    }

    /// <summary>
    /// A device whose guest stays on it signs in by e-mail to an account and goes away with a save of it unsent. It then
    /// plays its guest, while another game signs in to the account and saves 2,500 gold; when the device signs in to the
    /// account again, its save is let go, as the token that it shows for that account is older than the other game's.
    /// </summary>
    [LinuxFact]
    public void ADeviceThatPlayedAnotherAccountMeanwhileSendsNothingStaleToTheFirst()
    {
        using (var elsewhere = Start("phone"))
            Assert.False(Await(elsewhere, done => elsewhere.Register(Email, Password, "", done)).HasErrors);
        using (var desk = Start("desk"))
        {
            // Gives the guest progress of its own, which is why the device stays with it after the
            // e-mail sign-in, as asserted two steps on.
            Ask(desk, "Save_Data", new { playerData = new { dungeon = 3 } });
            Assert.False(Await(desk, done => desk.SignInWithEmail(Email, Password, done)).HasErrors);
            Assert.True(desk.DeviceStays);
            Ask(desk, "Save_Data", new { playerData = new { gold = 1000 } });
            server.Dispose();
            Assert.True(SpinWait.SpinUntil(() => !desk.IsAvailable, TimeSpan.FromSeconds(30)));
            // Queued for the account, not for the guest, since the e-mail sign-in has already
            // changed the player.
            desk.Send(new ServerEvent("Save_Data").With("playerData", ScriptData.From(new { gold = 1351 })).Durable());
        }
        server = StartServer();
        // The same data folder opens the guest again, and the save for the account waits there
        // unsent.
        var guest = Start("desk");
        var account = Start("laptop");
        Assert.False(Await(account, done => account.SignInWithEmail(Email, Password, done)).HasErrors);
        Assert.NotEqual(guest.PlayerId, account.PlayerId);
        Ask(account, "Save_Data", new { playerData = new { gold = 2500 } });

        // The moment of risk: the desk is back on the account for which its folder still holds the
        // save of 1351 gold.
        Assert.False(Await(guest, done => guest.SignInWithEmail(Email, Password, done)).HasErrors);
        Assert.Equal(account.PlayerId, guest.PlayerId);
        Assert.Equal(2500, GoldOf(guest));
        guest.Dispose();
        account.Dispose();
    }

    /// <summary>
    /// The device that made an account opens it at its next start, with its gold, however many other devices signed in to
    /// the account by e-mail meanwhile; the account keeps only its latest few devices, and the first shows its token.
    /// </summary>
    [LinuxTheory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(20)]
    public void ADeviceOpensTheAccountItMadeHoweverManyOtherDevicesJoinedIt(int otherDevices)
    {
        string made;
        using (var desk = Start("desk"))
        {
            Assert.False(Await(desk, done => desk.Register(Email, Password, "", done)).HasErrors);
            Ask(desk, "Save_Data", new { playerData = new { gold = 4321 } });
            made = desk.PlayerId!;
        }
        for (var device = 0; device < otherDevices; device++)
        {
            // The number in the label gives each device its own secret. None of them calls
            // SignInWithDevice first, so they join the account without a guest being made for
            // them.
            var secret = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"device {device}")));
            using var other = new BackendClient(new WebSocketTransport(address), deviceSecret: secret);
            server.Await("a connection", () => other.IsAvailable);
            Assert.False(Await(other, done => other.SignInWithEmail(Email, Password, done)).HasErrors);
        }

        using var again = Start("desk");
        // Start has already signed in by device alone, so a forgotten desk would show here as
        // another player or as a missing gold figure.
        Assert.Equal((made, 4321), (again.PlayerId, GoldOf(again)));
    }

    [LinuxFact]
    public void AGuildItsChatAndARaidOutliveAKill()
    {
        // Fixed, so that Ann can leave and later come back as the same player.
        var annsDevice = Convert.ToHexStringLower(SHA256.HashData("the device that Ann owns"u8));
        using var bob = SignIn();
        string annId, guildID;
        using (var founder = SignIn(annsDevice))
        {
            annId = founder.PlayerId!;
            guildID = Ask(founder, "createGuild", new { name = "Lamplighters", icon = "icon2", type = "public" })
                .RequireString("result");
            // Part of the name in lower case has to find the guild, and Assert.Single requires it
            // to be the one match.
            var found = Assert.Single(Ask(bob, "searchGuild", new { query = "lampl" }).RequireObjectList("query"));
            Ask(bob, "joinGuild", new { guildId = found.RequireObject("_id").RequireString("$oid") });
            Ask(founder, "Chat_To_Guild", new { guildID, message = "Welcome!" });
            Ask(bob, "Chat_To_Guild", new { guildID, message = "Mind your gold." });
            // Done while Ann is still connected; the end of this block then disposes of her
            // client, which makes her a player who is away.
            SetArenaDefense(founder);
        }

        // Only a player who is away can be raided, and the server draws the opponents.
        string Offered() =>
            Ask(bob, "getArenaOpponent").RequireObject("data").RequireObject("opponentData").RequireString("opponentID");
        // The draw may name someone else, so Bob asks again until Ann comes up.
        server.Await("Ann to be offered", () => Offered() == annId);
        Ask(bob, "CalculateArenaScore2", new { opponentID = annId, result = "win" });
        using var ann = SignIn(annsDevice);
        // Checked before the kill as well, so that a raid that was not recorded is told apart from
        // one that was lost.
        Assert.Equal([bob.PlayerId], RaidersOf(ann));

        server.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !ann.IsAvailable && !bob.IsAvailable, TimeSpan.FromSeconds(30)));
        server = StartServer();
        server.Await("both to reconnect", () => ann.IsAvailable && bob.IsAvailable);

        Assert.Equal([bob.PlayerId], RaidersOf(ann));
        // Both members are asked, as each must see the same members and the same chat, in the same
        // order.
        foreach (var member in new[] { ann, bob })
        {
            var guild = Ask(member, "getPlayerGuild").RequireObject("guild");
            Assert.Equal(
                [annId, bob.PlayerId], guild.RequireObjectList("memberData").Select(entry => entry.GetString("playerID")));
            // The first line is the notice of Bob's joining; the two messages follow in the order
            // in which they were sent.
            Assert.Equal(
                ["joinedGuild", "Welcome!", "Mind your gold."],
                Ask(member, "getChatHistory", new { guildID }).RequireObjectList("data")
                    .Select(line => line.GetString("message")));
        }
    }

    /// <summary>
    /// The save as version 7 left it, with a token of the kind that another game's sign-in ended, which a game from then
    /// still keeps as its last, with an event unsent: the server says what it upgrades, and the game's next start lets the
    /// event go, as another game has played the account since.
    /// </summary>
    [LinuxFact]
    public void AServerStartingOnAnOldSaveSaysWhatItUpgradesAndHowLongItTookBeforeItListens()
    {
        // The save as version 7 left it: the applied ids by id, with an index by player, the replies undated, and tokens.
        int gems;
        string annId;
        // Start is used instead of SignIn because the test later edits the token and the outbox in
        // this game's data folder.
        using (var before = Start("ann"))
        {
            (gems, annId) = (AddGems(before, 5), before.PlayerId!);
        }
        // An orderly end comes before the database is altered from outside.
        Assert.Equal(0, server.Terminate());
        var save = folder["tavrelin.db"];
        Assert.True(File.Exists(save));
        // Without pooling, disposing of the connection really closes the file, so nothing holds it
        // when the server starts on it.
        var plain = new SqliteConnectionStringBuilder { DataSource = save, Pooling = false }.ToString();
        using (var old = new SqliteConnection(plain))
        {
            old.Open();
            using var downgrade = old.CreateCommand();
            // Takes the present schema back to version 7. The applied ids are copied to a new
            // table because SQLite cannot change a primary key in place, and what later versions
            // added is dropped. Deleting the migration records from 008 on and setting
            // user_version to 7 belong together: they make the server run those steps again.
            downgrade.CommandText = """
                CREATE TABLE applied_ids_before (
                    id BLOB NOT NULL, player TEXT NOT NULL, day INTEGER NOT NULL, PRIMARY KEY (id, player)) WITHOUT ROWID;
                INSERT INTO applied_ids_before (id, player, day) SELECT id, player, day FROM applied_ids;
                DROP TABLE applied_ids;
                ALTER TABLE applied_ids_before RENAME TO applied_ids;
                CREATE INDEX applied_ids_by_player ON applied_ids (player, id, day);
                ALTER TABLE applied_replies DROP COLUMN stored;
                DROP TABLE account_homes;
                DROP TABLE IF EXISTS wrong_passwords;
                DROP TABLE applied_games;
                DROP TABLE save_keys;
                ALTER TABLE players DROP COLUMN sign_ins;
                ALTER TABLE players DROP COLUMN sign_in_after;
                ALTER TABLE players DROP COLUMN sign_in_used;
                ALTER TABLE players DROP COLUMN made;
                ALTER TABLE players DROP COLUMN active;
                INSERT INTO secrets (hash, kind, player, used) VALUES ($ended, 'ended', $ann, 0);
                DELETE FROM migrations WHERE name >= 'migrations/008';
                PRAGMA user_version = 7;
                """;
            // The database holds the token's hash and the game's file the token itself, so this
            // text must match the one written to last.token below.
            downgrade.Parameters.AddWithValue("$ended", Convert.ToHexStringLower(SHA256.HashData("an old token"u8)));
            downgrade.Parameters.AddWithValue("$ann", annId);
            downgrade.ExecuteNonQuery();
        }
        var game = Path.Combine(folder.Root, "games", "ann");
        File.WriteAllText(Path.Combine(game, "last.token"), "an old token");
        // The outbox file is named after the player: the first 12 bytes of the id's SHA-256, which
        // are 24 hex digits.
        var outbox = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(annId)), 0, 12);
        var unsent = new ClientMessage("0190aaaa0000700080000000000000aa", "addGems", new ScriptData { ["amount"] = 70 }, true);
        // Adds the event to the log as an unsent one, a line of "+" and the message's JSON. Were
        // it delivered, Ann's total would rise by 70.
        File.WriteAllText(Path.Combine(game, "outbox", outbox + ".log"), "\n+" + Json.Write(unsent));

        server = StartServer();
        // Stops at the announcement, so an upgrade message printed after the server listens would
        // not be found.
        var told = server.Lines.TakeWhile(line => !line.StartsWith(Announcement, StringComparison.Ordinal)).ToList();
        const string Upgrading = "Upgrading the save from version 7 to 8: ";
        var upgrading = told.FindIndex(line => line.StartsWith(Upgrading, StringComparison.Ordinal));
        Assert.True(upgrading >= 0, string.Join('\n', server.Lines));
        // One such line is printed for each step, so four of them give 7 + 4 = 11. Counting them
        // lets the test hold when further versions are added.
        var latest = 7 + told.Skip(upgrading).Count(line => line.StartsWith("Upgrading the save", StringComparison.Ordinal));
        Assert.True(latest >= 11, string.Join('\n', told));
        for (var version = 8; version <= latest; version++)
        {
            // Each version takes two lines, one before and one after its step: version 8 stands at
            // `upgrading`, version 9 two lines on.
            var at = upgrading + 2 * (version - 8);
            Assert.StartsWith($"Upgrading the save from version {version - 1} to {version}: ", told[at], StringComparison.Ordinal);
            Assert.Matches($@"^Upgraded the save to version {version} in \d+\.\d s\.$", told[at + 1]);
        }
        // The summary follows the last pair; with 11 as the latest version it is 8 lines after the
        // first.
        Assert.Matches($@"^The save is at version {latest}, after \d+\.\d s in all\.$", told[upgrading + 2 * (latest - 7)]);

        // Nothing of the save is lost, and nothing older than another game's sign-in is applied.
        using var ann = Start("ann");
        // The total equals the one before the downgrade, so the old progress survived the upgrade
        // and the unsent 70 gems were let go.
        Assert.Equal((annId, gems), (ann.PlayerId, AddGems(ann, 0)));
    }

    [Fact]
    public void AFloodIsSlowedDownButAnsweredInOrder()
    {
        using var client = SignIn();
        var gems = AddGems(client, 0);
        List<int> totals = [];
        var clock = Stopwatch.StartNew();
        // All the events are sent without waiting for a reply, so they pile up at the server.
        for (var i = 0; i < 600; i++)
            client.Send(new ServerEvent("addGems").With("amount", 1), reply => totals.Add(reply.Data.RequireInt("newGemsValue")));
        Settle(client);

        // Each event adds 1, so the replies must read gems + 1 to gems + 600 in turn. A lost,
        // doubled or reordered event would break the run.
        Assert.Equal(Enumerable.Range(gems + 1, 600), totals);
        // The lower bound proves the slowing down: 600 requests in 1.5 s would be 400 a second.
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(1.5), $"600 requests took only {clock.Elapsed}.");
    }

    [Fact]
    public void AnEventHeldUpLongerThanTheGameWaitsForASilentServerIsAnsweredOnTheSameConnection()
    {
        // Kept in a variable, unlike in SignIn, because the test watches its Connection.
        var transport = new WebSocketTransport(address);
        using var client = new BackendClient(transport);
        server.Await("a connection", () => client.IsAvailable);
        client.SignInWithDevice(reply => Assert.False(reply.HasErrors, reply.ToString()));
        Settle(client);
        var gems = AddGems(client, 0);
        // Compared during and after the delay, to show that the client did not drop the connection
        // and open another.
        var connection = transport.Connection;

        // Another writer holds the save, so the server's next commit waits for it, beyond the game's patience.
        Reply? answer = null;
        using (var writer = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = folder["tavrelin.db"], Pooling = false }.ToString()))
        {
            writer.Open();
            using var hold = writer.CreateCommand();
            // Takes SQLite's write lock at once, without a write. It is held until the connection
            // is closed at the end of the block, which also rolls the transaction back.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            client.Send(new ServerEvent("addGems").With("amount", 5), reply => answer = reply);
            var held = Stopwatch.StartNew();
            // Goes 3 s beyond the silence after which the transport gives a server up, pumping all
            // the while as a running game would.
            while (held.Elapsed < WebSocketTransport.Silence + TimeSpan.FromSeconds(3))
            {
                client.Pump();
                Assert.Equal(connection, transport.Connection);
                Thread.Sleep(100);
            }
            // Shows that the event really was held up; otherwise the unchanged connection would
            // prove nothing.
            Assert.Null(answer);
        }

        Settle(client);
        Assert.False(answer!.HasErrors, answer.ToString());
        Assert.Equal(gems + 5, answer.Data.RequireInt("newGemsValue"));
        Assert.Equal(connection, transport.Connection);
    }

    [Fact]
    public void AnOversizedMessageCostsOnlyItsSendersConnection()
    {
        using BackendClient rude = SignIn(), other = SignIn();
        Reply? answer = null;
        // The padding alone is 1,048,576 characters, and the message around it makes it longer
        // still. The event is not durable, so it is reported as lost when the connection goes.
        rude.Send(new ServerEvent("addGems").With("padding", new string('x', 1 << 20)), reply => answer = reply);
        Settle(rude);

        Assert.Equal("LOST", answer?.Errors.GetString("connection"));
        server.Await("a new connection", () => rude.IsAvailable);
        // Neither player gained gems, so the balances of two new guests still match, and both are
        // being served.
        Assert.Equal(AddGems(other, 0), AddGems(rude, 0));
    }

    [Fact]
    public async Task AClientThatNeverReadsIsDropped()
    {
        // A bare socket, since BackendClient would read the replies and this test depends on
        // leaving them unread.
        using var socket = new ClientWebSocket();
        // Bounds the connecting and all the sending together, so that a server that neither reads
        // nor drops the client cannot hang the test.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        await socket.ConnectAsync(WebSocketTransport.ParseAddress(address), patience.Token);

        // The refusal repeats the overlong id, so the replies soon fill the network's own buffers.
        var request = Encoding.UTF8.GetBytes(Json.Write(new ClientMessage(new string('x', 40_000), "nothing", new())));
        await Assert.ThrowsAsync<WebSocketException>(async () =>
        {
            // An upper limit of about 80 MB; the loop is meant to end earlier, by the exception of
            // a send on the dropped connection. If every send succeeds, the test fails.
            for (var i = 0; i < 2000; i++)
                await socket.SendAsync(request, WebSocketMessageType.Text, endOfMessage: true, patience.Token);
        });
    }

    /// <summary>
    /// Passes on the settings last given to Restart, so that plain restarts keep them.
    /// </summary>
    ChildProcess StartServer(params string[] options) => StartServer(environment, options);

    /// <summary>
    /// Returns once the server has announced itself, so a client may connect straight away. It does
    /// not set `server`; the caller assigns the result.
    /// </summary>
    ChildProcess StartServer((string, string?)[] variables, params string[] options)
    {
        var started = ChildProcess.Of(
            "Tavrelin.Server", ["--urls", address, "--data-dir", folder.Root, .. options], variables);
        string? Announced() => started.Lines.FirstOrDefault(line => line.StartsWith(Announcement, StringComparison.Ordinal));
        started.Await("the server to listen", () => Announced() is not null);
        address = Announced()![Announcement.Length..];
        return started;
    }

    /// <summary>Starts the server again with these settings, for the rest of the test.</summary>
    void Restart(params (string, string?)[] variables)
    {
        // The old process must go first, as the new one takes over its port and its data folder.
        server.Dispose();
        environment = variables;
        server = StartServer();
    }

    /// <summary>A game started with its data folder of that name, which signs in by device as it starts.</summary>
    BackendClient Start(string game)
    {
        // The folder is the game's identity: the same name comes back as the same device, with its
        // token and unsent events, while a new name is a new device.
        var client = new BackendClient(new WebSocketTransport(address), Path.Combine(folder.Root, "games", game));
        server.Await("a connection", () => client.IsAvailable);
        Assert.False(Await(client, client.SignInWithDevice).HasErrors);
        return client;
    }

    /// <summary>A game's data folder as it is now, as a game closed at this moment leaves it.</summary>
    void CopyFolder(string game, string copy)
    {
        var (from, to) = (Path.Combine(folder.Root, "games", game), Path.Combine(folder.Root, "games", copy));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // Keeps the path below the game's folder, so files in subfolders such as the outbox
            // land in the same place in the copy.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Sharing for reading and writing lets the file be opened while the running game still
            // has it open for writing.
            using var source = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var written = File.Create(target);
            source.CopyTo(written);
        }
    }

    /// <summary>
    /// Reads the gold from the server's login document, not from anything the client holds, so it
    /// shows what was really saved.
    /// </summary>
    int GoldOf(BackendClient client) => Ask(client, SignInKeys.LoginDocument).RequireObject("data")
        .RequireObject("player_Data").RequireObject("playerData").RequireInt("gold");

    /// <summary>
    /// Makes a client without a data folder, known to the server by the secret alone. Tests that
    /// need a token or an outbox to outlast the client use Start instead.
    /// </summary>
    BackendClient SignIn(string? deviceSecret = null)
    {
        var client = new BackendClient(new WebSocketTransport(address), deviceSecret: deviceSecret);
        server.Await("a connection", () => client.IsAvailable);
        client.SignInWithDevice(reply => Assert.False(reply.HasErrors, reply.ToString()));
        Settle(client);
        return client;
    }

    /// <summary>
    /// Sends one request and returns its reply, errors included, for the caller to judge. The
    /// request receives the callback to answer to, so a method such as SignInWithDevice can be
    /// passed directly.
    /// </summary>
    Reply Await(BackendClient client, Action<Action<Reply>> request)
    {
        Reply? answer = null;
        request(reply => answer = reply);
        Settle(client);
        return answer!;
    }

    /// <summary>
    /// Sends an event that must succeed and returns its data; an error fails the test with the
    /// event's key in the message. Attributes come from an anonymous object, and null counts as an
    /// empty one.
    /// </summary>
    ScriptData Ask(BackendClient client, string key, object? attributes = null)
    {
        Reply? answer = null;
        var request = new ServerEvent(key);
        request.Attributes.Merge(ScriptData.From(attributes ?? new { }));
        client.Send(request, reply => answer = reply);
        Settle(client);
        Assert.False(answer!.HasErrors, $"{key}: {answer}");
        return answer.Data;
    }

    /// <summary>
    /// Gives the player a monster and saves a team with it. The id has to be taken from the first
    /// reply, as the server assigns it, and it fills the first of the five places.
    /// </summary>
    void SetArenaDefense(BackendClient client)
    {
        var wanted = new { shortCodes = new[] { "merlin.1" }, level = 1, isAddToTeam = 0, teamPosition = new[] { -1 } };
        var added = Ask(client, "addMonster", wanted);
        var id = added.RequireObject("data").RequireObjectList("monsGet")[0].RequireString("id");
        Ask(client, "SaveArenaDefTeam", new { team = new[] { id, "0", "0", "0", "0" } });
        Ask(client, "getArenaData");
    }

    /// <summary>
    /// Lists the raiders in the player's own history; there "opponentID" is the other side, so
    /// Ann's list names Bob.
    /// </summary>
    IEnumerable<string?> RaidersOf(BackendClient client) =>
        Ask(client, "getArenaHistory").RequireObject("data").RequireObjectList("record")
            .Select(raid => raid.GetString("opponentID"));

    /// <summary>
    /// Returns the total that the server reports after the addition, so an amount of 0 serves to
    /// read the balance.
    /// </summary>
    int AddGems(BackendClient client, int amount)
    {
        var total = 0;
        client.Send(new ServerEvent("addGems").With("amount", amount), reply => total = reply.Data.RequireInt("newGemsValue"));
        Settle(client);
        return total;
    }

    /// <summary>
    /// Pumps the client until nothing is outstanding. Being idle says nothing about success, so
    /// callers check the reply themselves.
    /// </summary>
    void Settle(BackendClient client) => server.Await("every reply", () =>
    {
        client.Pump();
        return client.IsIdle;
    });
}

public sealed class ServerAddressTests
{
    [Theory]
    [InlineData("http://localhost:5180", "ws://localhost:5180/")]
    [InlineData("ws://[::1]:5180", "ws://[::1]:5180/")]
    [InlineData("https://example.org/tavrelin", "wss://example.org/tavrelin")]
    [InlineData("http://192.168.1.20:5180", null)]
    [InlineData("ws://localhost.example.org", null)]
    [InlineData("localhost:5180", null)]
    public void OnlyThisMachineIsReachedUnencrypted(string address, string? expected)
    {
        // A null expectation marks an address that must be refused.
        if (expected is null)
            Assert.Throws<ArgumentException>(() => WebSocketTransport.ParseAddress(address));
        else
            Assert.Equal(expected, WebSocketTransport.ParseAddress(address).AbsoluteUri);
    }
}
