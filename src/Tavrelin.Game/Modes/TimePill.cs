namespace Tavrelin.Game.Modes;

/// <summary>The time left in a season or an event, on a dark capsule.</summary>
public sealed class TimePill : Box
{
    public TimePill(float width = 380) : base(Theme.Pill, width, 56)
    {
        Add(new Picture("icons/clock", 48).Dock(Side.Left, 6));
        Counter = Add(new TimeCounter(Theme.Body.OfSize(26), width - 76, 44).At(20, 0));
    }

    public TimeCounter Counter { get; }

    /// <summary>Counts a time-left record down, in place of any earlier one.</summary>
    public void Start(ScriptData timeLeft)
    {
        Counter.StopTimer();
        Counter.SetTimer(timeLeft);
    }
}
