using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The ambience around the five sound zones: the balcony and night volumes, the forest, the sauna's steam, the
/// crickets, the old man's snoring on the sofa, the backyard clock's tick, the cellar generator, the child's record
/// player, the attic grille,
/// the note with its picture, the moving water, and the splash and landing volumes of the player's sounds. Runs
/// after the hubs, whose zones and sound board it wires to.
/// </summary>
public static class AmbienceTriggers
{
    public const string NightSound = "NightSound";
    public const string ForestSound = "ForestSound";
    public const string BastuSteam = "BastuSteam";
    public const string Crickets = "Crickets";
    public const string SleepingBrumlek = "SleepingBrumlek";
    public const string SnarkSound = "SnarkSound";
    public const string SleepZ = "Sleep_Z";
    public const string Generator = "Generator";
    public const string RecordPlayer = "RecordPlayer";
    public const string GallerSound = "GallerSound";
    public const string Note = "Note";
    public const string PlaskTrigger = "PlaskTrigger";
    public const string LandBRTrigger = "LandBRTrigger";

    /// <summary>The names of the note's four pictures, which the host paints.</summary>
    public static readonly string[] NotePictures = { "note1", "note2", "note3", "note4" };

    public static void Build(HouseContext house)
    {
        var sounds = new AmbienceSounds(house.World.Assets);
        var g = house.Group("Ambience");
        var zones = new AmbienceZones(house.Object("BackgroundSound"), house.Object("OutsideSound"), house.Object("OutsideTakSound"),
            house.Object("KloakSound"), house.Object("VindSound"));
        var board = house.Object(ObjectNames.SoundEffects);

        Balcony(house, g, zones);
        Night(house, g, sounds);
        Forest(house, g, sounds);
        Sauna(house, g, sounds);
        CricketsInTheYard(house, g, sounds);
        Snoring(house, g, sounds);
        Clock(house, sounds);
        CellarGenerator(house, g, sounds);
        ChildsRecordPlayer(house, g, sounds);
        AtticGrille(house, sounds);
        PinnedNote(house, g);
        MovingWater(house, g);
        Splash(house, g);
        RoofLanding(house, g, zones, board);
        SewerDrop(house, g, zones);
    }

    /// <summary>On the balcony the night is up; back through its door the house is.</summary>
    private static void Balcony(HouseContext kit, GameObject g, AmbienceZones zones)
    {
        var inner = Volume(kit, g, "BalkongInVolume", new Vector3(0f, Upper + 1f, South + 0.95f), new Vector3(4.8f, 2f, 1.5f))
            .AddComponent<triggerBalkongIn>();
        (inner.SoundOut, inner.SoundIn) = (zones.Outside, zones.House);
        // just inside the balcony door: coming in brings the house back, going out the outside
        var outer = Volume(kit, g, "BalkongOutVolume", new Vector3(0f, Upper + 1f, South - 0.45f), new Vector3(1.4f, 2f, 0.7f))
            .AddComponent<triggerBalkongOut>();
        (outer.SoundOut, outer.SoundIn) = (zones.Outside, zones.House);
    }

    /// <summary>The night swells in when the scene starts; out on the porch or the balcony it rises, back in it sinks.</summary>
    private static void Night(HouseContext kit, GameObject g, AmbienceSounds sounds)
    {
        var night = kit.World.CreateObject(NightSound, g.Transform);
        var source = night.AddComponent<AudioSource>();
        source.Clip = sounds.Night();
        source.Loop = true;
        source.Volume = 0f;
        source.PlayOnAwake = true;
        var fader = night.AddComponent<FadeNightSound>();
        fader.nightSound = source.Clip;

        foreach (var (name, at, size) in new[]
        {
            ("NightHighPorch", new Vector3(0f, Ground + 1f, North - 1.9f), new Vector3(5f, 2f, 1f)),
            ("NightHighBalcony", new Vector3(0f, Upper + 1f, South + 1.4f), new Vector3(4.8f, 2f, 0.6f)),
        })
            Volume(kit, g, name, at, size).AddComponent<TriggerNightSoundHigh>().nightSoundHolder = night;
        foreach (var (name, at, size) in new[]
        {
            ("NightLowHall", new Vector3(0f, Ground + 1f, North + 0.8f), new Vector3(3.6f, 2f, 0.8f)),
            ("NightLowLanding", new Vector3(0f, Upper + 1f, South - 1.3f), new Vector3(3.6f, 2f, 0.6f)),
        })
            Volume(kit, g, name, at, size).AddComponent<TriggerNightSoundLow>().nightSoundHolder = night;
    }

