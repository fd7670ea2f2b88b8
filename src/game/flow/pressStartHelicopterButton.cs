using FiveDays.Game.Player;

namespace FiveDays.Game.Flow;

/// <summary>The helicopter's start button in the cockpit: clears the hints, tries the helicopter, clicks.</summary>
public sealed class pressStartHelicopterButton : Component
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
        gameController?.GetComponent<CheckExitDoor>()?.checkTheHelicopter();
        sound?.GetComponent<soundEffects>()?.clickStartButton();
    }
}
