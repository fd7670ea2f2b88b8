using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The drop button: puts the held item down and hides the item texts.</summary>
public sealed class dropObjects : Component
{
    public GameObject gameController = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public void TaskOnClick()
    {
        var inventory = gameController.Required<InventoryController>();
        inventory.CheckInventory();
        inventory.NoObjectText();
    }
}
