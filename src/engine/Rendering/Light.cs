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

    /// <summary>
    /// A lamp that never switches or moves: its light on the static surfaces is baked into their light maps, so the
    /// host lights only what moves with it live. Switching it off later leaves its baked light where it was.
    /// </summary>
    public bool Baked { get; set; }

    public override void OnEnable() => World.Drawables.Add(this);
    public override void OnDisable() => World.Drawables.Remove(this);
}
