using FiveDays.Game.Common;
using FiveDays.Game.Flow;

namespace FiveDays.Game.Enemies;

/// <summary>The spider's jaws: touching the player is the bite.</summary>
public sealed class spiderHitPlayer : Component
{
    public GameObject Spider;
    public GameObject Player;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        var spider = Spider.GetComponent<spiderControll>();
        spider.huntPlayer = false;
        spider.playerDead();
        Player.GetComponent<playerCaught>().spiderBitePlayer = true;
    }
}
