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
    // the hint texts, in the order they are hidden
    public GameObject NeedShotgunText;
    public GameObject shotgunLoadedText;
    public GameObject TaserGunLoadedText;
    public GameObject NeedBoatKeyText;
    public GameObject NeedCuttingPliersText;
    public GameObject NeedCrowbarText;
    public GameObject NeedPadlockKeyText;
    public GameObject NeedGasolineText;
    public GameObject NeedDoorHandleText;
    public GameObject NeedHandWheelText;
    public GameObject NeedSafeKeyText;
    public GameObject NeedSparkPlugText;
    public GameObject CantopenDoorYetText;
    public GameObject NeedboatRattText;
    public GameObject NeedtaserGunText;
    public GameObject CantStartTheBoatYetText;
    public GameObject NeedweaponKeyText;
    public GameObject NeedsecurityKeyText;
    public GameObject NeedwrenchText;
    public GameObject NeedspecialKeyText;
    public GameObject CantDoThatYetText;
    public GameObject DirtyPlateText;
    public GameObject needOpenGateFirst;
    public GameObject somethingMissingHereText;
    public GameObject youCanControlHelicopterText;
    public GameObject NeedglassFuseText;
    public GameObject NeedFixRotorBladeText;
    public GameObject CantStartTheHelicopterYetText;
    public GameObject ThisCanEndBadlyText;
    public GameObject doorBlockedText;
    public bool textTimerOnOff;
    public float textTimer;

    public void CheckInventory() { }
    public void NoText()
    {
        foreach (var hint in HintTexts())
            hint?.SetActive(false);
    }

    private GameObject[] HintTexts() =>
    [
        NeedShotgunText,
        shotgunLoadedText,
        TaserGunLoadedText,
        NeedBoatKeyText,
        NeedCuttingPliersText,
        NeedCrowbarText,
        NeedPadlockKeyText,
        NeedGasolineText,
        NeedDoorHandleText,
        NeedHandWheelText,
        NeedSafeKeyText,
        NeedSparkPlugText,
        CantopenDoorYetText,
        NeedboatRattText,
        NeedtaserGunText,
        CantStartTheBoatYetText,
        NeedweaponKeyText,
        NeedsecurityKeyText,
        NeedwrenchText,
        NeedspecialKeyText,
        CantDoThatYetText,
        DirtyPlateText,
        needOpenGateFirst,
        somethingMissingHereText,
        youCanControlHelicopterText,
        NeedglassFuseText,
        NeedFixRotorBladeText,
        CantStartTheHelicopterYetText,
        ThisCanEndBadlyText,
        doorBlockedText,
    ];
}
