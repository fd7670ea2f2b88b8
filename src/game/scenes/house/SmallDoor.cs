using static FiveDays.Game.Scenes.House.HouseLayout;
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small wall cupboard in the garage, between the shelf and the weapon locker, with an electronic lock: the
/// remote's button on the play screen unlocks it from beside the lock (from further off it asks the player to come
/// closer), and the opener panel beside the cupboard, once looked at, shows a button that swings the door open and shut.
/// </summary>
public static class SmallDoor
{
    public const string Door = "SmallDoor";
    public const string Panel = "DoorOpener";
    public const string OpenerTag = "dooropener";
    public const string RemoteButton = "RemoteButton";
    public const string DoorOpenerButton = "DoorOpenerButton";
    public const string OpenerRay = "DoorOpenerRay";
    public const string NeedToGetCloserText = "needToGetCloserText";
    public const string Locked = "smalldoorLocked";
    public const string Closed = "smalldoorClosed";
    public const string Opened = "smalldoorOpen";
    public const string OpenClip = "SmallDoorOpen";
    public const string CloseClip = "SmallDoorClose";

    private static readonly Vector3 Size = new(0.6f, 0.7f, 0.3f);
    private static readonly Color LockedLamp = new(0.9f, 0.08f, 0.05f);

    public static void Build(World world, ItemScreen screen, GameObject camera, ItemSounds sounds)
    {
        var kit = new HouseContext(world, new HousePlan());
        var g = kit.Group("SmallDoorCupboard");
        var p = kit.Paint;
        // hung on the inner face of the garage's north wall, its bottom at hip height
        var wallFace = Garage.Z0 + 0.15f;
        var box = Furniture.Piece(kit, g, "SmallCupboard", new Vector3(11.2f, Ground + 1.05f, wallFace + Size.Z / 2f), 0f);
        const float t = 0.03f;
        var wood = p.DarkWood;
        kit.Solid("Bottom", box, new Vector3(0f, t / 2f, 0f), new Vector3(Size.X, t, Size.Z), wood, HouseTags.Walls);
        kit.Solid("Top", box, new Vector3(0f, Size.Y - t / 2f, 0f), new Vector3(Size.X, t, Size.Z), wood, HouseTags.Walls);
        kit.Solid("Back", box, new Vector3(0f, Size.Y / 2f, -Size.Z / 2f + t / 2f), new Vector3(Size.X, Size.Y, t), wood, HouseTags.Walls);
        kit.Solid("SideL", box, new Vector3(-Size.X / 2f + t / 2f, Size.Y / 2f, 0f), new Vector3(t, Size.Y, Size.Z), wood, HouseTags.Walls);
        kit.Solid("SideR", box, new Vector3(Size.X / 2f - t / 2f, Size.Y / 2f, 0f), new Vector3(t, Size.Y, Size.Z), wood, HouseTags.Walls);

        // the leaf, hinged at its left edge; only the opener swings it, and only once the lock is open
        var hinge = kit.Group(Door + "Hinge", box);
        hinge.Transform.LocalPosition = new Vector3(-Size.X / 2f, 0f, Size.Z / 2f + 0.015f);
        var door = world.CreateObject(Door, hinge.Transform);
        door.Tag = Locked;
        door.Layer = GameLayers.Usable;
        var dc = door.AddComponent<BoxCollider>();
        dc.Center = new Vector3(Size.X / 2f, Size.Y / 2f, 0f);
        dc.Size = new Vector3(Size.X, Size.Y, 0.03f);
        kit.Shape("Plate", door, Mesh.Cube, dc.Center, new Vector3(Size.X - 0.01f, Size.Y - 0.01f, 0.025f), wood, isStatic: false);
        var swing = door.AddComponent<Animation>();
        swing.AddClip(new AnimationClip(OpenClip, 1f).Euler("", (0f, Vector3.Zero), (1f, new Vector3(0f, -100f, 0f))));
        swing.AddClip(new AnimationClip(CloseClip, 1f).Euler("", (0f, new Vector3(0f, -100f, 0f)), (1f, Vector3.Zero)));

        // the lock on the leaf's latch side: a bolt into the side wall while locked, its lamp above it
        var lockAt = new Vector3(Size.X / 2f - 0.07f, Size.Y / 2f, Size.Z / 2f + 0.045f);
        var closedLock = kit.Shape("DoorLockClosed", box, Mesh.Cube, lockAt, new Vector3(0.07f, 0.12f, 0.05f), p.Metal, isStatic: false);
        var openLock = kit.Shape("DoorLockOpen", box, Mesh.Cube, lockAt + new Vector3(0f, 0.03f, 0f), new Vector3(0.07f, 0.06f, 0.05f), p.Metal, isStatic: false);
        openLock.SetActive(false);
        var bolt = kit.Solid("DoorLockCollider", box, new Vector3(Size.X / 2f - 0.01f, Size.Y / 2f, Size.Z / 2f + 0.02f), new Vector3(0.06f, 0.03f, 0.03f), p.Metal);
        bolt.Required<MeshRenderer>().Static = false;
        var lamp = kit.Shape("LockLamp", box, Mesh.Sphere, lockAt + new Vector3(0f, 0.1f, 0f), new Vector3(0.03f), new Material(LockedLamp) { Emission = new Color(0.55f, 0.05f, 0.03f) },
            isStatic: false);
        var lockSound = ItemTargets.SoundObject(kit, g, "SmallDoorLockSound", box.Transform.TransformPoint(lockAt), sounds.Unlock, loop: false);

        // close enough to the lock: a step in front of the cupboard
        var near = kit.Group("SmallDoorLockTrigger", g);
        near.Layer = GameLayers.IgnoreRaycast;
        near.Transform.Position = new Vector3(11.2f, Ground + 1f, wallFace + 0.9f);
        var volume = near.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.6f, 2f, 1.5f);
        volume.IsTrigger = true;
        volume.NavIgnore = true;
        near.AddComponent<remoteLocktrigger>();

