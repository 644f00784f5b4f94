namespace Tavrelin.Game.Battle;

/// <summary>
/// Covers a finished battle while its result is being recorded. A result that could not be recorded, as while the server is
/// away, says so once the error dialog is closed, and can be sent again or given up.
/// </summary>
public sealed class ResultReport : Panel
{
    ServerEvent? sent;
    Action<ScriptData>? book, show;

    public ResultReport() : base(Stage.Width, Stage.Height, Theme.Dim)
    {
        Hide();
        Failed.Add(Message.At(0, 70), new Row(24, GiveUp, Retry).At(0, -86));
        Add(Failed);
        Retry.Clicked = SendAgain;
    }

    /// <summary>Shown when the result could not be recorded.</summary>
    public Panel Failed { get; } = new Panel(760, 360).Hidden();
    public Label Message { get; } = new("victory_not_reported", Theme.Body, 660, 130);
    public TextButton GiveUp { get; } = new("victory_leave");
    public TextButton Retry { get; } = new("victory_retry", Theme.GoldButton);

    /// <summary>Sends the result under the cover, which its reply takes away.</summary>
    /// <param name="book">Takes the reply first, even once the scene has gone.</param>
    /// <param name="show">Draws the reply while the scene is there, once the cover is gone.</param>
    public void Send(ServerEvent report, Action<ScriptData> book, Action<ScriptData> show)
    {
        (sent, this.book, this.show) = (report, book, show);
        SendAgain();
    }

    void SendAgain()
    {
        Show();
        Failed.Hide();
        BackendManager.Request(
            sent!,
            this,
            book,
            data =>
            {
                Hide();
                show!(data);
            },
            failed: () => Backend.OnError(Failed.Show));
    }
}
