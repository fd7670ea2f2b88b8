/*
 * Switches plaskTrigger on when a collider tagged as the player enters; nothing here switches it
 * off, so entering again meanwhile changes nothing.
 */
namespace FiveDays.Game.Player;

/// <summary>Re-arms the splash volume.</summary>
public class activatePlaskTrigger : Component
{
    public GameObject plaskTrigger = null!;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? otherTrigger;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? otherTrigger2;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            plaskTrigger.SetActive(true);
    }
}
