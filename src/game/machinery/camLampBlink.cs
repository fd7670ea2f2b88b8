using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// A camera lamp that blinks and beeps on its own, once a second, from the frame <see cref="startBlink"/> is set;
/// <see cref="soundOff"/> silences it and leaves it grey. The blinks run one after the other in one routine that
/// waits for the next one asked for, rather than a routine started for every blink: the lamp blinks all game long,
/// and a routine started every second was the steady house's most frequent allocation.
/// </summary>
public sealed class camLampBlink : Component
{
    private static readonly WaitForSeconds halfSecond = new(0.5f);

    public bool startBlink;
    public bool soundOff;
    public Texture red = null!;
    public Texture grey = null!;
    public AudioClip pipljud = null!;

    private MeshRenderer rend = null!;
    private Coroutine? blinks;
    // the running routine has ended a blink and waits for the next start
    private bool waiting;
    private bool nextAsked;

    public override void Awake() => rend = GameObject.Required<MeshRenderer>();

    public override void Update()
    {
        if (!startBlink)
            return;
        startBlink = false;
        if (waiting && blinks is { IsDone: false })
        {
            waiting = false;
            nextAsked = true;
            return;
        }
        waiting = false;
        blinks = StartCoroutine(Blinks());
    }

    private IEnumerator Blinks()
    {
        while (true)
        {
            Show(grey);
            if (soundOff)
                yield break;
            yield return halfSecond;
            Show(red);
            if (!soundOff)
                GameObject.Required<AudioSource>().PlayOneShot(pipljud);
            yield return halfSecond;
            // as a blink started by the next frame's update: the lamp goes grey within that frame
            nextAsked = false;
            waiting = true;
            startBlink = true;
            while (!nextAsked)
                yield return null;
        }
    }

    private void Show(Texture texture)
    {
        rend.RequiredMaterial().MainTexture = texture;
    }
}
