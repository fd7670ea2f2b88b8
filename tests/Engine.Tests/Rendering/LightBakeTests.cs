using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Rendering;

/// <summary>
/// The baked light of a small room: an 8 × 8 m floor, a black pillar 2 m east of the middle (it sends no light on)
/// and a lamp 2 m over the middle (white, range 5), over an ambient of 0.1. A texel holds the ambient plus the lamp's
/// fall-off, the same as the live lights' (1 - d² / r²)² times the cosine, unless a solid stands between; the
/// values below are worked out by hand for a texel lifted 2 cm off the floor.
/// </summary>
public class LightBakeTests
{
    private sealed class Room
    {
        public MeshRenderer Floor = null!;
        public MeshRenderer Pillar = null!;
        public Light Lamp = null!;
    }

    private static MeshRenderer Box(World w, string name, Vector3 at, Vector3 size, Color? colour = null)
    {
        var go = w.CreateObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        r.Static = true;
        r.Material = new Material(colour ?? Color.White);
        go.AddComponent<BoxCollider>();
        return r;
    }

    private static (World World, Room Room) Build(Action<World, Room>? vary = null)
    {
        var world = new World(seed: 1);
        var room = new Room();
        world.Scenes.Register("Room", w =>
        {
            w.Render.Ambient = new Color(0.1f, 0.1f, 0.1f);
            room.Floor = Box(w, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(8f, 0.2f, 8f));
            room.Pillar = Box(w, "Pillar", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f), Color.Black);
            var lamp = w.CreateObject("Lamp");
            lamp.Transform.Position = new Vector3(0f, 2f, 0f);
            room.Lamp = lamp.AddComponent<Light>();
            room.Lamp.Range = 5f;
            room.Lamp.Baked = true;
            vary?.Invoke(w, room);
            new LightmapPacker(0.25f, 256).PlaceInto(w.FindObjectsOfType<MeshRenderer>(true), w.Render.Lightmaps);
        });
        world.Start("Room");
        return (world, room);
    }

    /// <summary>The red light a face's texel holds at (a, b) across the face (both 0..1, on a texel centre).</summary>
    private static float Texel(MeshRenderer r, int face, float a, float b)
    {
        var page = r.World.Render.Lightmaps[r.LightmapIndex];
        var chart = LightmapCharts.Layout(r.Mesh.Shape, r.Transform.LocalToWorld, page.TexelSize)!;
        var uv = chart.LightmapUV(face, a, b, r.LightmapScaleOffset);
        var x = (int)(uv.X * page.Width);
        var y = (int)(uv.Y * page.Height);
        return Lightmap.Decode(page.Pixels![(y * page.Width + x) * 4]);
    }

    private const int Top = 4;
    private const int Bottom = 5;

    /// <summary>The floor's top at a world (x, z) on the quarter-metre grid its texels lie on.</summary>
    private static float FloorAt(Room room, float x, float z) => Texel(room.Floor, Top, x / 8f + 0.5f, 0.5f - z / 8f);

    [Theory]
    // under the lamp: 0.1 + (1 - 1.98² / 25)²
    [InlineData(0f, 0f, 0.811f)]
    // 3 m west, in the open: 0.1 + (1 - 12.92 / 25)² × 1.98 / √12.92
    [InlineData(-3f, 0f, 0.229f)]
    // 3 m east, behind the pillar: the ambient alone
    [InlineData(3f, 0f, 0.1f)]
    // out of the lamp's reach
    [InlineData(-3.75f, -3.75f, 0.1f)]
    public void AFloorTexelHoldsTheAmbientAndTheLampUnlessThePillarStandsBetween(float x, float z, float expected)
    {
        var (world, room) = Build();
        var result = LightBake.Run(world);
        Assert.False(result.Reused);
        Assert.True(result.Texels > 0);
        Assert.Equal(expected, FloorAt(room, x, z), 2);
    }

    [Fact]
    public void AFaceTurnedFromTheLampHasOnlyTheAmbientAndWhatBouncesToIt()
    {
        var (world, room) = Build();
        LightBake.Run(world);
        Assert.Equal(0.1f, Texel(room.Floor, Bottom, 0.5f, 0.5f), 2);
        // the pillar's west face looks at the lamp; its east face looks away, at the floor beyond its shadow
        var west = Texel(room.Pillar, 1, 0.5f, 0.5f);
        var east = Texel(room.Pillar, 0, 0.5f, 0.5f);
        Assert.True(west > 0.3f, $"west {west}");
        Assert.InRange(east, 0.1f, 0.1f + (west - 0.1f) / 3f);
    }

    /// <summary>
    /// A post 3 m tall whose side faces lie turned in the chart (taller than wide), with the lamp at its top's height:
    /// its upper texels are the lit ones, as they are on the post.
    /// </summary>
    [Fact]
    public void ATurnedFaceIsLitWhereItsSpotFacesTheLamp()
    {
        MeshRenderer post = null!;
        var (world, _) = Build((w, r) =>
        {
            post = Box(w, "Post", new Vector3(-1f, 1.5f, 0f), new Vector3(0.2f, 3f, 0.2f), Color.Black);
            r.Lamp.Transform.Position = new Vector3(0f, 2.8f, 0f);
            r.Lamp.Range = 3f;
        });
        LightBake.Run(world);
        var chart = LightmapCharts.Layout(PrimitiveShape.Cube, post.Transform.LocalToWorld, 0.25f)!;
        // the post's east face looks at the lamp; up the face is its V
        Assert.True(chart.Blocks[0].Turned);
        var top = Texel(post, 0, 0.5f, 0.95f);
        var foot = Texel(post, 0, 0.5f, 0.05f);
        Assert.True(top > foot + 0.2f, $"top {top}, foot {foot}");
    }

    [Fact]
    public void ATexelInShadowGainsTheLightALitWallBeyondItSendsBack()
    {
        float Shadowed(Color wall)
        {
            var (world, room) = Build((w, r) => Box(w, "Wall", new Vector3(3.9f, 1.5f, 0f), new Vector3(0.2f, 3f, 8f), wall));
            LightBake.Run(world);
            return FloorAt(room, 3f, 0f);
        }
        var black = Shadowed(Color.Black);
        var white = Shadowed(Color.White);
        Assert.Equal(0.1f, black, 2);
        Assert.True(white > black + 0.01f, $"beside a white wall {white}, a black one {black}");
    }

    public static TheoryData<string> Changes => new() { "lamp switches", "pillar moved by a clip" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ALampThatSwitchesIsNotBakedAndWhatAClipMovesCastsNoShadow(string change)
    {
        var (world, room) = Build((w, r) =>
        {
            if (change == "lamp switches")
                r.Lamp.Baked = false;
            else
                r.Pillar.GameObject.AddComponent<FiveDays.Engine.Animation.Animation>();
        });
        LightBake.Run(world);
        if (change == "lamp switches")
        {
            Assert.Equal(0.1f, FloorAt(room, 0f, 0f), 2);
        }
        else
        {
            // as lit as the same spot west of the lamp
            Assert.Equal(0.229f, FloorAt(room, 3f, 0f), 2);
        }
    }

    [Fact]
    public void ASpotLightsItsConeOnly()
    {
        var (world, room) = Build((w, r) =>
        {
            r.Lamp.Kind = LightKind.Spot;
            r.Lamp.SpotAngle = 60f;
            // looking straight down
            r.Lamp.Transform.Rotation = MathUtil.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        });
        LightBake.Run(world);
        Assert.Equal(0.811f, FloorAt(room, 0f, 0f), 2);
        // 3 m out is 57° off the axis, outside the 30° half-angle
        Assert.Equal(0.1f, FloorAt(room, -3f, 0f), 2);
    }

    [Fact]
    public void TheSameSceneLoadedAgainTakesItsTexelsBackAndAChangedSceneBakesAgain()
    {
        var lampX = 0f;
        var world = new World(seed: 1);
        Room room = null!;
        world.Scenes.Register("Room", w =>
        {
            room = new Room();
            w.Render.Ambient = new Color(0.1f, 0.1f, 0.1f);
            room.Floor = Box(w, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(8f, 0.2f, 8f));
            var lamp = w.CreateObject("Lamp");
            lamp.Transform.Position = new Vector3(lampX, 2f, 0f);
            room.Lamp = lamp.AddComponent<Light>();
            room.Lamp.Range = 5f;
            room.Lamp.Baked = true;
            new LightmapPacker(0.25f, 256).PlaceInto(w.FindObjectsOfType<MeshRenderer>(true), w.Render.Lightmaps);
        });
        world.Start("Room");
        Assert.False(LightBake.Run(world).Reused);
        var first = room.Floor.World.Render.Lightmaps[0].Pixels!;

        world.Start("Room");
        var again = LightBake.Run(world);
        Assert.True(again.Reused);
        Assert.Equal(0, again.Texels);
        Assert.Equal(first, world.Render.Lightmaps[0].Pixels);

        lampX = 1f;
        world.Start("Room");
        var moved = LightBake.Run(world);
        Assert.False(moved.Reused);
        Assert.NotEqual(first, world.Render.Lightmaps[0].Pixels);
        Assert.Equal(0.811f, FloorAt(room, 1f, 0f), 2);
    }

    [Fact]
    public void TheNextRunTakesTheTexelsFromTheCacheFolderUntilTheSceneChanges()
    {
        var folder = Path.Combine(Path.GetTempPath(), "five-days-bake-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lampX = 0f;
            (World World, Room Room) Run()
            {
                var world = new World(seed: 1, assets: new AssetCache(folder));
                var room = new Room();
                world.Scenes.Register("Room", w =>
                {
                    w.Render.Ambient = new Color(0.1f, 0.1f, 0.1f);
                    room.Floor = Box(w, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(8f, 0.2f, 8f));
                    var lamp = w.CreateObject("Lamp");
                    lamp.Transform.Position = new Vector3(lampX, 2f, 0f);
                    room.Lamp = lamp.AddComponent<Light>();
                    room.Lamp.Range = 5f;
                    room.Lamp.Baked = true;
                    new LightmapPacker(0.25f, 256).PlaceInto(w.FindObjectsOfType<MeshRenderer>(true), w.Render.Lightmaps);
                });
                world.Start("Room");
                return (world, room);
            }

            var (first, _) = Run();
            Assert.False(LightBake.Run(first).Reused);
            var baked = first.Render.Lightmaps[0].Pixels;

            var (next, _) = Run();
            var taken = LightBake.Run(next);
            Assert.True(taken.Reused);
            Assert.Equal(baked, next.Render.Lightmaps[0].Pixels);

            lampX = 1f;
            var (moved, room) = Run();
            Assert.False(LightBake.Run(moved).Reused);
            Assert.Equal(0.811f, FloorAt(room, 1f, 0f), 2);
            // the changed scene's bake is the one the run after takes
            var (after, again) = Run();
            Assert.True(LightBake.Run(after).Reused);
            Assert.Equal(0.811f, FloorAt(again, 1f, 0f), 2);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AWorldThatNeverAsksHasItsChartsButNoTexels()
    {
        var (world, room) = Build();
        world.RunFor(0.5f);
        Assert.InRange(room.Floor.LightmapIndex, 0, world.Render.Lightmaps.Count - 1);
        Assert.All(world.Render.Lightmaps, m => Assert.Null(m.Pixels));
    }
}
