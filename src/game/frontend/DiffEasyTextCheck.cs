namespace FiveDays.Game.Frontend;

public class DiffEasyTextCheck : Component
{
    public GameObject diffEasyText;
    public GameObject diffHardText;
    public GameObject diffNormalText;
    public GameObject diffExtremeText;
    public GameObject diffPractiseText;
    public Toggle darkerToggle;
    public Toggle extraLockToggle;
    public Dropdown HagvorBrumlekBothToggle;
    public GameObject ChooseEnemy;
}
