using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>A drop zone: a player who falls into it has the fall timer armed, and the ambience changes with the fall.</summary>
public sealed class stratFallTimer : Component
{
    public GameObject player = null!;
    public backgroundSound Sound1 = null!;
    public backgroundSound Sound2 = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!PlayerInVolume.IsPlayer(other))
            return;
        player.Required<FPSControllerNEW>().fallTimerStarted = true;
        Sound1.fadeDown = true;
        Sound2.fadeUp = true;
    }
}
