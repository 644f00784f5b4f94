/*
 * Lets the player pick a second copy of Menu.monA and records the choice. The list button or the
 * second slot fills the grid through ShowInventory, a tap on a card goes to SelectMaterial, and
 * the confirm button calls Submit, which hands the pick on in RunRecord.transcendMaterial. The
 * pick lives in latestSelectedMaterial, which is reset at each showing.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The choice of a twin for the selected monster's limit break. Nothing in play opens it.</summary>
public sealed class TranscendScene() : Controller<TranscendView>(new())
{
    public MonsterData? latestSelectedMaterial;

    /// <summary>
    /// Doubles with each limit break: 0 gives 100,000, 3 gives 800,000 and 4 gives 1,600,000. Every
    /// other value, negative ones included, gives 3,200,000.
    /// </summary>
    public static int CostToTranscend(int transcend) => transcend is >= 0 and <= 4 ? 100_000 << transcend : 3_200_000;

    public void ShowInventory()
    {
        // A twin has the same short code but another object id, which keeps the monster from being
        // offered as its own material. Team members are left out too.
        View.content.Fill(Backend.monsterData.Where(monster =>
            monster.shortCode == Menu.monA?.shortCode && monster.objectId != Menu.monA.objectId && !Inventory.IsInTeam(monster)));
        if (View.content.Items.Count == 0)
            Menu.ShowMessageDialog("ไม่มีวัตถุดิบข้ามขีดจำกัด");
    }

    public void SelectMaterial(MonsterData material)
    {
        // Set before the refresh, because the grid's Mark callback compares each card's monster
        // with this field.
        latestSelectedMaterial = material;
        View.content.Refresh();
        View.Second.Set(material);
    }

    public void Submit()
    {
        if (latestSelectedMaterial is null)
            Menu.ShowMessageDialog("ยังไม่ได้เลือกวัตถุดิบที่จะใช้");
        else
            RunRecord.transcendMaterial = latestSelectedMaterial;
    }

    public void About() => Menu.ShowMessageDialog(
        "ต้องใช้มอนสเตอร์ที่มีชื่อเดียวกันและระดับดาวเท่ากันเพื่อข้ามขีดจำกัด สามารถข้ามขีดจำกัดได้สูงสุด +10");

    protected override void OnCreated()
    {
        View.Top.Back.With(new BackKey()).Clicked = View.Hide;
        View.Help.Clicked = About;
        View.List.Clicked = View.Second.Clicked = ShowInventory;
        View.Confirm.Clicked = Submit;
        View.content.Tapped = SelectMaterial;
        View.content.Mark = (card, monster) => card.IsSelected = monster == latestSelectedMaterial;
    }

    protected override void OnShown()
    {
        latestSelectedMaterial = null;
        View.First.Set(Menu.monA);
        View.Second.Set(null);
    }

    /// <summary>
    /// OnShown does not fill the grid, so without this the next showing would start with the twins
    /// of the monster before.
    /// </summary>
    protected override void OnHidden() => View.content.Fill([]);
}

/// <summary>The monster and its chosen twin, over the twins that it could use.</summary>
public sealed class TranscendView : Node
{
    public TranscendView() : base(Stage.Width, Stage.Height)
    {
        BlocksPointer = true;
        Add(new Backdrop("forge").At(0, 420), Top.Holding(Help.Dock(Side.Right, 22)), new Drawer(150));
        Add(new Row(110, First.Scaled(1.5f), new Picture("icons/plus", 80), Second.Scaled(1.5f)).At(0, 420));
        Add(content.At(0, -260), new Row(28, List, Confirm).At(0, -724));
    }

    public TitleBar Top { get; } = new("transcend_title");
    public IconButton Help { get; } = new("icons/help");
    public MemberSlot First { get; } = new() { IgnoresPointer = true };
    public MemberSlot Second { get; } = new();
    public MonsterGrid content { get; } = new(780);
    public TextButton List { get; } = new("transcend_list", width: 340);
    public TextButton Confirm { get; } = new("confirm", Theme.GoldButton, 340);
}
