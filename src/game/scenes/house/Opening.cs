namespace FiveDays.Game.Scenes.House;

/// <summary>A gap in a wall: its centre along the wall, its width, and its bottom and top above the wall's foot.</summary>
public readonly record struct Opening(float Center, float Width, float Bottom, float Top, bool Framed = true, bool Glazed = false)
{
    /// <summary>The frame of a 0.9 × 2.05 m door leaf, with a little play.</summary>
    public static Opening Door(float center, float width = 0.96f, float top = 2.1f) => new(center, width, 0f, top);

    public static Opening Window(float center, float width = 1.1f, float sill = 0.9f, float top = 2.05f) =>
        new(center, width, sill, top, true, true);

    /// <summary>An open passage without a leaf.</summary>
    public static Opening Arch(float center, float width, float top = 2.3f) => new(center, width, 0f, top, false);

    /// <summary>A low hole to crawl through.</summary>
    public static Opening Hole(float center, float width, float top) => new(center, width, 0f, top, false);
}
