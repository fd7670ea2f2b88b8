namespace FiveDays.Engine.Navigation;

/// <summary>One place to stand: a height in a column of the grid.</summary>
internal struct NavNode
{
    public float Y;
    /// <summary>The baked box whose top this is.</summary>
    public int Box;
    public int Region;
    /// <summary>Buried under or crowded by a static collider.</summary>
    public bool Blocked;
    /// <summary>How many carving obstacles cover it.</summary>
    public int Carve;

    public readonly bool Walkable => !Blocked && Carve == 0;
}
