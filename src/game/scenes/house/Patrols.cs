using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Where the two old people start and walk. Her first waypoint is at the sink and her seventh at the piano
/// (her chores face north and south there); his third is the camera room, his fifth the sofa and his second the
/// radio in the garage. Every waypoint stands on a floor the navigation walks.
/// </summary>
public static class Patrols
{
    public static readonly IReadOnlyList<Vector3> Hagvor = new[]
    {
        new Vector3(5f, Ground, -5.95f), // 1 the sink
        new Vector3(4f, Ground, 2.2f), // 2 dining room
        new Vector3(0f, Ground, 5f), // 3 hall by the front door
        new Vector3(-4f, Ground, 2.6f), // 4 TV room
        new Vector3(0.2f, Ground, -6.4f), // 5 hall by the backyard door
        new Vector3(-0.6f, Upper, -2f), // 6 landing
        new Vector3(-4.6f, Ground, -0.2f), // 7 the piano stool
        new Vector3(-4f, Upper, 4.5f), // 8 the player's bedroom
        new Vector3(0f, Upper, 5f), // 9 landing by the balcony door
        new Vector3(4.5f, Upper, 4.5f), // 10 child's room
        new Vector3(-4.5f, Upper, -1.2f), // 11 bathroom
        new Vector3(-4.5f, Upper, -4f), // 12 their bedroom
        new Vector3(0f, Cellar, -7.5f), // 13 foot of the cellar stair
        new Vector3(4.5f, Ground, -3f), // 14 kitchen
        new Vector3(0f, Ground, -13f), // 15 backyard
        new Vector3(4f, Upper, -0.5f), // 16 guest room
    };

    public static readonly IReadOnlyList<Vector3> Brumlek = new[]
    {
        new Vector3(5.5f, Ground, 2.2f), // 1 dining room
        new Vector3(Garage.X1 - 2.2f, Ground, -1f), // 2 the radio
        new Vector3(East - 1.9f, Upper, -5f), // 3 the camera desk
        new Vector3(0.5f, Ground, 3f), // 4 hall
        new Vector3(-5f, Ground, 5.05f), // 5 the sofa
        new Vector3(5.5f, Ground, -2.6f), // 6 kitchen
        new Vector3(-0.6f, Upper, 1f), // 7 landing
        new Vector3(5f, Upper, 4f), // 8 child's room
        new Vector3(-4.5f, Cellar, 1f), // 9 cellar store
    };

    public static void Build(HouseContext kit, GameObject g)
    {
        for (var k = 1; k <= Hagvor.Count; k++)
            kit.Marker(ObjectNames.HagvorWaypoint(k), g, Hagvor[k - 1]);
        for (var k = 1; k <= Brumlek.Count; k++)
            kit.Marker(ObjectNames.BrumlekWaypoint(k), g, Brumlek[k - 1]);
        // she starts in the kitchen, he in the TV room; both leave at once when the day begins
        kit.Marker("HagvorStart", g, new Vector3(3.6f, Ground, -4.4f), 180f);
        kit.Marker("BrumlekStart", g, new Vector3(-3.4f, Ground, 2.4f), 90f);
        kit.Point("BabyStart", kit.Plan.Point("BabyNest"));
    }
}
