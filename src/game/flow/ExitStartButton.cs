using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>A way out's start button: clears the hints, tries to leave by its way, clicks.</summary>
public abstract class ExitStartButton : Component
{
    public GameObject gameController = null!;
    public GameObject sound = null!;
    public Button btn1 = null!;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        gameController.Required<InventoryController>().NoText();
        TryToLeave(gameController.Required<CheckExitDoor>());
        sound.Required<soundEffects>().clickStartButton();
    }

    protected abstract void TryToLeave(CheckExitDoor exits);
}
