using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>A list of options; the change handlers fire only when the selected index really changes.</summary>
public sealed class Dropdown : Component
{
    public bool Interactable { get; set; } = true;
    public List<string> Options { get; } = new();
    public int Value { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool IsOpen { get; set; }
    public event Action<int> OnValueChanged;

    public void SetValueWithoutNotify(int value) => throw new NotImplementedException();
}
