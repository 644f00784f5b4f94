namespace Tavrelin.Backend.Social;

/// <summary>A computer player. All of this is known without the database, and is the same in every backend.</summary>
/// <param name="Index">The place in <see cref="Rivals.All"/>, weakest first.</param>
/// <param name="Strength">From 0, a beginner, to 1, a player who has everything.</param>
public sealed record Rival(int Index, string Id, string Name, string Avatar, int Exp, double Strength)
{
    public int Rank => PlayerDocument.RankFor(Exp);

    /// <summary>A number from 0 to 1 that is always the same for this rival and occasion, such as a season's index.</summary>
    public double Luck(int occasion) => Mix(Index, occasion);

    /// <summary>When the rival last played: within the last day, at an hour of their own.</summary>
    public DateTimeOffset LastActive(DateTimeOffset now)
    {
        var today = Period.Day(now).Start + TimeSpan.FromDays(Luck(-1));
        return today <= now ? today : today.AddDays(-1);
    }

    internal static double Mix(int index, int occasion)
    {
        unchecked
        {
            var bits = ((ulong)(uint)index << 32 | (uint)occasion) + 0x9E3779B97F4A7C15;
            bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
            bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
            return ((bits ^ bits >> 31) >> 11) / (double)(1UL << 53);
        }
    }
}
