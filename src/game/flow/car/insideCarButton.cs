using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>
/// The car's get-in button: like a hiding place, a click sits the player at the wheel (his body switched off, the
/// seat view on, the start button shown) and the next click lets him out beside the car, the engine stopped.
/// </summary>
public sealed class insideCarButton : GetInButton
{
    public GameObject hagvor = null!;
    public GameObject inCoffin = null!;
    public GameObject dropButtonHolder = null!;
    public GameObject sprayButtonHolder = null!;
    public GameObject spraySoundholder = null!;
    public GameObject sprayButton = null!;
    public GameObject sprayParticle = null!;
    public GameObject startButton = null!;
    public GameObject reverseButton = null!;
    public GameObject forwardButton = null!;
    public GameObject gameController = null!;
    public GameObject engineOffSound = null!;
    public GameObject engineOnSound = null!;
    public GameObject engineStartSound = null!;
    public GameObject objectsHolder = null!;

    protected override GameObject Inside => inCoffin;
    protected override Vector3 InsideAngles => Vector3.Zero;
    protected override Vector3 LeaveAngles => Vector3.Zero;
    protected override GameObject[] HandButtons =>
        [joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder];

    protected override void GotIn()
    {
        hagvor.Required<EnemyAIHagvor>().playerNearHagvor = false;
        startButton.SetActive(true);
        engineOffSound.SetActive(false);
        objectsHolder.SetActive(false);
    }

    protected override void GotOut()
    {
        StopSpray(spraySoundholder, sprayParticle, sprayButton);
        BedButtonBase.Switch(false, startButton, reverseButton, forwardButton);
        objectsHolder.SetActive(true);
        var car = gameController.Required<checkTheCar>();
        if (!car.engineOn)
            return;
        engineOffSound.SetActive(true);
        engineOnSound.SetActive(false);
        engineStartSound.SetActive(false);
        car.engineOn = false;
    }
}
