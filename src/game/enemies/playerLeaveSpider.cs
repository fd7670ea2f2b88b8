using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The way out of the spider's area: stepping into it lets the spider go, as leaving the area does.</summary>
public sealed class playerLeaveSpider : Component
{
    public GameObject Spider = null!;
    public GameObject SpiderTrigger1 = null!;
    public GameObject SpiderTrigger2 = null!;
    public GameObject spiderbackOfPoint = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            spiderTrigger.SpiderLetsGo(Spider.Required<spiderControll>(), spiderbackOfPoint);
    }
}
