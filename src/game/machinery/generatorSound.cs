using System.Collections;

namespace FiveDays.Game.Machinery;

public sealed class generatorSound : Component
{
    public AudioClip generatorStart = null!;
    public AudioClip generatorRun = null!;

    public void startGen()
    {
        GetComponent<AudioSource>()?.PlayOneShot(generatorStart);
        StartCoroutine(RunLater());
    }

    public void runGen() => GetComponent<AudioSource>()?.Play();

    private IEnumerator RunLater()
    {
        yield return new WaitForSeconds(2f);
        runGen();
    }
}
