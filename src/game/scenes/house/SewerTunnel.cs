using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The sewer: a long vaulted tunnel under the house running north, a water channel between two walkways.
/// The trap door drops into the water at its south end; a side passage leads to the ladder up into the boiler
/// room. The boat lies in the channel; further north the gate with its locker and lever shuts the way out.
/// </summary>
public static class SewerTunnel
{
    public const float HalfWidth = 2.5f;
    public const float Channel = 1.2f;
    public const float WaterBed = Sewer - 0.9f;
    public const float WaterLevel = Sewer - 0.35f;
    public const float Top = Sewer + 3f;
    public const float SouthEnd = 8f;
    public const float NorthEnd = -46f;
    public const float Gate = -32f;

    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var len = SouthEnd - NorthEnd;
        var mid = (SouthEnd + NorthEnd) / 2f;
        kit.Floor("SewerWalkway", g, -HalfWidth, -Channel, NorthEnd, SouthEnd, Sewer, Tags.Concrete, p.WetConcrete, 0.5f);
        kit.Floor("SewerWalkway", g, Channel, HalfWidth, NorthEnd, SouthEnd, Sewer, Tags.Concrete, p.WetConcrete, 0.5f);
        // the channel's bed: what lands here is in the monster's water
        kit.Floor("SewerWater", g, -Channel, Channel, NorthEnd, SouthEnd, WaterBed, Tags.ObjectResetFloor, p.Dirt, 0.3f);
        kit.Shape("Water", g, Mesh.Plane, new Vector3(0f, WaterLevel, mid), new Vector3(2f * Channel, 1f, len), p.Water, isStatic: true);
        kit.Volume("MonsterTrigger", g, new Vector3(0f, (WaterBed + WaterLevel) / 2f, mid), new Vector3(2f * Channel, WaterLevel - WaterBed, len));
        kit.Solid("ChannelSide", g, new Vector3(-Channel - 0.02f, (WaterBed + Sewer) / 2f - 0.25f, mid), new Vector3(0.04f, Sewer - WaterBed - 0.5f, len), p.WetConcrete, HouseTags.Walls);
        kit.Solid("ChannelSide", g, new Vector3(Channel + 0.02f, (WaterBed + Sewer) / 2f - 0.25f, mid), new Vector3(0.04f, Sewer - WaterBed - 0.5f, len), p.WetConcrete, HouseTags.Walls);

        Rooms.WallZ(kit, g, "SewerWall", -HalfWidth - 0.15f, NorthEnd, SouthEnd, WaterBed, Top - WaterBed, p.Brick, Rooms.Exterior);
        Rooms.WallZ(kit, g, "SewerWall", HalfWidth + 0.15f, NorthEnd, SouthEnd, WaterBed, Top - WaterBed, p.Brick, Rooms.Exterior,
            new Opening(-6.3f, 1.4f, Sewer - WaterBed, Sewer - WaterBed + 2.4f, false));
        Rooms.WallX(kit, g, "SewerWall", SouthEnd + 0.15f, -HalfWidth, HalfWidth, WaterBed, Top - WaterBed, p.Brick, Rooms.Exterior);
        // the vault: a flat crown with two sloped haunches
        Vault(kit, g);
        foreach (var side in new[] { -1, 1 })
            kit.Box("Haunch", g, new Vector3(side * (HalfWidth - 0.35f), Top - 0.25f, mid), new Vector3(1f, 0.25f, len), p.Brick,
                0f);
        // the far end opens onto the dark outside the gate
        kit.Box("TunnelMouth", g, new Vector3(0f, (WaterBed + Top) / 2f, NorthEnd - 0.2f), new Vector3(2f * HalfWidth, Top - WaterBed, 0.1f), p.Black);
        kit.Solid("TunnelEnd", g, new Vector3(0f, (WaterBed + Top) / 2f, NorthEnd - 0.4f), new Vector3(2f * HalfWidth + 0.6f, Top - WaterBed, 0.3f), p.Black, HouseTags.Walls);

