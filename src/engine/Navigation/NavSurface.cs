using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// The baked walkable surface: square cells on a world grid, grouped in tiles, each column holding the heights
/// at which an agent can stand there (one per storey). Walkable cells of a tile are merged into rectangular
/// regions; regions meet at portals, and paths are searched over regions, so a search touches hundreds of
/// regions rather than hundred-thousands of cells. Carving switches cells off and rebuilds only their tiles.
/// </summary>
internal sealed class NavSurface
{
    public const int TileCells = 16;
    private const float SameSurface = 0.03f;

    private readonly Dictionary<long, NavTile> tiles = new();
    private readonly List<NavRegion> regions = new();
    private readonly Stack<int> freeRegions = new();
    private readonly HashSet<NavTile> dirty = new();
    private readonly HashSet<NavTile> refreshTouched = new();
    private readonly int[] growRows = new int[TileCells * TileCells];
    private static readonly (int X, int Z)[] Sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    private List<NavBox> boxes = new();
    private NavTile? lastTile;
    private int[] components = Array.Empty<int>();
    private int componentsVersion = -1;
    private readonly Stack<int> labelStack = new();

    public NavSurface(float cellSize, float radius, float height, float step, float maxSlope)
    {
        Cell = cellSize;
        Radius = radius;
        Height = height;
        Step = step;
        MaxSlope = maxSlope;
    }

    public float Cell { get; }
    public float Radius { get; }
    public float Height { get; }
    public float Step { get; }
    public float MaxSlope { get; }
    public int Version { get; private set; }
    public List<NavRegion> Regions => regions;
    public int TileCount => tiles.Count;

    public int WalkableCellCount
    {
        get
        {
            var n = 0;
            foreach (var t in tiles.Values)
                foreach (var node in t.Nodes)
                    if (node.Walkable)
                        n++;
            return n;
        }
    }

    /// <summary>
    /// A copy as it stands, for a bake kept for the next load of the scene: carving the copy leaves this one as it
    /// was baked. Only a surface with no carving waiting is copied.
    /// </summary>
    public NavSurface Clone()
    {
        if (dirty.Count > 0)
            throw new InvalidOperationException("a surface with carving waiting cannot be copied");
        var copy = new NavSurface(Cell, Radius, Height, Step, MaxSlope) { Version = Version, boxes = boxes };
        foreach (var (key, tile) in tiles)
            copy.tiles[key] = tile.Clone();
        foreach (var r in regions)
            copy.regions.Add(r.CloneOn(copy.tiles[Key(r.Tile.Tx, r.Tile.Tz)]));
        foreach (var id in freeRegions.Reverse())
            copy.freeRegions.Push(id);
        return copy;
    }

