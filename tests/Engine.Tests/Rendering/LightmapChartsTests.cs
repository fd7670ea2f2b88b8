/*
 * Checks how the faces of flat primitives are laid out as texel blocks and how the resulting
 * charts are packed onto shared light-map pages. The first tests call LightmapCharts.Layout alone,
 * with a placement matrix and a texel size, and look at block sizes, gaps and corner texels. The
 * later ones hand a world's renderers to a LightmapPacker, whose PlaceInto gives the static ones a
 * LightmapIndex and a LightmapScaleOffset and adds its pages to the caller's list. Overlap is the
 * rectangle test that both halves use.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Rendering;

/// <summary>Where the flat primitives' faces lie in a light map, and how the charts share the pages.</summary>
public class LightmapChartsTests
{
    /// <summary>
    /// The other two rows are the ends of the range: 0.05 m is a quarter of a step but still gets
    /// two texels, one for each end, and 100 m would take 501 texels and is held at MaxFaceTexels.
    /// </summary>
    [Theory]
    // a face gets a texel every 0.2 m with its corners on texel centres: 2 m is ten steps, eleven texels
    [InlineData(2f, 11)]
    [InlineData(0.05f, 2)]
    [InlineData(100f, LightmapCharts.MaxFaceTexels)]
    public void AFaceHasATexelEveryTexelSizeOfItsPlacedLength(float metres, int texels)
    {
        // Distances between texels are compared, not X or Y offsets, because a face taller than
        // wide is turned in its block, as this one is at 0.05 m.
        var chart = LightmapCharts.Layout(PrimitiveShape.Cube, Matrix4x4.CreateScale(metres, 1f, 1f), 0.2f)!;
        // the face looking along +Z runs along x, 1 m up; from corner to corner along each is one texel less
        Assert.Equal(texels - 1, Vector2.Distance(chart.Texel(2, 1f, 0f), chart.Texel(2, 0f, 0f)), 3);
        // The other edge stays 1 m long: five steps of 0.2 m.
        Assert.Equal(5f, Vector2.Distance(chart.Texel(2, 0f, 1f), chart.Texel(2, 0f, 0f)), 3);
        // a face lies wide in its block, whichever way it stands
        Assert.All(chart.Blocks, b => Assert.True(b.Width >= b.Height, $"{b}"));
    }

    /// <summary>
    /// The 0.04 m post and the 0.12 m panel have edges shorter than one 0.2 m step, where the
    /// minimum of two texels decides the block's size.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3> Placements => new()
    {
        { PrimitiveShape.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Cube, new Vector3(6f, 2.6f, 0.12f) },
        { PrimitiveShape.Cube, new Vector3(0.04f, 0.44f, 0.04f) },
        { PrimitiveShape.Plane, new Vector3(4f, 1f, 3f) },
        { PrimitiveShape.Quad, new Vector3(1.2f, 0.8f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AChartsFacesLieApartInsideIt(PrimitiveShape shape, Vector3 scale)
    {
        // The yaw leaves the edge lengths as they are but spreads them over several entries of the
        // matrix, so they cannot be read off its diagonal.
        var chart = LightmapCharts.Layout(shape, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0f, 0f), 0.2f)!;
        Assert.Equal(LightmapCharts.Faces(shape).Count, chart.Blocks.Count);
        foreach (var b in chart.Blocks)
            Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.Width <= chart.Width && b.Y + b.Height <= chart.Height, $"{b} outside {chart.Width} × {chart.Height}");
        for (var i = 0; i < chart.Blocks.Count; i++)
            for (var j = i + 1; j < chart.Blocks.Count; j++)
                Assert.False(Overlap(chart.Blocks[i], chart.Blocks[j]), $"{chart.Blocks[i]} and {chart.Blocks[j]}");
        // a face's corners are its block's corner texel centres
        var first = chart.Blocks[0];
        // Half a texel in from the block's edge is a texel centre. A block at 0 that is 11 texels
        // wide has its corners at 0.5 and 10.5, ten steps apart.
        Assert.Equal(new Vector2(first.X + 0.5f, first.Y + 0.5f), chart.Texel(0, 0f, 0f));
        Assert.Equal(new Vector2(first.X + first.Width - 0.5f, first.Y + first.Height - 0.5f), chart.Texel(0, 1f, 1f));
    }

    [Fact]
    public void RoundShapesHaveNoChart()
    {
        // Layout answers null instead of throwing, so callers have to test for it. Custom is
        // refused too, although a joined mesh of flat boxes has that shape.
        foreach (var shape in new[] { PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone, PrimitiveShape.Custom })
            Assert.Null(LightmapCharts.Layout(shape, Matrix4x4.Identity, 0.2f));
    }

    /// <summary>
    /// The comparisons are strict, so blocks that only share an edge do not overlap: 0..4 and 4..8
    /// fail at 4 &lt; 4.
    /// </summary>
    private static bool Overlap(LightmapBlock a, LightmapBlock b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void ChartsShareAPageWithoutOverlappingAndAFullPageStartsTheNext()
    {
        var world = new World(seed: 1);
        var boxes = new List<MeshRenderer>();
        // Widths repeat every 7 boxes (0.5 to 2.9 m) and heights every 3 (0.3 to 2.3 m), which
        // gives 21 different sizes, enough in all to overflow one 128 × 128 page.
        for (var i = 0; i < 60; i++)
        {
            var go = world.CreateObject("Box");
            go.Transform.LocalScale = new Vector3(0.5f + i % 7 * 0.4f, 0.3f + i % 3, 0.5f);
            var r = go.AddComponent<MeshRenderer>();
            r.Static = true;
            r.Material = new Material(Color.White);
            boxes.Add(r);
        }
        // Static is left unset here, so the packer has to pass this renderer by and leave its
        // index at -1.
        var moving = world.CreateObject("Ball").AddComponent<MeshRenderer>();
        moving.Material = new Material(Color.White);
        var list = new List<Lightmap>();
        var packer = new LightmapPacker(0.2f, 128);
        var placed = packer.PlaceInto(boxes.Append(moving), list);

        // The sequences are compared in order, so the placed renderers must come back in the order
        // they were given.
        Assert.Equal(boxes, placed);
        Assert.Equal(-1, moving.LightmapIndex);
        Assert.True(list.Count > 1, $"{list.Count} pages");
        Assert.Equal(packer.Pages.ToHashSet(), list.ToHashSet());
        var rects = boxes.Select(r =>
        {
            // Z and W hold the chart's corner as a fraction of the page, so times 128 they are
            // texels, rounded because a float product can land just beside the whole number. X and
            // Y hold its size the same way: 32 texels give 0.25.
            var s = r.LightmapScaleOffset;
            var chart = packer.ChartOf(r);
            var block = new LightmapBlock((int)MathF.Round(s.Z * 128), (int)MathF.Round(s.W * 128), chart.Width, chart.Height);
            Assert.Equal(chart.Width / 128f, s.X, 5);
            Assert.Equal(chart.Height / 128f, s.Y, 5);
            Assert.True(block.X + block.Width <= 128 && block.Y + block.Height <= 128);
            return (r.LightmapIndex, block);
        }).ToList();
        // The same rectangle may be used on two pages; only boxes with one index can collide.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].LightmapIndex == rects[j].LightmapIndex && Overlap(rects[i].block, rects[j].block), $"boxes {i} and {j}");
    }

    [Fact]
    public void APageAlreadyInTheListKeepsItsPlace()
    {
        var world = new World(seed: 1);
        MeshRenderer Box()
        {
            var r = world.CreateObject("Box").AddComponent<MeshRenderer>();
            r.Static = true;
            r.Material = new Material(Color.White);
            return r;
        }
        // One packer serves both calls and keeps its page between them, so the second box goes
        // onto the page already listed. That page stays at index 1, behind the other one at 0, and
        // is not added twice.
        var packer = new LightmapPacker(0.2f, 256);
        var other = new Lightmap("Other", 4, 4, 0.2f);
        var list = new List<Lightmap> { other };
        var a = Box();
        packer.PlaceInto(new[] { a }, list);
        var b = Box();
        packer.PlaceInto(new[] { b }, list);
        Assert.Equal(new[] { other, packer.Pages[0] }, list);
        Assert.Equal(1, a.LightmapIndex);
        Assert.Equal(1, b.LightmapIndex);
        // Both boxes have the same size, so a different scale and offset means a different spot on
        // the page.
        Assert.NotEqual(a.LightmapScaleOffset, b.LightmapScaleOffset);
    }
}
