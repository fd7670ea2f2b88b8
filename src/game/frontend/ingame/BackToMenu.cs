using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>The option panel's back-to-menu button: asks first, and stores the sensitivity whatever the answer.</summary>
public class BackToMenu : Component
{
    public GameObject savedValue = null!;
    public GameObject soundHolder = null!;
    public GameObject AreYouSureText = null!;
    public GameObject OptionMenu = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        AreYouSureText.SetActive(true);
        OptionMenu.SetActive(false);
        savedValue.Required<saveSensitivityData>().SaveData();
        soundHolder.Required<backgroundSound>().buttonClick();
    }
}
