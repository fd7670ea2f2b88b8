namespace FiveDays.Engine.UI;

/// <summary>A picture for an image, drawn by the host from its name (generated) or a shipped PNG.</summary>
public sealed class Sprite
{
    public Sprite(string name) => Name = name;

    public string Name { get; }
}
