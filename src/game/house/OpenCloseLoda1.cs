/*
 * Tracks a drawer by its animation clips. Start makes the player's collider and the drawer's own
 * ignore each other; Update then flips DoorOpen when a slide is seen, plays its sound, clears the
 * tag and starts Timer, which sets the resting tag.
 */
using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.House;

/// <summary>A drawer whose tag is its state. A pulled-out drawer never blocks the player: his body passes through it.</summary>
public sealed class OpenCloseLoda1 : Component
{
    public const string OpenClip = "drawerOpen";
    public const string CloseClip = "drawerClose";
    public const string OpenTag = "draweropen";
    public const string ClosedTag = "drawerclosed";
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.5f;

    public bool DoorOpen;
    public GameObject player;
    public AudioClip LodaUt;
    public AudioClip LodaIn;

    private Animation clips;

    public override void Start()
    {
        clips = GetComponent<Animation>();
        var body = player?.GetComponent<Collider>();
        var own = DoorRules.Solid(GameObject);
        // Both colliders are needed for the pair; with no player, or no collider on either side,
        // nothing is changed.
        if (body != null && own != null)
            World.Physics.IgnoreCollision(body, own, true);
    }

    public override void Update()
    {
        if (clips == null)
            return;
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            DoorRules.OneShot(this, LodaUt);
            // Flipped at once, so the clip is handled one time however many frames it plays.
            DoorOpen = true;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(Timer(OpenSeconds, OpenTag));
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            DoorRules.OneShot(this, LodaIn);
            DoorOpen = false;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(Timer(CloseSeconds, ClosedTag));
        }
    }

    private IEnumerator Timer(float seconds, string restingTag)
    {
        yield return new WaitForSeconds(seconds);
        // An opening drawer, for example, is untagged at once and becomes draweropen 0.5 s later.
        GameObject.Tag = restingTag;
    }
}
