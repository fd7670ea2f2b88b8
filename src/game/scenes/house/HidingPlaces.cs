using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The hiding places: the four beds (a hide button their volume shows, an under-bed view with its own look, the
/// place the player comes out), the two coffins, and the volumes he walks or crawls into (the crawl hole, the
/// duct, the store room's spot, the sauna, the prison cell and the two wardrobes). Built once the hubs, the
/// enemies and the play screen exist, since it wires to all of them.
/// </summary>
public static class HidingPlaces
{
    public const string HideKey = "H";
    public const string HideSprite = "arrowdown";
    public const string ComeOutSprite = "arrow";

    // every hide button sits here: only one bed or coffin is ever near enough to show its own
    private static readonly Vector2 ButtonPlace = new(-430f, -150f);

    /// <summary>Bed k: the place of the house plan it stands on, its furniture object and its button's class.</summary>
    private static readonly (string Point, string Furniture)[] Beds =
    {
        ("Bed1", "PlayerBed"), ("Bed2", "BedChild"), ("Bed3", "BedOld"), ("Bed4", "BedGuest"),
    };

    /// <summary>How high above the floor the under-bed view lies, and how far toward the foot end from the bed's middle.</summary>
    public const float UnderBedHeight = 0.14f;
    public const float UnderBedForward = 0.55f;

    public static void Build(World world, HousePlan plan)
    {
        var h = new Parts(world);
        var sounds = new HouseSounds(15);
        var root = world.CreateObject("HidingPlaces");

        var views = new GameObject[5];
        var holders = new GameObject[5];
        var buttons = new GameObject[5];
        for (var k = 1; k <= 4; k++)
            (buttons[k], holders[k], views[k]) = Bed(world, plan, h, root, sounds, k);
        Coffin<coffinButton>(world, plan, h, root, "CoffinHouse", "CoffinButton", 90f);
        Coffin<coffinButtonBackyard>(world, plan, h, root, "CoffinBackyard", "CoffinButtonBackyard", 0f);
        Volumes(h);
        WireHubs(h, buttons, holders, views);
    }

    /// <returns>The bed's hide button, its under-bed view object (the holder) and the turning view inside it.</returns>
    private static (GameObject Button, GameObject Holder, GameObject View) Bed(World world, HousePlan plan, Parts h, GameObject root,
        HouseSounds sounds, int k)
    {
        var (pointName, furniture) = Beds[k - 1];
        var bed = plan.Point(pointName);
        var outPoint = plan.Point(pointName + "Out");
        var width = BedWidth(h.Need(furniture));
        var toOut = Flat(outPoint - bed);
        var dir = Vector3.Normalize(toOut);
        var yawOut = YawOf(dir);

        var group = world.CreateObject($"Bed{k}Hiding", root.Transform);

        // the view: a holder under the foot end, a view inside it that the look (and a catch) turns, the camera
        // inside that, which the look tilts; the view's own start turns it a quarter round, so the holder sits a
        // quarter back and the view looks out past the foot toward where the player comes out
        var holder = world.CreateObject($"UnderBed{k}", group.Transform);
        holder.Transform.Position = bed + dir * UnderBedForward + new Vector3(0f, UnderBedHeight, 0f);
        holder.Transform.Rotation = MathUtil.Euler(0f, yawOut - 90f, 0f);
        var view = world.CreateObject($"BedView{k}", holder.Transform);
        view.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var cam = world.CreateObject(ObjectNames.BedCams[k - 1], view.Transform);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.03f;
        camera.FarClip = 35f;
        // over the player's own view, which is off while he hides; under the wake-up's
        camera.Priority = 5;
        var look = cam.AddComponent<CameraFollowExample>();
        look.RotateJoystick = h.LookArea;
        look.player = view;
        look.playerHead = cam;
        // the head tilts while he lies here
        look.playerActive = holder;
        look.senseHolder = h.Need(ObjectNames.SensitivityHolder);
        holder.SetActive(false);

        var eyes = AddBedEyes(view, k);
        eyes.hagvor = h.Hagvor.Transform;
        eyes.brumlek = h.Brumlek.Transform;
        // about a quarter turn a second: the view swings round to the face at the bed as she reaches in
        eyes.speed = 2f;
        eyes.playerStop = cam;
        eyes.playerStopscript = look;

        var outPos = world.CreateObject($"Bed{k}OutPos", group.Transform);
        outPos.Transform.Position = outPoint + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        // where an enemy that saw him slide under walks to reach in
        var target = world.CreateObject($"BedTarget{k}", group.Transform);
        target.Transform.Position = outPoint;
        var sound = world.CreateObject($"BedSound{k}", group.Transform);
        sound.Transform.Position = bed + new Vector3(0f, 0.4f, 0f);
        sound.AddComponent<soundEffectsBeds>().PCaught = sounds.CaughtSting();

        var (buttonObject, image, btn) = HideButton(world, h, $"BedButton{k}");
        var button = AddBedButton(buttonObject, k);
        button.player = h.Player;
        button.hagvor = h.Hagvor;
        button.brumlek = h.Brumlek;
        button.underBed = holder;
        button.underBedCam = view;
        button.playerPosition = outPos;
        button.joystick = h.Joystick;
        button.crouchButton = h.CrouchParent;
        button.pickupButton = h.Need(HouseHud.PickUpButton);
        button.openDoorButton = h.Need(HouseHud.UseButton);
        button.mittenRing = h.Need(HouseHud.MittPrick);
        button.soundHolder = h.Need(ObjectNames.SoundEffects);
        button.button = image;
        button.btn1 = btn;
        button.hideTexture = new Sprite(HideSprite);
        button.UnhideTexture = new Sprite(ComeOutSprite);

        // beside the bed and over the place he comes out, which he stands in when he is let out
        var length = toOut.Length() + 1f + 0.6f;
        var volume = world.CreateObject($"BedVolume{k}", group.Transform);
        volume.Layer = GameLayers.IgnoreRaycast;
        volume.Transform.Position = bed + dir * ((toOut.Length() + 0.6f - 1f) / 2f) + new Vector3(0f, 0.8f, 0f);
        volume.Transform.Rotation = MathUtil.Euler(0f, yawOut, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width + 1f, 1.6f, length);
        volume.AddComponent<bedTrigger>().button = buttonObject;

        return (buttonObject, holder, view);
    }

    private static void Coffin<T>(World world, HousePlan plan, Parts h, GameObject root, string name, string buttonName, float yaw)
        where T : CoffinButtonBase, new()
    {
        var coffin = plan.Object(name);
        var lid = plan.Object(name + "Lid");
        var outPoint = plan.Point(name + "Out");
        var group = world.CreateObject(name + "Hiding", root.Transform);

        // the inside is drawn, so the view lying in it sees wood and not the room through the coffin's faces
        var p = new Palette();
        Inside(world, coffin, p);

        var inCoffin = world.CreateObject("In" + name, coffin.Transform);
        inCoffin.Transform.LocalPosition = new Vector3(0f, 0.5f, -0.75f);
        // the camera turns half round each time he lies down; the rig turns it back so he looks to his feet and
        // up at the lid
        var lying = MathUtil.Euler(12f, 180f, 0f);
        inCoffin.Transform.LocalRotation = lying * Quaternion.Inverse(MathUtil.Euler(0f, -180f, 0f));
        var cam = world.CreateObject(name + "Cam", inCoffin.Transform);
        cam.Transform.LocalEulerAngles = new Vector3(0f, -180f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.NearClip = 0.03f;
        camera.FarClip = 10f;
        camera.Priority = 5;
        // a crack of light along the lid
        var glow = world.CreateObject("Crack", inCoffin.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.25f, 0.4f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(0.9f, 0.7f, 0.5f);
        light.Range = 1.4f;
        light.Intensity = 0.35f;
        inCoffin.SetActive(false);

        var outPos = world.CreateObject(name + "OutPos", group.Transform);
        outPos.Transform.Position = outPoint + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);

        var (buttonObject, image, btn) = HideButton(world, h, buttonName);
        var button = buttonObject.AddComponent<T>();
        button.player = h.Player;
        button.hagvor = h.Hagvor;
        button.inCoffin = inCoffin;
        button.underBedCam = cam;
        button.coffinLock = lid;
        button.playerPosition = outPos;
        button.joystick = h.Joystick;
        button.crouchButton = h.CrouchParent;
        button.soundHolder = h.Need(ObjectNames.SoundEffects);
        button.pickupButton = h.Need(HouseHud.PickUpButton);
        button.openDoorButton = h.Need(HouseHud.UseButton);
        button.mittenRing = h.Need(HouseHud.MittPrick);
        button.hideTexture = new Sprite(HideSprite);
        button.UnhideTexture = new Sprite(ComeOutSprite);
        button.button = image;
        button.btn1 = btn;
        // shut flat while he lies inside, ajar as it rests
        button.lockRotXNer = 0f;
        button.lockRotXUpp = lid.Transform.LocalEulerAngles.X;

        var volume = world.CreateObject(name + "Volume", group.Transform);
        volume.Layer = GameLayers.IgnoreRaycast;
        volume.Transform.Position = coffin.Transform.Position + new Vector3(0f, 0.8f, 0f);
        volume.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 1.6f, 2.8f);
        volume.AddComponent<bedTrigger>().button = buttonObject;
    }

    private static void Inside(World world, GameObject coffin, Palette p)
    {
        void Panel(string name, Vector3 at, Vector3 size)
        {
            var go = world.CreateObject(name, coffin.Transform);
            go.Transform.LocalPosition = at;
            go.Transform.LocalScale = size;
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Cube;
            r.Material = p.DarkWood;
        }
        Panel("InsideBottom", new Vector3(0f, 0.33f, 0f), new Vector3(0.6f, 0.02f, 1.9f));
        Panel("InsideSide", new Vector3(-0.32f, 0.55f, 0f), new Vector3(0.02f, 0.44f, 1.9f));
        Panel("InsideSide", new Vector3(0.32f, 0.55f, 0f), new Vector3(0.02f, 0.44f, 1.9f));
        Panel("InsideEnd", new Vector3(0f, 0.55f, -0.96f), new Vector3(0.62f, 0.44f, 0.02f));
        Panel("InsideEnd", new Vector3(0f, 0.55f, 0.96f), new Vector3(0.62f, 0.44f, 0.02f));
    }

    /// <summary>A round hide button among the bed buttons, switched off until its volume shows it.</summary>
    private static (GameObject Go, Image Image, Button Button) HideButton(World world, Parts h, string name)
    {
        var btn = AddButton(world, name, h.BedButtons, BottomRight, ButtonPlace, 110f, "", HideKey, HideSprite);
        btn.GameObject.SetActive(false);
        return (btn.GameObject, btn.GameObject.GetComponent<Image>(), btn);
    }

    /// <summary>The volumes he walks or crawls into; each is laid out by the house, and only told here what it means.</summary>
    private static void Volumes(Parts h)
    {
        var eye = h.Need(EnemyFigures.HagvorEyes);
        var crouch = h.Need(ObjectNames.PlayerHukarSigButton);

        var hole = h.Need("CrawlHoleVolume").AddComponent<crawlHoleTrigger>();
        hole.hagvor = h.Hagvor;
        hole.hagvorEyes = eye;
        hole.crouchButton = crouch;

        var duct = h.Need("DuctVolume").AddComponent<crawlVentilTrumma>();
        duct.hagvor = h.Hagvor;
        duct.hagvorEyes = eye;
        duct.crouchButton = crouch;

        var spot = h.Need("HidingSpotVolume").AddComponent<hideTrigger>();
        spot.hagvor = h.Hagvor;
        spot.hagvorEye = eye;

        h.Need("SaunaVolume").AddComponent<BastuTrigger>().hagvor = h.Hagvor;

        var cell = h.Need("PrisonCellVolume").AddComponent<closePrisonDoorSimple>();
        cell.hagvor = h.Hagvor;
        cell.prisonDoor = h.Need("PrisonDoor");

        foreach (var wardrobe in new[] { "WardrobeOldInside", "WardrobeChildInside" })
        {
            var inside = h.Need(wardrobe).AddComponent<gardeTrigger>();
            inside.hagvor = h.Hagvor;
            inside.brumlek = h.Brumlek;
        }
    }

    /// <summary>What the enemies, the captures and the two ends of day know of the beds.</summary>
    private static void WireHubs(Parts h, GameObject[] buttons, GameObject[] holders, GameObject[] views)
    {
        foreach (var brain in new EnemyAI[] { h.Hagvor.GetComponent<EnemyAIHagvor>(), h.Brumlek.GetComponent<EnemyAIBrumlek>() })
        {
            if (brain == null)
                throw new InvalidOperationException($"the hiding places find no brain on {h.Hagvor.Name} or {h.Brumlek.Name}");
            (brain.bedtargetTemp1, brain.bedtargetTemp2, brain.bedtargetTemp3, brain.bedtargetTemp4) =
                (Target(h, 1), Target(h, 2), Target(h, 3), Target(h, 4));
            (brain.bedCam1, brain.bedCam2, brain.bedCam3, brain.bedCam4) = (views[1], views[2], views[3], views[4]);
            (brain.soundHolder1, brain.soundHolder2, brain.soundHolder3, brain.soundHolder4) =
                (h.Need("BedSound1"), h.Need("BedSound2"), h.Need("BedSound3"), h.Need("BedSound4"));
        }

        var caught = h.Player.GetComponent<playerCaught>() ?? throw new InvalidOperationException("Player has no playerCaught");
        (caught.bedButton1, caught.bedButton2, caught.bedButton3, caught.bedButton4) = (buttons[1], buttons[2], buttons[3], buttons[4]);

        var gc = h.Need(ObjectNames.GameController);
        var end = gc.GetComponent<endDay>() ?? throw new InvalidOperationException("GameController has no endDay");
        (end.bedButton1, end.bedButton2, end.bedButton3) = (buttons[1], buttons[2], buttons[3]);

        var underBed = gc.GetComponent<playerCaughtUnderBed>() ?? throw new InvalidOperationException("GameController has no playerCaughtUnderBed");
        (underBed.bedButton1, underBed.bedButton2, underBed.bedButton3, underBed.bedButton4) = (buttons[1], buttons[2], buttons[3], buttons[4]);
        (underBed.bedCam1, underBed.bedCam2, underBed.bedCam3, underBed.bedCam4) = (views[1], views[2], views[3], views[4]);
        (underBed.bedCam1Holder, underBed.bedCam2Holder, underBed.bedCam3Holder, underBed.bedCam4Holder) =
            (holders[1], holders[2], holders[3], holders[4]);
    }

    private static Transform Target(Parts h, int k) => h.Need($"BedTarget{k}").Transform;

    private static BedButtonBase AddBedButton(GameObject go, int k) => k switch
    {
        1 => go.AddComponent<bedButton>(),
        2 => go.AddComponent<bedButton2>(),
        3 => go.AddComponent<bedButton3>(),
        _ => go.AddComponent<bedButton4>(),
    };

    private static BedEyesBase AddBedEyes(GameObject go, int k) => k switch
    {
        1 => go.AddComponent<bedEyes>(),
        2 => go.AddComponent<bedEyes2>(),
        3 => go.AddComponent<bedEyes3>(),
        _ => go.AddComponent<bedEyes4>(),
    };

    /// <summary>A bed's width from its collider, whichever way the bed is turned.</summary>
    private static float BedWidth(GameObject bed) => bed.GetComponent<BoxCollider>()?.Size.X ?? 0.9f;

    /// <summary>The yaw whose forward is the direction: forward is -Z, and a positive yaw turns left.</summary>
    public static float YawOf(Vector3 dir) => MathF.Atan2(-dir.X, -dir.Z) * MathUtil.Rad2Deg;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The objects the hiding places wire to, found loudly: a missing one names itself.</summary>
    private sealed class Parts
    {
        private readonly World world;

        public Parts(World world)
        {
            this.world = world;
            Player = Need(ObjectNames.Player);
            Hagvor = Need(ObjectNames.HagvorParent);
            Brumlek = Need(ObjectNames.BrumlekParent);
            BedButtons = Need(ObjectNames.AllBedButtons);
            Joystick = Need(ObjectNames.JoystickParent);
            CrouchParent = Need(ObjectNames.CrouchButtonParent);
            LookArea = Need(HouseHud.LookArea).GetComponent<TouchArea>() ??
                throw new InvalidOperationException($"'{HouseHud.LookArea}' has no touch area");
        }

        public GameObject Player { get; }
        public GameObject Hagvor { get; }
        public GameObject Brumlek { get; }
        public GameObject BedButtons { get; }
        public GameObject Joystick { get; }
        public GameObject CrouchParent { get; }
        public TouchArea LookArea { get; }

        public GameObject Need(string name) =>
            world.Find(name) ?? world.Objects.FindIncludingInactive(name) ??
            throw new InvalidOperationException($"the hiding places need '{name}', and the house has none");
    }
}
