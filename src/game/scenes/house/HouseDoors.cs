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
