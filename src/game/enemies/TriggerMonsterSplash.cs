using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>The first time the player passes, the monster surfaces and looks at him; once a game.</summary>
public sealed class TriggerMonsterSplash : Component
{
    public GameObject monster;
    public GameObject monsterAnim;
    public GameObject monsterSplashSound;
    public GameObject MonsterPosition;
    public bool monsterSplash;

    public override void OnTriggerEnter(Collider other)
    {
        if (monsterSplash || !other.GameObject.CompareTag(Tags.Player))
            return;
        monster.Transform.Position = MonsterPosition.Transform.Position;
        monsterSplash = true;
        monster.SetActive(true);
        monsterAnim.GetComponent<Animation>().Play("idle");
        monsterSplashSound.SetActive(true);
    }
}
