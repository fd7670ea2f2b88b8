using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What the old people's chores need about the house besides their brains: the alarm clock by the sofa, the
/// security key he carries and the one lying with him while he sleeps, the volumes that act on her (the baby's
/// plate, the attic planks, the prison door) with the attic's blinking camera lamp, and the noises the security
/// cameras raise. Built after the enemies and the ambience, whose figures it dresses.
/// </summary>
public static class HouseChores
{
    public const string AlarmClock = "AlarmClock";
    public const string KlockSignal = "KlockSignal";
    public const string SecurityKeyOnHim = "BrumlekSecurityKey";
    public const string SecurityKeyAsleep = "SleepingSecurityKey";
    public const string PlaceMeat = "HagvorPlaceMeat";
    public const string StopHagvor = "StopHagvor";
    public const string ClosePrisonDoor = "HagvorClosePrisondoor";
    public const string PrisonNoiseObjects = "PrisonNoiseObjects";
    public const string PrisonCreak = "PrisonCreak";
    public const string Kameralampa = "Kameralampa";
    public const string PrisonCamera = "PrisonCamera";

    /// <summary>The floor spot each camera watches, where its alarm's noise calls the old man to.</summary>
    public static readonly IReadOnlyList<Vector3> CameraNoisePlaces =
    [
        new(0f, Ground, 3.5f), new(0f, Upper, -3.5f), new(5f, Ground, 2.5f), new(1f, Cellar, -7.5f), new(4f, Ground, -12f),
    ];

    public static void Build(HouseContext house)
    {
        var sounds = new ChoreSounds(house.World.Assets);
        var g = house.Group("Chores");
        Clock(house, g, sounds);
        Keys(house);
        MeatVolume(house, g);
        AtticPlanks(house, g, sounds);
        PrisonDoor(house, g, sounds);
        CameraNoises(house, g);
    }