    /// <summary>Out past the pond the wood beyond the hedge is heard for half a minute after each crossing.</summary>
    private static void Forest(HouseContext kit, GameObject g, AmbienceSounds sounds)
    {
        var forest = kit.World.CreateObject(ForestSound, g.Transform);
        forest.Transform.Position = new Vector3(0f, 4f, -44f);
        var source = forest.AddComponent<AudioSource>();
        source.Clip = sounds.Forest();
        source.Loop = true;
        source.Volume = 0.55f;
        source.PlayOnAwake = true;
        source.SpatialBlend = 0.6f;
        source.MaxDistance = 60f;
        forest.SetActive(false);
        Volume(kit, g, "ForestVolume", new Vector3(2f, Ground + 1.5f, -27f), new Vector3(68f, 3f, 1.5f))
            .AddComponent<triggerForestSound>().soundHolder = forest;
    }

    /// <summary>Stepping into the sauna sets the stove steaming for half a minute; stepping out outside its door stops it.</summary>
    private static void Sauna(HouseContext kit, GameObject g, AmbienceSounds sounds)
    {
        var steam = kit.World.CreateObject(BastuSteam, g.Transform);
        steam.Transform.Position = new Vector3(13.4f, Ground + 1.05f, -29.6f);
        steam.Transform.Rotation = MathUtil.Euler(90f, 0f, 0f);
        var emitter = steam.AddComponent<ParticleEmitter>();
        emitter.RatePerSecond = 30f;
        emitter.Lifetime = 2.2f;
        emitter.StartSpeed = 0.45f;
        emitter.Size = 0.12f;
        emitter.SpreadDegrees = 35f;
        emitter.Color = new Color(0.85f, 0.86f, 0.88f, 0.3f);
        var source = steam.AddComponent<AudioSource>();
        source.Clip = sounds.Steam();
        source.Loop = true;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 8f;
        source.Volume = 0.5f;
        steam.AddComponent<SteamTimer>();
        steam.SetActive(false);
        Volume(kit, g, "BastuOnVolume", new Vector3(12f, Ground + 1.1f, -31.2f), new Vector3(3.2f, 2f, 3f))
            .AddComponent<TriggerBastuOn>().bastuSteam = steam;
        Volume(kit, g, "BastuOffVolume", new Vector3(11f, Ground + 1f, -27.4f), new Vector3(1.8f, 2f, 0.8f))
            .AddComponent<TriggerBastuOff>().bastuSteam = steam;
    }

    /// <summary>The crickets in the grass by the pond, silent at first, swelling in after seven seconds.</summary>
    private static void CricketsInTheYard(HouseContext kit, GameObject g, AmbienceSounds sounds)
    {
        var crickets = kit.World.CreateObject(Crickets, g.Transform);
        crickets.Transform.Position = new Vector3(-3f, 0.3f, -21f);
        var source = crickets.AddComponent<AudioSource>();
        source.Clip = sounds.Crickets();
        source.Loop = true;
        source.Volume = 0f;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = 32f;
        crickets.AddComponent<fadecrickers>();
    }

