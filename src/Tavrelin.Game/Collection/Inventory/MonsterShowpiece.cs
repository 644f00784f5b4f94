namespace Tavrelin.Game.Collection;

/// <summary>The inventory's selected monster, with its equipment and everything that can be done to it.</summary>
public sealed class MonsterShowpiece : Node
{
    const float ActionRow = 102, ActionHeight = 124, RailX = 378, RailY = 438;

    static readonly BoxStyle flat = new(Color.White.WithAlpha(0));

    readonly Box maxLevel = Outgrown("inventory_max_level", 390), finalForm = Outgrown("inventory_final_form", 150);

    public MonsterShowpiece()
    {
        var namePlate = new Box(Theme.Ribbon, 470, 72).Holding(elementBadge.Dock(Side.Left, -14), monsterName.At(20, 0));
        Add(Pet.Holding(monsterGroup).At(0, 414), namePlate.At(0, 670), stars.At(0, 608));
        Add(new Row(10, new Box(Theme.Pill, 270, 54).Holding(monsterLevel), monsterUpgradeBadge.Scaled(0.8f)).At(0, 208));
        Add(Rail(new Column(14, dataBtn, Lock, removeFromAllTeamsBtn, Sell)).At(-RailX, RailY));
        Add(Rail(new Column(4, [.. Slots.All])).At(RailX, RailY));
        Lock.Insert(0, isLockImage.Dock(Side.Top, 0, 3));

        // What stands in for a button that the monster has outgrown takes its place, and shows only while the button is hidden
        // (CanLevelUp, CanEvolve): a button that is dimmed, as under a lesson, would let it show through.
        Add(maxLevel.At(-239, ActionRow), finalForm.At(50, ActionRow));
        Add(levelUpGroup.At(-239, ActionRow), evolveButton.At(50, ActionRow), Line.At(211, ActionRow), Fuse.At(365, ActionRow));
        levelUpGroup.Add(new Label("inventory_level_up", Theme.Heading, 340, 52).At(0, 28));
        levelUpGroup.Add(new Box(Theme.Pill, 340, 46).Holding(new Row(26, GoldCost, StonesCost)).At(0, -22));
        levelUpGroup.Add(Affordable.Dock(Side.TopRight, -6, -10));
    }

    public MonsterStand monsterGroup { get; } = new(330);

    /// <summary>The monster itself can be pressed.</summary>
    public Button Pet { get; } = new(330, 330) { Reacts = false, Name = "monster" };
    public Picture elementBadge { get; } = new(80);
    public Label monsterName { get; } = new(Theme.Title.OfSize(38), 380, 56);
    public MonsterStars stars { get; } = new(46);
    public Label monsterLevel { get; } = new(Theme.Body, 246, 44);
    public FusionBadge monsterUpgradeBadge { get; } = new();
    public EquipmentSlots Slots { get; } = new(92);
    public ActionButton dataBtn { get; } = OnRail("info", "inventory_details");
    public ActionButton Lock { get; } = OnRail("unlock", "inventory_lock");
    public Box isLockImage { get; } = new(Theme.BlueButton, 68, 68);
    public ActionButton removeFromAllTeamsBtn { get; } = OnRail("team", "inventory_bench");
    public ActionButton Sell { get; } = OnRail("gold", "inventory_sell");
    public PlateButton levelUpGroup { get; } = new(Theme.GoldButton, 394, ActionHeight) { Name = "inventory_level_up" };
    public CurrencyLabel GoldCost { get; } = new("gold", 28);
    public CurrencyLabel StonesCost { get; } = new("stones", 28);
    public Label goldNeedToLevelUpText => GoldCost.Label;
    public Label stonesNeedToLevelUpText => StonesCost.Label;
    public Badge Affordable { get; } = new();
    public ActionButton evolveButton { get; } = new("evolve", "inventory_evolve", 154, ActionHeight, Theme.GreenButton);
    public Badge evolveNoti => evolveButton.Badge;
    public ActionButton Line { get; } = new("progress", "inventory_line", 142, ActionHeight);
    public Badge evolutionTreeButtonNoti => Line.Badge;
    public ActionButton Fuse { get; } = new("fuse", "inventory_fuse", 142, ActionHeight);

    /// <summary>What stands in for the buttons that the monster has outgrown: hidden while a lesson's hand lies over them.</summary>
    public IEnumerable<Node> StandIns => [maxLevel, finalForm];

    /// <summary>Whether the monster can still level up; where it cannot, its level cap stands in for the button.</summary>
    public bool CanLevelUp
    {
        get => levelUpGroup.Visible;
        set => (levelUpGroup.Visible, maxLevel.Visible) = (value, !value);
    }

    /// <summary>Whether the monster has a form to evolve into; where it has none, its final form stands in for the button.</summary>
    public bool CanEvolve
    {
        get => evolveButton.Visible;
        set => (evolveButton.Visible, finalForm.Visible) = (value, !value);
    }

    public void Set(MonsterData monster)
    {
        monsterGroup.Set(monster.shortCode);
        elementBadge.Sprite = GameArt.Element(monster.element) ?? elementBadge.Sprite;
        monsterName.Term = MonsterCatalogue.SpeciesOf(monster.shortCode);
        stars.Set(monster.shortCode, monster.stars);
        monsterUpgradeBadge.Set(StatModel.FusionSteps(monster.exp));
        ShowLevel(monster);
        ShowLock(monster.isLocked == 1);
    }

    public void ShowLevel(MonsterData monster) =>
        monsterLevel.Bind(() => $"{GameNames.Level(monster.level)} / {monster.maxLevel}");

    public void ShowLock(bool isLocked)
    {
        isLockImage.Style = (isLocked ? Theme.GoldButton : Theme.BlueButton) with { Radius = 99, Lip = 0, Shadow = 0 };
        Lock.Icon.Load(isLocked ? "icons/lock" : "icons/unlock");
        Lock.Label.Term = isLocked ? "inventory_locked" : "inventory_lock";
    }

    static ActionButton OnRail(string icon, string term) => new(icon, term, 120, 110, flat);

    static Box Rail(Column content) => new Box(Theme.Well with { Radius = 28 }, 120, 500).Holding(content);

    static Box Outgrown(string term, float width) => new Box(Theme.Well with { Radius = 28 }, width, ActionHeight - 4)
        .Holding(new Label(term, Theme.Body.In(Theme.Yellow), width - 24, 100)).Hidden();
}
