/*
 * Works out both texture offsets each frame from the clock instead of adding them up, so it keeps
 * no state.
 */
namespace FiveDays.Game.Machinery;

/// <summary>The pond surface sways back and forth; the pipe water runs.</summary>
public sealed class WaterMovement : Component
{
    public MeshRenderer waterSurface = null!;
    public MeshRenderer pipeWater = null!;

    public override void Update()
    {
        var t = Time.Time;
        var p = 0.05f * PingPong(0.2f * t, 1f);
        if (waterSurface.Material is { } surface)
            surface.TextureOffset = new Vector2(p, p);
        if (pipeWater.Material is { } pipe)
            pipe.TextureOffset = new Vector2(0.2f * t % 1f, 1.3f * t % 1f);
    }

    private static float PingPong(float t, float length)
    {
        // With length 1 the cycle is 2 long: t = 1.5 is past the turn and gives 2 - 1.5 = 0.5.
        var m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }
}
