using System.Collections;

namespace FiveDays.Game.Flow;

/// <summary>On "Player": the capture manager. Each take flag starts its capture sequence.</summary>
public sealed class playerCaught : Component
{
    public bool hagvorTakePlayer;
    public bool brumlekTakePlayer;
    public bool monsterTakePlayer;
    public bool PlayerGetsElectric;
    public bool PlayerGetTortyr;
    public bool spiderBitePlayer;
    public bool explodingPlayer;
    public bool BabyBitePlayer;
    public bool playerIsBiten;
    public bool startFOV;
    public bool stopFOV;
    public bool startFOVBrumlek;
    public bool stopFOVBrumlek;
    public bool soundPlaying;

    public Transform hagvor;
    public Transform brumlek;
    public Transform hagvorEye;
    public Transform brumlekEye;
    public Transform playerEye;
    public float speed = 4f;
    public GameObject player;
    public GameObject joystick;
    public GameObject joystickScript;
    public GameObject swipe;
    public GameObject duckaKnapp;
    public GameObject playerHukaKnapp;
    public GameObject optionButton;
    public GameObject footstepScriptHolder;
    public GameObject dooropener;
    public GameObject seeHolder;
    public GameObject trapButton;
    public GameObject trapBar;
    public Image removeBar;
    public GameObject bedButton1;
    public GameObject bedButton2;
    public GameObject bedButton3;
    public GameObject bedButton4;
    public GameObject helicopterButton;
    public GameObject startBoatButton;
    public GameObject pianoSound;
    public GameObject diskSound;
    public GameObject snarkSound;
    public GameObject MainCam;
    public GameObject headAnim;
    public GameObject blackScreenMonsterEat;
    public GameObject soundHolder;
    public GameObject stegeController;
    public GameObject gameController;
    public GameObject playerStop;
    public Component playerStopscript;

    public IEnumerator faceHagvor() { yield break; }
    public IEnumerator faceBrumlek() { yield break; }
    public IEnumerator faceMonster() { yield break; }
    public IEnumerator PlayerElectric() { yield break; }
    public IEnumerator PlayerTortyr() { yield break; }
    public IEnumerator playerExplode() { yield break; }
    public IEnumerator babyBite() { yield break; }
    public void PlayerReturnAfterbabyBite() { }
}
