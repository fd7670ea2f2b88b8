using FiveDays.Game.Common;
using FiveDays.Game.Enemies;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The old woman and the old man at their start places, with their brains, eyes, near sensors, voices and the
/// hunt music; the knock-down props and the game-over sets. <see cref="WireHubs"/> runs after the hubs exist
/// and puts the capture, end-of-day, game-over and trap components on them.
/// </summary>
public static class HouseEnemies
{
    public const string HagvorStart = "HagvorStart";
    public const string BrumlekStart = "BrumlekStart";
    public const string HuntMusic = "HagvorHuntMusic";
    public const string HagvorVoice = "HagvorVoice";
    public const string BrumlekVoice = "BrumlekVoice";

    // Where each waypoint stands when the floor plan has not placed it: the house plan's own room places.
    private static readonly string[] hagvorRoute =
    {
        "KitchenSink", "Kitchen", "Dining", "HallSouth", "TvRoom", "PianoRoom", "PianoSeat", "StairBottom",
        "HallSouth", "Toilet", "Store", "StairTop", "Bedroom", "OldBedroom", "ChildRoom", "GuestRoom",
    };

    private static readonly string[] brumlekRoute =
    {
        "Dining", "TvRoom", "GuestRoom", "Kitchen", "SofaSleep", "StairBottom", "Bedroom", "HallSouth", "OldBedroom",
    };

    public static void Build(World world, HousePlan plan)
    {
        Waypoints(world, plan, hagvorRoute, ObjectNames.HagvorWaypoint);
        Waypoints(world, plan, brumlekRoute, ObjectNames.BrumlekWaypoint);
        var sounds = new HuntSounds();
        var music = HuntMusicHolder(world, sounds);

        var her = EnemyFigures.BuildHagvor(world, Place(plan, HagvorStart, "Kitchen", new Vector3(4f, 0f, -2f)));
        var him = EnemyFigures.BuildBrumlek(world, Place(plan, BrumlekStart, "TvRoom", new Vector3(-4f, 0f, 3f)));
        StartPlace(world, "HagvorStartPos", her.Root);
        StartPlace(world, "BrumlekStartPos", him.Root);

        var herBrain = her.Root.AddComponent<EnemyAIHagvor>();
        Common(herBrain, her, music);
        herBrain.walkSpeed = 1.4f;
        herBrain.walkAnimSpeed = 1f;
        herBrain.hagvorEye = her.Eye.Transform;
        herBrain.hagvorEyeColor = her.EyeColour;
        herBrain.hagvorSounds = Voice(world, HagvorVoice, her.Root, sounds.HerTalk(), sounds.HerLaugh());
        herBrain.pianoSound = LoopedSound(world, "PianoSound", Place(plan, "Piano", Vector3.Zero), sounds.Piano());
        herBrain.diskSteam = LoopedSound(world, "DiskSound", Place(plan, "KitchenSink", Vector3.Zero), sounds.Dishes());

        var himBrain = him.Root.AddComponent<EnemyAIBrumlek>();
        Common(himBrain, him, music);
        himBrain.walkSpeed = 1.3f;
        himBrain.walkAnimSpeed = 0.9f;
        himBrain.brumlekEye = him.Eye.Transform;
        himBrain.redEyes = him.Eye.Transform.Parent.Find(EnemyFigures.RedEyes)?.GameObject;
        himBrain.hagvorSounds = Voice(world, BrumlekVoice, him.Root, sounds.HisTalk(), sounds.HisLaugh());
        himBrain.Sleepingtime = 45f;

        herBrain.brumlekObject = him.Root;
        himBrain.hagvorObject = her.Root;

        var herEye = her.Eye.AddComponent<EnemyEye>();
        herEye.hagvor = her.Root;
        herEye.myTransform = her.Eye.Transform;
        var hisEye = him.Eye.AddComponent<EnemyEyeBrumlek>();
        hisEye.brumlek = him.Root;
        hisEye.myTransform = him.Eye.Transform;

        // close by, the player counts as seen, whatever the eye says
        EnemyFigures.Sensor(world, "PlayerNearHagvor", her.Bone, new Vector3(0f, 1f, -0.5f), 0.9f)
            .AddComponent<PlayerNearHagvor>().Hagvor = her.Root;
        EnemyFigures.Sensor(world, "HagvorSeePlayerTrigger", her.Bone, new Vector3(0f, 1f, 0f), 2.5f)
            .AddComponent<hagvorSeePlayerTrigger>().hagvor = her.Root;
        EnemyFigures.Sensor(world, "PlayerNearBrumlek", him.Bone, new Vector3(0f, 1f, -0.5f), 0.9f)
            .AddComponent<PlayerNearBrumlek>().Brumlek = him.Root;

        HuntProps.Build(world, plan);
        GameOverSets.Build(world, plan, sounds);
    }

