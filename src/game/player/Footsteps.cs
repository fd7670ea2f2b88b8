using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>Footfalls that follow the floor under the player, and the head bob that goes with walking.</summary>
public class Footsteps : Component
{
    public AudioClip[] footstepConcrete = Array.Empty<AudioClip>();
    public AudioClip[] footstepConcreteSticky = Array.Empty<AudioClip>();
    public AudioClip[] footstepMatta = Array.Empty<AudioClip>();
    public AudioClip[] footstepWater = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrus = Array.Empty<AudioClip>();
    public bool walkConcrete;
    public bool walkMatta;
    public bool walkWater;
    public bool isWalking = true;
    public GameObject headBob = null!;
    public bool day2;
    public bool day3;

    // The hard-floor set sounds the same everywhere unless the scene gives a set for the surface under the
    // player: wooden boards, balcony boards, attic boards, the roof and gravel then each sound like themselves.
    public AudioClip[] footstepWood = Array.Empty<AudioClip>();
    public AudioClip[] footstepBalkong = Array.Empty<AudioClip>();
    public AudioClip[] footstepVind = Array.Empty<AudioClip>();
    public AudioClip[] footstepTak = Array.Empty<AudioClip>();

    /// <summary>The surface tag the ground ray last saw; unknown tags leave it as it was.</summary>
    public string groundTag = "";

    private AudioSource? source;
    private Animation? headBobClips;

    public override void Start()
    {
        source = GameObject.Required<AudioSource>();
        headBobClips = headBob.Required<Animation>();
    }

    // the controller may walk the player before this holder has started
    private AudioSource Source => source ??= GameObject.Required<AudioSource>();

    private string HeadBobClip => day2 ? "HeadBobAnimation2" : day3 ? "HeadBobAnimation3" : "HeadBobAnimation";

    private Animation HeadBobClips => headBobClips ??= headBob.Required<Animation>();

    public void walk()
    {
        var clips = HeadBobClips;
        if (clips.HasClip("playerHurt") && clips.IsPlaying("playerHurt"))
            return;
        var clip = HeadBobClip;
        if (!clips.HasClip(clip))
            return;
        if (isWalking)
            clips.Play(clip);
        else
            clips.Stop(clip);
    }

    public void stopwalk()
    {
        Source.Stop();
        var clips = HeadBobClips;
        if (clips.HasClip(HeadBobClip))
            clips.Stop(HeadBobClip);
    }

    /// <summary>One footfall; the head-bob clips call it as the foot comes down.</summary>
    public void step()
    {
        if (!isWalking)
            return;
        // a surface left without steps is silent
        if (ClipPick.Any(World.Random, ChooseSet()) is { } clip)
            Source.PlayOneShot(clip, 1f);
    }

    private AudioClip[] ChooseSet()
    {
        if ((!walkMatta && !walkWater) || walkConcrete)
        {
            if (World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1)
                return footstepConcreteSticky;
            var surface = groundTag switch
            {
                Tags.Golv => footstepWood,
                Tags.Balkong => footstepBalkong,
                Tags.GolvVind => footstepVind,
                Tags.OutsideTak => footstepTak,
                Tags.Grus => footstepGrus,
                _ => null,
            };
            return surface is { Length: > 0 } ? surface : footstepConcrete;
        }
        return walkMatta ? footstepMatta : footstepWater;
    }

    public static bool IsSurfaceTag(string tag) => tag is Tags.Golv or Tags.Concrete or Tags.Balkong or Tags.GolvVind
        or Tags.OutsideTak or Tags.Matta or Tags.Grus or Tags.ObjectResetFloor;
}
