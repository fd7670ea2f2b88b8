namespace FiveDays.Game.Flow;

/// <summary>The day cycle on "GameController": the house start, the day counter and each new day's wake-up.</summary>
public class startNewDay : Component
{
    public float daysCounter;
    public float fadeTextSpeed = 1f;
    public bool firstAdPlayed;
    public bool secondAdPlayed;
    public bool pallidraAppeard;
    public Image blackScreenTexture;
    public Image day1, day2, day3, day4, day5LastDay;
    public GameObject day1Text, day2Text, day3Text, day4Text, day5LastDayText;
    public GameObject bloodscreenDay4;
    public GameObject bloodOnBed;
    public GameObject animationHolder;
    public GameObject playerInBed;
    public GameObject Player;
    public Transform playerCam;
    public GameObject clipPlaneHolder;
    public GameObject joystick, crouchButton, optionButton, allBedButtons, mittPrick;
    public GameObject Hagvor, Brumlek;
    public GameObject HagvorEye, HagvorEyeColor;
    public GameObject soundHolder;
    public GameObject soundHolder2;
    public GameObject musicHolder, musicHolderNightmare;
    public GameObject kliverUrBedLjud;
    public GameObject LeaksNormal, LeaksNightmare;
    public GameObject KnarrandeGolv, KnarrandeGolvExtreme, HagvorMessage;
    public GameObject granatBox1, granatBox2, granatBox3;
    public GameObject OP1, OP1_1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_SecKey, OP1_Extreme;
    public GameObject OP2, OP2_1, OP2_2, OP2_SecKey, OP2_Extreme;
    public GameObject OP3, OP3_1, OP3_2, OP3_3, OP3_4, OP3_SecKey, OP3_Extreme;
    public GameObject OP4, OP4_1, OP4_2, OP4_3, OP4_4, OP4_SecKey, OP4_Extreme;
    public GameObject OP5, OP5_1, OP5_2, OP5_3, OP5_SecKey, OP5_Extreme;
    public Template Teddy;
    public Transform TeddyPos;
    public GameObject savedValue;
    public GameObject gameController;
    public float RandomPlaceGranatBox;
    public float RandomPlaceObjects;

    // carried for the scene data; nothing reads them
    public float fadeBlackSpeed;
    public Image bloodscreenImage;
    public GameObject bloodscreen;
    public GameObject day5Text, day6Text;
    public GameObject playerHead;
    public GameObject adsPauseContinueButton;
    public GameObject scriptC;
    public float RandomNR;
    public bool pallidraMomAppeard;
    public GameObject allTexts;
    public Image day5, day6;
}
