namespace FiveDays.Game.Enemies;

/// <summary>The wardrobe's second door: opening it opens the first too.</summary>
public sealed class IfHgarderobDoorOpens : Component
{
    public bool doorsClosed = true;
    public GameObject gardeDoorV;
    public GameObject doorV;
    public GameObject doorH;
    public GameObject nos;
    public GameObject player;
    public GameObject doorButton;

    public override void Update()
    {
        if (!doorsClosed || !GetComponent<Animation>().IsPlaying("HgarderobDoorOpen"))
            return;
        doorsClosed = false;
        gardeDoorV.GetComponent<Animation>().Play("VgarderobDoorOpen");
        IfgarderobDoorOpens.WardrobeOpened(doorV, doorH, nos, player, doorButton);
    }
}
