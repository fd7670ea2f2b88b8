using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// A lock slot of a door (tagged "placedoorlock"): the player's door lock fitted here holds the door shut for a
/// time set by the difficulty, then drops off as a free lock; taking it back frees the door at once.
/// </summary>
public sealed class PlaceDoorLock : Component
{
    public const float HardSeconds = 20f;
    public const float ExtremeSeconds = 10f;
    public const float OtherSeconds = 45f;

    public GameObject gameController = null!;
    public float time;
    public float doorLockTimer;
    public Template doorLock = null!;
    public Template doorLockInPlace = null!;
    public GameObject door = null!;
    public Transform doorLockSP = null!;
    public bool lockInPlace;
    [EmptyInScene("the lock this slot fitted, set while it is fitted")]
    public GameObject? release;
    public string tagName = null!;

    public override void Start()
    {
        time = World.Settings.GetInt(SettingKeys.DiffData) switch
        {
            Difficulty.Hard => HardSeconds,
            Difficulty.Extreme => ExtremeSeconds,
            _ => OtherSeconds,
        };
    }

    public override void Update()
    {
        if (!lockInPlace)
            return;
        doorLockTimer += Time.DeltaTime;
        if (doorLockTimer >= time)
        {
            lockInPlace = false;
            releaseLock();
        }
        if (lockInPlace && gameController.Required<InventoryController>().havedoorlock)
        {
            // the player has taken the fitted lock back into his hand
            lockInPlace = false;
            release = null;
            door.Tag = tagName;
        }
    }

    public void placeLock()
    {
        doorLockTimer = 0f;
        // the fitted lock is the one this slot lets go of: another lock fitted elsewhere keeps its door shut
        release = Instantiate(doorLockInPlace, doorLockSP.Position, doorLockSP.Rotation);
        door.Tag = Tags.PlayerLockedDoor;
        lockInPlace = true;
    }

    public void releaseLock()
    {
        if (release != null)
            Destroy(release);
        release = null;
        door.Tag = tagName;
        Instantiate(doorLock, doorLockSP.Position, doorLockSP.Rotation);
    }
}
