using System.Text.RegularExpressions;

namespace Tavrelin.Engine;

/// <summary>Note names, chord names and the frequencies they stand for.</summary>
public static partial class Pitch
{
    static readonly int[] PentatonicSteps = [0, 2, 4, 7, 9, 12, 14, 16, 19];

    /// <summary>The playing speed that lifts a clip by so many steps of the pentatonic scale, so that it stays in key.</summary>
    public static float Rising(int steps) =>
        MathF.Pow(2, PentatonicSteps[Math.Clamp(steps, 0, PentatonicSteps.Length - 1)] / 12f);

    internal static double Frequency(double key) => 440 * Math.Pow(2, (key - 69) / 12);

    /// <summary>The key of a name such as C4, F#5 or Bb2.</summary>
    internal static int OfNote(string name) => NoteName().Match(name) is { Success: true } match
        ? Semitone(match) + 12 * (match.Groups["octave"].Value[0] - '0' + 1)
        : throw new FormatException($"'{name}' is not a note");

    /// <summary>The key of a degree (1, 3, 5, or 8, 10, 12 an octave higher) of a chord such as C or F#m.</summary>
    internal static int OfDegree(string chord, string degree, int octave)
    {
        var match = ChordName().Match(chord);
        if (!match.Success)
            throw new FormatException($"'{chord}' is not a chord");

        int third = match.Groups["minor"].Success ? 3 : 4;
        return Semitone(match) + 12 * (octave + 1) + degree switch
        {
            "1" => 0,
            "3" => third,
            "5" => 7,
            "8" => 12,
            "10" => 12 + third,
            "12" => 19,
            _ => throw new FormatException($"'{degree}' is not a degree of a chord"),
        };
    }

    static int Semitone(Match match) =>
        "C D EF G A B".IndexOf(match.Value[0]) + match.Groups["sign"].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^[A-G](?<sign>[#b])?(?<octave>[0-8])$")]
    private static partial Regex NoteName();

    [GeneratedRegex("^[A-G](?<sign>[#b])?(?<minor>m)?$")]
    private static partial Regex ChordName();
}
