namespace FiveDays.Game.Player;

/// <summary>A bed's hide button: slides the player under the bed and back out.</summary>
public sealed class bedButton : Component
{
    public GameObject player;
    public GameObject hagvor;
    public GameObject brumlek;
    public GameObject underBed;
    public GameObject underBedCam;
    public GameObject playerPosition;
    public bool PlayerHiding;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject dropButtonHolder;
    public GameObject shootButtonHolder;
    public GameObject shootGunButtonHolder;
    public GameObject throwButtonHolder;
    public GameObject pickupButton;
    public GameObject openDoorButton;
    public GameObject mittenRing;
    public GameObject soundHolder;
    public Image button;
    public Button btn1;
    public Sprite hideTexture;
    public Sprite UnhideTexture;

    public void TaskOnClick() { }
}
