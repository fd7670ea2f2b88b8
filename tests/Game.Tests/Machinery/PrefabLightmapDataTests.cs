/*
 * Checks how stored light-map data on placed copies reaches the scene's list and the renderers,
 * first in a small world with hand-picked numbers and then in the whole house. Copy builds an
 * object with the component, its maps and its child renderers, and the tests read the indices back
 * once the world has started or the copy has been instantiated. The house is one shared class
 * fixture, so the tests that use it only read from it.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Scenes.House;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>
/// A placed copy's baked light: when the component is created its light maps go after those the scene has, and each
/// stored renderer takes its stored index plus the number there were before, and its stored scale and offset.
/// </summary>
public sealed class PrefabLightmapDataTests : IClassFixture<WholeHouse>
{
    private readonly World house;

    public PrefabLightmapDataTests(WholeHouse fixture) => house = fixture.World;

    private static Lightmap Map(string name) => new(name, 8, 8, 0.2f);

    /// <summary>
    /// The lists are filled after AddComponent, so call this while the scene is still being built,
    /// before the component has read them. Each Index counts within maps, not within the scene's
    /// list.
    /// </summary>
    private static (PrefabLightmapData Data, MeshRenderer[] Renderers) Copy(World w, string name, List<Lightmap> maps,
        params (int Index, Vector4 ScaleOffset)[] infos)
    {
        var root = w.CreateObject(name);
        var data = root.AddComponent<PrefabLightmapData>();
        data.m_Lightmaps.AddRange(maps);
        var renderers = new MeshRenderer[infos.Length];
        for (var i = 0; i < infos.Length; i++)
        {
            renderers[i] = w.CreateObject(name + "Part", root.Transform).AddComponent<MeshRenderer>();
            renderers[i].Static = true;
            data.m_RendererInfo.Add(new LightmapRendererInfo { renderer = renderers[i], lightmapIndex = infos[i].Index, lightmapOffsetScale = infos[i].ScaleOffset });
        }
        return (data, renderers);
    }

    [Fact]
    public void EachCopyAppendsItsLightMapsAndCountsItsRenderersIndicesFromThem()
    {
        var world = new World(seed: 1);
        Lightmap a = Map("A"), b = Map("B"), c = Map("C"), d = Map("D"), e = Map("E");
        MeshRenderer[] first = null!, second = null!;
        var so1 = new Vector4(0.5f, 0.25f, 0f, 0.5f);
        var so2 = new Vector4(0.25f, 0.25f, 0.75f, 0f);
        var so3 = new Vector4(1f, 0.5f, 0f, 0f);
        // The order of calls in this callback decides the result: the two scene maps go in first,
        // then the chair's one, then the table's two.
        world.Scenes.Register("Room", w =>
        {
            w.Render.Lightmaps.Add(a);
            w.Render.Lightmaps.Add(b);
            first = Copy(w, "Chair", new List<Lightmap> { c }, (0, so1)).Renderers;
            second = Copy(w, "Table", new List<Lightmap> { d, e }, (1, so2), (0, so3)).Renderers;
        });
        world.Start("Room");

        Assert.Equal(new[] { a, b, c, d, e }, world.Render.Lightmaps);
        // Stored index 0 plus the two scene maps a and b gives 2, which is where c landed.
        Assert.Equal(2, first[0].LightmapIndex);
        Assert.Equal(so1, first[0].LightmapScaleOffset);
        // 1 + the three there were before the table's
        Assert.Equal(4, second[0].LightmapIndex);
        Assert.Equal(so2, second[0].LightmapScaleOffset);
        Assert.Equal(3, second[1].LightmapIndex);
        Assert.Equal(so3, second[1].LightmapScaleOffset);
        // Reading back through the scene's list ties index and map together: the table stored 1,
        // meaning e in its own list, and 1 + 3 = 4 is e's place in the scene's.
        Assert.Same(e, world.Render.Lightmaps[second[0].LightmapIndex]);

        // a copy made during play does the same when it is made, after the five
        var template = new Template("Stool", root =>
        {
            // The data is filled inside the template's build callback, so it is complete when
            // Instantiate brings the copy to life; F goes in at 5, and stored index 0 becomes 5.
            var data = root.AddComponent<PrefabLightmapData>();
            data.m_Lightmaps.Add(Map("F"));
            var r = world.CreateObject("Seat", root.Transform).AddComponent<MeshRenderer>();
            data.m_RendererInfo.Add(new LightmapRendererInfo { renderer = r, lightmapIndex = 0, lightmapOffsetScale = so1 });
        });
        var stool = world.Instantiate(template);
        Assert.Equal(6, world.Render.Lightmaps.Count);
        Assert.Equal(5, stool.Transform.Find("Seat")!.GameObject.Required<MeshRenderer>().LightmapIndex);
    }

    [Fact]
    public void TheHousesPlacedFurnitureCarriesItsBakedLightAndEveryOtherStaticSurfaceHasItsOwnPlace()
    {
        var maps = house.Render.Lightmaps;
        // Inactive objects are included, so copies in switched-off parts of the house are checked
        // as well.
        var copies = house.FindObjectsOfType<PrefabLightmapData>(includeInactive: true);
        // the chairs, tables, shelves and beds placed about the house
        foreach (var (piece, least) in new[] { ("Chair", 9), ("DiningTable", 1), ("StoreShelf", 2), ("PlayerBed", 1), ("WineRack", 2) })
            Assert.True(copies.Count(c => c.GameObject.Name == piece) >= least, $"{piece}: {copies.Count(c => c.GameObject.Name == piece)}");
        // A set, so a renderer listed more than once would still count once in the total below.
        var inCopies = new HashSet<MeshRenderer>();
        foreach (var copy in copies)
        {
            Assert.NotEmpty(copy.m_RendererInfo);
            foreach (var info in copy.m_RendererInfo)
            {
                Assert.True(info.renderer.Transform.IsChildOf(copy.Transform));
                // its index counts in the copy's list, and after load it points at the same map in the scene's
                Assert.Same(copy.m_Lightmaps[info.lightmapIndex], maps[info.renderer.LightmapIndex]);
                Assert.Equal(info.lightmapOffsetScale, info.renderer.LightmapScaleOffset);
                inCopies.Add(info.renderer);
            }
        }
        var flat = house.FindObjectsOfType<MeshRenderer>(includeInactive: true).Where(LightmapPacker.Takes).ToList();
        Assert.True(flat.Count > 1000, $"{flat.Count} static boxes");
        // InRange includes both ends, hence Count - 1 as the highest index allowed.
        Assert.All(flat, r => Assert.InRange(r.LightmapIndex, 0, maps.Count - 1));
        Assert.True(inCopies.Count > 100, $"{inCopies.Count} renderers in copies");

        // no two charts on one page overlap
        var byPage = flat.GroupBy(r => maps[r.LightmapIndex]);
        foreach (var page in byPage)
        {
            // X and Y of the scale-offset are a chart's width and height, Z and W its lower
            // corner: (0.25, 0.25, 0.75, 0) covers 0.75 to 1 across and 0 to 0.25 up. Sorting by
            // left edge is what lets the inner loop stop early.
            var rects = page.Select(r => r.LightmapScaleOffset).Select(s => (X0: s.Z, Y0: s.W, X1: s.Z + s.X, Y1: s.W + s.Y)).OrderBy(q => q.X0).ToList();
            for (var i = 0; i < rects.Count; i++)
            {
                Assert.True(rects[i].X1 <= 1f + 1e-5f && rects[i].Y1 <= 1f + 1e-5f);
                // Once a chart starts at or beyond this one's right edge, the later ones do too,
                // so the loop ends there. The 1e-6 slack lets charts share an edge without
                // counting as an overlap.
                for (var j = i + 1; j < rects.Count && rects[j].X0 < rects[i].X1 - 1e-6f; j++)
                    Assert.False(rects[j].Y0 < rects[i].Y1 - 1e-6f && rects[i].Y0 < rects[j].Y1 - 1e-6f, $"two charts overlap on {page.Key.Name}");
            }
        }
    }

    [Fact]
    public void TheHousesFixedLampsAreBakedAndTheChristmasTreesLightsAreNot()
    {
        var lamps = house.FindObjectsOfType<Light>(includeInactive: true);
        foreach (var name in new[] { "LampHall", "LampLanding", "LampTrapRoom", "LampSewer", "PostLamp", "Moonlight" })
            Assert.All(lamps.Where(l => l.GameObject.Name == name), l => Assert.True(l.Baked, name));
        // Single also demands that there is exactly one object of this name with a light.
        Assert.False(lamps.Single(l => l.GameObject.Name == "TreeLights").Baked);
        // the flashes and the game-over sets come and go
        Assert.All(lamps.Where(l => l.GameObject.Name is "BlastLight" or "Fire" or "HeliSparks"), l => Assert.False(l.Baked));
    }
}
