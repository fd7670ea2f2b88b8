using System.Numerics;
using Raylib_cs;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// The one shader the world is drawn with: a few nearest point, spot and directional lights over a dim ambient,
/// a little gloss, emission for lamps and screens, and linear fog toward the fog colour.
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

    private const string FragmentSource = """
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
        uniform int lightCount;
        uniform vec4 lightPos[8];
        uniform vec4 lightColor[8];
        uniform vec4 lightDir[8];
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw) * colDiffuse;
            vec3 color = base.rgb;
            if (surface.z < 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 toEye = normalize(viewPos - fragPosition);
                float gloss = surface.x;
                float shininess = mix(4.0, 96.0, gloss);
                vec3 diffuse = ambient;
                vec3 specular = vec3(0.0);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 l;
                    float att = 1.0;
                    if (lightColor[i].w > 1.5)
                    {
                        l = -lightDir[i].xyz;
                    }
                    else
                    {
                        vec3 d = lightPos[i].xyz - fragPosition;
                        float dist = length(d);
                        l = d / max(dist, 0.0001);
                        float x = clamp(dist / lightPos[i].w, 0.0, 1.0);
                        att = (1.0 - x * x);
                        att = att * att / (1.0 + 0.35 * dist * dist / lightPos[i].w);
                        if (lightColor[i].w > 0.5)
                        {
                            float c = dot(-l, lightDir[i].xyz);
                            att *= smoothstep(lightDir[i].w, mix(lightDir[i].w, 1.0, 0.3), c);
                        }
                    }
                    float ndl = max(dot(n, l), 0.0);
                    diffuse += lightColor[i].rgb * ndl * att;
                    vec3 h = normalize(l + toEye);
                    specular += lightColor[i].rgb * pow(max(dot(n, h), 0.0), shininess) * att * step(0.0001, ndl);
                }
                float metal = surface.y;
                vec3 specTint = mix(vec3(1.0), base.rgb, metal);
                color = base.rgb * diffuse * (1.0 - 0.5 * metal) + specular * specTint * (0.08 + 0.6 * gloss);
            }
            color += emission;
            if (fogColor.a > 0.5)
            {
                float dist = length(viewPos - fragPosition);
                float f = clamp((fogRange.y - dist) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(fogColor.rgb, color, f);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly int uvTransform, emission, surface, ambient, viewPos, lightCount, lightPos, lightColor, lightDir, fogColor, fogRange;
    private readonly Vector4[] posBuffer = new Vector4[MaxLights];
    private readonly Vector4[] colorBuffer = new Vector4[MaxLights];
    private readonly Vector4[] dirBuffer = new Vector4[MaxLights];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new StartFailedException("the lit shader did not compile on this OpenGL driver (OpenGL 3.3 is needed)");
        uvTransform = Loc("uvTransform");
        emission = Loc("emission");
        surface = Loc("surface");
        ambient = Loc("ambient");
        viewPos = Loc("viewPos");
        lightCount = Loc("lightCount");
        lightPos = Loc("lightPos");
        lightColor = Loc("lightColor");
        lightDir = Loc("lightDir");
        fogColor = Loc("fogColor");
        fogRange = Loc("fogRange");
    }

    public Shader Shader { get; }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(Vector3 eye, Vector3 ambientColor, bool fog, Vector3 fogRgb, float fogStart, float fogEnd)
    {
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, new Vector4(fogRgb, fog ? 1f : 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(fogStart, MathF.Max(fogEnd, fogStart + 0.01f)), ShaderUniformDataType.Vec2);
    }

    public void SetLights(IReadOnlyList<LightInfo> lights)
    {
        var n = Math.Min(lights.Count, MaxLights);
        for (var i = 0; i < n; i++)
        {
            var l = lights[i];
            posBuffer[i] = new Vector4(l.Position, MathF.Max(l.Range, 0.01f));
            colorBuffer[i] = new Vector4(l.Color, (int)l.Kind);
            dirBuffer[i] = new Vector4(l.Direction, l.CosHalfAngle);
        }
        Raylib.SetShaderValue(Shader, lightCount, n, ShaderUniformDataType.Int);
        if (n == 0)
            return;
        Raylib.SetShaderValueV(Shader, lightPos, posBuffer, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, lightColor, colorBuffer, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, lightDir, dirBuffer, ShaderUniformDataType.Vec4, n);
    }

    public void SetSurface(Vector4 uv, Vector3 emissionColor, float gloss, float metallic, bool unlit)
    {
        Raylib.SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, emission, emissionColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, surface, new Vector3(gloss, metallic, unlit ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
