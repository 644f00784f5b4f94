namespace Tavrelin.Backend.Home;

/// <summary>The reward words that each of the home side's screens both draws and books.</summary>
static class ShownRewards
{
    const string Monster = "monster";

    public static readonly string[] Gift =
        ["gems", "gold", "stones", "legendaryOrbs", "guildTokens", "premiumScrolls", "famePoints", Monster];

    /// <summary>The streak board and the task lists.</summary>
    public static readonly string[] Thumbnails = ["gems", "gold", "stones", "autoplayTickets", "famePoints", Monster];

    public static readonly string[] Quests = ["gems", "gold", "spaces"];

    public static void RequireShown(this ContentCheck check, IEnumerable<string> rewards, string[] words, string file, string key)
    {
        foreach (var reward in rewards)
        {
            var word = SpeciesTable.Find(reward) is null ? reward.Split('.')[^1] : Monster;
            check.Require(Reward.IsValid(reward) && words.Contains(word), file, key, $"\"{reward}\" is not shown here");
        }
    }
}
