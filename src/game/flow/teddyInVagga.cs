namespace FiveDays.Game.Flow;

public class teddyInVagga : Component
{
    public GameObject pallidra;
    public GameObject gameController;
    public GameObject hagvor;
    public GameObject HagvorStartPos;
    public bool fadeDown;
    public string shader1;
    public MeshRenderer rend;
    public Material teddyTexture;
}
