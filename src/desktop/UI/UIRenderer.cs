using System.Numerics;
using System.Text;
using FiveDays.Engine.Core;
using FiveDays.Engine.UI;
using Raylib_cs;
using EngineColor = FiveDays.Engine.Rendering.Color;
using EngineImage = FiveDays.Engine.UI.Image;
using RlColor = Raylib_cs.Color;

namespace FiveDays.Desktop.UI;

/// <summary>
/// Draws the canvases over the 3D view in the UI system's order: images, texts and the widgets' own parts
/// (button states, toggle boxes, slider tracks, drop-downs and their open list), scaled from the reference size.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private static readonly RlColor Panel = new(20, 20, 24, 200);
    private static readonly RlColor PanelEdge = new(200, 200, 200, 160);
    private static readonly RlColor Accent = new(214, 196, 150, 255);

    private readonly World world;
    private readonly FontSet fonts;
    private readonly SpriteCache sprites;
    private readonly HashSet<GameObject> reported = new();
    private readonly Dictionary<(string Content, float Size, float Width), List<(byte[] Utf8, float Width)>> wrapped = new();
    private Vector2 mouse;
    private bool mouseDown;

    public UIRenderer(World world, string assetsFolder)
    {
        this.world = world;
        fonts = new FontSet(assetsFolder);
        sprites = new SpriteCache(assetsFolder);
        if (fonts.Missing != null)
            world.Log.Warning($"font not found at {fonts.Missing}; texts use the built-in pixel font");
    }

    /// <summary>Puts every sprite the game can name on the card now, so the first frame that shows one does not.</summary>
    public void LoadSprites() => sprites.LoadAll();

    /// <summary>
    /// Draws, into the window before its first frame, a speck of each kind the UI draws (a plain rectangle, text in
    /// the game's font, a painted and a shipped sprite), so the driver has made their programs before that frame
    /// needs them; the window is cleared after.
    /// </summary>
    public void WarmUp()
    {
        var speck = new Rectangle(0, 0, 2, 2);
        Raylib.DrawRectangleRec(speck, RlColor.White);
        Raylib.DrawTextEx(fonts.Font, "Dag", Vector2.Zero, 2f, fonts.Spacing(2f), RlColor.White);
        foreach (var t in sprites.Kinds())
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), speck, Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(RlColor.Black);
        Rlgl.DrawRenderBatchActive();
    }

    public void Draw(Vector2 pointer, bool pointerDown)
    {
        mouse = pointer;
        mouseDown = pointerDown;
        foreach (var rt in world.UI.DrawOrder())
        {
            var canvas = rt.Canvas;
            if (canvas == null || !rt.GameObject.ActiveInHierarchy)
                continue;
            try
            {
                DrawElement(rt, canvas);
            }
            catch (Exception e)
            {
                Report(rt.GameObject, e);
            }
        }
        var open = world.UI.OpenDropdown;
        if (open != null)
        {
            try
            {
                DrawOpenList(open);
            }
            catch (Exception e)
            {
                Report(open.GameObject, e);
            }
        }
    }

    private void DrawElement(RectTransform rt, Canvas canvas)
    {
        var go = rt.GameObject;
        var r = canvas.CanvasToScreen(rt.CanvasRect);
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var scale = canvas.Scale;
        var hasGraphic = false;
        foreach (var c in go.Components)
            if (c is EngineImage { Enabled: true } img)
            {
                hasGraphic = true;
                DrawImage(img, rect);
            }
        foreach (var c in go.Components)
        {
            if (!c.Enabled)
                continue;
            switch (c)
            {
                case Button b:
                    DrawButton(b, rect, hasGraphic);
                    break;
                case Toggle t:
                    DrawToggle(t, rect, scale);
                    break;
                case Slider s:
                    DrawSlider(s, rect, scale);
                    break;
                case Dropdown d:
                    DrawDropdown(d, rect, scale, hasGraphic);
                    break;
            }
        }
        foreach (var c in go.Components)
            if (c is Text { Enabled: true } text)
                DrawText(text.Content, text.FontSize * scale, text.Align, text.Bold, Tint(text.Color, text.ShownAlpha), rect);
    }

    private void DrawImage(EngineImage img, Rectangle rect)
    {
        var alpha = img.ShownAlpha;
        if (alpha <= 0.002f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var tint = Tint(img.Color, alpha);
        var texture = sprites.Get(img.Sprite?.Name);
        var fill = img.FillAmount;
        if (fill <= 0f)
            return;
        if (img.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(texture, rect, fill, tint);
            return;
        }
        var dst = rect;
        var u0 = 0f;
        var v0 = 0f;
        var u1 = 1f;
        var v1 = 1f;
        if (fill < 1f && img.FillMethod == FillMethod.Horizontal)
        {
            dst.Width *= fill;
            u1 = fill;
        }
        else if (fill < 1f && img.FillMethod == FillMethod.Vertical)
        {
            // vertical fills grow from the bottom, like a level
            dst.Y += dst.Height * (1f - fill);
            dst.Height *= fill;
            v0 = 1f - fill;
        }
        if (texture is { } t)
        {
            var src = new Rectangle(u0 * t.Width, v0 * t.Height, (u1 - u0) * t.Width, (v1 - v0) * t.Height);
            Raylib.DrawTexturePro(t, src, dst, Vector2.Zero, 0f, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(dst, tint);
        }
    }

    /// <summary>A clockwise sweep from the top, as a fan of textured triangles.</summary>
    private static void DrawRadial(Texture2D? texture, Rectangle rect, float fill, RlColor tint)
    {
        const int steps = 48;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var count = Math.Max(1, (int)MathF.Ceiling(steps * fill));
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < count; i++)
        {
            var a0 = MathF.Tau * fill * i / count;
            var a1 = MathF.Tau * fill * (i + 1) / count;
            // points on the rectangle's edge along each angle, so a square sprite fills to its corners
            var p0 = EdgePoint(a0);
            var p1 = EdgePoint(a1);
            // counter-clockwise on screen: centre, the later angle, then the earlier one
            Vertex(centre, rect, new Vector2(0.5f, 0.5f));
            Vertex(centre + p1 * new Vector2(rect.Width / 2f, rect.Height / 2f), rect, new Vector2(0.5f, 0.5f) + p1 * 0.5f);
            Vertex(centre + p0 * new Vector2(rect.Width / 2f, rect.Height / 2f), rect, new Vector2(0.5f, 0.5f) + p0 * 0.5f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    private static void Vertex(Vector2 p, Rectangle rect, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawButton(Button b, Rectangle rect, bool hasGraphic)
    {
        if (!hasGraphic)
            Raylib.DrawRectangleRounded(rect, 0.25f, 6, Panel);
        if (!b.Interactable)
        {
            Raylib.DrawRectangleRec(rect, new RlColor(0, 0, 0, 90));
            return;
        }
        if (Raylib.CheckCollisionPointRec(mouse, rect))
            Raylib.DrawRectangleRec(rect, mouseDown ? new RlColor(0, 0, 0, 70) : new RlColor(255, 255, 255, 28));
    }

    private static void DrawToggle(Toggle t, Rectangle rect, float scale)
    {
        var side = MathF.Min(rect.Height, rect.Width) * 0.8f;
        var box = new Rectangle(rect.X + (rect.Height - side) / 2f, rect.Y + (rect.Height - side) / 2f, side, side);
        var edge = t.Interactable ? PanelEdge : new RlColor(120, 120, 120, 140);
        Raylib.DrawRectangleRounded(box, 0.2f, 4, Panel);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 4, MathF.Max(1f, 2f * scale), edge);
        if (t.IsOn)
        {
            var inset = side * 0.22f;
            var tick = new Rectangle(box.X + inset, box.Y + inset, side - 2 * inset, side - 2 * inset);
            Raylib.DrawRectangleRounded(tick, 0.2f, 4, t.Interactable ? Accent : new RlColor(150, 140, 110, 200));
        }
    }

    private static void DrawSlider(Slider s, Rectangle rect, float scale)
    {
        var trackH = MathF.Max(2f, rect.Height * 0.22f);
        var track = new Rectangle(rect.X, rect.Y + (rect.Height - trackH) / 2f, rect.Width, trackH);
        Raylib.DrawRectangleRounded(track, 1f, 6, Panel);
        var fill = track with { Width = track.Width * s.NormalizedValue };
        Raylib.DrawRectangleRounded(fill, 1f, 6, s.Interactable ? Accent : new RlColor(150, 140, 110, 200));
        var knob = new Vector2(track.X + track.Width * s.NormalizedValue, rect.Y + rect.Height / 2f);
        var radius = MathF.Max(4f, rect.Height * 0.42f);
        Raylib.DrawCircleV(knob, radius, new RlColor(235, 230, 220, 255));
        Raylib.DrawCircleV(knob, radius * 0.55f, new RlColor(150, 140, 120, 255));
    }

    private void DrawDropdown(Dropdown d, Rectangle rect, float scale, bool hasGraphic)
    {
        if (!hasGraphic)
        {
            Raylib.DrawRectangleRounded(rect, 0.2f, 6, Panel);
            Raylib.DrawRectangleRoundedLinesEx(rect, 0.2f, 6, MathF.Max(1f, 1.5f * scale), PanelEdge);
        }
        var pad = rect.Height * 0.3f;
        var textRect = new Rectangle(rect.X + pad, rect.Y, rect.Width - pad * 2f - rect.Height * 0.5f, rect.Height);
        DrawText(d.CaptionText, rect.Height * 0.5f, TextAlign.Left, false, RlColor.RayWhite, textRect);
        var ax = rect.X + rect.Width - pad - rect.Height * 0.15f;
        var ay = rect.Y + rect.Height / 2f;
        var s = rect.Height * 0.15f;
        if (d.IsOpen)
            Raylib.DrawTriangle(new Vector2(ax - s, ay + s * 0.6f), new Vector2(ax + s, ay + s * 0.6f), new Vector2(ax, ay - s * 0.6f), RlColor.RayWhite);
        else
            Raylib.DrawTriangle(new Vector2(ax - s, ay - s * 0.6f), new Vector2(ax, ay + s * 0.6f), new Vector2(ax + s, ay - s * 0.6f), RlColor.RayWhite);
    }

    private void DrawOpenList(Dropdown d)
    {
        var canvas = d.GetComponent<RectTransform>()?.Canvas;
        if (canvas == null)
            return;
        for (var i = 0; i < d.Options.Count; i++)
        {
            var r = canvas.CanvasToScreen(d.OptionRect(i));
            var row = new Rectangle(r.X, r.Y, r.Width, r.Height);
            var hovered = Raylib.CheckCollisionPointRec(mouse, row);
            Raylib.DrawRectangleRec(row, i == d.Value ? new RlColor(60, 56, 48, 255) : new RlColor(28, 28, 32, 255));
            if (hovered)
                Raylib.DrawRectangleRec(row, new RlColor(255, 255, 255, 30));
            Raylib.DrawRectangleLinesEx(row, 1f, new RlColor(90, 90, 90, 200));
            var pad = row.Height * 0.3f;
            DrawText(d.Options[i], row.Height * 0.5f, TextAlign.Left, i == d.Value, RlColor.RayWhite,
                new Rectangle(row.X + pad, row.Y, row.Width - pad * 2f, row.Height));
        }
    }

    private unsafe void DrawText(string content, float size, TextAlign align, bool bold, RlColor color, Rectangle rect)
    {
        if (string.IsNullOrEmpty(content) || color.A == 0 || size < 1f)
            return;
        var lines = Wrapped(content, size, MathF.Max(rect.Width, size));
        var lineHeight = size * 1.15f;
        var total = lineHeight * lines.Count;
        var y = rect.Y + (rect.Height - total) / 2f;
        var shadow = new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.45f));
        foreach (var (bytes, w) in lines)
        {
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - w,
                _ => rect.X + (rect.Width - w) / 2f,
            };
            var pos = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) / 2f));
            var offset = MathF.Max(1f, size * 0.04f);
            fixed (byte* text = bytes)
            {
                var line = (sbyte*)text;
                Raylib.DrawTextEx(fonts.Font, line, pos + new Vector2(offset * 0.6f, offset * 0.8f), size, fonts.Spacing(size), shadow);
                Raylib.DrawTextEx(fonts.Font, line, pos, size, fonts.Spacing(size), color);
                if (bold)
                    Raylib.DrawTextEx(fonts.Font, line, pos + new Vector2(MathF.Max(1f, size * 0.03f), 0f), size, fonts.Spacing(size), color);
            }
            y += lineHeight;
        }
    }

    /// <summary>
    /// A text's lines for a size and width, each as the drawing library takes it (UTF-8, ended by a zero) with its
    /// width: the screen's texts are the same frame after frame, so each is wrapped, converted and measured once.
    /// </summary>
    private List<(byte[] Utf8, float Width)> Wrapped(string content, float size, float width) =>
        wrapped.TryGetValue((content, size, width), out var lines) ? lines : Wrap(content, size, width);

    // apart from the look-up, since its closure would otherwise be made at every call
    private List<(byte[] Utf8, float Width)> Wrap(string content, float size, float width)
    {
        // texts that change (timers, counters) would fill it without end
        if (wrapped.Count >= 512)
            wrapped.Clear();
        var lines = new List<(byte[], float)>();
        foreach (var line in TextLayout.Wrap(content, width, s => fonts.Measure(s, size).X))
        {
            var utf8 = new byte[Encoding.UTF8.GetByteCount(line) + 1];
            Encoding.UTF8.GetBytes(line, utf8);
            lines.Add((utf8, fonts.Measure(line, size).X));
        }
        return wrapped[(content, size, width)] = lines;
    }

    private static RlColor Tint(EngineColor c, float alpha) =>
        new((byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));

    private void Report(GameObject go, Exception e)
    {
        if (reported.Add(go))
            world.Log.Exception(e, go.Name);
    }

    public void Dispose()
    {
        sprites.Dispose();
        fonts.Dispose();
    }
}
