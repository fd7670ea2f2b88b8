using System.Diagnostics;
using System.Globalization;
using FiveDays.Engine.Core;
using FiveDays.Game.Scenes;

namespace FiveDays.Desktop;

/// <summary>
/// Development: goes from the house to the menu and back a number of times through the game's own scene loads, and
/// says how much memory the process holds each time it is back in the house, so a load that keeps what the last one
/// made shows as a line that climbs. The house runs a while on each visit, so it is drawn, baked and playing.
/// </summary>
public sealed class SceneTrips
{
    /// <summary>Frames the house runs before the figure is taken and the menu asked for.</summary>
    public const int HouseFrames = 90;

    /// <summary>Frames the menu runs before the house is asked for again.</summary>
    public const int MenuFrames = 20;

    private readonly int trips;
    private readonly Action<string> print;
    private readonly Func<(int Meshes, int Textures)>? gpu;
    private int done;
    private int frames;
    private int generation = -1;
    private double firstMb;
    private double peakMb;

    /// <param name="gpu">what the renderer has on the card, in a window</param>
    public SceneTrips(int trips, Action<string> print, Func<(int Meshes, int Textures)>? gpu = null)
    {
        this.trips = trips;
        this.print = print;
        this.gpu = gpu;
    }

    public bool Done { get; private set; }

    /// <summary>The process's memory at each visit of the house, the first visit first.</summary>
    public List<double> ResidentMb { get; } = new();

    /// <summary>Call once after each frame; asks for the next scene when the one open has run its frames.</summary>
    public void FrameEnded(World world)
    {
        if (Done || world.PendingScene != null)
            return;
        if (world.SceneGeneration != generation)
        {
            generation = world.SceneGeneration;
            frames = 0;
        }
        frames++;
        if (world.SceneName == SceneCatalog.House && frames >= HouseFrames)
        {
            Measure(world);
            if (done == trips)
            {
                Done = true;
                return;
            }
            world.LoadScene(SceneCatalog.Menu);
        }
        else if (world.SceneName != SceneCatalog.House && frames >= MenuFrames)
        {
            if (world.SceneName == SceneCatalog.Menu)
                done++;
            world.LoadScene(SceneCatalog.House);
        }
    }

    private void Measure(World world)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var mb = self.WorkingSet64 / (1024.0 * 1024.0);
        if (ResidentMb.Count == 0)
            firstMb = mb;
        peakMb = Math.Max(peakMb, mb);
        ResidentMb.Add(mb);
        var managed = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        var card = gpu?.Invoke() is var (meshes, textures) ? $" gpu_meshes {meshes} gpu_textures {textures}" : "";
        print(string.Create(CultureInfo.InvariantCulture,
            $"trip {done}: rss_mb {mb:0} managed_mb {managed:0}{card} scene_loads {world.SceneGeneration}"));
        if (done == trips)
            print(string.Create(CultureInfo.InvariantCulture,
                $"trips_rss_first_mb: {firstMb:0}\ntrips_rss_last_mb: {mb:0}\ntrips_rss_peak_mb: {peakMb:0}\ntrips_rss_growth_mb: {mb - firstMb:0}"));
    }
}