    private static void Common(EnemyAI brain, EnemyFigures.Figure figure, GameObject music)
    {
        brain.agent = figure.Agent;
        brain.anim = figure.Anim;
        brain.boneController = figure.Look;
        brain.speed = 3f;
        // the house is built in metres: two metres between the eyes is in arm's reach
        brain.attackDistance = 2.1f;
        brain.HagvorHuntMusicHolder = music;
        brain.hagvorDisaper = figure.Bone;
        brain.doorRay = Probe(figure, "DoorRay", new Vector3(0f, 1.1f, -0.3f));
        brain.checkGround = Probe(figure, "CheckGround", new Vector3(0f, 0.3f, 0f));
    }

    private static GameObject Probe(EnemyFigures.Figure figure, string name, Vector3 at)
    {
        var go = figure.Root.World.CreateObject(name, figure.Root.Transform);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static Vector3 Place(HousePlan plan, string name, string fallback, Vector3 last) =>
        plan.Points.TryGetValue(name, out var p) ? p : plan.Points.TryGetValue(fallback, out var f) ? f : last;

    private static Vector3 Place(HousePlan plan, string name, Vector3 last) =>
        plan.Points.TryGetValue(name, out var p) ? p : last;

    private static void StartPlace(World world, string name, GameObject enemy)
    {
        var go = world.Find(name) ?? world.CreateObject(name);
        go.Transform.SetPositionAndRotation(enemy.Transform.Position, enemy.Transform.Rotation);
    }

    /// <summary>Waypoints the floor plan has not placed go to the plan's room places (a missing room is skipped).</summary>
    private static void Waypoints(World world, HousePlan plan, string[] route, Func<int, string> name)
    {
        for (var k = 1; k <= route.Length; k++)
        {
            if (world.Find(name(k)) != null || !plan.Points.TryGetValue(route[k - 1], out var at))
                continue;
            world.CreateObject(name(k)).Transform.Position = at;
        }
    }

    private static GameObject HuntMusicHolder(World world, HuntSounds sounds)
    {
        var go = world.CreateObject(HuntMusic);
        var source = go.AddComponent<AudioSource>();
        source.Clip = sounds.HuntTrack();
        source.Loop = true;
        source.Volume = 0f;
        go.AddComponent<fadeUpDownHagvorHunt>();
        return go;
    }

    private static GameObject Voice(World world, string name, GameObject enemy, AudioClip[] talk, AudioClip[] laugh)
    {
        var go = world.CreateObject(name, enemy.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 18f;
        var voice = go.AddComponent<HagvorSounds>();
        voice.Talk = talk;
        voice.See = laugh;
        return go;
    }

    /// <summary>A sound object that plays its loop each time it is switched on; starts switched off.</summary>
    private static GameObject LoopedSound(World world, string name, Vector3 at, AudioClip clip)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = at + new Vector3(0f, 1f, 0f);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 15f;
        source.Volume = 0.5f;
        go.SetActive(false);
        return go;
    }

    /// <summary>Last of the house's builders: the hubs exist, so the hunt's components can wire to them.</summary>
    public static void WireHubs(World world, HousePlan plan) => HuntWiring.Wire(world, plan);
}
