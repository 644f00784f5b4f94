namespace Tavrelin.Game.Modes;

/// <summary>A line of progress on a result scene: an emblem with a level, a named bar, and a button to its prize.</summary>
public class ResultMeter : Node
{
    public ResultMeter(string icon, string term, BoxStyle color) : base(760, 104)
    {
        var emblem = Add(new Picture(icon, 88).Dock(Side.Left));
        Level = emblem.Add(new Label(Theme.Body.OfSize(32) with { OutlineWidth = 5 }, 80, 46).At(26, -28));
        Add(new Label(term, Theme.Caption.In(Theme.Lilac).Left, 440, 36).Dock(Side.Left, 122, 27));
        Meter = Add(new ProgressBar(644, 42, color).Dock(Side.Left, 116, -16));
        Claim = Add(new TextButton("result_claim", Theme.GreenButton, 170, 76).Dock(Side.Right, 0, -6).Hidden());
    }

    public Label Level { get; }
    public ProgressBar Meter { get; }
    public TextButton Claim { get; }

    public void OfferClaim()
    {
        Meter.Width = Meter.Label.Width = 460;
        Claim.Show();
    }

    /// <summary>
    /// The rule of every result bar that laps: from where it stands, the bar fills once for each level gained (each lap
    /// starts again where it stood), then from empty to <paramref name="fill"/>. The level beside it moves on as each lap
    /// ends, and the figures count within the level on show, so that the bar ends on the figures of the level it reaches.
    /// </summary>
    /// <param name="next">The level after a level; by default the one above it.</param>
    /// <param name="showFigures">Writes the figures of a level at a fill of its bar.</param>
    public IEnumerable<Wait> Climb(
        int from, int to, float fill, float lapSeconds, Action<Label, int, float> showFigures, Func<int, int>? next = null)
    {
        var (level, start) = (from, Meter.Bar.FillAmount);
        void Show(float value)
        {
            Meter.Bar.FillAmount = value;
            showFigures(Meter.Label, level, value);
        }

        // A lap for each level passed, which may be fewer than the numbers between them where the levels leap.
        Level.Text = Numbers.Plain(level);
        while (level < to)
        {
            yield return Wait.Tween(lapSeconds, t => Show(float.Lerp(start, 1, t)));
            level = Math.Min(next?.Invoke(level) ?? level + 1, to);
            Level.Text = Numbers.Plain(level);
        }
        yield return Wait.Tween(lapSeconds, t => Show(float.Lerp(0, fill, t)));
        Show(fill);
    }
}
