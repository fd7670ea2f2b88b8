using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// The helicopter's get-in button: a click sits the player in the cockpit (his body switched off, the cockpit view
/// on, the start button shown) and the next click lets him out beside the door. The first time he sits in the
/// ready helicopter without having read the manual, it warns him.
/// </summary>
public sealed class HelicopterEyes : GetInButton
{
    /// <summary>Where the cockpit view turns on getting in: forward, through the windscreen.</summary>
    public static readonly Vector3 CockpitAngles = new(0f, 76f, 0f);

    public GameObject gameController = null!;
    public GameObject underBed = null!;
    public GameObject soundHolder = null!;
    public GameObject dropButtonHolder = null!;
    public GameObject throwButtonHolder = null!;
    public GameObject handholdObjects = null!;
    public GameObject StartButton = null!;
    public GameObject ThisCanEndBadlyText = null!;
    public bool showTextOnes;

    protected override GameObject Inside => underBed;
    protected override Vector3 InsideAngles => CockpitAngles;
    protected override Vector3 LeaveAngles => new(0f, -180f, 0f);
    protected override GameObject[] HandButtons =>
        [joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder, handholdObjects];

    /// <summary>The crash took him out of the wreck: nothing of the cockpit is left on him.</summary>
    public void LeftByCrash()
    {
        PlayerHiding = false;
        SetPicture(hideTexture);
    }

    protected override void GotIn()
    {
        StartButton.SetActive(true);
        Sounds.InOutHeli();
        if (showTextOnes)
            return;
        var exits = gameController.GetComponent<CheckExitDoor>();
        var inventory = gameController.GetComponent<InventoryController>();
        if (exits is { rotorIsFixed: true, gasolineHeliOK: true, playerReadManual: false } && inventory is { havehelicopterKey: true })
        {
            showTextOnes = true;
            ThisCanEndBadlyText.SetActive(true);
        }
    }

    protected override void GotOut()
    {
        StartButton.SetActive(false);
        Sounds.InOutHeli();
    }

    private soundEffects Sounds => soundHolder.Required<soundEffects>();
}
