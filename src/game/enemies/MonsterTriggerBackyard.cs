using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The backyard pond: like the sewer water, only quicker (0.3 s), and the monster splashes up beside an old
/// person who wades in, unless it has the player here already.
/// </summary>
public sealed class MonsterTriggerBackyard : MonsterWater
{
    public const float PondHeight = 4.767f;

    public GameObject HagvorPosition = null!;
    public GameObject BrumlekPosition = null!;
    public GameObject monsterSplashSound = null!;
    public bool HagvorBrumlekPass;

    protected override float EatDelay => 0.3f;
    protected override float MonsterHeight => PondHeight;

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (HagvorBrumlekPass || playerFaceMonster)
            return;
        if (other.GameObject.CompareTag(Tags.Hagvor))
        {
            HagvorBrumlekPass = true;
            StartCoroutine(Splash(HagvorPosition));
        }
        else if (other.GameObject.CompareTag(Tags.Brumlek))
        {
            HagvorBrumlekPass = true;
            StartCoroutine(Splash(BrumlekPosition));
        }
    }

    private IEnumerator Splash(GameObject beside)
    {
        yield return new WaitForSeconds(0.3f);
        var at = beside.Transform.Position;
        monster.Transform.Position = new Vector3(at.X, PondHeight, at.Z);
        monster.SetActive(true);
        monsterAnim.Required<Animation>().Play("Splash");
        monsterSplashSound.SetActive(true);
        yield return new WaitForSeconds(3.3f);
        HagvorBrumlekPass = false;
        // a monster that has the player meanwhile stays up
        if (!playerFaceMonster && !Player.Required<playerCaught>().monsterTakePlayer)
            monster.SetActive(false);
    }
}
