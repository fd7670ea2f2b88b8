using System.Collections;

namespace FiveDays.Game.House;

/// <summary>
/// A camera lamp that blinks and beeps on its own, once a second, from the frame <see cref="startBlink"/> is set;
/// <see cref="soundOff"/> silences it and leaves it grey.
/// </summary>
public sealed class camLampBlink : Component
{
    private static readonly WaitForSeconds halfSecond = new(0.5f);

    public bool startBlink;
    public bool soundOff;
    public Texture red;
    public Texture grey;
    public AudioClip pipljud;

    private MeshRenderer rend;

    public override void Awake() => rend = GetComponent<MeshRenderer>();

    public override void Update()
    {
        if (!startBlink)
            return;
        startBlink = false;
        StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        Show(grey);
        if (soundOff)
            yield break;
        yield return halfSecond;
        Show(red);
        if (!soundOff && pipljud != null)
            GetComponent<AudioSource>()?.PlayOneShot(pipljud);
        yield return halfSecond;
        startBlink = true;
    }

    private void Show(Texture texture)
    {
        if (rend?.Material != null)
            rend.Material.MainTexture = texture;
    }
}
