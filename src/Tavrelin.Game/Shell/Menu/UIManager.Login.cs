namespace Tavrelin.Game.Shell;

// Once a day: the login's count, the seven-day gift and the streak.
public sealed partial class UIManager
{
    bool isClaimingStreak;

    public DailyGift dailyGiftBoard => GetDialog<DailyGift>();
    public ConsecutiveLoginDialog consecutiveLoginDialog => GetDialog<ConsecutiveLoginDialog>();

    /// <summary>The home screen while the player is on it.</summary>
    public MainPage? ShownHome => IsDestroyed ? null : currentScene?.Find<MainPage>();

    public void CheckDailyGift() => AskForDialog("CheckDailyGift", data =>
    {
        if (data.GetInt("day") is not { } day)
            return;
        dailyGiftBoard.Show();
        dailyGiftBoard.ShowRewardBoard(data.RequireStringList("rewards"), day % DailyGift.Days);
    });

    public void CheckConsecutiveLoginRewards() => AskForDialog("CheckConsecutiveLoginRewards", data =>
        consecutiveLoginDialog.Show(data.RequireObjectList("rewards").ConvertAll(day => day.RequireStringList("rewards"))));

    public void ClaimConsecutiveLoginReward(List<string> rewards)
    {
        if (isClaimingStreak)
            return;
        if (Player.checkConsecutiveLogin != 0)
        {
            consecutiveLoginDialog.Hide();
            ShowMessageDialog("you_can_get_reward_tomorrow");
            return;
        }

        isClaimingStreak = true;
        // The backend has marked the day, so it is booked even if a battle has taken the menu away meanwhile.
        BackendManager.Request(new ServerEvent("ClaimConsecutiveLoginReward"), this, book: _ =>
        {
            isClaimingStreak = false;
            Player.checkConsecutiveLogin = 1;
            Player.consecutiveLogin++;
            Claims.Receive(rewards, "dailyGift");
        }, show: _ =>
        {
            FindDialog<ConsecutiveLoginDialog>()?.ShowClaimed();
            ShownHome?.consecutiveLoginNoti.Hide();
        }, failed: () => isClaimingStreak = false);
    }

    public void SendDailyLoginAnalytics()
    {
        // A day that is already over is not counted: the next one is, as soon as its news is in.
        if (Stage.Find<BackendManager>() is not { IsDayOver: false } backend || Player.dailyLoginAnalytic != 0)
            return;

        Player.dailyLoginAnalytic = 1;
        RunRecord.AddWeeklyTasksProgress("Login", 1);
        RunRecord.AddQuestProgress("login", 1);
        // The player asked for nothing here, so a failed count shows no error.
        BackendManager.Request(new ServerEvent("AddLoginQuestProgress"), this,
            show: _ => ShownHome?.dailyGiftIcon.Visible = Player.login <= DailyGift.Days, failed: () => { });
        backend.SavePlayerData();
        if (Stage.Find<AnalyticsManager>() is { } analytics)
            analytics.OnDailyLogin();
        else
            backend.DebugMessage("Analytics instance is null at UIManager");
    }

    public void HideLoginBoards() => HideGameObject([FindDialog<DailyGift>(), FindDialog<ConsecutiveLoginDialog>()]);

    /// <summary>Redraws what the backend's news may have changed, and greets a new day as a new visit would.</summary>
    public void ShowNews(bool isNewDay)
    {
        SendDailyLoginAnalytics();
        UpdateCurrencyTexts();
        ShownHome?.GetInboxNoti();
        if (IsCurrent(bossMode))
            bossMode.Get<BossMode>().ShowStanding();
        if (Player.titanModeRewards.Count > 0)
            currentScene?.Find<TitanMode>()?.ShowRewardNoti();
        if (!isNewDay)
            return;

        HideLoginBoards();
        UpdateQuestNoti();
        UpdateShopNoti();
        ShownHome?.SetLoginNoti();
        ShownHome?.SetQuestsNoti();
        if (Player.displayName != "" && TutorialManager.IsComplete("normalGacha"))
            CheckActiveDialog();
    }
}
