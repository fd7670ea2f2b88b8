using System.Numerics;

namespace FiveDays.Engine.Navigation;

public struct NavMeshHit
{
    public Vector3 Position;
    public float Distance;
    public bool Hit;
}
