/*
 * Assembles a whole scene in one pass: the public entry points lead to Build(World, int), which
 * sets fog and ambient light, hangs geometry and lights under a Room object, then makes the camera
 * and the on-screen canvas. The class keeps no state of its own; what one step makes for another
 * travels as return values and arguments, so the lights must exist before the controls that switch
 * them, and the camera before the slider and the pursuer that take it. Solid pieces go mostly
 * through Box and canvas pieces through Element. Once built, the only code here that still runs is
 * the set of event handlers attached in BuildControls, which hold on to the world, the camera and
 * the lamps.
 */
namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>
/// A lit room to look at the host with: textured walls with a doorway, furniture, warm lamps, a spot light in the
/// corridor beyond, fog, a camera to walk, one of each on-screen control, and the development aids to look at with
/// the debug lines on. The bench variant fills a hall behind the room with about three thousand crates.
/// </summary>
public static class TestRoomScene
{
    /// <summary>
    /// Any count above zero selects the bench layout; this one fills 54 rows of 55 crates and
    /// leaves 30 for the last row.
    /// </summary>
    public const int BenchCrates = 3000;

    public static void Build(World world) => Build(world, 0);

    public static void BuildBench(World world) => Build(world, BenchCrates);

    /// <summary>
    /// The count picks the layout as well as the load. Above zero, the back wall is left open and
    /// the hall is built; at exactly zero, the wall is closed and the pursuer and the aids are
    /// added. A negative count gets the closed wall and none of those extras.
    /// </summary>
    public static void Build(World world, int crates)
    {
        // The fog toggle made in BuildControls starts switched on without reading this value, so
        // the two have to be changed together.
        world.Render.FogEnabled = true;
        world.Render.FogColor = new Color(0.04f, 0.045f, 0.06f);
        world.Render.FogStart = 2f;
        world.Render.FogEnd = 22f;
        world.Render.Ambient = new Color(0.09f, 0.085f, 0.08f);

        var room = world.CreateObject("Room");
        BuildRoom(world, room.Transform, crates > 0);
        BuildFurniture(world, room.Transform);
        BuildMonitor(world, room.Transform);
        TestRoomOldDoors.Build(world, room.Transform);
        // The returned list is what the lamp button switches; a light left out of it stays as it
        // is when the button is pressed.
        var lamps = BuildLights(world, room.Transform);
        if (crates > 0)
            BuildHall(world, room.Transform, crates);

        var camera = world.CreateObject("Main Camera").At(new Vector3(0.5f, 1.6f, 2.8f), MathUtil.Euler(-6f, 12f, 0f));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 65f;
        cam.FarClip = 60f;
        // Matching the background to the fog makes empty space look like fully fogged surfaces, so
        // distant edges do not stand out. The fog colour has to be set before this line reads it.
        cam.Background = world.Render.FogColor;
        var walker = camera.AddComponent<TestRoomWalker>();

        BuildControls(world, walker, cam, lamps);
        // the pursuer's hall (with the walkable floors) and the development aids are the plain room's; the bench keeps to its crates
        if (crates == 0)
        {
            TestRoomPursuer.Build(world, room.Transform, camera);
            TestRoomAids.Build(world, room.Transform);
        }
    }

    /// <summary>
    /// Position is the centre of the piece and size becomes its local scale, so a cube resting on
    /// the floor at y = 0 needs a y of half its height: the crate 0.7 high sits at 0.35. Without a
    /// mesh it is a cube, and without a texture the material is plain colour. Pass isStatic false
    /// for anything that may move, because static pieces can be merged. Each call makes its own
    /// material, so a caller can alter the returned renderer's material without touching other
    /// pieces.
    /// </summary>
    private static MeshRenderer Box(World world, Transform parent, string name, Vector3 position, Vector3 size, Color color,
        string? texture = null, bool isStatic = true, Mesh? mesh = null, Quaternion? rotation = null)
    {
        var go = world.CreateObject(name, parent).At(position, rotation);
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Mesh.Cube;
        r.Static = isStatic;
        r.Material = new Material(color, texture == null ? null : new Texture(texture));
        return r;
    }

