using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.UI;

/// <summary>
/// Lets a key press the on-screen control on this object while it is shown: key down is a pointer press on it,
/// key up a release (and a click for a button). Scene data chooses the key (a name as the input uses it: "E", "Space").
/// <para>
/// The control shows its key: when it starts, unless a text of the control already reads "[key]", it gets a small
/// "[key]" label of its own (inside at the right of a wide control, under a small one), so every control bound to a
/// key tells the player which one.
/// </para>
/// </summary>
public sealed class KeyShortcut : Component
{
    public const string HintName = "KeyHint";

    public string Key { get; set; } = "";

    /// <summary>The key went down while the control was shown and has not been released yet.</summary>
    public bool Held { get; internal set; }

    private GameObject? hint;

    /// <summary>How the key is written on screen, in brackets: "[F]", "[Esc]".</summary>
    public static string Label(string key) => "[" + (key == "Escape" ? "Esc" : key) + "]";

    public override void OnEnable() => World.UI.Register(this);

    public override void OnDestroy() => World.UI.Unregister(this);

    public override void Start()
    {
        if (string.IsNullOrEmpty(Key) || ShowsKey())
            return;
        var rt = GetComponent<RectTransform>();
        if (rt == null)
            return;
        var size = rt.CanvasRect;
        hint = World.CreateObject(HintName, Transform);
        var place = hint.AddComponent<RectTransform>();
        var wide = size.Width >= size.Height * 2.5f;
        if (wide)
        {
            place.AnchorMin = place.AnchorMax = new Vector2(1f, 0.5f);
            place.Pivot = new Vector2(1f, 0.5f);
            place.AnchoredPosition = new Vector2(-size.Height * 0.3f, 0f);
            place.SizeDelta = new Vector2(size.Height * 2f, size.Height);
        }
        else
        {
            place.AnchorMin = place.AnchorMax = new Vector2(0.5f, 1f);
            place.Pivot = new Vector2(0.5f, 0f);
            place.AnchoredPosition = new Vector2(0f, 2f);
            place.SizeDelta = new Vector2(Math.Max(size.Width, 80f), 26f);
        }
        var text = hint.AddComponent<Text>();
        text.Content = Label(Key);
        text.FontSize = wide ? Math.Min(26f, size.Height * 0.45f) : 20f;
        text.Color = new Color(0.93f, 0.89f, 0.8f, 0.9f);
        text.Align = wide ? TextAlign.Right : TextAlign.Center;
        text.Bold = true;
    }

    /// <summary>A control hidden by switching its image off hides its key label with it.</summary>
    public override void Update()
    {
        if (hint == null || hint.IsDestroyed)
            return;
        var shown = !UISystem.GraphicsOff(GameObject);
        if (hint.ActiveSelf != shown)
            hint.SetActive(shown);
    }

    private bool ShowsKey()
    {
        var label = Label(Key);
        foreach (var text in GameObject.GetComponentsInChildren<Text>(includeInactive: true))
            if (text.Content != null && text.Content.Contains(label, StringComparison.Ordinal))
                return true;
        return false;
    }
}
