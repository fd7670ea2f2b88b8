namespace FiveDays.Game.Player;

/// <summary>On "Player": climbs him up a ladder while he looks at it and holds the climb button.</summary>
public sealed class PlayerclimbLadder : Component
{
    public CharacterController chController;
    public GameObject player;
    public GameObject eyeToLadder;
    public float climbingSpeed;
    public float walkOffLadderSpeed;
    public GameObject climbButton;
    public GameObject crouchButton;
    public GameObject climbSound;
    public bool playerclimbing;
    public bool playerStartclimbing;
    public bool seeLadder;
    public bool playerIsUp;
    public bool NotSeeAndNotClimb;
    public bool playerGetCaught;
    public bool reset;
    public bool SeeAndClimb;
    public bool NotSeeAndClimb;
}
