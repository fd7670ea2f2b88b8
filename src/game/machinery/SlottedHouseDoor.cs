namespace FiveDays.Game.Machinery;

/// <summary>
/// A lockable house door with the two slots for the player's door lock: they are offered ("placedoorlock") only while
/// the door rests closed, and lose their tag as soon as it starts to move.
/// </summary>
public abstract class SlottedHouseDoor(DoorMotion motion) : LockableHouseDoor(motion)
{
    public GameObject doorlockCollider1 = null!;
    public GameObject doorlockCollider2 = null!;

    protected override void OnMoveStart(bool opening)
    {
        base.OnMoveStart(opening);
        DoorRules.TagSlots(doorlockCollider1, doorlockCollider2, Tags.Untagged);
    }

    protected override void OnMoveEnd(bool opening, bool latest)
    {
        base.OnMoveEnd(opening, latest);
        if (latest && !opening)
            DoorRules.TagSlots(doorlockCollider1, doorlockCollider2, DoorRules.PlaceDoorLock);
    }
}
