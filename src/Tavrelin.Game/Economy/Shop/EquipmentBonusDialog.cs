/*
 * Shows one piece of equipment in a dialog that can be reused: Show(piece) fills the name, bonus
 * and tile first and then opens the window through the inherited Show.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A piece of equipment on offer, and what wearing it adds.</summary>
public sealed class EquipmentBonusDialog : Dialog
{
    readonly EquipmentTile tile = new(190);
    readonly Label name = new(Theme.Heading.Left, 400, 100), bonus = new(Theme.Heading.In(Theme.Good).Left, 400, 56);

    public EquipmentBonusDialog() : base("shop_equipment_title", 720) => Body.Add(new Row(32, tile, new Column(4, name, bonus)));

    public void Show(WeaponData piece)
    {
        name.Text = piece.GetWeaponName();
        bonus.Text = GameNames.Bonus(piece) ?? bonus.Text;
        tile.Set(piece.type, piece.tier);
        Show();
    }
}
