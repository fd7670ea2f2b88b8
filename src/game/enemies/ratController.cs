/*
 * Drives a rat over the navigation mesh in a cycle of rest and run. Update picks the destination
 * first and then rests with the agent's speed at 0, so the run to that point begins when the rest
 * is over. The agent's velocity decides between ratRunning and ratStopped, and ratStopped pushes
 * timer past its limit so that the next point is picked. ratBite cuts a rest short by raising
 * Waittimer.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A rat: runs to a random point near it, stops, waits, and runs on.</summary>
public sealed class ratController : Component
{
    public const float RunSpeed = 4.5f;

    public float wanderRadius;
    public float wanderTimer;
    public float waitingTimer;
    public Animator ratAnim = null!;
    public Transform target = null!;
    public NavMeshAgent agent = null!;
    public float timer;
    public float Waittimer;
    public bool wait;
    public float distanceWaypoint;
    public bool ratS;
    public bool ratR;
    public AudioClip ratNoise = null!;
    public BoxCollider boxCol = null!;

    public override void OnEnable()
    {
        // Start sets the agent's speed, so the agent has to be fetched here, before it.
        agent = GameObject.Required<NavMeshAgent>();
        timer = wanderTimer;
    }

    public override void Start()
    {
        ratAnim = ratAnim.GameObject.Required<Animator>();
        ratAnim.Play("Idle");
        agent.Speed = RunSpeed;
        wanderTimer = World.Random.Range(10, 30);
        ratS = false;
        ratR = false;
    }

    public override void Update()
    {
        var dt = Time.DeltaTime;
        if (!wait)
            timer += dt;
        if (wait)
        {
            Waittimer += dt;
            agent.Speed = 0f;
            if (Waittimer >= waitingTimer)
            {
                Waittimer = 0f;
                wait = false;
                agent.Speed = RunSpeed;
            }
        }
        if (timer >= wanderTimer)
        {
            // a point the floor cannot be found near keeps the rat on its last way rather than sending it nowhere
            if (RandomNavPoint(out var point))
                agent.SetDestination(point);
            // Done even when no point was found: the rat rests and tries again later instead of
            // searching on every frame.
            timer = 0f;
            wait = true;
            wanderTimer = World.Random.Range(10, 30);
        }
        // ratR and ratS let each handler run once per change of motion, so the clip and the timer
        // are not set again on every frame.
        if (agent.Velocity != Vector3.Zero && !ratR)
        {
            ratR = true;
            ratS = false;
            ratRunning();
        }
        else if (agent.Velocity == Vector3.Zero && !ratS)
        {
            ratS = true;
            ratR = false;
            ratStopped();
        }
    }

    private bool RandomNavPoint(out Vector3 point)
    {
        // The guess lies within wanderRadius and the floor is sought within the same distance of
        // it, so a radius of 5 can send the rat up to 10 away.
        var guess = Transform.Position + World.Random.InsideUnitSphere * wanderRadius;
        var found = World.Navigation.SamplePosition(guess, out var hit, wanderRadius);
        point = found ? hit.Position : Transform.Position;
        return found;
    }

    public void ratStopped()
    {
        agent.Speed = 0f;
        ratAnim.Play("Idle");
        // more than any wander time: it picks its next point as soon as it is not waiting
        timer = 50f;
        boxCol.Enabled = true;
    }

    public void ratRunning()
    {
        agent.Speed = RunSpeed;
        ratAnim.Play("Run");
        boxCol.Enabled = false;
    }

    public void getShoot() => GameObject.Required<AudioSource>().PlayOneShot(ratNoise, 1f);
}
