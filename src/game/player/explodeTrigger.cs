using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// The blast volume of a grenade or a gas can. For its first second (or until a second after it first hits someone)
/// everything that enters it is hit: the old people and the baby are knocked out, the sleeper on the sofa too, the
/// player is taken, the sewer water screams and the paintings fall.
/// </summary>
public sealed class explodeTrigger : Component
{
    public const float LiveSeconds = 1f;

    /// <summary>The sewer water's volume, whose monster screams at a blast.</summary>
    public const string SewerWater = "MonsterTrigger";

    /// <summary>The paintings of the furniture reset that a blast shakes loose.</summary>
    public static readonly IReadOnlyList<string> Paintings = ["TavlaTVroom", "TavlaTrappRoom", "TavlaTrappa", "TavlaToa", "TavlaPL2"];

    public bool hagvorHit;
    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;
    public GameObject Baby = null!;
    public GameObject gameController = null!;
    public GameObject shotGunHolder = null!;
    public AudioClip Monsterscream = null!;
    public GameObject soundTrigger = null!;

    public override void Start() => StartCoroutine(Live());

    private IEnumerator Live()
    {
        yield return new WaitForSeconds(LiveSeconds);
        hagvorHit = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (hagvorHit)
            return;
        var target = other.GameObject;
        if (target.CompareTag(Tags.Hagvor) && Hagvor.Required<EnemyAIHagvor>() is { playerGetCaught: false } her)
        {
            her.hitByGun = true;
            her.babyIsShot = false;
            StartCoroutine(noMoreExplosion());
        }
        if (target.CompareTag(Tags.Brumlek) && Brumlek.Required<EnemyAIBrumlek>() is { playerGetCaught: false } him)
        {
            him.hitByGun = true;
            him.babyIsShot = false;
            StartCoroutine(noMoreExplosion());
        }
        if (target.CompareTag(WeaponTags.BrumlekSoffa))
        {
            Brumlek.GetComponent<EnemyAIBrumlek>()!.hitByGun = true;
            shotGunHolder.GetComponent<shootGun>()!.hagvorHitByGun();
            StartCoroutine(noMoreExplosion());
        }
        if (target.CompareTag(Tags.Baby))
        {
            Baby.GetComponent<EnemyAIBaby>()!.hitByGun = true;
            Hagvor.GetComponent<EnemyAIHagvor>()!.babyIsShot = true;
            Brumlek.GetComponent<EnemyAIBrumlek>()!.babyIsShot = true;
            StartCoroutine(noMoreExplosion());
        }
        if (target.CompareTag(Tags.Player))
        {
            if (target.GetComponent<playerCaught>() is { } caught)
                caught.explodingPlayer = true;
            StartCoroutine(noMoreExplosion());
        }
        if (target.Name == SewerWater)
            GameObject.Required<AudioSource>().PlayOneShot(Monsterscream);
        if (IsPainting(target.Name) && target.GetComponent<Rigidbody>() is { } painting)
            painting.IsKinematic = false;
    }

    private static bool IsPainting(string name)
    {
        foreach (var painting in Paintings)
            if (name == painting || name == painting + ObjectNames.CloneSuffix)
                return true;
        return false;
    }

    public IEnumerator noMoreExplosion()
    {
        yield return new WaitForSeconds(LiveSeconds);
        hagvorHit = true;
        soundTrigger.SetActive(false);
    }
}
