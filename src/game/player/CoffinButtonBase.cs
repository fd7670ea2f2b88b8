using FiveDays.Game.Common;
using FiveDays.Game.Enemies;

namespace FiveDays.Game.Player;

/// <summary>
/// What the two coffin buttons share: a click lays the player in the coffin (his body switched off, the lid shut,
/// the in-coffin view on) and the next click lets him out. Neither enemy is told: a coffin sets no hiding flag.
/// </summary>
public abstract class CoffinButtonBase : Component
{
    public GameObject player;
    public GameObject hagvor;
    public GameObject inCoffin;
    public GameObject underBedCam;
    public GameObject coffinLock;
    public GameObject playerPosition;
    public bool PlayerHiding;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject soundHolder;
    public GameObject dropButtonHolder;
    public GameObject shootButtonHolder;
    public GameObject shootGunButtonHolder;
    public GameObject sprayButtonHolder;
    public GameObject spraySoundholder;
    public GameObject sprayButton;
    public GameObject sprayParticle;
    public GameObject pickupButton;
    public GameObject openDoorButton;
    public GameObject mittenRing;
    public Sprite hideTexture;
    public Sprite UnhideTexture;
    public Image button;
    public Button btn1;
    public float lockRotXNer;
    public float lockRotXUpp;

    public override void Start()
    {
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        if (PlayerHiding)
            GetOut();
        else
            GetIn();
    }

    private void GetIn()
    {
        player?.SetActive(false);
        PlayerHiding = true;
        inCoffin?.SetActive(true);
        if (underBedCam != null)
            underBedCam.Transform.LocalEulerAngles = new Vector3(0f, -180f, 0f);
        SetLock(lockRotXNer);
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
            her.playerNearHagvor = false;
        BedButtonBase.Switch(false, joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder,
            pickupButton, openDoorButton, mittenRing);
        Sounds?.CoffinIn();
        SetPicture(UnhideTexture);
    }

    private void GetOut()
    {
        inCoffin?.SetActive(false);
        if (player != null)
        {
            if (playerPosition != null)
                player.Transform.Position = playerPosition.Transform.Position;
            player.SetActive(true);
            player.Transform.LocalEulerAngles = Vector3.Zero;
        }
        SetLock(lockRotXUpp);
        PlayerHiding = false;
        BedButtonBase.Switch(true, joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder);
        // a spray still hissing when he lay down stops as he climbs out
        BedButtonBase.Switch(false, spraySoundholder, sprayParticle);
        if (sprayButton?.GetComponent<sprayPepper>() is { } spray)
            spray.sprayTime = false;
        Sounds?.CoffinUt();
        SetPicture(hideTexture);
    }

    private void SetLock(float x)
    {
        if (coffinLock != null)
            coffinLock.Transform.LocalEulerAngles = new Vector3(x, 0f, 0f);
    }

    private soundEffects Sounds => soundHolder?.GetComponent<soundEffects>();

    private void SetPicture(Sprite sprite)
    {
        if (button != null)
            button.Sprite = sprite;
    }
}
