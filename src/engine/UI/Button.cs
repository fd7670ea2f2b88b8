using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>Clicked by a press and release on it. Handlers run in the UI phase, at any time scale.</summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public event Action OnClick;

    /// <summary>Presses the button as a click would (only when interactable, enabled and shown).</summary>
    public void Click() => throw new NotImplementedException();
}
