/*
 * Stores byte parts through AssetCache.SetBytes and checks when TryGetBytes gives them back for a
 * name, a content key and a type. Apart from the case where the folder cannot be written, the
 * bytes are read through a new instance, so a hit must come from disk and not from the writer's
 * memory. xUnit creates the class anew for each case, so each has its own folder, which Dispose
 * removes. The damage cases rewrite the stored file between the keep and the read.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

/// <summary>Bytes kept in a cache's folder come back in the next run only when they were made from the same content by the same code.</summary>
public sealed class AssetCacheTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Nothing in the class creates the folder, so the first SetBytes
    /// has to.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "five-days-assets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and the case with a file in the way leaves no
        // directory here.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The empty part in the middle would be lost by a reader that skips or merges zero-length
    /// parts.
    /// </summary>
    private static readonly byte[][] Pages = { new byte[] { 1, 2, 3 }, Array.Empty<byte>(), new byte[] { 9 } };

    /// <summary>
    /// Assert.Single makes this a check as well: one kept entry must be exactly one file.
    /// </summary>
    private static string FileIn(string folder) => Assert.Single(Directory.GetFiles(folder));

    [Fact]
    public void TheNextRunTakesBackWhatTheLastOneKept()
    {
        Assert.True(new AssetCache(folder).SetBytes("lightmaps/Room", 42, typeof(AssetCache), Pages));

        var next = new AssetCache(folder);
        Assert.True(next.TryGetBytes("lightmaps/Room", 42, typeof(AssetCache), out var parts));
        Assert.Equal(Pages, parts);
        // the name stays inside the folder whatever it holds
        Assert.Equal(folder, Path.GetDirectoryName(FileIn(folder)));
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("other content")]
    [InlineData("other code")]
    [InlineData("other name")]
    public void WhatWasMadeFromOtherContentOrByOtherCodeIsNotTaken(string change)
    {
        new AssetCache(folder).SetBytes("lightmaps/Room", 42, typeof(AssetCache), Pages);

        var next = new AssetCache(folder);
        // Each arm changes one argument and repeats the other two as stored, so a miss can only be
        // due to that argument.
        var found = change switch
        {
            "other content" => next.TryGetBytes("lightmaps/Room", 43, typeof(AssetCache), out _),
            "other code" => next.TryGetBytes("lightmaps/Room", 42, typeof(AssetCacheTests), out _),
            _ => next.TryGetBytes("lightmaps/Hall", 42, typeof(AssetCache), out _),
        };
        Assert.False(found);
        // and the same holds for what is kept in memory
        Assert.False(new AssetCache().TryGetBytes("lightmaps/Room", 42, typeof(AssetCache), out _));
    }

    public static TheoryData<string> Damage => new() { "cut short", "longer", "not a cache file", "empty", "a part too long" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsNotTakenAndIsReplacedByTheNextKeep(string damage)
    {
        new AssetCache(folder).SetBytes("lightmaps/Room", 42, typeof(AssetCache), Pages);
        var file = FileIn(folder);
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(file, bytes[..^1]);
                break;
            case "longer":
                // One spare byte at the end must be enough to refuse the file, even though the
                // parts before it are intact.
                File.WriteAllBytes(file, [.. bytes, 0]);
                break;
            case "not a cache file":
                File.WriteAllText(file, "{\"lightmaps\": true}");
                break;
            case "empty":
                File.WriteAllBytes(file, Array.Empty<byte>());
                break;
            // The offset adds up to 36. The file keeps its size, so a check of the total length
            // alone would not notice this damage.
            default:
                // the first part's length (after the header and the count) says more than the file holds
                BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, 4 + 4 + 8 + 16 + 4);
                File.WriteAllBytes(file, bytes);
                break;
        }

        Assert.False(new AssetCache(folder).TryGetBytes("lightmaps/Room", 42, typeof(AssetCache), out _));
        // The bad file is still in place here. Reading through yet another instance afterwards
        // shows that the file itself was replaced.
        new AssetCache(folder).SetBytes("lightmaps/Room", 42, typeof(AssetCache), Pages);
        Assert.True(new AssetCache(folder).TryGetBytes("lightmaps/Room", 42, typeof(AssetCache), out var parts));
        Assert.Equal(Pages, parts);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStillKeepsTheBytesForThisRun()
    {
        // a file where the folder should be: nothing can be written under it
        File.WriteAllText(folder, "in the way");
        try
        {
            var cache = new AssetCache(Path.Combine(folder, "cache"));
            // False reports that the bytes did not reach the disk. The read below must use the
            // same instance, since only its memory holds them.
            Assert.False(cache.SetBytes("lightmaps/Room", 42, typeof(AssetCache), Pages));
            Assert.True(cache.TryGetBytes("lightmaps/Room", 42, typeof(AssetCache), out var parts));
            Assert.Equal(Pages, parts);
        }
        finally
        {
            // The path is a file here, so the Directory.Exists check in Dispose would leave it
            // behind.
            File.Delete(folder);
        }
    }
}
