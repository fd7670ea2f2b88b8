namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The knocked-out old people: copies of their figures, from the same primitives, on one heavy body that lies along
/// the floor behind their feet. The drawn figure falls back onto it in its fall clip (knees and arms go limp), the
/// body drops the last bit with a thud, and the fade takes it away. The shot copies are thrown away from the player;
/// the breakable figure of the old woman falls apart when it hits the boards.
/// </summary>
public static class Ragdolls
{
    public const string HagvorRagdoll = "HagvorRagdoll";
    public const string HagvorRagdollShoot = "HagvorRagdollShoot";
    public const string BrumlekRagdoll = "BrumlekRagdoll";
    public const string BrumlekRagdollShoot = "BrumlekRagdollShoot";
    public const string FallClip = "ragdollFall";
    public const string Figure = "RagdollFigure";

    /// <summary>Seconds a ragdoll lies before it fades (on extreme the fade waits 15 s).</summary>
    public const float LieSeconds = 10f;

    /// <summary>A grown body: a shot's push of a thousand times the distance moves it about a third of that a second.</summary>
    public const float Mass = 60f;

    /// <summary>It is made a little above the floor, so it lands with its thud as the figure falls.</summary>
    public const float DropHeight = 0.25f;

    /// <summary>
    /// The four ragdoll templates, the breakable figure, and her stiff stand-in, which turns into her ragdoll: a dart
    /// leaves the stand-in and the spikes the breakable figure. Both go by her ragdoll's name, so whatever clears a
    /// knocked-out old woman away (the game over, the car's ending) finds them too.
    /// </summary>
    public sealed record Set(Template Hagvor, Template HagvorShot, Template Brumlek, Template BrumlekShot, Template HagvorBroken,
        Template HagvorStiff);

    /// <summary>What the copies reach in the house: the hub with the respawns, the player a shot throws them from, the baby.</summary>
    public sealed record Reach(GameObject GameController, GameObject Player, GameObject Baby);

    public static Set Build(WeaponSounds sounds, Palette paint, Reach reach)
    {
        var thud = sounds.BodyFall();
        // after her stiff while the ragdoll lies the rest of hers, so a dart brings her back when it always did
        var afterStiff = Her(HagvorRagdoll, false, thud, reach, LieSeconds - spawnRagdoll.WaitSeconds);
        return new Set(Her(HagvorRagdoll, false, thud, reach), Her(HagvorRagdollShoot, true, thud, reach), Him(BrumlekRagdoll, false, thud, paint, reach),
            Him(BrumlekRagdollShoot, true, thud, paint, reach), Broken(sounds.Shatter(), reach), Stiff(afterStiff, reach));
    }

    private static Template Her(string name, bool shot, AudioClip thud, Reach reach, float lieSeconds = LieSeconds) => new(name, root =>
    {
        Body(root, new Vector3(0.56f, 0.36f, 1.55f), thud);
        var (anim, head, eyeColour) = EnemyFigures.HagvorBody(root.World, root, Figure);
        anim.Transform.LocalPosition = new Vector3(0f, DropHeight, 0f);
        Fall(anim, 0.3f, new Vector3(-24f, 0f, 0f));
        HagvorRagdollFadeBase fade = shot ? root.AddComponent<RagdollShotFade>() : root.AddComponent<RagdollFade>();
        Lies(fade, anim, anim.Child("Dress"), anim.Child("Brows"), Hat(head.Transform, 0.13f), reach);
        fade.baby = reach.Baby;
        fade.Hair = anim.Child("Hair");
        fade.Eyes = eyeColour;
        fade.Tand = anim.Child("Mouth");
        fade.leg1Texture = anim.Child("LegL");
        fade.leg2Texture = anim.Child("LegR");
        fade.fadeStartTime = lieSeconds;
        if (shot)
            root.AddComponent<adForceToBody>().player = reach.Player;
    });

