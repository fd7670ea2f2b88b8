namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>
/// The test room's two old inner doors, the kind only the additional pursuer opens: a right-hinged one in the
/// doorway to the corridor and a left-hinged one in a partition halfway down the corridor. Each stands closed on its
/// tag, with a stop whose obstacle carves the walkable floor while the door stands open.
/// </summary>
public static class TestRoomOldDoors
{
    public const float LeafWidth = 1.38f;
    public const float LeafHeight = 2.05f;

    public static void Build(World world, Transform room)
    {
        var right = Leaf(world, room, "OldDoor", new Vector3(5.1f, 0f, 0.69f), DoorMotions.OldInner.ClosedTag,
            DoorMotions.OldInner.OpenClip, DoorMotions.OldInner.CloseClip, -1f);
        right.AddComponent<OpenCloseOldDoor>().doorStop = Stop(world, right);

        // the partition with its doorway, halfway down the corridor
        var plaster = new Material(new Color(0.78f, 0.76f, 0.72f), new Texture("plaster"));
        Wall(world, room, "PartitionA", new Vector3(8.5f, 1.5f, -1.15f), new Vector3(0.15f, 3.2f, 0.9f), plaster);
        Wall(world, room, "PartitionB", new Vector3(8.5f, 1.5f, 1.15f), new Vector3(0.15f, 3.2f, 0.9f), plaster);
        Wall(world, room, "PartitionLintel", new Vector3(8.5f, 2.6f, 0f), new Vector3(0.15f, 1f, 1.4f), plaster);
        var left = Leaf(world, room, "OldDoorLeft", new Vector3(8.5f, 0f, -0.69f), DoorMotions.OldInnerLeft.ClosedTag,
            DoorMotions.OldInnerLeft.OpenClip, DoorMotions.OldInnerLeft.CloseClip, 1f);
        left.AddComponent<OpenCloseLeftOldDoor>().doorStop = Stop(world, left);
    }

    /// <summary>A leaf hinged at <paramref name="hinge"/>, reaching along +Z (<paramref name="side"/> -1: along -Z).</summary>
    private static GameObject Leaf(World world, Transform room, string name, Vector3 hinge, string closedTag, string open, string close, float side)
    {
        var door = world.CreateObject(name, room).At(hinge);
        door.Tag = closedTag;
        var solid = door.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, LeafHeight / 2f, side * LeafWidth / 2f);
        solid.Size = new Vector3(0.05f, LeafHeight, LeafWidth);
        // doors are not baked into the walkable floor: the pursuer opens them on its way
        solid.NavIgnore = true;
        var board = world.CreateObject("Board", door.Transform);
        board.Transform.LocalPosition = solid.Center;
        board.Transform.LocalScale = solid.Size;
        var r = board.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        r.Material = new Material(new Color(0.42f, 0.3f, 0.2f), new Texture("wood"));
        var knob = world.CreateObject("Knob", door.Transform);
        knob.Transform.LocalPosition = new Vector3(0.05f, 1f, side * (LeafWidth - 0.1f));
        knob.Transform.LocalScale = new Vector3(0.06f, 0.06f, 0.06f);
        var k = knob.AddComponent<MeshRenderer>();
        k.Mesh = Mesh.Sphere;
        k.Material = new Material(new Color(0.6f, 0.5f, 0.3f)) { Metallic = 0.8f, Gloss = 0.7f };
        // the pursuer walks the corridor eastward, so the leaves swing away from it
        var swing = side * -95f;
        var clips = door.AddComponent<FiveDays.Engine.Animation.Animation>();
        clips.AddClip(new AnimationClip(open, DoorMotions.OldInner.OpenSeconds).Euler("", (0f, Vector3.Zero), (DoorMotions.OldInner.OpenSeconds, new Vector3(0f, swing, 0f))));
        clips.AddClip(new AnimationClip(close, DoorMotions.OldInner.OpenSeconds).Euler("", (0f, new Vector3(0f, swing, 0f)), (DoorMotions.OldInner.OpenSeconds, Vector3.Zero)));
        return door;
    }

    /// <summary>Where the open leaf stands, an obstacle that carves the floor while the door says so.</summary>
    private static GameObject Stop(World world, GameObject door)
    {
        var stop = world.CreateObject(door.Name + "Stop", door.Transform.Parent).At(door.Transform.Position + new Vector3(0.5f, 0f, 0f));
        var obstacle = stop.AddComponent<NavMeshObstacle>();
        obstacle.Center = new Vector3(0f, LeafHeight / 2f, 0f);
        obstacle.Size = new Vector3(LeafWidth, LeafHeight, 0.1f);
        stop.AddComponent<enableDisableCarve>();
        return stop;
    }

    private static void Wall(World world, Transform room, string name, Vector3 at, Vector3 size, Material material)
    {
        var wall = world.CreateObject(name, room).At(at);
        wall.Transform.LocalScale = size;
        var r = wall.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        r.Static = true;
        r.Material = material;
    }
}
