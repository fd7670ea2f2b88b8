using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The nest: the spider coming home is at rest, and its start volume waits for the player again. Home ends its walk
/// to the back-off point too: that point's volume is switched off here, and a spider let go while still by its nest
/// would otherwise walk round it for good and never hunt again.
/// </summary>
public sealed class resetSpider : Component
{
    public GameObject Spider = null!;
    public GameObject SpiderTrigger1 = null!;
    public GameObject SpiderTrigger2 = null!;
    public GameObject spiderbackOfPoint = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Spider))
            return;
        var spider = Spider.Required<spiderControll>();
        spider.spiderInNest = true;
        spider.spiderRunToNest = false;
        spider.spiderResetNow = false;
        spider.foodTime = false;
        spider.idle();
        SpiderTrigger1.SetActive(true);
        SpiderTrigger2.SetActive(false);
        spiderbackOfPoint.SetActive(false);
    }
}
