using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// On each flying dart: for its first 2 s it acts on what its volume enters, by tag. In an old person or the baby
/// it sticks, sparks and drops out as a dart pick-up 3 s later; in the sleeping old man it leaves a ragdoll on the
/// sofa. A dart that hits no one lies where it falls.
/// </summary>
public sealed class arrowHit : Component
{
    public const float HitSeconds = 2f;
    public const float StuckSeconds = 3f;
    public const string ElectricClip = "sleepingElectric";

    public bool timer;
    public bool noMoreHit;
    public float depth;
    public Template Taserarrow = null!;
    public GameObject electricity = null!;
    public Template hagvorRagdoll = null!;
    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;
    public GameObject Baby = null!;
    public GameObject gameController = null!;
    public GameObject brumlekSleepingAnim = null!;
    public GameObject BrumlekSoffa = null!;
    public GameObject BrumlekSoffaHitBody = null!;
    public GameObject snarkLjud = null!;
    public GameObject zzzzzzz = null!;
    public GameObject burvindGaller = null!;

    public override void Start() => StartCoroutine(HitWindow());

    private IEnumerator HitWindow()
    {
        yield return new WaitForSeconds(HitSeconds);
        // a miss lies where it falls, spent: only a dart that dropped out of someone can be taken again
        timer = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (timer)
            return;
        var target = other.GameObject;
        switch (target.Tag)
        {
            case Tags.Hagvor:
                HitEnemy(Hagvor.GetComponent<EnemyAIHagvor>()!, other);
                break;
            case Tags.Brumlek:
                HitEnemy(Brumlek.GetComponent<EnemyAIBrumlek>()!, other);
                break;
            case Tags.Baby:
                var baby = Baby.GetComponent<EnemyAIBaby>()!;
                if (baby.hitByArrow || noMoreHit)
                    break;
                noMoreHit = true;
                baby.hitByArrow = true;
                Hagvor.GetComponent<EnemyAIHagvor>()!.babyIsShot = true;
                Brumlek.GetComponent<EnemyAIBrumlek>()!.babyIsShot = true;
                Stick(other, spark: true);
                StartCoroutine(Drop());
                break;
            case WeaponTags.BrumlekSoffa:
                var him = Brumlek.GetComponent<EnemyAIBrumlek>()!;
                if (him.hitByArrow || noMoreHit)
                    break;
                noMoreHit = true;
                SetTag(GameObject, Tags.Untagged);
                target.Tag = Tags.Untagged;
                him.hitByArrow = true;
                brumlekSleepingAnim.Required<Animation>().CrossFade(ElectricClip);
                electricity.SetActive(true);
                snarkLjud.SetActive(false);
                zzzzzzz.SetActive(false);
                Stick(other, spark: false);
                StartCoroutine(hagvorHitByArrow());
                break;
            case WeaponTags.ShootButton:
                burvindGaller.Required<Animation>().Play("GallerVindOpen");
                Destroy(target);
                break;
            default:
                ShotFixtures.Hit(target.Tag, gameController);
                break;
        }
    }

    private void HitEnemy(EnemyAI enemy, Collider body)
    {
        if (enemy.hitByArrow || noMoreHit)
            return;
        noMoreHit = true;
        enemy.hitByArrow = true;
        enemy.babyIsShot = false;
        Stick(body, spark: true);
        StartCoroutine(Drop());
    }

    /// <summary>The dart sinks in, sparks and rides along with what it hit; its own checks stop.</summary>
    private void Stick(Collider into, bool spark)
    {
        if (spark)
            electricity.SetActive(true);
        GetComponent<Rigidbody>()!.IsKinematic = true;
        Transform.Position += Transform.Forward * depth;
        Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX);
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(true))
            Destroy(c);
        Transform.SetParent(into.Transform, true);
        Enabled = false;
    }

    private IEnumerator Drop()
    {
        yield return new WaitForSeconds(StuckSeconds);
        BecomePickUp();
    }

    /// <summary>A dart in the sleeping old man: 3 s of shocks, then a ragdoll where he slept.</summary>
    public IEnumerator hagvorHitByArrow()
    {
        yield return new WaitForSeconds(StuckSeconds);
        if (gameController.GetComponent<playerDead>() is { endSceneRunning: true })
            yield break;
        Instantiate(Taserarrow, Transform.Position, Transform.Rotation);
        Instantiate(hagvorRagdoll, BrumlekSoffa.Transform.Position, BrumlekSoffa.Transform.Rotation);
        BrumlekSoffaHitBody.Tag = WeaponTags.BrumlekSoffa;
        BrumlekSoffa.SetActive(false);
        Brumlek.GetComponent<EnemyAIBrumlek>()!.brumlekSoffaHitByArrow();
        Destroy(GameObject);
    }

    private void BecomePickUp()
    {
        Instantiate(Taserarrow, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }

    private static void SetTag(GameObject dart, string tag)
    {
        dart.Tag = tag;
        foreach (var part in dart.GetComponentsInChildren<Collider>(true))
            part.GameObject.Tag = tag;
    }
}
