using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The player stepping in here is seen by the pursuer, and bats burst out; once.</summary>
public sealed class batsTrigger : Component
{
    public GameObject NOS = null!;
    public GameObject bats = null!;
    public GameObject nextTrigger = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        var pursuer = NOS.Required<AIfollow>();
        pursuer.seePlayer = true;
        pursuer.FollowPlayer = true;
        bats.SetActive(true);
        nextTrigger.SetActive(true);
        GameObject.SetActive(false);
    }
}
