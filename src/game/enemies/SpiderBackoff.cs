using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The point the spider backs off to when the player has left; it waits there before going home.</summary>
public sealed class SpiderBackoff : Component
{
    public GameObject Spider = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Spider))
            return;
        var spider = Spider.Required<spiderControll>();
        spider.spiderResetNow = false;
        spider.spiderBackoff = true;
        spider.foodTime = false;
        spider.idle();
        GameObject.SetActive(false);
    }
}
