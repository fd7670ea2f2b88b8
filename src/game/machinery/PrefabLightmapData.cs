namespace FiveDays.Game.Machinery;

/// <summary>
/// The baked light a placed copy keeps with it. When the component is created, its light maps go after those the
/// scene already has, and each of its renderers takes the index stored for it plus the number of light maps there
/// were before, and its stored scale and offset.
/// </summary>
public sealed class PrefabLightmapData : Component
{
    public List<LightmapRendererInfo> m_RendererInfo = new();
    public List<Lightmap> m_Lightmaps = new();

    public override void Awake()
    {
        var maps = World.Render.Lightmaps;
        var before = maps.Count;
        maps.AddRange(m_Lightmaps);
        foreach (var info in m_RendererInfo)
        {
            info.renderer.LightmapIndex = info.lightmapIndex + before;
            info.renderer.LightmapScaleOffset = info.lightmapOffsetScale;
        }
    }
}
