/*
 * Asks the server for the event's state and for the hall's prizes, and passes the rewards that
 * come back to Claims.Receive. In the claims, the book callback changes what the player owns and
 * the other callback updates the screen. ShowEvent supplies featureMon and the banner's state, so
 * the event's preview depends on GetGachaEventData having been answered.
 */
namespace Tavrelin.Game.Economy;

// What the hall gives away: the event's monster, a monster for scratch points, and a coupon's reward.
public sealed partial class GachaList
{
    /// <summary>
    /// The blurb's term, every_100_summons_get, names the same number, so the two must change
    /// together.
    /// </summary>
    const int EventGoal = 100;

    public string featureMon = "";

    public CodeDialog couponPopup => field ??= Menu.AddDialog(CodeDialog.ForCoupon(ClaimCoupon, CloseDialog));

    public TextField inputText => couponPopup.Field;

    public void GetGachaEventData() =>
        BackendManager.Request(new ServerEvent("GetEventGachaData"), this, show: reply => ShowEvent(reply.RequireObject("data")));

    /// <summary>Claims the event's monster while it glows, and otherwise shows or hides its preview.</summary>
    public void ShowEventGachaReward()
    {
        if (!View.Event.Aura.Visible)
        {
            View.Event.TogglePreview(featureMon + ".1");
            return;
        }

        // Lowered before the request, so that a second tap meanwhile toggles the preview and sends
        // no second claim; a failure raises it again.
        View.Event.IsReady = false;
        BackendManager.Request(new ServerEvent("ClaimEventGachaReward"), this, book: reply =>
        {
            if (reply.GetString("shortCode") is { } shortCode)
                Claims.Receive([shortCode], "eventGacha");
        }, show: reply =>
        {
            // Without a shortCode nothing was granted, so the balances and the progress stay as
            // they are.
            if (reply.GetString("shortCode") is null)
                return;
            ShowBalances();
            View.Event.ShowProgress(0, EventGoal);
        }, failed: () =>
        {
            Backend.OnError();
            View.Event.IsReady = true;
        });
    }

    public void ReceiveRewardFromScratchPoints()
    {
        // Below the full count a tap does nothing and shows no message.
        if (Player.scratchPoints < SummonBooking.MostScratchPoints)
            return;
        Menu.Request(new ServerEvent("ClaimScratchPoints"), _ => ShowBalances(), book: data =>
        {
            // Zeroed first, so that the reward's own save cannot store the spent points again.
            var monster = data.RequireString("mon");
            Player.scratchPoints = 0;
            Claims.Receive([monster], "scratchPoints");
        });
    }

    public void ShowCouponPopup() => couponPopup.Show();

    public void ClaimCoupon()
    {
        if (inputText.Text == "")
            return;
        couponPopup.Hide();
        Menu.Request(new ServerEvent("Check_Coupon").With("code", inputText.Text), data =>
        {
            inputText.Text = "";
            if (Coupon(data) is null)
                Menu.ShowMessageDialog("invalid_code");
            else
                ShowBalances();
        }, book: data =>
        {
            if (Coupon(data) is { } reward)
                Claims.Receive([reward], "coupon");
        });

        // Returns the reward, or null when the message is missing, empty or "used". Both callbacks
        // ask it, so the message to the player always matches what was granted.
        static string? Coupon(ScriptData data) => data.GetString("message") is { } reward and not ("" or "used") ? reward : null;
    }

    public void CloseDialog()
    {
        inputText.Text = "";
        couponPopup.Hide();
    }

    public void GiveReward(string reward) => Grant(reward, "coupon");

    void Grant(string reward, string transactionContext)
    {
        Claims.Receive([reward], transactionContext);
        // The reward is granted even if the screen is gone; only the display is skipped then.
        if (!IsDestroyed)
            ShowBalances();
    }

    void ShowEvent(ScriptData data)
    {
        var panel = View.Event;
        panel.timeLeftText.StopTimer();
        panel.timeLeftText.SetTimer(data.RequireObject("timeLeft"));
        featureMon = data.RequireString("featureMon");
        var summons = data.GetInt("step") ?? 0;
        panel.ShowProgress(summons, EventGoal);
        panel.Prize.Sprite = MonsterList.instance.GetSprite(featureMon + ".3");
        panel.Blurb.Bind(() => Terms.Translate("every_100_summons_get", ("...", Terms.Translate(featureMon))));
        // A missing step counted as 0 above. At 99 summons the button still previews; from 100 on
        // it claims.
        panel.IsReady = summons >= EventGoal;
    }
}
