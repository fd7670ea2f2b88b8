/*
 * Runs a door from its animation: whoever plays the open or close clip starts the move, and Update
 * notices the clip and sets the flags, sound, tag and carving to match. A timer then gives the
 * door its resting tag and clears DoorMoving. The baby's entry only plays the open clip, so it
 * goes down the same path.
 */
using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.House;

/// <summary>The backyard door: a house door without a lock, which the baby pushes open from the yard.</summary>
public sealed class openCloseBackyardDoor : Component
{
    public const string OpenClip = "HouseDoorOpen";
    public const string CloseClip = "HouseDoorClose";
    public const float OpenSeconds = 0.6f;
    public const float CloseSeconds = 0.6f;

    /// <summary>
    /// Flips when a move starts, not when it ends; read it with DoorMoving to know whether the door
    /// is at rest.
    /// </summary>
    public bool DoorOpen;
    public bool DoorMoving;
    public NavMeshObstacle Innerdoor;
    [EmptyInScene("fetched when it starts, on the practice difficulty only")]
    public NavMeshObstacle obs;
    public AudioClip doorOpen;
    public AudioClip doorClose;
    public GameObject animHolder;

    private Animation clips;

    public override void Start()
    {
        clips = GetComponent<Animation>();
        // On practice difficulty the first obstacle found on the door or its children is switched
        // off; on the others obs is not fetched.
        if (World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice)
        {
            obs = GetComponentInChildren<NavMeshObstacle>();
            if (obs != null)
                obs.Enabled = false;
        }
    }

    public override void Update()
    {
        if (clips == null)
            return;
        // Testing DoorOpen makes this run once per opening: the first frame sets it, so later
        // frames of the same clip skip the block.
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            DoorRules.OneShot(this, doorOpen);
            DoorOpen = true;
            DoorMoving = true;
            // The door has neither resting tag while it swings, so tag checks take it for neither
            // open nor closed until the timer ends.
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
        // Carving began as the door started to open and stops only here, once it has fully closed.
        DoorRules.Carve(Innerdoor, false);
        DoorMoving = false;
    }

    public override void OnTriggerEnter(Collider other)
    {
        DoorRules.PassThrough(GameObject, other, DoorMoving);
        if (other.GameObject.CompareTag(Tags.Baby) && !DoorMoving && !DoorOpen)
            animHolder?.GetComponent<Animation>()?.Play(OpenClip);
    }
}
