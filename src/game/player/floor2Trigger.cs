using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>Storey 2's volume: marks the storey on the game controller's floor record.</summary>
public sealed class floor2Trigger : Component
{
    public GameObject gameController = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other))
            return;
        var map = gameController.Required<checkMapFloor>();
        map.playerFloor1 = false;
        map.playerFloor2 = true;
        map.playerFloor3 = false;
    }
}
