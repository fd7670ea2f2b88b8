namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>
/// The development aids, where a developer looks at them with the debug lines on: the nearest walkable edge measured
/// by the back wall, a navigation path from the room's back corner across to the far wall, and a noise marker that
/// lives its 5 s when the room opens. All three lie in the view the room opens on.
/// </summary>
public static class TestRoomAids
{
    public const string Measure = "MeasureSpace";
    public const string PathStart = "PathTest";
    public const string PathTarget = "PathTarget";
    public const string Marker = "TempNavObjects";

    public static readonly Vector3 MeasureAt = new(0.6f, 0f, -3.3f);
    public static readonly Vector3 PathFrom = new(-4.2f, 0f, -3.2f);
    public static readonly Vector3 PathTo = new(3.9f, 0f, -2.4f);
    public static readonly Vector3 MarkerAt = new(-0.3f, 0f, -2.4f);

    public static void Build(World world, Transform room)
    {
        world.CreateObject(Measure, room).At(MeasureAt).AddComponent<MeasureSpace>();
        var target = world.CreateObject(PathTarget, room).At(PathTo);
        world.CreateObject(PathStart, room).At(PathFrom).AddComponent<CalculatePathTest>().target = target.Transform;
        world.Instantiate(MarkerTemplate(), MarkerAt, Quaternion.Identity, room);
    }

    /// <summary>A marker as the house's are, with a red disc to be seen by, on a template that limits its life to 5 s.</summary>
    public static Template MarkerTemplate() => new(Marker, root =>
    {
        root.Layer = Common.GameLayers.IgnoreRaycast;
        root.AddComponent<destroyTempNav>();
        var disc = root.World.CreateObject("Disc", root.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        disc.Transform.LocalScale = new Vector3(0.35f, 0.01f, 0.35f);
        var r = disc.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cylinder;
        r.Material = new Material(new Color(0.8f, 0.1f, 0.08f)) { Emission = new Color(0.3f, 0.02f, 0.01f) };
    });
}
