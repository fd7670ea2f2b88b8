namespace FiveDays.Game.Machinery;

/// <summary>
/// Fields only, on the attic's dummy camera over the cells: what a camera seeing the player up there would reach (the
/// four zones that call the old woman when the player walks in, her, the player, her volume by the prison door, the
/// three planks over the partition's gap, the camera's alarm lamp, the cage's grille and its colliders, the cell
/// door). No code reads them.
/// </summary>
public sealed class cameraSeeTrigger : Component
{
    public GameObject noiceObject1 = null!;
    public GameObject noiceObject2 = null!;
    public GameObject noiceObject3 = null!;
    public GameObject noiceObject4 = null!;
    public bool seePlayer;
    public bool alarmOn;
    public GameObject hagvor = null!;
    public GameObject player = null!;
    public GameObject doorTrigger = null!;
    public GameObject planka1 = null!;
    public GameObject planka2 = null!;
    public GameObject planka3 = null!;
    public GameObject alarm = null!;
    public GameObject galler = null!;
    public Collider[] gallerColliders = null!;
    public GameObject prisonDoor = null!;
}
