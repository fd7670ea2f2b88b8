namespace FiveDays.Game.Flow;

public class EndSceneControll : Component
{
    public GameObject Camera;
    public Image blackScreenTexture;
    public GameObject TheEndText;
    public GameObject BlackScreenTheEnd;
    public GameObject OldCar;
    public GameObject HVBRhome;
    public GameObject HVBRNothome;
    public GameObject Hagvor;
    public GameObject Brumlek;
}
