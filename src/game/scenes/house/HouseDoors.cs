using FiveDays.Game.Common;
using FiveDays.Game.House;
using FiveDays.Game.Player;
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Puts the state scripts on the floor plan's doors, with their sounds, obstacles and lock slots, and builds the use
/// ray with its button and hint texts once the player and the play screen exist.
/// </summary>
public static class HouseDoors
{
    public const string ScriptHolder = "DoorScriptHolder";
    public const string SecurityDoorVolume = "CloseSecDoorVolume";
    public const string NeedSecurityKeyText = "NeedsecurityKeyText";
    public const string DoorBlockedText = "doorBlockedText";
    public const string RadioSound = "RadioSound";
    public const string WindowName = "ChildRoomWindow";
    public const string WindowTag = "window";
    public const string WindowInsidePoint = "WindowInside";
    public const string WindowOutsidePoint = "WindowOutside";

    private sealed class Sounds
    {
        public Sounds(HouseSounds s)
        {
            Open = s.DoorCreak("doorOpen", 0.9f);
            Close = s.WoodScrape("doorClose");
            Locked = s.Click("doorLocked", 700f);
            Unlocked = s.MetalDoor("doorUnlocked");
            Cabinet = s.DoorCreak("cabinetOpen", 0.45f);
            CabinetClose = s.Click("cabinetClose", 1100f);
            Drawer = s.WoodScrape("drawer");
            Glass = s.Blip("cabinDoor", 480f);
            Hatch = s.Click("hatch", 1500f);
            Lever = s.MetalDoor("lever");
            Piano = s.Blip("piano", 262f);
            Chime = s.Blip("clockChime", 880f);
        }

        public AudioClip Open { get; }
        public AudioClip Close { get; }
        public AudioClip Locked { get; }
        public AudioClip Unlocked { get; }
        public AudioClip Cabinet { get; }
        public AudioClip CabinetClose { get; }
        public AudioClip Drawer { get; }
        public AudioClip Glass { get; }
        public AudioClip Hatch { get; }
        public AudioClip Lever { get; }
        public AudioClip Piano { get; }
        public AudioClip Chime { get; }
    }

    /// <summary>Right after the layout: every door follows its clips from the first frame on.</summary>
    public static void Build(World world, HousePlan plan)
    {
        var sounds = new Sounds(new HouseSounds(11));
        foreach (var door in plan.HouseDoors)
            HouseDoor(door, sounds);
        if (plan.Objects.TryGetValue("SecurityDoor", out var security))
            SecurityDoor(world, plan, security, sounds);
        foreach (var name in new[] { "DoorVind", "DoorVindInner" })
            if (plan.Objects.TryGetValue(name, out var attic))
                AtticDoor(attic, sounds);
        if (plan.Objects.TryGetValue("DoorBackyard", out var backyard))
            BackyardDoor(backyard, sounds);
        foreach (var door in plan.CabinetDoors)
            Cabinet(door.AddComponent<openCloseCabinetdoor>(), sounds, (c, open, close) => (c.doorLjud, c.doorLjudClose) = (open, close));
        foreach (var door in plan.FridgeDoors)
            Cabinet(door.AddComponent<OpenCloseKyl>(), sounds, (c, open, close) => (c.doorLjud, c.doorLjudClose) = (open, close));
        foreach (var door in plan.WardrobeDoors)
            Cabinet(door.AddComponent<OpenCloseGarde1>(), sounds, (c, open, close) => (c.doorLjud, c.doorLjudClose) = (open, close));
        foreach (var door in plan.KitchenDoors)
            Cabinet(door.AddComponent<OpenCloseKitchenDoor1>(), sounds, (c, open, close) => (c.doorLjud, c.doorLjudClose) = (open, close));
        foreach (var drawer in plan.Drawers)
        {
            Source(drawer);
            var loda = drawer.AddComponent<OpenCloseLoda1>();
            loda.LodaUt = sounds.Drawer;
            loda.LodaIn = sounds.Drawer;
        }
        if (plan.Objects.TryGetValue("DuschkabinL", out var left))
        {
            Source(left);
            left.AddComponent<openCloseDuschkabinL>().doorljud = sounds.Glass;
        }
        if (plan.Objects.TryGetValue("DuschkabinR", out var right))
        {
            Source(right);
            right.AddComponent<openCloseDuschkabinR>().doorljud = sounds.Glass;
        }
        world.CreateObject(ScriptHolder).AddComponent<AudioSource>();
    }

