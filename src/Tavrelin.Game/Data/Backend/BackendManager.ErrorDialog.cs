namespace Tavrelin.Game.Data;

// The error dialog. However many replies fail, the player sees one.
public sealed partial class BackendManager
{
    readonly List<Action> whenDialogCloses = [];
    ErrorDialog? errorDialog;

    /// <summary>Follows the dialog itself, so a scene change that takes the dialog away clears it too.</summary>
    public bool isErrorDialogShown => errorDialog is { IsDestroyed: false };

    /// <summary>
    /// Shows the error dialog unless one is shown; one that is shown comes to the front again, above any dialog opened since.
    /// </summary>
    /// <param name="onClosed">Runs when the player closes the dialog, even one that an earlier failure opened.</param>
    public void OnError(Action? onClosed = null)
    {
        if (!isErrorDialogShown)
        {
            whenDialogCloses.Clear();
            errorDialog = ErrorDialog.Show(CloseErrorDialog);
        }
        else
        {
            errorDialog!.BringToFront();
        }
        if (onClosed is not null)
            whenDialogCloses.Add(onClosed);
    }

    /// <summary>A screen's own error dialog, whose button also reopens the screen. Nothing while a dialog is shown.</summary>
    public void OnErrorReopen(Action reopen)
    {
        if (!isErrorDialogShown)
            OnError(reopen);
    }

    public void CloseErrorDialog()
    {
        if (!isErrorDialogShown)
            return;
        errorDialog!.Destroy();

        // A copy, because what runs next may open the dialog again.
        foreach (var next in whenDialogCloses.ToArray())
            next();
    }
}
