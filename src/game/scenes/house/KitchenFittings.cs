/*
 * Builds the kitchen in one pass, from the north wall's counter round to the table. Each fitting
 * starts as a piece placed in house coordinates, with its boxes, colliders and leaves then set in
 * that piece's own frame, where +Z is the front. The named points are separate house coordinates,
 * so moving a piece means moving its points by hand. The heights build on each other too: what
 * stands on the worktop repeats its 0.94 m top as a literal.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The kitchen's fittings: the sink counter along the north wall (she washes up facing north), wall
/// cupboards above it, the fridge on the east wall, the microwave and the kitchen table.
/// </summary>
public static class KitchenFittings
{
    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        // The plane the counter, wall cupboards and microwave are measured from. The later back +
        // 0.3f is this plus half of depth, the counter's centre line, so a new depth must be
        // carried into those literals.
        const float back = North + 0.15f;
        const float depth = 0.6f;
        var counter = Furniture.Piece(kit, g, "KitchenCounter", new Vector3(5.2f, Ground, back + depth / 2f), 0f);
        var body = counter.AddComponent<BoxCollider>();
        // Matches the Base box below. It runs from z -0.30 to 0.26, so the worktop overhangs it at
        // the front.
        body.Center = new Vector3(0f, 0.45f, -0.02f);
        body.Size = new Vector3(4.4f, 0.9f, depth - 0.04f);
        counter.Tag = HouseTags.Walls;
        kit.Box("Base", counter, new Vector3(0f, 0.45f, -0.02f), new Vector3(4.4f, 0.9f, depth - 0.04f), p.Wood);
        // Spans 0.90 to 0.94: it rests on the base's top and sets the height for the microwave and
        // KitchenMeat2.
        kit.Box("Worktop", counter, new Vector3(0f, 0.92f, 0f), new Vector3(4.44f, 0.04f, depth + 0.02f), p.DarkWood);
        // a steel rim on the worktop round a darker bowl, so the sink she washes up at reads as one from the room
        var steel = new Material(new Color(0.66f, 0.68f, 0.7f)) { Metallic = 0.8f, Gloss = 0.75f };
        kit.Box("Basin", counter, new Vector3(-0.2f, 0.946f, 0f), new Vector3(0.7f, 0.012f, 0.42f), steel);
        // Its top lies at 0.955, 3 mm above the rim's 0.952, so the two faces don't coincide and
        // the bowl stays visible.
        kit.Box("Bowl", counter, new Vector3(-0.2f, 0.949f, 0.01f), new Vector3(0.6f, 0.012f, 0.32f), p.Metal);
        kit.Box("Tap", counter, new Vector3(-0.2f, 1.08f, -0.22f), new Vector3(0.04f, 0.3f, 0.04f), steel);
        kit.Box("Spout", counter, new Vector3(-0.2f, 1.22f, -0.14f), new Vector3(0.035f, 0.035f, 0.18f), steel);
        kit.Box("Splashback", counter, new Vector3(0f, 1.2f, -0.29f), new Vector3(4.4f, 0.55f, 0.02f), p.Tiles);
        kit.Box("Stove", counter, new Vector3(1.6f, 0.95f, 0f), new Vector3(0.6f, 0.03f, 0.55f), p.Black);
        // The basin in house coordinates: the counter's 5.2 less 0.2.
        kit.Point("KitchenSink", new Vector3(5f, Ground, back + 0.3f));
        kit.Point("DishSteam", new Vector3(5f, Ground + 1.05f, back + 0.3f));

        // the lower leaves and drawers: kitchen cupboard doors and the first drawers of the house
        float[] columns = { -2.15f, -1.6f, 1.05f, 1.6f };
        for (var i = 0; i < 4; i++)
        {
            // The left edge of a 0.54 m bay. Even leaves hinge here and odd ones at the bay's
            // right edge, turned round, so a pair meets in the middle: the first covers -2.15 to
            // -1.62, the second -1.59 to -1.06.
            var x = columns[i];
            var left = i % 2 == 0;
            Doors.Hinged(kit, counter, $"KitchenCupboard{i + 1}", DoorKind.Kitchen,
                new Vector3(left ? x : x + 0.54f, 0.08f, depth / 2f + 0.005f), left ? 0f : 180f, 0.53f, 0.62f,
                left ? -100f : 100f, p.Wood, thickness: 0.022f);
        }
        // The same bays, centred by half of 0.54. The leaves end at 0.08 + 0.62 = 0.70, which
        // leaves the drawers room above them.
        for (var i = 0; i < 4; i++)
            Doors.Drawer(kit, counter, $"KitchenDrawer{i + 1}", new Vector3(columns[i] + 0.27f, 0.8f, depth / 2f - 0.2f), 0f,
                new Vector3(0.56f, 0.14f, 0.42f));

        // wall cupboards over the counter
        var upper = Furniture.Piece(kit, g, "KitchenWallCupboard", new Vector3(4.4f, Ground + 1.55f, back + 0.18f), 0f);
        kit.Box("Body", upper, new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.7f, 0.34f), p.Wood);
        var uc = upper.AddComponent<BoxCollider>();
        uc.Center = new Vector3(0f, 0.35f, 0f);
        uc.Size = new Vector3(1.2f, 0.7f, 0.34f);
        // Numbered on from the loop's four. The two 0.59 m leaves hinge at the body's outer edges
        // and leave 2 cm between them.
        Doors.Hinged(kit, upper, "KitchenCupboard5", DoorKind.Kitchen, new Vector3(-0.6f, 0.02f, 0.18f), 0f, 0.59f, 0.66f, -100f, p.Wood,
            thickness: 0.022f);
        Doors.Hinged(kit, upper, "KitchenCupboard6", DoorKind.Kitchen, new Vector3(0.6f, 0.02f, 0.18f), 180f, 0.59f, 0.66f, 100f, p.Wood,
            thickness: 0.022f);

        // the microwave on the worktop; its door is a once-only use target
        var micro = Furniture.Piece(kit, g, "Microwave", new Vector3(6.7f, Ground + 0.94f, back + 0.3f), 0f);
        kit.Solid("Body", micro, new Vector3(0f, 0.15f, -0.02f), new Vector3(0.5f, 0.3f, 0.36f), p.Porcelain, HouseTags.Walls);
        var microDoor = kit.World.CreateObject("MicroDoor", micro.Transform);
        // This origin is the hinge, at the body's left edge. Collider and glass are shifted by
        // half their 0.4 m width so that the door turns about its edge, not its middle.
        microDoor.Transform.LocalPosition = new Vector3(-0.25f, 0.02f, 0.17f);
        microDoor.Tag = HouseTags.MicroDoor;
        microDoor.Layer = GameLayers.Usable;
        var mc = microDoor.AddComponent<BoxCollider>();
        mc.Center = new Vector3(0.2f, 0.13f, 0f);
        mc.Size = new Vector3(0.4f, 0.26f, 0.03f);
        kit.Shape("Glass", microDoor, Mesh.Cube, new Vector3(0.2f, 0.13f, 0f), new Vector3(0.4f, 0.26f, 0.02f), p.Glass, isStatic: false);
        // The clip starts from zero rotation, so the door has to be built unturned or it would
        // jump when played.
        microDoor.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("microDoorOpen", 0.6f).Euler("", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 100f, 0f))));
        kit.Plan.Objects["MicroDoor"] = microDoor;
        kit.Point("Microwave", new Vector3(6.7f, Ground + 0.97f, back + 0.3f));

        // fridge and freezer: two leaves of the same family, the day reset's first two "wardrobes"
        var fridge = Furniture.Piece(kit, g, "Fridge", new Vector3(East - 0.5f, Ground, -4.4f), -90f);
        kit.Solid("Body", fridge, new Vector3(0f, 0.9f, -0.02f), new Vector3(0.7f, 1.8f, 0.64f), p.Porcelain, HouseTags.Walls);
        // Ends at 0.05 + 1.1 = 1.15, 3 cm below the freezer leaf, which in turn stops at 1.78
        // under the body's 1.8 top.
        Doors.Hinged(kit, fridge, "FridgeDoor", DoorKind.Fridge, new Vector3(-0.35f, 0.05f, 0.31f), 0f, 0.69f, 1.1f, -105f, p.Porcelain,
            thickness: 0.05f);
        Doors.Hinged(kit, fridge, "FreezerDoor", DoorKind.Fridge, new Vector3(-0.35f, 1.18f, 0.31f), 0f, 0.69f, 0.6f, -105f, p.Porcelain,
            thickness: 0.05f);
        kit.Point("KitchenMeat", new Vector3(East - 0.55f, Ground + 0.6f, -4.4f));
        kit.Point("KitchenMeat2", new Vector3(3.4f, Ground + 0.94f, back + 0.3f));

        // The table covers x 3.8 to 5.2 and z -1.625 to -0.775. The chairs are placed by their own
        // literals and share one name, so they neither follow the table nor can be told apart by
        // name.
        Furniture.Table(kit, g, "KitchenTable", new Vector3(4.5f, Ground, -1.2f), new Vector3(1.4f, 0.75f, 0.85f));
        Furniture.Chair(kit, g, "Chair", new Vector3(4.1f, Ground, -2.0f), 0f);
        Furniture.Chair(kit, g, "Chair", new Vector3(4.9f, Ground, -0.4f), 180f);
        Furniture.Chair(kit, g, "Chair", new Vector3(3.5f, Ground, -1.2f), -90f);
        Furniture.Shelf(kit, g, "Pantry", new Vector3(2.3f, Ground, -2.6f), 90f, 1.6f);
    }
}
