/*
 * Tracks the offline treasure, shows it in a dialog and books it when the player collects.
 * GetIdleChestData copies the reply into the fields here, and FillTreasureDialog draws from those
 * fields alone. ReceiveRewardInChest empties them, sets a new reminder and hands out the rewards,
 * then asks for fresh data.
 */
namespace Tavrelin.Game.Home;

// The offline treasure. The backend says what has gathered, and the game books it.
public sealed partial class MainPage
{
    public const string coinCollectSfx = "Effects/coin";

    const string TreasureContext = "idleChest", ReminderSetting = "idleChestNotiID";
    /// <summary>
    /// Twelve hours, the delay of the reminder.
    /// </summary>
    const int SecondsToFill = 43200;

    public List<string> itemsInIdleChest = [];

    /// <summary>Minutes since the treasure was collected.</summary>
    public int idleChestLapsedTime;
    public int maxExpInIdleChest, maxGoldInIdleChest, maxStonesInIdleChest;
    public int expRateIdleChest, goldRateIdleChest, stonesRateIdleChest;

    /// <summary>
    /// Creates the dialog on first use, with collecting already connected.
    /// </summary>
    public IdleRewardDialog idleRewardDialog =>
        Menu.FindDialog<IdleRewardDialog>() ?? Menu.AddDialog(new IdleRewardDialog(ReceiveRewardInChest));
    public Picture idleChestImage => View.Treasure.Image;

    public void GetIdleChestData() => BackendManager.Request(new ServerEvent("GetIdleChestData2"), this, show: reply =>
    {
        var data = reply.RequireObject("data");
        (maxExpInIdleChest, expRateIdleChest) = (data.RequireInt("maxExp"), data.RequireInt("rateExp"));
        (maxGoldInIdleChest, goldRateIdleChest) = (data.RequireInt("maxGold"), data.RequireInt("rateGold"));
        (maxStonesInIdleChest, stonesRateIdleChest) = (data.RequireInt("maxStones"), data.RequireInt("rateStones"));
        // A missing list counts as an empty treasure, which leaves nothing to collect.
        itemsInIdleChest = data.GetStringList("itemsInChest") ?? [];
        idleChestLapsedTime = data.GetInt("lapsedTime") ?? 0;
        View.Treasure.Fill(idleChestLapsedTime);
        // Looks the dialog up with FindDialog because the idleRewardDialog property would create
        // one just to find it hidden.
        if (Menu.FindDialog<IdleRewardDialog>() is { Visible: true })
            FillTreasureDialog();
    }, failed: () => { });

    public void ShowItemsInChest()
    {
        TutorialManager.instance.Report("receiveIdleChestReward");
        // Shows what the last reply left in the fields; opening the dialog does not ask for the
        // treasure again.
        FillTreasureDialog();
        GetArenaHistory();
        idleRewardDialog.Show();
    }

    public void ReceiveRewardInChest()
    {
        if (itemsInIdleChest.Count == 0)
            return;
        // The backend has emptied the treasure, so it is booked even if the player has left the menu meanwhile.
        BackendManager.Request(new ServerEvent("OpenIdleChest2"), this, book: _ =>
        {
            // The list is kept in a local before the field is emptied, since the rewards below are
            // still to be given from it.
            var items = itemsInIdleChest;
            (itemsInIdleChest, idleChestLapsedTime) = ([], 0);
            RemindWhenFull();
            if (IsDestroyed)
                RewardReader.Menu.Receive(items, TreasureContext);
            else
                Menu.ReceiveRewards(items, TreasureContext, showDialog: false, isIdleChest: true);
        }, show: _ =>
        {
            SoundManager.instance.PlayEffect(coinCollectSfx);
            GetIdleChestData();
            // The items are already cleared, so the bars drop to 0 at once; the reply to the
            // request above fills them again if the dialog is still open.
            FillTreasureDialog();
        }, failed: () => { });
    }

    static void RemindWhenFull()
    {
        // A stored -1 means that no reminder has been set. An earlier one is cancelled before its
        // number is overwritten below, as it could not be found afterwards.
        if (Stage.Settings.GetInt(ReminderSetting, -1) is not -1 and var id)
            Stage.Get<INotifications>().Cancel(id);
        Stage.Settings.Set(ReminderSetting, ChestReminders.Schedule(SecondsToFill, "offline_treasure_is_full_collect_it_now"));
    }

    /// <summary>Lists the raids on the player's defence in <see cref="IdleRewardDialog.Raids"/>.</summary>
    void GetArenaHistory() => Menu.RaidHistory.ListAll(idleRewardDialog, idleRewardDialog.Raids);

    void FillTreasureDialog()
    {
        var (dialog, items) = (idleRewardDialog, itemsInIdleChest.ConvertAll(Reward.Parse));
        dialog.Exp.Set(items.Find(item => item.Is("exp")), maxExpInIdleChest, expRateIdleChest);
        dialog.Gold.Set(items.Find(item => item.IsGold), maxGoldInIdleChest, goldRateIdleChest);
        dialog.Stones.Set(items.Find(item => item.Is("stones")), maxStonesInIdleChest, stonesRateIdleChest);
        // Borrows the home screen's picture, so the fill level matches as long as
        // View.Treasure.Fill has run first.
        dialog.Treasure.Sprite = idleChestImage.Sprite;
        // Matches the check in ReceiveRewardInChest, which sends nothing for an empty treasure.
        dialog.Collect.Interactable = items.Count > 0;
    }
}
