namespace FiveDays.Game.Enemies;

/// <summary>
/// The shared design of the two old people: a flag-driven brain that runs once per physics step. Other
/// components steer it only by writing these public flags between two steps; the step reads them in a fixed
/// order, and what the two enemies do differently sits behind the abstract members at the bottom.
/// </summary>
public abstract partial class EnemyAI : Component
{
    // senses and hiding
    public bool seePlayer;
    public bool playerHiding;
    public bool playerInHole;
    public bool playerHidingUnderBed;
    public bool hidingUnderBed1;
    public bool hidingUnderBed2;
    public bool hidingUnderBed3;
    public bool hidingUnderBed4;
    public bool playerNearHagvor;
    public bool HagvorGonnaSmack;

    // hearing and search
    public bool hagvorHearObject;
    public bool hagvorHearPlayer;
    public bool startTimerSearch;
    public bool HagvorSearching;
    public float timerSearch;
    public bool resetSafeTimer;

    // chase
    public bool hagvorIsFollow;
    public bool huntPlayer;
    public bool seePlayerTimer;
    public float timerSee;

    // capture
    public bool attackingPlayer;
    public bool dontHitPlayer;
    public bool babyBitePlayer;
    public bool playerGetCaught;
    public bool monsterGetPlayer;
    public bool hagvorLookUnderBed;
    public float timerBed;
    public bool soundPlaying;

    // knock-outs
    public bool hitByArrow;
    public bool hitByGun;
    public bool hitByIronLady;
    public bool ragdollSpawn;

    // baby-shot alarm
    public bool babyIsShot;
    public bool hagvorEyeColorTimerOn;
    public float hagvorEyeColorTimer;

    // patrol
    public bool waypointStop;
    public bool waypointStart = true;
    public float timer;
    public float safeTimer;
    public float safeTimerStandStill;
    public bool HagvorMoving;
    public float distance;
    public float distanceWaypoint;
    public float number;
    [EmptyInScene("set by the brain: the waypoint or the noise it walks to")]
    public Transform? target;
    public bool stopWalk;

    // speeds: the first four are scene values, the chase speeds are set at start from the difficulty
    public float walkSpeed = 1.6f;
    public float walkAnimSpeed = 1f;
    public float speed = 3f;
    public float attackDistance = 4f;
    public float hagvorsFollowSpeed = 4.3f;
    public float hagvorsAnimFollowSpeed = 2f;

    // door and ground probes
    public GameObject doorRay = null!;
    public GameObject checkGround = null!;
    public float seeClosedDoorTimer;
    public bool hagvorSeeDoor;
    public bool hagvorNOTSeeDoor;
    public bool hagvorSeeLockedDoor;
    public bool stopSeeLockedDoor;

    // waypoints shared by both (the old woman adds nav10 .. nav16)
    public Transform nav1 = null!;
    public Transform nav2 = null!;
    public Transform nav3 = null!;
    public Transform nav4 = null!;
    public Transform nav5 = null!;
    public Transform nav6 = null!;
    public Transform nav7 = null!;
    public Transform nav8 = null!;
    public Transform nav9 = null!;

