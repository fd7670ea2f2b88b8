/*
 * Prints the TeddyEndCam2 transform before and after running the End scene, then lists the
 * cameras; it asserts nothing, so it fails only on an exception.
 */
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Frontend;
using Xunit.Abstractions;
namespace FiveDays.Game.Tests;
public class ZzProbe(ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        var store = new MemorySettingsStore();
        // Set before the world is built from this store, so the value is already there when the
        // scene opens.
        store.SetInt(SettingKeys.TeddyInPlace, 1);
        var g = new FrontendWorld(store).Open(SceneCatalog.End);
        var cam = g.Object("TeddyEndCam2").Transform;
        o.WriteLine($"fwd {cam.Forward} local {cam.LocalEulerAngles} parentfwd {cam.Parent.Forward}");
        g.World.RunFor(3f);
        o.WriteLine($"fwd {cam.Forward} local {cam.LocalEulerAngles} parentfwd {cam.Parent.Forward}");
        foreach (var c in g.World.Drawables.Cameras) o.WriteLine($"{c.GameObject.Name} {c.IsActiveAndEnabled} {c.Priority}");
    }
}
