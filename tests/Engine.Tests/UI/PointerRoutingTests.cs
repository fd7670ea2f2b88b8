/*
 * Checks which widget gets a press, who keeps the pointer afterwards and when a press counts as a
 * click. Most tests lay out overlapping elements whose PointerRecorder components write into one
 * shared list, then move pointers through the UIFixture and compare the whole list, so a missing,
 * extra or misplaced event fails the test. The Button tests count clicks or watch what a click
 * handler does instead. Later siblings lie on top of earlier ones, so the order in which a test
 * makes its elements matters.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.UI;

public class PointerRoutingTests
{
    private readonly UIFixture ui = new();
    private readonly List<string> events = new();

    /// <summary>
    /// Replaces the recorder's own list with the shared one, which keeps the order of events across
    /// widgets. The Data list stays with each recorder, so event details can still be read for one
    /// widget alone.
    /// </summary>
    private GameObject Recorded(string name, float x, float y, float w, float h, GameObject? parent = null, bool image = true)
    {
        var go = ui.Element(name, x, y, w, h, parent, image);
        go.AddComponent<PointerRecorder>().Events = events;
        return go;
    }

    [Fact]
    public void APressGoesToTheTopmostShownWidget()
    {
        Recorded("back", 0, 0, 400, 400);
        var front = Recorded("front", 100, 100, 100, 100);
        Recorded("child", 0, 0, 50, 50, front);
        var hidden = Recorded("hidden", 0, 0, 400, 400);
        hidden.SetActive(false);
        var glass = ui.Element("glass", 0, 0, 400, 400);
        // The glass was made last and covers the others, but without RaycastTarget a press passes
        // through it. The hidden element, made before it, must let presses through as well.
        glass.GetComponent<Image>()!.RaycastTarget = false;

        ui.Tap(new Vector2(120, 120)); // on the child, which lies over its parent
        ui.Tap(new Vector2(180, 180)); // on the front panel only
        ui.Tap(new Vector2(10, 10));   // on the back panel only
        ui.Tap(new Vector2(500, 500)); // on nothing

        Assert.Equal(new[] { "down child", "up child", "down front", "up front", "down back", "up back" }, events);
    }

    [Fact]
    public void AHigherSortOrderCanvasLiesOnTopWhateverTheOrderOfMaking()
    {
        var top = ui.World.CreateObject("TopCanvas");
        // This canvas is made before LaterCanvas, so only its sort order can put it on top.
        top.AddComponent<Canvas>().SortOrder = 5;
        Recorded("onTop", 0, 0, 200, 200, top);
        Recorded("below", 0, 0, 200, 200);
        var later = ui.World.CreateObject("LaterCanvas");
        later.AddComponent<Canvas>();
        Recorded("laterSameOrder", 0, 0, 100, 100, later);

        ui.Tap(new Vector2(50, 50));
        // Switching off the Canvas component alone takes its elements out of reach. The two
        // canvases left share a sort order, so the later one wins at (50, 50), while (150, 150)
        // lies outside its 100 x 100 element and falls to the one below.
        top.GetComponent<Canvas>()!.Enabled = false;
        ui.Tap(new Vector2(50, 50));
        ui.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { "down onTop", "up onTop", "down laterSameOrder", "up laterSameOrder", "down below", "up below" }, events);
    }

    [Fact]
    public void ThePressedWidgetKeepsThePointerAndGetsEachMoveAsADrag()
    {
        var pad = Recorded("pad", 0, 0, 100, 100);
        Recorded("other", 200, 0, 100, 100);

        ui.Down(new Vector2(50, 50));
        ui.Down(new Vector2(50, 50));   // held still: no drag
        ui.Down(new Vector2(80, 40));
        ui.Down(new Vector2(250, 40));  // over another widget, still the pad's
        // The release is at the last known place, so it brings no further drag.
        ui.Up(new Vector2(250, 40));

        Assert.Equal(new[] { "down pad", "drag pad", "drag pad", "up pad" }, events);
        var data = pad.GetComponent<PointerRecorder>()!.Data;
        // Entry 0 is the press. The first drag goes from (50, 50) to (80, 40), and the next is
        // measured from there, not from the press: 250 - 80 = 170.
        Assert.Equal(new Vector2(30, -10), data[1].Delta);
        Assert.Equal(new Vector2(170, 0), data[2].Delta);
        Assert.All(data, e => Assert.Equal(new Vector2(50, 50), e.PressPosition));
    }

    [Fact]
    public void APressOnAChildImageBelongsToTheParentThatHandlesPointers()
    {
        // the joystick: its script is on the background, the knob image on a child lies over it
        var stick = Recorded("stick", 0, 0, 200, 200);
        // The knob covers (75, 75) to (125, 125) and has an image but no handler, so it is what
        // the tap hits, and the event has to climb to its parent.
        ui.Element("knob", 75, 75, 50, 50, stick);

        ui.Tap(new Vector2(100, 100));

        Assert.Equal(new[] { "down stick", "up stick" }, events);
    }

    [Fact]
    public void AControlWhoseImageIsSwitchedOffIsHiddenTakesNoPressAndNoKey()
    {
        // a hold button hidden by switching its image off, over the look area
        var look = Recorded("look", 0, 0, 1280, 720);
        var button = Recorded("button", 100, 100, 100, 100);
        button.AddComponent<KeyShortcut>().Key = "R";
        var image = button.GetComponent<Image>()!;
        image.Enabled = false;

        ui.Tap(new Vector2(150, 150));
        // The key is held for one step and let go in the next, so a shortcut that still worked
        // would have added a press and a release of the button to the list.
        ui.World.Input.SetKey("R", true);
        ui.World.Step(UIFixture.Frame);
        ui.World.Input.SetKey("R", false);
        ui.World.Step(UIFixture.Frame);
        Assert.False(ui.World.UI.IsShown(button.GetComponent<RectTransform>()));
        // nor does it show its key
        Assert.False(button.Transform.Find(KeyShortcut.HintName)!.GameObject.ActiveSelf);

        image.Enabled = true;
        // The same point that reached the look area before must now reach the button, with no
        // change but the image.
        ui.Tap(new Vector2(150, 150));
        Assert.True(ui.World.UI.IsShown(button.GetComponent<RectTransform>()));
        Assert.True(button.Transform.Find(KeyShortcut.HintName)!.GameObject.ActiveSelf);
        // a group without a graphic of its own counts as shown
        Assert.True(ui.World.UI.IsShown(ui.Element("group", 0, 0, 10, 10, image: false).GetComponent<RectTransform>()));

        Assert.Equal(new[] { "down look", "up look", "down button", "up button" }, events);
        _ = look;
    }

    [Fact]
    public void AMovedSiblingDrawsAndTakesPressesInItsNewPlace()
    {
        var first = Recorded("first", 0, 0, 100, 100);
        Recorded("second", 0, 0, 100, 100);

        ui.Tap(new Vector2(50, 50));
        // There are only two siblings, so index 5 ends up as 1, the last place, which is also the
        // topmost.
        first.Transform.SetSiblingIndex(5);
        ui.Tap(new Vector2(50, 50));

        Assert.Equal(1, first.Transform.GetSiblingIndex());
        Assert.Equal(new[] { "down second", "up second", "down first", "up first" }, events);
    }

    [Fact]
    public void AnImageWithoutAHandlerBlocksWhatLiesBelow()
    {
        Recorded("button", 0, 0, 100, 100);
        // Neither the cover nor its parent canvas has a pointer handler, so the press ends here
        // rather than falling through to the button. An image that should let presses pass needs
        // RaycastTarget off, like the glass in the first test.
        ui.Element("cover", 0, 0, 1280, 720);

        ui.Tap(new Vector2(50, 50));

        Assert.Empty(events);
    }

    [Fact]
    public void EachFingerPressesItsOwnWidget()
    {
        Recorded("joystick", 0, 400, 300, 300);
        Recorded("look", 640, 0, 640, 720);

        // Both pointers are set before a single step, so two presses fall into the same frame and
        // must be kept apart by their ids.
        ui.World.Input.SetPointer(0, new Vector2(100, 500), true);
        ui.World.Input.SetPointer(1, new Vector2(900, 300), true);
        ui.World.Step(UIFixture.Frame);
        ui.World.Input.SetPointer(0, new Vector2(120, 500), true);
        ui.World.Input.SetPointer(1, new Vector2(950, 300), true);
        ui.World.Step(UIFixture.Frame);
        // Finger 0 stays down and still during this step, so lifting finger 1 must give the
        // joystick neither a drag nor a release.
        ui.Up(new Vector2(950, 300), 1);
        ui.Up(new Vector2(120, 500), 0);

        Assert.Equal(new[] { "down joystick", "down look", "drag joystick", "drag look", "up look", "up joystick" }, events);
    }

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOverItselfAndWhileInteractable()
    {
        var button = ui.Widget<Button>("ok", 0, 0, 100, 100);
        var clicks = 0;
        button.OnClick += () => clicks++;

        ui.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);

        // The press begins on the button but ends outside it, so the count must stay at 1.
        ui.Down(new Vector2(50, 50));
        ui.Up(new Vector2(500, 500));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheUIWorksAtTimeScaleZero()
    {
        var button = ui.Widget<Button>("resume", 0, 0, 100, 100);
        // The handler itself sets the time scale back to 1, so the final check can pass only if
        // the click came through while the scale was 0.
        button.OnClick += () => ui.World.Time.TimeScale = 1f;
        ui.World.Time.TimeScale = 0f;

        ui.Tap(new Vector2(50, 50));

        Assert.Equal(1f, ui.World.Time.TimeScale);
    }

    [Fact]
    public void AThrowingClickHandlerIsLoggedWithItsObjectAndTheOtherHandlersStillRun()
    {
        var button = ui.Widget<Button>("Broken", 0, 0, 100, 100);
        var ran = false;
        // Invoking a C# event directly stops at the first handler that throws. The second handler
        // can run only if each one is called and guarded by itself.
        button.OnClick += () => throw new InvalidOperationException("boom");
        button.OnClick += () => ran = true;

        ui.Tap(new Vector2(50, 50));

        Assert.True(ran);
        // The log entry must carry both the object's name in quotes and the exception's message,
        // so that the failing control can be found.
        Assert.Contains(ui.World.Log.History, l => l.Level == LogLevel.Error && l.Text.Contains("'Broken'") && l.Text.Contains("boom"));
    }

    [Fact]
    public void AWindowOfAnotherSizeIsScaledIntoCanvasUnits()
    {
        var button = ui.Widget<Button>("corner", 0, 0, 100, 100);
        var clicks = 0;
        button.OnClick += () => clicks++;
        // The scale is now 2, so the button covers 200 x 200 window pixels: 190 becomes 95 and
        // hits, 210 becomes 105 and misses.
        ui.World.UI.ScreenSize = new Vector2(2560, 1440);

        ui.Tap(new Vector2(190, 190));
        ui.Tap(new Vector2(210, 190));

        Assert.Equal(1, clicks);
    }
}
