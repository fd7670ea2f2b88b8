using System.Numerics;
using FiveDays.Engine.Core;
using Raylib_cs;

namespace FiveDays.Desktop.Input;

/// <summary>
/// Turns mouse and keyboard into the game's input, as a phone would give it: the mouse is touch 0, the movement
/// keys steer the joystick, a held right button (or the pointer lock that Tab toggles, <see cref="PointerLook"/>)
/// turns the view at a rate, and other keys go by name to the on-screen controls that take them. Clicks and key taps
/// that begin and end between two frames still count once.
/// </summary>
public sealed class InputMapper : IDisposable
{
    private readonly PointerLook look = new();
    private readonly LookMotion motion = new();
    private readonly HashSet<string> namesDown = new();
    private readonly List<KeyboardKey> pressedKeys = new();
    private MouseButtonEvents? buttons;
    private bool everFocused;
    private bool cursorHidden;

    public bool PointerLocked => look.Turning;

    /// <summary>
    /// Hooks the window's button events once it is open; without them, quick clicks may be missed. Returns the
    /// warning to tell when they could not be hooked, else null: the caller tells it when the game's log is its own.
    /// </summary>
    public unsafe string? Attach()
    {
        buttons = MouseButtonEvents.TryInstall((IntPtr)Raylib.GetWindowHandle(), out var why);
        return buttons == null ? "quick clicks between two frames may be missed: " + why : null;
    }

    /// <param name="frameSeconds">the real time the world is about to be stepped by</param>
    public void Map(World world, float frameSeconds)
    {
        var input = world.Input;
        // a window that never had focus (a display without a window manager) is not a paused application
        var focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        input.Focused = focused || !everFocused;

        // the library queues every key press of the frame, also those already released again
        pressedKeys.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            pressedKeys.Add(key);

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var lookShown = world.UI.TakesLook(new Vector2(width / 2f, height / 2f));
        var mouse = Raylib.GetMousePosition();
        var clicks = buttons?.TakePresses(0) ?? 0;
        var clicked = clicks > 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
        var wasTurning = look.Turning;
        var tookClick = look.Update(focused, pressedKeys.Contains(KeyboardKey.Tab), Raylib.IsMouseButtonDown(MouseButton.Right), lookShown,
            clicked && !wasTurning && world.UI.TakesLook(mouse));
        ShowCursor(!look.Turning);
        // the first frame of turning carries the jump from wherever the cursor was; the last frame's motion is the player's
        var delta = wasTurning && look.Turning ? Raylib.GetMouseDelta() : Vector2.Zero;
        if (!look.Turning)
            motion.Drop();
        input.LookRate = motion.Rate(delta, frameSeconds);

        // a name shared by two keys (both Enters, both Shifts) is down while either is
        namesDown.Clear();
        foreach (var (key, name) in KeyNames.ByKey)
            if (Raylib.IsKeyDown(key))
                namesDown.Add(name);
        // a tap pressed and released between two frames still counts: it is down for this one frame
        foreach (var key in pressedKeys)
            if (KeyNames.ByKey.TryGetValue(key, out var name))
                namesDown.Add(name);
        // by index: a foreach over the list's interface allocates each frame until the runtime has optimised it
        var names = KeyNames.Names;
        for (var i = 0; i < names.Count; i++)
            input.SetKey(names[i], namesDown.Contains(names[i]));

        input.MoveKeys = MoveKeys.Direction(
            Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
            Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down),
            Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
            Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right));

        // while the view turns, the cursor's position means nothing to the on-screen controls; nor does the click
        // that took the lock
        if (look.Turning || tookClick)
        {
            input.SetPointer(0, mouse, false);
            return;
        }
        // a click that went down and up since the last frame is seen down first: the touch begins now, ends next frame
        if (clicks > 0)
            input.SetPointer(0, mouse, true);
        input.SetPointer(0, mouse, Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private void ShowCursor(bool show)
    {
        // a hidden cursor is held in the window, so motion is not stopped by the window's edges
        if (show == !cursorHidden)
            return;
        cursorHidden = !show;
        if (show)
            Raylib.EnableCursor();
        else
            Raylib.DisableCursor();
    }

    public void Dispose()
    {
        buttons?.Dispose();
        buttons = null;
    }
}