    /// <summary>
    /// The inside of the room runs from -5 to 5 in x, -4 to 4 in z and 0 to 3 in y. Walls are 0.2
    /// thick and centred 0.1 outside those limits, and 3.2 high so that they overlap the edges of
    /// floor and ceiling without a gap. Moving a wall means moving the pieces that are placed
    /// against its inner face, such as the skirting and the picture.
    /// </summary>
    private static void BuildRoom(World world, Transform room, bool openBack)
    {
        var white = Color.White;
        Box(world, room, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(10f, 0.2f, 8f), white, "boards");
        Box(world, room, "Ceiling", new Vector3(0f, 3.1f, 0f), new Vector3(10f, 0.2f, 8f), new Color(0.8f, 0.78f, 0.74f), "plaster");
        Box(world, room, "WallLeft", new Vector3(-5.1f, 1.5f, 0f), new Vector3(0.2f, 3.2f, 8f), white, "brick");
        Box(world, room, "WallFront", new Vector3(0f, 1.5f, 4.1f), new Vector3(10.4f, 3.2f, 0.2f), white, "wallpaper");
        if (openBack)
        {
            // Each half is 3.4 wide around x = -3.5 or 3.5, so they cover -5.2 to -1.8 and 1.8 to
            // 5.2. That leaves an opening 3.6 wide and the full height of the room towards the
            // hall.
            Box(world, room, "WallBackLeft", new Vector3(-3.5f, 1.5f, -4.1f), new Vector3(3.4f, 3.2f, 0.2f), white, "wallpaper");
            Box(world, room, "WallBackRight", new Vector3(3.5f, 1.5f, -4.1f), new Vector3(3.4f, 3.2f, 0.2f), white, "wallpaper");
        }
        else
        {
            Box(world, room, "WallBack", new Vector3(0f, 1.5f, -4.1f), new Vector3(10.4f, 3.2f, 0.2f), white, "wallpaper");
        }
        // the right wall has a doorway into a corridor
        Box(world, room, "WallRightA", new Vector3(5.1f, 1.5f, -2.35f), new Vector3(0.2f, 3.2f, 3.3f), white, "plaster");
        // The two wall pieces end at z = -0.7 and 0.7, which gives a doorway 1.4 wide.
        Box(world, room, "WallRightB", new Vector3(5.1f, 1.5f, 2.35f), new Vector3(0.2f, 3.2f, 3.3f), white, "plaster");
        // The lintel spans y from 2.1 to 3.1, so the opening beneath it is 2.1 high, the same as
        // the door frame posts.
        Box(world, room, "Lintel", new Vector3(5.1f, 2.6f, 0f), new Vector3(0.2f, 1f, 1.4f), white, "plaster");
        // The posts are 0.3 deep against the wall's 0.2 and reach 0.02 into the opening, so their
        // faces never share a plane with the wall and cannot flicker against it.
        Box(world, room, "DoorFrameA", new Vector3(5.1f, 1.05f, -0.72f), new Vector3(0.3f, 2.1f, 0.08f), new Color(0.5f, 0.36f, 0.24f), "wood");
        Box(world, room, "DoorFrameB", new Vector3(5.1f, 1.05f, 0.72f), new Vector3(0.3f, 2.1f, 0.08f), new Color(0.5f, 0.36f, 0.24f), "wood");
        Box(world, room, "Skirting", new Vector3(-4.97f, 0.06f, 0f), new Vector3(0.06f, 0.12f, 8f), new Color(0.35f, 0.25f, 0.18f), "wood");

        // The corridor floor spans x from 5 to 11 and meets the room's floor edge at x = 5, with
        // both tops at y = 0, so there is no step in the doorway.
        Box(world, room, "CorridorFloor", new Vector3(8f, -0.1f, 0f), new Vector3(6f, 0.2f, 3f), white, "concrete");
        Box(world, room, "CorridorCeiling", new Vector3(8f, 3.1f, 0f), new Vector3(6f, 0.2f, 3f), white, "concrete");
        Box(world, room, "CorridorWallA", new Vector3(8f, 1.5f, -1.6f), new Vector3(6f, 3.2f, 0.2f), white, "concrete");
        Box(world, room, "CorridorWallB", new Vector3(8f, 1.5f, 1.6f), new Vector3(6f, 3.2f, 0.2f), white, "concrete");
        // the corridor's end has a doorway into the pursuer's hall
        Box(world, room, "CorridorEndA", new Vector3(11.1f, 1.5f, -1.15f), new Vector3(0.2f, 3.2f, 1.1f), white, "tiles");
        Box(world, room, "CorridorEndB", new Vector3(11.1f, 1.5f, 1.15f), new Vector3(0.2f, 3.2f, 1.1f), white, "tiles");
        // The end pieces stop at z = -0.6 and 0.6, so this lintel is 1.2 wide, and its underside
        // is at 2.1 like the one over the room's doorway.
        Box(world, room, "CorridorEndLintel", new Vector3(11.1f, 2.6f, 0f), new Vector3(0.2f, 1f, 1.2f), white, "tiles");
    }

