using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The traps of the house: the bear traps the old woman lays (her templates and the hold-to-free button with its
/// bar), the freeze trap in the toilet, and in the cellar the torture device with the electric floor beside it, the
/// trap door and the guillotine. Built after the hubs and the hunt, whose objects the traps reach.
/// </summary>
public static class Traps
{
    public const string BearTrapName = "BearTrap";
    public const string BearTrapNightmare = "BearTrapNightmare";
    public const string BearTrapSpawn = "BearTrapSP";
    public const string BearTrapTag = "beartrap";
    public const string FreeButtonHolder = "TrapButton";
    public const string FreeButton = "RemoveBeartrapButton";
    public const string FreeBarHolder = "TrapBar";
    public const string FreeBar = "RemoveBeartrapBar";
    public const string FreeKey = DesktopKeys.FreeTrap;
    public const string TrapRay = "SeeBearTrapRay";
    public const string IceBreakSound = "IceBreakSound";
    public const string FreezeTrap = "FreezeTrap";
    public const string SpikesH = "TortyrSpikesH";
    public const string SpikesV = "TortyrSpikesV";
    public const string ElectricVolume = "ElectricFloorVolume";
    public const string TrapDoorVolume = "FalluckaVolume";
    public const string Guillotine = "Giljotin";
    public const string GuillotineBlade = "GiljotinKlinga";
    public const string GuillotineLever = "GiljotinSpak";
    public const string GuillotineVolume = "GiljotinTrigger";
    public const string GuillotineKey = "GiljotinKey";
    public const string Melon = "Melon";
    public const string CutMelon = "DeladMelon";

    /// <summary>The freeze trap's lamp textures: flat signal colours the host paints by these names.</summary>
    public const string SignalRed = "signalred";
    public const string SignalGreen = "signalgreen";

    private static readonly Vector2 BottomCentre = new(0.5f, 1f);

    public static readonly Vector3 FreezeTrapPlace = new(-2.55f, HouseLayout.Ground, -5.4f);
    public static readonly Vector3 GuillotinePlace = new(-4.0f, HouseLayout.Cellar, -3.5f);

    public static void Build(HouseContext house, MachineSounds sounds, Template marker)
    {
        var gc = house.Object(ObjectNames.GameController);
        var player = house.Object(ObjectNames.Player);
        var her = house.Object(ObjectNames.HagvorParent);
        var him = house.Object(ObjectNames.BrumlekParent);
        FreeControls(house, player);
        BearTraps(house, sounds, NoiseMarkers.HagvorMarker());
        Freeze(house, sounds, marker, gc);
        Torture(house, sounds, gc);
        ElectricFloor(house, sounds, player, her, him);
        TrapDoor(house, sounds);
        BuildGuillotine(house, sounds, marker, her);
    }

    /// <summary>
    /// Her trap templates, what the captures, the escape checks and the end of day show of the free button, the
    /// torture lever and the freeze's ice.
    /// </summary>
    public static void Wire(HouseContext h)
    {
        var her = h.Hagvor.Required<EnemyAIHagvor>();
        her.bearTrap = h.Plan.Template(BearTrapName);
        her.bearTrapNightmare = h.Plan.Template(BearTrapNightmare);
        // the point in front of her feet where a laid trap appears comes with her chores
        if (her.bearTrapSP.GameObject.Name != BearTrapSpawn)
            throw new InvalidOperationException($"'HagvorParent' has no '{BearTrapSpawn}'");
        WireFreeControls(h);
        // the device's lever is the use ray's: the ray moved its grip to a child of its own
        var use = h.Get<openDoors>(HouseUseRay.ScriptHolder);
        var tub = h.GameController.Required<tortyrtub>();
        (tub.tortyrSpak, tub.tortyrSpakCollider) = (use.tortyrSpak, use.tortyrSpakCollider);
        h.GameController.Required<PlayerFreeze>().iceBreakSoundHolder = h.Object(IceBreakSound);
    }

    // ---- bear traps -----------------------------------------------------------------------------------------

    /// <summary>What a laid trap reaches: her, the hubs, the player's body, view and head, and the controls it takes away.</summary>
    private sealed record Reach(GameObject Her, GameObject GameController, GameObject Joystick, GameObject View, GameObject Player, GameObject Head,
        GameObject HerEye, GameObject CrouchButtons, GameObject CrouchButton, GameObject BedButtons);

    /// <summary>Her two trap templates; each copy gets what it reaches as it is made.</summary>
    private static void BearTraps(HouseContext kit, MachineSounds sounds, Template marker)
    {
        var reach = new Reach(kit.Hagvor, kit.GameController, kit.Object(ObjectNames.JoystickParent), kit.Camera, kit.Player, kit.Object(ObjectNames.CameraShakeAnim),
            kit.Object(ObjectNames.HagvorEyes), kit.Object(ObjectNames.CrouchButtonParent), kit.Object(ObjectNames.PlayerHukarSigButton),
            kit.Object(ObjectNames.AllBedButtons));
        var p = kit.Paint;
        var organic = new Material(new Color(0.42f, 0.1f, 0.09f)) { Gloss = 0.7f };
        // bright worn steel, so a trap on a dark floor can be seen in time
        var steel = new Material(new Color(0.62f, 0.62f, 0.6f)) { Metallic = 0.6f, Gloss = 0.6f };
        var jawsSteel = new Material(new Color(0.55f, 0.45f, 0.36f)) { Metallic = 0.5f, Gloss = 0.5f };
        kit.Plan.Templates[BearTrapName] = new Template(BearTrapName, root => BearTrapBody(root, reach, sounds, marker, steel, jawsSteel, nightmare: false));
        kit.Plan.Templates[BearTrapNightmare] = new Template(BearTrapNightmare, root => BearTrapBody(root, reach, sounds, marker, organic, organic, nightmare: true));
    }

    /// <summary>
    /// A trap lying open: a round base and two jaws hinged across its middle, lying flat until the clip "Beartrap"
    /// stands them up against each other. It falls from her hands onto the floor; the player walks through its thin
    /// body, and its volume, a little larger, springs it.
    /// </summary>
    private static void BearTrapBody(GameObject root, Reach reach, MachineSounds sounds, Template marker, Material metal, Material jaws, bool nightmare)
    {
        var world = root.World;
        root.Tag = BearTrapTag;
        var solid = root.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 0.03f, 0f);
        solid.Size = new Vector3(0.46f, 0.06f, 0.46f);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.12f, 0f);
        volume.Size = new Vector3(0.5f, 0.28f, 0.5f);
        root.AddComponent<Rigidbody>().Mass = 4f;
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 25f;

        Part(world, "Base", root, Mesh.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.3f, 0.01f, 0.3f), metal);
        Part(world, "Spring", root, Mesh.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.44f, 0.025f, 0.05f), metal);
        foreach (var (name, side) in new[] { ("JawA", -1f), ("JawB", 1f) })
        {
            var jaw = world.CreateObject(name, root.Transform);
            jaw.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
            Part(world, "Bow", jaw, Mesh.Cube, new Vector3(0f, 0.01f, side * 0.2f), new Vector3(0.42f, 0.025f, 0.025f), jaws);
            Part(world, "SideL", jaw, Mesh.Cube, new Vector3(-0.2f, 0.01f, side * 0.1f), new Vector3(0.025f, 0.025f, 0.2f), jaws);
            Part(world, "SideR", jaw, Mesh.Cube, new Vector3(0.2f, 0.01f, side * 0.1f), new Vector3(0.025f, 0.025f, 0.2f), jaws);
            for (var i = 0; i < 6; i++)
                Part(world, "Tooth", jaw, Mesh.Cone, new Vector3(-0.17f + i * 0.068f, 0.045f, side * 0.2f), new Vector3(0.03f, 0.05f, 0.03f), jaws);
        }
        var clips = root.AddComponent<Animation>();
        // the jaws turn about the hinge line from lying flat to standing up, meeting above the spring
        clips.AddClip(new AnimationClip(BearTrap.SnapClip, 0.1f)
            .Euler("JawA", (0f, Vector3.Zero), (0.1f, new Vector3(88f, 0f, 0f)))
            .Euler("JawB", (0f, Vector3.Zero), (0.1f, new Vector3(-88f, 0f, 0f))));

        var trap = root.AddComponent<BearTrap>();
        trap.spawnObject = marker;
        trap.ObjectLjud = sounds.TrapSnap();
        trap.BeartrapOnFloor = sounds.TrapLanding();
        trap.Hagvor = reach.Her;
        trap.gameController = reach.GameController;
        trap.joystick = reach.Joystick;
        trap.footstepScriptHolder = reach.View;
        trap.player = reach.Player;
        trap.playerHead = reach.Head;
        trap.HagvorEye = reach.HerEye;
        trap.crawlButtonParent = reach.CrouchButtons;
        trap.crawlButton = reach.CrouchButton;
        trap.allBedButtons = reach.BedButtons;
        if (nightmare)
        {
            // the living trap breathes: its jaws twitch a little, again and again
            clips.AddClip(new AnimationClip(organicBeartrap.LiveClip, 1.6f, WrapMode.Loop)
                .Euler("JawA", (0f, Vector3.Zero), (0.8f, new Vector3(12f, 0f, 0f)), (1.6f, Vector3.Zero))
                .Euler("JawB", (0f, Vector3.Zero), (0.8f, new Vector3(-12f, 0f, 0f)), (1.6f, Vector3.Zero)));
            root.AddComponent<organicBeartrap>();
        }
        root.AddComponent<ignoreCollision>().player = reach.Player;
    }

    /// <summary>
    /// The hold-to-free button and its bar, over the play screen just below the overlays. The button shows (its image
    /// switched on) only while the player looks at the trap that holds him; the bar is drawn only while it fills.
    /// </summary>
    private static void FreeControls(HouseContext house, GameObject player)
    {
        var world = house.World;
        var hud = house.Hud;
        var view = house.Camera;
        // under the overlays and the black screen, above the other controls
        var below = Descendant(hud, HouseHud.BloodScreenDay4) ?? throw new InvalidOperationException("the play screen has no overlays");
        var at = below.Transform.GetSiblingIndex();

        var barHolder = Full(world, FreeBarHolder, hud);
        barHolder.Transform.SetSiblingIndex(at);
        var bar = Rect(world, FreeBar, barHolder, BottomCentre, new Vector2(0f, -255f), new Vector2(320f, 24f));
        var fill = AddImage(bar, new Color(0.85f, 0.78f, 0.62f, 0.9f), "rounded", takesPointers: false);
        fill.FillAmount = 0f;

        var buttonHolder = Full(world, FreeButtonHolder, hud);
        buttonHolder.Transform.SetSiblingIndex(at + 1);
        var button = Rect(world, FreeButton, buttonHolder, BottomCentre, new Vector2(0f, -160f), new Vector2(140f, 140f));
        var image = AddImage(button, new Color(0.85f, 0.82f, 0.78f, 0.65f), "jaws");
        image.Enabled = false;
        button.AddComponent<KeyShortcut>().Key = FreeKey;
        var free = button.AddComponent<removeBeartrap>();
        free.removeBar = fill;
        free.rayHolder = view;

        // the eyes sit above the top of the body's capsule, so a ray from the view straight down meets the body
        // first; the trap ray starts a little ahead of the eyes, clear of it
        var ray = world.CreateObject(TrapRay, view.Transform);
        ray.Transform.Position = view.Transform.Position + view.Transform.Forward * 0.35f;
        ray.Transform.Rotation = view.Transform.Rotation;
    }

    private static void WireFreeControls(HouseContext h)
    {
        var buttonHolder = h.Widget(FreeButtonHolder);
        var barHolder = h.Widget(FreeBarHolder);
        var image = h.Widget<Image>(FreeButton);
        var fill = h.Widget<Image>(FreeBar);

        var sight = h.Camera.Required<seeBearTrap>();
        sight.button = image;
        sight.removeBar = fill;
        sight.SeeRay = h.Object(TrapRay);

        var caught = h.Player.Required<playerCaught>();
        caught.trapButton = buttonHolder;
        caught.trapBar = barHolder;
        caught.removeBar = fill;
        var exit = h.GameController.Required<CheckExitDoor>();
        exit.trapButton = buttonHolder;
        exit.trapBar = barHolder;
        exit.removeBar = fill;
        var end = h.GameController.Required<endDay>();
        end.trapButton = buttonHolder;
        end.trapBar = barHolder;
        end.trapButtonUI = image;
    }

    // ---- freeze trap ----------------------------------------------------------------------------------------

    /// <summary>
    /// A squat canister with a lamp for a lid, lying on the toilet's floor by the wall, where it arms itself; the
    /// freeze's ice-break sound sits on the game controller.
    /// </summary>
    private static void Freeze(HouseContext kit, MachineSounds sounds, Template marker, GameObject gc)
    {
        var p = kit.Paint;
        var ice = kit.World.CreateObject(IceBreakSound, gc.Transform);
        ice.AddComponent<AudioSource>();
        ice.AddComponent<deactivateIceBreakSound>().iceBreak = sounds.IceBreak();

        var trap = kit.World.CreateObject(FreezeTrap);
        trap.Transform.Position = FreezeTrapPlace + new Vector3(0f, 0.1f, 0f);
        trap.Tag = freezeTrap.ReadyTag;
        // the body itself is the lamp: its texture goes green once armed
        trap.Transform.LocalScale = new Vector3(0.34f, 0.1f, 0.34f);
        var r = trap.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cylinder;
        r.Material = new Material(Color.White, new Texture(SignalRed)) { Emission = new Color(0.08f, 0.08f, 0.08f) };
        var solid = trap.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1f, 2f, 1f);
        var volume = trap.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // the volume reaches a hand below the body, so the floor it lies on counts as touched
        volume.Size = new Vector3(1.5f, 4f, 1.5f);
        trap.AddComponent<Rigidbody>().Mass = 3f;
        var source = trap.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        kit.Shape("Rim", trap, Mesh.Cylinder, new Vector3(0f, -0.6f, 0f), new Vector3(1.12f, 0.5f, 1.12f), p.Metal, isStatic: false);

        var steam = kit.World.CreateObject("FreezeSteam", trap.Transform);
        steam.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        steam.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var emitter = steam.AddComponent<ParticleEmitter>();
        emitter.Emitting = false;
        emitter.RatePerSecond = 60f;
        emitter.Lifetime = 1.4f;
        emitter.StartSpeed = 1.6f;
        emitter.Size = 0.12f;
        emitter.SpreadDegrees = 35f;
        emitter.Color = new Color(0.85f, 0.92f, 1f, 0.6f);

        // once he has stepped into it he stands in it rather than on it
        trap.AddComponent<ignoreCollisionObject>();
        var component = trap.AddComponent<freezeTrap>();
        component.Hagvor = kit.Hagvor;
        component.gameController = gc;
        component.spawnObject = marker;
        component.steam = steam;
        component.red = new Texture(SignalRed);
        component.green = new Texture(SignalGreen);
        component.freezeSound = sounds.FreezeHiss();
    }

    // ---- torture device -------------------------------------------------------------------------------------

    /// <summary>
    /// The device's two halves swing shut on their close clips and open again by themselves; a spike volume per half
    /// covers the inside and the space the half sweeps. The hub's torture component closes it for the shots.
    /// </summary>
    private static void Torture(HouseContext house, MachineSounds sounds, GameObject gc)
    {
        var device = house.Plan.Object("TortyrTub");
        var left = house.Plan.Object("TortyrDoorV");
        var right = house.Plan.Object("TortyrDoorH");

        var spikesV = SpikeVolume(house, device, SpikesV, -0.28f);
        var spikesH = SpikeVolume(house, device, SpikesH, 0.28f);
        foreach (var (half, clip, openYaw) in new[] { (left, "VDclose", 100f), (right, "HDclose", -100f) })
        {
            var clips = half.GetComponent<Animation>() ?? throw new InvalidOperationException($"'{half.Name}' has no clips");
            // shut fast, hold, swing open again: no code plays an open clip
            clips.AddClip(new AnimationClip(clip, 2.9f).Euler("", (0f, new Vector3(0f, openYaw, 0f)), (0.3f, Vector3.Zero), (2.2f, Vector3.Zero),
                (2.9f, new Vector3(0f, openYaw, 0f))));
            var source = half.AddComponent<AudioSource>();
            source.SpatialBlend = 1f;
            source.MaxDistance = 25f;
            var ironLady = half.AddComponent<openCloseIronlady>();
            ironLady.doorH = spikesH;
            ironLady.doorV = spikesV;
            ironLady.doorOpenClose = sounds.IronLadyClose();
        }

        var tub = gc.AddComponent<tortyrtub>();
        tub.Hdoor = right;
        tub.Vdoor = left;
    }

    private static GameObject SpikeVolume(HouseContext house, GameObject device, string name, float x)
    {
        var go = house.World.CreateObject(name, device.Transform);
        go.Transform.LocalPosition = new Vector3(x, 1.05f, 0.15f);
        go.Layer = GameLayers.IgnoreRaycast;
        var c = go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.Size = new Vector3(0.56f, 2.1f, 0.8f);
        var spikes = go.AddComponent<spikeTrigger>();
        spikes.hagvor = house.Hagvor;
        spikes.brumlek = house.Brumlek;
        spikes.player = house.Player;
        spikes.playerHukaKnapp = house.Object(ObjectNames.PlayerHukarSigButton);
        go.SetActive(false);
        return go;
    }

    // ---- electric floor ------------------------------------------------------------------------------------

    /// <summary>The live plates in the torture room: a volume over them and their hum.</summary>
    private static void ElectricFloor(HouseContext house, MachineSounds sounds, GameObject player, GameObject her, GameObject him)
    {
        var plates = house.Plan.Object("ElectricFloor");
        var at = plates.Transform.Position;
        var size = plates.Transform.LocalScale;
        var volume = house.World.CreateObject(ElectricVolume);
        volume.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        volume.Layer = GameLayers.IgnoreRaycast;
        var c = volume.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        // a foot must be on the metal: brushing its edge in passing is not yet stepping on it
        c.Size = new Vector3(size.X - 0.2f, 1f, size.Z - 0.2f);
        var trigger = volume.AddComponent<ElectricTrigger>();
        trigger.Player = player;
        trigger.hagvor = her;
        trigger.brumlek = him;
        trigger.playerHukaKnapp = house.Object(ObjectNames.PlayerHukarSigButton);
        var hum = volume.AddComponent<AudioSource>();
        hum.Clip = sounds.ElectricHum();
        hum.Loop = true;
        hum.PlayOnAwake = true;
        hum.SpatialBlend = 1f;
        hum.MaxDistance = 9f;
        hum.Volume = 0.35f;
        // the live metal glows faintly blue
        if (plates.GetComponent<MeshRenderer>() is { } r)
        {
            var live = r.RequiredMaterial().Copy();
            live.Emission = new Color(0.05f, 0.09f, 0.16f);
            r.Material = live;
        }
    }

    // ---- trap door ------------------------------------------------------------------------------------------

    /// <summary>The volume over the trap door drops its hatch.</summary>
    private static void TrapDoor(HouseContext house, MachineSounds sounds)
    {
        var volume = house.World.Find(TrapDoorVolume) ?? throw new InvalidOperationException($"the cellar has no '{TrapDoorVolume}'");
        var source = volume.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 20f;
        var trigger = volume.AddComponent<FallluckaTrigger>();
        trigger.fallLucka = house.Plan.Object("Fallucka");
        trigger.open = sounds.TrapDoorOpen();
        trigger.close = sounds.TrapDoorClose();
        trigger.audioSource = source;
        house.Plan.Objects[TrapDoorVolume] = volume;

    }

    // ---- guillotine -----------------------------------------------------------------------------------------

    /// <summary>
    /// A guillotine against the torture room's south wall, a melon on its block. Stepping onto its treadle drops the blade
    /// (when its lever stands ready); the first cut splits the melon and shows the key inside, and every cut calls
    /// the old woman.
    /// </summary>
    private static void BuildGuillotine(HouseContext house, MachineSounds sounds, Template marker, GameObject her)
    {
        var p = house.Paint;
        var cellar = house.World.Find("Cellar") ?? throw new InvalidOperationException("the house has no cellar");
        // against the torture room's south wall, facing into the room
        var g = Furniture.Piece(house, cellar, Guillotine, GuillotinePlace, 0f);
        // the wooden frame is joined into one mesh that collides as one box when the house starts
        var frame = house.Group("GiljotinFrame", g);
        frame.Tag = HouseTags.Walls;
        var own = frame.AddComponent<MeshRenderer>();
        // nothing of its own to draw until its parts are joined into it
        own.Mesh = null!;
        own.Material = p.DarkWood;
        foreach (var (name, at, size) in new[]
        {
            ("PostL", new Vector3(-0.34f, 1.15f, 0f), new Vector3(0.1f, 2.3f, 0.1f)),
            ("PostR", new Vector3(0.34f, 1.15f, 0f), new Vector3(0.1f, 2.3f, 0.1f)),
            ("Beam", new Vector3(0f, 2.33f, 0f), new Vector3(0.86f, 0.1f, 0.14f)),
            ("Block", new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.4f)),
            ("Stocks", new Vector3(0f, 0.56f, 0.12f), new Vector3(0.6f, 0.12f, 0.08f)),
        })
            house.Shape(name, frame, Mesh.Cube, at, size, p.DarkWood, isStatic: false);
        frame.AddComponent<CombineMesh>();

        var blade = house.World.CreateObject(GuillotineBlade, g.Transform);
        blade.Transform.LocalPosition = new Vector3(0f, 2.0f, 0f);
        blade.Tag = giljotinTrigger.BladeTag;
        house.Shape("Steel", blade, Mesh.Cube, Vector3.Zero, new Vector3(0.58f, 0.24f, 0.02f), p.Metal, new Vector3(0f, 0f, 8f), false);
        house.Shape("Weight", blade, Mesh.Cube, new Vector3(0f, 0.16f, 0f), new Vector3(0.6f, 0.1f, 0.06f), p.RustyMetal, isStatic: false);
        var bc = blade.AddComponent<BoxCollider>();
        bc.Size = new Vector3(0.58f, 0.3f, 0.04f);
        blade.AddComponent<Rigidbody>().IsKinematic = true;
        // just before the blade meets the melon the house slows down for a moment
        var slow = new Template("GiljotinSlowMotion", root =>
        {
            root.AddComponent<SlowMotion>();
            root.AddComponent<destroyInSeconds>();
        });
        blade.AddComponent<Animation>().AddClip(new AnimationClip(GuillotineTreadle.DropClip, 2.6f)
            .Position("", (0f, new Vector3(0f, 2.0f, 0f)), (0.22f, new Vector3(0f, 0.74f, 0f)), (0.9f, new Vector3(0f, 0.74f, 0f)),
                (2.6f, new Vector3(0f, 2.0f, 0f)))
            .Event(0.12f, go => go.World.Instantiate(slow)));

        var lever = house.Shape(GuillotineLever, g, Mesh.Cube, new Vector3(0.42f, 1.0f, 0.1f), new Vector3(0.04f, 0.45f, 0.04f), p.RustyMetal,
            isStatic: false);
        lever.Tag = giljotinTrigger.LeverTag;
        lever.AddComponent<Animation>().AddClip(new AnimationClip(GuillotineTreadle.LeverClip, 0.8f)
            .Euler("", (0f, Vector3.Zero), (0.2f, new Vector3(-50f, 0f, 0f)), (0.8f, Vector3.Zero)));

        var fruit = new Material(new Color(0.25f, 0.42f, 0.16f)) { Gloss = 0.5f };
        var flesh = new Material(new Color(0.85f, 0.35f, 0.3f)) { Gloss = 0.4f };
        var melon = house.Shape(Melon, g, Mesh.Sphere, new Vector3(0f, 0.66f, 0f), new Vector3(0.26f, 0.22f, 0.26f), fruit, isStatic: false);
        var cut = house.World.CreateObject(CutMelon, g.Transform);
        cut.Transform.LocalPosition = new Vector3(0f, 0.56f, 0f);
        house.Shape("HalfL", cut, Mesh.Sphere, new Vector3(-0.1f, 0.06f, 0f), new Vector3(0.13f, 0.2f, 0.24f), fruit, new Vector3(0f, 0f, 25f), false);
        house.Shape("HalfR", cut, Mesh.Sphere, new Vector3(0.1f, 0.06f, 0f), new Vector3(0.13f, 0.2f, 0.24f), fruit, new Vector3(0f, 0f, -25f), false);
        house.Shape("FleshL", cut, Mesh.Cube, new Vector3(-0.04f, 0.07f, 0f), new Vector3(0.01f, 0.16f, 0.2f), flesh, new Vector3(0f, 0f, 25f), false);
        house.Shape("FleshR", cut, Mesh.Cube, new Vector3(0.04f, 0.07f, 0f), new Vector3(0.01f, 0.16f, 0.2f), flesh, new Vector3(0f, 0f, -25f), false);
        // the halves are gone a while after the cut; the key stays
        cut.AddComponent<triggerDestroy>().Parent = cut;
        cut.SetActive(false);
        // the car's key, inside the melon: the cut drops it on the floor in front of the block, where the pick-up ray
        // finds it (the frame collides as one box round the block)
        var key = house.World.CreateObject(GuillotineKey, g.Transform);
        key.Transform.LocalPosition = new Vector3(0.08f, 0.012f, -0.34f);
        key.Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
        // a car key's size, big enough to catch the eye on the dark floor
        key.Transform.LocalScale = new Vector3(1.5f);
        key.Tag = FiveDays.Game.Flow.Car.checkTheCar.CarKeyTag;
        key.Layer = GameLayers.Usable;
        var pick = key.AddComponent<BoxCollider>();
        pick.Size = new Vector3(0.22f, 0.05f, 0.12f);
        pick.NavIgnore = true;
        var brass = new Material(new Color(0.75f, 0.6f, 0.25f)) { Metallic = 0.8f, Gloss = 0.7f };
        house.Shape("Bow", key, Mesh.Cylinder, new Vector3(-0.05f, 0.01f, 0f), new Vector3(0.05f, 0.005f, 0.05f), brass, isStatic: false);
        house.Shape("Shank", key, Mesh.Cube, new Vector3(0.03f, 0.01f, 0f), new Vector3(0.11f, 0.008f, 0.014f), brass, isStatic: false);
        key.SetActive(false);

        var volume = house.World.CreateObject(GuillotineVolume, g.Transform);
        volume.Transform.LocalPosition = new Vector3(0f, 0.66f, 0f);
        volume.Layer = GameLayers.IgnoreRaycast;
        var vc = volume.AddComponent<BoxCollider>();
        vc.IsTrigger = true;
        vc.Size = new Vector3(0.5f, 0.3f, 0.3f);
        var source = volume.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 25f;
        var trigger = volume.AddComponent<giljotinTrigger>();
        trigger.melon = melon;
        trigger.deladMelon = cut;
        trigger.meloninPlace = true;
        trigger.keyShow = key;
        trigger.spak = lever;
        trigger.Hagvor = her;
        trigger.spawnObject = marker;
        trigger.ObjectLjud = sounds.GuillotineCut();

        // the treadle: a board on the floor in front of the block
        house.Shape("GiljotinTreadle", g, Mesh.Cube, new Vector3(0f, 0.02f, -0.7f), new Vector3(0.7f, 0.04f, 0.5f), p.DarkWood, isStatic: false);
        var pedal = house.World.CreateObject("GiljotinTreadleVolume", g.Transform);
        pedal.Transform.LocalPosition = new Vector3(0f, 0.5f, -0.7f);
        pedal.Layer = GameLayers.IgnoreRaycast;
        var pc = pedal.AddComponent<BoxCollider>();
        pc.IsTrigger = true;
        pc.Size = new Vector3(0.7f, 1f, 0.5f);
        var drop = pedal.AddComponent<GuillotineTreadle>();
        drop.blade = blade;
        drop.lever = lever;
        var creak = house.World.CreateObject("GiljotinSpakLjud", pedal.Transform);
        var cs = creak.AddComponent<AudioSource>();
        cs.Clip = sounds.LeverCreak();
        cs.PlayOnAwake = true;
        cs.SpatialBlend = 1f;
        creak.AddComponent<disableScript>();
        creak.SetActive(false);
        drop.leverSound = creak;
        house.Point(Guillotine, GuillotinePlace);
    }

    private static GameObject Part(World world, string name, GameObject parent, Mesh mesh, Vector3 at, Vector3 size, Material material,
        Vector3 euler = default)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }
}
