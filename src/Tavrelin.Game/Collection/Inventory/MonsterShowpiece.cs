namespace Tavrelin.Game.Collection;

/// <summary>The inventory's selected monster, with its equipment and everything that can be done to it.</summary>
public sealed class MonsterShowpiece : Node
{
    const float ActionRow = 108, ActionHeight = 132;

    public MonsterShowpiece()
    {
        var namePlate = new Box(Theme.Ribbon, 470, 72).Holding(elementBadge.Dock(Side.Left, -14), monsterName.At(20, 0));
        Add(Pet.Holding(monsterGroup).At(0, 418), namePlate.At(0, 658), stars.At(0, 598));
        Add(new Row(10, new Box(Theme.Pill, 270, 54).Holding(monsterLevel), monsterUpgradeBadge.Holding(FusionText)).At(0, 214));
        Add(new Column(12, dataBtn, Lock, removeFromAllTeamsBtn, Sell).At(-372, 440));
        Add(new Column(6, [.. Slots.All]).At(382, 440));

        // What stands in for a button that the monster has outgrown lies under that button.
        Add(Outgrown("inventory_max_level", 390).At(-236, ActionRow), Outgrown("inventory_final_form", 150).At(50, ActionRow));
        Add(levelUpGroup.At(-236, ActionRow), evolveButton.At(50, ActionRow), Line.At(208, ActionRow), Fuse.At(360, ActionRow));
        levelUpGroup.Add(new Label("inventory_level_up", Theme.Heading, 340, 52).At(0, 30));
        levelUpGroup.Add(new Box(Theme.Pill, 340, 50).Holding(new Row(26, GoldCost, StonesCost)).At(0, -24));
        levelUpGroup.Add(Affordable.Dock(Side.TopRight, -6, -10));
    }

    public MonsterStand monsterGroup { get; } = new(330);

    /// <summary>The monster itself can be pressed.</summary>
    public Button Pet { get; } = new(330, 330) { Reacts = false, Name = "monster" };
    public Picture elementBadge { get; } = new(80);
    public Label monsterName { get; } = new(Theme.Title.OfSize(38), 380, 56);
    public MonsterStars stars { get; } = new(46);
    public Label monsterLevel { get; } = new(Theme.Body, 246, 44);
    public Box monsterUpgradeBadge { get; } = new(Theme.Ribbon with { Radius = 99, Shadow = 0 }, 76, 54);
    public Label FusionText { get; } = new(Theme.Body.In(Theme.Yellow));
    public EquipmentSlots Slots { get; } = new(92);
    public ActionButton dataBtn { get; } = new("info", "inventory_details");
    public ActionButton Lock { get; } = new("unlock", "inventory_lock");
    public ActionButton removeFromAllTeamsBtn { get; } = new("team", "inventory_bench");
    public ActionButton Sell { get; } = new("gold", "inventory_sell");
    public PlateButton levelUpGroup { get; } = new(Theme.GoldButton, 394, ActionHeight) { Name = "inventory_level_up" };
    public CurrencyLabel GoldCost { get; } = new("gold", 28);
    public CurrencyLabel StonesCost { get; } = new("stones", 28);
    public Badge Affordable { get; } = new();
    public ActionButton evolveButton { get; } = new("evolve", "inventory_evolve", 154, ActionHeight, Theme.GreenButton);
    public ActionButton Line { get; } = new("progress", "inventory_line", 142, ActionHeight);
    public ActionButton Fuse { get; } = new("fuse", "inventory_fuse", 142, ActionHeight);

    public void Set(MonsterData monster)
    {
        monsterGroup.Set(monster.shortCode);
        elementBadge.Sprite = GameArt.Element(monster.element) ?? elementBadge.Sprite;
        monsterName.Term = MonsterCatalogue.SpeciesOf(monster.shortCode);
        stars.Set(monster.shortCode, monster.stars);
        FusionText.Text = $"+{monster.exp / StatModel.PointsPerFusionStep}";
        monsterUpgradeBadge.Visible = monster.exp >= StatModel.PointsPerFusionStep;
        ShowLevel(monster);
        ShowLock(monster.isLocked == 1);
    }

    public void ShowLevel(MonsterData monster) => monsterLevel.Text = $"{GameNames.Level(monster.level)} / {monster.maxLevel}";

    public void ShowLock(bool isLocked)
    {
        Lock.Plate.Style = isLocked ? Theme.GoldButton : Theme.BlueButton;
        Lock.Icon.Load(isLocked ? "icons/lock" : "icons/unlock");
        Lock.Label.Term = isLocked ? "inventory_locked" : "inventory_lock";
    }

    static Box Outgrown(string term, float width) => new Box(Theme.Well with { Radius = 28 }, width, ActionHeight - 4)
        .Holding(new Label(term, Theme.Body.In(Theme.Yellow), width - 24, 100));
}
