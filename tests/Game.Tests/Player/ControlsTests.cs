/*
 * Follows the player's input from its source to its effect: pointer or movement keys to the
 * joystick's inputDir and on to the walking body, look input to the body's yaw and the head's
 * tilt, and the sensitivity slider to its holder and the settings store. Pointer changes are read
 * on the world's next step, so the tests set the pointer, step, then assert, while movement keys
 * show in inputDir without a step. The slider tests build a small scene of their own instead of a
 * PlayerRoom.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Player;

public class ControlsTests
{
    // the joystick's centre on a 1280 × 720 window: 180 in from the left, 180 up from the bottom
    private static readonly Vector2 StickCentre = new(180f, 540f);

    [Fact]
    public void TheStickFollowsThePointerWithinItsReachAndCentresOnRelease()
    {
        var room = new PlayerRoom();
        var input = room.World.Input;
        input.SetPointer(0, StickCentre + new Vector2(0f, -55f), true);
        room.World.Step(1f / 60f);
        // The direction is the offset from the centre divided by 220, with y flipped because
        // screen y grows downward: 55 up gives 0.25 and 110 to the right gives 0.5. An offset of
        // 400 would give 1.8, so it is cut to length 1.
        Assert.Equal(new Vector2(0f, 0.25f), room.Joystick.inputDir);

        input.SetPointer(0, StickCentre + new Vector2(110f, 0f), true);
        room.World.Step(1f / 60f);
        Assert.Equal(new Vector2(0.5f, 0f), room.Joystick.inputDir);

        // dragged far past the rim, the direction keeps length 1 and the knob stays on the rim
        input.SetPointer(0, StickCentre + new Vector2(0f, -400f), true);
        room.World.Step(1f / 60f);
        Assert.Equal(new Vector2(0f, 1f), room.Joystick.inputDir);
        var knob = HudWidgets.Descendant(room.Hud, HouseHud.JoystickKnob)!.Required<RectTransform>();
        Assert.Equal(new Vector2(0f, -110f), knob.AnchoredPosition);

        // The pointer is let go far from the centre, which shows that the release itself, not the
        // position, brings the stick back.
        input.SetPointer(0, StickCentre + new Vector2(0f, -400f), false);
        room.World.Step(1f / 60f);
        Assert.Equal(Vector2.Zero, room.Joystick.inputDir);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
    }

    [Fact]
    public void TheMovementKeysDriveTheStickAndTwoKeysWalkForwardAtAnAngle()
    {
        var room = new PlayerRoom();
        room.World.Input.MoveKeys = new Vector2(0f, 1f);
        Assert.Equal(new Vector2(0f, 1f), room.Joystick.inputDir);
        var from = room.Player.Transform.Position;
        // A stick pushed exactly diagonally only creeps at 1 m/s, so two keys together must give a
        // direction that leans forward. That is why Z has to pass -3 while X need only pass 2, and
        // the length is 0.8 × 6 = 4.8.
        room.World.Input.MoveKeys = new Vector2(1f, 1f);
        room.World.RunFor(1f);
        room.World.Input.MoveKeys = Vector2.Zero;
        var moved = room.Flat(room.Player.Transform.Position - from);
        // forward and to the right at 0.8 of full speed
        Assert.Equal(4.8f, moved.Length(), 0.3f);
        Assert.True(moved.X > 2f && moved.Z < -3f, $"moved {moved}");

        room.Joystick.resetJoystick();
        room.World.Step(1f / 60f);
        Assert.Equal(Vector2.Zero, room.Joystick.inputDir);
    }

    [Fact]
    public void TheMovementKeysDoNothingWhileTheStickIsHidden()
    {
        var room = new PlayerRoom();
        room.Joystick.GameObject.SetActive(false);
        var from = room.Player.Transform.Position;
        room.World.Input.MoveKeys = new Vector2(0f, 1f);
        room.World.RunFor(1f);
        // The same key gives a full forward push while the stick is shown, so zero here is due to
        // the hidden joystick.
        Assert.Equal(Vector2.Zero, room.Joystick.inputDir);
        Assert.True(room.Flat(room.Player.Transform.Position - from).Length() < 0.05f);
    }

    [Fact]
    public void DraggingTheLookAreaTurnsTheBodyAndTiltsTheHeadWithinItsLimits()
    {
        var room = new PlayerRoom();
        var input = room.World.Input;
        var at = new Vector2(640f, 360f);
        // The press starts in the middle of the window, clear of the joystick, and gets a step of
        // its own so that the following moves count as a drag.
        input.SetPointer(0, at, true);
        room.World.Step(1f / 60f);
        for (var i = 0; i < 6; i++)
        {
            at += new Vector2(20f, 0f);
            input.SetPointer(0, at, true);
            room.World.Step(1f / 60f);
        }
        // a drag to the right turns the view to the right: forward swings from -Z toward +X
        var forward = Vector3.Transform(-Vector3.UnitZ, room.Player.Transform.Rotation);
        Assert.True(forward.X > 0.3f, $"forward {forward}");

        for (var i = 0; i < 60; i++)
        {
            at += new Vector2(0f, -20f);
            input.SetPointer(0, at, true);
            room.World.Step(1f / 60f);
        }
        // Sixty moves of 20 are far more than the tilt needs, so it rests on its limit and can be
        // compared exactly. At 80 degrees the upward part of the head's forward direction is sin
        // 80°, about 0.98.
        Assert.Equal(80f, room.Look.rotationx);
        var headForward = Vector3.Transform(-Vector3.UnitZ, room.Rig.Head.Transform.Rotation);
        Assert.True(headForward.Y > 0.9f, "looking up");
        input.SetPointer(0, at, false);
        room.World.Step(1f / 60f);
    }

    [Fact]
    public void WithTheControlsHiddenTheHeadNoLongerTiltsButTheBodyStillTurns()
    {
        var room = new PlayerRoom();
        // as a capture or a wake-up hides them
        HudWidgets.Descendant(room.Hud, ObjectNames.JoystickParent)!.SetActive(false);
        HudWidgets.Descendant(room.Hud, HouseHud.OptionButton)!.SetActive(false);
        var look = room.Look;
        var area = look.RotateJoystick;
        var yawBefore = room.Player.Transform.EulerAngles.Y;
        // Both axes are driven at once, so the missing tilt can't be put down to missing input:
        // yaw changes in the same half second.
        room.World.Input.LookRate = new Vector2(600f, -600f);
        room.World.RunFor(0.5f);
        room.World.Input.LookRate = Vector2.Zero;
        Assert.Equal(0f, look.rotationx);
        Assert.Equal(0f, look.PitchSpeed);
        Assert.NotEqual(yawBefore, room.Player.Transform.EulerAngles.Y);
        Assert.True(area.IsActiveAndEnabled);
    }

    [Fact]
    public void ASensitivityChangeTurnsFasterAtOnce()
    {
        var room = new PlayerRoom();
        var holder = room.Rig.SensitivityHolder.Required<saveSensitivityData>();
        // Starts from a zero yaw so that two runs can be compared. A right turn takes the yaw down
        // from 360, so 330 is returned as a turn of 30; this holds for turns above zero and short
        // of a full circle.
        float TurnIn(float seconds)
        {
            room.Player.Transform.Rotation = Quaternion.Identity;
            room.World.Input.LookRate = new Vector2(300f, 0f);
            room.World.RunFor(seconds);
            room.World.Input.LookRate = Vector2.Zero;
            return 360f - room.Player.Transform.EulerAngles.Y;
        }
        var slow = TurnIn(0.2f);
        holder.sliderValue = 300f;
        // The look picks up the holder's new value during this step. Twice the turn in the same
        // time fits a start at 150, the value a stored zero counts as.
        room.World.Step(1f / 60f);
        var fast = TurnIn(0.2f);
        Assert.Equal(2f, fast / slow, 0.25f);
        Assert.Equal(300f, room.Look.YawSpeed);
    }

    /// <summary>
    /// Builds a holder and a slider wired to it, then runs one step so the slider component has
    /// taken its starting values before a test reads them. The held value goes to the holder alone;
    /// what the store contains is up to the caller. Build must run its callback before returning,
    /// since the locals are filled in there.
    /// </summary>
    private static (World World, SensitivitySlider Slider, saveSensitivityData Holder) SliderScene(MemorySettingsStore settings, float held)
    {
        var world = new World(settings, 1);
        SensitivitySlider component = null!;
        saveSensitivityData holder = null!;
        world.Build(() =>
        {
            var h = world.CreateObject(ObjectNames.SensitivityHolder);
            holder = h.AddComponent<saveSensitivityData>();
            holder.sliderValue = held;
            var canvas = world.CreateObject("Panel");
            canvas.AddComponent<Canvas>();
            var go = HudWidgets.Rect(world, "SensSlider", canvas, HudWidgets.Centre, Vector2.Zero, new Vector2(300f, 40f));
            var slider = go.AddComponent<Slider>();
            slider.MinValue = 20f;
            slider.MaxValue = 400f;
            component = go.AddComponent<SensitivitySlider>();
            component.slider = slider;
            component.savedValue = h;
            slider.OnValueChanged += component.DragSlider;
        });
        world.Step(1f / 60f);
        return (world, component, holder);
    }

    [Fact]
    public void AStoredZeroCountsAs150AndTheSliderWritesItBack()
    {
        var settings = new MemorySettingsStore();
        var (_, slider, _) = SliderScene(settings, 80f);
        Assert.Equal(150, settings.GetInt(SettingKeys.SensSlideData));
        // the holder, not the stored value, decides what the slider shows
        Assert.Equal(80f, slider.slider.Value);
    }

    [Fact]
    public void DraggingTheSliderMovesTheHolderAndSavingStoresItsWholePart()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingKeys.SensSlideData, 120);
        var (world, slider, holder) = SliderScene(settings, 120f);
        // Setting the value raises OnValueChanged, which calls DragSlider, and that passes it to
        // the holder. The store still has 120 until SaveData runs.
        slider.slider.Value = 212.7f;
        Assert.Equal(212.7f, holder.sliderValue, 3);
        Assert.Equal(212.7f, slider.hSliderValue, 3);
        Assert.Equal(120, settings.GetInt(SettingKeys.SensSlideData));
        holder.SaveData();
        // The fraction is dropped, not rounded: 212.7 is stored as 212, not 213.
        Assert.Equal(212, settings.GetInt(SettingKeys.SensSlideData));
        Assert.True(holder.GameObject.Persistent);
        Assert.NotNull(world);
    }
}
