/*
 * Passes each click on the start button to startCar of the game controller's checkTheCar, looked
 * up at click time.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow.Car;

/// <summary>The car's start button.</summary>
public sealed class startTheCar : Component
{
    public GameObject gameController = null!;
    public Button btn1 = null!;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick() => gameController.Required<checkTheCar>().startCar();
}
