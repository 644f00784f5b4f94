/*
 * Cuts text at its tags into spans, with one stack for sizes and one for colours, so tags can nest
 * and the two kinds may overlap. "a<size=40>b</size>c" gives "a" without a size, "b" at 40 and "c"
 * without a size.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavrelin.Engine;

/// <summary>A stretch of text with the size and colour that markup gave it, if any.</summary>
readonly record struct TextSpan(string Text, float? Size = null, Color? Color = null);

/// <summary>Reads &lt;size=40&gt; and &lt;color=#rrggbb&gt; with their closing tags. Anything else is text.</summary>
static partial class Markup
{
    public static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        // The null at the bottom means no markup; the Count checks keep it there, so Peek cannot
        // fail on a stray closing tag.
        Stack<float?> sizes = new([null]);
        Stack<Color?> colors = new([null]);
        var at = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            // Adjacent tags yield a span with empty text.
            spans.Add(new(text[at..tag.Index], sizes.Peek(), colors.Peek()));
            at = tag.Index + tag.Length;
            if (tag.Groups["size"].Success)
                sizes.Push(float.Parse(tag.Groups["size"].Value, CultureInfo.InvariantCulture));
            else if (tag.Groups["color"].Success)
                colors.Push(Color.Hex(Convert.ToUInt32(tag.Groups["color"].Value, 16)));
            else if (tag.Value == "</size>" && sizes.Count > 1)
                sizes.Pop();
            else if (tag.Value == "</color>" && colors.Count > 1)
                colors.Pop();
        }
        spans.Add(new(text[at..], sizes.Peek(), colors.Peek()));
        return spans;
    }

    /// <summary>
    /// Two further hex digits are accepted after a colour but dropped. A four-digit size does not
    /// match and stays text.
    /// </summary>
    [GeneratedRegex("<size=(?<size>[0-9]{1,3})>|<color=#(?<color>[0-9a-fA-F]{6})(?:[0-9a-fA-F]{2})?>|</size>|</color>")]
    private static partial Regex Tags();
}
