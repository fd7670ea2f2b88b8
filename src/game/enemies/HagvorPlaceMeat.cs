using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>By the baby's plate: the old woman, come to see what she heard, puts meat on it, and the baby goes to eat.</summary>
public sealed class HagvorPlaceMeat : Component
{
    public GameObject Meat = null!;
    public GameObject hagvor = null!;
    public GameObject baby = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Hagvor) || !hagvor.Required<EnemyAIHagvor>().hagvorHearObject)
            return;
        Meat.SetActive(true);
        baby.Required<EnemyAIBaby>().meatOnPlate = true;
    }
}
