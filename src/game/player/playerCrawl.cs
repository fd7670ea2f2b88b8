namespace FiveDays.Game.Player;

/// <summary>The crouch button; the enemies' eyes and the use ray read whether the player crouches.</summary>
public class playerCrawl : Component
{
    public GameObject player;
    public GameObject playerHead;
    public GameObject soundHolder;
    public bool PlayerHukarSig;
    public Sprite standTexture;
    public Sprite crouchTexture;
    public Image button;
    public Button btn1;
}
