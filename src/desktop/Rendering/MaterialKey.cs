using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// What makes two materials draw alike. Static geometry is merged per key, not per material object, since every
/// renderer owns its own copy of the scene's palette.
/// </summary>
public readonly record struct MaterialKey(
    Color Color,
    string? TextureName,
    Texture? RenderTarget,
    Vector2 TextureScale,
    Vector2 TextureOffset,
    Color Emission,
    float Metallic,
    float Gloss,
    string ShaderName,
    int RenderQueue)
{
    public static MaterialKey Of(Material? m)
    {
        if (m == null)
            return new MaterialKey(Color.White, null, null, Vector2.One, Vector2.Zero, Color.Clear, 0f, 0.2f, "Standard", 2000);
        var target = m.MainTexture as RenderTexture;
        return new MaterialKey(m.Color, target == null ? m.MainTexture?.Name : null, target, m.TextureScale, m.TextureOffset,
            m.Emission, m.Metallic, m.Gloss, m.ShaderName, m.RenderQueue);
    }

    /// <summary>Drawn after the opaque world, back to front, without writing depth.</summary>
    public bool Transparent => Color.A < 0.999f || RenderQueue >= 3000 || ShaderMentions("Transparent") || ShaderMentions("Fade");

    /// <summary>Unlit shaders show their colour and texture as they are (screens, signs, the sky).</summary>
    public bool Unlit => ShaderMentions("Unlit");

    private bool ShaderMentions(string word) => ShaderName != null && ShaderName.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>Textures that show a picture rather than a surface stretch over the face instead of tiling by the metre.</summary>
    public bool Tiled => RenderTarget == null && TexturePainter.IsSurface(TextureName);
}
