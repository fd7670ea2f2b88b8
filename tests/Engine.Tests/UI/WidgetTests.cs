/*
 * Checks the ready-made controls: toggle, dropdown, slider, touch area, button and the key
 * shortcuts bound to them. The tests drive them by pointer, by key and from code, and collect what
 * their events report in lists or counters. A shared rule is that a value event fires only when
 * the value really changes, after limits and rounding are applied. Input takes effect when the
 * world steps, which the fixture's pointer calls do themselves, while key changes need an explicit
 * Step.
 */
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.UI;

public class WidgetTests
{
    private readonly UIFixture ui = new();

    [Fact]
    public void AToggleFiresOnlyOnARealChangeAndAClickFlipsIt()
    {
        var toggle = ui.Widget<Toggle>("fog", 0, 0, 60, 60);
        var seen = new List<bool>();
        toggle.OnValueChanged += seen.Add;

        toggle.IsOn = false;          // no change
        toggle.IsOn = true;
        toggle.IsOn = true;           // no change
        // Goes back to off without an event, so the tap that follows is a real change and gives
        // the second true in the list.
        toggle.SetIsOnWithoutNotify(false);
        ui.Tap(new Vector2(30, 30));  // off -> on
        toggle.Interactable = false;
        ui.Tap(new Vector2(30, 30));  // locked

        Assert.Equal(new[] { true, true }, seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void ADropdownOpensOnAClickAndARowClickSelectsIt()
    {
        var dd = ui.Widget<Dropdown>("difficulty", 100, 100, 200, 40);
        dd.Options.AddRange(new[] { "extreme", "hard", "normal", "easy", "practice" });
        var seen = new List<int>();
        dd.OnValueChanged += seen.Add;

        ui.Tap(new Vector2(150, 120));
        Assert.True(dd.IsOpen);
        // The list starts at the control's lower edge, 100 + 40 = 140, and each row is as high as
        // the control, so row 2 starts at 140 + 80 = 220.
        Assert.Equal(new UIRect(100, 140 + 2 * 40, 200, 40), dd.OptionRect(2));

        ui.Tap(dd.OptionRect(2).Center);
        Assert.False(dd.IsOpen);
        Assert.Equal(2, dd.Value);
        Assert.Equal("normal", dd.CaptionText);

        ui.Tap(new Vector2(150, 120));
        ui.Tap(dd.OptionRect(2).Center);  // the same row again: no change
        Assert.Equal(new[] { 2 }, seen);
    }

    [Fact]
    public void APressOutsideAnOpenListOnlyClosesIt()
    {
        var dd = ui.Widget<Dropdown>("enemies", 100, 100, 200, 40);
        dd.Options.AddRange(new[] { "both", "Hagvor", "Brumlek" });
        var below = ui.Widget<Button>("below", 600, 0, 100, 100);
        var clicks = 0;
        below.OnClick += () => clicks++;
        var seen = new List<int>();
        dd.OnValueChanged += seen.Add;

        ui.Tap(new Vector2(150, 120));
        // This point lies on the button, but the open list takes the press and only closes. The
        // same tap further down, with the list closed, gives the one click.
        ui.Tap(new Vector2(650, 50));

        Assert.False(dd.IsOpen);
        Assert.Equal(0, clicks);
        Assert.Empty(seen);
        ui.Tap(new Vector2(650, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AControlBoundToAKeyShowsItUnlessItsOwnCaptionAlreadyDoes()
    {
        var crouch = ui.Widget<Button>("crouch", 0, 0, 100, 100);
        crouch.GameObject.AddComponent<KeyShortcut>().Key = "C";
        var back = ui.Widget<Button>("back", 300, 0, 300, 56);
        // The caption already holds the key in the short form that a hint would use, "[Esc]" for
        // "Escape", so no hint object may be added.
        ui.World.CreateObject("Caption", back.Transform).AddComponent<Text>().Content = "Back   [Esc]";
        back.GameObject.AddComponent<KeyShortcut>().Key = "Escape";
        var resume = ui.Widget<Button>("resume", 300, 300, 300, 56);
        resume.GameObject.AddComponent<KeyShortcut>().Key = "Escape";
        // The hints are looked up only after the world has run a step.
        ui.World.Step(UIFixture.Frame);

        var hint = crouch.Transform.Find(KeyShortcut.HintName)!;
        Assert.Equal("[C]", hint.GameObject.GetComponent<Text>()!.Content);
        // under a small control, and never in the way of the pointer
        Assert.True(hint.GameObject.GetComponent<RectTransform>()!.CanvasRect.Y >= 100f);
        Assert.False(hint.GameObject.GetComponent<Text>()!.RaycastTarget);
        Assert.Null(back.Transform.Find(KeyShortcut.HintName));
        // inside a wide one
        var wide = resume.Transform.Find(KeyShortcut.HintName)!.GameObject.GetComponent<RectTransform>()!.CanvasRect;
        Assert.Equal("[Esc]", resume.Transform.Find(KeyShortcut.HintName)!.GameObject.GetComponent<Text>()!.Content);
        // The button spans y from 300 to 356, so the hint's middle must lie within it, unlike the
        // hint of the square button, which starts below its control's edge at 100.
        Assert.InRange(wide.Y + wide.Height / 2f, 300f, 356f);
    }

    [Fact]
    public void AKeyPressedWhileAListIsOpenOnlyClosesIt()
    {
        var dd = ui.Widget<Dropdown>("quality", 100, 100, 200, 40);
        dd.Options.AddRange(new[] { "low", "medium", "high" });
        var back = ui.Widget<Button>("back", 600, 0, 100, 100);
        var backs = 0;
        back.OnClick += () => backs++;
        back.GameObject.AddComponent<KeyShortcut>().Key = "Escape";
        var quit = ui.Widget<Button>("quit", 800, 0, 100, 100);
        var quits = 0;
        quit.OnClick += () => quits++;
        quit.GameObject.AddComponent<KeyShortcut>().Key = "Q";

        // Presses a key for one step and lets it go in the next. It is separate from ui.Tap, which
        // does the same for the pointer.
        void Tap(string key)
        {
            ui.World.Input.SetKey(key, true);
            ui.World.Step(UIFixture.Frame);
            ui.World.Input.SetKey(key, false);
            ui.World.Step(UIFixture.Frame);
        }

        ui.Tap(new Vector2(150, 120));
        Tap("Escape");
        Assert.False(dd.IsOpen);
        Assert.Equal(0, backs);
        // With the list now closed, the same key reaches the button it is bound to.
        Tap("Escape");
        Assert.Equal(1, backs);

        // any key bound to a control closes the list without pressing it; an unbound one leaves it open
        ui.Tap(new Vector2(150, 120));
        Tap("X");
        Assert.True(dd.IsOpen);
        // Q is bound to the quit button, so it closes the list, but the press is used up by that
        // and the button gets no click.
        Tap("Q");
        Assert.False(dd.IsOpen);
        Assert.Equal(0, quits);
    }

    [Fact]
    public void TheLookIsTakenOnlyWhereAShownLookAreaLiesOnTop()
    {
        var look = ui.Widget<TouchArea>("look", 0, 0, 1280, 720);
        var button = ui.Widget<Button>("button", 0, 0, 100, 100);
        Assert.True(ui.World.UI.TakesLook(new Vector2(640, 360)));
        // The button was made after the look area and so covers its corner, while the middle of
        // the screen is still free.
        Assert.False(ui.World.UI.TakesLook(new Vector2(50, 50)));

        // A plain image with no handler is enough to cover the look area. Hiding it must give the
        // look back at once, with no step in between.
        var panel = ui.Element("panel", 0, 0, 1280, 720);
        Assert.False(ui.World.UI.TakesLook(new Vector2(640, 360)));
        panel.SetActive(false);
        Assert.True(ui.World.UI.TakesLook(new Vector2(640, 360)));
        // Switching off the component and hiding the whole object are tried one after the other,
        // as each alone must stop the look.
        look.Enabled = false;
        Assert.False(ui.World.UI.TakesLook(new Vector2(640, 360)));
        look.Enabled = true;
        look.GameObject.SetActive(false);
        Assert.False(ui.World.UI.TakesLook(new Vector2(640, 360)));
        Assert.NotNull(button);
    }

    [Fact]
    public void ADropdownValueSetByCodeFiresOnRealChangesOnlyAndStaysWithinItsOptions()
    {
        var dd = ui.Widget<Dropdown>("quality", 0, 0, 200, 40);
        dd.Options.AddRange(new[] { "low", "medium", "high" });
        var seen = new List<int>();
        dd.OnValueChanged += seen.Add;

        dd.Value = 1;
        dd.Value = 1;
        // Moves to 2 silently, so the next two lines change nothing: 2 is already set, and 9 is
        // limited to the last index, also 2. Only the 1 before and the 0 after are reported.
        dd.SetValueWithoutNotify(2);
        dd.Value = 2;
        dd.Value = 9;   // beyond the end: stays on the last one
        dd.Value = 0;

        Assert.Equal(new[] { 1, 0 }, seen);
    }

    [Fact]
    public void AListThatWouldRunOffTheCanvasOpensUpward()
    {
        // The control ends at 720, the canvas's lower edge, so its two rows go above it, from 680
        // - 2 * 40 = 600. Row 0 stays the topmost, and the order of the options is not turned
        // round.
        var dd = ui.Widget<Dropdown>("low", 0, 680, 200, 40);
        dd.Options.AddRange(new[] { "a", "b" });
        Assert.Equal(new UIRect(0, 600, 200, 40), dd.OptionRect(0));
        Assert.Equal(new UIRect(0, 640, 200, 40), dd.OptionRect(1));
    }

    [Fact]
    public void ADragAlongASliderSetsItsValueAndFiresOnRealChanges()
    {
        var slider = ui.Widget<Slider>("sensitivity", 100, 0, 400, 40);
        slider.MinValue = 50;
        slider.MaxValue = 250;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        // The slider runs from x = 100 to 500 over a range of 200, so one unit of drag is half a
        // unit of value. At 300 that gives 50 + 100 = 150, and at 300.8 it gives 150.4, which
        // rounds to 150 and fires nothing.
        ui.Down(new Vector2(300, 20));   // the middle
        ui.Down(new Vector2(300.8f, 20)); // under half a step: rounds to the same whole number
        ui.Down(new Vector2(900, 20));   // past the end, still dragging
        ui.Up(new Vector2(900, 20));

        Assert.Equal(new[] { 150f, 250f }, seen);
        // The drag already left the value at 250, so this is no change. The -5 after it is raised
        // to the minimum, and the event reports 50, not the number that was set.
        slider.Value = 250;
        slider.Value = -5;
        Assert.Equal(50f, slider.Value);
        Assert.Equal(new[] { 150f, 250f, 50f }, seen);
    }

    [Fact]
    public void ATouchAreaReportsThisFramesDragAsARateTimesItsSensitivity()
    {
        var look = ui.Widget<TouchArea>("swipe", 640, 0, 640, 720);
        look.Sensitivity = 0.5f;

        ui.Down(new Vector2(800, 300));
        Assert.True(look.IsPressed);
        // The press itself has nothing to be measured from, so its frame reports no movement.
        Assert.Equal(0f, look.GetAxis("Horizontal"));

        // 20 units in one frame of a sixtieth of a second: 1200 a second
        ui.Down(new Vector2(820, 290));
        // 1200 a second times the sensitivity of 0.5 is 600. The 10 units upward give 10 * 60 *
        // 0.5 = 300, with the sign turned because y runs downward on the canvas.
        Assert.Equal(600f, look.GetAxis("Horizontal"), 0.01f);
        Assert.Equal(300f, look.GetAxis("Vertical"), 0.01f);   // upward on screen is positive
        Assert.Equal(0f, look.GetAxis("Mouse X"));

        // The rate belongs to one frame only and falls back to 0 when the finger rests, though the
        // area is still pressed.
        ui.Down(new Vector2(820, 290));                // held still
        Assert.Equal(0f, look.Horizontal);

        ui.Up(new Vector2(820, 290));
        Assert.False(look.IsPressed);

        // With no finger down, the area passes on the input's look rate by the same rules: 4 * 0.5
        // = 2 across, and -2 turned round and halved is 1.
        ui.World.Input.LookRate = new Vector2(4, -2);
        ui.World.Step(UIFixture.Frame);
        Assert.Equal(2f, look.Horizontal);
        Assert.Equal(1f, look.Vertical);
        look.Enabled = false;
        Assert.Equal(0f, look.Horizontal);
    }

    [Fact]
    public void AKeyShortcutPressesAndReleasesItsControlOnlyWhileItIsShown()
    {
        var events = new List<string>();
        // The recorder and the button sit on one object, so the test sees that the key gives the
        // same press and release as a pointer and that these also count as a click.
        var hold = ui.Element("crouch", 0, 0, 100, 100);
        hold.AddComponent<PointerRecorder>().Events = events;
        var button = hold.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;
        hold.AddComponent<KeyShortcut>().Key = "C";

        ui.World.Input.SetKey("C", true);
        ui.World.Step(UIFixture.Frame);
        ui.World.Step(UIFixture.Frame);     // held: no second press
        ui.World.Input.SetKey("C", false);
        ui.World.Step(UIFixture.Frame);
        Assert.Equal(new[] { "down crouch", "up crouch" }, events);
        Assert.Equal(1, clicks);

        // The control is hidden before the key goes down, so neither the press nor the release may
        // reach it, and both counts stay as they were.
        hold.SetActive(false);
        ui.World.Input.SetKey("C", true);
        ui.World.Step(UIFixture.Frame);
        ui.World.Input.SetKey("C", false);
        ui.World.Step(UIFixture.Frame);
        Assert.Equal(2, events.Count);
        Assert.Equal(1, clicks);
    }
}
