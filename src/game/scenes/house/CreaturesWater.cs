namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The water monster: one in the sewer channel, one in the backyard pond. Each is a slick, dark, heavy-headed thing
/// with a jaw of long teeth and yellow eyes, hidden under the water until it rises. The two waters are the
/// layout's water volumes; the monster objects stand at the fixed heights their volumes put them at, with the
/// figure raised (or lowered) to the water's surface. On the walkway beyond the boat the sewer monster shows
/// itself once as the player passes.
/// </summary>
public static class CreaturesWater
{
    public const string SewerMonster = "MonsterSewer";
    public const string PondMonster = "MonsterPond";
    public const string SewerWater = "MonsterTrigger";
    public const string PondWater = "PondWaterVolume";
    public const string Surfacing = "TriggerMonsterSplash";
    public const string MonsterStart = "MonsterStartPosition";

    private static readonly Color hide = new(0.1f, 0.15f, 0.12f);
    private static readonly Color belly = new(0.28f, 0.3f, 0.22f);
    private static readonly Color gum = new(0.3f, 0.06f, 0.07f);
    private static readonly Color tooth = new(0.82f, 0.8f, 0.68f);

    public static void Build(HouseContext kit, GameObject creatures)
    {
        var s = kit.CreatureSounds;
        var group = kit.Group("WaterMonster", creatures);
        var sewerAt = kit.Point("SewerMonster") with { Y = MonsterTrigger.SewerHeight };
        var sewer = Figure(kit.World, SewerMonster, group, sewerAt, SewerTunnel.WaterLevel - MonsterTrigger.SewerHeight, 180f);
        var sewerSound = kit.SoundObject("MonsterSound", sewer.Root, s.MonsterRoar(), 1f, maxDistance: 25f);
        var pondAt = kit.Point("PondMonster") with { Y = MonsterTriggerBackyard.PondHeight };
        var pond = Figure(kit.World, PondMonster, group, pondAt, Backyard.PondWater - MonsterTriggerBackyard.PondHeight, 0f);
        var pondSound = kit.SoundObject("MonsterPondSound", pond.Root, s.MonsterRoar(), 1f, maxDistance: 25f);

        var sewerWater = kit.Object(SewerWater);
        var trigger = sewerWater.AddComponent<MonsterTrigger>();
        Common(kit, trigger, sewer, sewerSound);
        // a grenade that goes off over the water draws the monster's scream from here
        FigureParts.Source(sewerWater, 30f);
        var call = kit.SoundObject("MonsterCallSound", sewerWater, s.MonsterCall(), 0.9f, maxDistance: 30f);
        call.Transform.Position = kit.Point("SewerMonster");
        sewerWater.AddComponent<CallMonsterTrigger>().Sound = call;

        var pondWater = kit.Object(PondWater);
        var backyard = pondWater.AddComponent<MonsterTriggerBackyard>();
        Common(kit, backyard, pond, pondSound);
        backyard.HagvorPosition = Beside(kit.Hagvor, "HagvorSplashPoint");
        backyard.BrumlekPosition = Beside(kit.Brumlek, "BrumlekSplashPoint");
        backyard.monsterSplashSound = kit.SoundObject("MonsterSplashSound", pond.Root, s.Splash(), 1f, maxDistance: 25f);

        // on the east walkway past the boat: it surfaces ahead in the channel, looking back at the player
        var passing = new Vector3(SewerTunnel.Channel + 0.6f, HouseLayout.Sewer + 1f, -19f);
        var surfacing = kit.Sensor(Surfacing, group, passing, new Vector3(1.4f, 2f, 1.2f)).AddComponent<TriggerMonsterSplash>();
        surfacing.monster = sewer.Root;
        surfacing.monsterAnim = sewer.Anim;
        surfacing.monsterSplashSound = kit.SoundObject("MonsterSurfaceSound", sewer.Root, s.Splash(), 1f, maxDistance: 25f);
        surfacing.MonsterPosition = kit.Spot("MonsterPosition", group, new Vector3(0f, MonsterTrigger.SewerHeight, -23.5f), 180f).GameObject;
        kit.Spot(MonsterStart, group, sewerAt, 180f);
    }

    /// <summary>The ends of a day put the sewer's monster back under its water.</summary>
    public static void Wire(HouseContext kit)
    {
        var sewerWater = kit.Object(SewerWater);
        var pondWater = kit.Object(PondWater);
        var sewer = sewerWater.Required<MonsterTrigger>();
        var end = kit.GameController.Required<endDay>();
        end.monster = sewer.monster;
        end.monsterAnim = sewer.monsterAnim;
        end.monsterStartPosition = kit.Object(MonsterStart).Transform;
        end.monsterSound = sewer.monsterSound;
        end.monstertrigger = sewerWater;
        end.monstertrigger2 = pondWater;
        var underBed = kit.GameController.Required<playerCaughtUnderBed>();
        underBed.monstertrigger = sewerWater;
        underBed.monstertrigger2 = pondWater;
    }

