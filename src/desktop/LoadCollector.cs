using FiveDays.Engine.Core;

namespace FiveDays.Desktop;

/// <summary>
/// Once a scene has replaced another, a full collection that gives the freed memory back to the system. The scene
/// that went, and all that building the new one made and dropped (a house load makes and drops some 200 MB of
/// sound samples and scratch data), would otherwise stay in the process as heap the runtime keeps for later, and
/// each trip between the house and the menu would leave the process bigger. It runs at the end of the new scene's
/// first frame, which the load has made long already; the first scene of a run replaces nothing and is left be.
/// </summary>
public sealed class LoadCollector
{
    private int seen = -1;

    /// <summary>How many loads it has collected after.</summary>
    public int Collections { get; private set; }

    public void FrameEnded(World world)
    {
        var generation = world.SceneGeneration;
        if (generation == seen)
            return;
        var first = seen < 0;
        seen = generation;
        if (first)
            return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Collections++;
    }
}
