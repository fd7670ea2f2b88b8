using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The clock that strikes when told: its sound once and its clip "Klocka".</summary>
public sealed class klockaRinger : Component
{
    public const string StrikeClip = "Klocka";

    public bool startKlock;
    public AudioClip klockljud = null!;

    public override void Update()
    {
        if (!startKlock)
            return;
        startKlock = false;
        GameObject.Required<AudioSource>().PlayOneShot(klockljud);
        GameObject.Required<Animation>().Play(StrikeClip);
    }
}
