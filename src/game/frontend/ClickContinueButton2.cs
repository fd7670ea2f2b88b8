using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>
/// A second continue button that shows the loading screen without loading anything. It would leave the player
/// stuck there, so no scene uses it.
/// </summary>
public class ClickContinueButton2 : Component
{
    public GameObject LoadingScreen = null!;
    public GameObject allButtons = null!;
    public GameObject optionBackground = null!;
    public GameObject ljudHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        LoadingScreen.SetActive(true);
        allButtons.SetActive(false);
        optionBackground.SetActive(false);
        ljudHolder.Required<ButtonClicks>().clickButton();
    }
}
