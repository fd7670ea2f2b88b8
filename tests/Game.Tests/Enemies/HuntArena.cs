using System.Reflection;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// A flat hall, 60 m square, with both old people, their waypoints in rows, the player and the play screen,
/// wired as in the house by the same builders. The old woman starts at the origin facing -Z, the old man 20 m
/// to her right; the player starts far behind them. The brains start switched off.
/// </summary>
public sealed class HuntArena
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 HerStart = Vector3.Zero;
    public static readonly Vector3 HisStart = new(20f, 0f, 0f);

    /// <param name="extra">more of the hall, built with it so that the walking map is baked with it</param>
    public HuntArena(MemorySettingsStore? settings = null, int seed = 5, Action<World>? extra = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        Sounds = new RecordingAudioBackend();
        World = new World(Settings, seed, Sounds);
        World.Scenes.Register("Arena", w =>
        {
            Build(w);
            extra?.Invoke(w);
        });
        World.Start("Arena");
        World.RunFor(0.1f);
    }

    public World World { get; }
    public MemorySettingsStore Settings { get; }
    public RecordingAudioBackend Sounds { get; }
    public EnemyAIHagvor Her { get; private set; } = null!;
    public EnemyAIBrumlek Him { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public GameObject GameController { get; private set; } = null!;
    public playerCrawl Crouch => World.Objects.FindIncludingInactive(ObjectNames.PlayerHukarSigButton)!.Required<playerCrawl>();
    public EnemyEye HerEye => Her.GetComponentInChildren<EnemyEye>()!;
    public playerCaught Manager => Player.Required<playerCaught>();

    private void Build(World world)
    {
        var floor = world.CreateObject("Golv");
        floor.Tag = Tags.Golv;
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(60f, 0.2f, 60f);
        box.Walkable = true;

        // her waypoints in a row 6 m ahead of her, his 6 m ahead of him
        for (var k = 1; k <= 16; k++)
            world.CreateObject(ObjectNames.HagvorWaypoint(k)).Transform.Position = new Vector3(-12f + k * 1.5f, 0f, -8f);
        for (var k = 1; k <= 9; k++)
            world.CreateObject(ObjectNames.BrumlekWaypoint(k)).Transform.Position = new Vector3(14f + k * 1.5f, 0f, -8f);

        var bed = new Vector3(0f, 0f, 26f);
        var plan = new HousePlan();
        plan.Points[HouseEnemies.HagvorStart] = HerStart;
        plan.Points[HouseEnemies.BrumlekStart] = HisStart;
        plan.Points["Piano"] = new Vector3(-20f, 0f, 20f);
        plan.Points["KitchenSink"] = new Vector3(20f, 0f, 20f);
        plan.Points[ObjectNames.PlayerSpawn] = bed + new Vector3(0f, 0f, -1.3f);
        world.CreateObject(ObjectNames.PlayerSpawn);
        var h = new HouseContext(world, plan);
        HouseEnemies.Build(h, new HuntSounds());
        HouseHud.Build(h);
        var rig = HouseHubs.BuildPlayer(h, new HouseSounds(), bed);
        HouseWakeUp.Build(world, bed, bed + new Vector3(0f, 0.75f, -0.7f), rig);
        Player = rig.Player;
        GameController = world.CreateObject(ObjectNames.GameController);
        // what the hunt keeps on the hubs, as the house makes it with them
        HubParts.Capture(h);
        HubParts.TrapStates(h);
        // a use ray without its targets, for the capture to block; it looks at nothing here
        HouseUseRay.BuildRay(world).Enabled = false;

        // the house's own wiring for what the arena has: the player's controls and the hunt, up to the end of day
        HouseHubs.WirePlayer(h);
        HuntWiring.WireBrains(h);
        HuntWiring.WireCapture(h);
        HuntWiring.WireEndOfDay(h);
        HuntWiring.WireUnderBedEndOfDay(h);
        HuntWiring.WireTrapStates(h);
        // the arena lays no bear traps, so it has no free button for the trap sight to show
        rig.Camera.Required<seeBearTrap>().Enabled = false;
        // the escape checks keep the enemy that does not play hidden
        var exits = GameController.AddComponent<CheckExitDoor>();
        // the difficulty's extra locks, without the door they hang on
        exits.extraLockHard = world.CreateObject("ExtraLockHard");
        exits.extraLockExtreme = world.CreateObject("ExtraLockExtreme");
        exits.extraLockHard.SetActive(false);
        exits.extraLockExtreme.SetActive(false);
        HuntWiring.WireAbsentEnemy(h);
        // what the arena does not build (the items, the beds, the baby, the waters, the trap buttons) stands in as empty
        // objects, switched off, for the capture and the ends of the day to switch and put back
        StandIn(world, Player.Required<playerCaught>());
        StandIn(world, GameController.Required<endDay>());
        StandIn(world, GameController.Required<playerCaughtUnderBed>());
        // the house's door reset at the end of the day, over stand-in doors with no clip to play
        var doors = GameController.AddComponent<resetDay>();
        StandIn(world, doors);
        foreach (var field in typeof(resetDay).GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (field.GetValue(doors) is GameObject door)
                door.AddComponent<FiveDays.Engine.Animation.Animation>();
        Her = world.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        Him = world.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();
        Her.Enabled = false;
        Him.Enabled = false;
        StandIns(world, Her, Him);
    }

    /// <summary>
    /// What the house's other areas give the brains and the hall has not (the sofa, the clock, the radio and the key
    /// of his chores, the piano's lid and the traps of hers, the baby): empty stand-ins, switched off.
    /// </summary>
    private static void StandIns(World world, EnemyAIHagvor her, EnemyAIBrumlek him)
    {
        GameObject Stand(string name)
        {
            var go = world.CreateObject(name);
            go.SetActive(false);
            return go;
        }
        (her.pianoLucka, her.baby) = (Stand("PianoLid"), Stand("BabyStandIn"));
        // a brain that never starts, switched off with its stand-in: the capture tells it the player is gone
        her.baby.AddComponent<EnemyAIBaby>();
        (her.bearTrap, her.bearTrapNightmare) = (new Template("BearTrapStandIn", _ => { }), new Template("BearTrapStandIn", _ => { }));
        (him.SleepingBrumlek, him.brumlek, him.SleepingbrumlekEye) = (Stand("SleepingBrumlek"), Stand("BrumlekOnHisFeet"), Stand("SleepingEye"));
        (him.KlockSignal, him.radioSound, him.camButton, him.SecurityKey) = (Stand("KlockSignal"), Stand("RadioSound"), Stand("CamButton"), Stand("SecurityKey"));
        him.baby = her.baby;
        // the hall has no beds: each brain's under-bed views are stand-ins that no view component turns
        foreach (var brain in new EnemyAI[] { her, him })
            (brain.bedCam1, brain.bedCam2, brain.bedCam3, brain.bedCam4) = (Stand("BedView1"), Stand("BedView2"), Stand("BedView3"), Stand("BedView4"));
    }

    private static void StandIn(World world, Component component)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.GetValue(component) != null || field.GetCustomAttribute<EmptyInSceneAttribute>() != null)
                continue;
            var go = world.CreateObject("StandIn " + field.Name);
            go.SetActive(false);
            if (field.FieldType == typeof(GameObject))
                field.SetValue(component, go);
            else if (field.FieldType == typeof(Transform))
                field.SetValue(component, go.Transform);
            else if (field.FieldType == typeof(Image))
                field.SetValue(component, go.AddComponent<Image>());
        }
    }

    /// <summary>Puts the player's feet at a point, facing along -Z.</summary>
    public void PlacePlayer(Vector3 feet)
    {
        var body = Player.GetComponent<CharacterController>();
        Player.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.02f, 0f);
        Step();
        _ = body;
    }

    /// <summary>Puts the player so that his body's centre is <paramref name="metres"/> straight ahead of her eye.</summary>
    public void PlacePlayerAhead(float metres)
    {
        var eye = Her.hagvorEye;
        var ahead = eye.Position + Flat(eye.Forward) * metres;
        Player.Transform.Position = new Vector3(ahead.X, eye.Position.Y, ahead.Z);
    }

    public static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return Vector3.Normalize(v);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>Runs frames until the condition holds or the time runs out; returns the game time it took.</summary>
    public float RunUntil(Func<bool> condition, float maxSeconds)
    {
        var start = World.Time.Time;
        while (!condition() && World.Time.Time - start < maxSeconds)
            World.Step(Frame);
        return World.Time.Time - start;
    }

    /// <summary>A wall of boxes across the line between two points, halfway.</summary>
    public GameObject WallBetween(Vector3 a, Vector3 b)
    {
        var wall = World.CreateObject("Wall");
        wall.Transform.Position = (a + b) / 2f;
        wall.Transform.Rotation = MathUtil.LookRotation(Flat(b - a));
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.3f);
        return wall;
    }
}
