using System.Collections;

namespace FiveDays.Game.Flow;

/// <summary>On "GameController": the shorter end of day after an enemy pulls the player from under a bed.</summary>
public sealed class playerCaughtUnderBed : Component
{
    public GameObject gameController;
    public Image blackScreenTexture;
    public GameObject daysCountHolder;
    public GameObject playerBedAnim;
    public GameObject playerInBedCam;
    public GameObject Hagvor;
    public GameObject Brumlek;
    public GameObject baby;
    public GameObject babyAnim;
    public GameObject Player;
    public Transform PlayerStartPos;
    public Transform HagvorStartPos;
    public Transform BrumlekStartPos;
    public GameObject playerCam;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject optionButton;
    public GameObject mittPrick;
    public GameObject furnitureHolder;
    public GameObject allBedButtons;
    public GameObject DoorHolder;
    public GameObject PickUpHolder;
    public GameObject dropButtonHolder;
    public GameObject shootButtonHolder;
    public GameObject shootStunButtonHolder;
    public GameObject throwButtonHolder;
    public GameObject dropButton;
    public GameObject soundHolder2;
    public GameObject hagvorHuntMusicHolder;
    public GameObject monstertrigger;
    public GameObject monstertrigger2;
    public GameObject bedCam1;
    public GameObject bedCam2;
    public GameObject bedCam3;
    public GameObject bedCam4;
    public GameObject bedCam1Holder;
    public GameObject bedCam2Holder;
    public GameObject bedCam3Holder;
    public GameObject bedCam4Holder;
    public GameObject bedButton1;
    public GameObject bedButton2;
    public GameObject bedButton3;
    public GameObject bedButton4;
    public GameObject playerStop;
    public Component playerStopscript;
    public GameObject[] beartraps = Array.Empty<GameObject>();

    // declared and never read
    public float fadeBlackSpeed2;
    public GameObject playerHead;
    public GameObject teddyMusicHolder;

    public IEnumerator EndDayUnderBed() { yield break; }
    public void beartrapDestroy() { }
}
