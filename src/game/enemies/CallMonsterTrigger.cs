namespace FiveDays.Game.Enemies;

/// <summary>A weapon that falls into the water calls the monster: its call sounds.</summary>
public sealed class CallMonsterTrigger : Component
{
    public const string WeaponTag = "weapon";

    public GameObject Sound = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WeaponTag))
            Sound.SetActive(true);
    }
}
