namespace Tavrelin.Game.Shell;

// Receiving rewards in the menu, and celebrating them.
public sealed partial class UIManager
{
    const int UnknownChestCount = -1;

    /// <summary>The chests in the four slots as last listed by the backend; -1 until then.</summary>
    public int chestCount = UnknownChestCount;

    /// <summary>Falls until a dialog is closed.</summary>
    public Node? confetti;

    public ReceiveRewardsDialog receiveRewardDialog => GetDialog<ReceiveRewardsDialog>();
    public ChestOpenScene chestOpenScene => FindDialog<ChestOpenView>()?.Get<ChestOpenScene>() ?? AddChestOpenScene();

    /// <summary>Books a list of reward strings and saves the player document.</summary>
    /// <param name="transactionContext">Names the occasion in the analytics reports.</param>
    /// <param name="isIdleChest">Lets coins fly to the header for the gold among them.</param>
    public void ReceiveRewards(IEnumerable<string> rewards, string transactionContext, bool showDialog, bool isIdleChest = false)
    {
        var dialog = showDialog ? receiveRewardDialog : null;
        foreach (var reward in rewards.Select(Reward.Parse))
        {
            if (reward.Kind == RewardKind.Chest)
            {
                ReceiveChest(reward, dialog);
            }
            else if (RewardReader.Menu.Book(reward, transactionContext))
            {
                dialog?.ShowSlot(reward);
                if (isIdleChest && reward.IsGold)
                    Run(ShowCoinCollectionEffect());
            }
        }
        Backend.SavePlayerData();
        if (dialog is null)
        {
            FindDialog<ReceiveRewardsDialog>()?.Clear();
        }
        else
        {
            dialog.Show();
            Run(SpawnFireWorks());
        }
        UpdateRankText();
        UpdateCurrencyTexts();
    }

    public void GetChestCount() => AskChestCount(null);

    public IEnumerable<Wait> SpawnFireWorks() => Celebration.FireWorks(View, falling =>
    {
        confetti?.Destroy();
        confetti = falling;
    });

    public IEnumerable<Wait> PlayRibbonEffect(Node ribbon) => Celebration.Unroll(ribbon);

    public IEnumerable<Wait> ShowCoinCollectionEffect() => CoinFlight.Play(View);

    void ReceiveChest(Reward chest, ReceiveRewardsDialog? dialog)
    {
        if (chestCount != UnknownChestCount)
            AddChestIfRoom(chest, dialog);
        else
            AskChestCount(() => AddChestIfRoom(chest, dialog is { IsShown: true } ? dialog : null));
    }

    // While the count is unknown the chest is sent all the same: the backend knows whether a slot is free.
    void AddChestIfRoom(Reward chest, ReceiveRewardsDialog? dialog)
    {
        if (chestCount >= ChestSlots.SlotCount)
            return;
        Backend.AddChestByType(chest.Word);
        dialog?.ShowSlot(chest);
    }

    void AskChestCount(Action? then) => BackendManager.Send(new ServerEvent("getChestsData"), reply =>
    {
        if (!reply.HasErrors)
            chestCount = reply.Data.GetObject("data")?.GetObjectList("chests")?.Count ?? 0;
        then?.Invoke();
    });

    ChestOpenScene AddChestOpenScene()
    {
        var scene = new ChestOpenScene();
        AddDialog(scene.View);
        return scene;
    }
}
