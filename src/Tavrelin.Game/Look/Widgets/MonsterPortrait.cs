/*
 * Builds two widgets for a monster: a portrait framed in its element's colours, and a row of
 * stars. The portrait's constructor lays out its nodes once and Set only changes their sprites,
 * text and visibility, so one portrait can show monster after monster; Clear returns it to a plain
 * frame. Ground is static, so other tiles can paint the same frame. The star row instead rebuilds
 * its children, and only when its counts change.
 */
namespace Tavrelin.Game.Look;

/// <summary>A monster's face in a frame of its element, with the element's badge and the fusion bonus.</summary>
public class MonsterPortrait : Box
{
    const int PointsPerFusionLevel = 100;

    readonly Picture stone;

    public MonsterPortrait(float size = 140) : base(Theme.Well, size, size)
    {
        // Three tenths of the width, kept within 34 to 60: a size of 140 gives 42, while 100 would
        // give 30 and so gets 34.
        var badge = Math.Clamp(size * 0.3f, 34, 60);
        Thumbnail = Add(new Picture(size - 14) { ClipRadius = size * 0.18f - 6 });
        Element = Add(new Picture(badge).Dock(Side.TopLeft, -badge * 0.16f, -badge * 0.16f));
        stone = new Picture(badge * 0.8f);
        FusionText = new Label(Theme.Caption.In(Theme.Yellow) with { OutlineWidth = 4 });
        var bonus = new Row(-2, new Box(Theme.Pill).Stretched(), stone, FusionText) { Padding = new(3, 0, 8, 0) };
        Fusion = Add(bonus.Dock(Side.BottomRight, -2, -2).Hidden());
    }

    public Picture Thumbnail { get; }
    public Picture Element { get; }
    public Node Fusion { get; }
    public Label FusionText { get; }

    public static BoxStyle Ground(string? element, float size)
    {
        var palette = ElementPalette.Of(element);
        var (top, bottom) = (Color.Lerp(palette.Shade, Theme.Ink, 0.55f), Color.Lerp(palette.Base, Theme.Ink, 0.2f));
        return Theme.Plate(top, bottom, size * 0.18f) with { Trim = palette.Base, TrimWidth = 3 };
    }

    public void Set(MonsterData monster) => Set(monster.shortCode, monster.exp, monster.element);

    /// <param name="element">The species' own unless given.</param>
    public void Set(string shortCode, int fusionPoints = 0, string? element = null)
    {
        // A null or empty element falls back on the species' own, so monster data without one
        // still gets a frame and a badge.
        element = string.IsNullOrEmpty(element) ? MonsterList.instance.GetMonsterElement(shortCode) : element;
        Style = Ground(element, Width);
        Thumbnail.Sprite = MonsterList.instance.GetThumbnail(shortCode);
        Element.Sprite = GameArt.Element(element);
        stone.Sprite = GameArt.UpgradeBadge(element);
        // Integer division counts whole levels only: 250 points read "+2". Under 100 it would read
        // "+0", which the next line hides.
        FusionText.Text = $"+{fusionPoints / PointsPerFusionLevel}";
        Fusion.Visible = fusionPoints >= PointsPerFusionLevel;
    }

    /// <summary>Shows an empty place.</summary>
    public void Clear()
    {
        Style = Theme.Well;
        Thumbnail.Sprite = Element.Sprite = null;
        Fusion.Hide();
    }
}

/// <summary>A monster's stars, followed by grey ones for those that evolution can still add.</summary>
public sealed class MonsterStars(float size) : Row(-size * 0.18f)
{
    const int LastStage = 3;

    static readonly Color grey = Color.Bytes(120, 120, 120);

    public int Earned { get; private set; }
    public int ToCome { get; private set; }

    public void Set(string shortCode, int stars)
    {
        // A species that the catalogue lacks counts as being at the last stage, so it gets no grey
        // stars; one at stage 1 gets two.
        var stage = MonsterCatalogue.Find(shortCode) is null ? LastStage : MonsterCatalogue.StageOf(shortCode);
        if ((stars, LastStage - stage) == (Earned, ToCome))
            return;
        (Earned, ToCome) = (stars, LastStage - stage);
        DestroyChildren();
        for (var i = 0; i < Earned + ToCome; i++)
            Add(new Picture("icons/star", size) { Greyed = i >= Earned, Tint = i < Earned ? Color.White : grey });
    }
}
