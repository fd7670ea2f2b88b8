using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The nightmare bear trap breathes 2 s after it is laid, until it snaps.</summary>
public sealed class organicBeartrap : Component
{
    public const string LiveClip = "BeartrapLive";

    public override void Start() => StartCoroutine(live());

    private IEnumerator live()
    {
        yield return new WaitForSeconds(2f);
        GameObject.Required<Animation>().Play(LiveClip);
    }

    public override void Update()
    {
        if (GetComponent<BearTrap>() is { beartrapOn: true } && GetComponent<Animation>() is { } clips && clips.IsPlaying(LiveClip))
            clips.Stop(LiveClip);
    }
}
