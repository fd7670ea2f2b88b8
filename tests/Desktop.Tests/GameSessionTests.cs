/*
 * Checks the decisions GameSession takes at launch: which scene opens, where the cache folder lies
 * and which settings store is used. The scene tests use a small world with two registered scenes
 * and follow the launch order, CheckScene first to settle or refuse the name, then OpenFirstScene
 * to start it.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;

namespace FiveDays.Desktop.Tests;

public class GameSessionTests
{
    /// <summary>
    /// Registers both scenes without starting either. The splash always has a camera, so a mesh
    /// renderer is the only difference between something to show and nothing.
    /// </summary>
    private static World WorldWith(bool splashShowsSomething)
    {
        var world = new World();
        world.Scenes.Register("Splash", w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.AddComponent<Camera>();
            if (splashShowsSomething)
                w.CreateObject("Logo").AddComponent<MeshRenderer>();
        });
        world.Scenes.Register("TestRoom", w => w.CreateObject("Floor").AddComponent<MeshRenderer>());
        return world;
    }

    /// <summary>
    /// With no scene asked for, an empty splash gives way to TestRoom; asked for by name, it opens
    /// even though it is empty.
    /// </summary>
    [Theory]
    [InlineData(true, null, "Splash")]
    [InlineData(false, null, "TestRoom")]
    [InlineData(false, "Splash", "Splash")]
    public void APlainLaunchOpensTheSplashUnlessItHasNothingToShow(bool splashShows, string? asked, string opened)
    {
        var world = WorldWith(splashShows);
        var options = new HostOptions { Scene = asked };
        var scene = GameSession.CheckScene(world, options, out var error);
        Assert.Null(error);
        GameSession.OpenFirstScene(world, options, scene!);
        Assert.Equal(opened, world.SceneName);
    }

    /// <summary>
    /// An absolute XDG_CACHE_HOME is used as it stands; a relative one such as "cache" is ignored
    /// like a missing one, and the folder falls under HOME.
    /// </summary>
    [Theory]
    [InlineData("/var/cache/me", "/home/me", "/var/cache/me/five-days")]
    [InlineData("cache", "/home/me", "/home/me/.cache/five-days")]
    [InlineData(null, "/home/me", "/home/me/.cache/five-days")]
    public void WhatIsKeptBetweenRunsGoesToTheUsersCacheFolder(string? xdgCache, string home, string expected)
    {
        // The lookup is passed in, so the cases do not depend on the real environment.
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCache, ["HOME"] = home };
        Assert.Equal(expected, GameSession.CacheFolder(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorBeforeAnythingOpens()
    {
        var world = WorldWith(true);
        Assert.Null(GameSession.CheckScene(world, new HostOptions { Scene = "Attic" }, out var error));
        Assert.Contains("Splash, TestRoom", error);
        // An index of -1 shows that the refusal started no scene.
        Assert.Equal(-1, world.SceneIndex);
    }

    /// <summary>
    /// Only the third case, a bench with no path, gets the memory store; a named path wins over the
    /// bench.
    /// </summary>
    [Theory]
    [InlineData(false, false, typeof(FileSettingsStore))]
    [InlineData(false, true, typeof(FileSettingsStore))]
    [InlineData(true, false, typeof(MemorySettingsStore))]
    [InlineData(true, true, typeof(FileSettingsStore))]
    public void ABenchKeepsItsSettingsInMemoryUnlessAFileIsNamed(bool bench, bool named, Type expected)
    {
        var path = Path.Combine(Path.GetTempPath(), $"five-days-{Guid.NewGuid():N}.json");
        var store = GameSession.OpenSettings(new HostOptions { Bench = bench, SettingsPath = named ? path : null });
        Assert.IsType(expected, store);
        if (store is FileSettingsStore file)
            Assert.Equal(named ? path : FileSettingsStore.DefaultPath(), file.Path);
    }
}
