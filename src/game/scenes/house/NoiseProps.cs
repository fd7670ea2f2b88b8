using System.Collections.Frozen;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What betrays the player by sound: the things he knocks down (paintings, lamps, tables, coat hangers, boxes,
/// books, a vase, a candlestick, a skull, the tapes by the monitors, the baby's rattle, a broom, a tin), the
/// creaking boards, the hall clock, the Christmas tree, the callers the microwave and the piano switch on and the
/// noise the torture lever leaves, and what lies in two drawers. Each noise places the marker the enemy walks to.
/// </summary>
public static class NoiseProps
{
    public const string HallClock = "HallClock";
    public const string ClockTrigger = "HallClockTrigger";
    public const string MicroCaller = "MicroCaller";
    public const string PianoCaller = "PianoCaller";
    public const string ChristmasTree = "ChristmasTree";
    public const string ChristmasTreePos = "ChristmasTreePos";
    public const string ChristmasStuff = "ChristmasStuff";
    public const string HagvorHearSound = "HagvorHearSound";
    public const string NoiseVolume = "NoiseVolume";
    public static readonly IReadOnlyList<string> CreakingBoards = ["CreakCellarStair", "CreakLanding"];

    /// <summary>The markers, the sounds and the old people who hear them, of one builder; every prop of it shares them.</summary>
    public sealed class Kit
    {
        private readonly NoiseSounds sounds = new();

        public Kit(HouseContext house)
        {
            Hagvor = house.Hagvor;
            Brumlek = house.Brumlek;
            PaintingCrashes = sounds.PaintingCrashes();
            PropCrash = sounds.Crash("propFall", 80f);
            Topple = new HouseSounds(43).FloorCreak("propTopple");
        }

        public Template HerMarker { get; } = NoiseMarkers.HagvorMarker();
        public Template HisMarker { get; } = NoiseMarkers.BrumlekMarker();
        public GameObject Hagvor { get; }
        public GameObject Brumlek { get; }
        public NoiseSounds Sounds => sounds;
        public AudioClip[] PaintingCrashes { get; }
        public AudioClip PropCrash { get; }
        public AudioClip Topple { get; }
    }

    // ---- the furniture reset's props: their templates carry their noise ------------------------------------------

    /// <summary>
    /// A painting on a wall (its face toward local -Z): a kinematic body that the player brushing past or a dart
    /// brings down; the crash on the boards calls the old woman.
    /// </summary>
    public static void DressPainting(GameObject painting, Kit kit)
    {
        var body = painting.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 2f;
        // reaches out from the wall to where a shoulder passes
        var reach = painting.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Center = new Vector3(0f, -0.1f, -0.3f);
        reach.Size = new Vector3(0.8f, 0.8f, 0.6f);
        Source(painting);
        painting.AddComponent<rivNerTavla>();
        var noise = painting.AddComponent<objectsFallFloorTavla>();
        noise.ParentObject = painting;
        noise.Hagvor = kit.Hagvor;
        noise.spawnObject = kit.HerMarker;
        noise.ObjectLjud = kit.PaintingCrashes;
    }

    /// <summary>
    /// A prop standing on the floor, <paramref name="height"/> tall: the player walking into it knocks it over; its
    /// top hitting the boards calls the old woman, and 5 s later it lies still, marked as fallen.
    /// </summary>
    public static void DressStanding(GameObject prop, float height, float width, Kit kit)
    {
        var reach = prop.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.NavIgnore = true;
        reach.Center = new Vector3(0f, height / 2f, 0f);
        reach.Size = new Vector3(width + 0.2f, height, width + 0.2f);
        Source(prop);
        prop.AddComponent<disableKinematic>().sound = kit.Topple;
        var top = TopVolume(prop, new Vector3(0f, height - 0.15f, 0f), new Vector3(width + 0.2f, 0.3f, width + 0.2f));
        var noise = top.AddComponent<objectFallFloor>();
        noise.ParentObject = prop;
        noise.Hagvor = kit.Hagvor;
        noise.spawnObject = kit.HerMarker;
        noise.ObjectLjud = kit.PropCrash;
    }

    /// <summary>
    /// The noise of an item dropped from the hand, on each fresh copy the drop makes (so a rug's silence never
    /// outlives the item it fell on): heavy tools are heard on every landing on a hard floor, other things on the
    /// first, a dart as a dart.
    /// </summary>
    public sealed class DropNoise
    {
        private static readonly FrozenSet<string> heavy = new[] { "crowbar", "shotgun", "gascan", "doorburwheel", "boatratt", "wrench" }.ToFrozenSet();
        private static readonly FrozenSet<string> soft = new[] { "meat", "helimanual", "tavlabit1", "tavlabit2", "tavlabit3", "ducttape" }.ToFrozenSet();

        private readonly Template marker = NoiseMarkers.HagvorMarker();
        private readonly AudioClip clatter;
        private readonly AudioClip thud;
        private readonly GameObject hagvor;
        // where an item that falls out of the house, or into the sewer's water, is put back
        private readonly Transform resetPoint;
        private readonly Transform resetPointMonster;

        public DropNoise(World world)
        {
            hagvor = world.Named(ObjectNames.HagvorParent);
            resetPoint = world.Named(ObjectNames.ObjectResetPoint).Transform;
            resetPointMonster = world.Named(ObjectNames.ObjectResetPointMonster).Transform;
            var sounds = new NoiseSounds(61);
            clatter = sounds.Clatter("itemDrop", 900f, 2);
            thud = sounds.Thud("itemDropSoft");
        }

        public void Dress(GameObject item)
        {
            var box = item.GetComponent<BoxCollider>();
            var volume = item.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = (box?.Size ?? new Vector3(0.1f)) + new Vector3(0.06f);
            Source(item);
            var sound = soft.Contains(item.Tag) ? thud : clatter;
            if (item.Tag == "taserarrow")
            {
                var dart = item.AddComponent<arrowFalls>();
                (dart.ParentObject, dart.spawnObject, dart.ObjectLjud, dart.Hagvor, dart.objectResetPos) = (item, marker, sound, hagvor, resetPoint);
            }
            else if (heavy.Contains(item.Tag))
            {
                var tool = item.AddComponent<HandObjectFallsOnes>();
                (tool.ParentObject, tool.spawnObject, tool.ObjectLjud, tool.Hagvor) = (item, marker, sound, hagvor);
                (tool.objectResetPos, tool.objectResetPosMonster) = (resetPoint, resetPointMonster);
            }
            else
            {
                var thing = item.AddComponent<HandObjectFalls>();
                (thing.ParentObject, thing.spawnObject, thing.ObjectLjud, thing.Hagvor) = (item, marker, sound, hagvor);
                (thing.objectResetPos, thing.objectResetPosMonster) = (resetPoint, resetPointMonster);
            }
        }
    }

    // ---- the rest of the house's noise -----------------------------------------------------------------------

    public static void Build(HouseContext house)
    {
        var kit = new Kit(house);
        var g = house.Group("NoiseProps");
        var p = house.Paint;
        var s = kit.Sounds;

        // the store room: books on the shelf and two boxes on top of it
        var books = Loose(house, g, "Bocker", new Vector3(-7.5f, 1.09f, -4.2f), new Vector3(0.22f, 0.22f, 0.36f), p.RedFabric, 1.5f);
        Knockable(books, new Vector3(0.5f, -0.4f, 0f), new Vector3(0.9f, 1.2f, 0.8f), out var booksNoise);
        var multiple = booksNoise.AddComponent<ObjectFallFloorMultiple>();
        (multiple.ParentObject, multiple.spawnObject, multiple.Hagvor) = (books, kit.HerMarker, kit.Hagvor);

        var box = Loose(house, g, "Kartong", new Vector3(-7.55f, 2.06f, -4.5f), new Vector3(0.38f, 0.38f, 0.38f), Cardboard, 1f);
        Knockable(box, new Vector3(0.6f, -0.9f, 0f), new Vector3(1f, 1.2f, 1f), out var boxNoise);
        var flap = house.World.CreateObject("KartongFlap", box.Transform);
        flap.AddComponent<BoxCollider>().Size = new Vector3(0.38f, 0.04f, 0.38f);
        flap.Transform.LocalPosition = new Vector3(0f, 0.21f, 0f);
        var kartong = boxNoise.AddComponent<kartongTrigger>();
        (kartong.ParentObject, kartong.spawnObject, kartong.ObjectLjud, kartong.extraCollider) = (box, kit.HerMarker, s.Thud("kartongFall"), flap);
        kartong.Hagvor = kit.Hagvor;

        // a second box that, once it has thudded down, the player walks through
        var box2 = Loose(house, g, "Kartong2", new Vector3(-7.55f, 2.06f, -5.6f), new Vector3(0.36f, 0.34f, 0.4f), Cardboard, 1f);
        Knockable(box2, new Vector3(0.6f, -0.9f, 0f), new Vector3(1f, 1.2f, 1f), out var box2Noise);
        var thud = box2Noise.AddComponent<KartongMakeSound>();
        (thud.spawnObject, thud.ObjectLjud, thud.Hagvor) = (kit.HerMarker, s.Thud("kartongThud"), kit.Hagvor);

        // their bedroom: a vase on the dresser that breaks and is gone
        var vase = Loose(house, g, "Vas", new Vector3(-2.55f, 3.83f, -4.0f), new Vector3(0.14f, 0.28f, 0.14f), p.Porcelain, 0.8f, Mesh.Cylinder);
        Knockable(vase, new Vector3(-0.5f, -0.6f, 0f), new Vector3(0.9f, 1.3f, 0.9f), out var vaseNoise);
        var breaks = vaseNoise.AddComponent<ObjectFallFloorDestroys>();
        (breaks.ParentObject, breaks.spawnObject, breaks.ObjectLjud, breaks.Hagvor) = (vase, kit.HerMarker, s.Glass("vasBreaks"), kit.Hagvor);

        // the dining table's candlestick
        var candle = Loose(house, g, "Ljusstake", new Vector3(4.2f, 0.93f, 4.38f), new Vector3(0.08f, 0.36f, 0.08f), p.Metal, 0.6f,
            Mesh.Cylinder, capsule: true);
        Knockable(candle, new Vector3(0f, -0.2f, 0.3f), new Vector3(0.8f, 1.2f, 0.9f), out var candleNoise);
        var stake = candleNoise.AddComponent<ljusstakeFallFloar>();
        (stake.ParentObject, stake.spawnObject, stake.ObjectLjud, stake.Hagvor) = (candle, kit.HerMarker, s.Clatter("ljusstakeFall", 1300f, 2), kit.Hagvor);

        // the kitchen: a broom leaning by the pantry that crashes down and is swept away, a tin on the counter
        var broom = Loose(house, g, "Kvast", new Vector3(2.28f, 0.68f, -4.3f), new Vector3(0.05f, 1.3f, 0.05f), p.Wood, 0.7f, roll: -12f);
        Knockable(broom, new Vector3(0.35f, 0.1f, 0f), new Vector3(0.8f, 1.3f, 0.8f), out var broomNoise);
        var junk = broomNoise.AddComponent<objectSoundAndDestroys>();
        (junk.ParentObject, junk.spawnObject, junk.ObjectLjud, junk.Hagvor) = (broom, kit.HerMarker, s.Clatter("kvastFall", 500f, 3), kit.Hagvor);

        var tin = Loose(house, g, "Burk", new Vector3(3.3f, 1.0f, -6.3f), new Vector3(0.09f, 0.12f, 0.09f), p.Metal, 0.3f, Mesh.Cylinder);
        Knockable(tin, new Vector3(0f, -0.2f, 0.4f), new Vector3(0.8f, 1.2f, 0.9f), out var tinNoise);
        tinNoise.AddComponent<onlySound>().ObjectLjud = s.Clatter("burkFall", 1800f, 4);

        // the back porch: a nesting box hung on the post's yard side, knocked off its nail onto the flower bed below
        var bed = house.Solid("Rabatt", g, new Vector3(3f, 0.03f, -10.15f), new Vector3(1.6f, 0.06f, 1.1f), p.Dirt, Tags.Terrain);
        bed.Required<BoxCollider>().NavIgnore = true;
        var porchBox = Loose(house, g, "Lada", new Vector3(3f, 1.5f, -9.58f), new Vector3(0.22f, 0.3f, 0.22f), p.Wood, 1f);
        Knockable(porchBox, new Vector3(0f, -0.9f, 0.45f), new Vector3(0.9f, 1.8f, 0.9f), out var porchBoxNoise);
        porchBoxNoise.AddComponent<boxFall>().boxLjud = s.Thud("ladaFall");

        // the torture room: a skull on a shelf comes down when the player walks up to it
        Furniture.Shelf(house, g, "TortureShelf", new Vector3(-7.6f, -3f, -5.6f), 90f, 1.2f);
        var skull = Loose(house, g, "Dodskalle", new Vector3(-7.5f, -1.47f, -5.6f), new Vector3(0.17f, 0.19f, 0.21f), p.Bone, 1f, Mesh.Sphere);
        var skullNoise = NoiseChild(skull, new Vector3(0.3f, 0.3f, 0.3f), active: true);
        var knock = skullNoise.AddComponent<MakeNoiceAndDestroys>();
        (knock.ParentObject, knock.spawnObject, knock.ObjectLjud, knock.trigger) = (skull, kit.HerMarker, s.Crash("skallFall", 160f, 0.4f), skullNoise);
        knock.Hagvor = kit.Hagvor;
        var skullVolume = house.Volume("SkullTrigger", g, new Vector3(-6.9f, -2.1f, -5.6f), new Vector3(1.1f, 1.8f, 1.4f));
        skullVolume.AddComponent<skullTrigger>().skull = skull;

        // the baby's rattle on the cradle's hood, and the tapes by the monitors, which only the old man minds
        var rattle = Loose(house, g, "Skallra", new Vector3(6.8f, 3.68f, 5.82f), new Vector3(0.1f, 0.1f, 0.1f), p.RedFabric, 0.2f, Mesh.Sphere);
        Knockable(rattle, new Vector3(-0.2f, -0.5f, 0.2f), new Vector3(1.1f, 1.2f, 1.1f), out var rattleNoise);
        var call = rattleNoise.AddComponent<babyCallHagvor>();
        (call.ParentObject, call.spawnObject, call.Hagvor) = (rattle, kit.HerMarker, kit.Hagvor);

        var tapes = Loose(house, g, "Kassetter", new Vector3(3.8f, 4.3f, -6.55f), new Vector3(0.3f, 0.12f, 0.2f), p.Black, 0.6f);
        Knockable(tapes, new Vector3(0f, -0.8f, 0.5f), new Vector3(1f, 1.2f, 1f), out var tapeNoise);
        var tapesFall = tapeNoise.AddComponent<NoiceObjectBrumlek>();
        (tapesFall.spawnObject, tapesFall.Brumlek) = (kit.HisMarker, kit.Brumlek);

        // the main door's boards, once the crowbar has pulled them off, clatter down onto the hall's boards
        foreach (var name in new[] { "MainDoorBoard1", "MainDoorBoard2" })
        {
            var board = house.Plan.Object(name);
            var volume = board.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(1.05f, 1.5f, 2f);
            Source(board);
            var planks = board.AddComponent<PlanksMakesSound>();
            (planks.spawnObject, planks.ObjectLjud, planks.Hagvor) = (kit.HerMarker, s.Clatter("plankaFall", 420f, 3), kit.Hagvor);
        }

        CreakingBoardsAt(house, g, kit, new[] { new Vector3(-1.4f, 0f, -1.1f), new Vector3(-1.3f, 2.8f, -5f) });
        Clock(house, g, kit, new Vector3(-1.72f, 0f, 1.7f));
        Tree(house, g, kit, new Vector3(-7.3f, 0f, 6.3f));
        Caller(house, g, kit, MicroCaller, new Vector3(6.7f, 0.12f, -6.05f));
        Caller(house, g, kit, PianoCaller, new Vector3(-4.0f, 0.12f, -0.3f));
        InDrawer(house, house.Plan.Object("KitchenDrawer1"), objectIsMoving.Drawer, "Bestick", p.Metal);
        InDrawer(house, house.Plan.Object("OldDresserDrawer3"), objectIsMoving.BureauDrawer, "Brev", p.Linen);
    }

    /// <summary>
    /// A noise both old people hear, as the torture lever leaves it (and a shot or a blast may): a small weight that
    /// falls to the floor where it is made, with a marker for each of them there.
    /// </summary>
    public static Template HeardByBoth(Template herMarker, Template hisMarker, GameObject hagvor, GameObject brumlek) => new(HagvorHearSound, go =>
    {
        go.Layer = GameLayers.IgnoreRaycast;
        var solid = go.AddComponent<BoxCollider>();
        solid.Size = new Vector3(0.1f, 0.1f, 0.1f);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.2f, 0.2f, 0.2f);
        go.AddComponent<Rigidbody>();
        var noise = go.AddComponent<noiceObjectHagvorBrumlek>();
        noise.spawnObject = herMarker;
        noise.spawnObjectBrumlek = hisMarker;
        (noise.Hagvor, noise.Brumlek) = (hagvor, brumlek);
        noise.HagvorSP = go.World.CreateObject("HagvorSP", go.Transform).Transform;
        noise.BrumlekSP = go.World.CreateObject("BrumlekSP", go.Transform).Transform;
    });

    /// <summary>
    /// What a creature's noise copy carries: the crow's drops to the yard's gravel, a rat's squeak is made on the
    /// sewer's concrete where it stands; either calls the old woman to it.
    /// </summary>
    public static void DressCreatureNoise(GameObject copy, bool falls, GameObject hagvor)
    {
        copy.AddComponent<Rigidbody>().IsKinematic = !falls;
        if (falls)
        {
            copy.AddComponent<SphereCollider>().Radius = 0.05f;
            var drop = copy.AddComponent<noiceObjectFalls>();
            (drop.spawnObject, drop.Hagvor) = (NoiseMarkers.HagvorMarker(), hagvor);
            return;
        }
        var noise = copy.AddComponent<MakeNoiceAndDestroys>();
        noise.Hagvor = hagvor;
        noise.spawnObject = NoiseMarkers.HagvorMarker();
        noise.ParentObject = copy;
        noise.trigger = copy;
    }

    /// <summary>The references that reach across areas: her, the use ray's callers and lever noise, the reset's tree.</summary>
    public static void Wire(HouseContext h)
    {
        var her = h.Object(ObjectNames.HagvorParent);
        foreach (var name in CreakingBoards)
            h.Get<HagvorHear>(name).Hagvor = her;
        h.Get<klockaTrigger>(ClockTrigger).Hagvor = her;
        var use = h.Get<openDoors>(HouseUseRay.ScriptHolder);
        use.microCaller = h.Plan.Object(MicroCaller);
        use.pianoCaller = h.Plan.Object(PianoCaller);
        use.hagvorHearSound = HeardByBoth(NoiseMarkers.HagvorMarker(), NoiseMarkers.BrumlekMarker(), her, h.Brumlek);
        var reset = h.GameController.Required<furnitureControlls>();
        reset.christmasTree = h.Plan.Object(ChristmasTree);
        reset.christmasTreePos = h.Object(ChristmasTreePos).Transform;
    }

    private static readonly Material Cardboard = new(new Color(0.55f, 0.42f, 0.26f), new Texture("fabric"));

    /// <summary>A small thing resting on furniture: drawn, solid, a kinematic body, a sound source.</summary>
    private static GameObject Loose(HouseContext kit, GameObject parent, string name, Vector3 at, Vector3 size, Material material,
        float mass, Mesh? mesh = null, bool capsule = false, float roll = 0f)
    {
        var go = kit.World.CreateObject(name, parent.Transform);
        go.Transform.Position = at;
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);
        kit.Shape("Body", go, mesh ?? Mesh.Cube, Vector3.Zero, size, material, isStatic: false);
        if (capsule)
        {
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = size.X / 2f;
            c.Height = size.Y;
        }
        else
            go.AddComponent<BoxCollider>().Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        kit.Plan.Objects[name] = go;
        return go;
    }

    /// <summary>
    /// The player walking into the volume (at <paramref name="reachCenter"/>, in the prop's space) knocks the prop
    /// down once; its noise volume wakes as it falls.
    /// </summary>
    private static void Knockable(GameObject prop, Vector3 reachCenter, Vector3 reachSize, out GameObject noise)
    {
        var reach = prop.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Center = reachCenter;
        reach.Size = reachSize;
        noise = NoiseChild(prop, Bounds(prop) + new Vector3(0.08f), active: false);
        prop.AddComponent<activateRigi>().trigger = noise;
    }

    private static Vector3 Bounds(GameObject prop) =>
        prop.GetComponent<BoxCollider>()?.Size ?? new Vector3(prop.Required<CapsuleCollider>().Radius * 2f, prop.Required<CapsuleCollider>().Height, prop.Required<CapsuleCollider>().Radius * 2f);

    private static GameObject NoiseChild(GameObject prop, Vector3 size, bool active)
    {
        var go = prop.World.CreateObject(NoiseVolume, prop.Transform);
        go.Layer = GameLayers.IgnoreRaycast;
        var c = go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.Size = size;
        Source(go);
        go.SetActive(active);
        return go;
    }

    private static GameObject TopVolume(GameObject prop, Vector3 center, Vector3 size)
    {
        var go = prop.World.CreateObject(NoiseVolume, prop.Transform);
        go.Transform.LocalPosition = center;
        go.Layer = GameLayers.IgnoreRaycast;
        var c = go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.NavIgnore = true;
        c.Size = size;
        Source(go);
        return go;
    }

    private static void Source(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 20f;
    }

    /// <summary>Boards that creak underfoot: the old woman hears the player step on them.</summary>
    private static void CreakingBoardsAt(HouseContext kit, GameObject g, Kit noise, Vector3[] places)
    {
        var creak = new HouseSounds(47, kit.World.Assets);
        for (var i = 0; i < places.Length; i++)
        {
            var board = kit.Volume(CreakingBoards[i], g, places[i] + new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 0.9f));
            Source(board);
            var hear = board.AddComponent<HagvorHear>();
            hear.spawnObject = noise.HerMarker;
            hear.PlayerLjud = creak.FloorCreak("floorCreak" + (i + 1));
            kit.Plan.Objects[CreakingBoards[i]] = board;
        }
    }

    /// <summary>A tall case clock against the hall's west wall; walking past it sets it striking, and she comes.</summary>
    private static void Clock(HouseContext kit, GameObject g, Kit noise, Vector3 foot)
    {
        var p = kit.Paint;
        var clock = Furniture.Piece(kit, g, HallClock, foot, 90f);
        var body = clock.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 0.95f, 0f);
        body.Size = new Vector3(0.5f, 1.9f, 0.34f);
        clock.Tag = HouseTags.Walls;
        kit.Box("Case", clock, new Vector3(0f, 0.95f, 0f), new Vector3(0.5f, 1.9f, 0.34f), p.DarkWood);
        kit.Shape("Face", clock, Mesh.Cylinder, new Vector3(0f, 1.62f, 0.18f), new Vector3(0.34f, 0.01f, 0.34f), p.Linen,
            new Vector3(90f, 0f, 0f));
        kit.Box("Window", clock, new Vector3(0f, 0.95f, 0.172f), new Vector3(0.3f, 0.8f, 0.01f), p.Glass);
        var pendulum = EnemyFigures.Pivot(kit.World, "Pendulum", clock, new Vector3(0f, 1.3f, 0.12f));
        kit.Shape("Rod", pendulum, Mesh.Cube, new Vector3(0f, -0.3f, 0f), new Vector3(0.015f, 0.6f, 0.015f), p.Metal, isStatic: false);
        kit.Shape("Bob", pendulum, Mesh.Cylinder, new Vector3(0f, -0.62f, 0f), new Vector3(0.12f, 0.01f, 0.12f), p.Metal,
            new Vector3(90f, 0f, 0f), isStatic: false);
        var anim = clock.AddComponent<Animation>();
        var swing = new AnimationClip(klockaRinger.StrikeClip, 3.6f);
        for (var k = 0; k < 3; k++)
            swing.Euler("Pendulum", (k * 1.2f, new Vector3(0f, 0f, -9f)), (k * 1.2f + 0.6f, new Vector3(0f, 0f, 9f)), ((k + 1) * 1.2f, new Vector3(0f, 0f, -9f)));
        anim.AddClip(swing);
        Source(clock);
        clock.AddComponent<klockaRinger>().klockljud = noise.Sounds.Strike("klockaSlar");
        kit.Plan.Objects[HallClock] = clock;

        // right up to its face: the hall is the way through the house
        var zone = kit.Volume(ClockTrigger, g, foot + new Vector3(0.55f, 0.9f, 0f), new Vector3(0.5f, 1.8f, 0.7f));
        var trigger = zone.AddComponent<klockaTrigger>();
        trigger.spawnObject = noise.HerMarker;
        trigger.ljudHolder = clock;
        kit.Plan.Objects[ClockTrigger] = zone;
    }

    /// <summary>The Christmas tree, among the seasonal decorations (switched off but at Christmas): knocked over, it crashes.</summary>
    private static void Tree(HouseContext kit, GameObject g, Kit noise, Vector3 foot)
    {
        var p = kit.Paint;
        var stuff = kit.Group(ChristmasStuff, g);
        var tree = Furniture.Piece(kit, stuff, ChristmasTree, foot, 0f);
        var solid = tree.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 0.9f, 0f);
        solid.Size = new Vector3(0.7f, 1.8f, 0.7f);
        kit.Shape("Trunk", tree, Mesh.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.1f, 0.2f, 0.1f), p.Bark, isStatic: false);
        for (var k = 0; k < 3; k++)
            kit.Shape("Branches", tree, Mesh.Cone, new Vector3(0f, 0.55f + k * 0.42f, 0f), new Vector3(0.9f - k * 0.25f, 0.6f, 0.9f - k * 0.25f),
                p.Leaves, isStatic: false);
        kit.Shape("Star", tree, Mesh.Sphere, new Vector3(0f, 1.78f, 0f), new Vector3(0.1f), p.LampGlow, isStatic: false);
        var reach = tree.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.NavIgnore = true;
        reach.Center = solid.Center;
        reach.Size = new Vector3(0.95f, 1.8f, 0.95f);
        Source(tree);
        tree.AddComponent<disableKinematic>().sound = noise.Topple;
        var top = TopVolume(tree, new Vector3(0f, 1.6f, 0f), new Vector3(0.6f, 0.4f, 0.6f));
        var falls = top.AddComponent<ChristmasTreeFalls>();
        falls.spawnObject = noise.HerMarker;
        falls.Hagvor = noise.Hagvor;
        falls.ObjectLjud = noise.Sounds.Glass("granFaller");
        kit.Marker(ChristmasTreePos, g, foot);
        kit.Plan.Objects[ChristmasTree] = tree;
        stuff.SetActive(false);
    }

    /// <summary>A silent weight just above the floor, switched off: switched on, it drops and calls the old woman to it.</summary>
    private static void Caller(HouseContext kit, GameObject g, Kit noise, string name, Vector3 at)
    {
        var go = kit.World.CreateObject(name, g.Transform);
        go.Transform.Position = at;
        go.Layer = GameLayers.IgnoreRaycast;
        go.AddComponent<SphereCollider>().Radius = 0.04f;
        var volume = go.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.1f;
        go.AddComponent<Rigidbody>();
        var drop = go.AddComponent<noiceObjectFalls>();
        (drop.spawnObject, drop.Hagvor) = (noise.HerMarker, noise.Hagvor);
        go.SetActive(false);
        kit.Plan.Objects[name] = go;
    }

    /// <summary>
    /// Something lying in a drawer, over the drawer's bottom board (named as the drawer script's rule wants it): it
    /// rides out and in with the drawer.
    /// </summary>
    private static void InDrawer(HouseContext kit, GameObject drawer, string boardName, string name, Material material)
    {
        var size = drawer.Required<BoxCollider>().Size;
        var board = kit.World.CreateObject(boardName, drawer.Transform);
        board.Layer = GameLayers.IgnoreRaycast;
        var c = board.AddComponent<BoxCollider>();
        c.Size = new Vector3(size.X - 0.06f, 0.02f, size.Z - 0.06f);
        c.NavIgnore = true;
        board.Transform.LocalPosition = new Vector3(0f, size.Y / 2f + 0.005f, 0f);

        var thing = kit.World.CreateObject(name, drawer.Transform.Parent);
        thing.Transform.Position = drawer.Transform.TransformPoint(new Vector3(0.1f, size.Y / 2f + 0.025f, 0f));
        thing.Transform.Rotation = drawer.Transform.Rotation;
        kit.Shape("Body", thing, Mesh.Cube, Vector3.Zero, new Vector3(0.22f, 0.015f, 0.15f), material, isStatic: false);
        var body = thing.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var feel = thing.AddComponent<BoxCollider>();
        feel.IsTrigger = true;
        feel.Size = new Vector3(0.22f, 0.05f, 0.15f);
        thing.AddComponent<objectIsMoving>();
        kit.Plan.Objects[name] = thing;
    }
}