    /// <summary>A bell clock on the coffee table in front of the sofa; its ringing object sounds each time it is switched on.</summary>
    private static void Clock(HouseContext kit, GameObject g, ChoreSounds sounds)
    {
        var p = kit.Paint;
        var clock = Furniture.Piece(kit, g, AlarmClock, new Vector3(-4.65f, Ground + 0.45f, 4.15f), 160f);
        kit.Shape("Case", clock, Mesh.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.13f, 0.025f, 0.13f), p.RedFabric,
            new Vector3(90f, 0f, 0f), false);
        kit.Shape("Face", clock, Mesh.Cylinder, new Vector3(0f, 0.08f, 0.027f), new Vector3(0.11f, 0.004f, 0.11f), p.Porcelain,
            new Vector3(90f, 0f, 0f), false);
        kit.Shape("BellL", clock, Mesh.Sphere, new Vector3(-0.045f, 0.16f, 0f), new Vector3(0.05f, 0.035f, 0.05f), p.Metal, isStatic: false);
        kit.Shape("BellR", clock, Mesh.Sphere, new Vector3(0.045f, 0.16f, 0f), new Vector3(0.05f, 0.035f, 0.05f), p.Metal, isStatic: false);
        kit.Shape("FootL", clock, Mesh.Cube, new Vector3(-0.04f, 0.01f, 0f), new Vector3(0.015f, 0.02f, 0.015f), p.Metal, isStatic: false);
        kit.Shape("FootR", clock, Mesh.Cube, new Vector3(0.04f, 0.01f, 0f), new Vector3(0.015f, 0.02f, 0.015f), p.Metal, isStatic: false);
        var ring = SoundObject(kit, KlockSignal, clock, sounds.AlarmClock(), 0.9f, 18f);
        ring.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        kit.Plan.Objects[KlockSignal] = ring;
    }

    /// <summary>
    /// The security key on a ring at his belt, and the same key lying on the sofa by his hand while he sleeps;
    /// both go once the player has taken it.
    /// </summary>
    private static void Keys(HouseContext kit)
    {
        var him = kit.World.Named(ObjectNames.BrumlekParent);
        var walking = him.Child(EnemyFigures.BrumlekBone).Transform.FindDeep("Body")?.GameObject ??
                      throw new InvalidOperationException("the old man's figure has no 'Body'");
        kit.Plan.Objects[SecurityKeyOnHim] = Key(kit, SecurityKeyOnHim, walking, new Vector3(0.26f, 0.06f, -0.28f), new Vector3(0f, 0f, 90f));
        var sleeper = kit.Plan.Object(AmbienceTriggers.SleepingBrumlek);
        kit.Plan.Objects[SecurityKeyAsleep] = Key(kit, SecurityKeyAsleep, sleeper, new Vector3(-0.1f, 0.02f, -0.32f), new Vector3(90f, 30f, 0f));
    }

    private static GameObject Key(HouseContext kit, string name, GameObject parent, Vector3 at, Vector3 euler)
    {
        var brass = new Material(new Color(0.72f, 0.58f, 0.25f)) { Metallic = 0.8f, Gloss = 0.7f };
        var key = kit.Group(name, parent);
        key.Transform.LocalPosition = at;
        key.Transform.LocalEulerAngles = euler;
        kit.Shape("Ring", key, Mesh.Cylinder, new Vector3(0f, 0.035f, 0f), new Vector3(0.04f, 0.004f, 0.04f), brass, new Vector3(90f, 0f, 0f), false);
        kit.Shape("Bow", key, Mesh.Cylinder, Vector3.Zero, new Vector3(0.028f, 0.005f, 0.028f), brass, new Vector3(90f, 0f, 0f), false);
        kit.Shape("Shaft", key, Mesh.Cube, new Vector3(0f, -0.04f, 0f), new Vector3(0.008f, 0.06f, 0.004f), brass, isStatic: false);
        kit.Shape("Bit", key, Mesh.Cube, new Vector3(0.008f, -0.062f, 0f), new Vector3(0.012f, 0.014f, 0.004f), brass, isStatic: false);
        return key;
    }

    /// <summary>Round the baby's plate in the cellar's west store.</summary>
    private static void MeatVolume(HouseContext kit, GameObject g)
    {
        var plate = kit.Plan.Point("MeatPlate");
        var volume = kit.Volume(PlaceMeat, g, new Vector3(plate.X, Cellar + 1f, plate.Z - 0.4f), new Vector3(2f, 2f, 2f));
        volume.AddComponent<HagvorPlaceMeat>();
        kit.Plan.Objects[PlaceMeat] = volume;
    }

    /// <summary>On the stair side of the planks nailed over the attic partition's gap.</summary>
    private static void AtticPlanks(HouseContext kit, GameObject g, ChoreSounds sounds)
    {
        var at = kit.Plan.Point("AtticPlanks");
        var volume = kit.Volume(StopHagvor, g, new Vector3(at.X + 0.2f, Attic + 1f, at.Z), new Vector3(1.2f, 2f, 1.8f));
        var source = volume.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 20f;
        var planks = volume.AddComponent<stopHagvor>();
        planks.taBortPlanka = sounds.PlankFalls();
        kit.Plan.Objects[StopHagvor] = volume;
    }

    /// <summary>
    /// Outside the prison door: her volume, the creaking boards on the way to it that betray a visitor, and a dummy
    /// camera over the door whose lamp blinks and beeps until she silences it.
    /// </summary>
    private static void PrisonDoor(HouseContext kit, GameObject g, ChoreSounds sounds)
    {
        var p = kit.Paint;
        var door = kit.Plan.Point("PrisonDoor");
        var volume = kit.Volume(ClosePrisonDoor, g, new Vector3(door.X + 0.45f, Attic + 1f, door.Z), new Vector3(1.4f, 2f, 2.4f));
        volume.AddComponent<hagvorClosePrisondoor>();
        kit.Plan.Objects[ClosePrisonDoor] = volume;
        // loose boards on the way to the cells creak under the player and call her up; once she has been here they are quiet
        var props = kit.Group(PrisonNoiseObjects, g);
        var boards = kit.Volume(PrisonCreak, props, new Vector3(door.X + 2f, Attic + 0.4f, door.Z), new Vector3(1f, 0.8f, 2.4f));
        var creakSource = boards.AddComponent<AudioSource>();
        creakSource.SpatialBlend = 1f;
        creakSource.MaxDistance = 20f;
        var creak = boards.AddComponent<HagvorHear>();
        creak.spawnObject = NoiseMarkers.HagvorMarker();
        creak.PlayerLjud = new HouseSounds(53, kit.World.Assets).FloorCreak("prisonFloorCreak");
        kit.Plan.Objects[PrisonNoiseObjects] = props;
        kit.Plan.Objects[PrisonCreak] = boards;

        // high on the partition's west face beside the planked gap, looking over the cells
        var mount = Furniture.Piece(kit, g, PrisonCamera, new Vector3(-0.12f, Attic + 2.5f, -4.6f), -90f);
        // what a camera seeing the player here would reach, wired with the prison door's volume
        mount.AddComponent<cameraSeeTrigger>();
        kit.Plan.Objects[PrisonCamera] = mount;
        kit.Shape("Housing", mount, Mesh.Cube, new Vector3(0f, -0.05f, 0.1f), new Vector3(0.12f, 0.1f, 0.24f), p.Porcelain, new Vector3(20f, 0f, 0f), false);
        kit.Shape("Lens", mount, Mesh.Cylinder, new Vector3(0f, -0.09f, 0.22f), new Vector3(0.06f, 0.02f, 0.06f), p.Black,
            new Vector3(110f, 0f, 0f), false);
        var grey = new Texture("lampGrey");
        var lamp = kit.Shape(Kameralampa, mount, Mesh.Sphere, new Vector3(0.04f, 0.02f, 0.18f), new Vector3(0.03f),
            new Material(Color.White, grey) { Emission = new Color(0.35f, 0.02f, 0.01f) }, isStatic: false);
        var source = lamp.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 10f;
        source.Volume = 0.4f;
        var blink = lamp.AddComponent<camLampBlink>();
        // it blinks from the start: the attic's one sign of life until she quietens it
        blink.startBlink = true;
        blink.red = new Texture("lampRed");
        blink.grey = grey;
        blink.pipljud = sounds.CameraBeep();
        kit.Plan.Objects[Kameralampa] = lamp;
    }

    /// <summary>What each camera's alarm switches on: at the floor spot the camera watches.</summary>
    private static void CameraNoises(HouseContext kit, GameObject g)
    {
        for (var n = 1; n <= 5; n++)
        {
            var noise = kit.Group(Monitors.NoiseName(n), g);
            noise.Transform.LocalPosition = CameraNoisePlaces[n - 1];
            noise.Layer = GameLayers.IgnoreRaycast;
            noise.AddComponent<SecurityCamNoise>().spawnObject = NoiseMarkers.BrumlekMarker();
            noise.SetActive(false);
            kit.Plan.Objects[Monitors.NoiseName(n)] = noise;
        }
    }

    /// <summary>A sound object: it plays its clip each time it is switched on, and switches itself off when the clip is over.</summary>
    public static GameObject SoundObject(HouseContext kit, string name, GameObject parent, AudioClip clip, float volume, float maxDistance)
    {
        var go = kit.Group(name, parent);
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = maxDistance;
        go.AddComponent<SoundObjectOff>();
        go.SetActive(false);
        return go;
    }
}
