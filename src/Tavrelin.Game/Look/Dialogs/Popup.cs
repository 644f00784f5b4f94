namespace Tavrelin.Game.Look;

/// <summary>Makes a dialog pop up above the others, and close by its button, its backdrop or the back key.</summary>
public sealed class Popup(Dialog dialog) : Component, IBackHandler
{
    /// <summary>Raised by <see cref="CloseSelf"/> just before the dialog is hidden; hiding it directly raises nothing.</summary>
    public event Action? Closing;

    public bool ClosesOnBackdrop { get; set; } = true;

    /// <summary>Null for a dialog that plays a sound of its own.</summary>
    public string? Sound { get; set; } = "Effects/dialog";

    public void CloseSelf()
    {
        if (!dialog.Visible)
            return;
        Closing?.Invoke();
        Stage.Find<UIManager>()?.OnPopupClosing(dialog);
        dialog.Hide();
    }

    bool IBackHandler.OnBack()
    {
        if (dialog.CloseButton.Visible)
            dialog.CloseButton.Clicked?.Invoke();
        return true;
    }

    protected override void OnShown()
    {
        dialog.BringToFront();
        dialog.Backdrop.Clicked = () =>
        {
            if (ClosesOnBackdrop)
                CloseSelf();
        };
        if (Sound is not null)
            Stage.Find<SoundManager>()?.PlayEffect(Sound);
        Tween(0.1f, t => dialog.Window.Scale = new(0.3f + 0.7f * t));
    }
}
