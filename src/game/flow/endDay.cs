using System.Collections;

namespace FiveDays.Game.Flow;

/// <summary>On "GameController": the 7 s end of a day after a capture.</summary>
public sealed class endDay : Component
{
    public bool enDayStart;
    public GameObject[] beartraps = Array.Empty<GameObject>();

    public Image blackScreenTexture;
    public GameObject blackScreenMonsterEat;
    public GameObject mittPrick;

    public GameObject Player;
    public Transform PlayerStartPos;
    public GameObject playerCam;
    public GameObject playerHead;
    public GameObject playerBedAnim;
    public GameObject playerInBedCam;
    public GameObject playerMonsterAnim;
    public GameObject stegeController;
    public GameObject DoorHolder;
    public GameObject PickUpHolder;
    public GameObject swipe;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject optionButton;
    public GameObject bedButton1;
    public GameObject bedButton2;
    public GameObject bedButton3;
    public GameObject dropButtonHolder;
    public GameObject shootButtonHolder;
    public GameObject shootStunButtonHolder;
    public GameObject throwButtonHolder;
    public GameObject trapButton;
    public GameObject trapBar;
    public Image trapButtonUI;
    public GameObject playerStop;
    public Component playerStopscript;

    public GameObject Hagvor;
    public GameObject Brumlek;
    public Transform HagvorStartPos;
    public Transform BrumlekStartPos;
    public HeadLookController boneControllerHagvor;
    public HeadLookController boneControllerBrumlek;
    public GameObject HagvorEyeLock;
    public GameObject HagvorBlindSensor;
    public GameObject BrumlekEyes;
    public GameObject brumlekVisible;

    public GameObject baby;
    public GameObject babyAnim;
    public GameObject monster;
    public GameObject monsterAnim;
    public Transform monsterStartPosition;
    public GameObject monsterSound;
    public GameObject monstertrigger;
    public GameObject monstertrigger2;

    public GameObject gameController;
    public GameObject daysCountHolder;
    public GameObject furnitureHolder;
    public GameObject backgroundSound;
    public GameObject outsideSound;
    public GameObject kloakSound;
    public GameObject vindSound;
    public GameObject hagvorHuntMusicHolder;

    // declared and never read
    public float fadeBlackSpeed;
    public float fadeBlackSpeed2;
    public GameObject cameraSee;
    public GameObject teddyMusicHolder;

    public IEnumerator EndDay() { yield break; }
    public void beartrapDestroy() { }
}
