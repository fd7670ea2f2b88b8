using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// On "Player": the capture manager. Whatever takes the player only sets a take flag here; each frame the
/// matching capture sequence starts, takes control away, plays its view clip and, after its waits, starts the
/// end of day. The baby's bite gives control back after 7.5 s instead.
/// </summary>
public sealed class playerCaught : Component
{
    public bool hagvorTakePlayer;
    public bool brumlekTakePlayer;
    public bool monsterTakePlayer;
    public bool PlayerGetsElectric;
    public bool PlayerGetTortyr;
    public bool spiderBitePlayer;
    public bool explodingPlayer;
    public bool BabyBitePlayer;
    public bool playerIsBiten;
    public bool startFOV;
    public bool stopFOV;
    public bool startFOVBrumlek;
    public bool stopFOVBrumlek;
    public bool soundPlaying;

    public Transform hagvor = null!;
    public Transform brumlek = null!;
    public Transform hagvorEye = null!;
    public Transform brumlekEye = null!;
    public Transform playerEye = null!;
    public float speed = 4f;
    public GameObject player = null!;
    public GameObject joystick = null!;
    public GameObject joystickScript = null!;
    public GameObject swipe = null!;
    public GameObject duckaKnapp = null!;
    public GameObject playerHukaKnapp = null!;
    public GameObject optionButton = null!;
    public GameObject footstepScriptHolder = null!;
    public GameObject dooropener = null!;
    public GameObject seeHolder = null!;
    public GameObject trapButton = null!;
    public GameObject trapBar = null!;
    public Image removeBar = null!;
    public GameObject bedButton1 = null!;
    public GameObject bedButton2 = null!;
    public GameObject bedButton3 = null!;
    public GameObject bedButton4 = null!;
    // the coffins' hide buttons go with the beds': a press in the middle of a capture would lay him in a coffin
    // while the end of day carries him off to bed
    public GameObject houseCoffinButton = null!;
    public GameObject backyardCoffinButton = null!;
    public GameObject helicopterButton = null!;
    public GameObject startBoatButton = null!;
    public GameObject pianoSound = null!;
    public GameObject diskSound = null!;
    public GameObject snarkSound = null!;
    public GameObject MainCam = null!;
    public GameObject headAnim = null!;
    public GameObject blackScreenMonsterEat = null!;
    public GameObject soundHolder = null!;
    public GameObject stegeController = null!;
    public GameObject gameController = null!;
    public GameObject playerStop = null!;
    public Component playerStopscript = null!;

    private EnemyAIHagvor? Her => hagvor.GameObject.GetComponent<EnemyAIHagvor>();
    private EnemyAIBrumlek? Him => brumlek.GameObject.GetComponent<EnemyAIBrumlek>();
    private endDay? DayEnd => gameController.GetComponent<endDay>();

    public override void Start()
    {
        playerStopscript = playerStop.GetComponent("CameraFollowExample") ?? playerStopscript;
    }

    public override void Update()
    {
        var her = Her;
        var him = Him;
        if (player.ActiveInHierarchy)
        {
            ClearUnderBed(her);
            ClearUnderBed(him);
        }
        if (hagvorTakePlayer)
            StartCoroutine(faceHagvor());
        if (brumlekTakePlayer)
            StartCoroutine(faceBrumlek());
        if (monsterTakePlayer)
            StartCoroutine(faceMonster());
        if (PlayerGetsElectric)
        {
            PlayerGetsElectric = false;
            StartCoroutine(PlayerElectric());
        }
        if (PlayerGetTortyr)
        {
            PlayerGetTortyr = false;
            StartCoroutine(PlayerTortyr());
        }
        if (explodingPlayer && !hagvorTakePlayer && !spiderBitePlayer)
        {
            StartCoroutine(playerExplode());
            if (him != null)
                him.dontHitPlayer = true;
            if (her != null)
                her.dontHitPlayer = true;
        }
        if (BabyBitePlayer && !playerIsBiten)
        {
            BabyBitePlayer = false;
            playerIsBiten = true;
            StartCoroutine(babyBite());
        }
        Zoom(ref startFOV, ref stopFOV, 30f);
        Zoom(ref startFOVBrumlek, ref stopFOVBrumlek, 50f);
        EndDayAfterFallDeath(her);
    }

    // Nothing clears the stop flag, so each enemy's zoom plays at its first capture of a game only.
    private void Zoom(ref bool start, ref bool stop, float limit)
    {
        if (!start)
            return;
        var cam = ViewCamera;
        if (cam == null)
            return;
        if (cam.FieldOfView <= limit)
        {
            stop = true;
            start = false;
        }
        else if (!stop)
            cam.FieldOfView -= 100f * Time.DeltaTime;
    }

