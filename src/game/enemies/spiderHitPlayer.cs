/*
 * Ends the hunt when the player enters the trigger: the spider's huntPlayer flag is cleared before
 * its playerDead runs, then the bite is marked on the player's playerCaught.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The spider's jaws: touching the player is the bite.</summary>
public sealed class spiderHitPlayer : Component
{
    public GameObject Spider = null!;
    public GameObject Player = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        var spider = Spider.Required<spiderControll>();
        spider.huntPlayer = false;
        spider.playerDead();
        Player.Required<playerCaught>().spiderBitePlayer = true;
    }
}
