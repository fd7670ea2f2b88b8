using FiveDays.Game.Enemies;
using FiveDays.Game.Player;

namespace FiveDays.Game.Flow.Car;

/// <summary>
/// The car's get-in button: like a hiding place, a click sits the player at the wheel (his body switched off, the
/// seat view on, the start button shown) and the next click lets him out beside the car, the engine stopped.
/// </summary>
public sealed class insideCarButton : GetInButton
{
    public GameObject hagvor;
    public GameObject inCoffin;
    public GameObject dropButtonHolder;
    public GameObject sprayButtonHolder;
    public GameObject spraySoundholder;
    public GameObject sprayButton;
    public GameObject sprayParticle;
    public GameObject startButton;
    public GameObject reverseButton;
    public GameObject forwardButton;
    public GameObject gameController;
    public GameObject engineOffSound;
    public GameObject engineOnSound;
    public GameObject engineStartSound;
    public GameObject objectsHolder;

    protected override GameObject Inside => inCoffin;
    protected override Vector3 InsideAngles => Vector3.Zero;
    protected override Vector3 LeaveAngles => Vector3.Zero;
    protected override GameObject[] HandButtons =>
        [joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder];

    protected override void GotIn()
    {
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
            her.playerNearHagvor = false;
        startButton?.SetActive(true);
        engineOffSound?.SetActive(false);
        objectsHolder?.SetActive(false);
    }

    protected override void GotOut()
    {
        StopSpray(spraySoundholder, sprayParticle, sprayButton);
        BedButtonBase.Switch(false, startButton, reverseButton, forwardButton);
        objectsHolder?.SetActive(true);
        if (gameController?.GetComponent<checkTheCar>() is not { engineOn: true } car)
            return;
        engineOffSound?.SetActive(true);
        engineOnSound?.SetActive(false);
        engineStartSound?.SetActive(false);
        car.engineOn = false;
    }
}
