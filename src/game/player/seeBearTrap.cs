namespace FiveDays.Game.Player;

/// <summary>The bear-trap sight ray with its hold-to-free button.</summary>
public sealed class seeBearTrap : Component
{
    public int layerMask = 512;
    public GameObject SeeRay;
    public Image button;
    public Image removeBar;
    public bool destroyTrap;
    public bool playerTaken;
    public GameObject gameController;
    public GameObject baby;
    public GameObject player;
    public GameObject joystick;
    public GameObject crawlButton;
    public GameObject allBedButtons;
    public AudioClip removeBeartrapSound;
    public AudioClip removeBeartrapOrganicSound;
}
