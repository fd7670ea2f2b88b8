/*
 * Reacts to the player entering the trigger by setting the bite flags on the player and both
 * enemies together, then clears them after 7.3 seconds and switches its own object off.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>Where the floor gives way: the player lands hard and lies as after a bite, once per game.</summary>
public sealed class PlayerFallerIhop : Component
{
    public GameObject player = null!;
    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;
    public bool ljudSpelats;
    public AudioClip plaskljud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other) || ljudSpelats)
            return;
        SetFlags(true);
        // Set before the wait, so re-entering during the 7.3 seconds cannot start a second fall.
        ljudSpelats = true;
        GameObject.Required<AudioSource>().PlayOneShot(plaskljud, 1f);
        StartCoroutine(GetUp());
    }

    private IEnumerator GetUp()
    {
        yield return new WaitForSeconds(7.3f);
        SetFlags(false);
        // Comes last, after the flags are cleared, because deactivating the object also ends its
        // coroutines.
        GameObject.SetActive(false);
    }

    private void SetFlags(bool value)
    {
        player.Required<playerCaught>().BabyBitePlayer = value;
        Hagvor.Required<EnemyAIHagvor>().babyBitePlayer = value;
        Brumlek.Required<EnemyAIBrumlek>().babyBitePlayer = value;
    }
}
