/*
 * Fills the dialog's body with a text and then a gold button, which closes the dialog unless
 * Clicked is replaced.
 */
namespace Tavrelin.Game.Look;

/// <summary>A text and one button.</summary>
public class NoticeDialog : Dialog
{
    public NoticeDialog(string titleTerm, string term = "", string buttonTerm = "ok") : base(titleTerm, 720)
    {
        Message = AddText(term);
        Button = AddClosingButton(buttonTerm);
    }

    public Label Message { get; }
    public TextButton Button { get; }
}
