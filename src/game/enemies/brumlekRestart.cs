namespace FiveDays.Game.Enemies;

/// <summary>On "GameController": brings a knocked-out enemy back at a start point after its countdown.</summary>
public sealed class brumlekRestart : Component
{
    public GameObject Brumlek;
    public GameObject HagvorBody;
    public GameObject BrumlekEyes;
    public Transform HagvorStartPos1;
    public Transform HagvorStartPos2;
    public Transform HagvorStartPos3;
    public Transform HagvorStartPos4;
    public float timerCount;
    public bool startTimer;
    public bool startTimer2;
    public float RandomNR;
    public bool playerDead;
    public bool SecurityKeyGone;
    public bool playerOnFirstFloor;
    public bool playerOnSecondFloor;

    public void setTime() { }
    public void setTime2() { }
    public void noArrow() { }
}
