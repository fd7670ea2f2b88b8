using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>The way out of the spider's area: stepping into it lets the spider go, as leaving the area does.</summary>
public sealed class playerLeaveSpider : Component
{
    public GameObject Spider;
    public GameObject SpiderTrigger1;
    public GameObject SpiderTrigger2;
    public GameObject spiderbackOfPoint;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            spiderTrigger.SpiderLetsGo(Spider.GetComponent<spiderControll>(), spiderbackOfPoint);
    }
}
