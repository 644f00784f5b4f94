/*
 * Picks typefaces for the text library through two doors: TypefaceFromStyle gives the main font,
 * and MatchCharacter gives a substitute for a character through Fallback. Both end in Family,
 * which looks up installed fonts by exact name. The han field carries the current language into
 * Fallback, so Language must be set under the lock on Shared before any lookup that depends on it.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Tavrelin.Engine;

/// <summary>Chooses among the installed fonts: the main one, and a fallback for each script that it lacks.</summary>
public sealed class Fonts : FontMapper, ICharacterMatcher
{
    /// <summary>
    /// In order of preference: the first one installed is used.
    /// </summary>
    static readonly string[] MainFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"];
    static readonly string[] ScriptFamilies = ["Noto Sans Thai", "Noto Sans Arabic", "Noto Sans Devanagari"];

    // These languages share characters but not their forms.
    static readonly Dictionary<string, (string Tag, string Family)> HanForms = new()
    {
        ["Japanese"] = ("ja", "Noto Sans CJK JP"),
        ["Korean"] = ("ko", "Noto Sans CJK KR"),
        ["Chinese (Traditional)"] = ("zh-Hant", "Noto Sans CJK TC"),
    };

    /// <summary>
    /// A null is kept as well, so a family that is not installed is searched for once per weight.
    /// </summary>
    readonly Dictionary<(string, int), SKFont?> families = [];
    /// <summary>
    /// The language tag is part of the key because one Han character needs a different typeface in
    /// Japanese than in Korean.
    /// </summary>
    readonly Dictionary<(int, int, string), SKTypeface?> fallbacks = [];
    (string Tag, string Family) han;

    Fonts() => FontFallback.CharacterMatcher = this;

    /// <summary>The text library's fallback hook is process-wide, so all shaping happens under this one object's lock.</summary>
    internal static Fonts Shared { get; } = new();

    internal string Language
    {
        // Every language not listed, English included, gets the Simplified Chinese forms.
        set => han = HanForms.GetValueOrDefault(value, ("zh-Hans", "Noto Sans CJK SC"));
    }

    public static bool CanDraw(int codePoint, string language)
    {
        lock (Shared)
        {
            Shared.Language = language;
            return Shared.Main(700).ContainsGlyph(codePoint) || Shared.Fallback(codePoint, 700) is not null;
        }
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Main(style.FontWeight).Typeface;

    SKTypeface ICharacterMatcher.MatchCharacter(
        string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        Fallback(character, weight)!;

    SKFont Main(int weight) => MainFamilies.Select(name => Family(name, weight)).FirstOrDefault(font => font is not null)
        ?? new SKFont(SKTypeface.Default);

    SKTypeface? Fallback(int character, int weight)
    {
        if (!fallbacks.TryGetValue((character, weight, han.Tag), out var typeface))
        {
            // The named families come first, the language's Han family last among them; only if
            // none has the glyph may the system choose any font.
            typeface = ScriptFamilies.Append(han.Family).Select(name => Family(name, weight))
                .FirstOrDefault(font => font?.ContainsGlyph(character) == true)?.Typeface
                ?? SKFontManager.Default.MatchCharacter(null, weight, 5, SKFontStyleSlant.Upright, [han.Tag], character);
            fallbacks[(character, weight, han.Tag)] = typeface;
        }
        return typeface;
    }

    SKFont? Family(string name, int weight)
    {
        if (!families.TryGetValue((name, weight), out var font))
        {
            var typeface = SKFontManager.Default.MatchFamily(name, new SKFontStyle(weight, 5, SKFontStyleSlant.Upright));
            // The system may answer with a substitute of another name, which would hide that the
            // family is missing, so the name is compared.
            families[(name, weight)] = font = typeface?.FamilyName == name ? new SKFont(typeface) : null;
        }
        return font;
    }
}
