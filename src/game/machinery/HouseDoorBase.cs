namespace FiveDays.Game.Machinery;

/// <summary>
/// The house's hinged room doors: the moving flag, the carving of the walkable floor from the start of an opening to
/// the end of a closing, the player's pass-through while the door moves, and no obstacle on the practice difficulty.
/// </summary>
public abstract class HouseDoorBase(DoorMotion motion) : TagStateDoor(motion)
{
    public const string OpenClip = "HouseDoorOpen";
    public const string CloseClip = "HouseDoorClose";

    /// <summary>The rattle of a locked door: a clip that moves nothing, and the time one rattle holds back the next.</summary>
    public const string LockedClip = "HouseDoorLocked";
    public const float LockedSeconds = 1.0f;

    public bool DoorMoving;
    public NavMeshObstacle Innerdoor = null!;
    [EmptyInScene("fetched when it starts, on the practice difficulty only")]
    public NavMeshObstacle? obs;
    public AudioClip doorOpen = null!;
    public AudioClip doorClose = null!;

    protected override void OnStart()
    {
        if (World.Settings.GetInt(SettingKeys.DiffData) != Difficulty.Practice)
            return;
        // nobody else is home: the doors stand in no enemy's way
        obs = GetComponentInChildren<NavMeshObstacle>();
        if (obs != null)
            obs.Enabled = false;
    }

    protected override AudioClip MoveSound(bool opening) => opening ? doorOpen : doorClose;

    protected override void OnMoveStart(bool opening)
    {
        DoorMoving = true;
        DoorRules.PassThroughStanding(GameObject);
        if (opening)
            DoorRules.Carve(Innerdoor, true);
    }

    protected override void OnMoveEnd(bool opening, bool latest)
    {
        if (!latest)
            return;
        DoorMoving = false;
        if (!opening)
            DoorRules.Carve(Innerdoor, false);
    }

    public override void OnTriggerEnter(Collider other) => DoorRules.PassThrough(GameObject, other, DoorMoving);

    public override void OnTriggerExit(Collider other) => DoorRules.EndPassThrough(GameObject, other);
}
