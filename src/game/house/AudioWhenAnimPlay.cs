/*
 * Holds a flag and an object reference, with no behaviour here.
 */
namespace FiveDays.Game.House;

public sealed class AudioWhenAnimPlay : Component
{
    public bool animstartPlay;
    public GameObject gallerSound;
}
