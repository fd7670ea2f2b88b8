/*
 * Start hooks TaskOnClick to the button, and each click then asks the lock's trigger whether the
 * player is near. If so, the door is unlocked for good; if not, a hint is shown and its timer
 * started.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The remote's on-screen button: unlocks the small door when the player stands by its lock.</summary>
public sealed class UseRemote : Component
{
    public static readonly Color UnlockedLamp = new(0f, 1f, 0f, 1f);

    public GameObject doorLock = null!;
    public MeshRenderer lamp = null!;
    public GameObject doorLockCollider = null!;
    public GameObject lockSound = null!;
    public GameObject door = null!;
    public GameObject doorLockOpen = null!;
    public GameObject doorLockClosed = null!;
    public GameObject needToGetCloserText = null!;
    public GameObject remoteTextHolder = null!;
    public bool doorUnlocked;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public void TaskOnClick()
    {
        // A later press must not write the closed tag over whatever the door carries by then.
        if (doorUnlocked)
            return;
        if (doorLock.Required<remoteLocktrigger>().playerNearDoorLock)
        {
            doorUnlocked = true;
            door.Tag = "smalldoorClosed";
            doorLockOpen.SetActive(true);
            doorLockClosed.SetActive(false);
            doorLockCollider.SetActive(false);
            lockSound.SetActive(true);
            lamp.Material!.Color = UnlockedLamp;
            return;
        }
        needToGetCloserText.SetActive(true);
        var timer = remoteTextHolder.Required<remoteTextScript>();
        // Zeroed on each failed press, so a repeated one does not inherit time already counted.
        timer.textTimer = 0f;
        timer.textTimerOnOff = true;
    }
}
