using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>Surface look of a renderer. Each renderer owns its materials, so writing one changes that object only.</summary>
public sealed class Material
{
    public Material(Color color, Texture texture = null)
    {
        Color = color;
        MainTexture = texture;
    }

    public Color Color { get; set; }
    public Texture MainTexture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public float Metallic { get; set; }
    public float Gloss { get; set; } = 0.2f;
    public string ShaderName { get; set; } = "Standard";
    public int RenderQueue { get; set; } = 2000;

    /// <summary>Glows without light (lamps, screens).</summary>
    public Color Emission { get; set; } = Color.Clear;

    public Dictionary<string, float> Floats { get; } = new();

    public float GetFloat(string name) => Floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => Floats[name] = value;

    public Material Copy()
    {
        var m = new Material(Color, MainTexture)
        {
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
            Metallic = Metallic,
            Gloss = Gloss,
            ShaderName = ShaderName,
            RenderQueue = RenderQueue,
            Emission = Emission,
        };
        foreach (var kv in Floats)
            m.Floats[kv.Key] = kv.Value;
        return m;
    }
}
