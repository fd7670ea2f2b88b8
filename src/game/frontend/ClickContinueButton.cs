using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>The continue button: loads the house behind the loading screen.</summary>
public class ClickContinueButton : Component
{
    public GameObject LoadingScreen = null!;
    public GameObject ljudHolder = null!;
    public GameObject button = null!;
    public Button btn1 = null!;

    private bool loading;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        // a second press while the house loads must not start a second house (and move the layout rotation twice)
        if (loading)
            return;
        loading = true;
        World.LoadScene(SceneCatalog.House);
        LoadingScreen.SetActive(true);
        ljudHolder.Required<ButtonClicks>().clickButton();
        button.SetActive(false);
    }
}
