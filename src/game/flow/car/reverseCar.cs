/*
 * Handles a click on the car's reverse button, which Start subscribes to TaskOnClick. The first
 * click plays one clip and later ones another, chosen by a flag kept on this component. Either way
 * the click hides three buttons, swaps the engine and front-crash sounds for the reversing sound
 * and switches CarHitTriggers on.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>The reverse button: out of its parking place the first time, back from the front of the garage after that.</summary>
public sealed class reverseCar : Component
{
    public const string FirstClip = "CarReverse";
    public const string LaterClip = "CarReverse2";

    public GameObject carAnimation = null!;
    public GameObject reverseButton = null!;
    public GameObject outOffCarButton = null!;
    public GameObject carReverseSound1 = null!;
    public GameObject engineOnSound = null!;
    public GameObject frontCrashSound = null!;
    public GameObject frontCrashSound2 = null!;
    public GameObject CarHitTriggers = null!;
    public GameObject optionButton = null!;
    public GameObject gameController = null!;
    public Button btn1 = null!;
    public bool reverse1Played;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        var clips = carAnimation.Required<Animation>();
        if (!reverse1Played)
        {
            // Nothing in this class clears the flag, so if it starts false, clicks one, two and
            // three play CarReverse, CarReverse2 and CarReverse2.
            reverse1Played = true;
            clips.Play(FirstClip);
        }
        else
            clips.Play(LaterClip);
        reverseButton.SetActive(false);
        outOffCarButton.SetActive(false);
        carReverseSound1.SetActive(true);
        engineOnSound.SetActive(false);
        frontCrashSound.SetActive(false);
        frontCrashSound2.SetActive(false);
        CarHitTriggers.SetActive(true);
        optionButton.SetActive(false);
    }
}
