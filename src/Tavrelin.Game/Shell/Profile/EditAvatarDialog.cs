/*
 * Lays out the avatar picker, whose arrows and save button only call Menu, which takes the step as
 * -1 or 1 and does the saving.
 */
namespace Tavrelin.Game.Shell;

/// <summary>One avatar at a time, between two arrows.</summary>
public sealed class EditAvatarDialog : Dialog
{
    public EditAvatarDialog() : base("avatar_title")
    {
        Popup.ClosesOnBackdrop = false;
        var portrait = new Node(380, 380).Holding(new Shine(520), Preview, new Picture("avatars/framenormal", 350));
        Next.Icon.Scale = new(-1, 1);
        Body.Add(new Row(30, Previous, portrait, Next), new Label("avatar_hint", Theme.Note, InnerWidth), Save);
        Previous.Clicked = () => Menu.ChangeAvatarSprite(-1);
        Next.Clicked = () => Menu.ChangeAvatarSprite(1);
        // The first handler is assigned and the second added, so a click closes the dialog and
        // then saves. Swapping the two operators would drop the save.
        Save.Clicked = Close;
        Save.Clicked += () => Menu.SaveAvatarChange();
    }

    public Picture Preview { get; } = new(320);
    public IconButton Previous { get; } = new("icons/back", size: 100) { Name = "previous" };
    public IconButton Next { get; } = new("icons/back", size: 100) { Name = "next" };
    public TextButton Save { get; } = new("confirm", Theme.GoldButton);
}
