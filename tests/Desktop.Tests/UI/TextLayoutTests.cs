/*
 * Wraps strings with a fixed-width measure, so that each expected break follows from counting
 * letters.
 */
using FiveDays.Desktop.UI;

namespace FiveDays.Desktop.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// At width 100 "Five days" measures 90 and fits, while "Five days to" would be 120.
    /// "Unbelievably", 120 against 30, stays whole on its own line.
    /// </summary>
    private static float TenPerLetter(string s) => s.Length * 10f;

    [Theory]
    [InlineData("Five days to get out", 100f, new[] { "Five days", "to get out" })]
    [InlineData("Five days to get out", 1000f, new[] { "Five days to get out" })]
    [InlineData("Day 1\nMorning", 1000f, new[] { "Day 1", "Morning" })]
    [InlineData("Unbelievably long", 30f, new[] { "Unbelievably", "long" })]
    [InlineData("a\r\n\nb", 100f, new[] { "a", "", "b" })]
    [InlineData("", 100f, new string[0])]
    public void TextBreaksAtLineBreaksThenBetweenWords(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Wrap(text, width, TenPerLetter));
}
