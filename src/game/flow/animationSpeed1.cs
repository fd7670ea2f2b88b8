namespace FiveDays.Game.Flow;

public class animationSpeed1 : Component
{
    public GameObject CameraAnim;
}
