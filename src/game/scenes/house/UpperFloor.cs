/*
 * Builds the upper storey in two passes. Build lays the landing round the stair openings, raises
 * the outer, landing and attic stair walls with their door gaps, then calls one method per room to
 * add floor, ceiling, furniture and door leaf. Everything hangs under the same parent object, and
 * named points and plan entries are recorded in the kit for lookup by name. X grows eastward and z
 * southward, so each range runs from west or north first. Neighbouring rooms share partitions, and
 * each door position is written twice, once as a gap and once as a leaf.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The upper floor. The landing runs north-south over the hall; the main stair arrives at its north end and the
/// attic stair climbs over it behind a door. West: the player's bedroom, the bathroom, the old couple's
/// bedroom. East: the child's room (with the window out onto the garage roof), a guest room and the camera
/// room behind its security door. The balcony is over the front door.
/// </summary>
public static class UpperFloor
{
    /// <summary>
    /// The z of the attic stair's foot. The ceiling opening, the well's wall, the door, its bar and
    /// the nearby points are all measured from it, so they move together when it changes.
    /// </summary>
    public const float AtticStairStart = 0.05f;

    // the child's room and the guest room meet here, clear of the attic stair's well
    public const float ChildRoomNorth = 1.5f;

    /// <summary>The gaps in the outer walls: the windows, the balcony door, and the child's room window onto the garage roof.</summary>
    public static readonly HouseWalls OuterWalls = new(
        South: [Opening.Window(-5f), Opening.Door(0f), Opening.Window(5f)],
        North: [Opening.Window(-5f), Opening.Window(0f, 0.8f), Opening.Window(5f, 0.8f, 1.2f)],
        West: [Opening.Window(-5f), Opening.Window(-1f, 0.6f, 1.3f), Opening.Window(4f)],
        East: [Opening.Window(-5f, 0.6f, 1.4f), Opening.Window(-1f), Opening.Window(3.5f, 1.0f, 0.7f, 1.9f)]);

    /// <summary>
    /// The z where the attic stair tops out: the run needed for the climb from Upper to Attic,
    /// subtracted because the stair rises northward. The sign must agree with the -1 given to
    /// Stairs.AlongZ, or the ceiling opening would lie away from the steps.
    /// </summary>
    public static float AtticStairEnd => AtticStairStart - Stairs.Length(Attic - Upper);

    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float h = UpperCeiling - Upper;
        var sx0 = GroundFloor.StairX0;
        var sx1 = GroundFloor.StairX1;

        // the landing over the hall, open where the main stair comes up
        kit.Floor("Golv", g, -2f, sx0, North, South, Upper, Tags.Golv, p.Boards);
        // With the next strip this leaves a hole over the main stair: one runs from StairStart
        // south, the other from StairEnd north, and nothing is laid between them.
        kit.Floor("Golv", g, sx0, sx1, GroundFloor.StairStart, South, Upper, Tags.Golv, p.Boards);
        kit.Floor("Golv", g, sx0, sx1, North, GroundFloor.StairEnd, Upper, Tags.Golv, p.Boards);
        kit.Ceiling("Ceiling", g, -2f, sx0, North, South, UpperCeiling, p.Plaster);
        // The ceiling is left open only between AtticStairEnd and AtticStairStart, a different
        // range from the floor's hole, since the two stairs pass through different levels.
        kit.Ceiling("Ceiling", g, sx0, sx1, AtticStairStart, South, UpperCeiling, p.Plaster);
        kit.Ceiling("Ceiling", g, sx0, sx1, North, AtticStairEnd, UpperCeiling, p.Plaster);
        // Covers z 0.5 to 5.5 and rises 0.02 above the boards; its collider is marked walkable so
        // that this thin step counts as ground.
        kit.Solid("LandingRug", g, new Vector3(-0.6f, Upper + 0.01f, 3f), new Vector3(1.1f, 0.02f, 5f), p.Rug, Tags.Matta)
            .Required<BoxCollider>().Walkable = true;

        // The sign points out of the house along the wall's axis: +1 for south and east, -1 for
        // north and west.
        Rooms.OuterX(kit, g, "WallSouth", South, West, East, Upper, h, p.Wallpaper, p.Plaster, +1, OuterWalls.South);
        Rooms.OuterX(kit, g, "WallNorth", North, West, East, Upper, h, p.Wallpaper, p.Plaster, -1, OuterWalls.North);
        Rooms.OuterZ(kit, g, "WallWest", West, North, South, Upper, h, p.Wallpaper, p.Plaster, -1, OuterWalls.West);
        Rooms.OuterZ(kit, g, "WallEast", East, North, South, Upper, h, p.Wallpaper, p.Plaster, +1, OuterWalls.East);

        // These gaps serve, from north to south, the old couple's bedroom, the bathroom and the
        // player's bedroom. Each room method hangs its leaf at the same z, so a door has to be
        // moved in both places.
        Rooms.WallZ(kit, g, "LandingWallWest", -2f, North, South, Upper, h, p.Wallpaper, Rooms.Interior,
            Opening.Door(-5.5f), Opening.Door(-1f), Opening.Door(2f));
        // The same pairing on the east side: -5.8 is the security door, 0.85 the guest room and
        // 2.7 the child's room. The last two lie on either side of the partition at
        // ChildRoomNorth, 1.5.
        Rooms.WallZ(kit, g, "LandingWallEast", 2f, North, South, Upper, h, p.Wallpaper, Rooms.Interior,
            Opening.Door(-5.8f), Opening.Door(0.85f), Opening.Door(2.7f));
        // the attic stair's well: a wall on the corridor side and the door across its foot
        Rooms.WallZ(kit, g, "AtticStairWall", sx0, GroundFloor.StairEnd, AtticStairStart, Upper - 0.2f, h + 0.2f, p.Wallpaper);
        // Stands 0.08 south of the stair's foot, at z 0.13, the same plane in which the door leaf
        // is hung below.
        Rooms.WallX(kit, g, "AtticStairWall", AtticStairStart + 0.08f, sx0, sx1, Upper, h, p.Wallpaper, Rooms.Interior,
            Opening.Door((sx0 + sx1) / 2f, 0.96f));
        Stairs.AlongZ(kit, g, "AtticStair", sx0, sx1, AtticStairStart, -1, Upper, Attic, p.DarkBoards);
        // The hinge sits half a leaf east of the opening's middle, and the half turn lays the leaf
        // back westward, so the closed door is centred in the gap.
        var atticDoor = Doors.Hinged(kit, g, "DoorVind", DoorKind.Attic, new Vector3((sx0 + sx1) / 2f + Doors.LeafWidth / 2f, Upper, AtticStairStart + 0.08f), 180f,
            Doors.LeafWidth, Doors.LeafHeight, 95f, p.DarkWood, true);
        kit.Plan.Objects["DoorVind"] = atticDoor;
        // Lies across the door on the landing side, its centre 0.1 south of the leaf's plane. It
        // is not static because its clip moves it.
        var bar = kit.Shape("VindDoorBom", g, Mesh.Cube, new Vector3((sx0 + sx1) / 2f, Upper + 1.1f, AtticStairStart + 0.18f),
            new Vector3(1.25f, 0.1f, 0.06f), p.RustyMetal, isStatic: false);
        bar.Tag = "vinddoorbom";
        bar.Layer = GameLayers.Usable;
        bar.AddComponent<BoxCollider>();
        // lifted, it turns up on its left end, clear of the leaf: turned on its middle it would bar the door's centre
        var barRest = bar.Transform.LocalPosition;
        // Half the bar's length; the 1.25 must stay equal to the width given to the shape above,
        // or the lifted bar would slide off its pivot.
        var barEnd = 1.25f / 2f;
        // Turning about the middle would move the left end, so the centre is shifted to hold it
        // still: go back 0.625 to the end, then out 0.625 along 80 degrees. That gives about -0.52
        // in x and +0.62 in y.
        var lifted = barRest + new Vector3(-barEnd + barEnd * MathF.Cos(80f * MathUtil.Deg2Rad), barEnd * MathF.Sin(80f * MathUtil.Deg2Rad), 0f);
        // Position keys are absolute local positions, so the track has to begin at barRest;
        // starting from zero would throw the bar to its parent's origin. Both tracks last 0.8
        // seconds, so turn and shift end together.
        bar.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("VindDoorBomOpen", 0.8f).Euler("", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 0f, 80f)))
                .Position("", (0f, barRest), (0.8f, lifted)));
        kit.Plan.Objects["VindDoorBom"] = bar;
        kit.Point("AtticDoor", new Vector3((sx0 + sx1) / 2f, Upper, AtticStairStart + 0.6f));
        // On the landing's north strip, 0.6 beyond the last step of the main stair.
        kit.Point("StairTop", new Vector3((sx0 + sx1) / 2f, Upper, GroundFloor.StairEnd - 0.6f));

        PlayerBedroom(kit, g);
        Bathroom(kit, g);
        CoupleBedroom(kit, g);
        ChildRoom(kit, g);
        GuestRoom(kit, g);
        CameraRoom(kit, g);
        Balcony(kit, g);

        Furniture.Cabinet(kit, g, "LinenCupboard", new Vector3(-1.65f, Upper, -6.3f), 90f, 0.7f, 2f, 1, DoorKind.Cabinet, 0.5f);
        kit.Lamp("LampLanding", g, new Vector3(-0.6f, UpperCeiling - 0.5f, 3.5f), 6f, 0.6f);
        kit.Lamp("LampLandingNorth", g, new Vector3(0f, UpperCeiling - 0.45f, -5.8f), 5f, 0.45f);
        // Set 0.15 in from the well's east side, halfway along the run and 1.9 above the mean of
        // the two floor heights, which keeps it over the middle steps.
        kit.Lamp("LampAtticStair", g, new Vector3(GroundFloor.StairX1 - 0.15f, (Upper + Attic) / 2f + 1.9f,
            (AtticStairStart + AtticStairEnd) / 2f), 5f, 0.55f, hanging: false);
        // Both points stand 0.11 east of the wall's centre plane, clear of its surface, on
        // stretches without a door gap.
        kit.Point("TavlaTrappa", new Vector3(-2f + 0.11f, Upper + 1.5f, -3f));
        kit.Point("TavlaPL2", new Vector3(-2f + 0.11f, Upper + 1.5f, 5f));
    }

    /// <summary>
    /// Floor and ceiling for rooms with plain boards and plaster; the bathroom and the camera room
    /// lay their own because their materials differ.
    /// </summary>
    private static void Room(HouseContext kit, GameObject g, string floor, float x0, float x1, float z0, float z1)
    {
        var p = kit.Paint;
        kit.Floor(floor, g, x0, x1, z0, z1, Upper, Tags.Golv, p.Boards);
        kit.Ceiling("Ceiling", g, x0, x1, z0, z1, UpperCeiling, p.Plaster);
    }

    private static void PlayerBedroom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        Room(kit, g, "FloorBedroom", West, -2f, 1f, South);
        // Also closes the bathroom's south side, so Bathroom adds only the partition at -3.
        Rooms.WallX(kit, g, "WallBedroom", 1f, West, -2f, Upper, UpperCeiling - Upper, p.Wallpaper);
        // he wakes here: head to the north wall, and he steps out facing south
        Furniture.Bed(kit, g, "PlayerBed", new Vector3(-5.5f, Upper, 2.12f), 0f);
        // The same spot is recorded again as Bed1, and the spawn marker shares its place with
        // Bed1Out; move the bed and all of them must follow.
        kit.Point("PlayerBed", new Vector3(-5.5f, Upper, 2.12f));
        kit.Point("PlayerBedView", new Vector3(-5.5f, Upper + 0.75f, 1.4f));
        kit.Point("Bed1", new Vector3(-5.5f, Upper, 2.12f));
        kit.Marker(ObjectNames.PlayerSpawn, g, new Vector3(-5.5f, Upper, 3.75f), 180f);
        kit.Point("Bed1Out", new Vector3(-5.5f, Upper, 3.75f));
        kit.Point("BloodOnBed", new Vector3(-5.5f, Upper + 0.53f, 2.3f));
        // on the pillow beside his head
        kit.Point("TeddyPos", new Vector3(-5.2f, Upper + 0.8f, 1.55f));
        Furniture.Dresser(kit, g, "BedroomDresser", new Vector3(-7.65f, Upper, 5.6f), 90f, 3);
        Furniture.Table(kit, g, "Nightstand", new Vector3(-6.5f, Upper, 1.35f), new Vector3(0.45f, 0.55f, 0.4f));
        kit.Lamp("LampBedroom", g, new Vector3(-6.5f, Upper + 0.75f, 1.35f), 5f, 0.6f, hanging: false);
        kit.Lamp("LampBedroomCeiling", g, new Vector3(-4.8f, UpperCeiling - 0.55f, 4.2f), 5.5f, 0.45f);
        kit.Solid("RugBedroom", g, new Vector3(-4.8f, Upper + 0.01f, 4.3f), new Vector3(2f, 0.02f, 1.4f), p.Rug, Tags.Matta)
            .Required<BoxCollider>().Walkable = true;
        kit.Point("Bedroom", new Vector3(-4f, Upper, 4.5f));
        // The last argument is -1 for rooms west of the landing and +1 for those east of it,
        // pointing from the wall into the room.
        Doors.InWallZ(kit, g, "DoorBedroom", DoorKind.House, -2f, 2f, Upper, -1);
        kit.Point("BedroomDoorOutside", new Vector3(-1.3f, Upper, 2f));
    }

    private static void Bathroom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorBathroom", g, West, -2f, -3f, 1f, Upper, Tags.Golv, p.Tiles);
        kit.Ceiling("Ceiling", g, West, -2f, -3f, 1f, UpperCeiling, p.Plaster);
        // Shared with the old couple's bedroom, which therefore builds no partition of its own.
        Rooms.WallX(kit, g, "WallBathroom", -3f, West, -2f, Upper, UpperCeiling - Upper, p.Tiles);
        Bath.Build(kit, g);
        Doors.InWallZ(kit, g, "DoorBathroom", DoorKind.House, -2f, -1f, Upper, -1);
    }

    private static void CoupleBedroom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        Room(kit, g, "FloorOldBedroom", West, -2f, North, -3f);
        // a double bed, head to the west wall; the player leaves it facing east
        Furniture.Bed(kit, g, "BedOld", new Vector3(-6.85f, Upper, -5f), 90f, 1.5f);
        kit.Point("Bed3", new Vector3(-6.85f, Upper, -5f));
        kit.Point("Bed3Out", new Vector3(-5.2f, Upper, -5f));
        Furniture.Wardrobe(kit, g, "WardrobeOld", new Vector3(-4.2f, Upper, -6.6f), 0f, 2);
        kit.Point("WardrobeOld", new Vector3(-4.2f, Upper, -6.2f));
        Furniture.Dresser(kit, g, "OldDresser", new Vector3(-2.45f, Upper, -4.2f), -90f, 3);
        kit.Lamp("LampOldBedroom", g, new Vector3(-5f, UpperCeiling - 0.55f, -5f), 5f, 0.5f);
        kit.Point("OldBedroom", new Vector3(-4.5f, Upper, -4f));
        Doors.InWallZ(kit, g, "DoorOldBedroom", DoorKind.House, -2f, -5.5f, Upper, -1);
    }

    private static void ChildRoom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        Room(kit, g, "FloorChildRoom", 2f, East, ChildRoomNorth, South);
        Rooms.WallX(kit, g, "WallChildRoom", ChildRoomNorth, 2f, East, Upper, UpperCeiling - Upper, p.GreenWallpaper);
        // Placed from the partition, so it follows ChildRoomNorth: the bed's centre falls at z
        // 2.62 and its way out at 4.25, the same 1.63 apart as at the player's bed.
        Furniture.Bed(kit, g, "BedChild", new Vector3(3.3f, Upper, ChildRoomNorth + 1.12f), 0f);
        kit.Point("Bed2", new Vector3(3.3f, Upper, ChildRoomNorth + 1.12f));
        kit.Point("Bed2Out", new Vector3(3.3f, Upper, ChildRoomNorth + 2.75f));
        Furniture.Cradle(kit, g, "Cradle", new Vector3(6.8f, Upper, 6.2f));
        kit.Point("Cradle", new Vector3(6.8f, Upper + 0.5f, 6.2f));
        Furniture.Wardrobe(kit, g, "WardrobeChild", new Vector3(5.2f, Upper, ChildRoomNorth + 0.45f), 0f, 1);
        kit.Point("WardrobeChild", new Vector3(5.2f, Upper, ChildRoomNorth + 1.2f));
        // the window out onto the garage roof
        kit.Point("WindowInside", new Vector3(7.3f, Upper, 3.5f));
        // Shares z 3.5 with the inside point and with the window gap in OuterWalls.East; the three
        // have to stay in line for the way out to lead through the opening.
        kit.Point("WindowOutside", new Vector3(8.8f, Upper, 3.5f));
        kit.Lamp("LampChildRoom", g, new Vector3(5f, UpperCeiling - 0.6f, 4f), 5f, 0.45f);
        kit.Point("ChildRoom", new Vector3(4.5f, Upper, 4.5f));
        Doors.InWallZ(kit, g, "DoorChildRoom", DoorKind.House, 2f, 2.7f, Upper, +1);
    }

    private static void GuestRoom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        Room(kit, g, "FloorGuestRoom", 2f, East, -3f, ChildRoomNorth);
        // Divides this room from the camera room; the north side of ChildRoom's partition closes
        // the other end.
        Rooms.WallX(kit, g, "WallGuestRoom", -3f, 2f, East, Upper, UpperCeiling - Upper, p.Wallpaper);
        // head to the east wall; the player leaves it facing west
        Furniture.Bed(kit, g, "BedGuest", new Vector3(6.85f, Upper, -1.2f), -90f);
        kit.Point("Bed4", new Vector3(6.85f, Upper, -1.2f));
        kit.Point("Bed4Out", new Vector3(5.2f, Upper, -1.2f));
        Furniture.Dresser(kit, g, "GuestDresser", new Vector3(4f, Upper, -2.65f), 0f, 2);
        kit.Lamp("LampGuestRoom", g, new Vector3(5f, UpperCeiling - 0.55f, -1f), 5f, 0.55f);
        kit.Point("GuestRoom", new Vector3(4f, Upper, -0.5f));
        Doors.InWallZ(kit, g, "DoorGuestRoom", DoorKind.House, 2f, 0.85f, Upper, +1);
    }

    private static void CameraRoom(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorCameraRoom", g, 2f, East, North, -3f, Upper, Tags.Golv, p.DarkBoards);
        kit.Ceiling("Ceiling", g, 2f, East, North, -3f, UpperCeiling, p.Concrete);
        Monitors.Build(kit, g);
        var security = Doors.InWallZ(kit, g, "SecurityDoor", DoorKind.Security, 2f, -5.8f, Upper, +1, p.Metal);
        kit.Plan.Objects["SecurityDoor"] = security;
        // On the landing, 0.7 west of the door's wall, not inside the camera room.
        kit.Point("SecurityDoor", new Vector3(1.3f, Upper, -5.8f));
    }

    private static void Balcony(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        kit.Floor("FloorBalcony", g, -2.5f, 2.5f, South, South + 1.8f, Upper, Tags.Balkong, p.DarkBoards, 0.25f);
        // One rail along the outer edge and two down the sides, which begin 0.2 out from the wall;
        // the house side stays open for the door.
        Stairs.Railing(kit, g, new Vector3(-2.5f, Upper, South + 1.8f), new Vector3(2.5f, Upper, South + 1.8f));
        Stairs.Railing(kit, g, new Vector3(-2.5f, Upper, South + 0.2f), new Vector3(-2.5f, Upper, South + 1.8f));
        Stairs.Railing(kit, g, new Vector3(2.5f, Upper, South + 0.2f), new Vector3(2.5f, Upper, South + 1.8f));
        // posts carry it over the porch
        foreach (var x in new[] { -2.35f, 2.35f })
            kit.Solid("PorchPost", g, new Vector3(x, Upper / 2f, South + 1.65f), new Vector3(0.14f, Upper - 0.25f, 0.14f), p.Wood, HouseTags.Walls);
        kit.Point("Balcony", new Vector3(0f, Upper, South + 1f));
        // Hangs in the gap at x 0 in OuterWalls.South; -1 here points north, into the landing.
        Doors.InWallX(kit, g, "DoorBalcony", DoorKind.House, 0f, South, Upper, -1);
    }
}
