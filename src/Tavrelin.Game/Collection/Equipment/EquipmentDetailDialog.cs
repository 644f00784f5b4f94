/*
 * Lays out the details of one piece with two buttons. Set fills only what follows from the stack
 * itself; the stat icon, the bonus text and the handlers of both buttons are left to the code that
 * opens the dialog.
 */
namespace Tavrelin.Game.Collection;

/// <summary>One piece with its bonus. Its height puts the upgrade button where the tutorial points.</summary>
public sealed class EquipmentDetailDialog : Dialog
{
    readonly EquipmentTile tile = new(200);

    public EquipmentDetailDialog() : base("inventory_equipment")
    {
        var bonus = new Box(Theme.Well, 400, 96).Holding(new Row(14, StatIcon, Bonus));
        var rays = new Shine(330).At(-220, 0);
        Body.Add(new Node(InnerWidth, 240).Holding(rays, tile.At(-220, 0), PieceName.At(130, 60), bonus.At(130, -40)));
        Body.Add(new Row(28, Action, Upgrade.Holding(CanMerge.Dock(Side.TopRight, -8, -12))));
    }

    public Label PieceName { get; } = new(Theme.Heading, 420, 60);
    public Picture StatIcon { get; } = new(68);
    public Label Bonus { get; } = new(Theme.Heading.In(Theme.Good));
    public TextButton Action { get; } = new("wear", Theme.GoldButton);
    public TextButton Upgrade { get; } = new("equipment_upgrade", Theme.GreenButton);
    public Badge CanMerge { get; } = new();

    public void Set(WeaponData stack, bool canMerge)
    {
        tile.Set(stack.type, stack.tier);
        PieceName.Text = stack.GetWeaponName();
        // A piece of the highest tier has no upgrade. The badge sits on that button and disappears
        // with it, whatever canMerge says.
        Upgrade.Visible = stack.tier < WeaponData.MaxTier;
        CanMerge.Visible = canMerge;
    }
}
