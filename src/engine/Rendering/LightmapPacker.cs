using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// Lays the charts of static renderers out on light-map pages: the charts of one call tallest first, each as low on
/// the page as it fits and then as far left (the page's filled part kept as a skyline), a new page when none fits.
/// A placement is a page and the scale and offset that take the chart's own texture coordinates (0..1 over the
/// chart) to the page's. The pages' texels are baked later (<see cref="LightBake"/>).
/// </summary>
public sealed class LightmapPacker
{
    private readonly List<Lightmap> pages = new();
    private readonly string name;
    // the top of the filled part of each page: segments from left to right, each its x, width and height
    private readonly List<List<(int X, int Width, int Y)>> skylines = new();

    public LightmapPacker(float texelSize, int pageSize = 1024, string name = "Lightmap")
    {
        if (!(texelSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(texelSize));
        if (pageSize < 2)
            throw new ArgumentOutOfRangeException(nameof(pageSize));
        TexelSize = texelSize;
        PageSize = pageSize;
        this.name = name;
    }

    public float TexelSize { get; }
    public int PageSize { get; }
    public IReadOnlyList<Lightmap> Pages => pages;

    /// <summary>A renderer the bake can light: static, with a material, and flat faces to lay out.</summary>
    public static bool Takes(MeshRenderer r) =>
        r is { Static: true, Mesh: not null, Material: not null } && LightmapCharts.Faces(r.Mesh.Shape).Count > 0;

    /// <summary>The chart a renderer has, or would have, on pages of this texel size.</summary>
    public LightmapChart ChartOf(MeshRenderer r) =>
        LightmapCharts.Layout(r.Mesh.Shape, r.Transform.LocalToWorld, TexelSize) ?? throw new ArgumentException("a renderer the bake does not take", nameof(r));

    /// <summary>
    /// Places every renderer the bake can light, and gives each its page's index in <paramref name="into"/> (the page is
    /// added there the first time) and its scale and offset. Returns the renderers placed, in the order given.
    /// </summary>
    public List<MeshRenderer> PlaceInto(IEnumerable<MeshRenderer> renderers, List<Lightmap> into)
    {
        var placed = new List<MeshRenderer>();
        foreach (var (r, page, scaleOffset) in Place(renderers))
        {
            var index = into.IndexOf(page);
            if (index < 0)
            {
                index = into.Count;
                into.Add(page);
            }
            r.LightmapIndex = index;
            r.LightmapScaleOffset = scaleOffset;
            placed.Add(r);
        }
        return placed;
    }

    /// <summary>Places every renderer the bake can light, without touching it: its page and its scale and offset.</summary>
    public List<(MeshRenderer Renderer, Lightmap Page, Vector4 ScaleOffset)> Place(IEnumerable<MeshRenderer> renderers)
    {
        var charts = renderers.Where(Takes).Select(r => (Renderer: r, Chart: ChartOf(r))).ToList();
        var order = Enumerable.Range(0, charts.Count).OrderByDescending(i => charts[i].Chart.Height).ThenBy(i => i);
        var placements = new (MeshRenderer, Lightmap, Vector4)[charts.Count];
        foreach (var i in order)
        {
            var (r, chart) = charts[i];
            var (page, px, py) = Room(chart.Width, chart.Height);
            placements[i] = (r, page, new Vector4(chart.Width / (float)PageSize, chart.Height / (float)PageSize,
                px / (float)PageSize, py / (float)PageSize));
        }
        return placements.ToList();
    }

    private (Lightmap Page, int X, int Y) Room(int width, int height)
    {
        if (width > PageSize || height > PageSize)
            throw new InvalidOperationException($"a chart of {width} × {height} texels does not fit a light-map page of {PageSize}");
        // a small chart still fills a gap in an earlier page
        for (var p = 0; p < pages.Count; p++)
            if (TryFit(skylines[p], width, height, out var at))
            {
                Fill(skylines[p], at.X, width, at.Y + height);
                return (pages[p], at.X, at.Y);
            }
        pages.Add(new Lightmap($"{name}{pages.Count}", PageSize, PageSize, TexelSize));
        skylines.Add(new List<(int X, int Width, int Y)> { (0, PageSize, 0) });
        Fill(skylines[^1], 0, width, height);
        return (pages[^1], 0, 0);
    }

    private bool TryFit(List<(int X, int Width, int Y)> skyline, int width, int height, out (int X, int Y) at)
    {
        at = default;
        var best = int.MaxValue;
        for (var i = 0; i < skyline.Count; i++)
        {
            var x = skyline[i].X;
            if (x + width > PageSize)
                break;
            // the highest segment under the chart's width is what it rests on
            var y = 0;
            for (var j = i; j < skyline.Count && skyline[j].X < x + width; j++)
                y = Math.Max(y, skyline[j].Y);
            if (y + height <= PageSize && y < best)
            {
                best = y;
                at = (x, y);
            }
        }
        return best != int.MaxValue;
    }

    private static void Fill(List<(int X, int Width, int Y)> skyline, int x, int width, int top)
    {
        var end = x + width;
        var next = new List<(int X, int Width, int Y)>(skyline.Count + 2);
        var placed = false;
        foreach (var (sx, sw, sy) in skyline)
        {
            var send = sx + sw;
            if (send <= x || sx >= end)
            {
                next.Add((sx, sw, sy));
                continue;
            }
            // the parts of a covered segment left and right of the chart stay as they were
            if (sx < x)
                next.Add((sx, x - sx, sy));
            if (!placed)
                next.Add((x, width, top));
            placed = true;
            if (send > end)
                next.Add((end, send - end, sy));
        }
        skyline.Clear();
        // neighbours of one height become one segment
        foreach (var seg in next)
        {
            if (skyline.Count > 0 && skyline[^1].Y == seg.Y)
                skyline[^1] = (skyline[^1].X, skyline[^1].Width + seg.Width, seg.Y);
            else
                skyline.Add(seg);
        }
    }
}
