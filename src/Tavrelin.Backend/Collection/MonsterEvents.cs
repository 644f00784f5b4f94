/*
 * Handles the events on single monsters and writes the monster lists into the login document.
 * Changes go through the caller's Monsters, which keeps book, teams and equipment in step.
 */
namespace Tavrelin.Backend.Collection;

/// <summary>Gaining, locking, removing and looking at monsters.</summary>
static class MonsterEvents
{
    const int MostAddedAtOnce = 50;

    [Handles("addMonster")]
    public static object Add(EventContext context)
    {
        var shortCodes = context.Attributes.TextList("shortCodes", minCount: 1, MostAddedAtOnce);
        var level = context.Attributes.Int("level");
        var monsters = context.Player.Monsters;

        // Must run before the monsters are added, since Monsters.Add marks each species found.
        // Except also drops repeats: two copies of a new species are listed once here but give two
        // entries in monsGet.
        var justFoundMonsters = shortCodes.Except(context.Player.MonsterBook.Found).ToList();
        var monsGet = shortCodes
            .ConvertAll(shortCode => monsters.Add(shortCode, level))
            .ConvertAll(monster => new { id = monster.Id, newMon = monsters.Entry(monster) });
        return new { data = new { monsGet, justFoundMonsters } };
    }

    [Handles("updateMonster")]
    public static void Update(EventContext context) =>
        context.Player.Monsters.Get(context.Attributes.Text("oid")).IsLocked = context.Attributes.Flag("isLocked");

    /// <summary>Removing one of the caller's monsters that is already gone succeeds.</summary>
    [Handles("removeMonster")]
    public static void Remove(EventContext context)
    {
        var id = context.Attributes.Text("oid");
        // The owner is read from the id itself, as "abc" from "abc-17", so the test still works
        // once the monster is gone.
        Refusal.Unless(Monsters.OwnerOf(context, id) == context.Player, "monster", "NOT_OWNED");
        if (context.Player.Monsters.Find(id) is { } monster)
            context.Player.Monsters.Remove(monster);
    }

    [Handles("getMonster")]
    public static object GetSpecies(EventContext context) =>
        new { monster = SpeciesTable.Get(context.Attributes.Text("shortCode")).ToRecord() };

    /// <summary>
    /// Looks the monster up with the owner named in its id, who need not be the caller. A malformed
    /// id, an unknown owner and a missing monster end in the same refusal.
    /// </summary>
    [Handles("getMonsterDetail")]
    public static object GetDetail(EventContext context)
    {
        var id = context.Attributes.Text("monsterID");
        var monsters = Monsters.OwnerOf(context, id)?.Monsters;
        var monster = monsters?.Find(id) ?? throw new Refusal("monsterID", "UNKNOWN");
        return new { data = monsters.Record(monster) };
    }

    [AddsToLogin]
    public static void AddToLogin(Player player, ScriptData document)
    {
        // Each entry includes the worn equipment, because Inventory builds it through Record.
        document["monsterInventory"] = player.Monsters.Inventory();
        document["monsterFoundedList"] = player.MonsterBook.Found;
        document["claimedRewardMonsterFounded"] = player.MonsterBook.Claimed;
    }
}
