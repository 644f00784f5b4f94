namespace Tavrelin.Game.Shell;

/// <summary>Where the menu's bars, screens and dialogs lie among what else the scene draws, which is at 0.</summary>
public sealed record SortingOrders(int Nav, int Screen, int Dialog)
{
    public static SortingOrders Normal { get; } = new(1, -1, 2);

    /// <summary>All three in the same order as ever, but beneath anything that is put on show.</summary>
    public static SortingOrders Lowered { get; } = new(-2, -4, -1);
}
