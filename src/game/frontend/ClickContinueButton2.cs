namespace FiveDays.Game.Frontend;

/// <summary>
/// A second continue button that shows the loading screen without loading anything. It would leave the player
/// stuck there, so no scene uses it.
/// </summary>
public class ClickContinueButton2 : Component
{
    public GameObject LoadingScreen;
    public GameObject allButtons;
    public GameObject optionBackground;
    public GameObject ljudHolder;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        LoadingScreen.SetActive(true);
        allButtons.SetActive(false);
        optionBackground.SetActive(false);
        ljudHolder.GetComponent<ButtonClicks>().clickButton();
    }
}