        SidePassage(kit, g);
        GateAndLever(kit, g);
        BoatMoored(kit, g);
        // close enough, and on each wall in turn, that neither walkway runs dark between two lamps
        var wall = 1f;
        for (var z = 4f; z > NorthEnd; z -= 9f, wall = -wall)
            kit.Lamp("LampSewer", g, new Vector3(wall * (HalfWidth - 0.2f), Top - 0.6f, z), 8f, 0.8f, hanging: false);
        kit.Marker(ObjectNames.ObjectResetPointMonster, g, new Vector3(1.8f, Sewer + 0.3f, -4f));
        kit.Point("SewerLanding", new Vector3(0f, WaterLevel, 5f));
        kit.Point("Sewer", new Vector3(1.8f, Sewer, -2f));
        kit.Point("SewerMonster", new Vector3(0f, WaterBed, -8f));
    }

    /// <summary>The flat crown of the vault, open under the trap door so that whoever drops through it lands in the water.</summary>
    private static void Vault(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float w = 2f * HalfWidth + 0.6f;
        const float y = Top + 0.15f;
        var hole = TrapDoorShaft;
        kit.Solid("SewerVault", g, new Vector3(0f, y, (hole.Z1 + SouthEnd) / 2f), new Vector3(w, 0.3f, SouthEnd - hole.Z1), p.Brick, HouseTags.Walls);
        kit.Solid("SewerVault", g, new Vector3(0f, y, (hole.Z0 + NorthEnd) / 2f), new Vector3(w, 0.3f, hole.Z0 - NorthEnd), p.Brick, HouseTags.Walls);
        var sides = w / 2f - hole.X1;
        kit.Solid("SewerVault", g, new Vector3(-(hole.X1 + sides / 2f), y, (hole.Z0 + hole.Z1) / 2f), new Vector3(sides, 0.3f, hole.Z1 - hole.Z0), p.Brick, HouseTags.Walls);
        kit.Solid("SewerVault", g, new Vector3(hole.X1 + sides / 2f, y, (hole.Z0 + hole.Z1) / 2f), new Vector3(sides, 0.3f, hole.Z1 - hole.Z0), p.Brick, HouseTags.Walls);
    }

    /// <summary>The hole in the vault under the trap door of the cellar above.</summary>
    public static readonly GroundRect TrapDoorShaft = new(-0.6f, 0.6f, 4.4f, 5.6f);

    private static void SidePassage(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float z0 = -7f;
        const float z1 = -5.6f;
        const float x0 = HalfWidth + 0.3f;
        const float x1 = 7.9f;
        // the floor runs on through the doorway onto the walkway, so that the walkable floor joins the two
        kit.Floor("SewerPassage", g, HalfWidth, x1, z0, z1, Sewer, Tags.Concrete, p.WetConcrete);
        // roofed up to the shaft, which stays open to the boiler room above
        const float shaft = 6.7f;
        kit.Solid("PassageRoof", g, new Vector3((x0 + shaft) / 2f, Sewer + 2.55f, (z0 + z1) / 2f), new Vector3(shaft - x0, 0.1f, z1 - z0 + 0.3f), p.Concrete, HouseTags.Walls);
        Rooms.WallX(kit, g, "PassageWall", z0 - 0.08f, x0, x1, Sewer, Cellar - 0.2f - Sewer, p.Brick);
        Rooms.WallX(kit, g, "PassageWall", z1 + 0.08f, x0, x1, Sewer, Cellar - 0.2f - Sewer, p.Brick);
        Rooms.WallZ(kit, g, "PassageWall", x1 + 0.1f, z0, z1, Sewer, 3.5f, p.Brick);
        // the shaft up to the boiler room: its walls rise from the passage roof to the cellar floor
        kit.Solid("ShaftWall", g, new Vector3(shaft - 0.05f, (Sewer + 2.6f + Cellar - 0.2f) / 2f, -6.3f), new Vector3(0.1f, Cellar - 0.2f - Sewer - 2.6f, 1.4f), p.Concrete, HouseTags.Walls);
        Stairs.Ladder(kit, g, "SewerLadder", new Vector3(7.35f, Sewer, -5.85f), Cellar - Sewer, Cellar - Sewer + 1f, 180f);
        kit.Point("SewerLadderFoot", new Vector3(7.35f, Sewer, -6.4f));
        kit.Point("SewerLadderTop", new Vector3(7.35f, Cellar, -6.9f));
        kit.Lamp("LampPassage", g, new Vector3(5f, Sewer + 2.2f, -6.3f), 4f, 0.6f);
    }

    private static void GateAndLever(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var gate = kit.World.CreateObject("GrindKloak", g.Transform);
        gate.Transform.LocalPosition = new Vector3(0f, WaterBed, Gate);
        var c = gate.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, (Top - WaterBed) / 2f, 0f);
        c.Size = new Vector3(2f * HalfWidth, Top - WaterBed, 0.08f);
        for (var x = -HalfWidth + 0.1f; x < HalfWidth; x += 0.18f)
            kit.Shape("Bar", gate, Mesh.Cube, new Vector3(x, (Top - WaterBed) / 2f, 0f), new Vector3(0.04f, Top - WaterBed, 0.04f), p.RustyMetal, isStatic: false);
        gate.AddComponent<FiveDays.Engine.Animation.Animation>().AddClip(new AnimationClip("GrindKloakOpen", 4f)
            .Position("", (0f, gate.Transform.LocalPosition), (4f, gate.Transform.LocalPosition + new Vector3(0f, Top - WaterBed - 0.3f, 0f))));
        kit.Plan.Objects["GrindKloak"] = gate;
        kit.Point("SewerGate", new Vector3(0f, WaterLevel, Gate));

        // on the east walkway just before the gate: the padlocked locker and the lever inside it
        var locker = Furniture.Piece(kit, g, "KloakLocker", new Vector3(HalfWidth - 0.2f, Sewer, Gate + 2f), -90f);
        // open at the front behind its door, so the lever inside can be seen and pulled once the door swings
        kit.Solid("Back", locker, new Vector3(0f, 1.1f, -0.185f), new Vector3(0.6f, 0.8f, 0.03f), p.RustyMetal, HouseTags.Walls);
        foreach (var x in new[] { -0.285f, 0.285f })
            kit.Solid("Side", locker, new Vector3(x, 1.1f, -0.05f), new Vector3(0.03f, 0.8f, 0.3f), p.RustyMetal, HouseTags.Walls);
        foreach (var y in new[] { 0.715f, 1.485f })
            kit.Solid("Shelf", locker, new Vector3(0f, y, -0.05f), new Vector3(0.6f, 0.03f, 0.3f), p.RustyMetal, HouseTags.Walls);
        var door = kit.World.CreateObject("KloakLockerDoor", locker.Transform);
        door.Transform.LocalPosition = new Vector3(-0.3f, 0.72f, 0.11f);
        door.Layer = GameLayers.Usable;
        var dc = door.AddComponent<BoxCollider>();
        dc.Center = new Vector3(0.3f, 0.38f, 0f);
        dc.Size = new Vector3(0.6f, 0.76f, 0.03f);
        kit.Shape("Leaf", door, Mesh.Cube, new Vector3(0.3f, 0.38f, 0f), new Vector3(0.58f, 0.74f, 0.02f), p.Metal, isStatic: false);
        door.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("kloakLockerOpen", 0.8f).Euler("", (0f, Vector3.Zero), (0.8f, new Vector3(0f, -110f, 0f))));
        kit.Plan.Objects["KloakLockerDoor"] = door;
        var padlock = kit.Shape("KloakPadlock", locker, Mesh.Cube, new Vector3(0.25f, 1.1f, 0.16f), new Vector3(0.07f, 0.09f, 0.04f), p.Metal,
            isStatic: false);
        padlock.Tag = "padlockkloak";
        padlock.Layer = GameLayers.Usable;
        padlock.AddComponent<BoxCollider>();
        padlock.AddComponent<Rigidbody>().IsKinematic = true;
        kit.Plan.Objects["KloakPadlock"] = padlock;
        var lever = kit.Shape("KloakSpak", locker, Mesh.Cube, new Vector3(0f, 1.1f, -0.02f), new Vector3(0.05f, 0.35f, 0.05f), p.RedFabric,
            isStatic: false);
        lever.Tag = "kloakspak";
        lever.Layer = GameLayers.Usable;
        lever.AddComponent<BoxCollider>();
        lever.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("kloakSpak", 0.6f).Euler("", (0f, Vector3.Zero), (0.6f, new Vector3(70f, 0f, 0f))));
        // the lever is only there once the padlock is off
        lever.SetActive(false);
        kit.Plan.Objects["KloakSpak"] = lever;
        kit.Point("SewerLocker", new Vector3(HalfWidth - 0.6f, Sewer, Gate + 2f));
        kit.Lamp("LampGate", g, new Vector3(-HalfWidth + 0.2f, Top - 0.7f, Gate + 1f), 6f, 0.7f, hanging: false);
    }

    private static void BoatMoored(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var boat = Furniture.Piece(kit, g, "Boat", new Vector3(0f, WaterLevel - 0.15f, -14f), 180f);
        kit.Solid("Hull", boat, new Vector3(0f, 0.2f, 0f), new Vector3(1.5f, 0.5f, 3.6f), p.Wood, HouseTags.Walls);
        kit.Box("Bow", boat, new Vector3(0f, 0.25f, 2f), new Vector3(1.0f, 0.45f, 0.6f), p.Wood, 0f);
        kit.Box("Seat", boat, new Vector3(0f, 0.5f, -0.6f), new Vector3(1.3f, 0.06f, 0.35f), p.DarkWood);
        kit.Box("Motor", boat, new Vector3(0f, 0.6f, -1.95f), new Vector3(0.35f, 0.5f, 0.35f), p.Black);
        Place(kit, boat, "BoatRattPlace", "boatrattplace", new Vector3(0f, 0.8f, 0.4f));
        Place(kit, boat, "SparkPlugPlace", "sparkplugplace", new Vector3(0f, 0.9f, -1.95f));
        Place(kit, boat, "GasolinePlace", "gasolineplace", new Vector3(0.15f, 0.88f, -1.8f));
        kit.Plan.Objects["Boat"] = boat;
        kit.Point("Boat", new Vector3(0f, WaterLevel, -14f));
        kit.Point("BoatSeat", new Vector3(0f, WaterLevel + 0.6f, -14.6f));
        kit.Point("BoatBoarding", new Vector3(1.8f, Sewer, -14f));
    }

    private static void Place(HouseContext kit, GameObject parent, string name, string tag, Vector3 local)
    {
        var go = kit.Shape(name, parent, Mesh.Cube, local, new Vector3(0.14f), kit.Paint.Metal, isStatic: false);
        go.Tag = tag;
        go.Layer = GameLayers.Usable;
        go.AddComponent<BoxCollider>();
        kit.Plan.Objects[name] = go;
        kit.Point(name, parent.Transform.TransformPoint(local));
    }
}
