/*
 * Lays out two groups that fill the stage, the pair of gifts and the single grown monster, whose
 * visibility the controller switches. Each GiftHolder carries a hitbox and takes its species as
 * its tag when Set is called, and the controller compares that tag to learn which monster was
 * pressed.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Two monsters side by side, or one of them fully grown over the button that takes it.</summary>
public sealed class ChooseMonsterView : Node
{
    public ChooseMonsterView() : base(Stage.Width, Stage.Height)
    {
        // Created before the group is filled, because the next statement spreads these holders
        // into it.
        choosedMonsterGroups = [new GiftHolder(400).At(-220, -100), new GiftHolder(400).At(220, -100)];
        chooseMonGroup.AddAll([new TitleRibbon("gift_title", 700).At(0, 600), Hint("starter_hint"), .. choosedMonsterGroups]);
        evolveMonDetail.Add(new Shine(1000).At(0, 60), monDetailSpriteGroup.At(0, 60), DetailTop, Hint("gift_grown"));
        evolveMonDetail.Add(chooseMonBtn.At(0, -680));
        Add(chooseMonGroup, evolveMonDetail);
    }

    public Node chooseMonGroup { get; } = new(Stage.Width, Stage.Height);
    public Node evolveMonDetail { get; } = new(Stage.Width, Stage.Height);
    public IReadOnlyList<GiftHolder> choosedMonsterGroups { get; }
    /// <summary>
    /// Not pickable, so a press on the grown monster does not count as choosing it again.
    /// </summary>
    public GiftHolder monDetailSpriteGroup { get; } = new(620, isPickable: false);
    public TitleBar DetailTop { get; } = new("gift_title");
    public TextButton chooseMonBtn { get; } = new("starter_choose", Theme.GoldButton, 400, 110);

    static Box Hint(string term) => new Box(Theme.Pill, 780, 72).Holding(new Label(term, Theme.Body, 740, 62)).At(0, -550);
}

/// <summary>A monster over its stars and name. It is tagged with its species.</summary>
public sealed class GiftHolder : Node
{
    readonly EvolutionForm form;
    readonly Label name = new(Theme.Title.OfSize(36), 340, 56);

    public GiftHolder(float size, bool isPickable = true)
    {
        // The name plate hangs 150 below the form's lower edge, whatever the size: at 400 it sits
        // at -350, at 620 at -460.
        Add(form = new(size), new Box(Theme.Ribbon, 380, 72).Holding(name).At(0, -size / 2 - 150));
        Attach(new Hitbox(new(size)) { Enabled = isPickable });
    }

    public void Set(string shortCode)
    {
        form.Set(shortCode, MonsterCatalogue.StarsOf(shortCode));
        // Name and tag take the same species, without the stage number, so they change together
        // with the form.
        name.Term = Tag = MonsterCatalogue.SpeciesOf(shortCode);
    }
}
