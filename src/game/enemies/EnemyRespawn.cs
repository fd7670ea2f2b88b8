namespace FiveDays.Game.Enemies;

/// <summary>
/// What the two respawn controllers on "GameController" share: the countdown a ragdoll starts when it has faded,
/// and the return at one of four start points chosen by the player's storey. The controllers differ only in the
/// enemy they bring back and what its brain forgets.
/// </summary>
public abstract class EnemyRespawn : Component
{
    public GameObject HagvorBody = null!;
    public Transform HagvorStartPos1 = null!;
    public Transform HagvorStartPos2 = null!;
    public Transform HagvorStartPos3 = null!;
    public Transform HagvorStartPos4 = null!;
    public float timerCount;
    public bool startTimer;
    public bool startTimer2;
    public float RandomNR;
    public bool playerDead;

    /// <summary>The enemy's root object.</summary>
    protected abstract GameObject Root { get; }

    protected abstract EnemyAI Brain { get; }

    protected abstract bool OnFirstFloor { get; }

    protected abstract bool OnSecondFloor { get; }

    /// <summary>The short countdown, after a dart, the spikes or a broken figure.</summary>
    public void setTime()
    {
        switch (World.Settings.GetInt(SettingKeys.DiffData))
        {
            case Difficulty.Normal: timerCount = 30f; break;
            case Difficulty.Easy: timerCount = 90f; break;
            case Difficulty.Hard or Difficulty.Extreme: timerCount = 0f; break;
        }
    }

    /// <summary>The long countdown, after a shot.</summary>
    public void setTime2()
    {
        switch (World.Settings.GetInt(SettingKeys.DiffData))
        {
            case Difficulty.Normal: timerCount = 60f; break;
            case Difficulty.Easy: timerCount = 120f; break;
            case Difficulty.Hard: timerCount = 30f; break;
            case Difficulty.Extreme: timerCount = 15f; break;
        }
    }

    /// <summary>Clears the knock-out on the brain and shows the eye again.</summary>
    public abstract void noArrow();

    public override void Update()
    {
        playerDead = Brain.playerGetCaught;
        var dt = Time.DeltaTime;
        if (startTimer)
        {
            timerCount -= dt;
            if (timerCount < 0f || playerDead)
            {
                Respawn();
                startTimer = false;
            }
        }
        if (startTimer2)
        {
            timerCount -= dt;
            if (timerCount < 0f || playerDead)
            {
                Respawn();
                startTimer2 = false;
            }
        }
    }

    /// <summary>The start point that draw <paramref name="n"/> (1 to 4) names, by the player's storey.</summary>
    public Transform StartPoint(int n) => n switch
    {
        1 => OnSecondFloor ? HagvorStartPos3 : HagvorStartPos1,
        2 => OnSecondFloor ? HagvorStartPos4 : HagvorStartPos2,
        3 => OnFirstFloor ? HagvorStartPos1 : HagvorStartPos3,
        _ => OnFirstFloor ? HagvorStartPos2 : HagvorStartPos4,
    };

    private void Respawn()
    {
        var root = Root;
        root.SetActive(false);
        RandomNR = World.Random.Range(1, 5);
        var start = StartPoint((int)RandomNR);
        root.Transform.Position = start.Position;
        root.SetActive(true);
        // the agent keeps its own idea of where it stands; it is told, so it walks on from the start point
        if (root.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Warp(start.Position);
            agent.ResetPath();
        }
        HagvorBody.SetActive(true);
        Brain.LetPlayerThrough(false);
        playerDead = false;
        noArrow();
    }
}
