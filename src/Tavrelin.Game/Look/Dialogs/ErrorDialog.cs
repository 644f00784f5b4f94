namespace Tavrelin.Game.Look;

/// <summary>The dialog of a failed request. It belongs to the loaded scene, and whoever shows it also removes it.</summary>
public sealed class ErrorDialog : NoticeDialog
{
    ErrorDialog(Action onPressed) : base("error_title", "error_message")
    {
        Layer = Layers.Error;
        Popup.Sound = "Effects/error";
        Popup.ClosesOnBackdrop = false;
        Button.Clicked = CloseButton.Clicked = onPressed;
        Body.Insert(1, new Picture("icons/alert", 120));
    }

    public static ErrorDialog Show(Action onPressed) =>
        (Stage.Scenes.Current ?? Stage.Root).Add(new ErrorDialog(onPressed) { Visible = true });
}
