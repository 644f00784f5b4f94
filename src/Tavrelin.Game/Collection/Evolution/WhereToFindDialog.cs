/*
 * Draws an evolution material as a card, and tells in a dialog which campaign stages drop it. Show
 * looks the item up in the backend's table, fills and sizes the list, then opens the dialog.
 * StageRow gives each stage a button or a lock by the player's progress, and the button leads
 * through ShowDungeonDetail to the menu's stage screen.
 */
namespace Tavrelin.Game.Collection;

/// <summary>An evolution material with its name and an amount.</summary>
public sealed class MaterialCard : PlateButton
{
    readonly Picture icon = new Picture(112).At(0, 52);
    readonly Label caption = new Label(Theme.Caption.OfSize(22).In(Theme.Lilac), 144, 62).At(0, -36);

    public MaterialCard() : base(Theme.Card, 160, 238) =>
        Add(new Picture("effects/glow", 150) { Opacity = 0.35f }.At(0, 52), icon, caption, Amount);

    public Label Amount { get; } = new Label(Theme.Body, 144, 44).At(0, -88);

    public static string NameOf(string item) => "material_" + item;

    public void Set(string item, string amount)
    {
        Name = item;
        icon.Sprite = GameArt.EvolveMaterial(item);
        caption.Term = NameOf(item);
        Amount.Text = amount;
    }
}

/// <summary>Lists the campaign stages that drop a material, and leads to those that are open.</summary>
public sealed class WhereToFindDialog : Dialog
{
    const float RowHeight = 96, RowGap = 12, MostRowsInView = 5.5f;

    readonly Picture icon = new(150);
    readonly Label caption;
    readonly ListView stages;

    public WhereToFindDialog() : base("material_sources_title", 720)
    {
        Body.Add(new Node(300, 160).Holding(new Shine(280), icon));
        caption = Body.Add(new Label(Theme.Heading, InnerWidth, 52));
        stages = Body.Add(new ListView(InnerWidth, RowHeight, "material_no_sources"));
    }

    public static string GetStageString(int order) => GameNames.StageLabel(order);

    public void Show(string item)
    {
        var source = Backend.whereToFindEvolveMaterials.Find(row => row.GetString("item") == item);
        // An item without a row gives an empty list instead of failing, and entries of 0 are
        // dropped so that they get no row.
        var orders = (source?.GetIntList("dungeonsToFind") ?? []).FindAll(order => order != 0);
        icon.Sprite = GameArt.EvolveMaterial(item);
        caption.Term = MaterialCard.NameOf(item);
        // Each row takes 108 with its gap: three stages give 336, and eight are held at 5.5 rows,
        // or 606, and scroll. No stages still gets one row's height, 120.
        stages.Height = Math.Clamp(orders.Count, 1, MostRowsInView) * (RowHeight + RowGap) + RowGap;
        stages.Fill(orders.Select(StageRow));
        stages.Offset = 0;
        Show();
    }

    public void ShowDungeonDetail(int order)
    {
        Hide();
        // The stage is handed over through RunRecord, so it is set before the menu opens the
        // detail.
        RunRecord.currentDungeon = new DungeonData { order = order };
        Menu.ShowDungeonDetail();
    }

    Node StageRow(int order)
    {
        var stage = Terms.Translate("material_stage", ("1-1", GetStageString(order)));
        var label = new Label(Theme.Body.Left, 320, 60) { Text = stage };
        // Stages are open up to one past Player.dungeon: at 7, stage 8 gets the button and stage 9
        // the lock.
        Node way = order <= Player.dungeon + 1
            ? new TextButton("go", Theme.GreenButton, 170, 72) { Clicked = () => ShowDungeonDetail(order) }
            : new Picture("icons/lock", 170, 60);
        return new Box(Theme.Card, InnerWidth - 20, RowHeight)
            .Holding(new Picture("icons/campaign", 68).Dock(Side.Left, 16), label.Dock(Side.Left, 100), way.Dock(Side.Right, 14));
    }
}
