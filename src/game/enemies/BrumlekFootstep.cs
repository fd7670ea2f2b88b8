using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The old man's footsteps, on his animation holder: his walk clip calls <see cref="step"/> as each foot comes
/// down. No code writes <see cref="walkGrus"/>, so the scene's value picks his set.
/// </summary>
public sealed class BrumlekFootstep : Component
{
    public AudioClip[] footstepBrumlek = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrusBrumlek = Array.Empty<AudioClip>();
    public bool walkGrus;

    public void step()
    {
        var settings = World.Settings;
        if (settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice || settings.GetInt(SettingKeys.EnemyMode) == EnemyMode.OnlyHagvor)
            return;
        var clip = ClipPick.Any(World.Random, walkGrus ? footstepGrusBrumlek : footstepBrumlek);
        if (clip != null)
            GameObject.Required<AudioSource>().PlayOneShot(clip, 1f);
    }
}
