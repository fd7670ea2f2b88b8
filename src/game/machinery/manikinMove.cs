using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The mannequin turns to watch the player for 5 s after each time he walks into its volume (its look sound only
/// the first time), and is gone 35 s after his first visit.
/// </summary>
public sealed class manikinMove : Component
{
    public const float TurnSeconds = 5f;
    public const float GoneSeconds = 30f;

    public bool startStopMoving;
    public bool soundPlayed;
    public Transform player = null!;
    public int damping = 2;
    public GameObject soundHolder = null!;
    public GameObject gameController = null!;


    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        startStopMoving = true;
        if (!soundPlayed)
        {
            soundPlayed = true;
            soundHolder.Required<soundEffects>().manakinLook();
        }
        StartCoroutine(watch());
    }

    private IEnumerator watch()
    {
        yield return new WaitForSeconds(TurnSeconds);
        startStopMoving = false;
        yield return new WaitForSeconds(GoneSeconds);
        Destroy(GameObject);
    }

    public override void Update()
    {
        if (!startStopMoving)
            return;
        var look = player.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-6f)
            return;
        var goal = MathUtil.LookRotation(Vector3.Normalize(look));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }
}
