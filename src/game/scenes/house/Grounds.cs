/*
 * Builds the outdoor plan from fixed coordinates and the shared house layout. Build first lays the
 * terrain slabs around a list of holes, then puts the porch and the thin paths on top and calls
 * Hedge, Trees and Helipad, with PostLamp run once for each lamp position. The methods keep no
 * state: they add objects and named points through the kit, and share the bounds in Land.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The land round the house: lawns and gravel inside a tall hedge, the front path and the drive, old trees,
/// the field east of the backyard where the helicopter stands, and a cold moon.
/// </summary>
public static class Grounds
{
    /// <summary>
    /// The lawn, the hedge and the outer ends of the front path and drive follow these bounds.
    /// Trees, lamps and the helipad have coordinates of their own and must be moved by hand if the
    /// land shrinks.
    /// </summary>
    public static readonly GroundRect Land = new(-34f, 36f, -48f, 30f);

    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        // Holes may overlap, as the house and front porch do between South and South + 0.2,
        // because a cell is left out when its centre lies in any one of them.
        GroundRect[] holes =
        {
            new(West - 0.2f, East + 0.2f, Backyard.PorchEdge, South + 0.2f),
            new(East, Garage.X1 + 0.2f, Garage.Z0 - 0.2f, Garage.Z1 + 0.2f),
            new(-2.5f, 2.5f, South, South + 2f),
            Backyard.Pond,
            new(10f, 14f, -33f, -29f),
        };
        GroundPatch.Fill(kit, g, "Terrain", Land, holes, Ground, Tags.Grus, p.Grass);
        // The top is 0.02 above the lawn and the slab 0.02 thicker than the terrain's default 0.3,
        // so both undersides are level.
        kit.Floor("FrontPorch", g, -2.5f, 2.5f, South, South + 2f, Ground + 0.02f, Tags.Balkong, p.DarkBoards, 0.32f);
        // paths are drawn over the lawn; they share its gravel tag
        kit.Box("Path", g, new Vector3(0f, Ground + 0.005f, (South + 2f + Land.Z1) / 2f), new Vector3(2f, 0.01f, Land.Z1 - South - 2f), p.Gravel);
        kit.Box("Drive", g, new Vector3(Garage.DoorX, Ground + 0.005f, (Garage.Z1 + 2f + Land.Z1) / 2f), new Vector3(3.4f, 0.01f, Land.Z1 - Garage.Z1 - 2f), p.Gravel);
        // Runs from z = -28 to the porch edge, which has to lie south of -28: an edge at -10 would
        // give centre -19 and length 18.
        kit.Box("Path", g, new Vector3(0f, Ground + 0.005f, (Backyard.PorchEdge - 28f) / 2f), new Vector3(1.4f, 0.01f, 28f + Backyard.PorchEdge), p.Gravel);

        Hedge(kit, g);
        Trees(kit, g);
        Helipad(kit, g);

        var moon = kit.Group("Moonlight", g);
        moon.Transform.LocalEulerAngles = new Vector3(-35f, 150f, 0f);
        var light = moon.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(0.45f, 0.52f, 0.7f);
        light.Intensity = 0.3f;
        light.Baked = true;
        foreach (var (x, z) in new[] { (-2.2f, 20f), (13.3f, 16f), (-12f, -12f) })
            PostLamp(kit, g, new Vector3(x, Ground, z));
        kit.Point("FrontGate", new Vector3(0f, Ground, Land.Z1 - 1f));
        kit.Point("FrontYard", new Vector3(0f, Ground, 14f));
    }

    private static void Hedge(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float h = 3f;
        // Heights count from y = 0, not from Ground. Each run is centred on a land edge, so it
        // reaches 0.6 inwards: the south face is at z = 29.4, and the gate leaf stands just in
        // front of it at 29.3, with no gap cut behind.
        kit.Solid("Hedge", g, new Vector3((Land.X0 + Land.X1) / 2f, h / 2f, Land.Z0), new Vector3(Land.X1 - Land.X0, h, 1.2f), p.Leaves, HouseTags.Walls);
        kit.Solid("Hedge", g, new Vector3((Land.X0 + Land.X1) / 2f, h / 2f, Land.Z1), new Vector3(Land.X1 - Land.X0, h, 1.2f), p.Leaves, HouseTags.Walls);
        kit.Solid("Hedge", g, new Vector3(Land.X0, h / 2f, (Land.Z0 + Land.Z1) / 2f), new Vector3(1.2f, h, Land.Z1 - Land.Z0), p.Leaves, HouseTags.Walls);
        kit.Solid("Hedge", g, new Vector3(Land.X1, h / 2f, (Land.Z0 + Land.Z1) / 2f), new Vector3(1.2f, h, Land.Z1 - Land.Z0), p.Leaves, HouseTags.Walls);
        // the locked front gate in the south hedge
        kit.Solid("FrontGateLeaf", g, new Vector3(0f, 1.1f, Land.Z1 - 0.7f), new Vector3(2.4f, 2.2f, 0.08f), p.RustyMetal, HouseTags.Walls);
    }

    private static void Trees(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        (float X, float Z, float Size)[] trees =
        {
            (-14f, 18f, 1.2f), (-22f, 8f, 1.4f), (-18f, -4f, 1f), (-26f, -20f, 1.3f), (-16f, -34f, 1.1f), (-28f, -40f, 1.5f),
            (18f, 20f, 1.1f), (24f, 6f, 1.3f), (20f, -8f, 1f), (30f, -38f, 1.2f), (12f, -42f, 1.4f), (-6f, -42f, 1.2f),
            (6f, 24f, 0.9f), (-8f, 25f, 1f), (-30f, 22f, 1.2f), (30f, 24f, 1f),
        };
        foreach (var (x, z, s) in trees)
        {
            // Yaw comes from x, so trees differ yet every build gives the same ones; it also
            // swings the off-centre second crown round the trunk.
            var tree = Furniture.Piece(kit, g, "Tree", new Vector3(x, Ground, z), x * 13f);
            // Centre height is half the length, which keeps the foot on the ground at any size:
            // 1.4 gives a trunk 7 high centred at 3.5.
            kit.Solid("Trunk", tree, new Vector3(0f, 2.5f * s, 0f), new Vector3(0.45f * s, 5f * s, 0.45f * s), p.Bark, HouseTags.Walls);
            kit.Shape("Crown", tree, Mesh.Sphere, new Vector3(0f, 5.6f * s, 0f), new Vector3(4f * s, 3.4f * s, 4f * s), p.Leaves);
            kit.Shape("Crown", tree, Mesh.Sphere, new Vector3(0.8f * s, 4.6f * s, 0.5f * s), new Vector3(2.8f * s, 2.4f * s, 2.8f * s), p.Leaves);
        }
    }

    private static void Helipad(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        // Everything below is an offset from this point, so the pad, its lamp and the helicopter's
        // points move together.
        var at = new Vector3(26f, Ground, -24f);
        kit.Shape("Helipad", g, Mesh.Cylinder, at + new Vector3(0f, 0.01f, 0f), new Vector3(9f, 0.02f, 9f), p.Concrete);
        kit.Shape("HelipadMark", g, Mesh.Cube, at + new Vector3(0f, 0.025f, 0f), new Vector3(0.6f, 0.01f, 3f), p.Porcelain);
        kit.Point("Helicopter", at);
        kit.Point("HelicopterDoor", at + new Vector3(-1.6f, 0f, 0.5f));
        kit.Point("HelicopterRotor", at + new Vector3(0f, 3f, 0f));
        kit.Point("HelicopterFuel", at + new Vector3(1.5f, 0.8f, -1.5f));
        // Lands at z = -64, 40 up and beyond the north hedge at -48.
        kit.Point("HelicopterTakeoff", at + new Vector3(0f, 40f, -40f));
        kit.Lamp("LampHelipad", g, at + new Vector3(-4.8f, 2.4f, 0f), 6f, 0.35f, hanging: false);
    }

    private static void PostLamp(HouseContext kit, GameObject g, Vector3 foot)
    {
        var p = kit.Paint;
        kit.Solid("LampPost", g, foot + new Vector3(0f, 1.4f, 0f), new Vector3(0.1f, 2.8f, 0.1f), p.Black, HouseTags.Walls);
        kit.Lamp("PostLamp", g, foot + new Vector3(0f, 2.85f, 0f), 7f, 0.4f, hanging: false);
    }
}
