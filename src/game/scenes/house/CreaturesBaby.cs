using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The baby in the cellar's west store: a pale, bald thing on all fours with a swollen head, black eyes and a
/// mouth full of small teeth. It sleeps in its nest, eats from its plate, sits by its crate, crawls up through the
/// hall to sit out in the yard and rings the bell by the backyard clock. Its zone is the west store; it counts as
/// too far from home in the hall at the top of the cellar stair.
/// </summary>
public static class CreaturesBaby
{
    public const string MeatOnPlate = "MeatOnPlate";
    public const string Heartbeat = "HeartbeatMusic";
    public const string Zone = "PlayerWithBaby";
    public const string TooFar = "BabyGoneToFar";

    private static readonly Color skin = new(0.64f, 0.68f, 0.63f);
    private static readonly Color sore = new(0.5f, 0.33f, 0.33f);
    private static readonly Color rag = new(0.52f, 0.47f, 0.36f);
    private static readonly Color hollow = new(0.02f, 0.01f, 0.01f);
    private static readonly Color teeth = new(0.86f, 0.82f, 0.66f);
    private static readonly Color gums = new(0.35f, 0.05f, 0.06f);

    public static GameObject Build(HouseContext kit, GameObject creatures, GameObject ghostHead)
    {
        var group = kit.Group("Baby", creatures);
        var (root, anim) = Figure(kit.World, creatures, kit.Point("BabyStart"));
        var brain = root.AddComponent<EnemyAIBaby>();
        brain.navComponent = root.Required<NavMeshAgent>();
        brain.GameController = kit.GameController;
        brain.animationHolder = anim;
        brain.Hagvor = kit.Hagvor;
        brain.Brumlek = kit.Brumlek;
        brain.player = kit.Player.Transform;
        brain.hagvor = kit.Hagvor.Transform;
        brain.brumlek = kit.Brumlek.Transform;
        brain.bedPoint = kit.Spot("BabyBedPoint", group, kit.Point("BabyNest"));
        brain.target = brain.bedPoint;
        brain.bellPoint = kit.Spot("BabyBellPoint", group, kit.Point("BabyBell"));
        brain.outHousePoint = kit.Spot("BabyOutHousePoint", group, kit.Point("BabyOutHouse"));
        brain.outsideBurPoint = kit.Spot("BabyOutsideBurPoint", group, kit.Point("BabyCage"));
        brain.platePoint = kit.Spot("BabyPlatePoint", group, kit.Point("MeatPlate") with { Y = HouseLayout.Cellar } + new Vector3(0f, 0f, -0.45f));
        // measured from the nest itself, the bell and the yard lie beyond the home radius and every step would
        // send the baby back to bed; the home point sits between the nest and the yard, in reach of all five
        brain.distancePoint = kit.Spot("BabyNestPoint", group, new Vector3(-1.5f, -1.5f, -6.5f));
        brain.clock = kit.Plan.Object("BackyardClock");
        brain.clockSound = kit.Object("BackyardClockChime");
        brain.Meat = PlateMeat(kit, creatures);
        brain.Collider1 = root.ChildAt("Collider1");
        brain.Collider2 = root.ChildAt("Collider2");
        var s = kit.CreatureSounds;
        brain.breathSound = kit.SoundObject("BabyBreath", root, s.BabyBreath(), 0.55f, loop: true, maxDistance: 9f);
        brain.SeeSound = kit.SoundObject("BabySeeSound", root, s.BabyShriek(), 0.9f, maxDistance: 25f);
        brain.BiteSound = kit.SoundObject("BabyBiteSound", root, s.BabyBite(), 1f);
        brain.DieSound = kit.SoundObject("BabyDieSound", root, s.BabyDie(), 1f, maxDistance: 30f);
        brain.EatSound = kit.SoundObject("BabyEatSound", root, s.BabyEat(), 0.8f, maxDistance: 12f);
        brain.pallidraHead = ghostHead;

        var overlay = BiteOverlay(kit);
        brain.bloodScreen = overlay.GameObject;
        brain.biteAlert = overlay.GameObject.Child("BabyBiteAlert");

        var zone = kit.Sensor(Zone, group, new Vector3(-4.4f, HouseLayout.Cellar + 1.4f, 0.02f), new Vector3(6.9f, 2.8f, 5.9f));
        var with = zone.AddComponent<PlayerWithBaby>();
        with.baby = root;
        with.hagvor = kit.Hagvor;
        // up the cellar stair and into the hall the baby is out of its depth: a hunt that reaches it gives up
        kit.Sensor(TooFar, group, new Vector3(0f, HouseLayout.Ground + 1.3f, -3.9f), new Vector3(4f, 2.6f, 6.2f))
            .AddComponent<babyGoneToFar>().baby = root;

        Alarm(kit);
        return root;
    }

