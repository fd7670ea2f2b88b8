namespace FiveDays.Game.Flow.Car;

/// <summary>
/// On "GameController": the car's state. Its readiness comes with the scene but for the key, which the pick-up
/// ray gives it when the player takes the key; the sensors at the two ends of the garage give the drive
/// permissions; the start button runs <see cref="startCar"/>.
/// </summary>
public sealed class checkTheCar : Component
{
    public const float TextSeconds = 3f;
    public const float EngineCatchSeconds = 0.6f;
    public const float ScrewsNeeded = 6f;

    /// <summary>The car key's tag: the pick-up ray takes it into the pocket, not the hand.</summary>
    public const string CarKeyTag = "carkey";

    public bool batteryOK;
    public bool topplockOK;
    public bool sparkplugOK;
    public bool fuelOK;
    public bool playerHaveCarKey;
    public float topplocksskruvar;

    public bool forwardOK;
    public bool reverseOK;
    public bool engineOn;

    public bool textTimerOnOff;
    public float textTimer;

    public GameObject startButton = null!;
    public GameObject forwardButton = null!;
    public GameObject reverseButton = null!;
    public GameObject engineStartSound = null!;
    public GameObject engineOnSound = null!;
    public GameObject canNotStartCarText = null!;
    public GameObject needCarKeyText = null!;

    /// <summary>Everything but the key: battery, bonnet lock with all its screws, spark plug and fuel.</summary>
    private bool ReadyButKey => batteryOK && topplockOK && sparkplugOK && fuelOK && topplocksskruvar == ScrewsNeeded;

    public override void Update()
    {
        if (!HintCountdown.RunOut(ref textTimerOnOff, ref textTimer, TextSeconds, Time.DeltaTime))
            return;
        canNotStartCarText.SetActive(false);
        needCarKeyText.SetActive(false);
    }

    public void startCar()
    {
        if (ReadyButKey && playerHaveCarKey)
        {
            startButton.SetActive(false);
            StartCoroutine(startEngine());
            // the drive the car can make from where it stands; before it has moved at all, that is backwards
            var forward = forwardOK && !reverseOK;
            reverseButton.SetActive(!forward);
            forwardButton.SetActive(forward);
            return;
        }
        (ReadyButKey ? needCarKeyText : canNotStartCarText).SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    public IEnumerator startEngine()
    {
        engineOn = true;
        engineStartSound.SetActive(true);
        yield return new WaitForSeconds(EngineCatchSeconds);
        engineOnSound.SetActive(true);
    }
}
