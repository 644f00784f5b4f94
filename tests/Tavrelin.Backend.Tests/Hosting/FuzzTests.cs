/*
 * Runs each key of the router through Fuzz, which sets up a sender, a victim and a stranger who is
 * not signed in, finds attributes that the handler accepts, and then varies them one at a time.
 * CountWrites has to run before the first Send, because Send compares the count of written rows
 * before and after an event. Crashes, refusals that wrote something and changes to the victim are
 * gathered in faults, so that one run reports them together. Random choices come from one seeded
 * Random.
 */
namespace Tavrelin.Backend.Tests;

/// <summary>
/// Every event is sent with the wrong things. A refusal names the attribute at fault, so changing that one again and again
/// leads through a handler's checks; then each attribute found on the way is given every odd value and every id.
/// </summary>
public sealed class FuzzTests : BackendTest
{
    const int Attempts = 400;

    /// <summary>
    /// The test framework makes a new instance for each case, so both collections start empty for
    /// each seed.
    /// </summary>
    readonly HashSet<string> accepted = [];
    readonly List<string> faults = [];

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void EveryEventIsAnsweredAndHarmsNobodyWhateverItCarries(int seed, bool afterOddSaves)
    {
        var random = new Random(seed);
        CountWrites();
        foreach (var key in Router.Keys)
            Fuzz(key, afterOddSaves, random);

        Assert.Empty(faults);

        // The rest want something earned first, such as a finished task.
        var neverAccepted = Router.Keys.Except(accepted).ToList();
        // The division is between integers: with 52 keys the bound is 10, so nine may go without
        // an accepted reply and ten fail the test.
        Assert.True(neverAccepted.Count < Router.Keys.Count / 5, $"Never accepted: {string.Join(' ', neverAccepted)}");
    }

    void Fuzz(string key, bool afterOddSaves, Random random)
    {
        var values = new FuzzValues(random);
        // Both calls add to values.Ids, so the sender is later tried with the victim's monsters
        // and guild as well as its own.
        var (sender, victim, stranger) = (Settled(values), Settled(values), backend.Connect());
        // Taken before the victim's own odd save, so that save must leave these belongings alone
        // too.
        var belongings = Belongings(victim);
        values.Learn(sender.Login);
        if (afterOddSaves)
            Array.ForEach([sender, victim], player => player.Save(OddSave(random)));

        // These pages also list what earlier senders have done to the leaderboards and guilds.
        foreach (var look in Router.Keys.Where(IsLook))
        {
            var page = Send(sender, look, new ScriptData());
            values.Learn(page.Data);
            // The sender has asked only for a page, so an overflow here comes from figures already
            // stored, such as extreme scores of earlier senders.
            if (page.Errors.GetString("amount") == "OVERFLOW")
                faults.Add($"{look} overflows.");
        }

        var attributes = FindAttributes(sender, key, values, random);
        Send(stranger, key, attributes);
        foreach (var name in attributes.Keys)
        {
            // Concat walks the Ids list itself, so nothing may add to it during this loop. Each
            // variant starts from a clone and differs from the accepted attributes in this one
            // name.
            foreach (var value in FuzzValues.Odd.Concat(values.Ids))
            {
                var changed = attributes.Clone().Merge(new() { [name] = value });
                Send(sender, key, changed);
                Send(stranger, key, changed);
            }
        }

        // Moves the clock on by 0 to 29 hours, which may pass into another day. The sender then
        // signs in again, and an exception there ends the test at once, since this call does not
        // go through Send.
        backend.Advance(TimeSpan.FromHours(random.Next(30)));
        sender.SignIn().Transport.Disconnect();
        if (belongings != Belongings(victim.SignIn()))
            faults.Add($"{key} changed another player's belongings.");
        victim.Transport.Disconnect();
    }

    static bool IsLook(string key) =>
        key.StartsWith("get", StringComparison.OrdinalIgnoreCase) || key.StartsWith("Load", StringComparison.Ordinal);

    static ScriptData OddSave(Random random)
    {
        var save = new ScriptData();
        foreach (var key in SavedKeys.Numbers)
            save[key] = random.Pick([int.MinValue, -1, 0, 1, 700, int.MaxValue]);
        foreach (var key in SavedKeys.Texts)
            save[key] = random.Pick(["", "\0", new string('x', 256)]);
        foreach (var key in SavedKeys.Lists)
            save[key] = Enumerable.Repeat("odd", random.Pick([1, OwedBatch.MaxListLength]));
        return save;
    }

    /// <summary>
    /// Written as JSON so that two states compare by their content. The figures that a save sets
    /// directly are not among them.
    /// </summary>
    static string Belongings(TestPlayer owner) =>
        owner.Read(player => Json.Write(new { player.Monsters.All, player.Equipment, player.Teams, player.Items }));

