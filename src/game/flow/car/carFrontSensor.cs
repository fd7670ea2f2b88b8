using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>
/// The volume at the front of the garage that ends every forward drive. With the garage door shut the car only
/// crashes into it. With the door open it hits the brick wall beyond: the first hit cracks the wall, the second
/// breaks it half down, and the drive after that goes through it into the car ending.
/// </summary>
public sealed class carFrontSensor : Component
{
    public const float CrashSettleSeconds = 1f;
    public const float TextSeconds = 3f;
    public const string HeadForwardClip = "HeadForward";

    public GameObject gameController = null!;
    public GameObject forwardButton = null!;
    public GameObject ReverseButton = null!;
    public GameObject outOffCarButton = null!;
    public GameObject optionButton = null!;
    public bool garagedoorOpen;
    public float hitGaragedoorCounter;
    public GameObject brickWallStart = null!;
    public GameObject brickWallBroken = null!;
    public Texture brokenTextureMin = null!;
    public Texture brokenTextureMax = null!;
    public GameObject camInCar = null!;
    public GameObject escapeCam = null!;
    public GameObject escapeCamNoHagvor = null!;
    public GameObject hagvor = null!;
    public GameObject dust1 = null!;
    public GameObject dust2 = null!;
    public GameObject headAnim = null!;
    public GameObject carForwardSound = null!;
    public GameObject engineOnSound = null!;
    public GameObject crashSound = null!;
    public GameObject crashSoundPort = null!;
    public GameObject CarHitTriggers = null!;
    public GameObject shouldOpenDoorFirstText = null!;
    public bool textTimerOnOff;
    public float textTimer;
    public bool textShown;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Car))
            return;
        var car = gameController.Required<checkTheCar>();
        car.reverseOK = true;
        car.forwardOK = false;
        if (!garagedoorOpen)
            StartCoroutine(HitDoor());
        else if (hitGaragedoorCounter == 0f)
        {
            Crack(brokenTextureMin, dust1);
            StartCoroutine(HitWall(false));
        }
        else if (hitGaragedoorCounter == 1f)
        {
            Crack(brokenTextureMax, dust2);
            StartCoroutine(HitWall(true));
        }
        else if (hitGaragedoorCounter == 2f)
            BreakThrough();
    }

    public override void Update()
    {
        if (HintCountdown.RunOut(ref textTimerOnOff, ref textTimer, TextSeconds, Time.DeltaTime))
            shouldOpenDoorFirstText.SetActive(false);
    }

    private IEnumerator HitDoor()
    {
        Crash(crashSoundPort);
        yield return new WaitForSeconds(CrashSettleSeconds);
        BackInControl();
        if (textShown)
            yield break;
        textShown = true;
        shouldOpenDoorFirstText.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    private void Crack(Texture texture, GameObject dust)
    {
        if (brickWallStart.GetComponent<MeshRenderer>()?.Material is { } wall)
            wall.MainTexture = texture;
        dust.SetActive(true);
        hitGaragedoorCounter += 1f;
    }

    private IEnumerator HitWall(bool second)
    {
        Crash(crashSound);
        yield return new WaitForSeconds(CrashSettleSeconds);
        BackInControl();
        if (!second)
            yield break;
        carForwardSound.SetActive(false);
        engineOnSound.SetActive(true);
        crashSound.SetActive(true);
    }

    /// <summary>The jolt of a crash: the head thrown forward, the drive's sound giving way to the idle and the crash.</summary>
    private void Crash(GameObject sound)
    {
        headAnim.GetComponent<Animation>()?.Play(HeadForwardClip);
        carForwardSound.SetActive(false);
        engineOnSound.SetActive(true);
        sound.SetActive(true);
        CarHitTriggers.SetActive(false);
    }

    private void BackInControl()
    {
        forwardButton.SetActive(false);
        ReverseButton.SetActive(true);
        outOffCarButton.SetActive(true);
        optionButton.SetActive(true);
    }

    private void BreakThrough()
    {
        brickWallStart.SetActive(false);
        brickWallBroken.SetActive(true);
        camInCar.SetActive(false);
        hagvor.SetActive(false);
        (World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice ? escapeCamNoHagvor : escapeCam).SetActive(true);
        World.Render.FogEnabled = false;
        optionButton.SetActive(false);
        // her knock-out ragdoll is a copy made while the game runs, so only its name finds it
        if (Find(ObjectNames.HagvorRagdollCopy) is { } ragdoll)
            Destroy(ragdoll);
        crashSound.SetActive(true);
        CarHitTriggers.SetActive(false);
    }
}
