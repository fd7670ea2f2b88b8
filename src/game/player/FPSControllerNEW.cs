/*
 * Turns the stick's direction into one move of the character controller in each physics step, and
 * keeps footsteps, head bob and background sounds matched to it. FixedUpdate levels the body,
 * builds the direction, scales it by a walking speed and moves, then reads the ground state again
 * to time falls. A fall timed too long ends in FallDeath, which flags the capture on hagvor's
 * brain and stops the body. CheckGround comes last and uses the floor's tag to pick the step
 * surface and the sounds to fade. Start has to run first, since it looks up the components each
 * step uses.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The player's body: walks by the joystick in each physics step; others set its speeds and flags.</summary>
public class FPSControllerNEW : Component
{
    public NewJoystickScript joystick = null!;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;
    public float inAirMultiplier = 0.25f;
    public Vector3 velocity;
    public GameObject footstepScriptHolder = null!;
    public GameObject headBobAnimHolder = null!;
    public bool day2;
    public bool day3;
    public bool playerCrouch;
    public bool PlayerIsGrounded = true;
    /// <summary>
    /// Air time counts only while this is set. Nothing in this class sets it to true, so a deadly
    /// drop needs outside code to raise it before the landing.
    /// </summary>
    public bool fallTimerStarted;
    public float timeInAir;
    public GameObject soundHolder = null!;
    public GameObject FallsoundHolder = null!;
    public GameObject hagvor = null!;
    public GameObject checkGround = null!;
    public GameObject outsideSoundHolder = null!;
    public GameObject outsideTakSoundHolder = null!;
    public GameObject backgroundSoundHolder = null!;
    public GameObject kloakSoundHolder = null!;
    public GameObject vindSoundHolder = null!;
    // the morning place the body starts at
    public GameObject playerSpawn = null!;

    private const float GroundRayLength = 5f;

    private CharacterController character = null!;
    private Footsteps footsteps = null!;
    private Animation headBob = null!;

    public override void Start()
    {
        character = GameObject.Required<CharacterController>();
        footsteps = footstepScriptHolder.Required<Footsteps>();
        headBob = headBobAnimHolder.Required<Animation>();
        timeInAir = 0f;
        Transform.Position = playerSpawn.Transform.Position;
    }

    public override void FixedUpdate()
    {
        var dir = joystick.inputDir;
        float x = dir.X, y = dir.Y;

        // keep the heading only: the body never tilts
        var yaw = Transform.EulerAngles.Y;
        Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);

        // the stick's y is forward, and forward is -Z here
        var move = Vector3.Transform(new Vector3(x, 0f, -y), Transform.Rotation);
        move.Y = 0f;
        // Normalizing a zero vector gives NaN, so a stick at rest keeps its zero move. Otherwise
        // the length becomes 1, and the branches below put the stick's deflection back in.
        if (move.LengthSquared() > 0f)
            move = Vector3.Normalize(move);

        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        if (ax == ay)
        {
            footsteps.stopwalk();
        }
        else if (ax > ay)
        {
            footsteps.walk();
            // The larger axis gives the strength: x 0.6 and y 0.2 at a sidestep speed of 1 make a
            // move of length 0.6.
            move *= ax * sidestepSpeed;
            SetHeadBobSpeed(playerCrouch ? 0.6f : 0.7f);
        }
        else
        {
            footsteps.walk();
            // The forward bands differ only in the bob's speed; the pace itself grows evenly. At
            // forwardSpeed 4, y 0.5 gives 2 units a second and y 0.9 gives 3.6. A clear pull back
            // takes backwardSpeed instead: y -0.5 at 1 gives 0.5.
            if (y > -0.3f && y < 0.4f)
            {
                move *= ay * forwardSpeed;
                SetHeadBobSpeed(0.6f);
            }
            else if (y >= 0.4f && y < 0.8f)
            {
                move *= ay * forwardSpeed;
                SetHeadBobSpeed(playerCrouch ? 0.6f : 0.7f);
            }
            else if (y >= 0.8f && y < 1.5f)
            {
                move *= ay * forwardSpeed;
                SetHeadBobSpeed(playerCrouch ? 0.6f : 1f);
            }
            else if (y > -1.5f && y < -0.3f)
            {
                move *= ay * backwardSpeed;
                SetHeadBobSpeed(0.6f);
            }
        }

        if (!character.IsGrounded)
        {
            move.X *= inAirMultiplier;
            move.Z *= inAirMultiplier;
        }

        // gravity is added per step, not accumulated: a fall runs at a constant speed
        var dt = Time.DeltaTime;
        character.Move((move + velocity + World.Physics.Gravity) * dt);

        var fallSound = FallsoundHolder.Required<playerFallingSound>();
        if (!character.IsGrounded)
        {
            PlayerIsGrounded = false;
            if (fallTimerStarted)
            {
                timeInAir += dt;
                fallSound.playerFalling();
            }
        }
        else
        {
            PlayerIsGrounded = true;
            // Until a move ends on the ground, velocity is added to each one unchanged, so a push
            // given from outside lasts just that long.
            velocity = Vector3.Zero;
            fallSound.playerFallingNot();
            if (timeInAir > 0.5f)
                FallDeath();
        }

        // Taken from the real movement, not the stick, and without the vertical part, so neither
        // pushing at a wall nor falling straight down counts as walking. The walk() call above ran
        // before this, so it used the value from the step before.
        var v = character.Velocity;
        footsteps.isWalking = new Vector2(v.X, v.Z).Length() > 0f;

        CheckGround();
    }

    private void FallDeath()
    {
        // Clearing the time keeps the next grounded step from reporting the same death again.
        fallTimerStarted = false;
        timeInAir = 0f;
        soundHolder.Required<soundEffects>().playerLandSound();
        var brain = hagvor.Required<EnemyAIHagvor>();
        brain.playerGetCaught = true;
        brain.playerFallDeath = true;
        SetSpeeds(0f, 0f, 0f);
    }

    /// <summary>The three walking speeds at once, as whatever slows, stops or frees the body sets them.</summary>
    public void SetSpeeds(float forward, float backward, float sidestep)
    {
        forwardSpeed = forward;
        backwardSpeed = backward;
        sidestepSpeed = sidestep;
    }

    private void SetHeadBobSpeed(float speed)
    {
        // Footsteps picks its clip by the same rule from its own day2 and day3. The two pairs must
        // agree, or the speed goes to a clip that is not playing.
        var clip = day2 ? "HeadBobAnimation2" : day3 ? "HeadBobAnimation3" : "HeadBobAnimation";
        if (headBob[clip] is { } state)
            state.Speed = speed;
    }

    private void CheckGround()
    {
        // the ray starts inside the player: his own body is not the floor he stands on
        if (!World.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, out var hit, GroundRayLength, Layers.DefaultRaycastLayers,
                checkGround.Transform.Root))
            return;
        // A tag without a case keeps the surface flags and fades as they were, as does a ray that
        // hits nothing.
        var tag = hit.GameObject.Tag;
        switch (tag)
        {
            case Tags.Concrete:
                SetSurface(true, false, false);
                Zone(backgroundSoundHolder, Fade.Down);
                Zone(kloakSoundHolder, Fade.Up);
                break;
            case Tags.Golv:
                SetSurface(false, false, false);
                Zone(outsideSoundHolder, Fade.DownOnly);
                Zone(backgroundSoundHolder, Fade.Up);
                Zone(kloakSoundHolder, Fade.DownOnly);
                Zone(vindSoundHolder, Fade.DownOnly);
                break;
            case Tags.Matta:
                SetSurface(false, true, false);
                break;
            case Tags.Balkong:
                SetSurface(true, false, false);
                Zone(backgroundSoundHolder, Fade.Down);
                Zone(outsideSoundHolder, Fade.Up);
                Zone(vindSoundHolder, Fade.DownOnly);
                break;
            // The surface flags stay as the last floor left them; only the sounds change here.
            case Tags.GolvVind:
                Zone(backgroundSoundHolder, Fade.Down);
                Zone(vindSoundHolder, Fade.Up);
                Zone(outsideTakSoundHolder, Fade.DownOnly);
                break;
            case Tags.OutsideTak:
                SetSurface(true, false, false);
                Zone(backgroundSoundHolder, Fade.Down);
                Zone(outsideTakSoundHolder, Fade.Up);
                Zone(vindSoundHolder, Fade.DownOnly);
                break;
            case Tags.ObjectResetFloor:
                SetSurface(false, false, true);
                break;
        }
        // Gravel has no case above but is a surface tag, so its steps are chosen through groundTag
        // alone.
        if (Footsteps.IsSurfaceTag(tag))
            footsteps.groundTag = tag;
    }

    private void SetSurface(bool concrete, bool matta, bool water)
    {
        footsteps.walkConcrete = concrete;
        footsteps.walkMatta = matta;
        footsteps.walkWater = water;
    }

    private enum Fade
    {
        Up,
        Down,
        DownOnly,
    }

    private static void Zone(GameObject holder, Fade fade)
    {
        var zone = holder.Required<backgroundSound>();
        // Up and Down raise one flag and leave the other alone; DownOnly also cancels a rise
        // already asked for.
        switch (fade)
        {
            case Fade.Up:
                zone.fadeUp = true;
                break;
            case Fade.Down:
                zone.fadeDown = true;
                break;
            case Fade.DownOnly:
                zone.fadeDown = true;
                zone.fadeUp = false;
                break;
        }
    }
}
