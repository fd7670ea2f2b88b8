/*
 * Pins the numbers that canvas scaling, anchors, pivots and draw order must give. The tests place
 * elements in a UIFixture world and compare rectangles in canvas units, with x running right and y
 * running down from the top left corner. Where a test changes ScreenSize after building its
 * elements, the rectangles read afterwards must follow the new canvas.
 */
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.UI;

public class LayoutTests
{
    private readonly UIFixture ui = new();

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas is the window
    /// divided by it. For 640 x 720 that is min(0.5, 1) = 0.5, which gives 1280 x 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(2560, 1440, 2f, 1280, 720)]
    [InlineData(1920, 720, 1f, 1920, 720)]     // wider: the canvas grows sideways
    [InlineData(1280, 1024, 1f, 1280, 1024)]   // taller: it grows downward
    [InlineData(640, 720, 0.5f, 1280, 1440)]
    public void TheCanvasFitsTheReferenceSizeAndCoversTheWindow(float w, float h, float scale, float cw, float ch)
    {
        ui.World.UI.ScreenSize = new Vector2(w, h);
        Assert.Equal(scale, ui.World.UI.Scale, 4);
        Assert.Equal(new Vector2(cw, ch), ui.World.UI.CanvasSize);
        Assert.Equal(new Vector2(cw, ch), ui.Canvas.GetComponent<Canvas>()!.Size);
        // Going to canvas units and back must return the same window point, whatever the scale.
        Assert.Equal(new Vector2(w, h), ui.World.UI.CanvasToScreen(ui.World.UI.ScreenToCanvas(new Vector2(w, h))));
    }

    [Fact]
    public void AnchorsPivotAndPositionPlaceARectInItsParent()
    {
        var panel = ui.World.CreateObject("panel", ui.Canvas.Transform).AddComponent<RectTransform>();
        // With anchors and pivot left as they are created, the rectangle starts at (1280 - 400) /
        // 2 = 440 and (720 - 200) / 2 = 260.
        panel.SizeDelta = new Vector2(400, 200);                      // centred in the canvas
        Assert.Equal(new UIRect(440, 260, 400, 200), panel.CanvasRect);

        var bar = ui.World.CreateObject("bar", panel.Transform).AddComponent<RectTransform>();
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);                            // across the bottom edge
        bar.Pivot = new Vector2(0.5f, 1);
        // Between spread anchors the size is added to the span: 400 - 20 = 380 wide, starting at
        // 450. The pivot lies on the bar's bottom edge, 10 above the panel's bottom at 460, so the
        // top is 450 - 30 = 420.
        bar.SizeDelta = new Vector2(-20, 30);
        bar.AnchoredPosition = new Vector2(0, -10);
        Assert.Equal(new UIRect(450, 420, 380, 30), bar.CanvasRect);

        var corner = ui.World.CreateObject("corner", ui.Canvas.Transform).AddComponent<RectTransform>();
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(100, 50);
        // The corner was placed before this change, yet must stick to the new right edge: 1920 -
        // 100 = 1820.
        ui.World.UI.ScreenSize = new Vector2(1920, 720);
        Assert.Equal(new UIRect(1820, 670, 100, 50), corner.CanvasRect);

        var full = ui.World.CreateObject("black", ui.Canvas.Transform).AddComponent<RectTransform>().Stretch();
        Assert.Equal(new UIRect(0, 0, 1920, 720), full.CanvasRect);
    }

    [Fact]
    public void ALocalPointIsMeasuredFromThePivot()
    {
        var stick = ui.Element("stick", 100, 400, 200, 200).GetComponent<RectTransform>()!;
        // The fixture puts the pivot at the top left. Moving it to the centre means the position
        // must move by half the size too, or the rectangle would shift.
        stick.Pivot = new Vector2(0.5f, 0.5f);
        stick.AnchoredPosition = new Vector2(200, 500);               // the pivot's place

        Assert.Equal(new Vector2(50, -100), stick.ToLocalPoint(new Vector2(250, 400)));
        // At scale 2 the window point (500, 800) is the canvas point (250, 400), so the local
        // point must match the one above.
        ui.World.UI.ScreenSize = new Vector2(2560, 1440);
        Assert.True(stick.ScreenToLocalPoint(new Vector2(500, 800), out var local));
        Assert.Equal(new Vector2(50, -100), local);
    }

    [Fact]
    public void TheDrawOrderIsSortOrderThenTreeOrderAndSkipsHiddenElements()
    {
        var a = ui.Element("a", 0, 0, 10, 10);
        var a1 = ui.Element("a1", 0, 0, 10, 10, a);
        ui.Element("b", 0, 0, 10, 10);
        var off = ui.Element("off", 0, 0, 10, 10);
        off.SetActive(false);
        var over = ui.World.CreateObject("over");
        over.AddComponent<Canvas>().SortOrder = 1;
        ui.Element("top", 0, 0, 10, 10, over);
        var under = ui.World.CreateObject("under");
        under.AddComponent<Canvas>().SortOrder = -1;
        ui.Element("bottom", 0, 0, 10, 10, under);

        var names = ui.World.UI.DrawOrder().Select(r => r.Name).ToArray();

        // A parent comes before its children and a whole branch before the next sibling. The
        // fixture's canvas object was given a RectTransform and is listed itself, while "over" and
        // "under" were given only a Canvas and are not.
        Assert.Equal(new[] { "bottom", "Canvas", "a", "a1", "b", "top" }, names);
        Assert.True(ui.World.UI.IsShown(a1.GetComponent<RectTransform>()));
        Assert.False(ui.World.UI.IsShown(off.GetComponent<RectTransform>()));
    }
}