    private static void Common(HouseContext kit, MonsterWater water, (GameObject Root, GameObject Anim) monster, GameObject sound)
    {
        water.hagvor = kit.Hagvor;
        water.brumlek = kit.Brumlek;
        water.Player = kit.Player;
        water.PlayerHead = kit.Object(HousePlayer.HeadName);
        water.PlayerPosition = kit.Player;
        water.monster = monster.Root;
        water.monsterAnim = monster.Anim;
        water.crouchButton = kit.Object(ObjectNames.PlayerHukarSigButton);
        water.crouchButtonParent = kit.Object(ObjectNames.CrouchButtonParent);
        water.playerLookMonster = water.PlayerHead;
        water.monsterSound = sound;
        water.soundEffects = kit.Object(ObjectNames.SoundEffects);
    }

    /// <summary>A point a step to the side of an old person, where the pond's monster breaks the surface for her.</summary>
    private static GameObject Beside(GameObject enemy, string name)
    {
        var go = enemy.World.CreateObject(name, enemy.Transform);
        go.Transform.LocalPosition = new Vector3(1.3f, 0f, -0.4f);
        return go;
    }

    /// <summary>
    /// The monster: its object at <paramref name="at"/>, switched off; the figure under "MonsterAnim" is lifted by
    /// <paramref name="surface"/> so that the figure's own zero is the water's surface.
    /// </summary>
    public static (GameObject Root, GameObject Anim) Figure(World world, string name, GameObject parent, Vector3 at, float surface, float yaw)
    {
        var root = world.CreateObject(name, parent?.Transform);
        root.Transform.Position = at;
        root.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var anim = FigureParts.Pivot(root, "MonsterAnim", new Vector3(0f, surface, 0f));
        var body = FigureParts.Pivot(anim, "Body", new Vector3(0f, -2.6f, 0f));
        FigureParts.Part(body, "Torso", Mesh.Sphere, new Vector3(0f, 0f, 0f), new Vector3(1.5f, 2f, 1.1f), hide, gloss: 0.8f);
        FigureParts.Part(body, "Belly", Mesh.Sphere, new Vector3(0f, -0.1f, -0.3f), new Vector3(1.1f, 1.6f, 0.6f), belly, gloss: 0.6f);
        for (var i = 0; i < 5; i++)
            FigureParts.Part(body, "Ridge", Mesh.Cone, new Vector3(0f, 0.7f - i * 0.3f, 0.5f), new Vector3(0.16f, 0.3f, 0.16f), hide, new Vector3(-70f, 0f, 0f), 0.8f);
        foreach (var (side, x) in new[] { ("ArmL", -0.75f), ("ArmR", 0.75f) })
        {
            var arm = FigureParts.Pivot(body, side, new Vector3(x, 0.55f, 0f));
            FigureParts.Part(arm, "Upper", Mesh.Capsule, new Vector3(0f, -0.45f, 0f), new Vector3(0.3f, 0.5f, 0.3f), hide, gloss: 0.8f);
            FigureParts.Part(arm, "Hand", Mesh.Sphere, new Vector3(0f, -1f, -0.05f), new Vector3(0.32f, 0.2f, 0.36f), hide, gloss: 0.8f);
            for (var k = -1; k <= 1; k++)
                FigureParts.Part(arm, "Claw", Mesh.Cone, new Vector3(k * 0.09f, -1.1f, -0.2f), new Vector3(0.05f, 0.22f, 0.05f), tooth, new Vector3(-140f, 0f, 0f));
        }
        var head = FigureParts.Pivot(body, "Head", new Vector3(0f, 1.25f, -0.15f));
        FigureParts.Part(head, "Skull", Mesh.Sphere, new Vector3(0f, 0.15f, 0.05f), new Vector3(1f, 0.6f, 1f), hide, gloss: 0.8f);
        foreach (var x in new[] { -0.28f, 0.28f })
            FigureParts.Glow(head, "Eye", new Vector3(x, 0.32f, -0.36f), new Vector3(0.14f, 0.1f, 0.08f), new Color(0.95f, 0.8f, 0.1f));
        var jaw = FigureParts.Pivot(head, "Jaw", new Vector3(0f, 0.05f, 0.3f));
        FigureParts.Part(jaw, "Upper", Mesh.Sphere, new Vector3(0f, 0.05f, -0.5f), new Vector3(0.95f, 0.25f, 0.9f), hide, gloss: 0.8f);
        FigureParts.Part(jaw, "Gum", Mesh.Sphere, new Vector3(0f, -0.04f, -0.5f), new Vector3(0.8f, 0.1f, 0.78f), gum);
        Teeth(jaw, -0.07f, 180f);
        var lower = FigureParts.Pivot(head, "LowerJaw", new Vector3(0f, -0.05f, 0.3f));
        FigureParts.Part(lower, "Lower", Mesh.Sphere, new Vector3(0f, -0.08f, -0.5f), new Vector3(0.9f, 0.24f, 0.86f), belly, gloss: 0.6f);
        FigureParts.Part(lower, "Gum", Mesh.Sphere, new Vector3(0f, 0.02f, -0.5f), new Vector3(0.76f, 0.08f, 0.74f), gum);
        Teeth(lower, 0.05f, 0f);
        AddClips(anim.AddComponent<Animation>());
        root.SetActive(false);
        return (root, anim);
    }

