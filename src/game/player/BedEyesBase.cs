namespace FiveDays.Game.Player;

/// <summary>
/// What the four under-bed views share: the player looks round with the bed camera's own touch look until an
/// enemy pulls him out; then the view turns toward that enemy and the look is switched off. A view turns for the
/// old woman only once she holds the player (the old man's `hagvorGetPlayer`), and for the old man only once he does.
/// </summary>
public abstract class BedEyesBase : Component
{
    public bool lookAtHagvor;
    public bool lookAtBrumlek;
    public Transform hagvor = null!;
    public Transform brumlek = null!;
    public float speed;
    public GameObject playerStop = null!;
    public Component playerStopscript = null!;

    /// <summary>The view of bed <paramref name="bed"/> (1 to 4) on <paramref name="holder"/>, or null.</summary>
    public static BedEyesBase? ForBed(GameObject holder, int bed) => bed switch
    {
        1 => holder.GetComponent<bedEyes>(),
        2 => holder.GetComponent<bedEyes2>(),
        3 => holder.GetComponent<bedEyes3>(),
        4 => holder.GetComponent<bedEyes4>(),
        _ => null,
    };

    /// <summary>Marks the view to turn toward <paramref name="enemy"/>, the one pulling the player out.</summary>
    public void TurnToward(EnemyAI enemy)
    {
        if (enemy is EnemyAIHagvor)
            lookAtHagvor = true;
        else if (enemy is EnemyAIBrumlek)
            lookAtBrumlek = true;
    }

    public override void Start() => Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

    public override void Update()
    {
        if (brumlek.GameObject.GetComponent<EnemyAIBrumlek>() is { hagvorGetPlayer: true })
        {
            if (!lookAtHagvor)
                return;
            faceHagvorBed();
            LookOff();
        }
        else if (hagvor.GameObject.GetComponent<EnemyAIHagvor>() is { brumlekGetPlayer: true } && lookAtBrumlek)
        {
            faceBrumlekBed();
            LookOff();
        }
    }

    public void faceHagvorBed() => TurnToward(hagvor);

    public void faceBrumlekBed() => TurnToward(brumlek);

    private void LookOff() => playerStopscript.Enabled = false;

    private void TurnToward(Transform enemy)
    {
        var to = enemy.Position - Transform.Position;
        if (to.LengthSquared() < 1e-8f)
            return;
        var forward = MathUtil.RotateTowards(Transform.Forward, Vector3.Normalize(to), speed * Time.DeltaTime);
        Transform.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
    }
}
