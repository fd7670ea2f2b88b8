using System.Diagnostics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;

namespace FiveDays.Engine.Bench;

/// <summary>
/// Navigation in the 3,000-collider house: the bake (made anew, and taken again from the one kept for the
/// scene), one path query between two random places, and a 60 Hz frame with both enemies hunting a runner, each
/// setting its destination every physics step.
/// </summary>
internal sealed class NavigationFigure : IFigure
{
    public void Run(BenchReport report)
    {
        // a first house only warms the runtime up; the second's first bake is the one a new scene pays
        new HouseFixture(new World(seed: 1)).World.Navigation.Bake();
        var house = new HouseFixture(new World(seed: 1));
        var nav = house.World.Navigation;
        var fresh = Stopwatch.StartNew();
        nav.Bake();
        report.Add("nav_bake_ms", fresh.Elapsed.TotalMilliseconds, 1);
        report.Add("nav_bake_kept_ms", BenchReport.MedianMs(nav.Bake, rounds: 3), 1);
        report.Add("nav_walkable_cells", nav.WalkableCellCount, 0);
        report.Add("nav_regions", nav.RegionCount, 0);

        var places = new List<Vector3>();
        while (places.Count < 200)
            if (nav.SamplePosition(house.PointInRoom(0.5f), out var hit, 1f))
                places.Add(hit.Position);
        var corners = new List<Vector3>();
        var next = 0;
        var pathMs = BenchReport.MedianMs(() =>
        {
            for (var i = 0; i < 100; i++, next = (next + 2) % places.Count)
                nav.CalculatePath(places[next], places[next + 1], corners);
        });
        report.Add("nav_path_query_us", pathMs * 10.0, 1);

        // the chase keeps to the largest set of places that reach each other (the fixture's furniture shuts many rooms off)
        var ground = places.Take(40)
            .Select(a => places.Where(p => nav.CalculatePath(a, p, corners, out var complete) && complete).ToList())
            .MaxBy(l => l.Count)!;
        report.Add("nav_hunt_places", ground.Count, 0);
        var runner = house.World.CreateObject("Player").AddComponent<Runner>();
        runner.Transform.Position = ground[0];
        runner.Route = ground;
        for (var i = 0; i < 2; i++)
        {
            var enemy = house.World.CreateObject(i == 0 ? "HagvorParent" : "BrumlekParent");
            enemy.Transform.Position = ground[ground.Count / 2 + i];
            var agent = enemy.AddComponent<NavMeshAgent>();
            agent.Speed = 4.3f;
            agent.StoppingDistance = 2f;
            enemy.AddComponent<Hunter>().Prey = runner.Transform;
        }
        var hunters = house.World.FindObjectsOfType<NavMeshAgent>();
        var frames = 60 * 30;
        var times = new double[frames];
        for (var i = 0; i < 120; i++)
            house.World.Step(1f / 60f);
        var walked = 0f;
        for (var i = 0; i < frames; i++)
        {
            var before = hunters.Select(h => h.Transform.Position).ToArray();
            var start = Stopwatch.GetTimestamp();
            house.World.Step(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            for (var h = 0; h < hunters.Count; h++)
                walked += Vector3.Distance(before[h], hunters[h].Transform.Position);
        }
        report.Add("nav_hunt_frame_mean_ms", times.Average(), 4);
        // proof that they hunted: metres walked by both over the 30 s
        report.Add("nav_hunt_walked_m", walked, 0);
        Array.Sort(times);
        report.Add("nav_hunt_frame_p99_ms", times[frames * 99 / 100], 4);
    }

    /// <summary>Runs from place to place along the surface at 5 m/s.</summary>
    private sealed class Runner : Component
    {
        private readonly List<Vector3> path = new();
        private int leg;
        private int corner;

        public List<Vector3> Route { get; set; } = null!;

        public override void Update()
        {
            var step = 5f * Time.DeltaTime;
            while (step > 0f)
            {
                if (corner >= path.Count)
                {
                    leg = (leg + 1) % Route.Count;
                    World.Navigation.CalculatePath(Transform.Position, Route[leg], path);
                    corner = 0;
                    if (path.Count == 0)
                        return;
                }
                var to = path[corner];
                var d = Vector3.Distance(Transform.Position, to);
                if (d <= step)
                {
                    Transform.Position = to;
                    step -= d;
                    corner++;
                }
                else
                {
                    Transform.Position += (to - Transform.Position) / d * step;
                    step = 0f;
                }
            }
        }
    }

    /// <summary>Sets its agent's destination to the prey every physics step, as the brains do while they chase.</summary>
    private sealed class Hunter : Component
    {
        private NavMeshAgent agent = null!;

        public Transform Prey { get; set; } = null!;

        public override void Start() => agent = GetComponent<NavMeshAgent>()!;

        public override void FixedUpdate() => agent.SetDestination(Prey.Position + new Vector3(0f, 0.9f, 0f));
    }
}
