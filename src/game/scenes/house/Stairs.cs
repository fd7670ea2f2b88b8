namespace FiveDays.Game.Scenes.House;

/// <summary>Straight flights of steps and ladders.</summary>
public static class Stairs
{
    public const float Run = 0.28f;
    public const float MaxRise = 0.18f;

    /// <summary>Number of risers a flight of this height needs; the last riser steps onto the landing.</summary>
    public static int Risers(float height) => (int)MathF.Ceiling(height / MaxRise - 1e-4f);

    /// <summary>Horizontal length of a flight: one run per tread, the top riser meets the landing.</summary>
    public static float Length(float height) => (Risers(height) - 1) * Run;

    /// <summary>
    /// A flight between x0 and x1 that starts at <paramref name="zStart"/> on <paramref name="yBottom"/> and climbs
    /// along <paramref name="direction"/> (±1 in Z) to <paramref name="yTop"/>. All treads are colliders of one
    /// object, so a ground ray that lands on any step reads the flight's name. Rails go on the sides asked for.
    /// </summary>
    public static GameObject AlongZ(HouseContext kit, GameObject parent, string name, float x0, float x1, float zStart, int direction,
        float yBottom, float yTop, Material material, bool railLow = false, bool railHigh = false, float treadDepth = 0.3f,
        string surface = Tags.Golv)
    {
        var flight = kit.Group(name, parent);
        flight.Tag = surface;
        var n = Risers(yTop - yBottom);
        var rise = (yTop - yBottom) / n;
        var cx = (x0 + x1) / 2f;
        var width = x1 - x0;
        for (var i = 1; i < n; i++)
        {
            var top = yBottom + i * rise;
            var depth = MathF.Min(treadDepth, top - yBottom);
            var z = zStart + direction * (i - 0.5f) * Run;
            var center = new Vector3(cx, top - depth / 2f, z);
            var size = new Vector3(width, depth, Run);
            var c = flight.AddComponent<BoxCollider>();
            c.Center = center;
            c.Size = size;
            c.Walkable = true;
            kit.Box("Step", flight, center, size, material);
            kit.Box("Nosing", flight, new Vector3(cx, top - 0.015f, z + direction * (Run / 2f - 0.01f)), new Vector3(width + 0.02f, 0.03f, 0.04f),
                kit.Paint.DarkWood);
        }
        var length = (n - 1) * Run;
        var zEnd = zStart + direction * length;
        // stringers: a sloped board each side, drawn only
        var slope = MathF.Atan2(yTop - yBottom, length) * MathUtil.Rad2Deg;
        var mid = new Vector3(0f, (yBottom + yTop) / 2f - 0.12f, (zStart + zEnd) / 2f);
        var span = MathF.Sqrt(length * length + (yTop - yBottom) * (yTop - yBottom));
        foreach (var x in new[] { x0 - 0.03f, x1 + 0.03f })
            kit.Shape("Stringer", flight, Mesh.Cube, mid with { X = x }, new Vector3(0.05f, 0.3f, span), kit.Paint.DarkWood,
                new Vector3(-direction * slope, 0f, 0f));
        if (railLow)
            Rail(kit, flight, x0 - 0.04f, zStart, zEnd, yBottom, yTop, direction, slope, span);
        if (railHigh)
            Rail(kit, flight, x1 + 0.04f, zStart, zEnd, yBottom, yTop, direction, slope, span);
        return flight;
    }

    private static void Rail(HouseContext kit, GameObject parent, float x, float zStart, float zEnd, float yBottom, float yTop,
        int direction, float slope, float span)
    {
        var mid = new Vector3(x, (yBottom + yTop) / 2f + 0.9f, (zStart + zEnd) / 2f);
        kit.Shape("Handrail", parent, Mesh.Cube, mid, new Vector3(0.06f, 0.06f, span), kit.Paint.DarkWood,
            new Vector3(-direction * slope, 0f, 0f));
        var posts = (int)(MathF.Abs(zEnd - zStart) / 0.6f);
        for (var i = 0; i <= posts; i++)
        {
            var t = posts == 0 ? 0f : i / (float)posts;
            var z = zStart + (zEnd - zStart) * t;
            var y = yBottom + (yTop - yBottom) * t;
            kit.Box("Baluster", parent, new Vector3(x, y + 0.45f, z), new Vector3(0.04f, 0.9f, 0.04f), kit.Paint.DarkWood);
        }
        // one blocking slab along the rail keeps bodies on the flight
        var wall = kit.Group("RailBlock", parent);
        var c = wall.AddComponent<BoxCollider>();
        c.Center = new Vector3(x, (yBottom + yTop) / 2f + 0.5f, (zStart + zEnd) / 2f);
        c.Size = new Vector3(0.08f, yTop - yBottom + 1f, MathF.Abs(zEnd - zStart));
        wall.Tag = HouseTags.Walls;
    }