    /// <summary>
    /// The surface as bytes, as <see cref="Clone"/> copies it, for the cache folder: <see cref="Read"/> makes the same
    /// surface of them. Only a surface with no carving waiting is written.
    /// </summary>
    public byte[] ToBytes()
    {
        if (dirty.Count > 0)
            throw new InvalidOperationException("a surface with carving waiting cannot be written");
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Version);
            w.Write(tiles.Count);
            foreach (var (_, tile) in tiles)
            {
                w.Write(tile.Tx);
                w.Write(tile.Tz);
                foreach (var f in tile.First)
                    w.Write(f);
                w.Write(tile.Nodes.Length);
                foreach (var n in tile.Nodes)
                {
                    w.Write(n.Y);
                    w.Write(n.Box);
                    w.Write(n.Region);
                    w.Write(n.Blocked);
                    w.Write(n.Carve);
                }
                w.Write(tile.Regions.Count);
                foreach (var id in tile.Regions)
                    w.Write(id);
            }
            w.Write(regions.Count);
            foreach (var r in regions)
            {
                w.Write(r.Tile.Tx);
                w.Write(r.Tile.Tz);
                w.Write(r.X0);
                w.Write(r.Z0);
                w.Write(r.X1);
                w.Write(r.Z1);
                w.Write(r.Cells.Length);
                foreach (var c in r.Cells)
                    w.Write(c);
                Write(w, r.Center);
                w.Write(r.Alive);
                w.Write(r.Portals.Count);
                foreach (var p in r.Portals)
                {
                    w.Write(p.To);
                    Write(w, p.A);
                    Write(w, p.B);
                    w.Write(p.Direction.X);
                    w.Write(p.Direction.Y);
                }
            }
            // bottom of the stack first, so pushing them in order gives the same stack
            var free = freeRegions.Reverse().ToArray();
            w.Write(free.Length);
            foreach (var id in free)
                w.Write(id);
        }
        return stream.ToArray();
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static Vector3 ReadVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>
    /// The surface <see cref="ToBytes"/> wrote, baked from <paramref name="all"/> with these settings; null when the
    /// bytes do not hold a whole surface whose cells, regions and portals point only at what it has.
    /// </summary>
    public static NavSurface? Read(byte[] bytes, List<NavBox> all, float cellSize, float radius, float height, float step, float maxSlope)
    {
        var surface = new NavSurface(cellSize, radius, height, step, maxSlope) { boxes = all };
        var total = 0;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes));
            surface.Version = r.ReadInt32();
            var tileCount = r.ReadInt32();
            if (tileCount < 0 || tileCount > bytes.Length)
                return null;
            for (var t = 0; t < tileCount; t++)
            {
                var tile = new NavTile(r.ReadInt32(), r.ReadInt32());
                for (var c = 0; c < tile.First.Length; c++)
                    tile.First[c] = r.ReadInt32();
                var count = r.ReadInt32();
                if (count < 0 || count > bytes.Length || tile.First[0] != 0 || tile.First[^1] != count)
                    return null;
                for (var c = 1; c < tile.First.Length; c++)
                    if (tile.First[c] < tile.First[c - 1])
                        return null;
                var nodes = new NavNode[count];
                for (var k = 0; k < count; k++)
                {
                    nodes[k] = new NavNode { Y = r.ReadSingle(), Box = r.ReadInt32(), Region = r.ReadInt32(), Blocked = r.ReadBoolean(), Carve = r.ReadInt32() };
                    if ((uint)nodes[k].Box >= (uint)all.Count)
                        return null;
                }
                tile.SetNodes(nodes);
                var regionCount = r.ReadInt32();
                if (regionCount < 0 || regionCount > bytes.Length)
                    return null;
                for (var i = 0; i < regionCount; i++)
                    tile.Regions.Add(r.ReadInt32());
                if (!surface.tiles.TryAdd(Key(tile.Tx, tile.Tz), tile))
                    return null;
            }
            total = r.ReadInt32();
            if (total < 0 || total > bytes.Length)
                return null;
            for (var id = 0; id < total; id++)
            {
                if (!surface.tiles.TryGetValue(Key(r.ReadInt32(), r.ReadInt32()), out var tile))
                    return null;
                var (x0, z0, x1, z1) = (r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
                var cellCount = r.ReadInt32();
                if (x1 < x0 || z1 < z0 || cellCount != (x1 - x0 + 1) * (z1 - z0 + 1))
                    return null;
                var cells = new int[cellCount];
                for (var c = 0; c < cellCount; c++)
                    if ((uint)(cells[c] = r.ReadInt32()) >= (uint)tile.Nodes.Length)
                        return null;
                var region = new NavRegion(id, tile, x0, z0, x1, z1, cells) { Center = ReadVector3(r), Alive = r.ReadBoolean() };
                var portals = r.ReadInt32();
                if (portals < 0 || portals > bytes.Length)
                    return null;
                for (var p = 0; p < portals; p++)
                    region.Portals.Add(new NavPortal(r.ReadInt32(), ReadVector3(r), ReadVector3(r), new Vector2(r.ReadSingle(), r.ReadSingle())));
                surface.regions.Add(region);
            }
            var free = r.ReadInt32();
            if (free < 0 || free > bytes.Length)
                return null;
            for (var i = 0; i < free; i++)
                surface.freeRegions.Push(r.ReadInt32());
            if (r.BaseStream.Position != bytes.Length)
                return null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
        // every link inside the surface points at something it has
        foreach (var tile in surface.tiles.Values)
        {
            foreach (var id in tile.Regions)
                if ((uint)id >= (uint)total || surface.regions[id].Tile != tile)
                    return null;
            foreach (var n in tile.Nodes)
                if (n.Region >= total)
                    return null;
        }
        foreach (var region in surface.regions)
            foreach (var p in region.Portals)
                if ((uint)p.To >= (uint)total)
                    return null;
        foreach (var id in surface.freeRegions)
            if ((uint)id >= (uint)total)
                return null;
        return surface;
    }

    /// <summary>True when a bake of these boxes with these settings would give this surface.</summary>
    public bool BakedFrom(List<NavBox> all, float cell, float radius, float height, float step, float maxSlope)
    {
        if (cell != Cell || radius != Radius || height != Height || step != Step || maxSlope != MaxSlope || all.Count != boxes.Count)
            return false;
        for (var i = 0; i < all.Count; i++)
            if (!all[i].SameAs(boxes[i]))
                return false;
        return true;
    }

    // ---- building ----
    // The bake and the carving refresh run rarely but loop over many cells; they are compiled optimised from the
    // first call, so a scene load or a door does not pay for the runtime's warm-up.

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build(List<NavBox> all)
    {
        boxes = all;
        lastTile = null;
        tiles.Clear();
        regions.Clear();
        freeRegions.Clear();
        dirty.Clear();
        var candidates = new Dictionary<NavTile, List<(int Col, float Y, int Box)>>();
        for (var i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (!b.Walkable || b.TopSlopeDegrees > MaxSlope)
                continue;
            var (fromX, fromZ) = CellOf(b.Min.X, b.Min.Z);
            var (toX, toZ) = CellOf(b.Max.X, b.Max.Z);
            NavTile? tile = null;
            List<(int Col, float Y, int Box)> list = null!; // set with the first cell's tile below
            for (var cz = fromZ; cz <= toZ; cz++)
                for (var cx = fromX; cx <= toX; cx++)
                {
                    var (x, z) = CellCenter(cx, cz);
                    if (!b.VerticalSpan(x, z, out _, out var top))
                        continue;
                    // cells come in runs within one tile: look its list up once a run
                    var at = TileFor(cx, cz, create: true)!;
                    if (at != tile)
                    {
                        tile = at;
                        if (!candidates.TryGetValue(tile, out var found))
                            candidates[tile] = found = new();
                        list = found;
                    }
                    list.Add((Column(cx, cz), top, i));
                }
        }
        // Two tops less than a step apart in one column are one place to stand, the higher: the lower is covered by
        // the higher box or lies on its very edge (a cell centre on the seam of two treads). Kept as two, the lower
        // made a strip of its own inside the flight's region, with ways out of it and none back in, and an agent that
        // stopped on it took every goal for out of reach.
        foreach (var (tile, list) in candidates)
            tile.SetNodes(list, Step);
        for (var i = 0; i < all.Count; i++)
            Obstruct(all[i], i);
        foreach (var tile in tiles.Values)
            BuildRegions(tile);
        foreach (var r in regions)
            if (r.Alive)
                BuildPortals(r);
        Version++;
    }

    /// <summary>Takes away cells that this box buries (its solid covers them) or crowds (it stands within the radius at head height).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Obstruct(NavBox b, int index)
    {
        var r = Radius;
        var (fromX, fromZ) = CellOf(b.Min.X - r, b.Min.Z - r);
        var (toX, toZ) = CellOf(b.Max.X + r, b.Max.Z + r);
        for (var cz = fromZ; cz <= toZ; cz++)
            for (var cx = fromX; cx <= toX; cx++)
            {
                var tile = TileFor(cx, cz, create: false);
                if (tile == null)
                    continue;
                var col = Column(cx, cz);
                var (x, z) = CellCenter(cx, cz);
                var first = tile.First[col];
                var end = tile.First[col + 1];
                if (first == end)
                    continue;
                var d = b.FootprintDistance(x, z);
                if (d >= r)
                    continue;
                for (var k = first; k < end; k++)
                {
                    ref var node = ref tile.Nodes[k];
                    if (node.Blocked || node.Box == index)
                        continue;
                    if (b.Upright)
                    {
                        // a box buries the cells well inside it; one beside it (the next stair step) leaves them
                        if (b.FootprintDepth(x, z) > 1e-3f && b.Min.Y <= node.Y + SameSurface && b.Max.Y > node.Y + SameSurface)
                            node.Blocked = true;
                        else if (b.Max.Y > node.Y + Step && b.Min.Y < node.Y + Height)
                            node.Blocked = true;
                    }
                    else if (TiltedObstructs(b, x, z, node.Y))
                        node.Blocked = true;
                }
            }
    }

    // tilted boxes (planks, ramps used as props): probe vertical lines around the cell
    private bool TiltedObstructs(NavBox b, float x, float z, float y)
    {
        if (b.VerticalSpan(x, z, out var bottom, out var top) && bottom <= y + SameSurface && top > y + SameSurface)
            return true;
        for (var ring = 0; ring <= 2; ring++)
        {
            var reach = ring * 0.5f * Radius;
            var count = ring == 0 ? 1 : 8;
            for (var k = 0; k < count; k++)
            {
                var a = k * MathF.Tau / count;
                if (b.VerticalSpan(x + MathF.Cos(a) * reach, z + MathF.Sin(a) * reach, out bottom, out top) &&
                    top > y + Step && bottom < y + Height)
                    return true;
            }
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BuildRegions(NavTile tile)
    {
        var nodes = tile.Nodes;
        for (var k = 0; k < nodes.Length; k++)
            nodes[k].Region = -1;
        for (var lz = 0; lz < TileCells; lz++)
            for (var lx = 0; lx < TileCells; lx++)
            {
                var col = lz * TileCells + lx;
                for (var k = tile.First[col]; k < tile.First[col + 1]; k++)
                {
                    if (!nodes[k].Walkable || nodes[k].Region >= 0)
                        continue;
                    Grow(tile, lx, lz, k);
                }
            }
    }

    private void Grow(NavTile tile, int lx, int lz, int seed)
    {
        // the rows grown so far, one after the other in a buffer kept for every growth: a door that opens or shuts
        // rebuilds its tiles, and only what the new regions keep is allocated
        var rows = growRows;
        var nodes = tile.Nodes;
        rows[0] = seed;
        var x1 = lx;
        while (x1 + 1 < TileCells)
        {
            var next = Pick(tile, (x1 + 1) + lz * TileCells, nodes[rows[x1 - lx]].Y);
            if (next < 0)
                break;
            x1++;
            rows[x1 - lx] = next;
        }
        var width = x1 - lx + 1;
        var depth = 1;
        for (var z = lz + 1; z < TileCells; z++)
        {
            var below = (depth - 1) * width;
            var row = depth * width;
            var ok = true;
            for (var i = 0; i < width && ok; i++)
            {
                var n = Pick(tile, (lx + i) + z * TileCells, nodes[rows[below + i]].Y);
                if (n < 0 || (i > 0 && MathF.Abs(nodes[n].Y - nodes[rows[row + i - 1]].Y) > Step))
                    ok = false;
                else
                    rows[row + i] = n;
            }
            if (!ok)
                break;
            depth++;
        }
        var id = NewRegionId();
        var gx = tile.Tx * TileCells + lx;
        var gz = tile.Tz * TileCells + lz;
        var cells = new int[width * depth];
        var sumY = 0f;
        for (var c = 0; c < cells.Length; c++)
        {
            var n = rows[c];
            nodes[n].Region = id;
            cells[c] = n;
            sumY += nodes[n].Y;
        }
        var region = new NavRegion(id, tile, gx, gz, gx + width - 1, gz + depth - 1, cells);
        var (cx0, cz0) = CellCenter(gx, gz);
        var (cx1, cz1) = CellCenter(region.X1, region.Z1);
        region.Center = new Vector3((cx0 + cx1) * 0.5f, sumY / cells.Length, (cz0 + cz1) * 0.5f);
        regions[id] = region;
        tile.Regions.Add(id);
    }

    private int NewRegionId()
    {
        if (freeRegions.Count > 0)
            return freeRegions.Pop();
        regions.Add(null!); // the caller puts the region in at once
        return regions.Count - 1;
    }

    /// <summary>The free walkable node of a column nearest in height to <paramref name="y"/>, within a step.</summary>
    private int Pick(NavTile tile, int col, float y)
    {
        var best = -1;
        var bestDy = Step;
        for (var k = tile.First[col]; k < tile.First[col + 1]; k++)
        {
            ref var n = ref tile.Nodes[k];
            if (!n.Walkable || n.Region >= 0)
                continue;
            var dy = MathF.Abs(n.Y - y);
            if (dy <= bestDy)
            {
                bestDy = dy;
                best = k;
            }
        }
        return best;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BuildPortals(NavRegion r)
    {
        r.Portals.Clear();
        // west and east sides run along z; south and north along x
        Side(r, -1, 0);
        Side(r, 1, 0);
        Side(r, 0, -1);
        Side(r, 0, 1);
    }

    private void Side(NavRegion r, int dx, int dz)
    {
        var alongX = dz != 0;
        var count = alongX ? r.Width : r.Depth;
        var runTo = -1;
        var runStart = 0;
        float runYa = 0f;
        for (var i = 0; i <= count; i++)
        {
            var to = -1;
            var y = 0f;
            if (i < count)
            {
                var (ox, oz) = alongX ? (r.X0 + i, dz < 0 ? r.Z0 : r.Z1) : (dx < 0 ? r.X0 : r.X1, r.Z0 + i);
                var own = r.NodeAt(ox, oz);
                var ownY = r.Tile.Nodes[own].Y;
                var (t, k) = FindNode(ox + dx, oz + dz, ownY, Step);
                if (t != null && t.Nodes[k].Region >= 0 && t.Nodes[k].Region != r.Id)
                {
                    to = t.Nodes[k].Region;
                    y = (ownY + t.Nodes[k].Y) * 0.5f;
                }
            }
            if (to == runTo && i < count)
                continue;
            if (runTo >= 0)
                AddPortal(r, runTo, dx, dz, runStart, i - 1, runYa, LastY(r, dx, dz, i - 1));
            runTo = to;
            runStart = i;
            runYa = y;
        }
    }

    private float LastY(NavRegion r, int dx, int dz, int i)
    {
        var alongX = dz != 0;
        var (ox, oz) = alongX ? (r.X0 + i, dz < 0 ? r.Z0 : r.Z1) : (dx < 0 ? r.X0 : r.X1, r.Z0 + i);
        var ownY = r.Tile.Nodes[r.NodeAt(ox, oz)].Y;
        var (t, k) = FindNode(ox + dx, oz + dz, ownY, Step);
        return t == null ? ownY : (ownY + t.Nodes[k].Y) * 0.5f;
    }

    private void AddPortal(NavRegion r, int to, int dx, int dz, int from, int last, float ya, float yb)
    {
        // endpoints at the centres of the end cells' shared edges, so corners keep the full clearance
        Vector3 a, b;
        if (dz != 0)
        {
            var z = dz < 0 ? r.Z0 * Cell : (r.Z1 + 1) * Cell;
            a = new Vector3((r.X0 + from + 0.5f) * Cell, ya, z);
            b = new Vector3((r.X0 + last + 0.5f) * Cell, yb, z);
        }
        else
        {
            var x = dx < 0 ? r.X0 * Cell : (r.X1 + 1) * Cell;
            a = new Vector3(x, ya, (r.Z0 + from + 0.5f) * Cell);
            b = new Vector3(x, yb, (r.Z0 + last + 0.5f) * Cell);
        }
        r.Portals.Add(new NavPortal(to, a, b, new Vector2(dx, dz)));
    }

    // ---- carving ----

    public void Carve(List<(NavTile Tile, int Node)> cells, int delta)
    {
        foreach (var (tile, k) in cells)
        {
            tile.Nodes[k].Carve += delta;
            dirty.Add(tile);
        }
    }

    /// <summary>
    /// The standing cells an obstacle box covers, grown by the radius; tall enough to matter for an agent; into
    /// <paramref name="result"/>, cleared first, which is returned.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<(NavTile Tile, int Node)> CellsUnder(NavBox b, List<(NavTile Tile, int Node)> result)
    {
        result.Clear();
        var (fromX, fromZ) = CellOf(b.Min.X - Radius, b.Min.Z - Radius);
        var (toX, toZ) = CellOf(b.Max.X + Radius, b.Max.Z + Radius);
        for (var cz = fromZ; cz <= toZ; cz++)
            for (var cx = fromX; cx <= toX; cx++)
            {
                var tile = TileFor(cx, cz, create: false);
                if (tile == null)
                    continue;
                var col = Column(cx, cz);
                var (x, z) = CellCenter(cx, cz);
                if (b.FootprintDistance(x, z) >= Radius)
                    continue;
                for (var k = tile.First[col]; k < tile.First[col + 1]; k++)
                {
                    var y = tile.Nodes[k].Y;
                    if (b.Max.Y > y - Step && b.Min.Y < y + Height)
                        result.Add((tile, k));
                }
            }
        return result;
    }

    /// <summary>Rebuilds the tiles whose cells changed; true when anything did.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Refresh()
    {
        if (dirty.Count == 0)
            return false;
        var touched = refreshTouched;
        touched.Clear();
        foreach (var tile in dirty)
        {
            foreach (var id in tile.Regions)
            {
                regions[id].Alive = false;
                freeRegions.Push(id);
            }
            tile.Regions.Clear();
            BuildRegions(tile);
            touched.Add(tile);
            foreach (var (ox, oz) in Sides)
                if (tiles.TryGetValue(Key(tile.Tx + ox, tile.Tz + oz), out var n))
                    touched.Add(n);
        }
        dirty.Clear();
        foreach (var tile in touched)
            foreach (var id in tile.Regions)
                BuildPortals(regions[id]);
        touched.Clear();
        Version++;
        return true;
    }

    // ---- look-ups ----

    public (int Cx, int Cz) CellOf(float x, float z) => ((int)MathF.Floor(x / Cell), (int)MathF.Floor(z / Cell));

    public (float X, float Z) CellCenter(int cx, int cz) => ((cx + 0.5f) * Cell, (cz + 0.5f) * Cell);

    /// <summary>The walkable node of a cell nearest in height to <paramref name="y"/>, within <paramref name="tolerance"/>.</summary>
    public (NavTile? Tile, int Node) FindNode(int cx, int cz, float y, float tolerance)
    {
        var tile = TileFor(cx, cz, create: false);
        if (tile == null)
            return (null, -1);
        var col = Column(cx, cz);
        var best = -1;
        var bestDy = tolerance;
        for (var k = tile.First[col]; k < tile.First[col + 1]; k++)
        {
            ref var n = ref tile.Nodes[k];
            if (!n.Walkable || n.Region < 0)
                continue;
            var dy = MathF.Abs(n.Y - y);
            if (dy <= bestDy)
            {
                bestDy = dy;
                best = k;
            }
        }
        return best < 0 ? (null, -1) : (tile, best);
    }

    /// <summary>
    /// The walkable node under a point; a point on a cell's edge (paths run along seams past one-cell portals)
    /// stands on either cell that meets there.
    /// </summary>
    public (NavTile? Tile, int Node) FindNodeAt(float x, float z, float y, float tolerance)
    {
        var (cx, cz) = CellOf(x, z);
        var found = FindNode(cx, cz, y, tolerance);
        if (found.Tile != null)
            return found;
        const float seam = 1e-3f;
        var fx = x / Cell - cx;
        var fz = z / Cell - cz;
        var dx = fx < seam ? -1 : fx > 1f - seam ? 1 : 0;
        var dz = fz < seam ? -1 : fz > 1f - seam ? 1 : 0;
        if (dx != 0 && (found = FindNode(cx + dx, cz, y, tolerance)).Tile != null)
            return found;
        if (dz != 0 && (found = FindNode(cx, cz + dz, y, tolerance)).Tile != null)
            return found;
        if (dx != 0 && dz != 0)
            found = FindNode(cx + dx, cz + dz, y, tolerance);
        return found;
    }

    /// <summary>The height of the surface at (x, z) on the box that gave this node (smooth on ramps).</summary>
    public float HeightAt(NavTile tile, int node, float x, float z)
    {
        ref var n = ref tile.Nodes[node];
        if (n.Box >= 0 && n.Box < boxes.Count && boxes[n.Box].VerticalSpan(x, z, out _, out var top) && MathF.Abs(top - n.Y) <= Step)
            return top;
        return n.Y;
    }

    /// <summary>
    /// The nearest standing point to <paramref name="p"/> within <paramref name="maxDistance"/>. With
    /// <paramref name="preferBelow"/> a point up to an agent's height above the floor counts as on it (a target
    /// given at eye or waist height), and floors above the point count extra.
    /// </summary>
    public bool Nearest(Vector3 p, float maxDistance, bool preferBelow, out Vector3 point, out int region) =>
        Nearest(p, maxDistance, preferBelow, out point, out region, out _, out _);

    /// <summary>As the other overload; with a <paramref name="component"/> of 0 or more only that connected part counts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Nearest(Vector3 p, float maxDistance, bool preferBelow, out Vector3 point, out int region, [MaybeNullWhen(false)] out NavTile onTile, out int onNode,
        int component = -1)
    {
        point = default;
        region = -1;
        onTile = null;
        onNode = -1;
        if (!(maxDistance >= 0f) || tiles.Count == 0)
            return false;
        var (pcx, pcz) = CellOf(p.X, p.Z);
        var reach = (int)MathF.Ceiling(MathF.Min(maxDistance, 200f) / Cell);
        var best = float.PositiveInfinity;
        for (var ring = 0; ring <= reach; ring++)
        {
            // cells of this ring lie at least (ring - 1) cells away
            var near = MathF.Max(0f, (ring - 1) * Cell);
            if (near * near > best)
                break;
            for (var dz = -ring; dz <= ring; dz++)
            {
                var step = (dz == -ring || dz == ring) ? 1 : 2 * ring;
                for (var dx = -ring; dx <= ring; dx += Math.Max(step, 1))
                {
                    var cx = pcx + dx;
                    var cz = pcz + dz;
                    var tile = TileFor(cx, cz, create: false);
                    if (tile == null)
                        continue;
                    var col = Column(cx, cz);
                    var x0 = cx * Cell;
                    var z0 = cz * Cell;
                    var qx = Math.Clamp(p.X, x0, x0 + Cell);
                    var qz = Math.Clamp(p.Z, z0, z0 + Cell);
                    for (var k = tile.First[col]; k < tile.First[col + 1]; k++)
                    {
                        ref var n = ref tile.Nodes[k];
                        if (!n.Walkable || n.Region < 0 || (component >= 0 && ComponentOf(n.Region) != component))
                            continue;
                        // keep the point inside the cell's own area so it is exactly on the surface
                        var y = HeightAt(tile, k, qx, qz);
                        var dyBelow = p.Y - y;
                        var vertical = preferBelow
                            ? (dyBelow >= 0f ? MathF.Max(0f, dyBelow - Height) : -dyBelow * 2f)
                            : MathF.Abs(dyBelow);
                        var d2 = (qx - p.X) * (qx - p.X) + (qz - p.Z) * (qz - p.Z) + vertical * vertical;
                        if (d2 < best && d2 <= maxDistance * maxDistance)
                        {
                            best = d2;
                            point = new Vector3(qx, y, qz);
                            region = n.Region;
                            onTile = tile;
                            onNode = k;
                        }
                    }
                }
            }
        }
        return region >= 0;
    }

    /// <summary>The point of a region nearest to <paramref name="p"/>, kept on its cells' centres' span, on the surface.</summary>
    public Vector3 ClosestPointIn(NavRegion r, Vector3 p)
    {
        var x = Math.Clamp(p.X, (r.X0 + 0.5f) * Cell, (r.X1 + 0.5f) * Cell);
        var z = Math.Clamp(p.Z, (r.Z0 + 0.5f) * Cell, (r.Z1 + 0.5f) * Cell);
        var (cx, cz) = CellOf(x, z);
        cx = Math.Clamp(cx, r.X0, r.X1);
        cz = Math.Clamp(cz, r.Z0, r.Z1);
        return new Vector3(x, HeightAt(r.Tile, r.NodeAt(cx, cz), x, z), z);
    }

    /// <summary>Which connected part of the surface a region belongs to (regions of one part reach each other).</summary>
    public int ComponentOf(int region)
    {
        if (componentsVersion != Version || components.Length < regions.Count)
            LabelComponents();
        return IsAlive(region) ? components[region] : -1;
    }

    /// <summary>The region of a connected part nearest to a point (for a goal out of reach).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int NearestRegionIn(int component, Vector3 p)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < regions.Count; i++)
        {
            if (!IsAlive(i) || ComponentOf(i) != component)
                continue;
            var d = RectDistance(regions[i], p);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public float RectDistance(NavRegion r, Vector3 p)
    {
        var dx = MathF.Max(0f, MathF.Max(r.X0 * Cell - p.X, p.X - (r.X1 + 1) * Cell));
        var dz = MathF.Max(0f, MathF.Max(r.Z0 * Cell - p.Z, p.Z - (r.Z1 + 1) * Cell));
        var dy = p.Y - r.Center.Y;
        return MathF.Sqrt(dx * dx + dz * dz + dy * dy);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LabelComponents()
    {
        if (components.Length < regions.Count)
            components = new int[regions.Count * 2];
        Array.Fill(components, -1);
        // labelled again after every carving (a door opened or shut): the walk's stack is kept
        var stack = labelStack;
        stack.Clear();
        var next = 0;
        for (var i = 0; i < regions.Count; i++)
        {
            if (!IsAlive(i) || components[i] >= 0)
                continue;
            components[i] = next;
            stack.Push(i);
            while (stack.Count > 0)
            {
                var r = regions[stack.Pop()];
                foreach (var portal in r.Portals)
                    if (IsAlive(portal.To) && components[portal.To] < 0)
                    {
                        components[portal.To] = next;
                        stack.Push(portal.To);
                    }
            }
            next++;
        }
        componentsVersion = Version;
    }

    public bool IsAlive(int region) => region >= 0 && region < regions.Count && regions[region] is { Alive: true };

    // ---- grid helpers ----

    private static int FloorDiv(int a, int b) => a >= 0 ? a / b : -((-a + b - 1) / b);
    private static long Key(int tx, int tz) => ((long)tx << 32) ^ (uint)tz;
    private static int Column(int cx, int cz) => (cz - FloorDiv(cz, TileCells) * TileCells) * TileCells + (cx - FloorDiv(cx, TileCells) * TileCells);

    private NavTile? TileFor(int cx, int cz, bool create)
    {
        var tx = FloorDiv(cx, TileCells);
        var tz = FloorDiv(cz, TileCells);
        // look-ups come in runs over neighbouring cells
        if (lastTile != null && lastTile.Tx == tx && lastTile.Tz == tz)
            return lastTile;
        var key = Key(tx, tz);
        if (tiles.TryGetValue(key, out var tile))
            return lastTile = tile;
        if (!create)
            return null;
        tile = new NavTile(tx, tz);
        tiles[key] = tile;
        return tile;
    }
}
