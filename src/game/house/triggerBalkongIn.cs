/*
 * Keeps an outdoor and an indoor sound object as public references.
 */
namespace FiveDays.Game.House;

public sealed class triggerBalkongIn : Component
{
    public GameObject SoundOut;
    public GameObject SoundIn;
}