    // scene references
    public NavMeshAgent agent = null!;
    public Transform playerPos = null!;
    public GameObject anim = null!;
    public HeadLookController boneController = null!;
    public GameObject baby = null!;
    public Transform bedtargetTemp1 = null!;
    public Transform bedtargetTemp2 = null!;
    public Transform bedtargetTemp3 = null!;
    public Transform bedtargetTemp4 = null!;
    public GameObject bedCam1 = null!;
    public GameObject bedCam2 = null!;
    public GameObject bedCam3 = null!;
    public GameObject bedCam4 = null!;
    public GameObject soundHolder1 = null!;
    public GameObject soundHolder2 = null!;
    public GameObject soundHolder3 = null!;
    public GameObject soundHolder4 = null!;
    public GameObject allBedButtons = null!;
    public GameObject gameController = null!;
    public GameObject playerHukaKnapp = null!;
    public GameObject playerHukaKnappParent = null!;
    public GameObject playerSounds = null!;
    public GameObject hagvorSounds = null!;
    public GameObject HagvorHuntMusicHolder = null!;
    public Template hagvorRagdoll = null!;
    public Template hagvorForceRagdoll = null!;
    // the spikes may leave another figure than a dart does
    public Template hagvorIronLadyRagdoll = null!;
    public GameObject hagvorDisaper = null!;
    public GameObject hagvorGoneNormalText1 = null!;
    public GameObject hagvorGoneEasyText1 = null!;
    public GameObject hagvorGoneHardText1 = null!;
    public GameObject hagvorGoneExtremeText1 = null!;
    public GameObject hagvorGoneNormalShotText = null!;
    public GameObject hagvorGoneEasyShotText = null!;
    public GameObject hagvorGoneHardShotText = null!;
    public GameObject hagvorGoneExtremeShotText = null!;
    // the capture manager on "Player", and the body that a knocked-out enemy lets through
    public playerCaught captureManager = null!;
    public CharacterController playerBody = null!;

    // declared and never read
    public float offScreenDot = 0.8f;
    public bool timerOnOff = true;
    public bool waypointWaitTime;
    public bool startAttack;
    public string checkInstansName = null!;
    public float hagvorsVarSpeed;
    public bool turnFacePlayer;
    public bool HagvorSearch;
    public bool startWalk;
    public bool brumlekSeeSound;

    private Animation? clips;

    protected EnemyAI(EnemyProfile profile) => Profile = profile;

    /// <summary>What this enemy differs in only as data: waypoints, clips, speeds and names.</summary>
    public EnemyProfile Profile { get; }

    // set by the near sensors in the trigger phase, read at the next step: the eye, which runs between the two,
    // must not be able to clear what the sensors felt
    private bool playerSensedNear;

    /// <summary>What the flags say the enemy is doing, read after each physics step.</summary>
    public EnemyState State { get; private set; } = EnemyState.Patrol;

    /// <summary>How far a watchdog moves an enemy cut off from all its waypoints, to walking map that leads on.</summary>
    public const float RejoinReach = 3f;

    protected bool NoHit => !hitByArrow && !hitByGun && !hitByIronLady;
    protected bool Moving => agent.Velocity != Vector3.Zero;
    // A closed wardrobe in a side ray sets the door flag even when she will not open it. Counted as a door she
    // stands at, it kept her speed at 0 after a search beside one: every speed reset waits for the door, and the
    // door never opens, so she stood there until the stand-still watchdog. Only a door she is dealing with holds her.
    protected bool StoppedAtDoor => (hagvorSeeDoor && !passingWardrobe) || hagvorSeeLockedDoor;

    /// <summary>The door flag comes from a closed wardrobe that this enemy walks past rather than opens.</summary>
    private bool passingWardrobe;
    protected int DifficultyCode => World.Settings.GetInt(SettingKeys.DiffData);
    protected bool Practice => DifficultyCode == Difficulty.Practice;
    protected bool Nightmare => World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1;

    /// <summary>This enemy does not play in the stored enemy mode.</summary>
    public bool IsAbsent => World.Settings.GetInt(SettingKeys.EnemyMode) == Profile.AbsentInMode;

    /// <summary>
    /// The game hides this enemy (absent in the enemy mode, or practice): its brain walks on unseen, but it sees,
    /// catches and follows nobody, since the player could neither see it coming nor escape it.
    /// </summary>
    public bool IsHidden => IsAbsent || Practice;

    /// <summary>A near sensor has the player in its volume: he counts as seen at this brain's next step.</summary>
    public void SensePlayerNear()
    {
        if (IsHidden)
            return;
        seePlayer = true;
        playerSensedNear = true;
    }

    public override void OnDisable() => playerSensedNear = false;

    public override void Start()
    {
        boneController.Target = playerPos;
        boneController.Enabled = false;
        hitByArrow = false;
        hitByGun = false;
        hitByIronLady = false;
        ClearOwnHitLatch();
        HagvorGonnaSmack = false;
        waypointStop = true;
        OnBrainStart();
        target = GetNav(Profile.StartWaypoint);
        var named = Waypoint(number);
        if (named != null)
            target = named;
        agent.Speed = walkSpeed;
        SetChaseSpeeds();
    }

