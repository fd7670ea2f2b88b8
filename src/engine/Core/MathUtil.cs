/*
 * Supplies stateless arithmetic for easing values, wrapping angles and building, comparing and
 * turning rotations. Nothing is kept between calls, so the methods can be called in any order. The
 * clamping blends route their fraction through Clamp01, angle differences go through WrapAngle,
 * and the Euler overloads convert degrees to radians just before building a quaternion. ToEuler
 * goes the other way and folds its results through Positive, so an angle put in as -10 comes back
 * as 350.
 */
using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>
/// Angles are degrees. Euler angles apply roll (Z), then pitch (X), then yaw (Y);
/// the engine is right-handed with forward -Z, so a positive yaw turns left and a positive pitch looks up.
/// </summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 instead of dividing by zero. A descending range works too: a = 10, b =
    /// 0, v = 4 gives -6 / -10 = 0.6.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>
    /// Snapping to the target once it is within reach prevents overshoot and oscillation around it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        var len = d.Length();
        // The tiny-length test keeps a zero vector from being divided by its own length.
        return len <= maxDistance || len < 1e-9f ? target : current + d / len * maxDistance;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>Wraps an angle into (-180, 180].</summary>
    public static float WrapAngle(float degrees)
    {
        // The remainder keeps the sign of the input and lies within (-360, 360), so one correction
        // is enough: 540 becomes 180, and -190 becomes 170.
        degrees %= 360f;
        if (degrees > 180f)
            degrees -= 360f;
        else if (degrees <= -180f)
            degrees += 360f;
        return degrees;
    }

    /// <summary>
    /// Gives the signed shorter way round: from 350 to 10 is -340, which wraps to 20.
    /// </summary>
    public static float DeltaAngle(float from, float to) => WrapAngle(to - from);

    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // This rotation matrix element equals minus the sine of the pitch.
        var m12 = 2f * (y * z - w * x);
        float pitch, yaw, roll;
        if (MathF.Abs(m12) < 0.99999f)
        {
            pitch = MathF.Asin(-m12);
            yaw = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y));
            roll = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z));
        }
        else
        {
            // Near straight up or down, yaw and roll turn about the same axis and cannot be told
            // apart, so roll is set to 0 and yaw carries the whole turn.
            pitch = m12 < 0 ? MathF.PI / 2f : -MathF.PI / 2f;
            yaw = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z));
            roll = 0f;
        }
        return new Vector3(Positive(pitch * Rad2Deg), Positive(yaw * Rad2Deg), Positive(roll * Rad2Deg));
    }

    private static float Positive(float deg)
    {
        deg %= 360f;
        if (deg < 0f)
            deg += 360f;
        // fold float noise like 359.99997 back to 0
        return deg >= 359.9995f ? 0f : deg;
    }

    /// <summary>The rotation whose forward (-Z) points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        forward = Vector3.Normalize(forward);
        // An up vector nearly parallel to forward cannot define a sideways axis. Looking along Y
        // swaps in Z; X is used when forward is itself close to Z.
        if (MathF.Abs(Vector3.Dot(forward, Vector3.Normalize(up))) > 0.9999f)
            up = MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var m = Matrix4x4.CreateWorld(Vector3.Zero, forward, up);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence the absolute value. The cap at 1 stops rounding
        // from making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return d < 1e-15f ? 0f : MathF.Acos(Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Also avoids dividing by a zero angle below. With 90 degrees between them and a limit of
        // 30, the slerp fraction is 1/3.
        if (angle < 1e-4f)
            return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Turns a unit direction toward another by at most the angle given, keeping its length.</summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        // Both inputs must be unit length for the dot product to be the cosine, and the limit here
        // is in radians, unlike the quaternion overload.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians || angle < 1e-6f)
            return to;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
            axis = Vector3.UnitY;
        return Vector3.Normalize(Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians)));
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>
    /// Drops height without renormalizing, so (3, 4, 0) becomes (3, 0, 0) and a vertical vector
    /// becomes zero.
    /// </summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
