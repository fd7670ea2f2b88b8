using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// On "Player": climbs him up a ladder while he faces it in a ladder zone, once the climb button was pressed; at
/// the top, once the ray sees no more ladder, it carries him forward off it. The press holds until he stops seeing
/// the ladder below the top or leaves the zone; the volumes of the ladder tell it where he is.
/// </summary>
public sealed class PlayerclimbLadder : Component
{
    private const float RayLength = 1f;

    public CharacterController chController = null!;
    public GameObject player = null!;
    public GameObject eyeToLadder = null!;
    public float climbingSpeed;
    public float walkOffLadderSpeed;
    public GameObject climbButton = null!;
    public GameObject crouchButton = null!;
    public GameObject climbSound = null!;
    public bool playerclimbing;
    public bool playerStartclimbing;
    public bool seeLadder;
    public bool playerIsUp;
    public bool NotSeeAndNotClimb;
    public bool playerGetCaught;
    public bool reset;
    public bool SeeAndClimb;
    public bool NotSeeAndClimb;

    // the ladder the ray saw last: its facing is the way off its top
    private Transform? ladder;

    public override void Update()
    {
        if (playerGetCaught)
        {
            if (!reset)
                LetGo();
            return;
        }

        Look();

        if (playerclimbing)
        {
            climbButton.SetActive(seeLadder);
            crouchButton.SetActive(!seeLadder);
            if (!seeLadder)
                climbSound.SetActive(false);
            NotSeeAndNotClimb = true;
        }
        else
        {
            if (seeLadder)
                return;
            if (NotSeeAndNotClimb)
            {
                NotSeeAndNotClimb = false;
                playerNotClimbing();
                climbSound.SetActive(false);
            }
        }

        if (playerclimbing)
        {
            if (seeLadder)
            {
                if (playerStartclimbing)
                {
                    Controller(false);
                    chController.Move(Vector3.UnitY * (Time.DeltaTime / climbingSpeed));
                    climbSound.SetActive(true);
                }
                return;
            }
            if (playerStartclimbing && playerIsUp)
            {
                Controller(false);
                chController.Move(StepOffDirection() * (Time.DeltaTime / walkOffLadderSpeed));
                climbSound.SetActive(false);
                return;
            }
        }

        playerStartclimbing = false;
        Controller(true);
        climbSound.SetActive(false);
    }

    public void climbButtonPressed() => playerStartclimbing = true;

    public void playerClimbing()
    {
        climbButton.SetActive(true);
        crouchButton.SetActive(false);
    }

    public void playerNotClimbing()
    {
        climbButton.SetActive(false);
        crouchButton.SetActive(true);
    }

    /// <summary>The ladder ray, along the body's heading; a hit on anything untagged keeps what it saw before.</summary>
    private void Look()
    {
        var from = eyeToLadder.Transform.Position;
        var mask = ~(1 << GameLayers.IgnoreRaycast);
        // his own body stands between the eye and the ladder he walks up to
        if (!World.Physics.Raycast(from, Transform.Forward, out var hit, RayLength, mask, Transform.Root))
        {
            seeLadder = false;
            return;
        }
        if (hit.GameObject.CompareTag(Tags.Ladder))
        {
            seeLadder = true;
            ladder = hit.GameObject.Transform;
        }
        else if (hit.GameObject.CompareTag(Tags.NoLadder))
            seeLadder = false;
    }

    /// <summary>
    /// Level, along the facing of the ladder he climbed (the way a climber looks at it), so every ladder can be left
    /// at its top whichever way it stands; the world's forward only when no ladder was ever seen.
    /// </summary>
    private Vector3 StepOffDirection()
    {
        var f = ladder != null && !ladder.GameObject.IsDestroyed ? ladder.Forward : -Vector3.UnitZ;
        f.Y = 0f;
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : -Vector3.UnitZ;
    }

    /// <summary>A capture while at a ladder: once, the climb ends and the controls go back to walking.</summary>
    private void LetGo()
    {
        seeLadder = false;
        reset = true;
        playerclimbing = false;
        climbSound.SetActive(false);
        climbButton.SetActive(false);
        NotSeeAndNotClimb = false;
        Controller(true);
        playerNotClimbing();
    }

    private void Controller(bool on)
    {
        player.Required<FPSControllerNEW>().Enabled = on;
    }
}
