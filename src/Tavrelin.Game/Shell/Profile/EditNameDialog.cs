namespace Tavrelin.Game.Shell;

/// <summary>
/// Asks for a name: a new player must give one, and anyone else may buy a change. Under the field stands the rule of a name,
/// which turns into the refusal when a new player's name breaks it, until the name is edited.
/// </summary>
public sealed class EditNameDialog : Dialog
{
    readonly Node welcome;
    readonly Label rule;
    readonly TextButton confirm = new("confirm", Theme.GoldButton);
    readonly PriceButton buy = new("gems", "name_change_button");

    public EditNameDialog() : base("name_title")
    {
        Popup.ClosesOnBackdrop = false;
        var greeting = new Label("name_welcome", Theme.Body.Left, InnerWidth - 250, 220);
        welcome = Body.Add(new Row(20, new Picture("characters/guide", 220, 260), greeting));
        rule = new Label("name_rule", Theme.Note, InnerWidth);
        Body.Add(Field, rule, confirm, buy);
        buy.Price.Amount = UIManager.RenamePrice;
        confirm.Clicked = buy.Clicked = Submit;
        Field.Submitted += Submit;
        Field.Changed += _ => ShowRule();
    }

    public InputField Field { get; } = new("name_placeholder", 640);

    /// <summary>The line under the field says that the name was refused, while the name stays as typed.</summary>
    public bool IsRefusing => rule.Term == "name_criteria";

    public void Show(bool isRename)
    {
        ShowRule();
        CloseButton.Visible = buy.Visible = isRename;
        welcome.Visible = confirm.Visible = !isRename;
        Show();
        Stage.Input.Focus = Field;
    }

    public void Refuse()
    {
        (rule.Term, rule.Color) = ("name_criteria", Theme.Bad);
        Stage.Input.Focus = Field;
    }

    void ShowRule() => (rule.Term, rule.Color) = ("name_rule", Theme.Note.Color);

    static void Submit() => Menu.EditName();
}
