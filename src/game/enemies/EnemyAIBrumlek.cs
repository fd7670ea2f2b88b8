using System.Collections;

namespace FiveDays.Game.Enemies;

/// <summary>The old man's brain, on "BrumlekParent".</summary>
public sealed class EnemyAIBrumlek : EnemyAI
{
    public bool hagvorGetPlayer;
    public bool brumlekElectric;

    public GameObject playerSeePoint;
    public Transform brumlekEye;
    public GameObject hagvorObject;
    public GameObject redEyes;

    // chores
    public bool haveSecurityKey = true;
    public GameObject SecurityKey;
    public bool brumlekSleeping;
    public float Sleepingtime = 60f;
    public float Sleepingtimer;
    public GameObject SleepingBrumlek;
    public GameObject brumlek;
    public GameObject SleepingbrumlekEye;
    public GameObject KlockSignal;
    public bool brumlekGuarding;
    public float Guardingtimer = 50f;
    public GameObject camButton;
    public bool BrumlekDancing;
    public GameObject radioSound;
    public GameObject securityCamAnim1;
    public GameObject securityCamAnim2;
    public GameObject securityCamAnim3;
    public GameObject securityCamAnim4;
    public GameObject securityCamAnim5;
    public GameObject securityCam1;
    public GameObject securityCam2;
    public GameObject securityCam3;
    public GameObject securityCam4;
    public GameObject securityCam5;
    public GameObject securityCam1Screen;
    public GameObject securityCam2Screen;
    public GameObject securityCam3Screen;
    public GameObject securityCam4Screen;
    public GameObject securityCam5Screen;
    public GameObject lamp1;
    public GameObject lamp2;
    public GameObject lamp3;
    public GameObject lamp4;
    public GameObject lamp5;
    public GameObject securityDoor;

    // declared and never read
    public bool hitByArrowSoffa;
    public bool wakeUp;
    public bool brumlekGuardingSeePlayer;

    public void turnOffCamSystem() { }
    public void brumlekSoffaHitByArrow() { }
    public IEnumerator afterRadioOn() { yield break; }
}
