namespace FiveDays.Game.Machinery;

/// <summary>
/// A cabinet, fridge, wardrobe or kitchen-cupboard leaf whose tag is its state: its own collider is off while it
/// swings, so it neither pushes nor stops anyone, and it carves from the start of an opening to the end of a closing.
/// </summary>
public abstract class CupboardDoor(DoorMotion motion) : TagStateDoor(motion)
{
    [EmptyInScene(EmptyBecause.NoLeafObstacle)]
    public NavMeshObstacle? Innerdoor;
    public AudioClip doorLjud = null!;
    public AudioClip doorLjudClose = null!;

    protected override AudioClip MoveSound(bool opening) => opening ? doorLjud : doorLjudClose;

    protected override void OnMoveStart(bool opening)
    {
        DoorRules.SetSolid(GameObject, false);
        if (opening)
            DoorRules.Carve(Innerdoor, true);
    }

    protected override void OnMoveEnd(bool opening, bool latest)
    {
        if (!latest)
            return;
        DoorRules.SetSolid(GameObject, true);
        if (!opening)
            DoorRules.Carve(Innerdoor, false);
    }
}
