/*
 * Each call to tik or tak plays its own clip once through the AudioSource on the same object.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

public sealed class clockSound : Component
{
    public AudioClip clockLjud1 = null!;
    public AudioClip clockLjud2 = null!;

    public void tik() => Play(clockLjud1);
    public void tak() => Play(clockLjud2);

    private void Play(AudioClip clip)
    {
        GameObject.Required<AudioSource>().PlayOneShot(clip);
    }
}
