/*
 * Answers no by showing the option panel again and hiding the question, then plays the click
 * sound. The time scale is left untouched, so a paused game stays paused.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>No on the back-to-menu question: back to the panel, still paused.</summary>
public class AreYouSureNo : Component
{
    public GameObject soundHolder = null!;
    public GameObject AreYouSureText = null!;
    public GameObject OptionMenu = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        OptionMenu.SetActive(true);
        AreYouSureText.SetActive(false);
        soundHolder.Required<backgroundSound>().buttonClick();
    }
}
