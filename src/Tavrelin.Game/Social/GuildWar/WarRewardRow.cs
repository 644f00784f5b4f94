/*
 * Shows one reward tier by parsing each reward string and writing its number into the cell of its
 * kind.
 */
namespace Tavrelin.Game.Social;

/// <summary>One tier of the reward table.</summary>
public sealed class WarRewardRow : Box
{
    public WarRewardRow(int minScore, IEnumerable<string> rewards) : base(Theme.Card, 768, 96)
    {
        Cell("trophy", 20).Text = $"+{minScore}";
        var (gems, gold, tokens) = (Cell("gems", 250), Cell("gold", 420), Cell("guildtokens", 610));
        // Order does not matter, kinds other than these three are passed over, and a repeated kind
        // overwrites the earlier number.
        foreach (var reward in rewards.Select(Reward.Parse))
        {
            // Gold from 1000 up is shortened: 5000 reads 5K, while 800 is written in full.
            if (reward.Is("gold"))
                gold.Text = reward.Number >= 1000 ? $"{reward.Number / 1000}K" : Numbers.Plain(reward.Number);
            else if (reward.Is("gems"))
                gems.Text = Numbers.Plain(reward.Number);
            else if (reward.Is("guildTokens"))
                tokens.Text = Numbers.Plain(reward.Number);
        }
    }

    Label Cell(string icon, float x) => Add(new CurrencyLabel(icon, 32).Dock(Side.Left, x)).Label;
}
