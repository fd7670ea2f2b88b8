using System.Collections;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The shared design of the two old people: a flag-driven brain that runs once per physics step. Other
/// components steer it only by writing these public flags between two steps.
/// </summary>
public abstract class EnemyAI : Component
{
    // senses and hiding
    public bool seePlayer;
    public bool playerHiding;
    public bool playerInHole;
    public bool playerHidingUnderBed;
    public bool hidingUnderBed1;
    public bool hidingUnderBed2;
    public bool hidingUnderBed3;
    public bool hidingUnderBed4;
    public bool playerNearHagvor;
    public bool HagvorGonnaSmack;

    // hearing and search
    public bool hagvorHearObject;
    public bool hagvorHearPlayer;
    public bool startTimerSearch;
    public bool HagvorSearching;
    public float timerSearch;
    public bool resetSafeTimer;

    // chase
    public bool hagvorIsFollow;
    public bool huntPlayer;
    public bool seePlayerTimer;
    public float timerSee;

    // capture
    public bool attackingPlayer;
    public bool dontHitPlayer;
    public bool babyBitePlayer;
    public bool playerGetCaught;
    public bool monsterGetPlayer;
    public bool hagvorLookUnderBed;
    public float timerBed;
    public bool soundPlaying;

    // knock-outs
    public bool hitByArrow;
    public bool hitByGun;
    public bool hitByIronLady;
    public bool ragdollSpawn;

    // baby-shot alarm
    public bool babyIsShot;
    public bool hagvorEyeColorTimerOn;
    public float hagvorEyeColorTimer;

    // patrol
    public bool waypointStop;
    public bool waypointStart = true;
    public float timer;
    public float safeTimer;
    public float safeTimerStandStill;
    public bool HagvorMoving;
    public float distance;
    public float distanceWaypoint;
    public float number;
    public Transform target;
    public bool stopWalk;

    // speeds (scene values, chase speeds set at start)
    public float walkSpeed = 1.6f;
    public float walkAnimSpeed = 1f;
    public float speed = 3f;
    public float attackDistance = 4f;
    public float hagvorsFollowSpeed = 4.3f;
    public float hagvorsAnimFollowSpeed = 2f;

    // door and ground probes
    public GameObject doorRay;
    public GameObject checkGround;
    public float seeClosedDoorTimer;
    public bool hagvorSeeDoor;
    public bool hagvorNOTSeeDoor;
    public bool hagvorSeeLockedDoor;
    public bool stopSeeLockedDoor;

    // waypoints shared by both (the old woman adds nav10 .. nav16)
    public Transform nav1;
    public Transform nav2;
    public Transform nav3;
    public Transform nav4;
    public Transform nav5;
    public Transform nav6;
    public Transform nav7;
    public Transform nav8;
    public Transform nav9;

    // scene references
    public NavMeshAgent agent;
    public Transform playerPos;
    public GameObject anim;
    public HeadLookController boneController;
    public GameObject baby;
    public Transform bedtargetTemp1;
    public Transform bedtargetTemp2;
    public Transform bedtargetTemp3;
    public Transform bedtargetTemp4;
    public GameObject bedCam1;
    public GameObject bedCam2;
    public GameObject bedCam3;
    public GameObject bedCam4;
    public GameObject soundHolder1;
    public GameObject soundHolder2;
    public GameObject soundHolder3;
    public GameObject soundHolder4;
    public GameObject allBedButtons;
    public GameObject gameController;
    public GameObject playerHukaKnapp;
    public GameObject playerHukaKnappParent;
    public GameObject playerSounds;
    public GameObject hagvorSounds;
    public GameObject HagvorHuntMusicHolder;
    public Template hagvorRagdoll;
    public Template hagvorForceRagdoll;
    public GameObject hagvorDisaper;
    public GameObject hagvorGoneNormalText1;
    public GameObject hagvorGoneEasyText1;
    public GameObject hagvorGoneHardText1;
    public GameObject hagvorGoneExtremeText1;
    public GameObject hagvorGoneNormalShotText;
    public GameObject hagvorGoneEasyShotText;
    public GameObject hagvorGoneHardShotText;
    public GameObject hagvorGoneExtremeShotText;

    // declared and never read
    public float offScreenDot = 0.8f;
    public bool timerOnOff = true;
    public bool waypointWaitTime;
    public bool startAttack;
    public string checkInstansName;
    public float hagvorsVarSpeed;
    public bool turnFacePlayer;
    public bool HagvorSearch;
    public bool startWalk;
    public bool brumlekSeeSound;

    public virtual void newNav() { }
    public virtual void followPlayer() { }
    public virtual void facePlayer() { }
    public virtual void facePlayerBed() { }
    public virtual void HagvorDecisions() { }
    public virtual IEnumerator Playercaught() { yield break; }
    public virtual IEnumerator resetLockedDoorSee() { yield break; }
    public virtual IEnumerator hagvorHitByArrow() { yield break; }
    public virtual void hagvorHitByGun() { }
    public virtual void hagvorHitByIronLady() { }
}
