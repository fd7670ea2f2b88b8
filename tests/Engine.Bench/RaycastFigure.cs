/*
 * Times three kinds of physics query, a single raycast, a raycast for all hits and a sphere cast,
 * over one set of 1,000 rays. The rays are drawn before any timing, so the three results are
 * comparable. The collider count and the share of rays that hit are reported beside them to give
 * the times a context.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Bench;

/// <summary>
/// 1,000 rays of the kinds the enemies cast each physics step, in a 3,000-collider house: door probes (3 m ahead),
/// ground probes (5 m down), eye line casts toward a point up to 25 m away, and long sight rays.
/// </summary>
internal sealed class RaycastFigure : IFigure
{
    public void Run(BenchReport report)
    {
        var house = new HouseFixture(new World(seed: 1));
        var physics = house.World.Physics;
        var rays = new (Vector3 Origin, Vector3 Dir, float Length)[1000];
        for (var i = 0; i < rays.Length; i++)
        {
            var o = house.PointInRoom(house.Range(0.5f, 1.7f));
            // The remainder interleaves the four kinds evenly, 250 rays of each.
            rays[i] = (i % 4) switch
            {
                0 => (o, house.FlatDirection(), 3f),
                1 => (o, -Vector3.UnitY, 5f),
                2 => Toward(o, house.PointInRoom(1.2f)),
                _ => (o, house.FlatDirection(), 30f),
            };
        }
        var hits = 0;
        var ms = BenchReport.MedianMs(() =>
        {
            // Reset in each round, so the share reported below counts one round's hits and stays
            // within 0 to 1.
            hits = 0;
            foreach (var (origin, dir, length) in rays)
                if (physics.Raycast(origin, dir, out _, length))
                    hits++;
        });
        report.Add("colliders", house.Colliders, decimals: 0);
        report.Add("raycast_1000_ms", ms);
        report.Add("raycast_hit_share", hits / (double)rays.Length);

        var all = BenchReport.MedianMs(() =>
        {
            foreach (var (origin, dir, length) in rays)
                physics.RaycastAll(origin, dir, length, triggers: QueryTriggers.Collide);
        });
        report.Add("raycast_all_1000_ms", all);

        var spheres = BenchReport.MedianMs(() =>
        {
            // The cap shortens the 30 m sight rays and the longer eye lines to 10 m.
            foreach (var (origin, dir, length) in rays)
                physics.SphereCast(origin, 0.2f, dir, out _, MathF.Min(length, 10f));
        });
        report.Add("spherecast_1000_ms", spheres);
    }

    /// <summary>
    /// The ray stops at the target or at 25 m, whichever is nearer: a target 8 m away gives length
    /// 8, one 40 m away gives 25.
    /// </summary>
    private static (Vector3, Vector3, float) Toward(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var len = MathF.Min(d.Length(), 25f);
        return (from, Vector3.Normalize(d), len);
    }
}
