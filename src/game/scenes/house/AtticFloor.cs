/*
 * Builds the attic storey under the object passed in, leaving its results in the scene and in the
 * plan kept by the shared HouseContext. Build lays the floor round a stairwell whose edges come
 * from GroundFloor and UpperFloor, raises the walls, then hands over to Roof, TargetBoards and
 * Cells; Cells draws its barred runs through Bars. Heights are measured up from Attic, and the
 * sides share one set of x and z coordinates, so an opening, its door and its point must be moved
 * together.
 */
using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The attic under the steep roof. The stair comes up in the east half, where three target boards hang on the
/// gable. A board partition splits off the west half behind a locked inner door and a gap nailed shut with
/// three planks: there are the cage and the prison cell.
/// </summary>
public static class AtticFloor
{
    /// <summary>
    /// Distance of the knee walls from the middle line, at z -5.8 and 5.8. The rafters take their
    /// 11.6 length from it, but the cell bars end at a fixed 5.7, just short of the walls, and
    /// would not follow a change here.
    /// </summary>
    public const float Knee = 5.8f;
    /// <summary>
    /// Comes to 6.532 above the attic floor: an eave height of 0.4 plus a rise of 6.132. Roof
    /// subtracts the same 0.4 again to recover the rise, so the two must change together.
    /// </summary>
    public const float Ridge = Attic + 0.4f + 7.3f * 0.84f;

    /// <summary>The target boards' sweep speeds, one to three: the later ones are harder to hit.</summary>
    public static readonly float[] TargetSpeeds = { 0.8f, 1f, 1.3f };

    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var sx0 = GroundFloor.StairX0;
        var sx1 = GroundFloor.StairX1;
        var hole = UpperFloor.AtticStairEnd;
        // Four slabs leave the stairwell open: two full-depth strips west and east of it, then two
        // short pieces that close the middle strip beyond either end of the hole. They share its
        // edges exactly, so a moved stair takes the floor with it.
        kit.Floor("FloorVind", g, West, sx0, North, South, Attic, Tags.GolvVind, p.AtticBoards);
        kit.Floor("FloorVind", g, sx1, East, North, South, Attic, Tags.GolvVind, p.AtticBoards);
        kit.Floor("FloorVind", g, sx0, sx1, North, hole, Attic, Tags.GolvVind, p.AtticBoards);
        kit.Floor("FloorVind", g, sx0, sx1, UpperFloor.AtticStairStart, South, Attic, Tags.GolvVind, p.AtticBoards);
        Stairs.Railing(kit, g, new Vector3(sx0, Attic, hole), new Vector3(sx0, Attic, UpperFloor.AtticStairStart));
        Stairs.Railing(kit, g, new Vector3(sx1, Attic, hole), new Vector3(sx1, Attic, UpperFloor.AtticStairStart));
        // The third rail closes the AtticStairStart end. The AtticStairEnd side stays open because
        // players step off the stair there, 0.6 from the AtticArrival point.
        Stairs.Railing(kit, g, new Vector3(sx0, Attic, UpperFloor.AtticStairStart), new Vector3(sx1, Attic, UpperFloor.AtticStairStart));
        Roof(kit, g);

