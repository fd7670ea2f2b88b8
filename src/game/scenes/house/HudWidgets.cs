namespace FiveDays.Game.Scenes.House;

/// <summary>Small builders for the on-screen widgets: rectangles, images, texts and buttons with desktop keys.</summary>
public static class HudWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);

    /// <summary>An element placed at an anchor point of its parent, its pivot in its middle.</summary>
    public static GameObject Rect(World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = world.CreateObject(name, parent?.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = Centre;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Full(World world, string name, GameObject parent)
    {
        var go = world.CreateObject(name, parent?.Transform);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image AddImage(GameObject go, Color color, string? sprite = null, bool takesPointers = true)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = takesPointers;
        if (sprite != null)
            image.Sprite = new Sprite(sprite);
        return image;
    }

    /// <summary>A full-screen overlay that never takes the pointer from the controls beneath it.</summary>
    public static Image Overlay(World world, string name, GameObject parent, Color color, string? sprite = null, bool active = false)
    {
        var go = Full(world, name, parent);
        var image = AddImage(go, color, sprite, takesPointers: false);
        go.SetActive(active);
        return image;
    }

    public static Text AddText(GameObject go, string content, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Align = align;
        return text;
    }

    /// <summary>A round button with a label, pressed on the desktop by <paramref name="key"/> while it is shown.</summary>
    public static Button AddButton(World world, string name, GameObject parent, Vector2 anchor, Vector2 position, float size,
        string label, string key, string sprite = "circle")
    {
        var go = Rect(world, name, parent, anchor, position, new Vector2(size, size));
        AddImage(go, new Color(0.85f, 0.82f, 0.78f, 0.55f), sprite);
        var button = go.AddComponent<Button>();
        go.AddComponent<KeyShortcut>().Key = key;
        if (!string.IsNullOrEmpty(label))
        {
            var caption = Full(world, name + "Label", go);
            AddText(caption, label, size * 0.22f, new Color(0.1f, 0.08f, 0.08f, 0.9f), bold: true);
        }
        return button;
    }

    /// <summary>Finds a descendant by name, switched on or not.</summary>
    public static GameObject? Descendant(GameObject? root, string name)
    {
        if (root == null)
            return null;
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name == name)
                return child.GameObject;
            var found = Descendant(child.GameObject, name);
            if (found != null)
                return found;
        }
        return null;
    }
}
