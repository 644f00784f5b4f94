using System.Text.RegularExpressions;

namespace Tavrelin.Engine;

/// <summary>Invisible marks for what some scripts need beyond the standard rules of direction and line breaking.</summary>
static partial class Scripts
{
    const string MayBreak = "\u200b", NoBreak = "\u2060", LeftToRight = "\u2066", EndOfDirection = "\u2069";

    /// <summary>The first letter decides, except that an Arabic or Persian sentence may begin with a Latin name.</summary>
    public static bool IsRightToLeft(string text, bool inSuchALanguage) =>
        inSuchALanguage ? text.Any(IsFromTheRight) : IsFromTheRight(text.FirstOrDefault(char.IsLetter));

    public static string AddMarks(string text, bool isRightToLeft)
    {
        if (isRightToLeft)
            text = Figure().Replace(text, LeftToRight + "$0" + EndOfDirection);
        if (!text.Contains(MayBreak))
            text = BetweenThaiSyllables().Replace(text, MayBreak);
        return WithinKoreanWord().Replace(text, NoBreak);
    }

    public static bool IsMark(int codePoint) => codePoint is 0x200b or 0x2060 or 0x2066 or 0x2069;

    /// <summary>Chinese and Japanese have no words that a line must keep whole.</summary>
    public static bool IsInWord(int codePoint) =>
        codePoint is ',' or 0x2060 or (>= 0x0e01 and <= 0x0e4e) or (>= 0xac00 and <= 0xd7a3)
        || (codePoint < 0x2000 && char.IsLetterOrDigit((char)codePoint));

    static bool IsFromTheRight(char letter) => letter is (>= '\u0590' and <= '\u08ff') or (>= '\ufb1d' and <= '\ufefc');

    // "+5%", "1-5" and "3 / 10" read from the left as a whole.
    [GeneratedRegex(@"(?<![A-Za-z0-9])(?:[+x×]|(?<!\w)-)?[0-9]+(?:(?:[.,:]| ?[/-] ?)[0-9]+)*[%KM]?(?![A-Za-z0-9])")]
    private static partial Regex Figure();

    // For Thai whose words nobody has parted: before a vowel that opens a syllable, and after a sign that closes one.
    [GeneratedRegex(@"(?<=[ก-\u0e3a\u0e45-\u0e4e])(?=[เ-ไ])|(?<=[ะ\u0e33ๆ])(?=[ก-ฮ](?!\u0e4c))")]
    private static partial Regex BetweenThaiSyllables();

    [GeneratedRegex(@"(?<=[가-힣A-Za-z0-9%])(?=[가-힣])|(?<=[가-힣])(?=[A-Za-z0-9])")]
    private static partial Regex WithinKoreanWord();
}
