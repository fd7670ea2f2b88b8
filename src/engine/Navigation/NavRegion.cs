using System.Numerics;

namespace FiveDays.Engine.Navigation;

/// <summary>A rectangle of walkable cells within one tile, any two neighbours a step apart at most, so a straight line inside it is walkable.</summary>
internal sealed class NavRegion
{
    public NavRegion(int id, NavTile tile, int x0, int z0, int x1, int z1, int[] cells)
    {
        Id = id;
        Tile = tile;
        X0 = x0;
        Z0 = z0;
        X1 = x1;
        Z1 = z1;
        Cells = cells;
    }

    public int Id { get; }
    public NavTile Tile { get; }
    public int X0 { get; }
    public int Z0 { get; }
    public int X1 { get; }
    public int Z1 { get; }
    public int Width => X1 - X0 + 1;
    public int Depth => Z1 - Z0 + 1;
    public int[] Cells { get; }
    public Vector3 Center { get; set; }
    public bool Alive { get; set; } = true;
    public List<NavPortal> Portals { get; } = new();

    /// <summary>The same region on a copied tile; the cells never change once grown, so they are shared.</summary>
    public NavRegion CloneOn(NavTile tile)
    {
        var copy = new NavRegion(Id, tile, X0, Z0, X1, Z1, Cells) { Center = Center, Alive = Alive };
        copy.Portals.AddRange(Portals);
        return copy;
    }

    /// <summary>Node index (in the tile) of a cell of this region, by global cell.</summary>
    public int NodeAt(int cx, int cz) => Cells[(cz - Z0) * Width + (cx - X0)];

    public bool Contains(int cx, int cz) => cx >= X0 && cx <= X1 && cz >= Z0 && cz <= Z1;

    // search scratch, valid while SearchStamp matches the search
    public int SearchStamp;
    public float G;
    public int Parent;
    public int ParentPortal;
    public Vector3 Entry;
    public bool Closed;
}
