namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The use ray out of the player's eyes, on its holder with its own sounds, and the use targets it switches on: the
/// torture lever, the radio, the child's-room window, the backyard clock's chime and the ammunition tray.
/// <see cref="Wire"/> gives it the player's eyes and the play screen.
/// </summary>
public static class HouseUseRay
{
    public const string ScriptHolder = "DoorScriptHolder";
    public const string WindowControllerName = "WindowController";
    public const string RadioSound = "RadioSound";
    public const string WindowName = "ChildRoomWindow";
    public const string WindowTag = "window";
    public const string WindowInsidePoint = "WindowInside";
    public const string WindowOutsidePoint = "WindowOutside";

    /// <summary>
    /// After the items: its lever grip and window sash join the world's colliders after theirs, the order the house's
    /// physics has always settled dropped items in.
    /// </summary>
    public static void Build(HouseContext house)
    {
        var use = BuildRay(house.World);
        Torture(house, use);
        use.radioSound = Radio(house.World, house.Plan.Object("Radio"));
        use.winController = Window(house, use.GameObject);
        BuildClockChime(house);
        BuildAmmo(house);
    }

    /// <summary>The use ray alone, on its holder, with the sounds of its one-shot targets.</summary>
    public static openDoors BuildRay(World world)
    {
        var holder = world.CreateObject(ScriptHolder);
        holder.AddComponent<AudioSource>();
        var use = holder.AddComponent<openDoors>();
        var sounds = new DoorSounds(new HouseSounds(11, world.Assets));
        use.pianoLuckaOpen = sounds.Hatch;
        use.klockLuckaOpen = sounds.Hatch;
        use.badrumsskopDoorOpen = sounds.Cabinet;
        use.microDoorOpen = sounds.Hatch;
        use.metalboxOpen = sounds.Unlocked;
        use.tortyrSpakSound = sounds.Lever;
        use.pianoSound = sounds.Piano;
        return use;
    }

    public static void Wire(HouseContext h)
    {
        WireUseRay(h);
        WireWindow(h);
        WireInventoryHints(h);
    }

    /// <summary>
    /// The ray looks out of the player's eyes; its button, ring and hint texts are on the play screen; the drawers let
    /// the player's body through.
    /// </summary>
    public static void WireUseRay(HouseContext h)
    {
        var use = h.Get<openDoors>(ScriptHolder);
        use.doorRay = h.Camera;
        use.gameController = h.GameController;
        use.openDoorButton = h.Widget(HouseHud.UseButton);
        use.mittenRing = h.Widget(HouseHud.MittPrick);
        use.checkPcrouch = h.Widget(ObjectNames.PlayerHukarSigButton);
        use.NeedsecurityKeyText = h.Widget(HouseHud.NeedSecurityKeyText);
        use.doorBlockedText = h.Widget(HouseHud.DoorBlockedText);
        use.securityDoor = h.Plan.Object("SecurityDoor");

        use.openDoorButton.Required<pressOpenDoor>().doorScriptHolder = use.GameObject;

        foreach (var drawer in h.Plan.Drawers)
            drawer.Required<OpenCloseLoda1>().player = h.Player;
    }

    /// <summary>The inventory hides the use ray's hint texts with its own when a hint times out.</summary>
    public static void WireInventoryHints(HouseContext h)
    {
        var inventory = h.GameController.Required<InventoryController>();
        inventory.NeedsecurityKeyText = h.Widget(HouseHud.NeedSecurityKeyText);
        inventory.doorBlockedText = h.Widget(HouseHud.DoorBlockedText);
    }

    /// <summary>The window jump moves the player past the old people, hides the crouch button and swaps the ambience.</summary>
    public static void WireWindow(HouseContext h)
    {
        var jump = h.Get<PlayerWindowController>(WindowControllerName);
        jump.player = h.Player;
        jump.hagvor = h.Object(ObjectNames.HagvorParent);
        jump.brumlek = h.Object(ObjectNames.BrumlekParent);
        jump.crouchButton = h.Widget(ObjectNames.PlayerHukarSigButton);
        // climbing out leaves the house's hum behind for the wind on the roof, and back again
        jump.SoundOut = h.Object("BackgroundSound");
        jump.SoundIn = h.Object("OutsideTakSound");
    }

    /// <summary>
    /// The lever's collider moves to a child of its own, so the use ray can lose the lever for the reset time while
    /// the lever itself stays in sight.
    /// </summary>
    private static void Torture(HouseContext house, openDoors use)
    {
        use.tortyrDoorH = house.Plan.Object("TortyrDoorH");
        use.tortyrDoorV = house.Plan.Object("TortyrDoorV");
        var lever = house.Plan.Object("TortyrSpak");
        var own = lever.Required<BoxCollider>();
        use.tortyrSpak = lever;
        own.Enabled = false;
        var grip = house.World.CreateObject("TortyrSpakCollider", lever.Transform);
        grip.Tag = lever.Tag;
        grip.Layer = lever.Layer;
        grip.AddComponent<BoxCollider>().Size = own.Size;
        use.tortyrSpakCollider = grip;
        use.noiceDP = house.World.CreateObject("NoiceDP").At(house.Plan.Point("NoiceDP")).Transform;
    }

