namespace Tavrelin.Game.Modes;

/// <summary>The stars that a battle earned, hidden until they are stamped on one by one.</summary>
public sealed class StarsGroup : Node
{
    public const float Spacing = 100;

    static readonly Color Grey = Color.Bytes(197, 197, 197);

    int count;

    public StarsGroup() : base(3 * Spacing, 120) => AddAll([.. Stars]);

    public IReadOnlyList<Picture> Stars { get; } =
        [.. Enumerable.Range(0, 3).Select(_ => new Picture("icons/star", 118).Hidden())];

    public static float XOf(int index, int count) => (index - (count / 2f - 0.5f)) * Spacing;

    /// <summary>Centres the first stars. Those that earn nothing are grey.</summary>
    public void Place(int starGot, int greyCount = 0)
    {
        count = starGot;
        foreach (var (index, star) in Stars.Take(starGot).Index())
            (star.X, star.Tint) = (XOf(index, starGot), index < greyCount ? Grey : Color.White);
    }

    public IEnumerable<Wait> StarAnimate(float time)
    {
        yield return Wait.Seconds(0.3f);
        foreach (var star in Stars.Take(count))
        {
            star.Show();
            if (star.Tint == Color.White)
                yield return Wait.Tween(time, t => (star.Scale, star.Rotation) = (new(3 - 2 * t), 360 * t % 360));
            yield return Wait.Frame;
        }
    }
}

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
            SoundManager.instance.PlayEffect2("Effects/star", 1 + 0.12f * star);
        }
    }
}
