namespace Tavrelin.Game.Look;

/// <summary>Turning rays and a glow, to put behind a prize.</summary>
public sealed class Shine : Node
{
    readonly Picture rays;

    public Shine(float size, Color? color = null) : base(size, size)
    {
        Tint = color ?? Theme.Yellow;
        Add(new Picture("effects/glow", size) { Opacity = 0.7f });
        rays = Add(new Picture("effects/rays", size) { Opacity = 0.6f });
    }

    protected override void Update(float seconds) => rays.Rotation -= 14 * seconds;
}
