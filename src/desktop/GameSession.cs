using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Services;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Scenes;

namespace FiveDays.Desktop;

/// <summary>Builds the running game the way the command line asked: settings file, seed, sound device, first scene.</summary>
public static class GameSession
{
    public static World Create(HostOptions options, IAudioBackend audio, ISettingsStore? settings = null)
    {
        settings ??= OpenSettings(options);
        var world = new World(settings, options.Seed, audio, assets: new AssetCache(CacheFolder(Environment.GetEnvironmentVariable)));
        world.Log.Sink = ConsoleLog.Write;
        world.Calendar.Set(options.Date);
        world.DebugDraw.Enabled = options.DebugDraw;
        world.Web = new WebLinks(world, new XdgWebOpener());
        SceneCatalog.Register(world);
        return world;
    }

    /// <summary>The settings file the command line names, else the player's own; a bench without one keeps them in memory.</summary>
    public static ISettingsStore OpenSettings(HostOptions options)
    {
        if (options.Bench && options.SettingsPath == null)
            return new MemorySettingsStore();
        var path = options.SettingsPath != null ? Path.GetFullPath(options.SettingsPath) : FileSettingsStore.DefaultPath();
        return new FileSettingsStore(path, new Logger { Sink = ConsoleLog.Write });
    }

    /// <summary>
    /// Where what a scene load makes once is kept between runs (the baked light, the synthesised sounds): the user's
    /// cache folder by the XDG rule, as the settings go to the config folder. It only saves time: deleting it costs the
    /// next start a bake and the sounds' synthesis.
    /// </summary>
    public static string CacheFolder(Func<string, string?> environment)
    {
        var cache = environment("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(cache) || !Path.IsPathRooted(cache))
        {
            var home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            cache = Path.Combine(home, ".cache");
        }
        return Path.Combine(cache, FileSettingsStore.FolderName);
    }

    /// <summary>Checks the asked-for scene before anything opens, so a typo is a usage error and not a crash.</summary>
    public static string? CheckScene(World world, HostOptions options, out string? error)
    {
        error = null;
        // trips begin in the house
        var name = options.Scene ?? (options.Trips != null ? SceneCatalog.House : SceneCatalog.Splash);
        if (!world.Scenes.Contains(name))
        {
            error = $"no scene named '{name}'; the scenes are: {string.Join(", ", world.Scenes.Names)}";
            return null;
        }
        return name;
    }

    /// <summary>
    /// Opens the first scene. Without a named scene the game opens the splash; while the splash has nothing to
    /// show yet, the test room opens instead so a plain launch still shows a world.
    /// </summary>
    public static void OpenFirstScene(World world, HostOptions options, string scene)
    {
        world.Start(scene);
        if (options.Scene == null && !ShowsAnything(world) && world.Scenes.Contains(SceneCatalog.TestRoom))
        {
            world.Log.Trace($"'{scene}' has nothing to show; opening '{SceneCatalog.TestRoom}'");
            world.Start(SceneCatalog.TestRoom);
        }
    }

    public static bool ShowsAnything(World world)
    {
        foreach (var go in world.Objects.All)
            foreach (var c in go.Components)
                if (c is MeshRenderer or Graphic)
                    return true;
        return false;
    }
}
