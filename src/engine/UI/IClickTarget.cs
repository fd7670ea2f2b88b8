namespace FiveDays.Engine.UI;

/// <summary>A widget that acts on a click: a press and release over the same widget, or its key shortcut.</summary>
internal interface IClickTarget
{
    void PointerClick();
}
