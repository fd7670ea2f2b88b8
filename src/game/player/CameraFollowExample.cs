namespace FiveDays.Game.Player;

/// <summary>The touch-pad look: turns the body left and right and tilts the head.</summary>
public class CameraFollowExample : Component
{
    public TouchArea RotateJoystick;
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public GameObject player;
    public GameObject playerHead;
    public float rotationx;
    public GameObject playerActive;
    public GameObject senseHolder;
    public saveSensitivityData SensData;

    public override void Start()
    {
        SensData = senseHolder?.GetComponent<saveSensitivityData>();
        if (SensData != null)
        {
            PitchSpeed = SensData.sliderValue * 0.5f;
            YawSpeed = SensData.sliderValue;
        }
    }

    public override void Update()
    {
        PitchSpeed = playerActive != null && playerActive.ActiveInHierarchy ? YawSpeed * 0.5f : 0f;
        if (SensData != null)
            YawSpeed = SensData.sliderValue;
        if (RotateJoystick == null)
            return;

        var h = RotateJoystick.GetAxis("Horizontal");
        var v = RotateJoystick.GetAxis("Vertical");
        var dt = Time.DeltaTime;
        rotationx += dt * v * PitchSpeed * 5f;
        if (player != null)
        {
            // a positive yaw turns left here, so a drag to the right turns by a negative angle
            var turn = MathUtil.Euler(0f, -dt * h * YawSpeed * 5f, 0f);
            player.Transform.LocalRotation = player.Transform.LocalRotation * turn;
        }
        rotationx = MathUtil.Clamp(rotationx, -80f, 80f);
        if (playerHead != null)
        {
            // rotationx counts upward; a positive pitch looks up here
            var previous = playerHead.Transform.LocalEulerAngles;
            playerHead.Transform.LocalEulerAngles = new Vector3(rotationx, 0f, previous.Y);
        }
    }
}
