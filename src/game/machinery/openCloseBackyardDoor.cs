using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The backyard door: a house door without a lock, which the baby pushes open from the yard.</summary>
public sealed class openCloseBackyardDoor() : HouseDoorBase(DoorMotions.House(0.6f))
{
    public GameObject animHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other.GameObject.CompareTag(Tags.Baby) && !DoorMoving && !DoorOpen)
            animHolder.Required<Animation>().Play(OpenClip);
    }
}
