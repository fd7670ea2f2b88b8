/*
 * Gives the old woman her own behaviour inside the shared EnemyAI brain. ArriveAtChore sets her to
 * the dishes at nav1 or the piano at nav7, and ChoreStep ends either after 30 s with a new route;
 * sight, noise or a replan can drop them sooner. Two coroutines run beside this: dropBearTrap
 * after a search, and cleaning after a noise marker or a replan without noise. OnGroundRay fits
 * her catch distance and step sound to the ground below her.
 */
namespace FiveDays.Game.Enemies;

/// <summary>The old woman's brain, on "HagvorParent": the shared design plus her dishes, piano and bear traps.</summary>
public sealed class EnemyAIHagvor : EnemyAI
{
    private static readonly Color alarmColour = new(0.2264151f, 0f, 0f, 1f);
    private static readonly Color eyeColour = new(0.5882353f, 0.5882353f, 0.5882353f, 1f);

    /// <summary>
    /// Written by the old man's SetOtherHasPlayerOnOther and read through OtherEnemyHasPlayer;
    /// hagvorGetPlayer on his side is the mirror of it.
    /// </summary>
    public bool brumlekGetPlayer;
    public bool playerFallDeath;
    public bool hagvorIsWithBaby;
    public bool playerCaughtLastTime;
    public bool seeStairs;

    public GameObject player = null!;
    public Transform hagvorEye = null!;
    public GameObject hagvorEyeColor = null!;
    public GameObject brumlekObject = null!;

    public Transform nav10 = null!;
    public Transform nav11 = null!;
    public Transform nav12 = null!;
    public Transform nav13 = null!;
    public Transform nav14 = null!;
    public Transform nav15 = null!;
    public Transform nav16 = null!;

    // chores
    public bool hagvorDiskar;
    public float hagvorDiskarTimer;
    public GameObject diskSteam = null!;
    public bool hagvorPlayPiano;
    public float pianoTimer;
    public GameObject pianoSound = null!;
    public GameObject pianoLucka = null!;
    /// <summary>
    /// Goes up at her first turn at the piano and is not lowered here, so the lid opens once.
    /// </summary>
    public bool pianoLuckaOpen;
    /// <summary>
    /// Shared by both chores: true once she has turned to face the current one. It has to be false
    /// when a chore starts, or ChoreStep skips the turn.
    /// </summary>
    public bool tempRotate;
    public Template bearTrap = null!;
    public Template bearTrapNightmare = null!;
    public Transform bearTrapSP = null!;
    public bool droppingBeartrap;
    [EmptyInScene("nothing of hers in this house stands hidden until she starts")]
    public GameObject? hagvorLock;

    /// <summary>
    /// Matched exactly against the ground object's name, so renaming the collider in the scene
    /// would end the longer reach on the stairs.
    /// </summary>
    public const string StairCollider = "StairColliderC";
    public const string FloorName = "Golv";
    public const float StairCatchExtra = 0.5f;

    // the scene's catch distance, taken at her first ground hit: the floor gives it back after the stairs
    private float? floorAttackDistance;
    private HagvorFootstep? footsteps;

    public EnemyAIHagvor() : base(EnemyProfile.Hagvor) { }

    protected override Transform PlayerTarget => player.Transform;
    protected override Transform Eye => hagvorEye;
    /// <summary>
    /// Looked up at each use; null when brumlekObject carries no EnemyAIBrumlek, which
    /// SetOtherHasPlayerOnOther passes over.
    /// </summary>
    protected override EnemyAI? Other => brumlekObject.GetComponent<EnemyAIBrumlek>();
    protected override bool OtherEnemyHasPlayer => brumlekGetPlayer;
    protected override bool UsesShortCapture => !playerCaughtLastTime;
    protected override bool AttackAllowed => !playerInHole;
    protected override bool AtChore => hagvorDiskar || hagvorPlayPiano;
    protected override bool LayingTrap => droppingBeartrap;

    /// <summary>
    /// Covers only the points from 10 to 16: 12 gives nav12, while 9 or 17 gives null.
    /// </summary>
    protected override Transform? GetExtraNav(int k) => k switch
    {
        10 => nav10,
        11 => nav11,
        12 => nav12,
        13 => nav13,
        14 => nav14,
        15 => nav15,
        16 => nav16,
        _ => null,
    };

    protected override void OnBrainStart() => hagvorLock?.SetActive(false);

    protected override void SetOtherHasPlayerOnOther(bool value)
    {
        if (Other is EnemyAIBrumlek him)
            him.hagvorGetPlayer = value;
    }

    /// <summary>
    /// Drops her chase flags, so that she does not go on hunting a player the old man already has.
    /// </summary>
    protected override void OnOtherHasPlayer()
    {
        hagvorIsFollow = false;
        attackingPlayer = false;
        huntPlayer = false;
    }

