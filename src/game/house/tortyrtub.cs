/*
 * Holds four scene objects as public references; shootSpak returns without touching them.
 */
namespace FiveDays.Game.House;

/// <summary>On "GameController": the torture device.</summary>
public sealed class tortyrtub : Component
{
    public GameObject Hdoor;
    public GameObject Vdoor;
    public GameObject tortyrSpak;
    public GameObject tortyrSpakCollider;

    public void shootSpak() { }
}
