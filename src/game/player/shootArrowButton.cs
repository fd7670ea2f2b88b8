namespace FiveDays.Game.Player;

/// <summary>The taser's fire button: a press asks the taser for a dart.</summary>
public sealed class shootArrowButton : Component
{
    public GameObject shootHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public void TaskOnClick() => shootHolder.GetComponent<ShootArrow>()!.shooting = true;
}
