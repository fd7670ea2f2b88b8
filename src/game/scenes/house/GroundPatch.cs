namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Covers a rectangle of open ground with walkable slabs, leaving holes where the house, the garage, the
/// porches and the pond stand: the plane is cut on every hole edge and neighbouring free cells of a row are
/// merged, so a handful of slabs do the work.
/// </summary>
public static class GroundPatch
{
    public static int Fill(HouseContext kit, GameObject parent, string name, GroundRect area, IReadOnlyList<GroundRect> holes, float top, string tag,
        Material material, float thickness = 0.3f)
    {
        var xs = Cuts(area.X0, area.X1, holes.SelectMany(h => new[] { h.X0, h.X1 }));
        var zs = Cuts(area.Z0, area.Z1, holes.SelectMany(h => new[] { h.Z0, h.Z1 }));
        var count = 0;
        for (var j = 0; j < zs.Count - 1; j++)
        {
            var zm = (zs[j] + zs[j + 1]) / 2f;
            var i = 0;
            while (i < xs.Count - 1)
            {
                if (holes.Any(h => h.Covers((xs[i] + xs[i + 1]) / 2f, zm)))
                {
                    i++;
                    continue;
                }
                var start = i;
                while (i < xs.Count - 1 && !holes.Any(h => h.Covers((xs[i] + xs[i + 1]) / 2f, zm)))
                    i++;
                kit.Floor(name, parent, xs[start], xs[i], zs[j], zs[j + 1], top, tag, material, thickness);
                count++;
            }
        }
        return count;
    }

    private static List<float> Cuts(float from, float to, IEnumerable<float> edges) =>
        edges.Where(e => e > from && e < to).Append(from).Append(to).Distinct().OrderBy(e => e).ToList();
}
