namespace FiveDays.Game.Frontend;

/// <summary>The quit button: ends the application at once (the world flushes the settings first).</summary>
public class clickQuitButton : Component
{
    public GameObject ljudHolder;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        ljudHolder.GetComponent<ButtonClicks>().clickButton();
        World.Quit();
    }
}
