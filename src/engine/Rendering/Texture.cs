namespace FiveDays.Engine.Rendering;

/// <summary>
/// A texture the host generates by name ("boards", "wallpaper", "plaster", "concrete", "brick", "grass",
/// "water", ...), or a render target that a camera draws into.
/// </summary>
public class Texture
{
    public Texture(string name) => Name = name;

    public string Name { get; }
}