    private static void BuildFurniture(World world, Transform room)
    {
        var wood = new Color(0.75f, 0.6f, 0.45f);
        Box(world, room, "TableTop", new Vector3(-1.5f, 0.78f, -1f), new Vector3(1.8f, 0.06f, 1f), wood, "wood");
        // The legs stand 0.1 in from the table's edges along both x and z. They reach y = 0.76
        // while the top begins at 0.75, and that small overlap hides the joint.
        foreach (var (x, z) in new[] { (-2.3f, -1.4f), (-0.7f, -1.4f), (-2.3f, -0.6f), (-0.7f, -0.6f) })
            Box(world, room, "TableLeg", new Vector3(x, 0.38f, z), new Vector3(0.07f, 0.76f, 0.07f), wood, "wood");
        Box(world, room, "Crate", new Vector3(3.6f, 0.35f, -3.2f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.8f, 0.7f, 0.55f), "boards",
            rotation: MathUtil.Euler(0f, 12f, 0f));
        // Its centre is the lower crate's height plus half its own, 0.7 + 0.25 = 0.95, so it rests
        // on top. Changing the size of either crate means working this out again.
        Box(world, room, "CrateSmall", new Vector3(3.5f, 0.95f, -3.1f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.7f, 0.62f, 0.5f), "boards",
            rotation: MathUtil.Euler(0f, -20f, 0f));
        Box(world, room, "Cabinet", new Vector3(-4.5f, 0.9f, -3f), new Vector3(0.8f, 1.8f, 1.2f), new Color(0.45f, 0.48f, 0.5f), "metal");
        var sofa = Box(world, room, "Sofa", new Vector3(-3.8f, 0.3f, 1.8f), new Vector3(1f, 0.6f, 2.2f), new Color(0.55f, 0.35f, 0.35f), "fabric");
        sofa.RequiredMaterial().Gloss = 0.05f;
        Box(world, room, "SofaBack", new Vector3(-4.25f, 0.75f, 1.8f), new Vector3(0.2f, 0.9f, 2.2f), new Color(0.55f, 0.35f, 0.35f), "fabric");
        // The rug is a flat plane lifted 0.005 above the floor; at the same height the two
        // surfaces would flicker through each other.
        Box(world, room, "Rug", new Vector3(-1.5f, 0.005f, 1f), new Vector3(3f, 1f, 2f), Color.White, "carpet", mesh: Mesh.Plane);
        // The wall's inner face is at z = -4, so the picture hangs 0.01 in front of it for the
        // same reason as the rug is lifted.
        Box(world, room, "Picture", new Vector3(-1.5f, 1.8f, -3.99f), new Vector3(1.2f, 0.8f, 1f), Color.White, "picture", mesh: Mesh.Quad);
        Box(world, room, "Barrel", new Vector3(9.5f, 0.5f, 0.8f), new Vector3(0.6f, 0.5f, 0.6f), new Color(0.5f, 0.4f, 0.3f), "rust", mesh: Mesh.Cylinder);
        Box(world, room, "Bucket", new Vector3(1.8f, 0.2f, -3.3f), new Vector3(0.35f, 0.4f, 0.35f), new Color(0.6f, 0.62f, 0.65f), "metal",
            mesh: Mesh.Cone, rotation: MathUtil.Euler(180f, 0f, 0f));
        // Left out of the static pieces, as is the vase, so neither is merged into the room.
        var ball = Box(world, room, "Ball", new Vector3(-1.2f, 0.95f, -1.1f), new Vector3(0.2f, 0.2f, 0.2f), new Color(0.8f, 0.2f, 0.15f),
            isStatic: false, mesh: Mesh.Sphere);
        ball.RequiredMaterial().Gloss = 0.8f;
        Box(world, room, "Vase", new Vector3(-1.9f, 0.96f, -0.9f), new Vector3(0.14f, 0.15f, 0.14f), new Color(0.3f, 0.45f, 0.55f),
            isStatic: false, mesh: Mesh.Capsule);
    }

