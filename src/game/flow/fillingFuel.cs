using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// The fuel filler for the boat's and the helicopter's tanks: looking at an inlet with the gas can shows the fill
/// button and the meter, and holding the button pours. One bar serves both tanks and keeps its level when the
/// pouring stops, so a filling can be taken up again later, at either tank; a full bar is 10 s of pouring.
/// </summary>
public sealed class fillingFuel : Component
{
    public const float Reach = 4.0f;
    public const float FillPerSecond = 0.1f;
    public const string TankOpenClip = "tanklockOpen";
    public const string TankCloseClip = "tanklockClose";

    public int layerMask = 512;
    public GameObject gameController = null!;
    public bool playerHoldButton;
    public GameObject fillFuelButton = null!;
    public GameObject Mittenring = null!;
    public GameObject fillFuelMeter = null!;
    public Image fillFuealBar = null!;
    public GameObject doorRay = null!;
    public GameObject pickUpButton = null!;
    public GameObject tanklockAnim = null!;
    public GameObject fillingGasSoundHolder = null!;
    public bool tanklockAnimPlayed;
    public bool playerTaken;
    public bool noMoreFill;

    // whether the filler's own controls are up: only then does leaving the inlet take the ring away, which the
    // pick-up ray shows over items too
    private bool shown;

    public override void Start() => layerMask = GameLayers.FuelAndTrapMask;

    public override void Update()
    {
        if (noMoreFill)
            return;
        if (playerTaken)
        {
            Hide();
            return;
        }
        var from = doorRay.Transform;
        // the eyes sit above the body's top: looking steeply down at an inlet close by, the ray passes the body by
        if (!World.Physics.Raycast(from.Position, from.Forward, out var hit, Reach, layerMask, from.Root))
        {
            Hide();
            return;
        }
        var target = hit.GameObject;
        var heli = target.CompareTag(Tags.GasolinePlaceHeli);
        if (heli || target.CompareTag(Tags.GasolinePlace))
            Inlet(target, heli);
        else
            // whatever else the ray meets, the pouring stops at once: it would go on into a wall or a plank otherwise
            Hide();
    }

    private void Inlet(GameObject inlet, bool heli)
    {
        if (!gameController.Required<InventoryController>().havegasCan)
        {
            // no can: the meter goes, the hand shows (a can dropped while pouring stops the pouring too)
            HideMeter();
            pickUpButton.SetActive(true);
            return;
        }
        fillFuelMeter.SetActive(true);
        fillFuelButton.SetActive(true);
        Mittenring.SetActive(true);
        shown = true;
        if (!playerHoldButton)
        {
            fillingGasSoundHolder.SetActive(false);
            return;
        }
        fillingGasSoundHolder.SetActive(true);
        if (!heli && !tanklockAnimPlayed)
        {
            tanklockAnimPlayed = true;
            tanklockAnim.Required<Animation>().Play(TankOpenClip);
        }
        fillFuealBar.FillAmount += FillPerSecond * Time.DeltaTime;
        if (fillFuealBar.FillAmount < 1f)
            return;
        var exits = gameController.Required<CheckExitDoor>();
        if (heli)
            exits.gasolineHeliOK = true;
        else
            exits.gasolineOK = true;
        fillFuelMeter.SetActive(false);
        fillFuelButton.SetActive(false);
        Mittenring.SetActive(false);
        shown = false;
        inlet.Tag = Tags.Untagged;
        if (!heli)
            tanklockAnim.Required<Animation>().Play(TankCloseClip);
        fillingGasSoundHolder.SetActive(false);
        fillFuealBar.FillAmount = 0f;
    }

    private void Hide()
    {
        HideMeter();
        if (!shown)
            return;
        shown = false;
        Mittenring.SetActive(false);
    }

    private void HideMeter()
    {
        fillFuelButton.SetActive(false);
        fillFuelMeter.SetActive(false);
        playerHoldButton = false;
        fillingGasSoundHolder.SetActive(false);
    }
}
