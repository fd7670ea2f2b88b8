using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Navigation;

/// <summary>A box that, while carving, switches off the walkable surface under it.</summary>
public sealed class NavMeshObstacle : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Carving { get; set; }
}
