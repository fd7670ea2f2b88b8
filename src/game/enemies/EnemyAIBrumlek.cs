/*
 * Fits the old man into the shared EnemyAI brain, whose hooks are answered here. ArriveAtChore
 * starts a nap at nav5, a camera guard at nav3 and a dance at nav2; ChoreStep counts the first two
 * down, while the coroutine afterRadioOn ends the dance. A chore that runs its full time draws a
 * number and then calls newNav. Sleepingtimer and Guardingtimer must stay above zero between
 * chores, since ChoreStep reads zero as time up even when he is at neither.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The old man's brain, on "BrumlekParent": the shared design plus his nap, camera guard, dance and key.</summary>
public sealed class EnemyAIBrumlek : EnemyAI
{
    public bool hagvorGetPlayer;
    /// <summary>
    /// Latch for an arrow hit: HitHandling sets it, and its arrow branch stays shut until
    /// ClearOwnHitLatch resets it.
    /// </summary>
    public bool brumlekElectric;

    public GameObject playerSeePoint = null!;
    public Transform brumlekEye = null!;
    public GameObject hagvorObject = null!;
    public GameObject redEyes = null!;

    // chores
    public bool haveSecurityKey = true;
    public GameObject SecurityKey = null!;
    public bool brumlekSleeping;
    public float Sleepingtime = 60f;
    /// <summary>
    /// Seconds of nap left; it falls only while he sleeps.
    /// </summary>
    public float Sleepingtimer;
    public GameObject SleepingBrumlek = null!;
    public GameObject brumlek = null!;
    public GameObject SleepingbrumlekEye = null!;
    public GameObject KlockSignal = null!;
    public bool brumlekGuarding;
    /// <summary>
    /// Seconds of guard left. The refills repeat the literal 50, as does the camera controller's
    /// own clock, so a new length has to be changed in each place.
    /// </summary>
    public float Guardingtimer = 50f;
    public GameObject camButton = null!;
    public bool BrumlekDancing;
    public GameObject radioSound = null!;
    // camera-system references no code of his reads
    public GameObject securityCamAnim1 = null!;
    public GameObject securityCamAnim2 = null!;
    public GameObject securityCamAnim3 = null!;
    public GameObject securityCamAnim4 = null!;
    public GameObject securityCamAnim5 = null!;
    public GameObject securityCam1 = null!;
    public GameObject securityCam2 = null!;
    public GameObject securityCam3 = null!;
    public GameObject securityCam4 = null!;
    public GameObject securityCam5 = null!;
    public GameObject securityCam1Screen = null!;
    public GameObject securityCam2Screen = null!;
    public GameObject securityCam3Screen = null!;
    public GameObject securityCam4Screen = null!;
    public GameObject securityCam5Screen = null!;
    public GameObject lamp1 = null!;
    public GameObject lamp2 = null!;
    public GameObject lamp3 = null!;
    public GameObject lamp4 = null!;
    public GameObject lamp5 = null!;
    public GameObject securityDoor = null!;

    // declared and never read
    public bool hitByArrowSoffa;
    public bool wakeUp;
    public bool brumlekGuardingSeePlayer;

    public EnemyAIBrumlek() : base(EnemyProfile.Brumlek) { }

    protected override Transform PlayerTarget => playerSeePoint.Transform;
    protected override Transform Eye => brumlekEye;
    protected override EnemyAI? Other => hagvorObject.GetComponent<EnemyAIHagvor>();
    protected override bool OtherEnemyHasPlayer => hagvorGetPlayer;
    protected override bool UsesShortCapture => false;
    protected override bool AttackAllowed => !brumlekSleeping;
    protected override bool Asleep => brumlekSleeping;
    /// <summary>
    /// Dancing does not count: it has no countdown in ChoreStep and ends in afterRadioOn.
    /// </summary>
    protected override bool AtChore => brumlekSleeping || brumlekGuarding;

    private cameraController? Cameras => gameController.GetComponent<cameraController>();

    protected override void ClearOwnHitLatch() => brumlekElectric = false;

    /// <summary>
    /// With the clock still at 0, ChoreStep would take the nap as over and send him on a new route.
    /// </summary>
    protected override void OnBrainStart() => Sleepingtimer = Sleepingtime;

    public override void OnEnable()
    {
        if (gameController.Required<brumlekRestart>().SecurityKeyGone)
            haveSecurityKey = false;
    }

    /// <summary>
    /// The hiding is repeated at each call, so clearing haveSecurityKey is enough to make the key
    /// vanish.
    /// </summary>
    protected override void BeforeStep()
    {
        if (!haveSecurityKey)
            SecurityKey.SetActive(false);
    }

    protected override void OnCaughtHook()
    {
        if (!playerGetCaught)
            return;
        // This drops the guard and refills its clock, so ChoreStep finds no guard to cut short and
        // draws no route for it. The camera controller's clock is run out instead.
        turnOffCamSystem();
        if (Cameras != null)
            Cameras.Guardingtimer = 0f;
    }

    protected override void SetOtherHasPlayerOnOther(bool value)
    {
        // The type test also covers a null Other; nothing is written then.
        if (Other is EnemyAIHagvor her)
            her.brumlekGetPlayer = value;
    }

    protected override void SetAlarmLook(bool on) => redEyes.SetActive(on);

    protected override void SetFaderHunting(bool value)
    {
        if (Fader != null)
            Fader.brumlekHunting = value;
    }

    protected override void TakePlayer(playerCaught manager)
    {
        manager.startFOVBrumlek = true;
        manager.brumlekTakePlayer = true;
    }

    /// <summary>
    /// Gun goes before arrow and arrow before iron lady, so hits that coincide give one reaction.
    /// Awake, he goes through KnockOutOnce; asleep, only babyIsShot is cleared, which keeps
    /// ChoreStep counting the nap instead of waking him.
    /// </summary>
    protected override void HitHandling()
    {
        if (hitByGun)
        {
            if (brumlekSleeping)
                babyIsShot = false;
            else
                KnockOutOnce(false, null, hagvorHitByGun);
        }
        else if (hitByIronLady && !hitByArrow)
        {
            if (brumlekSleeping)
                babyIsShot = false;
            else
                KnockOutOnce(false, null, hagvorHitByIronLady);
        }
        else if (hitByArrow && !brumlekElectric)
        {
            brumlekElectric = true;
            if (brumlekSleeping)
                babyIsShot = false;
            else
                KnockOutOnce(true, "arrowHit", () => StartCoroutine(hagvorHitByArrow()));
        }
    }

    // a shot or tased sleeper sleeps on: his nap block still runs
    protected override void OnKnockedOutStep(float dt) => ChoreStep(dt);

    protected override void OnChaseSeenMoving()
    {
        if (brumlekSeeSound)
            return;
        // Set before the sound is asked for, so he laughs once until OnReplanEnd clears it; a
        // missing HagvorSounds costs only the laugh.
        brumlekSeeSound = true;
        hagvorSounds.GetComponent<HagvorSounds>()?.hagvorSkrattar();
    }

    protected override void OnWaypointReached() => CrossFade("idle");

    /// <summary>
    /// Only the flag falls; afterRadioOn still waits out its 8 s.
    /// </summary>
    protected override void OnChasing() => BrumlekDancing = false;

    protected override void OnFollowingNoise()
    {
        // Guardingtimer keeps its rest, say 30 s after 20 s on guard, until something such as
        // OnReplanEnd refills it.
        brumlekGuarding = false;
        hagvorHearPlayer = false;
    }

    protected override void OnReplanEnd()
    {
        StartCoroutine(resetLockedDoorSee());
        SleepingbrumlekEye.SetActive(true);
        brumlekGuarding = false;
        hagvorHearObject = false;
        Guardingtimer = 50f;
        brumlekSeeSound = false;
    }


    /// <summary>
    /// True means the arrival is dealt with, false that the point holds no chore of his. In
    /// practice, or while he is absent, a chore point is passed over with a new draw and still
    /// gives true.
    /// </summary>
    protected override bool ArriveAtChore(Transform t)
    {
        if (t == null)
            return false;
        var skip = Practice || IsAbsent;
        if (t == nav5)
        {
            if (skip)
            {
                hagvorHearObject = false;
                number = Draw(1, 8);
                newNav();
                return true;
            }
            // Swaps the walking figure for the sleeping one, which Wake undoes. The nap clock is
            // not filled here: OnBrainStart and Wake leave it full.
            SleepingBrumlek.SetActive(true);
            brumlek.SetActive(false);
            SleepingbrumlekEye.SetActive(false);
            brumlekSleeping = true;
            safeTimer = 0f;
            return true;
        }
        if (t == nav3)
        {
            if (skip)
            {
                number = Draw(7, 18);
                newNav();
                return true;
            }
            // Arriving again while on guard changes nothing; otherwise each repeat would set the
            // camera clock back to 50.
            if (!brumlekGuarding)
            {
                brumlekGuarding = true;
                var cams = Cameras;
                if (cams != null)
                {
                    cams.cam5Active = true;
                    cams.AllCamsOn = true;
                    cams.Guardingtimer = 50f;
                    cams.Camtimer = 10f;
                    cams.cam1Active = false;
                    cams.cam2Active = false;
                    cams.cam3Active = false;
                    cams.cam4Active = false;
                }
                safeTimer = 0f;
            }
            return true;
        }
        if (t == nav2)
        {
            if (skip)
            {
                hagvorHearObject = false;
                number = Draw(5, 18);
                newNav();
                return true;
            }
            // Keeps a repeated arrival from starting a second afterRadioOn, which would draw
            // another route.
            if (!BrumlekDancing)
            {
                BrumlekDancing = true;
                radioSound.SetActive(true);
                hagvorHearObject = false;
                CrossFade("dancing");
                StartCoroutine(afterRadioOn());
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the nap first, then the guard. With a nap of 60 s the signal comes on after about 52
    /// s, when 8 to 7 s are left, and at 0 he wakes and gets a new route.
    /// </summary>
    protected override void ChoreStep(float dt)
    {
        if (brumlekSleeping)
        {
            if (babyIsShot)
            {
                Wake();
                KlockSignal.SetActive(true);
                HagvorMoving = true;
            }
            else
            {
                Sleepingtimer -= dt;
                // The refill repeats in each step a hit flag is up, so the nap starts over at full
                // length once the flags are down.
                if (hitByGun || hitByArrow)
                    Sleepingtimer = Sleepingtime;
                // Wake refills the clock, so the test for zero below does not fire as well in this
                // step.
                if (playerGetCaught && !(hitByGun && hitByArrow))
                {
                    Wake();
                    KlockSignal.SetActive(true);
                }
            }
        }
        if (!(hitByGun && (playerGetCaught || hitByArrow)))
        {
            if (Sleepingtimer > 7f && Sleepingtimer < 8f)
                KlockSignal.SetActive(true);
            if (Sleepingtimer <= 0f)
            {
                Wake();
                SleepingbrumlekEye.SetActive(true);
                number = Draw(1, 8);
                newNav();
            }
        }
        if (brumlekGuarding)
        {
            if (babyIsShot)
            {
                brumlekGuarding = false;
                HagvorMoving = true;
                Guardingtimer = 50f;
            }
            else
            {
                Guardingtimer -= dt;
                // Running the clock out lets the block below end the guard and draw a route in
                // this same step.
                if (playerGetCaught)
                    Guardingtimer = 0f;
            }
        }
        if (Guardingtimer <= 0f)
        {
            Guardingtimer = 50f;
            brumlekGuarding = false;
            number = Draw(7, 18);
            newNav();
        }
    }

    private void Wake()
    {
        brumlekSleeping = false;
        hagvorHearObject = false;
        // Without this refill the clock would stay at 0, and ChoreStep would wake him and call
        // newNav again in each step.
        Sleepingtimer = Sleepingtime;
        SleepingBrumlek.SetActive(false);
        brumlek.SetActive(true);
    }

    public void turnOffCamSystem()
    {
        brumlekGuarding = false;
        camButton.Tag = "cambutton";
        Guardingtimer = 50f;
    }

    public void brumlekSoffaHitByArrow() => ShowDefeatText(false);

    public IEnumerator afterRadioOn()
    {
        yield return new WaitForSeconds(8f);
        BrumlekDancing = false;
        // If he is following the player when the dance time is up, a new route would pull him off
        // the chase.
        if (!hagvorIsFollow)
        {
            number = Draw(5, 18);
            newNav();
        }
    }
}
