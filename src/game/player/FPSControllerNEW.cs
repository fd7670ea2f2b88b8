namespace FiveDays.Game.Player;

/// <summary>The player's body: walks by the joystick in each physics step; others set its speeds and flags.</summary>
public class FPSControllerNEW : Component
{
    public NewJoystickScript joystick;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;
    public float inAirMultiplier = 0.25f;
    public Vector3 velocity;
    public GameObject footstepScriptHolder;
    public GameObject headBobAnimHolder;
    public bool day2;
    public bool day3;
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    public bool fallTimerStarted;
    public float timeInAir;
    public GameObject soundHolder;
    public GameObject FallsoundHolder;
    public GameObject hagvor;
    public GameObject checkGround;
    public GameObject outsideSoundHolder;
    public GameObject outsideTakSoundHolder;
    public GameObject backgroundSoundHolder;
    public GameObject kloakSoundHolder;
    public GameObject vindSoundHolder;
}
