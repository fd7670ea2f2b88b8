using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The first time the player passes, the monster surfaces and looks at him; once a game.</summary>
public sealed class TriggerMonsterSplash : Component
{
    public GameObject monster = null!;
    public GameObject monsterAnim = null!;
    public GameObject monsterSplashSound = null!;
    public GameObject MonsterPosition = null!;
    public bool monsterSplash;

    public override void OnTriggerEnter(Collider other)
    {
        if (monsterSplash || !other.GameObject.CompareTag(Tags.Player))
            return;
        monster.Transform.Position = MonsterPosition.Transform.Position;
        monsterSplash = true;
        monster.SetActive(true);
        monsterAnim.Required<Animation>().Play("idle");
        monsterSplashSound.SetActive(true);
    }
}
