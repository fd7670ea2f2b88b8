namespace FiveDays.Engine.Navigation;

/// <summary>A square of grid columns; its nodes are stored column by column, lowest first.</summary>
internal sealed class NavTile
{
    private const int Columns = NavSurface.TileCells * NavSurface.TileCells;

    public NavTile(int tx, int tz)
    {
        Tx = tx;
        Tz = tz;
    }

    public int Tx { get; }
    public int Tz { get; }

    /// <summary>Nodes of column c are Nodes[First[c]] up to Nodes[First[c + 1]].</summary>
    public int[] First { get; } = new int[Columns + 1];
    public NavNode[] Nodes { get; private set; } = Array.Empty<NavNode>();
    public List<int> Regions { get; } = new();

    /// <summary>A copy whose cells can be carved without touching this one.</summary>
    public NavTile Clone()
    {
        var copy = new NavTile(Tx, Tz) { Nodes = (NavNode[])Nodes.Clone() };
        Array.Copy(First, copy.First, First.Length);
        copy.Regions.AddRange(Regions);
        return copy;
    }

    /// <summary>Takes nodes laid out as <see cref="First"/> says, as a kept surface read back has them.</summary>
    public void SetNodes(NavNode[] nodes) => Nodes = nodes;

    /// <summary>Stores the baked heights; tops closer than <paramref name="merge"/> are one surface (the higher kept).</summary>
    public void SetNodes(List<(int Col, float Y, int Box)> candidates, float merge)
    {
        // by column, counting (a tile has few columns and many candidates), then by height within each column
        var starts = new int[Columns + 1];
        foreach (var c in candidates)
            starts[c.Col + 1]++;
        for (var c = 0; c < Columns; c++)
            starts[c + 1] += starts[c];
        var sorted = new (int Col, float Y, int Box)[candidates.Count];
        var fill = (int[])starts.Clone();
        foreach (var c in candidates)
            sorted[fill[c.Col]++] = c;
        for (var c = 0; c < Columns; c++)
            for (var i = starts[c] + 1; i < starts[c + 1]; i++)
            {
                var item = sorted[i];
                var j = i - 1;
                for (; j >= starts[c] && sorted[j].Y > item.Y; j--)
                    sorted[j + 1] = sorted[j];
                sorted[j + 1] = item;
            }
        var nodes = new List<NavNode>(sorted.Length);
        var counts = new int[Columns];
        for (var i = 0; i < sorted.Length; i++)
        {
            var (col, y, box) = sorted[i];
            if (i + 1 < sorted.Length && sorted[i + 1].Col == col && sorted[i + 1].Y - y < merge)
                continue;
            nodes.Add(new NavNode { Y = y, Box = box, Region = -1 });
            counts[col]++;
        }
        for (var c = 0; c < Columns; c++)
            First[c + 1] = First[c] + counts[c];
        Nodes = nodes.ToArray();
    }
}