    /// <summary>The meat that lies on the plate once the player has put some there; the item use switches it on.</summary>
    private static GameObject PlateMeat(HouseContext kit, GameObject creatures)
    {
        var meat = kit.Group(MeatOnPlate, creatures);
        meat.Transform.Position = kit.Point("MeatPlate") + new Vector3(0f, 0.04f, 0f);
        FigureParts.Part(meat, "Lump", Mesh.Sphere, Vector3.Zero, new Vector3(0.2f, 0.08f, 0.15f), new Color(0.55f, 0.1f, 0.1f), gloss: 0.6f);
        FigureParts.Part(meat, "Bone", Mesh.Capsule, new Vector3(0.08f, 0.01f, 0f), new Vector3(0.03f, 0.07f, 0.03f), new Color(0.85f, 0.8f, 0.7f),
            new Vector3(0f, 0f, 90f));
        kit.Plan.Objects[MeatOnPlate] = meat;
        meat.SetActive(false);
        return meat;
    }

    /// <summary>
    /// The bite overlay is the one the bite overlay component fades, so the red the baby raises goes away again
    /// five seconds later; the bite marks show over it.
    /// </summary>
    private static Image BiteOverlay(HouseContext kit)
    {
        var go = kit.Hud.Child(HouseHud.BloodScreenBabyBite);
        var image = go.Required<Image>();
        var marks = Rect(kit.World, "BabyBiteAlert", go, Centre, new Vector2(0f, 30f), new Vector2(420f, 300f));
        AddImage(marks, new Color(0.25f, 0f, 0f, 0.8f), "ring", takesPointers: false);
        var biten = kit.GameController.AddComponent<babyBiten>();
        biten.bloodScreenBitenTexture = go;
        biten.bloodScreenBiten = image;
        return image;
    }

    private static void Alarm(HouseContext kit)
    {
        var music = kit.Group(Heartbeat, kit.GameController);
        var source = music.AddComponent<AudioSource>();
        source.Clip = kit.CreatureSounds.Heartbeat();
        source.Loop = true;
        source.Volume = 0f;
        music.AddComponent<fadeUpDownTeddyMusic>();
        var keeper = kit.GameController.AddComponent<babyIsShot>();
        keeper.hagvor = kit.Hagvor;
        keeper.brumlek = kit.Brumlek;
        keeper.heartbeatHolder = music;
    }

    /// <summary>The old people tell the baby when they have the player; the ends of a day put it back.</summary>
    public static void Wire(HouseContext kit)
    {
        var baby = kit.Object(ObjectNames.PallidraBaby);
        var anim = baby.Required<EnemyAIBaby>().animationHolder;
        kit.Hagvor.Required<EnemyAIHagvor>().baby = baby;
        kit.Brumlek.Required<EnemyAIBrumlek>().baby = baby;
        var end = kit.GameController.Required<endDay>();
        end.baby = baby;
        end.babyAnim = anim;
        var underBed = kit.GameController.Required<playerCaughtUnderBed>();
        underBed.baby = baby;
        underBed.babyAnim = anim;
        kit.GameController.Required<playerDead>().baby = baby;
        kit.Camera.Required<FiveDays.Game.Player.seeBearTrap>().baby = baby;
    }

