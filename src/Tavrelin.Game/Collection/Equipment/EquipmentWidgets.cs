/*
 * Provides the parts that equipment screens draw with: a monster's slots, and the cards and grid
 * for spare pieces. EquipmentSlots makes one slot per entry of EquipmentRules.Kinds; a screen
 * fills them through Wear and empties them through Clear. Slots and cards both take their merge
 * badge from EquipmentRules.NumberToMake, but only a slot counts the worn piece.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The place where a monster wears one kind of equipment.</summary>
public sealed class EquipmentSlot : EquipmentTile
{
    public EquipmentSlot(string kind, float size) : base(size)
    {
        Name = (Kind = kind) + "Slot";
        Add(CanBeWorn.Dock(Side.TopLeft, -10, -6), CanMerge.Scaled(0.8f).Dock(Side.TopLeft, -10, -6));
        Clear();
    }

    public string Kind { get; }
    public WeaponData? Worn { get; private set; }
    public Badge CanMerge { get; } = new();

    public Box CanBeWorn { get; } = new Box(Theme.GreenButton with { Radius = 99, Lip = 0, Shadow = 0, OutlineWidth = 3 }, 36, 36)
        .Holding(new Picture("icons/plus", 24));

    public void Wear(WeaponData stack, Action clicked)
    {
        Worn = stack;
        Set(stack.type, stack.tier);
        Pressable(clicked);
        // With 5 owned and 3 worn, 2 are left; the piece worn here makes 3, enough for one merge.
        CanMerge.Visible = EquipmentRules.NumberToMake(stack, true) > 0;
    }

    public void Clear()
    {
        Worn = null;
        SetEmpty(Kind);
        // An empty slot has no details to open, so it takes no taps.
        IgnoresPointer = true;
        CanMerge.Visible = CanBeWorn.Visible = false;
    }
}

/// <summary>A monster's five slots, for a view to place.</summary>
public sealed class EquipmentSlots(float size)
{
    public IReadOnlyList<EquipmentSlot> All { get; } = [.. EquipmentRules.Kinds.Select(kind => new EquipmentSlot(kind, size))];

    /// <summary>
    /// Null for a kind outside EquipmentRules.Kinds, which callers have to skip.
    /// </summary>
    public EquipmentSlot? Find(string kind) => All.FirstOrDefault(slot => slot.Kind == kind);
}

/// <summary>The free pieces of one stack.</summary>
public sealed class EquipmentCard : PlateButton
{
    readonly EquipmentTile tile = new EquipmentTile(144).Dock(Side.Top, 0, 8);

    public EquipmentCard() : base(Theme.Card, 160, 238) => Add(tile, Count.At(0, -74), CanMerge.Dock(Side.TopRight, -6, -6));

    public WeaponData? Stack { get; private set; }
    public Label Count { get; } = new(Theme.Heading, 144, 56);
    public Badge CanMerge { get; } = new();

    public void Set(WeaponData stack)
    {
        Stack = stack;
        tile.Set(stack.type, stack.tier);
        // Leaves out worn pieces: 5 owned with 2 worn shows x3.
        Count.Text = $"x{EquipmentRules.GetWeaponLeft(stack, false)}";
        CanMerge.Visible = EquipmentRules.NumberToMake(stack, false) > 0;
    }
}

/// <summary>Equipment cards, five to a row.</summary>
public sealed class EquipmentGrid(float height) : CardGrid<WeaponData, EquipmentCard>(
    height, 5, new(MonsterCard.CellWidth, MonsterCard.CellHeight), () => new(), "equipment_none")
{
    public void Fill(IEnumerable<WeaponData> stacks, Action<WeaponData> tapped) => Fill(stacks, (card, stack) =>
    {
        card.Set(stack);
        // Assigned rather than added, so a card filled again answers for its latest stack only.
        card.Clicked = () => tapped(stack);
    });
}
