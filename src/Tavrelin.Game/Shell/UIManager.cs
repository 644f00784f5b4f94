/*
 * Writes the player's currencies and rank into the menu's labels and offers small helpers for
 * avatars, stage names and picture sizes.
 */
namespace Tavrelin.Game.Shell;

// SEAM: the presenters and the rewards.
public sealed partial class UIManager
{
    public Node? confetti;

    public void UpdateCurrencyTexts() => (gemText.Text, coinText.Text) = (Numbers.Plain(Player.gems), Numbers.Plain(Player.gold));

    public void UpdateRankText() => (rankText.Text, rankExpBar.FillAmount) = ($"{Player.GetRank()}", Rank.Progress(Player.exp));

    public Sprite? GetAvatar(string shortCode) => Stage.Resources.Find("Avatars/" + shortCode);

    /// <summary>
    /// Five stages make a chapter and orders count from 1: 1 gives "1-1", 5 gives "1-5" and 6 gives
    /// "2-1".
    /// </summary>
    public string GetStageString(int order) => $"{(order + 4) / 5}-{(order + 4) % 5 + 1}";

    /// <summary>
    /// Scales to the target height and keeps the proportions: a 200 by 100 sprite with target 50
    /// becomes 100 by 50. The picture must already have a sprite.
    /// </summary>
    public void SetSpriteToOriginalSize_Min(Picture img, float target) => img.Size = img.Sprite!.Size * target / img.Sprite.Size.Y;

    public void GetChestCount() { }

    public void ReceiveRewards(List<string> rewards, string transactionContext, bool showDialog, bool isIdleChest) { }
}
