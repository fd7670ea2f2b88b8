/*
 * Builds four self-contained game-over stages and a group of sound objects, all left switched off
 * until a sequence needs them. Build places the stages side by side under the house; each stage
 * method first calls Set for a dark, inactive root, then hangs camera, scenery and figures on it
 * in coordinates local to that root. Laugh and AutoPlay prepare clips that start on activation, so
 * switching a root on sets its scene going without further calls. Props that a sequence brings in
 * midway, such as the monster, the meat, the sparks and the smoke, are switched off separately and
 * need their own activation after the root's.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The four game-over scenes, each a group away below the house with its own camera, lights and figures, which
/// plays its scene by itself once switched on (its clips are timed to the sequence's steps), and the sound
/// objects the sequences switch on.
/// </summary>
public static class GameOverSets
{
    public const string SoundsHolder = "GameOverSounds";

    /// <summary>The four sets, in the order of their sequences.</summary>
    public static readonly string[] Scenes = { "GameOverScene1", "GameOverScene2", "GameOverScene3", "GameOverScene4" };

    /// <summary>
    /// Each set's own cue, played the moment it is switched on: the wiring hangs on it what ends with the house
    /// when the game-over scene begins.
    /// </summary>
    public const string OpeningClip = "GameOverOpening";

    /// <summary>
    /// The stages start from this point and step 25 along x, giving x = 0, 25, 50 and 75 at y =
    /// -60. The widest scenery is the pond at 12, and a lamp reaches 9, so neither touches the
    /// neighbouring stage.
    /// </summary>
    private static readonly Vector3 below = new(0f, -60f, 0f);
    private static readonly Color stone = new(0.22f, 0.21f, 0.2f);
    private static readonly Color iron = new(0.25f, 0.25f, 0.27f);
    private static readonly Color water = new(0.05f, 0.12f, 0.1f);
    private static readonly Color monsterSkin = new(0.12f, 0.2f, 0.12f);
    private static readonly Color babySkin = new(0.78f, 0.76f, 0.72f);

    /// <summary>
    /// Nothing built here is returned or stored, so other code has to reach the sets and sounds by
    /// object name. Renaming one, or changing the order of Scenes that the four methods index,
    /// changes what a sequence finds.
    /// </summary>
    public static void Build(HouseContext house, HuntSounds sounds)
    {
        Torture(house.World, below);
        Pond(house.World, below + new Vector3(25f, 0f, 0f));
        Baby(house.World, below + new Vector3(50f, 0f, 0f));
        Cage(house.World, below + new Vector3(75f, 0f, 0f));

        // The holder itself stays active and each sound under it is switched off on its own, so
        // one can be started without the others.
        var holder = house.World.CreateObject(SoundsHolder);
        Sound(house.World, holder, "HagvorLaughSound", sounds.Laugh("endLaugh", 440f));
        Sound(house.World, holder, "HagvorLaughSound2", sounds.Laugh("endLaugh2", 470f));
        Sound(house.World, holder, "BrumlekSound", sounds.HisTalk()[0]);
        Sound(house.World, holder, "BrumlekLaugh", sounds.Laugh("endLaughHim", 150f));
        Sound(house.World, holder, "BabyEatSound", sounds.Chewing("babyEat"));
        Sound(house.World, holder, "BabyScreamSound", sounds.Scream("babyScream"));
        Sound(house.World, holder, "MonsterAttackSound", sounds.Roar("monsterAttack"));
        Sound(house.World, holder, "MonsterSplashSound", sounds.Splash("monsterSplash"));
        Sound(house.World, holder, "HitTakLjud", sounds.Knock("hitTak"));
        Sound(house.World, holder, "ElectricSound", sounds.Buzz("electric"));
    }

    /// <summary>The torture device in a stone cellar; she laughs beside it; its halves close at 12.2 s.</summary>
    private static void Torture(World world, Vector3 at)
    {
        var set = Set(world, Scenes[0], at, new Color(0.9f, 0.35f, 0.25f));
        Camera(world, set, new Vector3(0f, 1.5f, 3.6f), new Vector3(-8f, 0f, 0f));
        Room(world, set, stone);
        var device = EnemyFigures.Pivot(world, "Device", set, new Vector3(0.5f, 0f, 0f));
        Box(world, device, "Back", new Vector3(0f, 1.1f, -0.35f), new Vector3(0.9f, 2.2f, 0.1f), iron);
        // Each half hangs from a pivot at its outer edge, so turning the pivot swings it like a
        // door. The left pivot is at x = -0.45 and its box, 0.45 wide, is centred 0.225 further
        // in, so at zero rotation it ends at x = 0, where the right half begins.
        var left = EnemyFigures.Pivot(world, "Hdoor", device, new Vector3(-0.45f, 0f, -0.3f), new Vector3(0f, -100f, 0f));
        var right = EnemyFigures.Pivot(world, "Vdoor", device, new Vector3(0.45f, 0f, -0.3f), new Vector3(0f, 100f, 0f));
        Box(world, left, "Half", new Vector3(0.225f, 1.1f, 0f), new Vector3(0.45f, 2.2f, 0.08f), iron);
        Box(world, right, "Half", new Vector3(-0.225f, 1.1f, 0f), new Vector3(0.45f, 2.2f, 0.08f), iron);
        // The spikes are children of the left half and swing with it. Their heights are 0.5, 0.95,
        // 1.4 and 1.85, inside the half's 2.2.
        for (var i = 0; i < 4; i++)
            Box(world, left, "Spike", new Vector3(0.22f, 0.5f + i * 0.45f, 0.1f), new Vector3(0.04f, 0.04f, 0.2f), new Color(0.6f, 0.6f, 0.62f));
        var her = EnemyFigures.Pivot(world, "Hagvor", set, new Vector3(-1f, 0f, 0.3f), new Vector3(0f, 205f, 0f));
        var (anim, _, _) = EnemyFigures.HagvorBody(world, her, "HagvorEnd");
        // She stands still until 13 s, which is 0.4 s after the halves have finished closing at
        // 12.6 s. The length matches the 20 s of the device's clip, so change the two together.
        Laugh(anim.Required<Animation>(), "endLaugh", 20f, 13f, new Vector3(-24f, 0f, 0f));
        var clips = device.AddComponent<Animation>();
        // The opening angle is keyed twice, at 0 and at 12.2 s, to hold the halves open; without
        // the second key they would creep shut from the start. The angles also repeat those given
        // to the pivots, so nothing jumps when the clip begins.
        clips.AddClip(new AnimationClip("close", 20f)
            .Euler("Hdoor", (0f, new Vector3(0f, -100f, 0f)), (12.2f, new Vector3(0f, -100f, 0f)), (12.6f, Vector3.Zero), (20f, Vector3.Zero))
            .Euler("Vdoor", (0f, new Vector3(0f, 100f, 0f)), (12.2f, new Vector3(0f, 100f, 0f)), (12.6f, Vector3.Zero), (20f, Vector3.Zero)));
        AutoPlay(clips, "close");
    }

    /// <summary>The backyard pond at night; he stands at the edge; the monster surfaces at 2 s and takes him at 17 s.</summary>
    private static void Pond(World world, Vector3 at)
    {
        var set = Set(world, Scenes[1], at, new Color(0.45f, 0.55f, 0.8f));
        Camera(world, set, new Vector3(0f, 0.8f, 4.2f), new Vector3(-4f, 0f, 0f));
        Box(world, set, "Bank", new Vector3(0f, -0.05f, 2f), new Vector3(12f, 0.1f, 6f), new Color(0.16f, 0.18f, 0.1f));
        // The water's top lies at y = -0.09 and the bank's at 0. The bank covers z from -1 to 5
        // and the water -6 to 0, so they overlap by one unit and leave no gap at the shore.
        var pond = Box(world, set, "Water", new Vector3(0f, -0.1f, -3f), new Vector3(12f, 0.02f, 6f), water);
        pond.Required<MeshRenderer>().RequiredMaterial().Gloss = 0.9f;
        var him = EnemyFigures.Pivot(world, "Brumlek", set, new Vector3(0.6f, 0f, 0.2f), new Vector3(0f, 180f, 0f));
        var (anim, _, _) = EnemyFigures.BrumlekBody(world, him, "BrumlekEnd");
        Laugh(anim.Required<Animation>(), "endLaugh", 27.6f, 22.4f, new Vector3(-6f, 0f, 0f));

        var monster = EnemyFigures.Pivot(world, "Monster", set, new Vector3(-1.2f, -1.4f, -1.8f));
        // The clips move this inner object, not its parent. Their positions are therefore offsets
        // from wherever the outer Monster stands, and moving that parent carries idle and attack
        // along.
        var monsterAnim = EnemyFigures.Pivot(world, "MonsterAnim", monster, Vector3.Zero);
        EnemyFigures.Part(world, "Head", monsterAnim, Mesh.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1f, 1.3f), monsterSkin, gloss: 0.8f);
        EnemyFigures.Part(world, "Jaw", monsterAnim, Mesh.Cube, new Vector3(0f, 0.2f, -0.5f), new Vector3(0.9f, 0.15f, 0.6f), new Color(0.3f, 0.05f, 0.05f));
        foreach (var x in new[] { -0.25f, 0.25f })
        {
            var eye = EnemyFigures.Part(world, "Eye", monsterAnim, Mesh.Sphere, new Vector3(x, 0.85f, -0.55f), new Vector3(0.14f), new Color(0.9f, 0.85f, 0.2f));
            eye.Required<MeshRenderer>().RequiredMaterial().Emission = new Color(0.6f, 0.55f, 0.1f);
        }
        var clips = monsterAnim.AddComponent<Animation>();
        // lurking: only the eyes above the water
        clips.AddClip(new AnimationClip("idle", 3f, WrapMode.Loop)
            .Position("", (0f, new Vector3(0f, 0.6f, 0f)), (1.5f, new Vector3(0f, 0.5f, 0f)), (3f, new Vector3(0f, 0.6f, 0f))));
        // The first key equals the start of idle, so the change of clip shifts the body by 0.1 at
        // most. The last key, (1.8, 0.4, 2), added to the monster's place at (-1.2, -1.4, -1.8),
        // gives (0.6, -1, 0.2): the x and z where Brumlek stands. Move either figure and these
        // keys must follow.
        clips.AddClip(new AnimationClip("attack", 1.2f)
            .Position("", (0f, new Vector3(0f, 0.6f, 0f)), (0.4f, new Vector3(0.6f, 1.6f, 1.2f)), (0.8f, new Vector3(1.6f, 1.2f, 1.9f)), (1.2f, new Vector3(1.8f, 0.4f, 2f)))
            .Euler("", (0f, Vector3.Zero), (0.4f, new Vector3(-30f, 0f, 0f)), (1.2f, new Vector3(40f, 0f, 0f))));
        AutoPlay(clips, "idle");
        monster.SetActive(false);
        // Marks the monster's starting place. Both objects have the set as parent, so the copied
        // local position means the same spot; it is copied once and does not follow later moves.
        var place = world.CreateObject("MonsterPos", set.Transform);
        place.Transform.LocalPosition = monster.Transform.LocalPosition;
    }

    /// <summary>A cellar with meat on the floor; the baby crawls out at 12.8 s; she watches from behind.</summary>
    private static void Baby(World world, Vector3 at)
    {
        var set = Set(world, Scenes[2], at, new Color(0.75f, 0.6f, 0.4f));
        Camera(world, set, new Vector3(0f, 0.5f, 2.6f), new Vector3(-6f, 0f, 0f));
        Room(world, set, new Color(0.18f, 0.17f, 0.16f));
        var meat = EnemyFigures.Part(world, "MeatOnGround", set, Mesh.Sphere, new Vector3(0f, 0.06f, 1f), new Vector3(0.3f, 0.12f, 0.22f), new Color(0.5f, 0.1f, 0.08f), gloss: 0.7f);
        meat.SetActive(false);
        var her = EnemyFigures.Pivot(world, "Hagvor", set, new Vector3(-1.2f, 0f, -2.2f), new Vector3(0f, 195f, 0f));
        var (herAnim, _, _) = EnemyFigures.HagvorBody(world, her, "HagvorEnd");
        Laugh(herAnim.Required<Animation>(), "endLaugh", 19.7f, 14f, new Vector3(-24f, 0f, 0f));

        var baby = EnemyFigures.Pivot(world, "BabyEnd", set, new Vector3(0.6f, 0f, -2.5f));
        EnemyFigures.Part(world, "Body", baby, Mesh.Sphere, new Vector3(0f, 0.22f, 0f), new Vector3(0.32f, 0.3f, 0.45f), babySkin);
        var head = EnemyFigures.Part(world, "Head", baby, Mesh.Sphere, new Vector3(0f, 0.42f, -0.25f), new Vector3(0.34f, 0.34f, 0.34f), babySkin);
        foreach (var x in new[] { -0.07f, 0.07f })
            EnemyFigures.Part(world, "Eye", head, Mesh.Sphere, new Vector3(x, 0.03f, -0.45f), new Vector3(0.22f, 0.26f, 0.1f), Color.Black);
        EnemyFigures.Part(world, "Mouth", head, Mesh.Sphere, new Vector3(0f, -0.22f, -0.45f), new Vector3(0.3f, 0.14f, 0.08f), new Color(0.3f, 0.02f, 0.02f));
        // Unlike the laughing figures, the baby's clip is not handed to AutoPlay; the sequence has
        // to play it by name. The pivot already stands at the clip's first key, so it does not
        // jump, and the crawl ends at z = 0.75, just short of the meat at z = 1.
        var clips = baby.AddComponent<Animation>();
        // crawls from the dark to the meat and falls on it
        clips.AddClip(new AnimationClip("walk", 3f)
            .Position("", (0f, new Vector3(0.6f, 0f, -2.5f)), (2f, new Vector3(0.1f, 0f, 0.5f)), (3f, new Vector3(0f, 0f, 0.75f)))
            .Euler("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 8f)), (1f, new Vector3(0f, 0f, -8f)), (1.5f, new Vector3(0f, 0f, 8f)), (3f, new Vector3(20f, 0f, 0f))));
    }

    /// <summary>A cage with its lock; they stand outside; the current at 19.5 s, smoke a second later.</summary>
    private static void Cage(World world, Vector3 at)
    {
        var set = Set(world, Scenes[3], at, new Color(0.7f, 0.7f, 0.85f));
        Camera(world, set, new Vector3(0f, 1.6f, 0.3f), new Vector3(-10f, 0f, 0f));
        Room(world, set, stone);
        // Nine bars run from x = -1.4 to 1.4, within the 3 wide rail. The camera is at z = 0.3 and
        // the figures are beyond z = -0.6, so the view is from inside the cage.
        for (var i = -4; i <= 4; i++)
            Box(world, set, "Bar", new Vector3(i * 0.35f, 1.2f, -0.6f), new Vector3(0.04f, 2.4f, 0.04f), iron);
        Box(world, set, "Rail", new Vector3(0f, 2.38f, -0.6f), new Vector3(3f, 0.05f, 0.05f), iron);
        var lockDown = Box(world, set, "BurlockNere", new Vector3(0.25f, 0.9f, -0.65f), new Vector3(0.12f, 0.16f, 0.06f), new Color(0.5f, 0.45f, 0.2f));
        var lockUp = Box(world, set, "BurlockUppe", new Vector3(0.25f, 1.15f, -0.65f), new Vector3(0.12f, 0.16f, 0.06f), new Color(0.5f, 0.45f, 0.2f));
        // The lock is two objects at different heights, with the upper one showing at first.
        // Changing its state means switching one off and the other on, or both or neither will be
        // seen.
        lockDown.SetActive(false);
        lockUp.SetActive(true);
        var him = EnemyFigures.Pivot(world, "Brumlek", set, new Vector3(0.5f, 0f, -1.8f), new Vector3(0f, 180f, 0f));
        var (hisAnim, _, _) = EnemyFigures.BrumlekBody(world, him, "BrumlekEnd");
        // His laugh begins at 15.3 s and hers at 26.5 s, but both clips last 33.5 s, so the two
        // figures run out together.
        Laugh(hisAnim.Required<Animation>(), "endLaugh", 33.5f, 15.3f, new Vector3(-6f, 0f, 0f));
        var her = EnemyFigures.Pivot(world, "Hagvor", set, new Vector3(-0.8f, 0f, -2.1f), new Vector3(0f, 200f, 0f));
        var (herAnim, _, _) = EnemyFigures.HagvorBody(world, her, "HagvorEnd");
        Laugh(herAnim.Required<Animation>(), "endLaugh", 33.5f, 26.5f, new Vector3(-24f, 0f, 0f));

        var electric = EnemyFigures.Pivot(world, "Electric", set, new Vector3(0f, 0f, -0.6f));
        // Spreads the sparks over the bars: x goes from -1.2 to 1.2, and the height cycles through
        // 0.3, 1 and 1.7. For i = 4 that is x = 0.72, height 1 and a tilt of 148 degrees.
        for (var i = 0; i < 6; i++)
        {
            var spark = Box(world, electric, "Spark", new Vector3(-1.2f + i * 0.48f, 0.3f + (i % 3) * 0.7f, 0f), new Vector3(0.5f, 0.03f, 0.03f),
                new Color(0.6f, 0.8f, 1f), new Vector3(0f, 0f, i * 37f));
            spark.Required<MeshRenderer>().RequiredMaterial().Emission = new Color(0.5f, 0.7f, 1f);
        }
        // The light sits on the same object as the sparks' parent, so one switch turns both on and
        // off.
        var flash = electric.AddComponent<Light>();
        flash.Color = new Color(0.55f, 0.7f, 1f);
        flash.Intensity = 2.5f;
        flash.Range = 7f;
        electric.SetActive(false);
        // Kept apart from Electric so that it can appear later than the current. The five puffs
        // climb from (-0.8, 0.4) to (0.8, 1.4), between the camera and the bars.
        var smoke = EnemyFigures.Pivot(world, "Smoke", set, new Vector3(0f, 0f, 0.2f));
        for (var i = 0; i < 5; i++)
            EnemyFigures.Part(world, "Puff", smoke, Mesh.Sphere, new Vector3(-0.8f + i * 0.4f, 0.4f + i * 0.25f, 0f), new Vector3(0.7f), new Color(0.4f, 0.4f, 0.42f, 0.6f));
        smoke.SetActive(false);
    }

    /// <summary>
    /// Returns the root already inactive, and callers add their parts to it afterwards. That order
    /// keeps the cameras, lights and automatic clips added later from starting during the build.
    /// </summary>
    private static GameObject Set(World world, string name, Vector3 at, Color light)
    {
        var set = world.CreateObject(name);
        set.Transform.Position = at;
        var lamp = EnemyFigures.Pivot(world, "Lamp", set, new Vector3(0f, 2.6f, 1.2f));
        var l = lamp.AddComponent<Light>();
        l.Color = light;
        l.Intensity = 1.6f;
        l.Range = 9f;
        var cue = set.AddComponent<Animation>();
        // A clip of zero length moves nothing; it is there to give the wiring a moment to hang on.
        // It sits on the root, apart from the figures' own animations.
        cue.AddClip(new AnimationClip(OpeningClip, 0f));
        AutoPlay(cue, OpeningClip);
        set.SetActive(false);
        return set;
    }

    /// <summary>
    /// The method shares its name with the component type; inside AddComponent the name means the
    /// type. Far clip 30 leaves ample room, as the deepest view, over the pond, is about 10.
    /// </summary>
    private static void Camera(World world, GameObject set, Vector3 at, Vector3 euler)
    {
        var cam = EnemyFigures.Pivot(world, "Camera", set, at, euler);
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 55f;
        c.Priority = 100;
        c.FarClip = 30f;
    }

    /// <summary>
    /// There is no front wall or ceiling, as the cameras look towards negative z. The floor's top
    /// is at y = 0, where the figures stand, and its colour is the walls' at 80 percent.
    /// </summary>
    private static void Room(World world, GameObject set, Color walls)
    {
        Box(world, set, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3(8f, 0.1f, 8f), new Color(walls.R * 0.8f, walls.G * 0.8f, walls.B * 0.8f));
        Box(world, set, "BackWall", new Vector3(0f, 1.5f, -3.5f), new Vector3(8f, 3f, 0.2f), walls);
        Box(world, set, "LeftWall", new Vector3(-3.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 8f), walls);
        Box(world, set, "RightWall", new Vector3(3.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 8f), walls);
    }

    /// <summary>The figure stands, then laughs from <paramref name="from"/>: arms up, body shaking.</summary>
    private static void Laugh(Animation clips, string name, float length, float from, Vector3 spine)
    {
        // Two equal keys, at 0 and at the start of the laugh, hold the standing pose; with one
        // alone the body would drift towards the first shake.
        var keys = new List<(float, Vector3)> { (0f, spine), (from, spine) };
        var arms = new List<(float, Vector3)> { (0f, Vector3.Zero), (from, Vector3.Zero) };
        // Adds a key about every 0.3 s, strictly before the clip's end: from 13 to 20 s the last
        // falls near 19.9. Steps alternate between two poses, the spine tilted by -8 with arms at
        // 150, or by 6 with arms at 130. A spine of -24 thus rocks between -32 and -18.
        for (var t = from + 0.3f; t < length; t += 0.3f)
        {
            var up = ((int)((t - from) / 0.3f) & 1) == 0;
            keys.Add((t, spine + new Vector3(up ? -8f : 6f, 0f, 0f)));
            arms.Add((t, new Vector3(up ? 150f : 130f, 0f, 0f)));
        }
        // The paths are looked up below the object that holds the animation, so both figures'
        // bodies must keep the names Body, Spine, ArmL and ArmR. The two arms share the same keys
        // and move together.
        clips.AddClip(new AnimationClip(name, length)
            .Euler("Body/Spine", keys.ToArray())
            .Euler("Body/Spine/ArmL", arms.ToArray())
            .Euler("Body/Spine/ArmR", arms.ToArray()));
        AutoPlay(clips, name);
    }

    /// <summary>
    /// Call this after AddClip, since the clip is fetched by name from the component. Where there
    /// are several, as with the monster's idle and attack, it decides which one activation starts.
    /// </summary>
    private static void AutoPlay(Animation clips, string name)
    {
        clips.DefaultClip = clips.State(name).Clip;
        clips.PlayAutomatically = true;
    }

    /// <summary>
    /// Play-on-awake together with the inactive object makes activation the trigger: whoever
    /// switches the object on hears the clip, with no call to the source.
    /// </summary>
    private static void Sound(World world, GameObject holder, string name, AudioClip clip)
    {
        var go = world.CreateObject(name, holder.Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = true;
        go.SetActive(false);
    }

    /// <summary>
    /// Parent and name come in the opposite order to Part's, so take care when changing a call from
    /// one to the other.
    /// </summary>
    private static GameObject Box(World world, GameObject parent, string name, Vector3 at, Vector3 size, Color colour, Vector3? euler = null) =>
        EnemyFigures.Part(world, name, parent, Mesh.Cube, at, size, colour, euler);
}
