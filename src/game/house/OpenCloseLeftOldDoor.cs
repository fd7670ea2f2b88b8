/*
 * Tracks an old inner door by its animation clips. Update flips DoorOpen when a swing is seen and
 * calls Move, which clears the tag, makes the leaf non-solid, passes the new state to the door
 * stop and starts the timer that ends the swing.
 */
using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.House;

/// <summary>A left-hinged old inner door whose tag is its state; its stop carves the walkable floor while it stands open.</summary>
public sealed class OpenCloseLeftOldDoor : Component
{
    public const string OpenClip = "InnerdoorLeftOpen";
    public const string CloseClip = "InnerdoorLeftClose";
    public const string OpenTag = "doorLeftOpen";
    public const string ClosedTag = "doorLeftClosed";
    public const string BlockedTag = "doorLockedNoKey";
    public const float MoveSeconds = 2f;
    public const float BlockedSeconds = 1f;

    public bool DoorOpen;
    public bool DoorBlocked;
    public GameObject doorStop;

    private Animation clips;

    public override void Start() => clips = GetComponent<Animation>();

    public override void Update()
    {
        // Runs before the Animation check, so a blocked door gets its tag even without clips; it
        // also replaces the Untagged that Move sets, at the next update.
        if (DoorBlocked)
            GameObject.Tag = BlockedTag;
        if (clips == null)
            return;
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            DoorOpen = true;
            Move(true, OpenTag);
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            DoorOpen = false;
            Move(false, ClosedTag);
        }
    }

    private void Move(bool opening, string restingTag)
    {
        GameObject.Tag = Tags.Untagged;
        DoorRules.SetSolid(GameObject, false);
        var carve = doorStop?.GetComponent<enableDisableCarve>();
        // A missing door stop, or one without the component, skips the carving and leaves the rest
        // of the move unchanged.
        if (carve != null)
            carve.doorOpenCarve = opening;
        StartCoroutine(Timer(restingTag));
    }

    private IEnumerator Timer(string restingTag)
    {
        // a blocked door only shudders: it comes back sooner and keeps its blocked tag
        var blocked = DoorBlocked;
        // The blocked state was read before this wait, so a change to DoorBlocked during the swing
        // alters neither the time (1 s blocked, 2 s otherwise) nor the tag choice below.
        yield return new WaitForSeconds(blocked ? BlockedSeconds : MoveSeconds);
        if (!blocked)
            GameObject.Tag = restingTag;
        DoorRules.SetSolid(GameObject, true);
    }
}
