namespace FiveDays.Game.Machinery;

/// <summary>
/// On "GameController": the security camera system's shared state. While it runs, one camera at a time is live,
/// the next one every 10 s, until its guard time runs out.
/// </summary>
public sealed class cameraController : Component
{
    public const float StepSeconds = 10f;
    public const float GuardSeconds = 50f;
    public const float RestSeconds = 40f;
    public const string SweepClip = "SecCamAnim";

    public GameObject camButton = null!;
    public GameObject camChangeButton = null!;
    public GameObject securityCamAnim1 = null!;
    public GameObject securityCamAnim2 = null!;
    public GameObject securityCamAnim3 = null!;
    public GameObject securityCamAnim4 = null!;
    public GameObject securityCamAnim5 = null!;
    public GameObject securityCam1 = null!;
    public GameObject securityCam1Screen = null!;
    public GameObject lamp1 = null!;
    public GameObject securityCam2 = null!;
    public GameObject securityCam2Screen = null!;
    public GameObject lamp2 = null!;
    public GameObject securityCam3 = null!;
    public GameObject securityCam3Screen = null!;
    public GameObject lamp3 = null!;
    public GameObject securityCam4 = null!;
    public GameObject securityCam4Screen = null!;
    public GameObject lamp4 = null!;
    public GameObject securityCam5 = null!;
    public GameObject securityCam5Screen = null!;
    public GameObject lamp5 = null!;
    public bool cam1Active;
    public bool cam2Active;
    public bool cam3Active;
    public bool cam4Active;
    public bool cam5Active;
    public bool AllCamsOn;
    public float Camtimer;
    public float Guardingtimer = GuardSeconds;
    public GameObject camSwitchButton = null!;

    public override void Start()
    {
        Guardingtimer = GuardSeconds;
        for (var k = 1; k <= CameraRound.Count; k++)
            CameraLamp.Set(Lamp(k), Color.Black);
    }

    public override void Update()
    {
        if (!AllCamsOn)
            return;
        var dt = Time.DeltaTime;
        Guardingtimer -= dt;
        Camtimer += dt;
        camButton.Tag = Common.Tags.Untagged;
        camChangeButton.SetActive(true);
        // with no camera live nothing steps, and the clock keeps growing until a flag is set
        if (Camtimer > StepSeconds && StepToNext())
            Camtimer = 0f;
        if (Guardingtimer <= 0f)
            SwitchOff();
    }

    /// <summary>The camera whose flag is set (the first of 1 to 5), or 0 when none is live.</summary>
    public int LiveCamera() => cam1Active ? 1 : cam2Active ? 2 : cam3Active ? 3 : cam4Active ? 4 : cam5Active ? 5 : 0;

    public void SetLive(int k)
    {
        cam1Active = k == 1;
        cam2Active = k == 2;
        cam3Active = k == 3;
        cam4Active = k == 4;
        cam5Active = k == 5;
    }

    private bool StepToNext()
    {
        var from = LiveCamera();
        if (from == 0)
            return false;
        var to = CameraRound.After(from);
        SetLive(to);
        CameraRound.Join(View(to), Screen(to), Body(to));
        Leave(from);
        // a camera that some earlier switching left on besides the live one would watch unseen and never step:
        // only one camera is live; one still running its alarm keeps it to its own end
        for (var k = 1; k <= CameraRound.Count; k++)
            if (k != to && k != from && View(k) is { ActiveInHierarchy: true } stray && stray.GetComponent<SecurityCamSee>() is not { seePlayer: true })
                Leave(k);
        if (View(to).GetComponent<SecurityCamSee>() is { } see)
            see.camStart = false;
        CameraLamp.Set(Lamp(from), Color.Black);
        return true;
    }

    private void Leave(int k) => CameraRound.Leave(View(k), Screen(k), Body(k));

    private void SwitchOff()
    {
        AllCamsOn = false;
        camChangeButton.SetActive(false);
        camButton.Tag = "cambutton";
        for (var k = 1; k <= CameraRound.Count; k++)
            Leave(k);
        SetLive(0);
        camSwitchButton.GetComponent<Animation>()?.Play("camSwitchDown");
        Camtimer = 0f;
        Guardingtimer = RestSeconds;
    }

    public GameObject View(int k) => CameraRound.Pick(k, securityCam1, securityCam2, securityCam3, securityCam4, securityCam5);

    public GameObject Screen(int k) =>
        CameraRound.Pick(k, securityCam1Screen, securityCam2Screen, securityCam3Screen, securityCam4Screen, securityCam5Screen);

    public GameObject Body(int k) =>
        CameraRound.Pick(k, securityCamAnim1, securityCamAnim2, securityCamAnim3, securityCamAnim4, securityCamAnim5);

    public GameObject Lamp(int k) => CameraRound.Pick(k, lamp1, lamp2, lamp3, lamp4, lamp5);
}
