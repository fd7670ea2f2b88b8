namespace FiveDays.Game.Machinery;

/// <summary>
/// A development aid: while the debug lines are on, each frame it finds the walkable surface's nearest edge and draws
/// a red circle of 30 pieces around its object with that distance as radius, and a red ray up from the edge point.
/// </summary>
public sealed class MeasureSpace : Component
{
    public const int CircleSegments = 30;

    public override void Update()
    {
        var draw = World.DebugDraw;
        if (!draw.Enabled || !World.Navigation.FindClosestEdge(Transform.Position, out var edge))
            return;
        draw.DrawCircle(Transform.Position, edge.Distance, CircleSegments, Color.Red);
        draw.DrawRay(edge.Position, Vector3.UnitY, Color.Red);
    }
}
