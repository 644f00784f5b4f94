namespace Tavrelin.Game.Battle;

/// <summary>
/// A value for each rune type, which skills multiply by a factor and later divide by it again. Factors of 0 are counted
/// apart, as no division could undo them. Any other key always reads the first value.
/// </summary>
public sealed class FactorTable(float firstValue)
{
    readonly Dictionary<string, (float Product, int Zeros)> entries =
        Elements.All.Append(Elements.Heart).ToDictionary(kind => kind, _ => (firstValue, 0));

    public float this[string kind] =>
        !entries.TryGetValue(kind, out var entry) ? firstValue : entry.Zeros > 0 ? 0 : entry.Product;

    /// <summary>A negative factor counts as 0.</summary>
    public void Multiply(IEnumerable<string> kinds, float factor)
    {
        foreach (var kind in kinds.Where(entries.ContainsKey))
        {
            var (product, zeros) = entries[kind];
            entries[kind] = factor > 0 ? (product * factor, zeros) : (product, zeros + 1);
        }
    }

    public void Divide(IEnumerable<string> kinds, float factor)
    {
        foreach (var kind in kinds.Where(entries.ContainsKey))
        {
            var (product, zeros) = entries[kind];
            entries[kind] = factor > 0 ? (product / factor, zeros) : (product, zeros - 1);
        }
    }
}
