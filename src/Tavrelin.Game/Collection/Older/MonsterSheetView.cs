/*
 * Builds the sheet that the fusion and details panels extend, and fills it through Set. Captions
 * and values are two separate labels of four lines each, kept level by one shared text style and
 * height. Subclasses choose the first line's caption in the constructor and pass its value to Set,
 * then add their own nodes around Top and Sheet.
 */
namespace Tavrelin.Game.Collection;

/// <summary>What the older panels about one monster share: its model and name over a sheet of four lines.</summary>
public abstract class MonsterSheetView : Node
{
    protected const float SheetHeight = 200;

    protected static readonly TextStyle Lines = Theme.Body.OfSize(36).AtTop;

    protected MonsterSheetView(string titleTerm, string place, string firstLineTerm) : base(Stage.Width, Stage.Height)
    {
        BlocksPointer = true;
        string[] terms = [firstLineTerm, "stat_attack", "stat_hitPoint", "stat_recovery"];
        var captions = new Label(Lines.In(Theme.Lilac).Left, 320, SheetHeight).Dock(Side.Left, 40);
        captions.Bind(() => string.Join('\n', terms.Select(term => Terms.Translate(term))));

        // Top is assigned here, within the base constructor, so a subclass's constructor can
        // already add to it.
        Add(new Backdrop(place).At(0, 330), monSprite.At(0, 370), Top = new(titleTerm, Hide), new Drawer(-40));
        Add(new Box(Theme.Ribbon, 560, 84).Holding(element.Dock(Side.Left, -18), monName.At(20, 0)).At(0, -40));
        Add(Sheet.Holding(captions, monStat.At(70, 0)).At(0, -240));
    }

    public TitleBar Top { get; }
    public MonsterStand monSprite { get; } = new(500);
    public Picture element { get; } = new(92);
    public Label monName { get; } = new(Theme.Title.OfSize(40), 440, 68);
    public Label monStat { get; } = new(Lines.Right, 300, SheetHeight);

    protected Box Sheet { get; } = new(Theme.Well, 820, SheetHeight + 56);

    public void Set(MonsterData monster, string firstLine)
    {
        monSprite.Set(monster.shortCode);
        monName.Text = GameNames.Form(monster.shortCode);
        // An element without a picture leaves the previous sprite in place.
        element.Sprite = GameArt.Element(monster.element) ?? element.Sprite;
        // The order must match the caption terms in the constructor: first line, attack, hit
        // points, recovery.
        monStat.Text = $"{firstLine}\n{monster.attack}\n{monster.hitPoint}\n{monster.recovery}";
    }

    /// <summary>
    /// Empties the stand when the panel hides; the next Set puts a model back.
    /// </summary>
    protected override void OnHidden() => monSprite.Set(null);
}
