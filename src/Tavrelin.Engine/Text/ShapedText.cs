using SkiaSharp;
using Topten.RichTextKit;

namespace Tavrelin.Engine;

/// <summary>A text broken into lines and shaped once, ready to be drawn any number of times.</summary>
sealed class ShapedText : IDisposable
{
    // Fonts leave generous room above and below a line; a box may take this much of it.
    const float LineSlack = 0.4f;
    const float ShrinkStep = 0.93f;

    readonly List<(SKTextBlob Glyphs, Color? Color)> runs = [];
    readonly TextBlock block;
    readonly string text;
    readonly float scale = 1;
    int revealed = -1;

    /// <summary>A side of <paramref name="box"/> that is 0 sets no limit.</summary>
    public ShapedText(string text, TextStyle style, Vector2 box, bool hasMarkup)
    {
        this.text = text;
        var spans = hasMarkup ? Markup.Parse(text) : [new TextSpan(text)];
        var smallest = Math.Min(1, style.MinSize / style.Size);
        lock (Fonts.Shared)
        {
            Fonts.Shared.Language = Stage.Localization.Language;
            block = Set(spans, style, box.X);
            while (scale > smallest && (IsTooHigh(style, box) || (box.X > 0 && BreaksAWord())))
            {
                scale = Math.Max(smallest, scale * ShrinkStep);
                block = Set(spans, style, box.X);
            }
            Overflows = IsTooHigh(style, box) && block.LineCount > 1;
            if (Overflows)
                block.MaxLines = Math.Max(1, block.Lines.Count(line => line.YCoord + line.Height - Slack(style) <= box.Y));
            Size = new(block.MeasuredWidth, block.MeasuredHeight);
            Reveal(text.Length);
        }
    }

    public Vector2 Size { get; }

    /// <summary>Even at the smallest size the text was too long, and ends in an ellipsis.</summary>
    public bool Overflows { get; }

    public float CaretX(int index) =>
        text.Length == 0 ? 0 : block.GetCaretInfo(new CaretPosition(CodePointsBefore(index))).CaretXCoord;

    /// <summary>From now on draws only the text before this index, each glyph where it stands in the whole.</summary>
    public void Reveal(int length)
    {
        if (length == revealed)
            return;
        revealed = length;
        Dispose();
        runs.Clear();
        var end = length >= text.Length ? int.MaxValue : CodePointsBefore(length);
        lock (Fonts.Shared)
        {
            foreach (var run in block.Lines.SelectMany(line => line.Runs).Where(IsInk))
            {
                if (Blob(run, end) is { } glyphs)
                    runs.Add((glyphs, (run.Style as SpanStyle)?.Color));
            }
        }
    }

    /// <summary>Draws with the top left of the lines at the canvas's origin.</summary>
    public void Draw(Painter painter, TextStyle style)
    {
        if (style.OutlineWidth > 0)
        {
            var outline = painter.Stroke(style.Outline, 2 * style.OutlineWidth * scale);
            foreach (var (glyphs, _) in runs)
                painter.Canvas.DrawText(glyphs, 0, 0, outline);
        }
        foreach (var (glyphs, color) in runs)
        {
            var (top, bottom) = (color ?? style.Color, color ?? style.BottomColor ?? style.Color);
            var fill = painter.Gradient(top, bottom, Size.Y * 0.3f, Size.Y * 0.8f);
            painter.Canvas.DrawText(glyphs, 0, 0, fill);
        }
    }

    public void Dispose() => runs.ForEach(run => run.Glyphs.Dispose());

    // A line break has no glyph of its own, and would be drawn as an empty box.
    static bool IsInk(FontRun run) => run.Glyphs.Length > 0 && run.RunKind != FontRunKind.TrailingWhitespace;

    static SKTextBlob? Blob(FontRun run, int end)
    {
        // A run that reads from the right has its first characters last.
        var count = run.Clusters.Count(codePoint => codePoint < end);
        var first = run.Direction == TextDirection.RTL ? run.Glyphs.Length - count : 0;
        if (count == 0)
            return null;
        using var font = new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan().Slice(first, count), font, run.GlyphPositions.AsSpan().Slice(first, count));
        return builder.Build();
    }

    int CodePointsBefore(int index) => text[..Math.Min(index, text.Length)].EnumerateRunes().Count();

    float Slack(TextStyle style) => LineSlack * style.Size * scale;

    bool IsTooHigh(TextStyle style, Vector2 box) => box.Y > 0 && block.MeasuredHeight - Slack(style) > box.Y;

    // Scripts from Thai onwards are written without spaces, and may break anywhere.
    bool BreaksAWord() => block.Lines.Skip(1).Any(line =>
        IsInWord(block.CodePoints[line.Start - 1]) && line.Start < block.Length && IsInWord(block.CodePoints[line.Start]));

    static bool IsInWord(int codePoint) => codePoint < 0x0e00 && (char.IsLetterOrDigit((char)codePoint) || codePoint == ',');

    TextBlock Set(List<TextSpan> spans, TextStyle style, float width)
    {
        var lines = new TextBlock
        {
            FontMapper = Fonts.Shared,
            MaxWidth = width > 0 ? width : null,
            BaseDirection = Directions.IsRightToLeft(text) ? TextDirection.RTL : TextDirection.LTR,
            Alignment = style.Align switch
            {
                Align.Start => TextAlignment.Left,
                Align.End => TextAlignment.Right,
                _ => TextAlignment.Center,
            },
        };
        foreach (var span in spans.Where(span => span.Text.Length > 0))
        {
            var (size, weight) = ((span.Size ?? style.Size) * scale, style.Bold ? 700 : 400);
            lines.AddText(span.Text, new SpanStyle(span.Color) { FontSize = size, FontWeight = weight, LineHeight = 0.92f });
        }
        // Lines of unlimited width are aligned within the longest of them.
        if (width <= 0 && lines.MeasuredWidth > 0)
            lines.MaxWidth = lines.MeasuredWidth + 1;
        return lines;
    }

    sealed class SpanStyle(Color? color) : Style
    {
        public Color? Color => color;
    }
}

static class Directions
{
    /// <summary>Whether the first letter belongs to a script that is written from the right.</summary>
    public static bool IsRightToLeft(string text) =>
        text.FirstOrDefault(char.IsLetter) is (>= '\u0590' and <= '\u08ff') or (>= '\ufb1d' and <= '\ufeff');
}
