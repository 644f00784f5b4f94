using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Collection;

/// <summary>A player's pieces of one kind and tier. <see cref="Number"/> includes those that are worn.</summary>
public sealed record EquipmentStack(string Type, int Tier)
{
    public int Number { get; set; }

    public List<string> MonsterEquipped { get; init; } = [];

    [JsonIgnore]
    public int Free => Number - MonsterEquipped.Count;
}

/// <summary>A player's equipment. What cannot be done refuses the event.</summary>
public sealed class Equipment : IDocument
{
    public static string Kind => "equipment";

    public List<EquipmentStack> Stacks { get; init; } = [];

    public EquipmentStack? Find(string type, int tier) => Stacks.Find(stack => stack.Type == type && stack.Tier == tier);

    public void Add(string type, int tier, int number = 1)
    {
        Refusal.Unless(EquipmentTable.Exists(type, tier), "equipment", "UNKNOWN");
        var stack = Find(type, tier);
        if (stack is null)
            Stacks.Add(stack = new EquipmentStack(type, tier));
        stack.Number = checked(stack.Number + number);
    }

    /// <summary>Uses up pieces that nobody wears.</summary>
    public void Take(string type, int tier, int number)
    {
        var stack = WithFree(type, tier, number);
        stack.Number -= number;
        if (stack.Number == 0)
            Stacks.Remove(stack);
    }

    /// <summary>Puts a free piece on a monster, in place of any other of that kind.</summary>
    public void PutOn(Monster monster, string type, int tier)
    {
        TakeOff(monster.Id, type);
        WithFree(type, tier, 1).MonsterEquipped.Add(monster.Id);
    }

    /// <returns>False when the monster wore nothing of that kind.</returns>
    public bool TakeOff(string monsterId, string type) =>
        Stacks.Exists(stack => stack.Type == type && stack.MonsterEquipped.Remove(monsterId));

    public void TakeAllOff(string monsterId) => Stacks.ForEach(stack => stack.MonsterEquipped.Remove(monsterId));

    public List<WornPiece> WornBy(string monsterId) => Stacks
        .FindAll(stack => stack.MonsterEquipped.Contains(monsterId))
        .ConvertAll(stack => EquipmentTable.Piece(stack.Type, stack.Tier));

    /// <summary>Every stack with its bonus: the "inventory" of replies and the login document's "weaponInventory".</summary>
    public List<ScriptData> Inventory() =>
        Stacks.ConvertAll(stack => ScriptData.From(stack).Merge(ScriptData.From(EquipmentTable.Piece(stack.Type, stack.Tier))));

    EquipmentStack WithFree(string type, int tier, int number) =>
        Find(type, tier) is { } stack && stack.Free >= number ? stack : throw new Refusal("equipment", "NOT_ENOUGH");
}
