using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Chooses the lights one draw gets: directional lights first, then the point and spot lights that reach its box,
/// nearest first, up to the shader's limit. A house has many lamps but a box is lit by a few.
/// <para>
/// Given the eye, lights near the eye count as nearer too, and a light that the box lies between it and the eye
/// (below a floor the eye stands over, behind a wall the eye stands before) comes last: it lights only the side the
/// eye cannot see. A merged stretch of floor or wall holds several lamps within reach, and the nearest to it are
/// often those of the room below or behind it; the lamps of the room the player stands in are those he sees it by.
/// </para>
/// </summary>
public sealed class LightPicker
{
    /// <summary>How much a metre between the light and the eye weighs against a metre between the light and the box.</summary>
    public const float EyeWeight = 0.5f;

    private const float FarSide = 1000f;

    private readonly List<(float Score, LightInfo Light)> scratch = new();
    private readonly List<LightInfo> picked = new();

    public IReadOnlyList<LightInfo> Pick(IReadOnlyList<LightInfo> candidates, Vector3 min, Vector3 max, int limit = LitShader.MaxLights,
        Vector3? eye = null)
    {
        picked.Clear();
        scratch.Clear();
        // by index: a foreach over the list's interface would allocate at every draw
        for (var i = 0; i < candidates.Count; i++)
        {
            var l = candidates[i];
            if (l.Kind == LightKind.Directional)
            {
                if (picked.Count < limit)
                    picked.Add(l);
                continue;
            }
            var closest = Vector3.Clamp(l.Position, min, max);
            var d = Vector3.Distance(closest, l.Position);
            if (d > l.Range)
                continue;
            if (eye is { } e)
                d += EyeWeight * Vector3.Distance(e, l.Position) + (Between(e, l.Position, min, max) ? FarSide : 0f);
            scratch.Add((d, l));
        }
        scratch.Sort((a, b) => a.Score.CompareTo(b.Score));
        foreach (var (_, l) in scratch)
        {
            if (picked.Count >= limit)
                break;
            picked.Add(l);
        }
        return picked;
    }

    /// <summary>The box lies wholly between the two points along one of the axes.</summary>
    private static bool Between(Vector3 a, Vector3 b, Vector3 min, Vector3 max) =>
        Apart(a.X, b.X, min.X, max.X) || Apart(a.Y, b.Y, min.Y, max.Y) || Apart(a.Z, b.Z, min.Z, max.Z);

    private static bool Apart(float a, float b, float min, float max) => (a > max && b < min) || (a < min && b > max);
}
