using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The ground floor. A hall runs through the middle from the front door (south) to the backyard door (north)
/// with the main stair up along its east wall and the cellar stair down along its west wall. West: TV room,
/// piano room, toilet, store room. East: dining room and a long kitchen with the door into the garage.
/// </summary>
public static class GroundFloor
{
    // the main flight climbs north along the hall's east wall, the cellar flight drops north along its west wall
    public const float StairX0 = 0.85f;
    public const float StairX1 = 2f;
    public const float StairStart = -0.3f;
    public const float CellarStairX0 = -2f;
    public const float CellarStairX1 = -0.85f;
    public const float CellarStairStart = -1.6f;

    /// <summary>The hole in the store's floor, x0, x1, z0, z1, that the falling floor's boards cover.</summary>
    public static readonly (float X0, float X1, float Z0, float Z1) FallFloorHole = (-7.1f, -6.1f, -6.4f, -5.45f);

    /// <summary>The gaps in the outer walls: the windows, the front and backyard doors and the door into the garage.</summary>
    public static readonly HouseWalls OuterWalls = new(
        South: [Opening.Window(-5f), Opening.Door(0f, 1.1f, 2.2f), Opening.Window(5f)],
        North: [Opening.Window(-6.5f, 0.7f, 1.4f), Opening.Window(-3.5f, 0.6f, 1.5f), Opening.Door(0f), Opening.Window(4.5f)],
        West: [Opening.Window(-1f), Opening.Window(4f)],
        East: [Opening.Door(-1.5f), Opening.Window(4f)]);

    public static float StairEnd => StairStart - Stairs.Length(Upper - Ground);
    public static float CellarStairEnd => CellarStairStart - Stairs.Length(Ground - Cellar);

    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float h = GroundCeiling - Ground;

        // hall: the floor named "Golv" is where the old woman knows she is off the stairs
        kit.Floor("Golv", g, CellarStairX1, 2f, North, South, Ground, Tags.Golv, p.Boards);
        kit.Floor("Golv", g, -2f, CellarStairX1, CellarStairStart, South, Ground, Tags.Golv, p.Boards);
        kit.Floor("Golv", g, -2f, CellarStairX1, North, CellarStairEnd, Ground, Tags.Golv, p.Boards);
        kit.Ceiling("Ceiling", g, -2f, 2f, StairStart, South, GroundCeiling, p.Plaster);
        kit.Ceiling("Ceiling", g, -2f, StairX0, North, StairStart, GroundCeiling, p.Plaster);
        Stairs.AlongZ(kit, g, "StairColliderC", StairX0, StairX1, StairStart, -1, Ground, Upper, p.DarkBoards, railLow: true);
        Stairs.Railing(kit, g, new Vector3(CellarStairX1, Ground, CellarStairStart), new Vector3(CellarStairX1, Ground, CellarStairEnd));
        Stairs.Railing(kit, g, new Vector3(CellarStairX0, Ground, CellarStairEnd), new Vector3(CellarStairX1, Ground, CellarStairEnd));
        kit.Solid("HallRug", g, new Vector3(0f, Ground + 0.01f, 3.5f), new Vector3(1.6f, 0.02f, 4f), p.Rug, Tags.Matta)
            .Required<BoxCollider>().Walkable = true;

        // outer walls
        Rooms.OuterX(kit, g, "WallSouth", South, West, East, Ground, h, p.Wallpaper, p.Brick, +1, OuterWalls.South);
        Rooms.OuterX(kit, g, "WallNorth", North, West, East, Ground, h, p.Wallpaper, p.Brick, -1, OuterWalls.North);
        Rooms.OuterZ(kit, g, "WallWest", West, North, South, Ground, h, p.Wallpaper, p.Brick, -1, OuterWalls.West);
        Rooms.OuterZ(kit, g, "WallEast", East, North, South, Ground, h, p.Wallpaper, p.Brick, +1, OuterWalls.East);

        // hall walls; the cellar flight's west side is the hall's west wall
        Rooms.WallZ(kit, g, "HallWallWest", -2f, North, South, Ground, h, p.Wallpaper, Rooms.Interior,
            Opening.Door(-0.9f), Opening.Door(4f));
        Rooms.WallZ(kit, g, "HallWallEast", 2f, North, South, Ground, h, p.Wallpaper, Rooms.Interior,
            Opening.Door(-5.8f), Opening.Door(4f));
        UnderStair(kit, g);

        TvRoom(kit, g);
        PianoRoom(kit, g);
        ToiletAndStore(kit, g);
        Dining(kit, g);
        Kitchen(kit, g);

