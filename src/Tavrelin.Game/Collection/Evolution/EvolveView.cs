namespace Tavrelin.Game.Collection;

/// <summary>The two forms in the forge, over what the evolution needs. The tutorial points at the start button.</summary>
public sealed class EvolveView : Node
{
    public EvolveView() : base(Stage.Width, Stage.Height)
    {
        var arrow = new Picture("icons/arrow", 110).With(new LoopScale());
        Add(new Backdrop("forge").At(0, 480), new Shine(560).At(250, 400));
        Add(Current.At(-250, 390), Evolved.At(250, 390), arrow.At(0, 370));
        Add(Top, new Drawer(70), requireLevelText.At(0, 4), Start.At(0, -116));
        Start.Label.Style = Theme.Heading;

        var needs = new Box(Theme.Well, 860, 430).Holding(
            new Label("evolve_materials", Theme.Heading, 800, 56).Dock(Side.Top, 0, 22),
            evolveMaterialsGroup,
            MaterialsHint.Dock(Side.Bottom, 0, 16));
        var gold = new ValuePill("gold", 240);
        goldHaveText = gold.Label;
        GoldHave = new Row(24, new Label("evolve_your_gold", Theme.Note), gold);
        Add(needs.At(0, -444), GoldHave.At(0, -726));
    }

    public Label MaterialsHint { get; } = new("evolve_materials_hint", Theme.Note, 800, 64);

    /// <summary>The gold the player has, under the needs.</summary>
    public Row GoldHave { get; }

    public TitleBar Top { get; } = new("evolve_title");
    public EvolutionForm Current { get; } = new();
    public EvolutionForm Evolved { get; } = new();
    public Label requireLevelText { get; } = new(Theme.Body.OfSize(34), 800, 56);
    public PriceButton Start { get; } = new("gold", "inventory_evolve", width: 440, height: 136);
    public Label goldCostText => Start.Price.Label;
    public Row evolveMaterialsGroup { get; } = new(10);
    public Label goldHaveText { get; }

    /// <summary>The button turns gold only when a press would evolve. Otherwise it is greyed, and a press says what is missing.</summary>
    public void ShowReadiness(bool isReady)
    {
        Start.Plate.Style = isReady ? Theme.GoldButton : Theme.PlainButton;
        Start.Greyed = !isReady;
    }
}

/// <summary>One stage of a monster over its stars.</summary>
public sealed class EvolutionForm : Node
{
    public EvolutionForm(float size = 360) => Add(Stand = new(size), Stars.At(0, -size / 2 - 76));

    public MonsterStand Stand { get; }
    public StarRow Stars { get; } = new(58);

    public void Set(string shortCode, int stars)
    {
        Stand.Set(shortCode);
        Stars.Count = stars;
    }
}

/// <summary>The forge's floor, where materials circle a monster until it changes in a flash.</summary>
public sealed class EvolveSequenceView : Node
{
    public const int SlotCount = 5;

    public EvolveSequenceView() : base(Stage.Width, Stage.Height)
    {
        materials = [.. Enumerable.Range(0, SlotCount).Select(_ => new Picture(140))];
        var floor = new Node().At(0, 210).Holding(Rays.At(0, -230), Form.At(0, -240)).Holding([.. materials]);
        Add(new Backdrop("forge"), floor, successText.At(0, 440), whitePanel);
    }

    public EvolutionForm Form { get; } = new(520);
    public Shine Rays { get; } = new Shine(1000).Hidden();
    public IReadOnlyList<Picture> materials { get; }
    public Label successText { get; } = new Label("evolve_success", Theme.Banner, 840, 150).Hidden();
    public Box whitePanel { get; } = new Box(new(Color.White), Stage.Width, Stage.Height).Hidden();
}
