namespace Tavrelin.Game.Shell;

// SEAM: the home popup chain and the event dialogs.
public sealed partial class UIManager
{
    public int starPointsNoti;

    public void ChooseAdsToShow() { }

    public void CheckDailyGift() { }

    public void CheckConsecutiveLoginRewards() { }

    public void ShowSpecialEventDialog(string eventType) { }

    public void ShowSummonEventDialog(bool shouldShowDialog) { }

    public void ShowComingSoonMonsterDialog() { }
}