    /// <summary>A screen on the cabinet that shows what a camera in the corridor sees, and steam rising from the barrel.</summary>
    private static void BuildMonitor(World world, Transform room)
    {
        // One render texture joins the two halves of the monitor: the corridor camera draws into
        // it and the screen's material shows it. Both must be given this same object.
        var feed = new RenderTexture("CorridorFeed", 256, 192);
        var eye = world.CreateObject("CorridorCamera", room).At(new Vector3(10.6f, 2.4f, 1.2f), MathUtil.Euler(-25f, 120f, 0f));
        var cam = eye.AddComponent<Camera>();
        cam.TargetTexture = feed;
        cam.FieldOfView = 70f;
        cam.FarClip = 20f;
        Box(world, room, "MonitorCase", new Vector3(-4.45f, 2.05f, -3f), new Vector3(0.45f, 0.45f, 0.6f), new Color(0.15f, 0.15f, 0.16f), "metal");
        // The case's front face is at x = -4.45 + 0.225 = -4.225, so the screen sits 0.01 in front
        // of it. Moving or resizing the case means moving the screen too.
        var screen = Box(world, room, "MonitorScreen", new Vector3(-4.215f, 2.05f, -3f), new Vector3(0.5f, 0.36f, 1f), Color.White,
            isStatic: false, mesh: Mesh.Quad, rotation: MathUtil.Euler(0f, 90f, 0f));
        // Replaces the plain material Box gave the screen. Unlit keeps the picture from being
        // shaded a second time by the room's lamps.
        screen.Material = new Material(Color.White, feed) { ShaderName = "Unlit", Emission = new Color(0.05f, 0.06f, 0.05f) };

        var steam = world.CreateObject("BarrelSteam", room).At(new Vector3(9.5f, 1.05f, 0.8f), MathUtil.Euler(90f, 0f, 0f));
        var emitter = steam.AddComponent<ParticleEmitter>();
        // Rate times lifetime gives the number of particles alive once the flow is steady: 25 ×
        // 2.5 is about 62. Raising either one raises the drawing cost in proportion.
        emitter.RatePerSecond = 25f;
        emitter.Lifetime = 2.5f;
        emitter.StartSpeed = 0.5f;
        emitter.Size = 0.08f;
        emitter.SpreadDegrees = 20f;
        emitter.Color = new Color(0.8f, 0.85f, 0.9f, 0.35f);
    }

    /// <summary>
    /// Makes two warm lamps, each with a visible bulb and cord, and the corridor's spot light, and
    /// returns all three lights for the lamp button. The bulb and cord are children of the lamp
    /// object, but only its Light component goes into the list.
    /// </summary>
    private static List<Light> BuildLights(World world, Transform room)
    {
        var lights = new List<Light>();
        var warm = new Color(1f, 0.72f, 0.42f);
        foreach (var (name, pos) in new[] { ("LampTable", new Vector3(-1.5f, 2.4f, -1f)), ("LampSofa", new Vector3(-3.5f, 2.2f, 2.5f)) })
        {
            var lamp = world.CreateObject(name, room).At(pos);
            var light = lamp.AddComponent<Light>();
            light.Color = warm;
            light.Intensity = 1.6f;
            light.Range = 7f;
            lights.Add(light);
            var bulb = world.CreateObject(name + "Bulb", lamp.Transform);
            bulb.Transform.LocalScale = new Vector3(0.22f);
            var r = bulb.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Sphere;
            // The bulb's glow comes from its own unlit, emissive material and not from the light
            // beside it, so switching the light off leaves the bulb bright.
            r.Material = new Material(new Color(1f, 0.9f, 0.7f)) { Emission = new Color(1f, 0.8f, 0.5f), ShaderName = "Unlit" };
            var cord = world.CreateObject(name + "Cord", lamp.Transform).At(pos + new Vector3(0f, 0.35f, 0f));
            cord.Transform.LocalScale = new Vector3(0.02f, 0.35f, 0.02f);
            var c = cord.AddComponent<MeshRenderer>();
            c.Mesh = Mesh.Cylinder;
            c.Static = true;
            c.Material = new Material(new Color(0.1f, 0.1f, 0.1f));
        }
        var spot = world.CreateObject("CorridorSpot", room).At(new Vector3(8.5f, 2.9f, 0f), MathUtil.Euler(-90f, 0f, 0f));
        var s = spot.AddComponent<Light>();
        s.Kind = LightKind.Spot;
        s.Color = new Color(0.75f, 0.85f, 1f);
        s.Intensity = 2.2f;
        s.Range = 6f;
        s.SpotAngle = 60f;
        lights.Add(s);
        return lights;
    }

