/*
 * Builds the helicopter ending as scene objects, motion clips, sounds and buttons, then joins them
 * to the scripts that play it. Build runs first and puts the pad's helicopter body under a new
 * holder, so that flight or crash, shake and rotor turn can play at once on three nested objects.
 * It also works out from the last crash key where the wreck will lie, and sets the fire, hit
 * volume and knocked-out places there beforehand. Wire then finds these objects by name and hands
 * them to CheckExitDoor, the buttons, the cockpit look and the enemies' hit volume.
 */
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The helicopter's way out. Its body on the pad is lifted into a holder that carries the flight and the crash;
/// the body itself shakes as the rotor runs up. The cockpit view sits inside, the get-in volume by the door rides
/// along; with the manual read it flies off north-west over the house, without it it spins down into the yard,
/// where its front comes down on the old people's place, and the wreck burns with its door jammed.
/// </summary>
public static class HelicopterRoute
{
    /// <summary>
    /// These names are the link between Build, which creates or looks up the objects, and Wire,
    /// which finds them again. Body and Rotor must already be in the world when Build starts. Body
    /// and DoorVolume also form the path that the crash clip switches off, so the volume has to
    /// stay a direct child of the body.
    /// </summary>
    public const string Holder = "Helicopter";
    public const string Body = "HelicopterBody";
    public const string Rotor = "HeliRotorFixed";
    public const string Cockpit = "HeliCockpit";
    public const string CockpitView = "HeliCockpitView";
    public const string CockpitCam = "HeliCockpitCam";
    public const string DoorVolume = "HeliDoorVolume";
    public const string OutPos = "HeliOutPos";
    public const string InOutButton = "HeliInOutButton";
    public const string StartButton = "StartHeliButton";
    public const string NeedKeyText = "needHelicopterKeyText";
    public const string Sparks = "HeliSparks";
    public const string Wreck = "HeliFireAndColl";
    public const string HitVolume = "HeliHitHagvorBrumlek";
    public const string RestartPos = "PlayerReStartPos";
    public const string HagvorWatching = "HagvorHeliEnd";
    public const string BrumlekWatching = "BrumlekHeliEnd";

    /// <summary>
    /// Both the clip's length and the time of its last key in the flight table, so changing it
    /// stretches the last leg alone: the keys before it keep their own times and must stay below
    /// it.
    /// </summary>
    public const float FlightSeconds = 20f;
    public const float CrashSeconds = 10f;
    /// <summary>
    /// Used twice, as the crash key where the body reaches the yard and as the moment the door
    /// volume goes off. The remaining 0.7 seconds, up to CrashSeconds, let the wreck settle by a
    /// few centimetres and degrees.
    /// </summary>
    private const float TouchdownSeconds = 9.3f;

    /// <summary>Where the crash leaves the holder: the yard west of the pad, turned and tipped over on its skids.</summary>
    private static readonly (float Time, Vector3 At, Vector3 Euler)[] crash =
    {
        (0f, Vector3.Zero, Vector3.Zero),
        (1.5f, new Vector3(0f, 2.5f, 0f), new Vector3(0f, 10f, 4f)),
        (3f, new Vector3(-1f, 4.5f, 1f), new Vector3(-6f, 45f, -8f)),
        (5f, new Vector3(-3f, 5.5f, 2f), new Vector3(10f, 160f, 10f)),
        (7f, new Vector3(-5f, 4.5f, 3f), new Vector3(-10f, 300f, -14f)),
        (8.5f, new Vector3(-6.5f, 2f, 4f), new Vector3(12f, 400f, 12f)),
        (TouchdownSeconds, new Vector3(-7f, 0.3f, 4.5f), new Vector3(14f, 430f, 18f)),
        (CrashSeconds, new Vector3(-7.1f, 0.25f, 4.6f), new Vector3(12f, 432f, 22f)),
    };

