namespace Tavrelin.Game.Shell;

/// <summary>A label that counts a time-left record down, and sends the player home when the time is up.</summary>
public sealed class TimeCounter(TextStyle style, float width = 0, float height = 0) : Label(style, width, height)
{
    const int Week = 604_800;

    /// <summary>Whether the text starts with "time_left".</summary>
    public bool shouldHavePreText = true;

    /// <summary>When set, it is filled to the share of the period that is left.</summary>
    public Graphic? bar;

    Routine? count;

    public bool isHaveBar => bar is not null;

    /// <summary>Starts a count, which ends when the label is hidden. One that already runs goes on: stop it first.</summary>
    public void SetTimer(ScriptData timeLeft) =>
        count = Run(Count(TimeText.SecondsOf(timeLeft), timeLeft.GetInt("totalTime") ?? Week));

    public void StopTimer() => count?.Stop();

    IEnumerable<Wait> Count(int left, int period)
    {
        while (left-- > 0)
        {
            var clock = TimeText.Clock(left);
            Bind(() => shouldHavePreText ? $"{Terms.Translate("time_left")}: {clock}" : clock);
            bar?.FillAmount = (float)left / period;
            yield return Wait.Seconds(1);
        }
        Stage.Find<UIManager>()?.ShowMainPage();
    }
}
