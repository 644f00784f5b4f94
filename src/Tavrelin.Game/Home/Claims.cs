namespace Tavrelin.Game.Home;

/// <summary>What the screens that hand out rewards do alike.</summary>
public static class Claims
{
    public const float CollapseSeconds = 0.28f;

    /// <summary>
    /// Books what the backend has just marked as claimed, even if the player has left the menu meanwhile. The dialog shows
    /// only in the menu that asked, not in one that has come since.
    /// </summary>
    public static void Receive(IEnumerable<string> rewards, string transactionContext, bool showDialog = true)
    {
        if (Stage.Find<UIManager>() is { } menu)
        {
            menu.ReceiveRewards(rewards, transactionContext, showDialog && !Backend.isBookingLate, isIdleChest: false);
            return;
        }
        List<string> given = [.. rewards];
        RewardReader.Menu.Receive(given, transactionContext);
        // Without the menu the slots' count is unknown; the backend knows whether one is free, as when the menu has not asked yet.
        foreach (var chest in given.Select(Reward.Parse).Where(reward => reward.Kind == RewardKind.Chest))
            Backend.AddChestByType(chest.Word);
    }

    /// <summary>Makes a claimed row vanish, and folds the gap that it leaves.</summary>
    public static Wait Fold(Node row, float time)
    {
        var height = row.Height;
        (row.Opacity, row.IgnoresPointer) = (0, true);
        return Wait.Tween(time, t => row.Height = float.Lerp(height, 0, t));
    }
}
