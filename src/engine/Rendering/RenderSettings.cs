namespace FiveDays.Engine.Rendering;

/// <summary>Per-scene look (fog, ambient) and the run's quality level; plain data the host applies.</summary>
public sealed class RenderSettings
{
    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = new(0.05f, 0.05f, 0.06f);
    public float FogStart { get; set; }
    public float FogEnd { get; set; } = 30f;
    public Color Ambient { get; set; } = new(0.12f, 0.11f, 0.1f);
    public Color Sky { get; set; } = new(0.02f, 0.02f, 0.03f);

    /// <summary>The scene's light maps; a renderer's <see cref="MeshRenderer.LightmapIndex"/> counts in this list.</summary>
    public List<Lightmap> Lightmaps { get; } = new();

    /// <summary>The scene's boxes that are closed but for their openings, for the host to skip what their faces hide.</summary>
    public List<Enclosure> Enclosures { get; } = new();

    /// <summary>0 low, 1 medium, 2 high; kept across scenes.</summary>
    public int QualityLevel { get; set; } = 1;

    internal void Reset()
    {
        FogEnabled = false;
        FogColor = new(0.05f, 0.05f, 0.06f);
        FogStart = 0f;
        FogEnd = 30f;
        Ambient = new(0.12f, 0.11f, 0.1f);
        Sky = new(0.02f, 0.02f, 0.03f);
        Lightmaps.Clear();
        Enclosures.Clear();
    }
}
