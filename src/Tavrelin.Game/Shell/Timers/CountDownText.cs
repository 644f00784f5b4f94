namespace Tavrelin.Game.Shell;

/// <summary>A label that shows the time to the next point of stamina, and hides itself when stamina is full.</summary>
public sealed class CountDownText(TextStyle style, float width = 0, float height = 0) : Label(style, width, height)
{
    /// <summary>Seconds between two asks for stamina that fail, so that a server that refuses is not asked every frame.</summary>
    const float RetryWait = 2;

    Routine? count;

    static bool IsStaminaFull => Player.stamina >= Player.maxStamina;

    public void SetCountDownText()
    {
        count?.Stop();
        count = Run(Count());
    }

    protected override void OnShown() => SetCountDownText();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && IsShown)
            SetCountDownText();
    }

    // The request clears the mark, and no count does: the header and a screen may be waiting for the same reply. One that
    // fails, as while the server is away, is asked again once the connection is back, and the count goes on from its reply.
    static IEnumerable<Wait> AskForStamina()
    {
        while (true)
        {
            var failed = false;
            Backend.GetStaminaAdded(() => failed = true);
            yield return Wait.Until(() => RunRecord.loadedStamina || failed);
            if (!failed)
                yield break;
            yield return Wait.Seconds(RetryWait);
            yield return Wait.Until(() => Stage.Get<BackendClient>().IsAvailable);
        }
    }

    static bool TakeStopRequest()
    {
        if (Stage.Find<UIManager>() is not { shouldStopStaminaCountDownText: true } menu)
            return false;
        menu.shouldStopStaminaCountDownText = false;
        return true;
    }

    IEnumerable<Wait> Count()
    {
        yield return Wait.For(AskForStamina());
        Stage.Find<UIManager>()?.UpdateStaminaText();
        while (!IsStaminaFull)
        {
            yield return Wait.For(CountToNextPoint());
            if (!IsStaminaFull)
                yield return Wait.For(AskForStamina());
        }
        Hide();
    }

    IEnumerable<Wait> CountToNextPoint()
    {
        double left = RunRecord.timeLeftForStamina;
        do
        {
            if (TakeStopRequest() || IsStaminaFull)
            {
                Hide();
                yield break;
            }
            left -= Stage.DeltaTime;
            Text = TimeText.Minutes((int)Math.Max(0, left));
            yield return Wait.Frame;
        }
        while (left > 0);
    }
}
