/*
 * Celebrates a claimed quest reward, choosing the message from the reward code and showing the
 * amount box when the caller asks for it.
 */
namespace Tavrelin.Game.Home;

/// <summary>Celebrates a claimed rung, with a box for gems or gold.</summary>
public sealed class QuestRewardDialog : NoticeDialog
{
    public QuestRewardDialog() : base("quest_complete")
    {
        Popup.Sound = null;
        Insert(1, new Shine(1150) { Opacity = 0.75f });
        Body.Insert(0, new Row(20, new Picture("icons/trophy", 170), AmountBox));
    }

    public RewardTile AmountBox { get; } = new(170);

    public void Show(string reward, bool hasAmountBox)
    {
        AmountBox.Set(reward);
        AmountBox.Visible = hasAmountBox;
        // A code such as "5.spaces" gets its own wording; other rewards share the general text.
        Message.Term = reward.EndsWith(".spaces", StringComparison.Ordinal) ? "quest_reward_spaces" : "quest_reward_text";
        Show();
    }
}