    /// <summary>
    /// Lays the crates out in a square-like grid on a floor that starts at z = -4, where the room's
    /// floor ends, and runs to z = -48. The count must be above zero, since the spacing is divided
    /// by the row length.
    /// </summary>
    private static void BuildHall(World world, Transform room, int crates)
    {
        var hall = world.CreateObject("Hall", room);
        Box(world, hall.Transform, "HallFloor", new Vector3(0f, -0.1f, -26f), new Vector3(40f, 0.2f, 44f), Color.White, "concrete");
        var palette = new (Color Color, string Texture)[]
        {
            (new Color(0.8f, 0.7f, 0.55f), "boards"), (new Color(0.6f, 0.6f, 0.62f), "metal"), (Color.White, "brick"),
            (new Color(0.7f, 0.55f, 0.4f), "wood"), (new Color(0.5f, 0.55f, 0.45f), "fabric"),
        };
        // Rounding the square root up guarantees that the rows needed never exceed the row length.
        // For 3000 the root is about 54.8, so a row holds 55.
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(crates));
        for (var i = 0; i < crates; i++)
        {
            // The remainder gives the column and the whole-number division below gives the row.
            // With 55 per row the columns are about 0.65 apart, wider than the 0.4 crates, and the
            // rows about 0.69. The last column is near x = 17.3 and the last row near z = -43.3,
            // both still on the floor. Much larger counts close the gaps until crates overlap.
            var x = -18f + (i % perRow) * (36f / perRow);
            var z = -6f - (i / perRow) * (38f / perRow);
            // Cycles through five heights from 0.3 to 0.9: indices 0 to 4 give steps 0, 2, 4, 1,
            // 3, and so 0.3, 0.6, 0.9, 0.45, 0.75. The palette also repeats every five, so each
            // texture always comes with the same height, and the unmerged crates, every tenth, are
            // all the 0.3 high boards.
            var h = 0.3f + (i * 7 % 5) * 0.15f;
            var (color, texture) = palette[i % palette.Length];
            // one crate in ten moves now and then in a real scene, so it is left unmerged
            Box(world, hall.Transform, "HallCrate", new Vector3(x, h / 2f, z), new Vector3(0.4f, h, 0.4f), color, texture, isStatic: i % 10 != 0);
        }
        for (var i = 0; i < 6; i++)
        {
            // The lamps advance 6 in x from -15 to 15 while z steps through -12, -21 and -30
            // twice. They are not added to the list from BuildLights, so the lamp button leaves
            // them alone.
            var l = world.CreateObject("HallLamp", hall.Transform).At(new Vector3(-15f + i * 6f, 2.8f, -12f - (i % 3) * 9f)).AddComponent<Light>();
            l.Color = new Color(1f, 0.8f, 0.55f);
            l.Intensity = 1.4f;
            l.Range = 9f;
        }
    }

    /// <summary>
    /// Builds the canvas and ties each control to what it drives: the touch area and stick to the
    /// walker, the button to the lamps, the slider to the camera, the toggle and dropdown to the
    /// render settings. Starting values are set without notifying and before a handler is attached,
    /// so building the controls changes none of those settings.
    /// </summary>
    private static void BuildControls(World world, TestRoomWalker walker, Camera cam, List<Light> lamps)
    {
        var canvasGo = world.CreateObject("Canvas");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>();
        var canvas = canvasGo.Transform;

        // Covers the whole canvas once stretched, and is made before the controls that lie over
        // it.
        var look = Element(world, canvas, "LookArea", Vector2.Zero, Vector2.Zero);
        look.Stretch();
        walker.Look = look.GameObject.AddComponent<TouchArea>();
        walker.Look.Sensitivity = 0.15f;

        // Canvas offsets grow to the right and downwards from the anchor: (0, 0) is the top left
        // corner and (1, 1) the bottom right. This title starts 24 in and 20 down, whereas the
        // stick, anchored at (0, 1), needs a negative y to sit above the bottom edge.
        var title = Element(world, canvas, "Title", new Vector2(24f, 20f), new Vector2(600f, 40f), new Vector2(0f, 0f), new Vector2(0f, 0f));
        var t = title.GameObject.AddComponent<Text>();
        t.Content = "Test room";
        t.FontSize = 30f;
        t.Bold = true;
        t.Align = TextAlign.Left;
        var hint = Element(world, canvas, "Hint", new Vector2(24f, 58f), new Vector2(720f, 30f), new Vector2(0f, 0f), new Vector2(0f, 0f));
        var h = hint.GameObject.AddComponent<Text>();
        h.Content = "W A S D or the stick to walk, right mouse button or Tab to look";
        h.FontSize = 18f;
        h.Align = TextAlign.Left;
        h.Color = new Color(0.85f, 0.82f, 0.75f, 0.9f);
        // the hint goes after 3 s as the game's hints do, the title after 10 s
        hint.GameObject.AddComponent<DestroyText>();
        title.GameObject.AddComponent<disableScript2>();

        // two frame counters at the top of the screen: the rate once a second, and the smoothed frame time
        var fps = Element(world, canvas, "FrameRate", new Vector2(0f, 20f), new Vector2(300f, 28f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        var fpsText = fps.GameObject.AddComponent<Text>();
        fpsText.FontSize = 18f;
        fpsText.Content = "FPS:";
        fps.GameObject.AddComponent<TestFPS>().label = fpsText;
        // Starts at 48, just where the counter above ends: 20 + 28.
        var frame = Element(world, canvas, "FrameTime", new Vector2(0f, 48f), new Vector2(300f, 28f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        var frameText = frame.GameObject.AddComponent<Text>();
        frameText.FontSize = 18f;
        frame.GameObject.AddComponent<FPSDisplay>().label = frameText;

        var stickBase = Element(world, canvas, "StickBase", new Vector2(150f, -150f), new Vector2(200f, 200f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        stickBase.GameObject.AddComponent<Image>().Sprite = new Sprite("circle");
        stickBase.GameObject.Required<Image>().Color = new Color(1f, 1f, 1f, 0.18f);
        var knob = Element(world, stickBase.Transform, "StickKnob", Vector2.Zero, new Vector2(90f, 90f));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Sprite = new Sprite("knob");
        knobImage.Color = new Color(0.9f, 0.88f, 0.82f, 0.8f);
        // The knob lies over the stick's base, and the base carries the stick component, so the
        // knob must let touches through to it.
        knobImage.RaycastTarget = false;
        var stick = stickBase.GameObject.AddComponent<TestRoomStick>();
        stick.Knob = knob;
        walker.Stick = stick;

        var lampButton = Element(world, canvas, "LampButton", new Vector2(-130f, -90f), new Vector2(200f, 64f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f));
        var bImage = lampButton.GameObject.AddComponent<Image>();
        bImage.Sprite = new Sprite("rounded");
        bImage.Color = new Color(0.15f, 0.14f, 0.13f, 0.8f);
        var button = lampButton.GameObject.AddComponent<Button>();
        // The key is also written out in the button's label below; change both together.
        lampButton.GameObject.AddComponent<KeyShortcut>().Key = "E";
        var bLabel = Element(world, lampButton.Transform, "LampLabel", Vector2.Zero, Vector2.Zero);
        bLabel.Stretch();
        var label = bLabel.GameObject.AddComponent<Text>();
        label.Content = "Lamps (E)";
        label.FontSize = 24f;
        // Flips each light by its own state instead of setting a shared one. They go on and off
        // together only while all of them agree; a light switched separately elsewhere would from
        // then on be the odd one out.
        button.OnClick += () =>
        {
            foreach (var l in lamps)
                l.Enabled = !l.Enabled;
        };

        // This and the controls below form a column at the top right, 230 wide and starting 260
        // from the right edge, which leaves a margin of 30. Their tops at 24, 76, 108 and 152 each
        // clear the bottom of the one before, so a taller control means shifting those after it.
        var fog = Element(world, canvas, "FogToggle", new Vector2(-260f, 24f), new Vector2(230f, 40f), new Vector2(1f, 0f), new Vector2(0f, 0f));
        var toggle = fog.GameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged += on => world.Render.FogEnabled = on;
        var fogLabel = Element(world, fog.Transform, "FogLabel", new Vector2(52f, 0f), new Vector2(-52f, 0f), Vector2.Zero, Vector2.Zero);
        // Spreading the anchors over the whole toggle makes the size count relative to it: -52
        // gives 230 - 52 = 178 wide, starting 52 in, which leaves that space on the left for the
        // toggle's box.
        fogLabel.AnchorMax = Vector2.One;
        var fl = fogLabel.GameObject.AddComponent<Text>();
        fl.Content = "Fog";
        fl.FontSize = 22f;
        fl.Align = TextAlign.Left;

        var fovText = Element(world, canvas, "FovLabel", new Vector2(-260f, 76f), new Vector2(230f, 30f), new Vector2(1f, 0f), new Vector2(0f, 0f));
        var ft = fovText.GameObject.AddComponent<Text>();
        ft.FontSize = 20f;
        ft.Align = TextAlign.Left;
        // Written once by hand because setting the slider's first value raises no event; later
        // changes are written by the slider's handler.
        ft.Content = $"Field of view {cam.FieldOfView:0}";
        var fov = Element(world, canvas, "FovSlider", new Vector2(-260f, 108f), new Vector2(230f, 30f), new Vector2(1f, 0f), new Vector2(0f, 0f));
        var slider = fov.GameObject.AddComponent<Slider>();
        // The range has to include the camera's starting field of view, 65, and is set before the
        // value so that the value is placed within the right limits.
        slider.MinValue = 40f;
        slider.MaxValue = 90f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(cam.FieldOfView);
        slider.OnValueChanged += v =>
        {
            cam.FieldOfView = v;
            ft.Content = FormattableString.Invariant($"Field of view {v:0}");
        };

        var quality = Element(world, canvas, "QualityDropdown", new Vector2(-260f, 152f), new Vector2(230f, 40f), new Vector2(1f, 0f), new Vector2(0f, 0f));
        var dropdown = quality.GameObject.AddComponent<Dropdown>();
        // The position in this list is used directly as the quality level, 0 for low to 2 for
        // high, both when reading the current level and when storing a choice. Reordering or
        // inserting entries changes what each one selects.
        dropdown.Options.AddRange(new[] { "Low quality", "Medium quality", "High quality" });
        dropdown.SetValueWithoutNotify(world.Render.QualityLevel);
        dropdown.OnValueChanged += v => world.Render.QualityLevel = v;

        var dot = Element(world, canvas, "CentreDot", Vector2.Zero, new Vector2(8f, 8f));
        var dotImage = dot.GameObject.AddComponent<Image>();
        dotImage.Sprite = new Sprite("dot");
        dotImage.Color = new Color(1f, 1f, 1f, 0.6f);
        // The dot lies over the middle of the look area and would otherwise take the touches that
        // begin there.
        dotImage.RaycastTarget = false;
    }

    /// <summary>
    /// Makes one canvas object, anchored to a single point of its parent, with anchor and pivot
    /// both at the centre unless given. With both anchors equal, size is the real width and height;
    /// callers that want an element to follow its parent's size spread the anchors or call Stretch
    /// afterwards.
    /// </summary>
    private static RectTransform Element(World world, Transform parent, string name, Vector2 position, Vector2 size,
        Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = world.CreateObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}
