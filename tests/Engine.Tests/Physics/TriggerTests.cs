/*
 * Checks when trigger volumes report enter, stay and exit, and to which objects. Most tests use
 * ZoneAndPlayer for a logged zone and a character, then move or switch one of them and step the
 * world. Callbacks arrive during a step, so a change made between steps shows in the TriggerLog
 * only after the next one. Comparing the whole event list also catches extra or repeated events.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using static FiveDays.Engine.Tests.Physics.PhysicsScene;

namespace FiveDays.Engine.Tests.Physics;

public class TriggerTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// The zone covers x from -2 to 2, y from 0 to 2 and z from -12 to -8. Feet at the origin are
    /// therefore outside it, and feet at z = -10 are in the middle.
    /// </summary>
    private static (World World, TriggerLog Zone, CharacterController Player) ZoneAndPlayer(Vector3 playerFeet)
    {
        var world = new World(seed: 1);
        Floor(world);
        var zone = Box(world, "Zone", new Vector3(0f, 1f, -10f), new Vector3(4f, 2f, 4f), trigger: true);
        var log = zone.GameObject.AddComponent<TriggerLog>();
        var player = Character(world, playerFeet);
        return (world, log, player);
    }

    [Fact]
    public void TeleportingIntoAndOutOfAVolumeEntersStaysAndExits()
    {
        var (world, zone, player) = ZoneAndPlayer(Vector3.Zero);
        var playerLog = player.GameObject.AddComponent<TriggerLog>();
        world.RunFor(0.1f, Step);
        Assert.Empty(zone.Events);

        // Writing the transform skips the path in between, so the enter has to come from the
        // overlap found at the new place.
        player.Transform.Position = new Vector3(0f, 0.02f, -10f);
        world.Step(Step);
        Assert.Equal(["enter Player"], zone.Events);
        Assert.Equal(["enter Zone"], playerLog.Events);

        world.Step(Step);
        world.Step(Step);
        // The step that reports the enter gives no stay; each later step inside adds one.
        Assert.Equal(2, zone.Count("stay Player"));

        player.Transform.Position = Vector3.Zero;
        world.Step(Step);
        Assert.Equal("exit Player", zone.Events[^1]);
        Assert.Equal("exit Zone", playerLog.Events[^1]);
        world.Step(Step);
        // One enter, two stays and one exit. The extra step outside must add nothing.
        Assert.Equal(4, zone.Events.Count);
    }

    [Fact]
    public void VolumeSwitchedOnAroundTheBodyIsAnEnter()
    {
        var (world, zone, player) = ZoneAndPlayer(new Vector3(0f, 0f, -10f));
        // Switched off before the first step, so the zone has never seen the player although it
        // surrounds them.
        zone.GameObject.SetActive(false);
        world.RunFor(0.1f, Step);
        Assert.Empty(zone.Events);

        zone.GameObject.SetActive(true);
        world.Step(Step);
        Assert.Equal(["enter Player"], zone.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchingEitherSideOffEndsTheOverlapWithoutAnExit(bool switchZone)
    {
        var (world, zone, player) = ZoneAndPlayer(new Vector3(0f, 0f, -10f));
        world.RunFor(0.1f, Step);
        Assert.Equal(1, zone.Count("enter Player"));

        var side = switchZone ? zone.GameObject : player.GameObject;
        side.SetActive(false);
        world.RunFor(0.1f, Step);
        // Deactivating either side drops the pair silently, so code that undoes something on exit
        // cannot count on being called in this case.
        Assert.Equal(0, zone.Count("exit Player"));

        // back on while still overlapping: a fresh enter
        var before = zone.Events.Count;
        side.SetActive(true);
        world.Step(Step);
        // The total includes the enter from before the switch. A pair that was remembered instead
        // of dropped would give a stay and leave this at 1.
        Assert.Equal(2, zone.Count("enter Player"));
        Assert.Equal(0, zone.Count("exit Player"));
        Assert.True(zone.Events.Count > before);
    }

    /// <summary>
    /// None of these objects has a Rigidbody or CharacterController. That keeps the zone silent
    /// both for the wall inside it from the start and for the door whose transform is moved in.
    /// </summary>
    [Fact]
    public void TwoStaticCollidersNeverTrigger()
    {
        var world = new World();
        var zone = Box(world, "Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var log = zone.GameObject.AddComponent<TriggerLog>();
        Box(world, "Wall", Vector3.Zero, new Vector3(1f, 1f, 1f));
        var moving = Box(world, "Door", new Vector3(10f, 0f, 0f), new Vector3(1f, 1f, 1f));
        world.Step(Step);
        moving.Transform.Position = Vector3.Zero;
        world.RunFor(0.1f, Step);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void ChildColliderOfABodyReportsToTheBodysObjectToo()
    {
        var world = new World();
        var floor = Floor(world);
        floor.GameObject.Tag = "golv";
        var prop = world.CreateObject("Vase");
        prop.Transform.Position = new Vector3(0f, 3f, 0f);
        var rb = prop.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the vase to the floor before the test moves it.
        rb.IsKinematic = true;
        var propLog = prop.AddComponent<TriggerLog>();
        var sensor = world.CreateObject("NoiseTrigger", prop.Transform);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.IsTrigger = true;
        sensorBox.Size = new Vector3(0.5f, 0.5f, 0.5f);
        var sensorLog = sensor.AddComponent<TriggerLog>();
        var floorLog = floor.GameObject.AddComponent<TriggerLog>();
        world.Step(Step);
        Assert.Empty(sensorLog.Events);

        // moved by code, as a clip would: the trigger on the body meets the static floor
        prop.Transform.Position = new Vector3(0f, 0.1f, 0f);
        world.Step(Step);
        // At height 0.1 the sensor reaches from -0.15 to 0.35 and so cuts the floor's surface. The
        // child and the body's object both hear of it, while the floor is told the collider's own
        // name, not that of the vase.
        Assert.Equal(["enter Floor"], sensorLog.Events);
        Assert.Equal(["enter Floor"], propLog.Events);
        Assert.Equal(["enter NoiseTrigger"], floorLog.Events);
    }

    [Fact]
    public void IgnoredPairsAndLayersDoNotTrigger()
    {
        var (world, zone, player) = ZoneAndPlayer(Vector3.Zero);
        world.Physics.IgnoreCollision(player, zone.GetComponent<BoxCollider>()!);
        player.Transform.Position = new Vector3(0f, 0.02f, -10f);
        world.RunFor(0.1f, Step);
        Assert.Empty(zone.Events);

        // Passing false lifts the ignore. The player already stands inside, so the next step
        // reports a new enter.
        world.Physics.IgnoreCollision(player, zone.GetComponent<BoxCollider>()!, false);
        world.Step(Step);
        Assert.Equal(["enter Player"], zone.Events);
    }

    [Fact]
    public void AnExceptionInOneCallbackDoesNotStopTheOthers()
    {
        var (world, zone, player) = ZoneAndPlayer(Vector3.Zero);
        zone.GameObject.AddComponent<Throws>();
        player.Transform.Position = new Vector3(0f, 0.02f, -10f);
        world.Step(Step);
        Assert.Equal(["enter Player"], zone.Events);
        // The exception is caught during the step and counted as one error in the world's log,
        // instead of escaping from Step.
        Assert.Equal(1, world.Log.ErrorCount);
    }

    private sealed class Throws : Component
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
