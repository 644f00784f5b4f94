namespace Tavrelin.Game.Shell;

/// <summary>Asks for a name: a new player must give one, and anyone else may buy a change.</summary>
public sealed class EditNameDialog : Dialog
{
    readonly Node welcome;
    readonly TextButton confirm = new("confirm", Theme.GoldButton);
    readonly PriceButton buy = new("gems", "name_change_button");

    public EditNameDialog() : base("name_title")
    {
        Popup.ClosesOnBackdrop = false;
        var greeting = new Label("name_welcome", Theme.Body.Left, InnerWidth - 250, 220);
        welcome = Body.Add(new Row(20, new Picture("characters/guide", 220, 260), greeting));
        Body.Add(Field, new Label("name_rule", Theme.Note, InnerWidth), confirm, buy);
        buy.Price.Amount = UIManager.RenamePrice;
        confirm.Clicked = buy.Clicked = Submit;
        Field.Submitted += Submit;
    }

    public InputField Field { get; } = new("name_placeholder", 640);

    public void Show(bool isRename)
    {
        CloseButton.Visible = buy.Visible = isRename;
        welcome.Visible = confirm.Visible = !isRename;
        Show();
        Stage.Input.Focus = Field;
    }

    static void Submit() => Menu.EditName();
}