    /// <summary>
    /// The old man asleep on the sofa: shown instead of his walking body while he naps, snoring, with his sleep
    /// letters over him.
    /// </summary>
    private static void Snoring(HouseContext kit, GameObject g, AmbienceSounds sounds)
    {
        var w = kit.World;
        var sleeper = w.CreateObject(SleepingBrumlek, g.Transform);
        sleeper.Transform.Position = new Vector3(-5f, Ground + 0.53f, 5.9f);
        // the sleeper stands at his feet, turned along the seat, so a ragdoll made in his place lies along it too;
        // the figure in it lies on his side, head to the west, facing the room
        var pose = w.CreateObject("BrumlekOnBed", sleeper.Transform);
        pose.Transform.LocalPosition = new Vector3(0.92f, 0.17f, -0.05f);
        pose.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var lying = w.CreateObject("SleepPose", pose.Transform);
        lying.Transform.Rotation = sleeper.Transform.Rotation * MathUtil.Euler(0f, 0f, 90f);
        var (figure, _, _) = EnemyFigures.BrumlekBody(w, lying, "HagvorSleepingAnim");
        // his shocks when a dart gets him on the sofa
        var shake = new List<(float, Vector3)>();
        for (var i = 0; i <= 30; i++)
            shake.Add((i * 0.1f, i == 30 ? Vector3.Zero : new Vector3((i & 1) == 0 ? 12f : -8f, 0f, (i % 3 - 1) * 6f)));
        figure.Required<FiveDays.Engine.Animation.Animation>().AddClip(new AnimationClip(arrowHit.ElectricClip, 3f, WrapMode.Loop)
            .Euler("Body/Spine", shake.ToArray())
            .Euler("Body/Spine/ArmL", (0f, new Vector3(0f, 0f, -40f)), (0.15f, new Vector3(0f, 0f, -70f)), (0.3f, new Vector3(0f, 0f, -40f)))
            .Euler("Body/Spine/ArmR", (0f, new Vector3(0f, 0f, 40f)), (0.15f, new Vector3(0f, 0f, 70f)), (0.3f, new Vector3(0f, 0f, 40f))));

        var snore = w.CreateObject(SnarkSound, sleeper.Transform);
        snore.Transform.LocalPosition = new Vector3(-0.8f, 0.3f, 0f);
        var source = snore.AddComponent<AudioSource>();
        source.Clip = sounds.Snore();
        source.Loop = true;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 14f;
        source.Volume = 0.7f;
        snore.SetActive(false);

        var letters = w.CreateObject(SleepZ, sleeper.Transform);
        letters.Transform.LocalPosition = new Vector3(-0.9f, 0.7f, -0.1f);
        var ink = new Material(new Color(0.85f, 0.88f, 0.95f)) { Emission = new Color(0.25f, 0.27f, 0.3f) };
        for (var k = 0; k < 2; k++)
        {
            var z = w.CreateObject("Z", letters.Transform);
            var s = 0.12f - k * 0.04f;
            z.Transform.LocalPosition = new Vector3(-0.15f * k, 0.25f * k, 0f);
            kit.Shape("Top", z, Mesh.Cube, new Vector3(0f, s, 0f), new Vector3(s, 0.018f, 0.018f), ink, isStatic: false);
            // read from the room, north of the sofa
            kit.Shape("Slant", z, Mesh.Cube, Vector3.Zero, new Vector3(s * 1.35f, 0.018f, 0.018f), ink, new Vector3(0f, 0f, -45f), false);
            kit.Shape("Bottom", z, Mesh.Cube, new Vector3(0f, -s, 0f), new Vector3(s, 0.018f, 0.018f), ink, isStatic: false);
        }
        var drift = letters.AddComponent<FiveDays.Engine.Animation.Animation>();
        var rest = letters.Transform.LocalPosition;
        drift.AddClip(new AnimationClip("SleepZ", 2.4f, WrapMode.Loop)
            .Position("", (0f, rest), (1.2f, rest + new Vector3(-0.05f, 0.12f, 0f)), (2.4f, rest)));
        drift.DefaultClip = drift.State("SleepZ").Clip;
        drift.PlayAutomatically = true;
        letters.SetActive(false);

        var snoring = sleeper.AddComponent<StartSnarkning>();
        snoring.gameController = kit.GameController;
        snoring.snarkLjud = snore;
        snoring.zzzzzzz = letters;
        sleeper.SetActive(false);
        kit.Plan.Objects[SleepingBrumlek] = sleeper;
    }