        // the opener panel on the wall beside the cupboard; the door-opener ray looks for it from the view
        var panel = kit.Solid(Panel, g, new Vector3(10.6f, Ground + 1.35f, wallFace + 0.02f), new Vector3(0.14f, 0.2f, 0.04f), p.Metal, OpenerTag);
        panel.Required<MeshRenderer>().Static = false;
        kit.Shape("Push", panel, Mesh.Cylinder, new Vector3(0f, 0f, 0.6f), new Vector3(0.4f, 0.3f, 0.4f),
            new Material(new Color(0.2f, 0.7f, 0.25f)) { Emission = new Color(0.05f, 0.2f, 0.05f) }, new Vector3(90f, 0f, 0f), false);
        var panelSource = panel.AddComponent<AudioSource>();
        panelSource.SpatialBlend = 1f;

        // the play screen: the remote's button with the other item controls, the opener's button and the get-closer text
        var remote = AddButton(world, RemoteButton, screen.ButtonGroup, TopRight, new Vector2(-60f, 160f), 70f, "Remote", DesktopKeys.Remote);
        var opener = AddButton(world, DoorOpenerButton, screen.ButtonGroup, BottomRight, new Vector2(-430f, -440f), 96f, "Open", DesktopKeys.Use);
        opener.GameObject.SetActive(false);
        var closer = screen.Text(NeedToGetCloserText);

        var use = remote.GameObject.AddComponent<UseRemote>();
        use.btn1 = remote;
        use.doorLock = near;
        use.lamp = lamp.Required<MeshRenderer>();
        use.doorLockCollider = bolt;
        use.lockSound = lockSound;
        use.door = door;
        use.doorLockOpen = openLock;
        use.doorLockClosed = closedLock;
        use.needToGetCloserText = closer;
        // the text's timer runs on the screen, which stays on while the item controls come and go
        var timer = screen.Hud.AddComponent<remoteTextScript>();
        timer.needToGetCloserText = closer;
        use.remoteTextHolder = screen.Hud;

        var seeHolder = world.CreateObject(OpenerRay, camera.Transform);
        var see = seeHolder.AddComponent<SeeDooropener>();
        see.yellowRay1 = seeHolder;
        see.hitDoorButton = opener.GameObject;

        // the opener's action at this panel (the garage door has one too): an unlocked door swings open or shut; a
        // locked one only clicks
        opener.OnClick += () =>
        {
            if (PanelInView(seeHolder) != panel)
                return;
            var swingClip = door.Tag switch
            {
                Closed => OpenClip,
                Opened => CloseClip,
                _ => null,
            };
            if (swingClip == null)
            {
                panelSource.PlayOneShot(sounds.Blocked, 1f);
                return;
            }
            swing.Play(swingClip);
            door.Tag = swingClip == OpenClip ? Opened : Closed;
            panelSource.PlayOneShot(sounds.MetalOpen, 1f);
        };
    }

    /// <summary>The opener panel the door-opener ray rests on, as its own look finds it; null when it rests on none.</summary>
    public static GameObject? PanelInView(GameObject ray)
    {
        var from = ray.Transform;
        if (!ray.World.Physics.Raycast(from.Position, from.Forward, out var hit, SeeDooropener.Reach, ~(1 << GameLayers.IgnoreRaycast), from.Root))
            return null;
        return hit.GameObject.CompareTag(OpenerTag) ? hit.GameObject : null;
    }
}
