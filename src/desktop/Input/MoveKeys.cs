using System.Numerics;

namespace FiveDays.Desktop.Input;

/// <summary>W A S D and the arrows as the joystick's direction: x right, y forward, never longer than 1.</summary>
public static class MoveKeys
{
    public static Vector2 Direction(bool forward, bool back, bool left, bool right)
    {
        var v = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (forward ? 1f : 0f) - (back ? 1f : 0f));
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }
}
