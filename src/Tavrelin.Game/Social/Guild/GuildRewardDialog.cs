/*
 * Shows one tile for each reward string, such as "2400.gold", under a message; Show empties the
 * row first, or the tiles of an earlier call would stay beside the new ones.
 */
namespace Tavrelin.Game.Social;

/// <summary>What a check-in or a war has paid.</summary>
public sealed class GuildRewardDialog : NoticeDialog
{
    readonly Row tiles = new(20);

    public GuildRewardDialog() : base("guild_reward_title") => Body.Insert(2, new Node(600, 220).Holding(new Shine(320), tiles));

    public void Show(string messageTerm, IEnumerable<string> rewards)
    {
        Message.Term = messageTerm;
        tiles.DestroyChildren();
        tiles.AddAll([.. rewards.Select(reward => new RewardTile(reward, 170))]);
        Show();
    }
}
