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
