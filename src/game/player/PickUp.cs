namespace FiveDays.Game.Player;

/// <summary>The pick-up ray on the player's hand holder.</summary>
public sealed class PickUp : Component
{
    public GameObject gameController;
    public GameObject Brumlek;
    public GameObject baby;
    public GameObject SeeRay;
    public int layerMask = 256;
    public bool playerTaken;
    public bool pickUp;
    public bool dropObject;
    public GameObject pickUpButton;
    public GameObject spinnButton;
    public GameObject dropObjectButton;
    public GameObject throwButton;
    public GameObject mittenRing;
    public GameObject soundHolder;
    public GameObject taserGunArrow;
    public bool havetaserGunArrow;
    public GameObject oldShotgunAnim;
    public GameObject shootButton;
    public GameObject shootRay;
    public GameObject shootTaserButton;
    public GameObject shootTaserRay;
    public bool oldShotgunLoaded;
    public GameObject helicopterSymbol;
    public bool textTimerOnOff;
    public float textTimer;
}
