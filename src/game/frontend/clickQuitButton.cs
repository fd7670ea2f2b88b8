using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>The quit button: ends the application at once (the world flushes the settings first).</summary>
public class clickQuitButton : Component
{
    public GameObject ljudHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        ljudHolder.Required<ButtonClicks>().clickButton();
        World.Quit();
    }
}
