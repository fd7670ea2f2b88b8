namespace FiveDays.Game.Flow;

/// <summary>Slides the "need to get out" hint in once, the first time the player walks in.</summary>
public class NeedToGetOuttrigger : Component
{
    public GameObject needToGetOutText = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        needToGetOutText.SetActive(true);
        needToGetOutText.GetComponent<TextInactivate>()!.travelDown = true;
        Destroy(GameObject);
    }
}