    /// <summary>The backyard clock's hand steps once a second, ticking and tocking.</summary>
    private static void Clock(HouseContext kit, AmbienceSounds sounds)
    {
        var hand = kit.Plan.Object("BackyardClock").Parent().ChildAt("Hand");
        var source = hand.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 9f;
        source.Volume = 0.6f;
        var ticking = hand.AddComponent<clockSound>();
        ticking.clockLjud1 = sounds.Tick();
        ticking.clockLjud2 = sounds.Tock();
        var clips = hand.AddComponent<FiveDays.Engine.Animation.Animation>();
        var rest = hand.Transform.LocalEulerAngles;
        // the hand jumps just after each sound: tick as it steps forward, tock as it falls back
        var clip = new AnimationClip("ClockTick", 2f, WrapMode.Loop)
            .Euler("", (0f, rest), (0.5f, rest), (0.55f, rest + new Vector3(0f, 0f, 4f)), (1.5f, rest + new Vector3(0f, 0f, 4f)),
                (1.55f, rest), (2f, rest))
            .Event(0.5f, go => go.Required<clockSound>().tik())
            .Event(1.5f, go => go.Required<clockSound>().tak());
        clips.AddClip(clip);
        clips.DefaultClip = clip;
        clips.PlayAutomatically = true;
    }

