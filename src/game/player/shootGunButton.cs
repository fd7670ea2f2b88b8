namespace FiveDays.Game.Player;

/// <summary>The shotgun's fire button: a press asks the gun for a shot.</summary>
public sealed class shootGunButton : Component
{
    public GameObject shootHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public void TaskOnClick() => shootHolder.GetComponent<shootGun>()!.shooting = true;
}
