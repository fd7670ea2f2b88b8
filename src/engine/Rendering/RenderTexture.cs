namespace FiveDays.Engine.Rendering;

/// <summary>A target a camera renders into; a material can show it (the monitors).</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
}
