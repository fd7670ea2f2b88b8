namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The old woman and the old man at their start places, with their brains, eyes, near sensors, voices and the
/// hunt music. Their waypoints and start places are the layout's; what they reach in the rest of the house is
/// wired by <see cref="HuntWiring"/>.
/// </summary>
public static class HouseEnemies
{
    public const string HagvorStart = "HagvorStart";
    public const string BrumlekStart = "BrumlekStart";
    public const string HuntMusic = "HagvorHuntMusic";
    public const string HagvorVoice = "HagvorVoice";
    public const string BrumlekVoice = "BrumlekVoice";
    private const string HerWalkClip = "Walk";
    private const string HisWalkClip = "walk";
    private const string PepperClip = "pepperHit";

    public static void Build(HouseContext house, HuntSounds sounds)
    {
        var music = HuntMusicHolder(house.World, sounds);

        var her = EnemyFigures.BuildHagvor(house.World, house.Plan.Point(HagvorStart));
        var him = EnemyFigures.BuildBrumlek(house.World, house.Plan.Point(BrumlekStart));
        StartPlace(house.World, "HagvorStartPos", her.Root);
        StartPlace(house.World, "BrumlekStartPos", him.Root);

        var herBrain = her.Root.AddComponent<EnemyAIHagvor>();
        // the pepper spray's cloud reaches her alone
        her.Root.AddComponent<FiveDays.Game.Player.PepperSprayHit>();
        Common(herBrain, her, music);
        herBrain.walkSpeed = 1.4f;
        herBrain.walkAnimSpeed = 1f;
        herBrain.hagvorEye = her.Eye.Transform;
        herBrain.hagvorEyeColor = her.EyeColour;
        herBrain.hagvorSounds = Voice(house.World, HagvorVoice, her.Root, sounds.HerTalk(), sounds.HerLaugh());
        herBrain.pianoSound = LoopedSound(house.World, "PianoSound", house.Plan.Point("Piano"), sounds.Piano());
        herBrain.diskSteam = DishSteam(house.World, house.Plan.Point("KitchenSink") + new Vector3(0f, 1.05f, 0f));
        DishSounds(house.World, her.Anim, sounds.Dishes());
        herBrain.bearTrapSP = TrapSpawnPoint(house.World, her.Root);
        HerFootsteps(her.Anim);
        PepperHit(her.Anim, herBrain);

        var himBrain = him.Root.AddComponent<EnemyAIBrumlek>();
        Common(himBrain, him, music);
        himBrain.walkSpeed = 1.3f;
        himBrain.walkAnimSpeed = 0.9f;
        himBrain.brumlekEye = him.Eye.Transform;
        himBrain.redEyes = him.Eye.Parent().Child(EnemyFigures.RedEyes);
        himBrain.hagvorSounds = Voice(house.World, BrumlekVoice, him.Root, sounds.HisTalk(), sounds.HisLaugh());
        himBrain.Sleepingtime = 45f;
        HisFootsteps(him.Anim);

        herBrain.brumlekObject = him.Root;
        himBrain.hagvorObject = her.Root;

        var herEye = her.Eye.AddComponent<EnemyEye>();
        herEye.hagvor = her.Root;
        herEye.myTransform = her.Eye.Transform;
        herEye.cam = her.Eye.Required<Camera>();
        var hisEye = him.Eye.AddComponent<EnemyEyeBrumlek>();
        hisEye.brumlek = him.Root;
        hisEye.myTransform = him.Eye.Transform;
        hisEye.cam = him.Eye.Required<Camera>();

        // close by, the player counts as seen, whatever the eye says
        EnemyFigures.Sensor(house.World, "PlayerNearHagvor", her.Bone, new Vector3(0f, 1f, -0.5f), 0.9f)
            .AddComponent<PlayerNearHagvor>().Hagvor = her.Root;
        EnemyFigures.Sensor(house.World, "HagvorSeePlayerTrigger", her.Bone, new Vector3(0f, 1f, 0f), 2.5f)
            .AddComponent<hagvorSeePlayerTrigger>().hagvor = her.Root;
        EnemyFigures.Sensor(house.World, "PlayerNearBrumlek", him.Bone, new Vector3(0f, 1f, -0.5f), 0.9f)
            .AddComponent<PlayerNearBrumlek>().Brumlek = him.Root;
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
        // the development aid that shows the probe's straight-ahead ray while the debug lines are on
        var see = brain.doorRay.AddComponent<seeDoors>();
        (see.myTransform, see.seeRange) = (brain.doorRay.Transform, seeDoors.RayLength);
        brain.checkGround = Probe(figure, "CheckGround", new Vector3(0f, 0.3f, 0f));
    }

