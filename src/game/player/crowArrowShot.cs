namespace FiveDays.Game.Player;

/// <summary>The crow's cage: a dart that flies in startles the crow.</summary>
public sealed class crowArrowShot : Component
{
    public GameObject crow = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Arrow))
            crow.GetComponent<CrowControl>()!.shootInBur = true;
    }
}
