namespace FiveDays.Desktop.Input;

/// <summary>
/// Whether the mouse turns the view: while the right button is held, or while the pointer lock is on. The lock is the
/// player's choice, as in any desktop game: Tab takes it and frees it. While the game shows no look area under the
/// middle of the window (a capture, the option panel, a title, another scene) the choice holds but the cursor is
/// free for the buttons; the lock is taken up again as soon as the look area is back. Freed by Tab or by the
/// window losing focus, it comes back with a click on the view, which then does nothing else, or with Tab.
/// </summary>
public sealed class PointerLook
{
    private enum Choice
    {
        /// <summary>Never locked: a left drag on the view turns it as a finger would.</summary>
        None,
        Kept,
        Freed,
    }

    private Choice choice;

    /// <summary>The pointer is locked and turns the view.</summary>
    public bool Locked { get; private set; }

    /// <summary>The right button is held over the view, which turns it without the lock.</summary>
    public bool Held { get; private set; }

    /// <summary>The mouse turns the view; the cursor is hidden and its clicks do not reach the controls.</summary>
    public bool Turning => Locked || Held;

    /// <param name="lookShown">the game shows its look area under the middle of the window</param>
    /// <param name="clickOnView">the left button went down this frame over the look area</param>
    /// <returns>true when the click took the lock and so must not reach the game</returns>
    public bool Update(bool focused, bool lockPressed, bool rightDown, bool lookShown, bool clickOnView)
    {
        var tookClick = false;
        if (!focused)
        {
            // another window has the keyboard and the mouse: the pointer goes back to the player at once
            if (choice == Choice.Kept)
                choice = Choice.Freed;
        }
        else if (lookShown)
        {
            if (lockPressed)
            {
                choice = choice == Choice.Kept ? Choice.Freed : Choice.Kept;
            }
            else if (choice == Choice.Freed && clickOnView)
            {
                choice = Choice.Kept;
                tookClick = true;
            }
        }
        Locked = focused && lookShown && choice == Choice.Kept;
        Held = focused && lookShown && rightDown && !Locked;
        return tookClick;
    }
}
