using System.Numerics;
using FiveDays.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Draws a speck of each kind the first frame draws, one speck at a time while the first scene builds: a software
/// driver makes machine code for a program the first time a draw uses it with a new kind of texture (its format,
/// filter, wrap and levels), target or blend and depth state, and without this the first frame would make them all.
/// So each lighting program the quality level uses draws with the textures the house's surfaces use (a painted
/// one, which the plain white is made like, and a light map made the way the real ones are), into the view target
/// the frame draws in, with the depth writes of the solid and of the see-through pass; the view's blit to the window
/// is done once.
/// The lit shader's richest variants are made first. Whatever is not warmed when the scene is ready is warmed
/// while a cover hides the view, or made when it is first used.
/// </summary>
internal sealed class ShaderWarmUp : IDisposable
{
    private readonly LitShader shader;
    private readonly TextureCache textures;
    // the renderer's own material: its maps are the same memory, so the instanced draw sees what the frame would
    private Raylib_cs.Material material;
    private readonly Queue<Action> steps = new();
    private readonly GpuMesh speck;
    private readonly GpuMesh bakedSpeck;
    private readonly Texture2D lightmap;
    private readonly List<LightInfo> lights = new();

    /// <param name="target">The view target the frame draws the 3D view into; null when it draws into the window.</param>
    public ShaderWarmUp(LitShader shader, TextureCache textures, MeshCache meshes, Raylib_cs.Material material, Texture2D particle,
        QualityProfile profile, RenderTexture2D? target)
    {
        this.shader = shader;
        this.textures = textures;
        this.material = material;
        speck = meshes.Get(FiveDays.Engine.Rendering.Mesh.Cube, Vector3.One, false);
        bakedSpeck = new GpuMesh(BakedTriangle());
        lightmap = textures.StandInLightmap();
        Target = target;
        var painted = textures.Get("");
        for (var i = 0; i < LitShader.RichestCount; i++)
        {
            var index = i;
            steps.Enqueue(() => shader.MakeRichest(index, profile));
        }
        // in the order the first view needs them: the baked house, then what moves, lit by as many lamps as the level
        // allows (a house of lamps nearly always has that many in view), then fewer
        // (whose programs differ by the fog, not the gloss: the fog is not known yet, the game sets it as the day begins)
        foreach (var fog in new[] { false, true })
            Enqueue(0, 0f, painted, baked: true, instanced: false, depthWrites: true, fog: fog);
        // the static round shapes, which carry their baked light at their corners
        foreach (var fog in new[] { false, true })
            Enqueue(0, 0f, painted, baked: false, instanced: false, depthWrites: true, vertexLit: true, fog: fog);
        var maxLights = profile.MaxLights;
        for (var count = maxLights; count >= 0; count--)
        {
            foreach (var gloss in new[] { 0f, 1f })
                Enqueue(count, gloss, painted, baked: false, instanced: false, depthWrites: true);
            foreach (var gloss in new[] { 0f, 1f })
                Enqueue(count, gloss, painted, baked: false, instanced: true, depthWrites: true);
            // see-through surfaces: drawn after the solid ones, without writing depth
            foreach (var gloss in new[] { 0f, 1f })
                Enqueue(count, gloss, painted, baked: false, instanced: false, depthWrites: false);
            if (count == maxLights)
                // the particles' billboards, drawn by the library without depth writes
                steps.Enqueue(() => InView(camera =>
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    Raylib.DrawBillboard(camera, particle, Vector3.Zero, 1e-4f, RlColor.White);
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableDepthMask();
                }));
        }
    }

    /// <summary>The view target the specks are drawn into, or null for the window.</summary>
    public RenderTexture2D? Target { get; }

    public bool Done => steps.Count == 0;

    /// <summary>Draws the next speck; false once there is nothing left to warm.</summary>
    public bool Step()
    {
        if (!steps.TryDequeue(out var step))
            return false;
        step();
        return steps.Count > 0;
    }

    /// <summary>The view's blit to the window, as the frame puts an offscreen view on screen (no blending).</summary>
    public void WarmPresent(Texture2D view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(view, new Rectangle(0, 0, view.Width, -view.Height), new Rectangle(0, 0, 2, 2), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.ClearBackground(RlColor.Black);
        Rlgl.DrawRenderBatchActive();
    }

    private void Enqueue(int count, float gloss, Texture2D albedo, bool baked, bool instanced, bool depthWrites, bool vertexLit = false, bool fog = false) =>
        steps.Enqueue(() => Draw(count, gloss, albedo, baked, instanced, depthWrites, vertexLit, fog));

    /// <summary>Runs a draw in the view target under a camera, as the frame's 3D view is drawn.</summary>
    private void InView(Action<Camera3D> draw)
    {
        if (Target is { } target)
            Raylib.BeginTextureMode(target);
        var camera = new Camera3D(new Vector3(0f, 0f, -3f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        draw(camera);
        Raylib.EndMode3D();
        if (Target != null)
            Raylib.EndTextureMode();
    }

    private void Draw(int count, float gloss, Texture2D albedo, bool baked, bool instanced, bool depthWrites, bool vertexLit, bool fog) =>
        InView(_ => DrawSpeck(count, gloss, albedo, baked, instanced, depthWrites, vertexLit, fog));

    private unsafe void DrawSpeck(int count, float gloss, Texture2D albedo, bool baked, bool instanced, bool depthWrites, bool vertexLit, bool fog)
    {
        shader.SetFrame(Vector3.Zero, Vector3.One, fog, Vector3.Zero, 0f, 10f, LitShader.CurrentViewProjection());
        lights.Clear();
        for (var i = 0; i < count; i++)
            lights.Add(new LightInfo(LightKind.Point, new Vector3(0f, 0f, -1f - i), Vector3.UnitZ, Vector3.One, 5f, -2f));
        shader.SetLights(lights);
        // the solid pass draws without blending, the see-through one blends without writing depth
        Rlgl.DrawRenderBatchActive();
        if (depthWrites)
            Rlgl.DisableColorBlend();
        else
            Rlgl.DisableDepthMask();
        var surface = new LitShader.Surface(Vector4.One, Vector3.Zero, new Vector3(gloss, 0f, 0f), Vector4.One);
        // a speck far smaller than a pixel of the view: nothing of it shows before the first frame clears the view
        var model = Matrix4x4.CreateScale(1e-4f);
        if (instanced)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = albedo;
            material.Shader = shader.PrepareInstanced(surface);
            var transposed = Matrix4x4.Transpose(model);
            Raylib.DrawMeshInstanced(speck.Mesh, material, &transposed, 1);
            shader.AfterLibraryDraw();
        }
        else
        {
            shader.Begin();
            shader.Draw(baked ? bakedSpeck.Mesh : speck.Mesh, albedo.Id, baked ? lightmap.Id : 0, surface, model, vertexLit);
            shader.End();
        }
        Rlgl.DrawRenderBatchActive();
        if (depthWrites)
            Rlgl.EnableColorBlend();
        else
            Rlgl.EnableDepthMask();
    }

    /// <summary>One triangle with light-map coordinates, laid out as the merged static surfaces are.</summary>
    private static MeshData BakedTriangle()
    {
        var data = new MeshData();
        data.AddVertex(new Vector3(-1f, -1f, 0f), -Vector3.UnitZ, Vector2.Zero);
        data.AddVertex(new Vector3(1f, -1f, 0f), -Vector3.UnitZ, Vector2.UnitX);
        data.AddVertex(new Vector3(0f, 1f, 0f), -Vector3.UnitZ, Vector2.One);
        data.LightmapUVs.AddRange(new[] { Vector2.Zero, Vector2.UnitX, Vector2.One });
        data.AddTriangle(0, 2, 1);
        return data;
    }

    public void Dispose()
    {
        steps.Clear();
        bakedSpeck.Dispose();
        Raylib.UnloadTexture(lightmap);
    }
}