    /// <summary>A straight railing along X or Z at balcony and stairwell edges: drawn posts and one blocking slab.</summary>
    public static void Railing(HouseContext kit, GameObject parent, Vector3 from, Vector3 to, float height = 1.0f)
    {
        var d = to - from;
        var len = d.Length();
        var alongX = MathF.Abs(d.X) > MathF.Abs(d.Z);
        var mid = (from + to) / 2f;
        var size = alongX ? new Vector3(len, 0.06f, 0.06f) : new Vector3(0.06f, 0.06f, len);
        kit.Box("Handrail", parent, mid + new Vector3(0f, height, 0f), size, kit.Paint.DarkWood);
        var posts = Math.Max(1, (int)(len / 0.35f));
        for (var i = 0; i <= posts; i++)
            kit.Box("Baluster", parent, Vector3.Lerp(from, to, i / (float)posts) + new Vector3(0f, height / 2f, 0f),
                new Vector3(0.04f, height, 0.04f), kit.Paint.DarkWood);
        var block = kit.Group("RailBlock", parent);
        block.Tag = HouseTags.Walls;
        var c = block.AddComponent<BoxCollider>();
        c.Center = mid + new Vector3(0f, height / 2f + 0.3f, 0f);
        c.Size = alongX ? new Vector3(len, height + 0.6f, 0.08f) : new Vector3(0.08f, height + 0.6f, len);
    }

    /// <summary>How far above the floor a ladder serves its ray still sees it: a standing climber's eyes and a little.</summary>
    public const float LadderReach = 1.95f;

    /// <summary>
    /// A ladder standing against a wall: <paramref name="foot"/> is the middle of its foot, and a climber faces along
    /// its forward (turned by <paramref name="yaw"/>), which is also the way he steps off its top. It serves the floor
    /// <paramref name="climb"/> above its foot; its rails are drawn up to <paramref name="height"/>. Up to that floor it
    /// is solid; above it, "LadderTop" is what the ladder ray still sees while the eyes rise past the floor's edge, and
    /// the climber's body is made to pass through it when he steps off.
    /// </summary>
    public static GameObject Ladder(HouseContext kit, GameObject parent, string name, Vector3 foot, float climb, float height, float yaw)
    {
        var ladder = kit.Group(name, parent);
        ladder.Transform.LocalPosition = foot;
        ladder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ladder.Tag = HouseTags.Ladder;
        var solid = climb + 0.05f;
        var c = ladder.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, solid / 2f, -0.05f);
        c.Size = new Vector3(0.5f, solid, 0.08f);
        var top = kit.Group(name + "Top", ladder);
        top.Tag = HouseTags.Ladder;
        var t = top.AddComponent<BoxCollider>();
        t.Center = new Vector3(0f, solid + (LadderReach - 0.05f) / 2f, -0.05f);
        t.Size = new Vector3(0.5f, LadderReach - 0.05f, 0.08f);
        foreach (var x in new[] { -0.23f, 0.23f })
            kit.Shape("Rail", ladder, Mesh.Cube, new Vector3(x, height / 2f, -0.05f), new Vector3(0.05f, height, 0.06f), kit.Paint.RustyMetal);
        for (var y = 0.3f; y < height; y += 0.3f)
            kit.Shape("Rung", ladder, Mesh.Cube, new Vector3(0f, y, -0.05f), new Vector3(0.42f, 0.03f, 0.03f), kit.Paint.RustyMetal);
        kit.Plan.Objects[name] = ladder;
        kit.Plan.Objects[name + "Top"] = top;
        return ladder;
    }
}
