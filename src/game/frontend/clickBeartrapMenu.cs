namespace FiveDays.Game.Frontend;

/// <summary>A bear trap in the menu that snaps shut at the first click.</summary>
public class clickBeartrapMenu : Component
{
    public GameObject beartrapOpen;
    public GameObject beartrapClose;
    public GameObject SoundHolder;
    public bool beartrapOK;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        if (beartrapOK)
            return;
        beartrapOK = true;
        beartrapClose.SetActive(true);
        SoundHolder.GetComponent<ButtonClicks>().beartrap();
        beartrapOpen.SetActive(false);
    }
}
