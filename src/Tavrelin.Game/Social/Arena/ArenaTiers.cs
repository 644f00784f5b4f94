namespace Tavrelin.Game.Social;

/// <summary>The six tiers of the arena, counted from 1.</summary>
public static class ArenaTiers
{
    public const int Count = 6;

    static readonly int[] Scores = [0, 1300, 1600, 1900, 2200, 2500];

    /// <summary>The score from which a tier is held.</summary>
    public static int GetScoreFromRank(int tier) => tier is >= 1 and <= Count ? Scores[tier - 1] : 1000;

    public static int TierOf(int score) => Math.Max(1, Scores.Count(needed => score >= needed));
}

/// <summary>The season rewards that the backend has left in the player document.</summary>
public static class SeasonRewards
{
    public static bool AreWaiting => Player.arenaRewards.Count > 0;

    /// <param name="noneTerm">The message for a player who has none.</param>
    public static void Claim(Badge badge, string noneTerm)
    {
        var (menu, backend) = (Menu, Backend);
        if (!AreWaiting)
        {
            menu.ShowMessageDialog(noneTerm);
            return;
        }

        // Emptied first, so that no save holds both the rewards and the claim to them.
        var rewards = backend.playerData.arenaRewards;
        backend.playerData.arenaRewards = [];
        menu.ReceiveRewards(rewards, "arenaReward", showDialog: true);
        backend.SavePlayerData();
        badge.Hide();
    }
}