    /// <summary>The baby at its feet: the brain's object with its agent and body, the drawn figure under "BabyAnim".</summary>
    public static (GameObject Root, GameObject Anim) Figure(World world, GameObject parent, Vector3 feet)
    {
        var root = world.CreateObject(ObjectNames.PallidraBaby, parent?.Transform);
        root.Tag = Tags.Baby;
        root.Transform.Position = feet;
        FigureParts.Kinematic(root);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.25f;
        agent.Height = 0.6f;
        agent.Speed = 3f;
        agent.AngularSpeed = 300f;
        agent.Acceleration = 10f;
        agent.StoppingDistance = 0.5f;
        // it stops in its tracks when the old woman comes near: were it in her way on the cellar stair, she and the
        // old man would wait behind it for good
        agent.AvoidedByOthers = false;
        // the weapons hit what is tagged "Baby": its body and its head
        var body = world.CreateObject("Collider1", root.Transform);
        body.Tag = Tags.Baby;
        var box = body.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.3f, 0.02f);
        box.Size = new Vector3(0.34f, 0.3f, 0.56f);
        var skull = world.CreateObject("Collider2", root.Transform);
        skull.Tag = Tags.Baby;
        var sphere = skull.AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0f, 0.42f, -0.32f);
        sphere.Radius = 0.18f;

        var anim = FigureParts.Pivot(root, "BabyAnim", Vector3.Zero);
        var torso = FigureParts.Pivot(anim, "Body", new Vector3(0f, 0.3f, 0f));
        FigureParts.Part(torso, "Belly", Mesh.Sphere, new Vector3(0f, -0.02f, 0.02f), new Vector3(0.3f, 0.24f, 0.5f), skin, gloss: 0.35f);
        FigureParts.Part(torso, "Rag", Mesh.Sphere, new Vector3(0f, -0.05f, 0.2f), new Vector3(0.31f, 0.19f, 0.22f), rag);
        for (var i = 0; i < 4; i++)
            FigureParts.Part(torso, "Spine", Mesh.Sphere, new Vector3(0f, 0.11f, -0.12f + i * 0.1f), new Vector3(0.05f, 0.04f, 0.06f), skin);
        FigureParts.Part(torso, "Sore", Mesh.Sphere, new Vector3(0.1f, 0.06f, 0.05f), new Vector3(0.07f, 0.03f, 0.08f), sore);
        var head = FigureParts.Pivot(torso, "Head", new Vector3(0f, 0.1f, -0.3f));
        FigureParts.Part(head, "Skull", Mesh.Sphere, Vector3.Zero, new Vector3(0.34f, 0.31f, 0.33f), skin, gloss: 0.4f);
        FigureParts.Part(head, "Brow", Mesh.Sphere, new Vector3(0f, 0.05f, -0.12f), new Vector3(0.26f, 0.08f, 0.08f), skin);
        foreach (var x in new[] { -0.075f, 0.075f })
        {
            FigureParts.Part(head, "Eye", Mesh.Sphere, new Vector3(x, 0.01f, -0.145f), new Vector3(0.085f, 0.075f, 0.05f), hollow, gloss: 0.9f);
            FigureParts.Glow(head, "Pupil", new Vector3(x, 0.01f, -0.168f), new Vector3(0.018f), new Color(0.6f, 0.55f, 0.2f));
        }
        FigureParts.Part(head, "Mouth", Mesh.Sphere, new Vector3(0f, -0.085f, -0.13f), new Vector3(0.17f, 0.07f, 0.07f), gums);
        for (var i = 0; i < 6; i++)
        {
            var x = -0.06f + i * 0.024f;
            FigureParts.Part(head, "Tooth", Mesh.Cube, new Vector3(x, -0.07f, -0.158f), new Vector3(0.012f, 0.022f, 0.01f), teeth, new Vector3(0f, 0f, i % 2 == 0 ? 8f : -8f));
            FigureParts.Part(head, "Tooth", Mesh.Cube, new Vector3(x + 0.012f, -0.1f, -0.155f), new Vector3(0.011f, 0.02f, 0.01f), teeth);
        }
        FigureParts.Part(head, "EarL", Mesh.Sphere, new Vector3(-0.16f, 0f, 0f), new Vector3(0.04f, 0.07f, 0.05f), skin);
        FigureParts.Part(head, "EarR", Mesh.Sphere, new Vector3(0.16f, 0f, 0f), new Vector3(0.04f, 0.07f, 0.05f), skin);
        for (var i = 0; i < 3; i++)
            FigureParts.Part(head, "Hair", Mesh.Cylinder, new Vector3(-0.04f + i * 0.04f, 0.16f, -0.02f + i * 0.02f), new Vector3(0.005f, 0.05f, 0.005f), hollow,
                new Vector3(-15f + i * 15f, 0f, 10f - i * 10f));
        foreach (var (name, x, z) in new[] { ("ArmL", -0.13f, -0.19f), ("ArmR", 0.13f, -0.19f), ("LegL", -0.13f, 0.2f), ("LegR", 0.13f, 0.2f) })
        {
            var limb = FigureParts.Pivot(torso, name, new Vector3(x, -0.04f, z));
            var leg = name.StartsWith("Leg");
            FigureParts.Part(limb, "Limb", Mesh.Capsule, new Vector3(0f, -0.12f, 0f), new Vector3(leg ? 0.085f : 0.065f, 0.13f, leg ? 0.085f : 0.065f), skin);
            FigureParts.Part(limb, leg ? "Foot" : "Hand", Mesh.Sphere, new Vector3(0f, -0.25f, leg ? 0.02f : -0.03f), new Vector3(0.07f, 0.04f, 0.09f), skin);
        }
        AddClips(anim.AddComponent<Animation>());
        return (root, anim);
    }

    private static void AddClips(Animation a)
    {
        var rig = new PoseRig()
            .Rest("Body", new Vector3(0f, 0.3f, 0f))
            .Rest("Body/Head", new Vector3(0f, 0.1f, -0.3f))
            .Rest("Body/ArmL", new Vector3(-0.13f, -0.04f, -0.19f))
            .Rest("Body/ArmR", new Vector3(0.13f, -0.04f, -0.19f))
            .Rest("Body/LegL", new Vector3(-0.13f, -0.04f, 0.2f))
            .Rest("Body/LegR", new Vector3(0.13f, -0.04f, 0.2f));
        var swing = new Vector3(32f, 0f, 0f);
        a.AddClip(rig.Clip("walk", 0.7f, WrapMode.Loop,
            rig.Swing("Body/ArmL", 0.7f, -swing, swing),
            rig.Swing("Body/ArmR", 0.7f, swing, -swing),
            rig.Swing("Body/LegL", 0.7f, swing, -swing),
            rig.Swing("Body/LegR", 0.7f, -swing, swing),
            rig.Swing("Body/Head", 0.7f, new Vector3(0f, -8f, -6f), new Vector3(0f, 8f, 6f)),
            rig.Move("Body", (0f, Vector3.Zero), (0.175f, new Vector3(0f, 0.03f, 0f)), (0.35f, Vector3.Zero), (0.525f, new Vector3(0f, 0.03f, 0f)), (0.7f, Vector3.Zero))));
        a.AddClip(rig.Clip("idle", 2.4f, WrapMode.Loop,
            rig.Swing("Body/Head", 2.4f, new Vector3(-5f, -12f, -10f), new Vector3(5f, 12f, 10f)),
            rig.Move("Body", (0f, Vector3.Zero), (1.2f, new Vector3(0f, 0.015f, 0f)), (2.4f, Vector3.Zero))));
        // curled on its side in the straw
        a.AddClip(rig.Clip("sleep", 3f, WrapMode.Loop,
            rig.Move("Body", (0f, new Vector3(0f, -0.13f, 0f)), (1.5f, new Vector3(0f, -0.12f, 0f)), (3f, new Vector3(0f, -0.13f, 0f))),
            rig.Turn("Body", (0f, new Vector3(0f, 0f, 78f)), (3f, new Vector3(0f, 0f, 78f))),
            rig.Turn("Body/Head", (0f, new Vector3(25f, 0f, 0f)), (3f, new Vector3(25f, 0f, 0f))),
            rig.Turn("Body/ArmL", (0f, new Vector3(-70f, 0f, 0f)), (3f, new Vector3(-70f, 0f, 0f))),
            rig.Turn("Body/ArmR", (0f, new Vector3(-70f, 0f, 0f)), (3f, new Vector3(-70f, 0f, 0f))),
            rig.Turn("Body/LegL", (0f, new Vector3(60f, 0f, 0f)), (3f, new Vector3(60f, 0f, 0f))),
            rig.Turn("Body/LegR", (0f, new Vector3(60f, 0f, 0f)), (3f, new Vector3(60f, 0f, 0f)))));
        // the head dips to the plate and tears at it
        a.AddClip(rig.Clip("eat", 0.8f, WrapMode.Loop,
            rig.Turn("Body/Head", (0f, new Vector3(20f, 0f, 0f)), (0.3f, new Vector3(50f, 0f, -10f)), (0.5f, new Vector3(38f, 0f, 12f)), (0.8f, new Vector3(20f, 0f, 0f))),
            rig.Turn("Body", (0f, new Vector3(8f, 0f, 0f)), (0.8f, new Vector3(8f, 0f, 0f))),
            rig.Turn("Body/ArmL", (0f, new Vector3(-25f, 0f, 0f)), (0.4f, new Vector3(-35f, 0f, 0f)), (0.8f, new Vector3(-25f, 0f, 0f))),
            rig.Turn("Body/ArmR", (0f, new Vector3(-30f, 0f, 0f)), (0.4f, new Vector3(-20f, 0f, 0f)), (0.8f, new Vector3(-30f, 0f, 0f)))));
        // it rears and springs at the face
        a.AddClip(rig.Clip("attack", 1.2f, WrapMode.Once,
            rig.Move("Body", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.15f, 0.05f)), (0.45f, new Vector3(0f, 0.55f, -0.45f)), (0.8f, new Vector3(0f, 0.45f, -0.4f)), (1.2f, Vector3.Zero)),
            rig.Turn("Body", (0f, Vector3.Zero), (0.25f, new Vector3(-35f, 0f, 0f)), (0.45f, new Vector3(-20f, 0f, 0f)), (0.8f, new Vector3(-15f, 0f, 0f)), (1.2f, Vector3.Zero)),
            rig.Turn("Body/Head", (0f, Vector3.Zero), (0.25f, new Vector3(-25f, 0f, 0f)), (0.45f, new Vector3(10f, 0f, 0f)), (0.6f, new Vector3(-10f, 0f, 8f)), (1.2f, Vector3.Zero)),
            rig.Turn("Body/ArmL", (0f, Vector3.Zero), (0.45f, new Vector3(115f, 0f, -20f)), (0.8f, new Vector3(95f, 0f, -15f)), (1.2f, Vector3.Zero)),
            rig.Turn("Body/ArmR", (0f, Vector3.Zero), (0.45f, new Vector3(115f, 0f, 20f)), (0.8f, new Vector3(95f, 0f, 15f)), (1.2f, Vector3.Zero))));
        // a dart: it shudders and rolls onto its back
        var shudder = new List<(float, Vector3)>();
        for (var i = 0; i <= 8; i++)
            shudder.Add((i * 0.1f, new Vector3(i % 2 == 0 ? 6f : -6f, 0f, i % 2 == 0 ? 14f : -14f)));
        shudder.Add((1.5f, new Vector3(0f, 0f, 170f)));
        a.AddClip(rig.Clip("deadelec", 1.5f, WrapMode.Once,
            rig.Turn("Body", shudder.ToArray()),
            rig.Move("Body", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 0.02f, 0f)), (1.5f, new Vector3(0f, -0.1f, 0f))),
            rig.Turn("Body/ArmL", (0f, Vector3.Zero), (0.8f, new Vector3(40f, 0f, -50f)), (1.5f, new Vector3(20f, 0f, -80f))),
            rig.Turn("Body/ArmR", (0f, Vector3.Zero), (0.8f, new Vector3(-40f, 0f, 50f)), (1.5f, new Vector3(-20f, 0f, 80f))),
            rig.Turn("Body/Head", (0f, Vector3.Zero), (1.5f, new Vector3(-30f, 30f, 0f)))));
        // a shot: thrown back and down, limbs flung out
        a.AddClip(rig.Clip("deadshot", 0.8f, WrapMode.Once,
            rig.Move("Body", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.2f, 0.35f)), (0.8f, new Vector3(0f, -0.12f, 0.6f))),
            rig.Turn("Body", (0f, Vector3.Zero), (0.25f, new Vector3(-60f, 0f, 10f)), (0.8f, new Vector3(0f, 0f, 175f))),
            rig.Turn("Body/ArmL", (0f, Vector3.Zero), (0.8f, new Vector3(70f, 0f, -60f))),
            rig.Turn("Body/ArmR", (0f, Vector3.Zero), (0.8f, new Vector3(90f, 0f, 70f))),
            rig.Turn("Body/LegL", (0f, Vector3.Zero), (0.8f, new Vector3(-60f, 0f, -30f))),
            rig.Turn("Body/LegR", (0f, Vector3.Zero), (0.8f, new Vector3(-30f, 0f, 40f))),
            rig.Turn("Body/Head", (0f, Vector3.Zero), (0.8f, new Vector3(-45f, 0f, 20f)))));
    }
}
