using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Chooses the lights one draw gets: directional lights first, then the point and spot lights that reach its box,
/// nearest first, up to the shader's limit. A house has many lamps but a box is lit by a few.
/// </summary>
public sealed class LightPicker
{
    private readonly List<(float Distance, LightInfo Light)> scratch = new();
    private readonly List<LightInfo> picked = new();

    public IReadOnlyList<LightInfo> Pick(IReadOnlyList<LightInfo> candidates, Vector3 min, Vector3 max, int limit = LitShader.MaxLights)
    {
        picked.Clear();
        scratch.Clear();
        foreach (var l in candidates)
        {
            if (l.Kind == LightKind.Directional)
            {
                if (picked.Count < limit)
                    picked.Add(l);
                continue;
            }
            var closest = Vector3.Clamp(l.Position, min, max);
            var d = Vector3.Distance(closest, l.Position);
            if (d <= l.Range)
                scratch.Add((d, l));
        }
        scratch.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, l) in scratch)
        {
            if (picked.Count >= limit)
                break;
            picked.Add(l);
        }
        return picked;
    }
}