    private static Template Him(string name, bool shot, AudioClip thud, Palette paint, Reach reach) => new(name, root =>
    {
        Body(root, new Vector3(0.7f, 0.46f, 1.8f), thud);
        var (anim, head, _) = EnemyFigures.BrumlekBody(root.World, root, Figure);
        anim.Transform.LocalPosition = new Vector3(0f, DropHeight, 0f);
        Fall(anim, 0.38f, new Vector3(-6f, 0f, 0f));
        // the security key on his belt, as long as the player has not taken it
        var key = ItemLooks.Model(root.World, "securitykey", "SecurityKey", anim.Child("Body").Transform, paint);
        key.Transform.LocalPosition = new Vector3(0.3f, 0.05f, -0.22f);
        key.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        BrumlekRagdollFadeBase fade = shot ? root.AddComponent<BrumlekRagdollShotFade>() : root.AddComponent<BrumlekRagdollFade>();
        Lies(fade, anim, anim.Child("Belly"), anim.Child("EyesDark"), Hat(head.Transform, 0.17f), reach);
        fade.SecurityKey = key;
        if (shot)
            root.AddComponent<adForceToBody>().player = reach.Player;
    });

    /// <summary>
    /// The old woman as a brittle figure: she stands stiff on her body until she hits the boards or has stood her
    /// while, then her top, head and arms come apart; 5 s later the pieces are gone and her short countdown runs.
    /// </summary>
    private static Template Broken(AudioClip crash, Reach reach) => new(HagvorRagdoll, root =>
    {
        var w = root.World;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        var legs = root.AddComponent<BoxCollider>();
        legs.Center = new Vector3(0f, 0.4f, 0f);
        legs.Size = new Vector3(0.5f, 0.8f, 0.45f);
        // clear of the boards she stands on: only a fall brings them into it
        Volume(root, legs.Center + new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.55f));
        var (anim, head, _) = EnemyFigures.HagvorBody(w, root, Figure);
        // the torso breaks off the dress, and the head and arms off the torso
        var top = anim.Child("Torso");
        var topBody = top.AddComponent<Rigidbody>();
        topBody.IsKinematic = true;
        topBody.Mass = 20f;
        var breaks = root.AddComponent<HagvorBreak>();
        breaks.gameController = reach.GameController;
        breaks.fadeStartTime = LieSeconds;
        breaks.top = top.AddComponent<MeshCollider>();
        breaks.top.Mesh = Mesh.Cube;
        breaks.head = Loose(head);
        breaks.leftArm = Loose(anim.Child("ArmL"));
        breaks.RightArm = Loose(anim.Child("ArmR"));
        breaks.parent = root;
        breaks.crashLjud = crash;
        Source(root);
    });

    /// <summary>
    /// The old woman held stiff where the dart left her, in her standing pose: 5 s later she turns into her ragdoll,
    /// which falls. It goes by the ragdoll's name, so whatever clears a knocked-out old woman away finds it too.
    /// </summary>
    private static Template Stiff(Template ragdoll, Reach reach) => new(HagvorRagdoll, root =>
    {
        EnemyFigures.HagvorBody(root.World, root, Figure);
        var stiff = root.AddComponent<spawnRagdoll>();
        stiff.hagvorRagdoll = ragdoll;
        stiff.gameController = reach.GameController;
    });

    /// <summary>The heavy body the copy lies on, with the volume that hears it land.</summary>
    private static void Body(GameObject root, Vector3 size, AudioClip thud)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = 0.5f;
        body.AngularDrag = 2f;
        var box = root.AddComponent<BoxCollider>();
        // behind the feet (the figure faces -Z and falls back), and a little above the floor
        box.Center = new Vector3(0f, size.Y / 2f + DropHeight, size.Z / 2f - 0.1f);
        box.Size = size;
        Volume(root, box.Center, size + new Vector3(0.1f, 0.12f, 0.1f));
        Source(root);
        root.AddComponent<ragdollFallSound>().ObjectLjud = thud;
    }

    private static void Volume(GameObject root, Vector3 center, Vector3 size)
    {
        var go = root.World.CreateObject("FloorVolume", root.Transform);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = center;
        volume.Size = size;
        go.Layer = Common.GameLayers.IgnoreRaycast;
    }

    private static void Source(GameObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 16f;
    }

    private static void Lies(RagdollFadeBase fade, GameObject figure, GameObject main, GameObject bat, GameObject hat, Reach reach)
    {
        fade.gameController = reach.GameController;
        // it lies still until its while is up: the fade waits for its start routine
        fade.ragdollFade = false;
        fade.fadeStartTime = LieSeconds;
        fade.ragdollTexture = figure;
        fade.rend = main.Required<MeshRenderer>();
        fade.Bat = bat;
        fade.ChristmasHat = hat;
    }

    /// <summary>
    /// The figure falls back from its feet onto the body and lies on its back: the spine straightens, the knees give
    /// and the arms fall out to the sides.
    /// </summary>
    private static void Fall(GameObject figure, float lift, Vector3 stoop)
    {
        var clips = figure.Required<Animation>();
        var rest = figure.Transform.LocalPosition;
        var down = rest + new Vector3(0f, lift, 0.02f);
        var clip = new AnimationClip(FallClip, 0.9f)
            .Euler("", (0f, Vector3.Zero), (0.25f, new Vector3(20f, 0f, 0f)), (0.7f, new Vector3(88f, 0f, 3f)), (0.8f, new Vector3(84f, 0f, 2f)),
                (0.9f, new Vector3(90f, 0f, 4f)))
            .Position("", (0f, rest), (0.7f, down + new Vector3(0f, 0.05f, 0f)), (0.9f, down))
            .Euler("Body", (0f, Vector3.Zero), (0.9f, Vector3.Zero))
            .Euler("Body/Spine", (0f, stoop), (0.6f, stoop * 0.3f), (0.9f, Vector3.Zero))
            .Euler("Body/Spine/Neck", (0f, Vector3.Zero), (0.7f, new Vector3(-25f, 0f, 0f)), (0.9f, new Vector3(-10f, 25f, 0f)))
            .Euler("Body/LegL", (0f, Vector3.Zero), (0.4f, new Vector3(-25f, 0f, 0f)), (0.9f, new Vector3(-8f, 0f, -12f)))
            .Euler("Body/LegR", (0f, Vector3.Zero), (0.4f, new Vector3(-18f, 0f, 0f)), (0.9f, new Vector3(-4f, 0f, 8f)))
            .Euler("Body/Spine/ArmL", (0f, Vector3.Zero), (0.5f, new Vector3(-40f, 0f, -50f)), (0.9f, new Vector3(-10f, 0f, -70f)))
            .Euler("Body/Spine/ArmR", (0f, Vector3.Zero), (0.5f, new Vector3(-30f, 0f, 45f)), (0.9f, new Vector3(-5f, 10f, 80f)));
        clips.AddClip(clip);
        clips.DefaultClip = clip;
        clips.PlayAutomatically = true;
    }

    /// <summary>A red cap with a white bobble, worn only when the house keeps Christmas.</summary>
    private static GameObject Hat(Transform head, float size)
    {
        var w = head.GameObject.World;
        var hat = w.CreateObject("ChristmasHat", head);
        hat.Transform.LocalPosition = new Vector3(0f, size * 0.9f, 0.01f);
        hat.Transform.LocalEulerAngles = new Vector3(12f, 0f, 0f);
        EnemyFigures.Part(w, "Cap", hat, Mesh.Cone, Vector3.Zero, new Vector3(size * 1.9f, size * 2.2f, size * 1.9f), new Color(0.75f, 0.06f, 0.06f));
        EnemyFigures.Part(w, "Brim", hat, Mesh.Cylinder, new Vector3(0f, -size * 0.9f, 0f), new Vector3(size * 2f, size * 0.25f, size * 2f), Color.White);
        EnemyFigures.Part(w, "Bobble", hat, Mesh.Sphere, new Vector3(0f, size * 1.2f, 0f), new Vector3(size * 0.5f), Color.White);
        hat.SetActive(false);
        return hat;
    }

    /// <summary>A part of the brittle figure that comes loose: its own body, held until the break.</summary>
    private static GameObject Loose(GameObject part)
    {
        var body = part.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 3f;
        var box = part.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.16f, 0.3f, 0.16f);
        box.Center = new Vector3(0f, part.Name == "Head" ? 0f : -0.2f, 0f);
        return part;
    }
}
