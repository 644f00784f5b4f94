using System.Globalization;

namespace Tavrelin.Game.Home;

/// <summary>Text that appears letter by letter, as the tutorial and the stories speak.</summary>
public static class Typewriter
{
    const float SecondsPerLetter = 0.03f;

    public static IEnumerable<Wait> Type(Label label, string text)
    {
        // The whole text is laid out first, so that no word jumps to the next line half typed.
        label.Text = text;
        return Reveal(label);
    }

    /// <summary>Types out what the label already holds.</summary>
    /// <param name="isCutShort">Once it holds, the rest appears at once.</param>
    public static IEnumerable<Wait> Reveal(Label label, Func<bool>? isCutShort = null)
    {
        // By whole characters, so that a mark never shows without its letter.
        for (var length = 0; length < label.Text.Length && isCutShort?.Invoke() != true;)
        {
            length += StringInfo.GetNextTextElementLength(label.Text, length);
            label.RevealedLength = length;
            yield return Wait.Seconds(SecondsPerLetter);
        }
        label.RevealedLength = null;
    }
}
