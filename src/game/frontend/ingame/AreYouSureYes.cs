using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>Yes on the back-to-menu question: leaves the house for the menu.</summary>
public class AreYouSureYes : Component
{
    public GameObject savedValue = null!;
    public GameObject soundHolder = null!;
    public GameObject gameController = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        soundHolder.Required<backgroundSound>().buttonClick();
        gameController.Required<FetchAds>().toMainMenu();
    }
}
