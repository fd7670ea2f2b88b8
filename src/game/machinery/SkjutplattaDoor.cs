/*
 * Unlocks a steel door once, by either of two ways: an arrow entering the trigger, or doorUnlocked
 * being set and picked up in Update. Both end in Unlock, which retags the door as closed, plays
 * the bolt clips and starts the countdown to this object's removal.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The shooting plate by a steel door: a dart in it (or its unlock flag) throws the door's bolts back.</summary>
public sealed class SkjutplattaDoor : Component
{
    public const float GoneSeconds = 1f;

    public bool doorUnlocked;
    public bool doorUnlockedArrow;
    public GameObject steelDoor = null!;
    public GameObject lockDel1 = null!;
    public GameObject lockDel2 = null!;
    public AudioClip unlockLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Arrow) || doorUnlockedArrow)
            return;
        doorUnlockedArrow = true;
        Unlock();
    }

    public override void Update()
    {
        if (!doorUnlocked)
            return;
        // Taken back at once, or Unlock would run again every frame until the object is destroyed.
        doorUnlocked = false;
        Unlock();
    }

    private void Unlock()
    {
        steelDoor.Tag = Tags.InnerdoorClosed;
        lockDel1.Required<Animation>().Play("skjutPlatta");
        lockDel2.Required<Animation>().Play("skjutPlattaDel1");
        GameObject.Required<AudioSource>().PlayOneShot(unlockLjud);
        // The sound plays from this object's own source, so removal waits a second to let it be
        // heard.
        StartCoroutine(ljudlength());
    }

    public IEnumerator ljudlength()
    {
        yield return new WaitForSeconds(GoneSeconds);
        Destroy(GameObject);
    }
}
