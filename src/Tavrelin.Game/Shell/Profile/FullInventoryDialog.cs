namespace Tavrelin.Game.Shell;

/// <summary>Says that there is no room for more monsters, and leads to the two ways of making some.</summary>
public sealed class FullInventoryDialog : Dialog
{
    public FullInventoryDialog() : base("inventory_full_title")
    {
        Body.Add(PictureDialog.Showpiece("icons/monsters"));
        AddText("inventory_full_text");
        Body.Add(new Row(28, Manage, Expand));
        Manage.Clicked = Hide;
        Manage.Clicked += () => Menu.ShowInventory();
        Expand.Clicked = () => Menu.ConfirmToBuyMonsterInventory();
    }

    public TextButton Manage { get; } = new("menu_monsters");
    public TextButton Expand { get; } = new("inventory_expand_button", Theme.GoldButton);
}
