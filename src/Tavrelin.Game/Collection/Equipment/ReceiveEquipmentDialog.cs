/*
 * Announces a merged piece: Show draws its tile, gets its name from a throwaway WeaponData and
 * opens the notice, so no cached stack is needed.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Shows what a merge has made.</summary>
public sealed class ReceiveEquipmentDialog : NoticeDialog
{
    readonly EquipmentTile tile = new(210);

    public ReceiveEquipmentDialog() : base("you_received")
    {
        Message.Style = Theme.Heading;
        Body.Insert(0, new Node(300, 270).Holding(new Shine(460), tile));
    }

    public void Show(string kind, int tier)
    {
        tile.Set(kind, tier);
        Message.Text = new WeaponData { type = kind, tier = tier }.GetWeaponName();
        Show();
    }
}
