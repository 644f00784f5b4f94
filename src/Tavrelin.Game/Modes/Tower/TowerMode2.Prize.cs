/*
 * Handles the prize for beating the whole tower, from the progress bar to the dialog with the new
 * monster. SetCompletionRewardGroup sets the bar and the offer from the cycle's data, and
 * ClaimCompletionReward decides by the same bar and by claimFinishedTowerAlready. A granted claim
 * is booked in BookPrize and displayed by ShowPrize.
 */
namespace Tavrelin.Game.Modes;

// The monster that waits above the last floor.
public sealed partial class TowerMode2
{
    /// <summary>
    /// 1 once the prize is claimed. ShowCycle loads it from the reply, and BookPrize sets it after
    /// a claim.
    /// </summary>
    public int claimFinishedTowerAlready;

    bool IsTowerBeaten => View.completionProgressBar.Value >= 1;

    public void SetCompletionRewardGroup(int currentFloor, int allFloors, string element)
    {
        // The current floor is still unbeaten, hence the minus one: of 10 floors, current floor 11
        // gives 10 of 10. The bar must be set before IsTowerBeaten reads it below.
        View.completionProgressBar.ShowShare(currentFloor - 1, allFloors);
        View.cardElementBadge.Sprite = GameArt.Element(element);
        View.OfferPrize(IsTowerBeaten && claimFinishedTowerAlready != 1);
        View.Prize.Show();
    }

    public void ClaimCompletionReward()
    {
        if (!IsTowerBeaten)
        {
            Menu.ShowMessageDialog("beat_10_floors_of_tower_to_get_reward");
        }
        else if (claimFinishedTowerAlready == 1)
        {
            Menu.ShowMessageDialog("you_have_already_claimed_reward");
        }
        else
        {
            // Both block a second request while this one is under way, and a failure restores
            // both. After a success only the button reacts again, to answer that the prize is
            // claimed.
            View.OfferPrize(false);
            View.getCompletionRewardButton.Interactable = false;
            BackendManager.Request(new ServerEvent("ClaimTowerFinishedReward"), this, book: BookPrize, show: ShowPrize, failed: () =>
            {
                View.getCompletionRewardButton.Interactable = true;
                Backend.OnError();
                View.OfferPrize(true);
            });
        }
    }

    public void ShowNewCharacterSprite(string shortCode)
    {
        Menu.newCharacterDialog.Show(shortCode);
        Run(Menu.SpawnFireWorks());
    }

    void BookPrize(ScriptData data)
    {
        Backend.AddMonster([data.RequireObject("data").RequireString("shortCode")]);
        claimFinishedTowerAlready = 1;
    }

    void ShowPrize(ScriptData data)
    {
        View.getCompletionRewardButton.Interactable = true;
        View.OfferPrize(false);
        ShowNewCharacterSprite(data.RequireObject("data").RequireString("shortCode"));
    }
}
