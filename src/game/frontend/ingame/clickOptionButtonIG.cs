namespace FiveDays.Game.Frontend.Ingame;

public class clickOptionButtonIG : Component
{
    public GameObject optionMenu;
    public GameObject optionButton;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject bedButtons;
    public GameObject carControls;
    public GameObject soundHolder;
    public Button btn1;
}
