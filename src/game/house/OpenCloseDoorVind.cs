/*
 * Follows the attic door's animation and turns it into state. Update watches which clip plays;
 * when a swing is first seen it sets the flags, plays the sound, clears the tag and starts a timer
 * that sets the resting tag. Nothing here starts a clip: the component reacts to clips started
 * elsewhere.
 */
using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.House;

/// <summary>The attic door: a house door without the slots for the player's door lock.</summary>
public sealed class OpenCloseDoorVind : Component
{
    public const string OpenClip = "HouseDoorOpen";
    public const string CloseClip = "HouseDoorClose";
    public const string LockedClip = "HouseDoorLocked";
    /// <summary>
    /// The timers wait for these fixed times and do not ask the clips, so a clip of another length
    /// needs its constant changed too.
    /// </summary>
    public const float OpenSeconds = 0.6f;
    public const float CloseSeconds = 0.6f;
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
    /// Marks a locked rattle in progress, not a lasting lock: set when the locked clip is seen,
    /// cleared after LockedSeconds or when a closing ends.
    /// </summary>
    public bool doorLocked;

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
            DoorRules.OneShot(this, doorOpen);
            // Flipped as the swing begins, so the same clip does not pass the test again on the
            // next frame.
            DoorOpen = true;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            DoorRules.Carve(Innerdoor, true);
            StartCoroutine(OpenTimer());
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            DoorRules.OneShot(this, doorClose);
            DoorOpen = false;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(CloseTimer());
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
        GameObject.Tag = Tags.InnerdoorClosed;
        // Carving began with the opening and ends here, once the door has closed, so it covers
        // both swings.
        DoorRules.Carve(Innerdoor, false);
        DoorMoving = false;
        doorLocked = false;
    }

    private IEnumerator LockedTimer()
    {
        yield return new WaitForSeconds(LockedSeconds);
        doorLocked = false;
    }

    /// <summary>
    /// DoorMoving is true from the frame a swing is seen until its timer ends, which lets the rule
    /// take a swinging door into account.
    /// </summary>
    public override void OnTriggerEnter(Collider other) => DoorRules.PassThrough(GameObject, other, DoorMoving);
}
