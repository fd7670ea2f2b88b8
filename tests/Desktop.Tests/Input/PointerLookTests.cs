using FiveDays.Desktop.Input;

namespace FiveDays.Desktop.Tests.Input;

public class PointerLookTests
{
    /// <summary>
    /// Plays frames written as tokens: T Tab pressed, R right button down, C a left click on the view, H no look area
    /// shown (a capture, a panel, another scene), U the window without focus, . none of these. Each frame gives one
    /// letter: L locked, C locked by that frame's click (which the game must not see), R turning by the held right
    /// button, - the mouse does not turn the view.
    /// </summary>
    private static string Play(string frames)
    {
        var look = new PointerLook();
        var seen = "";
        foreach (var frame in frames.Split(' '))
        {
            var took = look.Update(focused: !frame.Contains('U'), lockPressed: frame.Contains('T'), rightDown: frame.Contains('R'),
                lookShown: !frame.Contains('H'), clickOnView: frame.Contains('C'));
            Assert.False(took && !look.Locked, "a click that takes the lock locks");
            seen += took ? 'C' : look.Locked ? 'L' : look.Held ? 'R' : '-';
        }
        return seen;
    }

    [Theory]
    // a capture, a baby's bite, the option panel or a scene change hide the look area: the cursor is free meanwhile,
    // and the lock is back without a key the moment the look area is
    [InlineData("T H H . H .", "L--L-L")]
    [InlineData("T . TH H .", "LL--L")]
    // Tab frees it; a click on the view takes it again, and that click is not a press on the view
    [InlineData("T T . C .", "L--CL")]
    [InlineData("T T T", "L-L")]
    // leaving the window frees it, also while the look area is hidden; back in the window it waits for a click or Tab
    [InlineData("T U . C .", "L--CL")]
    [InlineData("T H U . . C", "L----C")]
    [InlineData("T U T", "L-L")]
    // before the player ever locks, a click on the view is a finger on it, as on a phone
    [InlineData("C . C", "---")]
    // a click on a panel's button while the lock waits is the panel's
    [InlineData("T HC .", "L-L")]
    // the right button turns the view while held over it, and adds nothing to the lock
    [InlineData("R RH R . T R", "R-R-LL")]
    [InlineData("UR", "-")]
    public void TheLockIsThePlayersChoiceAndOutlastsEveryTimeTheLookAreaGoes(string frames, string expected)
    {
        Assert.Equal(expected, Play(frames));
    }
}
