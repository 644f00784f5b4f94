/*
 * Checks line breaking and text direction for Thai, Korean and Arabic by drawing each text twice:
 * once as it is, and once with the expected breaks or direction marks written out. Ink turns each
 * picture into a digest, and equal digests mean that the layout matched.
 */
using SkiaSharp;

namespace Tavrelin.Engine.Tests;

public sealed class ScriptTests : StageTest
{
    /// <summary>
    /// The smallest size equals the normal one, so a text cannot shrink to fit and has to wrap.
    /// </summary>
    static readonly TextStyle Fixed = new(40, Color.White) { MinSize = 40, Align = Align.Start };

    [Theory]
    [InlineData("มอนสเตอร์\u200bที่\u200bแข็งแกร่ง", "มอนสเตอร์ที่\nแข็งแกร่ง", 300)]
    [InlineData("วัตถุดิบไม่เพียงพอ", "วัตถุดิบไม่\nเพียงพอ", 230)]
    [InlineData("새로운 몬스터를 소환", "새로운\n몬스터를\n소환", 210)]
    public void LinesBreakBetweenWordsAndTheMarksDrawNothing(string text, string lines, float width) =>
        Assert.Equal(Ink(lines, width), Ink(text, width));

    [Fact]
    public void AThaiWordTooLongForALineKeepsItsMarksOnTheirLetters()
    {
        for (var width = 30; width < 50; width += 4)
            Assert.Equal(Ink("ที่\nนี่\nที่", width), Ink("ที่นี่ที่", width));
    }

    [Theory]
    [InlineData("+5%", "English")]
    [InlineData("1-5", "English")]
    [InlineData("3 / 10", "English")]
    [InlineData("24/70", "Arabic")]
    [InlineData("0 / 2", "Arabic")]
    [InlineData("1,250 / 3,000", "Arabic")]
    public void AFigureKeepsItsOrderAfterAnArabicWord(string figure, string language)
    {
        Stage.Localization.Language = language;
        // The marks U+202D and U+202C force the figure between them to run from left to right,
        // which gives the order expected without them.
        Assert.Equal(Ink($"هجوم \u202d{figure}\u202c", 400), Ink($"هجوم {figure}", 400));
    }

    [Fact]
    public void AnArabicParagraphAlignsRightEvenAfterALatinName()
    {
        Stage.Localization.Language = "Arabic";
        // The mark U+200F makes the first paragraph run from right to left despite its Latin name.
        Assert.Equal(Ink("\u200fRowan انضم\nالآن", 600, Fixed.Right), Ink("Rowan انضم\nالآن", 600));
    }

    /// <summary>A digest of the pixels that a text covers.</summary>
    int Ink(string text, float width, TextStyle? style = null)
    {
        var label = Stage.Root.Add(new Label(style ?? Fixed, width, 400) { Text = text });
        using var renderer = new Renderer();
        using var image = renderer.Capture(TheStage, 450, 800);
        using var pixels = SKBitmap.FromImage(image);
        // The label goes before the next call, so that each picture holds one text only.
        label.Destroy();
        Tick();
        // HashCode is seeded anew for each process, so digests may be compared within a run but
        // never stored.
        var digest = new HashCode();
        digest.AddBytes(pixels.GetPixelSpan());
        return digest.ToHashCode();
    }
}
