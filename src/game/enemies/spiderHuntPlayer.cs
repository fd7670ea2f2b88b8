using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>The start volume by the nest: the player stepping in wakes the spider's whole area.</summary>
public sealed class spiderHuntPlayer : Component
{
    public GameObject Spider;
    public GameObject largeTrigger;
    public GameObject startTrigger;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || Spider.GetComponent<spiderControll>().SpiderBitePlayer)
            return;
        largeTrigger.SetActive(true);
        startTrigger.SetActive(false);
    }
}
