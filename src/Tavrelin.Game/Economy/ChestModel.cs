/*
 * Shows a chest on a pedestal and plays a short opening burst on request. The opening scene adds
 * it to its chest place, where it grows into view, then calls Reopen once for each card it turns,
 * so one model serves the whole chest.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A large chest in its own light, which bursts open anew for each item.</summary>
public sealed class ChestModel : Node
{
    readonly ChestKind kind;
    readonly Picture chest;

    public ChestModel(ChestKind kind)
    {
        this.kind = kind;
        Add(new Shine(860, kind.Glow) { Opacity = 0.7f }, new Picture("interface/pedestal", 500, 166).At(0, -150));
        // The bottom pivot keeps the chest's base on the pedestal while its scale changes.
        chest = Add(new Picture(400) { Sprite = GameArt.Chest(kind.Name), Pivot = Side.Bottom }.At(0, -178));
    }

    /// <summary>The name of the animation last played; null while the chest is still shut.</summary>
    public string? CurrentClip { get; private set; }

    public void Reopen()
    {
        CurrentClip = kind.ReopenClip;
        // Ends a burst still under way, so that two never drive the chest's scale together.
        StopRoutines();
        Run(BurstOpen());
    }

    protected override void OnShown() => Tween(0.25f, t => chest.Scale = new(t), Ease.OutBack);

    IEnumerable<Wait> BurstOpen()
    {
        chest.Sprite = GameArt.Chest(kind.Name);
        // Squashes the shut chest to 1.12 wide and 0.84 high before the open picture springs up.
        yield return Wait.Tween(0.08f, t => chest.Scale = new(1 + 0.12f * t, 1 - 0.16f * t));
        chest.Sprite = GameArt.OpenChest(kind.Name);
        ParticleEmitter.Spawn(this, new(0, 20), new ParticleStyle("effects/star")
        {
            Burst = 22,
            Speed = (500, 1000),
            Angle = (50, 130),
            Gravity = new(0, -1100),
            Life = (0.6f, 1),
            Size = (24, 54),
            Spin = (-240, 240),
            Palette = [kind.Glow, Theme.Cream],
        });
        yield return Wait.Tween(0.3f, t => chest.Scale = Vector2.Lerp(new(0.9f, 1.16f), Vector2.One, t), Ease.OutBack);
    }
}
