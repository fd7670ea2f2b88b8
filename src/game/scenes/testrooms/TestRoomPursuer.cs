/*
 * Sets up the pursuer's part of the test room in one pass: Build creates the objects, hangs
 * behaviour components on them and wires these to each other, and the components do the work
 * afterwards. The order in Build matters, since later steps find earlier objects by name: the
 * player body and the numbered Nav points must exist before Brain, and Movers looks up the player
 * too. The pursuer's root object is the shared thread, passed to the wardrobe and to the trigger
 * volumes. An object named "Canvas" must already be in the world, because the wardrobe's button is
 * put on it.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>
/// The additional pursuer, which only the test room keeps: a gaunt, hooded figure in a butcher's apron with a cleaver,
/// walking nineteen waypoints over the room, the corridor with its two old doors, and the hall beyond the corridor's
/// end. Stepping into the hall, the player is seen and bats burst from the rafters; a wardrobe by the hall's far
/// wall hides him (O opens it again). A crawler and a rolling thing also live in the hall, and a head flies past
/// five seconds in.
/// </summary>
public static class TestRoomPursuer
{
    public const string Maniac = "Maniac";
    public const string Hall = "PursuerHall";
    public const string BatsEntry = "BatsTrigger";
    public const string WardrobeInside = "WardrobeInside";
    public const string WardrobeDoorV = "WardrobeDoorV";
    public const string WardrobeDoorH = "WardrobeDoorH";
    public const string WardrobeButton = "WardrobeButton";
    public const string Bats = "Bats";

    /// <summary>
    /// The hall's inner bounds, from which its floor, ceiling and walls are computed: 15.8 long in
    /// x, centred on 19.1, and 16 deep in z. The crates, lamps, volumes and waypoints use fixed
    /// coordinates, so they do not follow when these bounds change.
    /// </summary>
    private const float X0 = 11.2f, X1 = 27f, Z0 = -8f, Z1 = 8f, Height = 3.2f;

    /// <summary>
    /// Brain reads exactly nineteen entries by index, so a shorter list throws there and an extra
    /// one becomes a Nav object that the pursuer is never given. The order decides the numbering:
    /// the first entry becomes Nav1, which is both the spawn point and the first target.
    /// </summary>
    private static readonly Vector3[] waypoints =
    {
        new(14f, 0f, -4f), new(20f, 0f, 0f), new(24.5f, 0f, 5f), new(8f, 0f, 0f), new(2.5f, 0f, 1f), new(17f, 0f, 5.5f), new(24f, 0f, -5.5f),
        new(13.5f, 0f, 4f), new(19f, 0f, -6f), new(25.5f, 0f, -1f), new(0.5f, 0f, 2.6f), new(3.5f, 0f, -1.5f), new(6.5f, 0f, 0.5f),
        new(10f, 0f, 0f), new(15.5f, 0f, 0f), new(21.5f, 0f, 3f), new(22f, 0f, -2.5f), new(12.5f, 0f, -6.5f), new(18f, 0f, 7f),
    };

    private static readonly Color apron = new(0.45f, 0.4f, 0.33f);
    private static readonly Color stain = new(0.35f, 0.04f, 0.03f);
    private static readonly Color cloth = new(0.12f, 0.12f, 0.13f);
    private static readonly Color sack = new(0.46f, 0.38f, 0.26f);
    private static readonly Color skin = new(0.6f, 0.52f, 0.46f);
    private static readonly Color steel = new(0.6f, 0.62f, 0.64f);

    public static void Build(World world, Transform room, GameObject camera)
    {
        var sounds = new CreatureSounds(world.Assets);
        // The body comes first because Brain and Movers fetch it from the world by its name, not
        // through this variable.
        var player = PlayerBody(world, camera);
        HallAndFloors(world, room);
        // Names count from 1 while the array counts from 0, so Nav1 stands at waypoints[0] and
        // Nav19 at waypoints[18]. Brain rebuilds the same names to find them.
        for (var k = 1; k <= waypoints.Length; k++)
            world.CreateObject("Nav" + k, room).At(waypoints[k - 1]);

        var (maniac, anim, head, hand) = Figure(world, room, waypoints[0]);
        var brain = Brain(world, maniac, anim, head, hand, sounds);

        var bats = BatsAbove(world, room, sounds);
        var wardrobe = Wardrobe(world, room, maniac, player, sounds);
        // Needs the finished bats and pursuer, since the volumes are handed both objects directly.
        Triggers(world, room, maniac, bats);
        Movers(world, room);
        Music(world, room, sounds);
        Heads(world, room);
        TestRoomGallery.Build(world, room);
        _ = brain;
        _ = wardrobe;
    }

    /// <summary>The "Player" under the view: a body the rays hit and the volumes notice. It has no first-person controller.</summary>
    private static GameObject PlayerBody(World world, GameObject camera)
    {
        var body = world.CreateObject(ObjectNames.Player);
        body.Tag = Tags.Player;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f;
        // Half the height, so the capsule's bottom lies at the body's origin and the origin marks
        // the feet.
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        FigureParts.Kinematic(body);
        body.AddComponent<TestRoomBody>().view = camera.Transform;
        // Places the body under the camera at once, before the first Update of TestRoomBody moves
        // it. The 1.6 repeats that component's default eyeHeight, and if the two differ the body
        // jumps on its first update.
        body.Transform.Position = camera.Transform.Position - new Vector3(0f, 1.6f, 0f);
        return body;
    }

    /// <summary>
    /// What is walked on and what is seen are separate objects: Floor makes colliders that are not
    /// drawn, and Box makes drawn cubes without a collider. The hall's ground therefore appears
    /// twice, as HallWalk and as HallFloor, with the same centre and size, and both must be changed
    /// together.
    /// </summary>
    private static void HallAndFloors(World world, Transform room)
    {
        // The hall object stays unmoved, and the pieces below are given their full coordinates
        // instead of offsets from it.
        var hall = world.CreateObject(Hall, room);
        // the walkable floors: the room, the corridor, the hall
        Floor(world, hall, "RoomWalk", new Vector3(0f, -0.1f, 0f), new Vector3(9.8f, 0.2f, 7.8f));
        Floor(world, hall, "CorridorWalk", new Vector3(8.1f, -0.1f, 0f), new Vector3(6f, 0.2f, 2.9f));
        // Centre -0.1 with a thickness of 0.2 puts the top face at y = 0, the height at which the
        // waypoints and the figures' feet are set.
        Floor(world, hall, "HallWalk", new Vector3((X0 + X1) / 2f, -0.1f, 0f), new Vector3(X1 - X0, 0.2f, Z1 - Z0));
        Box(world, hall, "HallFloor", new Vector3((X0 + X1) / 2f, -0.1f, 0f), new Vector3(X1 - X0, 0.2f, Z1 - Z0), Color.White, "boards");
        Box(world, hall, "HallCeiling", new Vector3((X0 + X1) / 2f, Height + 0.1f, 0f), new Vector3(X1 - X0, 0.2f, Z1 - Z0), new Color(0.5f, 0.48f, 0.45f), "plaster");
        Box(world, hall, "HallWallN", new Vector3((X0 + X1) / 2f, Height / 2f, Z0 - 0.1f), new Vector3(X1 - X0, Height, 0.2f), new Color(0.7f, 0.66f, 0.6f), "wallpaper");
        Box(world, hall, "HallWallS", new Vector3((X0 + X1) / 2f, Height / 2f, Z1 + 0.1f), new Vector3(X1 - X0, Height, 0.2f), new Color(0.7f, 0.66f, 0.6f), "wallpaper");
        Box(world, hall, "HallWallE", new Vector3(X1 + 0.1f, Height / 2f, 0f), new Vector3(0.2f, Height, Z1 - Z0), new Color(0.6f, 0.6f, 0.6f), "brick");
        // The west wall is built in two halves to leave the way in from the corridor. This one
        // runs from z = -8 to -1.7 (centre -4.85, length 6.3) and its partner from 1.7 to 8, which
        // leaves an opening 3.4 wide.
        Box(world, hall, "HallWallWN", new Vector3(X0 - 0.1f, Height / 2f, (Z0 - 1.7f) / 2f), new Vector3(0.2f, Height, -1.7f - Z0), new Color(0.6f, 0.6f, 0.6f), "brick");
        Box(world, hall, "HallWallWS", new Vector3(X0 - 0.1f, Height / 2f, (Z1 + 1.7f) / 2f), new Vector3(0.2f, Height, Z1 - 1.7f), new Color(0.6f, 0.6f, 0.6f), "brick");
        // a few crates for cover, solid so the pursuer's eyes stop at them
        foreach (var (x, z) in new[] { (16f, -2.5f), (21f, 2.5f), (23f, -1f) })
        {
            var crate = Box(world, hall, "HallCrate", new Vector3(x, 0.6f, z), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.7f, 0.6f, 0.45f), "boards");
            // Box adds no collider, so it is added here; without it a crate would be only a
            // picture to rays.
            crate.AddComponent<BoxCollider>();
        }
        foreach (var (x, z) in new[] { (15f, -3f), (22f, 3f) })
        {
            var lamp = world.CreateObject("HallLamp", hall.Transform).At(new Vector3(x, 2.9f, z));
            var l = lamp.AddComponent<Light>();
            l.Color = new Color(1f, 0.7f, 0.45f);
            l.Intensity = 1.3f;
            l.Range = 10f;
        }
    }

    /// <summary>
    /// A walkable slab without a renderer. Its dimensions go into the collider's size and not into
    /// the object's scale, unlike in Box.
    /// </summary>
    private static void Floor(World world, GameObject parent, string name, Vector3 at, Vector3 size)
    {
        var go = world.CreateObject(name, parent.Transform).At(at);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Walkable = true;
    }

    private static GameObject Box(World world, GameObject parent, string name, Vector3 at, Vector3 size, Color color, string texture)
    {
        var go = world.CreateObject(name, parent.Transform).At(at);
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        // Marked static because these cubes stay where they are put. A caller that moves one must
        // clear the flag, as the wardrobe's Leaf does for its board.
        r.Static = true;
        r.Material = new Material(color, new Texture(texture));
        return go;
    }

    /// <summary>
    /// Fills in the references that AIfollow works with: the player, the route, the rays, the body
    /// parts and the two sound holders. The pursuer must already have its NavMeshAgent, which
    /// Figure adds, because it is fetched here as required.
    /// </summary>
    private static AIfollow Brain(World world, GameObject maniac, GameObject anim, GameObject head, GameObject hand, CreatureSounds sounds)
    {
        var brain = maniac.AddComponent<AIfollow>();
        brain.animationHolder = anim;
        brain.player = world.Named(ObjectNames.Player);
        // Looks the points up by name across the whole world, so no other object may be called
        // Nav1 to Nav19.
        var navs = Enumerable.Range(1, waypoints.Length).Select(k => world.Named("Nav" + k).Transform).ToArray();
        (brain.nav1, brain.nav2, brain.nav3, brain.nav4, brain.nav5, brain.nav6, brain.nav7, brain.nav8, brain.nav9, brain.nav10) =
            (navs[0], navs[1], navs[2], navs[3], navs[4], navs[5], navs[6], navs[7], navs[8], navs[9]);
        (brain.nav11, brain.nav12, brain.nav13, brain.nav14, brain.nav15, brain.nav16, brain.nav17, brain.nav18, brain.nav19) =
            (navs[10], navs[11], navs[12], navs[13], navs[14], navs[15], navs[16], navs[17], navs[18]);
        // The figure was placed on this same point, so it starts out already standing at its first
        // target.
        brain.target = navs[0];
        brain.navComponent = maniac.Required<NavMeshAgent>();
        brain.seeRange = 22f;
        // it stops 4.5 from whom it follows: its strike must reach past that
        brain.attackRange = 5f;
        brain.RobotRotatespeed = 4f;
        // Both ray origins are children of the head and turn with it. They sit at z = -0.2, in
        // front of the hood, because the figure's face looks along -Z.
        brain.yellowRay1 = RayFrom(head, "YellowRay1", new Vector3(0f, 0.05f, -0.2f), 0f);
        brain.yellowRay2 = RayFrom(head, "YellowRay2", new Vector3(0f, -0.3f, -0.2f), 4f);
        brain.yellowRayLenght = 14f;
        brain.monsterHeadAnim = head;
        brain.monsterHand = hand;
        // In spite of its name this object holds no hand: it groups the two glowing eyes on the
        // head, so that one switch shows or hides both. It starts hidden and is handed to the
        // brain as maniacHandSmash.
        var eyes = FigureParts.Pivot(head, "ManiacHandSmash", Vector3.Zero);
        FigureParts.Glow(eyes, "EyeL", new Vector3(-0.05f, 0.04f, -0.14f), new Vector3(0.03f, 0.02f, 0.02f), new Color(1f, 0.1f, 0.05f));
        FigureParts.Glow(eyes, "EyeR", new Vector3(0.05f, 0.04f, -0.14f), new Vector3(0.03f, 0.02f, 0.02f), new Color(1f, 0.1f, 0.05f));
        eyes.SetActive(false);
        brain.maniacHandSmash = eyes;
        brain.maniacFootstepsWalk = sounds.Steps("maniacWalk", 0.55f);
        brain.maniacFootstepsFollow = sounds.Steps("maniacRun", 0.3f);
        // Breath and scream get a child object and a source each, because the brain holds them as
        // two separate sound holders. At is given a full position even for a child, hence the
        // pursuer's own position plus 1.8 upwards.
        var breath = world.CreateObject("ManiacBreath", maniac.Transform).At(maniac.Transform.Position + new Vector3(0f, 1.8f, 0f));
        FigureParts.Source(breath, 12f).Loop = true;
        var b = breath.AddComponent<maniacBreath>();
        b.breathSlow = sounds.Breath("maniacBreathSlow", 3.2f, 71);
        b.breathFast = sounds.Breath("maniacBreathFast", 1.1f, 73);
        b.hurt = sounds.Scream("maniacHurt");
        b.freezed = sounds.Breath("maniacFrozen", 0.8f, 75);
        brain.breathSoundHolder = breath;
        var voice = world.CreateObject("ManiacScream", maniac.Transform).At(maniac.Transform.Position + new Vector3(0f, 1.8f, 0f));
        FigureParts.Source(voice, 30f);
        var scream = voice.AddComponent<maniacScream>();
        scream.seePlayerSound = sounds.Scream("maniacSee");
        scream.hitSword = sounds.Clang("maniacBlade");
        scream.scream = sounds.Scream("maniacScream");
        brain.screamSoundHolder = voice;
        return brain;
    }

    /// <summary>
    /// The pitch is negated before it becomes the X angle, so a pitch of 4 turns the pivot by -4
    /// degrees.
    /// </summary>
    private static GameObject RayFrom(GameObject head, string name, Vector3 at, float pitch) => FigureParts.Pivot(head, name, at, new Vector3(-pitch, 0f, 0f));

    /// <summary>The pursuer at its feet: tall and thin, hooded in sacking, a stained apron, a cleaver in its right hand.</summary>
    public static (GameObject Root, GameObject Anim, GameObject Head, GameObject Hand) Figure(World world, Transform parent, Vector3 feet)
    {
        var root = world.CreateObject(Maniac, parent).At(feet);
        // The tag is taken from teleportAwayTrigger's own constant, so that the figure and the
        // volume that deals with it cannot drift apart.
        root.Tag = teleportAwayTrigger.ManiacTag;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 2f;
        // Capsule and agent are both 2 high with a radius of 0.3. With its centre at 1 the capsule
        // starts at the feet, where the root stands.
        capsule.Center = new Vector3(0f, 1f, 0f);
        FigureParts.Kinematic(root);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Height = 2f;
        agent.Speed = 3.8f;
        agent.AngularSpeed = 300f;
        agent.Acceleration = 12f;
        agent.StoppingDistance = 0.8f;
        FigureParts.Source(root, 25f);

        // The visible body hangs on this pivot, apart from the root that carries the agent and the
        // collider, so the clips pose the limbs while the agent moves the whole. The clips address
        // parts by path from here, such as "Body/Spine/ArmR", so renaming or regrouping a pivot
        // breaks them.
        var anim = FigureParts.Pivot(root, "ManiacAnim", Vector3.Zero);
        // Hip height. The boots hang 1 below it and are 0.09 high, so their soles end at 1.05 - 1
        // - 0.045 = 0.005, just above the floor.
        var body = FigureParts.Pivot(anim, "Body", new Vector3(0f, 1.05f, 0f));
        FigureParts.Part(body, "Hips", Mesh.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.12f, 0.24f), cloth);
        var spine = FigureParts.Pivot(body, "Spine", new Vector3(0f, 0.1f, 0f), new Vector3(-8f, 0f, 0f));
        FigureParts.Part(spine, "Chest", Mesh.Capsule, new Vector3(0f, 0.35f, 0f), new Vector3(0.34f, 0.3f, 0.22f), cloth);
        FigureParts.Part(spine, "Apron", Mesh.Cube, new Vector3(0f, 0.1f, -0.12f), new Vector3(0.32f, 0.9f, 0.02f), apron);
        FigureParts.Part(spine, "Blood", Mesh.Cube, new Vector3(0.04f, 0.15f, -0.131f), new Vector3(0.16f, 0.3f, 0.005f), stain);
        var neck = FigureParts.Pivot(spine, "Neck", new Vector3(0f, 0.7f, 0f));
        var head = FigureParts.Pivot(neck, "ManiacHead", new Vector3(0f, 0.14f, 0f));
        FigureParts.Part(head, "Hood", Mesh.Sphere, Vector3.Zero, new Vector3(0.26f, 0.32f, 0.27f), sack);
        FigureParts.Part(head, "Stitches", Mesh.Cube, new Vector3(0f, -0.08f, -0.13f), new Vector3(0.12f, 0.01f, 0.01f), stain);
        FigureParts.Part(head, "Holes", Mesh.Sphere, new Vector3(0f, 0.04f, -0.12f), new Vector3(0.16f, 0.04f, 0.03f), new Color(0.02f, 0.02f, 0.02f));
        FigureParts.Part(head, "Rope", Mesh.Cylinder, new Vector3(0f, -0.14f, 0f), new Vector3(0.2f, 0.02f, 0.2f), new Color(0.3f, 0.25f, 0.15f));
        var headClips = head.AddComponent<Animation>();
        // The first and last keys are both zero, so the loop closes without a jerk. The roll to 18
        // degrees takes only 0.4 s and the return much longer, which makes it a twitch. The clip
        // is only added here, not started.
        headClips.AddClip(new AnimationClip("ManiacHeadAnim", 3f, WrapMode.Loop)
            .Euler("", (0f, Vector3.Zero), (0.4f, new Vector3(0f, 0f, 18f)), (0.5f, new Vector3(0f, 0f, 12f)), (1.8f, new Vector3(5f, -15f, 8f)), (3f, Vector3.Zero)));
        GameObject? hand = null;
        foreach (var (side, x) in new[] { ("ArmL", -0.22f), ("ArmR", 0.22f) })
        {
            var arm = FigureParts.Pivot(spine, side, new Vector3(x, 0.62f, 0f));
            FigureParts.Part(arm, "Sleeve", Mesh.Capsule, new Vector3(0f, -0.32f, 0f), new Vector3(0.09f, 0.32f, 0.09f), cloth);
            // Only the right fist gets the name ManiacHand, the cleaver and the reach box, and
            // only it is returned as the hand.
            var fist = FigureParts.Pivot(arm, side == "ArmR" ? "ManiacHand" : "Hand", new Vector3(0f, -0.7f, 0f));
            FigureParts.Part(fist, "Fist", Mesh.Sphere, Vector3.Zero, new Vector3(0.09f), skin);
            if (side == "ArmR")
            {
                FigureParts.Part(fist, "Handle", Mesh.Cylinder, new Vector3(0f, 0f, -0.05f), new Vector3(0.03f, 0.08f, 0.03f), new Color(0.2f, 0.12f, 0.07f), new Vector3(90f, 0f, 0f));
                FigureParts.Part(fist, "Cleaver", Mesh.Cube, new Vector3(0f, -0.06f, -0.22f), new Vector3(0.01f, 0.14f, 0.24f), steel, gloss: 0.9f);
                // A trigger box that follows the fist through the attack clip. It runs from z =
                // -0.05 to -0.35 and so encloses the cleaver, whose blade lies between -0.10 and
                // -0.34; if the blade is resized, this box has to follow.
                var reach = fist.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Center = new Vector3(0f, -0.06f, -0.2f);
                reach.Size = new Vector3(0.1f, 0.2f, 0.3f);
                hand = fist;
            }
        }
        foreach (var (side, x) in new[] { ("LegL", -0.11f), ("LegR", 0.11f) })
        {
            var leg = FigureParts.Pivot(body, side, new Vector3(x, 0f, 0f));
            FigureParts.Part(leg, "Trouser", Mesh.Capsule, new Vector3(0f, -0.5f, 0f), new Vector3(0.11f, 0.5f, 0.11f), cloth);
            FigureParts.Part(leg, "Boot", Mesh.Cube, new Vector3(0f, -1f, -0.05f), new Vector3(0.12f, 0.09f, 0.26f), new Color(0.08f, 0.06f, 0.05f));
        }
        AddClips(anim.AddComponent<Animation>());
        // The hand is set only in the ArmR pass above. If that side is renamed in the list but not
        // in the comparisons, this throws while the scene is being built.
        return (root, anim, head, hand ?? throw new InvalidOperationException("the pursuer has no right hand"));
    }

    /// <summary>
    /// Adds the four body clips: Walk, idle, attack and hurt. In attack the arm and the spine share
    /// their key times, up at 0.35 s and down at 0.55 s, so the blow itself takes 0.2 s and the
    /// body leans into it; move the keys of both together.
    /// </summary>
    private static void AddClips(Animation a)
    {
        // These rest poses repeat the pivots' positions and angles from Figure. A joint moved
        // there must be moved here as well, or the clips will pose it from the old place.
        var rig = new PoseRig()
            .Rest("Body", new Vector3(0f, 1.05f, 0f))
            .Rest("Body/Spine", new Vector3(0f, 0.1f, 0f), new Vector3(-8f, 0f, 0f))
            .Rest("Body/Spine/ArmL", new Vector3(-0.22f, 0.62f, 0f))
            .Rest("Body/Spine/ArmR", new Vector3(0.22f, 0.62f, 0f))
            .Rest("Body/LegL", new Vector3(-0.11f, 0f, 0f))
            .Rest("Body/LegR", new Vector3(0.11f, 0f, 0f));
        var legSwing = new Vector3(28f, 0f, 0f);
        var armSwing = new Vector3(22f, 0f, 0f);
        // One cycle is two steps. Each arm swings against the leg of its own side, and the body
        // rises by 0.04 at 0.25 s and 0.75 s, once for each step. The right arm's range works out
        // as -8.8 - 15 = -23.8 to 8.8 - 15 = -6.2 degrees, always held to one side of its rest.
        a.AddClip(rig.Clip("Walk", 1f, WrapMode.Loop,
            rig.Swing("Body/LegL", 1f, -legSwing, legSwing),
            rig.Swing("Body/LegR", 1f, legSwing, -legSwing),
            rig.Swing("Body/Spine/ArmL", 1f, armSwing, -armSwing),
            // the cleaver arm hangs heavy and swings less
            rig.Swing("Body/Spine/ArmR", 1f, -armSwing * 0.4f + new Vector3(-15f, 0f, 0f), armSwing * 0.4f + new Vector3(-15f, 0f, 0f)),
            rig.Move("Body", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.04f, 0f)), (0.5f, Vector3.Zero), (0.75f, new Vector3(0f, 0.04f, 0f)), (1f, Vector3.Zero))));
        a.AddClip(rig.Clip("idle", 3f, WrapMode.Loop,
            rig.Swing("Body/Spine", 3f, Vector3.Zero, new Vector3(4f, 0f, 2f)),
            rig.Swing("Body/Spine/ArmR", 3f, new Vector3(-10f, 0f, 0f), new Vector3(-16f, 0f, 4f))));
        // the cleaver comes up over the shoulder and down
        a.AddClip(rig.Clip("attack", 0.9f, WrapMode.Loop,
            rig.Turn("Body/Spine/ArmR", (0f, Vector3.Zero), (0.35f, new Vector3(-170f, 0f, -20f)), (0.55f, new Vector3(-20f, 0f, 0f)), (0.9f, Vector3.Zero)),
            rig.Turn("Body/Spine", (0f, Vector3.Zero), (0.35f, new Vector3(8f, 0f, 0f)), (0.55f, new Vector3(-25f, 0f, 0f)), (0.9f, Vector3.Zero))));
        // Plays once, unlike the other three, and its last keys return to zero at 2 s, so the
        // figure ends in its rest pose.
        a.AddClip(rig.Clip("hurt", 2f, WrapMode.Once,
            rig.Turn("Body/Spine", (0f, Vector3.Zero), (0.2f, new Vector3(20f, 0f, 10f)), (1.5f, new Vector3(25f, 0f, 5f)), (2f, Vector3.Zero)),
            rig.Turn("Body/Spine/ArmL", (0f, Vector3.Zero), (0.2f, new Vector3(-60f, 0f, -20f)), (2f, Vector3.Zero))));
    }

    private static GameObject BatsAbove(World world, Transform room, CreatureSounds sounds)
    {
        var roost = new Vector3(13.5f, 2.9f, 0f);
        var bats = world.CreateObject(Bats, room).At(roost);
        // One clip moves the whole swarm: it holds a separate position track for each bat, found
        // by the bat's name under the parent. The names must therefore stay distinct.
        var burst = new AnimationClip("batsBurst", 2f);
        for (var i = 0; i < 8; i++)
        {
            var bat = CreaturesSmall.BatFigure(world, "Bat" + (i + 1), bats);
            var a = i * 0.8f;
            // Three keys per bat, as offsets from the roost. The first bat starts at (0, 0, -0.8),
            // is at (-1.5, -0.8, 1.2) after 0.5 s and ends at (-5, -0.4, 0). Later bats turn later
            // and fly further: the eighth has its middle key at 0.78 s and ends at x = -7.1. From
            // the roost at x = 13.5 that carries them west out of the hall and into the corridor.
            burst.Position(bat.Name, (0f, new Vector3(0f, -0.1f * (i % 3), 0.2f * (i - 4))),
                (0.5f + i * 0.04f, new Vector3(-1.5f - i * 0.2f, -0.8f + MathF.Sin(a) * 0.3f, MathF.Cos(a) * 1.2f)),
                (2f, new Vector3(-5f - i * 0.3f, -0.4f, MathF.Sin(a * 2f) * 1.1f)));
        }
        var clips = bats.AddComponent<Animation>();
        clips.AddClip(burst);
        clips.DefaultClip = burst;
        // Clip and sound are both set to start by themselves, so whoever switches the swarm on
        // need not play either. It stays off until then.
        clips.PlayAutomatically = true;
        var flutter = world.CreateObject("BatsSound", bats.Transform);
        var source = FigureParts.Source(flutter, 20f);
        source.Clip = sounds.Wings("batWings", 14f);
        source.PlayOnAwake = true;
        bats.SetActive(false);
        // The keeper is an object of its own because the swarm starts inactive, and a component
        // placed on it would be inactive too.
        world.CreateObject("BatsKeeper", room).AddComponent<destroyBats>().bats = bats;
        return bats;
    }

    /// <summary>
    /// Builds the case, its two leaves and the button, then wires three components that share them:
    /// the volume inside, which gets the closing sound, and one component on each leaf. All three
    /// receive the same leaves, pursuer, player and button.
    /// </summary>
    private static GameObject Wardrobe(World world, Transform room, GameObject maniac, GameObject player, CreatureSounds sounds)
    {
        // against the hall's east wall, opening west; the player fits inside standing
        var at = new Vector3(X1 - 0.5f, 0f, 4f);
        var wardrobe = world.CreateObject("PursuerWardrobe", room).At(at);
        var wood = new Color(0.3f, 0.2f, 0.12f);
        Box(world, wardrobe, "Back", at + new Vector3(0.45f, 1.1f, 0f), new Vector3(0.05f, 2.2f, 1.3f), wood, "wood");
        Box(world, wardrobe, "SideN", at + new Vector3(0f, 1.1f, -0.65f), new Vector3(0.9f, 2.2f, 0.05f), wood, "wood");
        Box(world, wardrobe, "SideS", at + new Vector3(0f, 1.1f, 0.65f), new Vector3(0.9f, 2.2f, 0.05f), wood, "wood");
        Box(world, wardrobe, "Top", at + new Vector3(0f, 2.2f, 0f), new Vector3(0.95f, 0.05f, 1.35f), wood, "wood");
        // The leaves hinge on opposite sides and meet in the middle. Each reaches from 0.01 to
        // 0.63 off its hinge, and the hinges are 1.28 apart, so a gap of 0.02 remains when they
        // are closed.
        var doorV = Leaf(world, wardrobe, WardrobeDoorV, at + new Vector3(-0.45f, 0f, -0.64f), +1f, "VgarderobDoorOpen", "VgarderobDoorClose", wood);
        var doorH = Leaf(world, wardrobe, WardrobeDoorH, at + new Vector3(-0.45f, 0f, 0.64f), -1f, "HgarderobDoorOpen", "HgarderobDoorClose", wood);

        var button = HudButton(world, doorV);
        var inside = world.CreateObject(WardrobeInside, wardrobe.Transform).At(at + new Vector3(0.05f, 1f, 0f));
        // Keeps the volume out of the way of rays, while as a trigger it still notices who steps
        // in.
        inside.Layer = GameLayers.IgnoreRaycast;
        var box = inside.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.6f, 1.8f, 1f);
        var close = inside.AddComponent<triggerCloseGarderobdoor>();
        close.doorButton = button;
        close.doorV = doorV;
        close.doorH = doorH;
        close.nos = maniac;
        close.player = player;
        close.gardeDoorsClose = sounds.Door("wardrobeClose");
        // The two leaves carry different component types, and each is also given the opposite leaf
        // in a field of its own.
        var v = doorV.AddComponent<IfgarderobDoorOpens>();
        v.gardeDoorH = doorH;
        v.doorV = doorV;
        v.doorH = doorH;
        v.nos = maniac;
        v.player = player;
        v.doorButton = button;
        v.gardeDoorsOpen = sounds.Door("wardrobeOpen");
        var h = doorH.AddComponent<IfHgarderobDoorOpens>();
        h.gardeDoorV = doorV;
        h.doorV = doorV;
        h.doorH = doorH;
        h.nos = maniac;
        h.player = player;
        h.doorButton = button;
        return wardrobe;
    }

    /// <summary>A wardrobe leaf hinged at <paramref name="hinge"/>, reaching along +Z (-Z for <paramref name="side"/> -1); it starts open.</summary>
    private static GameObject Leaf(World world, GameObject parent, string name, Vector3 hinge, float side, string open, string close, Color wood)
    {
        var leaf = world.CreateObject(name, parent.Transform).At(hinge);
        var solid = leaf.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 1.08f, side * 0.32f);
        solid.Size = new Vector3(0.04f, 2.1f, 0.62f);
        solid.NavIgnore = true;
        var board = Box(world, leaf, "Board", Vector3.Zero, solid.Size, wood, "wood");
        // Replaces the zero position passed to Box, which is not relative to the leaf. The board
        // then matches the collider and turns with the hinge.
        board.Transform.LocalPosition = solid.Center;
        // Box marks its cubes static, but this one swings with the leaf.
        board.Required<MeshRenderer>().Static = false;
        var opened = new Vector3(0f, side * 100f, 0f);
        // Puts the leaf in the open pose without playing a clip. It is the same angle at which the
        // opening clip ends and the closing clip begins, so the first closing starts without a
        // jump.
        leaf.Transform.LocalEulerAngles = opened;
        var clips = leaf.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(open, 0.6f).Euler("", (0f, Vector3.Zero), (0.6f, opened)));
        clips.AddClip(new AnimationClip(close, 0.6f).Euler("", (0f, opened), (0.6f, Vector3.Zero)));
        return leaf;
    }

    /// <summary>The button that opens the wardrobe from inside, shown while the player hides there.</summary>
    private static GameObject HudButton(World world, GameObject doorV)
    {
        var canvas = world.Named("Canvas");
        var button = HudWidgets.AddButton(world, WardrobeButton, canvas, HudWidgets.BottomRight, new Vector2(-130f, -200f), 120f, "Open (O)", "O");
        // Plays the clip of doorV only, and the name must match the one given to that leaf in
        // Wardrobe. The other leaf is not started from here.
        button.OnClick += () => doorV.Required<Animation>().Play("VgarderobDoorOpen");
        // Hidden at first; the wardrobe's three components hold the button object and can show it.
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static void Triggers(World world, Transform room, GameObject maniac, GameObject bats)
    {
        // further in, unseen, the player finds it waiting ahead of him
        var ambush = Volume(world, room, "MomTeleport", new Vector3(24f, 1f, -6f), new Vector3(3f, 2f, 3f));
        var mom = ambush.AddComponent<MomTeleport>();
        mom.mom = maniac;
        mom.teleportPoint = world.CreateObject("MomTeleportPoint", room).At(new Vector3(20f, 0f, -4f)).Transform;
        // Starts switched off and is handed to the bats' volume as nextTrigger, so this teleport
        // cannot happen before something switches it on.
        ambush.SetActive(false);
        var corner = Volume(world, room, "TeleportMonster", new Vector3(24f, 1f, 6.5f), new Vector3(3f, 2f, 2.5f));
        var monster = corner.AddComponent<TeleportMonster>();
        monster.monster = maniac;
        monster.teleportPoint = world.CreateObject("TeleportMonsterPoint", room).At(new Vector3(16f, 0f, 6f)).Transform;

        // Lies just inside the hall's opening, from x = 11.4 to 13. Its width of 3.2 leaves 0.1 on
        // either side of the 3.4 opening, less than the player's radius of 0.3, so he cannot slip
        // past it.
        var entry = Volume(world, room, BatsEntry, new Vector3(12.2f, 1f, 0f), new Vector3(1.6f, 2f, 3.2f));
        var seen = entry.AddComponent<batsTrigger>();
        seen.NOS = maniac;
        seen.bats = bats;
        seen.nextTrigger = ambush;

        // it keeps out of the test room's own furniture: stepping into the room sends it back to the hall
        var keepOut = Volume(world, room, "TeleportAwayTrigger", new Vector3(-1.5f, 1f, -1f), new Vector3(4f, 2f, 3f));
        // The volume covers x from -3.5 to 0.5 and z from -2.5 to 0.5. No waypoint lies inside it,
        // so only the way between points, or a chase, can bring the pursuer in.
        var away = keepOut.AddComponent<teleportAwayTrigger>();
        away.NOS = maniac;
        away.teleportPointNOS = world.CreateObject("TeleportAwayPoint", room).At(new Vector3(25f, 0f, 0f)).Transform;
    }

    /// <summary>
    /// An invisible box that notices bodies without blocking them, on the layer that rays ignore,
    /// so the pursuer's sight is not stopped by it.
    /// </summary>
    private static GameObject Volume(World world, Transform room, string name, Vector3 at, Vector3 size)
    {
        var go = world.CreateObject(name, room).At(at);
        go.Layer = GameLayers.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    /// <summary>A pale crawler that walks the hall from corner to corner, and a round thing that rolls after the player.</summary>
    private static void Movers(World world, Transform room)
    {
        var crawler = world.CreateObject("Crawler", room).At(new Vector3(25f, 0f, -6f));
        var agent = crawler.AddComponent<NavMeshAgent>();
        agent.Speed = 1.2f;
        agent.Radius = 0.3f;
        // Other agents do not steer around the crawler, so it cannot push the pursuer off its
        // path.
        agent.AvoidedByOthers = false;
        var pale = new Color(0.7f, 0.7f, 0.66f);
        FigureParts.Part(crawler, "Body", Mesh.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.45f, 0.25f, 0.7f), pale, gloss: 0.4f);
        FigureParts.Part(crawler, "Head", Mesh.Sphere, new Vector3(0f, 0.32f, -0.42f), new Vector3(0.26f, 0.22f, 0.26f), pale, gloss: 0.4f);
        FigureParts.Glow(crawler, "Eyes", new Vector3(0f, 0.35f, -0.55f), new Vector3(0.14f, 0.03f, 0.02f), new Color(0.1f, 0.9f, 0.3f));
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Even numbers go to the left and odd ones to the right. The whole-number division i /
            // 2 gives each pair the same place along the body: legs 0 and 1 at z = -0.25, 2 and 3
            // at 0, 4 and 5 at 0.25.
            FigureParts.Part(crawler, "Leg", Mesh.Capsule, new Vector3(side * 0.3f, 0.12f, -0.25f + i / 2 * 0.25f), new Vector3(0.04f, 0.16f, 0.04f), pale,
                new Vector3(0f, 0f, side * 50f));
        }
        var walker = crawler.AddComponent<CreatureMovementNM>();
        walker.agent = agent;
        // The first target is the crawler's own starting place, which closes its round. ToArray
        // makes the target objects now and once; a query left unevaluated would create them again
        // at each reading.
        walker.targets = new[] { new Vector3(25f, 0f, -6f), new Vector3(14f, 0f, -6f), new Vector3(19f, 0f, 6f) }
            .Select((p, i) => world.CreateObject("CrawlerTarget" + (i + 1), room).At(p).Transform).ToArray();

        // Placed at 0.4 with a radius of 0.35, so it drops 0.05 onto the floor when physics
        // begins.
        var orb = world.CreateObject("RollingThing", room).At(new Vector3(19f, 0.4f, -3f));
        var ball = orb.AddComponent<SphereCollider>();
        ball.Radius = 0.35f;
        var rb = orb.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.Drag = 1.5f;
        // The skin's diameter of 0.7 is twice the collider's radius. Skin and eye are children of
        // the body, so they roll with it.
        FigureParts.Part(orb, "Skin", Mesh.Sphere, Vector3.Zero, new Vector3(0.7f), new Color(0.35f, 0.3f, 0.32f), gloss: 0.6f);
        FigureParts.Glow(orb, "Eye", new Vector3(0f, 0.1f, -0.3f), new Vector3(0.2f, 0.12f, 0.1f), new Color(0.9f, 0.85f, 0.2f));
        var mover = orb.AddComponent<CreatureMovement>();
        mover.target = world.Named(ObjectNames.Player).Transform;
        mover.moveSpeed = 2;
        mover.rotationSpeed = 3;
        mover.attackSpeed = 4;
    }

    /// <summary>
    /// Sets up two looping sources at the same spot: the background at full volume and the hunt
    /// music at zero, so only the first is heard at the start. The hunt fader receives the
    /// background object, which lets it reach the other source.
    /// </summary>
    private static void Music(World world, Transform room, CreatureSounds sounds)
    {
        var background = world.CreateObject("PursuerMusic", room).At(new Vector3(19f, 2f, 0f));
        var quiet = FigureParts.Source(background, 30f);
        quiet.Loop = true;
        quiet.Volume = fadeMusic.FullVolume;
        var music = background.AddComponent<fadeMusic>();
        music.Music = sounds.Drone("pursuerMusic", 49f);
        music.BookMusic = sounds.Drone("pursuerBookMusic", 55f);
        music.playMusic = true;
        var hunt = world.CreateObject("PursuerHuntMusic", room).At(new Vector3(19f, 2f, 0f));
        var loud = FigureParts.Source(hunt, 30f);
        loud.Loop = true;
        loud.Volume = 0f;
        var fader = hunt.AddComponent<FadeHuntMusic>();
        fader.musicHolder = background;
        fader.huntingMusic = sounds.Drone("pursuerHunt", 73f);
        fader.fightPallidraMusic = sounds.Drone("pursuerFight", 82f);
        fader.headHuntMusic = sounds.Drone("pursuerHeadHunt", 65f);
        // Both components share this one clip, so it has to be made before the fader is filled in.
        fader.bookMusic = music.BookMusic;
    }

    /// <summary>A face that flashes once in the doorway, and a head that flies across the hall five seconds in.</summary>
    private static void Heads(World world, Transform room)
    {
        var faces = world.CreateObject("MomHead", room).At(new Vector3(11.6f, 1.6f, 0f));
        var face = world.CreateObject("MomFaceScare", faces.Transform).At(faces.Transform.Position);
        FaceParts(face);
        // The face starts hidden while its parent stays active, so the component on the parent can
        // run and show it.
        face.SetActive(false);
        var flash = faces.AddComponent<MomHead>();
        flash.momFaceScare = face;
        flash.faceReady = true;

        // An active object of its own, because the flying head starts inactive and could not start
        // itself.
        var starter = world.CreateObject("StartMomHead", room);
        var head = world.CreateObject("MomFly", room).At(new Vector3(22f, 2.2f, 6f));
        FaceParts(head);
        // The first key repeats the place where the head was created, so it does not jump when the
        // clip starts. It covers about 13 units in one second, across the hall from south to
        // north.
        head.AddComponent<Animation>().AddClip(new AnimationClip("fly", 1f).Position("", (0f, new Vector3(22f, 2.2f, 6f)), (1f, new Vector3(15f, 1.8f, -5f))));
        var anim = head.Required<Animation>();
        anim.DefaultClip = anim.State("fly").Clip;
        // With a default clip that plays by itself, switching the head on is enough to send it
        // flying.
        anim.PlayAutomatically = true;
        head.AddComponent<selfDestructMomFly>().head = head;
        head.SetActive(false);
        starter.AddComponent<startMomHead>().head = head;
    }

    /// <summary>
    /// Used for both the face in the doorway and the flying head, so a change here alters both. The
    /// features lie towards -Z, the side the face looks to.
    /// </summary>
    private static void FaceParts(GameObject at)
    {
        FigureParts.Part(at, "Face", Mesh.Sphere, Vector3.Zero, new Vector3(0.24f, 0.3f, 0.22f), new Color(0.83f, 0.72f, 0.64f));
        FigureParts.Part(at, "Hair", Mesh.Sphere, new Vector3(0f, 0.07f, 0.03f), new Vector3(0.26f, 0.22f, 0.25f), new Color(0.72f, 0.72f, 0.7f));
        FigureParts.Part(at, "Mouth", Mesh.Sphere, new Vector3(0f, -0.08f, -0.1f), new Vector3(0.08f, 0.09f, 0.03f), new Color(0.1f, 0.02f, 0.02f));
        FigureParts.Glow(at, "Eyes", new Vector3(0f, 0.03f, -0.105f), new Vector3(0.13f, 0.025f, 0.02f), new Color(0.9f, 0.9f, 0.8f));
    }
}
