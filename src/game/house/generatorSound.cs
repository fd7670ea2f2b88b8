/*
 * Holds two audio clips; startGen and runGen return without playing them.
 */
namespace FiveDays.Game.House;

public sealed class generatorSound : Component
{
    public AudioClip generatorStart;
    public AudioClip generatorRun;

    public void startGen() { }
    public void runGen() { }
}