    /// <summary>
    /// A fall death and the big spider's bite stop the player and the old woman but start no capture, which would
    /// leave the game frozen with the controls still shown: the player is taken as by a capture (standing, controls,
    /// look and rays off, the held item dropped) and the day ends.
    /// </summary>
    private void EndDayAfterFallDeath(EnemyAIHagvor? her)
    {
        if (her is not { playerFallDeath: true, playerGetCaught: true } || DayEnd is not { } day || day.enDayStart)
            return;
        StandUp();
        StopFootsteps();
        // after standing up: standing up gives the standing speeds back
        StopBody();
        TakeFrom(hideHelicopter: true, hideBoat: true, ladder: true);
        her.playerFallDeath = false;
        StartEndDay();
    }

    private static void ClearUnderBed(EnemyAI? enemy)
    {
        if (enemy != null)
            DayReset.ClearUnderBed(enemy);
    }

    public IEnumerator faceHagvor()
    {
        TurnView(hagvorEye);
        StopFootsteps();
        StopBody();
        Overlay?.playerHit();
        TakeFrom(hideHelicopter: false, hideBoat: true, ladder: true);
        CaptureSound(() =>
        {
            if (Nightmare)
                Sounds?.playerCaughtNightmare();
            else
                Sounds?.playerCaught();
        });
        if (Her is { playerCaughtLastTime: true })
        {
            yield return new WaitForSeconds(0.8f);
            SetFieldOfView(60f);
            PlayClip(MainCam, "PlayerDie");
            yield return new WaitForSeconds(0.2f);
        }
        else
            yield return new WaitForSeconds(0.2f);
        monsterTakePlayer = false;
        hagvorTakePlayer = false;
        brumlekTakePlayer = false;
        explodingPlayer = false;
        StartEndDay();
    }

    public IEnumerator faceBrumlek()
    {
        TurnView(brumlekEye);
        StopFootsteps();
        StopBody();
        Overlay?.playerBrumlekHit();
        TakeFrom(hideHelicopter: false, hideBoat: true, ladder: true);
        if (Nightmare)
            CaptureSound(() => Sounds?.playerCaughtNightmare());
        yield return new WaitForSeconds(0.7f);
        SetFieldOfView(60f);
        PlayClip(MainCam, "PlayerDie2");
        yield return new WaitForSeconds(0.2f);
        monsterTakePlayer = false;
        hagvorTakePlayer = false;
        brumlekTakePlayer = false;
        StartEndDay();
    }

    public IEnumerator faceMonster()
    {
        StopFootsteps();
        StopBody();
        Overlay?.playerStuck();
        TakeFrom(hideHelicopter: false, hideBoat: true);
        yield return new WaitForSeconds(4.1f);
        EndDarkened();
    }

    public IEnumerator PlayerElectric()
    {
        World.Log.Trace("Get electric");
        StopFootsteps();
        StopBody();
        ResetJoystick();
        PlayClip(headAnim, "playerElectric");
        PlayClip(MainCam, "PlayerDie");
        HideControls(hideHelicopter: false, hideBoat: false);
        BlockRays(true);
        DropHeldItem();
        KnockedOutEnemiesRespawn();
        yield return new WaitForSeconds(4.1f);
        EndDarkened();
    }

    public IEnumerator PlayerTortyr()
    {
        StopFootsteps();
        StopBody();
        Overlay?.playerStuck();
        TakeFrom(hideHelicopter: false, hideBoat: false);
        yield return new WaitForSeconds(1.5f);
        PlayClip(MainCam, "PlayerDie");
        yield return new WaitForSeconds(2.6f);
        EndDarkened();
    }

    public IEnumerator playerExplode()
    {
        StopFootsteps();
        StopBody();
        Overlay?.playerStuck();
        ResetJoystick();
        StandUp();
        // standing up gives the standing speeds back: a taken player must not walk off
        StopBody();
        HideControls(hideHelicopter: true, hideBoat: true);
        BlockRays(true);
        DropHeldItem();
        if (Him != null)
            Him.playerGetCaught = true;
        if (Her != null)
            Her.playerGetCaught = true;
        PlayClip(MainCam, "PlayerDie2");
        KnockedOutEnemiesRespawn();
        yield return new WaitForSeconds(0.2f);
        hagvorTakePlayer = false;
        monsterTakePlayer = false;
        spiderBitePlayer = false;
        explodingPlayer = false;
        StartEndDay();
    }

    public IEnumerator babyBite()
    {
        StandUp();
        StopFootsteps();
        StopBody();
        ResetJoystick();
        PlayClip(MainCam, "babyBite");
        HideControls(hideHelicopter: false, hideBoat: false);
        BlockRays(true);
        DropHeldItem();
        yield return new WaitForSeconds(7.5f);
        PlayerReturnAfterbabyBite();
    }

