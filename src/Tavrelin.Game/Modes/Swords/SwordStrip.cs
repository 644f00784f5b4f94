namespace Tavrelin.Game.Modes;

/// <summary>
/// A screen's own swords and countdown. The screen's reply starts it; from then on it asks behind the loading panel.
/// </summary>
public sealed class SwordStrip : Row
{
    const int DefaultSeconds = 3600;

    Routine? countdown;

    public SwordStrip(SwordKind kind) : base(10)
    {
        Padding = new(22, 8);
        swords = new SwordRow(kind);
        swordText = new Label(Theme.Body, 130, 44).Hidden();
        Add(new Box(Theme.Pill).Stretched(), swords, swordText);
    }

    public SwordRow swords { get; }
    public Label swordText { get; }

    /// <summary>What the error dialog's button opens after a failed request.</summary>
    public Action? Reopen { get; set; }

    /// <summary>Whether every reply saves the player document and, with all swords back, hides the countdown at once.</summary>
    public bool SettlesEachReply { get; init; }

    SwordKind Kind => swords.Kind;

    /// <summary>Books the "swordAdded" of a reply, even once the screen has gone: the backend has counted them as given.</summary>
    public void Book(ScriptData data)
    {
        var added = data.GetInt("swordAdded") ?? 0;
        Kind.Count = Kind.Count + added >= Kind.Max ? Kind.Max : Kind.Count + Math.Max(0, added);
        if (SettlesEachReply)
            Backend.SavePlayerData();
    }

    /// <summary>Shows the swords as booked, and counts the reply's "timeLeft" down if swords are missing.</summary>
    public void Show(ScriptData data)
    {
        swords.Refresh();
        if (SettlesEachReply)
            swordText.Hide();
        if (Kind.IsFull)
            return;

        swordText.Show();
        countdown?.Stop();
        countdown = Run(CountDown(Math.Max(1, data.GetInt("timeLeft") ?? DefaultSeconds)));
    }

    public void Apply(ScriptData data)
    {
        Book(data);
        Show(data);
    }

    public void Request() => Menu.Request(
        new ServerEvent(Kind.Event), reply => Show(reply.RequireObject("data")), Reopen, book: reply => Book(reply.RequireObject("data")));

    // The countdown ends with its screen, and must not come back standing still.
    protected override void OnHidden() => swordText.Hide();

    IEnumerable<Wait> CountDown(int period)
    {
        do
        {
            yield return Wait.For(Kind.CountDown(swordText, period));
            if (Kind.IsFull)
                swordText.Hide();
            else
                Request();
        }
        while (!SettlesEachReply);
    }
}