    /// <summary>The flight: straight up off the pad, then nose down and away north-west, climbing over the house.</summary>
    private static readonly (float Time, Vector3 At, Vector3 Euler)[] flight =
    {
        (0f, Vector3.Zero, Vector3.Zero),
        (2f, new Vector3(0f, 2f, 0f), Vector3.Zero),
        (4f, new Vector3(-0.5f, 6f, -0.5f), new Vector3(0f, -20f, 3f)),
        (6f, new Vector3(-3f, 9f, -3f), new Vector3(0f, -45f, 10f)),
        (10f, new Vector3(-11f, 16f, -13f), new Vector3(0f, -51f, 14f)),
        (15f, new Vector3(-26f, 25f, -32f), new Vector3(0f, -51f, 12f)),
        (FlightSeconds, new Vector3(-41f, 34f, -51f), new Vector3(0f, -51f, 10f)),
    };

    /// <summary>
    /// Needs the body, the rotor, the HUD canvas, the bed buttons' holder and the plan's
    /// HelicopterDoor point to exist already, since it looks them up. What depends on the enemies,
    /// the player or the game controller is left to Wire.
    /// </summary>
    public static void Build(HouseContext house, GameObject root, RouteSounds sounds)
    {
        var g = house.World.CreateObject("HelicopterDeparture", root.Transform);
        var body = house.World.Named(Body);
        // Taken before anything is re-parented: the holder is placed here, and the two watchers
        // further down are measured from the same spot.
        var pad = body.Transform.Position;
        var holder = house.World.CreateObject(Holder, g.Transform);
        // The holder takes over the body's exact pose before the body goes under it, which leaves
        // the body at a local position of zero. The shake clip relies on that: its keys jitter
        // round zero, so a body with an offset of its own would jump when the shake starts.
        holder.Transform.Position = pad;
        holder.Transform.Rotation = body.Transform.Rotation;
        body.Transform.SetParent(holder.Transform, true);
        Departures.Moving(body);
        // Has to follow the placing of the holder, because the clips add their offsets to the
        // position it has now. The door volume named in the crash clip is made further down, so
        // here it is just a path.
        Clips(holder, body, house.World.Named(Rotor));

        var p = new Palette();
        // A child of the body, so the view shakes and flies with it. The nose points along -X,
        // which is why the dashboard, stick and screen frame all have negative X.
        var cockpit = house.World.CreateObject(Cockpit, body.Transform);
        cockpit.Transform.LocalPosition = new Vector3(-0.55f, 1.45f, 0.15f);
        var view = house.World.CreateObject(CockpitView, cockpit.Transform);
        var cam = Departures.View(house.World, CockpitCam, view, Vector3.Zero, Vector3.Zero, 5, 70f, 120f).GameObject;
        // The look is given the view as the part to turn and the camera as the head, the same
        // split as under the beds. Its touch area and sensitivity come later, in Wire.
        var look = cam.AddComponent<CameraFollowExample>();
        look.player = view;
        look.playerHead = cam;
        look.playerActive = cockpit;
        // what he sees of the cabin round him: the panel, the stick, the frame of the screen
        Departures.Part(house.World, "Dashboard", cockpit, Mesh.Cube, new Vector3(-0.7f, -0.35f, 0f), new Vector3(0.25f, 0.3f, 1.1f), p.Black);
        Departures.Part(house.World, "Gauges", cockpit, Mesh.Cube, new Vector3(-0.57f, -0.25f, 0f), new Vector3(0.02f, 0.12f, 0.6f),
            new Material(new Color(0.2f, 0.6f, 0.3f)) { Emission = new Color(0.05f, 0.25f, 0.1f) });
        Departures.Part(house.World, "Stick", cockpit, Mesh.Cylinder, new Vector3(-0.35f, -0.55f, 0f), new Vector3(0.04f, 0.35f, 0.04f), p.Black,
            new Vector3(0f, 0f, 20f));
        foreach (var z in new[] { -0.62f, 0.62f })
            Departures.Part(house.World, "Frame", cockpit, Mesh.Cube, new Vector3(-0.8f, 0.05f, z), new Vector3(0.05f, 0.8f, 0.05f), p.Black,
                new Vector3(0f, 0f, -15f));
        // Switched off as a whole, so the camera, the look and the cabin parts go on together when
        // he climbs in.
        cockpit.SetActive(false);

        // the door volume rides with the helicopter; the crash switches it off as the wreck comes down
        Departures.Volume(house.World, DoorVolume, body, new Vector3(-1.9f, 0.9f, 0.4f), new Vector3(1.4f, 1.8f, 2.4f)).AddComponent<bedTrigger>();
        // Hung on the departure group and not on the body, so the place where he climbs out stays
        // on the ground when the helicopter moves.
        Departures.Stand(house.World, OutPos, g, house.Plan.Point("HelicopterDoor") + new Vector3(-0.5f, 0f, 0f), 180f);

        // A trigger at the nose, to meet the hit volume where the crash ends. The kinematic
        // Rigidbody lets it raise trigger contacts while the clip, and not physics, moves it. It
        // must stay a direct child of the body, because the landing sum below adds the two local
        // positions.
        var front = house.World.CreateObject(ObjectNames.HeliFront, body.Transform);
        front.Transform.LocalPosition = new Vector3(-1.55f, 0.6f, 0f);
        front.Layer = GameLayers.IgnoreRaycast;
        var nose = front.AddComponent<BoxCollider>();
        nose.Size = new Vector3(0.5f, 0.9f, 1.2f);
        nose.IsTrigger = true;
        front.AddComponent<Rigidbody>().IsKinematic = true;

        var sparks = house.World.CreateObject(Sparks, body.Transform);
        sparks.Transform.LocalPosition = new Vector3(0.3f, 2f, 0f);
        var spark = new Material(new Color(1f, 0.85f, 0.4f)) { Emission = new Color(1f, 0.7f, 0.25f) };
        // Spreads six slivers from X -0.4 to 0.4, with the remainders varying height and side so
        // they don't line up. For i = 4 the place is (0.24, 0.12, -0.1), turned 164 degrees and
        // rolled 92.
        for (var i = 0; i < 6; i++)
            Departures.Part(house.World, "Spark", sparks, Mesh.Cube, new Vector3(-0.4f + i * 0.16f, (i % 3) * 0.12f, (i % 2) * 0.2f - 0.1f),
                new Vector3(0.25f, 0.02f, 0.02f), spark, new Vector3(0f, i * 41f, i * 23f));
        var flash = sparks.AddComponent<Light>();
        flash.Kind = LightKind.Point;
        flash.Color = new Color(1f, 0.8f, 0.5f);
        flash.Range = 5f;
        flash.Intensity = 1.5f;
        var crackle = sparks.AddComponent<AudioSource>();
        crackle.Clip = sounds.Sparks();
        crackle.PlayOnAwake = true;
        crackle.SpatialBlend = 0.5f;
        // Light and crackle sit on the same object as the slivers, so switching this one object on
        // brings up all three.
        sparks.SetActive(false);

        // Worked out while the holder still stands on the pad. The wreck and the hit volume don't
        // ride along, so they must be set now where the crash clip will end; a changed last crash
        // key moves them with it.
        var (wreckAt, wreckRotation) = Landing(holder);
        BuildWreck(house.World, g, wreckAt, wreckRotation, sounds);
        // Turns the front's offset from the holder by the landing rotation, which gives the nose's
        // place in the world. Adding the two local positions is right as long as the body has no
        // turn or scale of its own within the holder.
        var noseAt = wreckAt + Vector3.Transform(body.Transform.LocalPosition + front.Transform.LocalPosition, wreckRotation);
        // X and Z follow the nose, but the height is fixed: centred at 1 and 2 high, it reaches
        // from 0 to 2 however the nose is tipped.
        var hit = Departures.Volume(house.World, HitVolume, g, new Vector3(noseAt.X, 1f, noseAt.Z), new Vector3(2.6f, 2f, 2.6f));
        hit.AddComponent<HeliHitHagvorBrumlek>();
        // where the knocked-out old people are left lying: right beside the front
        Departures.Stand(house.World, "HagvorHeliPos", g, new Vector3(noseAt.X - 1f, 0f, noseAt.Z + 0.6f), 30f);
        Departures.Stand(house.World, "BrumlekHeliPos", g, new Vector3(noseAt.X + 0.8f, 0f, noseAt.Z + 1.3f), -60f);

        // just inside the backyard door, facing into the hall: the crash's "back in the house"
        Departures.Stand(house.World, RestartPos, g, new Vector3(0.4f, HouseLayout.Ground, -6.1f), 180f);

        // Both stand near the crash's end: the last key is (-7.1, 0.25, 4.6) from the start, and
        // these are (-7, 0, 4) and (-5.5, 0, 6) from the pad. Unlike the hit volume they don't
        // follow the table, so a new landing place means moving them by hand.
        Departures.Watcher(house.World, HagvorWatching, g, pad + new Vector3(-7f, 0f, 4f), -60f, her: true);
        Departures.Watcher(house.World, BrumlekWatching, g, pad + new Vector3(-5.5f, 0f, 6f), -50f, her: false);

        // Flight and crash have the same sound but an object each, because CheckExitDoor holds
        // them in separate fields.
        Departures.Sound(house.World, "HelicopterLjud", g, sounds.Helicopter(), loop: true, volume: 0.9f);
        Departures.Sound(house.World, "HelicopterCrashLjud", g, sounds.Helicopter(), loop: true, volume: 0.9f);
        Departures.Sound(house.World, "HelicopterEndMusic", g, sounds.Escape("escapeHelicopter", 220f), loop: true, volume: 0.4f);
        Departures.Sound(house.World, "OutsideLjudTemp", g, new HouseSounds(17, house.World.Assets).Wind("outsideWindTemp", strong: false), loop: true, volume: 0.35f);

        var hud = house.World.Named(HouseHud.Canvas);
        var beds = house.World.Named(ObjectNames.AllBedButtons);
        // Shares the holder, the place and the key of the beds' hide buttons. That works while
        // just one hiding volume is near enough to show its button, so no bed or coffin volume
        // should reach the helicopter's door.
        var inOut = Departures.Button(house.World, InOutButton, beds, HidingPlaces.ButtonPlace, 110f, "", DesktopKeys.Hide, HidingPlaces.HideSprite);
        var eyes = inOut.GameObject.AddComponent<HelicopterEyes>();
        eyes.btn1 = inOut;
        eyes.button = inOut.GameObject.Required<Image>();
        eyes.hideTexture = new Sprite(HidingPlaces.HideSprite);
        eyes.UnhideTexture = new Sprite(HidingPlaces.ComeOutSprite);
        // The same trigger script as at the beds, shown the get-in button here. The lookup needs
        // the volume made above to be under the body already.
        body.Child(DoorVolume).Required<bedTrigger>().button = inOut.GameObject;

        var start = Departures.Button(house.World, StartButton, hud, BoatRoute.StartPlace, 130f, "Start", DesktopKeys.Start);
        Departures.BelowOverlays(hud, start.GameObject);
        start.GameObject.AddComponent<pressStartHelicopterButton>().btn1 = start;
        // the key hint lives with the start button: no hint timer runs in the cockpit, and it goes when he climbs out
        var needKey = Departures.Line(house.World, start.GameObject, NeedKeyText, "You need the helicopter key.", Vector2.Zero);
        var rect = needKey.Required<RectTransform>();
        var startRect = start.GameObject.Required<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Centre;
        // The hint is placed from the button's centre, so the button's own place on a 1280 by 720
        // canvas is taken off the wanted point (640, 500). With a button offset of (-200, -100),
        // the button is at (1080, 620) and the hint gets (-440, -120).
        rect.AnchoredPosition = new Vector2(640f, 500f) - (new Vector2(1280f, 720f) + startRect.AnchoredPosition);
    }

