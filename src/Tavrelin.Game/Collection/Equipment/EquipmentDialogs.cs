/*
 * Builds the pop-ups for inspecting equipment, confirming a price and announcing a merged piece.
 * EquipmentScreen gets each from Menu.GetDialog, fills it with a stack and supplies the callbacks.
 * The two paid dialogs share one flow: their public Ask sets the pictures, then the inherited Ask
 * prices the button, wires it and shows the dialog. Gold checks and server requests stay with the
 * screen.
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

    /// <summary>
    /// Fills in the tile, the name and the upgrade marks only. The bonus, the stat icon and the
    /// action button's words come from the screen's Describe, and the click handlers from
    /// OpenWeaponDetailDialog.
    /// </summary>
    public void Set(WeaponData stack, bool canMerge)
    {
        tile.Set(stack.type, stack.tier);
        PieceName.Text = stack.GetWeaponName();
        // The top tier has no next tier to merge into, so the button goes, and with it the badge
        // that it holds.
        Upgrade.Visible = stack.tier < WeaponData.MaxTier;
        CanMerge.Visible = canMerge;
    }
}

/// <summary>Something done to equipment for gold.</summary>
public abstract class PaidEquipmentDialog : Dialog
{
    protected PaidEquipmentDialog(string titleTerm, string term) : base(titleTerm, 720)
    {
        Confirm = new("gold", titleTerm);
        Body.Add(Pictures);
        AddText(term);
        Body.Add(Confirm);
    }

    public PriceButton Confirm { get; }

    protected Row Pictures { get; } = new(50) { Padding = new(0, 12) };

    protected void Ask(int price, Action confirmed)
    {
        Confirm.Price.Label.Text = Numbers.Plain(price);
        // Plain assignment drops the handler of an earlier Ask, which would otherwise be charged
        // again. Hide comes first, so this dialog closes before confirmed can open another.
        Confirm.Clicked = Hide;
        Confirm.Clicked += confirmed;
        Show();
    }
}

/// <summary>Shows what a merge takes and makes.</summary>
public sealed class EquipmentUpgradeDialog : PaidEquipmentDialog
{
    public EquipmentUpgradeDialog() : base("equipment_upgrade", "equipment_upgrade_text") =>
        Pictures.Add(Source, new Picture("icons/arrow", 80), Result);

    public EquipmentTile Source { get; } = new(190);
    public EquipmentTile Result { get; } = new(190);

    public void Ask(WeaponData stack, int results, int price, Action confirmed)
    {
        // Three pieces go in for each one made: results of 2 shows 6 pieces beside 2 of the next
        // tier.
        Source.Set(stack.type, stack.tier, results * EquipmentRules.PiecesPerMerge);
        Result.Set(stack.type, stack.tier + 1, results);
        Ask(price, confirmed);
    }
}

/// <summary>Names the price of taking a piece off.</summary>
public sealed class TakeOffDialog : PaidEquipmentDialog
{
    readonly EquipmentTile tile = new(190);

    public TakeOffDialog() : base("unequipped", "equipment_take_off_text") => Pictures.Add(tile);

    public void Ask(WeaponData stack, int price, Action confirmed)
    {
        tile.Set(stack.type, stack.tier);
        Ask(price, confirmed);
    }
}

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
        // A throwaway WeaponData with just type and tier is enough to get the name, so no cached
        // stack is needed.
        Message.Text = new WeaponData { type = kind, tier = tier }.GetWeaponName();
        Show();
    }
}
