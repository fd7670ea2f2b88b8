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
/// What an opaque element over the whole window hides is not drawn (nor, by the host, the 3D view under it), and
/// that element's rectangle draws without blending. A line of text that stays the same from frame to frame is drawn
/// once, with its shadow, into a texture of its own, and then put on screen in one pass instead of two or three.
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
    // the last element in this frame's order that hides the whole window, and whether the elements before it
    // (which cannot be seen) are still being passed over
    private RectTransform? cover;
    private bool underCover;
    private bool prepared;
    private int frame;
    private bool premultiplied;
    private readonly Dictionary<(string Content, float Size, float Width), List<TextLine>> wrapped = new();
    // the lines that have a texture of their own, to let go of those no longer shown
    private readonly List<TextLine> baked = new();
    private Vector2 mouse;
    private bool mouseDown;
    private int generation = -1;

    // a text drawn this many frames unchanged gets a texture; one that changes every frame (a timer) never does
    private const int BakeAfterFrames = 3;
    // a baked text not drawn for this long gives its texture back
    private const int KeepBakedFrames = 300;

    /// <summary>A wrapped line of a text: as the drawing library takes it (UTF-8, ended by a zero), its width, and its texture once baked.</summary>
    private sealed class TextLine
    {
        public required byte[] Utf8;
        public required float Width;
        public int Frames;
        public int LastDrawn;
        public bool HasTexture;
        public bool CannotBake;
        public bool TextureBold;
        // a texture in the line's own colour, not white to be tinted, and that colour
        public bool TextureOwnColor;
        public RlColor TextureColor;
        public RlColor LastColor;
        public int ColorSince;
        public RenderTexture2D Texture;
        public Vector2 TextureOrigin;
    }

    /// <summary>Begins making the font and the painted sprites on workers; no window is needed until <see cref="LoadSprites"/>.</summary>
    public UIRenderer(World world, string assetsFolder)
    {
        this.world = world;
        fonts = new FontSet(assetsFolder);
        sprites = new SpriteCache(assetsFolder, world.Assets);
    }

    /// <summary>
    /// Puts the font and every sprite the game can name on the card now, so the first frame that shows one does not;
    /// call once the window is open.
    /// </summary>
    public void LoadSprites()
    {
        fonts.Upload();
        sprites.LoadAll();
    }

    /// <summary>What went wrong making the UI's look, to be told once the world's log is the caller's alone; null when nothing did.</summary>
    public string? LoadProblem => fonts.Missing != null ? $"font not found at {fonts.Missing}; texts use the built-in pixel font" : null;

    /// <summary>
    /// Draws, into the window before its first frame, a speck of each kind the UI draws (a plain rectangle, text in
    /// the game's font, a painted and a shipped sprite, the opaque cover), so the driver has made their programs
    /// before that frame needs them; the window is cleared after.
    /// </summary>
    public void WarmUp()
    {
        var speck = new Rectangle(0, 0, 2, 2);
        Raylib.DrawRectangleRec(speck, RlColor.White);
        Raylib.DrawTextEx(fonts.Font, "Dag", Vector2.Zero, 2f, fonts.Spacing(2f), RlColor.White);
        foreach (var t in sprites.Kinds())
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), speck, Vector2.Zero, 0f, RlColor.White);
        WarmUpCover();
    }

    /// <summary>
    /// Only the opaque cover of <see cref="WarmUp"/>, which draws without blending: all the house's first frame (its
    /// black screen) draws.
    /// </summary>
    public void WarmUpCover()
    {
        var speck = new Rectangle(0, 0, 2, 2);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleRec(speck, RlColor.Black);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.ClearBackground(RlColor.Black);
        Rlgl.DrawRenderBatchActive();
    }

    public void Draw(Vector2 pointer, bool pointerDown)
    {
        BeginFrame();
        mouse = pointer;
        mouseDown = pointerDown;
        // the objects whose faults were told belong to their scene, and would keep it in memory
        if (world.SceneGeneration != generation)
        {
            generation = world.SceneGeneration;
            reported.Clear();
        }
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
        Blend(premultiply: false);
        ForgetUnshownTexts();
    }

    /// <summary>
    /// Works out whether an opaque element of this frame's UI hides the whole window; call before the 3D view is
    /// drawn, which it then need not be.
    /// </summary>
    public bool CoversWindow(Vector2 window)
    {
        var order = world.UI.DrawOrder();
        var last = WindowCover.LastCover(order, window);
        cover = last >= 0 ? order[last] : null;
        prepared = true;
        return cover != null;
    }

    private void BeginFrame()
    {
        frame++;
        if (!prepared)
            CoversWindow(world.UI.ScreenSize);
        prepared = false;
        underCover = cover != null;
    }

    private void DrawElement(RectTransform rt, Canvas canvas)
    {
        // what lies under the cover cannot be seen
        if (underCover && rt != cover)
            return;
        underCover = false;
        var isCover = rt == cover;
        var go = rt.GameObject;
        var r = canvas.CanvasToScreen(rt.CanvasRect);
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var scale = canvas.Scale;
        var hasGraphic = false;
        foreach (var c in go.Components)
            if (c is EngineImage { Enabled: true } img)
            {
                hasGraphic = true;
                if (isCover && WindowCover.IsSolid(img))
                    DrawSolid(img, rect);
                else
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

    /// <summary>An opaque rectangle over the whole window: nothing under it shows through, so it needs no blending.</summary>
    private void DrawSolid(EngineImage img, Rectangle rect)
    {
        Blend(premultiply: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleRec(rect, Tint(img.Color, 1f));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawImage(EngineImage img, Rectangle rect)
    {
        Blend(premultiply: false);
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
        Blend(premultiply: false);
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

    private void DrawToggle(Toggle t, Rectangle rect, float scale)
    {
        Blend(premultiply: false);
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

    private void DrawSlider(Slider s, Rectangle rect, float scale)
    {
        Blend(premultiply: false);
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
        Blend(premultiply: false);
        if (!hasGraphic)
        {
            Raylib.DrawRectangleRounded(rect, 0.2f, 6, Panel);
            Raylib.DrawRectangleRoundedLinesEx(rect, 0.2f, 6, MathF.Max(1f, 1.5f * scale), PanelEdge);
        }
        var pad = rect.Height * 0.3f;
        var textRect = new Rectangle(rect.X + pad, rect.Y, rect.Width - pad * 2f - rect.Height * 0.5f, rect.Height);
        DrawText(d.CaptionText, rect.Height * 0.5f, TextAlign.Left, false, RlColor.RayWhite, textRect);
        Blend(premultiply: false);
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
            Blend(premultiply: false);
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
        foreach (var line in lines)
        {
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - line.Width,
                _ => rect.X + (rect.Width - line.Width) / 2f,
            };
            var pos = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) / 2f));
            // counted in frames in a row: the same line twice in one frame (two like buttons) counts once
            if (line.LastDrawn != frame)
                line.Frames = line.LastDrawn == frame - 1 ? line.Frames + 1 : 1;
            line.LastDrawn = frame;
            if (!Same(line.LastColor, color))
            {
                line.LastColor = color;
                line.ColorSince = frame;
            }
            // a see-through bold text's passes add to each other where they overlap, which one texture faded as a
            // whole would not: it is baked in its own colour, once that colour has held a few frames
            var own = bold && color.A != 255;
            var fits = line.HasTexture && line.TextureBold == bold && line.TextureOwnColor == own && (!own || Same(line.TextureColor, color));
            if (!fits && line.Frames >= BakeAfterFrames && !line.CannotBake &&
                (own ? frame - line.ColorSince + 1 >= BakeAfterFrames : !line.HasTexture || line.TextureOwnColor))
                fits = Bake(line, size, bold, own ? color : null);
            if (fits)
            {
                // the texture holds the text white over its black shadow, its colour multiplied by its coverage,
                // so the text's colour and fade are one tint, also multiplied by the fade; one in its own colour is
                // put on screen as it is
                Blend(premultiply: true);
                var a = color.A / 255f;
                var tint = own ? RlColor.White : new RlColor((byte)(color.R * a + 0.5f), (byte)(color.G * a + 0.5f), (byte)(color.B * a + 0.5f), color.A);
                var t = line.Texture.Texture;
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(pos.X - line.TextureOrigin.X, pos.Y - line.TextureOrigin.Y, t.Width, t.Height),
                    Vector2.Zero, 0f, tint);
            }
            else
            {
                Blend(premultiply: false);
                fixed (byte* text = line.Utf8)
                    DrawLine((sbyte*)text, pos, size, bold, color, new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.45f)));
            }
            y += lineHeight;
        }
    }

    /// <summary>A line's passes: its shadow a little down and right, the text, and for bold the text again a little right.</summary>
    private unsafe void DrawLine(sbyte* line, Vector2 pos, float size, bool bold, RlColor color, RlColor shadow)
    {
        var offset = MathF.Max(1f, size * 0.04f);
        Raylib.DrawTextEx(fonts.Font, line, pos + new Vector2(offset * 0.6f, offset * 0.8f), size, fonts.Spacing(size), shadow);
        Raylib.DrawTextEx(fonts.Font, line, pos, size, fonts.Spacing(size), color);
        if (bold)
            Raylib.DrawTextEx(fonts.Font, line, pos + new Vector2(MathF.Max(1f, size * 0.03f), 0f), size, fonts.Spacing(size), color);
    }

    private static bool Same(RlColor a, RlColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>
    /// Draws a line and its shadow once into a texture of its own, white over black (or in the given colour), with its
    /// colour multiplied by its coverage (what the texture is put on screen with). False when no texture could be made.
    /// </summary>
    private unsafe bool Bake(TextLine line, float size, bool bold, RlColor? ownColor)
    {
        Unbake(line);
        var offset = MathF.Max(1f, size * 0.04f);
        const int pad = 2;
        var w = (int)MathF.Ceiling(line.Width + offset * 0.6f + MathF.Max(1f, size * 0.03f)) + 2 * pad;
        var h = (int)MathF.Ceiling(size * 1.15f + offset * 0.8f) + 2 * pad;
        var target = Raylib.LoadRenderTexture(w, h);
        if (target.Id == 0)
        {
            line.CannotBake = true;
            return false;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        // colour over what lies under, as usual; coverage added up, so the texture's colour is multiplied by it
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var color = ownColor ?? RlColor.White;
        fixed (byte* text = line.Utf8)
            DrawLine((sbyte*)text, new Vector2(pad, pad), size, bold, color, new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.45f)));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        premultiplied = false;
        line.Texture = target;
        line.TextureOrigin = new Vector2(pad, pad);
        line.TextureBold = bold;
        line.TextureOwnColor = ownColor.HasValue;
        line.TextureColor = color;
        line.HasTexture = true;
        baked.Add(line);
        return true;
    }

    private static void Unbake(TextLine line)
    {
        if (!line.HasTexture)
            return;
        Raylib.UnloadRenderTexture(line.Texture);
        line.HasTexture = false;
    }

    /// <summary>Gives back the textures of texts no longer shown.</summary>
    private void ForgetUnshownTexts()
    {
        if (frame % 60 != 0)
            return;
        for (var i = baked.Count - 1; i >= 0; i--)
        {
            var line = baked[i];
            if (line.HasTexture && frame - line.LastDrawn <= KeepBakedFrames)
                continue;
            Unbake(line);
            baked[i] = baked[^1];
            baked.RemoveAt(baked.Count - 1);
        }
    }

    /// <summary>
    /// Switches between the usual blending and the one of the baked texts, only when it changes: each switch ends
    /// the drawing library's batch of draws.
    /// </summary>
    private void Blend(bool premultiply)
    {
        if (premultiply == premultiplied)
            return;
        premultiplied = premultiply;
        if (premultiply)
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        else
            Raylib.EndBlendMode();
    }

    /// <summary>
    /// A text's lines for a size and width, each measured with its width: the screen's texts are the same frame
    /// after frame, so each is wrapped, converted and measured once.
    /// </summary>
    private List<TextLine> Wrapped(string content, float size, float width) =>
        wrapped.TryGetValue((content, size, width), out var lines) ? lines : Wrap(content, size, width);

    // apart from the look-up, since its closure would otherwise be made at every call
    private List<TextLine> Wrap(string content, float size, float width)
    {
        // texts that change (timers, counters) would fill it without end
        if (wrapped.Count >= 512)
        {
            foreach (var line in baked)
                Unbake(line);
            baked.Clear();
            wrapped.Clear();
        }
        var lines = new List<TextLine>();
        foreach (var line in TextLayout.Wrap(content, width, s => fonts.Measure(s, size).X))
        {
            var utf8 = new byte[Encoding.UTF8.GetByteCount(line) + 1];
            Encoding.UTF8.GetBytes(line, utf8);
            lines.Add(new TextLine { Utf8 = utf8, Width = fonts.Measure(line, size).X, LastDrawn = -2 });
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
        foreach (var line in baked)
            Unbake(line);
        baked.Clear();
        sprites.Dispose();
        fonts.Dispose();
    }
}
