using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The brain's operations: the re-plan, the chase, the turns, the capture routine and the knock-outs.</summary>
public abstract partial class EnemyAI
{
    public virtual void newNav()
    {
        if (!NoHit || Asleep)
            return;
        OnReplanBegin();
        if (!hagvorHearObject)
        {
            // the noise props are copies made as the noises happen: only their tag finds them
            foreach (var prop in World.FindAllWithTag(Profile.NoisePropTag))
                Destroy(prop);
            OnReplanWithoutNoise();
        }
        OnReplanChores();
        SetClipSpeed(Profile.WalkClip, walkAnimSpeed);
        if (target.Exists())
            agent.SetDestination(target.Position);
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
        CrossFade(Moving ? Profile.WalkClip : "idle");
        SetClipSpeed(Profile.WalkClip, hagvorsAnimFollowSpeed);
        startTimerSearch = false;
        HagvorSearching = false;
        timerSearch = 0f;
        target = PlayerTarget;
    }

    public virtual void facePlayer()
    {
        if (!NoHit || !seePlayer || !target.Exists())
            return;
        TurnToward(target.Position, speed * Time.DeltaTime);
    }

    public virtual void facePlayerBed()
    {
        for (var k = 1; k <= 4; k++)
        {
            if (!HidingUnderBed(k) || BedTarget(k) is not { } spot)
                continue;
            var bed = spot.Position;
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
        // a player switched off (in bed, at the end of a day) has no capture to run
        var manager = captureManager.GameObject.ActiveInHierarchy ? captureManager : null;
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
            playerHukaKnapp.Required<playerCrawl>().standUp();
            playerHukaKnappParent.SetActive(false);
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
        baby.Required<EnemyAIBaby>().playerDead = true;
        SetOtherHasPlayerOnOther(true);
        playerHukaKnapp.Required<playerCrawl>().standUp();
        playerHukaKnappParent.SetActive(false);
        CrossFade(Profile.CaptureClip);
        if (manager != null)
            TakePlayer(manager);
        OnFullCapture();
        if (Nightmare)
        {
            SetFaderHunting(false);
            Fader.hagvorSmackPlayer = true;
            Fader.playerCaught = true;
        }
        yield return new WaitForSeconds(0.6f);
        playerSounds.Required<soundEffects>().playerGetHit();
        yield return new WaitForSeconds(0.3f);
        SetHeadLook(true);
        gameController.Required<playerInBeartrap>().playerHit();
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
        var underBed = gameController.Required<playerCaughtUnderBed>();
        underBed.StartCoroutine(underBed.EndDayUnderBed());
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

    public virtual void hagvorHitByIronLady() => KnockOut(hagvorIronLadyRagdoll, shot: false);

    private void KnockOut(Template ragdoll, bool shot)
    {
        if (gameController.Required<playerDead>().endSceneRunning)
            return;
        ClearOfMe(World.Instantiate(ragdoll, Transform.Position, Transform.Rotation));
        hagvorDisaper.SetActive(false);
        LetPlayerThrough(true);
        ShowDefeatText(shot);
    }

    /// <summary>
    /// While her drawn body is hidden the body she stands in stays where she fell: it must not be an invisible wall
    /// in the player's way. The respawn makes it solid to him again.
    /// </summary>
    public void LetPlayerThrough(bool through)
    {
        if (playerBody is not { } player)
            return;
        foreach (var own in GameObject.GetComponents<Collider>())
            if (!own.IsTrigger)
                World.Physics.IgnoreCollision(player, own, through);
    }

    /// <summary>
    /// The ragdoll falls where the hidden enemy still stands until its respawn: it must not be thrown off the body
    /// it stands in for.
    /// </summary>
    private void ClearOfMe(GameObject ragdoll)
    {
        var mine = GameObject.GetComponentsInChildren<Collider>(true);
        foreach (var part in ragdoll.GetComponentsInChildren<Collider>(true))
            foreach (var own in mine)
                World.Physics.IgnoreCollision(part, own);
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
        if (text != null)
            text.Required<HagvorGoneText>().textOnOff = true;
    }

    /// <summary>The hunt fader's flags and the one-time knock-out start shared by every hit kind.</summary>
    protected void KnockOutOnce(bool tagUntagged, string? clip, Action action)
    {
        SetFaderHunting(false);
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
        if (!other.GameObject.CompareTag(Tags.Player) || !NoHit || playerHiding || Asleep || IsHidden)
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
}
