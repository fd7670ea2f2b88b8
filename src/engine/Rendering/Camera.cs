using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

/// <summary>The enabled camera with the highest priority draws the view; one with a target texture draws into it.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 100f;
    public int Priority { get; set; }
    public RenderTexture TargetTexture { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Set by the host each frame: width over height of what this camera draws.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>The view camera: enabled, active, no target texture, highest priority.</summary>
    public static Camera Main(World world)
    {
        Camera best = null;
        foreach (var cam in world.FindObjectsOfType<Camera>())
            if (cam.Enabled && cam.TargetTexture == null && (best == null || cam.Priority > best.Priority))
                best = cam;
        return best;
    }
}
