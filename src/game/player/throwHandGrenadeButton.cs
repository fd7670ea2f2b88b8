using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The throw button shown while the grenade is held.</summary>
public sealed class throwHandGrenadeButton : Component
{
    public GameObject Inventory = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public void TaskOnClick() => Inventory.Required<InventoryController>().ThrowHandGrenade();
}
