using FiveDays.Game.Machinery;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>No on the back-to-menu question: back to the panel, still paused.</summary>
public class AreYouSureNo : Component
{
    public GameObject soundHolder;
    public GameObject AreYouSureText;
    public GameObject OptionMenu;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        OptionMenu.SetActive(true);
        AreYouSureText.SetActive(false);
        soundHolder.GetComponent<backgroundSound>().buttonClick();
    }
}