        // low knee walls keep everyone out of the eaves
        Rooms.WallX(kit, g, "KneeWall", -Knee, West, East, Attic, 1.7f, p.AtticBoards);
        Rooms.WallX(kit, g, "KneeWall", Knee, West, East, Attic, 1.7f, p.AtticBoards);
        // The two openings are placed by z: the arch at -3 is the gap the planks cover, and the
        // doorway at 2.5 is filled by DoorVindInner below.
        Rooms.WallZ(kit, g, "AtticPartition", 0f, -Knee, Knee, Attic, 3.2f, p.AtticBoards, 0.08f,
            Opening.Arch(-3f, 1f, 2.1f), Opening.Door(2.5f));
        for (var i = 0; i < 3; i++)
        {
            // Planks sit 0.5, 1.1 and 1.7 above the floor and are 1.3 long, so they overlap the 1
            // wide gap by 0.15 at both ends. The first has no number in its name, the others are
            // PlankaVind2 and PlankaVind3, and the plan uses these names as keys.
            var plank = kit.Shape(i == 0 ? "PlankaVind" : $"PlankaVind{i + 1}", g, Mesh.Cube, new Vector3(-0.08f, Attic + 0.5f + i * 0.6f, -3f),
                new Vector3(0.04f, 0.16f, 1.3f), p.Wood, new Vector3(i == 1 ? -9f : 7f, 0f, 0f), false);
            plank.AddComponent<BoxCollider>();
            // Kinematic, so gravity and knocks leave the plank in place until something changes
            // the body.
            plank.AddComponent<Rigidbody>().IsKinematic = true;
            kit.Plan.Objects[plank.Name] = plank;
        }
        kit.Point("AtticPlanks", new Vector3(0.6f, Attic, -3f));
        var inner = Doors.InWallZ(kit, g, "DoorVindInner", DoorKind.Attic, 0f, 2.5f, Attic, -1, p.AtticBoards);
        kit.Plan.Objects["DoorVindInner"] = inner;
        kit.Point("AtticInnerDoor", new Vector3(0.6f, Attic, 2.5f));

