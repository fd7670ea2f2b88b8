using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Enemies;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// An old person cut off from the rest of the walking map, and a chore whose place no way leads to. Re-planning alone
/// never gets such an enemy off its scrap of floor, and a chore begun where the way ends holds it away from every
/// watchdog: both left an old person standing for the rest of the game.
/// </summary>
public class CutOffTests
{
    // a block higher than a step: its top is walkable, but no way leads onto it or off it
    private static readonly Vector3 BlockTop = new(-6f, 0.8f, -2f);

    private static HuntArena Arena() => new(extra: world =>
    {
        var block = world.CreateObject("Block");
        block.Transform.Position = BlockTop - new Vector3(0f, 0.4f, 0f);
        var box = block.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 0.8f, 2f);
        box.Walkable = true;
    });

    private static void LetLoose(HuntArena arena, EnemyAI brain)
    {
        // out of sight in a far corner, so nothing but the walking map decides what it does
        arena.PlacePlayer(new Vector3(-28f, 0f, 28f));
        brain.timer = 20f;
        brain.Enabled = true;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOldPersonSetDownWhereNoWayLeadsOffWalksOnByTheStandStillWatchdog(bool her)
    {
        var arena = Arena();
        EnemyAI brain = her ? arena.Her : arena.Him;
        brain.Transform.Position = BlockTop;
        LetLoose(arena, brain);
        // it may walk to the block's edge nearest its waypoint, and stands there: the watchdog counts from its last step
        var lastStep = 0f;
        var took = arena.RunUntil(() =>
        {
            if (brain.agent.Velocity == Vector3.Zero)
                return false;
            if (brain.Transform.Position.Y < 0.1f)
                return true;
            lastStep = arena.World.Time.Time;
            return false;
        }, 120f);
        var stood = arena.World.Time.Time - lastStep;
        Assert.True(took < 120f && stood <= 41f,
            $"{brain.GameObject.Name} stood at {brain.Transform.Position} for {stood:F0} s, {brain.State}, bound for {brain.target?.GameObject.Name}");
        Assert.True(stood >= 39f, $"it left the block after standing {stood:F0} s, before the stand-still watchdog");
        // off the block at its nearest floor, and on its way from there
        Assert.True(Vector3.Distance(brain.Transform.Position, BlockTop) < EnemyAI.RejoinReach);
        arena.RunUntil(() => Vector3.Distance(brain.Transform.Position, BlockTop) > 4f, 10f);
        Assert.True(Vector3.Distance(brain.Transform.Position, BlockTop) > 4f, $"{brain.GameObject.Name} stopped at {brain.Transform.Position}");
    }

    [Theory]
    // the waypoint number of a chore place: her sink and piano, his sofa and camera guard
    [InlineData(true, 1f)]
    [InlineData(true, 13f)]
    [InlineData(false, 9f)]
    [InlineData(false, 5f)]
    public void AChoreWhosePlaceNoWayLeadsToIsNotBegunWhereTheWayEnds(bool her, float number)
    {
        var arena = Arena();
        EnemyAI brain = her ? arena.Her : arena.Him;
        var place = brain.Waypoint(number)!;
        place.Position = BlockTop;
        LetLoose(arena, brain);
        arena.World.RunFor(0.5f);
        brain.number = number;
        brain.newNav();

        // it walks to the floor beside the block, waits there as at any waypoint and goes on to the next
        var choreBegun = false;
        arena.RunUntil(() =>
        {
            choreBegun |= brain.State == EnemyState.Chore;
            return brain.target != place;
        }, 40f);
        Assert.False(choreBegun, $"{brain.GameObject.Name} began the chore at {brain.Transform.Position}");
        Assert.NotSame(place, brain.target);
    }
}
