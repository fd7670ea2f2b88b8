/*
 * Turns an item's tag into a visible object. A table filled once by the static initializer holds,
 * per tag, an object name, a collider box, a mass and a routine that hangs primitive parts under a
 * given object. Model runs only that routine, for something to look at. Dress runs it and adds the
 * tag, layer, collider and rigidbody of a take-able item, and DropTemplate wraps Dress for copies
 * made later. ItemLayouts leans on the same table, reading the name for the object and the box
 * height to lift it off a surface.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What each item looks like, built from primitives round its own origin (its middle). The same look serves the item
/// lying in the house, the copy dropped from the hand and the model shown in the hand. A take-able item gets a box
/// no smaller than a hand's width, so the ray finds a key as easily as a can.
/// </summary>
public static class ItemLooks
{
    /// <summary>
    /// Build adds children round the origin of the object it gets, so running it twice on one
    /// object doubles the parts. Box is the full collider size, and its height also decides how far
    /// ItemLayouts.Lay raises the origin: the gas can, 0.32 high, goes 0.32 / 2 + 0.005 = 0.165
    /// above its surface. Changing a box therefore moves where the item lies as well as where it
    /// can be hit.
    /// </summary>
    public sealed record Kind(string Tag, string Name, Vector3 Box, float Mass, Action<GameObject, Palette> Build);

    /// <summary>
    /// These are colours, not materials: a builder reads them when it runs, and Metal or Plain
    /// wraps them in a new material each time.
    /// </summary>
    private static readonly Color brass = new(0.7f, 0.55f, 0.22f);
    private static readonly Color steel = new(0.55f, 0.56f, 0.58f);
    private static readonly Color red = new(0.6f, 0.08f, 0.06f);

    /// <summary>
    /// The key is compared with case, so "doorLock" is found and "doorlock" is not. ToDictionary
    /// throws on a repeated tag, and as this is a static initializer, the whole class would then be
    /// unusable. The builders are only stored here and run later, but the boxes are worked out at
    /// once.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Kind> Kinds = new Kind[]
    {
        new("avbitare", "CuttingPliers", new(0.26f, 0.06f, 0.12f), 0.4f, (g, p) =>
        {
            Part(g, "Jaw", Mesh.Cube, new(0.09f, 0f, 0f), new(0.08f, 0.025f, 0.04f), Metal(steel));
            // The handles mirror each other across Z, offset 0.018 and yawed 8 degrees in opposite
            // senses, so a change to one needs its mirror image in the other.
            Part(g, "HandleA", Mesh.Cube, new(-0.05f, 0f, 0.018f), new(0.17f, 0.02f, 0.022f), Plain(red), new(0f, 8f, 0f));
            Part(g, "HandleB", Mesh.Cube, new(-0.05f, 0f, -0.018f), new(0.17f, 0.02f, 0.022f), Plain(red), new(0f, -8f, 0f));
        }),
        new("doorLock", "DoorLock", new(0.2f, 0.1f, 0.1f), 0.6f, (g, p) =>
        {
            Part(g, "Bar", Mesh.Cube, Vector3.Zero, new(0.2f, 0.04f, 0.04f), Metal(steel));
            Part(g, "Block", Mesh.Cube, new(0.05f, 0.02f, 0f), new(0.06f, 0.08f, 0.07f), Metal(new Color(0.25f, 0.25f, 0.28f)));
        }),
        new("crowbar", "Crowbar", new(0.72f, 0.06f, 0.1f), 1.2f, (g, p) =>
        {
            Part(g, "Shaft", Mesh.Cube, Vector3.Zero, new(0.62f, 0.025f, 0.025f), Metal(new Color(0.55f, 0.1f, 0.08f)));
            Part(g, "Hook", Mesh.Cube, new(0.32f, 0f, 0.03f), new(0.03f, 0.025f, 0.08f), Metal(new Color(0.55f, 0.1f, 0.08f)), new(0f, 30f, 0f));
            Part(g, "Claw", Mesh.Cube, new(-0.32f, 0f, -0.01f), new(0.05f, 0.02f, 0.04f), Metal(steel));
        }),
        new("safekey", "SafeKey", Key, 0.05f, (g, p) => KeyLook(g, brass, new Color(0.35f, 0.25f, 0.15f))),
        new("padlockkey", "PadlockKey", Key, 0.05f, (g, p) => KeyLook(g, steel, new Color(0.6f, 0.6f, 0.6f))),
        new("handle", "DoorHandle", new(0.18f, 0.08f, 0.1f), 0.3f, (g, p) =>
        {
            Part(g, "Lever", Mesh.Cube, new(0.03f, 0f, 0f), new(0.14f, 0.025f, 0.03f), Metal(brass));
            // The cylinder's axis is its own Y; a quarter turn about X lays it along Z, so the
            // 0.02 becomes the depth of the rose.
            Part(g, "Rose", Mesh.Cylinder, new(-0.05f, 0f, 0f), new(0.06f, 0.02f, 0.06f), Metal(brass), new(90f, 0f, 0f));
        }),
        new("sparkplug", "SparkPlug", new(0.1f, 0.12f, 0.1f), 0.1f, (g, p) =>
        {
            Part(g, "Porcelain", Mesh.Cylinder, new(0f, 0.025f, 0f), new(0.025f, 0.05f, 0.025f), p.Porcelain);
            Part(g, "Thread", Mesh.Cylinder, new(0f, -0.03f, 0f), new(0.02f, 0.03f, 0.02f), Metal(steel));
        }),
        new("boatkey", "BoatKey", Key, 0.05f, (g, p) =>
        {
            KeyLook(g, steel, steel);
            Part(g, "Float", Mesh.Sphere, new(-0.06f, 0f, 0f), new(0.05f, 0.05f, 0.05f), Plain(new Color(0.9f, 0.45f, 0.05f)));
        }),
        new("gascan", "GasCan", new(0.3f, 0.32f, 0.16f), 2.5f, (g, p) =>
        {
            // Lowered by 0.02 so the can's underside, at -0.02 - 0.14 = -0.16, meets the bottom of
            // the 0.32 box and leaves room above for the spout and grip.
            Part(g, "Can", Mesh.Cube, new(0f, -0.02f, 0f), new(0.28f, 0.28f, 0.14f), Metal(new Color(0.7f, 0.1f, 0.05f)));
            Part(g, "Spout", Mesh.Cylinder, new(0.1f, 0.15f, 0f), new(0.03f, 0.06f, 0.03f), Metal(new Color(0.2f, 0.2f, 0.2f)));
            Part(g, "Grip", Mesh.Cube, new(-0.04f, 0.14f, 0f), new(0.12f, 0.03f, 0.03f), Metal(new Color(0.7f, 0.1f, 0.05f)));
        }),
        new("shotgun", "Shotgun", new(0.95f, 0.1f, 0.1f), 3f, (g, p) =>
        {
            Part(g, "Barrel", Mesh.Cube, new(0.12f, 0.02f, 0f), new(0.62f, 0.035f, 0.035f), Metal(new Color(0.15f, 0.15f, 0.16f)));
            Part(g, "Stock", Mesh.Cube, new(-0.32f, -0.01f, 0f), new(0.32f, 0.07f, 0.045f), Plain(new Color(0.35f, 0.2f, 0.1f)));
        }),
        new("ammo", "Ammo", new(0.16f, 0.08f, 0.1f), 0.3f, (g, p) =>
            Part(g, "Shells", Mesh.Cube, Vector3.Zero, new(0.16f, 0.08f, 0.1f), p.RedFabric)),
        new("doorburwheel", "HandWheel", new(0.32f, 0.06f, 0.32f), 1.5f, (g, p) =>
        {
            Part(g, "Rim", Mesh.Cylinder, Vector3.Zero, new(0.3f, 0.03f, 0.3f), Metal(new Color(0.45f, 0.28f, 0.18f)));
            Part(g, "Hub", Mesh.Cylinder, new(0f, 0.01f, 0f), new(0.07f, 0.05f, 0.07f), Metal(steel));
        }),
        new("boatratt", "BoatWheel", new(0.42f, 0.08f, 0.42f), 1.5f, (g, p) =>
        {
            Part(g, "Rim", Mesh.Cylinder, Vector3.Zero, new(0.4f, 0.03f, 0.4f), Plain(new Color(0.12f, 0.12f, 0.13f)));
            Part(g, "Hub", Mesh.Cylinder, new(0f, 0.02f, 0f), new(0.08f, 0.05f, 0.08f), Metal(steel));
        }),
        new("tasergun", "TaserGun", new(0.22f, 0.14f, 0.08f), 0.6f, (g, p) =>
        {
            Part(g, "Body", Mesh.Cube, new(0.02f, 0.02f, 0f), new(0.18f, 0.05f, 0.04f), Plain(new Color(0.85f, 0.7f, 0.05f)));
            Part(g, "Grip", Mesh.Cube, new(-0.05f, -0.04f, 0f), new(0.04f, 0.08f, 0.035f), Plain(new Color(0.1f, 0.1f, 0.1f)), new(0f, 0f, -15f));
        }),
        new("taserarrow", "TaserDart", new(0.16f, 0.06f, 0.06f), 0.05f, (g, p) =>
        {
            Part(g, "Shaft", Mesh.Cube, Vector3.Zero, new(0.14f, 0.015f, 0.015f), Metal(steel));
            Part(g, "Tip", Mesh.Cube, new(0.075f, 0f, 0f), new(0.02f, 0.025f, 0.025f), Plain(new Color(0.85f, 0.7f, 0.05f)));
        }),
        new("weaponkey", "WeaponKey", Key, 0.05f, (g, p) =>
        {
            // The weapon, security and helicopter keys share the shape from KeyLook, so the colour
            // of the tag is what mainly tells them apart: red, blue and green.
            KeyLook(g, new Color(0.25f, 0.25f, 0.27f), new Color(0.25f, 0.25f, 0.27f));
            Part(g, "Tag", Mesh.Cube, new(-0.06f, 0f, 0f), new(0.04f, 0.006f, 0.03f), Plain(red));
        }),
        new("securitykey", "SecurityKey", Key, 0.05f, (g, p) =>
        {
            KeyLook(g, steel, steel);
            Part(g, "Tag", Mesh.Cube, new(-0.06f, 0f, 0f), new(0.04f, 0.006f, 0.03f), Plain(new Color(0.1f, 0.25f, 0.7f)));
        }),
        new("wrench", "Wrench", new(0.3f, 0.06f, 0.1f), 0.7f, (g, p) =>
        {
            Part(g, "Shaft", Mesh.Cube, Vector3.Zero, new(0.24f, 0.015f, 0.03f), Metal(steel));
            Part(g, "Jaw", Mesh.Cylinder, new(0.13f, 0f, 0f), new(0.06f, 0.015f, 0.06f), Metal(steel));
        }),
        new("specialkey", "SpecialKey", new(0.2f, 0.06f, 0.1f), 0.15f, (g, p) =>
        {
            Part(g, "Shaft", Mesh.Cube, new(0.02f, 0f, 0f), new(0.14f, 0.014f, 0.014f), Metal(brass));
            Part(g, "Bow", Mesh.Cylinder, new(-0.07f, 0f, 0f), new(0.06f, 0.012f, 0.06f), Metal(brass));
            Part(g, "Bit", Mesh.Cube, new(0.08f, 0f, 0.015f), new(0.025f, 0.012f, 0.03f), Metal(brass));
        }),
        new("vas", "Vase", new(0.16f, 0.3f, 0.16f), 0.8f, (g, p) =>
        {
            Part(g, "Belly", Mesh.Sphere, new(0f, -0.05f, 0f), new(0.15f, 0.18f, 0.15f), p.Porcelain);
            Part(g, "Neck", Mesh.Cylinder, new(0f, 0.08f, 0f), new(0.07f, 0.12f, 0.07f), p.Porcelain);
        }),
        new("meat", "Meat", new(0.24f, 0.12f, 0.18f), 0.8f, (g, p) =>
        {
            Part(g, "Lump", Mesh.Sphere, Vector3.Zero, new(0.24f, 0.1f, 0.17f), Plain(new Color(0.6f, 0.16f, 0.14f)));
            Part(g, "Bone", Mesh.Cylinder, new(0.11f, 0f, 0f), new(0.03f, 0.1f, 0.03f), p.Bone, new(0f, 0f, 90f));
        }),
        new("helicopterkey", "HelicopterKey", Key, 0.05f, (g, p) =>
        {
            KeyLook(g, steel, steel);
            Part(g, "Tag", Mesh.Cube, new(-0.06f, 0f, 0f), new(0.04f, 0.006f, 0.03f), Plain(new Color(0.1f, 0.55f, 0.15f)));
        }),
        new("ducttape", "DuctTape", new(0.12f, 0.06f, 0.12f), 0.2f, (g, p) =>
            Part(g, "Roll", Mesh.Cylinder, Vector3.Zero, new(0.11f, 0.05f, 0.11f), Plain(new Color(0.5f, 0.5f, 0.52f)))),
        new("tavlabit1", "PicturePiece1", Piece, 0.1f, (g, p) => PieceLook(g, new Color(0.3f, 0.4f, 0.6f))),
        new("tavlabit2", "PicturePiece2", Piece, 0.1f, (g, p) => PieceLook(g, new Color(0.6f, 0.45f, 0.2f))),
        new("tavlabit3", "PicturePiece3", Piece, 0.1f, (g, p) => PieceLook(g, new Color(0.35f, 0.5f, 0.25f))),
        new("glassfuse", "GlassFuse", new(0.1f, 0.1f, 0.1f), 0.05f, (g, p) =>
        {
            // Glass and caps are all turned 90 degrees about Z, which lays their axes along X; the
            // caps are therefore spaced along X too, at 0.035 either side.
            Part(g, "Glass", Mesh.Cylinder, Vector3.Zero, new(0.025f, 0.06f, 0.025f), p.Glass, new(0f, 0f, 90f));
            Part(g, "CapA", Mesh.Cylinder, new(0.035f, 0f, 0f), new(0.03f, 0.012f, 0.03f), Metal(steel), new(0f, 0f, 90f));
            Part(g, "CapB", Mesh.Cylinder, new(-0.035f, 0f, 0f), new(0.03f, 0.012f, 0.03f), Metal(steel), new(0f, 0f, 90f));
        }),
        // light: let go of, it is tossed a step ahead, so it falls into a cradle from beside it
        new("teddy", "Teddy", new(0.26f, 0.4f, 0.22f), 0.4f, (g, p) =>
        {
            // sitting, its face to the front (-Z)
            var fur = new Material(new Color(0.45f, 0.3f, 0.18f), new Texture("fabric")) { Gloss = 0.05f };
            var muzzle = Plain(new Color(0.62f, 0.48f, 0.32f));
            // One fur material serves the body, head, ears, arms and legs of this teddy; the next
            // build makes its own.
            Part(g, "TeddyBody", Mesh.Sphere, new(0f, -0.07f, 0f), new(0.22f, 0.25f, 0.17f), fur);
            Part(g, "TeddyHead", Mesh.Sphere, new(0f, 0.11f, -0.01f), new(0.16f, 0.15f, 0.15f), fur);
            Part(g, "TeddyMuzzle", Mesh.Sphere, new(0f, 0.09f, -0.08f), new(0.07f, 0.05f, 0.05f), muzzle);
            // Each pass makes one side, and the sign of x mirrors it. With x = 0.06 the eye sits
            // at 0.033, the arm at 0.102 and the leg at 0.066.
            foreach (var x in new[] { -0.06f, 0.06f })
            {
                Part(g, "TeddyEar", Mesh.Sphere, new(x, 0.18f, 0f), new(0.055f, 0.055f, 0.03f), fur);
                Part(g, "TeddyEye", Mesh.Sphere, new(x * 0.55f, 0.13f, -0.075f), new(0.018f), Plain(new Color(0.03f, 0.02f, 0.02f)));
                // The roll has to change sign with the side, or both arms would lean the same way
                // instead of mirroring.
                Part(g, "TeddyArm", Mesh.Capsule, new(x * 1.7f, -0.04f, -0.02f), new(0.05f, 0.08f, 0.05f), fur, new(20f, 0f, x > 0 ? -25f : 25f));
                // The legs reach down to -0.17 - 0.03 = -0.2, the bottom of the 0.4 box, so the
                // teddy sits on whatever the box rests on.
                Part(g, "TeddyLeg", Mesh.Sphere, new(x * 1.1f, -0.17f, -0.07f), new(0.07f, 0.06f, 0.1f), fur);
            }
        }),
        new("helimanual", "HelicopterManual", new(0.22f, 0.06f, 0.3f), 0.4f, (g, p) =>
        {
            Part(g, "Cover", Mesh.Cube, Vector3.Zero, new(0.2f, 0.03f, 0.28f), Plain(new Color(0.15f, 0.25f, 0.45f)));
            // Slightly thicker than the cover, 0.032 against 0.03, so the upper and lower faces do
            // not share a plane and flicker.
            Part(g, "Pages", Mesh.Cube, new(0.005f, 0f, 0f), new(0.19f, 0.032f, 0.27f), p.Linen);
        }),
        new("handgranat", "HandGrenade", new(0.1f, 0.12f, 0.1f), 0.5f, (g, p) =>
        {
            Part(g, "Body", Mesh.Sphere, Vector3.Zero, new(0.08f, 0.1f, 0.08f), Plain(new Color(0.2f, 0.28f, 0.14f)));
            Part(g, "Lever", Mesh.Cube, new(0f, 0.055f, 0.02f), new(0.02f, 0.02f, 0.05f), Metal(steel));
        }),
    }.ToDictionary(k => k.Tag);

    /// <summary>
    /// Key and Piece must stay computed properties, or move above Kinds. Static fields are
    /// initialized in textual order, so as fields down here they would still be zero when Kinds
    /// reads them, and those items would get boxes of no size.
    /// </summary>
    private static Vector3 Key => new(0.14f, 0.06f, 0.1f);
    private static Vector3 Piece => new(0.22f, 0.06f, 0.22f);

    /// <summary>
    /// An unknown tag throws with the tag in the message, so a misspelt one shows up here rather
    /// than as an invisible item.
    /// </summary>
    public static Kind Of(string tag) =>
        Kinds.TryGetValue(tag, out var kind) ? kind : throw new KeyNotFoundException($"no item look for the tag '{tag}'");

    /// <summary>The drawn model alone: the hand's copy, or the inside of a fitted part.</summary>
    public static GameObject Model(World world, string tag, string name, Transform parent, Palette paint)
    {
        // The object gets no tag, layer, collider or rigidbody here, so it is only something to
        // see; the caller picks its name instead of taking the one from the table.
        var go = world.CreateObject(name, parent);
        Of(tag).Build(go, paint);
        return go;
    }

    /// <summary>A take-able item: tagged, on the ray's layer, with its box; a lying item holds still until it is taken.</summary>
    public static void Dress(GameObject go, string tag, bool lying, Palette paint)
    {
        // The lookup comes first, so an unknown tag throws before the object is touched. Call this
        // once per object, since the parts, collider and body are added anew on each call.
        var kind = Of(tag);
        go.Tag = tag;
        go.Layer = GameLayers.Usable;
        kind.Build(go, paint);
        // The parts carry only renderers, so this one box on the root is what a ray or a contact
        // meets, whatever the drawn shape.
        go.AddComponent<BoxCollider>().Size = kind.Box;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = kind.Mass;
        // A kinematic body is not moved by gravity or pushes, which keeps a laid item where it was
        // put; a dropped copy passes false and falls.
        body.IsKinematic = lying;
    }

    /// <summary>The copy that lands when the item is dropped: a fresh item every time, so nothing of an earlier landing sticks to it.</summary>
    public static Template DropTemplate(string tag, Palette paint, Action<GameObject>? extra = null) => new(Of(tag).Name, go =>
    {
        // Runs when the template fills an object, whereas the name above is looked up at once, so
        // a wrong tag already fails when the template is made.
        Dress(go, tag, lying: false, paint);
        // Comes after Dress so that the extra step can find the collider, the rigidbody and the
        // parts in place; null means there is no extra step.
        extra?.Invoke(go);
    });

    /// <summary>
    /// Blade and bit share one metal while the bow has its own colour. The bow lies towards -X, and
    /// callers hang a tag or float beyond it at -0.06.
    /// </summary>
    private static void KeyLook(GameObject g, Color metal, Color bow)
    {
        Part(g, "Blade", Mesh.Cube, new(0.02f, 0f, 0f), new(0.08f, 0.008f, 0.016f), Metal(metal));
        Part(g, "Bow", Mesh.Cylinder, new(-0.035f, 0f, 0f), new(0.035f, 0.008f, 0.035f), Metal(bow));
        // The bit ends flush with the blade: 0.05 + 0.01 and 0.02 + 0.04 both give 0.06.
        Part(g, "Bit", Mesh.Cube, new(0.05f, 0f, 0.012f), new(0.02f, 0.008f, 0.014f), Metal(metal));
    }

    private static void PieceLook(GameObject g, Color paint)
    {
        Part(g, "Board", Mesh.Cube, Vector3.Zero, new(0.2f, 0.015f, 0.2f), Plain(new Color(0.3f, 0.22f, 0.14f)));
        // The paint spans 0.007 to 0.011 in height and the board's top is at 0.0075, so it sinks
        // in a little and leaves no gap while its face stays clear of the wood.
        Part(g, "Paint", Mesh.Cube, new(0f, 0.009f, 0f), new(0.18f, 0.004f, 0.18f), Plain(paint));
    }

    private static Material Plain(Color c) => new(c);

    /// <summary>
    /// Differs from Plain by the metal texture and the shine; both return a new material per call,
    /// so altering one part's material leaves the others alone.
    /// </summary>
    private static Material Metal(Color c) => new(c, new Texture("metal")) { Metallic = 0.7f, Gloss = 0.5f };

    /// <summary>
    /// Position, turn and size are all relative to the parent, so the parts follow it when it is
    /// moved or turned afterwards, as Lay does. Leaving out euler gives zero angles, meaning no
    /// turn.
    /// </summary>
    private static void Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 size, Material material, Vector3 euler = default)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }
}
