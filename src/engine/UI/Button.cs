using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>Clicked by a press and release on it. Handlers run in the UI phase, at any time scale.</summary>
public sealed class Button : Component, IClickTarget
{
    public bool Interactable { get; set; } = true;
    public event Action? OnClick;

    /// <summary>Presses the button as a click would (only when interactable, enabled and shown).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        // each handler is its own call: one that throws does not keep the others from running
        foreach (var handler in OnClick?.GetInvocationList() ?? Array.Empty<Delegate>())
            World.Lifecycle.Safe(this, (Action)handler);
    }

    void IClickTarget.PointerClick() => Click();
}
