namespace FiveDays.Game.Player;

/// <summary>On "GameController": the one held item, its have-flags, the drop and the hint texts.</summary>
public sealed class InventoryController : Component
{
    public GameObject gameController;
    public GameObject PickUpHolder;
    public GameObject dropPoint;
    public GameObject throwPoint;
    public float dropForce;
    public float throwForce;
    public GameObject dropObject;
    public Rigidbody objectRB;
    public GameObject pickUpButton;
    public GameObject mittenRing;
    public GameObject dropObjectButton;
    public GameObject dropButton;
    public GameObject throwButton;
    public GameObject shootButton;
    public GameObject shootRay;
    public GameObject shootTaserButton;
    public GameObject shootTaserRay;
    public bool textTimerOnOff;
    public float textTimer;

    public void CheckInventory() { }
    public void NoText() { }
}
