/*
 * Ends the spider's run when it touches the plate: clearing foodTime stops the movement, and
 * spiderStartEat starts the eating timer in spiderControll.Update.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The spider's food plate: arrived, it eats.</summary>
public sealed class spiderFoodTrigger : Component
{
    public GameObject Spider = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Spider))
            return;
        var spider = Spider.Required<spiderControll>();
        spider.foodTime = false;
        spider.idle();
        spider.spiderStartEat = true;
    }
}
