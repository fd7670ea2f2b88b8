using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The old woman's footsteps, on her animation holder: the walk clip calls <see cref="step"/> as each foot comes
/// down. Her ground ray sets <see cref="walkGrus"/> on gravel.
/// </summary>
public sealed class HagvorFootstep : Component
{
    public AudioClip[] footstepHagvor = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrusHagvor = Array.Empty<AudioClip>();
    public bool walkGrus;

    public void step()
    {
        var settings = World.Settings;
        if (settings.GetInt(SettingKeys.DiffData) == Difficulty.Practice || settings.GetInt(SettingKeys.EnemyMode) == EnemyMode.OnlyBrumlek)
            return;
        var clip = ClipPick.Any(World.Random, walkGrus ? footstepGrusHagvor : footstepHagvor);
        if (clip != null)
            GameObject.Required<AudioSource>().PlayOneShot(clip, 1f);
    }
}
