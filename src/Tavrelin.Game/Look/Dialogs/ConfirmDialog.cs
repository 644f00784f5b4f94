namespace Tavrelin.Game.Look;

/// <summary>A question with a way out. Either answer closes it.</summary>
public class ConfirmDialog : Dialog
{
    public ConfirmDialog(string titleTerm, string term = "", string confirmTerm = "confirm") : base(titleTerm)
    {
        Message = AddText(term);
        Cancel = new TextButton("cancel") { Clicked = Close };
        Confirm = new TextButton(confirmTerm, Theme.GoldButton) { Clicked = Close };
        Confirm.Clicked += () => Confirmed?.Invoke();
        // On a layer of their own, so that what is added to the body later stands above them.
        Body.Add(new Row(28, Cancel, Confirm) { Layer = 1 });
    }

    public Label Message { get; }
    public TextButton Cancel { get; }
    public TextButton Confirm { get; }
    public Action? Confirmed { get; set; }
}
