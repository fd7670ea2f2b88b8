namespace FiveDays.Game.Machinery;

/// <summary>One renderer of a placed copy with the light-map place baked for it (see <see cref="PrefabLightmapData"/>).</summary>
public sealed class LightmapRendererInfo
{
    public MeshRenderer renderer = null!;

    /// <summary>Counts in the copy's own <see cref="PrefabLightmapData.m_Lightmaps"/>.</summary>
    public int lightmapIndex;

    /// <summary>Scale x, y and offset z, w of the renderer's chart in that light map.</summary>
    public Vector4 lightmapOffsetScale;
}
