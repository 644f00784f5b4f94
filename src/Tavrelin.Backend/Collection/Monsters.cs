using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Collection;

/// <summary>A monster that a player owns.</summary>
public sealed class Monster
{
    public required string Id { get; init; }

    public required string ShortCode { get; init; }

    public int Level { get; set; }

    /// <summary>Fusion points.</summary>
    public int Exp { get; set; }

    public bool IsLocked { get; set; }

    [JsonIgnore]
    public Species Species => SpeciesTable.Get(ShortCode);
}

/// <summary>A player's monsters, kept in step with the book, the teams and the equipment.</summary>
public sealed class Monsters(Player owner)
{
    const char OwnerSeparator = '-';

    public IReadOnlyList<Monster> All => Owned;

    List<Monster> Owned => owner.Get<Stored>().Monsters;

    /// <summary>The player that a monster's id belongs to. It begins with the owner's, so no index is needed.</summary>
    public static Player? OwnerOf(EventContext context, string monsterId) =>
        monsterId.LastIndexOf(OwnerSeparator) is > 0 and var end ? context.FindPlayer(monsterId[..end]) : null;

    public Monster? Find(string id) => Owned.Find(monster => monster.Id == id);

    /// <summary>One of this player's monsters. Any other id refuses the event.</summary>
    public Monster Get(string id) => Find(id) ?? throw new Refusal("monster", "NOT_OWNED");

    /// <summary>Creates a monster and marks its species found.</summary>
    public Monster Add(string shortCode, int level = 1)
    {
        Refusal.Unless(level >= 1 && level <= SpeciesTable.Get(shortCode).MaxLevel, "level", "OUT_OF_RANGE");
        var id = owner.Id + OwnerSeparator + owner.Context.NewId();
        var monster = new Monster { Id = id, ShortCode = shortCode, Level = level };
        Owned.Add(monster);
        owner.MonsterBook.MarkFound(shortCode);
        return monster;
    }

    /// <summary>Deletes a monster and frees its equipment. Its team places go to its successor, or become empty.</summary>
    public void Remove(Monster monster, Monster? successor = null)
    {
        Owned.Remove(monster);
        owner.Equipment.TakeAllOff(monster.Id);
        owner.Teams.Replace(monster.Id, successor?.Id ?? Teams.Empty);
    }

    /// <summary>The server monster record, with the equipment worn.</summary>
    public ScriptData Record(Monster monster)
    {
        var record = monster.Species.ToRecord(monster.Level, monster.Exp);
        record["isLocked"] = monster.IsLocked ? 1 : 0;
        record["weaponsEquipped"] = owner.Equipment.WornBy(monster.Id);
        return record;
    }

    /// <summary>An inventory entry: the id and the record.</summary>
    public ScriptData Entry(Monster monster) => new() { ["_id"] = new ObjectId(monster.Id), ["monster"] = Record(monster) };

    /// <summary>The "monsterInventory" list.</summary>
    public List<ScriptData> Inventory() => Owned.ConvertAll(Entry);

    sealed class Stored : IDocument
    {
        public static string Kind => "monsters";

        public List<Monster> Monsters { get; init; } = [];
    }
}
