namespace FiveDays.Game.Machinery;

/// <summary>A sliding shower-cabin door whose tag is its state; the player passes through it while it slides.</summary>
public abstract class ShowerCabinDoor(DoorMotion motion) : TagStateDoor(motion)
{
    public bool DoorMoving;
    public AudioClip doorljud = null!;

    protected override AudioClip MoveSound(bool opening) => doorljud;

    protected override void OnMoveStart(bool opening)
    {
        DoorMoving = true;
        DoorRules.PassThroughStanding(GameObject);
    }

    protected override void OnMoveEnd(bool opening, bool latest)
    {
        if (latest)
            DoorMoving = false;
    }

    public override void OnTriggerEnter(Collider other) => DoorRules.PassThrough(GameObject, other, DoorMoving);

    public override void OnTriggerExit(Collider other) => DoorRules.EndPassThrough(GameObject, other);
}
