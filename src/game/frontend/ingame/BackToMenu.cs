using FiveDays.Game.Machinery;
using FiveDays.Game.Player;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>The option panel's back-to-menu button: asks first, and stores the sensitivity whatever the answer.</summary>
public class BackToMenu : Component
{
    public GameObject savedValue;
    public GameObject soundHolder;
    public GameObject AreYouSureText;
    public GameObject OptionMenu;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        AreYouSureText.SetActive(true);
        OptionMenu.SetActive(false);
        savedValue?.GetComponent<saveSensitivityData>()?.SaveData();
        soundHolder.GetComponent<backgroundSound>().buttonClick();
    }
}
