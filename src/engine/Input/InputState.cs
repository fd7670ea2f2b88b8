using System.Numerics;

namespace FiveDays.Engine.Input;

/// <summary>
/// This frame's input: the touches (the mouse is touch 0 on the desktop), keys, named axes and window focus.
/// The host or a test writes the raw state (<see cref="SetPointer"/>, <see cref="SetKey"/>) at any time; the
/// frame's first phase turns it into touches and key presses with phases. A press and release that both arrive
/// between two frames are not lost: the press shows this frame and the release the next. While the window has
/// no focus every touch is cancelled and every key released, so nothing stays held behind the player's back.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<int, RawPointer> raw = new();
    private readonly Dictionary<int, Vector2> last = new();
    private readonly List<Touch> touches = new();
    private readonly Dictionary<string, float> axes = new();
    private readonly HashSet<string> keysDown = new();
    private readonly List<string> keyWalk = new();
    private readonly List<KeyValuePair<int, RawPointer>> pointerWalk = new();
    private readonly HashSet<string> keysPressedThisFrame = new();
    private readonly HashSet<string> keysReleasedThisFrame = new();
    private readonly HashSet<string> keysRaw = new();
    private readonly HashSet<string> keysTapped = new();
    private Vector2 lookRate;
    private bool lookRateWritten;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public bool Focused { get; set; } = true;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Reports where a pointer is and whether it is down; a pointer that is up is released.</summary>
    public void SetPointer(int id, Vector2 position, bool down)
    {
        var pressed = raw.TryGetValue(id, out var old) && old.Pressed;
        // a pointer that goes down between two frames is seen down at least once, even if it is already up again
        if (down && !last.ContainsKey(id))
            pressed = true;
        raw[id] = new RawPointer(position, down, pressed);
    }

    /// <summary>Movement keys as a direction (x right, y forward), each -1..1; the joystick adds it to its own.</summary>
    public Vector2 MoveKeys { get; set; }

    /// <summary>
    /// Look motion from the mouse as a rate: pixels per second of real time (y down, like the pointers), so that a
    /// look that multiplies it by the frame time turns by the same angle per pixel at any frame rate. The look
    /// area adds it to the rate of its drags before its sensitivity. A value holds for the next frame only: the
    /// frame after, it reads 0 unless written again.
    /// </summary>
    public Vector2 LookRate
    {
        get => lookRate;
        set
        {
            lookRate = value;
            lookRateWritten = true;
        }
    }

    /// <summary>Reports a key's state by name ("Space", "E", "C", "Escape", ...); phases are derived each frame.</summary>
    public void SetKey(string name, bool down)
    {
        if (name == null)
            return;
        if (down)
        {
            keysRaw.Add(name);
            if (!keysDown.Contains(name))
                keysTapped.Add(name);
        }
        else
        {
            keysRaw.Remove(name);
        }
    }

    public bool GetKey(string name) => name != null && keysDown.Contains(name);
    public bool GetKeyDown(string name) => name != null && keysPressedThisFrame.Contains(name);
    public bool GetKeyUp(string name) => name != null && keysReleasedThisFrame.Contains(name);

    public void SetAxis(string name, float value) => axes[name] = value;
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    internal void BeginFrame(float dt)
    {
        if (!lookRateWritten)
            lookRate = Vector2.Zero;
        lookRateWritten = false;
        if (!Focused)
        {
            keysRaw.Clear();
            keysTapped.Clear();
        }
        UpdateKeys();
        UpdateTouches();
    }

    private void UpdateKeys()
    {
        keysPressedThisFrame.Clear();
        keysReleasedThisFrame.Clear();
        keyWalk.Clear();
        keyWalk.AddRange(keysDown);
        foreach (var k in keyWalk)
        {
            if (!keysRaw.Contains(k))
            {
                keysDown.Remove(k);
                keysReleasedThisFrame.Add(k);
            }
        }
        foreach (var k in keysRaw)
            if (keysDown.Add(k))
                keysPressedThisFrame.Add(k);
        // pressed and let go between two frames: down now, up in the next frame
        foreach (var k in keysTapped)
            if (!keysReleasedThisFrame.Contains(k) && keysDown.Add(k))
                keysPressedThisFrame.Add(k);
        keysTapped.Clear();
    }

    private void UpdateTouches()
    {
        touches.Clear();
        if (!Focused)
        {
            foreach (var (id, prev) in last)
                touches.Add(new Touch(id, prev, Vector2.Zero, TouchPhase.Canceled));
            last.Clear();
            raw.Clear();
            return;
        }
        pointerWalk.Clear();
        pointerWalk.AddRange(raw);
        foreach (var (id, state) in pointerWalk)
        {
            var had = last.TryGetValue(id, out var prev);
            if (!had && (state.Down || state.Pressed))
            {
                touches.Add(new Touch(id, state.Position, Vector2.Zero, TouchPhase.Began));
                last[id] = state.Position;
                raw[id] = state with { Pressed = false };
            }
            else if (had && state.Down)
            {
                var phase = state.Position == prev ? TouchPhase.Stationary : TouchPhase.Moved;
                touches.Add(new Touch(id, state.Position, state.Position - prev, phase));
                last[id] = state.Position;
                raw[id] = state with { Pressed = false };
            }
            else
            {
                if (had)
                    touches.Add(new Touch(id, state.Position, state.Position - prev, TouchPhase.Ended));
                last.Remove(id);
                raw.Remove(id);
            }
        }
    }

    private readonly record struct RawPointer(Vector2 Position, bool Down, bool Pressed);
}
