/*
 * Each start button walks down its list of missing tasks and shows the first hint that applies, or
 * sets a once-only flag and starts a coroutine that plays the departure as timed steps. The
 * progress flags, the player, the enemies and the common controls are fields of the class's other
 * half, which also supplies HideControls and readyToMainMenu. Both boat rides begin with
 * BoatEngineStarts, and both flights wait for RotorRunUp. The crash is the one departure that
 * returns to play, so it also has to hand the controls back.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// The two ways out that end in a vehicle: the boat down the sewer and the helicopter on its pad. Each start button
/// runs its test here; a boat or a flight that leaves plays to the menu, a flight without the manual crashes and
/// puts the player back on his feet at the restart place, the same day.
/// </summary>
public sealed partial class CheckExitDoor
{
    /// <summary>
    /// Clip names serve to start a clip and to fetch its state, and the rotor and shake names also
    /// stop those clips after the crash, so they must match the clips on the animated objects.
    /// </summary>
    public const string RotorClip = "HelicopterRotor";
    public const string ShakeClip = "helicopterShake";
    public const string FlyClip = "HelicopterFly";
    public const string CrashClip = "HelicopterCrash";
    public const string BoatClip = "BoatGo";
    public const string MonsterClip = "EndSpin";

    /// <summary>Seconds of each departure, start to menu (and for the crash, to the controls coming back).</summary>
    public const float BoatSeconds = 1.2f + 1.5f + 2f + 7f + 5f;
    /// <summary>
    /// This adds up to 18.7 s, against 16.7 s for the ordinary boat ride. The coroutines write
    /// their waits out again, so a wait changed there must be changed in these sums too.
    /// </summary>
    public const float BoatPracticeSeconds = 1.2f + 1.5f + 2f + 5f + 4f + 5f;
    /// <summary>
    /// The first 3 s at speed 0.4, then the six waits of RunUpSteps: 11 s in all.
    /// </summary>
    public const float RunUpSeconds = 3f + 2f + 2f + 1f + 1f + 1f + 1f;
    /// <summary>
    /// 11 + 5.5 + 9.5 + 5 = 31 s.
    /// </summary>
    public const float FlightSeconds = RunUpSeconds + 5.5f + 9.5f + 5f;
    /// <summary>
    /// 11 + 26.8 = 37.8 s, counted to the moment the controls return, not to the moment the picture
    /// does, which is at 31.3 s.
    /// </summary>
    public const float CrashSeconds = RunUpSeconds + 10f + 1f + 1f + 1f + 4f + 3.3f + 6.5f;

    public GameObject InventoryController = null!;
    public GameObject playerInBoat = null!;
    /// <summary>
    /// Two fields differ only in the case of one letter: this one carries the BoatGo clip, while
    /// the lower-case one is the object switched off when the end camera takes over.
    /// </summary>
    public GameObject Boat = null!;
    public GameObject boat = null!;
    public GameObject KloakEndCamera = null!;
    public GameObject KloakEndCameraPractice = null!;
    public GameObject HagvorKloakEnd = null!;
    public GameObject BrumlekKloakEnd = null!;
    public GameObject HagvorHeliEnd = null!;
    public GameObject BrumlekHeliEnd = null!;
    public GameObject monster = null!;
    public GameObject monsterAnim = null!;
    public GameObject baby = null!;
    public GameObject pianoSound = null!;
    public GameObject diskSound = null!;
    public GameObject snarkSound = null!;
    public GameObject BGmusic = null!;
    public GameObject BGmusicNightmare = null!;
    public GameObject startBoatGoSound = null!;
    public GameObject boatAwaySound = null!;
    public GameObject escapeBoatMusic = null!;
    public GameObject HelicopterEndMusic = null!;
    public GameObject helicopterLjud = null!;
    public GameObject helicopterCrashLjud = null!;
    public GameObject UtomhusLjud = null!;
    public GameObject outsideLjudTemp = null!;
    public GameObject sparks = null!;
    public GameObject helicopterRotorAnim = null!;
    public GameObject helicopterShakeAnim = null!;
    public GameObject helicopterAnim = null!;
    public Transform PlayerReStartPos = null!;
    public GameObject PlayerInsideHeli = null!;
    public GameObject HeliFireAndColl = null!;
    public GameObject theEndText = null!;
    public GameObject startHeliButton = null!;
    public GameObject inOutHelicopterButton = null!;
    public GameObject allBedButtons = null!;
    public GameObject CrouchButtonParent = null!;
    public GameObject ShootTaserButtonParent = null!;
    public GameObject ShootGunButtonParent = null!;
    public GameObject ThrowButtonParent = null!;
    public GameObject HandHoldObjects = null!;
    public GameObject DropButtonParent = null!;
    public GameObject JoystickParent = null!;
    public GameObject CantStartTheBoatYetText = null!;
    public GameObject needOpenGateFirts = null!;
    public GameObject needBoatKeyText = null!;
    public GameObject CantStartTheHelicopterYetText = null!;
    public GameObject needHelicopterKeyText = null!;

    private bool boatLeaving;
    private bool helicopterStarted;

    private InventoryController Inventory => InventoryController.Required<InventoryController>();

    /// <summary>The boat's start button: what is still missing, in order, else the boat leaves.</summary>
    public void checkTheBoat()
    {
        // The tasks are tested before the gate and the gate before the key, so a player who lacks
        // everything sees only the first hint.
        if (!gasolineOK || !sparkPlugOK || !rattBoatOK)
        {
            BoatHint(CantStartTheBoatYetText);
            return;
        }
        if (!grindBoatBort)
        {
            BoatHint(needOpenGateFirts);
            return;
        }
        if (!Inventory.haveboatKey)
        {
            BoatHint(needBoatKeyText);
            return;
        }
        // one boat: a second press while it pulls away starts no second departure
        if (boatLeaving)
            return;
        // Set before the coroutine starts and not cleared in this method, since the departure ends
        // by loading the menu.
        boatLeaving = true;

        Hagvor.SetActive(false);
        Brumlek.SetActive(false);
        player.SetActive(false);
        playerInBoat.SetActive(true);
        HideControls();
        // The difficulty is read at the press, and the coroutine runs on this component, not on
        // the player object that has just been switched off.
        StartCoroutine(World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice ? playerBoatGoPractice() : playerBoatGo());
    }

    private void BoatHint(GameObject text)
    {
        text.SetActive(true);
        var ray = seeHolder.Required<PickUp>();
        // The pick-up ray times the hint out; setting its count back to zero gives a repeated
        // press a fresh showing.
        ray.textTimerOnOff = true;
        ray.textTimer = 0f;
    }

    public IEnumerator playerBoatGo()
    {
        BoatEngineStarts();
        yield return new WaitForSeconds(1.2f);
        Play(Boat, BoatClip);
        yield return new WaitForSeconds(1.5f);
        // At 2.7 s, two seconds before the view changes, so the watchers are already in place when
        // the end camera comes on.
        ShowWatchers(HagvorKloakEnd, BrumlekKloakEnd);
        yield return new WaitForSeconds(2f);
        boat.SetActive(false);
        KloakEndCamera.SetActive(true);
        boatAwaySound.SetActive(true);
        monster.SetActive(true);
        Play(monsterAnim, MonsterClip);
        yield return new WaitForSeconds(7f);
        theEndText.SetActive(true);
        yield return new WaitForSeconds(5f);
        readyToMainMenu();
    }

    /// <summary>Nobody is home in practice: no one watches the boat go, and the monster rises later.</summary>
    public IEnumerator playerBoatGoPractice()
    {
        // Hidden first, so that switching it on at 9.7 s is what makes it appear, even if the
        // scene had it active.
        monster.SetActive(false);
        BoatEngineStarts();
        yield return new WaitForSeconds(1.2f);
        Play(Boat, BoatClip);
        yield return new WaitForSeconds(1.5f);
        yield return new WaitForSeconds(2f);
        boat.SetActive(false);
        KloakEndCameraPractice.SetActive(true);
        boatAwaySound.SetActive(true);
        yield return new WaitForSeconds(5f);
        monster.SetActive(true);
        Play(monsterAnim, MonsterClip);
        yield return new WaitForSeconds(4f);
        theEndText.SetActive(true);
        yield return new WaitForSeconds(5f);
        readyToMainMenu();
    }

    private void BoatEngineStarts()
    {
        pianoSound.SetActive(false);
        diskSound.SetActive(false);
        snarkSound.SetActive(false);
        BGmusic.SetActive(false);
        BGmusicNightmare.SetActive(false);
        startBoatGoSound.SetActive(true);
        escapeBoatMusic.SetActive(true);
    }

    /// <summary>The old people who play in this game, by the stored enemy mode.</summary>
    private void ShowWatchers(GameObject her, GameObject him)
    {
        var mode = World.Settings.GetInt(SettingKeys.EnemyMode);
        // Each test excludes one person, so any mode other than the two "only" modes shows both.
        if (mode != EnemyMode.OnlyBrumlek)
            her.SetActive(true);
        if (mode != EnemyMode.OnlyHagvor)
            him.SetActive(true);
    }

    /// <summary>The helicopter's start button in the cockpit: rotor and fuel, then the key; the manual decides the rest.</summary>
    public void checkTheHelicopter()
    {
        // these two stay until the next hint is cleared: the pick-up ray that would time them out is off in the cockpit
        if (!rotorIsFixed || !gasolineHeliOK)
        {
            CantStartTheHelicopterYetText.SetActive(true);
            return;
        }
        if (!Inventory.havehelicopterKey)
        {
            needHelicopterKeyText.SetActive(true);
            return;
        }
        if (helicopterStarted)
            return;
        // It stays set through a crash as well, so the wreck cannot be started a second time.
        helicopterStarted = true;

        inOutHelicopterButton.SetActive(false);
        allBedButtons.SetActive(false);
        startHeliButton.SetActive(false);
        if (playerReadManual)
        {
            // The enemies, the baby and the music go only for the flight that ends the game; after
            // a crash the same day continues, so that branch leaves them alone.
            Hagvor.SetActive(false);
            Brumlek.SetActive(false);
            baby.SetActive(false);
            OptionButton.SetActive(false);
            BGmusic.SetActive(false);
            BGmusicNightmare.SetActive(false);
            HelicopterEndMusic.SetActive(true);
            StartCoroutine(playerHelicopterGo());
        }
        else
        {
            OptionButton.SetActive(false);
            StartCoroutine(playerHelicopterCrash());
        }
    }

    /// <summary>The rotor spins up in steps while the body shakes: 11 s.</summary>
    private IEnumerator RotorRunUp()
    {
        Play(helicopterShakeAnim, ShakeClip);
        // Play gives null when the clip does not start; SetSpeed then does nothing, and the run-up
        // still takes its full time.
        var rotor = Play(helicopterRotorAnim, RotorClip);
        SetSpeed(rotor, 0.4f);
        yield return new WaitForSeconds(3f);
        foreach (var (speed, seconds) in RunUpSteps)
        {
            SetSpeed(rotor, speed);
            yield return new WaitForSeconds(seconds);
        }
    }

    /// <summary>
    /// Each pair is a speed and how long it is held: 0.6 for 2 s, then 0.8 for 2 s, up to 2.2 for
    /// the last second. The seconds here, plus the opening 3, must equal RunUpSeconds.
    /// </summary>
    private static readonly (float Speed, float Seconds)[] RunUpSteps =
    {
        (0.6f, 2f), (0.8f, 2f), (1.0f, 1f), (1.4f, 1f), (1.8f, 1f), (2.2f, 1f),
    };

    public IEnumerator playerHelicopterGo()
    {
        helicopterLjud.SetActive(true);
        OutdoorSoundForTheEngine();
        // Yielding the inner routine holds this one until the run-up is over, so the fly clip
        // starts at 11 s.
        yield return RotorRunUp();
        Play(helicopterAnim, FlyClip);
        yield return new WaitForSeconds(5.5f);
        // In practice nobody is home, so the watchers are left out, but the waits around them are
        // the same and the flight still takes 31 s.
        if (World.Settings.GetInt(SettingKeys.DiffData) != Difficulty.Practice)
            ShowWatchers(HagvorHeliEnd, BrumlekHeliEnd);
        yield return new WaitForSeconds(9.5f);
        theEndText.SetActive(true);
        yield return new WaitForSeconds(5f);
        readyToMainMenu();
    }

    /// <summary>Without the manual the flight ends in the yard: black, and the player wakes where he restarts, no day lost.</summary>
    public IEnumerator playerHelicopterCrash()
    {
        helicopterCrashLjud.SetActive(true);
        OutdoorSoundForTheEngine();
        yield return RotorRunUp();
        Play(helicopterAnim, CrashClip);
        yield return new WaitForSeconds(10f);
        sparks.SetActive(true);
        yield return new WaitForSeconds(1f);
        helicopterRotorAnim.Required<Animation>().Stop(RotorClip);
        // Stopping the clip leaves the rotor at whatever angle it had reached, so it is turned
        // back to its rest position by hand.
        helicopterRotorAnim.Transform.LocalRotation = Quaternion.Identity;

        helicopterShakeAnim.Required<Animation>().Stop(ShakeClip);
        yield return new WaitForSeconds(1f);

        // The screen goes black at 23 s and stays so until 31.3 s, which covers the swap from the
        // cockpit figure to the real player.
        blackScreenTexture.CrossFadeAlpha(1f, BlackFadeSeconds, false);
        Inventory.CheckInventory();
        LookOff();
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(4f);

        // He is moved while still switched off, so he becomes active at the restart place and not
        // where he boarded.
        PutPlayerAtRestart();
        PlayerInsideHeli.SetActive(false);
        player.SetActive(true);
        // he climbed out of the wreck, not out through the get-in button: he no longer sits in the cockpit
        inOutHelicopterButton.Required<HelicopterEyes>().LeftByCrash();
        // Repeated now that the player object is active again, so that he cannot look around
        // during the stagger.
        LookOff();
        var view = footstepScriptHolder.Required<Animation>();
        // Looking up a clip that is missing gives null; the stagger is then skipped and the rest
        // of the waking goes on.
        if (view["babyBite"] is { } stagger)
        {
            stagger.Speed = 0.8f;
            view.CrossFade("babyBite");
        }
        HeliFireAndColl.SetActive(true);
        var body = player.Required<FPSControllerNEW>();
        // The controller and the footsteps each hold their own copy of these day flags, so both
        // are written together; the day count itself is not touched here.
        body.day2 = false;
        body.day3 = true;
        var steps = footstepScriptHolder.Required<Footsteps>();
        steps.day2 = false;
        steps.day3 = true;
        yield return new WaitForSeconds(3.3f);

        outsideLjudTemp.SetActive(false);
        UtomhusLjud.SetActive(true);
        // Placed a second time just before the picture returns, so anything that shifted him
        // during the 3.3 s of black is not seen.
        PutPlayerAtRestart();
        blackScreenTexture.CrossFadeAlpha(0f, 0.3f, false);
        yield return new WaitForSeconds(6.5f);

        // Look, swipe, the option button and the bed buttons were switched off during this
        // departure; the rest are switched on whatever state they were in. The helicopter's start
        // and get-in buttons are not among them.
        playerStopscript.Enabled = true;
        swipe.SetActive(true);
        OptionButton.SetActive(true);
        CrouchButtonParent.SetActive(true);
        ShootTaserButtonParent.SetActive(true);
        ShootGunButtonParent.SetActive(true);
        ThrowButtonParent.SetActive(true);
        HandHoldObjects.SetActive(true);
        allBedButtons.SetActive(true);
        DropButtonParent.SetActive(true);
        JoystickParent.SetActive(true);
    }

    private void OutdoorSoundForTheEngine()
    {
        // The two outdoor sounds are exchanged as a pair; the crash swaps them back before the
        // picture returns, while the successful flight leaves them for the scene change.
        UtomhusLjud.SetActive(false);
        outsideLjudTemp.SetActive(true);
    }

    private void LookOff()
    {
        playerStopscript.Enabled = false;
        swipe.SetActive(false);
    }

    private void PutPlayerAtRestart()
    {
        player.Transform.Position = PlayerReStartPos.Position;
        player.Transform.Rotation = PlayerReStartPos.Rotation;
    }

    private static AnimationState? Play(GameObject go, string clip)
    {
        var clips = go.Required<Animation>();
        // Play answers false when the clip cannot be started, and the caller gets null instead of
        // the state of a clip that is not running.
        if (!clips.Play(clip))
            return null;
        return clips[clip];
    }

    private static void SetSpeed(AnimationState? state, float speed)
    {
        if (state != null)
            state.Speed = speed;
    }
}
