using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>A bear trap in the menu that snaps shut at the first click.</summary>
public class clickBeartrapMenu : Component
{
    public GameObject beartrapOpen = null!;
    public GameObject beartrapClose = null!;
    public GameObject SoundHolder = null!;
    public bool beartrapOK;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        if (beartrapOK)
            return;
        beartrapOK = true;
        beartrapClose.SetActive(true);
        SoundHolder.Required<ButtonClicks>().beartrap();
        beartrapOpen.SetActive(false);
    }
}
