using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The start volume by the nest: the player stepping in wakes the spider's whole area.</summary>
public sealed class spiderHuntPlayer : Component
{
    public GameObject Spider = null!;
    public GameObject largeTrigger = null!;
    public GameObject startTrigger = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || Spider.Required<spiderControll>().SpiderBitePlayer)
            return;
        largeTrigger.SetActive(true);
        startTrigger.SetActive(false);
    }
}