        TargetBoards(kit, g);
        Cells(kit, g);
        kit.Lamp("LampAttic", g, new Vector3(4f, Attic + 2.4f, -1.5f), 9f, 1.6f);
        kit.Lamp("LampAtticWest", g, new Vector3(-3f, Attic + 2.4f, 0f), 7f, 0.9f);
        // bare bulbs on long cords: the roof space is big and the beams swallow the light
        kit.Lamp("LampAtticGable", g, new Vector3(5.8f, Attic + 2.3f, 2.2f), 7f, 1.2f);
        kit.Lamp("LampAtticCells", g, new Vector3(-6f, Attic + 2.3f, 0f), 7f, 1.0f);
        kit.Point("Attic", new Vector3(3.5f, Attic, -2f));
        kit.Point("AtticArrival", new Vector3((sx0 + sx1) / 2f, Attic, hole - 0.6f));
    }

    private static void Roof(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var eave = Attic + 0.4f;
        const float overhang = 0.5f;
        // One roof half seen from the side is a right triangle: run along the floor, rise up to
        // the ridge, and span as the sloping side that gives the slab its length. North is
        // negative here, hence the minus sign.
        var run = -North + overhang;
        var rise = Ridge - eave;
        var slope = MathF.Atan2(rise, run) * MathUtil.Rad2Deg;
        var span = MathF.Sqrt(run * run + rise * rise);
        var width = East - West + 2f * overhang;
        foreach (var side in new[] { -1, 1 })
        {
            // A slab turns about its own middle, so it is placed halfway out and halfway up; the
            // tilt then brings one edge to the ridge and the other to the eave. The sign of side
            // mirrors both place and tilt.
            var center = new Vector3(0f, eave + rise / 2f, side * run / 2f);
            // tilt so the plane's far edge meets the ridge
            var tilt = side * slope;
            kit.Shape("Roof", g, Mesh.Cube, center + new Vector3(0f, 0.12f, 0f), new Vector3(width, 0.1f, span), p.Roof, new Vector3(tilt, 0f, 0f));
            kit.Shape("RoofBoards", g, Mesh.Cube, center, new Vector3(width - 1f, 0.04f, span - 0.2f), p.AtticBoards, new Vector3(tilt, 0f, 0f));
        }
        kit.Box("RidgeBeam", g, new Vector3(0f, Ridge - 0.15f, 0f), new Vector3(East - West, 0.2f, 0.2f), p.DarkWood);
        for (var x = West + 1f; x < East; x += 2f)
        {
            kit.Box("Rafter", g, new Vector3(x, Attic + 2.8f, 0f), new Vector3(0.12f, 0.16f, 2f * Knee), p.DarkWood);
            kit.Solid("Post", g, new Vector3(x, (Attic + Ridge) / 2f, 0f), new Vector3(0.14f, Ridge - Attic, 0.14f), p.DarkWood, HouseTags.Walls);
        }
        // gable ends, stepped to the roof line
        foreach (var x in new[] { West, East })
            for (var y = Attic; y < Ridge; y += 0.5f)
            {
                // Half the gable's width at the middle of this 0.5 high strip, shrinking evenly
                // from eave to ridge. The lowest strip's middle lies 0.15 under the eave, giving
                // slightly more than -North, which the Min below cuts back. The topmost starts 6.5
                // up with its middle above the ridge, where the formula turns negative and the 0.2
                // minimum applies.
                var half = MathF.Max(0.2f, -North * (1f - (y + 0.25f - eave) / rise));
                kit.Solid("Gable", g, new Vector3(x, y + 0.25f, 0f), new Vector3(Rooms.Exterior, 0.5f, 2f * MathF.Min(half, -North)), p.Brick, HouseTags.Walls);
            }
    }

    private static void TargetBoards(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        for (var i = 1; i <= 3; i++)
        {
            // clear of the ridge posts on the attic's middle line, which would hide the middle board from the stair
            var z = -3.9f + i * 1.5f;
            var board = kit.World.CreateObject($"Skjutplatta{i}", g.Transform);
            board.Transform.LocalPosition = new Vector3(East - 0.35f, Attic + 1.3f, z);
            board.Tag = $"pricktavla{i}";
            var c = board.AddComponent<BoxCollider>();
            c.Size = new Vector3(0.05f, 0.6f, 0.6f);
            kit.Shape("Face", board, Mesh.Cube, Vector3.Zero, new Vector3(0.04f, 0.6f, 0.6f), p.Linen, isStatic: false);
            kit.Shape("Ring", board, Mesh.Cylinder, new Vector3(-0.025f, 0f, 0f), new Vector3(0.3f, 0.01f, 0.3f), p.RedFabric,
                new Vector3(0f, 0f, 90f), false);
            // Set 0.005 further into the room than the ring, so the ring does not cover it.
            kit.Shape("Bull", board, Mesh.Cylinder, new Vector3(-0.03f, 0f, 0f), new Vector3(0.1f, 0.01f, 0.1f), p.Black, new Vector3(0f, 0f, 90f), false);
            var anim = board.AddComponent<FiveDays.Engine.Animation.Animation>();
            var rest = board.Transform.LocalPosition;
            // Keys hold whole local positions, so rest is added to each, and equal first and last
            // keys let the loop close without a jump. Board 3 rests at z 0.6 and moves out to 1.3,
            // keeping its near edge at least 0.3 from the posts at z 0; swinging the other way
            // would take it behind them.
            anim.AddClip(new AnimationClip($"Skjutplatta{i}", 3f, WrapMode.Loop).Position("",
                (0f, rest), (1.5f, rest + new Vector3(0f, 0f, i % 2 == 0 ? -0.7f : 0.7f)), (3f, rest)));
            anim.AddClip(new AnimationClip($"Skjutplatta{i}Dead", 0.5f).Euler("", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, -80f))));
            var speed = board.AddComponent<AnimationSpeed>();
            speed.animationTarget = anim;
            // Boards count from 1 and the array from 0, so TargetSpeeds needs an entry for every
            // board.
            speed.speed = TargetSpeeds[i - 1];
            kit.Plan.Objects[board.Name] = board;
            kit.Point($"Skjutplatta{i}", board.Transform.LocalPosition);
            kit.Lamp($"TargetLamp{i}", g, new Vector3(East - 0.3f, Attic + 2.1f, z), 1.5f, 0.2f, hanging: false);
        }
        var button = kit.Solid("SpawnAmmoButton", g, new Vector3(1.2f, Attic + 1.1f, 4.5f), new Vector3(0.2f, 0.2f, 0.1f), p.RedFabric, "newammo");
        button.Layer = GameLayers.Usable;
        kit.Plan.Objects["SpawnAmmoButton"] = button;
        kit.Point("AmmoSpawnPoint", new Vector3(1.2f, Attic + 0.9f, 4.2f));
        kit.Point("TargetLine", new Vector3(3f, Attic, 0f));
    }

    /// <summary>The cage with its barred door and the prison cell.</summary>
    private static void Cells(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        // Bars make only two sides of the cage. The west gable and the knee wall at 5.8 close the
        // others.
        Bars(kit, g, "CageBars", true, 1.5f, -7.7f, -4.6f);
        Bars(kit, g, "CageBars", false, -4.6f, 1.5f, 5.7f, gapAt: 3.6f);
        // Hung at z 3.1 and 1 wide, the door fills the gap from 3.1 to 4.1 that gapAt 3.6 leaves
        // in the bars.
        Doors.Grille(kit, g, "BurDoorVind", new Vector3(-4.6f, Attic, 3.1f), -90f, 1f, 2.1f, 100f, Tags.Untagged, false,
            ("BurDoorOpen", true, 1.5f));
        kit.Point("BurDoorVind", new Vector3(-4f, Attic, 3.6f));
        kit.Point("Cage", new Vector3(-6.2f, Attic, 3.6f));

        Bars(kit, g, "PrisonBars", true, -1.5f, -7.7f, -4.6f);
        Bars(kit, g, "PrisonBars", false, -4.6f, -5.7f, -1.5f, gapAt: -3.6f);
        // the cell door stands open until something shuts the player in
        Doors.Grille(kit, g, "PrisonDoor", new Vector3(-4.6f, Attic, -4.1f), -90f, 1f, 2.1f, -100f, Tags.Untagged, true,
            ("prisondoorOpen", true, 1f), ("prisondoorClose", false, 1f));
        // Spans x -7.6 to -4.8, ending 0.2 inside the bars at -4.6, so the doorway itself lies
        // outside the volume.
        kit.Volume("PrisonCellVolume", g, new Vector3(-6.2f, Attic + 1f, -3.6f), new Vector3(2.8f, 2f, 3.6f));
        kit.Point("PrisonCell", new Vector3(-6.2f, Attic, -3.6f));
        kit.Point("PrisonDoor", new Vector3(-4f, Attic, -3.6f));
        Furniture.Bed(kit, g, "PrisonCot", new Vector3(-7f, Attic, -3.6f), 0f, 0.7f);

    }

    /// <summary>
    /// Sets a row of thin bars along x or z, with at as the fixed coordinate. Spacing is stretched
    /// to put a bar on both ends: 3.1 / 0.14 cuts to 22 steps, so 23 bars stand about 0.141 apart.
    /// A run must be at least 0.14 long, or n is 0 and the division gives no valid position.
    /// </summary>
    private static void Bars(HouseContext kit, GameObject g, string name, bool alongX, float at, float from, float to, float? gapAt = null)
    {
        var p = kit.Paint;
        var len = to - from;
        var n = (int)(len / 0.14f);
        for (var i = 0; i <= n; i++)
        {
            var t = from + len * i / n;
            // Bars are left out a little wider than the 0.5 used for the slabs, which keeps their
            // thickness clear of the door.
            if (gapAt.HasValue && MathF.Abs(t - gapAt.Value) < 0.55f)
                continue;
            var pos = alongX ? new Vector3(t, Attic + 1.1f, at) : new Vector3(at, Attic + 1.1f, t);
            kit.Box("Bar", g, pos, new Vector3(0.03f, 2.2f, 0.03f), p.RustyMetal);
        }
        // one blocking slab per run of bars, split round the door gap
        void Block(float a, float b)
        {
            var mid = (a + b) / 2f;
            var c = alongX ? new Vector3(mid, Attic + 1.1f, at) : new Vector3(at, Attic + 1.1f, mid);
            var size = alongX ? new Vector3(b - a, 2.2f, 0.05f) : new Vector3(0.05f, 2.2f, b - a);
            // The place goes into the collider's Center, in the same coordinates as the bars, and
            // the group is not moved here.
            var block = kit.Group(name, g);
            block.Tag = HouseTags.Walls;
            var col = block.AddComponent<BoxCollider>();
            col.Center = c;
            col.Size = size;
        }
        if (gapAt.HasValue)
        {
            Block(from, gapAt.Value - 0.5f);
            Block(gapAt.Value + 0.5f, to);
        }
        else
            Block(from, to);
    }
}
