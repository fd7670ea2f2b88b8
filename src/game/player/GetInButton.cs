namespace FiveDays.Game.Player;

/// <summary>
/// A button that takes the player into a place and, clicked again, out of it: going in switches his body off, shows
/// the place's own view and takes his hand buttons away; coming out puts him at the place's exit and gives them back.
/// The coffins, the car and the helicopter differ in their view, their angles and what else they do.
/// </summary>
public abstract class GetInButton : Component
{
    public GameObject player = null!;
    public GameObject underBedCam = null!;
    public GameObject playerPosition = null!;
    public bool PlayerHiding;
    public GameObject joystick = null!;
    public GameObject crouchButton = null!;
    public GameObject shootButtonHolder = null!;
    public GameObject shootGunButtonHolder = null!;
    public GameObject pickupButton = null!;
    public GameObject openDoorButton = null!;
    public GameObject mittenRing = null!;
    public Sprite hideTexture = null!;
    public Sprite UnhideTexture = null!;
    public Image button = null!;
    public Button btn1 = null!;

    /// <summary>The place's view holder, shown while he is in.</summary>
    protected abstract GameObject Inside { get; }

    /// <summary>Where the place's view turns as he gets in.</summary>
    protected abstract Vector3 InsideAngles { get; }

    /// <summary>How he stands as he comes out.</summary>
    protected abstract Vector3 LeaveAngles { get; }

    /// <summary>The buttons taken away going in and given back coming out, in that order.</summary>
    protected abstract GameObject[] HandButtons { get; }

    /// <summary>True where the button starts showing the way in and not hiding; false keeps what the scene set.</summary>
    protected virtual bool ResetsOnStart => true;

    public override void Start()
    {
        if (ResetsOnStart)
        {
            SetPicture(hideTexture);
            PlayerHiding = false;
        }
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

    /// <summary>After he is in and his buttons are away.</summary>
    protected abstract void GotIn();

    /// <summary>After he is out and his buttons are back.</summary>
    protected abstract void GotOut();

    /// <summary>A spray still hissing when he got in stops as he comes out.</summary>
    protected static void StopSpray(GameObject spraySoundholder, GameObject sprayParticle, GameObject sprayButton)
    {
        BedButtonBase.Switch(false, spraySoundholder, sprayParticle);
        if (sprayButton.GetComponent<sprayPepper>() is { } spray)
            spray.sprayTime = false;
    }

    private void GetIn()
    {
        player.SetActive(false);
        PlayerHiding = true;
        Inside.SetActive(true);
        underBedCam.Transform.LocalEulerAngles = InsideAngles;
        BedButtonBase.Switch(false, HandButtons);
        BedButtonBase.Switch(false, pickupButton, openDoorButton, mittenRing);
        GotIn();
    }

    private void GetOut()
    {
        Inside.SetActive(false);
        player.Transform.Position = playerPosition.Transform.Position;
        player.SetActive(true);
        player.Transform.LocalEulerAngles = LeaveAngles;
        PlayerHiding = false;
        BedButtonBase.Switch(true, HandButtons);
        GotOut();
    }

    protected void SetPicture(Sprite sprite) => button.Sprite = sprite;
}