    /// <summary>
    /// Acts only on a death by falling, where she stands still and idles.
    /// </summary>
    protected override void OnCaughtStep()
    {
        if (!playerFallDeath)
            return;
        SetAgentSpeed(0f);
        CrossFade("idle");
    }

    protected override void SetAlarmLook(bool on)
    {
        var r = hagvorEyeColor.GetComponent<MeshRenderer>();
        // The lifted test yields null for a missing renderer as well as a missing material, and
        // the colour is then left alone.
        if (r?.Material != null)
            r.Material.Color = on ? alarmColour : eyeColour;
    }

    protected override void SetFaderHunting(bool value)
    {
        if (Fader != null)
            Fader.hagvorHunting = value;
    }

    protected override void TakePlayer(playerCaught manager)
    {
        manager.startFOV = true;
        manager.hagvorTakePlayer = true;
    }

    protected override void OnFullCapture()
    {
        diskSteam.SetActive(false);
        pianoSound.SetActive(false);
    }

    /// <summary>
    /// Arrow goes before gun and gun before iron lady, so one reaction is chosen when several flags
    /// are up. The old man's order differs: for him the gun comes first.
    /// </summary>
    protected override void HitHandling()
    {
        if (hitByArrow)
            KnockOutOnce(true, "arrowHit", () =>
            {
                StopPiano();
                StartCoroutine(hagvorHitByArrow());
            });
        else if (hitByGun)
            KnockOutOnce(false, null, () =>
            {
                StopPiano();
                hagvorHitByGun();
            });
        else if (hitByIronLady)
            KnockOutOnce(false, null, hagvorHitByIronLady);
    }

    /// <summary>
    /// Stops only sound and clip; the chore's flag and timer are cleared elsewhere, as in EndPiano.
    /// The clip is looked for first because her animation may lack it.
    /// </summary>
    private void StopPiano()
    {
        pianoSound.SetActive(false);
        if (Clips.HasClip("spelarPiano"))
            Clips.Stop("spelarPiano");
    }

    /// <summary>
    /// Clears flags, timers and tempRotate together, so the next chore starts from 0 s and turns
    /// her again.
    /// </summary>
    protected override void DropChoresOnSight()
    {
        hagvorDiskar = false;
        hagvorDiskarTimer = 0f;
        hagvorPlayPiano = false;
        pianoTimer = 0f;
        pianoSound.SetActive(false);
        tempRotate = false;
    }

    protected override void OnNoiseMarkerReached() => StartCoroutine(cleaning());

    protected override void OnSearchEnded()
    {
        // A trap is planned only outside practice and while she is not absent; dropBearTrap then
        // waits and checks again before laying it.
        if (!Practice && !IsAbsent)
            StartCoroutine(dropBearTrap());
    }

    protected override void OnFollowingNoise()
    {
        // A noise outranks trap and chores: with the flags down, ChoreStep stops counting. The
        // timers keep their values here and are zeroed in OnReplanChores.
        droppingBeartrap = false;
        hagvorHearPlayer = false;
        hagvorPlayPiano = false;
        hagvorDiskar = false;
        pianoSound.SetActive(false);
        diskSteam.SetActive(false);
        stopSeeLockedDoor = false;
    }

    protected override void OnBedSeen() => droppingBeartrap = false;
    protected override void OnReplanBegin() => droppingBeartrap = false;
    protected override void OnFollowBegin() => droppingBeartrap = false;
    protected override void OnReplanWithoutNoise() => StartCoroutine(cleaning());

    protected override void OnReplanChores()
    {
        pianoTimer = 0f;
        hagvorPlayPiano = false;
        pianoSound.SetActive(false);
        hagvorDiskarTimer = 0f;
        hagvorDiskar = false;
        tempRotate = false;
        hagvorHearObject = false;
        StartCoroutine(resetLockedDoorSee());
    }


    /// <summary>
    /// False leaves the arrival to the caller, true means it is handled. In practice or while she
    /// is absent the chore is skipped, with a draw from the same range ChoreStep uses when that
    /// chore ends. Arriving again during a chore does not touch its timer, so the 30 s are not
    /// prolonged.
    /// </summary>
    protected override bool ArriveAtChore(Transform t)
    {
        if (t == null || (t != nav1 && t != nav7))
            return false;
        var sink = t == nav1;
        if (Practice || IsAbsent)
        {
            hagvorHearObject = false;
            number = sink ? Draw(3, 32) : Draw(15, 32);
            newNav();
            return true;
        }
        safeTimer = 0f;
        if (sink)
        {
            hagvorDiskar = true;
            diskSteam.SetActive(true);
            CrossFade("diskar");
        }
        else
        {
            hagvorPlayPiano = true;
            pianoSound.SetActive(true);
            CrossFade("spelarPiano");
        }
        return true;
    }

