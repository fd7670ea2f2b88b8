using System.Diagnostics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Bench;

/// <summary>
/// Frames of 0.02 s (one physics step each) in the 3,000-collider house: at rest, and busy, with two character
/// bodies walking and casting eight rays a step each, and thirty crates of which one is knocked every step.
/// </summary>
internal sealed class BusyStepFigure : IFigure
{
    public void Run(BenchReport report)
    {
        var house = new HouseFixture(new World(seed: 1));
        var world = house.World;
        world.Step(0.02f);
        report.Add("house_frame_at_rest_ms", Frames(world, 200));

        for (var i = 0; i < 2; i++)
        {
            var go = world.CreateObject("Walker");
            go.Transform.Position = house.PointInRoom(0.05f);
            var cc = go.AddComponent<CharacterController>();
            cc.Height = 1.8f;
            cc.Radius = 0.4f;
            cc.Center = new Vector3(0f, 0.9f, 0f);
            var walker = go.AddComponent<Walker>();
            walker.Body = cc;
            walker.House = house;
        }
        var crates = new List<Rigidbody>();
        for (var i = 0; i < 30; i++)
        {
            var go = world.CreateObject("Crate");
            go.Transform.Position = house.PointInRoom(house.Range(0.5f, 2f));
            go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.3f, 0.5f);
            crates.Add(go.AddComponent<Rigidbody>());
        }
        var next = 0;
        // a second of real time first, so the runtime has compiled the hot paths fully
        var warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalMilliseconds < 1000)
        {
            crates[next++ % crates.Count].AddForce(house.FlatDirection() * 3f + Vector3.UnitY, ForceMode.VelocityChange);
            world.Step(0.02f);
        }
        var busy = new double[500];
        for (var i = 0; i < busy.Length; i++)
        {
            crates[next++ % crates.Count].AddForce(house.FlatDirection() * 3f + Vector3.UnitY, ForceMode.VelocityChange);
            var start = Stopwatch.GetTimestamp();
            world.Step(0.02f);
            busy[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(busy);
        report.Add("house_frame_busy_ms", busy[busy.Length / 2]);
    }

    private static double Frames(World world, int count)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(0.02f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[count / 2];
    }

    /// <summary>Walks like an enemy or the player: a move with gravity each step, and the probes they cast.</summary>
    private sealed class Walker : Component
    {
        public CharacterController Body = null!;
        public HouseFixture House = null!;
        private Vector3 heading = Vector3.UnitX;

        public override void FixedUpdate()
        {
            if ((Body.LastFlags & CollisionFlags.Sides) != 0)
                heading = Vector3.Normalize(MathUtil.Flat(House.FlatDirection()));
            Body.Move((heading * 4f + World.Physics.Gravity) * Time.DeltaTime);
            var eye = Transform.Position + new Vector3(0f, 1.6f, 0f);
            var physics = World.Physics;
            physics.Raycast(eye, heading, 3f);
            physics.Raycast(eye, heading + Transform.Right, 3f);
            physics.Raycast(eye, heading - Transform.Right, 3f);
            physics.Raycast(eye, -Vector3.UnitY, 5f);
            physics.Linecast(eye, House.PointInRoom(1.5f));
            physics.Raycast(eye, House.FlatDirection(), 4.5f);
            physics.Raycast(eye, House.FlatDirection(), 13f);
            physics.Raycast(eye, House.FlatDirection(), 100f);
        }
    }
}
