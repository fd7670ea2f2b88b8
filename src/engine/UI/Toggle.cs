using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>An on/off box; the change handlers fire only when the value really changes.</summary>
public sealed class Toggle : Component
{
    public bool Interactable { get; set; } = true;
    public bool IsOn { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public event Action<bool> OnValueChanged;

    /// <summary>Sets the value without calling the handlers.</summary>
    public void SetIsOnWithoutNotify(bool value) => throw new NotImplementedException();
}
