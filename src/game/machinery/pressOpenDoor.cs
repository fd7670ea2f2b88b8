using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The use button: a click arms one press of the use ray.</summary>
public sealed class pressOpenDoor : Component
{
    public Button btn1 = null!;
    public GameObject doorScriptHolder = null!;

    public override void Start()
    {
        btn1.OnClick += TaskOnClick;
    }

    public void TaskOnClick()
    {
        var use = doorScriptHolder.Required<openDoors>();
        use.openTheDoor = true;
        use.playSound = false;
    }
}
