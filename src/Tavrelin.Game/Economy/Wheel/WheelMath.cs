namespace Tavrelin.Game.Economy;

/// <summary>A prize of the wheel and its chance in percent.</summary>
public sealed record Sector(string item, float chance);

/// <summary>The wheel's draw and its angles, in degrees counter-clockwise.</summary>
public static class WheelMath
{
    public const int SectorCount = 8, SectorAngle = 45;

    /// <summary>The angle that brings a sector under the pointer.</summary>
    public static float AngleOf(int sector) => SectorAngle * (sector + 1);

    /// <param name="draw">From 0 to 999.</param>
    public static float TargetAngle(IEnumerable<Sector> sectors, int draw)
    {
        // Whole tenths, so that no rounding error moves a draw across a sector's edge.
        var tenths = 0;
        foreach (var (index, sector) in sectors.Index())
        {
            tenths += (int)MathF.Round(sector.chance * 10);
            if (draw < tenths)
                return AngleOf(index);
        }
        return 0;
    }

    /// <summary>The sector under the pointer at a rest angle, or null between two.</summary>
    public static int? SectorAt(int angle) =>
        angle % SectorAngle == 0 ? (angle / SectorAngle + SectorCount - 1) % SectorCount : null;

    /// <summary>Gathers speed from rest and slows to a stop.</summary>
    public static float Ease(float a) => Math.Clamp(a * a * a * (a * (6 * a - 15) + 10), 0, 1);

    public static float nfmod(float a, float b) => a - MathF.Floor(a / b) * b;

    public static List<Sector> Shuffle(List<Sector> decklist, Random random)
    {
        for (var place = 0; place < decklist.Count; place++)
        {
            var other = random.Next(decklist.Count);
            (decklist[place], decklist[other]) = (decklist[other], decklist[place]);
        }
        return decklist;
    }
}
