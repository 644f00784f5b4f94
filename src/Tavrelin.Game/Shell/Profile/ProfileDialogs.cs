/*
 * Builds the dialogs in which a player edits a name or an avatar. Both only collect input and pass
 * it to UIManager.instance, which carries out the change. The name dialog has to be opened through
 * Show(bool), since that call picks between the new player's form and the paid one.
 */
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
        // Both buttons and the field's own submission end in the same Submit, so
        // UIManager.EditName has to tell a first name from a paid change by itself.
        confirm.Clicked = buy.Clicked = Submit;
        Field.Submitted += Submit;
    }

    public InputField Field { get; } = new("name_placeholder", 640);

    public void Show(bool isRename)
    {
        // A rename gets the price button and a way to close. A new player gets the greeting and
        // the plain button instead, with no close button, and a click on the backdrop does not
        // close the dialog either.
        CloseButton.Visible = buy.Visible = isRename;
        welcome.Visible = confirm.Visible = !isRename;
        Show();
        Stage.Input.Focus = Field;
    }

    static void Submit() => UIManager.instance.EditName();
}

/// <summary>One avatar at a time, between two arrows.</summary>
public sealed class EditAvatarDialog : Dialog
{
    public EditAvatarDialog() : base("avatar_title")
    {
        Popup.ClosesOnBackdrop = false;
        var portrait = new Node(380, 380).Holding(new Shine(520), Preview, new Picture("avatars/framenormal", 350));
        // Next uses the same icon as Previous, flipped to point the other way.
        Next.Icon.Scale = new(-1, 1);
        Body.Add(new Row(30, Previous, portrait, Next), new Label("avatar_hint", Theme.Note, InnerWidth), Save);
        Previous.Clicked = () => UIManager.instance.ChangeAvatarSprite(-1);
        Next.Clicked = () => UIManager.instance.ChangeAvatarSprite(1);
        // Close is assigned first and the save added after it, so the dialog closes before
        // SaveAvatarChange runs.
        Save.Clicked = Close;
        Save.Clicked += () => UIManager.instance.SaveAvatarChange();
    }

    public Picture Preview { get; } = new(320);
    public IconButton Previous { get; } = new("icons/back", size: 100) { Name = "previous" };
    public IconButton Next { get; } = new("icons/back", size: 100) { Name = "next" };
    public TextButton Save { get; } = new("confirm", Theme.GoldButton);
}
