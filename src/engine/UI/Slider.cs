using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// A horizontal slider: a press or drag along its rect sets the value from the pointer's x (left end
/// <see cref="MinValue"/>, right end <see cref="MaxValue"/>). The change handlers fire only on a real change.
/// </summary>
public sealed class Slider : Component
{
    private float value;

    public bool Interactable { get; set; } = true;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Kept between the ends, and rounded when <see cref="WholeNumbers"/> is set.</summary>
    public float Value
    {
        get => Constrain(value);
        set
        {
            var v = Constrain(value);
            if (v == Value)
                return;
            this.value = v;
            if (IsAttached && !IsDestroyed)
                Notify.Each(this, OnValueChanged, v);
        }
    }

    /// <summary>Where the value sits between the ends, 0..1 (what the host draws as the fill).</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public event Action<float>? OnValueChanged;

    public void SetValueWithoutNotify(float value) => this.value = Constrain(value);

    public override void OnPointerDown(PointerEventData e) => Follow(e.Position);
    public override void OnDrag(PointerEventData e) => Follow(e.Position);

    private void Follow(Vector2 canvasPoint)
    {
        var rt = GetComponent<RectTransform>();
        if (!Interactable || rt == null)
            return;
        var r = rt.CanvasRect;
        if (r.Width > 0f)
            NormalizedValue = (canvasPoint.X - r.X) / r.Width;
    }

    private float Constrain(float v)
    {
        if (!float.IsFinite(v))
            v = MinValue;
        var lo = Math.Min(MinValue, MaxValue);
        var hi = Math.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v, MidpointRounding.AwayFromZero) : v;
    }
}
