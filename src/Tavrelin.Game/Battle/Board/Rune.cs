/*
 * Keeps a rune's element, mechanic flags and pictures together and animates its changes. The
 * logical change comes first and the picture catches up: MoveInto re-parents before the glide, and
 * SwitchRuneType sets the element before the turn. The flags are plain fields, so code that sets
 * them on a visible rune must call ShowMechanic to update the overlay. Hiding resets the flags and
 * effects for the next use.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A rune with its glow and the overlay of its mechanic. Hiding it clears it and returns it to the pool.</summary>
public sealed class Rune : Node
{
    public const string PoolTag = "rune";

    /// <summary>The change of element to one of the five, drawn for each rune.</summary>
    public const string AnyElement = "random";
    const float FaceSize = 118;

    static readonly IReadOnlyList<string> possibleRuneToRandom = Elements.All;

    public string element = "";
    public bool isEnchanted, isExploded, isFrozen, isPrisoned, isBoxed, isBomb;

    /// <summary>This is the copy that follows the pointer during a drag.</summary>
    public bool isShadow;
    public int bombCooldown = 3;

    readonly Picture glow = new Picture("runes/enchanted", FaceSize * 1.12f) { Additive = true }.Hidden();
    readonly Shine rays = new Shine(230).Hidden();
    readonly Picture highlight = new Picture("effects/glow", 210) { Additive = true }.Hidden();
    readonly Picture overlay = new Picture(FaceSize).Hidden();
    readonly Label countdown = new Label(Theme.Body.OfSize(36), 60, 56).At(0, -4).Hidden();
    Routine? motion, change;

    public Rune() : base(Board.Pitch, Board.Pitch) => Add(rays, highlight, img, glow, overlay, countdown);

    public Picture img { get; } = new(FaceSize);
    /// <summary>
    /// Null while the parent is not a cell, as for the drag copy in the overlay layer.
    /// </summary>
    public Board? Cell => Parent as Board;
    public RuneState State => new(element, isExploded, isBoxed);

    public int GetDamage() => isEnchanted ? 125 : 100;

    public void SetElement(string e, bool isEnchanted)
    {
        element = e;
        ShowFace();
        // False does not remove an enchantment that is already there; OnHidden clears it.
        if (isEnchanted)
            SetToEnchanted();
    }

    public void SetToEnchanted()
    {
        isEnchanted = true;
        // The tints come from the element, so it must be set before this runs.
        glow.Tint = RuneColors.Of(element).Enchanted.WithAlpha(150 / 255f);
        rays.Tint = Color.Lerp(RuneColors.Of(element).Bright, Color.White, 0.5f);
        glow.Visible = rays.Visible = true;
    }

    /// <summary>
    /// Copies the mechanic without redrawing it; the drag copy gets its overlay when it is shown
    /// afterwards.
    /// </summary>
    public void CloneRuneType(Rune other) => (isFrozen, isBomb, isBoxed, isPrisoned, bombCooldown) =
        (other.isFrozen, other.isBomb, other.isBoxed, other.isPrisoned, other.bombCooldown);

    public void SetHighlight(bool isLit) => (highlight.Tint, highlight.Visible) = (RuneColors.Of(element).Bright, isLit);

    /// <summary>Changes the element at once, to any of the five for "random", and lets the face follow.</summary>
    public void SwitchRuneType(string toRune)
    {
        element = toRune == AnyElement ? possibleRuneToRandom[RandomElement()] : toRune;
        change?.Stop();
        change = Run(TurnOver());
    }

    /// <summary>Becomes the rune of a cell and glides to its centre.</summary>
    public void MoveInto(Board cell, float seconds, Easing? ease = null)
    {
        // Taken before the re-parenting and restored after it, so that the rune glides from where
        // it was instead of jumping.
        var position = WorldPosition;
        cell.Insert(0, this).WorldPosition = position;
        Settle(seconds, ease);
    }

    public void Settle(float seconds, Easing? ease = null)
    {
        // An earlier glide would otherwise go on moving the same rune.
        motion?.Stop();
        motion = this.MoveTo(Vector2.Zero, seconds, ease);
    }

    public void ReduceBombCooldown()
    {
        if (!isBomb)
            return;
        // A bomb set to 4 shows 3, 2 and 1, then detonates on the fourth call.
        bombCooldown--;
        ShowMechanic();
        if (bombCooldown <= 0)
            BoardManager.instance.Detonate(this);
    }

    /// <summary>Brings the overlay into line with the flags.</summary>
    public void ShowMechanic()
    {
        // One overlay serves all mechanics, so the first flag in this order wins, while the
        // countdown depends on isBomb alone.
        var name = isFrozen ? "frozen" : isPrisoned ? "imprisoned" : isBoxed ? "boxed" : isBomb ? $"bomb-{element}" : "";
        overlay.Sprite = Stage.Resources.Find($"runes/{name}");
        overlay.Visible = overlay.Sprite is not null;
        overlay.Opacity = countdown.Opacity = isShadow ? 0.8f : 1;
        countdown.Visible = isBomb;
        countdown.Text = $"{bombCooldown}";
    }

    protected override void OnShown() => ShowMechanic();

    protected override void OnHidden()
    {
        (Scale, Jitter, Emphasis, Opacity, img.Opacity) = (Vector2.One, default, 1, 1, 1);
        isEnchanted = isExploded = isPrisoned = isShadow = isFrozen = isBomb = isBoxed = false;
        glow.Visible = rays.Visible = highlight.Visible = false;
    }

    static int RandomElement() => Stage.Random.Next(possibleRuneToRandom.Count);

    /// <summary>
    /// Without a sprite for the element, the previous face stays.
    /// </summary>
    void ShowFace() => img.Sprite = Stage.Resources.Find($"runes/{element}") ?? img.Sprite;

    IEnumerable<Wait> TurnOver()
    {
        yield return Wait.Tween(0.25f, t => Scale = new(1 - t));
        // The face changes while the rune is scaled to nothing. Passing the current flag gives an
        // enchanted rune's glow and rays the new element's colours.
        SetElement(element, isEnchanted);
        ShowMechanic();
        yield return Wait.Tween(0.25f, t => Scale = new(t));
    }
}