    /// <summary>The generator in the boiler room is pulled into life three seconds after the house opens and runs on.</summary>
    private static void CellarGenerator(HouseContext kit, GameObject g, AmbienceSounds sounds)
    {
        var p = kit.Paint;
        var gen = Furniture.Piece(kit, g, Generator, new Vector3(4.1f, Cellar, -8.4f), 0f);
        kit.Solid("Frame", gen, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.55f), p.RustyMetal, HouseTags.Walls);
        kit.Box("Tank", gen, new Vector3(0f, 0.72f, 0f), new Vector3(0.7f, 0.24f, 0.4f), p.RedFabric);
        kit.Box("Exhaust", gen, new Vector3(0.38f, 0.75f, 0.18f), new Vector3(0.06f, 0.3f, 0.06f), p.Black);
        var source = gen.AddComponent<AudioSource>();
        source.Clip = sounds.GeneratorRun();
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 12f;
        source.Volume = 0.45f;
        var engine = gen.AddComponent<generatorSound>();
        engine.generatorStart = sounds.GeneratorStart();
        engine.generatorRun = source.Clip;
        var clips = gen.AddComponent<FiveDays.Engine.Animation.Animation>();
        var start = new AnimationClip("GeneratorStart", 3.1f).Event(3f, go => go.Required<generatorSound>().startGen());
        clips.AddClip(start);
        clips.DefaultClip = start;
        clips.PlayAutomatically = true;
    }

    /// <summary>
    /// In the child's room a gramophone on a side table starts by itself every 24 s, turns while its worn lullaby
    /// plays, and stands still again; heard from the doorway in.
    /// </summary>
    private static void ChildsRecordPlayer(HouseContext kit, GameObject g, AmbienceSounds sounds)
    {
        var p = kit.Paint;
        // the room's south-west corner, clear of the door, the bed and the cradle
        var table = Furniture.Table(kit, g, "RecordTable", new Vector3(2.4f, Upper, 6.45f), new Vector3(0.55f, 0.7f, 0.5f));
        var player = Furniture.Piece(kit, table, RecordPlayer, new Vector3(0f, 0.7f, 0f), 0f);
        kit.Box("Case", player, new Vector3(0f, 0.06f, 0f), new Vector3(0.36f, 0.12f, 0.34f), p.DarkWood);
        var disc = kit.Shape("Disc", player, Mesh.Cylinder, new Vector3(0f, 0.125f, 0f), new Vector3(0.28f, 0.005f, 0.28f), p.Black,
            isStatic: false);
        kit.Shape("Label", disc, Mesh.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(0.3f, 1f, 0.3f), p.RedFabric, isStatic: false);
        kit.Box("Arm", player, new Vector3(0.13f, 0.14f, -0.04f), new Vector3(0.02f, 0.015f, 0.2f), p.RustyMetal, 20f);
        kit.Shape("Horn", player, Mesh.Cone, new Vector3(-0.08f, 0.38f, 0.06f), new Vector3(0.26f, 0.36f, 0.26f), p.RustyMetal,
            new Vector3(-35f, 0f, 0f));
        var source = player.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 1.5f;
        source.MaxDistance = 10f;
        source.Volume = 0.7f;
        player.AddComponent<playSkiva>().scarySound = sounds.ScaryRecord();
        // at thirty-three turns a minute the record goes round four times while the tune plays, and rests on a
        // whole turn, so the pose it holds is the pose it starts from
        const float cycle = 24f;
        var playing = new Vector3(0f, 4f * 360f, 0f);
        var turn = new AnimationClip("RecordTurn", cycle, WrapMode.Loop)
            .Euler("Disc", (0f, Vector3.Zero), (7.5f, playing), (cycle, playing))
            .Event(0f, go => go.Required<playSkiva>().SkivLjud());
        var clips = player.AddComponent<FiveDays.Engine.Animation.Animation>();
        clips.AddClip(turn);
        clips.DefaultClip = turn;
        clips.PlayAutomatically = true;
    }

    /// <summary>The attic cage's grille groans the first time it is shot open.</summary>
    private static void AtticGrille(HouseContext kit, AmbienceSounds sounds)
    {
        var grille = kit.Plan.Object("BurDoorVind");
        var clips = grille.Required<FiveDays.Engine.Animation.Animation>();
        var open = clips.State("BurDoorOpen").Clip;
        var shotOpen = new AnimationClip("GallerVindOpen", open.Length);
        shotOpen.Tracks.AddRange(open.Tracks);
        clips.AddClip(shotOpen);
        var groan = kit.World.CreateObject(GallerSound, grille.Transform);
        var source = groan.AddComponent<AudioSource>();
        source.Clip = sounds.Grille();
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 14f;
        groan.SetActive(false);
        grille.AddComponent<AudioWhenAnimPlay>().gallerSound = groan;
    }

    /// <summary>A note pinned by the player's bed, showing one of four scrawls.</summary>
    private static void PinnedNote(HouseContext kit, GameObject g)
    {
        var paper = new Material(Color.White, new Texture(NotePictures[0])) { Gloss = 0.05f };
        // on the bedroom's north wall beside the bed's head, facing into the room
        var note = kit.Shape(Note, g, Mesh.Quad, new Vector3(-6.55f, Upper + 1.35f, 1.13f), new Vector3(0.22f, 0.3f, 1f), paper,
            new Vector3(0f, 0f, 3f), false);
        var pictures = note.AddComponent<NoteChanging>();
        pictures.rend = note.Required<MeshRenderer>();
        (pictures.Note1, pictures.Note2, pictures.Note3, pictures.Note4) =
            (new Texture(NotePictures[0]), new Texture(NotePictures[1]), new Texture(NotePictures[2]), new Texture(NotePictures[3]));
    }

    /// <summary>The sewer's water runs; the pond sways and the drain pipe into it pours.</summary>
    private static void MovingWater(HouseContext kit, GameObject g)
    {
        var sewer = kit.Object("Sewer").Transform.Find("Water")?.GameObject ?? throw new InvalidOperationException("the sewer has no 'Water' of its own");
        Moving(sewer);
        var flow = sewer.AddComponent<waterMoving>();
        (flow.Scrollx, flow.Scrolly) = (0f, 0.35f);

        var pond = Moving(kit.Object("PondWater"));
        var p = kit.Paint;
        var pipe = Furniture.Piece(kit, g, "PondPipe", new Vector3(-5.3f, Ground, -23f), 0f);
        kit.Shape("Pipe", pipe, Mesh.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.4f, 0.3f), p.RustyMetal, new Vector3(0f, 0f, 90f));
        var pour = kit.Shape("PipeWater", pipe, Mesh.Quad, new Vector3(-0.25f, -0.2f, 0f), new Vector3(0.22f, 0.5f, 1f), p.Water,
            new Vector3(0f, 90f, 0f), false);
        var waves = pipe.AddComponent<WaterMovement>();
        waves.waterSurface = pond.Required<MeshRenderer>();
        waves.pipeWater = pour.Required<MeshRenderer>();
    }

    /// <summary>Dropping into the sewer through the trap door splashes once; each visit to the trap room re-arms it.</summary>
    private static void Splash(HouseContext kit, GameObject g)
    {
        var splash = Volume(kit, g, PlaskTrigger, new Vector3(0f, Sewer - 0.1f, 5f), new Vector3(2.4f, 1f, 2.4f));
        splash.AddComponent<AudioSource>().SpatialBlend = 0f;
        // a splash of its own, told apart from the water's other splashes by its name
        splash.AddComponent<plaskLjudTrigger>().plaskljud = new HouseSounds(kept: kit.World.Assets).Splash(PlaskTrigger);
        var rearm = Volume(kit, g, "PlaskRearmVolume", new Vector3(0f, Cellar + 1f, 3.8f), new Vector3(5.6f, 2f, 1.4f))
            .AddComponent<activatePlaskTrigger>();
        rearm.plaskTrigger = splash;
    }

    /// <summary>
    /// The roof's one gap is where the ladder stands: walking off it, the roof's wind gives way to the yard's, and the
    /// ground below sounds the landing once.
    /// </summary>
    private static void RoofLanding(HouseContext kit, GameObject g, AmbienceZones zones, GameObject board)
    {
        var land = Volume(kit, g, LandBRTrigger, new Vector3(Garage.X1 - 0.45f, Ground + 0.3f, Garage.Z0 - 0.9f), new Vector3(1.8f, 0.6f, 1.6f));
        land.AddComponent<playerLandBR>().soundHolder = board;
        land.SetActive(false);
        // above a standing player's head, so only someone coming down from the roof passes through it
        var fall = Volume(kit, g, "RoofEdgeVolume", new Vector3(Garage.X1 - 0.45f, Ground + 2.25f, Garage.Z0 - 0.8f), new Vector3(1.6f, 0.5f, 1.2f))
            .AddComponent<fadeBGsoundsBR>();
        (fall.Sound1, fall.Sound2, fall.landSoundTrigger) = (zones.Roof, zones.Outside, land);
    }

    /// <summary>Falling through the trap door, the house's hum gives way to the sewer's.</summary>
    private static void SewerDrop(HouseContext kit, GameObject g, AmbienceZones zones)
    {
        var drop = Volume(kit, g, "SewerDropVolume", new Vector3(0f, Cellar - 1.6f, 5f), new Vector3(1.2f, 1f, 1.2f)).AddComponent<fadeBGsounds>();
        (drop.Sound1, drop.Sound2) = (zones.House, zones.Sewer);
    }

    private static GameObject Volume(HouseContext kit, GameObject g, string name, Vector3 at, Vector3 size)
    {
        var go = kit.Volume(name, g, at, size);
        go.Required<BoxCollider>().NavIgnore = true;
        return go;
    }

    /// <summary>A texture that moves cannot be merged into the static geometry.</summary>
    private static GameObject Moving(GameObject go)
    {
        go.Required<MeshRenderer>().Static = false;
        return go;
    }

}
