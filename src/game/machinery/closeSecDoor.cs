using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>A volume by the security door: an old person who walks out of it shuts the door behind him.</summary>
public sealed class closeSecDoor : Component
{
    public GameObject securityDoor = null!;
    [EmptyInScene("nothing for it to switch off: no object of the house is named for it")]
    public GameObject? landarTrigger;

    public override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Brumlek) && !other.GameObject.CompareTag(Tags.Hagvor))
            return;
        if (securityDoor.CompareTag(Tags.InnerdoorOpen))
            securityDoor.Required<Animation>().Play(HouseDoorBase.CloseClip);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            landarTrigger?.SetActive(false);
    }
}
