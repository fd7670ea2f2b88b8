/*
 * Plays the start clip as a one-shot from startGen, then a coroutine waits 2 s and calls runGen,
 * which plays the clip set on the same AudioSource.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

public sealed class generatorSound : Component
{
    public AudioClip generatorStart = null!;
    public AudioClip generatorRun = null!;

    public void startGen()
    {
        GameObject.Required<AudioSource>().PlayOneShot(generatorStart);
        StartCoroutine(RunLater());
    }

    public void runGen() => GameObject.Required<AudioSource>().Play();

    private IEnumerator RunLater()
    {
        yield return new WaitForSeconds(2f);
        runGen();
    }
}
