namespace FiveDays.Game.Flow;

public class StartTrailer : Component
{
    public GameObject Cam1;
    public GameObject Cam2;
}
