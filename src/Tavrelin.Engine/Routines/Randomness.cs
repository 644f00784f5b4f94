/*
 * Adds uniform draws to Random: a float in a range, a list item and a point in a disc.
 */
namespace Tavrelin.Engine;

/// <summary>Draws that a <see cref="Random"/> does not offer by itself.</summary>
public static class Randomness
{
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2 InCircle(this Random random, float radius)
    {
        var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
        // The square root spreads points evenly by area; without it they would crowd the centre.
        return new Vector2(cos, sin) * (radius * MathF.Sqrt(random.NextSingle()));
    }
}
