using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// On a half of the torture device: from the first frame of its close clip the spikes are live for 0.5 s, and the
/// half ignores its clips for 3 s, so a pull within that time spears nobody.
/// </summary>
public sealed class openCloseIronlady : Component
{
    public const float SpikeSeconds = 0.5f;
    public const float DeafSeconds = 3.0f;

    public bool DoorMoving;
    public bool soundPlay;
    public GameObject doorH = null!;
    public GameObject doorV = null!;
    public AudioClip doorOpenClose = null!;
    public bool DoorOpen;

    public override void Update()
    {
        if (DoorMoving)
            return;
        var clips = GameObject.Required<Animation>();
        var h = clips.IsPlaying("HDclose");
        var v = clips.IsPlaying("VDclose");
        if (h)
            doorH.SetActive(true);
        if (v)
            doorV.SetActive(true);
        if (!h && !v)
            return;
        DoorMoving = true;
        StartCoroutine(sound());
        StartCoroutine(spikes());
    }

    private IEnumerator sound()
    {
        if (!soundPlay)
        {
            soundPlay = true;
            GameObject.Required<AudioSource>().PlayOneShot(doorOpenClose);
        }
        yield return new WaitForSeconds(DeafSeconds);
        DoorMoving = false;
        soundPlay = false;
    }

    private IEnumerator spikes()
    {
        yield return new WaitForSeconds(SpikeSeconds);
        doorH.SetActive(false);
        doorV.SetActive(false);
    }
}
