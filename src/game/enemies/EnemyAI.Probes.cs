using System.Diagnostics.CodeAnalysis;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The door and ground probes inside the physics step. The door probe reads only the tag a door's own script gives
/// it: the enemy stops at a closed door and opens it after 2 s, rattles at a locked one and gives up, and opens a
/// wardrobe only while it hunts a player who hides. The ground probe tells the old woman when she is on the stairs.
/// </summary>
public abstract partial class EnemyAI
{
    public const float DoorRayLength = 3f;
    public const float GroundRayLength = 5f;

    // every layer but the one rays ignore (the cast skips that one anyway)
    private const int ProbeMask = ~(1 << GameLayers.IgnoreRaycast);

    private void DoorAndGroundProbes()
    {
        var dt = Time.DeltaTime;
        if (!Practice && !IsAbsent && !playerGetCaught && !Asleep && NoHit && DoorHit(out var door))
            DoorProbe(door, dt);
        if (World.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, out var ground, GroundRayLength, ProbeMask))
            OnGroundRay(ground.GameObject);
    }

    /// <summary>The first of the three rays that hits anything: straight ahead of the probe, then 45° right and left.</summary>
    private bool DoorHit([NotNullWhen(true)] out GameObject? door)
    {
        door = null;
        var from = doorRay.Transform.Position;
        var forward = Transform.Forward;
        var right = Transform.Right;
        if (!World.Physics.Raycast(from, doorRay.Transform.Forward, out var hit, DoorRayLength, ProbeMask) &&
            !World.Physics.Raycast(from, forward + right, out hit, DoorRayLength, ProbeMask) &&
            !World.Physics.Raycast(from, forward - right, out hit, DoorRayLength, ProbeMask))
            return false;
        door = hit.GameObject;
        return door != null;
    }

    private void DoorProbe(GameObject door, float dt)
    {
        var tag = door.Tag;
        if (tag == Tags.InnerdoorClosed)
            ClosedDoor(door, dt, HouseDoorBase.OpenClip, standStill: true);
        else if (tag == Tags.InnerdoorLocked)
        {
            if (!stopSeeLockedDoor)
                LockedDoor(door, dt);
        }
        else if (tag == Tags.PlayerLockedDoor)
        {
            if (babyIsShot || !stopSeeLockedDoor)
                PlayerLockedDoor(door, dt);
        }
        else if (tag == DoorMotions.Wardrobe.ClosedTag)
            Wardrobe(door, dt);
        else if (tag == DoorMotions.ShowerRight.ClosedTag)
            ClosedDoor(door, dt, DoorMotions.ShowerRight.OpenClip, standStill: false);
        else if (tag == DoorMotions.ShowerLeft.ClosedTag)
            ClosedDoor(door, dt, DoorMotions.ShowerLeft.OpenClip, standStill: false);
        else if (!hagvorNOTSeeDoor)
            NoDoor();
    }

    /// <summary>A closed door or cabin door: stop (unless the player is in sight), and open it after 2 s.</summary>
    private void ClosedDoor(GameObject door, float dt, string openClip, bool standStill)
    {
        hagvorSeeDoor = true;
        hagvorNOTSeeDoor = false;
        passingWardrobe = false;
        if (!seePlayer)
            SetAgentSpeed(0f);
        seeClosedDoorTimer += dt;
        if (!Moving)
        {
            if (standStill)
                SetAgentSpeed(0f);
            CrossFade("idle");
        }
        if (seeClosedDoorTimer < 2f)
            return;
        PlayDoor(door, openClip);
        ResumeAfterDoor();
        seeClosedDoorTimer = 0f;
    }

    /// <summary>A locked door: rattle for 2 s, open it from 4 s on, and give up at 10 s if it still stands.</summary>
    private void LockedDoor(GameObject door, float dt)
    {
        hagvorNOTSeeDoor = false;
        hagvorSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        if (!seePlayer)
            SetAgentSpeed(0f);
        if (!Moving)
        {
            CrossFade("idle");
            SetAgentSpeed(0f);
        }
        if (seeClosedDoorTimer <= 2f)
            PlayDoor(door, HouseDoorBase.LockedClip);
        if (seeClosedDoorTimer < 4f)
            return;
        PlayDoor(door, HouseDoorBase.OpenClip);
        ResumeAfterDoor();
        if (seeClosedDoorTimer < 10f || !hagvorSeeLockedDoor)
            return;
        hagvorSeeLockedDoor = false;
        stopSeeLockedDoor = true;
        seeClosedDoorTimer = 0f;
        hagvorHearObject = false;
        hagvorHearPlayer = false;
        number = DrawWaypointNumber();
        newNav();
    }

    /// <summary>
    /// A door the player locked: rattle at 0 to 2 s and 5 to 7 s, and after 12 s leave for a new waypoint; during the
    /// baby-shot alarm the enemy stays and starts the cycle again.
    /// </summary>
    private void PlayerLockedDoor(GameObject door, float dt)
    {
        hagvorNOTSeeDoor = false;
        hagvorSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        CrossFade("idle");
        SetAgentSpeed(0f);
        if (seeClosedDoorTimer <= 2f || (seeClosedDoorTimer > 5f && seeClosedDoorTimer < 7f))
            PlayDoor(door, HouseDoorBase.LockedClip);
        if (seeClosedDoorTimer <= 12f)
            return;
        hagvorSeeLockedDoor = false;
        seeClosedDoorTimer = 0f;
        hagvorHearObject = false;
        hagvorHearPlayer = false;
        if (babyIsShot)
            return;
        stopSeeLockedDoor = true;
        number = Draw(1, 18);
        newNav();
    }

    /// <summary>A closed wardrobe matters only in a chase: it is opened when the lost player may be hiding in it.</summary>
    private void Wardrobe(GameObject door, float dt)
    {
        hagvorSeeDoor = true;
        hagvorNOTSeeDoor = false;
        passingWardrobe = true;
        if (!hagvorIsFollow)
            return;
        if (seePlayer)
        {
            timerSee = 0f;
            seePlayerTimer = false;
            safeTimer = 0f;
            return;
        }
        if (playerHiding)
        {
            passingWardrobe = false;
            SetAgentSpeed(0f);
            seeClosedDoorTimer += dt;
            if (!Moving)
                CrossFade("idle");
            if (seeClosedDoorTimer >= 2f)
            {
                PlayDoor(door, DoorMotions.Wardrobe.OpenClip);
                ResumeAfterDoor();
                seeClosedDoorTimer = 0f;
            }
        }
        seePlayerTimer = true;
    }

    /// <summary>
    /// The first hit of anything else after a door: walk on. The door clock is not reset here, so time spent at one
    /// door counts toward the next.
    /// </summary>
    private void NoDoor()
    {
        hagvorSeeDoor = false;
        passingWardrobe = false;
        hagvorNOTSeeDoor = true;
        hagvorSeeLockedDoor = false;
        stopSeeLockedDoor = false;
        if (hagvorIsFollow)
        {
            SetAgentSpeed(hagvorsFollowSpeed);
            CrossFade(Profile.WalkClip);
        }
        else
        {
            SetAgentSpeed(walkSpeed);
            CrossFade(Moving ? Profile.WalkClip : "idle");
        }
        SetClipSpeed(Profile.WalkClip, hagvorIsFollow ? hagvorsAnimFollowSpeed : walkAnimSpeed);
    }

    private void ResumeAfterDoor()
    {
        SetAgentSpeed(hagvorIsFollow ? hagvorsFollowSpeed : walkSpeed);
        CrossFade(Moving ? Profile.WalkClip : "idle");
        SetClipSpeed(Profile.WalkClip, hagvorIsFollow ? hagvorsAnimFollowSpeed : walkAnimSpeed);
    }

    private static void PlayDoor(GameObject door, string clip) => door.GetComponent<Animation>()?.Play(clip);

    /// <summary>What the ground ray found under the enemy; only the old woman acts on it.</summary>
    protected virtual void OnGroundRay(GameObject ground) { }
}
