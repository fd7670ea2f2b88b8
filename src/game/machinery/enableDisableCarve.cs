using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The obstacle of an old door: it carves while its door says so.</summary>
public sealed class enableDisableCarve : Component
{
    public bool doorOpenCarve;

    private NavMeshObstacle obstacle = null!;

    public override void Start() => obstacle = GameObject.Required<NavMeshObstacle>();

    public override void Update()
    {
        obstacle.Carving = doorOpenCarve;
    }
}
