using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// The development aid on both old people's door probes, in the hunt arena (built by the house's enemy builder): with
/// the debug lines on, each physics step shows the probe's 3 m ray in green and traces whatever it meets.
/// </summary>
public sealed class DoorProbeAidTests
{
    private static int Traces(World world) => world.Log.History.Count(l => l.Text == "There is something in front of the object!");

    /// <summary>A board standing across her probe's ray, <paramref name="metres"/> ahead of it.</summary>
    private static GameObject BoardAhead(HuntArena arena, float metres, string tag)
    {
        var probe = arena.Her.doorRay.Transform;
        var board = arena.World.CreateObject("Board");
        board.Tag = tag;
        board.Transform.Position = probe.Position + probe.Forward * (metres + 0.05f);
        board.Transform.Rotation = probe.Rotation;
        board.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
        return board;
    }

    [Fact]
    public void EachProbeShowsItsRayAndTracesWhatItMeetsOnlyWhileTheDebugLinesAreOn()
    {
        var arena = new HuntArena();
        BoardAhead(arena, 2f, Tags.InnerdoorClosed);
        var world = arena.World;
        world.Step(Clock.FixedStep);
        Assert.Empty(world.DebugDraw.Lines);
        Assert.Equal(0, Traces(world));

        world.DebugDraw.Enabled = true;
        var before = Traces(world);
        world.Step(Clock.FixedStep);
        // one trace a step, hers: nothing stands in front of him
        Assert.Equal(before + 1, Traces(world));
        var green = world.DebugDraw.Lines.Where(l => l.Color == new Color(0f, 1f, 0f)).ToList();
        Assert.Equal(2, green.Count);
        foreach (var brain in new EnemyAI[] { arena.Her, arena.Him })
        {
            var probe = brain.doorRay.Transform;
            var line = Assert.Single(green, l => Vector3.Distance(l.From, probe.Position) < 1e-4f);
            Assert.True(Vector3.Distance(probe.Position + probe.Forward * 3f, line.To) < 1e-4f, $"{brain.Name}'s ray ends at {line.To}");
        }

        world.DebugDraw.Enabled = false;
        before = Traces(world);
        world.RunFor(0.2f);
        Assert.Equal(before, Traces(world));
        Assert.Empty(world.DebugDraw.Lines);
    }

    [Theory]
    [InlineData("innerdoorClosed", 2.9f, true)] // every real door's tag differs from the lower-case one it compares
    [InlineData("Untagged", 1f, true)]
    [InlineData("innerdoorclosed", 1f, false)]
    [InlineData("innerdoorClosed", 3.1f, false)] // beyond the ray's 3 m
    public void TheTraceComesForAnythingButTheLowerCaseDoorTagWithinThreeMetres(string tag, float metres, bool traced)
    {
        var arena = new HuntArena();
        BoardAhead(arena, metres, tag);
        arena.World.DebugDraw.Enabled = true;
        var before = Traces(arena.World);
        arena.World.RunFor(0.2f);
        Assert.Equal(traced, Traces(arena.World) > before);
    }
}
