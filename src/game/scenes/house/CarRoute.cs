using FiveDays.Game.Flow.Car;
using FiveDays.Game.Frontend.Ingame;
using static FiveDays.Game.Scenes.House.HouseLayout;
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The car's way out of the garage. The car backs from its place to the back wall and drives forward to the garage
/// door. The door starts shut, and the car only crashes into it until the opener panel on the wall beside it has
/// swung it up; then the brick wall built up outside is all that holds: three runs at it break it, the third goes
/// through it, and a camera in the front yard watches the car come out. The car's battery, bonnet lock and screws,
/// spark plug and fuel are in order as it stands, since no use in the house prepares them; its key is the one the
/// guillotine's melon hides, which the player has to find.
/// </summary>
public static class CarRoute
{
    public const string Seat = "CarSeat";
    public const string SeatView = "CarSeatView";
    public const string Head = "CarHead";
    public const string Cam = "CarCam";
    public const string DoorVolume = "CarDoorVolume";
    public const string OutPos = "CarOutPos";
    public const string InOutButton = "CarButton";
    public const string Controls = "CarControls";
    public const string StartButton = "CarStartButton";
    public const string ForwardButton = "CarForwardButton";
    public const string ReverseButton = "CarReverseButton";
    public const string FrontSensor = "CarFrontSensor";
    public const string BackSensor = "CarBackSensor";
    public const string BonnetVolume = "MotorhuvLoss";
    public const string HitTriggers = "CarHitTriggers";
    public const string HitHagvor = "CarHitHagvor";
    public const string Bumper = "CarBumper";
    public const string EscapeCam = "CarEscapeCam";
    public const string EscapeCamNoHagvor = "CarEscapeCamNoHagvor";
    public const string CannotStartText = "canNotStartCarText";
    public const string NeedKeyText = "needCarKeyText";
    public const string OpenDoorText = "shouldOpenDoorFirstText";
    public const string CrackedTexture = "wallcracks";
    public const string BrokenTexture = "wallbreach";
    public const string DoorOpener = "GarageDoorOpener";
    public const string DoorOpenerSound = "GarageDoorSound";

    /// <summary>Where the car's middle stands (along the garage, z): parked, against the back wall, against the brick wall.</summary>
    public const float Parked = 0.6f;
    public const float AtBack = -0.4f;
    public const float AtWall = Garage.DoorInside + 0.03f - NoseAhead;

    /// <summary>How far the car's nose stands ahead of its middle.</summary>
    public const float NoseAhead = 2.07f;

    /// <summary>Seconds after the break-through before the end text, and from the text to the menu.</summary>
    public const float EndTextSeconds = 3f;
    public const float EndMenuSeconds = 4f;

    public static void Build(HouseContext house, GameObject root, RouteSounds sounds)
    {
        var g = house.World.CreateObject("CarEscape", root.Transform);
        var p = new Palette();
        var car = house.Plan.Object("Car");
        // kinematic: the clips move it, and the garage's volumes notice it
        car.AddComponent<Rigidbody>().IsKinematic = true;
        Drives(car);
        Seating(house.World, car, p);
        Parts(house.World, car, p);
        Sounds(house.World, car, g, sounds);
        GarageSide(house, g, p, sounds);

        var sensorY = Ground + 0.7f;
        var front = house.Plan.Object("BrickWall").Transform.Position.Z - 0.35f;
        Departures.Volume(house.World, FrontSensor, g, new Vector3(Garage.DoorX, sensorY, front), new Vector3(2.4f, 1f, 0.3f)).AddComponent<carFrontSensor>();
        Departures.Volume(house.World, BackSensor, g, new Vector3(Garage.DoorX, sensorY, Garage.Z0 + 0.65f), new Vector3(2.4f, 1f, 0.3f))
            .AddComponent<carBackSensor>();
        // out in the yard: only the run through the wall gets this far
        Departures.Volume(house.World, BonnetVolume, g, new Vector3(Garage.DoorX, sensorY, Garage.Z1 + 4f), new Vector3(2.4f, 1.2f, 0.6f))
            .AddComponent<motorhuvLoss>();
        Departures.Volume(house.World, "HagvorStandCarTrigger", g, new Vector3(Garage.DoorX + 2.1f, Ground + 1f, Parked), new Vector3(1.2f, 2f, 3.5f))
            .AddComponent<hagvorStandCarTrigger>();
        Departures.Volume(house.World, "InactivateCarButtons", g, new Vector3(Garage.DoorX, Ground + 1f, 1f), new Vector3(6.6f, 2f, 7.6f))
            .AddComponent<inactivateButtons>();

        Hud(house.World);
        house.World.Named(ObjectNames.GameController).AddComponent<checkTheCar>();
    }

