namespace Tavrelin.Game.Home;

/// <summary>What the screens that hand out rewards do alike.</summary>
public static class Claims
{
    public const float CollapseSeconds = 0.28f;

    /// <summary>Books what the backend has just marked as claimed, even if the player has left the menu meanwhile.</summary>
    public static void Receive(IEnumerable<string> rewards, string transactionContext, bool showDialog = true)
    {
        if (Stage.Find<UIManager>() is { } menu)
            menu.ReceiveRewards(rewards, transactionContext, showDialog, isIdleChest: false);
        else
            RewardReader.Menu.Receive(rewards, transactionContext);
    }

    /// <summary>Makes a claimed row vanish, and folds the gap that it leaves.</summary>
    public static Wait Fold(Node row, float time)
    {
        var height = row.Height;
        (row.Opacity, row.IgnoresPointer) = (0, true);
        return Wait.Tween(time, t => row.Height = float.Lerp(height, 0, t));
    }
}
