/*
 * Builds the cellar's geometry and furnishing in one pass through the house kit. Build lays the
 * stair, floors, ceiling and walls, then hands over to one private method for each group of rooms,
 * all working on the same kit and parent object. Three things come out: scene objects under the
 * parent, named points that mark places, and entries in the plan's object table for pieces that
 * must be found again by name. Positions are plain house coordinates with z growing southward, so
 * a wall, the floor beside it and the props against it repeat the same numbers and have to be
 * moved together.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The cellar, reached by the stair under the hall. North: the torture room (west), the foot of the stair and
/// the boiler room with the hatch down to the sewer (east). A corridor with the electric floor leads south to
/// the trap-door room; the stores either side hold a coffin and the duct.
/// </summary>
public static class CellarRooms
{
    /// <summary>
    /// The cellar's north edge in z. Floors, ceiling and walls start from it, and props against the
    /// north wall are placed as offsets from it, so they follow if it moves.
    /// </summary>
    public const float Back = -9f;

    /// <summary>
    /// Points are given without a parent but use the same numbers as the objects under g, so the
    /// two agree only while g sits unrotated at the origin.
    /// </summary>
    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float h = CellarCeiling - Cellar;
        var y = Cellar;
        var s0 = GroundFloor.CellarStairX0;
        var s1 = GroundFloor.CellarStairX1;
        var foot = GroundFloor.CellarStairEnd;

        // The flight's sides and foot come from GroundFloor, and the walls and arches below reuse
        // s0 and s1. Change the stair there, not here, or the two storeys come apart.
        Stairs.AlongZ(kit, g, "CellarStair", s0, s1, foot, +1, Cellar, Ground, p.Concrete, surface: Tags.Concrete);
        // floors, concrete throughout; the trap door's hole and the boiler room's hatch are left open
        kit.Floor("CellarFloorTorture", g, West, -3f, Back, -3f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorFoot", g, -3f, 3f, Back, -6f, y, Tags.Concrete, p.Concrete);
        // Three pieces leave the hatch open: a full-width strip north of z -6.8, one south of
        // -5.8, and between them a piece that stops at x 6.7. The hole is what remains from 6.7 to
        // the east wall.
        kit.Floor("CellarFloorBoiler", g, 3f, East, Back, -6.8f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorBoiler", g, 3f, 6.7f, -6.8f, -5.8f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorBoiler", g, 3f, East, -5.8f, -3f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorCorridor", g, s1, 1.5f, -6f, 3f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorStoreWest", g, West, s0, -3f, 3f, y, Tags.Concrete, p.Concrete);
        // The west store reaches in behind the stair here. It starts at z -1.6, where a cross wall
        // closes off the stairwell.
        kit.Floor("CellarFloorStoreWest", g, s0, s1, -1.6f, 3f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorStoreWest", g, West, -3f, 3f, South, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorStoreEast", g, 1.5f, East, -3f, 3f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorStoreEast", g, 3f, East, 3f, South, y, Tags.Concrete, p.Concrete);
        // Four pieces frame a hole from x -0.6 to 0.6 and z 4.4 to 5.6. The trap door's lid in
        // Corridor is cut to the same 1.2 square, so change both together.
        kit.Floor("CellarFloorTrap", g, -3f, 3f, 3f, 4.4f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorTrap", g, -3f, 3f, 5.6f, South, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorTrap", g, -3f, -0.6f, 4.4f, 5.6f, y, Tags.Concrete, p.Concrete);
        kit.Floor("CellarFloorTrap", g, 0.6f, 3f, 4.4f, 5.6f, y, Tags.Concrete, p.Concrete);
        // the ceiling is open under the store's falling floor
        var (hx0, hx1, hz0, hz1) = GroundFloor.FallFloorHole;
        // Four slabs surround the hole: full-width strips north and south of it, then one to
        // either side between hz0 and hz1. The bounds are read from GroundFloor so that the
        // opening stays under the floor that falls.
        kit.Ceiling("Ceiling", g, West, East, Back, hz0, CellarCeiling, p.Concrete);
        kit.Ceiling("Ceiling", g, West, East, hz1, South, CellarCeiling, p.Concrete);
        kit.Ceiling("Ceiling", g, West, hx0, hz0, hz1, CellarCeiling, p.Concrete);
        kit.Ceiling("Ceiling", g, hx1, East, hz0, hz1, CellarCeiling, p.Concrete);

        Rooms.WallX(kit, g, "CellarWall", Back, West, East, y, h, p.Concrete, Rooms.Exterior);
        Rooms.WallX(kit, g, "CellarWall", South, West, East, y, h, p.Concrete, Rooms.Exterior);
        Rooms.WallZ(kit, g, "CellarWall", West, Back, South, y, h, p.Concrete, Rooms.Exterior);
        Rooms.WallZ(kit, g, "CellarWall", East, Back, South, y, h, p.Concrete, Rooms.Exterior);
        // the torture room's wall to the west store: the duct's hole, and the secret door's unframed gap
        Rooms.WallX(kit, g, "CellarWall", -3f, West, s0, y, h, p.Brick, Rooms.Interior, Opening.Hole(-6f, 1f, 1.4f),
            new Opening(ShotDoors.SecretDoorX, Doors.LeafWidth, 0f, ShotDoors.SecretDoorHeight, Framed: false));
        // This arch and the next are both centred on z -7.5 and 1 wide, which gives a straight way
        // from the torture room past the stair foot to the boiler room.
        Rooms.WallZ(kit, g, "CellarWall", -3f, Back, -3f, y, h, p.Brick, Rooms.Interior, Opening.Arch(-7.5f, 1f, 2.1f));
        Rooms.WallZ(kit, g, "CellarWall", 3f, Back, -3f, y, h, p.Brick, Rooms.Interior, Opening.Arch(-7.5f, 1f, 2.1f));
        // Together with its neighbours this wall seals the block from x 1.5 to 3 and z -6 to -3.
        // Nobody can walk in there, which is why no floor is laid for it; an opening in any of
        // those walls would need one.
        Rooms.WallX(kit, g, "CellarWall", -3f, 1.5f, East, y, h, p.Brick);
        // Each arch takes its centre and width from the passage behind it, the stair between s0
        // and s1 and the corridor between s1 and 1.5, so no strip of wall is left at the sides.
        Rooms.WallX(kit, g, "CellarWall", -6f, -3f, 3f, y, h, p.Brick, Rooms.Interior,
            Opening.Arch((s0 + s1) / 2f, s1 - s0, 2.5f), Opening.Arch((s1 + 1.5f) / 2f, 1.5f - s1, 2.5f));
        Rooms.WallZ(kit, g, "CellarWall", s0, -6f, -1.6f, y, h, p.Brick);
        // The arch at z 1.5 faces an equal one in the corridor's other wall, so the two stores
        // connect straight across.
        Rooms.WallZ(kit, g, "CellarWall", s1, -6f, 3f, y, h, p.Brick, Rooms.Interior, Opening.Arch(1.5f, 1f, 2.1f));
        Rooms.WallX(kit, g, "CellarWall", -1.6f, s0, s1, y, h, p.Brick);
        Rooms.WallZ(kit, g, "CellarWall", 1.5f, -6f, 3f, y, h, p.Brick, Rooms.Interior, Opening.Arch(1.5f, 1f, 2.1f));
        // The walls along z 3 span only x -3 to 3. Outside that range both stores run on to the
        // south wall, and the door in the middle piece is the only way on foot into the trap room.
        Rooms.WallX(kit, g, "CellarWall", 3f, -3f, s1, y, h, p.Brick);
        Rooms.WallX(kit, g, "CellarWall", 3f, s1, 1.5f, y, h, p.Brick, Rooms.Interior, Opening.Door((s1 + 1.5f) / 2f, 1f));
        Rooms.WallX(kit, g, "CellarWall", 3f, 1.5f, 3f, y, h, p.Brick);
        Rooms.WallZ(kit, g, "CellarWall", -3f, 3f, South, y, h, p.Brick);
        Rooms.WallZ(kit, g, "CellarWall", 3f, 3f, South, y, h, p.Brick);

        Torture(kit, g);
        Boiler(kit, g);
        Corridor(kit, g);
        Stores(kit, g);
        kit.Lamp("LampCellarFoot", g, new Vector3(0f, CellarCeiling - 0.45f, -7.5f), 6f, 0.8f);
        kit.Point("CellarFoot", new Vector3(0f, y, -7.5f));
    }

    private static void Torture(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var y = Cellar;
        // a standing case of two spiked halves against the north wall; the halves swing shut on their clips
        var device = Furniture.Piece(kit, g, "TortyrTub", new Vector3(-6f, y, Back + 0.6f), 0f);
        kit.Plan.Objects["TortyrTub"] = device;
        kit.Solid("Back", device, new Vector3(0f, 1.1f, -0.3f), new Vector3(1.1f, 2.2f, 0.12f), p.RustyMetal, HouseTags.Walls);
        kit.Box("Spikes", device, new Vector3(0f, 1.1f, -0.2f), new Vector3(0.8f, 1.8f, 0.08f), p.Metal);
        // Each half is 0.55 wide and hinged 0.55 from the middle. The right one is turned 180
        // degrees so that it reaches back to meet the left at x 0, and its angle has the opposite
        // sign to mirror the swing.
        var left = Doors.Grille(kit, device, "TortyrDoorV", new Vector3(-0.55f, 0.02f, 0.05f), 0f, 0.55f, 2.15f, 100f, Tags.Untagged, true,
            ("VDclose", false, 0.4f));
        var right = Doors.Grille(kit, device, "TortyrDoorH", new Vector3(0.55f, 0.02f, 0.05f), 180f, 0.55f, 2.15f, -100f, Tags.Untagged, true,
            ("HDclose", false, 0.4f));
        kit.Plan.Objects["TortyrDoorV"] = left;
        kit.Plan.Objects["TortyrDoorH"] = right;
        // the swinging halves would wedge a player who stands in the device; once he has been in it they let him through
        var inside = kit.Volume("TortyrVolume", device, new Vector3(0f, 1.1f, 0.05f), new Vector3(0.9f, 2f, 0.6f));
        // A component's trap field holds one object, so the volume gets two components, one for
        // each half.
        foreach (var half in new[] { right, left })
            inside.AddComponent<ignoreCollider>().trap = half;
        kit.Point("TortureDevice", new Vector3(-6f, y, Back + 0.8f));
        var lever = kit.Shape("TortyrSpak", g, Mesh.Cube, new Vector3(-4f, y + 1.3f, Back + 0.22f), new Vector3(0.05f, 0.4f, 0.05f), p.RustyMetal,
            isStatic: false);
        lever.Tag = HouseTags.TortureLever;
        lever.Layer = GameLayers.Usable;
        lever.AddComponent<BoxCollider>();
        // The lever tips 60 degrees by 0.3 s and is back at zero by 0.6 s. It ends where it began,
        // so the clip can be played again without a reset. The shape is created non-static because
        // it has to turn.
        lever.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("Spak", 0.6f).Euler("", (0f, Vector3.Zero), (0.3f, new Vector3(60f, 0f, 0f)), (0.6f, Vector3.Zero)));
        kit.Plan.Objects["TortyrSpak"] = lever;
        kit.Point("TortureLever", new Vector3(-4f, y + 1.3f, Back + 0.22f));
        kit.Point("NoiceDP", new Vector3(-4.5f, y + 0.5f, Back + 1.2f));
        Furniture.Table(kit, g, "TortureBench", new Vector3(-6.5f, y, -5f), new Vector3(2f, 0.8f, 0.8f));
        kit.Box("Chains", g, new Vector3(-7.85f, y + 1.6f, -5f), new Vector3(0.04f, 0.8f, 0.6f), p.Metal);
        // live metal plates along the torture room's west wall, flush with the floor, off every way through the cellar;
        // the trap volume itself belongs to the machinery
        var plates = kit.Box("ElectricFloor", g, new Vector3(-7.55f, y + 0.005f, -7.6f), new Vector3(0.9f, 0.01f, 2.6f), p.Metal);
        // The same name is used for the plates here and for the point below, which marks their
        // middle at floor level. Move both together.
        kit.Plan.Objects["ElectricFloor"] = plates;
        kit.Point("ElectricFloor", new Vector3(-7.55f, y, -7.6f));
        kit.Lamp("LampTorture", g, new Vector3(-5.5f, CellarCeiling - 0.5f, -6f), 6f, 0.75f);
        kit.Point("TortureRoom", new Vector3(-5.5f, y, -6.5f));
    }

    private static void Boiler(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var y = Cellar;
        kit.Shape("Boiler", g, Mesh.Cylinder, new Vector3(6.5f, y + 1f, Back + 1.2f), new Vector3(1.2f, 2f, 1.2f), p.RustyMetal);
        // The cylinder is only the drawn boiler; this separate object carries the box that blocks
        // the player. Centre and size repeat the cylinder's numbers and must be kept equal to
        // them.
        var boiler = kit.Group("BoilerBody", g);
        var bc = boiler.AddComponent<BoxCollider>();
        bc.Center = new Vector3(6.5f, y + 1f, Back + 1.2f);
        bc.Size = new Vector3(1.2f, 2f, 1.2f);
        boiler.Tag = HouseTags.Walls;
        kit.Box("Pipe", g, new Vector3(5.2f, CellarCeiling - 0.3f, -6f), new Vector3(4.5f, 0.12f, 0.12f), p.RustyMetal);
        kit.Box("Pipe", g, new Vector3(7.7f, y + 1.4f, -5f), new Vector3(0.1f, 2.6f, 0.1f), p.RustyMetal);
        // the hatch to the sewer, thrown open; the ladder below comes up through it
        kit.Box("HatchRim", g, new Vector3(7.35f, y + 0.01f, -6.3f), new Vector3(1.4f, 0.02f, 1.1f), p.Metal);
        // The lid stands upright just past the hatch's south edge at z -5.8, and the railing below
        // runs along the north edge, which leaves the west side as the way to the ladder.
        kit.Box("HatchLid", g, new Vector3(7.2f, y + 0.5f, -5.78f), new Vector3(0.9f, 0.9f, 0.04f), p.RustyMetal);
        kit.Point("SewerHatch", new Vector3(7.35f, y, -6.3f));
        Stairs.Railing(kit, g, new Vector3(6.7f, y, -6.85f), new Vector3(7.75f, y, -6.85f), 0.9f);
        kit.Lamp("LampBoiler", g, new Vector3(5f, CellarCeiling - 0.4f, -5f), 6f, 0.7f);
        kit.Point("BoilerRoom", new Vector3(5f, y, -7.5f));
    }

    private static void Corridor(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var y = Cellar;
        kit.Lamp("LampCorridor", g, new Vector3(0.3f, CellarCeiling - 0.3f, -4f), 5f, 0.6f);
        kit.Lamp("LampCorridorSouth", g, new Vector3(0.3f, CellarCeiling - 0.3f, 1.5f), 5f, 0.5f);

        // the trap door: a lid over the hole that drops into the sewer water below
        var frame = kit.Group("FalluckaFrame", g);
        // The frame sits on the hole's west edge, and the lid hangs from it with its origin there.
        // That origin is the hinge: the clips turn the lid about it, while the frame keeps its
        // place in the room.
        frame.Transform.LocalPosition = new Vector3(-0.6f, y, 5f);
        var lid = kit.World.CreateObject("Fallucka", frame.Transform);
        lid.Tag = Tags.Concrete;
        // Measured from the hinge, the collider covers x 0 to 1.2, which is -0.6 to 0.6 in the
        // house and fills the hole. Its top is at floor level, and it turns with the lid, so the
        // hole is only blocked while the lid is up. The drawn lid is 0.01 smaller.
        var lc = lid.AddComponent<BoxCollider>();
        lc.Center = new Vector3(0.6f, -0.05f, 0f);
        lc.Size = new Vector3(1.2f, 0.1f, 1.2f);
        kit.Shape("Lid", lid, Mesh.Cube, new Vector3(0.6f, -0.05f, 0f), new Vector3(1.19f, 0.1f, 1.19f), p.WetConcrete, isStatic: false);
        var anim = lid.AddComponent<FiveDays.Engine.Animation.Animation>();
        // Turning -90 degrees about z swings the free edge from east to straight down. The closing
        // clip starts from that same angle, so a change to one end angle must be made in both or
        // the lid will jump.
        anim.AddClip(new AnimationClip("FalluckaNer", 0.4f).Euler("", (0f, Vector3.Zero), (0.4f, new Vector3(0f, 0f, -90f))));
        anim.AddClip(new AnimationClip("FalluckaUpp", 1.5f).Euler("", (0f, new Vector3(0f, 0f, -90f)), (1.5f, Vector3.Zero)));
        kit.Plan.Objects["Fallucka"] = lid;
        kit.Point("TrapDoor", new Vector3(0f, y, 5f));
        // It belongs to g and not to the lid, so it stays upright when the lid drops. At 1.1
        // square it keeps 0.05 inside the hole's edges.
        kit.Volume("FalluckaVolume", g, new Vector3(0f, y + 1f, 5f), new Vector3(1.1f, 2f, 1.1f));
        // the fuse holder itself is drawn with the items that use it
        kit.Point("GlassFuseHolder", new Vector3(2.85f, y + 1.4f, 4f));
        // Unlike the other cellar lamps, this one is stored in the plan so that it can be reached
        // later. It sits 0.5 above the fuse holder's point.
        kit.Plan.Objects["FalluckaLampa"] = kit.Lamp("FalluckaLampa", g, new Vector3(2.85f, y + 1.9f, 4f), 3.5f, 0.45f, hanging: false);
        kit.Lamp("LampTrapRoom", g, new Vector3(-1.2f, CellarCeiling - 0.4f, 5.4f), 5.5f, 0.8f);
        // At z 3.8 the point lies between the door at z 3 and the hole's edge at 4.4, on solid
        // floor.
        kit.Point("TrapRoom", new Vector3(0f, y, 3.8f));
    }

    private static void Stores(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var y = Cellar;
        // the duct: a metal box tunnel from the torture room's hole into the west store
        const float dx = -6f;
        // dx and the 1 m width match the hole cut at x -6 in the torture room's south wall, and
        // the duct starts at that wall's z of -3. Moving one without the other blocks the passage.
        kit.Floor("DuctFloor", g, dx - 0.5f, dx + 0.5f, -3f, 0f, y + 0.05f, Tags.Concrete, p.Metal, 0.05f);
        // The sides are 0.06 thick and centred 0.53 out, so their inner faces are exactly 1 m
        // apart. They end at 1.4, where the top's underside begins, and the top is 1.12 wide to
        // cover both.
        kit.Solid("DuctSide", g, new Vector3(dx - 0.53f, y + 0.7f, -1.5f), new Vector3(0.06f, 1.4f, 3f), p.Metal, HouseTags.Walls);
        kit.Solid("DuctSide", g, new Vector3(dx + 0.53f, y + 0.7f, -1.5f), new Vector3(0.06f, 1.4f, 3f), p.Metal, HouseTags.Walls);
        kit.Solid("DuctTop", g, new Vector3(dx, y + 1.43f, -1.5f), new Vector3(1.12f, 0.06f, 3f), p.Metal, HouseTags.Walls);
        // The volume is smaller than the duct in width and length, z -2.9 to -0.1, so standing
        // beside the duct or in front of its mouth does not put one inside it.
        kit.Volume("DuctVolume", g, new Vector3(dx, y + 0.7f, -1.5f), new Vector3(0.9f, 1.3f, 2.8f));
        kit.Point("Duct", new Vector3(dx, y, -1.5f));
        // This lies 0.6 beyond the duct's open end at z 0, out on the store floor.
        kit.Point("DuctEnd", new Vector3(dx, y, 0.6f));

        Furniture.Shelf(kit, g, "WineRack", new Vector3(-7.6f, y, 2f), 90f, 3f);
        Furniture.Shelf(kit, g, "WineRack", new Vector3(-7.6f, y, 5.2f), 90f, 2.6f);
        Coffin(kit, g, "CoffinHouse", new Vector3(-4.5f, y, 5.2f), 90f);
        BabyCorner(kit, g);
        kit.Lamp("LampStoreWest", g, new Vector3(-5f, CellarCeiling - 0.4f, 1f), 6f, 0.75f);
        // the wine racks and the coffin at the store's far end have a bulb of their own
        kit.Lamp("LampWineRacks", g, new Vector3(-5.8f, CellarCeiling - 0.35f, 5.3f), 4.5f, 0.55f);
        kit.Point("CellarStoreWest", new Vector3(-4.5f, y, 1f));

        Furniture.Shelf(kit, g, "CellarShelf", new Vector3(7.6f, y, 0f), -90f, 3f);
        Furniture.Shelf(kit, g, "CellarShelf", new Vector3(5f, y, 6.6f), 180f, 3f);
        Furniture.Cabinet(kit, g, "ToolCabinet", new Vector3(3.2f, y, -2.6f), 0f, 1.2f, 1.8f, 2, DoorKind.Cabinet);
        kit.Lamp("LampStoreEast", g, new Vector3(5f, CellarCeiling - 0.4f, 0.5f), 6f, 0.75f);
        kit.Lamp("LampStoreEastSouth", g, new Vector3(5.5f, CellarCeiling - 0.35f, 5f), 4.5f, 0.55f);
        kit.Point("CellarStoreEast", new Vector3(5f, y, 2f));
    }

    /// <summary>
    /// The baby's corner of the west store, open to every room of the house: its nest of straw and rags, its
    /// plate, and the wire crate it is kept in.
    /// </summary>
    private static void BabyCorner(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var y = Cellar;
        var nest = Furniture.Piece(kit, g, "BabyNest", new Vector3(-4.3f, y, 2.1f), 0f);
        kit.Box("Straw", nest, new Vector3(0f, 0.08f, 0f), new Vector3(1.5f, 0.16f, 1.2f), p.Dirt);
        kit.Box("Rags", nest, new Vector3(0.2f, 0.2f, -0.1f), new Vector3(0.8f, 0.14f, 0.6f), p.Fabric);
        kit.Box("Rags", nest, new Vector3(-0.4f, 0.18f, 0.3f), new Vector3(0.5f, 0.1f, 0.4f), p.RedFabric);
        kit.Point("BabyNest", new Vector3(-4.3f, y, 2.1f));
        // The stool is 0.3 high. The plate, 0.02 thick and centred at 0.31, rests on it, and the
        // meat's point is at the plate's top, 0.32. A new stool height means changing all three.
        Furniture.Table(kit, g, "PlateStool", new Vector3(-2.9f, y, 2.5f), new Vector3(0.4f, 0.3f, 0.4f));
        // the meat is put down here with the pick-up button
        var plate = kit.Box("Plate", g, new Vector3(-2.9f, y + 0.31f, 2.5f), new Vector3(0.3f, 0.02f, 0.3f), p.Porcelain);
        // The tag is lower case while the plan's key is "Plate"; they are separate strings and a
        // lookup must use the right one.
        plate.Tag = "plate";
        plate.Layer = GameLayers.Usable;
        plate.AddComponent<BoxCollider>();
        kit.Plan.Objects["Plate"] = plate;
        kit.Point("MeatPlate", new Vector3(-2.9f, y + 0.32f, 2.5f));
        kit.Volume("MeatPlateVolume", g, new Vector3(-2.9f, y + 1f, 2.5f), new Vector3(1.4f, 2f, 1.4f));
        var crate = Furniture.Piece(kit, g, "BabyCage", new Vector3(-2.75f, y, -2.35f), 0f);
        kit.Solid("Floor", crate, new Vector3(0f, 0.03f, 0f), new Vector3(1.2f, 0.06f, 1.0f), p.RustyMetal, HouseTags.Walls);
        // Seven wires, 0.2 apart: i = 0 stands at x -0.6, i = 3 in the middle and i = 6 at 0.6,
        // matching the crate's 1.2 width.
        for (var i = 0; i <= 6; i++)
            kit.Box("Wire", crate, new Vector3(-0.6f + i * 0.2f, 0.45f, -0.5f), new Vector3(0.02f, 0.9f, 0.02f), p.RustyMetal);
        kit.Box("Top", crate, new Vector3(0f, 0.9f, 0f), new Vector3(1.2f, 0.03f, 1.0f), p.RustyMetal);
        // The crate reaches to z -1.85, so this point is on the floor 0.35 in front of it and not
        // inside.
        kit.Point("BabyCage", new Vector3(-2.75f, y, -1.5f));
    }

    /// <summary>A coffin on trestles with its lid ajar; the in-coffin view is built by whoever wires the button.</summary>
    public static GameObject Coffin(HouseContext kit, GameObject g, string name, Vector3 foot, float yaw)
    {
        var p = kit.Paint;
        var c = Furniture.Piece(kit, g, name, foot, yaw);
        // Heights stack from the floor: trestles to 0.3, the box from there to 0.8, the lid
        // centred just above at 0.83. All are local to the piece, so foot and yaw move the whole
        // coffin.
        kit.Solid("Box", c, new Vector3(0f, 0.55f, 0f), new Vector3(0.7f, 0.5f, 2f), p.DarkWood, HouseTags.Walls);
        var lid = kit.Shape("CoffinLock", c, Mesh.Cube, new Vector3(0f, 0.83f, 0.1f), new Vector3(0.72f, 0.06f, 2.02f), p.DarkWood,
            new Vector3(-4f, 0f, 0f), false);
        // The lid is found under the coffin's name plus "Lid", for example "CoffinHouseLid", and
        // not under its object name. Every key and point here is built from name, so each coffin
        // needs its own.
        kit.Plan.Objects[name + "Lid"] = lid;
        kit.Box("Trestle", c, new Vector3(0f, 0.15f, -0.7f), new Vector3(0.8f, 0.3f, 0.08f), p.Wood);
        kit.Box("Trestle", c, new Vector3(0f, 0.15f, 0.7f), new Vector3(0.8f, 0.3f, 0.08f), p.Wood);
        kit.Plan.Objects[name] = c;
        kit.Point(name, foot);
        // The way out is 0.9 to the coffin's side, clear of its 0.35 half-width. The offset is
        // turned by yaw so that it stays beside the long edge: along x at yaw 0, along z at yaw
        // 90.
        kit.Point(name + "Out", foot + MathUtil.Rotate(MathUtil.Euler(0f, yaw, 0f), new Vector3(0.9f, 0f, 0f)));
        return c;
    }
}
