namespace FiveDays.Game.Machinery;

/// <summary>
/// Fields only, on the attic's dummy camera over the cells: what a camera seeing the player up there would reach (the
/// four zones that call the old woman when the player walks in, her, the player, her volume by the prison door, the
/// three planks over the partition's gap, the camera's alarm lamp, the cage's grille and its colliders, the cell
/// door). No code reads them.
/// </summary>
public sealed class cameraSeeTrigger : Component
{
    public GameObject noiceObject1;
    public GameObject noiceObject2;
    public GameObject noiceObject3;
    public GameObject noiceObject4;
    public bool seePlayer;
    public bool alarmOn;
    public GameObject hagvor;
    public GameObject player;
    public GameObject doorTrigger;
    public GameObject planka1;
    public GameObject planka2;
    public GameObject planka3;
    public GameObject alarm;
    public GameObject galler;
    public Collider[] gallerColliders;
    public GameObject prisonDoor;
}
