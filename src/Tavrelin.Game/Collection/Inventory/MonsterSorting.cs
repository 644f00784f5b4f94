namespace Tavrelin.Game.Collection;

/// <summary>What the screens that list all monsters have in common.</summary>
static class MonsterSorting
{
    /// <summary>"owned / places".</summary>
    public static string Capacity => $"{Backend.monsterData.Count} / {Player.maxInventory}";

    /// <summary>Sorts the player's monsters. The empty method first moves on to the next order.</summary>
    public static void Sort(string method, Label sortText)
    {
        if (method == "")
        {
            Player.sortMethod = Player.sortMethod switch
            {
                "element" => "stars",
                "stars" => "level",
                "level" => "element",
                var other => other,
            };
        }
        Backend.SortInventory(sortText);
    }
}
