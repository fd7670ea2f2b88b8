using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Smooths the view's edges as it is put on screen: each pixel looks at its four diagonal neighbours, finds the
/// direction of the edge through it from their brightness, and blends two samples along that edge. Seven texture
/// reads a pixel, five of them unfiltered, once per frame: on a software renderer that is a few milliseconds, where
/// multisampling the whole scene cost several times that. Written without branches, which a software rasteriser would
/// run both sides of.
/// </summary>
public sealed class AntiAliasPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            const vec3 toLuma = vec3(0.299, 0.587, 0.114);
            // the neighbourhood is read texel by texel, unfiltered, which a software renderer does several times
            // faster than a filtered read; only the samples along the edge fall between texels
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = clamp(ivec2(fragTexCoord / texel), ivec2(0), last);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 nw = texelFetch(texture0, clamp(p + ivec2(-1, -1), ivec2(0), last), 0).rgb;
            vec3 ne = texelFetch(texture0, clamp(p + ivec2(1, -1), ivec2(0), last), 0).rgb;
            vec3 sw = texelFetch(texture0, clamp(p + ivec2(-1, 1), ivec2(0), last), 0).rgb;
            vec3 se = texelFetch(texture0, clamp(p + ivec2(1, 1), ivec2(0), last), 0).rgb;
            float lm = dot(m, toLuma);
            float lnw = dot(nw, toLuma);
            float lne = dot(ne, toLuma);
            float lsw = dot(sw, toLuma);
            float lse = dot(se, toLuma);
            vec2 dir = vec2((lsw + lse) - (lnw + lne), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 / 8.0), 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
            vec2 at = (vec2(p) + 0.5) * texel;
            // two reads along the edge, a sixth of its span either side of the pixel
            finalColor = vec4(0.5 * (textureLod(texture0, at - dir / 6.0, 0.0).rgb + textureLod(texture0, at + dir / 6.0, 0.0).rgb), 1.0);
        }
        """;

    private Shader shader;
    private readonly int texelLoc;

    private AntiAliasPass(Shader shader)
    {
        this.shader = shader;
        texelLoc = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>The pass, or null where the driver cannot compile it (the view is then put on screen as it is).</summary>
    public static AntiAliasPass? TryCreate()
    {
        var s = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(s) || s.Id == Rlgl.GetShaderIdDefault())
            return null;
        return new AntiAliasPass(s);
    }

    /// <summary>Draws a view (a render target's texture, bottom row first) over the given screen rectangle, smoothed.</summary>
    public void Draw(Texture2D view, Rectangle to)
    {
        var texel = new Vector2(1f / Math.Max(1, view.Width), 1f / Math.Max(1, view.Height));
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, texelLoc, texel, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(view, new Rectangle(0, 0, view.Width, -view.Height), to, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (shader.Id != 0)
            Raylib.UnloadShader(shader);
        shader = default;
    }
}
