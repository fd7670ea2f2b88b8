using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small physical puzzles: the well's crank with its hold button, the pressure plate in the cellar's east store
/// that slides an alcove open, the two screw plates, the rotten patch of the store-room floor, the mannequin in the
/// attic and the sliding-tile picture in the cellar.
/// </summary>
public static class Mechanisms
{
    public const string CrankScript = "BrunnsVevScript";
    public const string CrankButton = "BrunnsVevButton";
    public const string CrankKey = DesktopKeys.Crank;
    public const string CrankSound = "BrunnsLjud";
    public const string RopePivot = "WellRopePivot";
    public const string RopeEnd = "WellRopeEnd";
    public const string RopeStop = "StopRope";
    public const float RopeTravel = 2.5f;
    public const string Plate = "Tryckplatta";
    public const string SlidingDoor = "DoorSlide";
    public const string Board = "HaveObjectsBoard";
    public const string ScrewPlate = "Skruvplatta";
    public const string ScrewPlateOutside = "SkruvplattaOutside";
    public const string FallFloorVolume = "TriggerFallFloor";
    public const string PlankSpot = "PlankaHitSpot";
    public const string Mannequin = "Manikin";
    public const string MannequinFigure = "ManikinFigure";
    public const string Tiles = "TilePuzzle";

    public static readonly Vector3 PlatePlace = new(6.7f, HouseLayout.Cellar, -1.75f);
    public static readonly Vector3 MannequinPlace = new(4.3f, HouseLayout.Attic, -4.5f);
    /// <summary>The top-left tile's place on the east store's west wall (x 3), the picture facing into the store.</summary>
    public static readonly Vector3 TileBoardCorner = new(3.06f, HouseLayout.Cellar + 1.8f, 5.5f);

    public static void Build(HouseContext house, MachineSounds sounds)
    {
        Well(house, sounds);
        PressurePlate(house, sounds);
        ScrewPlates(house);
        FallingFloor(house);
        BuildMannequin(house);
        TilePuzzle(house, sounds);
    }

    // ---- the well -------------------------------------------------------------------------------------------

