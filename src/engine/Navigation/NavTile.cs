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

    /// <summary>Stores the baked heights; tops closer than <paramref name="merge"/> are one surface (the higher kept).</summary>
    public void SetNodes(List<(int Col, float Y, int Box)> candidates, float merge)
    {
        candidates.Sort((a, b) => a.Col != b.Col ? a.Col.CompareTo(b.Col) : a.Y.CompareTo(b.Y));
        var nodes = new List<NavNode>(candidates.Count);
        var counts = new int[Columns];
        for (var i = 0; i < candidates.Count; i++)
        {
            var (col, y, box) = candidates[i];
            if (i + 1 < candidates.Count && candidates[i + 1].Col == col && candidates[i + 1].Y - y < merge)
                continue;
            nodes.Add(new NavNode { Y = y, Box = box, Region = -1 });
            counts[col]++;
        }
        for (var c = 0; c < Columns; c++)
            First[c + 1] = First[c] + counts[c];
        Nodes = nodes.ToArray();
    }
}
