using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>An on/off box; a click flips it when interactable. The change handlers fire only when the value really changes.</summary>
public sealed class Toggle : Component, IClickTarget
{
    private bool isOn;

    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            isOn = value;
            if (IsAttached && !IsDestroyed)
                Notify.Each(this, OnValueChanged, value);
        }
    }

    public event Action<bool>? OnValueChanged;

    /// <summary>Sets the value without calling the handlers.</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    void IClickTarget.PointerClick()
    {
        if (Interactable && IsActiveAndEnabled)
            IsOn = !isOn;
    }
}
