/*
 * Merges a small static set, writes the result to a cache folder under a scene name and a key, and
 * reads it back as a later run would. Statics builds the renderers, Merge batches them, and Seen
 * turns batches into text for comparison. The key is computed from the static set and the baked
 * light, and the same list must go to both Key and TryRead, because kept batches name their
 * renderers by position in it.
 */
using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

/// <summary>A scene's merged static meshes come back from the cache folder for the same static set, whole and pointing only at that set.</summary>
public sealed class KeptMergeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and KeptFile can
    /// expect a single file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "five-days-merge-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that writes nothing may leave no folder, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Four static crates, two of boards and two plain, as a scene's builder would leave them.</summary>
    private static List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> Statics(float shift = 0f, string texture = "boards")
    {
        var world = new World(seed: 1);
        var statics = new List<(MeshRenderer, MaterialKey, Lightmap?)>();
        for (var i = 0; i < 4; i++)
        {
            var go = world.CreateObject("Crate" + i);
            go.Transform.Position = new Vector3(i * 1.5f + shift, 0f, 0f);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Cube;
            r.Static = true;
            // Two materials give two material keys, so the merge yields more than one batch.
            r.Material = i < 2 ? new Material(Color.White, new Texture(texture)) : new Material(new Color(0.4f, 0.3f, 0.2f));
            statics.Add((r, MaterialKey.Of(r.Material), null));
        }
        return statics;
    }

    /// <summary>
    /// The owner given to each piece is its index in the list, which is what ties a batch back to
    /// its renderers.
    /// </summary>
    private static List<StaticBatch<int>> Merge(List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> statics) =>
        StaticBatcher.Build(statics.Select((s, i) =>
            new StaticPiece<int>(i, s.Key, MeshFactory.Create(s.Renderer.Mesh, s.Renderer.Transform.LossyScale, s.Key.Tiled), s.Renderer.Transform.LocalToWorld)));

    /// <summary>
    /// Covers owners, bounds, texture name and all the geometry in list order, so equal text also
    /// means the batches and their vertices come in the same order.
    /// </summary>
    private static string Seen(List<StaticBatch<int>> batches) => string.Join("; ", batches.Select(b =>
        $"{string.Join(",", b.Owners)} {b.Min} {b.Max} {b.Key.TextureName} " + string.Join(" ", b.Mesh.Positions) + string.Join(" ", b.Mesh.Normals) +
        string.Join(" ", b.Mesh.UVs) + string.Join(",", b.Mesh.Indices)));

    private string KeptFile => Assert.Single(Directory.GetFiles(folder));

    [Fact]
    public void TheNextRunReadsTheMergeItsLastRunKept()
    {
        var statics = Statics();
        var key = KeptMerge.Key(statics, null, 0);
        var made = Merge(statics);
        // With a single batch, the round trip would not show that several are read back apart.
        Assert.True(made.Count > 1);
        KeptMerge.Write(new AssetCache(folder), "Room", key, made);

        // New objects with the same content stand for the next run, so the key must come from
        // values and not from object identity.
        var next = Statics();
        var read = KeptMerge.TryRead(new AssetCache(folder), "Room", KeptMerge.Key(next, null, 0), next);
        Assert.NotNull(read);
        Assert.Equal(Seen(made), Seen(read));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("another texture")]
    [InlineData("another scene")]
    [InlineData("cut short")]
    [InlineData("a crate fewer")]
    public void AnotherStaticSetOrAFileNotWholeIsNotTaken(string change)
    {
        var statics = Statics();
        var key = KeptMerge.Key(statics, null, 0);
        KeptMerge.Write(new AssetCache(folder), "Room", key, Merge(statics));
        var scene = change == "another scene" ? "Hall" : "Room";
        // Moving by 1 cm or changing the texture must change the key. The other cases leave the
        // set alone, apart from the crates, where one renderer is left while the kept owners run
        // up to 3.
        var next = change switch
        {
            "moved" => Statics(shift: 0.01f),
            "another texture" => Statics(texture: "brick"),
            "a crate fewer" => Statics().Take(1).ToList(),
            _ => Statics(),
        };
        var nextKey = KeptMerge.Key(next, null, 0);
        // Scene and key still match here, so only the missing last 5 bytes can cause the refusal.
        if (change == "cut short")
            File.WriteAllBytes(KeptFile, File.ReadAllBytes(KeptFile)[..^5]);
        if (change == "a crate fewer")
            // the same key over fewer renderers: the kept owners point past them
            nextKey = key;
        else if (change is not ("cut short" or "another scene"))
            Assert.NotEqual(key, nextKey);

        // A refusal is a null result, not an exception, even for a damaged file.
        Assert.Null(KeptMerge.TryRead(new AssetCache(folder), scene, nextKey, next));
    }

    [Fact]
    public void CornerLightOfAnUnknownBakeIsNeverKept()
    {
        var world = new World(seed: 1);
        world.Render.Lightmaps.Add(new Lightmap("Room-0", 4, 4, 0.5f));
        var probe = new LightProbe(world);
        // Key 0 means the merge is not to be kept. It arises when there is a probe with lightmaps
        // but the bake number is 0; without a probe, as in the tests above, a bake number of 0
        // still allows keeping.
        Assert.Equal(0UL, KeptMerge.Key(Statics(), probe, 0));
        Assert.NotEqual(0UL, KeptMerge.Key(Statics(), probe, 42));
        // The bake number is part of the key, so a new bake makes merges with the old corner light
        // unusable.
        Assert.NotEqual(KeptMerge.Key(Statics(), probe, 42), KeptMerge.Key(Statics(), probe, 43));
    }
}