    /// <summary>
    /// A house-design door built after the layout (the items' barred door): its script, sounds, obstacle, lock slots
    /// and enemy trigger, as every house door has them.
    /// </summary>
    public static void Furnish(GameObject door) => HouseDoor(door, new Sounds(new HouseSounds(11)));

    private static void HouseDoor(GameObject door, Sounds sounds)
    {
        Source(door);
        var d = door.AddComponent<OpenCloseDoors>();
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose, d.doorLockedLjud, d.doorUnLockedLjud) = (sounds.Open, sounds.Close, sounds.Locked, sounds.Unlocked);
        (d.doorlockCollider1, d.doorlockCollider2) = LockSlots(door);
        door.AddComponent<EnemyOpenDoorTrigger>();
    }

    private static void SecurityDoor(World world, HousePlan plan, GameObject door, Sounds sounds)
    {
        Source(door);
        var d = door.AddComponent<OpenCloseSecDoor>();
        d.tagName = Tags.InnerdoorLocked;
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose, d.doorLockedLjud, d.doorUnLockedLjud) = (sounds.Open, sounds.Close, sounds.Locked, sounds.Unlocked);
        (d.doorlockCollider1, d.doorlockCollider2) = LockSlots(door);
        door.AddComponent<EnemyOpenDoorTrigger>();

        // an old person who leaves the camera room shuts the door behind him
        var at = plan.Points.TryGetValue("SecurityDoor", out var p) ? p : door.Transform.Position;
        var volume = world.CreateObject(SecurityDoorVolume, door.Transform.Parent?.Parent);
        volume.Transform.Position = at + new Vector3(0f, 1.1f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.NavIgnore = true;
        box.Size = new Vector3(3.2f, 2.2f, 2.6f);
        volume.Layer = GameLayers.IgnoreRaycast;
        volume.AddComponent<closeSecDoor>().securityDoor = door;
    }

    private static void AtticDoor(GameObject door, Sounds sounds)
    {
        Source(door);
        var d = door.AddComponent<OpenCloseDoorVind>();
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose, d.doorLockedLjud, d.doorUnLockedLjud) = (sounds.Open, sounds.Close, sounds.Locked, sounds.Unlocked);
    }

    private static void BackyardDoor(GameObject door, Sounds sounds)
    {
        Source(door);
        var d = door.AddComponent<openCloseBackyardDoor>();
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose) = (sounds.Open, sounds.Close);
        d.animHolder = door;
        door.AddComponent<EnemyOpenDoorTrigger>();
    }

    private static void Cabinet<T>(T script, Sounds sounds, Action<T, AudioClip, AudioClip> setSounds) where T : Component
    {
        Source(script.GameObject);
        setSounds(script, sounds.Cabinet, sounds.CabinetClose);
    }

    private static void Source(GameObject door)
    {
        var source = door.GetComponent<AudioSource>() ?? door.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 18f;
    }

    private static NavMeshObstacle Obstacle(GameObject door) => door.GetComponentInChildren<NavMeshObstacle>(true);

    /// <summary>
    /// The two places for the player's door lock, one on each face of the latch jamb. They sit on the frame, not the
    /// leaf, and beside it, so the use ray still reaches the leaf.
    /// </summary>
    private static (GameObject, GameObject) LockSlots(GameObject door)
    {
        var frame = door.Transform.Parent?.GameObject ?? door;
        var width = DoorRules.Solid(door) is BoxCollider box ? box.Size.X : Doors.LeafWidth;
        GameObject Slot(string name, float side)
        {
            var slot = door.World.CreateObject(door.Name + name, frame.Transform);
            slot.Transform.LocalPosition = new Vector3(width + 0.07f, 1.0f, side * 0.09f);
            slot.Tag = DoorRules.PlaceDoorLock;
            slot.Layer = GameLayers.Usable;
            var c = slot.AddComponent<BoxCollider>();
            c.Size = new Vector3(0.1f, 0.3f, 0.06f);
            c.NavIgnore = true;
            return slot;
        }
        return (Slot("LockSlot1", 1f), Slot("LockSlot2", -1f));
    }

    /// <summary>After the hubs: the ray looks out of the player's eyes and its button and texts are on the play screen.</summary>
    public static void BuildUseRay(World world, HousePlan plan)
    {
        var holder = world.Find(ScriptHolder) ?? world.CreateObject(ScriptHolder);
        if (holder.GetComponent<AudioSource>() == null)
            holder.AddComponent<AudioSource>();
        var use = holder.AddComponent<openDoors>();
        var hud = world.Find(HouseHud.Canvas);
        var sounds = new Sounds(new HouseSounds(11));

        use.doorRay = world.Find(ObjectNames.MainCamera);
        use.gameController = world.Find(ObjectNames.GameController);
        use.openDoorButton = hud != null ? Descendant(hud, HouseHud.UseButton) : null;
        use.mittenRing = hud != null ? Descendant(hud, HouseHud.MittPrick) : null;
        use.checkPcrouch = hud != null ? Descendant(hud, ObjectNames.PlayerHukarSigButton) : null;
        use.NeedsecurityKeyText = Hint(world, hud, NeedSecurityKeyText, "Locked. You need the security key.");
        use.doorBlockedText = Hint(world, hud, DoorBlockedText, "Something blocks the door from the other side.");
        use.securityDoor = plan.Objects.GetValueOrDefault("SecurityDoor");
        if (use.gameController?.GetComponent<InventoryController>() is { } inventory)
        {
            // the inventory hides every hint text when a hint times out
            inventory.NeedsecurityKeyText = use.NeedsecurityKeyText;
            inventory.doorBlockedText = use.doorBlockedText;
        }

        if (use.openDoorButton?.GetComponent<Button>() is { } button)
        {
            var press = use.openDoorButton.AddComponent<pressOpenDoor>();
            press.btn1 = button;
            press.doorScriptHolder = holder;
        }

        use.pianoLuckaOpen = sounds.Hatch;
        use.klockLuckaOpen = sounds.Hatch;
        use.badrumsskopDoorOpen = sounds.Cabinet;
        use.microDoorOpen = sounds.Hatch;
        use.metalboxOpen = sounds.Unlocked;
        use.tortyrSpakSound = sounds.Lever;
        use.pianoSound = sounds.Piano;
        Torture(world, plan, use);
        use.radioSound = Radio(world, world.FindWithTag("radio"));

        use.winController = Window(world, plan, holder, use.checkPcrouch);
        use.backyardClock = ClockChime(world, plan, sounds);
        Ammo(world, plan, use);

        var player = world.Find(ObjectNames.Player);
        foreach (var drawer in plan.Drawers)
            if (drawer.GetComponent<OpenCloseLoda1>() is { } loda)
                loda.player = player;
    }

    /// <summary>
    /// The lever's collider moves to a child of its own, so the use ray can lose the lever for the reset time while
    /// the lever itself stays in sight.
    /// </summary>
    private static void Torture(World world, HousePlan plan, openDoors use)
    {
        use.tortyrDoorH = plan.Objects.GetValueOrDefault("TortyrDoorH");
        use.tortyrDoorV = plan.Objects.GetValueOrDefault("TortyrDoorV");
        if (plan.Objects.TryGetValue("TortyrSpak", out var lever) && lever.GetComponent<BoxCollider>() is { } own)
        {
            use.tortyrSpak = lever;
            own.Enabled = false;
            var grip = world.CreateObject("TortyrSpakCollider", lever.Transform);
            grip.Tag = lever.Tag;
            grip.Layer = lever.Layer;
            grip.AddComponent<BoxCollider>().Size = own.Size;
            use.tortyrSpakCollider = grip;
        }
        if (plan.Points.TryGetValue("NoiceDP", out var noise))
            use.noiceDP = world.CreateObject("NoiceDP").At(noise).Transform;
    }

    /// <summary>
    /// The child's-room window onto the garage roof: a sash the use ray knows by its tag, the two volumes that tell
    /// the ray on which side the player stands, and the two views that play the climb while his body is away.
    /// </summary>
    private static GameObject Window(World world, HousePlan plan, GameObject holder, GameObject crouchButton)
    {
        if (world.FindWithTag(WindowTag) != null || !plan.Points.TryGetValue(WindowInsidePoint, out var inside) ||
            !plan.Points.TryGetValue(WindowOutsidePoint, out var outside))
            return null;
        var across = outside - inside;
        var outward = Vector3.Normalize(new Vector3(across.X, 0f, across.Z));
        var sill = inside + outward * (across.Length() * 0.47f) + new Vector3(0f, 0.7f, 0f);

        // the sash lies across the opening, hinged at one side of it
        var frame = world.CreateObject(WindowName + "Frame");
        frame.Transform.Position = sill;
        frame.Transform.LookAt(sill + outward);
        frame.Transform.Position = sill - frame.Transform.Right * 0.5f;
        var sash = world.CreateObject(WindowName, frame.Transform);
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

        Side(world, "CanJumpOutVolume", inside).AddComponent<CanJumpOut>().player = holder;
        Side(world, "CanJumpInVolume", outside).AddComponent<CanJumpIn>().player = holder;

        var eye = new Vector3(0f, HousePlayer.PivotHeight + 0.6f, 0f);
        var jump = world.CreateObject("WindowController").AddComponent<PlayerWindowController>();
        jump.player = world.Find(ObjectNames.Player);
        jump.hagvor = world.FindObjectOfType<FiveDays.Game.Enemies.EnemyAIHagvor>()?.GameObject;
        jump.brumlek = world.FindObjectOfType<FiveDays.Game.Enemies.EnemyAIBrumlek>()?.GameObject;
        jump.window = sash;
        jump.camIndoor = View(world, "CamIndoor", PlayerWindowController.OutClip, inside + eye, outside + eye);
        jump.camOutdoor = View(world, "CamOutdoor", PlayerWindowController.InClip, outside + eye, inside + eye);
        var feet = new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        jump.PlayerOutPos = world.CreateObject("PlayerOutPos").At(outside + feet).Transform;
        jump.PlayerInPos = world.CreateObject("PlayerInPos").At(inside + feet).Transform;
        jump.crouchButton = crouchButton;
        // climbing out leaves the house's hum behind for the wind on the roof, and back again
        jump.SoundOut = world.Find("BackgroundSound");
        jump.SoundIn = world.Find("OutsideTakSound");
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
    private static GameObject ClockChime(World world, HousePlan plan, Sounds sounds)
    {
        if (!plan.Objects.TryGetValue("BackyardClock", out var clock))
            return null;
        var chime = world.CreateObject("BackyardClockChime", clock.Transform);
        chime.Layer = GameLayers.IgnoreRaycast;
        var source = chime.AddComponent<AudioSource>();
        source.Clip = sounds.Chime;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        chime.AddComponent<disableClockSound>().clock = clock;
        chime.SetActive(false);
        return chime;
    }

    /// <summary>The attic's ammunition button hands out a box of shells at its tray each time it is pressed.</summary>
    private static void Ammo(World world, HousePlan plan, openDoors use)
    {
        if (!plan.Points.TryGetValue("AmmoSpawnPoint", out var tray))
            return;
        use.ammoSpawnPoint = world.CreateObject("AmmoSpawnPoint").At(tray).Transform;
        var kit = new HouseKit(world, plan);
        use.spawnAmmo = new Template("Ammo", box =>
        {
            box.Tag = "ammo";
            box.Layer = GameLayers.Usable;
            box.AddComponent<BoxCollider>().Size = new Vector3(0.16f, 0.08f, 0.1f);
            box.AddComponent<Rigidbody>().Mass = 0.3f;
            kit.Shape("Shells", box, Mesh.Cube, Vector3.Zero, new Vector3(0.16f, 0.08f, 0.1f), kit.Paint.RedFabric, isStatic: false);
        });
    }

    /// <summary>A hint line above the centre of the view, hidden until the use ray shows it.</summary>
    private static GameObject Hint(World world, GameObject hud, string name, string content)
    {
        var existing = hud != null ? Descendant(hud, name) : world.Find(name);
        if (existing != null)
            return existing;
        if (hud == null)
            return null;
        var go = Rect(world, name, hud, Centre, new Vector2(0f, 140f), new Vector2(900f, 50f));
        var text = AddText(go, content, 28f, new Color(0.92f, 0.86f, 0.78f, 0.95f));
        text.RaycastTarget = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>The radio's hiss, which plays each time the use ray switches it on.</summary>
    private static GameObject Radio(World world, GameObject radio)
    {
        if (radio == null)
            return null;
        var go = world.CreateObject(RadioSound, radio.Transform);
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        source.Clip = Synth.Envelope(Synth.PinkNoise(2.5f, 7, 0.35f, "radioHiss"), 0.05f, 0.2f, 0.8f, 0.6f);
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        go.SetActive(false);
        return go;
    }
}
