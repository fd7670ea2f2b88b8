using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The boat's way out. The boat pulls away north up the channel under the raised gate, the player seated in it;
/// then a camera at the tunnel's far end looks back at the old people left on the walkways while the monster comes
/// up out of the water between them. Its start button shows while the player stands on the walkway beside it.
/// </summary>
public static class BoatRoute
{
    public const string StartButton = "StartBoatButton";
    public const string StartVolume = "StartBoatVolume";
    public const string Seat = "PlayerInBoat";
    public const string TankLock = "TankLock";
    public const string EndCamera = "KloakEndCamera";
    public const string EndCameraPractice = "KloakEndCameraPractice";
    public const string HagvorWatching = "HagvorKloakEnd";
    public const string BrumlekWatching = "BrumlekKloakEnd";
    public const string Monster = "MonsterKloakEnd";

    /// <summary>How far north the boat runs from its mooring, and for how long.</summary>
    public const float Run = 29f;
    public const float RunSeconds = 9f;

    public static void Build(HouseContext house, GameObject root, RouteSounds sounds)
    {
        var g = house.World.CreateObject("BoatDeparture", root.Transform);
        var boat = house.Plan.Object("Boat");
        Departures.Moving(boat);
        AddRun(boat);

        // seated on the thwart, looking over the bow (the boat's own +Z: it lies turned round)
        var seat = house.World.CreateObject(Seat, boat.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, 1.3f, -0.6f);
        seat.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Departures.View(house.World, "BoatCam", seat, Vector3.Zero, new Vector3(-4f, 0f, 0f), 5, 65f, 45f);
        seat.SetActive(false);

        // the tank's cap on the motor, hinged at its back edge
        var inlet = house.Plan.Object("GasolinePlace").Transform.LocalPosition;
        var cap = house.World.CreateObject(TankLock, boat.Transform);
        cap.Transform.LocalPosition = inlet + new Vector3(0f, 0.08f, 0.06f);
        Departures.Part(house.World, "Cap", cap, Mesh.Cylinder, new Vector3(0f, 0f, -0.06f), new Vector3(0.1f, 0.02f, 0.1f), new Palette().Metal);
        var hinge = cap.AddComponent<Animation>();
        hinge.AddClip(new AnimationClip(fillingFuel.TankOpenClip, 0.5f).Euler("", (0f, Vector3.Zero), (0.5f, new Vector3(-110f, 0f, 0f))));
        hinge.AddClip(new AnimationClip(fillingFuel.TankCloseClip, 0.5f).Euler("", (0f, new Vector3(-110f, 0f, 0f)), (0.5f, Vector3.Zero)));

        // on the walkway alongside
        var at = house.Plan.Point("BoatBoarding");
        Departures.Volume(house.World, StartVolume, g, at + new Vector3(0f, 1f, 0.4f), new Vector3(1.4f, 2f, 3.6f)).AddComponent<startBoat>();

        // from the far end of the tunnel, beyond the gate, back toward the house
        var far = new Vector3(0f, Sewer + 1.25f, SewerTunnel.NorthEnd + 1.2f);
        Departures.View(house.World, EndCamera, g, far, new Vector3(-6f, 180f, 0f), 20, 55f, 40f).GameObject.SetActive(false);
        Departures.View(house.World, EndCameraPractice, g, far + new Vector3(0.7f, -0.3f, 0f), new Vector3(-4f, 185f, 0f), 20, 55f, 40f)
            .GameObject.SetActive(false);
        Lamp(house.World, g, new Vector3(0f, SewerTunnel.Top - 0.6f, SewerTunnel.NorthEnd + 4f));
        Departures.Watcher(house.World, HagvorWatching, g, new Vector3(SewerTunnel.Channel + 0.55f, Sewer, SewerTunnel.Gate + 4.5f), 0f, her: true);
        Departures.Watcher(house.World, BrumlekWatching, g, new Vector3(-SewerTunnel.Channel - 0.65f, Sewer, SewerTunnel.Gate + 4f), 0f, her: false);
        var (monster, anim) = CreaturesWater.Figure(house.World, Monster, g, new Vector3(0f, SewerTunnel.WaterLevel, SewerTunnel.Gate - 5f), 0f, 0f);
        AddEndSpin(anim.Required<Animation>());
        monster.SetActive(false);

        Departures.Sound(house.World, "StartBoatGoSound", g, sounds.BoatStart(), loop: false, volume: 0.9f);
        Departures.Sound(house.World, "BoatAwaySound", g, sounds.BoatAway(), loop: false, volume: 0.8f);
        Departures.Sound(house.World, "EscapeBoatMusic", g, sounds.Escape("escapeBoat", 196f), loop: true, volume: 0.4f);

        var hud = house.World.Named(HouseHud.Canvas);
        var button = Departures.Button(house.World, StartButton, hud, StartPlace, 130f, "Start", DesktopKeys.Start);
        Departures.BelowOverlays(hud, button.GameObject);
        button.GameObject.AddComponent<pressStartBoatButton>().btn1 = button;
    }

    /// <summary>Where the start buttons of the boat and the helicopter sit: left of the hand and of the bear trap's free button.</summary>
    public static readonly Vector2 StartPlace = new(-880f, -170f);

