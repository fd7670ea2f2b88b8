using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The button over the spider's hatch: a dart in it drops the hatch. With the spider at home it is shut in for good;
/// with it out, its home is on this side of the hatch now and it hunts the player with nothing to stop it.
/// </summary>
public sealed class shootSpiderButton : Component
{
    public const string CloseClip = "SpiderLuckaClose";

    public bool buttonShot;
    public GameObject luckaAnim = null!;
    public GameObject spider = null!;
    public GameObject spiderTrigger1 = null!;
    public GameObject spiderTrigger2 = null!;
    public GameObject leaveTrigger = null!;
    public GameObject shootbutton = null!;
    public GameObject foodPos = null!;
    public GameObject spiderNestpos = null!;
    public GameObject spiderStartpos = null!;
    public AudioClip luckaFaller = null!;

    // where the nest and the start point move to when the hatch shuts the spider out: in front of the hatch
    public Vector3 shutOutNestPosition;
    public Vector3 shutOutStartPosition;

    public override void OnTriggerEnter(Collider other)
    {
        if (buttonShot || !other.GameObject.CompareTag(Tags.Arrow))
            return;
        Close(leaveTriggerStays: false);
    }

    public void closeSpiderlucka() => Close(leaveTriggerStays: true);

    private void Close(bool leaveTriggerStays)
    {
        var brain = spider.Required<spiderControll>();
        if (brain.spiderInNest)
        {
            buttonShot = true;
            Drop();
            spider.SetActive(false);
            spiderTrigger1.SetActive(false);
            spiderTrigger2.SetActive(false);
            leaveTrigger.SetActive(false);
            foodPos.SetActive(false);
            spiderNestpos.SetActive(false);
            shootbutton.SetActive(false);
        }
        else if (!brain.SpiderBitePlayer)
        {
            buttonShot = true;
            Drop();
            spiderNestpos.Transform.LocalPosition = shutOutNestPosition;
            spiderStartpos.Transform.LocalPosition = shutOutStartPosition;
            brain.huntPlayer = true;
            brain.foodTime = false;
            spiderTrigger1.SetActive(false);
            spiderTrigger2.SetActive(false);
            if (!leaveTriggerStays)
                leaveTrigger.SetActive(false);
        }
    }

    private void Drop()
    {
        luckaAnim.Required<Animation>().Play(CloseClip);
        luckaAnim.Required<AudioSource>().PlayOneShot(luckaFaller);
    }
}
