namespace Tavrelin.Game.Collection;

/// <summary>The selected monster in a clearing, over three tabs of what the player owns. The tutorial points into it.</summary>
public sealed class InventoryView : Node
{
    const float TopRow = 744, TabRow = -34, ListTop = -74, ListHeight = 566, FilterHeight = 72;

    public InventoryView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("PrimevalForest") { Tint = new(0.62f, 0.68f, 0.78f) }.At(0, 290), Detail, new Drawer(18));
        Add(Back.At(-378, TopRow), Book.At(378, TopRow));
        goldHaveText = Add(new ValuePill("gold", height: 54).At(-115, TopRow + 10)).Label;
        stonesHaveText = Add(new ValuePill("stones", height: 54).At(115, TopRow + 10)).Label;
        Add(capacityText.At(-356, TabRow), Sort.At(354, TabRow));
        Add(new Node().Holding(monsterTab.At(-172, 0), weaponTab, itemTab.At(172, 0)).At(0, TabRow));

        KindFilters = [.. new[] { EquipmentRules.AllKinds }.Concat(EquipmentRules.Kinds).Select(kind => new KindFilter(kind))];
        WeaponPage.Add(weaponContent.Dock(Side.Top), new Row(8, [.. KindFilters]).Dock(Side.Bottom, 0, 8));
        foreach (var list in new[] { monsterContent, WeaponPage, itemContent })
            Add(list.At(0, ListTop - ListHeight / 2));
    }

    public IconButton Back { get; } = new("icons/back");
    public Label goldHaveText { get; }
    public Label stonesHaveText { get; }
    public IconButton Book { get; } = new("icons/book") { Name = "inventory_book" };
    public MonsterShowpiece Detail { get; } = new();
    public Label capacityText { get; } = new(Theme.Body.OfSize(27).In(Theme.Lilac), 150, 44);
    public SortButton Sort { get; } = new(176);
    public Label sortText => Sort.Label;
    public TextButton monsterTab { get; } = Tab("inventory_monsters");
    public TextButton weaponTab { get; } = Tab("inventory_equipment");
    public TextButton itemTab { get; } = Tab("inventory_items");

    /// <summary>
    /// It scrolls past its last row as far as a lesson's hand reaches back from its tip, so that the hand that comes up to a card
    /// there lies within the list, not over the bottom bar, where it would seem to point at a tab.
    /// </summary>
    public MonsterGrid monsterContent { get; } = new(ListHeight) { RoomAtEnd = TutorialPointer.Behind };

    public Node WeaponPage { get; } = new(Stage.Width, ListHeight);
    public EquipmentGrid weaponContent { get; } = new(ListHeight - FilterHeight);
    public IReadOnlyList<KindFilter> KindFilters { get; }

    public CardGrid<ItemData, MaterialCard> itemContent { get; } =
        new(ListHeight, 5, new(MonsterCard.CellWidth, MonsterCard.CellHeight), () => new(), "inventory_no_items");

    /// <summary>Lights one tab, draws it in front of its neighbours and shows its list.</summary>
    public void ShowTab(TextButton chosen)
    {
        TextButton[] backToFront = chosen == monsterTab ? [weaponTab, itemTab, monsterTab]
            : chosen == weaponTab ? [monsterTab, itemTab, weaponTab]
            : [itemTab, monsterTab, weaponTab];
        foreach (var tab in backToFront)
        {
            var color = tab == chosen ? Color.Bytes(17, 122, 203) : Color.Bytes(3, 65, 118);
            var trim = tab == chosen ? 3 : 0;
            tab.Plate.Style = Theme.Plate(color, color, 22) with { Gloss = 0.2f, Trim = Theme.Gold, TrimWidth = trim };
            tab.Label.Color = tab == chosen ? Theme.Cream : Theme.Lilac;
            tab.BringToFront();
        }
        monsterContent.Visible = Sort.Visible = capacityText.Visible = chosen == monsterTab;
        WeaponPage.Visible = chosen == weaponTab;
        itemContent.Visible = chosen == itemTab;
    }

    static TextButton Tab(string term) => new(term, width: 174, height: 66);
}

/// <summary>Narrows the equipment list to one kind, or widens it to all.</summary>
public sealed class KindFilter : PlateButton
{
    public KindFilter(string kind) : base(Theme.Pill, 134, 58)
    {
        Name = Kind = kind;
        Add<Node>(kind == EquipmentRules.AllKinds
            ? new Label("equipment_all", Theme.Caption, 118, 44)
            : new Picture($"EquipmentPrefabs/{kind}/tier4", 48));
    }

    public string Kind { get; }

    public void Mark(string listedKind) =>
        Plate.Style = listedKind == Kind ? Theme.Ribbon with { Radius = 99, Shadow = 0 } : Theme.Pill;
}
