using System.Globalization;
using FiveDays.Desktop.UI;

namespace FiveDays.Desktop.Tests.UI;

public class LookHintTests
{
    /// <summary>
    /// Plays frames written as tokens: S2.5 the look area shown for 2.5 s, H4 no look area for 4 s, M one frame in
    /// which the mouse turns the view. Each frame gives one letter: 1 the line drawn in full, f fading, 0 not drawn.
    /// </summary>
    private static string Play(string frames)
    {
        var hint = new LookHint();
        var seen = "";
        foreach (var frame in frames.Split(' '))
        {
            var turning = frame == "M";
            var seconds = turning ? 1f / 60f : float.Parse(frame[1..], CultureInfo.InvariantCulture);
            hint.Update(lookShown: frame[0] != 'H', turning, seconds);
            seen += hint.Alpha >= 1f ? '1' : hint.Alpha > 0f ? 'f' : '0';
        }
        return seen;
    }

    [Theory]
    // it waits for the first look area (the house's, once the wake-up is over), then reads for twelve seconds and fades
    [InlineData("H20 S1 S10.9 S0.2 S0.3 S1", "011 1f0")]
    // time without the look area (a capture, the panel, the menu) is not counted, and the line is not drawn then
    [InlineData("S6 H30 S5 S0.9 S0.2 S0.3 S1", "10111f0")]
    // the first turn of the view by mouse sends it away
    [InlineData("S1 M S0.3 S1", "11f0")]
    // a player who already looks with the mouse never sees it
    [InlineData("M S1", "00")]
    // once gone it does not come back, not on a later day nor in the next game
    [InlineData("S1 M S1 H5 S20 M S1", "1100000")]
    public void TheLineShowsOnceWhenTheLookAreaFirstDoesAndGoesAfterAWhileOrAtTheFirstMouseTurn(string frames, string expected)
    {
        Assert.Equal(expected.Replace(" ", ""), Play(frames));
    }
}
