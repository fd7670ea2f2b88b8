using FiveDays.Game.Common;
using FiveDays.Game.Player;

namespace FiveDays.Game.Flow;

/// <summary>
/// The helicopter's get-in button: a click sits the player in the cockpit (his body switched off, the cockpit view
/// on, the start button shown) and the next click lets him out beside the door. The first time he sits in the
/// ready helicopter without having read the manual, it warns him.
/// </summary>
public sealed class HelicopterEyes : Component
{
    /// <summary>Where the cockpit view turns on getting in: forward, through the windscreen.</summary>
    public static readonly Vector3 CockpitAngles = new(0f, 76f, 0f);

    public GameObject player;
    public GameObject gameController;
    public GameObject underBed;
    public GameObject underBedCam;
    public GameObject playerPosition;
    public bool PlayerHiding;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject soundHolder;
    public GameObject dropButtonHolder;
    public GameObject shootButtonHolder;
    public GameObject shootGunButtonHolder;
    public GameObject throwButtonHolder;
    public GameObject pickupButton;
    public GameObject openDoorButton;
    public GameObject mittenRing;
    public GameObject handholdObjects;
    public GameObject StartButton;
    public GameObject ThisCanEndBadlyText;
    public Sprite hideTexture;
    public Sprite UnhideTexture;
    public Image button;
    public Button btn1;
    public bool showTextOnes;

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

    /// <summary>The crash took him out of the wreck: nothing of the cockpit is left on him.</summary>
    public void LeftByCrash()
    {
        PlayerHiding = false;
        SetPicture(hideTexture);
    }

    private void GetIn()
    {
        player?.SetActive(false);
        PlayerHiding = true;
        underBed?.SetActive(true);
        if (underBedCam != null)
            underBedCam.Transform.LocalEulerAngles = CockpitAngles;
        BedButtonBase.Switch(false, joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder,
            pickupButton, openDoorButton, mittenRing, handholdObjects);
        StartButton?.SetActive(true);
        Sounds?.InOutHeli();
        if (showTextOnes)
            return;
        var exits = gameController?.GetComponent<CheckExitDoor>();
        var inventory = gameController?.GetComponent<InventoryController>();
        if (exits is { rotorIsFixed: true, gasolineHeliOK: true, playerReadManual: false } && inventory is { havehelicopterKey: true })
        {
            showTextOnes = true;
            ThisCanEndBadlyText?.SetActive(true);
        }
    }

    private void GetOut()
    {
        underBed?.SetActive(false);
        if (player != null)
        {
            if (playerPosition != null)
                player.Transform.Position = playerPosition.Transform.Position;
            player.SetActive(true);
            player.Transform.LocalEulerAngles = new Vector3(0f, -180f, 0f);
        }
        PlayerHiding = false;
        BedButtonBase.Switch(true, joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder,
            handholdObjects);
        StartButton?.SetActive(false);
        Sounds?.InOutHeli();
    }

    private soundEffects Sounds => soundHolder?.GetComponent<soundEffects>();

    private void SetPicture(Sprite sprite)
    {
        if (button != null && sprite != null)
            button.Sprite = sprite;
    }
}
