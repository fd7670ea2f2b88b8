namespace FiveDays.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text in canvas units; the host scales it with the canvas.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}
