using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// A box (in its object's space) that, while carving and switched on, takes the walkable surface under it
/// away (grown by the agents' radius), and gives it back when carving stops or the obstacle is switched off.
/// The change is applied at the next physics step, before the agents move.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Carving { get; set; }

    /// <summary>
    /// A carving obstacle that moves (a swinging door) keeps its old hole, or makes none yet, until it has stood
    /// still for <see cref="TimeToStationary"/> seconds, rather than rebuilding the surface every step of the move.
    /// </summary>
    public bool CarveOnlyStationary { get; set; } = true;
    public float TimeToStationary { get; set; } = 0.5f;

    internal int SeenStamp = -1;
    internal double StillSince;

    internal List<(NavTile Tile, int Node)>? CarvedCells;
    internal List<(NavTile Tile, int Node)>? SpareCells;
    internal (int Stamp, Vector3 Center, Vector3 Size, int Bake) CarvedAs;

    internal NavBox WorldBox
    {
        get
        {
            var m = Transform.LocalToWorld;
            return new NavBox(Vector3.Transform(Center, m), m, Size * 0.5f, false);
        }
    }

    public override void OnEnable() => World.Navigation.Register(this);
    public override void OnDisable() => World.Navigation.Unregister(this);
}
