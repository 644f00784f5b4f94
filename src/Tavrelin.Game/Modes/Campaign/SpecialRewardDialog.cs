/*
 * Presents one prize, either a currency or a monster, in a space both share. NormalDungeons calls
 * Show with the stage label and the reward, then lowers the menu's sorting order; closing the
 * popup puts that order back.
 */
namespace Tavrelin.Game.Modes;

/// <summary>Shows the prize that waits at the campaign's next milestone.</summary>
public sealed class SpecialRewardDialog : NoticeDialog
{
    readonly MonsterStand monster = new(340, hasPedestal: false);
    readonly Picture currency = new(230);
    readonly StarRow stars = new(56);
    readonly Label amount = new(Theme.Banner.OfSize(64), 500, 90);

    public SpecialRewardDialog() : base("special_reward_title")
    {
        // The handler is static and looks up the UIManager itself, so the dialog needs no
        // reference to the map.
        Popup.Closing += NormalDungeons.SetSortingOrderToNormal;
        Message.Style = Theme.Body.OfSize(34);
        Body.Insert(2, new Node(500, 420).Holding(
            new Shine(480).At(0, 40), monster.At(0, 46), currency.At(0, 40), stars.At(0, -170), amount.At(0, -160)));
    }

    public void Show(string stage, Reward reward)
    {
        // The dialog can be shown again with another prize, so each call sets both sides: gems
        // clear the monster and its stars, and a monster clears the sprite and the amount.
        var isCurrency = reward.Is("gems") || reward.Is("legendaryOrbs");
        Message.Text = Terms.Translate("beat_stage_to_get", ("2-3", stage));
        currency.Sprite = isCurrency ? GameArt.Of(reward) : null;
        amount.Text = isCurrency ? reward.AmountText : "";
        monster.Set(isCurrency ? null : reward.Text);
        stars.Count = isCurrency ? 0 : MonsterList.instance.GetMonsterStars(reward.Text);
        Show();
    }
}
