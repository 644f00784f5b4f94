namespace Tavrelin.Game.Modes;

/// <summary>A label that asks for its mode's swords by itself, counts down to the next, and hides once all are back.</summary>
public class SwordCountdown(SwordRow swords, TextStyle style, float width = 0, float height = 0) : Label(style, width, height)
{
    public float timeLeft = 200;
    public bool loadFinished;

    Routine? countdown;

    public SwordRow swords { get; } = swords;
    public Label selfText => this;

    SwordKind Kind => swords.Kind;

    /// <summary>Puts the swords and this label side by side on a dark capsule.</summary>
    public Row OnCapsule() => new(10, new Box(Theme.Pill).Stretched(), swords, this) { Padding = new(22, 8) };

    public void GetSwordsAdded()
    {
        loadFinished = false;
        BackendManager.Request(new ServerEvent(Kind.Event), this, book: reply => Book(reply.RequireObject("data")),
            show: reply => Show(reply.RequireObject("data")));
    }

    public void UpdateSwordsNumber() => swords.Refresh();

    protected override void OnStarted() => Restart();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            Restart();
    }

    protected void Restart()
    {
        countdown?.Stop();
        countdown = Run(CountDown());
    }

    // Also after the label is gone: the backend reports each sword only once.
    // The backend has handed the swords over, so they are kept even once the label has gone.
    void Book(ScriptData data)
    {
        var added = data.RequireInt("swordAdded");
        if (added > 0 && !Kind.IsFull)
            Kind.Count = Math.Min(Kind.Max, Kind.Count + added);
        Backend.SavePlayerData();
    }

    void Show(ScriptData data)
    {
        timeLeft = data.RequireInt("timeLeft");
        loadFinished = true;
        UpdateSwordsNumber();
    }

    IEnumerable<Wait> CountDown()
    {
        yield return Wait.For(Fetch());
        while (!Kind.IsFull)
        {
            yield return Wait.For(Kind.CountDown(this, timeLeft));
            if (Kind.IsFull)
                break;

            yield return Wait.For(Fetch());
            if (Kind.IsFull)
                yield return Wait.For(Kind.CountDown(this, timeLeft));
        }
        Hide();
    }

    IEnumerable<Wait> Fetch()
    {
        GetSwordsAdded();
        yield return Wait.Until(() => loadFinished);
        loadFinished = false;
    }
}