    /// <summary>A player with a little of everything, who leads a guild with a member and an applicant.</summary>
    TestPlayer Settled(FuzzValues values)
    {
        var player = backend.SignIn();
        var name = "P" + player.Id;
        player.Save(new { displayName = name, exp = 90_000, dungeon = 40, scratchPoints = 1000 });
        string[] species = ["salamander.1", "merlin.1", "leafdino.1", "devilcat.1", "vivian.1"];
        // Even positions get the highest level of their species and odd ones level 1, so handlers
        // meet monsters at both ends of the range.
        string[] team =
            [.. species.Select((code, i) => player.AddMonster(code, i % 2 == 0 ? SpeciesTable.Get(code).MaxLevel : 1))];
        player.Ok("SaveArenaDefTeam", new { team });
        player.Ok("getArenaData");
        player.Ok("AddChestByType", new { type = "wood" });
        player.Ok("sendToInbox", new { mail_title = "gift", content = new[] { "5.gems" } });
        var guildId = player.Ok("createGuild", new { name, icon = "icon2", type = "private" }).RequireString("result");
        // The count is read before the new ids are added. One call adds ten ids in all, these
        // eight and two below, so the first player takes rival 0 and the second rival 10.
        values.Ids.AddRange([player.Id, guildId, .. team, Rivals.All[values.Ids.Count].Id]);
        player.Arrange(account =>
        {
            for (var tier = 1; tier <= 3; tier++)
                account.Equipment.Add("weapon", tier, 500);
            foreach (var counter in Counters.Achievements)
                account.Progress.Count(counter, 100);
            var guilds = new Guilds(account.Context);
            // Of the two players made here, the first, at [^2], becomes a member of the guild and
            // the second, at [^1], an applicant.
            values.Ids.AddRange([account.Context.CreatePlayer().Id, account.Context.CreatePlayer().Id]);
            guilds.Admit(guilds.Find(guildId)!, values.Ids[^2]);
            guilds.AddRequest(guilds.Find(guildId)!, values.Ids[^1]);
        });
        return player.SignIn();
    }

    /// <summary>
    /// Starts with no attributes and lets the refusals guide it. For addGems, REQUIRED names
    /// amount, which gets a likely value; if that is of the wrong type, amount is drawn again,
    /// until the event is accepted or the attempts run out. In that case the last set tried is
    /// returned.
    /// </summary>
    ScriptData FindAttributes(TestPlayer sender, string key, FuzzValues values, Random random)
    {
        var attributes = new ScriptData();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var reply = Send(sender, key, attributes);
            values.Learn(reply.Data);
            if (!reply.HasErrors)
                break;

            var name = reply.Errors.Keys[0];
            // A refusal may name something that was not sent, or blame one attribute when another
            // is the cause. A random attribute is then changed instead, and also one time in eight
            // to get out of a dead end. With none set, there is nothing to change.
            if (reply.Errors.GetString(name) != "REQUIRED" && (!attributes.ContainsKey(name) || random.Next(8) == 0))
            {
                if (attributes.Count == 0)
                    break;
                name = random.Pick(attributes.Keys);
            }
            attributes[name] = values.Likely(name);
        }
        return attributes;
    }

    Reply Send(TestPlayer player, string key, ScriptData attributes)
    {
        var before = Writes();
        try
        {
            var reply = player.Send(key, attributes);
            if (!reply.HasErrors)
                accepted.Add(key);
            else if (Writes() != before)
                faults.Add($"The refusal of {key} {attributes} changed something.");
            return reply;
        }
        catch (InvalidOperationException exception)
        {
            // The attributes are cut to 300 characters, as some odd values are 300,000 long. The
            // empty reply lets the run go on to the next value.
            faults.Add($"{key} {string.Concat(attributes.ToJson().Take(300))}: {exception.InnerException ?? exception}");
            return new Reply();
        }
    }

    /// <summary>Triggers count every row written. What is rolled back takes its count with it.</summary>
    void CountWrites() => backend.Host.Run(null, context =>
    {
        const string Count = "UPDATE writes SET n = n + 1";
        var database = context.Database;
        // Those of a search index are left out: they take no trigger, and are written only with the names counted here.
        var tables = database.Query(
            """
            SELECT name FROM sqlite_schema AS counted WHERE type = 'table' AND NOT EXISTS (SELECT 1 FROM sqlite_schema AS search
            WHERE search.sql LIKE 'CREATE VIRTUAL%' AND (counted.name = search.name OR counted.name LIKE search.name || '_%'))
            """,
            row => row.GetString(0));
        // Made after the list of tables was read, so it gets no triggers itself and its own
        // updates are not counted.
        database.Execute("CREATE TABLE writes AS SELECT 0 AS n");
        foreach (var table in tables)
        {
            // A trigger is named after its table and change, such as reportsINSERT, and fires once
            // for each row.
            foreach (var change in new[] { "INSERT", "UPDATE", "DELETE" })
                database.Execute($"CREATE TRIGGER {table}{change} AFTER {change} ON {table} BEGIN {Count}; END");
        }
    });

    long? Writes() => backend.Host.Run(null, context => context.Database.Number("SELECT n FROM writes"));
}
