using FiveDays.Game.Enemies;
using FiveDays.Game.Player;

namespace FiveDays.Game.Flow.Car;

/// <summary>
/// The car's get-in button: like a hiding place, a click sits the player at the wheel (his body switched off, the
/// seat view on, the start button shown) and the next click lets him out beside the car, the engine stopped.
/// </summary>
public sealed class insideCarButton : Component
{
    public GameObject player;
    public GameObject hagvor;
    public GameObject inCoffin;
    public GameObject underBedCam;
    public GameObject playerPosition;
    public bool PlayerHiding;
    public GameObject joystick;
    public GameObject crouchButton;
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
    public GameObject startButton;
    public GameObject reverseButton;
    public GameObject forwardButton;
    public GameObject gameController;
    public GameObject engineOffSound;
    public GameObject engineOnSound;
    public GameObject engineStartSound;
    public GameObject objectsHolder;

    public override void Start()
    {
        SetPicture(hideTexture);
        PlayerHiding = false;
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        if (PlayerHiding)
            GetOut();
        else
            GetIn();
        SetPicture(PlayerHiding ? UnhideTexture : hideTexture);
    }

    private void GetIn()
    {
        player?.SetActive(false);
        PlayerHiding = true;
        inCoffin?.SetActive(true);
        if (underBedCam != null)
            underBedCam.Transform.LocalEulerAngles = Vector3.Zero;
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
            her.playerNearHagvor = false;
        BedButtonBase.Switch(false, joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder,
            pickupButton, openDoorButton, mittenRing);
        startButton?.SetActive(true);
        engineOffSound?.SetActive(false);
        objectsHolder?.SetActive(false);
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
        PlayerHiding = false;
        BedButtonBase.Switch(true, joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder);
        BedButtonBase.Switch(false, spraySoundholder, sprayParticle);
        if (sprayButton?.GetComponent<sprayPepper>() is { } spray)
            spray.sprayTime = false;
        BedButtonBase.Switch(false, startButton, reverseButton, forwardButton);
        objectsHolder?.SetActive(true);
        if (gameController?.GetComponent<checkTheCar>() is not { engineOn: true } car)
            return;
        engineOffSound?.SetActive(true);
        engineOnSound?.SetActive(false);
        engineStartSound?.SetActive(false);
        car.engineOn = false;
    }

    private void SetPicture(Sprite sprite)
    {
        if (button != null && sprite != null)
            button.Sprite = sprite;
    }
}
