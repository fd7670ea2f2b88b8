using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>Surface look of a renderer. Each renderer owns its materials, so writing one changes that object only.</summary>
public sealed class Material
{
    public Material(Color color, Texture? texture = null)
    {
        Color = color;
        MainTexture = texture;
    }

    private Color color;
    private Texture? mainTexture;
    private Vector2 textureOffset;
    private Vector2 textureScale = Vector2.One;
    private float metallic;
    private float gloss = 0.2f;
    private string shaderName = "Standard";
    private int renderQueue = 2000;
    private Color emission = Color.Clear;

    /// <summary>The renderer whose copy this is; told of every edit, so the host redraws it without looking each frame.</summary>
    internal MeshRenderer? Owner;

    public Color Color { get => color; set => Edit(ref color, value); }
    public Texture? MainTexture { get => mainTexture; set => Edit(ref mainTexture, value); }
    public Vector2 TextureOffset { get => textureOffset; set => Edit(ref textureOffset, value); }
    public Vector2 TextureScale { get => textureScale; set => Edit(ref textureScale, value); }
    public float Metallic { get => metallic; set => Edit(ref metallic, value); }
    public float Gloss { get => gloss; set => Edit(ref gloss, value); }
    public string ShaderName { get => shaderName; set => Edit(ref shaderName, value); }
    public int RenderQueue { get => renderQueue; set => Edit(ref renderQueue, value); }

    /// <summary>Glows without light (lamps, screens).</summary>
    public Color Emission { get => emission; set => Edit(ref emission, value); }

    private void Edit<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Owner?.MaterialEdited();
    }

    public Dictionary<string, float> Floats { get; } = new();

    /// <summary>The standard surface's named values: "_Metallic" and "_Glossiness" are its metallic and gloss; any other name is kept as given.</summary>
    public float GetFloat(string name) => name switch
    {
        MetallicName => Metallic,
        GlossinessName => Gloss,
        _ => Floats.TryGetValue(name, out var v) ? v : 0f,
    };

    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case MetallicName:
                Metallic = value;
                break;
            case GlossinessName:
                Gloss = value;
                break;
            default:
                Floats[name] = value;
                break;
        }
    }

    public const string MetallicName = "_Metallic";
    public const string GlossinessName = "_Glossiness";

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
