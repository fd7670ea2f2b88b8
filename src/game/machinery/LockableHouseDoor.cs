namespace FiveDays.Game.Machinery;

/// <summary>A house door that rattles when it is locked: at most once a second, however often the locked clip plays.</summary>
public abstract class LockableHouseDoor(DoorMotion motion) : HouseDoorBase(motion)
{
    public AudioClip doorLockedLjud = null!;
    public AudioClip doorUnLockedLjud = null!;
    public bool doorLocked;

    protected override void AfterMoves(Animation playing)
    {
        if (DoorOpen || !playing.IsPlaying(LockedClip) || doorLocked)
            return;
        doorLocked = true;
        DoorRules.OneShot(this, doorLockedLjud);
        StartCoroutine(LockedTimer());
    }

    protected override void OnMoveEnd(bool opening, bool latest)
    {
        base.OnMoveEnd(opening, latest);
        if (latest && !opening)
            doorLocked = false;
    }

    private System.Collections.IEnumerator LockedTimer()
    {
        yield return new WaitForSeconds(LockedSeconds);
        doorLocked = false;
    }
}