    /// <summary>
    /// The crank turns on the winch's axle and the bucket goes down on its rope while the button is held; 2.5 m down
    /// its rope end meets the stop. The crank hangs on the well from the start (no item fits it), so it is fitted.
    /// </summary>
    private static void Well(HouseContext house, MachineSounds sounds)
    {
        var p = house.Paint;
        var well = house.Object("Well");
        var crank = house.Plan.Object("BrunnsVev");
        var winchMesh = house.Plan.Object("Winch");
        var ropeMesh = house.Plan.Object("WellRope");
        var top = well.Transform.Position + new Vector3(0f, 1.5f, 0f);

        // the crank turns about its own z: stood on the axle's line, seen by the crank ray (not on the use layer)
        crank.Layer = GameLayers.Default;
        crank.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // the handle is a thin stick; the hand finds it in a fist-sized space round it
        var grip = crank.GetComponent<BoxCollider>() ?? throw new InvalidOperationException("the crank has no collider");
        var thin = crank.Transform.LocalScale;
        grip.Size = new Vector3(0.25f / thin.X, 0.45f / thin.Y, 0.25f / thin.Z);
        var winch = house.World.CreateObject("WinchAxle", well.Transform);
        winch.Transform.Position = top;
        winch.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        winchMesh.Transform.SetParent(winch.Transform);

        // the rope's own forward points up, so moving it backward lowers it
        var rope = house.World.CreateObject(RopePivot, well.Transform);
        rope.Transform.Position = top;
        rope.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        rope.AddComponent<Rigidbody>().IsKinematic = true;
        ropeMesh.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        ropeMesh.Transform.LocalScale = new Vector3(0.03f, 0.25f, 0.03f);
        ropeMesh.Transform.SetParent(rope.Transform);
        var bucket = house.Shape("WellBucket", well, Mesh.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.28f, 0.13f, 0.28f), p.DarkWood, isStatic: false);
        bucket.Transform.SetParent(rope.Transform);
        var end = house.World.CreateObject(RopeEnd, well.Transform);
        end.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        end.Tag = stopRopeTrigger.RopeEndTag;
        end.Layer = GameLayers.IgnoreRaycast;
        end.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.1f, 0.2f);
        end.Transform.SetParent(rope.Transform);
        // a lantern under the well's roof: the yard is dark, and the crank must be found
        house.Lamp("WellLantern", well, new Vector3(-0.5f, 2.05f, 0.45f), 5f, 0.55f, hanging: false);
        // a length of rope always hangs from the drum to the rim, whatever has gone down
        house.Shape("RopeHang", well, Mesh.Cylinder, new Vector3(0f, 1.22f, 0f), new Vector3(0.025f, 0.28f, 0.025f), p.Fabric);

        var soundHolder = house.World.CreateObject(CrankSound, well.Transform);
        soundHolder.Transform.Position = top;
        var source = soundHolder.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 18f;
        var crankSound = soundHolder.AddComponent<vevarBrunnLjud>();
        crankSound.audioSource = source;
        crankSound.vevLjud = sounds.Crank();

        var button = CrankControl(house);
        var script = house.World.CreateObject(CrankScript, well.Transform);
        var vevar = script.AddComponent<playerVevar>();
        vevar.brunnsVevButton = button;
        vevar.doorRay = house.Object(ObjectNames.MainCamera);
        vevar.rope = rope;
        vevar.winch = winch;
        vevar.brunnsLjud = soundHolder;
        vevar.vevInPlace = true;
        var hold = button.Required<vevaBrunnsVev>();
        hold.brunnsVevScriptHolder = script;
        hold.brunnsLjud = soundHolder;

        var stop = house.World.CreateObject(RopeStop, well.Transform);
        stop.Transform.LocalPosition = new Vector3(0f, 0.8f - RopeTravel - 0.15f, 0f);
        stop.Layer = GameLayers.IgnoreRaycast;
        var sc = stop.AddComponent<BoxCollider>();
        sc.IsTrigger = true;
        sc.Size = new Vector3(0.8f, 0.2f, 0.8f);
        var stopper = stop.AddComponent<stopRopeTrigger>();
        stopper.vevaHolder = script;
        stopper.vev = crank;
        stopper.vevButton = button;
        stopper.brunnsLjud = soundHolder;
    }

    /// <summary>The crank's hold button: shown while the crank is in view, held to turn it.</summary>
    private static GameObject CrankControl(HouseContext house)
    {
        var hud = house.Hud;
        var below = Descendant(hud, HouseHud.BloodScreenDay4) ?? throw new InvalidOperationException("the play screen has no overlays");
        // above the throw button, clear of the drop and throw buttons of whatever he carries to the well; the garage's
        // opener button takes the same place, and the two panels are never in view together
        var button = Rect(house.World, CrankButton, hud, BottomRight, new Vector2(-430f, -440f), new Vector2(120f, 120f));
        button.Transform.SetSiblingIndex(below.Transform.GetSiblingIndex());
        AddImage(button, new Color(0.85f, 0.82f, 0.78f, 0.55f), "crank");
        button.AddComponent<KeyShortcut>().Key = CrankKey;
        button.AddComponent<vevaBrunnsVev>();
        button.SetActive(false);
        return button;
    }

    // ---- the pressure plate ---------------------------------------------------------------------------------

    /// <summary>
    /// A brick niche in the east store's north wall, shut by a sliding panel, with the picture board inside. The
    /// plate in front of it slides the panel aside while the player stands on it; no iron weight is in the house, so
    /// the weight is never on the plate, and the board's item flags stay clear. The niche sits on a sill above his
    /// step: a player who stepped into an opening at his feet would be shut in as he left the plate.
    /// </summary>
    private static void PressurePlate(HouseContext kit, MachineSounds sounds)
    {
        var p = kit.Paint;
        var cellar = kit.Object("Cellar");
        var y = HouseLayout.Cellar;
        const float x0 = 6.0f, x1 = 7.4f, back = -3f, front = -2.4f, sill = 0.9f, top = 1.9f, height = top - sill;
        var g = kit.Group("PressurePlateAlcove", cellar);
        kit.Solid("AlcoveSill", g, new Vector3((x0 + x1) / 2f, y + sill / 2f, (back + front) / 2f), new Vector3(x1 - x0, sill, front - back), p.Brick,
            HouseTags.Walls);
        y += sill;
        kit.Solid("AlcoveSide", g, new Vector3(x0 - 0.06f, y + height / 2f, (back + front) / 2f), new Vector3(0.12f, height, front - back), p.Brick, HouseTags.Walls);
        kit.Solid("AlcoveSide", g, new Vector3(x1 + 0.06f, y + height / 2f, (back + front) / 2f), new Vector3(0.12f, height, front - back), p.Brick, HouseTags.Walls);
        kit.Solid("AlcoveTop", g, new Vector3((x0 + x1) / 2f, y + height + 0.06f, (back + front) / 2f), new Vector3(x1 - x0 + 0.24f, 0.12f, front - back),
            p.Brick, HouseTags.Walls);
        kit.Lamp("AlcoveLamp", g, new Vector3(x1 - 0.15f, y + height - 0.12f, back + 0.2f), 2.2f, 0.35f, hanging: false);

        // the frame's x runs the panel's own numbers: closed at 20.60735, open at 16.31, a panel's width apart
        var width = x1 - x0;
        var scale = width / (doorSlide.ClosedX - doorSlide.OpenX);
        var frame = kit.Group("DoorSlideFrame", g);
        frame.Transform.LocalPosition = new Vector3((x0 + x1) / 2f - doorSlide.ClosedX * scale, y + height / 2f, front + 0.04f);
        frame.Transform.LocalScale = new Vector3(scale, 1f, 1f);
        var door = kit.Shape(SlidingDoor, frame, Mesh.Cube, new Vector3(doorSlide.ClosedX, 0f, 0f), new Vector3(width / scale, height, 0.07f), p.RustyMetal,
            isStatic: false);
        door.Tag = HouseTags.Walls;
        door.AddComponent<BoxCollider>();
        var grind = door.AddComponent<AudioSource>();
        grind.Clip = sounds.SlidingDoor();
        grind.Loop = true;
        grind.SpatialBlend = 1f;
        grind.MaxDistance = 15f;
        door.AddComponent<doorSlide>();

        var board = kit.Group(Board, g);
        board.Transform.LocalPosition = new Vector3((x0 + x1) / 2f - 0.5f, y + height / 2f, back + 0.12f);
        kit.Box("BoardPlank", board, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.6f, 0.03f), p.Wood);
        var paper = new Texture("paper");
        GameObject Picture(string name, Vector3 at, Color tint) =>
            kit.Shape(name, board, Mesh.Cube, at, new Vector3(0.1f, 0.12f, 0.01f), new Material(tint, paper), isStatic: false);
        var handle = Picture("HandleBild", new Vector3(0.5f, 0.1f, 0.02f), new Color(0.8f, 0.68f, 0.35f));
        var iron = Picture("IronKlumpBild", new Vector3(0.5f, 0.1f, 0.025f), new Color(0.35f, 0.35f, 0.38f));
        var crowbar = Picture("CrowbarBild", new Vector3(0.5f, -0.14f, 0.02f), new Color(0.6f, 0.2f, 0.15f));
        var have = board.AddComponent<haveObjects>();
        have.handleBild = handle;
        have.ironKlumpBild = iron;
        have.crowbarBild = crowbar;

        var plate = kit.Shape(Plate, cellar, Mesh.Cube, PlatePlace + new Vector3(0f, 0.015f, 0f), new Vector3(0.7f, 0.03f, 0.7f), p.RustyMetal, isStatic: false);
        var volume = kit.World.CreateObject(Plate + "Volume", plate.Transform.Parent);
        volume.Transform.Position = PlatePlace + new Vector3(0f, 0.4f, 0f);
        volume.Layer = GameLayers.IgnoreRaycast;
        var vc = volume.AddComponent<BoxCollider>();
        vc.IsTrigger = true;
        vc.Size = new Vector3(0.6f, 0.7f, 0.6f);
        var tryck = volume.AddComponent<tryckplatta>();
        tryck.slideDoor = door;
        tryck.standOnPlatta = board;
        tryck.tryckplattaLjud = sounds.PlateClick();
        tryck.soundHolder = door;
        kit.Point(Plate, PlatePlace);
    }

    // ---- the screw plates -----------------------------------------------------------------------------------

    /// <summary>
    /// A vent cover on the garage's back wall held by two screws, and a hatch on the sauna's outside wall held by
    /// four. No item use takes their screws out, so they stay in and the plates on the wall.
    /// </summary>
    private static void ScrewPlates(HouseContext kit)
    {
        var p = kit.Paint;
        var g = kit.Group("ScrewPlates", kit.Object("Garage"));
        var inside = ScrewPlateBody(kit, g, ScrewPlate, new Vector3(13.2f, 1.6f, Garage.Z0 + 0.08f), new Vector2(0.5f, 0.35f), 2, p);
        var two = inside.AddComponent<skruvplatta>();
        (two.Screw1, two.Screw2) = (Screw(inside, 0), Screw(inside, 1));
        var outside = ScrewPlateBody(kit, g, ScrewPlateOutside, new Vector3(12.5f, 0.9f, -28.88f), new Vector2(0.7f, 0.6f), 4, p);
        var four = outside.AddComponent<skruvplattaOutside>();
        (four.Screw1, four.Screw2, four.Screw3, four.Screw4) = (Screw(outside, 0), Screw(outside, 1), Screw(outside, 2), Screw(outside, 3));
    }

    private static GameObject Screw(GameObject plate, int i) => plate.ChildAt("Screw" + (i + 1));

    /// <summary>A plate flat on a wall facing +Z, held still (kinematic) until it falls; its screws near its edges.</summary>
    private static GameObject ScrewPlateBody(HouseContext kit, GameObject g, string name, Vector3 at, Vector2 size, int screws, Palette p)
    {
        var plate = kit.Group(name, g);
        plate.Transform.LocalPosition = at;
        kit.Shape("Plate", plate, Mesh.Cube, Vector3.Zero, new Vector3(size.X, size.Y, 0.02f), p.Metal, isStatic: false);
        plate.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.02f);
        plate.AddComponent<Rigidbody>().IsKinematic = true;
        var (dx, dy) = (size.X / 2f - 0.05f, size.Y / 2f - 0.05f);
        for (var i = 0; i < screws; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? -dx : dx, screws == 2 ? 0f : (i < 2 ? dy : -dy), 0.012f);
            kit.Shape("Screw" + (i + 1), plate, Mesh.Cylinder, corner, new Vector3(0.03f, 0.006f, 0.03f), p.RustyMetal, new Vector3(90f, 0f, 0f), false);
        }
        return plate;
    }

    // ---- the falling floor ----------------------------------------------------------------------------------

    /// <summary>
    /// Four rotten boards over the hole in the store's floor; stepping on them drops them, and the player, into the
    /// torture room. A cover under them afterwards holds what is dropped into the hole but lets the player through.
    /// </summary>
    private static void FallingFloor(HouseContext kit)
    {
        var p = kit.Paint;
        var g = kit.Group("FallFloor", kit.Object("GroundFloor"));
        var (x0, x1, z0, z1) = GroundFloor.FallFloorHole;
        var y = HouseLayout.Ground;
        var bits = new GameObject[4];
        var boardWidth = (x1 - x0) / 4f;
        var rotten = new Material(new Color(0.2f, 0.15f, 0.1f), new Texture("boards"));
        for (var i = 0; i < 4; i++)
        {
            var bit = kit.Shape($"FallFloorBit{i + 1}", g, Mesh.Cube, new Vector3(x0 + boardWidth * (i + 0.5f), y - 0.1f, (z0 + z1) / 2f),
                new Vector3(boardWidth - 0.01f, 0.2f, z1 - z0 - 0.01f), rotten, isStatic: false);
            // floor that falls: landing in the torture room it sends that room's bats up
            bit.Tag = TriggerBats.FloorTag;
            bit.AddComponent<BoxCollider>();
            bit.AddComponent<Rigidbody>().IsKinematic = true;
            bits[i] = bit;
        }

        var spot = kit.World.CreateObject(PlankSpot, g.Transform);
        spot.Transform.Position = new Vector3((x0 + x1) / 2f, y, (z0 + z1) / 2f);
        var cover = spot.AddComponent<BoxCollider>();
        cover.Center = new Vector3(0f, -0.21f, 0f);
        cover.Size = new Vector3(x1 - x0, 0.02f, z1 - z0);
        // what comes down into the hole passes this band first; the boards below it never touch it
        var band = spot.AddComponent<BoxCollider>();
        band.IsTrigger = true;
        band.Center = new Vector3(0f, 0.3f, 0f);
        band.Size = new Vector3(x1 - x0, 0.5f, z1 - z0);
        spot.AddComponent<plankaHitSpot>();
        foreach (var bit in bits)
            kit.World.Physics.IgnoreCollision(cover, bit.Required<BoxCollider>());

        var plank = kit.World.CreateObject("PlacePlanka", g.Transform);
        plank.Transform.Position = spot.Transform.Position;
        plank.AddComponent<placePlanka>().gameController = kit.Object(ObjectNames.GameController);

        var volume = kit.Volume(FallFloorVolume, g, new Vector3((x0 + x1) / 2f, y + 0.4f, (z0 + z1) / 2f), new Vector3(x1 - x0 - 0.1f, 0.6f, z1 - z0 - 0.1f));
        var fall = volume.AddComponent<triggerFallFloor>();
        (fall.bit1, fall.bit2, fall.bit3, fall.bit4) = (bits[0], bits[1], bits[2], bits[3]);
        fall.soundHolder = kit.Object(ObjectNames.SoundEffects);
        fall.placePlankTrigger = plank;
    }

    // ---- the mannequin --------------------------------------------------------------------------------------

    /// <summary>A dressmaker's dummy in the attic by the stair, facing the wall until the player comes up.</summary>
    private static void BuildMannequin(HouseContext kit)
    {
        var p = kit.Paint;
        var skin = new Material(new Color(0.78f, 0.72f, 0.62f), new Texture("fabric")) { Gloss = 0.3f };
        var m = Furniture.Piece(kit, kit.Object("Attic"), Mannequin, MannequinPlace, 0f);
        kit.Shape("Stand", m, Mesh.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.04f, 0.45f, 0.04f), p.DarkWood, isStatic: false);
        kit.Shape("Foot", m, Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.02f, 0.4f), p.DarkWood, isStatic: false);
        // the dummy's body, of one linen-coloured stuff, joined into one mesh when the house starts
        var figure = kit.Group(MannequinFigure, m);
        var own = figure.AddComponent<MeshRenderer>();
        // nothing of its own to draw until its parts are joined into it
        own.Mesh = null!;
        own.Material = skin;
        kit.Shape("Torso", figure, Mesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(0.38f, 0.55f, 0.24f), skin, isStatic: false);
        kit.Shape("Hips", figure, Mesh.Cube, new Vector3(0f, 0.9f, 0f), new Vector3(0.34f, 0.14f, 0.22f), skin, isStatic: false);
        kit.Shape("Neck", figure, Mesh.Cube, new Vector3(0f, 1.54f, 0f), new Vector3(0.08f, 0.12f, 0.08f), skin, isStatic: false);
        kit.Shape("Head", figure, Mesh.Cube, new Vector3(0f, 1.72f, 0f), new Vector3(0.18f, 0.24f, 0.2f), skin, isStatic: false);
        // its face is its forward side, so its turning shows
        kit.Shape("Nose", figure, Mesh.Cube, new Vector3(0f, 1.71f, -0.11f), new Vector3(0.03f, 0.06f, 0.03f), skin, isStatic: false);
        kit.Shape("ArmL", figure, Mesh.Cube, new Vector3(-0.24f, 1.18f, 0f), new Vector3(0.07f, 0.5f, 0.07f), skin, new Vector3(0f, 0f, 8f), false);
        kit.Shape("ArmR", figure, Mesh.Cube, new Vector3(0.24f, 1.18f, 0f), new Vector3(0.07f, 0.5f, 0.07f), skin, new Vector3(0f, 0f, -8f), false);
        // the body blocks the way; the volume round it notices the player
        var body = kit.World.CreateObject("Body", m.Transform);
        var bc = body.AddComponent<CapsuleCollider>();
        bc.Center = new Vector3(0f, 0.9f, 0f);
        bc.Radius = 0.25f;
        bc.Height = 1.8f;
        body.Tag = HouseTags.Walls;
        var near = m.AddComponent<SphereCollider>();
        near.IsTrigger = true;
        near.Center = new Vector3(0f, 1f, 0f);
        near.Radius = 2.6f;
        var watch = m.AddComponent<manikinMove>();
        watch.player = kit.Player.Transform;
        watch.soundHolder = kit.Object(ObjectNames.SoundEffects);
        watch.gameController = kit.GameController;
        figure.AddComponent<CombineMesh2>();
    }

    // ---- the tile puzzle ------------------------------------------------------------------------------------

    /// <summary>
    /// A picture of eight sliding tiles in a frame of three by three on a wall of the cellar's east store; the empty
    /// place starts at the bottom right. Touching a tile slides it into the empty place next to it, if any; the
    /// frame's bars are tiles too, that never move, so the edges hold. Nothing happens when it is solved.
    /// </summary>
    private static void TilePuzzle(HouseContext kit, MachineSounds sounds)
    {
        var p = kit.Paint;
        var room = kit.Object("Cellar");
        var board = kit.Group(Tiles, room);
        board.Transform.LocalPosition = TileBoardCorner;
        // local +y out of the wall into the store, local +z down the wall: a tile's "up" is -z
        board.Transform.LocalEulerAngles = new Vector3(90f, 90f, 0f);
        const float step = plattaflyttas.Step;
        kit.Box("Backing", board, new Vector3(step, -0.03f, step), new Vector3(step * 3f + 0.5f, 0.02f, step * 3f + 0.5f), p.DarkWood);
        foreach (var (name, at, size) in new[]
        {
            ("FrameTop", new Vector3(step, 0f, -step), new Vector3(step * 4f + 0.46f, 0.1f, 0.46f)),
            ("FrameBottom", new Vector3(step, 0f, step * 3f), new Vector3(step * 4f + 0.46f, 0.1f, 0.46f)),
            ("FrameLeft", new Vector3(-step, 0f, step), new Vector3(0.46f, 0.1f, step * 3f)),
            ("FrameRight", new Vector3(step * 3f, 0f, step), new Vector3(0.46f, 0.1f, step * 3f)),
        })
        {
            var bar = kit.Shape(name, board, Mesh.Cube, at, size, p.Wood);
            bar.Tag = movePlatta.TileTag;
            bar.AddComponent<BoxCollider>();
        }

        var clip = sounds.TileMove();
        var tiles = new List<plattaflyttas>();
        for (var k = 0; k < 8; k++)
        {
            var (i, j) = (k % 3, k / 3);
            // a painted picture cut in eight: warm at the first tile, cold at the last, so each can be told apart
            var tint = Color.Lerp(new Color(0.95f, 0.62f, 0.3f), new Color(0.35f, 0.62f, 0.95f), k / 7f);
            var tile = kit.Shape($"Platta{k + 1}", board, Mesh.Cube, new Vector3(i * step, 0f, j * step), new Vector3(0.46f, 0.06f, 0.46f),
                new Material(tint, new Texture("wood")), isStatic: false);
            tile.Tag = movePlatta.TileTag;
            tile.AddComponent<BoxCollider>();
            tile.AddComponent<Rigidbody>().IsKinematic = true;
            var flytta = tile.AddComponent<plattaflyttas>();
            flytta.flyttaPlatta = clip;
            tiles.Add(flytta);
            // the volumes sit over the four neighbour places, each direction in a thin slice of its own through the
            // tiles' thickness, so the volumes of two tiles that reach into one place never meet each other
            Neighbour<TriggerU>(kit.World, tile, "TriggerU", new Vector3(0f, -0.021f, -step)).plattaU = tile;
            Neighbour<TriggerH>(kit.World, tile, "TriggerH", new Vector3(-step, -0.007f, 0f)).plattaH = tile;
            Neighbour<TriggerN>(kit.World, tile, "TriggerN", new Vector3(0f, 0.007f, step)).plattaN = tile;
            Neighbour<TriggerV>(kit.World, tile, "TriggerV", new Vector3(step, 0.021f, 0f)).plattaV = tile;
        }
        board.AddComponent<movePlatta>();
        kit.Lamp("TilePuzzleLamp", room, TileBoardCorner + new Vector3(0.45f, 0.75f, -0.5f), 3f, 0.45f, hanging: false);
    }

    private static T Neighbour<T>(World world, GameObject tile, string name, Vector3 offset) where T : Component, new()
    {
        var s = tile.Transform.LocalScale;
        var go = world.CreateObject(name, tile.Transform);
        go.Transform.LocalPosition = new Vector3(offset.X / s.X, offset.Y / s.Y, offset.Z / s.Z);
        go.Transform.LocalScale = new Vector3(1f / s.X, 1f / s.Y, 1f / s.Z);
        go.Layer = GameLayers.IgnoreRaycast;
        var c = go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.Size = new Vector3(0.2f, 0.01f, 0.2f);
        return go.AddComponent<T>();
    }
}
