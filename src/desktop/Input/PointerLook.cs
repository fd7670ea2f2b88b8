namespace FiveDays.Desktop.Input;

/// <summary>
/// Whether the mouse turns the view: while the right button is held, or while the pointer is locked (Tab toggles
/// the lock). Both need the game to be showing its look area under the middle of the window; when it stops (a
/// capture, the option panel, another scene) or the window loses focus, the lock ends, and it stays off until the
/// player locks again, so no day or capture starts with a pointer he did not choose.
/// </summary>
public sealed class PointerLook
{
    public bool Locked { get; private set; }
    public bool Held { get; private set; }

    /// <summary>The mouse turns the view; the cursor is hidden and its clicks do not reach the controls.</summary>
    public bool Turning => Locked || Held;

    public void Update(bool focused, bool lockPressed, bool rightDown, bool lookShown)
    {
        var can = focused && lookShown;
        if (!can)
            Locked = false;
        else if (lockPressed)
            Locked = !Locked;
        Held = can && rightDown && !Locked;
    }
}
