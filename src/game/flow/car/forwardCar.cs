/*
 * Handles a click on the car's forward button, which Start subscribes to TaskOnClick. A click
 * hides three buttons, turns the driving sound on and reads the front sensor's hit counter to
 * choose between two clips: the ordinary drive, which switches CarHitTriggers on, or the escape,
 * which swaps the main music for the escape music.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>The drive-forward button: toward the garage door, or, after two hits on the wall, through it.</summary>
public sealed class forwardCar : Component
{
    public const string ForwardClip = "CarForward";
    public const string EscapeClip = "CarEscape";

    public GameObject carAnimation = null!;
    public GameObject forwardButton = null!;
    public GameObject outOffCarButton = null!;
    public GameObject carSensorFront = null!;
    public GameObject carForwardSound = null!;
    public GameObject engineOnSound = null!;
    public GameObject backCrashSound = null!;
    public GameObject CarHitTriggers = null!;
    public GameObject optionButton = null!;
    public GameObject escapeMusic = null!;
    public GameObject mainMusic = null!;
    public GameObject gameController = null!;
    public Button btn1 = null!;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        var clips = carAnimation.Required<Animation>();
        forwardButton.SetActive(false);
        outOffCarButton.SetActive(false);
        carForwardSound.SetActive(true);
        optionButton.SetActive(false);
        // Matches exactly 2: a counter of 0, 1 or 3 takes the ordinary drive below.
        if (carSensorFront.Required<carFrontSensor>().hitGaragedoorCounter == 2f)
        {
            clips.Play(EscapeClip);
            escapeMusic.SetActive(true);
            mainMusic.SetActive(false);
            // Leaves CarHitTriggers and the engine and crash sounds as they were.
            return;
        }
        clips.Play(ForwardClip);
        engineOnSound.SetActive(false);
        backCrashSound.SetActive(false);
        CarHitTriggers.SetActive(true);
    }
}