    /// <summary>A ring of long teeth along a jaw's rim, pointing up from the lower jaw and down from the upper.</summary>
    private static void Teeth(GameObject jaw, float y, float pitch)
    {
        for (var i = 0; i < 14; i++)
        {
            var a = (i / 13f - 0.5f) * MathF.PI * 1.15f;
            var at = new Vector3(MathF.Sin(a) * 0.4f, y, -0.5f - MathF.Cos(a) * 0.4f);
            FigureParts.Part(jaw, "Tooth", Mesh.Cone, at, new Vector3(0.06f, 0.2f, 0.06f), tooth, new Vector3(pitch, 0f, 0f), 0.5f);
        }
    }

    private static void AddClips(Animation a)
    {
        var rig = new PoseRig()
            .Rest("Body", new Vector3(0f, -2.6f, 0f))
            .Rest("Body/Head", new Vector3(0f, 1.25f, -0.15f))
            .Rest("Body/Head/Jaw", new Vector3(0f, 0.05f, 0.3f))
            .Rest("Body/Head/LowerJaw", new Vector3(0f, -0.05f, 0.3f))
            .Rest("Body/ArmL", new Vector3(-0.75f, 0.55f, 0f))
            .Rest("Body/ArmR", new Vector3(0.75f, 0.55f, 0f));
        // up from under the player, mouth to the sky, jaws wide round him, then shut
        var mouthUp = new Vector3(80f, 0f, 0f);
        a.AddClip(rig.Clip("attack", 2.4f, WrapMode.ClampForever,
            rig.Move("Body", (0f, new Vector3(0f, -1.5f, 0f)), (0.5f, new Vector3(0f, 0.4f, 0f)), (0.9f, new Vector3(0f, 1.3f, 0f)), (1.6f, new Vector3(0f, 1.4f, 0f)), (2.4f, new Vector3(0f, 0.8f, 0f))),
            rig.Turn("Body/Head", (0f, mouthUp), (2.4f, mouthUp)),
            rig.Turn("Body/Head/Jaw", (0f, Vector3.Zero), (0.6f, new Vector3(-55f, 0f, 0f)), (1.05f, new Vector3(-60f, 0f, 0f)), (1.3f, new Vector3(-5f, 0f, 0f)), (2.4f, new Vector3(-5f, 0f, 0f))),
            rig.Turn("Body/Head/LowerJaw", (0f, Vector3.Zero), (0.6f, new Vector3(45f, 0f, 0f)), (1.05f, new Vector3(50f, 0f, 0f)), (1.3f, new Vector3(5f, 0f, 0f)), (2.4f, new Vector3(5f, 0f, 0f))),
            rig.Turn("Body/ArmL", (0f, Vector3.Zero), (0.9f, new Vector3(170f, 0f, -20f)), (2.4f, new Vector3(150f, 0f, -10f))),
            rig.Turn("Body/ArmR", (0f, Vector3.Zero), (0.9f, new Vector3(170f, 0f, 20f)), (2.4f, new Vector3(150f, 0f, 10f)))));
        // bursts up beside whoever waded in, snaps, and sinks back out of sight
        a.AddClip(rig.Clip("Splash", 3.3f, WrapMode.Once,
            rig.Move("Body", (0f, new Vector3(0f, -0.5f, 0f)), (0.4f, new Vector3(0f, 2.8f, 0f)), (1.6f, new Vector3(0f, 2.6f, 0f)), (3.3f, new Vector3(0f, -0.8f, 0f))),
            rig.Turn("Body/Head/Jaw", (0f, Vector3.Zero), (0.5f, new Vector3(-40f, 0f, 0f)), (0.8f, Vector3.Zero), (3.3f, Vector3.Zero)),
            rig.Turn("Body/Head/LowerJaw", (0f, Vector3.Zero), (0.5f, new Vector3(35f, 0f, 0f)), (0.8f, Vector3.Zero), (3.3f, Vector3.Zero)),
            rig.Turn("Body/ArmL", (0f, Vector3.Zero), (0.4f, new Vector3(150f, 0f, -25f)), (1.6f, new Vector3(120f, 0f, -20f)), (3.3f, Vector3.Zero)),
            rig.Turn("Body/ArmR", (0f, Vector3.Zero), (0.4f, new Vector3(150f, 0f, 25f)), (1.6f, new Vector3(120f, 0f, 20f)), (3.3f, Vector3.Zero))));
        // risen to the shoulders, watching, breathing
        a.AddClip(rig.Clip("idle", 3f, WrapMode.Loop,
            rig.Move("Body", (0f, new Vector3(0f, 2.1f, 0f)), (1.5f, new Vector3(0f, 2.2f, 0f)), (3f, new Vector3(0f, 2.1f, 0f))),
            rig.Swing("Body/Head", 3f, new Vector3(5f, -10f, 0f), new Vector3(-3f, 10f, 0f)),
            rig.Swing("Body/Head/LowerJaw", 3f, Vector3.Zero, new Vector3(12f, 0f, 0f))));
    }
}
