/*
 * Walks agents through the two-storey test house and checks where they go, what carving obstacles
 * do to the surface, and how agents treat each other. A test builds its own world, adds its static
 * boxes, calls Bake, and then adds agents and obstacles; boxes must come before Bake to be part of
 * the surface, while obstacles cut their holes later, as the world steps. NavFixture.Walk sets the
 * destination before each step and returns the trail, and tests that watch two agents at once run
 * the same loop by hand. Loop counts reckon with 50 steps to a second.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;

namespace FiveDays.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Tests the agent's centre against the wall's own box, x 9.9 to 10.1, leaving out the doorway
    /// at z 4 to 5; the agent's radius is not counted.
    /// </summary>
    private static bool InsideDividingWall(Vector3 p) => p.X > 9.9f && p.X < 10.1f && (p.Z < 4f || p.Z > 5f);

    [Fact]
    public void AnAgentGoesThroughTheDoorwayAndUpTheStairsToTheOtherStoreyAndStopsWithinItsStoppingDistance()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(2f, 0f, 2f));
        agent.StoppingDistance = 0.5f;
        // The goal hangs 1 m above the upper floor, so the destination has to be brought down to
        // the surface; the end distance below is therefore measured to y 3, not to this point.
        var goal = new Vector3(15f, NavFixture.UpperY + 1f, 8f);

        var trail = NavFixture.Walk(world, agent, () => goal, 30f);

        Assert.DoesNotContain(trail, InsideDividingWall);
        Assert.Contains(trail, p => MathF.Abs(p.X - 10f) < 0.2f && p.Z > 4f && p.Z < 5f);
        // A height between 1 and 2 m at x above 18 is only found on the stair, whose steps rise
        // 0.2 m each: steps 6 to 9 have their tops at 1.2 to 1.8 m.
        Assert.Contains(trail, p => p.Y > 1f && p.Y < 2f && p.X > 18f);
        var end = agent.Transform.Position;
        Assert.Equal(NavFixture.UpperY, end.Y, 2);
        Assert.InRange(Vector3.Distance(end, new Vector3(15f, NavFixture.UpperY, 8f)), 0.3f, 0.55f);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Arriving does not drop the path: the agent rests within its stopping distance and still
        // has one.
        Assert.True(agent.HasPath);
        // steps on the stairs are climbed one by one, never jumped
        for (var i = 1; i < trail.Count; i++)
            Assert.True(MathF.Abs(trail[i].Y - trail[i - 1].Y) <= world.Navigation.StepHeight + 1e-3f);
    }

    [Fact]
    public void ThePathRoundsTheWallAtItsCornersInsteadOfCuttingThroughIt()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var corners = new List<Vector3>();
        Assert.True(world.Navigation.CalculatePath(new Vector3(5f, 0f, 1f), new Vector3(15f, 0f, 1f), corners));
        // start, the two sides of the doorway, the end
        Assert.Equal(4, corners.Count);
        // Both ends lie at z 1, so the shortest way hugs the doorway's near side at z 4; corners
        // past the middle, z 4.5, would mean a detour.
        Assert.All(corners.Skip(1).Take(2), c => Assert.InRange(c.Z, 4f, 4.5f));
        var length = corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
        // From (5, 1) to the doorway's edge at (10, 4) is √(25 + 9), about 5.83 m, and the same
        // again to the goal, 11.66 m in all. No way round the wall is shorter; the extra 0.5 m
        // allows for keeping clear of the edge.
        Assert.InRange(length, 2f * MathF.Sqrt(25f + 9f), 2f * MathF.Sqrt(25f + 9f) + 0.5f);
    }

    [Fact]
    public void ACarvingObstacleInTheDoorwayMakesTheAgentTakeTheOtherWayAndLiftingItReopensTheShortOne()
    {
        var world = NavFixture.House();
        // a second doorway at the far end of the wall (z 8..9)
        world.Find("Wall2")!.GetComponent<FiveDays.Engine.Physics.BoxCollider>()!.Enabled = false;
        // Two shorter boxes stand in for the disabled Wall2 and leave z 8 to 9 open. They must be
        // in place before Bake.
        NavFixture.Box(world, "Wall2a", new Vector3(9.9f, 0f, 5f), new Vector3(10.1f, 2.6f, 8f));
        NavFixture.Box(world, "Wall2b", new Vector3(9.9f, 0f, 9f), new Vector3(10.1f, 2.6f, 10f));
        world.Navigation.Bake();
        var innerdoor = world.CreateObject("Innerdoor");
        innerdoor.Transform.Position = new Vector3(10f, 1f, 4.5f);
        var obstacle = innerdoor.AddComponent<NavMeshObstacle>();
        // With a depth of 1 m at z 4.5 the obstacle fills the whole first doorway, yet until
        // Carving is set the path still runs through it.
        obstacle.Size = new Vector3(0.3f, 2f, 1f);

        var agent = NavFixture.Agent(world, new Vector3(6f, 0f, 4.5f));
        var goal = new Vector3(14f, 0f, 4.5f);
        // Half a second at 3.5 m/s is at most 1.75 m, so the agent is still short of the wall at x
        // 10 when the obstacle begins to carve.
        NavFixture.Walk(world, agent, () => goal, 0.5f);
        Assert.All(agent.Corners, c => Assert.InRange(c.Z, 4f, 5f));

        obstacle.Carving = true;
        // The 12 seconds are only a ceiling, as the walk ends once the remaining distance is
        // nearly used up. That distance runs to the end of the path, which may be partial, so the
        // distance to the goal itself is checked as well.
        var trail = NavFixture.Walk(world, agent, () => goal, 12f, () => agent.RemainingDistance < 0.05f);
        Assert.Contains(trail, p => MathF.Abs(p.X - 10f) < 0.3f && p.Z > 8f && p.Z < 9f);
        Assert.DoesNotContain(trail, p => MathF.Abs(p.X - 10f) < 0.3f && p.Z < 5f);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.1f);

        obstacle.Carving = false;
        // A few steps toward the old start are enough for a new path; its corners, not the walk,
        // show that the short way is open again.
        NavFixture.Walk(world, agent, () => new Vector3(6f, 0f, 4.5f), 0.1f);
        Assert.All(agent.Corners, c => Assert.InRange(c.Z, 4f, 5f));
    }

    [Fact]
    public void AMovingCarvingObstacleKeepsItsOldHoleUntilItStandsStill()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var go = world.CreateObject("Innerdoor");
        go.Transform.Position = new Vector3(3f, 1f, 5f);
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(1f, 2f, 1f);
        obstacle.Carving = true;
        world.Step(Clock.FixedStep);
        // The 0.05 m limit keeps the query from settling for surface beside the hole, so it tells
        // whether this very spot is walkable.
        bool Open(float x) => world.Navigation.SamplePosition(new Vector3(x, 0f, 5f), out _, 0.05f);
        Assert.False(Open(3f));
        // An unchanged Version after the swing shows that the surface was not rebuilt in between.
        var version = world.Navigation.Version;

        // swings across for a second: the surface is not rebuilt meanwhile
        for (var i = 0; i < 50; i++)
        {
            // 50 steps of 0.06 m carry the obstacle 3 m, from x 3 to x 6, far enough that the old
            // hole and the new one cannot be mistaken for each other.
            go.Transform.Position += new Vector3(0.06f, 0f, 0f);
            world.Step(Clock.FixedStep);
        }
        Assert.Equal(version, world.Navigation.Version);
        Assert.False(Open(3f));

        // Only after resting for TimeToStationary does the hole move; the extra 0.1 s keeps the
        // check off the exact limit.
        world.RunFor(obstacle.TimeToStationary + 0.1f);
        Assert.True(Open(3f));
        Assert.False(Open(6f));
    }

    [Fact]
    public void ADoorThatStartsToSwingAsItsCarvingIsSwitchedOnCarvesOnlyWhereItComesToRest()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var leaf = world.CreateObject("HouseDoor");
        leaf.Transform.Position = new Vector3(10f, 1f, 4.5f);
        // The obstacle is a child of the leaf, so it moves only through its parent's transform,
        // and that has to count as movement too.
        var obstacle = world.CreateObject("Innerdoor", leaf.Transform).AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(0.1f, 2f, 1f);
        world.Step(Clock.FixedStep);
        bool DoorwayOpen() => world.Navigation.SamplePosition(new Vector3(10f, 0f, 4.5f), out _, 0.05f);

        obstacle.Carving = true;
        // At i = 0 the leaf is still in its closed pose, so carving is already on for one step
        // before anything moves, and even that step must not cut the doorway. At i = 30 it has
        // turned 90 degrees.
        for (var i = 0; i <= 30; i++)
        {
            // swings open about its edge, into the room on the +X side
            leaf.Transform.Rotation = MathUtil.Euler(0f, -3f * i, 0f);
            // The hinge is at (10, 4) and the leaf's centre 0.5 m from it: closed, the centre is
            // at (10, 4.5); after 90 degrees it is at (10.5, 4), the spot found carved at the end.
            leaf.Transform.Position = new Vector3(10f + 0.5f * MathF.Sin(3f * i * MathUtil.Deg2Rad), 1f, 4f + 0.5f * MathF.Cos(3f * i * MathUtil.Deg2Rad));
            world.Step(Clock.FixedStep);
            Assert.True(DoorwayOpen(), $"doorway carved at swing step {i}");
        }
        world.RunFor(obstacle.TimeToStationary + 0.1f);
        Assert.True(DoorwayOpen());
        Assert.False(world.Navigation.SamplePosition(new Vector3(10.5f, 0f, 4f), out _, 0.05f));
    }

    [Fact]
    public void SwitchingTheCarvingObstacleOffGivesTheSurfaceBack()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var before = world.Navigation.WalkableCellCount;
        var go = world.CreateObject("obs");
        go.Transform.Position = new Vector3(5f, 1f, 5f);
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(2f, 2f, 2f);
        obstacle.Carving = true;
        world.Step(Clock.FixedStep);
        var carved = world.Navigation.WalkableCellCount;
        Assert.True(carved < before - 50);
        // The obstacle reaches 1 m from its centre to each side, so a search of 0.5 m from the
        // middle cannot get out of the hole.
        Assert.False(world.Navigation.SamplePosition(new Vector3(5f, 0f, 5f), out _, 0.5f));

        go.SetActive(false);
        world.Step(Clock.FixedStep);
        // Comparing exact cell counts shows that the hole is wholly undone, and that switching the
        // object on again cuts the same one.
        Assert.Equal(before, world.Navigation.WalkableCellCount);
        go.SetActive(true);
        world.Step(Clock.FixedStep);
        Assert.Equal(carved, world.Navigation.WalkableCellCount);
    }

    [Fact]
    public void AnObstacleSwitchedOffGivesTheSurfaceBackAtOnce()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var open = world.Navigation.WalkableCellCount;
        var go = world.CreateObject("obs");
        go.Transform.Position = new Vector3(10f, 1f, 4.5f);
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(1f, 2f, 0.3f);
        obstacle.Carving = true;
        // Without the wait for standing still, the hole is there after a single step.
        obstacle.CarveOnlyStationary = false;
        world.Step(Clock.FixedStep);
        Assert.False(world.Navigation.SamplePosition(new Vector3(10f, 0f, 4.5f), out _, 0.1f));

        // switched off between two physics steps, a path asked for at once already goes through
        go.SetActive(false);
        // No step has run since SetActive, so the query itself has to see the surface without the
        // hole.
        Assert.True(world.Navigation.SamplePosition(new Vector3(10f, 0f, 4.5f), out _, 0.1f));
        var path = new List<Vector3>();
        Assert.True(world.Navigation.CalculatePath(new Vector3(8f, 0f, 4.5f), new Vector3(12f, 0f, 4.5f), path, out var complete) && complete);
        world.Step(Clock.FixedStep);
        Assert.Equal(open, world.Navigation.WalkableCellCount);
    }

    [Fact]
    public void AtSpeedZeroTheAgentStandsStillWithZeroVelocityAndWalksOnWhenGivenSpeedAgain()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(2f, 0f, 2f));
        var goal = new Vector3(8f, 0f, 8f);
        NavFixture.Walk(world, agent, () => goal, 0.5f);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        agent.Speed = 0f;
        // This is a single step. Braking at the fixture's acceleration of 20 would take off only
        // 0.4 m/s in it, so a zero velocity here means that the agent stops at once instead of
        // slowing down.
        NavFixture.Walk(world, agent, () => goal, 0.02f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var at = agent.Transform.Position;
        NavFixture.Walk(world, agent, () => goal, 2f);
        // The position is compared exactly: 2 seconds of renewed destinations must not make the
        // agent creep, though it keeps its path and the way still to go.
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        Assert.True(agent.RemainingDistance > 1f);

        agent.Speed = 3.5f;
        NavFixture.Walk(world, agent, () => goal, 5f);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.05f);
    }

    [Fact]
    public void TheAgentTurnsItsObjectTowardItsTravelAtItsAngularSpeed()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(2f, 0f, 5f));
        // Replaces the fixture's 720 degrees a second, which would finish the turn too soon to be
        // measured halfway.
        agent.AngularSpeed = 90f;
        // facing -Z at first, walking toward +X: a quarter turn takes a second
        NavFixture.Walk(world, agent, () => new Vector3(9f, 0f, 5f), 0.5f);
        var half = MathUtil.Angle(agent.Transform.Forward, Vector3.UnitX);
        Assert.InRange(half, 40f, 50f);
        // The 1.2 s in all would allow 108 degrees, more than the 90 needed, so the turn must also
        // end on the heading and not run past it.
        NavFixture.Walk(world, agent, () => new Vector3(9f, 0f, 5f), 0.7f);
        Assert.InRange(MathUtil.Angle(agent.Transform.Forward, Vector3.UnitX), 0f, 1f);
    }

    [Fact]
    public void ADestinationSetEveryStepFollowsAMovingTarget()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(2f, 0f, 2f), speed: 5f);
        agent.StoppingDistance = 1f;
        var t = 0f;
        // the target runs from room to room at 2 m/s
        Vector3 Target()
        {
            // Each call moves the target on by one step, which works because Walk asks for the
            // goal exactly once per step; a second call would double the target's speed.
            t += Clock.FixedStep;
            // The target reaches x 16 after 6.5 s, (16 - 3) / 2, which leaves the agent the rest
            // of the 12 s to close up to its stopping distance of 1 m.
            return new Vector3(Math.Clamp(3f + 2f * t, 3f, 16f), 1.6f, 4.5f);
        }
        NavFixture.Walk(world, agent, Target, 12f);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(16f, 0f, 4.5f)), 0.8f, 1.2f);
    }

    [Fact]
    public void TwoAgentsWithAvoidanceKeepApart()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        // Both walk the same line at z 5 in opposite directions, so without avoidance they would
        // meet head on.
        var a = NavFixture.Agent(world, new Vector3(2f, 0f, 5f), name: "a");
        var b = NavFixture.Agent(world, new Vector3(8f, 0f, 5f), name: "b");
        var closest = float.PositiveInfinity;
        for (var i = 0; i < 200; i++)
        {
            a.SetDestination(new Vector3(8f, 0f, 5f));
            b.SetDestination(new Vector3(2f, 0f, 5f));
            world.Step(Clock.FixedStep);
            // Taken after every step, since the agents are nearest in passing and the end
            // positions would not show it.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }
        Assert.True(closest > 0.4f, $"came within {closest}");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(8f, 0f, 5f)) < 0.5f);
    }

    [Fact]
    public void TwoAgentsMeetingInADoorwayTooNarrowToPassGetThroughAfterAMoment()
    {
        var world = NavFixture.House(withDoor: false);
        world.Navigation.Bake();
        var a = NavFixture.Agent(world, new Vector3(6f, 0f, 4.5f), speed: 1.5f, name: "a");
        var b = NavFixture.Agent(world, new Vector3(14f, 0f, 4.5f), speed: 1.5f, name: "b");
        var aGoal = new Vector3(14f, 0f, 4.5f);
        var bGoal = new Vector3(6f, 0f, 4.5f);
        // 20 s for 8 m that take about 5.3 s at 1.5 m/s; the rest is time for the two to block
        // each other and sort it out.
        for (var i = 0; i < 20 * 50; i++)
        {
            a.SetDestination(aGoal);
            b.SetDestination(bGoal);
            world.Step(Clock.FixedStep);
        }
        Assert.True(Vector3.Distance(a.Transform.Position, aGoal) < 0.5f, $"a stands at {a.Transform.Position}");
        Assert.True(Vector3.Distance(b.Transform.Position, bGoal) < 0.5f, $"b stands at {b.Transform.Position}");
    }

    [Fact]
    public void AnAgentHeldUpByOneStandingInADoorwayWalksThroughItAfterAMoment()
    {
        var world = NavFixture.House(withDoor: false);
        world.Navigation.Bake();
        var walker = NavFixture.Agent(world, new Vector3(6f, 0f, 4.5f), speed: 1.5f, name: "walker");
        // another stands in the doorway, its way on blocked, as a guard waits at a shut door
        NavFixture.Agent(world, new Vector3(10f, 0f, 4.5f), speed: 0f, name: "standing");
        var goal = new Vector3(14f, 0f, 4.5f);
        var held = 0;
        // 15 s, of which an unhindered walk needs about 5.3, so there is room for the wait behind
        // the standing agent.
        for (var i = 0; i < 15 * 50; i++)
        {
            walker.SetDestination(goal);
            world.Step(Clock.FixedStep);
            if (walker.Transform.Position.X is > 8.5f and < 9.5f)
                held++;
        }
        Assert.True(Vector3.Distance(walker.Transform.Position, goal) < 0.5f, $"the walker stands at {walker.Transform.Position}");
        // it did keep its distance for a while before it gave up
        Assert.True(held > 25, $"held up {held} steps");
    }

    [Fact]
    public void AnAgentThatOthersDoNotAvoidStandsInNoOnesWay()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var walker = NavFixture.Agent(world, new Vector3(2f, 0f, 5f), name: "walker");
        var small = NavFixture.Agent(world, new Vector3(5f, 0f, 5f), speed: 0f, name: "small");
        small.AvoidedByOthers = false;
        var closest = float.PositiveInfinity;
        for (var i = 0; i < 150; i++)
        {
            walker.SetDestination(new Vector3(8f, 0f, 5f));
            world.Step(Clock.FixedStep);
            // At 3.5 m/s a step covers 0.07 m, so a walker going straight through is seen within
            // about 0.035 m of the small one; 0.1 m leaves some slack.
            closest = MathF.Min(closest, Vector3.Distance(walker.Transform.Position, small.Transform.Position));
        }
        // straight through where the small one stands, and it does not move aside either
        Assert.True(closest < 0.1f, $"kept {closest} away");
        Assert.Equal(new Vector3(5f, 0f, 5f), small.Transform.Position);
    }

    [Fact]
    public void MovingTheObjectFromOutsideAndWarpingPutTheAgentThere()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(2f, 0f, 2f));
        NavFixture.Walk(world, agent, () => new Vector3(8f, 0f, 8f), 0.5f);

        // Written to the transform, not through Warp. The agent has to carry on from the new
        // place, in the other room, instead of going back to where it had walked.
        agent.Transform.Position = new Vector3(15f, 0f, 2f);
        NavFixture.Walk(world, agent, () => new Vector3(15f, 0f, 4f), 3f);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(15f, 0f, 4f)) < 0.05f);

        // Warp sets the agent down on the surface, so the 0.5 m of height is lost; with no floor
        // near the point it returns false.
        Assert.True(agent.Warp(new Vector3(3f, 0.5f, 3f)));
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
        Assert.False(agent.Warp(new Vector3(100f, 0f, 100f)));
    }

    [Fact]
    public void AnUnreachableDestinationGivesAPartialPathToTheNearestReachablePoint()
    {
        var world = NavFixture.House();
        // an island platform the ground floor cannot reach
        NavFixture.Box(world, "Island", new Vector3(2f, 1.4f, 6f), new Vector3(4f, 1.5f, 8f), walkable: true);
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(8f, 0f, 2f));
        // SetDestination returns true for a goal that cannot be reached as well; IsPathPartial is
        // what tells the two cases apart.
        Assert.True(agent.SetDestination(new Vector3(3f, 1.5f, 7f)));
        Assert.True(agent.HasPath);
        Assert.True(agent.IsPathPartial);
        NavFixture.Walk(world, agent, () => new Vector3(3f, 1.5f, 7f), 6f);
        // RemainingDistance counts to the end of the partial path, so it runs out while the agent
        // stands on the ground floor, 1.5 m below the goal.
        Assert.True(agent.RemainingDistance < 0.05f);
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
    }

    [Fact]
    public void AnAgentOnAnIslandCannotReachTheFloorUntilAWarpToReachPutsItOnTheNearestFloorThatLeadsThere()
    {
        var world = NavFixture.House();
        NavFixture.Box(world, "Island", new Vector3(2f, 1.4f, 6f), new Vector3(4f, 1.5f, 8f), walkable: true);
        world.Navigation.Bake();
        var onIsland = new Vector3(3f, 1.5f, 7.5f);
        var agent = NavFixture.Agent(world, onIsland);
        var goal = new Vector3(8f, 0f, 2f);
        Assert.True(agent.CanReach(new Vector3(2.5f, 1.5f, 6.5f)));
        Assert.False(agent.CanReach(goal));

        // the floor beside the island lies beyond half a metre
        Assert.False(agent.WarpToReach(goal, 0.5f));
        // A refused warp must leave the agent where it was.
        Assert.Equal(onIsland, agent.Transform.Position);
        // The floor lies 1.5 m lower and, past the edge at z 8, some 0.9 m to the side: about 1.75
        // m away, within the 3 m allowed.
        Assert.True(agent.WarpToReach(goal, 3f));
        var landed = agent.Transform.Position;
        Assert.Equal(0f, landed.Y, 3);
        // the nearest such floor: just clear of the island's north edge, straight off where it stood
        Assert.InRange(landed.Z, 8.2f, 8.6f);
        Assert.InRange(landed.X, 2.8f, 3.2f);
        Assert.True(agent.CanReach(goal));
        NavFixture.Walk(world, agent, () => goal, 6f);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.05f, $"stopped at {agent.Transform.Position}");
    }

    [Fact]
    public void ResetPathForgetsTheDestinationAndTheAgentComesToRest()
    {
        var world = NavFixture.House();
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(2f, 0f, 2f));
        NavFixture.Walk(world, agent, () => new Vector3(8f, 0f, 8f), 0.5f);
        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        // RunFor rather than Walk, which would set a destination again before each step. The path
        // is gone at once, but the agent is given half a second to come to rest.
        world.RunFor(0.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(-4.4f)]
    [InlineData(-1.4f)]
    [InlineData(2.2f)]
    public void AnAgentWalksAlongTheEdgeOfAFloorOverADrop(float edge)
    {
        // the straight way runs exactly on the floor's edge, a cell seam with nothing on its other side
        var world = new World(seed: 1);
        // The floor has no walls around it, and the pillar starts 0.41 m in and runs to the far
        // side, so the strip along the edge is the only way past.
        NavFixture.Box(world, "Landing", new Vector3(0f, -0.2f, edge), new Vector3(4f, 0f, edge + 3f), walkable: true);
        // a pillar forces a corner onto the edge
        NavFixture.Box(world, "Pillar", new Vector3(1.8f, 0f, edge + 0.41f), new Vector3(2.2f, 2f, edge + 3f));
        world.Navigation.Bake();
        var agent = NavFixture.Agent(world, new Vector3(0.5f, 0f, edge + 1.5f));
        var goal = new Vector3(3.5f, 0f, edge + 1.5f);
        NavFixture.Walk(world, agent, () => goal, 2f);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.05f, $"stopped at {agent.Transform.Position}");
    }
}
