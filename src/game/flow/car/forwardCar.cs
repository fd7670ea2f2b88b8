namespace FiveDays.Game.Flow.Car;

/// <summary>The drive-forward button: toward the garage door, or, after two hits on the wall, through it.</summary>
public sealed class forwardCar : Component
{
    public const string ForwardClip = "CarForward";
    public const string EscapeClip = "CarEscape";

    public GameObject carAnimation;
    public GameObject forwardButton;
    public GameObject outOffCarButton;
    public GameObject carSensorFront;
    public GameObject carForwardSound;
    public GameObject engineOnSound;
    public GameObject backCrashSound;
    public GameObject CarHitTriggers;
    public GameObject optionButton;
    public GameObject escapeMusic;
    public GameObject mainMusic;
    public GameObject gameController;
    public Button btn1;

    public override void Start()
    {
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        var clips = carAnimation?.GetComponent<Animation>();
        forwardButton?.SetActive(false);
        outOffCarButton?.SetActive(false);
        carForwardSound?.SetActive(true);
        optionButton?.SetActive(false);
        if (carSensorFront?.GetComponent<carFrontSensor>() is { hitGaragedoorCounter: 2f })
        {
            clips?.Play(EscapeClip);
            escapeMusic?.SetActive(true);
            mainMusic?.SetActive(false);
            return;
        }
        clips?.Play(ForwardClip);
        engineOnSound?.SetActive(false);
        backCrashSound?.SetActive(false);
        CarHitTriggers?.SetActive(true);
    }
}
