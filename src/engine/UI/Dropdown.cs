using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// A list of options. A click opens the list of option rows (<see cref="OptionRect"/>), drawn over everything;
/// a click on a row selects it and closes the list, a press anywhere else only closes it. The change handlers
/// fire only when the selected index really changes.
/// </summary>
public sealed class Dropdown : Component, IClickTarget
{
    private int value;

    public bool Interactable { get; set; } = true;
    public List<string> Options { get; } = new();

    /// <summary>Height of one option row in canvas units; 0 uses the drop-down's own height.</summary>
    public float RowHeight { get; set; }

    /// <summary>The selected index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set
        {
            var v = Clamp(value);
            if (v == this.value)
                return;
            this.value = v;
            if (IsAttached && !IsDestroyed)
                Notify.Each(this, OnValueChanged, v);
        }
    }

    public string CaptionText => value >= 0 && value < Options.Count ? Options[value] : "";

    public bool IsOpen
    {
        get => IsAttached && World.UI.OpenDropdown == this;
        set
        {
            if (!IsAttached || IsDestroyed)
                return;
            if (value && Interactable)
                World.UI.OpenDropdown = this;
            else if (!value && World.UI.OpenDropdown == this)
                World.UI.OpenDropdown = null;
        }
    }

    public event Action<int>? OnValueChanged;

    public void SetValueWithoutNotify(int value) => this.value = Clamp(value);

    public void Show() => IsOpen = true;
    public void Hide() => IsOpen = false;

    /// <summary>
    /// Row <paramref name="index"/> of the open list in canvas units: rows stack below the drop-down with its width,
    /// or above it when they would run off the bottom of the canvas.
    /// </summary>
    public UIRect OptionRect(int index)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null)
            return default;
        var r = rt.CanvasRect;
        var h = RowHeight > 0f ? RowHeight : r.Height;
        var canvas = rt.Canvas;
        var bottom = canvas != null ? canvas.Size.Y : float.MaxValue;
        var below = r.Y + r.Height + Options.Count * h <= bottom;
        var y = below ? r.Y + r.Height + index * h : r.Y - (Options.Count - index) * h;
        return new UIRect(r.X, y, r.Width, h);
    }

    /// <summary>The row under a canvas point, or -1.</summary>
    public int OptionAt(System.Numerics.Vector2 canvasPoint)
    {
        for (var i = 0; i < Options.Count; i++)
            if (OptionRect(i).Contains(canvasPoint))
                return i;
        return -1;
    }

    public override void OnDisable() => Hide();

    void IClickTarget.PointerClick()
    {
        if (Interactable && IsActiveAndEnabled)
            IsOpen = !IsOpen;
    }

    private int Clamp(int v) => Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
}
