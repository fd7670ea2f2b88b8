using System.Diagnostics;
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using Raylib_cs;
using EngineCamera = FiveDays.Engine.Rendering.Camera;
using EngineColor = FiveDays.Engine.Rendering.Color;
using EngineMaterial = FiveDays.Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Draws the world's rendering data: static geometry merged per material and light map when a scene loads (its
/// light maps baked first, or taken from the last load of the same scene), moving renderers one by one, both culled
/// to the view; cameras with a target texture first (monitors), then the main view, then particles and see-through
/// surfaces; at the high level the view is smoothed as it goes on screen. What has baked light shows it; what moves or switches is lit by the nearest live lights. The draw list is kept from frame to frame: only renderers the world
/// reports changed are looked at again, so a frame's preparation follows what moved, not the size of the house.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly World world;
    private readonly LitShader shader;
    private readonly TextureCache textures;
    private readonly MeshCache meshes = new();
    private readonly LightPicker picker = new();
    private readonly EnclosureCull enclosed = new();
    private readonly StaticScene statics;
    private Raylib_cs.Material material;
    private readonly Texture2D particleDot;

    // the moving renderers' draw data, kept until the world reports them changed
    private readonly List<DrawItem> items = new();
    private readonly Dictionary<MeshRenderer, int> itemOf = new(ReferenceEqualityComparer.Instance);
    // a renderer's materials after the first: its mesh drawn again with each, over the first, after the opaque world
    private readonly Dictionary<MeshRenderer, DrawItem[]> layersOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> changes = new();
    private readonly List<LightInfo> viewLights = new();
    // the lights of the view that are not in the light maps: at high they light the baked surfaces too
    private readonly List<LightInfo> switchingLights = new();
    private bool liveOnBaked;
    private readonly List<(float Distance, int Order, DrawItem Item)> sorted = new();
    private readonly List<Queued> opaque = new();
    private readonly List<DrawItem> visible = new();
    private readonly Dictionary<(GpuMesh, MaterialKey, int, int, int), List<DrawItem>> repeats = new();
    private readonly Stack<List<DrawItem>> spareRepeatLists = new();
    private Matrix4x4[] instanceBuffer = new Matrix4x4[256];
    private int instanceUsed;
    private readonly HashSet<GameObject> reported = new();
    private readonly List<LightInfo> lastLights = new();
    private bool lightsSet;
    private RenderTexture2D view;
    private bool hasView;
    private Texture2D? presentFrom;
    private AntiAliasPass? antiAlias;
    private bool antiAliasFailed;
    private bool smoothPresent;
    private int generation = -1;
    private ShaderWarmUp? warmUp;
    // the scene whose first frame, under a cover, left its static set to the next frame
    private int waitedFor = -1;
    // over once it is done or a view is drawn: from then on its specks would change what the frame's draws left set
    private bool warmUpOver;
    private bool particlesUnavailable;
    private int lightLimit = LitShader.MaxLights;
    private Vector3 viewEye;
    // the squared distance past which every pixel is the fog colour, which the view is cleared to
    private float fullFogSquared = float.PositiveInfinity;

    public SceneRenderer(World world)
    {
        this.world = world;
        shader = new LitShader();
        textures = new TextureCache(world.Assets);
        statics = new StaticScene(world);
        material = Raylib.LoadMaterialDefault();
        particleDot = SoftDot();
    }

    /// <summary>Draw calls and triangles of the last frame (every view, monitors included), for the bench.</summary>
    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    /// <summary>The host's time issuing the last frame's 3D draws, in stopwatch ticks, for the bench's cost of a draw call.</summary>
    public long DrawTicks { get; private set; }

    // each draw's own time this frame: their median leaves out a draw that waited for the last frame's pixels
    private long[] drawTimes = new long[512];
    private int drawTimesCount;

    private void TimeDraw(long since)
    {
        if (drawTimesCount == drawTimes.Length)
            Array.Resize(ref drawTimes, drawTimes.Length * 2);
        drawTimes[drawTimesCount++] = Stopwatch.GetTimestamp() - since;
    }

    /// <summary>The median time of one of the last frame's draws, in microseconds; 0 with none.</summary>
    public double MedianDrawMicroseconds()
    {
        if (drawTimesCount == 0)
            return 0;
        Array.Sort(drawTimes, 0, drawTimesCount);
        return drawTimes[drawTimesCount / 2] * 1e6 / Stopwatch.Frequency;
    }

    private readonly record struct DrawItem(MeshRenderer? Renderer, GpuMesh Mesh, MaterialKey Key, Matrix4x4 World, Vector3 Min, Vector3 Max,
        bool Transparent, int InstanceStart = -1, int InstanceCount = 0, Lightmap? Lightmap = null, bool VertexLit = false);

    private static readonly LightInfo[] NoLights = Array.Empty<LightInfo>();

    /// <summary>
    /// An opaque draw waiting its turn: by its distance, nearest first, at the same distance by its program and
    /// texture, and then in the order it was queued, so what is left out of a view never reorders what is drawn.
    /// </summary>
    private readonly record struct Queued(DrawItem Item, float Distance, int RenderQueue, long State, int Order);

    /// <summary>Puts on the card what is ready of what the first frame will need: the painted surfaces.</summary>
    public void UploadReady() => textures.UploadPainted();

    /// <summary>
    /// Draws the next speck of the warm-up (<see cref="ShaderWarmUp"/>), so the driver has made the programs the
    /// first frame uses before it does; call while waiting for the scene. False once there is nothing left to warm.
    /// </summary>
    public bool WarmUp()
    {
        if (warmUpOver)
            return false;
        if (warmUp == null)
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            var profile = QualityProfile.For(world.Render.QualityLevel);
            RenderTexture2D? target = null;
            // the view target of the first frame, made now at the window's size
            if (profile.ResolutionScale < 0.999f)
            {
                var (w, h) = profile.ViewSize(width, height);
                EnsureView(w, h, width, height, smooth: false);
                target = view;
            }
            warmUp = new ShaderWarmUp(shader, textures, meshes, material, particleDot, profile, target);
            if (target is { } t)
                warmUp.WarmPresent(t.Texture);
            return true;
        }
        if (warmUp.Step())
            return true;
        EndWarmUp();
        return false;
    }

    private void EndWarmUp()
    {
        shader.MakeRichest(QualityProfile.For(world.Render.QualityLevel));
        warmUpOver = true;
        warmUp?.Dispose();
        warmUp = null;
    }

    /// <summary>
    /// Goes on with the warm-up while a cover hides the view, for a few milliseconds a frame (always one speck, the
    /// time a new program takes is not known before), as long as it draws into the view target still in use.
    /// </summary>
    private void WarmUpWhileCovered()
    {
        // a scene built before the window had time to begin the warm-up begins it here
        if (warmUp == null && !warmUpOver)
            WarmUp();
        if (warmUp == null || (warmUp.Target is { } target && (!hasView || target.Id != view.Id)))
            return;
        var since = Stopwatch.GetTimestamp();
        do
        {
            if (!WarmUp())
                return;
        }
        while (Stopwatch.GetElapsedTime(since) < CoveredWarmUpBudget);
    }

    private static readonly TimeSpan CoveredWarmUpBudget = TimeSpan.FromMilliseconds(8);

    /// <summary>
    /// Everything before drawing: the scene's static set, the renderers that changed, and the texture cameras. With
    /// <paramref name="viewShown"/> false the frame's cover hides the whole view (a black wake-up): the first such
    /// frame of a new scene leaves the scene's static set to the next, so the scene's first frame shows sooner, and
    /// until a view is drawn such frames go on with the warm-up.
    /// </summary>
    public void Prepare(bool viewShown = true)
    {
        ViewDrawn = false;
        DrawCalls = 0;
        Triangles = 0;
        DrawTicks = 0;
        drawTimesCount = 0;
        changes.Clear();
        world.Drawables.TakeChanged(changes);
        if (world.SceneGeneration != generation)
        {
            // every renderer of the new scene is looked at when it is made, so the changes taken meanwhile are not needed
            if (!viewShown && waitedFor != world.SceneGeneration)
            {
                waitedFor = world.SceneGeneration;
                return;
            }
            generation = world.SceneGeneration;
            textures.ReleaseSceneTextures();
            // the light maps are baked once per content of the scene, and kept for its next load
            var light = LightBake.Run(world);
            foreach (var map in world.Render.Lightmaps)
                textures.TryGet(map, out _);
            statics.Bake(light.Key);
            items.Clear();
            itemOf.Clear();
            layersOf.Clear();
            ForgetLastScene();
            foreach (var r in world.Drawables.Renderers)
                if (!statics.Holds(r))
                    Upsert(r);
            meshes.ReleaseBuiltExcept(world.Drawables.Renderers);
            // the view is drawn next frame, which makes what it needs first: a speck now would only delay it
            bakedNow = true;
        }
        else
        {
            foreach (var r in changes)
                // a static one stays in its merged group unless it moved or changed its look
                if (!statics.Holds(r) || statics.Changed(r))
                    Upsert(r);
            statics.RebuildChanged();
        }
        // a feed is drawn only while a screen showing it was in the last main view: a monitor out of sight costs nothing
        (feedsShown, feedsSeen) = (feedsSeen, feedsShown);
        feedsSeen.Clear();
        foreach (var cam in world.Drawables.Cameras)
            if (cam.IsActiveAndEnabled && cam.TargetTexture is RenderTexture rt && feedsShown.Contains(rt))
                RenderCameraToTarget(cam, rt);
        if (viewShown)
        {
            if (!warmUpOver)
                EndWarmUp();
        }
        else if (!warmUpOver && !bakedNow)
        {
            WarmUpWhileCovered();
        }
        bakedNow = false;
    }

    /// <summary>
    /// The last frame's draw lists hold the renderers of the scene that went: a scene without a camera (the menu)
    /// never draws them away, and they would keep that whole scene in memory.
    /// </summary>
    private void ForgetLastScene()
    {
        opaque.Clear();
        sorted.Clear();
        visible.Clear();
        foreach (var list in repeats.Values)
        {
            list.Clear();
            spareRepeatLists.Push(list);
        }
        repeats.Clear();
        feedsShown.Clear();
        feedsSeen.Clear();
        reported.Clear();
    }

    /// <summary>
    /// The scene's static set is on the card and its view has not been drawn yet: drawn now, under a cover that hides
    /// it, it makes what the view needs (programs for its real textures, lights and targets), so the frame that first
    /// shows it has nothing left to make. Ask before <see cref="Prepare"/>.
    /// </summary>
    public bool ViewDue => generation == world.SceneGeneration && viewDrawnFor != generation;

    /// <summary>The last frame drew the scene's main view with its static set, shown or under a cover.</summary>
    public bool ViewDrawn { get; private set; }

    private int viewDrawnFor = -1;
    private bool bakedNow;

    private void DrawMainView(int width, int height)
    {
        DrawView(EngineCamera.Main(world), width, height, null);
        if (generation == world.SceneGeneration)
        {
            viewDrawnFor = generation;
            ViewDrawn = true;
        }
    }

    /// <summary>Meshes and textures this renderer has on the card now, every scene's and the shared ones.</summary>
    public (int Meshes, int Textures) GpuResources => (meshes.Count + statics.MeshCount, textures.Count);

    private List<RenderTexture> feedsShown = new();
    private List<RenderTexture> feedsSeen = new();

    /// <summary>A screen with this feed is drawn in the main view.</summary>
    private void SawFeed(RenderTexture? feed, RenderTexture? drawingInto)
    {
        if (drawingInto == null && feed != null && !feedsSeen.Contains(feed))
            feedsSeen.Add(feed);
    }

    /// <summary>
    /// Draws the main view offscreen when the quality level asks for it: at a lower resolution, or to be smoothed
    /// as it is put on screen. Otherwise the view is drawn straight into the window by <see cref="Present"/>.
    /// </summary>
    public void RenderOffscreen(int width, int height)
    {
        var profile = QualityProfile.For(world.Render.QualityLevel);
        var (w, h) = profile.ViewSize(width, height);
        presentFrom = null;
        smoothPresent = profile.AntiAlias && AntiAliasReady();
        if (!smoothPresent && profile.ResolutionScale >= 0.999f)
            return;
        EnsureView(w, h, width, height, smoothPresent);
        Raylib.BeginTextureMode(view);
        DrawMainView(w, h);
        Raylib.EndTextureMode();
        presentFrom = view.Texture;
    }

    private TextureFilter viewFilter;

    private void EnsureView(int w, int h, int width, int height, bool smooth)
    {
        // the smoothing reads between pixels, and a view of another size than the window is blended; a view of
        // exactly half the size doubles each pixel, which needs no blending
        var filter = !smooth && w * 2 == width && h * 2 == height ? TextureFilter.Point : TextureFilter.Bilinear;
        if (hasView && view.Texture.Width == w && view.Texture.Height == h && viewFilter == filter)
            return;
        ReleaseView();
        view = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(view.Texture, filter);
        viewFilter = filter;
        hasView = true;
    }

    private bool AntiAliasReady()
    {
        if (antiAliasFailed)
            return false;
        antiAlias ??= AntiAliasPass.TryCreate();
        if (antiAlias != null)
            return true;
        antiAliasFailed = true;
        world.Log.Warning("the edge smoothing shader did not compile on this OpenGL driver; the high quality level draws without it");
        return false;
    }

    /// <summary>Puts the main view on screen; call inside the frame's drawing.</summary>
    public void Present(int width, int height)
    {
        if (presentFrom is { } t)
        {
            // the view covers the window, so nothing needs clearing or blending under it; render targets are
            // stored bottom row first
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            var to = new Rectangle(0, 0, width, height);
            if (smoothPresent && antiAlias != null)
                antiAlias.Draw(t, to);
            else
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), to, Vector2.Zero, 0f, RlColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        else
        {
            DrawMainView(width, height);
        }
    }

    private void RenderCameraToTarget(EngineCamera cam, RenderTexture rt)
    {
        var target = textures.Target(rt);
        Raylib.BeginTextureMode(target);
        DrawView(cam, target.Texture.Width, target.Texture.Height, rt);
        Raylib.EndTextureMode();
    }

    /// <summary>Development only: the main view is drawn from here (position, yaw, pitch) instead of the game's camera.</summary>
    public float[]? Eye { get; set; }

    private void DrawView(EngineCamera? cam, int width, int height, RenderTexture? drawingInto)
    {
        var settings = world.Render;
        if (cam == null)
        {
            Raylib.ClearBackground(RlColor.Black);
            return;
        }
        var fogOn = settings.FogEnabled;
        var profile = QualityProfile.For(settings.QualityLevel);
        lightLimit = profile.MaxLights;
        liveOnBaked = profile.LiveLightOnBaked;
        Raylib.ClearBackground(ToRl(fogOn ? settings.FogColor : cam.Background));
        var t = cam.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        if (Eye != null && drawingInto == null)
        {
            var turn = MathUtil.Euler(Eye[4], Eye[3], 0f);
            eye = new Vector3(Eye[0], Eye[1], Eye[2]);
            forward = Vector3.Transform(-Vector3.UnitZ, turn);
            up = Vector3.Transform(Vector3.UnitY, turn);
        }
        var aspect = width / (float)Math.Max(1, height);
        cam.Aspect = aspect;
        var near = Math.Max(0.01f, cam.NearClip);
        var far = Math.Max(near + 0.01f, cam.FarClip);
        var fov = Math.Clamp(cam.FieldOfView, 1f, 179f);
        // past the fog's end everything is the fog colour, which is also what the view is cleared to
        var cullFar = fogOn && settings.FogEnd > near ? Math.Min(far, settings.FogEnd + 0.5f) : far;
        var frustum = Frustum.ForCamera(eye, forward, up, fov, aspect, near, cullFar);
        // what an enclosure's walls hide is not drawn: the corners of the near plane are where the eye's reach begins
        var halfHeight = MathF.Tan(fov * MathF.PI / 360f);
        enclosed.Begin(settings.Enclosures, eye, frustum, near * MathF.Sqrt(1f + halfHeight * halfHeight * (1f + aspect * aspect)));
        // and what lies wholly past the fog's end, off to the side where the far plane does not reach it, is all
        // fog colour too
        var fogEnd = Math.Max(settings.FogEnd, settings.FogStart + 0.01f) + 0.01f;
        fullFogSquared = fogOn ? fogEnd * fogEnd : float.PositiveInfinity;

        Rlgl.SetClipPlanes(near, far);
        var cam3 = new Camera3D(eye, eye + forward, up, fov, CameraProjection.Perspective);
        Raylib.BeginMode3D(cam3);
        var fog = settings.FogColor;
        shader.SetFrame(eye, Rgb(settings.Ambient), fogOn, Rgb(fog), settings.FogStart, settings.FogEnd, LitShader.CurrentViewProjection());
        viewEye = eye;
        GatherLights(frustum);
        lightsSet = false;

        // near things first, so the depth test throws away the hidden pixels of what lies behind them: on a software
        // renderer a hidden pixel shaded costs more than the change of program or texture that drawing by state
        // would have saved
        opaque.Clear();
        var groups = statics.Groups;
        for (var i = 0; i < groups.Count; i++)
            if (groups[i] is var group && !group.Mesh.IsEmpty && frustum.Intersects(group.Min, group.Max) && !enclosed.Hides(group.Min, group.Max))
                Queue(new DrawItem(null, group.Mesh, group.Key, Matrix4x4.Identity, group.Min, group.Max, false, Lightmap: group.Lightmap,
                    VertexLit: group.VertexLit), eye);
        GroupRepeats(frustum);
        foreach (var item in visible)
            Queue(item, eye);
        // a material's render queue comes first: a queue above the opaque start is drawn after the rest (decals)
        opaque.Sort(static (a, b) => a.RenderQueue != b.RenderQueue ? a.RenderQueue.CompareTo(b.RenderQueue)
            : a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
            : a.State != b.State ? a.State.CompareTo(b.State)
            : a.Order.CompareTo(b.Order));
        var drawing = Stopwatch.GetTimestamp();
        // the solid world covers what lies behind it: blending it would read back every pixel it writes for
        // nothing, which a software renderer pays per pixel
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        shader.Begin();
        foreach (var q in opaque)
        {
            var one = Stopwatch.GetTimestamp();
            if (q.Item.InstanceStart >= 0)
                DrawInstanced(q.Item, drawingInto);
            else
                Draw(q.Item, drawingInto);
            TimeDraw(one);
        }
        shader.End();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawParticles(cam3, frustum);
        sorted.Clear();
        foreach (var item in items)
            if (item.Transparent && frustum.Intersects(item.Min, item.Max) && BoxDistance(eye, item.Min, item.Max) <= fullFogSquared &&
                !enclosed.Hides(item.Min, item.Max))
                sorted.Add((Vector3.DistanceSquared(eye, (item.Min + item.Max) * 0.5f), sorted.Count, item));
        foreach (var layers in layersOf.Values)
            foreach (var item in layers)
                if (frustum.Intersects(item.Min, item.Max) && BoxDistance(eye, item.Min, item.Max) <= fullFogSquared && !enclosed.Hides(item.Min, item.Max))
                    sorted.Add((Vector3.DistanceSquared(eye, (item.Min + item.Max) * 0.5f), sorted.Count, item));
        sorted.Sort(static (a, b) => a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Order.CompareTo(b.Order));
        shader.Begin();
        foreach (var (_, _, item) in sorted)
        {
            var one = Stopwatch.GetTimestamp();
            Draw(item, drawingInto);
            TimeDraw(one);
        }
        shader.End();
        Rlgl.DrawRenderBatchActive();
        DrawTicks += Stopwatch.GetTimestamp() - drawing;
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Seen moving renderers, with those that share a mesh and a material in one small stretch of space made into one
    /// instanced draw: a software renderer pays mostly per call, and a house has many like props.
    /// </summary>
    private void GroupRepeats(Frustum frustum)
    {
        visible.Clear();
        foreach (var list in repeats.Values)
        {
            list.Clear();
            spareRepeatLists.Push(list);
        }
        repeats.Clear();
        instanceUsed = 0;
        foreach (var item in items)
        {
            if (item.Transparent || !frustum.Intersects(item.Min, item.Max))
                continue;
            if (item.World.GetDeterminant() < 0f)
            {
                // mirrored ones flip their winding, which one instanced call cannot do per instance
                if (!enclosed.Hides(item.Min, item.Max))
                    visible.Add(item);
                continue;
            }
            var c = (item.Min + item.Max) * 0.5f;
            var cell = (item.Mesh, item.Key, (int)MathF.Floor(c.X / StaticBatcher.CellSize), (int)MathF.Floor(c.Y / StaticBatcher.CellSize),
                (int)MathF.Floor(c.Z / StaticBatcher.CellSize));
            if (!repeats.TryGetValue(cell, out var list))
                repeats[cell] = list = spareRepeatLists.Count > 0 ? spareRepeatLists.Pop() : new List<DrawItem>();
            list.Add(item);
        }
        foreach (var list in repeats.Values)
        {
            if (list.Count == 1)
            {
                if (!enclosed.Hides(list[0].Min, list[0].Max))
                    visible.Add(list[0]);
                continue;
            }
            // the transforms of all of a view's instanced draws share one buffer, kept from frame to frame
            if (instanceUsed + list.Count > instanceBuffer.Length)
                Array.Resize(ref instanceBuffer, Math.Max(instanceBuffer.Length * 2, instanceUsed + list.Count));
            var start = instanceUsed;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < list.Count; i++)
            {
                // one that an enclosure hides is left out of the call, which keeps the box (and so the lights and the
                // place in the order) of the whole group
                if (!enclosed.Hides(list[i].Min, list[i].Max))
                    instanceBuffer[instanceUsed++] = Matrix4x4.Transpose(list[i].World);
                min = Vector3.Min(min, list[i].Min);
                max = Vector3.Max(max, list[i].Max);
            }
            if (instanceUsed > start)
                visible.Add(new DrawItem(list[0].Renderer, list[0].Mesh, list[0].Key, Matrix4x4.Identity, min, max, false, start, instanceUsed - start));
        }
    }

    private void Queue(DrawItem item, Vector3 eye)
    {
        var distance = BoxDistance(eye, item.Min, item.Max);
        if (distance > fullFogSquared)
            return;
        var lights = LightsFor(item, out var lightmap).Count;
        var variant = shader.VariantOf(lights, SurfaceOf(item.Key), item.InstanceStart >= 0,
            lightmap != 0 ? LitShader.Baked.Lightmap : item.VertexLit ? LitShader.Baked.Vertex : LitShader.Baked.None);
        opaque.Add(new Queued(item, distance, item.Key.RenderQueue, ((long)variant << 40) | ((long)lightmap << 20) | TextureOf(item.Key).Id,
            opaque.Count));
    }

    /// <summary>
    /// The lights a draw is lit by, and its light map on the card (0 for none): a static surface with baked light (in
    /// a light map or at its corners) takes only the lamps that switch, and those only at the level that asks for it;
    /// the rest the nearest lights.
    /// </summary>
    private IReadOnlyList<LightInfo> LightsFor(in DrawItem item, out uint lightmap)
    {
        lightmap = 0;
        if (item.Lightmap != null && textures.TryGet(item.Lightmap, out var baked))
        {
            lightmap = baked.Id;
            return liveOnBaked && switchingLights.Count > 0 ? picker.Pick(switchingLights, item.Min, item.Max, lightLimit, viewEye) : NoLights;
        }
        if (item.VertexLit)
            return liveOnBaked && switchingLights.Count > 0 ? picker.Pick(switchingLights, item.Min, item.Max, lightLimit, viewEye) : NoLights;
        return item.Key.Unlit ? NoLights : picker.Pick(viewLights, item.Min, item.Max, lightLimit, viewEye);
    }

    private static float BoxDistance(Vector3 eye, Vector3 min, Vector3 max) => Vector3.DistanceSquared(eye, Vector3.Clamp(eye, min, max));

    private void GatherLights(Frustum frustum)
    {
        viewLights.Clear();
        switchingLights.Clear();
        foreach (var l in world.Drawables.Lights)
        {
            if (!l.IsActiveAndEnabled)
                continue;
            var info = LightInfo.From(l);
            if (info.Color == Vector3.Zero)
                continue;
            if (info.Kind != LightKind.Directional && !frustum.Intersects(info.Position, info.Range))
                continue;
            viewLights.Add(info);
            if (!info.Baked)
                switchingLights.Add(info);
        }
    }

    private void Draw(in DrawItem item, RenderTexture? drawingInto)
    {
        var (mesh, key, transform, owner) = (item.Mesh, item.Key, item.World, item.Renderer);
        if (mesh.IsEmpty || (key.RenderTarget != null && ReferenceEquals(key.RenderTarget, drawingInto)))
            return;
        SawFeed(key.RenderTarget as RenderTexture, drawingInto);
        try
        {
            UseLights(LightsFor(item, out var lightmap));
            var mirrored = transform.GetDeterminant() < 0f;
            if (mirrored)
                Rlgl.SetCullFace(0);
            shader.Draw(mesh.Mesh, TextureOf(key).Id, lightmap, SurfaceOf(key), transform, item.VertexLit);
            if (mirrored)
                Rlgl.SetCullFace(1);
            DrawCalls++;
            Triangles += mesh.Mesh.TriangleCount;
        }
        catch (Exception e) when (owner != null)
        {
            Report(owner.GameObject, e);
        }
    }

    private unsafe void DrawInstanced(DrawItem item, RenderTexture? drawingInto)
    {
        if (item.Mesh.IsEmpty || (item.Key.RenderTarget != null && ReferenceEquals(item.Key.RenderTarget, drawingInto)))
            return;
        SawFeed(item.Key.RenderTarget as RenderTexture, drawingInto);
        try
        {
            UseLights(LightsFor(item, out _));
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureOf(item.Key);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(item.Key.Color);
            material.Shader = shader.PrepareInstanced(SurfaceOf(item.Key));
            fixed (Matrix4x4* transforms = &instanceBuffer[item.InstanceStart])
                Raylib.DrawMeshInstanced(item.Mesh.Mesh, material, transforms, item.InstanceCount);
            shader.AfterLibraryDraw();
            DrawCalls++;
            Triangles += (long)item.Mesh.Mesh.TriangleCount * item.InstanceCount;
        }
        catch (Exception e) when (item.Renderer != null)
        {
            Report(item.Renderer.GameObject, e);
        }
    }

    private void UseLights(IReadOnlyList<LightInfo> picked)
    {
        if (!lightsSet || !SameLights(picked, lastLights))
        {
            shader.SetLights(picked);
            lastLights.Clear();
            lastLights.AddRange(picked);
            lightsSet = true;
        }
    }

    private Texture2D TextureOf(MaterialKey key) => key.RenderTarget != null ? textures.Get(key.RenderTarget) : textures.Get(key.TextureName);

    private static LitShader.Surface SurfaceOf(MaterialKey key)
    {
        // render targets are stored bottom row first
        var uv = key.RenderTarget != null
            ? new Vector4(key.TextureScale.X, -key.TextureScale.Y, key.TextureOffset.X, 1f - key.TextureOffset.Y)
            : new Vector4(key.TextureScale.X, key.TextureScale.Y, key.TextureOffset.X, key.TextureOffset.Y);
        var c = key.Color;
        return new LitShader.Surface(uv, Rgb(key.Emission),
            new Vector3(Math.Clamp(key.Gloss, 0f, 1f), Math.Clamp(key.Metallic, 0f, 1f), key.Unlit ? 1f : 0f),
            Vector4.Clamp(new Vector4(c.R, c.G, c.B, c.A), Vector4.Zero, Vector4.One));
    }

    private static bool SameLights(IReadOnlyList<LightInfo> a, IReadOnlyList<LightInfo> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }

    private void DrawParticles(Camera3D cam3, Frustum frustum)
    {
        if (particlesUnavailable)
            return;
        var drewParticles = false;
        foreach (var emitter in world.Drawables.Emitters)
        {
            if (!emitter.IsActiveAndEnabled)
                continue;
            IReadOnlyList<Particle> particles;
            try
            {
                particles = emitter.Particles;
            }
            catch (NotImplementedException)
            {
                particlesUnavailable = true;
                return;
            }
            var c = emitter.Color;
            for (var i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                if (!frustum.Intersects(p.Position, emitter.Size))
                    continue;
                // billboards of one texture go out in one batch
                if (!drewParticles)
                    DrawCalls++;
                drewParticles = true;
                Triangles += 2;
                var life = p.Lifetime > 0f ? Math.Clamp(1f - p.Age / p.Lifetime, 0f, 1f) : 1f;
                Raylib.DrawBillboard(cam3, particleDot, p.Position, MathF.Max(0.005f, emitter.Size * 2f), ToRl(c.WithAlpha(c.A * life)));
            }
        }
    }

    /// <summary>Takes a moving renderer's draw data anew, or drops it when it is no longer drawn.</summary>
    private void Upsert(MeshRenderer r)
    {
        if (r.IsDestroyed || !r.IsActiveAndEnabled || !TryMakeItem(r, out var item))
        {
            Drop(r);
            return;
        }
        UpsertLayers(r);
        if (itemOf.TryGetValue(r, out var index))
        {
            items[index] = item;
            return;
        }
        itemOf[r] = items.Count;
        items.Add(item);
    }

    private void UpsertLayers(MeshRenderer r)
    {
        var materials = r.Materials;
        if (materials.Count < 2)
        {
            layersOf.Remove(r);
            return;
        }
        var layers = new List<DrawItem>(materials.Count - 1);
        for (var i = 1; i < materials.Count; i++)
            if (TryMakeItem(r, materials[i], out var layer))
                // drawn with the see-through surfaces, whatever its own alpha: after its first, at the same depth
                layers.Add(layer with { Transparent = true });
        layersOf[r] = layers.ToArray();
    }

    private void Drop(MeshRenderer r)
    {
        layersOf.Remove(r);
        if (!itemOf.Remove(r, out var index))
            return;
        var last = items[^1];
        items[index] = last;
        if (last.Renderer is { } moved && moved != r)
            itemOf[moved] = index;
        items.RemoveAt(items.Count - 1);
    }

    private bool TryMakeItem(MeshRenderer r, out DrawItem item) => TryMakeItem(r, r.Material, out item);

    private bool TryMakeItem(MeshRenderer r, EngineMaterial? look, out DrawItem item)
    {
        item = default;
        try
        {
            if (r.Mesh == null)
                return false;
            var key = MaterialKey.Of(look);
            if (key.Color.A <= 0.001f && key.Emission.A <= 0f)
                return false;
            var t = r.Transform;
            var worldMatrix = t.LocalToWorld;
            var mesh = meshes.Get(r.Mesh, t.LossyScale, key.Tiled);
            if (mesh.IsEmpty)
                return false;
            var (min, max) = mesh.WorldBounds(worldMatrix);
            item = new DrawItem(r, mesh, key, worldMatrix, min, max, key.Transparent);
            return true;
        }
        catch (Exception e)
        {
            Report(r.GameObject, e);
            return false;
        }
    }

    /// <summary>A fault while drawing one object is logged once with its name; the frame goes on.</summary>
    private void Report(GameObject go, Exception e)
    {
        if (reported.Add(go))
            world.Log.Exception(e, go.Name);
    }

    private void ReleaseView()
    {
        if (!hasView)
            return;
        Raylib.UnloadRenderTexture(view);
        hasView = false;
    }

    private static unsafe Texture2D SoftDot()
    {
        const int size = 32;
        var image = Raylib.GenImageColor(size, size, new RlColor(0, 0, 0, 0));
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                Raylib.ImageDrawPixel(ref image, x, y, new RlColor((byte)255, (byte)255, (byte)255, (byte)(a * a * 255)));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public static RlColor ToRl(EngineColor c) =>
        new((byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        warmUp?.Dispose();
        ReleaseView();
        antiAlias?.Dispose();
        statics.Dispose();
        meshes.Dispose();
        textures.Dispose();
        Raylib.UnloadTexture(particleDot);
        shader.Dispose();
    }
}
