namespace Tavrelin.Game.Shell;

/// <summary>
/// Books rewards. Every reader takes equipment and monsters; readers differ in the resource words that they accept. Chests
/// need a free slot, so they are left to <see cref="UIManager.ReceiveRewards"/>.
/// </summary>
public sealed class RewardReader(IEnumerable<string> words)
{
    readonly HashSet<string> words = [.. words];

    public static RewardReader Menu { get; } = new(Reward.ResourceWords);

    /// <summary>The reader of the victory and arena result scenes.</summary>
    public static RewardReader Results { get; } = new(Reward.ResourceWords.Except(["chips", "arenaTokens"]));

    public static RewardReader TokenStores { get; } = new(["gold", "stones"]);

    /// <summary>Books a list and saves the player document, even when nothing was booked.</summary>
    /// <returns>The rewards that were booked.</returns>
    public List<Reward> Receive(IEnumerable<string> rewards, string transactionContext)
    {
        List<Reward> booked = [.. rewards.Select(Reward.Parse).Where(reward => Book(reward, transactionContext))];
        Backend.SavePlayerData();
        return booked;
    }

    /// <summary>Books one reward without saving; false when this reader ignores it.</summary>
    public bool Book(Reward reward, string transactionContext)
    {
        switch (reward.Kind)
        {
            case RewardKind.Amount when words.Contains(reward.Word):
                BookAmount(reward.Word, reward.Number, transactionContext);
                return true;
            case RewardKind.Equipment when reward.Number >= 1:
                Backend.AddWeapon(reward.Word, reward.Number);
                return true;
            case RewardKind.Monster:
                Backend.AddMonster([reward.Word]);
                return true;
            case RewardKind.Malformed:
                Stage.Log.Warning($"Skipped the malformed reward \"{reward.Text}\".");
                return false;
            default:
                return false;
        }
    }

    static void BookAmount(string word, int amount, string context)
    {
        switch (word)
        {
            case "exp":
                Player.exp += amount;
                break;
            case "gems":
                Player.gems += amount;
                Backend.AddGems(amount, context);
                break;
            case "stones":
                Backend.AddStones(amount, context);
                break;
            case "gold" or "coins":
                Backend.AddGold(amount, context);
                break;
            case "chips":
                Player.spinChips += amount;
                break;
            case "legendaryOrbs":
                Player.legendaryOrbs += amount;
                break;
            case "towerTokens":
                Backend.AddTowerTokens(amount, context);
                break;
            case "bossTokens":
                Backend.AddBossTokens(amount, context);
                break;
            case "arenaTokens":
                Backend.AddArenaTokens(amount, context);
                break;
            case "guildTokens":
                Backend.AddGuildTokens(amount, context);
                break;
            case "autoplayTickets":
                Backend.AddAutoplayTickets(amount, context);
                break;
            case "famePoints":
                Player.famePoints += amount;
                break;
            case "premiumScrolls":
                Player.premiumScrolls += amount;
                break;
        }
    }
}