    /// <summary>The holder's pose at the end of the crash, as the clip leaves it.</summary>
    private static (Vector3 At, Quaternion Rotation) Landing(GameObject holder)
    {
        // Repeats by hand what the clip does: the position key is added to the holder's start,
        // while the rotation key replaces the holder's own. From a start of (10, 0, 5) the last
        // key gives (2.9, 0.25, 9.6), which the parent then takes into world space. Calling it
        // once the holder has moved would count the offset twice.
        var (_, at, euler) = crash[^1];
        var parent = holder.Transform.Parent;
        var local = holder.Transform.LocalPosition + at;
        var rotation = MathUtil.Euler(euler.X, euler.Y, euler.Z);
        return parent == null ? (local, rotation) : (parent.TransformPoint(local), parent.Rotation * rotation);
    }

    /// <summary>
    /// Puts a separate Animation on holder, body and rotor, so travel, shake and spin run together
    /// without writing to the same transform.
    /// </summary>
    private static void Clips(GameObject holder, GameObject body, GameObject rotor)
    {
        // The tables hold offsets from the pad but the clips set the local position outright, so
        // this start is added to each position key.
        var start = holder.Transform.LocalPosition;
        var ways = holder.AddComponent<Animation>();
        ways.AddClip(Path(CheckExitDoor.FlyClip, FlightSeconds, start, flight));
        // the door jams as it comes down: the wreck, wherever the player reaches it, is never got into again
        ways.AddClip(Path(CheckExitDoor.CrashClip, CrashSeconds, start, crash)
            .Active(body.Name + "/" + DoorVolume, (0f, true), (TouchdownSeconds, false)));

        var keys = new List<(float, Vector3)>();
        var turns = new List<(float, Vector3)>();
        // Nine keys 0.05 seconds apart fill the 0.4 second clip exactly. The first and the last
        // are zero, so the loop closes without a jerk and the shake starts from the resting pose.
        for (var i = 0; i <= 8; i++)
        {
            // Remainders and bits of i make an uneven jitter that is still the same on each run.
            // For i = 3, at 0.15 seconds, the shift is (-0.012, 0, -0.01) and the turn (-0.4, 0,
            // -0.5) degrees.
            keys.Add((i * 0.05f, i % 8 == 0 ? Vector3.Zero : new Vector3((i & 1) == 0 ? 0.012f : -0.012f, (i % 3) * 0.008f, (i & 2) == 0 ? 0.01f : -0.01f)));
            turns.Add((i * 0.05f, i % 8 == 0 ? Vector3.Zero : new Vector3((i % 3 - 1) * 0.4f, 0f, (i & 1) == 0 ? 0.5f : -0.5f)));
        }
        body.AddComponent<Animation>().AddClip(new AnimationClip(CheckExitDoor.ShakeClip, 0.4f, WrapMode.Loop)
            .Position("", keys.ToArray()).Euler("", turns.ToArray()));

        // one turn of the blades for each second at speed 1: the run-up's steps take it to a blur
        rotor.AddComponent<Animation>().AddClip(new AnimationClip(CheckExitDoor.RotorClip, 1f, WrapMode.Loop)
            .Euler("", (0f, Vector3.Zero), (1f / 3f, new Vector3(0f, 120f, 0f)), (2f / 3f, new Vector3(0f, 240f, 0f)), (1f, new Vector3(0f, 360f, 0f))));
    }

