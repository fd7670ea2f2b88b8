namespace FiveDays.Game.Enemies;

/// <summary>The backyard pond: like the sewer water, and the monster splashes beside a wading old person.</summary>
public sealed class MonsterTriggerBackyard : Component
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
    public GameObject HagvorPosition;
    public GameObject BrumlekPosition;
    public GameObject monsterSplashSound;
    public bool HagvorBrumlekPass;
}