    public void PlayerReturnAfterbabyBite()
    {
        var stuck = Overlay is { playerIsStuck: true };
        // bitten, he walks as tired as on the third day, whatever day it is
        DayReset.PaceForDay(3, player, playerEye.GameObject);
        if (!stuck)
            SetSpeeds(6f, 5f, 6f);
        ResetJoystick();
        if (!stuck)
            joystick.SetActive(true);
        swipe.SetActive(true);
        duckaKnapp.SetActive(true);
        optionButton.SetActive(true);
        playerStopscript.Enabled = true;
        trapButton.SetActive(true);
        removeBar.FillAmount = 0f;
        trapBar.SetActive(true);
        BlockRays(false);
        BabyBitePlayer = false;
        playerIsBiten = false;
    }

    // the routine ends of the monster, the electric floor and the spikes
    private void EndDarkened()
    {
        monsterTakePlayer = false;
        hagvorTakePlayer = false;
        brumlekTakePlayer = false;
        explodingPlayer = false;
        blackScreenMonsterEat.SetActive(true);
        StartEndDay();
    }

    // Hosted by the end-of-day component: "Player" can be switched off while it runs (the reset itself does, and so
    // may a hiding place), which would stop it half way with its guard set and no day could end again.
    private void StartEndDay()
    {
        var day = DayEnd;
        if (day != null)
            day.StartCoroutine(day.EndDay());
    }

    /// <summary>Actions 6 (the old people's captures only) to 11 of taking control away.</summary>
    private void TakeFrom(bool hideHelicopter, bool hideBoat, bool ladder = false)
    {
        if (ladder)
            ClimbingStops();
        ResetJoystick();
        HideControls(hideHelicopter, hideBoat);
        BlockRays(true);
        DropHeldItem();
        KnockedOutEnemiesRespawn();
    }

    private void TurnView(Transform catcherEye)
    {
        var to = catcherEye.Position - playerEye.Position;
        if (to.LengthSquared() < 1e-8f)
            return;
        var forward = MathUtil.RotateTowards(playerEye.Forward, Vector3.Normalize(to), speed * Time.DeltaTime);
        playerEye.Rotation = MathUtil.LookRotation(forward);
    }

    private void StandUp() => playerHukaKnapp.GetComponent<playerCrawl>()?.standUp();

    private void StopFootsteps() => footstepScriptHolder.GetComponent<Footsteps>()?.stopwalk();

    private void StopBody() => SetSpeeds(0f, 0f, 0f);

    private void SetSpeeds(float forward, float backward, float side) => player.GetComponent<FPSControllerNEW>()?.SetSpeeds(forward, backward, side);

    private void ClimbingStops()
    {
        stegeController.Required<PlayerclimbLadder>().playerGetCaught = true;
    }

    private void ResetJoystick() => joystickScript.GetComponent<NewJoystickScript>()?.resetJoystick();

    private void HideControls(bool hideHelicopter, bool hideBoat)
    {
        joystick.SetActive(false);
        swipe.SetActive(false);
        duckaKnapp.SetActive(false);
        optionButton.SetActive(false);
        playerStopscript.Enabled = false;
        trapButton.SetActive(false);
        removeBar.FillAmount = 0f;
        trapBar.SetActive(false);
        bedButton1.SetActive(false);
        bedButton2.SetActive(false);
        bedButton3.SetActive(false);
        bedButton4.SetActive(false);
        houseCoffinButton.SetActive(false);
        backyardCoffinButton.SetActive(false);
        if (hideHelicopter)
            helicopterButton.SetActive(false);
        if (hideBoat)
            startBoatButton.SetActive(false);
        pianoSound.SetActive(false);
        diskSound.SetActive(false);
        snarkSound.SetActive(false);
    }

    private void BlockRays(bool taken)
    {
        dooropener.Required<openDoors>().playerTaken = taken;
        seeHolder.Required<PickUp>().playerTaken = taken;
    }

    private void DropHeldItem() => gameController.GetComponent<InventoryController>()?.CheckInventory();

    private void KnockedOutEnemiesRespawn()
    {
        if (Her is { ragdollSpawn: true })
            gameController.Required<hagvorRestart>().playerDead = true;
        if (Him is { ragdollSpawn: true })
            gameController.Required<brumlekRestart>().playerDead = true;
    }

    private void CaptureSound(Action play)
    {
        if (soundPlaying)
            return;
        soundPlaying = true;
        play();
    }

    private void SetFieldOfView(float degrees)
    {
        if (ViewCamera is { } cam)
            cam.FieldOfView = degrees;
    }

    /// <summary>Capture clips are left rewound at speed −50 by the end of day, so each play sets speed 1 first.</summary>
    private static void PlayClip(GameObject holder, string clip)
    {
        if (holder.GetComponent<Animation>() is not { } clips || !clips.HasClip(clip))
            return;
        clips[clip]!.Speed = 1f;
        clips.CrossFade(clip);
    }

    private Camera? ViewCamera => playerStop.GetComponent<Camera>();
    private playerInBeartrap? Overlay => gameController.GetComponent<playerInBeartrap>();
    private soundEffects? Sounds => soundHolder.GetComponent<soundEffects>();
    private bool Nightmare => World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1;
}
