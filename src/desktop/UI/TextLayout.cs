/*
 * Fills each line greedily, adding words while the caller's measure keeps the joined text within
 * maxWidth, which is in measure's own unit.
 */
namespace FiveDays.Desktop.UI;

/// <summary>Breaks text into lines that fit a width: at the text's own line breaks, then between words.</summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text))
            return lines;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A line's first word is not checked, so one wider than maxWidth stays whole and
                // overflows.
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            // Also runs for an empty paragraph: "a\n\nb" gives three lines, the middle one empty.
            lines.Add(line);
        }
        return lines;
    }
}