    /// <summary>
    /// The child's-room window onto the garage roof: a sash the use ray knows by its tag, the two volumes that tell
    /// the ray on which side the player stands, and the two views that play the climb while his body is away.
    /// </summary>
    private static GameObject Window(HouseContext house, GameObject holder)
    {
        var inside = house.Plan.Point(WindowInsidePoint);
        var outside = house.Plan.Point(WindowOutsidePoint);
        var across = outside - inside;
        var outward = Vector3.Normalize(new Vector3(across.X, 0f, across.Z));
        var sill = inside + outward * (across.Length() * 0.47f) + new Vector3(0f, 0.7f, 0f);

        // the sash lies across the opening, hinged at one side of it
        var frame = house.World.CreateObject(WindowName + "Frame");
        frame.Transform.Position = sill;
        frame.Transform.LookAt(sill + outward);
        frame.Transform.Position = sill - frame.Transform.Right * 0.5f;
        var sash = house.World.CreateObject(WindowName, frame.Transform);
        sash.Tag = WindowTag;
        sash.Layer = GameLayers.Usable;
        var solid = sash.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0.5f, 0.6f, 0f);
        solid.Size = new Vector3(1.0f, 1.2f, 0.06f);
        solid.NavIgnore = true;
        var volume = sash.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = solid.Center;
        volume.Size = new Vector3(1.0f, 1.2f, 1.2f);
        volume.NavIgnore = true;
        var clips = sash.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(PlayerWindowController.WindowClip, 1.2f).Euler("",
            (0f, Vector3.Zero), (0.4f, new Vector3(0f, 80f, 0f)), (0.9f, new Vector3(0f, 80f, 0f)), (1.2f, Vector3.Zero)));
        sash.AddComponent<openCloseWindow>();

        Side(house.World, "CanJumpOutVolume", inside).AddComponent<CanJumpOut>().player = holder;
        Side(house.World, "CanJumpInVolume", outside).AddComponent<CanJumpIn>().player = holder;

        var eye = new Vector3(0f, HousePlayer.PivotHeight + 0.6f, 0f);
        var jump = house.World.CreateObject(WindowControllerName).AddComponent<PlayerWindowController>();
        jump.window = sash;
        jump.camIndoor = View(house.World, "CamIndoor", PlayerWindowController.OutClip, inside + eye, outside + eye);
        jump.camOutdoor = View(house.World, "CamOutdoor", PlayerWindowController.InClip, outside + eye, inside + eye);
        var feet = new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        jump.PlayerOutPos = house.World.CreateObject("PlayerOutPos").At(outside + feet).Transform;
        jump.PlayerInPos = house.World.CreateObject("PlayerInPos").At(inside + feet).Transform;
        return jump.GameObject;
    }

    private static GameObject Side(World world, string name, Vector3 at)
    {
        var go = world.CreateObject(name);
        go.Layer = GameLayers.IgnoreRaycast;
        go.Transform.Position = at + new Vector3(0f, 1f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.NavIgnore = true;
        box.Size = new Vector3(1.3f, 2f, 1.3f);
        return go;
    }

    /// <summary>A view that takes over from the player's eyes for the climb: through the window and down on the far side.</summary>
    private static GameObject View(World world, string name, string clip, Vector3 from, Vector3 to)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = from;
        go.Transform.LookAt(to);
        var camera = go.AddComponent<Camera>();
        camera.Priority = 10;
        camera.FieldOfView = 60f;
        var rest = go.Transform.EulerAngles;
        var ducked = (from + to) / 2f - new Vector3(0f, 0.5f, 0f);
        var anim = go.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(clip, 1.2f)
            .Position("", (0f, from), (0.6f, ducked), (1.2f, to))
            .Euler("", (0f, rest), (0.6f, rest + new Vector3(15f, 0f, 0f)), (1.2f, rest)));
        go.SetActive(false);
        return go;
    }

    /// <summary>The backyard clock's chime: it plays each time it is switched on, and gives the clock its tag back.</summary>
    public static void BuildClockChime(HouseContext house)
    {
        var clock = house.Plan.Object("BackyardClock");
        var sounds = new DoorSounds(new HouseSounds(11, house.World.Assets));
        var chime = house.World.CreateObject("BackyardClockChime", clock.Transform);
        chime.Layer = GameLayers.IgnoreRaycast;
        var source = chime.AddComponent<AudioSource>();
        source.Clip = sounds.Chime;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        chime.AddComponent<disableClockSound>().clock = clock;
        chime.SetActive(false);
        house.Get<openDoors>(ScriptHolder).backyardClock = chime;
    }

    /// <summary>The attic's ammunition button hands out a box of shells at its tray each time it is pressed.</summary>
    public static void BuildAmmo(HouseContext house)
    {
        var use = house.Get<openDoors>(ScriptHolder);
        use.ammoSpawnPoint = house.World.CreateObject("AmmoSpawnPoint").At(house.Plan.Point("AmmoSpawnPoint")).Transform;
        use.spawnAmmo = new Template("Ammo", box =>
        {
            box.Tag = "ammo";
            box.Layer = GameLayers.Usable;
            box.AddComponent<BoxCollider>().Size = new Vector3(0.16f, 0.08f, 0.1f);
            box.AddComponent<Rigidbody>().Mass = 0.3f;
            house.Shape("Shells", box, Mesh.Cube, Vector3.Zero, new Vector3(0.16f, 0.08f, 0.1f), house.Paint.RedFabric, isStatic: false);
        });
    }

    /// <summary>
    /// The radio's tune, which plays each time it is switched on, by the use ray or by the old man come to dance;
    /// played out, it switches itself off, so the next switch-on plays it again.
    /// </summary>
    private static GameObject Radio(World world, GameObject radio)
    {
        var go = world.CreateObject(RadioSound, radio.Transform);
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        source.Clip = new ChoreSounds(world.Assets).RadioTune();
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 20f;
        // switched off again when the tune has played out
        go.AddComponent<PlayingRadioDisable>().time = source.Clip.Length;
        go.SetActive(false);
        return go;
    }
}
