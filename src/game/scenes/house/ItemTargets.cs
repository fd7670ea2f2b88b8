using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The places the held item is used on, and what they show once used: the main door's locks and the parts fitted to
/// it, the extra locks of the harder games, the sewer locker, the boat, the backyard sluice, the door-lock slots, and
/// the containers of <see cref="ItemFurniture"/>. Wires them all to the pick-up ray.
/// </summary>
public sealed class ItemTargets
{
    public const string ExtraLockHardName = "ExtraLockHard";
    public const string ExtraLockExtremeName = "ExtraLockExtreme";

    private ItemTargets()
    {
    }

    public GameObject ExtraLockHard { get; private set; } = null!;
    public GameObject ExtraLockExtreme { get; private set; } = null!;

    /// <summary>Inside the safe, the weapon locker, the crate and behind the bookshelf: where a layout may hide an item.</summary>
    public IReadOnlyDictionary<string, Vector3> Inside { get; private set; } = null!;

    public static ItemTargets Build(HouseContext house, PickUp ray, Palette paint, ItemSounds sounds)
    {
        var g = house.Group("ItemTargets");
        var targets = new ItemTargets();
        MainDoorParts(house, g, house.Plan, ray, paint);
        (targets.ExtraLockHard, targets.ExtraLockExtreme) = ExtraLocks(house, g, house.Plan, ray, paint);
        Sewer(house, g, house.Plan, ray, paint);
        Sluice(house, g, house.Plan, ray, sounds);
        targets.Inside = ItemFurniture.Build(house, g, house.Plan, ray, paint, sounds);
        DoorLockSlots(house, paint);
        return targets;
    }

