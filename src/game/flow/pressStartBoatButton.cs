using FiveDays.Game.Player;

namespace FiveDays.Game.Flow;

/// <summary>The boat's start button: clears the hints, tries the boat, clicks.</summary>
public sealed class pressStartBoatButton : Component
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
        gameController?.GetComponent<CheckExitDoor>()?.checkTheBoat();
        sound?.GetComponent<soundEffects>()?.clickStartButton();
    }
}
