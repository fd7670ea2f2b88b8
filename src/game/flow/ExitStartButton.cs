using FiveDays.Game.Player;

namespace FiveDays.Game.Flow;

/// <summary>A way out's start button: clears the hints, tries to leave by its way, clicks.</summary>
public abstract class ExitStartButton : Component
{
    public GameObject gameController;
    public GameObject sound;
    public Button btn1;

    public override void Start()
    {
        if (btn1 != null)
            btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        gameController?.GetComponent<InventoryController>()?.NoText();
        if (gameController?.GetComponent<CheckExitDoor>() is { } exits)
            TryToLeave(exits);
        sound?.GetComponent<soundEffects>()?.clickStartButton();
    }

    protected abstract void TryToLeave(CheckExitDoor exits);
}
