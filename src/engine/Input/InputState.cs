using System.Numerics;

namespace FiveDays.Engine.Input;

/// <summary>
/// This frame's input: the touches (the mouse is touch 0 on the desktop), named axes and window focus.
/// The host or a test writes the raw pointers with <see cref="SetPointer"/>; <see cref="BeginFrame"/> turns them
/// into touches with phases.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<int, (Vector2 Pos, bool Down)> raw = new();
    private readonly Dictionary<int, Vector2> last = new();
    private readonly List<Touch> touches = new();
    private readonly Dictionary<string, float> axes = new();

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public bool Focused { get; set; } = true;

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Reports where a pointer is and whether it is down; a pointer that is up is released.</summary>
    public void SetPointer(int id, Vector2 position, bool down) => raw[id] = (position, down);

    private readonly HashSet<string> keysDown = new();
    private readonly HashSet<string> keysPressedThisFrame = new();
    private readonly HashSet<string> keysReleasedThisFrame = new();
    private readonly HashSet<string> keysRaw = new();

    /// <summary>Movement keys as a direction (x right, y forward), each -1..1; the joystick adds it to its own.</summary>
    public Vector2 MoveKeys { get; set; }

    /// <summary>Look motion from the mouse in pixels this frame; the look area adds it to its drags.</summary>
    public Vector2 LookDelta { get; set; }

    /// <summary>Reports a key's state by name ("Space", "E", "C", "Escape", ...); phases are derived each frame.</summary>
    public void SetKey(string name, bool down)
    {
        if (down)
            keysRaw.Add(name);
        else
            keysRaw.Remove(name);
    }

    public bool GetKey(string name) => keysDown.Contains(name);
    public bool GetKeyDown(string name) => keysPressedThisFrame.Contains(name);
    public bool GetKeyUp(string name) => keysReleasedThisFrame.Contains(name);

    public void SetAxis(string name, float value) => axes[name] = value;
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    internal void BeginFrame(float dt)
    {
        keysPressedThisFrame.Clear();
        keysReleasedThisFrame.Clear();
        foreach (var k in keysRaw)
            if (keysDown.Add(k))
                keysPressedThisFrame.Add(k);
        foreach (var k in keysDown.ToArray())
            if (!keysRaw.Contains(k))
            {
                keysDown.Remove(k);
                keysReleasedThisFrame.Add(k);
            }
        touches.Clear();
        foreach (var (id, state) in raw.ToArray())
        {
            var had = last.TryGetValue(id, out var prev);
            if (state.Down)
            {
                if (!had)
                    touches.Add(new Touch(id, state.Pos, Vector2.Zero, TouchPhase.Began));
                else
                    touches.Add(new Touch(id, state.Pos, state.Pos - prev, state.Pos == prev ? TouchPhase.Stationary : TouchPhase.Moved));
                last[id] = state.Pos;
            }
            else
            {
                if (had)
                    touches.Add(new Touch(id, state.Pos, state.Pos - prev, TouchPhase.Ended));
                last.Remove(id);
                raw.Remove(id);
            }
        }
    }
}
