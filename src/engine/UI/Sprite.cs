namespace FiveDays.Engine.UI;

/// <summary>
/// A picture for an image, drawn by the host from its name: a PNG under assets/sprites when one is shipped, else a
/// generated white shape tinted by the image colour when the name contains one of "knob", "ring", "circle",
/// "round" (a rounded box), "dot", "arrow" (also "arrowLeft", "arrowRight", "arrowDown"), "check", "cross" or
/// "close", "gear" or "option", "pause", "hand", "crouch", "eye", "gradient", "vignette", and the shotgun's shells "shellsTwo", "shellsOne", "shellsNone"; any other name is a plain
/// rectangle of the image colour.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name) => Name = name;

    public string Name { get; }
}
