using SkiaSharp;
using Topten.RichTextKit;

namespace Tavrelin.Engine;

/// <summary>A text broken into lines and shaped once, ready to be drawn any number of times.</summary>
sealed class ShapedText : IDisposable
{
    // Fonts leave generous room above and below a line; a box may take this much of it.
    const float LineSlack = 0.4f;
    const float ShrinkStep = 0.93f;

    // In font sizes. The fonts of other scripts ask for up to twice the room, but every language has to fit the same boxes.
    const float LinePitch = 1.253f, Baseline = 1.0145f;

    readonly List<(SKTextBlob Glyphs, Color? Color)> runs = [];
    readonly TextBlock block;
    readonly string text;
    readonly float fontSize;
    readonly bool isRightToLeft;
    readonly float scale = 1;
    int revealed = -1;

    /// <summary>A side of <paramref name="box"/> that is 0 sets no limit.</summary>
    public ShapedText(string text, TextStyle style, Vector2 box, bool hasMarkup)
    {
        (this.text, fontSize) = (text, style.Size);
        var spans = hasMarkup ? Markup.Parse(text) : [new TextSpan(text)];
        isRightToLeft = Scripts.IsRightToLeft(string.Concat(spans.Select(span => span.Text)), Stage.Localization.IsRightToLeft);
        spans = spans.ConvertAll(span => span with { Text = Scripts.AddMarks(span.Text, isRightToLeft) });
        var smallest = Math.Min(1, style.MinSize / style.Size);
        lock (Fonts.Shared)
        {
            Fonts.Shared.Language = Stage.Localization.Language;
            block = Set(spans, style, box.X);
            while (scale > smallest && (IsTooHigh(box) || (box.X > 0 && BreaksAWord())))
            {
                scale = Math.Max(smallest, scale * ShrinkStep);
                block = Set(spans, style, box.X);
            }
            var isCutShort = IsTooHigh(box) && block.LineCount > 1;
            Overflows = isCutShort || BreaksAWord();
            if (isCutShort)
                block.MaxLines = Math.Max(1, (int)((box.Y + Slack) / (Height / block.LineCount)));
            // A single line stays beside whatever it labels; a paragraph starts where its reader does.
            if (isRightToLeft && style.Align == Align.Start && (block.LineCount > 1 || style.VerticalAlign == Align.Start))
                block.Alignment = TextAlignment.Right;
            Size = new(block.MeasuredWidth, Height);
            CollectRuns(int.MaxValue);
        }
    }

    public Vector2 Size { get; }

    /// <summary>Even at the smallest size the text was too long: it ends in an ellipsis, or a word is split.</summary>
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
        lock (Fonts.Shared)
            CollectRuns(length >= text.Length ? int.MaxValue : CodePointsBefore(length));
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

    static SKTextBlob? Blob(FontRun run, int end, float drop)
    {
        // A run that reads from the right has its first characters last.
        var count = run.Clusters.Count(codePoint => codePoint < end);
        var first = run.Direction == TextDirection.RTL ? run.Glyphs.Length - count : 0;
        if (count == 0)
            return null;
        using var font = new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        SKPoint[] positions = [.. run.GlyphPositions.Skip(first).Take(count).Select(at => at + new SKPoint(0, drop))];
        builder.AddPositionedRun(run.Glyphs.AsSpan().Slice(first, count), font, positions);
        return builder.Build();
    }

    // The block also holds the marks that were added to the text.
    int CodePointsBefore(int index)
    {
        var left = text[..Math.Min(index, text.Length)].EnumerateRunes().Count(rune => !Scripts.IsMark(rune.Value));
        var at = 0;
        for (; left > 0 && at < block.Length; at++)
            left -= Scripts.IsMark(block.CodePoints[at]) ? 0 : 1;
        return at;
    }

    void CollectRuns(int end)
    {
        var top = 0f;
        foreach (var line in block.Lines)
        {
            var drop = top + Baseline * FontSize(line) - line.YCoord - line.BaseLine;
            foreach (var run in line.Runs.Where(IsInk))
            {
                if (Blob(run, end, drop) is { } glyphs)
                    runs.Add((glyphs, (run.Style as SpanStyle)?.Color));
            }
            top += LinePitch * FontSize(line);
        }
    }

    float FontSize(TextLine line) => line.Runs.Max(run => (float?)run.Style.FontSize) ?? fontSize * scale;

    float Height => block.Lines.Sum(line => LinePitch * FontSize(line));

    float Slack => LineSlack * fontSize * scale;

    bool IsTooHigh(Vector2 box) => box.Y > 0 && Height - Slack > box.Y;

    bool BreaksAWord() => block.Lines.Skip(1).Any(line => line.Start < block.Length
        && Scripts.IsInWord(block.CodePoints[line.Start - 1]) && Scripts.IsInWord(block.CodePoints[line.Start]));

    TextBlock Set(List<TextSpan> spans, TextStyle style, float width)
    {
        var lines = new TextBlock
        {
            FontMapper = Fonts.Shared,
            MaxWidth = width > 0 ? width : null,
            BaseDirection = isRightToLeft ? TextDirection.RTL : TextDirection.LTR,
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
            lines.AddText(span.Text, new SpanStyle(span.Color) { FontSize = size, FontWeight = weight });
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
