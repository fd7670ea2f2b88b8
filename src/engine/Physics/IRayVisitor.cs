namespace FiveDays.Engine.Physics;

/// <summary>Receives the colliders a ray may hit, nearest boxes first; returns the new distance limit.</summary>
internal interface IRayVisitor
{
    float Visit(Collider collider, float maxDistance);
}
