/*
 * Turns the security door's animation into state. Update reacts to the open, close and locked
 * clips, which are started elsewhere: it sets the flags, plays the sound, and for a swing clears
 * the door's tag and those of the two lock slots. The timers finish the job, with CloseTimer
 * restoring the resting tag and the slots. The door's tag therefore carries the locked state
 * between swings.
 */
using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.House;

/// <summary>
/// The security door: a house door that rests closed at <see cref="tagName"/>, locked until the player brings the
/// key, and that sounds its unlock when it is opened while locked.
/// </summary>
public sealed class OpenCloseSecDoor : Component
{
    public const string OpenClip = "HouseDoorOpen";
    public const string CloseClip = "HouseDoorClose";
    public const string LockedClip = "HouseDoorLocked";
    public const float OpenSeconds = 1.0f;
    public const float CloseSeconds = 1.0f;
    public const float LockedSeconds = 1.0f;

    public bool DoorOpen;
    public bool DoorMoving;
    public NavMeshObstacle Innerdoor;
    [EmptyInScene("fetched when it starts, on the practice difficulty only")]
    public NavMeshObstacle obs;
    public AudioClip doorOpen;
    public AudioClip doorClose;
    public AudioClip doorLockedLjud;
    public AudioClip doorUnLockedLjud;
    /// <summary>
    /// Despite its name this is set only while a locked rattle is being handled, so that one clip
    /// sounds once; the locked state itself is in the tag.
    /// </summary>
    public bool doorLocked;
    public GameObject doorlockCollider1;
    public GameObject doorlockCollider2;
    /// <summary>
    /// The tag that CloseTimer puts back. While it stays at its default, a door that was opened and
    /// closed again rests locked, and its next opening sounds the unlock.
    /// </summary>
    public string tagName = Tags.InnerdoorLocked;

    private Animation clips;

    public override void Start()
    {
        clips = GetComponent<Animation>();
        if (World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice)
        {
            // nobody else is home: the doors stand in no enemy's way
            obs = GetComponentInChildren<NavMeshObstacle>();
            if (obs != null)
                obs.Enabled = false;
        }
    }

    public override void Update()
    {
        if (clips == null)
            return;
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            // The tag must be read here, before it is cleared below; afterwards the comparison
            // would fail and the unlock sound would not be chosen.
            DoorRules.OneShot(this, GameObject.CompareTag(Tags.InnerdoorLocked) ? doorUnLockedLjud : doorOpen);
            DoorOpen = true;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            DoorRules.Carve(Innerdoor, true);
            StartCoroutine(OpenTimer());
            // The slots lose their tag for as long as the door is open or swinging; CloseTimer
            // gives it back.
            DoorRules.TagSlots(doorlockCollider1, doorlockCollider2, Tags.Untagged);
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            DoorRules.OneShot(this, doorClose);
            DoorOpen = false;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(CloseTimer());
            DoorRules.TagSlots(doorlockCollider1, doorlockCollider2, Tags.Untagged);
        }
        if (!DoorOpen && clips.IsPlaying(LockedClip) && !doorLocked)
        {
            doorLocked = true;
            DoorRules.OneShot(this, doorLockedLjud);
            StartCoroutine(LockedTimer());
        }
    }

    private IEnumerator OpenTimer()
    {
        yield return new WaitForSeconds(OpenSeconds);
        GameObject.Tag = Tags.InnerdoorOpen;
        DoorMoving = false;
    }

    private IEnumerator CloseTimer()
    {
        yield return new WaitForSeconds(CloseSeconds);
        GameObject.Tag = tagName;
        DoorRules.Carve(Innerdoor, false);
        DoorMoving = false;
        // Also ends a rattle whose timer is still waiting, so a locked clip seen after this is
        // handled afresh.
        doorLocked = false;
        DoorRules.TagSlots(doorlockCollider1, doorlockCollider2, DoorRules.PlaceDoorLock);
    }

    private IEnumerator LockedTimer()
    {
        yield return new WaitForSeconds(LockedSeconds);
        doorLocked = false;
    }

    /// <summary>
    /// DoorMoving stays true until the swing's timer ends, 1 s after the clip was first seen.
    /// </summary>
    public override void OnTriggerEnter(Collider other) => DoorRules.PassThrough(GameObject, other, DoorMoving);
}
