using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// Under the guillotine's blade: each fall of the blade calls the old woman to it; the first one with the melon in
/// place cuts it and shows the key inside. The lever is "Untagged" for 1.6 s after a fall.
/// </summary>
public sealed class giljotinTrigger : Component
{
    public const string BladeTag = "giljotinklinga";
    public const string LeverTag = "giljotinspak";
    public const float LeverSeconds = 1.6f;

    public GameObject melon = null!;
    public GameObject deladMelon = null!;
    public bool meloninPlace;
    public GameObject keyShow = null!;
    public GameObject spak = null!;
    public GameObject Hagvor = null!;
    public Template spawnObject = null!;
    public AudioClip ObjectLjud = null!;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? touchGround;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? ParentObject;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(BladeTag))
            StartCoroutine(cut());
    }

    private IEnumerator cut()
    {
        spak.Tag = Tags.Untagged;
        if (meloninPlace)
        {
            melon.SetActive(false);
            deladMelon.SetActive(true);
            keyShow.SetActive(true);
            meloninPlace = false;
            Sound();
        }
        var her = Hagvor.Required<EnemyAIHagvor>();
        her.hagvorHearObject = true;
        her.startTimerSearch = false;
        her.HagvorSearching = false;
        her.timerSearch = 0f;
        // a fresh marker is always placed; the cut sounds again only when no marker of an earlier noise stood (a
        // marker is a copy that any noise of the house may have made, so it is looked up by its name)
        if (Find(ObjectNames.NoiseMarker) == null)
            Sound();
        NoiseMarker.Place(World, spawnObject, Transform.Position, Transform.Rotation);
        yield return giljoTimer();
    }

    public IEnumerator giljoTimer()
    {
        yield return new WaitForSeconds(LeverSeconds);
        spak.Tag = LeverTag;
    }

    private void Sound()
    {
        GameObject.Required<AudioSource>().PlayOneShot(ObjectLjud);
    }
}
