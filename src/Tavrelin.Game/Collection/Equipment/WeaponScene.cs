/*
 * Gives EquipmentScreen a view, a merge price, wording and a way of sending. When shown, it lists
 * the free pieces of currentType, fills the monster's slots and refreshes the gold. The kind
 * button steps through KindCycle and lists again, while taps on pieces go to the base class, which
 * calls back here to word dialogs, send requests and redraw.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The older equipment screen: dearer than the inventory, and it shows a change only after the reply.</summary>
[MenuScreen(nameof(UIManager.weaponScene))]
public sealed class WeaponScene() : EquipmentScreen<WeaponSceneView>(new())
{
    /// <summary>
    /// Filters and captions in the order the button steps through. The first entry has to match the
    /// initial currentType and the button's initial caption.
    /// </summary>
    static readonly (string Kind, string Caption)[] KindCycle =
    [
        (EquipmentRules.AllKinds, "ทั้งหมด"), ("armor", "ชุดเกราะ"), ("boots", "รองเท้า"), ("gloves", "ถุงมือ"),
        ("helmet", "หมวก"), ("weapon", "อาวุธ"),
    ];

    public string currentType = EquipmentRules.AllKinds;

    protected override EquipmentSlots Slots => View.Slots;

    protected override int UpgradePricePerTier => 10_000;

    public static Sprite? GetPrefab(string type, int tier) => Stage.Resources.Find($"EquipmentPrefabs/{type}/tier{tier}");

    public void ChangeWeaponTypeButon()
    {
        // Wraps round: from the last entry, (5 + 1) % 6 = 0 leads back to all kinds. A currentType
        // outside the cycle gives -1 and is kept.
        if (Array.FindIndex(KindCycle, step => step.Kind == currentType) is >= 0 and var index)
            (currentType, View.currentTypeText.Term) = KindCycle[(index + 1) % KindCycle.Length];
        ShowInventory();
    }

    public void ShowInventory() => ListFreePieces(View.content, currentType);

    public override void UpdateCurrencyText()
    {
        View.goldHaveText.Text = Numbers.Short(Player.gold);
        Menu.UpdateCurrencyTexts();
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Kind.Clicked = ChangeWeaponTypeButon;
    }

    protected override void OnShown()
    {
        Menu.MoveNavOut();
        // With no monster selected the portrait is left as it is, and the list is still drawn.
        if (Menu.monA is { } monster)
            View.monIcon.Set(monster);
        ShowInventory();
        SetEquipments(SelectedId);
        UpdateCurrencyText();
    }

    protected override void Describe(EquipmentDetailDialog dialog, WeaponData w, bool isEquipped)
    {
        dialog.StatIcon.Hide();
        dialog.Bonus.Text = GameNames.Bonus(w) ?? dialog.Bonus.Text;
        dialog.Action.Label.Term = isEquipped ? "ปลดอุปกรณ์" : "สวมใส่";
    }

    protected override void AskToTakeOff(WeaponData w, WeaponData? weaponToReplace) =>
        ShowConfirmToUnEquipWeaponDialog(w, weaponToReplace);

    protected override void SayNotEnoughMaterials() => Menu.ShowMessageDialog("วัตถุดิบไม่เพียงพอ");

    /// <summary>
    /// The change is not passed on, so the cached stacks stay as they are until Refill books the
    /// reply.
    /// </summary>
    protected override void Send(ServerEvent request, Action<ScriptData> book, Action<ScriptData> show, WearChange? change = null) =>
        Menu.Request(request, show, book: book);

    protected override void RefreshList() => ShowInventory();

    /// <summary>
    /// Kinds in ordinal order, the highest tier first within a kind: armor 3, armor 1, boots 5.
    /// </summary>
    protected override void SortCache() =>
        Backend.weaponData.Sort((a, b) => a.type != b.type ? string.CompareOrdinal(a.type, b.type) : b.tier.CompareTo(a.tier));

    /// <summary>
    /// Looks for this screen's own sprites, so a stack without one is left out of its list and
    /// slots.
    /// </summary>
    protected override bool HasPicture(WeaponData w) => GetPrefab(w.type, w.tier) is not null;
}

/// <summary>A monster and its five slots in the forge, over the free pieces.</summary>
public sealed class WeaponSceneView : Node
{
    public WeaponSceneView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("forge").At(0, 420), Top, monIcon.At(0, 540), new Row(22, [.. Slots.All]).At(0, 340), new Drawer(230));
        Add(Kind.At(290, 166), content.Dock(Side.Bottom, 0, 10));
        goldHaveText = Add(new ValuePill("gold").At(-315, 166)).Label;
    }

    public TitleBar Top { get; } = new("inventory_equipment");
    public MonsterPortrait monIcon { get; } = new(200);
    public EquipmentSlots Slots { get; } = new(146);
    public Label goldHaveText { get; }
    public TextButton Kind { get; } = new("ทั้งหมด", width: 260, height: 76, icon: "icons/sort") { Name = "kind" };
    /// <summary>
    /// This is the kind button's own label, so setting its term renames the button.
    /// </summary>
    public Label currentTypeText => Kind.Label;
    public EquipmentGrid content { get; } = new(906);
}
