using FiveDays.Desktop.Input;

namespace FiveDays.Desktop.Tests.Input;

public class PointerLookTests
{
    [Fact]
    public void TheLockEndsWhenTheLookAreaGoesAndStaysOffWhenItComesBack()
    {
        var look = new PointerLook();
        look.Update(focused: true, lockPressed: true, rightDown: false, lookShown: true);
        Assert.True(look.Locked);
        Assert.True(look.Turning);

        // a capture hides the look area: the pointer is free at once
        look.Update(true, false, false, lookShown: false);
        Assert.False(look.Turning);
        // the next day shows it again; the lock waits for the player
        look.Update(true, false, false, lookShown: true);
        Assert.False(look.Locked);

        look.Update(true, lockPressed: true, false, true);
        Assert.True(look.Locked);
        look.Update(focused: false, false, false, true);
        Assert.False(look.Locked);
    }

    [Fact]
    public void TheRightButtonTurnsOnlyWhileHeldOverTheLookAreaAndTheLockKeyIsIgnoredElsewhere()
    {
        var look = new PointerLook();
        look.Update(true, false, rightDown: true, lookShown: true);
        Assert.True(look.Held);
        look.Update(true, false, rightDown: true, lookShown: false);
        Assert.False(look.Turning);
        look.Update(true, false, rightDown: false, lookShown: true);
        Assert.False(look.Turning);

        // on a menu there is nothing to turn
        look.Update(true, lockPressed: true, false, lookShown: false);
        Assert.False(look.Locked);
        // a second press unlocks
        look.Update(true, true, false, true);
        look.Update(true, true, true, true);
        Assert.False(look.Locked);
        Assert.True(look.Held);
    }
}
