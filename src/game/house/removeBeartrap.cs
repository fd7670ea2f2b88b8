namespace FiveDays.Game.House;

/// <summary>The hold-to-free button of a bear trap.</summary>
public sealed class removeBeartrap : Component
{
    public Image removeBar;
    public bool PressButton;
    public GameObject rayHolder;
    public bool seeTrap;
    public bool playerTaken;
    public int layerMask = 256;
}
