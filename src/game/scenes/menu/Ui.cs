using FiveDays.Engine.UI;

namespace FiveDays.Game.Scenes.Menu;

/// <summary>
/// Small builders for the front end's canvases, panels, texts and controls. Positions are canvas units of the
/// 1280 × 720 reference, measured from the centre of the parent, so a layout stays whole at any window shape.
/// </summary>
public static class Ui
{
    public static readonly Color Ink = new(0.86f, 0.82f, 0.74f);
    public static readonly Color Dim = new(0.62f, 0.58f, 0.52f);
    public static readonly Color Blood = new(0.62f, 0.08f, 0.06f);
    public static readonly Color ButtonFace = new(0.12f, 0.09f, 0.08f, 0.92f);
    public static readonly Color PanelFace = new(0.05f, 0.04f, 0.04f, 0.94f);

    public static GameObject Canvas(World world, string name, int sortOrder)
    {
        var go = world.CreateObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>An element centred at (x, y) from its parent's centre.</summary>
    public static GameObject Element(World world, string name, GameObject parent, float x, float y, float w, float h)
    {
        var go = world.CreateObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>A group that covers its parent and draws nothing: a screen, switched on and off as a whole.</summary>
    public static GameObject Group(World world, string name, GameObject parent, bool active = true)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Stretch();
        go.SetActive(active);
        return go;
    }

    /// <summary>A full-cover image; it takes pointers, so nothing under it can be clicked.</summary>
    public static Image Cover(World world, string name, GameObject parent, Color color, string? sprite = null)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color;
        if (sprite != null)
            image.Sprite = new Sprite(sprite);
        return image;
    }

    public static Image Picture(World world, string name, GameObject parent, float x, float y, float w, float h, Color color, string? sprite = null)
    {
        var image = Element(world, name, parent, x, y, w, h).AddComponent<Image>();
        image.Color = color;
        if (sprite != null)
            image.Sprite = new Sprite(sprite);
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(World world, string name, GameObject parent, string content, float x, float y, float w, float h,
        float size = 26f, TextAlign align = TextAlign.Center, Color? color = null, bool bold = false)
    {
        var text = Element(world, name, parent, x, y, w, h).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Align = align;
        text.Color = color ?? Ink;
        text.Bold = bold;
        return text;
    }

    /// <summary>A button with its caption; <paramref name="key"/> presses it from the keyboard while it is shown.</summary>
    public static Button Button(World world, string name, GameObject parent, string caption, float x, float y,
        float w = 300f, float h = 56f, string? key = null)
    {
        var go = Element(world, name, parent, x, y, w, h);
        go.AddComponent<Image>().Color = ButtonFace;
        var button = go.AddComponent<Button>();
        var label = caption + (key != null ? "   " + KeyShortcut.Label(key) : "");
        Label(world, "Text", go, label, 0f, 0f, w, h, 26f);
        if (key != null)
            go.AddComponent<KeyShortcut>().Key = key;
        return button;
    }

    /// <summary>A toggle box at the right of its caption.</summary>
    public static Toggle Toggle(World world, string name, GameObject parent, string caption, float x, float y, bool isOn, float w = 420f)
    {
        var row = Element(world, name + "Row", parent, x, y, w, 44f);
        Label(world, "Label", row, caption, -40f, 0f, w - 80f, 44f, 26f, TextAlign.Left);
        var go = Element(world, name, row, w / 2f - 22f, 0f, 40f, 40f);
        go.AddComponent<Image>().Color = ButtonFace;
        var toggle = go.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A drop-down at the right of its caption, showing <paramref name="selected"/> until something sets it.</summary>
    public static Dropdown Dropdown(World world, string name, GameObject parent, string caption, float x, float y,
        IEnumerable<string> options, int selected, float w = 420f)
    {
        var row = Element(world, name + "Row", parent, x, y, w, 44f);
        Label(world, "Label", row, caption, -w / 4f, 0f, w / 2f, 44f, 26f, TextAlign.Left);
        var go = Element(world, name, row, w / 4f, 0f, w / 2f, 44f);
        go.AddComponent<Image>().Color = ButtonFace;
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(selected);
        return dropdown;
    }

    public static Slider Slider(World world, string name, GameObject parent, string caption, float x, float y,
        float min, float max, float w = 420f)
    {
        var row = Element(world, name + "Row", parent, x, y, w, 44f);
        Label(world, "Label", row, caption, -w / 4f, 0f, w / 2f, 44f, 26f, TextAlign.Left);
        var go = Element(world, name, row, w / 4f, 0f, w / 2f, 28f);
        go.AddComponent<Image>().Color = ButtonFace;
        var slider = go.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;
        return slider;
    }
}