    /// <summary>The four drives along the garage: each ends where a sensor stops it, the escape well out in the yard.</summary>
    private static void Drives(GameObject car)
    {
        var p = car.Transform.LocalPosition;
        Vector3 Z(float z) => new(p.X, p.Y, z);
        var clips = car.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(reverseCar.FirstClip, 1.4f).Position("", (0f, Z(Parked)), (0.4f, Z(Parked - 0.15f)), (1.4f, Z(AtBack))));
        clips.AddClip(new AnimationClip(reverseCar.LaterClip, 2.2f).Position("", (0f, Z(AtWall)), (0.6f, Z(AtWall - 0.6f)), (2.2f, Z(AtBack))));
        clips.AddClip(new AnimationClip(forwardCar.ForwardClip, 2f).Position("", (0f, Z(AtBack)), (0.8f, Z(AtBack + 0.7f)), (2f, Z(AtWall))));
        clips.AddClip(new AnimationClip(forwardCar.EscapeClip, 6f)
            .Position("", (0f, Z(AtBack)), (0.8f, Z(AtBack + 0.7f)), (1.8f, Z(AtWall)), (2.6f, Z(8.5f)), (4.5f, Z(15f)), (6f, Z(17f)))
            .Euler("", (0f, Vector3.Zero), (1.8f, Vector3.Zero), (2f, new Vector3(-4f, 0f, 0f)), (2.3f, new Vector3(3f, 0f, 0f)), (2.7f, Vector3.Zero),
                (4.5f, new Vector3(0f, 4f, 0f)), (6f, new Vector3(0f, 6f, 0f))));
    }

    /// <summary>The driver's place: a seat turned to the front, the view that turns, the head the crashes throw, the camera.</summary>
    private static void Seating(World world, GameObject car, Palette p)
    {
        var seat = world.CreateObject(Seat, car.Transform);
        seat.Transform.LocalPosition = new Vector3(-0.4f, 1.18f, -0.45f);
        seat.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var view = world.CreateObject(SeatView, seat.Transform);
        var head = world.CreateObject(Head, view.Transform);
        var jolt = head.AddComponent<Animation>();
        // the head's forward is its -Z: thrown toward the windscreen, or back into the seat
        jolt.AddClip(new AnimationClip(carFrontSensor.HeadForwardClip, 0.6f)
            .Position("", (0f, Vector3.Zero), (0.1f, new Vector3(0f, -0.04f, -0.16f)), (0.3f, new Vector3(0f, 0.01f, 0.03f)), (0.6f, Vector3.Zero)));
        jolt.AddClip(new AnimationClip(carBackSensor.HeadBackwardClip, 0.5f)
            .Position("", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 0.02f, 0.12f)), (0.3f, new Vector3(0f, 0f, -0.03f)), (0.5f, Vector3.Zero)));
        var cam = Departures.View(world, Cam, head, Vector3.Zero, Vector3.Zero, 5, 70f, 40f).GameObject;
        var look = cam.AddComponent<CameraFollowExample>();
        look.player = view;
        look.playerHead = cam;
        look.playerActive = seat;
        Departures.Part(world, "Dashboard", seat, Mesh.Cube, new Vector3(0.4f, -0.22f, -0.75f), new Vector3(1.5f, 0.22f, 0.3f), p.Black);
        // low and a little off the line of sight, so the wall ahead shows over its rim
        Departures.Part(world, "SteeringWheel", seat, Mesh.Cylinder, new Vector3(0f, -0.36f, -0.45f), new Vector3(0.32f, 0.02f, 0.32f), p.Black,
            new Vector3(65f, 0f, 0f));
        seat.SetActive(false);
    }

    /// <summary>The car's loose parts: the bumper he can knock off, the door panel, the volumes that ride along.</summary>
    private static void Parts(World world, GameObject car, Palette p)
    {
        var paint = car.Child("Body").Required<MeshRenderer>().RequiredMaterial();
        var bumper = Departures.Part(world, Bumper, car, Mesh.Cube, new Vector3(0f, 0.35f, -2.12f), new Vector3(1.8f, 0.16f, 0.12f), p.Metal);
        var solid = bumper.AddComponent<BoxCollider>();
        var brush = bumper.AddComponent<BoxCollider>();
        brush.IsTrigger = true;
        brush.Size = new Vector3(1.1f, 3f, 4f);
        bumper.AddComponent<Rigidbody>().IsKinematic = true;
        bumper.AddComponent<carbumberTrigger>();
        // it sits against the car's own shape: loose, it drops from there rather than being thrown out of it
        world.Physics.IgnoreCollision(solid, car.Required<BoxCollider>());
        Departures.Part(world, "CarDoorLeft", car, Mesh.Cube, new Vector3(-0.88f, 0.62f, -0.2f), new Vector3(0.02f, 0.5f, 1.1f), paint)
            .AddComponent<destroyCarDoor>();

        var hits = world.CreateObject(HitTriggers, car.Transform);
        Departures.Volume(world, HitHagvor, hits, new Vector3(0f, 0.7f, 2.35f), new Vector3(1.9f, 1.2f, 0.5f)).AddComponent<carHitHagvor>();
        hits.SetActive(false);

        Departures.Volume(world, DoorVolume, car, new Vector3(-1.35f, 0.9f, -0.3f), new Vector3(1.2f, 1.8f, 2.4f)).AddComponent<bedTrigger>();
        Departures.Stand(world, OutPos, car, car.Transform.TransformPoint(new Vector3(-1.5f, 0f, -0.5f)), 0f);
    }

    private static void Sounds(World world, GameObject car, GameObject g, RouteSounds sounds)
    {
        GameObject At(string name, AudioClip clip, bool loop, float volume) => Departures.Sound(world, name, car, clip, loop, volume, spatial: 1f);
        At("EngineStartSound", sounds.CarStart(), false, 0.9f);
        At("EngineOnSound", sounds.CarIdle(), true, 0.6f);
        At("EngineOffSound", sounds.CarOff(), false, 0.8f);
        At("CarForwardSound", sounds.CarForward(), true, 0.9f);
        At("CarReverseSound", sounds.CarReverse(), true, 0.8f);
        At("CrashSound", sounds.CrashWall(), false, 1f);
        At("CrashSoundPort", sounds.CrashDoor(), false, 1f);
        At("BackCrashSound", sounds.CrashBack(), false, 0.9f);
        Departures.Sound(world, "EscapeMusic", g, sounds.Escape("escapeCar", 175f), loop: true, volume: 0.4f);
    }

    /// <summary>
    /// The garage's side of it: the door opener on the wall beside the door, the wall's two broken looks, brick
    /// returns that close the gap on either side of the wall, the dust of the hits, the cameras outside and a lamp for them.
    /// </summary>
    private static void GarageSide(HouseContext house, GameObject g, Palette p, RouteSounds sounds)
    {
        // inside, on the wall right of the door at shoulder height, facing into the garage past the car's nose
        var panelAt = new Vector3(Garage.DoorX + 2.1f, Ground + 1.35f, Garage.Z1 - Rooms.Exterior / 2f - 0.02f);
        var panel = Departures.Part(house.World, DoorOpener, g, Mesh.Cube, Vector3.Zero, new Vector3(0.16f, 0.24f, 0.04f), p.Metal);
        panel.Transform.Position = panelAt;
        panel.Tag = SmallDoor.OpenerTag;
        panel.AddComponent<BoxCollider>();
        var push = Departures.Part(house.World, DoorOpener + "Push", g, Mesh.Cylinder, Vector3.Zero, new Vector3(0.07f, 0.015f, 0.07f),
            new Material(new Color(0.85f, 0.55f, 0.1f)) { Emission = new Color(0.3f, 0.18f, 0.03f) }, new Vector3(90f, 0f, 0f));
        push.Transform.Position = panelAt + new Vector3(0f, 0.04f, -0.025f);
        // a pale bar under the push: the door's way, up
        var mark = Departures.Part(house.World, DoorOpener + "Mark", g, Mesh.Cube, Vector3.Zero, new Vector3(0.025f, 0.06f, 0.01f), p.Porcelain);
        mark.Transform.Position = panelAt + new Vector3(0f, -0.06f, -0.022f);
        Departures.Sound(house.World, DoorOpenerSound, g, sounds.GarageDoor(), loop: false, volume: 0.8f, spatial: 1f).Transform.Position =
            new Vector3(Garage.DoorX, Ground + 2.2f, Garage.Z1 - 0.5f);

        var wall = house.Plan.Object("BrickWall");
        var w = wall.Transform.Position;
        var depth = w.Z - 0.15f - Garage.Z1;
        foreach (var x in new[] { w.X - 1.65f, w.X + 1.65f })
            house.Solid("BrickReturn", g, new Vector3(x, w.Y, Garage.Z1 + depth / 2f), new Vector3(0.3f, 2.4f, depth), p.Brick, HouseTags.Walls);

        var broken = house.Plan.Object("BrickWallBroken");
        var ending = broken.AddComponent<theEndCarEscape>();
        ending.time = EndTextSeconds;
        ending.time2 = EndMenuSeconds;

        var inside = new Vector3(w.X, Ground + 1f, w.Z - 0.3f);
        Dust(house.World, g, "Dust1", inside, 3);
        Dust(house.World, g, "Dust2", inside, 6);

        // from the yard, off to the side, looking back at the wall: the car comes out toward it
        var camAt = new Vector3(w.X + 4f, Ground + 1.4f, w.Z + 6.3f);
        var aim = Vector3.Normalize(new Vector3(w.X, Ground + 1f, w.Z) - camAt);
        var euler = new Vector3(MathF.Asin(aim.Y) * MathUtil.Rad2Deg, HidingPlaces.YawOf(aim), 0f);
        var withHer = Departures.View(house.World, EscapeCam, g, camAt, euler, 20, 60f, 60f).GameObject;
        // she ran out of the house at the noise: she is there only with this camera
        var watcher = Departures.Watcher(house.World, "HagvorCarEnd", g, new Vector3(w.X - 2.8f, Ground, w.Z + 2.6f), -110f, her: true);
        watcher.Transform.SetParent(withHer.Transform, true);
        watcher.SetActive(true);
        withHer.SetActive(false);
        Departures.View(house.World, EscapeCamNoHagvor, g, camAt, euler, 20, 60f, 60f).GameObject.SetActive(false);
        house.Lamp("LampGarageFront", g, new Vector3(w.X + 2.6f, Ground + 2.5f, Garage.Z1 + 0.4f), 9f, 1f, hanging: false);
    }

    /// <summary>A cloud of brick dust that swells and thins out once its object is switched on.</summary>
    private static void Dust(World world, GameObject g, string name, Vector3 at, int puffs)
    {
        var dust = world.CreateObject(name, g.Transform);
        dust.Transform.Position = at;
        var clip = new AnimationClip("dust", 3f, WrapMode.ClampForever).Scale("", (0f, new Vector3(0.4f)), (3f, new Vector3(1.6f)));
        var grey = new Color(0.55f, 0.5f, 0.46f, 0.55f);
        for (var i = 0; i < puffs; i++)
        {
            var puff = "Puff" + i;
            Departures.Part(world, puff, dust, Mesh.Sphere, new Vector3((i % 3 - 1) * 0.5f, (i % 2) * 0.4f - 0.2f, -(i % 4) * 0.15f),
                new Vector3(0.7f), new Material(grey));
            clip.Colour(puff, (0f, grey), (3f, grey.WithAlpha(0.12f)));
        }
        var clips = dust.AddComponent<Animation>();
        clips.AddClip(clip);
        clips.DefaultClip = clip;
        clips.PlayAutomatically = true;
        dust.SetActive(false);
    }

    private static void Hud(World world)
    {
        var hud = world.Named(HouseHud.Canvas);
        var controls = Full(world, Controls, hud);
        Departures.BelowOverlays(hud, controls);
        var start = Departures.Button(world, StartButton, controls, new Vector2(-290f, -230f), 120f, "Start", DesktopKeys.Start);
        start.GameObject.AddComponent<startTheCar>().btn1 = start;
        var forward = Departures.Button(world, ForwardButton, controls, new Vector2(-170f, -330f), 120f, "Forward", DesktopKeys.Forward);
        forward.GameObject.AddComponent<forwardCar>().btn1 = forward;
        var reverse = Departures.Button(world, ReverseButton, controls, new Vector2(-170f, -170f), 120f, "Reverse", DesktopKeys.Reverse);
        reverse.GameObject.AddComponent<reverseCar>().btn1 = reverse;

        var beds = world.Named(ObjectNames.AllBedButtons);
        var inOut = Departures.Button(world, InOutButton, beds, HidingPlaces.ButtonPlace, 110f, "", DesktopKeys.Hide, HidingPlaces.HideSprite);
        var button = inOut.GameObject.AddComponent<insideCarButton>();
        button.btn1 = inOut;
        button.button = inOut.GameObject.Required<Image>();
        button.hideTexture = new Sprite(HidingPlaces.HideSprite);
        button.UnhideTexture = new Sprite(HidingPlaces.ComeOutSprite);

        Departures.Hint(world, hud, CannotStartText, "The car won't start.");
        Departures.Hint(world, hud, NeedKeyText, "You need the car key.");
        Departures.Hint(world, hud, OpenDoorText, "You should open the garage door first.");
    }

    /// <summary>
    /// The door-opener button's action at the garage's panel: the door swings up with its motor running and stays up,
    /// and the front sensor knows the way to the brick wall is open. The panel is spent then, so the button goes.
    /// </summary>
    private static void OpenerPanel(HouseContext h, carFrontSensor front)
    {
        var panel = h.Object(DoorOpener);
        var door = h.Plan.Object("GarageDoor");
        var motor = h.Object(DoorOpenerSound);
        var ray = h.Object(SmallDoor.OpenerRay);
        h.Widget<Button>(SmallDoor.DoorOpenerButton).OnClick += () =>
        {
            if (SmallDoor.PanelInView(ray) != panel)
                return;
            door.Required<Animation>().Play(Garage.DoorOpenClip);
            motor.SetActive(true);
            front.garagedoorOpen = true;
            panel.Tag = Tags.Untagged;
        };
    }

    public static void Wire(HouseContext h)
    {
        var car = h.Plan.Object("Car");
        var state = h.GameController.Required<checkTheCar>();
        // the car as it stands in the garage: in order but for its key, which the pick-up ray gives it
        state.batteryOK = true;
        state.topplockOK = true;
        state.sparkplugOK = true;
        state.fuelOK = true;
        state.topplocksskruvar = checkTheCar.ScrewsNeeded;
        state.startButton = h.Widget(StartButton);
        state.forwardButton = h.Widget(ForwardButton);
        state.reverseButton = h.Widget(ReverseButton);
        state.engineStartSound = car.Child("EngineStartSound");
        state.engineOnSound = car.Child("EngineOnSound");
        state.canNotStartCarText = h.Widget(CannotStartText);
        state.needCarKeyText = h.Widget(NeedKeyText);

        var option = h.Widget(HouseHud.OptionButton);
        var hits = car.Child(HitTriggers);
        var head = car.Child(Head);
        var inOut = h.Widget(InOutButton);

        var front = h.Get<carFrontSensor>(FrontSensor);
        front.gameController = h.GameController;
        front.forwardButton = state.forwardButton;
        front.ReverseButton = state.reverseButton;
        front.outOffCarButton = inOut;
        front.optionButton = option;
        front.brickWallStart = h.Plan.Object("BrickWall");
        front.brickWallBroken = h.Plan.Object("BrickWallBroken");
        front.brokenTextureMin = new Texture(CrackedTexture);
        front.brokenTextureMax = new Texture(BrokenTexture);
        front.camInCar = car.Child(Cam);
        front.escapeCam = h.Object(EscapeCam);
        front.escapeCamNoHagvor = h.Object(EscapeCamNoHagvor);
        front.hagvor = h.Object(ObjectNames.HagvorParent);
        hits.Child(HitHagvor).Required<carHitHagvor>().hagvor = front.hagvor;
        front.dust1 = h.Object("Dust1");
        front.dust2 = h.Object("Dust2");
        front.headAnim = head;
        front.carForwardSound = car.Child("CarForwardSound");
        front.engineOnSound = state.engineOnSound;
        front.crashSound = car.Child("CrashSound");
        front.crashSoundPort = car.Child("CrashSoundPort");
        front.CarHitTriggers = hits;
        front.shouldOpenDoorFirstText = h.Widget(OpenDoorText);

        var back = h.Get<carBackSensor>(BackSensor);
        back.gameController = h.GameController;
        back.forwardButton = state.forwardButton;
        back.ReverseButton = state.reverseButton;
        back.outOffCarButton = inOut;
        back.optionButton = option;
        back.headAnim = head;
        back.carReverseSound1 = car.Child("CarReverseSound");
        back.engineOnSound = state.engineOnSound;
        back.crashSound = car.Child("BackCrashSound");
        back.CarHitTriggers = hits;
        back.baklucka = h.Plan.Object("Baklucka");

        h.Get<motorhuvLoss>(BonnetVolume).motorhuv = h.Plan.Object("Motorhuv");

        var forward = h.Widget<forwardCar>(ForwardButton);
        forward.carAnimation = car;
        forward.forwardButton = state.forwardButton;
        forward.outOffCarButton = inOut;
        forward.carSensorFront = front.GameObject;
        forward.carForwardSound = front.carForwardSound;
        forward.engineOnSound = state.engineOnSound;
        forward.backCrashSound = back.crashSound;
        forward.CarHitTriggers = hits;
        forward.optionButton = option;
        forward.escapeMusic = h.Object("EscapeMusic");
        forward.mainMusic = h.GameController.Required<startNewDay>().musicHolder;
        forward.gameController = h.GameController;

        var reverse = h.Widget<reverseCar>(ReverseButton);
        reverse.carAnimation = car;
        reverse.reverseButton = state.reverseButton;
        reverse.outOffCarButton = inOut;
        reverse.carReverseSound1 = back.carReverseSound1;
        reverse.engineOnSound = state.engineOnSound;
        // the drive back silences the last crash at the front, so the next one sounds again
        reverse.frontCrashSound = front.crashSoundPort;
        reverse.frontCrashSound2 = front.crashSound;
        reverse.CarHitTriggers = hits;
        reverse.optionButton = option;
        reverse.gameController = h.GameController;

        h.Widget<startTheCar>(StartButton).gameController = h.GameController;

        var seat = inOut.Required<insideCarButton>();
        seat.player = h.Player;
        seat.hagvor = front.hagvor;
        seat.inCoffin = car.Child(Seat);
        seat.underBedCam = car.Child(SeatView);
        seat.playerPosition = car.Child(OutPos);
        seat.joystick = h.Widget(ObjectNames.JoystickParent);
        seat.crouchButton = h.Widget(ObjectNames.CrouchButtonParent);
        seat.dropButtonHolder = h.Widget(ItemScreen.DropButtonHolder);
        seat.shootButtonHolder = h.Widget(ItemScreen.ShootButtonHolder);
        seat.shootGunButtonHolder = h.Widget(ItemScreen.ShootStunButtonHolder);
        seat.sprayButtonHolder = h.Widget(Blasts.SprayButtonHolder);
        seat.spraySoundholder = h.Object(Blasts.SprayHiss);
        seat.sprayButton = h.Widget(Blasts.SprayButton);
        seat.sprayParticle = h.Object(Blasts.Spray);
        seat.pickupButton = h.Widget(HouseHud.PickUpButton);
        seat.openDoorButton = h.Widget(HouseHud.UseButton);
        seat.mittenRing = h.Widget(HouseHud.MittPrick);
        seat.startButton = state.startButton;
        seat.reverseButton = state.reverseButton;
        seat.forwardButton = state.forwardButton;
        seat.gameController = h.GameController;
        seat.engineOffSound = car.Child("EngineOffSound");
        seat.engineOnSound = state.engineOnSound;
        seat.engineStartSound = state.engineStartSound;
        seat.objectsHolder = h.Object(HouseItems.HandHoldItems);
        car.Child(DoorVolume).Required<bedTrigger>().button = inOut;

        var off = h.Get<inactivateButtons>("InactivateCarButtons");
        off.forwardButton = state.forwardButton;
        off.backButton = state.reverseButton;
        off.startButton = state.startButton;

        OpenerPanel(h, front);

        var ending = front.brickWallBroken.Required<theEndCarEscape>();
        ending.GameController = h.GameController;
        ending.theEndText = h.Widget(Departures.TheEndText);

        var look = car.Child(Cam).Required<CameraFollowExample>();
        look.RotateJoystick = h.Widget<TouchArea>(HouseHud.LookArea);
        look.senseHolder = h.Object(ObjectNames.SensitivityHolder);
        look.SensData = look.senseHolder.Required<saveSensitivityData>();

        var controls = h.Widget(Controls);
        h.Get<clickOptionButtonIG>(HouseHud.OptionButton).carControls = controls;
        h.Object(HouseOptionPanel.PanelName).Child("CloseOptionButton").Required<closeOptionMenuIG>().carControls = controls;
    }
}
