using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

public enum LightKind
{
    Point,
    Spot,
    Directional,
}

public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 8f;
    public float SpotAngle { get; set; } = 45f;

    public override void OnEnable() => World.Drawables.Add(this);
    public override void OnDisable() => World.Drawables.Remove(this);
}
