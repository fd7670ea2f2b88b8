/*
 * Fills a World with a repeatable house of colliders, then hands out random points and directions
 * inside it for the figures to query. The constructor passes Build to World.Build; Build lays
 * floors, walls and stairs first and tops up with furniture until the wanted count is reached.
 * Layout and later points draw from the same Random, so the order of calls decides the values: one
 * extra draw shifts every draw after it.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Bench;

/// <summary>
/// A house-sized collider set: three storeys of 6 × 5 rooms with floors, walls with door gaps, stairs and
/// furniture, filled up to the asked number of colliders. Deterministic for a seed.
/// </summary>
internal sealed class HouseFixture
{
    public const int Storeys = 3;
    public const int RoomsX = 6;
    public const int RoomsZ = 5;
    public const float RoomWidth = 7f;
    public const float RoomDepth = 6f;
    public const float StoreyHeight = 3f;
    public const float WallThickness = 0.1f;

    private readonly Random random;

    public HouseFixture(World world, int colliders = 3000, int seed = 5)
    {
        // World and random are set before Build is handed over, because Build and its helpers read
        // both.
        World = world;
        random = new Random(seed);
        world.Build(() => Build(colliders));
    }

    public World World { get; }
    public int Colliders { get; private set; }

    /// <summary>A random point inside a random room, <paramref name="height"/> above its floor.</summary>
    public Vector3 PointInRoom(float height)
    {
        var storey = random.Next(Storeys);
        var rx = random.Next(RoomsX);
        var rz = random.Next(RoomsZ);
        // Keeps 0.5 m clear of the room's edges: rx = 2 gives x from 14.5 up to 20.5. Rooms extend
        // toward negative Z, hence the minus sign.
        return new Vector3(
            rx * RoomWidth + 0.5f + (float)random.NextDouble() * (RoomWidth - 1f),
            storey * StoreyHeight + height,
            -(rz * RoomDepth + 0.5f + (float)random.NextDouble() * (RoomDepth - 1f)));
    }

    public float Range(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);

    /// <summary>
    /// The horizontal part has length 1 and the small tilt is added on top, so the result is up to
    /// about 1.011 long and not normalized.
    /// </summary>
    public Vector3 FlatDirection()
    {
        var a = Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(a), Range(-0.15f, 0.15f), MathF.Sin(a));
    }

    /// <summary>
    /// The fixed structure comes to 536 colliders: 90 floors, 426 wall segments and 20 stairs. A
    /// smaller target therefore adds no furniture, and a table adds two colliders at once, so the
    /// count can end one above the target.
    /// </summary>
    private void Build(int target)
    {
        for (var s = 0; s < Storeys; s++)
        {
            var y = s * StoreyHeight;
            for (var rx = 0; rx < RoomsX; rx++)
                for (var rz = 0; rz < RoomsZ; rz++)
                {
                    // The slab is 0.2 thick and centred 0.1 below y, which puts its top exactly at
                    // storey height.
                    var c = new Vector3((rx + 0.5f) * RoomWidth, y - 0.1f, -(rz + 0.5f) * RoomDepth);
                    Box("Floor", c, new Vector3(RoomWidth, 0.2f, RoomDepth)).Walkable = true;
                }
            for (var line = 0; line <= RoomsZ; line++)
                for (var rx = 0; rx < RoomsX; rx++)
                    WallWithDoor(new Vector3(rx * RoomWidth, y, -line * RoomDepth), Vector3.UnitX, RoomWidth);
            for (var line = 0; line <= RoomsX; line++)
                for (var rz = 0; rz < RoomsZ; rz++)
                    WallWithDoor(new Vector3(line * RoomWidth, y, -rz * RoomDepth), -Vector3.UnitZ, RoomDepth);
            // The top storey gets no stairs. Step 9 is centred at y + 2.85 and 0.3 high, so its
            // top meets the next floor at y + 3.
            if (s + 1 < Storeys)
                for (var step = 0; step < 10; step++)
                    Box("Stair", new Vector3(1f + step * 0.3f, y + 0.15f + step * 0.3f, -1.5f), new Vector3(0.3f, 0.3f, 1.2f)).Walkable = true;
        }
        while (Colliders < target)
            Furniture(PointInRoom(0f));
    }

    private void WallWithDoor(Vector3 start, Vector3 along, float length)
    {
        // a 1 m door gap somewhere in the middle of the wall
        var door = Range(1f, length - 2f);
        // Both pieces stay at least 1 m long: with length 7 the door starts between 1 and 5, and
        // the second piece runs from at most 6 to 7.
        Segment(start, along, 0f, door);
        Segment(start, along, door + 1f, length);
    }

    private void Segment(Vector3 start, Vector3 along, float from, float to)
    {
        var mid = start + along * ((from + to) * 0.5f) + new Vector3(0f, StoreyHeight * 0.5f, 0f);
        var len = to - from;
        // A collider size must be positive even where the wall runs toward -Z, so the direction
        // only picks the long axis here.
        var size = MathF.Abs(along.X) > 0.5f ? new Vector3(len, StoreyHeight, WallThickness) : new Vector3(WallThickness, StoreyHeight, len);
        Box("Wall", mid, size);
    }

    /// <summary>
    /// Boxes and the bottle are centred at half their height to stand on the floor point. The last
    /// of the six equally likely cases adds a trigger volume, which counts toward the target like
    /// solid furniture.
    /// </summary>
    private void Furniture(Vector3 floor)
    {
        switch (random.Next(6))
        {
            case 0:
                // a table and something on it
                Box("Table", floor + new Vector3(0f, 0.4f, 0f), new Vector3(1.4f, 0.8f, 0.8f));
                Box("Book", floor + new Vector3(Range(-0.5f, 0.5f), 0.85f, Range(-0.3f, 0.3f)), new Vector3(0.2f, 0.05f, 0.3f));
                break;
            case 1:
                Box("Chair", floor + new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.9f, 0.45f), MathUtil.Euler(0f, Range(0f, 90f), 0f));
                break;
            case 2:
                Box("Shelf", floor + new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.4f), MathUtil.Euler(0f, Range(0f, 90f), 0f));
                break;
            case 3:
                Sphere("Lamp", floor + new Vector3(0f, Range(0.2f, 2.5f), 0f), Range(0.1f, 0.3f));
                break;
            case 4:
                Capsule("Bottle", floor + new Vector3(0f, 0.15f, 0f), 0.05f, 0.3f);
                break;
            default:
                var zone = Box("Zone", floor + new Vector3(0f, 1f, 0f), new Vector3(1.5f, 2f, 1.5f));
                zone.IsTrigger = true;
                break;
        }
    }

    /// <summary>
    /// Returns the collider so that callers can mark it walkable or a trigger. The count raised
    /// here and in the two helpers below is what ends the furniture loop in Build.
    /// </summary>
    private BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var go = World.CreateObject(name);
        go.Transform.Position = center;
        if (rotation.HasValue)
            go.Transform.Rotation = rotation.Value;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        Colliders++;
        return box;
    }

    private void Sphere(string name, Vector3 center, float radius)
    {
        var go = World.CreateObject(name);
        go.Transform.Position = center;
        go.AddComponent<SphereCollider>().Radius = radius;
        Colliders++;
    }

    private void Capsule(string name, Vector3 center, float radius, float height)
    {
        var go = World.CreateObject(name);
        go.Transform.Position = center;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        Colliders++;
    }
}
