/*
 * Tests the lists of shown renderers and lights and the change report that a host drains with
 * TakeChanged. Room builds a small scene, Taken empties the report, and each test then makes a
 * change and looks at what the next report holds. The first call to Taken also starts the
 * tracking, so tests that expect changes call it once beforehand and discard the result.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Rendering;

/// <summary>
/// The host redraws only what the world reports changed, so the report must miss nothing that changes a picture
/// and name nothing that does not.
/// </summary>
public class DrawablesTests
{
    /// <summary>
    /// Shade hangs under Lamp and Lamp under Stand, so a change to the stand reaches both
    /// renderers. The locals are filled by the scene callback when Start loads the room, which is
    /// why they can begin as null.
    /// </summary>
    private static (World World, MeshRenderer Lamp, MeshRenderer Shade, GameObject Stand) Room()
    {
        var world = new World(seed: 1);
        MeshRenderer lamp = null!, shade = null!;
        GameObject stand = null!;
        world.Scenes.Register("Room", w =>
        {
            stand = w.CreateObject("Stand");
            lamp = w.CreateObject("Lamp", stand.Transform).AddComponent<MeshRenderer>();
            lamp.Material = new Material(Color.White);
            shade = w.CreateObject("Shade", lamp.Transform).AddComponent<MeshRenderer>();
            shade.Material = new Material(Color.White);
            w.CreateObject("Bulb").AddComponent<Light>();
        });
        world.Start("Room");
        world.Step(1 / 60f);
        return (world, lamp, shade, stand);
    }

    /// <summary>
    /// Taking also clears the report, so a second call with nothing changed in between returns an
    /// empty list.
    /// </summary>
    private static List<MeshRenderer> Taken(World world)
    {
        var list = new List<MeshRenderer>();
        world.Drawables.TakeChanged(list);
        return list;
    }

    [Fact]
    public void TheShownListsFollowSwitchingOnAndOffAndNothingIsReportedInASteadyFrame()
    {
        var (world, lamp, shade, stand) = Room();
        // Compared as sets, so the order of the renderers is left open.
        Assert.Equal(new[] { lamp, shade }.ToHashSet(), world.Drawables.Renderers.ToHashSet());
        Assert.Single(world.Drawables.Lights);
        Taken(world);
        world.RunFor(0.5f);
        Assert.Empty(Taken(world));

        stand.SetActive(false);
        Assert.Empty(world.Drawables.Renderers);
        // A renderer that disappears is reported as well, since the host has to remove its
        // picture.
        Assert.Equal(new[] { lamp, shade }.ToHashSet(), Taken(world).ToHashSet());
        stand.SetActive(true);
        shade.Enabled = false;
        Assert.Equal(new[] { lamp }, world.Drawables.Renderers.ToArray());
        // Shade was shown again with the stand and then disabled, and still belongs in the report
        // because its state was touched since the last look.
        Assert.Equal(new[] { lamp, shade }.ToHashSet(), Taken(world).ToHashSet());
    }

    [Theory]
    [InlineData("parent moved")]
    [InlineData("own scale")]
    [InlineData("material edited")]
    [InlineData("material swapped")]
    [InlineData("mesh swapped")]
    [InlineData("destroyed")]
    public void EveryChangeToAPictureIsReportedOnce(string change)
    {
        var (world, lamp, shade, stand) = Room();
        Taken(world);
        var expected = new List<MeshRenderer> { shade };
        switch (change)
        {
            // Only the grandparent moves, yet lamp and shade both change place in the world. The
            // second move before the report is taken must not leave anything behind for the next
            // one.
            case "parent moved":
                stand.Transform.Position += Vector3.UnitX;
                stand.Transform.Position += Vector3.UnitX;
                expected.Insert(0, lamp);
                break;
            case "own scale":
                shade.Transform.LocalScale = new Vector3(2f);
                break;
            case "material edited":
                shade.Material!.Color = Color.Red;
                shade.Material.Gloss = 0.9f;
                break;
            case "material swapped":
                shade.Material = new Material(Color.Black);
                break;
            case "mesh swapped":
                shade.Mesh = Mesh.Sphere;
                break;
            case "destroyed":
                world.Destroy(shade.GameObject);
                // The step lets the destruction be carried out before the report is read.
                world.Step(1 / 60f);
                break;
        }
        Assert.Equal(expected.ToHashSet(), Taken(world).ToHashSet());
        // Reading the report must use it up, or the host would redraw the same picture every
        // frame.
        Assert.Empty(Taken(world));
    }

    [Fact]
    public void WritingAMaterialItsOwnValueIsNoChange()
    {
        var (world, _, shade, _) = Room();
        Taken(world);
        shade.Material!.Color = shade.Material.Color;
        // A new material already has a scale of one, so this write changes nothing either.
        shade.Material.TextureScale = Vector2.One;
        Assert.Empty(Taken(world));
    }

    [Fact]
    public void ARunWithoutAHostKeepsNoListOfChanges()
    {
        var (world, lamp, _, stand) = Room();
        // No report has been taken yet in this test, so these edits fall before tracking starts.
        stand.Transform.Position = Vector3.One;
        lamp.Material!.Color = Color.Red;
        // the first look starts the count: what happened before it is the host's first full build anyway
        Assert.Empty(Taken(world));
    }

    [Fact]
    public void The_standard_surface_named_values_are_its_metallic_and_gloss_and_redraw_like_any_edit()
    {
        var (world, lamp, _, _) = Room();
        Taken(world);
        lamp.Material!.SetFloat("_Metallic", 0.5f);
        lamp.Material.SetFloat("_Glossiness", 1f);
        // A name without a matching property is still stored and can be read back through
        // GetFloat.
        lamp.Material.SetFloat("_Wave", 3f);
        Assert.Equal((0.5f, 1f), (lamp.Material.Metallic, lamp.Material.Gloss));
        Assert.Equal((0.5f, 1f, 3f), (lamp.Material.GetFloat("_Metallic"), lamp.Material.GetFloat("_Glossiness"), lamp.Material.GetFloat("_Wave")));
        // Compared as a list and not as a set, so three edits to one material must give a single
        // entry.
        Assert.Equal(new[] { lamp }, Taken(world));
    }
}
