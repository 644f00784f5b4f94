namespace Tavrelin.Game.Shell;

/// <summary>A label that shows the time to the next point of stamina, and hides itself when stamina is full.</summary>
public sealed class CountDownText(TextStyle style, float width = 0, float height = 0) : Label(style, width, height)
{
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

    // The request clears the mark, and no count does: the header and a screen may be waiting for the same reply.
    static Wait AskForStamina()
    {
        Backend.GetStaminaAdded();
        return Wait.Until(() => RunRecord.loadedStamina);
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
        yield return AskForStamina();
        Stage.Find<UIManager>()?.UpdateStaminaText();
        while (!IsStaminaFull)
        {
            yield return Wait.For(CountToNextPoint());
            if (!IsStaminaFull)
                yield return AskForStamina();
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
