using System.Numerics;

namespace FiveDays.Engine.Navigation;

public struct NavMeshHit
{
    public Vector3 Position;
    public float Distance;

    /// <summary>For an edge: level, pointing from the edge into the walkable surface.</summary>
    public Vector3 Normal;
    public bool Hit;
}
