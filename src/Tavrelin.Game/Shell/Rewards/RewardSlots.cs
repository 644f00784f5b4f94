namespace Tavrelin.Game.Shell;

/// <summary>
/// Rewards in a fixed order: one slot for each sort, showing the last reward of that sort, and then a tile for every other.
/// </summary>
/// <param name="sorts">Resource words, "monster" and "chest". Equipment never has a slot.</param>
public sealed class RewardSlots(int columns, float tileSize, params string[] sorts) : Grid(columns, tileSize + 22, tileSize + 22)
{
    public IEnumerable<RewardTile> Tiles => Children.Cast<RewardTile>();

    /// <summary>The name of a reward's slot; null for equipment, which has none, and for what is no reward.</summary>
    public static string? SortOf(Reward reward) => reward.Kind switch
    {
        RewardKind.Amount => reward.Word,
        RewardKind.Monster => "monster",
        RewardKind.Chest => "chest",
        _ => null,
    };

    public void Put(Reward reward, string? sort = null)
    {
        LastRow = Align.Center;
        var place = Array.IndexOf(sorts, sort ?? SortOf(reward)) is >= 0 and var slot ? slot : sorts.Length;
        var tile = new RewardTile(tileSize) { Layer = place };
        tile.Set(reward);
        if (tile.Icon.Sprite is null)
            return;
        if (place < sorts.Length)
            Children.FirstOrDefault(earlier => earlier.Layer == place)?.Destroy();
        Add(tile);
    }
}
