using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The garage against the house's east wall, entered from the kitchen. The car faces the shut garage door in
/// the south wall; outside, a brick wall has been built up against the doorway. Its flat roof, reached by the
/// child's-room window and a ladder at the back, is the roof outside.
/// </summary>
public static class Garage
{
    public const float X0 = East;
    public const float X1 = 15f;
    public const float Z0 = -3f;
    public const float Z1 = 5f;
    public const float DoorX = 11.5f;
    public const float Roof = Upper;

    public const string DoorOpenClip = "GarageDoorOpen";

    /// <summary>The middle of the brick wall outside the garage door, against the house wall's outer face.</summary>
    public const float BrickWallZ = Z1 + 0.35f;

    /// <summary>The inner face of the garage door: the car's nose stops at it.</summary>
    public const float DoorInside = Z1 + 0.02f;

    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float h = GroundCeiling - Ground;
        // under the kitchen doorway the slab runs on beneath the wall
        kit.Floor("FloorGarage", g, X0, X1, Z0, Z1, Ground, Tags.Concrete, p.Concrete);
        kit.Ceiling("Ceiling", g, X0 + 0.15f, X1, Z0, Z1, GroundCeiling, p.Concrete);
        kit.Floor("GarageRoof", g, X0 + 0.15f, X1 + 0.2f, Z0 - 0.2f, Z1 + 0.2f, Roof, Tags.OutsideTak, p.Roof);
        Rooms.OuterZ(kit, g, "GarageWall", X1, Z0, Z1, Ground, h, p.Plaster, p.Brick, +1, Opening.Window(1f, 0.9f, 1.4f));
        Rooms.OuterX(kit, g, "GarageWall", Z0, X0 + 0.15f, X1, Ground, h, p.Plaster, p.Brick, -1);
        Rooms.OuterX(kit, g, "GarageWall", Z1, X0 + 0.15f, X1, Ground, h, p.Plaster, p.Brick, +1, new Opening(DoorX, 2.8f, 0f, 2.3f));
        // a low parapet round the roof's outer edges; the house wall closes the fourth side
        Stairs.Railing(kit, g, new Vector3(X0 + 0.2f, Roof, Z1 + 0.15f), new Vector3(X1 + 0.15f, Roof, Z1 + 0.15f), 0.5f);
        Stairs.Railing(kit, g, new Vector3(X1 + 0.15f, Roof, Z0 - 0.15f), new Vector3(X1 + 0.15f, Roof, Z1 + 0.15f), 0.5f);
        // the north parapet stops short of the ladder: beside it there is room to drop back down
        Stairs.Railing(kit, g, new Vector3(X0 + 0.2f, Roof, Z0 - 0.15f), new Vector3(X1 - 1.6f, Roof, Z0 - 0.15f), 0.5f);
        Stairs.Ladder(kit, g, "GarageLadder", new Vector3(X1 - 0.5f, Ground, Z0 - 0.35f), Roof - Ground, Roof - Ground + 1f, 180f);
        kit.Point("GarageRoof", new Vector3(11f, Roof, 2f));
        kit.Point("GarageLadderFoot", new Vector3(X1 - 0.5f, Ground, Z0 - 0.9f));
        kit.Point("GarageLadderTop", new Vector3(X1 - 0.5f, Roof, Z0 + 0.4f));

        // the up-and-over door, shut; the car crashes into it until it is open
        var door = kit.Solid("GarageDoor", g, new Vector3(DoorX, Ground + 1.15f, Z1 + 0.05f), new Vector3(2.78f, 2.28f, 0.06f), p.Metal, HouseTags.Walls);
        door.Required<MeshRenderer>().Static = false;
        door.AddComponent<FiveDays.Engine.Animation.Animation>().AddClip(new AnimationClip(DoorOpenClip, 2.5f)
            .Position("", (0f, door.Transform.LocalPosition), (2.5f, door.Transform.LocalPosition + new Vector3(0f, 1.1f, -1.2f)))
            .Euler("", (0f, Vector3.Zero), (2.5f, new Vector3(-90f, 0f, 0f))));
        kit.Plan.Objects["GarageDoor"] = door;
        kit.Point("GarageDoor", new Vector3(DoorX, Ground, Z1));
        // bricked up against the outside of the doorway: open or shut, the door's the car's stop
        var wall = kit.Solid("BrickWall", g, new Vector3(DoorX, Ground + 1.2f, BrickWallZ), new Vector3(3.6f, 2.4f, 0.3f), p.Brick, HouseTags.Walls);
        wall.Required<MeshRenderer>().Static = false;
        kit.Plan.Objects["BrickWall"] = wall;
        var broken = kit.Group("BrickWallBroken", g);
        for (var i = 0; i < 8; i++)
            kit.Shape("Rubble", broken, Mesh.Cube, new Vector3(DoorX - 1.4f + i * 0.4f, Ground + 0.12f + (i % 3) * 0.05f, Z1 + 1.6f + (i % 2) * 0.5f),
                new Vector3(0.45f, 0.22f, 0.3f), p.Brick, new Vector3(0f, i * 23f, i * 7f), false);
        broken.SetActive(false);
        kit.Plan.Objects["BrickWallBroken"] = broken;
        kit.Point("BrickWall", new Vector3(DoorX, Ground, BrickWallZ));

