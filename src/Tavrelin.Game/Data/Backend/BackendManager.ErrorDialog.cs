using Tavrelin.Game.Shell;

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
        // What fails once the game has stopped, as another game has the account say, fails for that reason, which is all the
        // player needs to hear.
        if (isStopped)
        {
            ShowStopped();
            return;
        }
        if (!isErrorDialogShown)
        {
            whenDialogCloses.Clear();
            errorDialog = ErrorDialog.Show(CloseErrorDialog);

            // The launch screen tells the door's refusals on a line of its own, beneath the dialog.
            if (Stage.Scenes.CurrentName != GameApp.FirstScene)
                errorDialog.Run(FollowTheDoor(errorDialog.Message));
        }
        else
        {
            errorDialog!.BringToFront();
        }
        if (onClosed is not null)
            whenDialogCloses.Add(onClosed);
        if (!Client.IsAvailable)
            Menu?.OnFailedWhileAway();
    }

    /// <summary>A screen's own error dialog, whose button also reopens the screen. Nothing while a dialog is shown.</summary>
    public void OnErrorReopen(Action reopen)
    {
        if (!isErrorDialogShown)
            OnError(reopen);
    }

    /// <summary>The words for a game that the server turns away at the door, by the cap that refused.</summary>
    public static string DoorTerm(ConnectionRefusal refusal) =>
        refusal.Cap == ConnectionRefusals.ByAddress ? "sign_in_too_many_connected" : "sign_in_server_full";

    public void CloseErrorDialog()
    {
        if (!isErrorDialogShown)
            return;
        errorDialog!.Destroy();

        // A copy, because what runs next may open the dialog again.
        foreach (var next in whenDialogCloses.ToArray())
            next();
    }

    /// <summary>
    /// While the server turns the game away at the door, as when a reconnect meets a cap on players, the dialog says which
    /// cap and when the game tries again, rather than that the connection failed.
    /// </summary>
    static IEnumerable<Wait> FollowTheDoor(Label message)
    {
        ConnectionRefusal? told = null;
        DateTimeOffset due = default;
        var shown = 0;
        while (true)
        {
            if (Client.Refusal is var refusal && refusal != told)
            {
                told = refusal;
                if (refusal is null)
                    message.Term = "error_message";
                else
                    (due, shown) = (CountdownLine.In(refusal.Seconds), 0);
            }

            // The next try may take a moment after the wait is over: the last second stays until it is answered.
            if (told is not null && Math.Max(1, CountdownLine.SecondsUntil(due)) is var left && left != shown)
                CountdownLine.ShowLeft(message, DoorTerm(told), shown = left);
            yield return Wait.Frame;
        }
    }
}