        Doors.InWallZ(kit, g, "DoorTVroom", DoorKind.House, -2f, 4f, Ground, -1);
        Doors.InWallZ(kit, g, "DoorPianoRoom", DoorKind.House, -2f, -0.9f, Ground, -1);
        // into the hall: swung into the dining room, its leaf and the head chair of the table leave no way past
        Doors.InWallZ(kit, g, "DoorDining", DoorKind.House, 2f, 4f, Ground, -1);
        Doors.InWallZ(kit, g, "DoorKitchen", DoorKind.House, 2f, -5.8f, Ground, +1);
        Doors.InWallX(kit, g, "DoorBackyard", DoorKind.Backyard, 0f, North, Ground, +1);

        kit.Lamp("LampHall", g, new Vector3(0f, GroundCeiling - 0.55f, 4f), 7f, 0.9f);
        kit.Lamp("LampHallNorth", g, new Vector3(-0.2f, GroundCeiling - 0.5f, -5.5f), 6f, 0.6f);
        // a wall lamp over each flight, so the way up and the way down show their steps
        kit.Lamp("LampStair", g, new Vector3(StairX1 - 0.15f, Ground + 3.2f, (StairStart + StairEnd) / 2f), 5f, 0.6f, hanging: false);
        kit.Lamp("LampCellarStair", g, new Vector3(CellarStairX0 + 0.15f, (Ground + Cellar) / 2f + 1.9f,
            (CellarStairStart + CellarStairEnd) / 2f), 5f, 0.55f, hanging: false);
        kit.Marker(ObjectNames.ObjectResetPoint, g, new Vector3(0f, Ground + 0.3f, 2f));
        kit.Point("HallSouth", new Vector3(0f, Ground, 5f));
        kit.Point("TavlaTrappRoom", new Vector3(-2f + 0.11f, 1.6f, -2.6f));
        kit.Point("Galge", new Vector3(1.5f, Ground, 6.3f));
        kit.Point("Galge2", new Vector3(-1.5f, Ground, 6.3f));
        kit.Point("StairBottom", new Vector3((StairX0 + StairX1) / 2f, Ground, StairStart + 0.6f));
        kit.Point("CellarStairTop", new Vector3(-0.3f, Ground, CellarStairStart + 0.5f));
        MainDoor.Build(kit, g);
    }

    /// <summary>The low closet under the main flight; its crawl hole faces the hall.</summary>
    private static void UnderStair(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        // stepped boards follow the flight's underside; the tall end holds the crawl hole
        var end = StairEnd;
        for (var i = 0; i < 4; i++)
        {
            var z0 = StairStart - i * (StairStart - end) / 4f;
            var z1 = StairStart - (i + 1) * (StairStart - end) / 4f;
            var top = (Upper - Ground) * (i + 0.5f) / 4f - 0.25f;
            if (i == 3)
            {
                kit.Solid("UnderStairWall", g, new Vector3(StairX0, (top + 1.4f) / 2f, (z0 + z1) / 2f), new Vector3(0.06f, top - 1.4f, z0 - z1), p.DarkBoards, HouseTags.Walls);
                kit.Solid("UnderStairWall", g, new Vector3(StairX0, 0.7f, z0 - 0.1f), new Vector3(0.06f, 1.4f, 0.2f), p.DarkBoards, HouseTags.Walls);
                kit.Solid("UnderStairWall", g, new Vector3(StairX0, 0.7f, z1 + 0.1f), new Vector3(0.06f, 1.4f, 0.2f), p.DarkBoards, HouseTags.Walls);
            }
            else if (top > 0.05f)
                kit.Solid("UnderStairWall", g, new Vector3(StairX0, top / 2f, (z0 + z1) / 2f), new Vector3(0.06f, top, z0 - z1), p.DarkBoards, HouseTags.Walls);
        }
        kit.Solid("UnderStairEnd", g, new Vector3((StairX0 + StairX1) / 2f, 1.3f, end + 0.03f), new Vector3(StairX1 - StairX0, 2.6f, 0.06f), p.DarkBoards, HouseTags.Walls);
        var hole = (StairStart - 3.5f * (StairStart - end) / 4f);
        kit.Volume("CrawlHoleVolume", g, new Vector3((StairX0 + StairX1) / 2f, 0.7f, (hole + end) / 2f + 0.2f),
            new Vector3(StairX1 - StairX0 - 0.1f, 1.3f, MathF.Abs(end - hole) + 1.2f));
        kit.Point("CrawlHole", new Vector3(StairX0, Ground, hole));
        kit.Point("CrawlHoleInside", new Vector3((StairX0 + StairX1) / 2f, Ground, hole));
    }

    private static void TvRoom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorTVroom", g, West, -2f, 1f, South, Ground, Tags.Golv, p.Boards);
        kit.Ceiling("Ceiling", g, West, -2f, 1f, South, GroundCeiling, p.Plaster);
        Rooms.WallX(kit, g, "WallTVroom", 1f, West, -2f, Ground, GroundCeiling, p.GreenWallpaper, Rooms.Interior, Opening.Door(-6.5f));
        kit.Solid("RugTVroom", g, new Vector3(-5f, Ground + 0.01f, 4f), new Vector3(3f, 0.02f, 2.2f), p.Rug, Tags.Matta)
            .Required<BoxCollider>().Walkable = true;
        Furniture.Sofa(kit, g, "Sofa", new Vector3(-5f, Ground, 5.9f), 180f);
        Furniture.Tv(kit, g, "TV", new Vector3(-5f, Ground, 1.45f), 0f);
        Furniture.Armchair(kit, g, "Armchair", new Vector3(-7.2f, Ground, 3.8f), 90f);
        Furniture.Table(kit, g, "CoffeeTable", new Vector3(-5f, Ground, 4f), new Vector3(1.1f, 0.45f, 0.6f));
        kit.Lamp("LampTVroom", g, new Vector3(-5f, GroundCeiling - 0.6f, 4f), 6f, 0.7f);
        kit.Point("TvRoom", new Vector3(-4f, Ground, 3f));
        kit.Point("Sofa", new Vector3(-5f, Ground, 5.9f));
        kit.Point("SofaSleep", new Vector3(-5f, Ground, 5.1f));
        // the knock-over props of the furniture reset stand at these places; their builder makes them
        kit.Point("TavlaTVroom", new Vector3(West + 0.18f, 1.6f, 2.3f));
        kit.Point("LampaTVroom", new Vector3(-6.6f, Ground, 1.6f));
    }

    private static void PianoRoom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorPianoRoom", g, West, -2f, -3f, 1f, Ground, Tags.Golv, p.Boards);
        kit.Ceiling("Ceiling", g, West, -2f, -3f, 1f, GroundCeiling, p.Plaster);
        Rooms.WallX(kit, g, "WallPianoRoom", -3f, West, -2f, Ground, GroundCeiling, p.RedWallpaper, Rooms.Interior,
            Opening.Arch(-6.5f, 1f, 2.1f), Opening.Door(-3.5f));
        // she sits with her back to the room and faces +Z, so the piano stands against the south wall
        Furniture.Piano(kit, g, "Piano", new Vector3(-4.6f, Ground, 0.55f));
        kit.Point("Piano", new Vector3(-4.6f, Ground, 0.55f));
        kit.Point("PianoSeat", new Vector3(-4.6f, Ground, -0.2f));
        kit.Point("LitetBordPianoRoom", new Vector3(-7.3f, Ground, -2.3f));
        Furniture.Armchair(kit, g, "PianoChair", new Vector3(-7.1f, Ground, -0.6f), 90f);
        kit.Lamp("LampPianoRoom", g, new Vector3(-5f, GroundCeiling - 0.6f, -1f), 5.5f, 0.6f);
        kit.Point("PianoRoom", new Vector3(-5f, Ground, -1.5f));

    }

    private static void ToiletAndStore(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorToilet", g, -5f, -2f, North, -3f, Ground, Tags.Golv, p.Tiles);
        kit.Ceiling("Ceiling", g, -5f, -2f, North, -3f, GroundCeiling, p.Plaster);
        // the store's floor has a rotten patch over the torture room; its boards are the machinery's falling floor
        var (hx0, hx1, hz0, hz1) = FallFloorHole;
        kit.Floor("FloorStore", g, West, -5f, North, hz0, Ground, Tags.Golv, p.DarkBoards);
        kit.Floor("FloorStore", g, West, -5f, hz1, -3f, Ground, Tags.Golv, p.DarkBoards);
        kit.Floor("FloorStore", g, West, hx0, hz0, hz1, Ground, Tags.Golv, p.DarkBoards);
        kit.Floor("FloorStore", g, hx1, -5f, hz0, hz1, Ground, Tags.Golv, p.DarkBoards);
        kit.Point("FallFloor", new Vector3((hx0 + hx1) / 2f, Ground, (hz0 + hz1) / 2f));
        kit.Ceiling("Ceiling", g, West, -5f, North, -3f, GroundCeiling, p.DarkBoards);
        Rooms.WallZ(kit, g, "WallToilet", -5f, North, -3f, Ground, GroundCeiling, p.Plaster);
        Furniture.Toilet(kit, g, "Toilet", new Vector3(-3.2f, Ground, -6.6f), 0f);
        Furniture.Sink(kit, g, "ToiletSink", new Vector3(-4.6f, Ground, -5f), 90f);
        kit.Lamp("LampToilet", g, new Vector3(-3.5f, GroundCeiling - 0.3f, -5f), 3.5f, 0.45f);
        kit.Point("Toilet", new Vector3(-3.5f, Ground, -5f));
        kit.Point("TavlaToa", new Vector3(-5f + 0.11f, 1.6f, -5.6f));
        // the store room is dark, lit by one weak bulb: shelves along the walls and a gap behind the last one to hide in
        kit.Lamp("LampStore", g, new Vector3(-6.6f, GroundCeiling - 0.35f, -5.3f), 4f, 0.4f);
        Furniture.Shelf(kit, g, "StoreShelf", new Vector3(-7.6f, Ground, -5f), 90f, 2.4f);
        Furniture.Shelf(kit, g, "StoreShelf", new Vector3(-6.3f, Ground, -6.65f), 0f, 1.6f);
        Furniture.Shelf(kit, g, "StoreShelfHide", new Vector3(-5.6f, Ground, -4.4f), 90f, 1.6f);
        kit.Volume("HidingSpotVolume", g, new Vector3(-5.3f, Ground + 1f, -5.9f), new Vector3(0.5f, 2f, 1.6f));
        kit.Point("HidingSpot", new Vector3(-5.35f, Ground, -6.2f));
        kit.Point("Store", new Vector3(-6.5f, Ground, -4f));
        Doors.InWallX(kit, g, "DoorToilet", DoorKind.House, -3.5f, -3f, Ground, +1);
    }

    private static void Dining(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorDining", g, 2f, East, 1f, South, Ground, Tags.Golv, p.Boards);
        kit.Ceiling("Ceiling", g, 2f, East, 1f, South, GroundCeiling, p.Plaster);
        Rooms.WallX(kit, g, "WallDining", 1f, 2f, East, Ground, GroundCeiling, p.Wallpaper, Rooms.Interior, Opening.Arch(5f, 1.2f));
        kit.Solid("RugDining", g, new Vector3(5f, Ground + 0.01f, 4f), new Vector3(3.4f, 0.02f, 2.4f), p.Rug, Tags.Matta)
            .Required<BoxCollider>().Walkable = true;
        Furniture.Table(kit, g, "DiningTable", new Vector3(5f, Ground, 4f), new Vector3(2.2f, 0.75f, 1f));
        foreach (var (x, z, yaw) in new[] { (4.4f, 3.1f, 0f), (5.6f, 3.1f, 0f), (4.4f, 4.9f, 180f), (5.6f, 4.9f, 180f), (3.5f, 4f, -90f), (6.5f, 4f, 90f) })
            Furniture.Chair(kit, g, "Chair", new Vector3(x, Ground, z), yaw);
        Furniture.Cabinet(kit, g, "DiningCabinet", new Vector3(7.65f, Ground, 3f), -90f, 1.6f, 1.9f, 2, DoorKind.Cabinet);
        kit.Point("LitetBordMatsal", new Vector3(2.6f, Ground, 6.4f));
        kit.Point("LampaMatsal", new Vector3(7.4f, Ground, 6.4f));
        kit.Lamp("LampDining", g, new Vector3(5f, GroundCeiling - 0.8f, 4f), 6.5f, 0.8f);
        kit.Point("Dining", new Vector3(4f, Ground, 2.2f));
    }

    private static void Kitchen(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorKitchen", g, 2f, East, North, 1f, Ground, Tags.Golv, p.Tiles);
        kit.Ceiling("Ceiling", g, 2f, East, North, 1f, GroundCeiling, p.Plaster);
        KitchenFittings.Build(kit, g);
        kit.Lamp("LampKitchen", g, new Vector3(5f, GroundCeiling - 0.5f, -4.8f), 6f, 0.85f);
        kit.Lamp("LampKitchenTable", g, new Vector3(4.5f, GroundCeiling - 0.7f, -1f), 4.5f, 0.55f);
        kit.Point("Kitchen", new Vector3(4.5f, Ground, -3f));
        Doors.InWallZ(kit, g, "DoorGarage", DoorKind.House, East, -1.5f, Ground, +1);
    }
}
