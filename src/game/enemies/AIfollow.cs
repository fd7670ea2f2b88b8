/*
 * Steers a navigation agent between patrol and chase, and plays the clips and sounds that go with
 * each. Update first handles being frozen or hurt, then measures distances and runs its steps in a
 * fixed order: movement clips, memory of the player, strike or follow, waypoint wait, destination,
 * rays. The steps talk through public flags: seePlayer opens the chase, stopFollow marks patrol
 * and attackingPlayer marks a strike. They share one target, which Destination hands to the agent
 * each frame. The rays come late, so what they find steers the next frame's decisions.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The additional pursuer: patrols nineteen waypoints, follows a player it has been told it sees and strikes him,
/// forgets him 10 s after its forward rays last saw him, and opens doors and wardrobes in its way. A strike only
/// plays its attack clip: nothing here takes the player.
/// </summary>
public sealed class AIfollow : Component
{
    /// <summary>
    /// Must match the nav fields and the navs array. The draws in Start and randomNavAfterAttack
    /// depend on it too, as they use two numbers per waypoint: 2 × 19 = 38.
    /// </summary>
    public const int WaypointCount = 19;
    /// <summary>
    /// Bit 2 is the ignored layer, so the inverted mask lets a ray hit the other layers.
    /// </summary>
    private const int EveryLayerButIgnored = ~(1 << GameLayers.IgnoreRaycast);

    public GameObject animationHolder = null!;
    public GameObject player = null!;
    public NavMeshAgent navComponent = null!;
    public Transform nav1 = null!;
    public Transform nav2 = null!;
    public Transform nav3 = null!;
    public Transform nav4 = null!;
    public Transform nav5 = null!;
    public Transform nav6 = null!;
    public Transform nav7 = null!;
    public Transform nav8 = null!;
    public Transform nav9 = null!;
    public Transform nav10 = null!;
    public Transform nav11 = null!;
    public Transform nav12 = null!;
    public Transform nav13 = null!;
    public Transform nav14 = null!;
    public Transform nav15 = null!;
    public Transform nav16 = null!;
    public Transform nav17 = null!;
    public Transform nav18 = null!;
    public Transform nav19 = null!;
    public Transform target = null!;
    public float seeRange;
    public float attackRange;
    public float RobotRotatespeed;
    public GameObject yellowRay1 = null!;
    public GameObject yellowRay2 = null!;
    public float yellowRayLenght;
    public GameObject monsterHeadAnim = null!;
    public GameObject monsterHand = null!;
    public GameObject maniacHandSmash = null!;
    public GameObject breathSoundHolder = null!;
    public GameObject screamSoundHolder = null!;
    public AudioClip maniacFootstepsWalk = null!;
    public AudioClip maniacFootstepsFollow = null!;

    /// <summary>
    /// This class only clears it, when playerVisibleTimer runs out; other code has to raise it to
    /// begin a chase.
    /// </summary>
    public bool seePlayer;
    public bool attackingPlayer;
    public bool FollowPlayer;
    /// <summary>
    /// True on patrol, false during a chase. Destination uses the change to end a chase just once,
    /// and Motion uses it to choose the footstep clip.
    /// </summary>
    public bool stopFollow;
    public bool PlayerVisible;
    public bool DoorClosedVisible;
    /// <summary>
    /// Seconds until the player is forgotten. It runs down only while he is seen and not being
    /// struck, and a ray that hits him puts it back to 10.
    /// </summary>
    public float playerVisibleTimer = 10f;
    public bool reduseraTimerHiding;
    /// <summary>
    /// Read but not set here, like seeLockerDoor and ManiacSeeLocker; together they choose the
    /// branch in StrikeOrFollow.
    /// </summary>
    public bool playerHiding;
    public bool maniacMoving;
    public bool footstepPlaying;
    public bool maniacSeePlayer;
    public bool startHittingPlayer;
    public bool stopHittingPlayer;
    public bool waypointStop;
    public bool waypointWaitTime;
    public float timer;
    public bool timerOnOff;
    public bool timerStop;
    public float Stucktimer;
    public bool StucktimerOnOff;
    /// <summary>
    /// The last number drawn. Start and randomNavAfterAttack map two numbers to each waypoint,
    /// while newNav takes it as the waypoint number itself: 5 means nav3 to the first two and nav5
    /// to the last.
    /// </summary>
    public float number;
    public float distance;
    public float distanceWaypoint;
    /// <summary>
    /// Time left before a door in sight is opened. If the scene leaves it at 0, the first door
    /// opens on the first frame it is seen, and later ones after 3 s.
    /// </summary>
    public float seeClosedDoorTimer;
    public float seeClosedGarderobDoorTimer;
    public bool monsterHurt;
    public float timerCount2 = 2f;
    public bool monsterIsFreezed;
    public bool disableMonster;
    public bool ManiacOpenLocker;
    public bool seeLockerDoor;
    public bool ManiacSeeLocker;

    // read by no code of the game
    public bool PlayerDead;
    public bool seeSmashDoor;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? pallidra;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? pallidraBody;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? robotEyes;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? roboteyeBack;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? RedRay;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? monsterAnimHandDoor;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? followSoundHolder;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? roarSoundHolder;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? FootstepSoundHolder;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? BreathingSoundHolder;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? musicHolder;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? HuntmusicHolder;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? LockerButtons;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? gameController;
    public float damping;
    public float damp;
    public float rotationSpeed;
    public float stopFollowRange;
    public float Huntingtimer;
    public bool HuntingtimerOn;
    public float numberRoar;
    public bool huntingPlayer;
    public bool breakDoor;
    public bool robotdead;
    public bool monsterSearch;
    public bool garderobVisible;
    public bool DoorOpenVisible;
    public bool pallidraActive;
    public bool soundEffectPlay;
    public float seeOpenDoorTimer;

    private Animation clips = null!;
    private AudioSource source = null!;
    private Transform[] navs = null!;

    private maniacBreath Breath => breathSoundHolder.Required<maniacBreath>();

    public override void Start()
    {
        source = GameObject.Required<AudioSource>();
        clips = animationHolder.Required<Animation>();
        source.Clip = maniacFootstepsWalk;
        source.Loop = true;
        source.Play();
        stopFollow = true;
        // The upper bound is left out, so this draws 1 to 38 and each of the nineteen waypoints
        // gets two numbers.
        number = World.Random.Range(1, 39);
        // Must be filled before PairedNav runs, and in this order, because index k − 1 stands for
        // waypoint k.
        navs = [nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16, nav17, nav18, nav19];
        target = PairedNav(number) ?? target;
        monsterHeadAnim.Required<Animation>().Play("ManiacHeadAnim");
        navComponent = GameObject.Required<NavMeshAgent>();
        if (navComponent.Velocity != Vector3.Zero)
            WalkClip(1.4f);
        // Already past the 10 s wait, so an enemy that starts beside its waypoint draws the next
        // one on the first frame. WaypointWait then sets it to 0 in that same frame either way.
        timer = 15f;
        StucktimerOnOff = true;
        Breath.maniacBreathSlow();
    }

    /// <summary>The waypoint k for the drawn numbers 2k − 1 and 2k; 0 past the last, which keeps the target.</summary>
    public static int NavFor(float number)
    {
        // 1 and 2 give 1, 3 gives 2, and 38 gives 19. 39 rounds up to 20, which is out of range
        // and gives 0.
        var k = (int)MathF.Ceiling(number / 2f);
        return k >= 1 && k <= WaypointCount ? k : 0;
    }

    private Transform? PairedNav(float n) => NavFor(n) is var k and > 0 ? navs[k - 1] : null;

    public override void Update()
    {
        var dt = Time.DeltaTime;
        // disableMonster makes this run once. Later frames leave at the second freeze check below,
        // so the clips stay stopped in mid-pose.
        if (monsterIsFreezed && !disableMonster)
        {
            disableMonster = true;
            navComponent.Speed = 0f;
            foreach (var name in new[] { "attack", "Walk" })
                clips[name]!.Speed = 0f;
            Breath.maniafreezed();
            World.Log.Trace("NOS!!!");
        }
        if (monsterHurt && !monsterIsFreezed)
        {
            // True only on the first hurt frame, because the clock is taken down right after. The
            // reset below must therefore write exactly 2 again, or the next hurt would play no
            // clip and leave the hand's colliders on.
            if (timerCount2 == 2f)
            {
                clips.CrossFade("hurt");
                SetHand(false);
                navComponent.Speed = 0f;
            }
            timerCount2 -= dt;
            if (timerCount2 < 0f)
            {
                // On the frame the clock runs out, Update carries on with its normal steps. The
                // agent's speed stays 0 until followPlayer, newNav or randomNavAfterAttack sets
                // it.
                monsterHurt = false;
                SetHand(true);
                timerCount2 = 2f;
            }
            if (monsterHurt)
                return;
        }
        if (monsterIsFreezed)
            return;

        // Both distances are taken once, before the steps below can change target. During a chase
        // target is the player, so the two come out equal.
        distance = Vector3.Distance(player.Transform.Position, Transform.Position);
        distanceWaypoint = Vector3.Distance(target.Position, Transform.Position);
        Motion();
        maniacHandSmash.SetActive(seePlayer);
        // Runs before the strike and the destination, so on the frame the player is forgotten no
        // strike starts and Destination ends the chase at once.
        SightMemory(dt);
        StrikeOrFollow();
        WaypointWait(dt);
        Destination();
        // Doors are opened from here alone, so a patrolling enemy opens none.
        if (seePlayer)
            Rays();
        // The range is measured to the player but the turn is towards target, which can still be a
        // waypoint. Height is dropped to keep the body upright, and a near-zero direction is
        // skipped because it gives no heading.
        if (distance < attackRange)
        {
            var to = target.Position - Transform.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-8f)
                Transform.Rotation = MathUtil.Slerp(Transform.Rotation, MathUtil.LookRotation(to), RobotRotatespeed * dt);
            navComponent.StoppingDistance = 4.5f;
        }
        // Gets an enemy moving that has gone 40 s without a fresh start. The clock also runs
        // during a chase, but acts only once FollowPlayer is false. The coroutine zeroes it again
        // 10 s later, so repeats come about 50 s apart.
        if (StucktimerOnOff)
        {
            Stucktimer += dt;
            if (Stucktimer > 40f && !FollowPlayer)
            {
                Stucktimer = 0f;
                StartCoroutine(randomNavAfterAttack());
            }
        }
    }

    private void Motion()
    {
        if (navComponent.Velocity != Vector3.Zero)
        {
            maniacMoving = true;
            WalkClip(1.4f);
            // The flag keeps the loop from restarting on each moving frame. The clip is therefore
            // chosen only when footsteps begin, after StopFootsteps has cleared the flag.
            if (!footstepPlaying)
            {
                footstepPlaying = true;
                source.Clip = stopFollow ? maniacFootstepsWalk : maniacFootstepsFollow;
                source.Loop = true;
                source.Play();
            }
        }
        else
        {
            maniacMoving = false;
            clips.CrossFade("idle");
            StopFootsteps();
        }
    }

    private void SightMemory(float dt)
    {
        if (seePlayer && !attackingPlayer)
        {
            playerVisibleTimer -= dt;
            if (playerVisibleTimer <= 0f)
            {
                World.Log.Trace("Timer på 0");
                seePlayer = false;
                playerVisibleTimer = 10f;
            }
        }
        // With 9 s left the clock drops to 4; with 3 s left it stays at 3. If a ray then finds him
        // the clock returns to 10, and it is not cut again until he has come out and hidden anew.
        if (playerHiding)
        {
            // in the wardrobe he is forgotten sooner, once per hiding
            if (!reduseraTimerHiding && playerVisibleTimer > 4f)
                playerVisibleTimer = 4f;
            reduseraTimerHiding = true;
        }
        else
            reduseraTimerHiding = false;
    }

    /// <summary>
    /// Out in the open, distance alone decides between strike and follow. A hiding player is struck
    /// only if the last ray hit was on him; otherwise the enemy closes in and either marks the
    /// locker to be opened or calls off the strike through stopHittingPlayer.
    /// </summary>
    private void StrikeOrFollow()
    {
        if (!playerHiding)
        {
            if (!seePlayer)
                return;
            if (distance < attackRange)
            {
                // a locker door in sight: a player out in the open is never struck
                if (!seeLockerDoor)
                    Strike();
            }
            else if (distance < seeRange)
            {
                attackingPlayer = false;
                followPlayer();
                if (!FollowPlayer)
                {
                    FollowPlayer = true;
                    // followPlayer has just put the chase footsteps in the source, and a swapped
                    // clip needs a new Play to be heard.
                    source.Play();
                }
            }
            return;
        }
        if (seePlayer && PlayerVisible && distance < attackRange)
            Strike();
        else if (seePlayer && !PlayerVisible)
        {
            attackingPlayer = false;
            followPlayer();
            if (ManiacSeeLocker)
            {
                ManiacOpenLocker = true;
                World.Log.Trace("Står vid skåpet");
            }
            else
                stopHittingPlayer = true;
        }
        else if (seeLockerDoor && ((!seePlayer && !PlayerVisible) || (PlayerVisible && distance >= attackRange)))
            stopHittingPlayer = true;
    }

    /// <summary>
    /// Called on each frame the player is in reach, so each of those frames starts its own
    /// attackPlayer. While attackingPlayer is set, the memory clock and the choice of waypoints
    /// stand still.
    /// </summary>
    private void Strike()
    {
        attackingPlayer = true;
        target = player.Transform;
        StartCoroutine(attackPlayer());
        stopHittingPlayer = false;
    }

    private void WaypointWait(float dt)
    {
        if (timerOnOff)
            timer += dt;
        // Arriving within 7 units starts the clock, and randomNav does nothing until it reaches 10
        // s. The reset below has to come after this call, or randomNav would never see a full
        // clock.
        if (distanceWaypoint < 7f && !attackingPlayer && stopFollow)
        {
            timerOnOff = true;
            randomNav();
        }
        if (timer >= 10f)
        {
            timer = 0f;
            timerOnOff = false;
        }
    }

    private void Destination()
    {
        // Sent before target is changed below, so a change made in this method reaches the agent
        // on the next frame.
        navComponent.SetDestination(target.Position);
        if (seePlayer)
        {
            target = player.Transform;
            if (distance < seeRange)
            {
                stopFollow = false;
                if (!attackingPlayer)
                    followPlayer();
            }
        }
        else if (!stopFollow)
        {
            // the chase is over
            StartCoroutine(stopfollowPlayer());
            stopFollow = true;
            maniacSeePlayer = false;
            clips.CrossFade("idle");
            StopFootsteps();
            navComponent.Speed = 0f;
            FollowPlayer = false;
        }
    }

    private void Rays()
    {
        // The second ray runs last, so its hit decides PlayerVisible. If the first finds the
        // player and the second a wall, PlayerVisible ends false, yet the memory clock has still
        // been put back to 10.
        Look(yellowRay1, yellowRayLenght, out _);
        if (Look(yellowRay2, 6f, out var hit))
            Doors(hit.GameObject);
    }

    /// <summary>
    /// True when the ray hits anything, not just the player. A miss leaves PlayerVisible as it was.
    /// </summary>
    private bool Look(GameObject from, float length, out RaycastHit hit)
    {
        var t = from.Transform;
        if (!World.Physics.Raycast(t.Position, t.Forward, out hit, length, EveryLayerButIgnored))
            return false;
        if (hit.GameObject.CompareTag(Tags.Player))
        {
            PlayerVisible = true;
            DoorClosedVisible = false;
            playerVisibleTimer = 10f;
        }
        else
            PlayerVisible = false;
        return true;
    }

    /// <summary>
    /// The two inner door kinds share one clock and the two wardrobe kinds another. A clock runs
    /// only while the ray rests on such a door and keeps its remainder when the ray moves off.
    /// </summary>
    private void Doors(GameObject door)
    {
        var dt = Time.DeltaTime;
        switch (door.Tag)
        {
            case "doorClosed":
                OpenDoor(door, "InnerdoorOpen", ref seeClosedDoorTimer, dt);
                break;
            case "doorLeftClosed":
                OpenDoor(door, "InnerdoorLeftOpen", ref seeClosedDoorTimer, dt);
                break;
            case "garderobDoorH":
                World.Log.Trace("See garderobDoor");
                if (OpenDoor(door, "HgarderobDoorOpen", ref seeClosedGarderobDoorTimer, dt))
                {
                    World.Log.Trace("See Closed Door");
                    World.Log.Trace("Öppnar flera ggr!!!");
                }
                break;
            case "garderobDoorV":
                OpenDoor(door, "VgarderobDoorOpen", ref seeClosedGarderobDoorTimer, dt);
                break;
        }
    }

    /// <summary>Stands before a shut door while its clock runs down, then opens it; true when it opened it.</summary>
    private bool OpenDoor(GameObject door, string clip, ref float clock, float dt)
    {
        // Only the walk clip and the footsteps stop here; the agent's speed is left alone.
        clips.CrossFade("idle");
        StopFootsteps();
        clock -= dt;
        if (clock >= 0f)
            return false;
        clock = 3f;
        door.Required<Animation>().Play(clip);
        return true;
    }

    public void followPlayer()
    {
        if (monsterIsFreezed)
            return;
        // Follow can be called twice in a frame, so this flag limits the scream and the fast
        // breathing to once per chase. Destination clears it when the chase ends.
        if (!maniacSeePlayer)
        {
            maniacSeePlayer = true;
            Breath.maniacBreathFast();
            screamSoundHolder.Required<maniacScream>().maniacSeePlayer();
        }
        source.Clip = maniacFootstepsFollow;
        navComponent.StoppingDistance = 4.5f;
        navComponent.Speed = 7.6f;
        if (navComponent.Velocity != Vector3.Zero)
            WalkClip(2f);
        else
        {
            clips.CrossFade("idle");
            StopFootsteps();
        }
        startHittingPlayer = false;
    }

    public IEnumerator attackPlayer()
    {
        if (monsterIsFreezed)
            yield break;
        FollowPlayer = false;
        // A strike called off by StrikeOrFollow ends here, with the agent halted and no attack
        // clip.
        if (stopHittingPlayer)
        {
            startHittingPlayer = false;
            StopFootsteps();
            navComponent.Speed = 0f;
            yield break;
        }
        clips.CrossFade("attack");
        clips["attack"]!.Speed = 1.2f;
        // The hit flag goes up half a second into the clip. Nothing is checked again after the
        // wait, but followPlayer lowers the flag and restores the speed if the chase goes on.
        yield return new WaitForSeconds(0.5f);
        StopFootsteps();
        startHittingPlayer = true;
        navComponent.Speed = 0f;
    }

    public IEnumerator stopAndAttack()
    {
        yield return new WaitForSeconds(3f);
        yield return new WaitForSeconds(6f);
    }

    public IEnumerator stopfollowPlayer()
    {
        yield return new WaitForSeconds(5f);
    }

    public IEnumerator afterFollow()
    {
        yield return new WaitForSeconds(8f);
        World.Log.Trace("Now Move On!!");
    }

    public void randomNav()
    {
        if (monsterIsFreezed || !timerOnOff || timer < 10f)
            return;
        waypointWaitTime = true;
        navComponent.Speed = 0f;
        if (navComponent.Velocity != Vector3.Zero)
            WalkClip(1.4f);
        else
            clips.CrossFade("idle");
        // Draws 1 to 7, which newNav uses directly, so a wait at a waypoint leads only to nav1 to
        // nav7.
        number = World.Random.Range(1, 8);
        newNav();
    }

    public void newNav()
    {
        navComponent.Speed = 3.8f;
        waypointWaitTime = false;
        // A number outside 1 to 19 keeps the old target, but the patrol speed is set all the same.
        var k = (int)number;
        if (k >= 1 && k <= WaypointCount)
            target = navs[k - 1];
    }

    public IEnumerator randomNavAfterAttack()
    {
        if (monsterIsFreezed)
            yield break;
        FollowPlayer = false;
        stopFollow = true;
        number = World.Random.Range(1, 40);
        // a 39 has no waypoint: the target stays
        target = PairedNav(number) ?? target;
        // The new target is already set and reaches the agent during this wait; only the patrol
        // speed and the end of the strike state come after it.
        yield return new WaitForSeconds(10f);
        navComponent.Speed = 3.8f;
        if (navComponent.Velocity != Vector3.Zero)
        {
            WalkClip(1.4f);
            source.Clip = maniacFootstepsWalk;
        }
        else
            clips.CrossFade("idle");
        attackingPlayer = false;
        World.Log.Trace("Now Move On!!");
        Stucktimer = 0f;
    }

    public void letMomSwing()
    {
    }

    public void playerStillHiding()
    {
    }

    private void WalkClip(float speed)
    {
        // The speed belongs to the clip and lasts until set again, so callers pass it each time:
        // 1.4 on patrol, 2 in a chase.
        clips.CrossFade("Walk");
        clips["Walk"]!.Speed = speed;
    }

    private void StopFootsteps()
    {
        if (!footstepPlaying)
            return;
        footstepPlaying = false;
        source.Stop();
    }

    private void SetHand(bool on)
    {
        foreach (var c in monsterHand.GetComponents<Collider>())
            c.Enabled = on;
    }
}
