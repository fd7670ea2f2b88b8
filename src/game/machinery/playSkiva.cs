/*
 * Plays scarySound once through its own object's AudioSource on each call of SkivLjud.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

public sealed class playSkiva : Component
{
    public AudioClip scarySound = null!;

    public void SkivLjud()
    {
        GameObject.Required<AudioSource>().PlayOneShot(scarySound);
    }
}
