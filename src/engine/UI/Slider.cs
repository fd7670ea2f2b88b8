using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

public sealed class Slider : Component
{
    public bool Interactable { get; set; } = true;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public float Value { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public event Action<float> OnValueChanged;
}