    private void SetChaseSpeeds()
    {
        switch (DifficultyCode)
        {
            case Difficulty.Normal or Difficulty.Practice:
                hagvorsFollowSpeed = 4.3f;
                hagvorsAnimFollowSpeed = Profile.ChaseClipSpeeds[0];
                break;
            case Difficulty.Easy:
                hagvorsFollowSpeed = 3f;
                hagvorsAnimFollowSpeed = Profile.ChaseClipSpeeds[1];
                break;
            case Difficulty.Hard:
                hagvorsFollowSpeed = 5f;
                hagvorsAnimFollowSpeed = Profile.ChaseClipSpeeds[2];
                break;
            case Difficulty.Extreme or 5:
                hagvorsFollowSpeed = 7f;
                hagvorsAnimFollowSpeed = Profile.ChaseClipSpeeds[3];
                break;
        }
        if (IsAbsent)
        {
            hagvorsFollowSpeed = 4.3f;
            hagvorsAnimFollowSpeed = 2f;
            agent.ObstacleAvoidance = false;
        }
    }

    /// <summary>The waypoint that a number names: 2k − 1 and 2k name waypoint k; any other number names none.</summary>
    public Transform? Waypoint(float n)
    {
        for (var k = 1; k <= Profile.WaypointCount; k++)
            if (n == 2 * k - 1 || n == 2 * k)
                return GetNav(k);
        return null;
    }

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    protected float Draw(int min, int max) => World.Random.Range(min, max + 1);

    protected float DrawWaypointNumber() => Draw(1, Profile.MaxWaypointNumber);

