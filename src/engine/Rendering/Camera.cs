using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// The enabled camera with the highest priority draws the view; one with a target texture draws into it.
/// It looks along its object's forward (-Z) with a vertical field of view in degrees.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 100f;
    public int Priority { get; set; }
    public RenderTexture? TargetTexture { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Set by the host each frame: width over height of what this camera draws.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>The view camera: enabled, active, no target texture, highest priority.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        // only cameras that are enabled and active are in the roster, so this walks a handful, not the scene
        foreach (var cam in world.CameraRoster.Snapshot())
            if (cam.TargetTexture == null && !cam.IsDestroyed && (best == null || cam.Priority > best.Priority))
                best = cam;
        return best;
    }

    public override void OnEnable()
    {
        World.CameraRoster.Add(this);
        World.Drawables.Add(this);
    }

    public override void OnDisable()
    {
        World.CameraRoster.Remove(this);
        World.Drawables.Remove(this);
    }

    /// <summary>Pixels of what this camera draws: its target texture, or the window.</summary>
    public Vector2 PixelSize => TargetTexture != null ? new Vector2(TargetTexture.Width, TargetTexture.Height) : World.UI.ScreenSize;

    /// <summary>World to camera space (camera looking down -Z); the object's scale is left out.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathUtil.Deg2Rad, ViewAspect, NearClip, FarClip);

    /// <summary>
    /// The ray from the camera through a pixel of what it draws (y down, as touches are), starting at the camera.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var size = PixelSize;
        var viewport = size.X > 0f && size.Y > 0f ? new Vector2(pixel.X / size.X, 1f - pixel.Y / size.Y) : new Vector2(0.5f, 0.5f);
        return ViewportPointToRay(viewport);
    }

    /// <summary>The ray through a viewport point: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * ViewAspect, (viewport.Y * 2f - 1f) * tan, -1f);
        return new Ray(Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <summary>
    /// A world point in viewport terms: x and y from 0 to 1 across the view (y up; outside 0..1 is off the edge)
    /// and z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = -local.Z;
        if (MathF.Abs(depth) < 1e-6f)
            return new Vector3(0.5f, 0.5f, 0f);
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        var x = local.X / (depth * tan * ViewAspect);
        var y = local.Y / (depth * tan);
        return new Vector3((x + 1f) / 2f, (y + 1f) / 2f, depth);
    }

    /// <summary>The same in pixels of what the camera draws (y down); z stays the distance.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var v = WorldToViewportPoint(point);
        var size = PixelSize;
        return new Vector3(v.X * size.X, (1f - v.Y) * size.Y, v.Z);
    }

    private float ViewAspect
    {
        get
        {
            var size = PixelSize;
            return size.X > 0f && size.Y > 0f ? size.X / size.Y : Aspect;
        }
    }
}
