namespace Tavrelin.Backend.Content;

/// <summary>Random draws from the rows of a table.</summary>
public static class Draws
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> rows) => rows[random.Next(rows.Count)];

    public static T PickWeighted<T>(this Random random, IReadOnlyList<T> rows, Func<T, double> weight)
    {
        var left = random.NextDouble() * rows.Sum(weight);
        return rows.FirstOrDefault(row => (left -= weight(row)) < 0, rows[^1]);
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Between(this Random random, int min, int max) => random.Next(min, max + 1);

    public static bool Percent(this Random random, double chance) => random.NextDouble() * 100 < chance;
}
