namespace Tavrelin.Game.Shell;

/// <summary>
/// A line that says how long to wait: the "{time}" of its term counts down by the clock, so time that passes unseen counts
/// too, and it hides itself when the time is up.
/// </summary>
public sealed class CountdownLine(TextStyle style, float width) : Label(style, width)
{
    const string TimeSample = "{time}";

    (string Term, DateTimeOffset Due)? count;
    Routine? routine;

    /// <summary>Raised when a count has come to its end, not when it is cleared.</summary>
    public event Action? Ended;

    /// <summary>Whether the line counts a wait down.</summary>
    public bool IsCounting => count is not null;

    public static DateTimeOffset In(int seconds) => Stage.Clock.GetUtcNow().AddSeconds(seconds);

    public static int SecondsUntil(DateTimeOffset due) => (int)Math.Ceiling((due - Stage.Clock.GetUtcNow()).TotalSeconds);

    /// <summary>Has a label say the term with those seconds as its "{time}", in whatever language is chosen.</summary>
    public static void ShowLeft(Label label, string term, int seconds)
    {
        var time = TimeText.Minutes(seconds);
        label.Bind(() => Terms.Translate(term, (TimeSample, time)));
    }

    /// <summary>Shows the line until the moment has come.</summary>
    public void CountDownTo(string term, DateTimeOffset due)
    {
        count = (term, due);
        if (Visible)
            Resume();
        else
            Show();
    }

    /// <summary>Hides the line, and ends its count if it has one.</summary>
    public void Clear()
    {
        count = null;
        routine?.Stop();
        Hide();
    }

    // A routine ends when its owner is hidden, as in a closed dialog, and the clock goes on meanwhile.
    protected override void OnShown() => Resume();

    void Resume()
    {
        routine?.Stop();
        if (count is var (term, due))
            routine = Run(Count(term, due));
    }

    IEnumerable<Wait> Count(string term, DateTimeOffset due)
    {
        for (var left = SecondsUntil(due); left > 0; left = SecondsUntil(due))
        {
            ShowLeft(this, term, left);
            yield return Wait.Until(() => SecondsUntil(due) != left);
        }
        count = null;
        Hide();
        Ended?.Invoke();
    }
}
