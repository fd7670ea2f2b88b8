/*
 * Carries the player through the window in either direction. jumpOut and jumpIn mirror each other:
 * both hand over to a view object in Climb, swap the two background sounds in Fade, then start a
 * coroutine on this component. That coroutine waits out the climb and calls Land, which must get
 * the same view object that Climb switched on.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The climb through the window: the player's body is switched off while a view object plays the climb, and is put
/// down on the other side once the climb is over. The old people lose sight of him as he goes.
/// </summary>
public sealed class PlayerWindowController : Component
{
    public const string WindowClip = "windowOpenClose";
    public const string OutClip = "CamInToOut";
    public const string InClip = "CamOutToIn";
    /// <summary>
    /// A fixed wait, not read from the clips: a climb clip longer than this is cut short when Land
    /// switches its view object off.
    /// </summary>
    public const float ClimbSeconds = 1.2f;

    public GameObject player = null!;
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;
    public GameObject window = null!;
    public GameObject camIndoor = null!;
    public GameObject camOutdoor = null!;
    public Transform PlayerOutPos = null!;
    public Transform PlayerInPos = null!;
    public GameObject crouchButton = null!;
    public GameObject SoundOut = null!;
    public GameObject SoundIn = null!;

    public void jumpOut()
    {
        Climb(camIndoor, OutClip);
        Fade(SoundOut, SoundIn);
        StartCoroutine(playerSpawnOutside());
    }

    public void jumpIn()
    {
        Climb(camOutdoor, InClip);
        Fade(SoundIn, SoundOut);
        StartCoroutine(playerSpawnInside());
    }

    public IEnumerator playerSpawnOutside()
    {
        yield return new WaitForSeconds(ClimbSeconds);
        Land(PlayerOutPos, -180f, camIndoor);
    }

    public IEnumerator playerSpawnInside()
    {
        yield return new WaitForSeconds(ClimbSeconds);
        Land(PlayerInPos, 0f, camOutdoor);
    }

    private void Climb(GameObject view, string clip)
    {
        hagvor.Required<EnemyAIHagvor>().seePlayer = false;
        brumlek.Required<EnemyAIBrumlek>().seePlayer = false;
        player.SetActive(false);
        view.SetActive(true);
        window.Required<Animation>().Play(WindowClip);
        view.Required<Animation>().Play(clip);
    }

    /// <summary>
    /// Only sets flags for the sounds' own components to act on; an object without a
    /// backgroundSound is passed over.
    /// </summary>
    private static void Fade(GameObject down, GameObject up)
    {
        if (down.GetComponent<backgroundSound>() is { } quieter)
            quieter.fadeDown = true;
        if (up.GetComponent<backgroundSound>() is { } louder)
            louder.fadeUp = true;
    }

    /// <summary>
    /// The body is moved and turned while still inactive, so it reappears already in place: yaw
    /// -180 outside, 0 inside, with pitch and roll cleared.
    /// </summary>
    private void Land(Transform place, float yaw, GameObject view)
    {
        player.Transform.Position = place.Position;
        player.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        player.SetActive(true);
        view.SetActive(false);
        crouchButton.SetActive(true);
    }
}
