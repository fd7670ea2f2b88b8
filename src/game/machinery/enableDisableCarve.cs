namespace FiveDays.Game.Machinery;

/// <summary>The obstacle of an old door: it carves while its door says so.</summary>
public sealed class enableDisableCarve : Component
{
    public bool doorOpenCarve;

    private NavMeshObstacle? obstacle;

    public override void Start() => obstacle = GetComponent<NavMeshObstacle>();

    public override void Update()
    {
        if (obstacle != null)
            obstacle.Carving = doorOpenCarve;
    }
}
