/*
 * Builds the porch and the yard behind the house, working northwards towards lower z. Build lays
 * the porch itself, then calls one method for each larger set piece: pond, well, clock and sauna,
 * with the coffin borrowed from CellarRooms. Parts that move are made non-static, and those meant
 * to be handled get the Usable layer, a tag and a collider. Moving parts are mostly entered in
 * kit.Plan.Objects under their names, while kit.Point records places. Names, tags and clip names
 * are plain strings, so a rename must reach whatever looks them up.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Behind the house: the long back porch, then the yard with the pond (west), the well (east), the clock on
/// its post in the middle, a coffin on trestles at the far end and the sauna hut in the north-east corner.
/// </summary>
public static class Backyard
{
    public const float PorchEdge = -9.5f;
    /// <summary>
    /// Given as x from -12.5 to -5.5 and z from -25 to -19. Bed, water, volume, banks, steps and
    /// hatch are all worked out from it, but the ring of stones has fixed radii and needs adjusting
    /// by hand if the size changes.
    /// </summary>
    public static readonly GroundRect Pond = new(-12.5f, -5.5f, -25f, -19f);
    public const float PondBed = -1.2f;
    public const float PondWater = -0.3f;

    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        // the porch deck covers the cellar's north rooms
        kit.Floor("BackPorch", g, West - 0.2f, East + 0.2f, PorchEdge, North, Ground, Tags.Balkong, p.DarkBoards);
        // Posts are 2.6 tall and centred at 1.3, so their tops meet the underside of the roof,
        // which is 0.1 thick and centred at 2.65.
        foreach (var x in new[] { -7.8f, -3f, 3f, 7.8f })
            kit.Solid("PorchPost", g, new Vector3(x, 1.3f, PorchEdge + 0.15f), new Vector3(0.14f, 2.6f, 0.14f), p.Wood, HouseTags.Walls);
        kit.Box("PorchRoof", g, new Vector3(0f, 2.65f, (PorchEdge + North) / 2f), new Vector3(16.6f, 0.1f, 2.8f), p.Roof);
        kit.Lamp("LampBackPorch", g, new Vector3(-1.2f, 2.35f, North - 0.5f), 6f, 0.45f);
        kit.Point("BackPorch", new Vector3(0f, Ground, -8.3f));
        // Lies 0.1 above the top of the 0.8 high table placed at the same x and z, so the two must
        // move together.
        kit.Point("CrowCage", new Vector3(-6f, Ground + 0.9f, -8.5f));
        Furniture.Table(kit, g, "CrowCageTable", new Vector3(-6f, Ground, -8.5f), new Vector3(0.8f, 0.8f, 0.6f));

        PondAndHatch(kit, g);
        Well(kit, g);
        Clock(kit, g);
        CellarRooms.Coffin(kit, g, "CoffinBackyard", new Vector3(-2f, Ground, -31f), 0f);
        Sauna(kit, g);
        kit.Point("Backyard", new Vector3(0f, Ground, -14f));
        kit.Point("BabyOutHouse", new Vector3(3f, Ground, -12f));
    }

    private static void PondAndHatch(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var r = Pond;
        var cx = (r.X0 + r.X1) / 2f;
        var cz = (r.Z0 + r.Z1) / 2f;
        kit.Floor("PondBed", g, r.X0, r.X1, r.Z0, r.Z1, PondBed, Tags.ObjectResetFloor, p.Dirt, 0.3f);
        var water = kit.Shape("PondWater", g, Mesh.Plane, new Vector3(cx, PondWater, cz), new Vector3(r.X1 - r.X0, 1f, r.Z1 - r.Z0), p.Water);
        // the monster's volume is part of the water: the sluice that drains the pond switches the water off, and
        // with it the volume that would slow and take a player walking on the drained bed
        kit.Volume("PondWaterVolume", g, new Vector3(cx, (PondBed + PondWater) / 2f, cz), new Vector3(r.X1 - r.X0, PondWater - PondBed, r.Z1 - r.Z0))
            .Transform.SetParent(water.Transform);
        // banks: sloped earth inside the hole, stones round the rim
        var depth = Ground - PondBed;
        // The four banks stand inside the pond's edge, 0.2 thick. Taking 0.15 off the middle
        // height sinks them, so their tops stay below the lawn and their feet go under the bed.
        kit.Solid("PondBank", g, new Vector3(cx, PondBed + depth / 2f - 0.15f, r.Z0 + 0.1f), new Vector3(r.X1 - r.X0, depth, 0.2f), p.Dirt, HouseTags.Walls);
        kit.Solid("PondBank", g, new Vector3(cx, PondBed + depth / 2f - 0.15f, r.Z1 - 0.1f), new Vector3(r.X1 - r.X0, depth, 0.2f), p.Dirt, HouseTags.Walls);
        kit.Solid("PondBank", g, new Vector3(r.X0 + 0.1f, PondBed + depth / 2f - 0.15f, cz), new Vector3(0.2f, depth, r.Z1 - r.Z0), p.Dirt, HouseTags.Walls);
        kit.Solid("PondBank", g, new Vector3(r.X1 - 0.1f, PondBed + depth / 2f - 0.15f, cz), new Vector3(0.2f, depth, r.Z1 - r.Z0), p.Dirt, HouseTags.Walls);
        // stone steps up the house-side bank, east of the sluice: a drained pond is a pit a player must climb out of
        // (the last one flush with the lawn, over the bank)
        for (var k = 1; k <= 4; k++)
        {
            // Steps are nested blocks that all start at the bed and at the bank. Going up, the
            // tops are -0.9, -0.6, -0.3 and 0 while the reach into the pond shrinks through 1.8,
            // 1.35, 0.9 and 0.45, which leaves a 0.45 deep tread on each. Walkable is set on the
            // collider because these solids are to be climbed, unlike the banks tagged as walls.
            var top = PondBed + 0.3f * k;
            var reach = 0.45f * (5 - k);
            kit.Solid("PondStep", g, new Vector3(cx + 2.1f, (PondBed + top) / 2f, r.Z1 - reach / 2f), new Vector3(1.2f, top - PondBed, reach),
                p.Concrete, Tags.Grus).Required<BoxCollider>().Walkable = true;
        }
        for (var i = 0; i < 22; i++)
        {
            // Stones are spaced by equal angles round an ellipse only 0.2 larger than the pond
            // each way, so towards the corners it cuts inside the rectangle and those stones are
            // skipped. Stone 0 at x -5.3 is kept; stone 3, near x -6.6 and z -19.6, is dropped.
            var t = i / 22f * MathF.PI * 2f;
            var pos = new Vector3(cx + MathF.Cos(t) * 3.7f, 0.08f, cz + MathF.Sin(t) * 3.2f);
            if (r.Covers(pos.X, pos.Z))
                continue;
            kit.Shape("Stone", g, Mesh.Sphere, pos, new Vector3(0.55f, 0.3f, 0.45f), p.Concrete, new Vector3(0f, i * 37f, 0f));
        }
        kit.Point("Pond", new Vector3(cx, PondWater, cz));
        kit.Point("PondMonster", new Vector3(cx, PondBed, cz));
        // the sluice hatch on the pond's house side; unscrewed, it drains the pond. It lies on the lawn, its screws
        // standing out of it, where the ray from a player's eye reaches them over the grass
        var hatch = kit.Shape("Vevlucka", g, Mesh.Cube, new Vector3(cx, Ground + 0.04f, r.Z1 + 0.35f), new Vector3(0.8f, 0.06f, 0.6f), p.RustyMetal, isStatic: false);
        hatch.AddComponent<BoxCollider>();
        // Tips the hatch back by 100 degrees in 1.2 seconds. The clip is only added here, and
        // nothing in this method plays it.
        hatch.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("Vevlucka", 1.2f).Euler("", (0f, Vector3.Zero), (1.2f, new Vector3(-100f, 0f, 0f))));
        kit.Plan.Objects["Vevlucka"] = hatch;
        foreach (var dx in new[] { -0.3f, 0.3f })
        {
            // The screws hang under g and not under the hatch, so turning the hatch does not carry
            // them along. Both have the same name and are left out of the plan; the tag is what
            // marks them. The hatch itself gets neither tag nor Usable layer here.
            var screw = kit.Shape("ScrewBY", g, Mesh.Cylinder, new Vector3(cx + dx, Ground + 0.09f, r.Z1 + 0.55f), new Vector3(0.05f, 0.03f, 0.05f), p.Metal,
                isStatic: false);
            screw.Tag = "screwBY";
            screw.Layer = GameLayers.Usable;
            screw.AddComponent<BoxCollider>();
        }
        kit.Point("PondHatch", new Vector3(cx, Ground, r.Z1 + 0.9f));
    }

    private static void Well(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var at = new Vector3(7f, Ground, -17f);
        // Parts below are children of this piece, so their positions count from the well's foot
        // and not from the yard.
        var well = Furniture.Piece(kit, g, "Well", at, 0f);
        kit.Shape("Ring", well, Mesh.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(1.5f, 0.8f, 1.5f), p.Concrete);
        // Narrower than the ring and 0.01 higher, so a black disc shows on top and reads as an
        // open shaft. Level tops would lie in the same plane and flicker.
        kit.Shape("Dark", well, Mesh.Cylinder, new Vector3(0f, 0.41f, 0f), new Vector3(1.2f, 0.8f, 1.2f), p.Black);
        var c = well.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.4f, 0f);
        c.Size = new Vector3(1.5f, 0.8f, 1.5f);
        well.Tag = HouseTags.Walls;
        foreach (var x in new[] { -0.8f, 0.8f })
            kit.Solid("Post", well, new Vector3(x, 1.1f, 0f), new Vector3(0.1f, 2.2f, 0.1f), p.Wood, HouseTags.Walls);
        kit.Box("WellRoof", well, new Vector3(0f, 2.25f, 0f), new Vector3(2f, 0.08f, 1.4f), p.Roof);
        // Turned 90 degrees about z so the cylinder lies along x between the two posts. The crank
        // at x 1.0 sits just outside the east post.
        var winch = kit.Shape("Winch", well, Mesh.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.2f, 0.8f, 0.2f), p.Wood, new Vector3(0f, 0f, 90f), false);
        var rope = kit.Shape("Rope", well, Mesh.Cylinder, new Vector3(0f, 1.0f, 0f), new Vector3(0.03f, 1f, 0.03f), p.Fabric, isStatic: false);
        var crank = kit.Shape("BrunnsVev", well, Mesh.Cube, new Vector3(1.0f, 1.5f, 0f), new Vector3(0.05f, 0.35f, 0.05f), p.RustyMetal, isStatic: false);
        crank.Tag = "brunnsvev";
        crank.Layer = GameLayers.Usable;
        crank.AddComponent<BoxCollider>();
        kit.Plan.Objects["Winch"] = winch;
        kit.Plan.Objects["WellRope"] = rope;
        kit.Plan.Objects["BrunnsVev"] = crank;
        kit.Point("Well", at);
        // Repeats the crank's local position, added to the well's foot: (8, 1.5, -17) when Ground
        // is 0. The sum holds only while the well stands unturned, and must be edited along with
        // the crank.
        kit.Point("WellCrank", at + new Vector3(1.0f, 1.5f, 0f));
        kit.Point("WellBucket", at + new Vector3(0f, -3f, 0f));
    }

    private static void Clock(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var at = new Vector3(0f, Ground, -16f);
        var post = Furniture.Piece(kit, g, "BackyardClockPost", at, 0f);
        kit.Solid("Post", post, new Vector3(0f, 1.3f, 0f), new Vector3(0.3f, 2.6f, 0.3f), p.DarkWood, HouseTags.Walls);
        // The cylinder is tipped 90 degrees about x so that its flat end looks along z, towards
        // the house.
        var face = kit.Shape("BackyardClock", post, Mesh.Cylinder, new Vector3(0f, 2.9f, 0.05f), new Vector3(0.7f, 0.1f, 0.7f), p.Porcelain,
            new Vector3(90f, 0f, 0f), false);
        face.Tag = HouseTags.BackyardClock;
        face.Layer = GameLayers.Usable;
        face.AddComponent<BoxCollider>();
        // Keys replace the whole rotation, so each one repeats the 90 about x; without it the face
        // would fall flat when the clip plays. The movement is a tilt of 8 degrees and back over
        // two seconds.
        face.AddComponent<FiveDays.Engine.Animation.Animation>().AddClip(new AnimationClip("backyardClock", 2f)
            .Euler("", (0f, new Vector3(90f, 0f, 0f)), (1f, new Vector3(90f, 0f, 8f)), (2f, new Vector3(90f, 0f, 0f))));
        // A child of the post and not of the face, so it stays still while the face rocks.
        kit.Shape("Hand", post, Mesh.Cube, new Vector3(0f, 3.0f, 0.11f), new Vector3(0.03f, 0.25f, 0.01f), p.Black, isStatic: false);
        // the little hatch in the post hides something
        var hatch = kit.World.CreateObject("KlockLucka", post.Transform);
        // The object's origin is the hinge, on the door's left edge. Leaf and collider are both
        // shifted 0.12 to the right, half the 0.24 width, so the turn about y swings the door
        // round that edge and not round its middle. At z 0.155 the leaf stands slightly proud of
        // the post's front at 0.15.
        hatch.Transform.LocalPosition = new Vector3(-0.12f, 0.9f, 0.155f);
        hatch.Tag = HouseTags.ClockHatch;
        hatch.Layer = GameLayers.Usable;
        var hc = hatch.AddComponent<BoxCollider>();
        hc.Center = new Vector3(0.12f, 0.15f, 0f);
        hc.Size = new Vector3(0.24f, 0.3f, 0.02f);
        kit.Shape("Leaf", hatch, Mesh.Cube, new Vector3(0.12f, 0.15f, 0f), new Vector3(0.24f, 0.3f, 0.02f), p.Wood, isStatic: false);
        hatch.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("klockLuckaOpen", 0.6f).Euler("", (0f, Vector3.Zero), (0.6f, new Vector3(0f, -110f, 0f))));
        kit.Plan.Objects["BackyardClock"] = face;
        kit.Plan.Objects["KlockLucka"] = hatch;
        kit.Point("BackyardClock", at + new Vector3(0f, 2.9f, 0f));
        kit.Point("ClockHatch", at + new Vector3(0f, 0.9f, 0.2f));
        kit.Point("BabyBell", at + new Vector3(0.8f, 0f, 0.8f));
        kit.Lamp("LampClock", g, at + new Vector3(0.4f, 2.5f, 0.4f), 4f, 0.3f, hanging: false);
    }

    private static void Sauna(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        // Outer lines of the hut, 4 by 4. Walls, floor and roof use these, but the door, window,
        // volume, lamp and points hold their own numbers and must be shifted by hand if the hut
        // moves.
        const float x0 = 10f, x1 = 14f, z0 = -33f, z1 = -29f;
        kit.Floor("FloorSauna", g, x0, x1, z0, z1, Ground + 0.15f, Tags.Golv, p.Wood, 0.3f);
        // The door is centred on x 11, in the wall facing the house; the SaunaDoor point stands
        // 0.7 outside it at the same x.
        Rooms.WallX(kit, g, "SaunaWall", z1, x0, x1, Ground, 2.3f, p.Wood, 0.2f, Opening.Door(11f, 0.8f, 1.9f));
        Rooms.WallX(kit, g, "SaunaWall", z0, x0, x1, Ground, 2.3f, p.Wood, 0.2f);
        Rooms.WallZ(kit, g, "SaunaWall", x0, z0, z1, Ground, 2.3f, p.Wood, 0.2f);
        Rooms.WallZ(kit, g, "SaunaWall", x1, z0, z1, Ground, 2.3f, p.Wood, 0.2f, Opening.Window(-31f, 0.4f, 1.3f, 1.7f));
        kit.Solid("SaunaRoof", g, new Vector3((x0 + x1) / 2f, 2.4f, (z0 + z1) / 2f), new Vector3(x1 - x0 + 0.6f, 0.2f, z1 - z0 + 0.6f), p.Roof, HouseTags.Walls);
        kit.Solid("Bench", g, new Vector3(12f, Ground + 0.55f, z0 + 0.45f), new Vector3(3.6f, 0.08f, 0.7f), p.Wood, HouseTags.Walls);
        // The upper bench is 0.5 higher and set against the back wall. It ends at z -32.55 and the
        // lower one at -32.2, leaving 0.35 of the lower bench free as a step.
        kit.Solid("Bench", g, new Vector3(12f, Ground + 1.05f, z0 + 0.25f), new Vector3(3.6f, 0.08f, 0.4f), p.Wood, HouseTags.Walls);
        kit.Solid("SaunaStove", g, new Vector3(13.4f, Ground + 0.5f, z1 - 0.6f), new Vector3(0.6f, 0.8f, 0.6f), p.Black, HouseTags.Walls);
        // Covers z -32.9 to -29.5, stopping 0.5 short of the door wall's line, so a player on the
        // threshold is not yet inside.
        kit.Volume("SaunaVolume", g, new Vector3(12f, Ground + 1.1f, -31.2f), new Vector3(3.6f, 2f, 3.4f));
        // a bare bulb under the middle of the roof: a dim room, but one he can see his way in
        kit.Lamp("LampSauna", g, new Vector3(12f, 2.15f, -31f), 5f, 1f, hanging: false);
        kit.Point("Sauna", new Vector3(11.5f, Ground + 0.15f, -30.5f));
        kit.Point("SaunaDoor", new Vector3(11f, Ground, -28.3f));
    }
}
