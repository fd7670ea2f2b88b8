using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Rendering;
using Raylib_cs;
using Lightmap = FiveDays.Engine.Rendering.Lightmap;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// The one lighting model the world is drawn with: a few nearest point, spot and directional lights over a dim
/// ambient, a highlight on glossy surfaces, emission for lamps and screens, and linear fog toward the fog colour.
/// A static surface with baked light takes its light map's texel in place of the ambient (a round one, which has no
/// light-map chart, the baked light of its corners); below the high level it gets no live light at all, so its pixel
/// is two texture reads (or one), a multiply and the fog. It is compiled once per
/// light count, gloss and baked light, without loops or branches: a software rasteriser evaluates both sides of
/// every branch, so a variant that does exactly the work a draw needs is the cheap one. Lights are all written as
/// spot lights: a point light has a cone that takes everything, a directional one sits far away.
/// <para>
/// Draws go to the card directly rather than through the drawing library's mesh call, which binds the program and
/// uploads every matrix, colour and sampler for each draw: here a program is bound when the variant changes, the
/// view's values (its camera, eye, ambient and fog) once per view and variant, the lights when they change, and a
/// draw's own values (its model matrix, colour and surface) only where they differ from the last draw of that variant. On a software renderer each
/// upload and bind is paid in full, call by call.
/// </para>
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = viewProj * vec4(fragPosition, 1.0);
        }
        """;

    // static surfaces with baked light also carry where their texels lie in their light map
    private const string LightmappedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec2 fragLightUV;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragLightUV = vertexTexCoord2;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = viewProj * vec4(fragPosition, 1.0);
        }
        """;

    // static round things carry their baked light by their corners, encoded as the light maps are
    private const string VertexLitVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragBaked;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragBaked = vertexColor.rgb;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = viewProj * vec4(fragPosition, 1.0);
        }
        """;

    // moving renderers that share a mesh and a material are drawn in one call, each with its own transform
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            gl_Position = mvp * vec4(fragPosition, 1.0);
        }
        """;

    private const string FragmentTemplate = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        BAKED_INPUTS
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 surface;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 lightPos[LIGHT_SLOTS];
        uniform vec4 lightColor[LIGHT_SLOTS];
        uniform vec4 lightDir[LIGHT_SLOTS];
        uniform vec4 fogColor;
        uniform vec2 fogLine;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(viewPos - fragPosition);
            BASE_LIGHT
            vec3 specular = vec3(0.0);
            float shininess = mix(4.0, 96.0, surface.x);
        LIGHTS
            SHADE
            FOG
            finalColor = vec4(color, base.a);
        }
        """;

    private const string LightBlock = """
            {
                vec3 d = lightPos[N].xyz - fragPosition;
                float d2 = dot(d, d);
                vec3 l = d * inversesqrt(max(d2, 0.000001));
                float att = max(1.0 - d2 / (lightPos[N].w * lightPos[N].w), 0.0);
                att *= att * smoothstep(lightDir[N].w, mix(lightDir[N].w, 1.0, 0.3), dot(-l, lightDir[N].xyz));
                float ndl = max(dot(n, l), 0.0) * att;
                diffuse += lightColor[N].rgb * ndl;
                SPECULAR
            }
        """;

    private const string Shade =
        "vec3 lit = base.rgb * diffuse * (1.0 - 0.5 * surface.y) + specular * mix(vec3(1.0), base.rgb, surface.y) * (0.6 * surface.x);\n" +
        "    vec3 color = mix(lit, base.rgb, surface.z) + emission;";

    // baked light without live lamps: no highlight, and never unlit (an unlit surface takes no light at all)
    private const string BakedShade = "vec3 color = base.rgb * diffuse * (1.0 - 0.5 * surface.y) + emission;";

    private const string FogLines = "float f = clamp(fogLine.x - length(viewPos - fragPosition) * fogLine.y, 0.0, 1.0);\n" +
        "    color = mix(fogColor.rgb, color, f);";

    private const string SpecularLine = "specular += lightColor[N].rgb * (pow(max(dot(n, normalize(l + toEye)), 0.0), shininess) * ndl);";

    private const string BakedInputs = "in vec2 fragLightUV;\nuniform sampler2D lightmap;";

    private const string AmbientLight = "vec3 diffuse = ambient;";

    // the light map holds the square root of the light's share of its range (see the engine's light map)
    private const string BakedLight = "vec3 baked = texture(lightmap, fragLightUV).rgb;\n    vec3 diffuse = baked * baked * RANGE;";

    private const string VertexBakedInputs = "in vec3 fragBaked;";

    private const string VertexBakedLight = "vec3 diffuse = fragBaked * fragBaked * RANGE;";

    /// <summary>Where a draw's light comes from besides its live lamps: the ambient, a light map, or its corners' baked light.</summary>
    public enum Baked
    {
        None,
        Lightmap,
        Vertex,
    }

    /// <summary>Surfaces below this gloss get no highlight at all.</summary>
    public const float GlossyFrom = 0.25f;

    private readonly Variant[] variants = new Variant[(MaxLights + 1) * 12];
    private readonly Vector4[] posBuffer = new Vector4[MaxLights];
    private readonly Vector4[] colorBuffer = new Vector4[MaxLights];
    private readonly Vector4[] dirBuffer = new Vector4[MaxLights];
    private int frame;
    private int lightsVersion;
    private int lightCount;
    private FrameValues frameValues;
    private Matrix4x4 viewProjection = Matrix4x4.Identity;

    // what is bound on the card now; 0 for nothing known
    private uint boundProgram;
    private uint boundTexture;
    private uint boundLightmap;

    // the fog as a line over the distance from the eye, share of the surface's own colour = x - distance * y (1 without
    // fog): a multiply per pixel where a division stood
    private readonly record struct FrameValues(Vector3 Eye, Vector3 Ambient, Vector4 Fog, Vector2 FogLine);

    /// <summary>A draw's own look: texture placement, glow, gloss / metallic / unlit, and colour.</summary>
    public readonly record struct Surface(Vector4 Uv, Vector3 Emission, Vector3 Params, Vector4 Color);

    private sealed class Variant
    {
        public Shader Shader;
        public bool Instanced;
        public int ViewProj, MatModel, MatNormal, ColDiffuse, UvTransform, Emission, Surface, Ambient, ViewPos, LightPos, LightColor, LightDir,
            FogColor, FogLine;
        public int Frame = -1;
        public int LightsVersion = -1;

        // the last draw's values, so an unchanged one is not sent again
        public bool HasSurface;
        public Surface LastSurface;
        public int ModelFrame = -1;
        public Matrix4x4 LastModel;
    }

    // the richest variants the quality level draws with, made before the first view is drawn (the warm-up's first
    // steps, or at the latest when it ends), so a driver that cannot compile them fails at start, not mid-game; not
    // in the constructor, where a software driver's compiling would hold up a first frame that draws no view (the
    // house wakes up in black); a level's richest only, as the others' would be made for nothing before that view
    private static readonly (bool Instanced, Baked Baked)[] Richest =
        [(false, Baked.None), (true, Baked.None), (false, Baked.Lightmap), (false, Baked.Vertex)];

    public static int RichestCount => Richest.Length;

    /// <summary>One of the richest variants of a level: as many lights as it allows, on baked light only where it lights that live.</summary>
    public void MakeRichest(int index, QualityProfile profile)
    {
        var (instanced, baked) = Richest[index];
        Get(baked == Baked.None || profile.LiveLightOnBaked ? profile.MaxLights : 0, true, instanced, baked);
    }

    public void MakeRichest(QualityProfile profile)
    {
        for (var i = 0; i < Richest.Length; i++)
            MakeRichest(i, profile);
    }

    // asked at every draw: the lookup is kept apart from the making, whose closures would otherwise be allocated each time
    private Variant Get(int count, bool glossy, bool instanced, Baked baked)
    {
        var second = Second(count, glossy, baked);
        return variants[Index(count, second, instanced, baked)] ??= Make(count, second, instanced, baked);
    }

    /// <summary>
    /// A variant's second switch: where lamps light it, its highlight; where only baked light does, which has no
    /// highlight, the fog. Without fog such a pixel does no fog work and carries no position from its corners.
    /// </summary>
    private bool Second(int count, bool glossy, Baked baked) => BakedOnly(count, baked) ? frameValues.Fog.W > 0f : glossy;

    private static bool BakedOnly(int count, Baked baked) => count == 0 && baked != Baked.None;

    /// <summary>
    /// The vertex stage of a kind of draw. A draw sets only <c>viewProj</c>, <c>matModel</c>, <c>matNormal</c> and
    /// <c>uvTransform</c> (an instanced one: the library's <c>mvp</c> and <c>uvTransform</c>): a stage reading anything
    /// else reads zero.
    /// </summary>
    public static string VertexStage(bool instanced, Baked baked) => instanced ? InstancedVertexSource : baked switch
    {
        Baked.Lightmap => LightmappedVertexSource,
        Baked.Vertex => VertexLitVertexSource,
        _ => VertexSource,
    };

    private unsafe Variant Make(int count, bool switched, bool instanced, Baked baked)
    {
        var bakedOnly = BakedOnly(count, baked);
        var glossy = !bakedOnly && switched;
        if (instanced && baked != Baked.None)
            throw new ArgumentException("instanced draws are of moving things, which have no baked light");
        var lightmapped = baked == Baked.Lightmap;
        var lights = string.Concat(Enumerable.Range(0, count).Select(i =>
            LightBlock.Replace("SPECULAR", glossy ? SpecularLine : "").Replace("[N]", "[" + i.ToString(CultureInfo.InvariantCulture) + "]")));
        var source = FragmentTemplate.Replace("LIGHT_SLOTS", Math.Max(1, count).ToString(CultureInfo.InvariantCulture)).Replace("LIGHTS", lights)
            .Replace("BAKED_INPUTS", baked switch { Baked.Lightmap => BakedInputs, Baked.Vertex => VertexBakedInputs, _ => "" })
            .Replace("SHADE", bakedOnly ? BakedShade : Shade)
            .Replace("FOG", bakedOnly && !switched ? "" : FogLines)
            .Replace("BASE_LIGHT", (baked switch { Baked.Lightmap => BakedLight, Baked.Vertex => VertexBakedLight, _ => AmbientLight })
                .Replace("RANGE", Lightmap.Range.ToString("0.0###", CultureInfo.InvariantCulture)));
        var shader = Raylib.LoadShaderFromMemory(VertexStage(instanced, baked), source);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new StartFailedException("the lighting shader did not compile on this OpenGL driver (OpenGL 3.3 is needed)");
        // this version of the drawing library feeds instance transforms to the attribute at the model matrix's slot
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        int Loc(string name) => Raylib.GetShaderLocation(shader, name);
        var v = new Variant
        {
            Shader = shader,
            Instanced = instanced,
            // the library's instanced call sets the camera itself, as its own "mvp"
            ViewProj = instanced ? -1 : Loc("viewProj"),
            MatModel = instanced ? -1 : Loc("matModel"),
            MatNormal = instanced ? -1 : Loc("matNormal"),
            ColDiffuse = Loc("colDiffuse"),
            UvTransform = Loc("uvTransform"),
            Emission = Loc("emission"),
            Surface = Loc("surface"),
            Ambient = Loc("ambient"),
            ViewPos = Loc("viewPos"),
            LightPos = Loc("lightPos"),
            LightColor = Loc("lightColor"),
            LightDir = Loc("lightDir"),
            FogColor = Loc("fogColor"),
            FogLine = Loc("fogLine"),
        };
        // the surface texture is always on the first unit, the light map on the second
        var unit = 0;
        var second = 1;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(Loc("texture0"), &unit, (int)ShaderUniformDataType.Int, 1);
        if (lightmapped)
            Rlgl.SetUniform(Loc("lightmap"), &second, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
        boundProgram = 0;
        return v;
    }

    /// <summary>
    /// What stays the same for a whole view: the eye, ambient light, fog and the view's camera (view times
    /// projection, in the row-vector form of System.Numerics).
    /// </summary>
    public void SetFrame(Vector3 eye, Vector3 ambientColor, bool fog, Vector3 fogRgb, float fogStart, float fogEnd, Matrix4x4 viewProjection)
    {
        frame++;
        var end = MathF.Max(fogEnd, fogStart + 0.01f);
        var length = end - fogStart;
        frameValues = new FrameValues(eye, ambientColor, new Vector4(fogRgb, fog ? 1f : 0f), fog ? new Vector2(end / length, 1f / length) : new Vector2(1f, 0f));
        this.viewProjection = viewProjection;
    }

    /// <summary>The camera the drawing library has set up for the current 3D pass, as view times projection.</summary>
    public static Matrix4x4 CurrentViewProjection() =>
        // the library keeps its matrices for column vectors: transposed, they are System.Numerics' row-vector form
        Matrix4x4.Transpose(Rlgl.GetMatrixModelview()) * Matrix4x4.Transpose(Rlgl.GetMatrixProjection());

    /// <summary>The lights of the draws that follow, nearest first; only the first <see cref="MaxLights"/> count.</summary>
    public void SetLights(IReadOnlyList<LightInfo> lights)
    {
        lightCount = Math.Min(lights.Count, MaxLights);
        for (var i = 0; i < lightCount; i++)
        {
            var l = lights[i];
            var (position, range, cone) = l.Kind switch
            {
                // far enough that its rays are parallel over the whole scene, with a range that never runs out
                LightKind.Directional => (-l.Direction * 5000f, 50000f, -2f),
                LightKind.Point => (l.Position, l.Range, -2f),
                _ => (l.Position, l.Range, l.CosHalfAngle),
            };
            posBuffer[i] = new Vector4(position, MathF.Max(range, 0.01f));
            colorBuffer[i] = new Vector4(l.Color, 1f);
            dirBuffer[i] = new Vector4(l.Direction, cone);
        }
        lightsVersion++;
    }

    /// <summary>Before a run of <see cref="Draw"/> calls: nothing the library bound is assumed to be still bound.</summary>
    public void Begin()
    {
        ForgetBindings();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// Draws a mesh with a surface texture (a texture id on the card) and, when <paramref name="lightmap"/> is not 0,
    /// that light map's baked light in place of the ambient; at a model matrix in System.Numerics' row-vector form,
    /// with the current lights; between <see cref="Begin"/> and <see cref="End"/>.
    /// </summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, uint texture, uint lightmap, in Surface surface, in Matrix4x4 model, bool vertexLit = false)
    {
        var v = Use(surface, false, lightmap != 0 ? Baked.Lightmap : vertexLit ? Baked.Vertex : Baked.None);
        if (lightmap != 0 && lightmap != boundLightmap)
        {
            boundLightmap = lightmap;
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(lightmap);
            Rlgl.ActiveTextureSlot(0);
        }
        // the camera went up once for the view; a draw sends only where its mesh stands and how that turns its
        // normals, and only when it differs from the last draw's: worked out here once, not by the driver for
        // every vertex on the thread that also feeds it
        if (v.ModelFrame != frame || v.LastModel != model)
        {
            v.ModelFrame = frame;
            v.LastModel = model;
            Rlgl.SetUniformMatrix(v.MatModel, Matrix4x4.Transpose(model));
            Rlgl.SetUniformMatrix(v.MatNormal, NormalMatrix(model));
        }
        if (texture != boundTexture)
        {
            boundTexture = texture;
            Rlgl.EnableTexture(texture);
        }
        // every mesh the renderer uploads has its vertex array (the library makes one on any 3.3 driver), which
        // holds its buffers and indices: one bind and one call draw it
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>
    /// The turn of a model's normals (the inverse transpose of its 3 × 3 part), laid out for the shader: for a
    /// model in the row-vector form the shader's matrix is the model's inverse as it stands. A model flattened
    /// to nothing keeps its normals as they are.
    /// </summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 model) =>
        model.IsIdentity ? Matrix4x4.Identity : Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>After a run of draws: hands the card back to the library as its own draws expect it.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        ForgetBindings();
    }

    /// <summary>
    /// Binds and fills the instanced variant for the library's instanced mesh call (which sets its own matrix,
    /// colour and texture) and returns it; call <see cref="AfterLibraryDraw"/> once it has drawn.
    /// </summary>
    public Shader PrepareInstanced(in Surface surface) => Use(surface, true, Baked.None).Shader;

    /// <summary>The library bound its own program and textures and set values on the program it drew with.</summary>
    public void AfterLibraryDraw()
    {
        ForgetBindings();
        foreach (var v in variants)
            if (v is { Instanced: true })
                v.HasSurface = false;
    }

    /// <summary>Which program a draw with this many lights and this surface uses, as a number to order draws by.</summary>
    public int VariantOf(int lights, in Surface surface, bool instanced, Baked baked)
    {
        var unlit = surface.Params.Z > 0.5f;
        var count = unlit ? 0 : Math.Min(lights, MaxLights);
        var lit = unlit ? Baked.None : baked;
        return Index(count, Second(count, !unlit && surface.Params.X >= GlossyFrom, lit), instanced, lit);
    }

    private static int Index(int count, bool second, bool instanced, Baked baked) =>
        ((count * 2 + (second ? 1 : 0)) * 2 + (instanced ? 1 : 0)) * 3 + (int)baked;

    private Variant Use(in Surface surface, bool instanced, Baked baked)
    {
        var unlit = surface.Params.Z > 0.5f;
        var v = Get(unlit ? 0 : lightCount, !unlit && surface.Params.X >= GlossyFrom, instanced, unlit ? Baked.None : baked);
        var s = v.Shader;
        if (boundProgram != s.Id)
        {
            boundProgram = s.Id;
            Rlgl.EnableShader(s.Id);
        }
        if (v.Frame != frame)
        {
            v.Frame = frame;
            if (v.ViewProj >= 0)
                Rlgl.SetUniformMatrix(v.ViewProj, Matrix4x4.Transpose(viewProjection));
            SetVec3(v.ViewPos, frameValues.Eye);
            SetVec3(v.Ambient, frameValues.Ambient);
            SetVec4(v.FogColor, frameValues.Fog);
            SetVec2(v.FogLine, frameValues.FogLine);
        }
        if (!unlit && lightCount > 0 && v.LightsVersion != lightsVersion)
        {
            v.LightsVersion = lightsVersion;
            SetVec4s(v.LightPos, posBuffer, lightCount);
            SetVec4s(v.LightColor, colorBuffer, lightCount);
            SetVec4s(v.LightDir, dirBuffer, lightCount);
        }
        if (!v.HasSurface || v.LastSurface.Uv != surface.Uv)
            SetVec4(v.UvTransform, surface.Uv);
        if (!v.HasSurface || v.LastSurface.Emission != surface.Emission)
            SetVec3(v.Emission, surface.Emission);
        if (!v.HasSurface || v.LastSurface.Params != surface.Params)
            SetVec3(v.Surface, surface.Params);
        // the library's instanced call sets the colour from its material itself
        if (!instanced && (!v.HasSurface || v.LastSurface.Color != surface.Color))
            SetVec4(v.ColDiffuse, surface.Color);
        v.HasSurface = true;
        v.LastSurface = surface;
        return v;
    }

    // someone else drew or will draw: what is bound on the card is no longer known
    private void ForgetBindings()
    {
        boundProgram = 0;
        boundTexture = 0;
        boundLightmap = 0;
    }

    private unsafe void SetVec2(int loc, Vector2 value)
    {
        Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    private unsafe void SetVec3(int loc, Vector3 value)
    {
        Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    private unsafe void SetVec4(int loc, Vector4 value)
    {
        Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    private unsafe void SetVec4s(int loc, Vector4[] values, int count)
    {
        fixed (Vector4* p = values)
            Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, count);
    }

    public void Dispose()
    {
        foreach (var v in variants)
            if (v != null)
                Raylib.UnloadShader(v.Shader);
        Array.Clear(variants);
    }
}
