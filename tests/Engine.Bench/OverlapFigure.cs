/*
 * Times sphere and box overlap queries one after the other over the same 1,000 random places,
 * drawn beforehand so that only the queries are measured.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Bench;

/// <summary>1,000 sphere and 1,000 box overlap queries in the 3,000-collider house.</summary>
internal sealed class OverlapFigure : IFigure
{
    public void Run(BenchReport report)
    {
        var house = new HouseFixture(new World(seed: 1));
        var physics = house.World.Physics;
        var points = new (Vector3 Center, float Size)[1000];
        for (var i = 0; i < points.Length; i++)
            points[i] = (house.PointInRoom(house.Range(0.3f, 2f)), house.Range(0.3f, 1.5f));

        var spheres = BenchReport.MedianMs(() =>
        {
            foreach (var (c, r) in points)
                physics.OverlapSphere(c, r);
        });
        report.Add("overlap_sphere_1000_ms", spheres);

        var rotation = MathUtil.Euler(0f, 30f, 0f);
        var boxes = BenchReport.MedianMs(() =>
        {
            // The one random size serves both shapes; here r = 1 gives a size argument of (1, 0.5,
            // 1), turned 30 degrees about Y.
            foreach (var (c, r) in points)
                physics.OverlapBox(c, new Vector3(r, r * 0.5f, r), rotation);
        });
        report.Add("overlap_box_1000_ms", boxes);
    }
}
