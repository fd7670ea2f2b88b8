using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// What the two coffin buttons share: a click lays the player in the coffin (his body switched off, the lid shut,
/// the in-coffin view on) and the next click lets him out. Neither enemy is told: a coffin sets no hiding flag.
/// </summary>
public abstract class CoffinButtonBase : GetInButton
{
    public GameObject hagvor = null!;
    public GameObject inCoffin = null!;
    public GameObject coffinLock = null!;
    public GameObject soundHolder = null!;
    public GameObject dropButtonHolder = null!;
    public GameObject sprayButtonHolder = null!;
    public GameObject spraySoundholder = null!;
    public GameObject sprayButton = null!;
    public GameObject sprayParticle = null!;
    public float lockRotXNer;
    public float lockRotXUpp;

    protected override GameObject Inside => inCoffin;
    protected override Vector3 InsideAngles => new(0f, -180f, 0f);
    protected override Vector3 LeaveAngles => Vector3.Zero;
    protected override GameObject[] HandButtons =>
        [joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder];
    protected override bool ResetsOnStart => false;

    protected override void GotIn()
    {
        SetLock(lockRotXNer);
        hagvor.Required<EnemyAIHagvor>().playerNearHagvor = false;
        Sounds.CoffinIn();
    }

    protected override void GotOut()
    {
        SetLock(lockRotXUpp);
        StopSpray(spraySoundholder, sprayParticle, sprayButton);
        Sounds.CoffinUt();
    }

    private void SetLock(float x) => coffinLock.Transform.LocalEulerAngles = new Vector3(x, 0f, 0f);

    private soundEffects Sounds => soundHolder.Required<soundEffects>();
}