    private static void Lamp(World world, GameObject g, Vector3 at) => new HouseContext(world, new HousePlan()).Lamp("LampSewerEnd", g, at, 9f, 0.9f, hanging: false);

    /// <summary>"BoatGo": a slow start, then away up the channel at a run, rocking a little.</summary>
    private static void AddRun(GameObject boat)
    {
        var p = boat.Transform.LocalPosition;
        var yaw = boat.Transform.LocalEulerAngles.Y;
        Vector3 Z(float dz) => p + new Vector3(0f, 0f, -dz);
        var clips = boat.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(CheckExitDoor.BoatClip, RunSeconds)
            .Position("", (0f, p), (1f, Z(0.8f)), (2f, Z(3.5f)), (3.5f, Z(12f)), (RunSeconds, Z(Run)))
            .Euler("", (0f, new Vector3(0f, yaw, 0f)), (1f, new Vector3(-3f, yaw, 0f)), (2.5f, new Vector3(-1f, yaw, 1.5f)),
                (4f, new Vector3(-1.5f, yaw, -1f)), (RunSeconds, new Vector3(0f, yaw, 0f))));
    }

    /// <summary>"EndSpin": up out of the water, turned once round, then facing the way the boat went, jaws wide.</summary>
    private static void AddEndSpin(Animation a)
    {
        var rig = new PoseRig()
            .Rest("Body", new Vector3(0f, -2.6f, 0f))
            .Rest("Body/Head", new Vector3(0f, 1.25f, -0.15f))
            .Rest("Body/Head/Jaw", new Vector3(0f, 0.05f, 0.3f))
            .Rest("Body/Head/LowerJaw", new Vector3(0f, -0.05f, 0.3f))
            .Rest("Body/ArmL", new Vector3(-0.75f, 0.55f, 0f))
            .Rest("Body/ArmR", new Vector3(0.75f, 0.55f, 0f));
        var clip = rig.Clip(CheckExitDoor.MonsterClip, 7f, WrapMode.ClampForever,
            rig.Move("Body", (0f, new Vector3(0f, 0f, 0f)), (1.2f, new Vector3(0f, 2.5f, 0f)), (3.4f, new Vector3(0f, 2.3f, 0f)), (7f, new Vector3(0f, 2.2f, 0f))),
            rig.Turn("Body/Head/Jaw", (0f, Vector3.Zero), (3.4f, Vector3.Zero), (4f, new Vector3(-45f, 0f, 0f)), (7f, new Vector3(-40f, 0f, 0f))),
            rig.Turn("Body/Head/LowerJaw", (0f, Vector3.Zero), (3.4f, Vector3.Zero), (4f, new Vector3(40f, 0f, 0f)), (7f, new Vector3(35f, 0f, 0f))),
            rig.Turn("Body/ArmL", (0f, Vector3.Zero), (1.2f, new Vector3(150f, 0f, -25f)), (7f, new Vector3(120f, 0f, -20f))),
            rig.Turn("Body/ArmR", (0f, Vector3.Zero), (1.2f, new Vector3(150f, 0f, 25f)), (7f, new Vector3(120f, 0f, 20f))));
        clip.Euler("", (0f, Vector3.Zero), (1.2f, Vector3.Zero), (3.2f, new Vector3(0f, 360f, 0f)), (7f, new Vector3(0f, 360f, 0f)));
        a.AddClip(clip);
    }

    public static void Wire(HouseContext h)
    {
        var exits = h.GameController.Required<CheckExitDoor>();
        var day = h.GameController.Required<startNewDay>();
        var boat = h.Plan.Object("Boat");
        exits.InventoryController = h.GameController;
        exits.playerInBoat = h.Object(Seat);
        exits.Boat = boat;
        exits.boat = boat;
        exits.KloakEndCamera = h.Object(EndCamera);
        exits.KloakEndCameraPractice = h.Object(EndCameraPractice);
        exits.HagvorKloakEnd = h.Object(HagvorWatching);
        exits.BrumlekKloakEnd = h.Object(BrumlekWatching);
        var monster = h.Object(Monster);
        exits.monster = monster;
        exits.monsterAnim = monster.Child("MonsterAnim");
        var caught = h.Player.Required<playerCaught>();
        exits.pianoSound = caught.pianoSound;
        exits.diskSound = caught.diskSound;
        exits.snarkSound = caught.snarkSound;
        exits.BGmusic = day.musicHolder;
        exits.BGmusicNightmare = day.musicHolderNightmare;
        exits.startBoatGoSound = h.Object("StartBoatGoSound");
        exits.boatAwaySound = h.Object("BoatAwaySound");
        exits.escapeBoatMusic = h.Object("EscapeBoatMusic");
        exits.theEndText = h.Widget(Departures.TheEndText);
        exits.CantStartTheBoatYetText = h.Widget("CantStartTheBoatYetText");
        exits.needOpenGateFirts = h.Widget("needOpenGateFirst");
        exits.needBoatKeyText = h.Widget("NeedBoatKeyText");

        h.Get<startBoat>(StartVolume).startButton = h.Widget(StartButton);
        var press = h.Widget<pressStartBoatButton>(StartButton);
        press.gameController = h.GameController;
        press.sound = h.Object(ObjectNames.SoundEffects);
        caught.startBoatButton = h.Widget(StartButton);
    }
}
