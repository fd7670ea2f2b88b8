using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// What the four bed buttons share: a click slides the player under the bed (his body switched off, the bed's
/// own view on, both old people told which bed) and the next click brings him out where that bed puts him.
/// The twins differ only in their bed and the way he faces when he comes out.
/// </summary>
public abstract class BedButtonBase : Component
{
    public GameObject player = null!;
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;
    public GameObject underBed = null!;
    public GameObject underBedCam = null!;
    public GameObject playerPosition = null!;
    public bool PlayerHiding;
    public GameObject joystick = null!;
    public GameObject crouchButton = null!;
    public GameObject dropButtonHolder = null!;
    public GameObject shootButtonHolder = null!;
    public GameObject shootGunButtonHolder = null!;
    public GameObject throwButtonHolder = null!;
    public GameObject pickupButton = null!;
    public GameObject openDoorButton = null!;
    public GameObject mittenRing = null!;
    public GameObject soundHolder = null!;
    public Image button = null!;
    public Button btn1 = null!;
    public Sprite hideTexture = null!;
    public Sprite UnhideTexture = null!;

    /// <summary>The button of bed <paramref name="bed"/> (1 to 4) on <paramref name="holder"/>, or null.</summary>
    public static BedButtonBase? ForBed(GameObject holder, int bed) => bed switch
    {
        1 => holder.GetComponent<bedButton>(),
        2 => holder.GetComponent<bedButton2>(),
        3 => holder.GetComponent<bedButton3>(),
        4 => holder.GetComponent<bedButton4>(),
        _ => null,
    };

    /// <summary>The bed's number, 1 to 4: which of the enemies' `hidingUnderBed` flags it sets.</summary>
    protected abstract int Bed { get; }

    /// <summary>The player's yaw when he comes out.</summary>
    protected abstract float LeaveYaw { get; }

    public override void Start()
    {
        SetPicture(hideTexture);
        PlayerHiding = false;
        btn1.OnClick += TaskOnClick;
    }

    // The under-bed end of day clears the flag with the button switched off; shown again, the button must not offer
    // the way out to a player who is not under the bed.
    public override void OnEnable()
    {
        SetPicture(PlayerHiding ? UnhideTexture : hideTexture);
    }

    public void TaskOnClick()
    {
        if (PlayerHiding)
            ComeOut();
        else
            SlideUnder();
    }

    private void SlideUnder()
    {
        player.SetActive(false);
        PlayerHiding = true;
        underBed.SetActive(true);
        underBedCam.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        foreach (var enemy in Enemies())
        {
            enemy.playerHidingUnderBed = true;
            SetBedFlag(enemy, true);
            enemy.playerNearHagvor = false;
        }
        Switch(false, joystick, crouchButton, shootButtonHolder, shootGunButtonHolder, throwButtonHolder, dropButtonHolder,
            pickupButton, openDoorButton, mittenRing);
        Sounds.underBed();
        SetPicture(UnhideTexture);
    }

    private void ComeOut()
    {
        underBed.SetActive(false);
        player.Transform.Position = playerPosition.Transform.Position;
        player.SetActive(true);
        player.Transform.LocalEulerAngles = new Vector3(0f, LeaveYaw, 0f);
        PlayerHiding = false;
        foreach (var enemy in Enemies())
        {
            enemy.playerHidingUnderBed = false;
            SetBedFlag(enemy, false);
        }
        // the pick-up and use buttons and the centre ring come back with the rays that show them
        Switch(true, joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder);
        Sounds.fromBed();
        SetPicture(hideTexture);
    }

    private IEnumerable<EnemyAI> Enemies()
    {
        yield return hagvor.Required<EnemyAIHagvor>();
        yield return brumlek.Required<EnemyAIBrumlek>();
    }

    private void SetBedFlag(EnemyAI enemy, bool value)
    {
        switch (Bed)
        {
            case 1: enemy.hidingUnderBed1 = value; break;
            case 2: enemy.hidingUnderBed2 = value; break;
            case 3: enemy.hidingUnderBed3 = value; break;
            case 4: enemy.hidingUnderBed4 = value; break;
        }
    }

    private soundEffects Sounds => soundHolder.Required<soundEffects>();

    private void SetPicture(Sprite sprite) => button.Sprite = sprite;

    internal static void Switch(bool on, params GameObject[] objects)
    {
        foreach (var go in objects)
            go.SetActive(on);
    }
}
