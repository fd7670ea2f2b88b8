/*
 * Moves a small spider through its own transform in each physics step, steered by three short rays
 * and a few timers. A ray that hits raises seWall and stops it; once timer passes waitTime it
 * turns, and RunOn starts it again. seWall picks the resting or the running half of the step,
 * while speed decides whether it moves. The trigger handlers cut in on this: the player sends it
 * off at once, floors level it and reset floors put it back at objectResetPos.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// A small spider: runs along its facing, stops at whatever its feelers touch, waits, turns and runs on; one stuck
/// at a wall for 20 s jumps. Harmless.
/// </summary>
public sealed class spiderControl : Component
{
    /// <summary>
    /// Inverts a mask holding the ignored layer's single bit, so the feeler rays can hit the other
    /// 31 layers.
    /// </summary>
    private const int EveryLayerButIgnored = ~(1 << GameLayers.IgnoreRaycast);

    public Animator spider2AnimHolder = null!;
    public float speed;
    public GameObject checkWallsForward = null!;
    public GameObject checkWallsRight = null!;
    public GameObject checkWallsLeft = null!;
    public GameObject checkWallsDown = null!;
    public bool seWall;
    public bool Walking;
    public float SeWalltimer;
    public float Walktimer;
    public float timer;
    public float waitTime;
    public float rotateDegrees;
    public float walkStop;
    public GameObject sound = null!;
    public GameObject sound2 = null!;
    public Transform objectResetPos = null!;
    public Rigidbody rb = null!;

    public override void Start()
    {
        rb = GameObject.Required<Rigidbody>();
        spider2AnimHolder = spider2AnimHolder.GameObject.Required<Animator>();
        spider2AnimHolder.Play("run");
        sound.SetActive(true);
        Heading(World.Random.Range(5, 90));
        walkStop = World.Random.Range(2, 15);
    }

    public override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        Transform.Position += Transform.Forward * speed * dt;
        if (seWall)
        {
            timer += dt;
            // Cleared by the jump alone, so halted time adds up over separate stops: three stops
            // of 7 s make 21 s and bring on a jump.
            SeWalltimer += dt;
            if (SeWalltimer > 20f)
            {
                // stuck at a wall: it jumps up and away
                rb.Velocity += 5f * Vector3.UnitY + 10f * -Vector3.UnitZ;
                SeWalltimer = 0f;
                Heading(rotateDegrees * 90f);
                seWall = false;
                speed = 3f;
                spider2AnimHolder.Play("run");
                sound.SetActive(true);
                Walking = true;
                Walktimer = 0f;
                sound2.SetActive(true);
            }
        }
        if (timer > waitTime)
        {
            seWall = false;
            timer = 0f;
            // Heading takes an absolute angle, not a turn, so a whole rotateDegrees times 90 ends
            // on one of four right-angle headings: 7 gives 630, the same as 270.
            Heading(rotateDegrees * 90f);
            RunOn();
        }
        // Checked after the wait has ended, so a spider still against something is halted again in
        // the same step. While a feeler touches, each step draws a new heading and a new wait;
        // with the rays clear it stands until timer passes the last waitTime.
        if (Feels(checkWallsForward) || Feels(checkWallsRight) || Feels(checkWallsLeft))
        {
            speed = 0f;
            seWall = true;
            spider2AnimHolder.Play("idle");
            sound.SetActive(false);
            Walktimer = 0f;
            Walking = false;
            rotateDegrees = World.Random.Range(5, 90);
            Heading(rotateDegrees);
            waitTime = World.Random.Range(2, 8);
            walkStop = World.Random.Range(2, 15);
        }
        if (seWall)
        {
            spider2AnimHolder.Play("idle");
            sound.SetActive(false);
            Walktimer = 0f;
            Walking = false;
        }
        else
        {
            spider2AnimHolder.Play("run");
            sound.SetActive(true);
            Walking = true;
            Walktimer += dt;
            // A free run turns here without stopping. walkStop is redrawn only at a wall, so the
            // turns come evenly: with a walkStop of 6, about every 6 s.
            if (Walktimer > walkStop)
            {
                Walktimer = 0f;
                rotateDegrees = World.Random.Range(5, 90);
                Heading(rotateDegrees);
                waitTime = World.Random.Range(2, 8);
            }
        }
    }

    private void RunOn()
    {
        speed = 3f;
        spider2AnimHolder.Play("run");
        sound.SetActive(true);
        Walking = true;
    }

    private bool Feels(GameObject feeler)
    {
        var t = feeler.Transform;
        return World.Physics.Raycast(t.Position, t.Forward, out _, 0.2f, EveryLayerButIgnored);
    }

    /// <summary>Turns about the vertical axis to a heading, keeping its tilt.</summary>
    private void Heading(float degrees)
    {
        var e = Transform.EulerAngles;
        Transform.Rotation = MathUtil.Euler(e.X, degrees, e.Z);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Player)
        {
            Heading(rotateDegrees * 90f);
            seWall = false;
            RunOn();
            Walktimer = 0f;
        }
        else if (tag is Tags.Golv or Tags.Balkong)
            Level();
        else if (tag is Tags.ResetFloor or Tags.ObjectResetFloor)
            Transform.Position = objectResetPos.Position;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag is Tags.Golv or Tags.Balkong or Tags.Concrete)
            Level();
    }

    /// <summary>
    /// Heading keeps the tilt, so a tilt picked up on the way would last through later turns if
    /// touching or leaving a floor did not clear it here.
    /// </summary>
    private void Level() => Transform.Rotation = MathUtil.Euler(0f, Transform.EulerAngles.Y, 0f);
}
