using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// On "GameController": the progress of the escapes that run through tasks, the extra locks the difficulty puts on
/// the main door, the hiding of the enemy that does not play, and the way out through the main door. The boat and
/// the helicopter leave from the other half of this class.
/// </summary>
public sealed partial class CheckExitDoor : Component
{
    public const float BlackFadeSeconds = 0.1f;
    public const float ExitSeconds = 5f;

    // the main door
    public bool plankorBort;
    public bool hangLockBort;
    public bool electricityBort;
    public bool burBort;
    public bool handtagOK;

    // the boat
    public bool grindBoatBort;
    public bool gasolineOK;
    public bool sparkPlugOK;
    public bool rattBoatOK;

    // the helicopter
    public bool playerReadManual;
    public bool rotorIsFixed;
    public bool gasolineHeliOK;

    public bool hardLockActivated;
    public bool easyDiff;
    public bool normalDiff;
    public bool hardDiff;
    public bool extremeDiff;
    public bool practiceDiff;

    public GameObject playerStop = null!;
    public Component playerStopscript = null!;

    public Image blackScreenTexture = null!;
    public GameObject CantopenDoorYetText = null!;
    public GameObject extraLockHard = null!;
    public GameObject extraLockExtreme = null!;
    public GameObject Hagvor = null!;
    public GameObject HagvorSkin = null!;
    public GameObject HagvorBone = null!;
    public GameObject Brumlek = null!;
    public GameObject BrumlekSkin = null!;
    public GameObject BrumlekBone = null!;
    public GameObject player = null!;
    public GameObject footstepScriptHolder = null!;
    public GameObject dooropener = null!;
    public GameObject seeHolder = null!;
    public GameObject soundHolder = null!;
    public GameObject swipe = null!;
    public GameObject joystick = null!;
    public GameObject crouchButton = null!;
    public GameObject trapButton = null!;
    public GameObject trapBar = null!;
    public GameObject Buttons = null!;
    public GameObject HandHoldItems = null!;
    public GameObject DropButton = null!;
    public GameObject OptionButton = null!;
    public Image removeBar = null!;

    private bool leaving;

    public override void Update()
    {
        PlaceExtraLocks();
        HideAbsentEnemy();
    }

    /// <summary>The five main-door tasks are done: boards off, padlock open, cable cut, cage wheel turned, handle fitted.</summary>
    public bool MainDoorReady => plankorBort && hangLockBort && electricityBort && burBort && handtagOK;

    /// <summary>The main-door exit, started when the player presses on the fitted handle.</summary>
    public IEnumerator openExitdoor()
    {
        // every difficulty and lock setting has the same test: the extra locks act through the cage wheel
        if (!MainDoorReady)
        {
            CantopenDoorYetText.SetActive(true);
            var ray = seeHolder.Required<PickUp>();
            ray.textTimerOnOff = true;
            ray.textTimer = 0f;
            yield break;
        }
        // one way out: a second press while the house fades starts no second exit
        if (leaving)
            yield break;
        leaving = true;

        Hagvor.Required<EnemyAIHagvor>().Enabled = false;
        Brumlek.Required<EnemyAIBrumlek>().Enabled = false;
        footstepScriptHolder.Required<Footsteps>().stopwalk();
        var body = player.Required<FPSControllerNEW>();
        body.forwardSpeed = 0f;
        body.backwardSpeed = 0f;
        body.sidestepSpeed = 0f;
        playerStopscript.Enabled = false;
        HideControls();
        soundHolder.Required<soundEffects>().openExitDoor();
        blackScreenTexture.CrossFadeAlpha(1f, BlackFadeSeconds, false);

        yield return new WaitForSeconds(ExitSeconds);
        World.LoadScene("EndScene");
    }

    /// <summary>The play controls go and both rays stop: the house is left for good.</summary>
    private void HideControls()
    {
        swipe.SetActive(false);
        joystick.SetActive(false);
        crouchButton.SetActive(false);
        trapButton.SetActive(false);
        removeBar.FillAmount = 0f;
        trapBar.SetActive(false);
        Buttons.SetActive(false);
        HandHoldItems.SetActive(false);
        DropButton.SetActive(false);
        OptionButton.SetActive(false);
        dooropener.Required<openDoors>().playerTaken = true;
        seeHolder.Required<PickUp>().playerTaken = true;
    }

    public void readyToMainMenu()
    {
        Time.TimeScale = 1f;
        World.LoadScene(SceneCatalog.Menu);
    }

    private void PlaceExtraLocks()
    {
        var bothLocks = World.Settings.GetInt(SettingKeys.TwoLocksOnOff) == 1;
        switch (World.Settings.GetInt(SettingKeys.DiffData))
        {
            case Difficulty.Normal when !normalDiff:
                normalDiff = true;
                if (bothLocks)
                    BothLocks();
                break;
            case Difficulty.Easy when !easyDiff:
                // easy looks again each frame until the setting asks for the locks
                if (bothLocks)
                {
                    easyDiff = true;
                    BothLocks();
                }
                break;
            case Difficulty.Hard when !hardDiff:
                hardDiff = true;
                extraLockHard.SetActive(true);
                hardLockActivated = true;
                if (bothLocks)
                    extraLockExtreme.SetActive(true);
                break;
            case Difficulty.Extreme when !extremeDiff:
                extremeDiff = true;
                BothLocks();
                break;
            case Difficulty.Practice when !practiceDiff:
                practiceDiff = true;
                if (bothLocks)
                    BothLocks();
                Hide(Hagvor, HagvorSkin, HagvorBone);
                Hide(Brumlek, BrumlekSkin, BrumlekBone);
                break;
        }
    }

    private void BothLocks()
    {
        extraLockExtreme.SetActive(true);
        extraLockHard.SetActive(true);
        hardLockActivated = true;
    }

    /// <summary>
    /// The enemy that does not play stays hidden and passable every frame while its brain runs on. In practice both
    /// are kept hidden the same way: the end of day shows the old man's body again, and nobody is home in practice.
    /// </summary>
    private void HideAbsentEnemy()
    {
        var practice = World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice;
        var mode = World.Settings.GetInt(SettingKeys.EnemyMode);
        if (practice || mode == EnemyMode.OnlyBrumlek)
            Hide(Hagvor, HagvorSkin, HagvorBone);
        if (practice || mode == EnemyMode.OnlyHagvor)
            Hide(Brumlek, BrumlekSkin, BrumlekBone);
    }

    private static void Hide(GameObject enemy, GameObject skin, GameObject bone)
    {
        if (enemy.GetComponent<CapsuleCollider>() is { Enabled: true } body)
            body.Enabled = false;
        if (skin.GetComponent<MeshRenderer>() is { Enabled: true } drawn)
            drawn.Enabled = false;
        if (bone is { ActiveSelf: true })
            bone.SetActive(false);
    }
}
