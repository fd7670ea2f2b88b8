/*
 * Builds two animated characters from scaled primitive meshes and returns handles to their pieces.
 * BuildHagvor and BuildBrumlek take the same steps: Root makes the physical object, a bone object
 * goes under it, the body method draws the figure and adds its clips, Eye places a view point on
 * the head, and Finish adds the head-look component and packs a Figure. Clips find their targets
 * by path, such as "Body/Spine/ArmL", below the object with the Animation, so pivot names and
 * nesting must agree with the strings in the clip methods. Faces and toes point along local -Z.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The two old people, built from primitives and posed by clips. She is small and stooped in a long dark
/// dress and apron, grey hair in a bun; he is big and heavy, bald with a grey fringe, in blue overalls over a
/// red shirt. Each root stands on its feet, carries the brain, the navigation agent, a body capsule, a
/// kinematic body (so the house's trigger volumes notice it) and the near volume; everything drawn hangs under
/// the bone object, which the enemy mode switches off for an enemy that does not play.
/// </summary>
public static class EnemyFigures
{
    /// <summary>
    /// Names given to objects as they are built, public so that other code can find them without
    /// repeating the string. The two Anim objects take their names from literals in the Build
    /// methods instead.
    /// </summary>
    public const string HagvorBone = "HagvorBone";
    public const string BrumlekBone = "BrumlekBone";
    public const string HagvorEyes = "HagvorEyes";
    public const string HagvorEyeColor = "HagvorEyeColor";
    public const string BrumlekEyes = "BrumlekEyes";
    public const string RedEyes = "RedEyes";

    private static readonly Color dress = new(0.11f, 0.09f, 0.12f);
    private static readonly Color shawl = new(0.2f, 0.15f, 0.2f);
    private static readonly Color apron = new(0.42f, 0.38f, 0.32f);
    private static readonly Color herSkin = new(0.83f, 0.72f, 0.64f);
    private static readonly Color greyHair = new(0.72f, 0.72f, 0.7f);
    private static readonly Color eyeGrey = new(0.5882353f, 0.5882353f, 0.5882353f);
    private static readonly Color shoe = new(0.12f, 0.08f, 0.06f);
    private static readonly Color denim = new(0.2f, 0.28f, 0.46f);
    private static readonly Color shirt = new(0.52f, 0.16f, 0.12f);
    private static readonly Color hisSkin = new(0.86f, 0.6f, 0.5f);
    private static readonly Color boot = new(0.25f, 0.16f, 0.09f);
    private static readonly Color darkEye = new(0.08f, 0.06f, 0.05f);

    /// <summary>
    /// Handles to one built figure. Head is the pivot that the look controller is given, Eye the
    /// camera point on it, and EyeColour the drawn eyes. Agent and capsule sit on Root, outside
    /// Bone, so switching Bone off hides the body but leaves them in place.
    /// </summary>
    public sealed record Figure(GameObject Root, GameObject Bone, GameObject Anim, Transform Head, GameObject Eye,
        GameObject EyeColour, NavMeshAgent Agent, HeadLookController Look);

    public static Figure BuildHagvor(World world, Vector3 feet)
    {
        // The radius and height size both the collision capsule and the navigation agent, so the
        // two cannot drift apart.
        var root = Root(world, ObjectNames.HagvorParent, Tags.Hagvor, feet, 0.28f, 1.6f);
        var bone = world.CreateObject(HagvorBone, root.Transform);
        var (anim, head, eyeColour) = HagvorBody(world, bone, "HagvorAnim");
        // Parented to the head pivot and not to the root, so the view turns with the neck when a
        // clip or the look controller moves it. The -0.11 puts it at the front of the face.
        var eye = Eye(world, HagvorEyes, head, new Vector3(0f, 0.02f, -0.11f));
        return Finish(root, bone, anim, head, eye, eyeColour);
    }

    /// <summary>Her drawn body with its clips, under <paramref name="parent"/>; also used by the game-over scenes.</summary>
    public static (GameObject Anim, GameObject Head, GameObject EyeColour) HagvorBody(World world, GameObject parent, string name)
    {
        var anim = world.CreateObject(name, parent.Transform);
        // 0.86 is her hip height. The legs get the same number so that the soles end at y 0, and
        // Walk and lookBed key this pivot's position outright with it, so a change here must be
        // made there too.
        var body = Pivot(world, "Body", anim, new Vector3(0f, 0.86f, 0f));
        Part(world, "Dress", body, Mesh.Cone, new Vector3(0f, -0.28f, 0f), new Vector3(0.8f, 1.2f, 0.72f), dress);
        Part(world, "Waist", body, Mesh.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.4f, 0.32f, 0.34f), dress);
        Part(world, "Apron", body, Mesh.Cube, new Vector3(0f, -0.36f, -0.21f), new Vector3(0.3f, 0.6f, 0.02f), apron, new Vector3(17f, 0f, 0f));
        // No thickness is passed, so Leg draws no trouser, only the foot. The leg colour then
        // paints the shoe, and the dress stands in for the rest of the leg.
        Leg(world, "LegL", body, -0.09f, shoe, 0.86f, new Vector3(0.09f, 0.07f, 0.2f));
        Leg(world, "LegR", body, 0.09f, shoe, 0.86f, new Vector3(0.09f, 0.07f, 0.2f));
        // Must equal herStoop: the clips write absolute angles, so if only one of the two changed,
        // her back would jump when a clip starts. A negative X angle tips the upper body toward
        // -Z, which is forward.
        var spine = Pivot(world, "Spine", body, new Vector3(0f, 0.1f, 0f), new Vector3(-24f, 0f, 0f));
        Part(world, "Torso", spine, Mesh.Cylinder, new Vector3(0f, 0.24f, 0f), new Vector3(0.36f, 0.24f, 0.28f), dress);
        Part(world, "Shawl", spine, Mesh.Sphere, new Vector3(0f, 0.46f, 0.01f), new Vector3(0.5f, 0.2f, 0.38f), shawl);
        Arm(world, "ArmL", spine, new Vector3(-0.21f, 0.44f, 0f), 0.1f, 0.2f, dress, herSkin);
        Arm(world, "ArmR", spine, new Vector3(0.21f, 0.44f, 0f), 0.1f, 0.2f, dress, herSkin);
        // Tilts the head back against the stoop: -24 + 18 leaves the face only about 6 degrees
        // down. herNeck repeats this value as the resting pose for the Look clip.
        var neck = Pivot(world, "Neck", spine, new Vector3(0f, 0.52f, -0.02f), new Vector3(18f, 0f, 0f));
        var head = Pivot(world, "Head", neck, new Vector3(0f, 0.12f, 0f));
        Part(world, "Face", head, Mesh.Sphere, Vector3.Zero, new Vector3(0.22f, 0.27f, 0.23f), herSkin);
        Part(world, "Hair", head, Mesh.Sphere, new Vector3(0f, 0.06f, 0.025f), new Vector3(0.235f, 0.2f, 0.24f), greyHair);
        Part(world, "Bun", head, Mesh.Sphere, new Vector3(0f, 0.09f, 0.13f), new Vector3(0.13f, 0.12f, 0.12f), greyHair);
        Part(world, "Nose", head, Mesh.Sphere, new Vector3(0f, -0.02f, -0.115f), new Vector3(0.04f, 0.06f, 0.05f), new Color(0.78f, 0.64f, 0.56f));
        Part(world, "Brows", head, Mesh.Cube, new Vector3(0f, 0.045f, -0.1f), new Vector3(0.14f, 0.012f, 0.02f), greyHair);
        Part(world, "Sockets", head, Mesh.Sphere, new Vector3(0f, 0.015f, -0.095f), new Vector3(0.15f, 0.045f, 0.04f), new Color(0.35f, 0.25f, 0.22f));
        Part(world, "Mouth", head, Mesh.Sphere, new Vector3(0f, -0.075f, -0.1f), new Vector3(0.07f, 0.015f, 0.03f), new Color(0.25f, 0.08f, 0.08f));
        // Set 0.013 in front of the sockets (-0.108 against -0.095) so that it shows, and handed
        // back because it has a material of its own and can be recoloured without touching the
        // face.
        var eyeColour = Part(world, HagvorEyeColor, head, Mesh.Sphere, new Vector3(0f, 0.015f, -0.108f), new Vector3(0.12f, 0.028f, 0.03f), eyeGrey);
        // The Animation goes on the parent of "Body", since the clip paths start at that name.
        AddHerClips(anim.AddComponent<Animation>());
        return (anim, head, eyeColour);
    }

    /// <summary>
    /// Takes the same steps as BuildHagvor with a larger capsule. His eye point sits higher and
    /// further forward than hers, to suit the bigger head.
    /// </summary>
    public static Figure BuildBrumlek(World world, Vector3 feet)
    {
        var root = Root(world, ObjectNames.BrumlekParent, Tags.Brumlek, feet, 0.36f, 1.85f);
        var bone = world.CreateObject(BrumlekBone, root.Transform);
        var (anim, head, eyeColour) = BrumlekBody(world, bone, "BrumlekAnim");
        var eye = Eye(world, BrumlekEyes, head, new Vector3(0f, 0.035f, -0.15f));
        return Finish(root, bone, anim, head, eye, eyeColour);
    }

    /// <summary>His drawn body with its clips, under <paramref name="parent"/>; also used by the game-over scenes.</summary>
    public static (GameObject Anim, GameObject Head, GameObject EyeColour) BrumlekBody(World world, GameObject parent, string name)
    {
        var anim = world.CreateObject(name, parent.Transform);
        // His hip height, repeated in the legs below, in Walk and in the underbed clip; they must
        // change together or his boots leave the floor.
        var body = Pivot(world, "Body", anim, new Vector3(0f, 0.94f, 0f));
        // Here a thickness is given, so a denim trouser is drawn, and the last argument keeps the
        // boot from taking the denim colour.
        Leg(world, "LegL", body, -0.15f, denim, 0.94f, new Vector3(0.19f, 0.12f, 0.3f), 0.2f, boot);
        Leg(world, "LegR", body, 0.15f, denim, 0.94f, new Vector3(0.19f, 0.12f, 0.3f), 0.2f, boot);
        Part(world, "Seat", body, Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.52f, 0.1f, 0.4f), denim);
        Part(world, "Belly", body, Mesh.Sphere, new Vector3(0f, 0.3f, -0.04f), new Vector3(0.66f, 0.66f, 0.6f), denim);
        // Must equal hisLean, the angle that his clips start from.
        var spine = Pivot(world, "Spine", body, new Vector3(0f, 0.3f, 0f), new Vector3(-6f, 0f, 0f));
        Part(world, "Chest", spine, Mesh.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.62f, 0.22f, 0.46f), shirt);
        Part(world, "Bib", spine, Mesh.Cube, new Vector3(0f, 0.22f, -0.22f), new Vector3(0.38f, 0.36f, 0.06f), denim);
        Part(world, "StrapL", spine, Mesh.Cube, new Vector3(-0.14f, 0.42f, -0.2f), new Vector3(0.06f, 0.34f, 0.05f), denim);
        Part(world, "StrapR", spine, Mesh.Cube, new Vector3(0.14f, 0.42f, -0.2f), new Vector3(0.06f, 0.34f, 0.05f), denim);
        Arm(world, "ArmL", spine, new Vector3(-0.37f, 0.47f, 0f), 0.16f, 0.26f, shirt, hisSkin);
        Arm(world, "ArmR", spine, new Vector3(0.37f, 0.47f, 0f), 0.16f, 0.26f, shirt, hisSkin);
        var neck = Pivot(world, "Neck", spine, new Vector3(0f, 0.56f, 0f));
        var head = Pivot(world, "Head", neck, new Vector3(0f, 0.16f, 0f));
        Part(world, "Scalp", head, Mesh.Sphere, Vector3.Zero, new Vector3(0.3f, 0.33f, 0.31f), hisSkin, gloss: 0.7f);
        Part(world, "Fringe", head, Mesh.Sphere, new Vector3(0f, -0.03f, 0.045f), new Vector3(0.32f, 0.12f, 0.28f), greyHair);
        Part(world, "EarL", head, Mesh.Sphere, new Vector3(-0.15f, 0f, 0f), new Vector3(0.05f, 0.09f, 0.05f), hisSkin);
        Part(world, "EarR", head, Mesh.Sphere, new Vector3(0.15f, 0f, 0f), new Vector3(0.05f, 0.09f, 0.05f), hisSkin);
        Part(world, "Nose", head, Mesh.Sphere, new Vector3(0f, -0.02f, -0.15f), new Vector3(0.07f, 0.08f, 0.07f), new Color(0.8f, 0.45f, 0.4f));
        Part(world, "Moustache", head, Mesh.Cube, new Vector3(0f, -0.07f, -0.14f), new Vector3(0.15f, 0.035f, 0.05f), new Color(0.42f, 0.4f, 0.38f));
        // These dark eyes are what the caller gets as EyeColour; the red ones below are a separate
        // object that is not returned.
        var eyeColour = Part(world, "EyesDark", head, Mesh.Sphere, new Vector3(0f, 0.035f, -0.135f), new Vector3(0.14f, 0.03f, 0.03f), darkEye);
        // Slightly larger than the dark eyes and 0.005 further forward, so it covers them when
        // shown and they need not be hidden.
        var red = Part(world, RedEyes, head, Mesh.Sphere, new Vector3(0f, 0.035f, -0.14f), new Vector3(0.15f, 0.035f, 0.035f), new Color(0.9f, 0.05f, 0.02f));
        // Emission makes the eyes glow without light. It can be set here without lighting up other
        // parts because Part makes a new material on each call.
        red.Required<MeshRenderer>().RequiredMaterial().Emission = new Color(1f, 0.05f, 0f);
        // Starts hidden; whoever wants the red eyes has to find this object by the RedEyes name
        // and activate it.
        red.SetActive(false);
        AddHisClips(anim.AddComponent<Animation>());
        return (anim, head, eyeColour);
    }

    /// <summary>
    /// Makes the undrawn physical side of a figure. Finish later requires the agent added here, so
    /// this has to run first.
    /// </summary>
    private static GameObject Root(World world, string name, string tag, Vector3 feet, float radius, float height)
    {
        var root = world.CreateObject(name);
        root.Tag = tag;
        // Set before the collider, body and agent are added, so that they start out at the
        // figure's place.
        root.Transform.Position = feet;
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = radius;
        body.Height = height;
        // A capsule is placed by its middle, so raising it by half its height makes its lower end
        // touch the feet: 0.8 for a height of 1.6.
        body.Center = new Vector3(0f, height / 2f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so that physics neither pushes nor drops a figure that
        // its navigation agent moves.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        agent.Height = height;
        agent.AngularSpeed = 360f;
        agent.Acceleration = 12f;
        // the brain's own near volume: untagged, so the house's volumes that look for the enemy see only its body;
        // its callbacks reach the brain through the root's body
        var near = world.CreateObject("NearVolume", root.Transform);
        var sphere = near.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // Together with the centre at height 1 this reaches 1.3 out to the sides and from 0.3
        // below the feet to 2.3 above them.
        sphere.Radius = 1.3f;
        sphere.Center = new Vector3(0f, 1f, 0f);
        return root;
    }

    /// <summary>A sensor volume with a body of its own, so its callbacks stay with its own components.</summary>
    public static GameObject Sensor(World world, string name, GameObject parent, Vector3 at, float radius)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        // This body is what sets a sensor apart from the near volume in Root, which has none and
        // so reports to the root. Being kinematic, it stays where its parent carries it and does
        // not fall.
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return go;
    }

    /// <summary>
    /// Last step of both Build methods: it needs the head from the body method and the agent from
    /// Root.
    /// </summary>
    private static Figure Finish(GameObject root, GameObject bone, GameObject anim, GameObject head, GameObject eye, GameObject eyeColour)
    {
        var look = root.AddComponent<HeadLookController>();
        look.Head = head.Transform;
        // Starts off, so the clips alone pose the head until something enables the controller.
        look.Enabled = false;
        return new Figure(root, bone, anim, head.Transform, eye, eyeColour, root.Required<NavMeshAgent>(), look);
    }

    /// <summary>The eye point: a switched-off camera gives the eye its view; the scene wires the eye component later.</summary>
    private static GameObject Eye(World world, string name, GameObject head, Vector3 at)
    {
        var eye = world.CreateObject(name, head.Transform);
        eye.Transform.LocalPosition = at;
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 70f;
        cam.Enabled = false;
        return eye;
    }

    /// <summary>
    /// Makes an undrawn joint, placed in its parent's local space. Its scale is left alone so that
    /// parts hung under it keep their own proportions. FigureParts builds on this method and on
    /// Part, so a change here reaches the creatures as well.
    /// </summary>
    public static GameObject Pivot(World world, string name, GameObject parent, Vector3 at, Vector3? euler = null)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        if (euler.HasValue)
            go.Transform.LocalEulerAngles = euler.Value;
        return go;
    }

    /// <summary>
    /// A pivot with a mesh on it. The scale would also stretch children, so in these figures the
    /// joints are plain pivots and the drawn parts hang at their ends. No collider is added: a
    /// figure is solid only through its root capsule.
    /// </summary>
    public static GameObject Part(World world, string name, GameObject parent, Mesh mesh, Vector3 at, Vector3 scale, Color colour,
        Vector3? euler = null, float gloss = 0.15f)
    {
        var go = Pivot(world, name, parent, at, euler);
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // A new material per part, so that changing the colour or glow of one leaves the others as
        // they are.
        r.Material = new Material(colour) { Gloss = gloss };
        return go;
    }

    /// <summary>A shoulder pivot with the sleeve hanging from it and a hand at its end.</summary>
    private static void Arm(World world, string name, GameObject spine, Vector3 shoulder, float thickness, float halfLength, Color sleeve, Color skin)
    {
        // The pivot is at the shoulder, so one rotation key on "ArmL" or "ArmR" swings sleeve and
        // hand together.
        var arm = Pivot(world, name, spine, shoulder);
        // The capsule reaches its Y scale above and below its middle, so moving it down by
        // halfLength makes it hang from the shoulder.
        Part(world, "Sleeve", arm, Mesh.Capsule, new Vector3(0f, -halfLength, 0f), new Vector3(thickness, halfLength, thickness), sleeve);
        // The hand sits just past the sleeve's end: 2 × 0.2 + 0.02 = 0.42 below the shoulder for
        // her, 0.54 for him.
        Part(world, "Hand", arm, Mesh.Sphere, new Vector3(0f, -2f * halfLength - 0.02f, 0f), new Vector3(thickness * 0.9f), skin);
    }

    /// <summary>A hip pivot with the leg down to the floor and the shoe or boot on it.</summary>
    private static void Leg(World world, string name, GameObject body, float x, Color colour, float hip, Vector3 foot,
        float thickness = 0f, Color? footColour = null)
    {
        // The pivot is level with the Body origin, so hip has to be the height of Body above the
        // floor.
        var leg = Pivot(world, name, body, new Vector3(x, 0f, 0f));
        // The quarter thickness shortens the trouser so that it ends inside the boot. For hip 0.94
        // and thickness 0.2 the middle is at -0.47 and the half length 0.42, so it ends at -0.89,
        // above the sole at -0.94 and below the boot's top at -0.82.
        if (thickness > 0f)
            Part(world, "Trouser", leg, Mesh.Capsule, new Vector3(0f, -hip / 2f, 0f), new Vector3(thickness, hip / 2f - thickness / 4f, thickness), colour);
        // Raised by half its own height so that the sole rests on the floor: -0.86 + 0.035 for her
        // shoe. The -0.04 moves the toes forward.
        Part(world, "Foot", leg, Mesh.Cube, new Vector3(0f, -hip + foot.Y / 2f, -0.04f), foot, footColour ?? colour);
    }

    /// <summary>
    /// Resting angles of her spine and neck, equal to those the pivots are built with; the clips
    /// add their movement to these.
    /// </summary>
    private static readonly Vector3 herStoop = new(-24f, 0f, 0f);
    private static readonly Vector3 herNeck = new(18f, 0f, 0f);

    /// <summary>
    /// Keys are pairs of time and absolute pose. A positive X angle lifts a hanging arm forward: 90
    /// is level, 170 nearly overhead. In Hit the spine goes from -24 back to -10, then down to -46
    /// as the arms drop from 170 to 70. The arms end at 60, so a later clip such as idle has to
    /// lower them.
    /// </summary>
    private static void AddHerClips(Animation a)
    {
        // The capital W matters: Walk compares the name with "walk" to choose the hip height.
        a.AddClip(Walk("Walk", 1.1f, 0.025f, 22f, 16f, herStoop, 3f));
        a.AddClip(LookAround("Look", 3f, herNeck, 55f));
        // The spine eases from -24 to -22 halfway and back. Idle also keys the body's turn and the
        // legs to zero, which clears the roll and stride of a walk.
        a.AddClip(Idle("idle", 2.6f, herStoop));
        // both hands come up and strike down at the player's face
        a.AddClip(new AnimationClip("Hit", 0.9f)
            .Euler("Body/Spine", (0f, herStoop), (0.35f, herStoop + new Vector3(14f, 0f, 0f)), (0.55f, herStoop + new Vector3(-22f, 0f, 0f)), (0.9f, herStoop))
            .Euler("Body/Spine/ArmL", (0f, Vector3.Zero), (0.35f, new Vector3(170f, 0f, -15f)), (0.55f, new Vector3(70f, 0f, 0f)), (0.9f, new Vector3(60f, 0f, 0f)))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (0.35f, new Vector3(170f, 0f, 15f)), (0.55f, new Vector3(70f, 0f, 0f)), (0.9f, new Vector3(60f, 0f, 0f))));
        // she bends right down to look under the bed and reaches in
        a.AddClip(new AnimationClip("lookBed", 2f)
            .Position("Body", (0f, new Vector3(0f, 0.86f, 0f)), (1f, new Vector3(0f, 0.45f, 0f)), (2f, new Vector3(0f, 0.4f, 0f)))
            .Euler("Body/Spine", (0f, herStoop), (1f, new Vector3(-80f, 0f, 0f)), (2f, new Vector3(-85f, 0f, 0f)))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (1.2f, new Vector3(80f, 0f, 0f)), (2f, new Vector3(95f, 0f, 0f))));
        // Jolt shakes the spine to both sides of the given posture for 0.4 s, then sinks it 30
        // degrees further forward by 1.5 s, to -54 for her.
        a.AddClip(Jolt("arrowHit", herStoop));
        // Hands negates the reach, so -55 holds the arms 55 degrees forward. Work lowers them to
        // 35, one arm down while the other is up.
        a.AddClip(Hands("diskar", 1.2f, herStoop, -55f, 20f));
        // Smaller and faster strokes than for diskar: the arms move between 65 and 57 degrees in a
        // 0.6 s loop.
        a.AddClip(Hands("spelarPiano", 0.6f, herStoop, -65f, 8f));
        // The arms are up after 0.3 s, and the equal key at 2 s holds them there to the end.
        a.AddClip(new AnimationClip("pepperHit", 2f)
            .Euler("Body/Spine/ArmL", (0f, Vector3.Zero), (0.3f, new Vector3(140f, 0f, 30f)), (2f, new Vector3(140f, 0f, 30f)))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (0.3f, new Vector3(140f, 0f, -30f)), (2f, new Vector3(140f, 0f, -30f))));
    }

    /// <summary>
    /// His resting lean, equal to the angle of his Spine pivot.
    /// </summary>
    private static readonly Vector3 hisLean = new(-6f, 0f, 0f);

    /// <summary>
    /// Works like AddHerClips, from his own posture. In attack the spine goes from -6 back to 12,
    /// then down to -36, and ends at -16, still bent into the blow. In underbed the negative leg
    /// angle swings the left leg backward while the body sinks from 0.94 to 0.45.
    /// </summary>
    private static void AddHisClips(Animation a)
    {
        // The lower-case name is what makes Walk use his hip height of 0.94.
        a.AddClip(Walk("walk", 1.0f, 0.04f, 26f, 24f, hisLean, 5f));
        // His neck is built without a tilt, so the head turns around zero.
        a.AddClip(LookAround("search", 3.2f, Vector3.Zero, 60f));
        a.AddClip(Idle("idle", 3f, hisLean));
        // a heavy two-handed blow from above
        a.AddClip(new AnimationClip("attack", 0.9f)
            .Euler("Body/Spine", (0f, hisLean), (0.4f, hisLean + new Vector3(18f, 0f, 0f)), (0.6f, hisLean + new Vector3(-30f, 0f, 0f)), (0.9f, hisLean + new Vector3(-10f, 0f, 0f)))
            .Euler("Body/Spine/ArmL", (0f, Vector3.Zero), (0.4f, new Vector3(175f, 0f, -10f)), (0.6f, new Vector3(60f, 0f, 0f)), (0.9f, new Vector3(50f, 0f, 0f)))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (0.4f, new Vector3(175f, 0f, 10f)), (0.6f, new Vector3(60f, 0f, 0f)), (0.9f, new Vector3(50f, 0f, 0f))));
        // down on one knee, peering under the bed
        a.AddClip(new AnimationClip("underbed", 2f)
            .Position("Body", (0f, new Vector3(0f, 0.94f, 0f)), (1f, new Vector3(0f, 0.5f, 0f)), (2f, new Vector3(0f, 0.45f, 0f)))
            .Euler("Body/Spine", (0f, hisLean), (1f, new Vector3(-70f, 0f, 0f)), (2f, new Vector3(-78f, 0f, 0f)))
            .Euler("Body/LegL", (0f, Vector3.Zero), (1f, new Vector3(-80f, 0f, 0f)), (2f, new Vector3(-85f, 0f, 0f)))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (1.2f, new Vector3(75f, 0f, 0f)), (2f, new Vector3(90f, 0f, 0f))));
        a.AddClip(Jolt("arrowHit", hisLean));
        // The body sways 6 degrees to either side while the arms stay up. They dip in turn, the
        // left at 0.4 s and the right at 1.2 s, half a loop apart.
        a.AddClip(new AnimationClip("dancing", 1.6f, WrapMode.Loop)
            .Euler("Body", (0f, new Vector3(0f, 0f, -6f)), (0.8f, new Vector3(0f, 0f, 6f)), (1.6f, new Vector3(0f, 0f, -6f)))
            .Euler("Body/Spine/ArmL", (0f, new Vector3(150f, 0f, -20f)), (0.4f, new Vector3(120f, 0f, -40f)), (0.8f, new Vector3(150f, 0f, -20f)), (1.6f, new Vector3(150f, 0f, -20f)))
            .Euler("Body/Spine/ArmR", (0f, new Vector3(150f, 0f, 20f)), (0.8f, new Vector3(150f, 0f, 20f)), (1.2f, new Vector3(120f, 0f, 40f)), (1.6f, new Vector3(150f, 0f, 20f))));
    }

    /// <summary>A walk cycle: legs and arms swing opposite, the body bobs and rolls a little from foot to foot.</summary>
    private static AnimationClip Walk(string name, float length, float bob, float legSwing, float armSwing, Vector3 spine, float roll)
    {
        // Half and quarter of the cycle: a stride changes sides at the half and the legs pass each
        // other at the quarters.
        var h = length / 2f;
        var q = length / 4f;
        // The position keys replace the height of Body, so they have to start from the one it was
        // built with. The choice hangs on the exact, case-sensitive clip name; a new walk under
        // another name gets her 0.86.
        var baseY = name == "walk" ? 0.94f : 0.86f;
        // The body is highest at the quarters, when both legs are upright, and lowest when they
        // are spread: his goes 0.94, 0.98, 0.94, 0.98, 0.94 in one second. First and last keys are
        // equal in every track, so the loop has no jump.
        return new AnimationClip(name, length, WrapMode.Loop)
            .Position("Body", (0f, new Vector3(0f, baseY, 0f)), (q, new Vector3(0f, baseY + bob, 0f)), (h, new Vector3(0f, baseY, 0f)),
                (h + q, new Vector3(0f, baseY + bob, 0f)), (length, new Vector3(0f, baseY, 0f)))
            .Euler("Body", (0f, new Vector3(0f, 0f, -roll)), (h, new Vector3(0f, 0f, roll)), (length, new Vector3(0f, 0f, -roll)))
            .Euler("Body/Spine", (0f, spine), (h, spine + new Vector3(-3f, 0f, 0f)), (length, spine))
            .Euler("Body/LegL", (0f, new Vector3(-legSwing, 0f, 0f)), (h, new Vector3(legSwing, 0f, 0f)), (length, new Vector3(-legSwing, 0f, 0f)))
            .Euler("Body/LegR", (0f, new Vector3(legSwing, 0f, 0f)), (h, new Vector3(-legSwing, 0f, 0f)), (length, new Vector3(legSwing, 0f, 0f)))
            .Euler("Body/Spine/ArmL", (0f, new Vector3(-armSwing, 0f, 0f)), (h, new Vector3(armSwing, 0f, 0f)), (length, new Vector3(-armSwing, 0f, 0f)))
            .Euler("Body/Spine/ArmR", (0f, new Vector3(armSwing, 0f, 0f)), (h, new Vector3(-armSwing, 0f, 0f)), (length, new Vector3(armSwing, 0f, 0f)));
    }

    /// <summary>Standing still, the head slowly turns from side to side.</summary>
    private static AnimationClip LookAround(string name, float length, Vector3 neck, float yaw)
    {
        // With a length of 3 and a yaw of 55 the head is at +55 at 0.75 s, in the middle at 1.5 s
        // and at -55 at 2.25 s.
        var q = length / 4f;
        // The yaw is added to the resting neck angle, so her head keeps its 18 degree tilt as it
        // turns. The constant limb tracks bring arms and legs to rest, so that a stride from the
        // walk does not stay frozen in them.
        return new AnimationClip(name, length, WrapMode.Loop)
            .Euler("Body/Spine/Neck", (0f, neck), (q, neck + new Vector3(0f, yaw, 0f)), (2f * q, neck), (3f * q, neck + new Vector3(0f, -yaw, 0f)), (length, neck))
            .Euler("Body/LegL", (0f, Vector3.Zero), (length, Vector3.Zero))
            .Euler("Body/LegR", (0f, Vector3.Zero), (length, Vector3.Zero))
            .Euler("Body/Spine/ArmL", (0f, Vector3.Zero), (length, Vector3.Zero))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (length, Vector3.Zero));
    }

    /// <summary>Standing, breathing: the chest rises and falls and the limbs come to rest.</summary>
    private static AnimationClip Idle(string name, float length, Vector3 spine) =>
        new AnimationClip(name, length, WrapMode.Loop)
            .Euler("Body", (0f, Vector3.Zero), (length, Vector3.Zero))
            .Euler("Body/Spine", (0f, spine), (length / 2f, spine + new Vector3(2f, 0f, 0f)), (length, spine))
            .Euler("Body/LegL", (0f, Vector3.Zero), (length, Vector3.Zero))
            .Euler("Body/LegR", (0f, Vector3.Zero), (length, Vector3.Zero))
            .Euler("Body/Spine/ArmL", (0f, new Vector3(0f, 0f, -4f)), (length / 2f, new Vector3(0f, 0f, -6f)), (length, new Vector3(0f, 0f, -4f)))
            .Euler("Body/Spine/ArmR", (0f, new Vector3(0f, 0f, 4f)), (length / 2f, new Vector3(0f, 0f, 6f)), (length, new Vector3(0f, 0f, 4f)));

    /// <summary>The dart's shock: the body shudders and the arms fly out.</summary>
    private static AnimationClip Jolt(string name, Vector3 spine) =>
        new AnimationClip(name, 1.5f)
            .Euler("Body/Spine", (0f, spine), (0.1f, spine + new Vector3(10f, 0f, 4f)), (0.2f, spine + new Vector3(-6f, 0f, -4f)), (0.3f, spine + new Vector3(10f, 0f, 4f)),
                (0.4f, spine + new Vector3(-6f, 0f, -4f)), (1.5f, spine + new Vector3(-30f, 0f, 0f)))
            .Euler("Body/Spine/ArmL", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, -70f)), (1.5f, new Vector3(0f, 0f, -20f)))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, 70f)), (1.5f, new Vector3(0f, 0f, 20f)));

    /// <summary>Both hands held out in front and working: the dishes, the keys of the piano.</summary>
    private static AnimationClip Hands(string name, float length, Vector3 spine, float reach, float work) =>
        new AnimationClip(name, length, WrapMode.Loop)
            .Euler("Body/Spine", (0f, spine), (length, spine))
            .Euler("Body/Spine/ArmL", (0f, new Vector3(-reach, 0f, 0f)), (length / 2f, new Vector3(-reach - work, 10f, 0f)), (length, new Vector3(-reach, 0f, 0f)))
            .Euler("Body/Spine/ArmR", (0f, new Vector3(-reach - work, -10f, 0f)), (length / 2f, new Vector3(-reach, 0f, 0f)), (length, new Vector3(-reach - work, -10f, 0f)));
}
