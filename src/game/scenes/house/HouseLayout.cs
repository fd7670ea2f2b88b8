namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house and its grounds: every storey, the cellar and sewer below, the garage, the backyard and the
/// fields around. X runs east, -Z north (toward the backyard), Y up; the front door faces south.
/// </summary>
public static class HouseLayout
{
    public const float Ground = 0f;
    public const float GroundCeiling = 2.6f;
    public const float Upper = 2.8f;
    public const float UpperCeiling = 5.4f;
    public const float Attic = 5.6f;
    public const float Cellar = -3f;
    public const float CellarCeiling = -0.2f;
    public const float Sewer = -6.5f;

    // the house's outer walls stand on these lines
    public const float West = -8f;
    public const float East = 8f;
    public const float North = -7f;
    public const float South = 7f;

    public static void Build(HouseContext kit)
    {
        var root = kit.Group("House");
        GroundFloor.Build(kit, kit.Group("GroundFloor", root));
        UpperFloor.Build(kit, kit.Group("UpperFloor", root));
        AtticFloor.Build(kit, kit.Group("Attic", root));
        CellarRooms.Build(kit, kit.Group("Cellar", root));
        SewerTunnel.Build(kit, kit.Group("Sewer", root));
        Garage.Build(kit, kit.Group("Garage", root));
        Backyard.Build(kit, kit.Group("Backyard", root));
        Grounds.Build(kit, kit.Group("Grounds", root));
        Storeys(kit, kit.Group("Storeys", root));
        HouseShell.Build(kit);
        Supplies.Build(kit, kit.Group("Supplies", root));
        Patrols.Build(kit, kit.Group("Waypoints", root));
        Night(kit.World);
    }

    /// <summary>
    /// The storey volumes the player's body stands in: the respawn controllers learn his storey from their
    /// names. Each is a band just above its floor, so on the stairs the body touches one band or both.
    /// </summary>
    private static void Storeys(HouseContext kit, GameObject parent)
    {
        const float band = 1.2f;
        kit.Volume(ObjectNames.FloorPL1, parent, new Vector3(0f, Ground + band / 2f, 0f), new Vector3(East - West, band, South - North));
        kit.Volume(ObjectNames.FloorPL2, parent, new Vector3(0f, Upper + band / 2f, 0f), new Vector3(East - West, band, South - North));
        kit.Volume(ObjectNames.CellarFloor, parent, new Vector3(0f, Cellar + band / 2f, -1f), new Vector3(East - West, band, 16f));
        // outdoors and the garage count as the ground floor too
        kit.Volume(ObjectNames.Furniture4PL1, parent, new Vector3(0f, Ground + band / 2f - 0.3f, -5f), new Vector3(90f, band + 0.6f, 100f));
        // below everything: whatever falls out of the world is put back
        kit.Volume("ResetFloor", parent, new Vector3(0f, -14f, -5f), new Vector3(120f, 2f, 130f), Tags.ResetFloor);
    }

    private static void Night(World world)
    {
        var r = world.Render;
        r.Sky = new Color(0.015f, 0.018f, 0.03f);
        // dim, but enough that a wall between two lamps is still a wall
        r.Ambient = new Color(0.09f, 0.083f, 0.077f);
        // fog itself is switched by the game at start; its colour is the night's, and it closes in well within the
        // darker mode's view distance, so that mode stays the darker one
        r.FogColor = new Color(0.03f, 0.035f, 0.045f);
        r.FogStart = 0.5f;
        r.FogEnd = 14f;
    }
}