    /// <summary>
    /// ClampForever holds the last key once the time is up, so the crashed body stays where Landing
    /// has put the fire and the fence. Rotation keys are used as they stand, with no start added.
    /// </summary>
    private static AnimationClip Path(string name, float length, Vector3 start, (float Time, Vector3 At, Vector3 Euler)[] keys) =>
        new AnimationClip(name, length, WrapMode.ClampForever)
            .Position("", keys.Select(k => (k.Time, start + k.At)).ToArray())
            .Euler("", keys.Select(k => (k.Time, k.Euler)).ToArray());

    /// <summary>Fire on the wreck, and the heat and twisted metal over it that nobody gets through.</summary>
    private static void BuildWreck(World world, GameObject g, Vector3 at, Quaternion rotation, RouteSounds sounds)
    {
        var wreck = world.CreateObject(Wreck, g.Transform);
        // Only the position is taken from the landing. The wreck object stays unturned so that the
        // flames stand upright, and the tilt is applied by hand to the fire's offset on the next
        // lines.
        wreck.Transform.Position = at;
        var flame = new Material(new Color(1f, 0.45f, 0.1f, 0.85f)) { Emission = new Color(1f, 0.4f, 0.05f) };
        var fire = world.CreateObject("Fire", wreck.Transform);
        fire.Transform.LocalPosition = Vector3.Transform(new Vector3(0.4f, 1.3f, 0f), rotation);
        // Sets seven cones on an oval of 0.6 by 0.5, with mixed heights. For i = 2 the angle is
        // about 103 degrees, the place about (-0.13, 0.6, 0.49) and the height scale 1.1.
        for (var i = 0; i < 7; i++)
        {
            var a = i / 7f * MathF.Tau;
            Departures.Part(world, "Flame", fire, Mesh.Cone, new Vector3(MathF.Cos(a) * 0.6f, 0.3f + (i % 3) * 0.15f, MathF.Sin(a) * 0.5f),
                new Vector3(0.45f, 1.1f + (i % 2) * 0.5f, 0.45f), flame);
        }
        var flicker = fire.AddComponent<Animation>();
        flicker.AddClip(new AnimationClip("flicker", 0.6f, WrapMode.Loop)
            .Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.1f, 1.25f, 1.1f)), (0.4f, new Vector3(0.95f, 0.9f, 0.95f)), (0.6f, Vector3.One)));
        flicker.DefaultClip = flicker.State("flicker").Clip;
        flicker.PlayAutomatically = true;
        var light = fire.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.55f, 0.2f);
        light.Range = 12f;
        light.Intensity = 2.2f;
        var roar = fire.AddComponent<AudioSource>();
        roar.Clip = sounds.Fire();
        roar.Loop = true;
        roar.PlayOnAwake = true;
        roar.SpatialBlend = 1f;
        roar.MaxDistance = 25f;
        roar.Volume = 0.6f;

        // one block over the fallen body, turned with it, from the nose to the tail fin: nobody climbs into the fire
        var fence = world.CreateObject("WreckFence", wreck.Transform);
        // Keeps the landing's yaw and drops its pitch and roll, so the block stands straight over
        // a body that lies tipped.
        var heading = MathUtil.Euler(0f, MathUtil.ToEuler(rotation).Y, 0f);
        // The block is 6.2 long and centred 1.5 toward the tail, so it runs from -1.6, just past
        // the nose at -1.55, to 4.6. Taking off the wreck's height puts its centre at 1.5: with
        // the wreck at 0.25 the local Y is 1.25, and the 3 high block reaches from 0 to 3.
        fence.Transform.LocalPosition = Vector3.Transform(new Vector3(1.5f, 0f, 0f), heading) with { Y = 1.5f - at.Y };
        fence.Transform.Rotation = heading;
        fence.Tag = HouseTags.Walls;
        fence.AddComponent<BoxCollider>().Size = new Vector3(6.2f, 3f, 2f);
        wreck.SetActive(false);
    }

    /// <summary>
    /// Runs after Build, and after the HUD, the item screen, the player and both enemies are made,
    /// since it looks all of them up.
    /// </summary>
    public static void Wire(HouseContext h)
    {
        var exits = h.GameController.Required<CheckExitDoor>();
        var body = h.Object(Body);
        exits.helicopterLjud = h.Object("HelicopterLjud");
        exits.helicopterCrashLjud = h.Object("HelicopterCrashLjud");
        exits.HelicopterEndMusic = h.Object("HelicopterEndMusic");
        exits.outsideLjudTemp = h.Object("OutsideLjudTemp");
        exits.UtomhusLjud = h.Object("OutsideSound");
        exits.sparks = h.Object(Sparks);
        // These three must match the objects Clips gave their animations to: the rotor for the
        // spin, the body for the shake and the holder for flight and crash. Swapped, a script
        // would ask an object for a clip it doesn't have.
        exits.helicopterRotorAnim = h.Object(Rotor);
        exits.helicopterShakeAnim = body;
        exits.helicopterAnim = h.Object(Holder);
        exits.PlayerReStartPos = h.Object(RestartPos).Transform;
        exits.PlayerInsideHeli = h.Object(Cockpit);
        exits.HeliFireAndColl = h.Object(Wreck);
        exits.HagvorHeliEnd = h.Object(HagvorWatching);
        exits.BrumlekHeliEnd = h.Object(BrumlekWatching);
        exits.startHeliButton = h.Widget(StartButton);
        exits.inOutHelicopterButton = h.Widget(InOutButton);
        exits.allBedButtons = h.Widget(ObjectNames.AllBedButtons);
        exits.CrouchButtonParent = h.Widget(ObjectNames.CrouchButtonParent);
        exits.ShootTaserButtonParent = h.Widget(ItemScreen.ShootStunButtonHolder);
        exits.ShootGunButtonParent = h.Widget(ItemScreen.ShootButtonHolder);
        exits.ThrowButtonParent = h.Widget(ItemScreen.ThrowButtonHolder);
        exits.HandHoldObjects = h.Object(HouseItems.HandHoldItems);
        exits.DropButtonParent = h.Widget(ItemScreen.DropButtonHolder);
        exits.JoystickParent = h.Widget(ObjectNames.JoystickParent);
        exits.CantStartTheHelicopterYetText = h.Widget("CantStartTheHelicopterYetText");
        exits.needHelicopterKeyText = h.Widget(NeedKeyText);

        var press = h.Widget<pressStartHelicopterButton>(StartButton);
        press.gameController = h.GameController;
        press.sound = h.Object(ObjectNames.SoundEffects);

        var eyes = h.Widget<HelicopterEyes>(InOutButton);
        eyes.player = h.Player;
        eyes.gameController = h.GameController;
        // The fields are named as for a bed: underBed takes the whole cockpit, and underBedCam the
        // view that turns, not the camera inside it.
        eyes.underBed = h.Object(Cockpit);
        eyes.underBedCam = h.Object(CockpitView);
        eyes.playerPosition = h.Object(OutPos);
        eyes.joystick = h.Widget(ObjectNames.JoystickParent);
        eyes.crouchButton = h.Widget(ObjectNames.CrouchButtonParent);
        eyes.soundHolder = h.Object(ObjectNames.SoundEffects);
        eyes.dropButtonHolder = h.Widget(ItemScreen.DropButtonHolder);
        eyes.shootButtonHolder = h.Widget(ItemScreen.ShootButtonHolder);
        eyes.shootGunButtonHolder = h.Widget(ItemScreen.ShootStunButtonHolder);
        eyes.throwButtonHolder = h.Widget(ItemScreen.ThrowButtonHolder);
        eyes.pickupButton = h.Widget(HouseHud.PickUpButton);
        eyes.openDoorButton = h.Widget(HouseHud.UseButton);
        eyes.mittenRing = h.Widget(HouseHud.MittPrick);
        eyes.handholdObjects = h.Object(HouseItems.HandHoldItems);
        eyes.StartButton = h.Widget(StartButton);
        eyes.ThisCanEndBadlyText = h.Widget("ThisCanEndBadlyText");

        // Completes the look begun in Build. The sensitivity data is read from the holder assigned
        // just before it, so that order matters.
        var look = h.Get<CameraFollowExample>(CockpitCam);
        look.RotateJoystick = h.Widget<TouchArea>(HouseHud.LookArea);
        look.senseHolder = h.Object(ObjectNames.SensitivityHolder);
        look.SensData = look.senseHolder.Required<saveSensitivityData>();

        var hit = h.Get<HeliHitHagvorBrumlek>(HitVolume);
        hit.Hagvor = h.Object(ObjectNames.HagvorParent);
        hit.Brumlek = h.Object(ObjectNames.BrumlekParent);
        hit.HagvorPos = h.Object("HagvorHeliPos").Transform;
        hit.BrumlekPos = h.Object("BrumlekHeliPos").Transform;
        // the knock-out's own ragdolls, once the enemies carry them
        hit.hagvorRagdoll = hit.Hagvor.Required<Enemies.EnemyAIHagvor>().hagvorRagdoll;
        // The old man's brain keeps its ragdoll in a field that is also called hagvorRagdoll. Both
        // ragdolls are read once, here, so the enemies must have theirs before Wire runs.
        hit.brumlekRagdoll = hit.Brumlek.Required<Enemies.EnemyAIBrumlek>().hagvorRagdoll;

        // The player's catch script gets this button alongside the bed and coffin buttons that
        // HidingPlaces.Wire gives it.
        h.Player.Required<playerCaught>().helicopterButton = h.Widget(InOutButton);
        h.GameController.Required<playerDead>().helicopterSymbol = h.Widget(ItemScreen.HelicopterSymbol);
    }
}
