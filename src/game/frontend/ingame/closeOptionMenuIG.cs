namespace FiveDays.Game.Frontend.Ingame;

public class closeOptionMenuIG : Component
{
    public GameObject optionMenu;
    public GameObject optionButton;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject bedButtons;
    public GameObject carControls;
    public GameObject savedValue;
    public GameObject soundHolder;
    public Button btn1;
}
