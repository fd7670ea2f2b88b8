/*
 * Plays three clips through the one audio source on its own object: PlayOwn puts the wanted clip
 * on that source before Play, so each sound takes the previous one's place.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

public class soundEffects2 : Component
{
    public AudioClip sword = null!;
    public AudioClip pain = null!;
    public AudioClip die = null!;

    public override void Start()
    {
        GameObject.Required<AudioSource>().Clip = sword;
    }

    public void swordSwing() => PlayOwn(sword);
    public void pallidraPain() => PlayOwn(pain);
    public void pallidraDie() => PlayOwn(die);

    private void PlayOwn(AudioClip clip)
    {
        var source = GameObject.Required<AudioSource>();
        source.Clip = clip;
        source.Play();
    }
}
