namespace FiveDays.Game.Player;

/// <summary>The remote's on-screen button: unlocks the small door when the player stands by its lock.</summary>
public sealed class UseRemote : Component
{
    public static readonly Color UnlockedLamp = new(0f, 1f, 0f, 1f);

    public GameObject doorLock;
    public MeshRenderer lamp;
    public GameObject doorLockCollider;
    public GameObject lockSound;
    public GameObject door;
    public GameObject doorLockOpen;
    public GameObject doorLockClosed;
    public GameObject needToGetCloserText;
    public GameObject remoteTextHolder;
    public bool doorUnlocked;
    public Button btn1;

    public override void Start()
    {
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        if (doorUnlocked)
            return;
        if (doorLock?.GetComponent<remoteLocktrigger>() is { playerNearDoorLock: true })
        {
            doorUnlocked = true;
            if (door != null)
                door.Tag = "smalldoorClosed";
            doorLockOpen?.SetActive(true);
            doorLockClosed?.SetActive(false);
            doorLockCollider?.SetActive(false);
            lockSound?.SetActive(true);
            if (lamp != null)
                lamp.Material.Color = UnlockedLamp;
            return;
        }
        needToGetCloserText?.SetActive(true);
        if (remoteTextHolder?.GetComponent<remoteTextScript>() is { } timer)
        {
            timer.textTimer = 0f;
            timer.textTimerOnOff = true;
        }
    }
}
