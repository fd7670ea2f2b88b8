using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>Switches the grille's sound on once, the first time its opening clip plays.</summary>
public sealed class AudioWhenAnimPlay : Component
{
    public bool animstartPlay;
    public GameObject gallerSound = null!;

    public override void Update()
    {
        if (animstartPlay)
            return;
        var clips = GameObject.Required<Animation>();
        if (!clips.HasClip("GallerVindOpen") || !clips.IsPlaying("GallerVindOpen"))
            return;
        animstartPlay = true;
        gallerSound.SetActive(true);
    }
}
