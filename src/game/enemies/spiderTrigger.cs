using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The spider's area: it hunts the player inside and lets him go when he leaves.</summary>
public sealed class spiderTrigger : Component
{
    public GameObject Spider = null!;
    public GameObject spiderbackOfPoint = null!;

    public override void OnTriggerEnter(Collider other)
    {
        var spider = Spider.Required<spiderControll>();
        if (other.GameObject.CompareTag(Tags.Player) && !spider.SpiderBitePlayer)
            spider.huntPlayer = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            SpiderLetsGo(Spider.Required<spiderControll>(), spiderbackOfPoint);
    }

    /// <summary>Sent to its back-off point, unless it is biting or at home.</summary>
    public static void SpiderLetsGo(spiderControll spider, GameObject backOffPoint)
    {
        if (spider.SpiderBitePlayer || spider.spiderInNest)
            return;
        spider.huntPlayer = false;
        spider.spiderResetNow = true;
        backOffPoint.SetActive(true);
    }
}