    /// <summary>
    /// Dishes are handled before the piano. A shot baby ends either chore at once without drawing a
    /// route; only a full 30 s leads to newNav.
    /// </summary>
    protected override void ChoreStep(float dt)
    {
        if (hagvorDiskar)
        {
            if (babyIsShot)
                EndDishes();
            else
            {
                hagvorDiskarTimer += dt;
                if (!tempRotate)
                {
                    // Turned once per chore, not in each step, so the rotation is not forced again
                    // while she works.
                    tempRotate = true;
                    Transform.Rotation = Quaternion.Identity;
                }
                if (hagvorDiskarTimer >= 30f)
                {
                    EndDishes();
                    number = Draw(3, 32);
                    newNav();
                }
            }
        }
        if (!hagvorPlayPiano)
            return;
        if (babyIsShot)
        {
            EndPiano();
            return;
        }
        pianoTimer += dt;
        if (!tempRotate)
        {
            tempRotate = true;
            // Half a turn about the upright axis from the way she faces at the dishes.
            Transform.Rotation = MathUtil.Euler(new Vector3(0f, 180f, 0f));
            if (!pianoLuckaOpen)
            {
                pianoLuckaOpen = true;
                var lid = pianoLucka.GetComponent<Animation>();
                // A lid without the animation or clip does not move, yet flag and tag still
                // change, so this is not tried again.
                if (lid != null && lid.HasClip("pianoOpen"))
                    lid.CrossFade("pianoOpen");
                pianoLucka.Tag = Tags.Untagged;
            }
        }
        if (pianoTimer >= 30f)
        {
            EndPiano();
            number = Draw(15, 32);
            newNav();
        }
    }

    private void EndDishes()
    {
        hagvorDiskarTimer = 0f;
        hagvorDiskar = false;
        tempRotate = false;
        hagvorHearObject = false;
    }

    private void EndPiano()
    {
        pianoTimer = 0f;
        hagvorPlayPiano = false;
        pianoSound.SetActive(false);
        hagvorHearObject = false;
        tempRotate = false;
    }

    /// <summary>
    /// Unless called off, she stops 10 s after the search, the trap appears at 11 s and she walks
    /// on at 12 s.
    /// </summary>
    public IEnumerator dropBearTrap()
    {
        yield return new WaitForSeconds(10f);
        // Following alone does not call it off: all three flags must be up, or she must have been
        // hit.
        if ((hagvorIsFollow && hagvorSeeDoor && seePlayerTimer) || !NoHit)
            yield break;
        SetAgentSpeed(0f);
        droppingBeartrap = true;
        yield return new WaitForSeconds(1f);
        // Tested again after the pause, since things may have changed meanwhile. If the trap is
        // refused she still waits out the last second and gets her walking speed back.
        if (!playerHiding && !babyBitePlayer && !hagvorIsWithBaby && !hagvorHearObject)
        {
            var trap = Nightmare ? bearTrapNightmare : bearTrap;
            World.Instantiate(trap, bearTrapSP.Position, bearTrapSP.Rotation);
        }
        yield return new WaitForSeconds(1f);
        droppingBeartrap = false;
        SetAgentSpeed(walkSpeed);
        CrossFade(Moving ? Profile.WalkClip : "idle");
    }

    public IEnumerator cleaning()
    {
        yield return new WaitForSeconds(15f);
        var reset = gameController.GetComponent<furnitureControlls>();
        // Started as a coroutine of its own, so cleaning ends here without waiting for the
        // clean-up.
        if (reset != null)
            StartCoroutine(reset.cleanUp());
    }

    /// <summary>
    /// She stands at speed 0 from here; pepperAnimDone is the step that calls newNav to send her
    /// on.
    /// </summary>
    public void hagvorHitByPepper()
    {
        SetAgentSpeed(0f);
        CrossFade("pepperHit");
    }

    public void pepperAnimDone() => newNav();

    /// <summary>
    /// On the stairs the eyes stand higher or lower than the camera, so she catches from half a metre further; the
    /// floor named "Golv" gives her the house's catch distance back. Gravel under her feet picks her gravel steps.
    /// </summary>
    protected override void OnGroundRay(GameObject ground)
    {
        // Stored before any change, so even a first hit on the stairs keeps the floor's value. The
        // stairs add to this stored value, not to the current one: with 2 in the scene she gets
        // 2.5 and then 2 again, however often she climbs.
        floorAttackDistance ??= attackDistance;
        var steps = footsteps ??= anim.GetComponent<HagvorFootstep>();
        if (ground.Name == StairCollider && !seeStairs)
        {
            attackDistance = floorAttackDistance.Value + StairCatchExtra;
            seeStairs = true;
        }
        else if (ground.Name == FloorName && seeStairs)
        {
            attackDistance = floorAttackDistance.Value;
            seeStairs = false;
            if (steps != null)
                steps.walkGrus = false;
        }
        if (steps == null)
            return;
        // The tag is tested after the name and has the last word on the step sound. Ground with
        // neither tag leaves the sound as it was.
        if (ground.CompareTag(Tags.Grus))
            steps.walkGrus = true;
        else if (ground.CompareTag(Tags.Golv))
            steps.walkGrus = false;
    }
}
