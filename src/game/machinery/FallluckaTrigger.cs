using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The volume over the trap door: while the player is on it the hatch drops open for 8 s, then closes (and opens
/// again if he is still there). Once the glass fuse is fitted it never opens again.
/// </summary>
public sealed class FallluckaTrigger : Component
{
    public const float OpenSeconds = 8.0f;

    public GameObject fallLucka = null!;
    public bool falluckaInActive;
    public bool falluckaDisarmed;
    public AudioClip open = null!;
    public AudioClip close = null!;
    public AudioSource audioSource = null!;

    // the hatch acts in every physics step the player stands in the volume, the first one included
    public override void OnTriggerEnter(Collider other) => PlayerOn(other);

    public override void OnTriggerStay(Collider other) => PlayerOn(other);

    private void PlayerOn(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || falluckaDisarmed || falluckaInActive)
            return;
        falluckaInActive = true;
        fallLucka.Required<Animation>().Play("FalluckaNer");
        audioSource.PlayOneShot(open, 1.0f);
        StartCoroutine(FalluckaTimer());
    }

    public IEnumerator FalluckaTimer()
    {
        yield return new WaitForSeconds(OpenSeconds);
        fallLucka.Required<Animation>().Play("FalluckaUpp");
        audioSource.PlayOneShot(close, 1.0f);
        falluckaInActive = false;
    }
}
