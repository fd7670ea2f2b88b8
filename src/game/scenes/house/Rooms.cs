namespace FiveDays.Game.Scenes.House;

/// <summary>Walls with door and window openings, and the finishing of a room (floor, ceiling, skirting).</summary>
public static class Rooms
{
    public const float Interior = 0.16f;
    public const float Exterior = 0.3f;

    /// <summary>A wall running along X at <paramref name="z"/>, from x0 to x1.</summary>
    public static void WallX(HouseContext kit, GameObject parent, string name, float z, float x0, float x1, float y0, float height,
        Material material, float thickness = Interior, params Opening[] openings) =>
        Wall(kit, parent, name, true, z, x0, x1, y0, height, material, thickness, true, openings);

    /// <summary>A wall running along Z at <paramref name="x"/>, from z0 to z1.</summary>
    public static void WallZ(HouseContext kit, GameObject parent, string name, float x, float z0, float z1, float y0, float height,
        Material material, float thickness = Interior, params Opening[] openings) =>
        Wall(kit, parent, name, false, x, z0, z1, y0, height, material, thickness, true, openings);

    /// <summary>
    /// An outer wall: the inner face papered, a drawn cladding outside. <paramref name="outward"/> is the side the
    /// street is on (+1 or -1 along the wall's normal).
    /// </summary>
    public static void OuterX(HouseContext kit, GameObject parent, string name, float z, float x0, float x1, float y0, float height,
        Material inside, Material outside, int outward, params Opening[] openings)
    {
        Wall(kit, parent, name, true, z, x0, x1, y0, height, inside, Exterior, true, openings);
        Wall(kit, parent, name + "Outside", true, z + outward * (Exterior / 2f + 0.01f), x0 - 0.16f, x1 + 0.16f, y0, height,
            outside, 0.02f, false, openings);
    }

    public static void OuterZ(HouseContext kit, GameObject parent, string name, float x, float z0, float z1, float y0, float height,
        Material inside, Material outside, int outward, params Opening[] openings)
    {
        Wall(kit, parent, name, false, x, z0, z1, y0, height, inside, Exterior, true, openings);
        Wall(kit, parent, name + "Outside", false, x + outward * (Exterior / 2f + 0.01f), z0 - 0.16f, z1 + 0.16f, y0, height,
            outside, 0.02f, false, openings);
    }

    private static void Wall(HouseContext kit, GameObject parent, string name, bool alongX, float at, float from, float to, float y0,
        float height, Material material, float thickness, bool solid, Opening[] openings)
    {
        var cursor = from;
        foreach (var o in openings.OrderBy(o => o.Center))
        {
            var a = o.Center - o.Width / 2f;
            var b = o.Center + o.Width / 2f;
            Piece(kit, parent, name, alongX, at, cursor, a, y0, y0 + height, material, thickness, solid);
            Piece(kit, parent, name, alongX, at, a, b, y0, y0 + o.Bottom, material, thickness, solid);
            Piece(kit, parent, name, alongX, at, a, b, y0 + o.Top, y0 + height, material, thickness, solid);
            if (solid && o.Framed)
                Frame(kit, parent, alongX, at, a, b, y0 + o.Bottom, y0 + o.Top, thickness, o.Glazed);
            cursor = b;
        }
        Piece(kit, parent, name, alongX, at, cursor, to, y0, y0 + height, material, thickness, solid);
    }

    private static void Piece(HouseContext kit, GameObject parent, string name, bool alongX, float at, float a, float b, float y0,
        float y1, Material material, float thickness, bool solid)
    {
        if (b - a < 0.01f || y1 - y0 < 0.01f)
            return;
        var c = (a + b) / 2f;
        var center = alongX ? new Vector3(c, (y0 + y1) / 2f, at) : new Vector3(at, (y0 + y1) / 2f, c);
        var size = alongX ? new Vector3(b - a, y1 - y0, thickness) : new Vector3(thickness, y1 - y0, b - a);
        if (solid)
            kit.Solid(name, parent, center, size, material, HouseTags.Walls);
        else
            kit.Box(name, parent, center, size, material);
    }

    /// <summary>Dark trim round an opening, and glass with a cross bar in a window.</summary>
    private static void Frame(HouseContext kit, GameObject parent, bool alongX, float at, float a, float b, float y0, float y1,
        float thickness, bool glazed)
    {
        const float w = 0.07f;
        // the trim reaches a little into the opening: had its inner face lain in the plane of the wall's cut end, the
        // two would fight for the same pixels, a flicker of dashes down every jamb that a grazing look makes streaks of
        const float inset = 0.01f;
        var depth = thickness + 0.04f;
        var trim = kit.Paint.DarkWood;
        Trim(kit, parent, alongX, at, a - (w - inset) / 2f, w + inset, y0, y1 + w, depth, trim);
        Trim(kit, parent, alongX, at, b + (w - inset) / 2f, w + inset, y0, y1 + w, depth, trim);
        Trim(kit, parent, alongX, at, (a + b) / 2f, b - a, y1 - inset, y1 + w, depth, trim);
        if (!glazed)
            return;
        Trim(kit, parent, alongX, at, (a + b) / 2f, b - a, y0 - 0.04f, y0 + 0.03f, depth + 0.08f, trim);
        Trim(kit, parent, alongX, at, (a + b) / 2f, b - a, y0, y1, 0.02f, kit.Paint.Glass);
        Trim(kit, parent, alongX, at, (a + b) / 2f, 0.04f, y0, y1, 0.05f, trim);
        Trim(kit, parent, alongX, at, (a + b) / 2f, b - a, (y0 + y1) / 2f - 0.02f, (y0 + y1) / 2f + 0.02f, 0.05f, trim);
    }

    private static void Trim(HouseContext kit, GameObject parent, bool alongX, float at, float c, float length, float y0, float y1,
        float depth, Material material)
    {
        var center = alongX ? new Vector3(c, (y0 + y1) / 2f, at) : new Vector3(at, (y0 + y1) / 2f, c);
        var size = alongX ? new Vector3(length, y1 - y0, depth) : new Vector3(depth, y1 - y0, length);
        kit.Box("Trim", parent, center, size, material);
    }

    /// <summary>Floor slab, ceiling face and skirting of a rectangular room.</summary>
    public static GameObject Room(HouseContext kit, GameObject parent, string floorName, float x0, float x1, float z0, float z1,
        float floorY, float ceilingY, string surface, Material floor, Material ceiling)
    {
        var f = kit.Floor(floorName, parent, x0, x1, z0, z1, floorY, surface, floor);
        if (ceiling != null)
            kit.Ceiling("Ceiling", parent, x0, x1, z0, z1, ceilingY, ceiling);
        return f;
    }
}
