using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The wardrobe's first door: opening it opens the other too and the hidden player is out.</summary>
public sealed class IfgarderobDoorOpens : Component
{
    public bool doorsClosed = true;
    public GameObject gardeDoorH = null!;
    public GameObject doorV = null!;
    public GameObject doorH = null!;
    public GameObject nos = null!;
    public GameObject player = null!;
    public GameObject doorButton = null!;
    public AudioClip gardeDoorsOpen = null!;

    public override void Update()
    {
        if (!doorsClosed || !GameObject.Required<Animation>().IsPlaying("VgarderobDoorOpen"))
            return;
        doorsClosed = false;
        gardeDoorH.Required<Animation>().Play("HgarderobDoorOpen");
        WardrobeOpened(doorV, doorH, nos, player, doorButton);
        World.Audio.PlayClipAtPoint(gardeDoorsOpen, Transform.Position);
    }

    /// <summary>Both doors untagged, the player no longer hidden and quick on his feet, the door button gone.</summary>
    public static void WardrobeOpened(GameObject doorV, GameObject doorH, GameObject nos, GameObject player, GameObject doorButton)
    {
        doorV.Tag = Common.Tags.Untagged;
        doorH.Tag = Common.Tags.Untagged;
        nos.Required<AIfollow>().playerHiding = false;
        if (player.GetComponent<Player.FPSControllerNEW>() is { } body)
        {
            body.forwardSpeed = 8f;
            body.sidestepSpeed = 6f;
        }
        doorButton.SetActive(false);
    }
}
