namespace FiveDays.Game.Flow.Car;

/// <summary>The reverse button: out of its parking place the first time, back from the front of the garage after that.</summary>
public sealed class reverseCar : Component
{
    public const string FirstClip = "CarReverse";
    public const string LaterClip = "CarReverse2";

    public GameObject carAnimation;
    public GameObject reverseButton;
    public GameObject outOffCarButton;
    public GameObject carReverseSound1;
    public GameObject engineOnSound;
    public GameObject frontCrashSound;
    public GameObject frontCrashSound2;
    public GameObject CarHitTriggers;
    public GameObject optionButton;
    public GameObject gameController;
    public Button btn1;
    public bool reverse1Played;

    public override void Start()
    {
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        var clips = carAnimation?.GetComponent<Animation>();
        if (!reverse1Played)
        {
            reverse1Played = true;
            clips?.Play(FirstClip);
        }
        else
            clips?.Play(LaterClip);
        reverseButton?.SetActive(false);
        outOffCarButton?.SetActive(false);
        carReverseSound1?.SetActive(true);
        engineOnSound?.SetActive(false);
        frontCrashSound?.SetActive(false);
        frontCrashSound2?.SetActive(false);
        CarHitTriggers?.SetActive(true);
        optionButton?.SetActive(false);
    }
}
