using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The window lets the player's body through while it swings, and only then.</summary>
public sealed class openCloseWindow : Component
{
    public const float StillAfter = 1.7f;

    public bool WindowMoving;

    private Animation clips = null!;

    public override void Start() => clips = GameObject.Required<Animation>();

    public override void Update()
    {
        if (!clips.IsPlaying(PlayerWindowController.WindowClip))
            return;
        // one clear-up per moving frame: the flag drops 1.7 s after the last one
        WindowMoving = true;
        StartCoroutine(Settle());
    }

    private IEnumerator Settle()
    {
        yield return new WaitForSeconds(StillAfter);
        WindowMoving = false;
    }

    public override void OnTriggerEnter(Collider other) => DoorRules.PassThrough(GameObject, other, WindowMoving);
}
