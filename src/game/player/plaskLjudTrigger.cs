/*
 * Plays the splash when the player enters, ignores further entries for one second, then switches
 * its own object off.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>A splash volume that sounds once until it is re-armed.</summary>
public class plaskLjudTrigger : Component
{
    public bool ljudSpelats;
    public AudioClip plaskljud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || ljudSpelats)
            return;
        ljudSpelats = true;
        GameObject.Required<AudioSource>().PlayOneShot(plaskljud, 1f);
        StartCoroutine(Rearm());
    }

    private IEnumerator Rearm()
    {
        yield return new WaitForSeconds(1f);
        // Cleared so that the volume can sound again once other code reactivates the object.
        ljudSpelats = false;
        GameObject.SetActive(false);
    }
}
