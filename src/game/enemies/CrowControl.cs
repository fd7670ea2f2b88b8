using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The crow in its cage: it flies out to eat seed and back, attacks a player who steals what it guards (and the
/// old woman hears it), and flutters out and back when a dart goes into its cage. Its looks are objects switched
/// on and off in turn: the perched crow, the crow flying out, eating, and flying back.
/// </summary>
public sealed class CrowControl : Component
{
    public const string DoorClip = "BurDoorOpen";
    public const string SeedPlateTag = "birdseedplate";

    public GameObject CrowBur = null!;
    public GameObject CrowFlyAnim = null!;
    public GameObject CrowFlyEat = null!;
    public GameObject CrowEat = null!;
    public GameObject CrowFlyBack = null!;
    public GameObject BurDoor = null!;
    public GameObject Seed = null!;
    public GameObject seedPlate = null!;
    public GameObject crowGone = null!;
    public bool burdoorIsOpen;
    public Animator CrowAnimHolder = null!;
    public bool CrowStartEat;
    public bool isFlying;
    public bool isAttacking;
    public bool playerSteal;
    public bool shootInBur;
    public bool crowGetShoot;
    public bool crowNotShotAgain;
    public Template HagvorHear = null!;
    public Transform HagvorHearSP = null!;
    public AudioClip crowShootLjud = null!;

    public override void Start()
    {
        CrowAnimHolder = CrowAnimHolder.GameObject.Required<Animator>();
        CrowAnimHolder.Play("CrowIdle");
    }

    public override void Update()
    {
        if (CrowStartEat && !isFlying)
        {
            isFlying = true;
            StartCoroutine(crowStartFly());
        }
        if (playerSteal && !isAttacking && !isFlying)
        {
            isAttacking = true;
            StartCoroutine(crowProtectItem());
        }
        if (shootInBur && !crowGetShoot && !isFlying)
        {
            crowGetShoot = true;
            // a flight is a flight: a meal must not start while the crow is out with a dart after it
            isFlying = true;
            StartCoroutine(crowStartFlyShoot());
        }
    }

    public IEnumerator crowStartFly()
    {
        OpenDoor();
        Seed.SetActive(true);
        CrowBur.SetActive(false);
        CrowFlyEat.SetActive(true);
        crowGone.SetActive(false);
        Flight.CrossFade("FlyEat");
        yield return new WaitForSeconds(1.1f);
        CrowEat.SetActive(true);
        CrowFlyEat.SetActive(false);
        yield return new WaitForSeconds(3f);
        Seed.SetActive(false);
        yield return new WaitForSeconds(2f);
        CrowEat.SetActive(false);
        CrowFlyBack.SetActive(true);
        Flight.CrossFade("CrowFlyBack");
        yield return new WaitForSeconds(1.1f);
        CrowFlyBack.SetActive(false);
        CrowBur.SetActive(true);
        crowGone.SetActive(true);
        CrowAnimHolder.Play("CrowIdle");
        CrowStartEat = false;
        isFlying = false;
        seedPlate.Tag = SeedPlateTag;
    }

    public IEnumerator crowProtectItem()
    {
        CrowAnimHolder.Play("Attack");
        yield return new WaitForSeconds(1.5f);
        CrowAnimHolder.Play("CrowIdle");
        isAttacking = false;
        playerSteal = false;
        Instantiate(HagvorHear, HagvorHearSP.Position, HagvorHearSP.Rotation);
    }

    public IEnumerator crowStartFlyShoot()
    {
        if (crowNotShotAgain)
        {
            Cry();
            shootInBur = false;
            crowGetShoot = false;
            isFlying = false;
            yield break;
        }
        crowNotShotAgain = true;
        OpenDoor();
        CrowBur.SetActive(false);
        CrowFlyEat.SetActive(true);
        Cry();
        Flight.CrossFade("crowShootOut");
        yield return new WaitForSeconds(0.3f);
        Flight.CrossFade("crowShootIn");
        CrowFlyEat.SetActive(false);
        CrowFlyBack.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        CrowFlyBack.SetActive(false);
        CrowBur.SetActive(true);
        CrowAnimHolder.Play("CrowIdle");
        shootInBur = false;
        crowGetShoot = false;
        isFlying = false;
    }

    private Animation Flight => CrowFlyAnim.Required<Animation>();

    private void Cry() => GameObject.Required<AudioSource>().PlayOneShot(crowShootLjud, 0.7f);

    /// <summary>The cage door opens at the first flight of either kind and stays open.</summary>
    private void OpenDoor()
    {
        if (burdoorIsOpen)
            return;
        burdoorIsOpen = true;
        BurDoor.Required<Animation>().Play(DoorClip);
        BurDoor.Tag = Common.Tags.Untagged;
    }
}
