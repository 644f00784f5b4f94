/*
 * Sends a typed coupon or referral code to the server and turns the reply into a reward or a
 * refusal. Both claims split the reply between two callbacks: the book callback grants the reward,
 * while the other empties the field and tells the player when the code was refused. The dialogs
 * are built on first use and share WrongCode as their refusal text.
 */
namespace Tavrelin.Game.Economy;

// Coupons and the referral code.
public sealed partial class ShopUI
{
    const string WrongCode = "โค้ดไม่ถูกต้อง";

    public CodeDialog couponPopup => field ??= Menu.AddDialog(CodeDialog.ForCoupon(ClaimCoupon, CloseDialog));

    public CodeDialog referPopup => field ??= Menu.AddDialog(CodeDialog.ForReferral(ClaimReferCode, CloseDialog));

    public TextField inputText => couponPopup.Field;

    public TextField inputText2 => referPopup.Field;

    public void ShowCouponPopup() => couponPopup.Show();

    public void ClaimCoupon()
    {
        if (inputText.Text == "")
            return;
        couponPopup.Hide();
        Menu.Request(new ServerEvent("Check_Coupon").With("code", inputText.Text), reply =>
        {
            inputText.Text = "";
            var message = reply.GetString("message") ?? "";
            // An empty message means a wrong code and "used" a spent one; other text is itself the
            // reward, which the book callback hands to GiveReward.
            if (message is "" or "used")
                Menu.ShowMessageDialog(message == "" ? WrongCode : "ใช้โค้ดนี้ไปแล้ว");
        }, book: reply =>
        {
            if (reply.GetString("message") is { } message and not ("" or "used"))
                GiveReward(message, "coupon");
        });
    }

    public void ClaimReferCode()
    {
        if (inputText2.Text == "")
            return;
        referPopup.Hide();
        if (Player.referReward != 0)
        {
            Menu.ShowMessageDialog("คุณเคยใส่โค้ดไปแล้ว");
            return;
        }

        Menu.Request(new ServerEvent("Check_ReferCode").With("code", inputText2.Text), reply =>
        {
            inputText2.Text = "";
            if (reply.GetString("reward") is not { Length: > 0 })
                Menu.ShowMessageDialog(WrongCode);
        }, book: reply =>
        {
            if (reply.GetString("reward") is not { Length: > 0 } reward)
                return;
            // Set only when a reward has come, so a refused code leaves the player free to try
            // another.
            Player.referReward = 1;
            GiveReward(reward, "referral code");
        });
    }

    public static void GiveReward(string text, string tag) => Claims.Receive([text], tag);

    public void CloseDialog()
    {
        // Reading the two fields builds either dialog if it does not exist yet.
        inputText.Text = inputText2.Text = "";
        Menu.HideGameObject([couponPopup, referPopup]);
    }
}
