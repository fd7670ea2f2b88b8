namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's light maps, laid out once everything is built: the placed copies of furniture that carry a
/// <see cref="PrefabLightmapData"/> (chairs, tables, shelves, beds) keep their renderers' places with them, and every
/// other static surface of the house takes its place in the scene's own list. Copies and house share the pages, so
/// a chair merges with the floor it stands on into the same draws. The texels are baked from the house's fixed lamps
/// when the host first draws the house (<see cref="LightBake"/>).
/// </summary>
public static class HouseLightmaps
{
    /// <summary>Metres per texel: a lamp's pool on the floor stays round and a wall's foot shows its shadow.</summary>
    public const float TexelSize = 0.2f;

    public const int PageSize = 1024;

    public static void LayOut(World world)
    {
        var packer = new LightmapPacker(TexelSize, PageSize, "HouseLightmap");
        var copyOf = new Dictionary<MeshRenderer, PrefabLightmapData>(ReferenceEqualityComparer.Instance);
        foreach (var copy in world.FindObjectsOfType<PrefabLightmapData>(includeInactive: true))
            foreach (var r in copy.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                copyOf.TryAdd(r, copy);
        // all charts at once, tallest first, so the pages fill without gaps
        foreach (var (r, page, scaleOffset) in packer.Place(world.FindObjectsOfType<MeshRenderer>(includeInactive: true)))
        {
            if (copyOf.TryGetValue(r, out var copy))
                copy.m_RendererInfo.Add(new LightmapRendererInfo { renderer = r, lightmapIndex = IndexIn(copy.m_Lightmaps, page), lightmapOffsetScale = scaleOffset });
            else
                (r.LightmapIndex, r.LightmapScaleOffset) = (IndexIn(world.Render.Lightmaps, page), scaleOffset);
        }
    }

    private static int IndexIn(List<Lightmap> maps, Lightmap page)
    {
        var index = maps.IndexOf(page);
        if (index >= 0)
            return index;
        maps.Add(page);
        return maps.Count - 1;
    }
}
