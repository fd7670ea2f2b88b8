using System.Numerics;

namespace FiveDays.Desktop.Rendering;

/// <summary>The six planes of a view, for throwing away what the camera cannot see before it costs a draw call.</summary>
public readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>From a view-projection matrix in System.Numerics' row-vector form (clip depth 0..1).</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c3;
        far = c4 - c3;
    }

    public static Frustum ForCamera(Vector3 position, Vector3 forward, Vector3 up, float fovDegrees, float aspect, float nearClip, float farClip)
    {
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fovDegrees * MathF.PI / 180f, aspect, nearClip, farClip);
        return new Frustum(view * projection);
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Vector3 min, Vector3 max) =>
        Inside(left, min, max) && Inside(right, min, max) && Inside(bottom, min, max) &&
        Inside(top, min, max) && Inside(near, min, max) && Inside(far, min, max);

    public bool Intersects(Vector3 centre, float radius) =>
        Dist(left, centre) >= -radius * Len(left) && Dist(right, centre) >= -radius * Len(right) &&
        Dist(bottom, centre) >= -radius * Len(bottom) && Dist(top, centre) >= -radius * Len(top) &&
        Dist(near, centre) >= -radius * Len(near) && Dist(far, centre) >= -radius * Len(far);

    private static bool Inside(Vector4 p, Vector3 min, Vector3 max)
    {
        // the corner furthest along the plane's normal decides
        var x = p.X >= 0 ? max.X : min.X;
        var y = p.Y >= 0 ? max.Y : min.Y;
        var z = p.Z >= 0 ? max.Z : min.Z;
        return p.X * x + p.Y * y + p.Z * z + p.W >= 0f;
    }

    private static float Dist(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;
    private static float Len(Vector4 p) => MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
}
