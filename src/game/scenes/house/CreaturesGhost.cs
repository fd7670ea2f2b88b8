/*
 * Builds the three appearances of the ghost girl out of primitive meshes and wires each to the
 * component that drives it at run time. Build runs the three private builders in turn, and they
 * share nothing but the kit, the parent object and the colours. The floating head starts switched
 * off and is handed back to the caller, while the portrait and the standing girl are left active
 * with their own components. Figures face along local -Z, so eyes, mouth and canvas have negative
 * Z offsets. Pivot names double as lookup and animation paths, so a rename has to be made in both
 * places.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The ghost girl. Her floating head hangs over the baby's nest, hidden until the baby dies; her portrait hangs in
/// the player's bedroom, where he sees it from the bed as the first day begins, and fades from the wall; and she
/// stands by her cradle in the child's room, reaching out slowly, until the player steps through the door.
/// </summary>
public static class CreaturesGhost
{
    /// <summary>
    /// These become the names of the created objects, so changing a value renames the object in the
    /// world as well.
    /// </summary>
    public const string Head = "PallidraHead";
    public const string Picture = "PallidraPicture";
    public const string Girl = "Pallidra";

    private static readonly Color skin = new(0.86f, 0.88f, 0.9f);
    private static readonly Color hair = new(0.03f, 0.03f, 0.04f);
    private static readonly Color dress = new(0.82f, 0.84f, 0.86f);
    private static readonly Color hollow = new(0.05f, 0.04f, 0.05f);

    /// <summary>
    /// Returns the head because it is the one figure that starts inactive: the caller needs the
    /// reference to switch it on. The portrait and the standing girl need no further handling here.
    /// </summary>
    public static GameObject Build(HouseContext kit, GameObject creatures)
    {
        var head = FloatingHead(kit, creatures);
        Portrait(kit, creatures);
        Standing(kit, creatures);
        return head;
    }

    private static GameObject FloatingHead(HouseContext kit, GameObject creatures)
    {
        var head = HeadFigure(kit.World, creatures);
        // The nest marker gives the place, and the head hangs 1.45 above it. This is a world
        // position, set after parenting, so it holds wherever the parent stands.
        head.Transform.Position = kit.Point("BabyNest") + new Vector3(0f, 1.45f, 0f);
        var look = head.AddComponent<PallidraLookAtPlayer>();
        look.target = kit.Camera.Transform;
        look.fadeSpeed = 4f;
        look.ParentHead = head;
        // Face and hair are passed separately, found by the pivot names HeadFigure gives them.
        // Renaming a pivot there breaks these two lookups.
        look.pallidraTexture = head.ChildAt("Face");
        look.pallidraHairTexture = head.ChildAt("Hair");
        head.SetActive(false);
        return head;
    }

    /// <summary>Her floating head: a pale face with hollow eyes and mouth, long black hair down the sides and back.</summary>
    public static GameObject HeadFigure(World world, GameObject parent)
    {
        // A null parent is accepted and gives a head at the top level of the world.
        var head = world.CreateObject(Head, parent?.Transform);
        // The skin parts and the hair parts hang from two pivots at the same spot, so each set can
        // be handled as a whole without touching the other.
        var face = FigureParts.Pivot(head, "Face", Vector3.Zero);
        FigureParts.Part(face, "Skull", Mesh.Sphere, Vector3.Zero, new Vector3(0.24f, 0.3f, 0.25f), skin, gloss: 0.4f);
        FigureParts.Part(face, "EyeL", Mesh.Sphere, new Vector3(-0.05f, 0.03f, -0.11f), new Vector3(0.06f, 0.045f, 0.04f), hollow);
        FigureParts.Part(face, "EyeR", Mesh.Sphere, new Vector3(0.05f, 0.03f, -0.11f), new Vector3(0.06f, 0.045f, 0.04f), hollow);
        FigureParts.Part(face, "Mouth", Mesh.Sphere, new Vector3(0f, -0.08f, -0.105f), new Vector3(0.05f, 0.07f, 0.03f), hollow);
        var locks = FigureParts.Pivot(head, "Hair", Vector3.Zero);
        FigureParts.Part(locks, "Crown", Mesh.Sphere, new Vector3(0f, 0.05f, 0.02f), new Vector3(0.27f, 0.26f, 0.27f), hair);
        // long hair hangs down either side of the face and down the back
        FigureParts.Part(locks, "LockL", Mesh.Capsule, new Vector3(-0.1f, -0.2f, -0.03f), new Vector3(0.07f, 0.26f, 0.07f), hair);
        FigureParts.Part(locks, "LockR", Mesh.Capsule, new Vector3(0.1f, -0.2f, -0.03f), new Vector3(0.07f, 0.26f, 0.07f), hair);
        FigureParts.Part(locks, "LockBack", Mesh.Capsule, new Vector3(0f, -0.22f, 0.08f), new Vector3(0.2f, 0.3f, 0.07f), hair);
        return head;
    }

    private static void Portrait(HouseContext kit, GameObject creatures)
    {
        var picture = kit.Group(Picture, creatures);
        // on the bedroom's west wall, in sight of the pillow
        picture.Transform.Position = new Vector3(-7.76f, HouseLayout.Upper + 1.35f, 3.3f);
        // The turn of -90 degrees points local -Z along world +X, so the picture on the west wall
        // looks into the room.
        picture.Transform.Rotation = MathUtil.Euler(0f, -90f, 0f);
        FigureParts.Part(picture, "Frame", Mesh.Cube, new Vector3(0f, 0f, 0.01f), new Vector3(0.62f, 0.82f, 0.03f), new Color(0.2f, 0.12f, 0.06f));
        // The layers step forward along -Z: the frame's front is at -0.005, the canvas at -0.01
        // and the glowing eyes at -0.015. Bringing them level would make the surfaces flicker or
        // hide one another.
        var canvas = FigureParts.Part(picture, "Canvas", Mesh.Quad, new Vector3(0f, 0f, -0.01f), new Vector3(0.52f, 0.72f, 1f), Color.White);
        var r = canvas.Required<MeshRenderer>();
        // The shader name comes from the component that does the fading, so the material and
        // pallidraAppear stay in agreement. The same renderer is handed over below as NosTexture.
        r.Material = new Material(Color.White, new Texture("portrait")) { Gloss = 0.3f, ShaderName = pallidraAppear.SelfLitShader };
        var eyes = FigureParts.Pivot(picture, "EyeLock", new Vector3(0f, 0.11f, -0.015f));
        FigureParts.Glow(eyes, "EyeL", new Vector3(-0.045f, 0f, 0f), new Vector3(0.022f, 0.014f, 0.005f), new Color(0.9f, 0.1f, 0.05f));
        FigureParts.Glow(eyes, "EyeR", new Vector3(0.045f, 0f, 0f), new Vector3(0.022f, 0.014f, 0.005f), new Color(0.9f, 0.1f, 0.05f));
        var appear = picture.AddComponent<pallidraAppear>();
        appear.fadeSpeed = 5f;
        appear.NosTexture = r;
        appear.alphaColor = Color.White;
        appear.eyeLock = eyes;
    }

    private static void Standing(HouseContext kit, GameObject creatures)
    {
        var girl = kit.Group(Girl, creatures);
        var door = kit.Plan.Object("DoorChildRoom").Transform.Position;
        var at = new Vector3(7.35f, HouseLayout.Upper, 5.2f);
        girl.Transform.Position = at;
        // Her facing is worked out from the door's position, so moving either the door or her
        // standing point turns her to match.
        girl.Transform.Rotation = MathUtil.LookRotation(MathUtil.Flat(door - at));
        // Pivots nest as Body, then Neck, then Head, so the heights add up: 0.8 + 0.45 + 0.12 puts
        // the centre of her skull 1.37 above the floor.
        var body = FigureParts.Pivot(girl, "Body", new Vector3(0f, 0.8f, 0f));
        FigureParts.Part(body, "Dress", Mesh.Cone, new Vector3(0f, -0.3f, 0f), new Vector3(0.55f, 1.05f, 0.5f), dress, gloss: 0.05f);
        FigureParts.Part(body, "Chest", Mesh.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.24f, 0.2f, 0.18f), dress, gloss: 0.05f);
        foreach (var (name, x) in new[] { ("ArmL", -0.15f), ("ArmR", 0.15f) })
        {
            // The pivot sits at the shoulder with sleeve and hand hanging below it, so turning the
            // pivot swings the whole arm.
            var arm = FigureParts.Pivot(body, name, new Vector3(x, 0.38f, 0f));
            FigureParts.Part(arm, "Sleeve", Mesh.Capsule, new Vector3(0f, -0.18f, 0f), new Vector3(0.06f, 0.18f, 0.06f), dress);
            FigureParts.Part(arm, "Hand", Mesh.Sphere, new Vector3(0f, -0.38f, 0f), new Vector3(0.06f), skin);
        }
        var neck = FigureParts.Pivot(body, "Neck", new Vector3(0f, 0.45f, 0f));
        var skull = FigureParts.Pivot(neck, "Head", new Vector3(0f, 0.12f, 0f));
        FigureParts.Part(skull, "Face", Mesh.Sphere, Vector3.Zero, new Vector3(0.19f, 0.23f, 0.2f), skin, gloss: 0.4f);
        FigureParts.Part(skull, "Eyes", Mesh.Sphere, new Vector3(0f, 0.02f, -0.09f), new Vector3(0.11f, 0.035f, 0.03f), hollow);
        FigureParts.Part(skull, "Hair", Mesh.Sphere, new Vector3(0f, 0.04f, 0.03f), new Vector3(0.22f, 0.22f, 0.22f), hair);
        FigureParts.Part(skull, "HairDown", Mesh.Capsule, new Vector3(0f, -0.2f, 0.06f), new Vector3(0.2f, 0.28f, 0.08f), hair);
        FigureParts.Part(skull, "Veil", Mesh.Capsule, new Vector3(0f, -0.06f, -0.1f), new Vector3(0.16f, 0.14f, 0.02f), hair);
        // A faint glow keeps her visible in the dark. The loop has to follow the last part, since
        // a mesh added after it would stay unlit.
        foreach (var r in girl.GetComponentsInChildren<MeshRenderer>())
            r.RequiredMaterial().Emission = new Color(0.08f, 0.09f, 0.1f);

        // The rest positions repeat the pivot offsets used above, and the Move keys below are
        // offsets from them. Change a pivot and its rest together, or the pose shifts when the
        // clip plays. Each track ends on the values it began with, so the loop has no jump.
        var rig = new PoseRig()
            .Rest("Body", new Vector3(0f, 0.8f, 0f))
            .Rest("Body/ArmL", new Vector3(-0.15f, 0.38f, 0f))
            .Rest("Body/ArmR", new Vector3(0.15f, 0.38f, 0f))
            .Rest("Body/Neck", new Vector3(0f, 0.45f, 0f));
        // the arms rise toward whoever comes in and the head tips to one side; slowed to a tenth, one reach takes a minute
        var reach = rig.Clip("Attack", 6f, WrapMode.Loop,
            rig.Turn("Body/ArmL", (0f, new Vector3(0f, 0f, -4f)), (3f, new Vector3(80f, 0f, -8f)), (6f, new Vector3(0f, 0f, -4f))),
            rig.Turn("Body/ArmR", (0f, new Vector3(0f, 0f, 4f)), (3f, new Vector3(85f, 0f, 8f)), (6f, new Vector3(0f, 0f, 4f))),
            rig.Turn("Body/Neck", (0f, Vector3.Zero), (3f, new Vector3(10f, 0f, 25f)), (6f, Vector3.Zero)),
            rig.Move("Body", (0f, Vector3.Zero), (3f, new Vector3(0f, 0.05f, -0.15f)), (6f, Vector3.Zero)));
        var clips = girl.AddComponent<Animation>();
        clips.AddClip(reach);
        clips.DefaultClip = reach;
        clips.PlayAutomatically = true;
        girl.AddComponent<animationSpeed>().pallidra = girl;

        // the moment the player is in the room she is not there any more
        var inside = door + new Vector3(0.7f, 1f, 0.45f);
        kit.Sensor("DeactivatePallidra", creatures, inside, new Vector3(0.9f, 2f, 1.3f)).AddComponent<deactivatePallidra>().pallidra = girl;
    }
}
