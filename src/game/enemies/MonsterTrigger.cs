namespace FiveDays.Game.Enemies;

/// <summary>The sewer water: a player who stays in it is taken by the monster.</summary>
public sealed class MonsterTrigger : Component
{
    public GameObject hagvor;
    public GameObject brumlek;
    public GameObject Player;
    public GameObject PlayerHead;
    public GameObject PlayerPosition;
    public GameObject monster;
    public GameObject monsterAnim;
    public GameObject crouchButton;
    public GameObject crouchButtonParent;
    public GameObject playerLookMonster;
    public GameObject monsterSound;
    public GameObject soundEffects;
    public bool playerCaught;
    public bool playerEaten;
    public bool playerFaceMonster;
}