        Car(kit, g);
        var bench = Furniture.Table(kit, g, "Workbench", new Vector3(X1 - 0.45f, Ground, -1.2f), new Vector3(2.2f, 0.9f, 0.7f), -90f);
        var radio = kit.Solid("Radio", bench, new Vector3(0.4f, 1.02f, 0f), new Vector3(0.4f, 0.24f, 0.18f), p.DarkWood, HouseTags.Radio);
        radio.Layer = GameLayers.Usable;
        kit.Plan.Objects["Radio"] = radio;
        kit.Point("Radio", new Vector3(X1 - 0.45f, Ground + 1f, -0.8f));
        kit.Point("RadioDance", new Vector3(X1 - 2.2f, Ground, -1f));
        Furniture.Shelf(kit, g, "GarageShelf", new Vector3(9f, Ground, Z0 + 0.3f), 0f, 1.6f);
        kit.Lamp("LampGarage", g, new Vector3(11.5f, GroundCeiling - 0.3f, 1f), 7f, 0.7f);
        kit.Point("Garage", new Vector3(9.5f, Ground, 0.5f));
    }

    /// <summary>The old car nose to the door: body, cabin, wheels, and the parts that fall off in the break-out.</summary>
    private static void Car(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var car = Furniture.Piece(kit, g, "Car", new Vector3(DoorX, Ground, 0.6f), 0f);
        car.Tag = HouseTags.Car;
        var c = car.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.75f, 0f);
        c.Size = new Vector3(1.75f, 1.3f, 4.1f);
        var paint = new Material(new Color(0.25f, 0.1f, 0.08f), new Texture("metal")) { Metallic = 0.5f, Gloss = 0.6f };
        kit.Shape("Body", car, Mesh.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(1.75f, 0.6f, 4.1f), paint, isStatic: false);
        kit.Shape("Cabin", car, Mesh.Cube, new Vector3(0f, 1.15f, -0.3f), new Vector3(1.6f, 0.55f, 2f), p.Glass, isStatic: false);
        kit.Shape("Roof", car, Mesh.Cube, new Vector3(0f, 1.44f, -0.3f), new Vector3(1.62f, 0.05f, 1.9f), paint, isStatic: false);
        foreach (var x in new[] { -0.8f, 0.8f })
            foreach (var z in new[] { -1.3f, 1.3f })
                kit.Shape("Wheel", car, Mesh.Cylinder, new Vector3(x, 0.33f, z), new Vector3(0.66f, 0.2f, 0.66f), p.Black, new Vector3(0f, 0f, 90f), false);
        var bonnet = kit.Shape("Motorhuv", car, Mesh.Cube, new Vector3(0f, 0.92f, 1.45f), new Vector3(1.7f, 0.04f, 1.2f), paint, isStatic: false);
        bonnet.AddComponent<BoxCollider>();
        bonnet.AddComponent<Rigidbody>().IsKinematic = true;
        var boot = kit.Shape("Baklucka", car, Mesh.Cube, new Vector3(0f, 0.92f, -1.75f), new Vector3(1.7f, 0.04f, 0.6f), paint, isStatic: false);
        boot.AddComponent<BoxCollider>();
        boot.AddComponent<Rigidbody>().IsKinematic = true;
        kit.Shape("Headlight", car, Mesh.Cube, new Vector3(-0.6f, 0.7f, 2.06f), new Vector3(0.25f, 0.12f, 0.02f), p.Porcelain, isStatic: false);
        kit.Shape("Headlight", car, Mesh.Cube, new Vector3(0.6f, 0.7f, 2.06f), new Vector3(0.25f, 0.12f, 0.02f), p.Porcelain, isStatic: false);
        kit.Plan.Objects["Car"] = car;
        kit.Plan.Objects["Motorhuv"] = bonnet;
        kit.Plan.Objects["Baklucka"] = boot;
        kit.Point("Car", new Vector3(DoorX, Ground, 0.6f));
        kit.Point("CarSeat", new Vector3(DoorX - 0.4f, Ground + 1.15f, 0.1f));
        kit.Point("CarOut", new Vector3(DoorX - 1.5f, Ground, 0.1f));
        kit.Point("CarFrontSensor", new Vector3(DoorX, Ground + 0.7f, Z1 - 0.3f));
        kit.Point("CarBackSensor", new Vector3(DoorX, Ground + 0.7f, Z0 + 0.4f));
        kit.Point("CarEscape", new Vector3(DoorX, Ground, 14f));
    }
}
