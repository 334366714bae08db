/*
 * Turns label markup into runs of uniformly styled text in one left-to-right pass. Parse buffers
 * plain characters and, at each tag TryTag accepts, flushes them under the style in force before
 * applying the tag. Bold is a depth count, while colour and size are stacks whose top is the
 * current value. Strip joins the runs' text, so it drops just the tags Parse consumes.
 */
using System.Globalization;
using System.Text;

namespace DongXanh.Engine.UI;

/// <summary>Reads the small markup subset of labels: b, color and size tags, nested.</summary>
public static class RichTextParser
{
    /// <summary>Splits marked-up text into styled runs; unknown tags stay as text.</summary>
    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                Flush();
                Apply(tag);
                i = end + 1;
                continue;
            }
            sb.Append(text[i++]);
        }
        Flush();
        return runs;

        void Flush()
        {
            // Adjacent tags leave the buffer empty, so no empty run is added; a null colour or
            // size in a run means no open tag sets one.
            if (sb.Length == 0) return;
            runs.Add(new RichTextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0,
                sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }

        void Apply(string tag)
        {
            switch (tag)
            {
                case "b": bold++; break;
                // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
                case "/b": bold = Math.Max(0, bold - 1); break;
                case "/color": if (colors.Count > 0) colors.Pop(); break;
                case "/size": if (sizes.Count > 0) sizes.Pop(); break;
                default:
                    if (tag.StartsWith("color=", StringComparison.Ordinal)) colors.Push(Color.FromHex(tag[6..].Trim('"')));
                    else if (tag.StartsWith("size=", StringComparison.Ordinal)
                             && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size))
                        sizes.Push(size);
                    break;
            }
        }
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    /// <summary>
    /// Matching is exact and case-sensitive. On false the caller keeps only the opening bracket as
    /// text and rescans from the next character, so a tag after a lone "less than" sign is still
    /// found.
    /// </summary>
    private static bool TryTag(string text, int start, out string tag, out int end)
    {
        tag = "";
        end = text.IndexOf('>', start);
        if (end < 0) return false;
        var body = text[(start + 1)..end];
        var known = body is "b" or "/b" or "/color" or "/size"
                    || body.StartsWith("color=", StringComparison.Ordinal)
                    || body.StartsWith("size=", StringComparison.Ordinal);
        if (known) tag = body;
        return known;
    }
}
