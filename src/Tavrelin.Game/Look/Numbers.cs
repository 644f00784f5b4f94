using System.Globalization;
using Tavrelin.Game.Shell;

namespace Tavrelin.Game.Look;

/// <summary>Numbers as the game writes them, in every language.</summary>
public static class Numbers
{
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>As the current language groups digits: 12,345 in English, 12.345 in German.</summary>
    public static string Grouped(long value) => Grouped(value, Stage.Localization.Language);

    public static string Grouped(long value, string language)
    {
        var writing = Languages.WritingOf(language);
        if (writing.KeepsFourDigits && Math.Abs(value) < 10_000)
            return Plain(value);
        var format = new NumberFormatInfo { NumberGroupSeparator = writing.GroupMark, NumberGroupSizes = writing.GroupSizes ?? [3] };
        return value.ToString("N0", format);
    }

    /// <summary>As 9999, 16K or 10M.</summary>
    public static string Short(long value) => value switch
    {
        < 10_000 => Plain(value),
        < 10_000_000 => Plain((long)MathF.Round(value / 1000f, MidpointRounding.AwayFromZero)) + "K",
        _ => Plain((long)MathF.Round(value / 1_000_000f, MidpointRounding.AwayFromZero)) + "M",
    };
}
