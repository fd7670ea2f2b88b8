namespace FiveDays.Game.Player;

/// <summary>On "GameController": the freeze trap's 10 s frozen state under a frost overlay.</summary>
public sealed class PlayerFreeze : Component
{
    public Image FreezeScreen;
    public bool freezeON;
    public bool freezeOFF;
    public bool playerStuckTimer;
    public float timerCount;
    public GameObject Hagvor;
    public GameObject HagvorEye;
    public GameObject footstepScriptHolder;
    public GameObject player;
    public GameObject crawlButtonParent;
    public GameObject joystick;
    public GameObject allBedButtons;
    public GameObject doorRay;
    public GameObject pickUpRay;
    public GameObject iceBreakSoundHolder;
    public GameObject FreezeScreenTexture;
    public GameObject playerHead;

    public void playerFreezeStuck() { }
    public void playerFreezeFree() { }
}
