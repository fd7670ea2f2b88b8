using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// On "Player": puts him back when he falls below the house, and tells the two respawn controllers on which
/// storey he stands (by the name of the storey volume his body is in).
/// </summary>
public sealed class playerResetFloor : Component
{
    public GameObject gameController = null!;
    public GameObject player = null!;
    public Transform playerResetPos = null!;
    public backgroundSound Sound1 = null!;
    public backgroundSound Sound2 = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.ResetFloor))
            return;
        player.Transform.Position = playerResetPos.Position;
        // a fall that ends here is no fall death: he is put back, and the day goes on
        var controller = player.Required<FPSControllerNEW>();
        controller.fallTimerStarted = false;
        controller.timeInAir = 0f;
        Sound1.fadeDown = true;
        Sound2.fadeUp = true;
    }

    public override void OnTriggerStay(Collider other)
    {
        switch (other.GameObject.Name)
        {
            case ObjectNames.FloorPL1:
            case ObjectNames.CellarFloor:
            case ObjectNames.Furniture4PL1:
                SetFloor(first: true);
                break;
            case ObjectNames.FloorPL2:
                SetFloor(first: false);
                break;
        }
    }

    private void SetFloor(bool first)
    {
        var her = gameController.Required<hagvorRestart>();
        her.playerOnFirstFloor = first;
        her.playerOnSecondFloor = !first;
        var him = gameController.Required<brumlekRestart>();
        him.playerOnFirstFloor = first;
        him.playerOnSecondFloor = !first;
    }
}
