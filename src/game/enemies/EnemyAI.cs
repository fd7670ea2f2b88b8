using System.Collections;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The shared design of the two old people: a flag-driven brain that runs once per physics step. Other
/// components steer it only by writing these public flags between two steps; the step reads them in a fixed
/// order, and what the two enemies do differently sits behind the abstract members at the bottom.
/// </summary>
public abstract class EnemyAI : Component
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
    public Transform target;
    public bool stopWalk;

    // speeds: the first four are scene values, the chase speeds are set at start from the difficulty
    public float walkSpeed = 1.6f;
    public float walkAnimSpeed = 1f;
    public float speed = 3f;
    public float attackDistance = 4f;
    public float hagvorsFollowSpeed = 4.3f;
    public float hagvorsAnimFollowSpeed = 2f;

    // door and ground probes
    public GameObject doorRay;
    public GameObject checkGround;
    public float seeClosedDoorTimer;
    public bool hagvorSeeDoor;
    public bool hagvorNOTSeeDoor;
    public bool hagvorSeeLockedDoor;
    public bool stopSeeLockedDoor;

    // waypoints shared by both (the old woman adds nav10 .. nav16)
    public Transform nav1;
    public Transform nav2;
    public Transform nav3;
    public Transform nav4;
    public Transform nav5;
    public Transform nav6;
    public Transform nav7;
    public Transform nav8;
    public Transform nav9;

    // scene references
    public NavMeshAgent agent;
    public Transform playerPos;
    public GameObject anim;
    public HeadLookController boneController;
    public GameObject baby;
    public Transform bedtargetTemp1;
    public Transform bedtargetTemp2;
    public Transform bedtargetTemp3;
    public Transform bedtargetTemp4;
    public GameObject bedCam1;
    public GameObject bedCam2;
    public GameObject bedCam3;
    public GameObject bedCam4;
    public GameObject soundHolder1;
    public GameObject soundHolder2;
    public GameObject soundHolder3;
    public GameObject soundHolder4;
    public GameObject allBedButtons;
    public GameObject gameController;
    public GameObject playerHukaKnapp;
    public GameObject playerHukaKnappParent;
    public GameObject playerSounds;
    public GameObject hagvorSounds;
    public GameObject HagvorHuntMusicHolder;
    public Template hagvorRagdoll;
    public Template hagvorForceRagdoll;
    public GameObject hagvorDisaper;
    public GameObject hagvorGoneNormalText1;
    public GameObject hagvorGoneEasyText1;
    public GameObject hagvorGoneHardText1;
    public GameObject hagvorGoneExtremeText1;
    public GameObject hagvorGoneNormalShotText;
    public GameObject hagvorGoneEasyShotText;
    public GameObject hagvorGoneHardShotText;
    public GameObject hagvorGoneExtremeShotText;

    // declared and never read
    public float offScreenDot = 0.8f;
    public bool timerOnOff = true;
    public bool waypointWaitTime;
    public bool startAttack;
    public string checkInstansName;
    public float hagvorsVarSpeed;
    public bool turnFacePlayer;
    public bool HagvorSearch;
    public bool startWalk;
    public bool brumlekSeeSound;

    private Animation clips;

    /// <summary>What the flags say the enemy is doing, read after each physics step.</summary>
    public EnemyState State { get; private set; } = EnemyState.Patrol;

    protected bool NoHit => !hitByArrow && !hitByGun && !hitByIronLady;
    protected bool Moving => agent != null && agent.Velocity != Vector3.Zero;
    protected bool StoppedAtDoor => hagvorSeeDoor || hagvorSeeLockedDoor;
    protected int DifficultyCode => World.Settings.GetInt(SettingKeys.DiffData);
    protected bool Practice => DifficultyCode == Difficulty.Practice;
    protected bool Nightmare => World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1;

    /// <summary>This enemy does not play in the stored enemy mode.</summary>
    public bool IsAbsent => World.Settings.GetInt(SettingKeys.EnemyMode) == AbsentInMode;

    public override void Start()
    {
        playerPos = Find(ObjectNames.MainCamera)?.Transform;
        if (boneController != null)
        {
            boneController.Target = playerPos;
            boneController.Enabled = false;
        }
        hitByArrow = false;
        hitByGun = false;
        hitByIronLady = false;
        ClearOwnHitLatch();
        HagvorGonnaSmack = false;
        waypointStop = true;
        OnBrainStart();
        LookUpWaypoints();
        target = StartReference;
        var named = Waypoint(number);
        if (named != null)
            target = named;
        agent ??= GetComponent<NavMeshAgent>();
        LookUpPlayerTarget();
        if (agent != null)
            agent.Speed = walkSpeed;
        SetChaseSpeeds();
    }

    private void SetChaseSpeeds()
    {
        switch (DifficultyCode)
        {
            case Difficulty.Normal or Difficulty.Practice:
                hagvorsFollowSpeed = 4.3f;
                hagvorsAnimFollowSpeed = ChaseClipSpeeds[0];
                break;
            case Difficulty.Easy:
                hagvorsFollowSpeed = 3f;
                hagvorsAnimFollowSpeed = ChaseClipSpeeds[1];
                break;
            case Difficulty.Hard:
                hagvorsFollowSpeed = 5f;
                hagvorsAnimFollowSpeed = ChaseClipSpeeds[2];
                break;
            case Difficulty.Extreme or 5:
                hagvorsFollowSpeed = 7f;
                hagvorsAnimFollowSpeed = ChaseClipSpeeds[3];
                break;
        }
        if (IsAbsent)
        {
            hagvorsFollowSpeed = 4.3f;
            hagvorsAnimFollowSpeed = 2f;
            if (agent != null)
                agent.ObstacleAvoidance = false;
        }
    }

    private void LookUpWaypoints()
    {
        for (var k = 1; k <= WaypointCount; k++)
            SetNav(k, Find(WaypointName(k))?.Transform);
    }

    /// <summary>The waypoint that a number names: 2k − 1 and 2k name waypoint k; any other number names none.</summary>
    public Transform Waypoint(float n)
    {
        for (var k = 1; k <= WaypointCount; k++)
            if (n == 2 * k - 1 || n == 2 * k)
                return GetNav(k);
        return null;
    }

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    protected float Draw(int min, int max) => World.Random.Range(min, max + 1);

    protected float DrawWaypointNumber() => Draw(1, MaxWaypointNumber);

    public override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        BeforeStep();
        if (OtherEnemyHasPlayer || monsterGetPlayer)
        {
            SetAgentSpeed(0f);
            CrossFade("idle");
            OnOtherHasPlayer();
        }
        if (!Practice && !AlarmLookSkipped)
            AlarmLook(dt);
        OnCaughtHook();
        if (NoHit)
        {
            var q = Transform.Rotation;
            Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, q.Y, q.Z, q.W));
            if (target != null)
                distanceWaypoint = Vector3.Distance(Transform.Position, target.Position);
            if (Eye != null && playerPos != null)
                distance = Vector3.Distance(Eye.Position, playerPos.Position);
        }
        if (playerGetCaught && StopsWhenCaught)
        {
            OnCaughtStep();
            FinishStep();
            return;
        }
        var caught = playerGetCaught;
        if (NoHit && target == null && !Asleep && !caught)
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
        if (hagvorIsFollow || hagvorLookUnderBed || !NoHit || Asleep || (caught && !StopsWhenCaught))
            return;
        safeTimer += dt;
        if (safeTimer < (HagvorMoving ? 80f : 40f))
            return;
        safeTimer = 0f;
        if (target != null && target.GameObject.Name == ObjectNames.Player)
            return;
        hagvorHearObject = false;
        hagvorHearPlayer = false;
        SetStoppingDistance(2f);
        number = DrawWaypointNumber();
        newNav();
    }

    private void MotionClips(float dt, bool caught)
    {
        if (agent == null)
            return;
        var pulling = IsOldWoman && hagvorLookUnderBed;
        if (Moving && !pulling && !caught)
        {
            HagvorMoving = true;
            stopWalk = false;
            if (hagvorIsFollow && seePlayer)
            {
                CrossFade(WalkClip);
                SetClipSpeed(WalkClip, hagvorsAnimFollowSpeed);
                SetStoppingDistance(2f);
                OnChaseSeenMoving();
            }
            if (!hagvorIsFollow && !StoppedAtDoor && !LayingTrap)
            {
                CrossFade(WalkClip);
                SetClipSpeed(WalkClip, walkAnimSpeed);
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
                    CrossFade(hagvorHearObject ? LookClip : "idle");
            }
            if (!Practice && !IsAbsent && !AtChore)
            {
                safeTimerStandStill += dt;
                if (safeTimerStandStill > 40f)
                {
                    safeTimerStandStill = 0f;
                    number = DrawWaypointNumber();
                    newNav();
                }
            }
        }
    }

    private void DestinationAndArrival(bool caught)
    {
        if (target == null || agent == null)
            return;
        SetStoppingDistance(IsChoreWaypoint(target) ? 0.2f : 2f);
        if (IsOldWoman)
        {
            agent.SetDestination(target.Position);
            if (!hagvorLookUnderBed)
                agent.SetDestination(target.Position);
        }
        else if (!caught)
            agent.SetDestination(target.Position);
        if (caught && !StopsWhenCaught)
            return;
        var arrived = !seePlayer && !hagvorIsFollow && !HagvorSearching && !agent.PathPending &&
                      agent.RemainingDistance <= agent.StoppingDistance &&
                      (!agent.HasPath || agent.Velocity.LengthSquared() == 0f);
        if (!arrived)
            return;
        if (ArriveAtChore(target))
            return;
        if (!waypointStart || waypointStop)
            return;
        SetStoppingDistance(2f);
        timer = 0f;
        waypointStop = true;
        waypointStart = false;
        OnWaypointReached();
        if (target.GameObject.Name == NoiseMarkerName)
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
        if (timer < 10f || (IsOldWoman && hagvorLookUnderBed))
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
        var sight = seePlayer && !(IsOldWoman && pulling);
        var alarm = babyIsShot && !Practice && !(IsOldWoman && IsAbsent) && !pulling;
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
                CrossFade(LookClip);
        }
        timerSearch += dt;
        if (timerSearch < 8f)
            return;
        CrossFade(Moving ? WalkClip : "idle");
        SetClipSpeed(WalkClip, walkAnimSpeed);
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
        hagvorSounds?.GetComponent<HagvorSounds>()?.startHagvorSound();
        newNav();
        OnSearchEnded();
    }

    /// <summary>Step 19: true when the attack caught the player, which ends the step.</summary>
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
        if (playerPos != null)
            FaceFlat(playerPos.Position);
        return playerGetCaught;
    }

    /// <summary>Step 20: the bed, the hearing, the bed-seen rule and the near/far rule.</summary>
    private void CloseRange(float dt)
    {
        if (distanceWaypoint < 4f || !playerHidingUnderBed)
        {
            if (playerHidingUnderBed && hagvorIsFollow)
                PullFromUnderBed(dt);
            else if (hagvorIsFollow)
                followPlayer();
        }
        if (hagvorHearObject && !seePlayer && !hagvorIsFollow)
        {
            var older = Find(NoiseMarkerName + "Old");
            var newer = Find(NoiseMarkerName);
            if (older != null && newer == null)
                target = nav9;
            if (newer != null)
                target = newer.Transform;
            if (!StoppedAtDoor)
                SetAgentSpeed(hagvorsFollowSpeed);
            SetClipSpeed(WalkClip, hagvorsAnimFollowSpeed);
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
        CrossFade(UnderBedClip);
        SetClipSpeed(UnderBedClip, UnderBedClipSpeed);
        hagvorLookUnderBed = true;
        timerBed = 0f;
        safeTimer = 0f;
        allBedButtons?.SetActive(false);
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
        var underBed = gameController?.GetComponent<playerCaughtUnderBed>();
        underBed?.StartCoroutine(underBed.EndDayUnderBed());
        soundPlaying = false;
    }

    private void NearTurn(float dt)
    {
        if (!playerNearHagvor || playerGetCaught || playerHiding || Asleep || playerPos == null)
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
    public virtual void newNav()
    {
        if (!NoHit || Asleep)
            return;
        OnReplanBegin();
        if (!hagvorHearObject)
        {
            foreach (var prop in World.FindAllWithTag(NoisePropTag))
                Destroy(prop);
            OnReplanWithoutNoise();
        }
        OnReplanChores();
        SetClipSpeed(WalkClip, walkAnimSpeed);
        if (target != null)
            agent?.SetDestination(target.Position);
        SetAgentSpeed(walkSpeed);
        OnReplanEnd();
        safeTimer = 0f;
        var next = Waypoint(number);
        if (next != null)
            target = next;
    }

    public virtual void followPlayer()
    {
        if (!NoHit)
            return;
        OnFollowBegin();
        if (!StoppedAtDoor)
            SetAgentSpeed(hagvorsFollowSpeed);
        SetStoppingDistance(2f);
        CrossFade(Moving ? WalkClip : "idle");
        SetClipSpeed(WalkClip, hagvorsAnimFollowSpeed);
        startTimerSearch = false;
        HagvorSearching = false;
        timerSearch = 0f;
        target = PlayerTarget;
    }

    public virtual void facePlayer()
    {
        if (!NoHit || !seePlayer || target == null)
            return;
        TurnToward(target.Position, speed * Time.DeltaTime);
    }

    public virtual void facePlayerBed()
    {
        for (var k = 1; k <= 4; k++)
        {
            if (!HidingUnderBed(k) || BedTarget(k) == null)
                continue;
            var bed = BedTarget(k).Position;
            FaceFlat(bed);
            TurnToward(bed, speed * Time.DeltaTime);
        }
        SetHeadLook(false);
    }

    public virtual void HagvorDecisions()
    {
        if (!NoHit)
            return;
        if (hagvorIsFollow)
        {
            if (distance < 4f)
                facePlayer();
            if (distance > 6f)
                playerNearHagvor = false;
        }
        else if (distance > 6f && target != PlayerTarget && !HagvorGonnaSmack)
            playerNearHagvor = false;
    }

    /// <summary>The capture the attack starts; the short form ends in the step it starts.</summary>
    public virtual IEnumerator Playercaught()
    {
        if (!NoHit || playerInHole)
            yield break;
        var manager = Find(ObjectNames.Player)?.GetComponent<playerCaught>();
        if (UsesShortCapture)
        {
            if (playerHidingUnderBed)
            {
                SetAgentSpeed(0f);
                CaughtUnderBedAtTheLastMoment();
                yield break;
            }
            if (dontHitPlayer)
            {
                CrossFade("idle");
                SetAgentSpeed(0f);
                yield break;
            }
            playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
            playerHukaKnappParent?.SetActive(false);
            if (!Moving)
                CrossFade("idle");
            if (manager != null)
            {
                manager.startFOV = true;
                manager.hagvorTakePlayer = true;
            }
            HagvorGonnaSmack = false;
            SetAgentSpeed(0f);
            yield break;
        }
        if (playerHidingUnderBed)
        {
            SetAgentSpeed(0f);
            CaughtUnderBedAtTheLastMoment();
            yield break;
        }
        playerNearHagvor = false;
        HagvorGonnaSmack = false;
        SetAgentSpeed(0f);
        if (dontHitPlayer)
        {
            CrossFade("idle");
            SetAgentSpeed(0f);
            yield break;
        }
        SetHeadLook(false);
        var babyBrain = baby?.GetComponent<EnemyAIBaby>();
        if (babyBrain != null)
            babyBrain.playerDead = true;
        SetOtherHasPlayerOnOther(true);
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        playerHukaKnappParent?.SetActive(false);
        CrossFade(CaptureClip);
        if (manager != null)
            TakePlayer(manager);
        OnFullCapture();
        if (Nightmare && Fader != null)
        {
            SetFaderHunting(false);
            Fader.hagvorSmackPlayer = true;
            Fader.playerCaught = true;
        }
        yield return new WaitForSeconds(0.6f);
        playerSounds?.GetComponent<soundEffects>()?.playerGetHit();
        yield return new WaitForSeconds(0.3f);
        SetHeadLook(true);
        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        number = Draw(1, 18);
        newNav();
        hagvorIsFollow = false;
        SetAgentSpeed(0f);
    }

    /// <summary>
    /// The player got under a bed in the very step the attack took him: both old people already hold him and
    /// would stand so for good, so the catch ends the day as if he had been pulled out.
    /// </summary>
    private void CaughtUnderBedAtTheLastMoment()
    {
        if (!playerGetCaught)
            return;
        var underBed = gameController?.GetComponent<playerCaughtUnderBed>();
        underBed?.StartCoroutine(underBed.EndDayUnderBed());
    }

    public virtual IEnumerator resetLockedDoorSee()
    {
        yield return new WaitForSeconds(0.5f);
        stopSeeLockedDoor = false;
    }

    public virtual IEnumerator hagvorHitByArrow()
    {
        SetHeadLook(false);
        yield return new WaitForSeconds(3f);
        KnockOut(hagvorRagdoll, shot: false);
    }

    public virtual void hagvorHitByGun() => KnockOut(hagvorForceRagdoll, shot: true);

    public virtual void hagvorHitByIronLady() => KnockOut(hagvorRagdoll, shot: false);

    private void KnockOut(Template ragdoll, bool shot)
    {
        if (gameController?.GetComponent<playerDead>() is { endSceneRunning: true })
            return;
        if (ragdoll != null)
            World.Instantiate(ragdoll, Transform.Position, Transform.Rotation);
        hagvorDisaper?.SetActive(false);
        ShowDefeatText(shot);
    }

    protected void ShowDefeatText(bool shot)
    {
        var text = DifficultyCode switch
        {
            Difficulty.Normal => shot ? hagvorGoneNormalShotText : hagvorGoneNormalText1,
            Difficulty.Easy => shot ? hagvorGoneEasyShotText : hagvorGoneEasyText1,
            Difficulty.Hard => shot ? hagvorGoneHardShotText : hagvorGoneHardText1,
            Difficulty.Extreme or 5 => shot ? hagvorGoneExtremeShotText : hagvorGoneExtremeText1,
            _ => null,
        };
        var gone = text?.GetComponent<HagvorGoneText>();
        if (gone != null)
            gone.textOnOff = true;
    }

    /// <summary>The hunt fader's flags and the one-time knock-out start shared by every hit kind.</summary>
    protected void KnockOutOnce(bool tagUntagged, string clip, Action action)
    {
        SetFaderHunting(false);
        if (Fader != null)
            Fader.hagvorDead = true;
        if (ragdollSpawn)
            return;
        ragdollSpawn = true;
        SetAgentSpeed(0f);
        if (tagUntagged)
            GameObject.Tag = Tags.Untagged;
        if (clip != null)
        {
            CrossFade(clip);
            SetClipSpeed(clip, 0.8f);
        }
        action();
        huntPlayer = false;
        babyIsShot = false;
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || !NoHit || playerHiding || Asleep)
            return;
        playerNearHagvor = true;
        HagvorGonnaSmack = true;
        target = PlayerTarget;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && !Asleep)
            HagvorGonnaSmack = false;
    }

    // The flags are the brain's truth (other components write them); the state is read from them for what watches the enemy.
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

    // helpers

    protected void SetAgentSpeed(float value)
    {
        if (agent != null)
            agent.Speed = value;
    }

    protected void SetStoppingDistance(float value)
    {
        if (agent != null)
            agent.StoppingDistance = value;
    }

    protected Animation Clips => clips ??= anim?.GetComponent<Animation>();

    protected void CrossFade(string clip)
    {
        var a = Clips;
        if (a != null && a.HasClip(clip))
            a.CrossFade(clip);
    }

    protected void SetClipSpeed(string clip, float value)
    {
        var a = Clips;
        if (a != null && a.HasClip(clip))
            a[clip].Speed = value;
    }

    protected void SetHeadLook(bool on)
    {
        if (boneController != null)
            boneController.Enabled = on;
    }

    protected fadeUpDownHagvorHunt Fader => HagvorHuntMusicHolder?.GetComponent<fadeUpDownHagvorHunt>();

    /// <summary>Turns the body about the vertical axis toward a point by at most <paramref name="maxRadians"/>.</summary>
    protected void TurnToward(Vector3 point, float maxRadians)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f)
            return;
        var fwd = Transform.Forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() < 1e-8f)
            fwd = -Vector3.UnitZ;
        var from = MathF.Atan2(-fwd.X, -fwd.Z);
        var goal = MathF.Atan2(-to.X, -to.Z);
        var delta = MathF.IEEERemainder(goal - from, MathF.Tau);
        var step = Math.Clamp(delta, -maxRadians, maxRadians);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, from + step);
    }

    /// <summary>Looks at a point at once, staying upright.</summary>
    protected void FaceFlat(Vector3 point) => TurnToward(point, MathF.PI * 2f);

    protected bool HidingUnderBed(int k) => k switch
    {
        1 => hidingUnderBed1,
        2 => hidingUnderBed2,
        3 => hidingUnderBed3,
        4 => hidingUnderBed4,
        _ => false,
    };

    private int LastSetBed()
    {
        var last = 0;
        for (var k = 1; k <= 4; k++)
            if (HidingUnderBed(k))
                last = k;
        return last;
    }

    protected Transform BedTarget(int k) => k switch
    {
        1 => bedtargetTemp1,
        2 => bedtargetTemp2,
        3 => bedtargetTemp3,
        4 => bedtargetTemp4,
        _ => null,
    };

    protected GameObject BedView(int k) => k switch
    {
        1 => bedCam1,
        2 => bedCam2,
        3 => bedCam3,
        4 => bedCam4,
        _ => null,
    };

    private GameObject BedSoundHolder(int k) => k switch
    {
        1 => soundHolder1,
        2 => soundHolder2,
        3 => soundHolder3,
        4 => soundHolder4,
        _ => null,
    };

    protected Transform GetNav(int k) => k switch
    {
        1 => nav1,
        2 => nav2,
        3 => nav3,
        4 => nav4,
        5 => nav5,
        6 => nav6,
        7 => nav7,
        8 => nav8,
        9 => nav9,
        _ => GetExtraNav(k),
    };

    protected void SetNav(int k, Transform t)
    {
        switch (k)
        {
            case 1: nav1 = t; break;
            case 2: nav2 = t; break;
            case 3: nav3 = t; break;
            case 4: nav4 = t; break;
            case 5: nav5 = t; break;
            case 6: nav6 = t; break;
            case 7: nav7 = t; break;
            case 8: nav8 = t; break;
            case 9: nav9 = t; break;
            default: SetExtraNav(k, t); break;
        }
    }

    // what differs between the two old people

    protected abstract bool IsOldWoman { get; }
    protected abstract int WaypointCount { get; }
    protected abstract int MaxWaypointNumber { get; }
    protected abstract string WaypointName(int k);
    protected virtual Transform GetExtraNav(int k) => null;
    protected virtual void SetExtraNav(int k, Transform t) { }
    protected abstract Transform StartReference { get; }
    protected abstract Transform PlayerTarget { get; }
    protected abstract void LookUpPlayerTarget();
    protected abstract Transform Eye { get; }
    protected abstract string WalkClip { get; }
    protected abstract string LookClip { get; }
    protected abstract string CaptureClip { get; }
    protected abstract string UnderBedClip { get; }
    protected abstract float UnderBedClipSpeed { get; }

    /// <summary>Chase clip speeds for the difficulty codes 0 or 4, 1, 2, 3 or 5.</summary>
    protected abstract float[] ChaseClipSpeeds { get; }

    protected abstract int AbsentInMode { get; }
    protected abstract string NoiseMarkerName { get; }
    protected abstract string NoisePropTag { get; }
    protected abstract EnemyAI Other { get; }

    /// <summary>The other enemy (or, for the old woman's flag, the old man) has caught the player.</summary>
    protected abstract bool OtherEnemyHasPlayer { get; }

    /// <summary>Tells the other enemy that this one has the player.</summary>
    protected abstract void SetOtherHasPlayerOnOther(bool value);

    protected abstract void SetFaderHunting(bool value);
    protected abstract void SetBedViewLooksAtMe(int bed);
    protected abstract void TakePlayer(playerCaught manager);
    protected abstract bool UsesShortCapture { get; }
    protected abstract bool AttackAllowed { get; }
    protected abstract bool StopsWhenCaught { get; }
    protected abstract bool AlarmLookSkipped { get; }
    protected abstract void SetAlarmLook(bool on);

    /// <summary>Step 8: the reaction to a set hit flag; a knocked-out brain does nothing else.</summary>
    protected abstract void HitHandling();

    protected virtual void OnKnockedOutStep(float dt) { }

    protected virtual bool Asleep => false;
    protected virtual bool AtChore => false;
    protected virtual bool LayingTrap => false;
    protected virtual bool IsChoreWaypoint(Transform t) => false;

    /// <summary>Arrival at a chore waypoint; true when the arrival was handled here.</summary>
    protected virtual bool ArriveAtChore(Transform t) => false;

    protected virtual void ClearOwnHitLatch() { }
    protected virtual void OnBrainStart() { }
    protected virtual void BeforeStep() { }
    protected virtual void OnOtherHasPlayer() { }
    protected virtual void OnCaughtHook() { }
    protected virtual void OnCaughtStep() { }
    protected virtual void ChoreStep(float dt) { }
    protected virtual void DoorAndGroundProbes() { }
    protected virtual void OnChaseSeenMoving() { }
    protected virtual void OnWaypointReached() { }
    protected virtual void OnNoiseMarkerReached() { }
    protected virtual void DropChoresOnSight() { }
    protected virtual void OnChasing() { }
    protected virtual void OnSearchEnded() { }
    protected virtual void OnFollowingNoise() { }
    protected virtual void OnBedSeen() { }
    protected virtual void OnReplanBegin() { }
    protected virtual void OnReplanWithoutNoise() { }
    protected virtual void OnReplanChores() { }
    protected virtual void OnReplanEnd() { }
    protected virtual void OnFollowBegin() { }
    protected virtual void OnFullCapture() { }
}
