/*
 * Builds the cellar's three spiders as object trees and wires up their scripts, which carry the
 * behaviour at run time. Build is the entry: it makes the hutch, the big spider with its sensors
 * and plate, then the hatch with its target, then the two small ones. Figure models a spider and
 * AddStates gives it its clips, both reading the Legs table so that pivots and clip paths agree.
 * The big spider's scripts share references to the same root, volumes and spots, so the brain's
 * spots must be set before HatchAndButton reads them. A figure faces -Z.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The spiders of the cellar. The big one, black, long-legged and red-eyed, lives in a plank hutch against the east
/// store's east wall, behind a hatch that stands open; a round target over the hatch drops it when a dart hits it.
/// Stepping in front of the hatch wakes the whole store: the spider runs at the player and bites. Two small brown
/// ones wander the torture room and the boiler room.
/// </summary>
public static class CreaturesSpiders
{
    /// <summary>
    /// These strings become the names of the built objects, so changing a value renames the object
    /// for whatever looks it up by that name.
    /// </summary>
    public const string BigSpider = "BigSpider";
    public const string StartVolume = "SpiderStartTrigger";
    public const string AreaVolume = "SpiderTrigger";
    public const string LeaveVolume = "PlayerLeaveSpider";
    public const string BackOffVolume = "SpiderBackoffPoint";
    public const string NestVolume = "SpiderNestTrigger";
    public const string FoodVolume = "SpiderFoodTrigger";
    public const string HatchButton = "SpiderHatchButton";
    public const string Hatch = "SpiderLucka";
    public const string Food = "SpiderFood";

    /// <summary>
    /// Home spot on the hutch floor: z 4.2 is the middle of the hutch and of the hatch opening, and
    /// x 7.25 lies well behind the front at x 6.3.
    /// </summary>
    private static readonly Vector3 nest = new(7.25f, Cellar, 4.2f);
    private static readonly Color black = new(0.05f, 0.045f, 0.045f);
    private static readonly Color bristle = new(0.16f, 0.12f, 0.1f);
    private static readonly Color brown = new(0.28f, 0.2f, 0.13f);

    /// <summary>
    /// The order matters: the figure comes before the scripts that point at it, the brain's spots
    /// before the sensors and the hatch that read them, and the volumes are switched off only once
    /// they are wired.
    /// </summary>
    public static void Build(HouseContext kit, GameObject creatures)
    {
        var group = kit.Group("Spiders", creatures);
        var p = new Palette();
        Hutch(kit, group, p);

        // it starts in the hutch's doorway, out of its nest volume, on its way to the meal on its plate
        var (root, anim) = Figure(kit.World, BigSpider, group, nest with { X = 6.15f }, 90f, 1f, black, bristle);
        var brain = root.AddComponent<spiderControll>();
        FigureParts.Kinematic(root);
        // the body that the plate, the back-off point and the nest notice
        var body = kit.World.CreateObject("SpiderBody", root.Transform);
        body.Tag = Tags.Spider;
        body.Layer = GameLayers.IgnoreRaycast;
        var sphere = body.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.35f;
        sphere.Center = new Vector3(0f, 0.35f, 0f);
        // its jaws, live while it hunts
        var jaws = kit.World.CreateObject("SpiderJaws", root.Transform);
        jaws.Layer = GameLayers.IgnoreRaycast;
        var bite = jaws.AddComponent<SphereCollider>();
        bite.IsTrigger = true;
        bite.Radius = 0.45f;
        // The figure faces -Z, so the bite sphere sits ahead of it, reaching from the spider's
        // middle to 0.9 m in front.
        bite.Center = new Vector3(0f, 0.5f, -0.45f);
        var hit = jaws.AddComponent<spiderHitPlayer>();
        hit.Spider = root;
        hit.Player = kit.Player;
        // The jaws start inactive, so touching the spider bites nobody until the object is
        // switched on through the brain's playerCollider.
        jaws.SetActive(false);

        brain.gameController = kit.GameController;
        brain.spiderParent = root;
        // Start and nest are separate objects although they begin at the same point, because
        // HatchAndButton hands each to the target beside a different shut-out position.
        brain.spiderStartPosition = kit.Spot("SpiderStartPosition", group, nest, 90f);
        brain.spiderNestPosition = kit.Spot("SpiderNestPosition", group, nest, 90f);
        brain.spiderNotHuntPosition = kit.Spot("SpiderNotHuntPosition", group, new Vector3(4.4f, Cellar, 0.6f));
        // during the bite it is on the player's face
        var face = kit.World.CreateObject("SpiderOnFace", kit.Camera.Transform);
        // Dividing by the camera's scale keeps the offset in world metres: at a scale of 0.5 the
        // local -0.55 becomes -1.1, which is again 0.55 m in the world. The scale must not be
        // zero.
        face.Transform.LocalPosition = new Vector3(0f, -0.55f, -0.55f) / kit.Camera.Transform.LossyScale.Y;
        // The half turn about Y makes the spider face back toward the camera, since both look
        // along their own -Z.
        face.Transform.LocalRotation = MathUtil.Euler(-30f, 180f, 0f);
        brain.spiderPlayerPosition = face.Transform;
        brain.PlayerPos = kit.Player.Transform;
        brain.Player = kit.Player;
        brain.Hagvor = kit.Hagvor;
        // its meal: waiting on the plate when the house opens, so the spider goes out to eat as the game begins and
        // is back home before the player is up
        brain.foodTime = true;
        brain.spiderSpeed = 3.6f;
        brain.damping = 5f;
        // AddStates put the Animator on the "SpiderAnim" child, not on the root, so it is fetched
        // from there.
        brain.spider2AnimHolder = anim.Required<Animator>();
        brain.foodCollider = body;
        brain.playerCollider = jaws;
        var sounds = kit.Group("SpiderSounds", root);
        var effects = sounds.AddComponent<spiderSoundEffects>();
        effects.spiderSee = kit.CreatureSounds.SpiderSee();
        effects.SpiderAttack = kit.CreatureSounds.SpiderAttack();
        effects.SpiderDie = kit.CreatureSounds.SpiderDie();
        brain.soundEffectHolder = sounds;
        brain.playerHukaKnapp = kit.Object(ObjectNames.PlayerHukarSigButton);
        brain.playerHukaKnappParent = kit.Object(ObjectNames.CrouchButtonParent);
        brain.inactivateSpider = root;

        // the start volume in front of the hatch wakes the store; the store's area hunts; the strip by the way out lets go
        var start = kit.Sensor(StartVolume, group, new Vector3(5.4f, Cellar + 0.9f, 4.2f), new Vector3(2.2f, 1.8f, 3.2f));
        // Spans x 3.0 to 7.9 and z -2.9 to 6.9, so it encloses the start volume, the plate and the
        // hutch's nest.
        var area = kit.Sensor(AreaVolume, group, new Vector3(5.45f, Cellar + 1.4f, 2f), new Vector3(4.9f, 2.8f, 9.8f));
        // Ends at x 2.9, 0.1 m short of the hunting area, so the two volumes do not overlap.
        // Widening either one can make the player stand in both at once.
        var leave = kit.Sensor(LeaveVolume, group, new Vector3(2.25f, Cellar + 1f, 0f), new Vector3(1.3f, 2f, 5.8f));
        // Centred on the brain's retreat spot and raised by half its height, so it stands on the
        // floor; moving the spot in the code above moves the volume with it.
        var backOff = kit.Sensor(BackOffVolume, group, brain.spiderNotHuntPosition.Position + new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.2f, 1.4f));
        // Its near side is at x 6.7. The spider is built at x 6.15 with a body sphere of 0.35 m,
        // which reaches x 6.5, so it begins 0.2 m clear of its nest; moving either one closer
        // would make them touch at the start.
        var home = kit.Sensor(NestVolume, group, nest + new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 1f, 1.6f));
        brain.inactivateSpiderTrigger = start;
        brain.spiderTrigger2 = area;
        brain.leavetrigger = leave;
        // The scripts sit on the volumes rather than on the spider, and each gets the spider's
        // root along with the other volumes it works on. A renamed or replaced volume must be
        // passed on to all of them.
        var hunt = start.AddComponent<spiderHuntPlayer>();
        hunt.Spider = root;
        hunt.largeTrigger = area;
        hunt.startTrigger = start;
        var inArea = area.AddComponent<spiderTrigger>();
        inArea.Spider = root;
        inArea.spiderbackOfPoint = backOff;
        var goes = leave.AddComponent<playerLeaveSpider>();
        goes.Spider = root;
        goes.SpiderTrigger1 = start;
        goes.SpiderTrigger2 = area;
        goes.spiderbackOfPoint = backOff;
        backOff.AddComponent<SpiderBackoff>().Spider = root;
        var reset = home.AddComponent<resetSpider>();
        reset.Spider = root;
        reset.SpiderTrigger1 = start;
        reset.SpiderTrigger2 = area;
        reset.spiderbackOfPoint = backOff;
        // The hunting area and the back-off point begin switched off, after their scripts have
        // their references; the start volume, the leave strip and the nest are left as they were
        // made.
        area.SetActive(false);
        backOff.SetActive(false);

        var plate = new Vector3(3.7f, Cellar, 4.9f);
        brain.FoodPlate = kit.Spot("SpiderFoodPlate", group, plate);
        var dish = FigureParts.Pivot(group, "SpiderPlate", plate);
        FigureParts.Part(dish, "Dish", Mesh.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(0.5f, 0.015f, 0.5f), new Color(0.45f, 0.43f, 0.4f), gloss: 0.5f);
        // The meat hangs on its own pivot under the dish, so the brain can hold just the meat
        // while the hatch target gets the whole dish.
        var food = FigureParts.Pivot(dish, Food, Vector3.Zero);
        FigureParts.Part(food, "Carcass", Mesh.Sphere, new Vector3(0f, 0.07f, 0f), new Vector3(0.22f, 0.1f, 0.32f), new Color(0.35f, 0.1f, 0.08f), gloss: 0.6f);
        FigureParts.Part(food, "Tail", Mesh.Capsule, new Vector3(0.02f, 0.04f, 0.24f), new Vector3(0.015f, 0.12f, 0.015f), new Color(0.5f, 0.35f, 0.33f), new Vector3(80f, 0f, 0f));
        brain.meatOnPlate = food;
        // A 1.6 m square around the plate, from the floor to 1 m up.
        kit.Sensor(FoodVolume, group, plate + new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1.6f)).AddComponent<spiderFoodTrigger>().Spider = root;

        // The dish object is passed for the plate, not the spot stored in brain.FoodPlate.
        HatchAndButton(kit, group, root, start, area, leave, dish, brain);
        SmallSpiders(kit, group);
    }

    /// <summary>The plank hutch on the east wall, open toward the room through its hatch.</summary>
    private static void Hutch(HouseContext kit, GameObject group, Palette p)
    {
        // Bounds of the hutch in world x and z, with h its height above the cellar floor. The
        // opening's limits, z 3.7 to 4.7 and 0.8 m high, are written out again below and in
        // HatchAndButton, so they must be changed together.
        const float x0 = 6.3f, x1 = 7.95f, z0 = 3.1f, z1 = 5.3f, h = 1.25f;
        var hutch = kit.Group("SpiderHutch", group);
        FigureParts.Part(hutch, "Roof", Mesh.Cube, new Vector3((x0 + x1) / 2f, Cellar + h, (z0 + z1) / 2f), new Vector3(x1 - x0, 0.05f, z1 - z0), Wood(p));
        FigureParts.Part(hutch, "SideN", Mesh.Cube, new Vector3((x0 + x1) / 2f, Cellar + h / 2f, z0), new Vector3(x1 - x0, h, 0.05f), Wood(p));
        FigureParts.Part(hutch, "SideS", Mesh.Cube, new Vector3((x0 + x1) / 2f, Cellar + h / 2f, z1), new Vector3(x1 - x0, h, 0.05f), Wood(p));
        // the front with the hatch's opening in it, 1 m wide and 0.8 m high at the floor
        FigureParts.Part(hutch, "FrontN", Mesh.Cube, new Vector3(x0, Cellar + h / 2f, (z0 + 3.7f) / 2f), new Vector3(0.05f, h, 3.7f - z0), Wood(p));
        FigureParts.Part(hutch, "FrontS", Mesh.Cube, new Vector3(x0, Cellar + h / 2f, (4.7f + z1) / 2f), new Vector3(0.05f, h, z1 - 4.7f), Wood(p));
        // Fills the front above the opening, from 0.8 m to 1.25 m: 0.45 m high with its centre at
        // 1.025 m. The round target hangs in front of this plank.
        FigureParts.Part(hutch, "FrontTop", Mesh.Cube, new Vector3(x0, Cellar + 0.8f + (h - 0.8f) / 2f, 4.2f), new Vector3(0.05f, h - 0.8f, 1f), Wood(p));
        // Two web strands, each given by its end points, slanting across the inside from high to
        // low.
        foreach (var (a, b) in new[] { (new Vector3(6.4f, Cellar + 1.1f, 3.2f), new Vector3(7.9f, Cellar + 0.2f, 5.2f)), (new Vector3(7.9f, Cellar + 1.2f, 3.3f), new Vector3(6.5f, Cellar + 0.1f, 5f)) })
        {
            var mid = (a + b) / 2f;
            // The cylinder is two units tall before scaling, so its Y scale is half the strand's
            // length: the first strand is about 2.66 m long and gets about 1.33.
            var web = FigureParts.Part(hutch, "Web", Mesh.Cylinder, mid, new Vector3(0.006f, Vector3.Distance(a, b) / 2f, 0.006f), new Color(0.8f, 0.8f, 0.78f, 0.5f));
            web.Transform.Rotation = FromUp(b - a);
        }
        // Runs last so that the webs are marked along with the planks; a part added after this
        // loop would be left out.
        foreach (var s in hutch.GetComponentsInChildren<MeshRenderer>())
            s.Static = true;
    }

    private static Material Wood(Palette p) => p.DarkBoards;

    /// <summary>
    /// Finds the rotation that carries the Y axis onto the direction, by turning about the axis at
    /// right angles to both. The direction must not have zero length, as it is normalised first.
    /// </summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos returns
        // NaN; the clamp prevents that.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f));
        // A vertical direction leaves no axis to normalise, so no turn is made. For a direction
        // straight down this still suits a cylinder, which looks the same from both ends.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    /// <summary>
    /// Reads the nest and start spots from the brain, so Build must have set them first. The plate
    /// parameter is the dish object.
    /// </summary>
    private static void HatchAndButton(HouseContext kit, GameObject group, GameObject spider, GameObject start, GameObject area, GameObject leave, GameObject plate,
        spiderControll brain)
    {
        // the hatch hangs raised on its top hinge; its clip drops it over the opening
        var hinge = FigureParts.Pivot(group, Hatch, new Vector3(6.27f, Cellar + 0.8f, 4.2f));
        // Centred half its height below the hinge, so at zero rotation it covers the opening from
        // floor to hinge, and turning the hinge swings it about its top edge.
        FigureParts.Part(hinge, "Board", Mesh.Cube, new Vector3(0f, -0.4f, 0f), new Vector3(0.04f, 0.8f, 1f), new Color(0.24f, 0.16f, 0.1f));
        // Minus 105 degrees about Z carries the lower edge out into the room and 15 degrees above
        // level, leaving the opening free.
        var raised = new Vector3(0f, 0f, -105f);
        hinge.Transform.LocalEulerAngles = raised;
        // The first key repeats the raised angle set above, so the drop starts without a jump. The
        // board is vertical at 0.3 s and ends at 0.35 s, 4 degrees past it toward the inside.
        hinge.AddComponent<Animation>().AddClip(new AnimationClip(shootSpiderButton.CloseClip, 0.35f).Euler("", (0f, raised), (0.3f, Vector3.Zero), (0.35f, new Vector3(0f, 0f, 4f))));
        FigureParts.Source(hinge, 25f);

        var target = FigureParts.Pivot(group, HatchButton, new Vector3(6.26f, Cellar + 1.05f, 4.2f));
        FigureParts.Part(target, "Ring", Mesh.Cylinder, Vector3.Zero, new Vector3(0.2f, 0.02f, 0.2f), new Color(0.85f, 0.82f, 0.75f), new Vector3(0f, 0f, 90f));
        // The discs are turned on edge to face the room. This one is shifted 0.012 m toward it, so
        // its face stands out from the ring instead of coinciding with it.
        FigureParts.Part(target, "Bull", Mesh.Cylinder, new Vector3(-0.012f, 0f, 0f), new Vector3(0.09f, 0.02f, 0.09f), new Color(0.7f, 0.08f, 0.05f), new Vector3(0f, 0f, 90f));
        target.Layer = GameLayers.Default;
        var box = target.AddComponent<BoxCollider>();
        // Thin along X like the discs, but 0.24 m across against the ring's 0.2 m, so a near miss
        // at the rim still counts.
        box.Size = new Vector3(0.1f, 0.24f, 0.24f);
        box.IsTrigger = true;
        var button = target.AddComponent<shootSpiderButton>();
        button.luckaAnim = hinge;
        button.spider = spider;
        button.spiderTrigger1 = start;
        button.spiderTrigger2 = area;
        button.leaveTrigger = leave;
        button.shootbutton = target;
        button.foodPos = plate;
        // These are the very objects whose transforms the brain holds, so moving them also changes
        // where the brain finds its nest and start.
        button.spiderNestpos = brain.spiderNestPosition.GameObject;
        button.spiderStartpos = brain.spiderStartPosition.GameObject;
        button.luckaFaller = kit.CreatureSounds.HatchFall();
        // shut out, its home is the floor in front of the hatch
        button.shutOutNestPosition = new Vector3(5.6f, Cellar, 4.2f);
        button.shutOutStartPosition = new Vector3(5.2f, Cellar, 3.6f);
    }

    /// <summary>
    /// Unlike the big spider, these get a Rigidbody with mass and a solid box collider, and they
    /// share a single reset point.
    /// </summary>
    private static void SmallSpiders(HouseContext kit, GameObject group)
    {
        var reset = kit.Spot("SmallSpiderResetPoint", group, new Vector3(0f, Cellar + 0.2f, -7.5f));
        var places = new[] { new Vector3(-5.5f, Cellar, -6.2f), new Vector3(5.2f, Cellar, -7.6f) };
        for (var i = 0; i < places.Length; i++)
        {
            // Gives "SmallSpider1" a yaw of 40 degrees and "SmallSpider2" 150. The scale of 0.14
            // acts on the figure only, so the collider and feeler sizes below are in plain metres.
            var (root, anim) = Figure(kit.World, "SmallSpider" + (i + 1), group, places[i], 40f + i * 110f, 0.14f, brown, new Color(0.2f, 0.14f, 0.09f));
            var rb = root.AddComponent<Rigidbody>();
            rb.Mass = 0.05f;
            rb.AngularDrag = 5f;
            var feet = root.AddComponent<BoxCollider>();
            // With its centre at 0.03 m, the box's underside is 0.005 m above the root's floor
            // level.
            feet.Size = new Vector3(0.12f, 0.05f, 0.14f);
            feet.Center = new Vector3(0f, 0.03f, 0f);
            var feel = root.AddComponent<SphereCollider>();
            feel.IsTrigger = true;
            // small enough that it stops at its feelers before it brushes a wall
            feel.Radius = 0.07f;
            feel.Center = new Vector3(0f, 0.03f, 0f);
            var small = root.AddComponent<spiderControl>();
            small.rb = rb;
            small.spider2AnimHolder = anim.Required<Animator>();
            small.speed = 3f;
            // Starts 0.1 m ahead, beyond the 0.07 m trigger sphere, so enlarging the sphere means
            // moving the feelers too.
            small.checkWallsForward = Feeler(root, "CheckWallsForward", new Vector3(0f, 0.04f, -0.1f), 0f);
            // A negative yaw turns -Z toward +X, so this feeler looks 60 degrees to the right of
            // straight ahead; the left one mirrors it.
            small.checkWallsRight = Feeler(root, "CheckWallsRight", new Vector3(0.08f, 0.04f, -0.06f), -60f);
            small.checkWallsLeft = Feeler(root, "CheckWallsLeft", new Vector3(-0.08f, 0.04f, -0.06f), 60f);
            small.checkWallsDown = Feeler(root, "CheckWallsDown", new Vector3(0f, 0.02f, -0.05f), 0f);
            small.sound = kit.SoundObject("SmallSpiderSound", root, kit.CreatureSounds.Scuttle("spiderScuttle", 70), 0.25f, loop: true, maxDistance: 4f);
            small.sound2 = kit.SoundObject("SmallSpiderJumpSound", root, kit.CreatureSounds.Scuttle("spiderJump", 90), 0.35f, loop: true, maxDistance: 5f);
            small.objectResetPos = reset;
            var ray = root.AddComponent<spiderRay>();
            ray.Parent = root;
            // Shares the forward feeler with spiderControl, so it has to be assigned after that
            // feeler is made.
            ray.checkWalls = small.checkWallsForward;
        }
    }

    private static GameObject Feeler(GameObject root, string name, Vector3 at, float yaw) =>
        FigureParts.Pivot(root, name, at, new Vector3(0f, yaw, 0f));

    /// <summary>
    /// A spider at <paramref name="scale"/> of the big one: two round body parts, eight jointed legs, red eyes and
    /// fangs, its states on the state machine of "SpiderAnim" ("idle", "Walk", "attack", "die"; the small ones also
    /// "run").
    /// </summary>
    public static (GameObject Root, GameObject Anim) Figure(World world, string name, GameObject parent, Vector3 feet, float yaw, float scale, Color shell,
        Color hair)
    {
        var root = world.CreateObject(name, parent?.Transform);
        // This is a world position, set after parenting, so feet is not relative to the parent,
        // which may be null.
        root.Transform.Position = feet;
        root.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var anim = FigureParts.Pivot(root, "SpiderAnim", Vector3.Zero);
        // Only the figure is scaled. The root keeps its own scale, so colliders and children added
        // to it by the caller are not shrunk.
        anim.Transform.LocalScale = new Vector3(scale);
        var body = FigureParts.Pivot(anim, "Body", new Vector3(0f, 0.36f, 0f));
        FigureParts.Part(body, "Abdomen", Mesh.Sphere, new Vector3(0f, 0.08f, 0.38f), new Vector3(0.55f, 0.46f, 0.7f), shell, gloss: 0.7f);
        // The abdomen's top is at 0.31 m above the body pivot and the mark spans 0.28 to 0.32, so
        // only a thin red patch shows on its back.
        FigureParts.Part(body, "Mark", Mesh.Sphere, new Vector3(0f, 0.3f, 0.4f), new Vector3(0.16f, 0.04f, 0.28f), new Color(0.45f, 0.05f, 0.04f));
        FigureParts.Part(body, "Head", Mesh.Sphere, new Vector3(0f, 0f, -0.1f), new Vector3(0.38f, 0.26f, 0.4f), hair, gloss: 0.4f);
        for (var i = 0; i < 4; i++)
        {
            // The first two eyes are the large inner pair at x -0.05 and 0.05, the last two the
            // small outer pair at -0.1 and 0.1; even numbers go left.
            var x = (i % 2 == 0 ? -1f : 1f) * (i < 2 ? 0.05f : 0.1f);
            FigureParts.Glow(body, "Eye", new Vector3(x, 0.07f + (i < 2 ? 0.02f : 0f), -0.28f), new Vector3(i < 2 ? 0.06f : 0.04f), new Color(0.85f, 0.05f, 0.03f));
        }
        foreach (var x in new[] { -0.05f, 0.05f })
            FigureParts.Part(body, "Fang", Mesh.Cone, new Vector3(x, -0.1f, -0.28f), new Vector3(0.04f, 0.12f, 0.04f), new Color(0.1f, 0.08f, 0.07f), new Vector3(180f, 0f, 0f));
        // Each leg is built lying along its hip's +X, and the hip's yaw then points it outward, so
        // one set of numbers serves both sides.
        foreach (var (leg, angle) in Legs)
        {
            var right = leg.StartsWith("LegR");
            // Hips are spaced 0.05 m apart from front to back. LegR1 sits at z -0.12 with yaw 50;
            // LegL1 gets 180 - 50 = 130, its mirror image. AddStates repeats these values as the
            // rest pose, so both must change together.
            var hip = FigureParts.Pivot(body, leg, new Vector3(right ? 0.1f : -0.1f, 0f, -0.12f + Index(leg) * 0.05f), new Vector3(0f, right ? angle : 180f - angle, 0f));
            FigureParts.Part(hip, "Upper", Mesh.Capsule, new Vector3(0.164f, 0.115f, 0f), new Vector3(0.045f, 0.2f, 0.045f), hair, new Vector3(0f, 0f, -55f));
            var knee = FigureParts.Pivot(hip, "Knee", new Vector3(0.33f, 0.23f, 0f));
            // Runs from the knee down to about 0.56 m below it. The knee is 0.36 + 0.23 = 0.59 m
            // up, so the foot ends about 0.03 m above the floor at full scale.
            FigureParts.Part(knee, "Lower", Mesh.Capsule, new Vector3(0.105f, -0.28f, 0f), new Vector3(0.035f, 0.3f, 0.035f), shell, new Vector3(0f, 0f, 20.5f));
        }
        AddStates(anim.AddComponent<Animator>());
        return (root, anim);
    }

    /// <summary>
    /// Degrees by which a leg points forward of straight sideways, negative meaning backward. The
    /// names carry meaning: "LegR" picks the side and the last digit the place along the body, and
    /// they also form the clip paths.
    /// </summary>
    private static readonly (string Leg, float Angle)[] Legs =
    {
        ("LegR1", 50f), ("LegR2", 18f), ("LegR3", -15f), ("LegR4", -45f),
        ("LegL1", 50f), ("LegL2", 18f), ("LegL3", -15f), ("LegL4", -45f),
    };

    /// <summary>
    /// Zero-based place along the body, so "LegR3" gives 2. The name must end in a single digit
    /// from 1 up.
    /// </summary>
    private static int Index(string leg) => leg[^1] - '1';

    private static void AddStates(Animator a)
    {
        // The clips' moves and turns are offsets from this rest pose, so a zero key means standing
        // normally; it must match the pivots made in Figure. Knees are not listed because no clip
        // bends them.
        var rig = new PoseRig().Rest("Body", new Vector3(0f, 0.36f, 0f));
        foreach (var (leg, angle) in Legs)
        {
            var right = leg.StartsWith("LegR");
            rig.Rest("Body/" + leg, new Vector3(right ? 0.1f : -0.1f, 0f, -0.12f + Index(leg) * 0.05f), new Vector3(0f, right ? angle : 180f - angle, 0f));
        }
        // the legs in two alternating sets of four, as spiders walk
        PoseRig.Track[] Gait(float length, float swing, float lift)
        {
            var tracks = new List<PoseRig.Track>();
            foreach (var (leg, _) in Legs)
            {
                // True for R1, R3, L2 and L4, which start the cycle; R2, R4, L1 and L3 follow half
                // a cycle later, so neighbours on a side and opposite legs are never in step.
                var first = (Index(leg) % 2 == 0) == leg.StartsWith("LegR");
                tracks.Add(rig.Swing("Body/" + leg, length, new Vector3(0f, -swing, -lift), new Vector3(0f, swing, lift), first ? 0f : 0.5f));
            }
            // The body rises twice per cycle, once for each set of legs: at 0.08 s and 0.24 s for
            // the 0.32 s walk. It ends where it began, so the loop has no jerk.
            tracks.Add(rig.Move("Body", (0f, Vector3.Zero), (length / 4f, new Vector3(0f, 0.02f, 0f)), (length / 2f, Vector3.Zero), (length * 0.75f, new Vector3(0f, 0.02f, 0f)), (length, Vector3.Zero)));
            return tracks.ToArray();
        }
        // The clip's length and the gait's length must be the same number, or the steps would not
        // close at the loop point.
        var walk = rig.Clip("Walk", 0.32f, WrapMode.Loop, Gait(0.32f, 16f, 8f));
        a.AddState("Walk", walk);
        a.AddState("run", rig.Clip("run", 0.2f, WrapMode.Loop, Gait(0.2f, 14f, 6f)));
        // A slow 2 s breath, with the two front legs lifting in turn, half a cycle apart.
        a.AddState("idle", rig.Clip("idle", 2f, WrapMode.Loop,
            rig.Move("Body", (0f, Vector3.Zero), (1f, new Vector3(0f, -0.015f, 0f)), (2f, Vector3.Zero)),
            rig.Swing("Body/LegR1", 2f, Vector3.Zero, new Vector3(0f, 6f, 10f)),
            rig.Swing("Body/LegL1", 2f, Vector3.Zero, new Vector3(0f, 6f, 10f), 0.5f)));
        // it rears, front legs up, and strikes down
        a.AddState("attack", rig.Clip("attack", 0.9f, WrapMode.Loop,
            rig.Turn("Body", (0f, Vector3.Zero), (0.3f, new Vector3(30f, 0f, 0f)), (0.55f, new Vector3(-10f, 0f, 0f)), (0.9f, Vector3.Zero)),
            rig.Turn("Body/LegR1", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 60f)), (0.55f, new Vector3(0f, 0f, -10f)), (0.9f, Vector3.Zero)),
            rig.Turn("Body/LegL1", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 60f)), (0.55f, new Vector3(0f, 0f, -10f)), (0.9f, Vector3.Zero)),
            rig.Turn("Body/LegR2", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 35f)), (0.9f, Vector3.Zero)),
            rig.Turn("Body/LegL2", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 35f)), (0.9f, Vector3.Zero))));
        // dead: it sinks and its legs curl in over it
        var curls = Legs.Select(l => rig.Turn("Body/" + l.Leg, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 70f)))).ToList();
        // Lowers the body from 0.36 m to 0.11 m while the legs lift 70 degrees at the hips.
        curls.Add(rig.Move("Body", (0f, Vector3.Zero), (1f, new Vector3(0f, -0.25f, 0f))));
        // The only clip here that does not loop: it holds its last pose, so the spider stays
        // curled up.
        a.AddState("die", rig.Clip("die", 1f, WrapMode.ClampForever, curls.ToArray()));
    }
}
