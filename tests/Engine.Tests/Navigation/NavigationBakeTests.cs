using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Tests.Navigation;

public class NavigationBakeTests
{
    [Theory]
    [InlineData(5f, 1.2f, 5f, 0f)] // above the ground floor: straight down
    [InlineData(15f, 4.5f, 8f, NavFixture.UpperY)] // above the upper floor, not the ground under it
    [InlineData(18.75f, 1.7f, 3.5f, 1.6f)] // on the stairs (step 8)
    public void SamplePositionFindsTheSurfaceNearAPoint(float x, float y, float z, float floorY)
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        Assert.True(world.Navigation.SamplePosition(new Vector3(x, y, z), out var hit, 3f));
        Assert.True(hit.Hit);
        Assert.Equal(floorY, hit.Position.Y, 2);
        Assert.Equal(Vector3.Distance(hit.Position, new Vector3(x, y, z)), hit.Distance, 3);
    }

    [Fact]
    public void SamplePositionKeepsClearOfWallsAndFailsFarFromTheSurface()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        Assert.True(world.Navigation.SamplePosition(new Vector3(10f, 0f, 2f), out var hit, 1f));
        Assert.True(MathF.Abs(hit.Position.X - 10f) >= 0.1f + world.Navigation.AgentRadius - 0.11f);
        Assert.False(world.Navigation.SamplePosition(new Vector3(50f, 0f, 50f), out hit, 5f));
        Assert.False(hit.Hit);
    }

    [Fact]
    public void DoorsAndTriggersAreNoObstaclesButOtherStaticCollidersAre()
    {
        var world = NavFixture.House();
        var trigger = NavFixture.Box(world, "EnemyTrigger", new Vector3(3f, 0f, 3f), new Vector3(4f, 2f, 4f));
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        NavFixture.Box(world, "Table", new Vector3(6f, 0f, 6f), new Vector3(7f, 0.8f, 7f));
        world.Navigation.Bake();
        Assert.True(world.Navigation.SamplePosition(new Vector3(10f, 0f, 4.5f), out var inDoorway, 0.05f));
        Assert.True(world.Navigation.SamplePosition(new Vector3(3.5f, 0f, 3.5f), out _, 0.05f));
        Assert.False(world.Navigation.SamplePosition(new Vector3(6.5f, 0f, 6.5f), out _, 0.5f));
        Assert.Equal(0f, inDoorway.Position.Y, 3);
    }

    [Fact]
    public void CollidersOfObjectsSwitchedOffOrOfMovingBodiesAndAgentsAreLeftOut()
    {
        var world = NavFixture.House();
        var crate = NavFixture.Box(world, "Crate", new Vector3(6f, 0f, 6f), new Vector3(7f, 0.8f, 7f));
        crate.AddComponent<Rigidbody>();
        var hidden = NavFixture.Box(world, "Hidden", new Vector3(3f, 0f, 6f), new Vector3(4f, 0.8f, 7f));
        hidden.SetActive(false);
        // an enemy's own body collider stands where the enemy happens to be at load
        var enemy = NavFixture.Agent(world, new Vector3(3.5f, 0f, 2.5f)).GameObject;
        var body = world.CreateObject("Body", enemy.Transform);
        body.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
        world.Navigation.Bake();
        Assert.True(world.Navigation.SamplePosition(new Vector3(6.5f, 0f, 6.5f), out _, 0.05f));
        Assert.True(world.Navigation.SamplePosition(new Vector3(3.5f, 0f, 6.5f), out _, 0.05f));
        Assert.True(world.Navigation.SamplePosition(new Vector3(3.5f, 0f, 2.5f), out _, 0.05f));
    }

    [Fact]
    public void ARampTurnedAboutItsSideIsWalkedUpSmoothly()
    {
        var world = new World(seed: 1);
        NavFixture.Box(world, "Ground", new Vector3(-5f, -0.2f, -5f), new Vector3(5f, 0f, 5f), walkable: true);
        NavFixture.Box(world, "Landing", new Vector3(-1f, 1.8f, -9f), new Vector3(1f, 2f, -5f), walkable: true);
        // 5.4 m long, tilted up toward -Z by about 22 degrees, from the ground to the landing
        var ramp = world.CreateObject("StairRamp");
        var angle = MathF.Atan2(2f, 5f) * MathUtil.Rad2Deg;
        ramp.Transform.Position = new Vector3(0f, 1f - 0.05f, -2.5f);
        ramp.Transform.Rotation = MathUtil.Euler(angle, 0f, 0f);
        var box = ramp.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 0.1f, MathF.Sqrt(29f));
        box.Walkable = true;
        world.Navigation.Bake();

        var agent = NavFixture.Agent(world, new Vector3(0f, 0f, 3f));
        var trail = NavFixture.Walk(world, agent, () => new Vector3(0f, 2f, -7f), 10f);
        Assert.Equal(2f, agent.Transform.Position.Y, 2);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0f, 2f, -7f)) < 0.05f);
        var onRamp = trail.Where(p => p.Z < -0.5f && p.Z > -4.5f).ToList();
        Assert.NotEmpty(onRamp);
        // the height follows the slope, not the cells
        Assert.All(onRamp, p => Assert.InRange(p.Y - 2f * -p.Z / 5f, -0.06f, 0.06f));
    }

    [Fact]
    public void ALowCeilingLeavesTooLittleHeadroom()
    {
        var world = NavFixture.House();
        NavFixture.Box(world, "Shelf", new Vector3(2f, 1.2f, 7f), new Vector3(4f, 1.4f, 9f));
        NavFixture.Box(world, "HighShelf", new Vector3(5f, 2.0f, 7f), new Vector3(7f, 2.2f, 9f));
        world.Navigation.Bake();
        Assert.False(world.Navigation.SamplePosition(new Vector3(3f, 0f, 8f), out _, 0.5f));
        Assert.True(world.Navigation.SamplePosition(new Vector3(6f, 0f, 8f), out _, 0.05f));
    }

    [Fact]
    public void AnUnbakedWorldRefusesDestinations()
    {
        var world = new World(seed: 1);
        var agent = NavFixture.Agent(world, Vector3.Zero);
        Assert.False(agent.SetDestination(Vector3.One));
        Assert.False(world.Navigation.SamplePosition(Vector3.Zero, out _, 10f));
        world.RunFor(0.2f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void StairStepsWhoseSeamsFallOnCellCentresStillJoinUp()
    {
        // 0.3 m steps from z = 0.1: every other seam lies exactly on a row of cell centres
        var world = new World(seed: 1);
        NavFixture.Box(world, "Ground", new Vector3(0f, -0.2f, -3f), new Vector3(3f, 0f, 0.1f), walkable: true);
        for (var i = 1; i <= 10; i++)
            NavFixture.Box(world, $"Step{i}", new Vector3(0f, 0f, 0.1f + (i - 1) * 0.3f), new Vector3(3f, 0.2f * i, 0.1f + i * 0.3f), walkable: true);
        NavFixture.Box(world, "Top", new Vector3(0f, 1.8f, 3.1f), new Vector3(3f, 2f, 6f), walkable: true);
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(1.5f, 0f, -2f));
        Assert.True(agent.SetDestination(new Vector3(1.5f, 2f, 5f)));
        Assert.False(agent.IsPathPartial);
        NavFixture.Walk(world, agent, () => new Vector3(1.5f, 2f, 5f), 5f);
        Assert.Equal(2f, agent.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(0.1f, 1, 0.3f, 2f)] // 0.3 m treads from z = 0.1: every other seam on a row of cell centres
    [InlineData(-0.3f, -1, 0.28f, 2.8f)] // a flight like the house's: north from z = -0.3, 0.28 m treads, 16 risers
    public void AnAgentThatStopsOnAStairSeamWalksOnUpAndDown(float start, int direction, float run, float height)
    {
        // a cell whose centre lies on the seam of two treads stands on both; taken as two places to stand, the lower
        // one became a strip of its own that the way out of it did not lead back into, so an agent that came to a
        // stop there found every goal out of reach and stood for good
        var world = new World(seed: 1);
        var risers = (int)MathF.Ceiling(height / 0.18f - 1e-4f);
        var rise = height / risers;
        var end = start + direction * (risers - 1) * run;
        NavFixture.Box(world, "Ground", new Vector3(0.85f, -0.2f, MathF.Min(start, start - direction * 3f)),
            new Vector3(2f, 0f, MathF.Max(start, start - direction * 3f)), walkable: true);
        NavFixture.Box(world, "Landing", new Vector3(0.85f, height - 0.2f, MathF.Min(end, end + direction * 3f)),
            new Vector3(2f, height, MathF.Max(end, end + direction * 3f)), walkable: true);
        // thin treads on one object, each a collider centred on its own step, as a scene builds a flight
        var flight = world.CreateObject("StairColliderC");
        for (var i = 1; i < risers; i++)
        {
            var top = i * rise;
            var depth = MathF.Min(0.3f, top);
            var tread = flight.AddComponent<BoxCollider>();
            tread.Center = new Vector3(1.425f, top - depth / 2f, start + direction * (i - 0.5f) * run);
            tread.Size = new Vector3(1.15f, depth, run);
            tread.Walkable = true;
        }
        world.Navigation.Bake();
        var down = new Vector3(1.425f, 0f, start - direction * 2f);
        var up = new Vector3(1.425f, height, end + direction * 2f);
        var corners = new List<Vector3>();
        for (var i = 1; i < risers; i++)
        {
            // the seam at the far edge of tread i, on that tread's height
            var seam = new Vector3(1.425f, i * rise, start + direction * i * run);
            Assert.True(world.Navigation.CalculatePath(seam, down, corners, out var complete) && complete, $"down from seam {i}");
            Assert.True(world.Navigation.CalculatePath(seam, up, corners, out complete) && complete, $"up from seam {i}");
            var agent = NavFixture.Agent(world, seam, name: $"Walker{i}");
            agent.StoppingDistance = 0.2f;
            var goal = i % 2 == 0 ? up : down;
            NavFixture.Walk(world, agent, () => goal, 4f);
            Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.3f, $"from seam {i} it stopped at {agent.Transform.Position}");
            agent.GameObject.SetActive(false);
        }
    }
}
