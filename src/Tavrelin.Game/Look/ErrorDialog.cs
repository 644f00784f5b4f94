namespace Tavrelin.Game.Look;

// SEAM
public sealed class ErrorDialog : Node
{
    /// <summary>Puts the dialog on top of the loaded scene. The button only calls back; the caller destroys the dialog.</summary>
    public static ErrorDialog Show(Action onPressed) => (Stage.Scenes.Current ?? Stage.Root).Add(new ErrorDialog());
}
