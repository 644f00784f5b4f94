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

    /// <summary>Books the "swordAdded" of a reply, and counts its "timeLeft" down if swords are missing.</summary>
    public void Apply(ScriptData data)
    {
        var added = data.GetInt("swordAdded") ?? 0;
        Kind.Count = Kind.Count + added >= Kind.Max ? Kind.Max : Kind.Count + Math.Max(0, added);
        swords.Refresh();
        if (SettlesEachReply)
        {
            Backend.SavePlayerData();
            swordText.Hide();
        }
        if (Kind.IsFull)
            return;

        swordText.Show();
        countdown?.Stop();
        countdown = Run(CountDown(Math.Max(1, data.GetInt("timeLeft") ?? DefaultSeconds)));
    }

    public void Request() =>
        Menu.Request(new ServerEvent(Kind.Event), reply => Apply(reply.RequireObject("data")), Reopen);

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
