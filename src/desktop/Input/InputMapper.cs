using System.Numerics;
using FiveDays.Engine.Input;
using Raylib_cs;

namespace FiveDays.Desktop.Input;

/// <summary>
/// Turns mouse and keyboard into the game's input, as a phone would give it: the mouse is touch 0, the movement
/// keys steer the joystick, a held right button (or the pointer lock that Tab toggles) turns the view, and other
/// keys go by name to the on-screen controls that take them.
/// </summary>
public sealed class InputMapper
{
    private bool pointerLocked;
    private bool lookHeld;
    private bool everFocused;
    private readonly HashSet<string> namesDown = new();

    public bool PointerLocked => pointerLocked;

    public void Map(InputState input)
    {
        // a window that never had focus (a display without a window manager) is not a paused application
        var focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        input.Focused = focused || !everFocused;
        if (!focused && pointerLocked)
            SetLock(false);

        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
            SetLock(!pointerLocked);

        // a name shared by two keys (both Enters, both Shifts) is down while either is
        namesDown.Clear();
        foreach (var (key, name) in KeyNames.ByKey)
            if (Raylib.IsKeyDown(key))
                namesDown.Add(name);
        // a tap pressed and released between two frames still counts: it is down for this one frame
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyNames.ByKey.TryGetValue(key, out var name))
                namesDown.Add(name);
        foreach (var name in KeyNames.Names)
            input.SetKey(name, namesDown.Contains(name));

        input.MoveKeys = MoveKeys.Direction(
            Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
            Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down),
            Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
            Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right));

        var rightDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        if (rightDown != lookHeld && !pointerLocked)
        {
            // hiding the cursor while looking keeps the motion unbounded by the window's edges
            if (rightDown)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
        }
        lookHeld = rightDown;
        input.LookDelta = lookHeld || pointerLocked ? Raylib.GetMouseDelta() : Vector2.Zero;

        // while the pointer is locked or turning the view, its position means nothing to the on-screen controls
        var mouse = Raylib.GetMousePosition();
        var leftDown = Raylib.IsMouseButtonDown(MouseButton.Left) && !pointerLocked && !lookHeld;
        input.SetPointer(0, mouse, leftDown);
    }

    private void SetLock(bool locked)
    {
        pointerLocked = locked;
        if (locked)
            Raylib.DisableCursor();
        else if (!lookHeld)
            Raylib.EnableCursor();
    }
}
