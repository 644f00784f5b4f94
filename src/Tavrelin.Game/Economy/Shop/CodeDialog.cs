/*
 * Asks for a code of up to 40 characters and leaves the redeeming to its owner. The constructor is
 * private, so a dialog comes from ForCoupon or ForReferral, which differ in their texts and
 * picture.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A box for a code that the backend redeems.</summary>
public sealed class CodeDialog : Dialog
{
    CodeDialog(string titleTerm, string picture, string term, string placeholderTerm, Action claim, Action close)
        : base(titleTerm, 720)
    {
        Field = new(placeholderTerm) { MaxLength = 40 };
        // Submitting the field and pressing the button both run the same claim.
        Field.Submitted += claim;
        Popup.Closing += close;
        Body.Add(PictureDialog.Showpiece(picture));
        AddText(term);
        Body.Add(Field, new TextButton("confirm", Theme.GoldButton) { Clicked = claim });
    }

    public InputField Field { get; }

    public static CodeDialog ForCoupon(Action claim, Action close) =>
        new("summon_coupon_title", "icons/coupon", "summon_coupon_text", "summon_coupon_code", claim, close);

    public static CodeDialog ForReferral(Action claim, Action close) =>
        new("shop_refer", "icons/friends", "shop_refer_text", "shop_refer_code", claim, close);
}
