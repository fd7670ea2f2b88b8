/*
 * Assembles the crow with its cage, two sewer rats and two flocks of bats, all from primitive
 * meshes, and gives the behaviour components the objects they act on. Build makes one group and
 * passes it to three builders, none of which needs a result from another. Figures used for a
 * single moment, such as the flying crows, the eating crow and the bats, are made here and left
 * inactive until something switches them on. Clips address parts by child name, so pivot names and
 * clip paths must change together. Models face local -Z, and Yaw, the wing offsets and the flight
 * paths rely on that.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small scares. A black crow in a wire cage on the back porch table, over a piece of meat it guards; it flies
/// out once to the seed on its plate in the yard as the house opens, which leaves its cage door open. Grey rats with
/// pink tails on the sewer walkways. A flock of bats roosting under the attic roof, and one under the torture room's
/// ceiling.
/// </summary>
public static class CreaturesSmall
{
    public const string Crow = "Crow";
    public const string CrowCage = "CrowCage";
    public const string CrowDoor = "CrowBurDoor";
    public const string CrowMeat = "CrowCageMeat";
    /// <summary>
    /// NoiseTemplate also compares against this name to choose how the noise behaves, so it is more
    /// than a label.
    /// </summary>
    public const string CrowNoise = "CrowNoise";
    public const string RatNoise = "RatNoise";
    public const string Bats = "Bats";
    public const string TortureBats = "BatsTortureRoom";
    public const string BatsFloor = "TriggerBats";

    private static readonly Color feathers = new(0.03f, 0.03f, 0.035f);
    private static readonly Color beak = new(0.2f, 0.19f, 0.17f);
    private static readonly Color fur = new(0.32f, 0.29f, 0.26f);
    private static readonly Color pink = new(0.72f, 0.5f, 0.48f);

    public static void Build(HouseContext kit, GameObject creatures)
    {
        var group = kit.Group("SmallCreatures", creatures);
        BuildCrow(kit, group);
        BuildRats(kit, group);
        BuildBats(kit, group);
    }

    private static void BuildCrow(HouseContext kit, GameObject group)
    {
        // The marker supplies X and Z, and the height is forced to 0.8 above the ground. The
        // flight paths and the noise point below are worked out from this same point.
        var at = kit.Point("CrowCage") with { Y = Ground + 0.8f };
        // The world point is used here as an offset inside the group, which is right as long as
        // the group and its parents stay unmoved at the origin.
        var cage = FigureParts.Pivot(group, CrowCage, at, new Vector3(0f, 90f, 0f));
        var wire = new Color(0.3f, 0.28f, 0.24f);
        FigureParts.Part(cage, "Tray", Mesh.Cube, new Vector3(0f, 0.015f, 0f), new Vector3(0.56f, 0.03f, 0.5f), wire);
        FigureParts.Part(cage, "Top", Mesh.Cube, new Vector3(0f, 0.62f, 0f), new Vector3(0.56f, 0.02f, 0.5f), wire);
        FigureParts.Part(cage, "Ring", Mesh.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.1f, 0.005f, 0.1f), wire, new Vector3(90f, 0f, 0f));
        // Nine bars for each of three walls. Across the back X runs from -0.27 (i = 0) to -0.27 +
        // 8 * 0.0675 = 0.27, and along the sides Z runs from -0.24 to 0.24. The front at Z -0.24
        // gets no row because the door fills it.
        for (var i = 0; i <= 8; i++)
        {
            var x = -0.27f + i * 0.0675f;
            FigureParts.Part(cage, "Bar", Mesh.Cylinder, new Vector3(x, 0.32f, 0.24f), new Vector3(0.008f, 0.3f, 0.008f), wire);
            FigureParts.Part(cage, "Bar", Mesh.Cylinder, new Vector3(0.27f, 0.32f, -0.24f + i * 0.06f), new Vector3(0.008f, 0.3f, 0.008f), wire);
            FigureParts.Part(cage, "Bar", Mesh.Cylinder, new Vector3(-0.27f, 0.32f, -0.24f + i * 0.06f), new Vector3(0.008f, 0.3f, 0.008f), wire);
        }
        // the cage walls stop a look or a reach: only the open door lets one in
        foreach (var (c, s) in new[] { (new Vector3(0f, 0.32f, 0.24f), new Vector3(0.56f, 0.62f, 0.02f)), (new Vector3(0.27f, 0.32f, 0f), new Vector3(0.02f, 0.62f, 0.5f)),
            (new Vector3(-0.27f, 0.32f, 0f), new Vector3(0.02f, 0.62f, 0.5f)), (new Vector3(0f, 0.64f, 0f), new Vector3(0.56f, 0.02f, 0.5f)) })
        {
            // One box each for the back, the two sides and the top. The front is closed by the
            // door's own collider, so adding a fixed box there would keep the meat out of reach
            // even with the door open.
            var side = FigureParts.Pivot(cage, "CageSide", c);
            side.Tag = HouseTags.Walls;
            side.AddComponent<BoxCollider>().Size = s;
        }
        // the door is the cage's front, hinged on its left post
        var door = FigureParts.Pivot(cage, CrowDoor, new Vector3(-0.27f, 0.03f, -0.24f));
        door.Tag = HouseTags.Walls;
        for (var i = 0; i <= 8; i++)
            FigureParts.Part(door, "Bar", Mesh.Cylinder, new Vector3(i * 0.0675f, 0.29f, 0f), new Vector3(0.008f, 0.29f, 0.008f), wire);
        FigureParts.Part(door, "Frame", Mesh.Cube, new Vector3(0.27f, 0.58f, 0f), new Vector3(0.56f, 0.02f, 0.02f), wire);
        var doorBox = door.AddComponent<BoxCollider>();
        doorBox.Center = new Vector3(0.27f, 0.29f, 0f);
        doorBox.Size = new Vector3(0.54f, 0.58f, 0.02f);
        // The clip turns the door object, which carries bars and collider alike, so the blocking
        // box swings clear with the picture. At 110 degrees the free edge has gone from (0.54, 0)
        // to about (-0.18, -0.51) in X and Z, out past the front of the cage.
        door.AddComponent<Animation>().AddClip(new AnimationClip(CrowControl.DoorClip, 0.6f).Euler("", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 110f, 0f))));

        // what it guards: a piece of meat on the cage floor, an item the pick-up takes like any other
        var meat = FigureParts.Pivot(cage, CrowMeat, new Vector3(0.1f, 0.06f, 0.05f));
        meat.Tag = "meat";
        // The pick-up needs the layer and the collider as well as the tag.
        meat.Layer = GameLayers.Usable;
        FigureParts.Part(meat, "Lump", Mesh.Sphere, Vector3.Zero, new Vector3(0.16f, 0.06f, 0.12f), new Color(0.55f, 0.1f, 0.1f), gloss: 0.6f);
        meat.AddComponent<BoxCollider>().Size = new Vector3(0.16f, 0.07f, 0.12f);

        // This object has no mesh: it carries the control component and the sound. The crows the
        // player sees are separate figures, one for each situation, and the control component gets
        // references to them.
        var crow = kit.Group(Crow, group);
        crow.Transform.Position = at;
        var brain = crow.AddComponent<CrowControl>();
        FigureParts.Source(crow, 25f);
        brain.crowShootLjud = kit.CreatureSounds.Caw();
        var perched = CrowFigure(kit.World, "CrowBur", cage, new Vector3(-0.1f, 0.03f, 0.05f), 0f, flying: false);
        var perchStates = perched.AddComponent<Animator>();
        AddPerchStates(perchStates);
        brain.CrowBur = perched;
        brain.CrowAnimHolder = perchStates;
        brain.BurDoor = door;
        // a dart into the cage: the volume that tells the crow
        var darts = kit.World.CreateObject(Guns.CrowCage);
        darts.Transform.Position = kit.Point("CrowCage");
        // The box is wider than the cage and encloses door and meat. On this layer it stays out of
        // raycasts that would otherwise hit it first, and as a trigger it blocks nothing.
        darts.Layer = GameLayers.IgnoreRaycast;
        var dartBox = darts.AddComponent<BoxCollider>();
        dartBox.IsTrigger = true;
        dartBox.Size = new Vector3(1.1f, 1.2f, 1.1f);
        darts.AddComponent<crowArrowShot>().crow = crow;

        var seedAt = new Vector3(-4.3f, Ground, -11.3f);
        var plate = FigureParts.Pivot(group, "SeedPlate", seedAt);
        FigureParts.Part(plate, "Dish", Mesh.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.34f, 0.01f, 0.34f), new Color(0.5f, 0.47f, 0.42f), gloss: 0.5f);
        // The grains hang from their own pivot, apart from the dish, so the seed can appear and
        // vanish while the plate stays.
        var seed = FigureParts.Pivot(plate, "Seed", Vector3.Zero);
        // Steps of 2.4 radians spread the grains around the dish while the radius cycles through
        // 0.03, 0.06 and 0.09. Grain 4, for example, lies at 9.6 radians and radius 0.06, since 4
        // % 3 + 1 is 2.
        for (var i = 0; i < 12; i++)
            FigureParts.Part(seed, "Grain", Mesh.Sphere, new Vector3(MathF.Cos(i * 2.4f) * 0.09f * (i % 3 + 1) / 3f, 0.025f, MathF.Sin(i * 2.4f) * 0.09f * (i % 3 + 1) / 3f),
                new Vector3(0.02f, 0.012f, 0.02f), new Color(0.7f, 0.6f, 0.3f));
        seed.SetActive(false);
        brain.Seed = seed;
        brain.seedPlate = plate;

        // the flights: one crow flies out to the seed and another back, along paths from the cage's door
        var flights = kit.Group("CrowFlyAnim", group);
        // The group has the cage's position but not its 90 degree turn, so the path points below
        // are offsets along world axes.
        flights.Transform.Position = at;
        var out1 = CrowFigure(kit.World, "CrowFlyEat", flights, Vector3.Zero, 0f, flying: true);
        var back = CrowFigure(kit.World, "CrowFlyBack", flights, Vector3.Zero, 0f, flying: true);
        out1.SetActive(false);
        back.SetActive(false);
        var inCage = new Vector3(0f, 0.3f, 0f);
        var door1 = new Vector3(0.45f, 0.45f, 0f);
        var seedLocal = seedAt - at + new Vector3(0f, 0.05f, 0f);
        // The top of the arc is the midpoint between door and seed, raised by 1.4. The seed is at
        // 0.05 - 0.8 = -0.75 and the door at 0.45, so the peak is at -0.15 + 1.4 = 1.25 above the
        // cage's base.
        var high = (door1 + seedLocal) / 2f + new Vector3(0f, 1.4f, 0f);
        var toSeed = Yaw(seedLocal - door1);
        var toCage = Yaw(door1 - seedLocal);
        // These clips move the root of a flying figure, while the figure's own Animation beats the
        // wings beneath it, so the two do not fight over the same transform. Each clip names the
        // one figure it moves: the outward clips CrowFlyEat, the returning ones CrowFlyBack.
        var clips = flights.AddComponent<Animation>();
        clips.AddClip(new AnimationClip("FlyEat", 1.1f)
            .Position("CrowFlyEat", (0f, inCage), (0.25f, door1), (0.7f, high), (1.1f, seedLocal))
            .Euler("CrowFlyEat", (0f, new Vector3(0f, toSeed, 0f)), (1.1f, new Vector3(20f, toSeed, 0f))));
        clips.AddClip(new AnimationClip("CrowFlyBack", 1.1f)
            .Position("CrowFlyBack", (0f, seedLocal), (0.45f, high), (0.85f, door1), (1.1f, inCage))
            .Euler("CrowFlyBack", (0f, new Vector3(-20f, toCage, 0f)), (1.1f, new Vector3(0f, toCage, 0f))));
        // The point is shared by both short clips: the first ends here and the second starts here,
        // so the change from one figure to the other does not show as a jump.
        var startled = new Vector3(0.9f, 0.9f, 0.3f);
        clips.AddClip(new AnimationClip("crowShootOut", 0.3f).Position("CrowFlyEat", (0f, inCage), (0.3f, startled)));
        clips.AddClip(new AnimationClip("crowShootIn", 0.3f).Position("CrowFlyBack", (0f, startled), (0.3f, inCage)));
        brain.CrowFlyAnim = flights;
        brain.CrowFlyEat = out1;
        brain.CrowFlyBack = back;

        var eating = CrowFigure(kit.World, "CrowEat", group, seedAt + new Vector3(0.12f, 0f, 0.08f), 200f, flying: false);
        var peck = eating.AddComponent<Animation>();
        // Two pecks in each loop, lowest at 0.2 and 0.4 seconds with a slight lift between.
        // Negative X tips the beak down, and the legs stay planted because they are not under
        // Body.
        var pecking = new AnimationClip("peck", 0.6f, WrapMode.Loop)
            .Euler("Body", (0f, Vector3.Zero), (0.2f, new Vector3(-35f, 0f, 0f)), (0.3f, new Vector3(-20f, 0f, 0f)), (0.4f, new Vector3(-38f, 0f, 0f)), (0.6f, Vector3.Zero));
        peck.AddClip(pecking);
        peck.DefaultClip = pecking;
        peck.PlayAutomatically = true;
        eating.SetActive(false);
        brain.CrowEat = eating;
        // The sensor is a child of the eating crow, so it is inactive along with it and can react
        // only while that crow is out. It borrows the caw already stored on the control component,
        // so that assignment has to come earlier.
        var shy = kit.Sensor("CrowArrowShotEat", eating, eating.Transform.Position + new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.8f, 1.2f));
        FigureParts.Source(shy, 25f);
        shy.AddComponent<crowArrowShotEat>().crowShootLjud = brain.crowShootLjud;

        // while the crow is home its guard watches the meat; the guard goes with it on its meal
        var guard = kit.Group("CrowGuard", crow);
        var watch = guard.AddComponent<CrowGuard>();
        watch.crow = crow;
        watch.item = meat;
        brain.crowGone = guard;

        brain.HagvorHear = NoiseTemplate(CrowNoise, kit.Hagvor);
        // The drop of 0.8 cancels the height added to the cage position, which puts the noise
        // point at ground level. Change the two together.
        brain.HagvorHearSP = kit.Spot("CrowNoisePoint", group, at + new Vector3(0.6f, -0.8f, 0f));
        // the crow's meal is scene data: its seed is down as the house opens, so it flies out then
        brain.CrowStartEat = true;
    }

    /// <summary>
    /// Heading in degrees for a model that faces -Z; height is ignored. A direction of (0, 0, -1)
    /// gives 0 and (1, 0, 0) gives -90. Swapping the ends of a path, as the two flights do, turns
    /// the result by half a circle.
    /// </summary>
    private static float Yaw(Vector3 to) => MathF.Atan2(-to.X, -to.Z) * MathUtil.Rad2Deg;

    /// <summary>
    /// The noise a creature leaves for the old woman, with the noise object that places her marker.
    /// </summary>
    private static Template NoiseTemplate(string name, GameObject hagvor) => new(name, root =>
    {
        // These steps run on the root of a noise made from the template. A trigger on this layer
        // neither pushes things nor stops a raycast.
        root.Layer = GameLayers.IgnoreRaycast;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.4f, 0.4f, 0.4f);
        // Crow and rats share this method, and the name decides the difference: falls is true for
        // CrowNoise and false for RatNoise.
        NoiseProps.DressCreatureNoise(root, falls: name == CrowNoise, hagvor);
        // Each noise clears itself away after 5 seconds, so repeated bites or caws do not pile
        // objects up.
        root.World.Destroy(root, 5f);
    });

    /// <summary>A crow: black body, wedge tail, grey beak, wings folded or spread.</summary>
    public static GameObject CrowFigure(World world, string name, GameObject parent, Vector3 at, float yaw, bool flying)
    {
        // The parent must not be null here, unlike in RatFigure, and the position is local to it.
        var crow = world.CreateObject(name, parent.Transform);
        crow.Transform.LocalPosition = at;
        crow.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = FigureParts.Pivot(crow, "Body", new Vector3(0f, 0.12f, 0f));
        FigureParts.Part(body, "Torso", Mesh.Sphere, Vector3.Zero, new Vector3(0.14f, 0.13f, 0.24f), feathers, gloss: 0.6f);
        FigureParts.Part(body, "Tail", Mesh.Cube, new Vector3(0f, 0.01f, 0.17f), new Vector3(0.08f, 0.015f, 0.14f), feathers, new Vector3(-15f, 0f, 0f), 0.6f);
        var head = FigureParts.Pivot(body, "Head", new Vector3(0f, 0.07f, -0.12f));
        FigureParts.Part(head, "Skull", Mesh.Sphere, Vector3.Zero, new Vector3(0.09f, 0.09f, 0.1f), feathers, gloss: 0.6f);
        FigureParts.Part(head, "Beak", Mesh.Cone, new Vector3(0f, -0.01f, -0.08f), new Vector3(0.03f, 0.08f, 0.03f), beak, new Vector3(-90f, 0f, 0f), 0.6f);
        FigureParts.Glow(head, "Eye", new Vector3(-0.035f, 0.015f, -0.03f), new Vector3(0.014f), new Color(0.5f, 0.4f, 0.1f));
        FigureParts.Glow(head, "Eye", new Vector3(0.035f, 0.015f, -0.03f), new Vector3(0.014f), new Color(0.5f, 0.4f, 0.1f));
        // Only a crow at rest gets legs. They hang from the root and not from Body, so they keep
        // still while the body rocks.
        if (!flying)
        {
            foreach (var x in new[] { -0.03f, 0.03f })
                FigureParts.Part(crow, "Leg", Mesh.Cylinder, new Vector3(x, 0.03f, 0f), new Vector3(0.008f, 0.03f, 0.008f), beak);
        }
        foreach (var (side, x) in new[] { ("WingL", -1f), ("WingR", 1f) })
        {
            // The sign in x mirrors the wing. Spread, the plate is 0.32 wide and centred 0.16 out,
            // so its inner edge meets the pivot and it beats from the shoulder; folded, it is a
            // thin slab against the torso.
            var wing = FigureParts.Pivot(body, side, new Vector3(x * 0.06f, 0.03f, 0f));
            FigureParts.Part(wing, "Feathers", Mesh.Cube, new Vector3(x * (flying ? 0.16f : 0.02f), 0f, 0.02f),
                flying ? new Vector3(0.32f, 0.012f, 0.16f) : new Vector3(0.03f, 0.08f, 0.2f), feathers, gloss: 0.5f);
        }
        if (flying)
        {
            var flap = crow.AddComponent<Animation>();
            // Left and right have opposite signs because the wings point opposite ways: -35 on the
            // left and 35 on the right both raise the tip. One beat takes 0.25 seconds, and the
            // last key equals the first so the loop is smooth.
            var beat = new AnimationClip("flap", 0.25f, WrapMode.Loop)
                .Euler("Body/WingL", (0f, new Vector3(0f, 0f, -35f)), (0.125f, new Vector3(0f, 0f, 35f)), (0.25f, new Vector3(0f, 0f, -35f)))
                .Euler("Body/WingR", (0f, new Vector3(0f, 0f, 35f)), (0.125f, new Vector3(0f, 0f, -35f)), (0.25f, new Vector3(0f, 0f, 35f)));
            flap.AddClip(beat);
            flap.DefaultClip = beat;
            flap.PlayAutomatically = true;
        }
        return crow;
    }

    private static void AddPerchStates(Animator a)
    {
        // Idle moves just the head, yet it also keys the body and wings at zero. Attack tilts
        // those same parts, up to 80 degrees for the wings, and the zero keys bring them back to
        // rest when the crow calms down.
        a.AddState("CrowIdle", new AnimationClip("CrowIdle", 2.4f, WrapMode.Loop)
            .Euler("Body", (0f, Vector3.Zero), (2.4f, Vector3.Zero))
            .Euler("Body/Head", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 40f, 0f)), (1.2f, new Vector3(0f, 40f, 0f)), (1.6f, new Vector3(0f, -35f, 0f)), (2.4f, Vector3.Zero))
            .Euler("Body/WingL", (0f, Vector3.Zero), (2.4f, Vector3.Zero))
            .Euler("Body/WingR", (0f, Vector3.Zero), (2.4f, Vector3.Zero)));
        // it throws itself at the bars, wings out, beak first
        a.AddState("Attack", new AnimationClip("Attack", 0.5f, WrapMode.Loop)
            .Euler("Body", (0f, Vector3.Zero), (0.15f, new Vector3(-25f, 0f, 0f)), (0.3f, new Vector3(10f, 0f, 0f)), (0.5f, Vector3.Zero))
            .Euler("Body/Head", (0f, Vector3.Zero), (0.15f, new Vector3(-30f, 0f, 0f)), (0.3f, new Vector3(20f, 0f, 0f)), (0.5f, Vector3.Zero))
            .Euler("Body/WingL", (0f, new Vector3(0f, 0f, -20f)), (0.15f, new Vector3(0f, 0f, -80f)), (0.5f, new Vector3(0f, 0f, -20f)))
            .Euler("Body/WingR", (0f, new Vector3(0f, 0f, 20f)), (0.15f, new Vector3(0f, 0f, 80f)), (0.5f, new Vector3(0f, 0f, 20f))));
    }

    private static void BuildRats(HouseContext kit, GameObject group)
    {
        var places = new[] { new Vector3(1.8f, Sewer, -9f), new Vector3(-1.8f, Sewer, 1f) };
        // One template serves both rats, as does the head object fetched next; neither belongs to
        // a single rat.
        var noise = NoiseTemplate(RatNoise, kit.Hagvor);
        var head = kit.Object(HousePlayer.HeadName);
        for (var i = 0; i < places.Length; i++)
        {
            // The names come out as Rat1 and Rat2, and the yaw of 0 and 120 degrees keeps them
            // from facing the same way.
            var (root, anim) = RatFigure(kit.World, "Rat" + (i + 1), group, places[i], i * 120f);
            var agent = root.AddComponent<NavMeshAgent>();
            // The small radius and height fit the agent to a rat-sized body, and the starting
            // speed is read from the controller so the figure is kept in one place.
            agent.Radius = 0.12f;
            agent.Height = 0.2f;
            agent.Speed = ratController.RunSpeed;
            agent.Acceleration = 20f;
            agent.AngularSpeed = 500f;
            agent.StoppingDistance = 0.2f;
            agent.AvoidedByOthers = false;
            // The agent moves the rat, so the body is kinematic and physics does not push it
            // around.
            FigureParts.Kinematic(root);
            FigureParts.Source(root, 10f);
            var rat = root.AddComponent<ratController>();
            rat.wanderRadius = 6f;
            rat.waitingTimer = 2f;
            // The animator is on the inner RatAnim object and not on the root: the agent moves the
            // root while the clips move the parts below it.
            rat.ratAnim = anim.Required<Animator>();
            rat.agent = agent;
            // The target begins as the rat's own transform, not the player.
            rat.target = root.Transform;
            rat.ratNoise = kit.CreatureSounds.Squeak("ratSqueak", 1800f);
            var teeth = kit.World.CreateObject("RatBite", root.Transform);
            teeth.Layer = GameLayers.IgnoreRaycast;
            var box = teeth.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // The box reaches 0.225 ahead of and behind the middle, enough to take in the nose at
            // Z -0.2 but not the end of the tail. The controller and the bite work with this same
            // object, so resizing it affects both.
            box.Center = new Vector3(0f, 0.08f, 0f);
            box.Size = new Vector3(0.3f, 0.2f, 0.45f);
            rat.boxCol = box;
            FigureParts.Source(teeth, 12f);
            var bite = teeth.AddComponent<ratBite>();
            bite.playerAnim = head;
            bite.noiseobject = noise;
            bite.gameController = kit.GameController;
            bite.ratController = root;
            bite.noiseDropPoint = root.Transform;
            bite.ratNoise = kit.CreatureSounds.Squeak("ratBite", 2400f);
            bite.ratNoise2 = kit.CreatureSounds.Squeak("ratFlee", 1500f);
        }
    }

    /// <summary>A rat: a long grey body, a pointed snout, pink ears and a long pink tail; states "Idle" and "Run".</summary>
    public static (GameObject Root, GameObject Anim) RatFigure(World world, string name, GameObject? parent, Vector3 feet, float yaw)
    {
        // Parent may be null. The position and rotation set next are world values, so they hold
        // wherever the parent stands.
        var root = world.CreateObject(name, parent?.Transform);
        root.Transform.Position = feet;
        root.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var anim = FigureParts.Pivot(root, "RatAnim", Vector3.Zero);
        var body = FigureParts.Pivot(anim, "Body", new Vector3(0f, 0.07f, 0f));
        FigureParts.Part(body, "Torso", Mesh.Sphere, Vector3.Zero, new Vector3(0.11f, 0.09f, 0.24f), fur, gloss: 0.3f);
        FigureParts.Part(body, "Snout", Mesh.Cone, new Vector3(0f, 0f, -0.15f), new Vector3(0.07f, 0.1f, 0.07f), fur, new Vector3(-90f, 0f, 0f), 0.3f);
        FigureParts.Part(body, "Nose", Mesh.Sphere, new Vector3(0f, 0f, -0.2f), new Vector3(0.015f), pink);
        FigureParts.Part(body, "EarL", Mesh.Sphere, new Vector3(-0.03f, 0.05f, -0.1f), new Vector3(0.035f, 0.035f, 0.01f), pink);
        FigureParts.Part(body, "EarR", Mesh.Sphere, new Vector3(0.03f, 0.05f, -0.1f), new Vector3(0.035f, 0.035f, 0.01f), pink);
        FigureParts.Glow(body, "EyeL", new Vector3(-0.025f, 0.02f, -0.14f), new Vector3(0.01f), new Color(0.4f, 0.05f, 0.05f));
        FigureParts.Glow(body, "EyeR", new Vector3(0.025f, 0.02f, -0.14f), new Vector3(0.01f), new Color(0.4f, 0.05f, 0.05f));
        // The pivot is at the rump with the tail reaching back from it, so a turn wags it from its
        // root. The mesh inside has the same name; the path Body/Tail in the clips means this
        // pivot.
        var tail = FigureParts.Pivot(body, "Tail", new Vector3(0f, -0.01f, 0.12f));
        FigureParts.Part(tail, "Tail", Mesh.Capsule, new Vector3(0f, 0f, 0.12f), new Vector3(0.012f, 0.13f, 0.012f), pink, new Vector3(90f, 0f, 0f));
        var states = anim.AddComponent<Animator>();
        // Position keys replace the body's local position, so both states repeat its resting
        // height of 0.07. If the pivot's height changes, these keys have to follow.
        states.AddState("Idle", new AnimationClip("Idle", 1.6f, WrapMode.Loop)
            .Position("Body", (0f, new Vector3(0f, 0.07f, 0f)), (0.8f, new Vector3(0f, 0.075f, 0f)), (1.6f, new Vector3(0f, 0.07f, 0f)))
            .Euler("Body/Tail", (0f, new Vector3(0f, -20f, 0f)), (0.8f, new Vector3(0f, 20f, 0f)), (1.6f, new Vector3(0f, -20f, 0f))));
        states.AddState("Run", new AnimationClip("Run", 0.2f, WrapMode.Loop)
            .Position("Body", (0f, new Vector3(0f, 0.07f, 0f)), (0.1f, new Vector3(0f, 0.1f, 0f)), (0.2f, new Vector3(0f, 0.07f, 0f)))
            .Euler("Body/Tail", (0f, new Vector3(5f, -8f, 0f)), (0.1f, new Vector3(-5f, 8f, 0f)), (0.2f, new Vector3(5f, -8f, 0f))));
        return (root, anim);
    }

    private static void BuildBats(HouseContext kit, GameObject group)
    {
        // the attic's flock: the player coming up the attic stair sends it up (its volume is the ladders')
        Flock(kit, group, Bats, new Vector3(5.2f, Attic + 2.7f, -4.2f), 0f, 1f);

        // the torture room's, under the rotten boards of the store above: the boards crashing onto its floor send it
        // up (they are tagged "floor"), and it scatters east into the room, a little smaller than the attic's
        var (x0, x1, z0, z1) = GroundFloor.FallFloorHole;
        // The centre of the hole in the floor above, taken down to the cellar floor, where the
        // boards land.
        var middle = new Vector3((x0 + x1) / 2f, Cellar, (z0 + z1) / 2f);
        // The flock hangs 1 beyond the hole's low Z edge. Its burst ends on average near (-4, 4.5)
        // in local X and Z; turned by 132 degrees that becomes about (6, 0), straight along +X,
        // and the scale of 0.6 shortens it to about 3.6.
        var bats = Flock(kit, group, TortureBats, new Vector3(middle.X, CellarCeiling - 0.35f, z0 - 1f), 132f, 0.6f);
        // Reaches 0.6 past the hole on each side and from the floor up to 0.6, so boards that land
        // a little off are still noticed.
        var floor = kit.Sensor(BatsFloor, group, middle + new Vector3(0f, 0.3f, 0f), new Vector3(x1 - x0 + 1.2f, 0.6f, z1 - z0 + 1.2f));
        var trigger = floor.AddComponent<TriggerBats>();
        trigger.bats = bats;
        trigger.triggerHolder = floor;
    }

    /// <summary>Bats hanging at <paramref name="roost"/>, off until something sends them up; they scatter and are gone 2 s later.</summary>
    private static GameObject Flock(HouseContext kit, GameObject group, string name, Vector3 roost, float yaw, float size)
    {
        var bats = FigureParts.Pivot(group, name, roost, new Vector3(0f, yaw, 0f));
        // Scaling the parent shrinks the bats and their flight path together.
        bats.Transform.LocalScale = new Vector3(size);
        var burst = new AnimationClip("batsBurst", 2f);
        // Each bat gets its own track in the one clip. Bats start in a ring of radius 0.3 at three
        // heights and all finish at 2 seconds, but reach the middle key between 0.4 and 0.8, so
        // they do not move as a block. Bat1 goes from (0.3, 0, 0) through (0.4, -0.6, 1.5) to
        // about (-2.65, -0.3, 6.18).
        for (var i = 0; i < 9; i++)
        {
            var bat = BatFigure(kit.World, "Bat" + (i + 1), bats);
            var a = i * 2.4f;
            var start = new Vector3(MathF.Cos(a) * 0.3f, -0.1f * (i % 3), MathF.Sin(a) * 0.3f);
            var mid = new Vector3(MathF.Cos(a) * 1.6f - 1.2f, -0.6f - 0.2f * (i % 2), MathF.Sin(a) * 1.2f + 1.5f);
            var end = new Vector3(MathF.Cos(a + 1f) * 2.5f - 4f, -0.3f, MathF.Sin(a + 1f) * 2f + 4.5f);
            // The bat's name is its path in the clip, so names within a flock must differ or two
            // tracks would drive one bat.
            burst.Position(bat.Name, (0f, start), (0.4f + i * 0.05f, mid), (2f, end));
        }
        var clips = bats.AddComponent<Animation>();
        clips.AddClip(burst);
        clips.DefaultClip = burst;
        // With the flock inactive nothing plays yet. Switching it on is enough to start the burst,
        // and the wing sound below is its child and comes on with it.
        clips.PlayAutomatically = true;
        var flutter = kit.SoundObject(name + "Sound", bats, kit.CreatureSounds.Wings("batWings", 14f), 0.9f, maxDistance: 20f);
        flutter.SetActive(true);
        bats.SetActive(false);
        // The keeper sits beside the flock, not inside it: a component on the inactive flock would
        // not run until the bats were already out.
        var keeper = kit.Group(name + "Keeper", group);
        keeper.AddComponent<destroyBats>().bats = bats;
        return bats;
    }

    /// <summary>A bat: a small furry body and two leathery wings that beat fast.</summary>
    public static GameObject BatFigure(World world, string name, GameObject parent)
    {
        var bat = world.CreateObject(name, parent.Transform);
        FigureParts.Part(bat, "Body", Mesh.Sphere, Vector3.Zero, new Vector3(0.06f, 0.05f, 0.1f), new Color(0.08f, 0.06f, 0.05f));
        FigureParts.Glow(bat, "Eyes", new Vector3(0f, 0.015f, -0.05f), new Vector3(0.03f, 0.008f, 0.008f), new Color(0.5f, 0.1f, 0.05f));
        foreach (var (side, x) in new[] { ("WingL", -1f), ("WingR", 1f) })
        {
            // The skin is 0.2 wide and centred 0.1 out, so its inner edge lies on this pivot and
            // the wing turns at the body.
            var wing = FigureParts.Pivot(bat, side, new Vector3(x * 0.025f, 0f, 0f));
            FigureParts.Part(wing, "Skin", Mesh.Cube, new Vector3(x * 0.1f, 0f, 0.01f), new Vector3(0.2f, 0.005f, 0.1f), new Color(0.12f, 0.08f, 0.07f));
        }
        var flap = bat.AddComponent<Animation>();
        // A beat lasts 0.12 seconds, about eight a second. It turns the wing pivots alone, leaving
        // the bat's own position to the flock's burst clip.
        var beat = new AnimationClip("batFlap", 0.12f, WrapMode.Loop)
            .Euler("WingL", (0f, new Vector3(0f, 0f, -45f)), (0.06f, new Vector3(0f, 0f, 45f)), (0.12f, new Vector3(0f, 0f, -45f)))
            .Euler("WingR", (0f, new Vector3(0f, 0f, 45f)), (0.06f, new Vector3(0f, 0f, -45f)), (0.12f, new Vector3(0f, 0f, 45f)));
        flap.AddClip(beat);
        flap.DefaultClip = beat;
        flap.PlayAutomatically = true;
        return bat;
    }
}
