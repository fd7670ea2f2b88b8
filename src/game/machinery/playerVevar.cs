namespace FiveDays.Game.Machinery;

/// <summary>
/// The well crank: while the player looks at the fitted crank its hold button shows; holding it turns the crank and
/// the winch and lowers the rope, until the rope reaches its stop and the crank is dead for good.
/// </summary>
public sealed class playerVevar : Component
{
    public const string CrankTag = "brunnsvev";
    public const float Reach = 4.0f;
    public const float DegreesPerSecond = 100f;
    public const float RopeMetresPerSecond = 0.5f;

    public int layerMask = 256;
    public bool playerHoldButton;
    public GameObject brunnsVevButton = null!;
    public GameObject doorRay = null!;
    public bool playerTaken;
    public bool playSound;
    public GameObject rope = null!;
    public GameObject winch = null!;
    public bool noMoreVev;
    public bool vevInPlace;
    public GameObject brunnsLjud = null!;

    private vevarBrunnLjud? Sound => brunnsLjud.GetComponent<vevarBrunnLjud>();

    public override void Start() => layerMask = ~layerMask;

    public override void Update()
    {
        if (!vevInPlace || noMoreVev)
            return;
        RaycastHit hit = default;
        var seen = !playerTaken &&
            World.Physics.Raycast(doorRay.Transform.Position, doorRay.Transform.Forward, out hit, Reach, layerMask);
        var tag = seen ? hit.GameObject.Tag : null;
        if (tag == CrankTag)
        {
            brunnsVevButton.SetActive(true);
            if (!playerHoldButton)
                return;
            var turn = new Vector3(0f, 0f, DegreesPerSecond * Time.DeltaTime);
            hit.GameObject.Transform.Rotate(turn);
            winch.Transform.Rotate(turn);
            rope.Transform.Translate(new Vector3(0f, 0f, -1f) * (-RopeMetresPerSecond * Time.DeltaTime));
            if (Sound is { } sound)
                sound.PlayerVevar = true;
            return;
        }
        if (seen && tag is not (Tags.Grus or Tags.Untagged))
        {
            // something else in view: the button keeps its state, but a crank not turning makes no sound
            if (Sound is { } quiet)
                quiet.PlayerVevar = false;
            return;
        }
        brunnsVevButton.SetActive(false);
        playerHoldButton = false;
        if (Sound is { } off)
            off.PlayerVevar = false;
    }
}
