using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// A breakable figure of the old woman: it breaks once, when it hits the boards or after it has stood its while
/// (15 s on extreme), its top, head and arms falling apart; 5 s later the pieces are gone and her short respawn
/// countdown runs.
/// </summary>
public sealed class HagvorBreak : Component
{
    public const float PiecesSeconds = 5f;

    public GameObject gameController = null!;
    public float fadeStartTime;
    public bool haveBreaked;
    public MeshCollider top = null!;
    public GameObject head = null!;
    public GameObject leftArm = null!;
    public GameObject RightArm = null!;
    public GameObject parent = null!;
    public AudioClip crashLjud = null!;

    // the destroy timer starts once, on whichever comes first: the end of her while or a capture
    private bool going;

    public override void Start() => StartCoroutine(Stand());

    private IEnumerator Stand()
    {
        var extreme = World.Settings.GetInt(SettingKeys.DiffData) == Difficulty.Extreme;
        yield return new WaitForSeconds(extreme ? RagdollFadeBase.ExtremeLieSeconds : fadeStartTime);
        BreakAndGo();
    }

    // a capture cuts her while short, as it cuts her ragdoll's: she is to be back by the morning it brings
    public override void Update()
    {
        if (!going && gameController.GetComponent<hagvorRestart>() is { playerDead: true })
            BreakAndGo();
    }

    private void BreakAndGo()
    {
        Break();
        if (going)
            return;
        going = true;
        StartCoroutine(Gone());
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Golv))
            Break();
    }

    private void Break()
    {
        if (haveBreaked)
            return;
        haveBreaked = true;
        top.Convex = true;
        foreach (var piece in new[] { top.GameObject, head, leftArm, RightArm })
        {
            if (piece.GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = false;
            piece.Transform.SetParent(null, true);
        }
        GameObject.Required<AudioSource>().PlayOneShot(crashLjud, 1f);
    }

    // cleared away before its pieces are gone (the game over, the car's ending), it takes the loose ones with it
    public override void OnDestroy()
    {
        if (!haveBreaked)
            return;
        foreach (var piece in new[] { top.GameObject, head, leftArm, RightArm })
            Destroy(piece);
    }

    private IEnumerator Gone()
    {
        yield return new WaitForSeconds(PiecesSeconds);
        if (gameController.GetComponent<hagvorRestart>() is { } restart)
        {
            restart.setTime();
            restart.startTimer = true;
        }
        foreach (var piece in new[] { parent, top.GameObject, head, leftArm, RightArm })
            Destroy(piece);
    }
}
