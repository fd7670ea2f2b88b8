using System.Collections;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;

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

    public GameObject melon;
    public GameObject deladMelon;
    public bool meloninPlace;
    public GameObject keyShow;
    public GameObject spak;
    public GameObject Hagvor;
    public Template spawnObject;
    public AudioClip ObjectLjud;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject touchGround;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject ParentObject;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(BladeTag))
            StartCoroutine(cut());
    }

    private IEnumerator cut()
    {
        if (spak != null)
            spak.Tag = Tags.Untagged;
        if (meloninPlace)
        {
            melon?.SetActive(false);
            deladMelon?.SetActive(true);
            keyShow?.SetActive(true);
            meloninPlace = false;
            Sound();
        }
        if (Hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.hagvorHearObject = true;
            her.startTimerSearch = false;
            her.HagvorSearching = false;
            her.timerSearch = 0f;
        }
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
        if (spak != null)
            spak.Tag = LeverTag;
    }

    private void Sound()
    {
        if (ObjectLjud != null)
            GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
    }
}
