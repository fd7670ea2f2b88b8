namespace FiveDays.Game.Player;

/// <summary>The throw button shown while the grenade is held.</summary>
public sealed class throwHandGrenadeButton : Component
{
    public GameObject Inventory;
    public Button btn1;

    public override void Start()
    {
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick() => Inventory?.GetComponent<InventoryController>()?.ThrowHandGrenade();
}
