/*
 * Checks components that change how objects look by the nightmare setting, or show decorations for
 * Christmas. Scene builds a small world around one object with two materials, lets the test add
 * its components, and steps one frame so that they have acted before the test reads the result.
 * The two materials start with known, distinct values, so a change to the wrong one, or no change,
 * can be seen.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;

namespace FiveDays.Game.Tests.Flow;

public class LooksTests
{
    /// <summary>
    /// The textures are told apart by name: these names are the expected values in the test data
    /// and must differ from "first" and "second", which the materials start with.
    /// </summary>
    private static readonly Texture Normal = new("boards");
    private static readonly Texture Dark = new("rust");
    private static readonly Color Authored = new(0.2f, 0.4f, 0.6f);

    private static (World World, GameObject Thing) Scene(int nightmare, Action<GameObject> dress)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingKeys.NightMareOnOff, nightmare);
        var world = new World(store, seed: 1);
        // Filled in when the registered scene is built, which has to happen before this method
        // returns it.
        GameObject thing = null!;
        world.Scenes.Register("Looks", w =>
        {
            thing = w.CreateObject("Thing");
            var renderer = thing.AddComponent<MeshRenderer>();
            renderer.Materials = new[] { new Material(Authored, new Texture("first")), new Material(Authored, new Texture("second")) };
            // Only the first material gets this value, and Gloss is left as the material creates
            // it; the colour test relies on both, expecting 0.1 and 0.2 when nothing has changed.
            renderer.Materials[0]!.Metallic = 0.1f;
            dress(thing);
        });
        world.Start("Looks");
        // The components get this one frame to apply their look; without it the tests could read
        // the untouched materials.
        world.Step(1f / 60f);
        return (world, thing);
    }

    [Theory]
    [InlineData(0, "boards")]
    [InlineData(1, "rust")]
    public void Texture_looks_set_the_normal_or_the_nightmare_texture_and_the_second_only_touches_its_material(int nightmare, string shown)
    {
        var (_, first) = Scene(nightmare, go =>
        {
            var look = go.AddComponent<changeTextureNightmare>();
            (look.normalTexture, look.nightmareTexture) = (Normal, Dark);
        });
        Assert.Equal(shown, first.GetComponent<MeshRenderer>()!.Materials[0]!.MainTexture!.Name);

        var (_, second) = Scene(nightmare, go =>
        {
            var look = go.AddComponent<changeTextureNightmareSecond>();
            (look.normalTexture, look.nightmareTexture) = (Normal, Dark);
        });
        // The first slot must keep its own texture, which shows that the second look writes to
        // index 1 alone.
        Assert.Equal("first", second.GetComponent<MeshRenderer>()!.Materials[0]!.MainTexture!.Name);
        Assert.Equal(shown, second.GetComponent<MeshRenderer>()!.Materials[1]!.MainTexture!.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Colour_looks_change_only_in_nightmare_mode_and_the_no_gloss_one_keeps_metal_and_gloss(int nightmare)
    {
        var (_, glossy) = Scene(nightmare, go => go.AddComponent<ChangeToNightmareColor>());
        var m = glossy.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(nightmare == 1 ? new Color(0.5188679f, 0.2765664f, 0.2765664f, 1f) : Authored, m.Color);
        Assert.Equal(nightmare == 1 ? 1f : 0.2f, m.Gloss);
        Assert.Equal(nightmare == 1 ? 0.5f : 0.1f, m.Metallic);

        var (_, plain) = Scene(nightmare, go => go.AddComponent<ChangeToNightmareColorNoGloss>());
        var p = plain.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(nightmare == 1 ? new Color(0.4433962f, 0.1443129f, 0.1443129f, 1f) : Authored, p.Color);
        // Metallic and Gloss are expected unchanged in both modes, so in nightmare mode only the
        // colour may differ.
        Assert.Equal(0.1f, p.Metallic);
        Assert.Equal(0.2f, p.Gloss);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Christmas_decorations_show_by_the_kept_switch_or_the_scene_own_say(bool switchSays, bool sceneSays, bool shown)
    {
        var (world, _) = Scene(0, go =>
        {
            var w = go.World;
            w.CreateObject(ChristmasScript.SwitchName).AddComponent<ItsTimeForChristmas>().itIsChristmas = switchSays;
            var tree = w.CreateObject("ChristmasTree");
            // The tree starts hidden, so it can be visible in the end only if something switched
            // it on. Either flag alone is enough.
            tree.SetActive(false);
            var christmas = w.CreateObject(ObjectNames.GameController).AddComponent<ChristmasScript>();
            christmas.itsChristmas = sceneSays;
            christmas.christmasStuff = new[] { tree };
        });
        // The search has to include inactive objects, since in the last case the tree stays hidden
        // and is still expected to exist.
        Assert.Equal(shown, world.Objects.FindIncludingInactive("ChristmasTree")!.ActiveInHierarchy);
        // The switch object must be kept in every case, also when neither flag asks for Christmas.
        Assert.True(world.Objects.FindIncludingInactive(ChristmasScript.SwitchName)!.Persistent);
    }
}
