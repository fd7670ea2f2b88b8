namespace FiveDays.Game.Flow;

/// <summary>Plays the end book's camera clip at half speed.</summary>
public class animationSpeed1 : Component
{
    public GameObject CameraAnim = null!;

    public override void Start()
    {
        var anim = CameraAnim.GetComponent<Animation>()!;
        anim["EndBookCamera"]!.Speed = 0.5f;
        anim.Play("EndBookCamera");
    }
}
