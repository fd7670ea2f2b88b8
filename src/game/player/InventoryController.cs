namespace FiveDays.Game.Player;

/// <summary>On "GameController": the one held item, its have-flags, the drop and the hint texts.</summary>
public sealed class InventoryController : Component
{
    public GameObject gameController;
    public GameObject PickUpHolder;
    public bool haveAvbitare;
    public bool havedoorlock;
    public bool havecrowbar;
    public bool havesafekey;
    public bool havepadlockkey;
    public bool havehandle;
    public bool havesparkPlug;
    public bool haveboatKey;
    public bool havegasCan;
    public bool haveshotGun;
    public bool haveburWheel;
    public bool haveboatRatt;
    public bool havetaserGun;
    public bool haveweaponKey;
    public bool havesecurityKey;
    public bool havewrench;
    public bool havespecialKey;
    public bool havevas;
    public bool havemeat;
    public bool havehelicopterKey;
    public bool haveductTape;
    public bool havetavelbit1;
    public bool havetavelbit2;
    public bool havetavelbit3;
    public bool haveglassFuse;
    public bool havehandgranat;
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
