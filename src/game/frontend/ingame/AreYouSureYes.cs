using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>Yes on the back-to-menu question: leaves the house for the menu.</summary>
public class AreYouSureYes : Component
{
    public GameObject savedValue;
    public GameObject soundHolder;
    public GameObject gameController;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        soundHolder.GetComponent<backgroundSound>().buttonClick();
        gameController.GetComponent<FetchAds>().toMainMenu();
    }
}
