/*
 * Builds the small world that the UI tests run in and drives its pointers. Element and Widget
 * place objects by their top left corner, and Down, Up and Tap set the pointer state and then step
 * the world, since a new state is acted on only in a step. Tests that set input directly have to
 * call Step themselves.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.UI;

/// <summary>A world with one 1280 × 720 canvas in a 1280 × 720 window, so window pixels are canvas units.</summary>
public sealed class UIFixture
{
    public const float Frame = 1f / 60f;

    public UIFixture()
    {
        World = new World(seed: 1);
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        // Gives the canvas object a rectangle of its own, which the elements below it are placed
        // in.
        Canvas.AddComponent<RectTransform>();
    }

    public World World { get; }
    public GameObject Canvas { get; }

    /// <summary>An element with an image, its top-left corner at (x, y) of its parent.</summary>
    public GameObject Element(string name, float x, float y, float w, float h, GameObject? parent = null, bool image = true)
    {
        var go = World.CreateObject(name, (parent ?? Canvas).Transform);
        var rt = go.AddComponent<RectTransform>();
        // With both anchors and the pivot at the top left corner, the position is a plain offset
        // from the parent and the size is not stretched with it.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        if (image)
            go.AddComponent<Image>();
        return go;
    }

    public T Widget<T>(string name, float x, float y, float w, float h, GameObject? parent = null) where T : Component, new() =>
        Element(name, x, y, w, h, parent).AddComponent<T>();

    /// <summary>
    /// Calling this again with the same id moves the held pointer and does not press anew; the same
    /// point twice is a pointer held still.
    /// </summary>
    public void Down(Vector2 p, int id = 0)
    {
        World.Input.SetPointer(id, p, true);
        World.Step(Frame);
    }

    public void Up(Vector2 p, int id = 0)
    {
        World.Input.SetPointer(id, p, false);
        World.Step(Frame);
    }

    /// <summary>
    /// Takes two steps, so the press and the release are seen in separate frames.
    /// </summary>
    public void Tap(Vector2 p, int id = 0)
    {
        Down(p, id);
        Up(p, id);
    }
}
