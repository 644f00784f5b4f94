/*
 * Lays out the fusion screen and defines its step badge and material slots. FuseScene2 drives it,
 * writing the texts, bar, badge, slots and grid and attaching handlers to the buttons. The texts
 * for points, price and sort order are the labels inside their widgets, so writing to one changes
 * the widget itself.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The base in the forge with its bar and five slots, over the monsters that it could take in.</summary>
public sealed class FusionView : Node
{
    /// <summary>
    /// Shared height of the gold, start and sort controls. At -46 they lie below the drawer's top
    /// edge at 28, while the slots at 118 are centred above it.
    /// </summary>
    const float ActionRow = -46;

    public FusionView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("forge").At(0, 480), monsterGroup.At(0, 490), upgradeBadge.At(340, 236), expBar.At(0, 236));
        Add(materialMonsterThumbnails.At(0, 118), Top, new Drawer(28));
        Add(Start.At(0, ActionRow), Sort.At(318, ActionRow), content.Dock(Side.Bottom));
        goldHaveText = Add(new ValuePill("gold").At(-318, ActionRow)).Label;
        Start.Label.Style = Theme.Body.OfSize(34);
    }

    public TitleBar Top { get; } = new("fusion_title");
    public MonsterStand monsterGroup { get; } = new(360);
    public FusionBadge upgradeBadge { get; } = new();
    public ProgressBar expBar { get; } = new(560, 48);
    public Label expText => expBar.Label;
    public MaterialSlots materialMonsterThumbnails { get; } = new();
    public Label goldHaveText { get; }
    public PriceButton Start { get; } = new("gold", "inventory_fuse", width: 360, height: 120);
    public Label goldText => Start.Price.Label;
    public SortButton Sort { get; } = new(210);
    public Label sortText => Sort.Label;
    public MonsterGrid content { get; } = new(682, "fusion_no_materials");
}

/// <summary>A monster's "+N". It is hidden before the first step.</summary>
public sealed class FusionBadge : Box
{
    public FusionBadge() : base(Theme.Ribbon with { Radius = 99, Shadow = 0 }, 100, 68) => Add(Label);

    public Label Label { get; } = new(Theme.Heading);

    public void Set(int step)
    {
        // Step 0 still writes "+0", but the badge is hidden; step 1 shows "+1".
        Label.Text = $"+{step}";
        Visible = step > 0;
    }
}

/// <summary>The materials of a fusion in the order chosen, and a mark on each place still free.</summary>
public sealed class MaterialSlots : Row
{
    readonly List<(MonsterPortrait Portrait, Picture EmptyMark)> slots = [];

    public MaterialSlots() : base(22)
    {
        // Uses the limit that FuseScene2 keeps when adding, so each chosen material has a slot.
        for (var i = 0; i < FusionRules.MostMaterials; i++)
        {
            var portrait = Add(new MonsterPortrait(132));
            slots.Add((portrait, portrait.Add(new Picture("icons/plus", 52) { Opacity = 0.45f })));
        }
    }

    public void Set(IReadOnlyList<MonsterData> materials)
    {
        // Slot and material share an index: with two materials, slots 0 and 1 get portraits, and 2
        // to 4 are cleared and show the mark. Taking out the first material moves the later ones
        // forward a place.
        foreach (var (index, (portrait, emptyMark)) in slots.Index())
        {
            emptyMark.Visible = index >= materials.Count;
            if (emptyMark.Visible)
                portrait.Clear();
            else
                portrait.Set(materials[index]);
        }
    }
}
