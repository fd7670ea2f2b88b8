namespace FiveDays.Game.Machinery;

/// <summary>
/// A development aid: while the debug lines are on, it keeps a navigation path from its object to <see cref="target"/>
/// and draws it each frame, a marker on every corner. The path is worked out again only when either end moved or the
/// walkable surface changed, so it costs a frame nothing else.
/// </summary>
public sealed class CalculatePathTest : Component
{
    public const float MarkerSize = 0.3f;

    public static readonly Color PathColor = new(1f, 0.85f, 0.1f);
    public static readonly Color MarkerColor = new(0.2f, 0.9f, 1f);

    public Transform target = null!;

    private readonly List<Vector3> corners = new();
    private Vector3 from;
    private Vector3 to;
    private int surfaceVersion = -1;

    public override void Update()
    {
        var draw = World.DebugDraw;
        if (!draw.Enabled)
            return;
        var start = Transform.Position;
        var end = target.Position;
        var version = World.Navigation.Version;
        if (start != from || end != to || version != surfaceVersion)
        {
            (from, to, surfaceVersion) = (start, end, version);
            if (!World.Navigation.CalculatePath(start, end, corners))
                corners.Clear();
        }
        for (var i = 0; i < corners.Count; i++)
        {
            if (i > 0)
                draw.DrawLine(corners[i - 1], corners[i], PathColor);
            draw.DrawMarker(corners[i], MarkerSize, MarkerColor);
        }
    }
}
