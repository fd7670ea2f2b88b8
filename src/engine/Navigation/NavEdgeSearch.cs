using System.Numerics;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// Finds the border of the walkable surface nearest to a point: the side of a walkable cell past which an agent
/// cannot step (a wall's clearance, a drop, a carved door, the end of the floor). It spreads from the cell under the
/// point over the cells an agent can walk between, nearest first, so a border on another storey or behind a wall
/// does not count. Its lists are kept, so asking every frame allocates nothing once they have grown.
/// </summary>
internal sealed class NavEdgeSearch
{
    /// <summary>A bound on the cells looked at, for a point in the middle of a wide open ground.</summary>
    public const int MaxCells = 1 << 18;

    private static readonly (int Dx, int Dz)[] sides = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    private readonly PriorityQueue<(NavTile Tile, int Node, int Cx, int Cz), float> open = new();
    private readonly HashSet<(NavTile Tile, int Node)> seen = new();

    /// <param name="start">The point on the surface the search begins from, nearest to the point asked about.</param>
    public bool Find(NavSurface s, Vector3 start, NavTile tile, int node, out Vector3 edge, out Vector3 normal, out float distance)
    {
        edge = default;
        normal = default;
        distance = float.PositiveInfinity;
        open.Clear();
        seen.Clear();
        var (cx0, cz0) = CellOfNode(tile, node);
        open.Enqueue((tile, node, cx0, cz0), 0f);
        seen.Add((tile, node));
        var cell = s.Cell;
        while (open.TryDequeue(out var at, out var near))
        {
            // a cell's sides are no nearer than the cell itself
            if (near >= distance || seen.Count > MaxCells)
                break;
            var y = at.Tile.Nodes[at.Node].Y;
            foreach (var (dx, dz) in sides)
            {
                var (nx, nz) = (at.Cx + dx, at.Cz + dz);
                var (nextTile, nextNode) = s.FindNode(nx, nz, y, s.Step);
                if (nextTile == null)
                {
                    // the shared side of the two cells, and its point nearest the start
                    float x0, x1, z0, z1;
                    if (dx != 0)
                    {
                        x0 = x1 = (dx > 0 ? at.Cx + 1 : at.Cx) * cell;
                        (z0, z1) = (at.Cz * cell, (at.Cz + 1) * cell);
                    }
                    else
                    {
                        z0 = z1 = (dz > 0 ? at.Cz + 1 : at.Cz) * cell;
                        (x0, x1) = (at.Cx * cell, (at.Cx + 1) * cell);
                    }
                    var qx = Math.Clamp(start.X, x0, x1);
                    var qz = Math.Clamp(start.Z, z0, z1);
                    var d = MathF.Sqrt((qx - start.X) * (qx - start.X) + (qz - start.Z) * (qz - start.Z));
                    if (d < distance)
                    {
                        distance = d;
                        edge = new Vector3(qx, s.HeightAt(at.Tile, at.Node, qx, qz), qz);
                        normal = new Vector3(-dx, 0f, -dz);
                    }
                }
                else if (seen.Add((nextTile, nextNode)))
                    open.Enqueue((nextTile, nextNode, nx, nz), SquareDistance(start, nx, nz, cell));
            }
        }
        return distance < float.PositiveInfinity;
    }

    private static float SquareDistance(Vector3 p, int cx, int cz, float cell)
    {
        var dx = MathF.Max(0f, MathF.Max(cx * cell - p.X, p.X - (cx + 1) * cell));
        var dz = MathF.Max(0f, MathF.Max(cz * cell - p.Z, p.Z - (cz + 1) * cell));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static (int Cx, int Cz) CellOfNode(NavTile tile, int node)
    {
        var col = 0;
        while (tile.First[col + 1] <= node)
            col++;
        return (tile.Tx * NavSurface.TileCells + col % NavSurface.TileCells, tile.Tz * NavSurface.TileCells + col / NavSurface.TileCells);
    }
}
