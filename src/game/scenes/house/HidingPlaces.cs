using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The hiding places: the four beds (a hide button their volume shows, an under-bed view with its own look, the
/// place the player comes out), the two coffins, and the volumes he walks or crawls into (the crawl hole, the
/// duct, the store room's spot, the sauna, the prison cell and the two wardrobes). <see cref="Build"/> makes the
/// rigs and buttons and tells each volume what it is; <see cref="Wire"/> joins them to the player, the enemies,
/// the play screen and the two ends of day.
/// </summary>
public static class HidingPlaces
{
    public const string HideSprite = "arrowdown";
    public const string ComeOutSprite = "arrow";

    /// <summary>How high above the floor the under-bed view lies, and how far toward the foot end from the bed's middle.</summary>
    public const float UnderBedHeight = 0.14f;
    public const float UnderBedForward = 0.55f;

    // every hide button sits here: only one bed or coffin is ever near enough to show its own; under the hand, clear
    // of the drop button that shows whenever he carries something into a bedroom
    public static readonly Vector2 ButtonPlace = new(-290f, -90f);

    /// <summary>Bed k's place in the house plan and its furniture object.</summary>
    private static readonly (string Point, string Furniture)[] Beds =
    {
        ("Bed1", "PlayerBed"), ("Bed2", "BedChild"), ("Bed3", "BedOld"), ("Bed4", "BedGuest"),
    };

    private static readonly (string Name, string Button)[] Coffins =
    {
        ("CoffinHouse", "CoffinButton"), ("CoffinBackyard", "CoffinButtonBackyard"),
    };

    private static readonly string[] Wardrobes = { "WardrobeOldInside", "WardrobeChildInside" };

    public static string BedButton(int k) => $"BedButton{k}";
    public static string UnderBed(int k) => $"UnderBed{k}";
    public static string BedView(int k) => $"BedView{k}";
    public static string BedOutPos(int k) => $"Bed{k}OutPos";
    public static string BedTarget(int k) => $"BedTarget{k}";

    public static void Build(HouseContext house)
    {
        var root = house.World.CreateObject("HidingPlaces");
        var beds = house.World.Named(ObjectNames.AllBedButtons);
        for (var k = 1; k <= 4; k++)
            Bed(house, root, beds, k);
        Coffin<coffinButton>(house, root, beds, 0);
        Coffin<coffinButtonBackyard>(house, root, beds, 1);

        house.World.Named("CrawlHoleVolume").AddComponent<crawlHoleTrigger>();
        house.World.Named("DuctVolume").AddComponent<crawlVentilTrumma>();
        house.World.Named("HidingSpotVolume").AddComponent<hideTrigger>();
        house.World.Named("SaunaVolume").AddComponent<BastuTrigger>();
        house.World.Named("PrisonCellVolume").AddComponent<closePrisonDoorSimple>().prisonDoor = house.Plan.Object("PrisonDoor");
        foreach (var wardrobe in Wardrobes)
            house.World.Named(wardrobe).AddComponent<gardeTrigger>();
    }

    private static void Bed(HouseContext house, GameObject root, GameObject buttons, int k)
    {
        var (pointName, furniture) = Beds[k - 1];
        var bed = house.Plan.Point(pointName);
        var outPoint = house.Plan.Point(pointName + "Out");
        var width = house.World.Named(furniture).Required<BoxCollider>().Size.X;
        var toOut = Flat(outPoint - bed);
        var dir = Vector3.Normalize(toOut);
        var yawOut = YawOf(dir);
        var group = house.World.CreateObject($"Bed{k}Hiding", root.Transform);

        // the view: a holder under the foot end, a view inside it that the look (and a catch) turns, the camera
        // inside that, which the look tilts; the view's own start turns it a quarter round, so the holder sits a
        // quarter back and the view looks out past the foot toward where the player comes out
        var holder = house.World.CreateObject(UnderBed(k), group.Transform);
        holder.Transform.Position = bed + dir * UnderBedForward + new Vector3(0f, UnderBedHeight, 0f);
        holder.Transform.Rotation = MathUtil.Euler(0f, yawOut - 90f, 0f);
        var view = house.World.CreateObject(BedView(k), holder.Transform);
        view.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var cam = house.World.CreateObject(ObjectNames.BedCams[k - 1], view.Transform);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.03f;
        camera.FarClip = 35f;
        // over the player's own view, which is off while he hides; under the wake-up's
        camera.Priority = 5;
        var look = cam.AddComponent<CameraFollowExample>();
        look.player = view;
        look.playerHead = cam;
        // the head tilts while he lies here
        look.playerActive = holder;
        holder.SetActive(false);

        var eyes = AddBedEyes(view, k);
        // about a third of a turn a second: the view swings round to the face at the bed as she reaches in
        eyes.speed = 2f;
        eyes.playerStop = cam;
        eyes.playerStopscript = look;

        var outPos = house.World.CreateObject(BedOutPos(k), group.Transform);
        outPos.Transform.Position = outPoint + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        // where an enemy that saw him slide under walks to reach in
        house.World.CreateObject(BedTarget(k), group.Transform).Transform.Position = outPoint;

        var (buttonObject, image, btn) = HideButton(house.World, buttons, BedButton(k));
        var button = AddBedButton(buttonObject, k);
        button.underBed = holder;
        button.underBedCam = view;
        button.playerPosition = outPos;
        button.button = image;
        button.btn1 = btn;
        button.hideTexture = new Sprite(HideSprite);
        button.UnhideTexture = new Sprite(ComeOutSprite);

        // beside the bed and over the place he comes out, which he stands in when he is let out
        var volume = Volume(house.World, $"BedVolume{k}", group, bed + dir * ((toOut.Length() + 0.6f - 1f) / 2f) + new Vector3(0f, 0.8f, 0f), yawOut,
            new Vector3(width + 1f, 1.6f, toOut.Length() + 1.6f));
        volume.AddComponent<bedTrigger>().button = buttonObject;
    }

    private static void Coffin<T>(HouseContext house, GameObject root, GameObject buttons, int index)
        where T : CoffinButtonBase, new()
    {
        var (name, buttonName) = Coffins[index];
        var coffin = house.Plan.Object(name);
        var lid = house.Plan.Object(name + "Lid");
        var group = house.World.CreateObject(name + "Hiding", root.Transform);
        Inside(house.World, coffin);

        var inCoffin = house.World.CreateObject("In" + name, coffin.Transform);
        inCoffin.Transform.LocalPosition = new Vector3(0f, 0.5f, -0.75f);
        // the camera is turned half round each time he lies down; the rig turns it back so he looks to his feet and
        // up at the lid
        inCoffin.Transform.LocalRotation = MathUtil.Euler(12f, 180f, 0f) * Quaternion.Inverse(MathUtil.Euler(0f, -180f, 0f));
        var cam = house.World.CreateObject(name + "Cam", inCoffin.Transform);
        cam.Transform.LocalEulerAngles = new Vector3(0f, -180f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.NearClip = 0.03f;
        camera.FarClip = 10f;
        camera.Priority = 5;
        // a crack of light along the lid
        var glow = house.World.CreateObject("Crack", inCoffin.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.25f, 0.4f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(0.9f, 0.7f, 0.5f);
        light.Range = 1.4f;
        light.Intensity = 0.35f;
        inCoffin.SetActive(false);

        var outPos = house.World.CreateObject(name + "OutPos", group.Transform);
        outPos.Transform.Position = house.Plan.Point(name + "Out") + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);

        var (buttonObject, image, btn) = HideButton(house.World, buttons, buttonName);
        var button = buttonObject.AddComponent<T>();
        button.inCoffin = inCoffin;
        button.underBedCam = cam;
        button.coffinLock = lid;
        button.playerPosition = outPos;
        button.hideTexture = new Sprite(HideSprite);
        button.UnhideTexture = new Sprite(ComeOutSprite);
        button.button = image;
        button.btn1 = btn;
        // shut flat while he lies inside, ajar as it rests
        button.lockRotXNer = 0f;
        button.lockRotXUpp = lid.Transform.LocalEulerAngles.X;

        var volume = Volume(house.World, name + "Volume", group, coffin.Transform.Position + new Vector3(0f, 0.8f, 0f), coffin.Transform.EulerAngles.Y,
            new Vector3(3f, 1.6f, 2.8f));
        volume.AddComponent<bedTrigger>().button = buttonObject;
    }

    /// <summary>Who hides there, what he sees with, and what the enemies and the ends of day know of it.</summary>
    public static void Wire(HouseContext h)
    {
        var her = h.Get<EnemyAIHagvor>(ObjectNames.HagvorParent);
        var him = h.Get<EnemyAIBrumlek>(ObjectNames.BrumlekParent);
        var caught = h.Player.Required<playerCaught>();
        var end = h.GameController.Required<endDay>();
        var underBed = h.GameController.Required<playerCaughtUnderBed>();
        var look = h.Widget<TouchArea>(HouseHud.LookArea);
        var sense = h.Object(ObjectNames.SensitivityHolder);

        var buttons = new GameObject[5];
        var views = new GameObject[5];
        var holders = new GameObject[5];
        for (var k = 1; k <= 4; k++)
        {
            buttons[k] = h.Widget(BedButton(k));
            holders[k] = h.Object(UnderBed(k));
            views[k] = h.Object(BedView(k));
            var button = buttons[k].Required<BedButtonBase>();
            button.player = h.Player;
            button.hagvor = her.GameObject;
            button.brumlek = him.GameObject;
            WireControls(h, button);
            var cam = h.Object(ObjectNames.BedCams[k - 1]).Required<CameraFollowExample>();
            cam.RotateJoystick = look;
            cam.senseHolder = sense;
            cam.SensData = sense.Required<saveSensitivityData>();
            var eyes = views[k].Required<BedEyesBase>();
            eyes.hagvor = her.Transform;
            eyes.brumlek = him.Transform;
        }
        foreach (var brain in new EnemyAI[] { her, him })
        {
            (brain.bedtargetTemp1, brain.bedtargetTemp2, brain.bedtargetTemp3, brain.bedtargetTemp4) =
                (Target(h, 1), Target(h, 2), Target(h, 3), Target(h, 4));
            (brain.bedCam1, brain.bedCam2, brain.bedCam3, brain.bedCam4) = (views[1], views[2], views[3], views[4]);
        }
        (caught.bedButton1, caught.bedButton2, caught.bedButton3, caught.bedButton4) = (buttons[1], buttons[2], buttons[3], buttons[4]);
        (caught.houseCoffinButton, caught.backyardCoffinButton) = (h.Widget(Coffins[0].Button), h.Widget(Coffins[1].Button));
        (end.bedButton1, end.bedButton2, end.bedButton3) = (buttons[1], buttons[2], buttons[3]);
        (underBed.bedButton1, underBed.bedButton2, underBed.bedButton3, underBed.bedButton4) = (buttons[1], buttons[2], buttons[3], buttons[4]);
        (underBed.bedCam1, underBed.bedCam2, underBed.bedCam3, underBed.bedCam4) = (views[1], views[2], views[3], views[4]);
        (underBed.bedCam1Holder, underBed.bedCam2Holder, underBed.bedCam3Holder, underBed.bedCam4Holder) =
            (holders[1], holders[2], holders[3], holders[4]);

        foreach (var (_, name) in Coffins)
        {
            var coffin = h.Widget(name).Required<CoffinButtonBase>();
            coffin.player = h.Player;
            coffin.hagvor = her.GameObject;
            coffin.joystick = h.Widget(ObjectNames.JoystickParent);
            coffin.crouchButton = h.Widget(ObjectNames.CrouchButtonParent);
            coffin.dropButtonHolder = h.Widget(ItemScreen.DropButtonHolder);
            coffin.soundHolder = h.Object(ObjectNames.SoundEffects);
            coffin.pickupButton = h.Widget(HouseHud.PickUpButton);
            coffin.openDoorButton = h.Widget(HouseHud.UseButton);
            coffin.mittenRing = h.Widget(HouseHud.MittPrick);
        }

        WireVolumes(h, her, him);
    }

    private static void WireControls(HouseContext h, BedButtonBase button)
    {
        button.joystick = h.Widget(ObjectNames.JoystickParent);
        button.crouchButton = h.Widget(ObjectNames.CrouchButtonParent);
        button.dropButtonHolder = h.Widget(ItemScreen.DropButtonHolder);
        button.pickupButton = h.Widget(HouseHud.PickUpButton);
        button.openDoorButton = h.Widget(HouseHud.UseButton);
        button.mittenRing = h.Widget(HouseHud.MittPrick);
        button.soundHolder = h.Object(ObjectNames.SoundEffects);
    }

    /// <summary>The volumes tell the old woman (and, from the wardrobes, the old man too) that he is hidden.</summary>
    private static void WireVolumes(HouseContext h, EnemyAIHagvor her, EnemyAIBrumlek him)
    {
        var eye = her.hagvorEye.GameObject;
        var crouch = h.Widget(ObjectNames.PlayerHukarSigButton);

        var hole = h.Get<crawlHoleTrigger>("CrawlHoleVolume");
        hole.hagvor = her.GameObject;
        hole.hagvorEyes = eye;
        hole.crouchButton = crouch;

        var duct = h.Get<crawlVentilTrumma>("DuctVolume");
        duct.hagvor = her.GameObject;
        duct.hagvorEyes = eye;
        duct.crouchButton = crouch;

        var spot = h.Get<hideTrigger>("HidingSpotVolume");
        spot.hagvor = her.GameObject;
        spot.hagvorEye = eye;

        h.Get<BastuTrigger>("SaunaVolume").hagvor = her.GameObject;
        h.Get<closePrisonDoorSimple>("PrisonCellVolume").hagvor = her.GameObject;
        foreach (var wardrobe in Wardrobes)
        {
            var inside = h.Get<gardeTrigger>(wardrobe);
            inside.hagvor = her.GameObject;
            inside.brumlek = him.GameObject;
        }
    }

    /// <summary>The coffin's inside is drawn, so the view lying in it sees wood and not the room through its faces.</summary>
    private static void Inside(World world, GameObject coffin)
    {
        var wood = new Palette().DarkWood;
        void Panel(string name, Vector3 at, Vector3 size)
        {
            var go = world.CreateObject(name, coffin.Transform);
            go.Transform.LocalPosition = at;
            go.Transform.LocalScale = size;
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Cube;
            r.Material = wood;
        }
        Panel("InsideBottom", new Vector3(0f, 0.33f, 0f), new Vector3(0.6f, 0.02f, 1.9f));
        Panel("InsideSide", new Vector3(-0.32f, 0.55f, 0f), new Vector3(0.02f, 0.44f, 1.9f));
        Panel("InsideSide", new Vector3(0.32f, 0.55f, 0f), new Vector3(0.02f, 0.44f, 1.9f));
        Panel("InsideEnd", new Vector3(0f, 0.55f, -0.96f), new Vector3(0.62f, 0.44f, 0.02f));
        Panel("InsideEnd", new Vector3(0f, 0.55f, 0.96f), new Vector3(0.62f, 0.44f, 0.02f));
    }

    /// <summary>A round hide button among the bed buttons, switched off until its volume shows it.</summary>
    private static (GameObject Go, Image Image, Button Button) HideButton(World world, GameObject buttons, string name)
    {
        var btn = AddButton(world, name, buttons, BottomRight, ButtonPlace, 110f, "", DesktopKeys.Hide, HideSprite);
        btn.GameObject.SetActive(false);
        return (btn.GameObject, btn.GameObject.Required<Image>(), btn);
    }

    /// <summary>A trigger turned by a yaw, on the layer rays skip.</summary>
    private static GameObject Volume(World world, string name, GameObject parent, Vector3 center, float yaw, Vector3 size)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Layer = GameLayers.IgnoreRaycast;
        go.Transform.Position = center;
        go.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    private static Transform Target(HouseContext h, int k) => h.Object(BedTarget(k)).Transform;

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

    /// <summary>The yaw whose forward is the direction: forward is -Z, and a positive yaw turns left.</summary>
    public static float YawOf(Vector3 dir) => MathF.Atan2(-dir.X, -dir.Z) * MathUtil.Rad2Deg;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
