namespace FiveDays.Game.Flow.Car;

/// <summary>The car's start button.</summary>
public sealed class startTheCar : Component
{
    public GameObject gameController;
    public Button btn1;

    public override void Start()
    {
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick() => gameController?.GetComponent<checkTheCar>()?.startCar();
}
