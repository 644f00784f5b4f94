/*
 * Holds two dialogs of the shop. CodeDialog only collects a code, and its owner works through
 * Field and Confirm; EquipmentBonusDialog is filled from a WeaponData at each Show and then
 * opened.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A box for a code that the backend redeems.</summary>
public class CodeDialog : Dialog
{
    public CodeDialog(string titleTerm, string picture, string term, string placeholderTerm) : base(titleTerm, 720)
    {
        Field = new(placeholderTerm) { MaxLength = 40 };
        Body.Add(PictureDialog.Showpiece(picture));
        AddText(term);
        Body.Add(Field, Confirm);
    }

    public InputField Field { get; }

    /// <summary>
    /// Has no action of its own here, so the owner has to set one.
    /// </summary>
    public TextButton Confirm { get; } = new("confirm", Theme.GoldButton);
}

/// <summary>A piece of equipment on offer, and what wearing it adds.</summary>
public sealed class EquipmentBonusDialog : Dialog
{
    /// <summary>
    /// Keyed by a piece's statBonusType. The values are terms that go through Terms.Translate, so a
    /// change of wording here also changes what is looked up.
    /// </summary>
    static readonly Dictionary<string, string> BonusTerms = new()
    {
        ["hitPoint"] = "พลังชีวิต +",
        ["attack"] = "พลังโจมตี +",
        ["recovery"] = "พลังฟื้นฟู +",
        ["defense"] = "พลังป้องกัน +",
        ["speed"] = "ความเร็ว +",
    };

    readonly EquipmentTile tile = new(190);
    readonly Label name = new(Theme.Heading.Left, 400, 100), bonus = new(Theme.Heading.In(Theme.Good).Left, 400, 56);

    public EquipmentBonusDialog() : base("shop_equipment_title", 720) => Body.Add(new Row(32, tile, new Column(4, name, bonus)));

    public void Show(WeaponData piece)
    {
        name.Text = piece.GetWeaponName();
        if (BonusTerms.TryGetValue(piece.statBonusType, out var term))
            bonus.Text = Terms.Translate(term) + Numbers.Plain(piece.statBonusValue);
        tile.Set(piece.type, piece.tier);
        Show();
    }
}
