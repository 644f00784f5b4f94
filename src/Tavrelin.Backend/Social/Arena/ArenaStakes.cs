namespace Tavrelin.Backend.Social;

/// <summary>What a fight is worth to the attacker. The defender gains what the attacker loses, and the other way round.</summary>
/// <param name="Win">At least 1.</param>
/// <param name="Lose">At most -1.</param>
public sealed record ArenaStakes(int Win, int Lose, int Gold, int Stones)
{
    // A win counts for more than a loss, so that playing is never worse than waiting.
    const int MostWon = 50, MostLost = 24;

    /// <summary>How likely the attacker is to win, going by the scores.</summary>
    public static double Odds(int attacker, int defender) => 1 / (1 + Math.Pow(10, (defender - attacker) / 400.0));

    public static ArenaStakes Of(int attackerScore, int defenderScore, int defenderRank)
    {
        var odds = Odds(attackerScore, defenderScore);
        return new ArenaStakes(
            Math.Max(1, (int)Math.Round(MostWon * (1 - odds))),
            -Math.Max(1, (int)Math.Round(MostLost * odds)),
            Gold: 2000 + 150 * defenderRank,
            Stones: 15 + 2 * defenderRank);
    }
}
