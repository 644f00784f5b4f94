namespace Tavrelin.Game.Data;

/// <summary>The game's one way from a fraction to a whole number: single precision, halves to the even neighbour.</summary>
public static class Rounding
{
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
