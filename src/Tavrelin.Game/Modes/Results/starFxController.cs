namespace Tavrelin.Game.Modes;

/// <summary>The sparks and the chime with which each star of a <see cref="StarsGroup"/> lands.</summary>
public sealed class starFxController : Node
{
    static readonly ParticleStyle sparks = new("effects/star")
    {
        Burst = 16,
        Life = (0.4f, 0.9f),
        Speed = (260, 560),
        Drag = 3,
        Size = (20, 44),
        Spin = (-240, 240),
        EndScale = 0.2f,
        Palette = [Theme.Yellow, Theme.Cream],
    };

    /// <summary>The number of stars that it plays.</summary>
    public int ea;

    /// <param name="y">In stage units.</param>
    public static starFxController Spawn(Node parent, float y, int stars) =>
        parent.Add(new starFxController { ea = stars, Y = y });

    protected override void OnShown() => Run(Play());

    IEnumerable<Wait> Play()
    {
        yield return Wait.Seconds(0.3f);
        for (var star = 0; star < ea; star++)
        {
            yield return Wait.Seconds(0.5f);
            ParticleEmitter.Spawn(this, new(StarsGroup.XOf(star, ea), 0), sparks);
            SoundManager.instance.PlayEffect2("Effects/star", Pitch.Rising(star));
        }
    }
}
