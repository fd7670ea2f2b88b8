using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// An old inner door whose tag is its state: its collider is off while it swings, and its stop carves the walkable
/// floor while it stands open. A blocked door only shudders: it comes back sooner and keeps its blocked tag.
/// </summary>
public abstract class OldInnerDoor(DoorMotion motion) : TagStateDoor(motion)
{
    public const string BlockedTag = "doorLockedNoKey";
    public const float BlockedSeconds = 1f;

    public bool DoorBlocked;
    public GameObject doorStop = null!;

    protected override void BeforeClips()
    {
        if (DoorBlocked)
            GameObject.Tag = BlockedTag;
    }

    protected override AudioClip? MoveSound(bool opening) => null;

    protected override (float Seconds, bool Retag) PlanMove(bool opening) =>
        DoorBlocked ? (BlockedSeconds, false) : (Motion.Seconds(opening), true);

    protected override void OnMoveStart(bool opening)
    {
        DoorRules.SetSolid(GameObject, false);
        doorStop.Required<enableDisableCarve>().doorOpenCarve = opening;
    }

    protected override void OnMoveEnd(bool opening, bool latest)
    {
        if (latest)
            DoorRules.SetSolid(GameObject, true);
    }
}
