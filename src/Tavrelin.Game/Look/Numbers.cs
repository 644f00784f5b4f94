using System.Globalization;

namespace Tavrelin.Game.Look;

/// <summary>Numbers as the game writes them, in every language.</summary>
public static class Numbers
{
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>As 12,345.</summary>
    public static string Grouped(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>As 9999, 16K or 10M.</summary>
    public static string Short(long value) => value switch
    {
        < 10_000 => Plain(value),
        < 10_000_000 => Plain((long)MathF.Round(value / 1000f, MidpointRounding.AwayFromZero)) + "K",
        _ => Plain((long)MathF.Round(value / 1_000_000f, MidpointRounding.AwayFromZero)) + "M",
    };
}