    /// <summary>Her steps on boards or gravel, one as each foot comes down in her walk.</summary>
    private static void HerFootsteps(GameObject anim)
    {
        var source = anim.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 14f;
        var steps = anim.AddComponent<HagvorFootstep>();
        var sounds = new HouseSounds(29, anim.World.Assets);
        steps.footstepHagvor = sounds.WoodSteps();
        steps.footstepGrusHagvor = sounds.GrusSteps();
        var walk = anim.Required<Animation>().State(HerWalkClip).Clip;
        walk.Event(0.02f, static go => go.Required<HagvorFootstep>().step());
        walk.Event(walk.Length / 2f + 0.02f, static go => go.Required<HagvorFootstep>().step());
    }

    /// <summary>His heavier steps, on boards; nothing ever walks him onto gravel, so the set is the scene's boards.</summary>
    private static void HisFootsteps(GameObject anim)
    {
        var source = anim.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 16f;
        var steps = anim.AddComponent<BrumlekFootstep>();
        var sounds = new HouseSounds(31, anim.World.Assets);
        steps.footstepBrumlek = sounds.WoodSteps();
        steps.footstepGrusBrumlek = sounds.GrusSteps();
        var walk = anim.Required<Animation>().State(HisWalkClip).Clip;
        walk.Event(0.02f, static go => go.Required<BrumlekFootstep>().step());
        walk.Event(walk.Length / 2f + 0.02f, static go => go.Required<BrumlekFootstep>().step());
    }

    /// <summary>When the pepper clip has played out she takes up her round again.</summary>
    private static void PepperHit(GameObject anim, EnemyAIHagvor her)
    {
        var clip = anim.Required<Animation>().State(PepperClip).Clip;
        clip.Event(clip.Length - 0.05f, _ => her.pepperAnimDone());
    }

    /// <summary>Where she lays her bear traps: just in front of her feet.</summary>
    private static Transform TrapSpawnPoint(World world, GameObject her)
    {
        var point = world.CreateObject("BearTrapSP", her.Transform);
        // at her hands: the trap drops onto whatever floor or step lies before her, never starts inside one
        point.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.6f);
        return point.Transform;
    }

    /// <summary>The steam rising from the sink; off until she washes up, and left on when she goes.</summary>
    private static GameObject DishSteam(World world, Vector3 at)
    {
        var go = world.CreateObject("DiskSteam");
        go.Transform.Position = at;
        // the emitter blows along its forward, turned here to rise
        go.Transform.Rotation = MathUtil.Euler(90f, 0f, 0f);
        var steam = go.AddComponent<ParticleEmitter>();
        steam.RatePerSecond = 18f;
        steam.Lifetime = 2.6f;
        steam.StartSpeed = 0.22f;
        steam.Size = 0.09f;
        steam.SpreadDegrees = 30f;
        steam.Color = new Color(0.88f, 0.9f, 0.92f, 0.32f);
        go.SetActive(false);
        return go;
    }

    /// <summary>The running water and clinks of the dishes, at her hands while her washing-up clip plays.</summary>
    private static void DishSounds(World world, GameObject anim, AudioClip dishes)
    {
        var go = world.CreateObject("DishSounds", anim.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 1f, -0.4f);
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        source.Clip = dishes;
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 15f;
        source.Volume = 0.5f;
        var follow = go.AddComponent<SoundWhileClipPlays>();
        follow.clips = anim.Required<Animation>();
        follow.clip = "diskar";
    }

    private static GameObject Probe(EnemyFigures.Figure figure, string name, Vector3 at)
    {
        var go = figure.Root.World.CreateObject(name, figure.Root.Transform);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static void StartPlace(World world, string name, GameObject enemy) =>
        world.CreateObject(name).Transform.SetPositionAndRotation(enemy.Transform.Position, enemy.Transform.Rotation);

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
}
