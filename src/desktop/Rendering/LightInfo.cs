using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// A light as the shader takes it: colour already times intensity, direction the way it shines, and whether its
/// light on the static surfaces is already in their light maps.
/// </summary>
public readonly record struct LightInfo(LightKind Kind, Vector3 Position, Vector3 Direction, Vector3 Color, float Range, float CosHalfAngle,
    bool Baked = false)
{
    public static LightInfo From(Light light)
    {
        var t = light.Transform;
        var c = light.Color;
        var half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
        return new LightInfo(light.Kind, t.Position, Vector3.Normalize(t.Forward),
            new Vector3(c.R, c.G, c.B) * MathF.Max(0f, light.Intensity), MathF.Max(0.01f, light.Range), MathF.Cos(half), light.Baked);
    }
}
