using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Rendering;
using Raylib_cs;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// The one lighting model the world is drawn with: a few nearest point, spot and directional lights over a dim
/// ambient, a highlight on glossy surfaces, emission for lamps and screens, and linear fog toward the fog colour.
/// It is compiled once per light count and gloss, without loops or branches: a software rasteriser evaluates both
/// sides of every branch, so a variant that does exactly the work a draw needs is the cheap one. Lights are all
/// written as spot lights: a point light has a cone that takes everything, a directional one sits far away.
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            gl_Position = mvp * vec4(fragPosition, 1.0);
        }
        """;

    private const string FragmentTemplate = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 emission;
        uniform vec3 surface;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 lightPos[LIGHT_SLOTS];
        uniform vec4 lightColor[LIGHT_SLOTS];
        uniform vec4 lightDir[LIGHT_SLOTS];
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(viewPos - fragPosition);
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            float shininess = mix(4.0, 96.0, surface.x);
        LIGHTS
            vec3 lit = base.rgb * diffuse * (1.0 - 0.5 * surface.y) + specular * mix(vec3(1.0), base.rgb, surface.y) * (0.6 * surface.x);
            vec3 color = mix(lit, base.rgb, surface.z) + emission;
            float dist = length(viewPos - fragPosition);
            float f = clamp((fogRange.y - dist) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(fogColor.rgb, color, mix(1.0, f, fogColor.a));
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

    private const string SpecularLine = "specular += lightColor[N].rgb * (pow(max(dot(n, normalize(l + toEye)), 0.0), shininess) * ndl);";

    /// <summary>Surfaces below this gloss get no highlight at all.</summary>
    public const float GlossyFrom = 0.25f;

    private readonly Variant[] variants = new Variant[(MaxLights + 1) * 4];
    private readonly Vector4[] posBuffer = new Vector4[MaxLights];
    private readonly Vector4[] colorBuffer = new Vector4[MaxLights];
    private readonly Vector4[] dirBuffer = new Vector4[MaxLights];
    private int frame;
    private int lightsVersion;
    private int lightCount;
    private FrameValues frameValues;

    private readonly record struct FrameValues(Vector3 Eye, Vector3 Ambient, Vector4 Fog, Vector2 FogRange);

    private sealed class Variant
    {
        public Shader Shader;
        public int UvTransform, Emission, Surface, Ambient, ViewPos, LightPos, LightColor, LightDir, FogColor, FogRange;
        public int Frame = -1;
        public int LightsVersion = -1;
    }

    public LitShader()
    {
        // the richest variant is made at once, so a driver that cannot compile it fails at start, not mid-game
        Get(MaxLights, true, false);
        Get(MaxLights, true, true);
    }

    // asked at every draw: the lookup is kept apart from the making, whose closures would otherwise be allocated each time
    private Variant Get(int count, bool glossy, bool instanced)
    {
        var index = (count * 2 + (glossy ? 1 : 0)) * 2 + (instanced ? 1 : 0);
        return variants[index] ??= Make(count, glossy, instanced);
    }

    private unsafe Variant Make(int count, bool glossy, bool instanced)
    {
        var lights = string.Concat(Enumerable.Range(0, count).Select(i =>
            LightBlock.Replace("SPECULAR", glossy ? SpecularLine : "").Replace("[N]", "[" + i.ToString(CultureInfo.InvariantCulture) + "]")));
        var source = FragmentTemplate.Replace("LIGHT_SLOTS", Math.Max(1, count).ToString(CultureInfo.InvariantCulture)).Replace("LIGHTS", lights);
        var shader = Raylib.LoadShaderFromMemory(instanced ? InstancedVertexSource : VertexSource, source);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new StartFailedException("the lighting shader did not compile on this OpenGL driver (OpenGL 3.3 is needed)");
        // this version of the drawing library feeds instance transforms to the attribute at the model matrix's slot
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        int Loc(string name) => Raylib.GetShaderLocation(shader, name);
        return new Variant
        {
            Shader = shader,
            UvTransform = Loc("uvTransform"),
            Emission = Loc("emission"),
            Surface = Loc("surface"),
            Ambient = Loc("ambient"),
            ViewPos = Loc("viewPos"),
            LightPos = Loc("lightPos"),
            LightColor = Loc("lightColor"),
            LightDir = Loc("lightDir"),
            FogColor = Loc("fogColor"),
            FogRange = Loc("fogRange"),
        };
    }

    /// <summary>What stays the same for a whole view: the eye, ambient light and fog.</summary>
    public void SetFrame(Vector3 eye, Vector3 ambientColor, bool fog, Vector3 fogRgb, float fogStart, float fogEnd)
    {
        frame++;
        frameValues = new FrameValues(eye, ambientColor, new Vector4(fogRgb, fog ? 1f : 0f), new Vector2(fogStart, MathF.Max(fogEnd, fogStart + 0.01f)));
    }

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

    /// <summary>Picks the variant for the current lights and this surface, fills in what it has not seen yet, and returns it.</summary>
    public Shader Prepare(Vector4 uv, Vector3 emissionColor, float gloss, float metallic, bool unlit, bool instanced = false)
    {
        var v = Get(unlit ? 0 : lightCount, !unlit && gloss >= GlossyFrom, instanced);
        var s = v.Shader;
        if (v.Frame != frame)
        {
            v.Frame = frame;
            Raylib.SetShaderValue(s, v.ViewPos, frameValues.Eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, v.Ambient, frameValues.Ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, v.FogColor, frameValues.Fog, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, v.FogRange, frameValues.FogRange, ShaderUniformDataType.Vec2);
        }
        if (!unlit && lightCount > 0 && v.LightsVersion != lightsVersion)
        {
            v.LightsVersion = lightsVersion;
            Raylib.SetShaderValueV(s, v.LightPos, posBuffer, ShaderUniformDataType.Vec4, lightCount);
            Raylib.SetShaderValueV(s, v.LightColor, colorBuffer, ShaderUniformDataType.Vec4, lightCount);
            Raylib.SetShaderValueV(s, v.LightDir, dirBuffer, ShaderUniformDataType.Vec4, lightCount);
        }
        Raylib.SetShaderValue(s, v.UvTransform, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, v.Emission, emissionColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, v.Surface, new Vector3(gloss, metallic, unlit ? 1f : 0f), ShaderUniformDataType.Vec3);
        return s;
    }

    public void Dispose()
    {
        foreach (var v in variants)
            if (v != null)
                Raylib.UnloadShader(v.Shader);
        Array.Clear(variants);
    }
}
