using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>A storey's volume: marks its storey, and only it, on the game controller's floor record.</summary>
public abstract class StoreyTrigger : Component
{
    public GameObject gameController = null!;

    protected abstract int Storey { get; }

    public override void OnTriggerEnter(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other))
            return;
        var map = gameController.Required<checkMapFloor>();
        map.playerFloor1 = Storey == 1;
        map.playerFloor2 = Storey == 2;
        map.playerFloor3 = Storey == 3;
    }
}
