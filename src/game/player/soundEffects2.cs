namespace FiveDays.Game.Player;

public class soundEffects2 : Component
{
    public AudioClip sword = null!;
    public AudioClip pain = null!;
    public AudioClip die = null!;

    public override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source != null)
            source.Clip = sword;
    }

    public void swordSwing() => PlayOwn(sword);
    public void pallidraPain() => PlayOwn(pain);
    public void pallidraDie() => PlayOwn(die);

    private void PlayOwn(AudioClip clip)
    {
        var source = GetComponent<AudioSource>();
        if (source == null)
            return;
        source.Clip = clip;
        source.Play();
    }
}
