namespace FiveDays.Game.Flow;

public class startEndScene : Component
{
    public Image blackScreen;
    public bool fog;
    public bool pallidraFade;
    public float fadeSpeed;
    public GameObject pallidraTexture;
    public GameObject hagvor1;
    public GameObject hagvor1Anim;
    public GameObject hagvorAnim;
    public GameObject hagvor2;
    public GameObject hagvor2Gone;
    public GameObject hagvor3Home;
    public GameObject HagvorGoneTeddy;
    public GameObject teddy;
    public GameObject cam1;
    public GameObject cam2;
    public GameObject soundEffects;
    public GameObject theEndText1;
    public GameObject theEndText2;
}