    public override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (IsHidden)
            seePlayer = false;
        else if (playerSensedNear)
            seePlayer = true;
        playerSensedNear = false;
        BeforeStep();
        if (OtherEnemyHasPlayer || monsterGetPlayer)
        {
            SetAgentSpeed(0f);
            CrossFade("idle");
            OnOtherHasPlayer();
        }
        if (!Practice && !(Profile.AlarmLookTestsMode && IsAbsent))
            AlarmLook(dt);
        OnCaughtHook();
        if (NoHit)
        {
            var q = Transform.Rotation;
            Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, q.Y, q.Z, q.W));
            if (target.Exists())
                distanceWaypoint = Vector3.Distance(Transform.Position, target.Position);
            distance = Vector3.Distance(Eye.Position, playerPos.Position);
        }
        if (playerGetCaught && Profile.StopsWhenCaught)
        {
            OnCaughtStep();
            FinishStep();
            return;
        }
        var caught = playerGetCaught;
        // a destroyed target (a noise marker replaced by a newer one) is as good as none
        if (NoHit && !target.Exists() && !Asleep && !caught)
            target = nav1;
        SafetyReroute(dt, caught);
        if (!caught)
            HitHandling();
        if (!NoHit)
        {
            OnKnockedOutStep(dt);
            FinishStep();
            return;
        }
        MotionClips(dt, caught);
        DestinationAndArrival(caught);
        ChoreStep(dt);
        WaypointWait(dt);
        ChaseStart();
        ChaseUpkeep();
        LoseSight(dt);
        if (!caught)
        {
            Search(dt);
            DoorAndGroundProbes();
            if (Attack())
            {
                FinishStep();
                return;
            }
            if (!Asleep)
                CloseRange(dt);
            NearTurn(dt);
        }
        FinishStep();
    }

    private void SafetyReroute(float dt, bool caught)
    {
        // a chore ends by its own clock: the camera guard's 50 s would otherwise be cut short at 40
        if (hagvorIsFollow || hagvorLookUnderBed || !NoHit || Asleep || AtChore || (caught && !Profile.StopsWhenCaught))
            return;
        safeTimer += dt;
        if (safeTimer < (HagvorMoving ? 80f : 40f))
            return;
        safeTimer = 0f;
        if (target.Exists() && target.GameObject.Name == ObjectNames.Player)
            return;
        hagvorHearObject = false;
        hagvorHearPlayer = false;
        SetStoppingDistance(2f);
        number = DrawWaypointNumber();
        newNav();
        RejoinTheWalkingMap();
    }

    /// <summary>
    /// The watchdogs' last resort. An enemy set down on a scrap of the walking map that no way leads out of (a seam
    /// between two stair treads once was one) re-plans in vain and would stand there for good. When none of its own
    /// waypoints can be reached from where it stands, it steps onto the nearest walking map that leads to its target.
    /// One target out of reach (beyond a barred door) is no reason: another waypoint can still be reached.
    /// </summary>
    private void RejoinTheWalkingMap()
    {
        if (!agent.IsActiveAndEnabled || !target.Exists() || agent.CanReach(target.Position))
            return;
        for (var k = 1; k <= Profile.WaypointCount; k++)
        {
            var nav = GetNav(k);
            if (nav.Exists() && agent.CanReach(nav.Position))
                return;
        }
        agent.WarpToReach(target.Position, RejoinReach);
    }

    private void MotionClips(float dt, bool caught)
    {
        var pulling = Profile.IsOldWoman && hagvorLookUnderBed;
        if (Moving && !pulling && !caught)
        {
            HagvorMoving = true;
            stopWalk = false;
            if (hagvorIsFollow && seePlayer)
            {
                CrossFade(Profile.WalkClip);
                SetClipSpeed(Profile.WalkClip, hagvorsAnimFollowSpeed);
                SetStoppingDistance(2f);
                OnChaseSeenMoving();
            }
            if (!hagvorIsFollow && !StoppedAtDoor && !LayingTrap)
            {
                CrossFade(Profile.WalkClip);
                SetClipSpeed(Profile.WalkClip, walkAnimSpeed);
                SetAgentSpeed(walkSpeed);
            }
            safeTimerStandStill = 0f;
        }
        else if (!Moving && !pulling)
        {
            HagvorMoving = false;
            if (!stopWalk)
            {
                stopWalk = true;
                if (!attackingPlayer && !huntPlayer)
                    CrossFade(hagvorHearObject ? Profile.LookClip : "idle");
            }
            if (!Practice && !IsAbsent && !AtChore)
            {
                safeTimerStandStill += dt;
                if (safeTimerStandStill > 40f)
                {
                    safeTimerStandStill = 0f;
                    number = DrawWaypointNumber();
                    newNav();
                    RejoinTheWalkingMap();
                }
            }
        }
    }

    private void DestinationAndArrival(bool caught)
    {
        if (!target.Exists())
            return;
        SetStoppingDistance(IsChoreWaypoint(target) ? 0.2f : 2f);
        if (Profile.IsOldWoman)
        {
            agent.SetDestination(target.Position);
            if (!hagvorLookUnderBed)
                agent.SetDestination(target.Position);
        }
        else if (!caught)
            agent.SetDestination(target.Position);
        if (caught && !Profile.StopsWhenCaught)
            return;
        var arrived = !seePlayer && !hagvorIsFollow && !HagvorSearching && !agent.PathPending &&
                      agent.RemainingDistance <= agent.StoppingDistance &&
                      (!agent.HasPath || agent.Velocity.LengthSquared() == 0f);
        if (!arrived)
            return;
        // a chore is done at its place: where the way to it ends short (the place cut off), begun there it would hold
        // the enemy as the chore holds it, away from every watchdog, so this counts as reaching a plain waypoint
        if (!agent.IsPathPartial && ArriveAtChore(target))
            return;
        if (!waypointStart || waypointStop)
            return;
        SetStoppingDistance(2f);
        timer = 0f;
        waypointStop = true;
        waypointStart = false;
        OnWaypointReached();
        if (target.GameObject.Name == Profile.NoiseMarkerName)
        {
            startTimerSearch = true;
            HagvorSearching = true;
            OnNoiseMarkerReached();
        }
    }

    private void WaypointWait(float dt)
    {
        if (waypointStop && !startTimerSearch)
            timer += dt;
        if (timer < 10f || (Profile.IsOldWoman && hagvorLookUnderBed))
            return;
        timer = 0f;
        waypointStop = false;
        waypointStart = true;
        SetStoppingDistance(2f);
        if (!hagvorIsFollow)
        {
            number = DrawWaypointNumber();
            newNav();
        }
    }

    private void ChaseStart()
    {
        var pulling = hagvorLookUnderBed;
        var sight = seePlayer && !(Profile.IsOldWoman && pulling);
        var alarm = babyIsShot && !Practice && !(Profile.IsOldWoman && IsAbsent) && !pulling;
        if (!sight && !alarm)
            return;
        if (sight)
            DropChoresOnSight();
        hagvorHearObject = false;
        hagvorHearPlayer = false;
        timerSee = 0f;
        safeTimer = 0f;
        if (!huntPlayer)
        {
            huntPlayer = true;
            if (Nightmare && Fader != null)
            {
                SetFaderHunting(true);
                Fader.startFade = true;
            }
        }
        if (!hagvorIsFollow)
        {
            hagvorIsFollow = true;
            followPlayer();
        }
    }

    private void ChaseUpkeep()
    {
        if (!hagvorIsFollow)
            return;
        if (seePlayer)
        {
            timerSee = 0f;
            seePlayerTimer = false;
            safeTimer = 0f;
            if (!playerGetCaught)
                SetHeadLook(true);
        }
        else
            seePlayerTimer = true;
        OnChasing();
    }

    private void LoseSight(float dt)
    {
        if (!seePlayerTimer)
            return;
        timerSee += dt;
        if (timerSee < 6f)
            return;
        seePlayerTimer = false;
        huntPlayer = false;
        hagvorIsFollow = false;
        if (Nightmare && Fader != null)
        {
            SetFaderHunting(false);
            Fader.startFade = false;
        }
        safeTimer = 0f;
        timerSee = 0f;
        startTimerSearch = true;
        HagvorSearching = true;
        SetStoppingDistance(2f);
        SetHeadLook(false);
    }

    private void Search(float dt)
    {
        if (!startTimerSearch || hagvorLookUnderBed || Asleep)
            return;
        if (HagvorSearching)
        {
            SetAgentSpeed(0f);
            if (!Moving)
                CrossFade(Profile.LookClip);
        }
        timerSearch += dt;
        if (timerSearch < 8f)
            return;
        CrossFade(Moving ? Profile.WalkClip : "idle");
        SetClipSpeed(Profile.WalkClip, walkAnimSpeed);
        hagvorHearObject = false;
        hagvorHearPlayer = false;
        if (hagvorIsFollow)
            return;
        HagvorSearch = false;
        startTimerSearch = false;
        HagvorSearching = false;
        timerSearch = 0f;
        if (!StoppedAtDoor)
            SetAgentSpeed(walkSpeed);
        number = DrawWaypointNumber();
        hagvorSounds.GetComponent<HagvorSounds>()?.startHagvorSound();
        newNav();
        OnSearchEnded();
    }

    /// <summary>True when the attack caught the player, which ends the step.</summary>
    private bool Attack()
    {
        if (!(distance < attackDistance) || !seePlayer || hagvorLookUnderBed || !AttackAllowed || playerGetCaught)
            return false;
        attackingPlayer = true;
        if (babyBitePlayer)
            dontHitPlayer = true;
        else
        {
            playerGetCaught = true;
            if (Other != null)
                Other.playerGetCaught = true;
            dontHitPlayer = false;
        }
        StartCoroutine(Playercaught());
        FaceFlat(playerPos.Position);
        return playerGetCaught;
    }

    /// <summary>The bed, the hearing, the bed-seen rule and the near/far rule.</summary>
    private void CloseRange(float dt)
    {
        if (distanceWaypoint < 4f || !playerHidingUnderBed)
        {
            if (playerHidingUnderBed && hagvorIsFollow && !IsHidden)
                PullFromUnderBed(dt);
            else if (hagvorIsFollow)
                followPlayer();
        }
        if (hagvorHearObject && !seePlayer && !hagvorIsFollow)
        {
            // the markers are copies that each noise makes anew, so only their names find the current ones
            var older = Find(Profile.NoiseMarkerName + "Old");
            var newer = Find(Profile.NoiseMarkerName);
            if (older != null && newer == null)
                target = nav9;
            if (newer != null)
                target = newer.Transform;
            if (!StoppedAtDoor)
                SetAgentSpeed(hagvorsFollowSpeed);
            SetClipSpeed(Profile.WalkClip, hagvorsAnimFollowSpeed);
            OnFollowingNoise();
            if (!resetSafeTimer)
            {
                safeTimer = 0f;
                resetSafeTimer = true;
            }
        }
        if (playerHidingUnderBed && seePlayer && hagvorIsFollow)
        {
            var bed = LastSetBed();
            if (bed > 0)
                target = BedTarget(bed);
            seePlayer = false;
            SetStoppingDistance(2f);
            OnBedSeen();
        }
        HagvorDecisions();
    }

    private void PullFromUnderBed(float dt)
    {
        if (!hagvorLookUnderBed && Moving)
            CrossFade("idle");
        SetAgentSpeed(0f);
        facePlayerBed();
        if (!hagvorLookUnderBed)
            timerBed += dt;
        if (timerBed < 3f || !playerHidingUnderBed)
            return;
        playerGetCaught = true;
        SetHeadLook(false);
        if (Other != null)
        {
            SetOtherHasPlayerOnOther(true);
            Other.playerGetCaught = true;
        }
        CrossFade(Profile.UnderBedClip);
        SetClipSpeed(Profile.UnderBedClip, Profile.UnderBedClipSpeed);
        hagvorLookUnderBed = true;
        timerBed = 0f;
        safeTimer = 0f;
        allBedButtons.SetActive(false);
        for (var k = 1; k <= 4; k++)
        {
            if (!HidingUnderBed(k))
                continue;
            SetBedViewLooksAtMe(k);
            if (!soundPlaying)
            {
                soundPlaying = true;
                BedSoundHolder(k)?.GetComponent<soundEffectsBeds>()?.playerCaught();
            }
        }
        var underBed = gameController.GetComponent<playerCaughtUnderBed>();
        underBed?.StartCoroutine(underBed.EndDayUnderBed());
        soundPlaying = false;
    }

    private void NearTurn(float dt)
    {
        if (!playerNearHagvor || playerGetCaught || playerHiding || Asleep)
            return;
        TurnToward(playerPos.Position, speed * dt);
    }

    private void AlarmLook(float dt)
    {
        if (babyIsShot)
        {
            SetAlarmLook(true);
            hagvorEyeColorTimer = 0f;
            hagvorEyeColorTimerOn = true;
        }
        else if (hagvorEyeColorTimerOn)
        {
            hagvorEyeColorTimer += dt;
            if (hagvorEyeColorTimer > 4f)
            {
                hagvorEyeColorTimerOn = false;
                SetAlarmLook(false);
            }
        }
    }

    /// <summary>The re-plan: leave the current activity and walk to the waypoint that <see cref="number"/> names.</summary>
    private void FinishStep() => State = DeriveState();

    private EnemyState DeriveState()
    {
        if (!NoHit)
            return EnemyState.KnockedOut;
        if (playerGetCaught || OtherEnemyHasPlayer || monsterGetPlayer)
            return EnemyState.Caught;
        if (hagvorLookUnderBed || (playerHidingUnderBed && hagvorIsFollow && timerBed > 0f))
            return EnemyState.UnderBed;
        if (hagvorIsFollow)
            return EnemyState.Chase;
        if (startTimerSearch)
            return EnemyState.Search;
        if (hagvorHearObject)
            return EnemyState.Hearing;
        if (Asleep || AtChore)
            return EnemyState.Chore;
        return waypointStop ? EnemyState.Wait : EnemyState.Patrol;
    }
}
