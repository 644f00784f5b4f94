namespace Tavrelin.Game.Shell;

// The popups that the home screen opens by itself, one after another.
public sealed partial class UIManager
{
    public FreeChestDialog freeChestDialog => GetDialog<FreeChestDialog>();

    /// <summary>One step of the chain: opens at most one popup.</summary>
    public void ChooseAdsToShow()
    {
        if (dialogShownCount > 1 || !TutorialManager.IsComplete("levelUp") || TutorialManager.instance.IsShownToPlayer)
            return;

        if (Player.arenaHistoryNoti >= 1 && Player.dungeon >= Backend.arenaUnlockAtRank)
            RaidHistory.ShowRaidDialog();
        else if (Player.dailyLogin == 0 && Player.login <= DailyGift.Days)
            CheckDailyGift();
        else if (Player.checkConsecutiveLogin == 0)
            CheckConsecutiveLoginRewards();
        else if (Player is { isReview: 0, reviewAdWatchToday: 0 })
            AskForRating();
        else
            return;
        dialogShownCount++;
    }

    public void CheckActiveDialog() => Run(CheckActiveDialogDelay());

    public IEnumerable<Wait> CheckActiveDialogDelay()
    {
        yield return Wait.Seconds(0.25f);
        if (IsCurrent(mainPage) && !IsAnyDialogShown)
            ChooseAdsToShow();
    }

    public void ClaimFreeChestDialog()
    {
        Backend.AddStones(FreeChestDialog.Stones, "free");
        Backend.AddGems(FreeChestDialog.Gems, "free");
        Backend.AddChestByType(FreeChestDialog.Chest);
        Player.freeChest = 1;
        Backend.SavePlayerData();
        ShowMessageDialog("purchase_complete");
    }

    public bool ShouldGiveFreeChest() => false;

    void AskForRating()
    {
        reviewDialog.Show();
        Player.reviewAdWatchToday++;
        Backend.SavePlayerData();
    }

    /// <summary>Asks for what a dialog shows, without the loading panel. No "data", or a closed menu, shows nothing.</summary>
    void AskForDialog(string eventKey, Action<ScriptData> show) => BackendManager.Request(new ServerEvent(eventKey), this, show: reply =>
    {
        if (reply.GetObject("data") is { } data)
            show(data);
    });
}
