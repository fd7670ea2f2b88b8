using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Tests.Navigation;

namespace FiveDays.Engine.Tests.Rendering;

/// <summary>The development lines: what components draw, how long it is shown, and what it costs.</summary>
public class DebugDrawTests
{
    /// <summary>A ray as long as its step's number in each physics step, and a line up in each frame.</summary>
    private sealed class Drawer : Component
    {
        public int Steps;

        public override void FixedUpdate() => World.DebugDraw.DrawRay(Vector3.Zero, Vector3.UnitX * ++Steps, Color.Red);

        public override void Update() => World.DebugDraw.DrawLine(Vector3.Zero, Vector3.UnitY, Color.White);
    }

    private static (World World, Drawer Drawer) Drawing(bool on)
    {
        var world = new World(seed: 1);
        world.DebugDraw.Enabled = on;
        var drawer = world.CreateObject("Drawer").AddComponent<Drawer>();
        return (world, drawer);
    }

    [Fact]
    public void SwitchedOffItKeepsNothingAndSwitchingItOffForgetsWhatWasDrawn()
    {
        var (world, drawer) = Drawing(on: false);
        world.RunFor(0.5f);
        Assert.True(drawer.Steps > 20);
        Assert.Empty(world.DebugDraw.Lines);

        world.DebugDraw.Enabled = true;
        world.Step(Clock.FixedStep);
        Assert.Equal(2, world.DebugDraw.Lines.Count());
        world.DebugDraw.Enabled = false;
        Assert.Empty(world.DebugDraw.Lines);
    }

    [Fact]
    public void AFramesLinesLastThatFrameAndAPhysicsStepsLastUntilTheNextStep()
    {
        var (world, _) = Drawing(on: true);
        float StepRay() => Assert.Single(world.DebugDraw.StepLines).To.X;

        world.Step(Clock.FixedStep);
        Assert.Equal(1f, StepRay());
        Assert.Single(world.DebugDraw.FrameLines);
        // a frame too short for a physics step still shows the last step's lines, and only its own frame's line
        world.Step(0.005f);
        Assert.Equal(1f, StepRay());
        Assert.Single(world.DebugDraw.FrameLines);
        world.Step(Clock.FixedStep);
        Assert.Equal(2f, StepRay());
        // two steps in one frame: what the last one drew
        world.Step(2f * Clock.FixedStep);
        Assert.Equal(4f, StepRay());
        // paused, the last step's lines stay
        world.Time.TimeScale = 0f;
        world.RunFor(0.2f);
        Assert.Equal(4f, StepRay());
        Assert.Equal(Color.Red, world.DebugDraw.StepLines[0].Color);
        Assert.Equal(new DebugLine(Vector3.Zero, Vector3.UnitY, Color.White), Assert.Single(world.DebugDraw.FrameLines));
    }

    [Fact]
    public void CirclesAndMarkersAreDrawnAsLines()
    {
        var world = new World(seed: 1);
        world.DebugDraw.Enabled = true;
        var center = new Vector3(1f, 2f, 3f);
        world.DebugDraw.DrawCircle(center, 0.5f, 30, Color.Red);
        var circle = world.DebugDraw.FrameLines.ToList();
        Assert.Equal(30, circle.Count);
        for (var i = 0; i < circle.Count; i++)
        {
            Assert.Equal(0.5f, Vector3.Distance(center, circle[i].From), 4);
            Assert.Equal(2f, circle[i].To.Y, 4);
            // a closed ring of equal pieces
            Assert.True(Vector3.Distance(circle[i].To, circle[(i + 1) % circle.Count].From) < 1e-4f);
            Assert.Equal(2f * 0.5f * MathF.Sin(MathF.PI / 30f), Vector3.Distance(circle[i].From, circle[i].To), 4);
        }

        world.Step(1f / 60f);
        var at = new Vector3(-2f, 0.5f, 4f);
        world.DebugDraw.DrawMarker(at, 0.4f, Color.White);
        var marker = world.DebugDraw.FrameLines.ToList();
        Assert.Equal(3, marker.Count);
        Assert.All(marker, l => Assert.True(Vector3.Distance((l.From + l.To) / 2f, at) < 1e-5f));
        Assert.All(marker, l => Assert.Equal(0.4f, Vector3.Distance(l.From, l.To), 5));
        Assert.Equal(new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }, marker.Select(l => Vector3.Normalize(l.To - l.From)));
    }

    [Fact]
    public void ASceneLoadForgetsTheOldScenesLines()
    {
        var world = new World(seed: 1);
        world.DebugDraw.Enabled = true;
        world.Scenes.Register("A", w => w.CreateObject("Drawer").AddComponent<Drawer>());
        world.Scenes.Register("B", _ => { });
        world.Start("A");
        world.Step(Clock.FixedStep);
        Assert.Equal(2, world.DebugDraw.Lines.Count());
        world.LoadScene("B");
        world.Step(Clock.FixedStep);
        Assert.Empty(world.DebugDraw.Lines);
    }

    /// <summary>Each frame: the nearest edge of the test house's floor, a circle of that radius, a marker and a ray in each step.</summary>
    private sealed class Measurer : Component
    {
        public float Radius;

        public override void FixedUpdate() => World.DebugDraw.DrawRay(Transform.Position, Vector3.UnitX, Color.Red);

        public override void Update()
        {
            if (World.Navigation.FindClosestEdge(Transform.Position, out var edge))
                Radius = edge.Distance;
            World.DebugDraw.DrawCircle(Transform.Position, Radius, 30, Color.Red);
            World.DebugDraw.DrawMarker(Transform.Position, 0.3f, Color.White);
        }
    }

    [Fact]
    public void DrawingAndMeasuringFrameAfterFrameAllocatesNothingOnceTheListsHaveGrown()
    {
        // two copies step in turn, as in the engine's steady frame test: the runtime's own odd allocation lands in
        // one copy's frame, what the drawing allocates lands in both
        var worlds = new World[2];
        for (var c = 0; c < 2; c++)
        {
            var world = worlds[c] = NavFixture.House();
            world.DebugDraw.Enabled = true;
            var m = world.CreateObject("Measurer");
            m.Transform.Position = new Vector3(4f, 0f, 6f);
            m.AddComponent<Measurer>();
            world.Navigation.Bake();
        }
        for (var i = 0; i < 300; i++)
            foreach (var w in worlds)
                w.Step(1f / 60f);
        var allocating = 0;
        var bytes = new long[2];
        for (var i = 0; i < 300; i++)
        {
            for (var c = 0; c < 2; c++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                worlds[c].Step(1f / 60f);
                bytes[c] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (bytes[0] > 0 && bytes[1] > 0)
                allocating++;
        }

        Assert.Equal(0, allocating);
        // the west wall's face at x 0, 4 m away, less its clearance of 0.3 m on the 0.2 m cells
        Assert.InRange(worlds[0].Objects.Find("Measurer")!.GetComponent<Measurer>()!.Radius, 3.6f, 3.8f);
        Assert.Equal(34, worlds[0].DebugDraw.Lines.Count());
    }
}