    /// <summary>What the main door's uses switch: the cut cable, the lamps on the box, the chain, the open cage, the fitted wheel and handle.</summary>
    private static void MainDoorParts(HouseContext kit, GameObject g, HousePlan plan, PickUp ray, Palette paint)
    {
        var p = kit.Paint;

        // the live cable hums and sparks; cut, its two ends hang from the box and the door
        var live = kit.Group("ElectricityHolder", g);
        live.Transform.LocalPosition = plan.Point("MainDoorCable");
        var hum = live.AddComponent<AudioSource>();
        hum.Clip = Synth.Envelope(Synth.PinkNoise(1.5f, 7, 0.15f, "cableHum"), 0.05f, 0.2f, 1f, 0.2f);
        hum.Loop = true;
        hum.SpatialBlend = 1f;
        hum.MaxDistance = 5f;
        hum.Volume = 0.35f;
        hum.PlayOnAwake = true;
        kit.Shape("Spark", live, Mesh.Sphere, new Vector3(0.5f, 0f, 0f), new Vector3(0.03f), new Material(new Color(0.6f, 0.8f, 1f)) { Emission = new Color(0.5f, 0.7f, 1f) },
            isStatic: false);
        ray.electricityHolder = live;
        var cut = kit.Group("KabelAv", g);
        kit.Shape("End", cut, Mesh.Cube, plan.Point("ElectricityBox") + new Vector3(-0.2f, -0.25f, 0f), new Vector3(0.03f, 0.5f, 0.03f), p.Black,
            new Vector3(0f, 0f, 12f), false);
        kit.Shape("End", cut, Mesh.Cube, plan.Point("MainDoorCable") + new Vector3(-0.4f, -0.2f, 0f), new Vector3(0.03f, 0.4f, 0.03f), p.Black,
            new Vector3(0f, 0f, -8f), false);
        cut.SetActive(false);
        ray.kabelAv = cut;
        var box = plan.Point("ElectricityBox") + new Vector3(0f, 0.12f, -0.08f);
        ray.redLamp = Lamp(kit, g, "RedLamp", box + new Vector3(-0.07f, 0f, 0f), new Color(0.9f, 0.05f, 0.03f), true);
        ray.greenLamp = Lamp(kit, g, "GreenLamp", box + new Vector3(0.07f, 0f, 0f), new Color(0.05f, 0.9f, 0.1f), false);

        // the chain drops off the door once its padlock is open
        var chain = plan.Object("ChainMainDoor");
        ray.chainMainDoor = chain;
        var rest = chain.Transform.LocalPosition;
        var anim = chain.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("ChainMainDoor", 0.5f)
            .Position("", (0f, rest), (0.5f, new Vector3(rest.X, Ground + 0.03f, rest.Z)))
            .Euler("", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 80f))));

        // the cage door: closed as the layout built it, and the same grille swung open against the hall wall
        var closed = plan.Object("BurDoor");
        var frame = closed.Transform.Parent;
        var open = kit.World.CreateObject("BurDoorOpen", frame);
        open.Transform.LocalEulerAngles = new Vector3(0f, -100f, 0f);
        var oc = open.AddComponent<BoxCollider>();
        oc.Center = new Vector3(0.65f, 1.1f, 0f);
        oc.Size = new Vector3(1.3f, 2.2f, 0.06f);
        for (var i = 0; i <= 8; i++)
            kit.Shape("Bar", open, Mesh.Cube, new Vector3(0.02f + i * 0.157f, 1.1f, 0f), new Vector3(0.03f, 2.2f, 0.03f), p.RustyMetal, isStatic: false);
        foreach (var y in new[] { 0.1f, 1.1f, 2.15f })
            kit.Shape("Rail", open, Mesh.Cube, new Vector3(0.65f, y, 0f), new Vector3(1.3f, 0.05f, 0.04f), p.RustyMetal, isStatic: false);
        open.SetActive(false);
        ray.burDoorClosed = closed;
        ray.burDoorOpen = open;

        // the hand wheel once fitted: it is what the next press turns
        var wheel = ItemLooks.Model(kit.World, "doorburwheel", "HandWheelInPlace", g.Transform, paint);
        wheel.Transform.Position = plan.Point("MainDoorWheel") + new Vector3(0f, 0f, -0.05f);
        wheel.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        wheel.Tag = "handwheelspinn";
        wheel.Layer = GameLayers.Usable;
        wheel.AddComponent<BoxCollider>().Size = new Vector3(0.32f, 0.08f, 0.32f);
        var turns = wheel.AddComponent<Animation>();
        var up = wheel.Transform.LocalEulerAngles;
        turns.AddClip(new AnimationClip("handWheelSpinn", 1.6f).Euler("", (0f, up), (0.8f, up + new Vector3(0f, 180f, 0f)), (1.6f, up + new Vector3(0f, 360f, 0f))));
        turns.AddClip(new AnimationClip("handWheelBlocked", 0.4f).Euler("", (0f, up), (0.1f, up + new Vector3(0f, 8f, 0f)), (0.2f, up),
            (0.3f, up + new Vector3(0f, 8f, 0f)), (0.4f, up)));
        wheel.SetActive(false);
        ray.handWheelInPlace = wheel;

        var handle = ItemLooks.Model(kit.World, "handle", "DoorHandleMainDoor", g.Transform, paint);
        handle.Transform.Position = plan.Point("MainDoorHandle") + new Vector3(0.04f, 0f, -0.05f);
        handle.SetActive(false);
        ray.doorHandleMainDoor = handle;
    }

    /// <summary>
    /// The two extra locks on the hall side of the cage: a clamp over the wheel's socket held by a screw (the wrench
    /// takes it out) and a grating before the whole door (the old key opens it). The difficulty switches them on.
    /// </summary>
    private static (GameObject Hard, GameObject Extreme) ExtraLocks(HouseContext kit, GameObject g, HousePlan plan, PickUp ray, Palette paint)
    {
        var p = kit.Paint;
        var wheel = plan.Point("MainDoorWheel");
        var hard = kit.Group(ExtraLockHardName, g);
        kit.Shape("Clamp", hard, Mesh.Cube, wheel + new Vector3(0f, 0.2f, -0.06f), new Vector3(0.3f, 0.08f, 0.03f), p.Metal, isStatic: false);
        var screw = kit.Shape("ExtraLockScrew", hard, Mesh.Cylinder, wheel + new Vector3(0.1f, 0.2f, -0.09f), new Vector3(0.05f, 0.03f, 0.05f), p.Metal,
            new Vector3(90f, 0f, 0f), false);
        screw.Tag = "screw";
        screw.Layer = GameLayers.Usable;
        screw.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 2.4f, 2.4f);
        var rest = screw.Transform.LocalPosition;
        screw.AddComponent<Animation>().AddClip(new AnimationClip("screwOut", 1f)
            .Euler("", (0f, new Vector3(90f, 0f, 0f)), (1f, new Vector3(90f, 720f, 0f)))
            .Position("", (0f, rest), (0.8f, rest + new Vector3(0f, 0f, -0.06f)), (1f, new Vector3(rest.X, Ground + 0.02f, rest.Z - 0.1f))));
        hard.SetActive(false);

        var cage = plan.Point("MainDoorCage");
        var extreme = kit.Group(ExtraLockExtremeName, g);
        var grating = kit.World.CreateObject("ExtremeLockGaller", extreme.Transform);
        grating.Transform.LocalPosition = new Vector3(cage.X, cage.Y, cage.Z - 0.32f);
        var gc = grating.AddComponent<BoxCollider>();
        gc.Center = new Vector3(0f, 1.15f, 0f);
        gc.Size = new Vector3(1.6f, 2.3f, 0.05f);
        for (var x = -0.75f; x <= 0.76f; x += 0.125f)
            kit.Shape("Bar", grating, Mesh.Cube, new Vector3(x, 1.15f, 0f), new Vector3(0.025f, 2.3f, 0.025f), p.Metal, isStatic: false);
        foreach (var y in new[] { 0.1f, 1.15f, 2.25f })
            kit.Shape("Rail", grating, Mesh.Cube, new Vector3(0f, y, 0f), new Vector3(1.6f, 0.04f, 0.04f), p.Metal, isStatic: false);
        var at = grating.Transform.LocalPosition;
        grating.AddComponent<Animation>().AddClip(new AnimationClip("ExtremeGallerOpen", 2.5f)
            .Position("", (0f, at), (2.5f, at + new Vector3(0f, 2.2f, 0f))));
        var hole = kit.Shape("SpecialKeyHole", extreme, Mesh.Cube, new Vector3(cage.X + 0.55f, cage.Y + 1.1f, cage.Z - 0.36f), new Vector3(0.1f, 0.14f, 0.04f),
            new Material(new Color(0.55f, 0.45f, 0.2f), new Texture("metal")) { Metallic = 0.7f }, isStatic: false);
        hole.Tag = "specialkeyhole";
        hole.Layer = GameLayers.Usable;
        hole.AddComponent<BoxCollider>();
        hole.Transform.SetParent(grating.Transform, true);
        var key = ItemLooks.Model(kit.World, "specialkey", "SpecialKeyInPlace", grating.Transform, paint);
        key.Transform.Position = hole.Transform.Position + new Vector3(0f, 0f, -0.06f);
        key.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        key.SetActive(false);
        // nobody walks into the shut grating's corner: the enemies' floor stops short of it
        var stopper = kit.World.CreateObject("ExtremeNavStopper", extreme.Transform);
        stopper.Transform.Position = new Vector3(cage.X, cage.Y, cage.Z - 0.15f);
        var carve = stopper.AddComponent<NavMeshObstacle>();
        carve.Size = new Vector3(1.6f, 2f, 0.5f);
        carve.Center = new Vector3(0f, 1f, 0f);
        carve.Carving = true;
        carve.CarveOnlyStationary = false;
        extreme.SetActive(false);

        ray.specialKeyInPlace = key;
        ray.ExtremeLockGaller = grating;
        ray.ExtremeNavStopper = stopper;
        return (hard, extreme);
    }

    private static void Sewer(HouseContext kit, GameObject g, HousePlan plan, PickUp ray, Palette paint)
    {
        ray.kloakLockerDoor = plan.Object("KloakLockerDoor");
        ray.kloakSpak = plan.Object("KloakSpak");
        ray.grindKloak = plan.Object("GrindKloak");
        ray.GrindWaterSound = SoundObject(kit, g, "GrindWaterSound", plan.Point("SewerGate"), Synth.Envelope(Synth.PinkNoise(4f, 5, 0.5f, "grindWater"), 0.3f, 1f, 0.7f, 1f),
            loop: false);
        ray.boatRattInPlace = Fitted(kit, g, "boatratt", "BoatRattInPlace", plan.Object("BoatRattPlace"), new Vector3(-60f, 0f, 0f), paint);
        ray.sparkPlugInPlace = Fitted(kit, g, "sparkplug", "SparkPlugInPlace", plan.Object("SparkPlugPlace"), Vector3.Zero, paint);
    }

    /// <summary>The pond's sluice hatch: its two screws come out, the hatch swings up and the water drops.</summary>
    private static void Sluice(HouseContext kit, GameObject g, HousePlan plan, PickUp ray, ItemSounds sounds)
    {
        foreach (var screw in kit.World.FindAllWithTag("screwBY"))
        {
            var rest = screw.Transform.LocalPosition;
            screw.AddComponent<Animation>().AddClip(new AnimationClip("screwOut", 1f)
                .Euler("", (0f, Vector3.Zero), (1f, new Vector3(0f, 720f, 0f)))
                .Position("", (0f, rest), (1f, rest + new Vector3(0f, 0.08f, 0f))));
        }
        ray.vevBackyard = plan.Object("Vevlucka");
        ray.vevBackyardSound = SoundObject(kit, g, "VevBackyardSound", plan.Point("PondHatch"), sounds.Heavy, loop: false);
        var water = kit.World.Find("PondWater") ?? throw new InvalidOperationException("the sluice needs the pond's \"PondWater\"");
        ray.stopWaterUppe = water;
        var low = kit.Shape("PondWaterLow", g, Mesh.Plane, water.Transform.Position + new Vector3(0f, -0.6f, 0f), water.Transform.LocalScale * 0.8f,
            kit.Paint.Water, isStatic: false);
        low.SetActive(false);
        ray.stopWaterNere = low;
    }

    /// <summary>
    /// Every slot where a house door takes the player's door lock: a fitted lock holds the door shut for a while,
    /// then falls off as a free lock. The fitted lock is the item itself, so the player can take it back.
    /// </summary>
    private static void DoorLockSlots(HouseContext house, Palette paint)
    {
        var free = ItemLooks.DropTemplate("doorLock", paint);
        var fitted = new Template("DoorLockInPlace", go => ItemLooks.Dress(go, "doorLock", lying: true, paint));
        var doors = house.Plan.HouseDoors.Select(d => (Door: d, Slots: Slots(d.Required<OpenCloseDoors>().doorlockCollider1, d.Required<OpenCloseDoors>().doorlockCollider2),
            Resting: Tags.InnerdoorClosed)).ToList();
        // the barred door of the trap-door room is a house door too, built with the items
        if (house.World.Find("DoorTrapRoom") is { } trapRoom && trapRoom.GetComponent<OpenCloseDoors>() is { } barred)
            doors.Add((trapRoom, Slots(barred.doorlockCollider1, barred.doorlockCollider2), Tags.InnerdoorClosed));
        if (house.Plan.Objects.TryGetValue("SecurityDoor", out var security) && security.GetComponent<OpenCloseSecDoor>() is { } sec)
            doors.Add((security, Slots(sec.doorlockCollider1, sec.doorlockCollider2), sec.tagName));
        foreach (var (door, slots, rest) in doors)
        {
            foreach (var slot in slots)
            {
                var lockSlot = slot.AddComponent<PlaceDoorLock>();
                lockSlot.gameController = house.GameController;
                lockSlot.door = door;
                lockSlot.doorLock = free;
                lockSlot.doorLockInPlace = fitted;
                // the fitted lock sits on the slot's face toward the player, a little proud of it
                var sp = house.World.CreateObject("DoorLockSP", slot.Transform);
                sp.Transform.LocalPosition = Vector3.Zero;
                lockSlot.doorLockSP = sp.Transform;
                lockSlot.tagName = rest;
            }
        }
    }

    private static GameObject[] Slots(GameObject a, GameObject b) => new[] { a, b }.Where(s => s != null).ToArray();

    private static GameObject Fitted(HouseContext kit, GameObject g, string tag, string name, GameObject place, Vector3 euler, Palette paint)
    {
        var model = ItemLooks.Model(kit.World, tag, name, g.Transform, paint);
        model.Transform.Position = place.Transform.Position + new Vector3(0f, 0.06f, 0f);
        model.Transform.EulerAngles = euler;
        model.SetActive(false);
        return model;
    }

    private static GameObject Lamp(HouseContext kit, GameObject g, string name, Vector3 at, Color colour, bool on)
    {
        var glow = new Color(colour.R * 0.8f, colour.G * 0.8f, colour.B * 0.8f);
        var lamp = kit.Shape(name, g, Mesh.Sphere, at, new Vector3(0.05f), new Material(colour) { Emission = glow }, isStatic: false);
        lamp.SetActive(on);
        return lamp;
    }

    /// <summary>An object whose sound plays each time it is switched on; it starts switched off.</summary>
    public static GameObject SoundObject(HouseContext kit, GameObject g, string name, Vector3 at, AudioClip clip, bool loop)
    {
        var go = kit.Group(name, g);
        go.Transform.Position = at;
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 15f;
        go.SetActive(false);
        return go;
    }
}
