using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// The texels one renderer owns in a light map: a block per face, side by side. The corners of a face sit on the
/// centres of its block's corner texels, so filtering between texels never reads a neighbouring face's light and
/// the blocks need no border between them.
/// </summary>
public sealed class LightmapChart
{
    public LightmapChart(int width, int height, IReadOnlyList<LightmapBlock> blocks)
    {
        Width = width;
        Height = height;
        Blocks = blocks;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>One block per face, in the order of <see cref="LightmapCharts.Faces"/>.</summary>
    public IReadOnlyList<LightmapBlock> Blocks { get; }

    /// <summary>Where the point (a, b) of a face (each 0..1 across it) lies in the chart, in texels from its corner.</summary>
    public Vector2 Texel(int face, float a, float b)
    {
        var k = Blocks[face];
        if (k.Turned)
            (a, b) = (b, a);
        return new Vector2(k.X + 0.5f + a * (k.Width - 1), k.Y + 0.5f + b * (k.Height - 1));
    }

    /// <summary>The face's point (a, b) in texture coordinates of a light map, for a chart placed there by a scale and offset.</summary>
    public Vector2 LightmapUV(int face, float a, float b, Vector4 scaleOffset)
    {
        var t = Texel(face, a, b);
        return new Vector2(t.X / Width * scaleOffset.X + scaleOffset.Z, t.Y / Height * scaleOffset.Y + scaleOffset.W);
    }
}
