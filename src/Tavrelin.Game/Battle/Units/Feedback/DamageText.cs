using static Tavrelin.Game.Battle.WorldScale;

namespace Tavrelin.Game.Battle;

/// <summary>A pooled damage number. Its size and colour tell a strong hit from a weak one.</summary>
public sealed class DamageText : Label
{
    public const string PoolTag = "damageText";

    /// <summary>The room that a number needs between its neighbours: its height, and the gap at its sides.</summary>
    const float RowHeight = 64, Gap = 14;

    // Font sizes are kept apart from the size on the stage, where a dozen numbers share the space over one enemy.
    static readonly Vector2 defaultScale = new(0.85f);

    public DamageText() : base(StyleOf(0))
    {
        Layer = 10;
        IgnoresPointer = true;
    }

    public void Setup(string damageAmount, int elementalAdvantage)
    {
        Text = damageAmount == "0" ? "0" : "-" + damageAmount;
        // Red is lost against a dark outline.
        Style = StyleOf(elementalAdvantage) with { Outline = elementalAdvantage > 0 ? Theme.Cream : Theme.Ink };
        Scale = defaultScale;
    }

    /// <summary>Rises, fades and returns to the pool.</summary>
    public void MoveUp()
    {
        FindRoom();
        Tween(0.18f, t => Emphasis = float.Lerp(1.5f, 1, t), Ease.OutCubic);
        Run(RiseAndFade(Position + new Vector2(0, 0.2f * Unit)));
    }

    protected override void OnShown() => (Scale, Opacity) = (defaultScale, 1);

    static TextStyle StyleOf(int advantage) => advantage switch
    {
        > 0 => Graded(75, Color.Bytes(245, 101, 50), Color.Bytes(243, 67, 0), Color.Bytes(221, 32, 0), Color.Bytes(204, 0, 10)),
        0 => Graded(65, Color.Bytes(255, 207, 0), Color.Bytes(255, 218, 6), Color.Bytes(243, 141, 15), Color.Bytes(255, 159, 0)),
        _ => Graded(55, Color.Hex(0xc0c0c0), Color.Hex(0xbcbcbc), Color.Hex(0xa4a4a4), Color.Hex(0x989898)),
    };

    static TextStyle Graded(float size, Color topLeft, Color topRight, Color bottomLeft, Color bottomRight) =>
        Theme.Body.OfSize(size) with
        {
            Color = Color.Lerp(topLeft, topRight, 0.5f),
            BottomColor = Color.Lerp(bottomLeft, bottomRight, 0.5f),
        };

    float Span => WorldBounds.Size.X + Gap;

    /// <summary>Takes the nearest free spot beside or below its own. When there is none, the oldest numbers give way.</summary>
    void FindRoom()
    {
        // Every number joins its canvas last, so the oldest come first.
        List<DamageText> others = [.. Parent!.Children.OfType<DamageText>().Where(other => other != this && other.Visible)];
        var (wanted, span) = (WorldPosition, Span);
        var reach = Math.Max(0, Stage.Width - span * 1.2f) / 2;
        bool Covers(DamageText other, Vector2 spot) =>
            Math.Abs(other.WorldPosition.X - spot.X) < (other.Span + span) / 2
            && Math.Abs(other.WorldPosition.Y - spot.Y) < RowHeight;

        var spots =
            from row in Enumerable.Range(0, 13)
            from column in Enumerable.Range(-4, 9)
            let spot = wanted + new Vector2(column * 55, -row * RowHeight / 3)
            select spot with { X = Math.Clamp(spot.X, -reach, reach) };
        var best = spots.MinBy(spot => (others.FindLastIndex(other => Covers(other, spot)), Vector2.Distance(spot, wanted)));
        others.FindAll(other => Covers(other, best)).ForEach(other => other.Hide());
        WorldPosition = best;
    }

    IEnumerable<Wait> RiseAndFade(Vector2 target)
    {
        yield return Wait.Seconds(Stage.EffectsRandom.Next(25) / 100f);
        yield return this.MoveTo(target, 0.5f);
        yield return this.FadeTo(0, 0.2f);
        Hide();
    }
}
