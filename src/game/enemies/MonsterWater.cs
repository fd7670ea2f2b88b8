using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// What the sewer water and the pond share: a player who steps in is slowed, the old people stop hunting, and a
/// moment later the monster rises under him and takes him. Each water places the monster at its own height.
/// </summary>
public abstract class MonsterWater : Component
{
    public GameObject hagvor = null!;
    public GameObject brumlek = null!;
    public GameObject Player = null!;
    public GameObject PlayerHead = null!;
    public GameObject PlayerPosition = null!;
    public GameObject monster = null!;
    public GameObject monsterAnim = null!;
    public GameObject crouchButton = null!;
    public GameObject crouchButtonParent = null!;
    public GameObject playerLookMonster = null!;
    public GameObject monsterSound = null!;
    public GameObject soundEffects = null!;
    public bool playerCaught;
    public bool playerEaten;
    public bool playerFaceMonster;

    /// <summary>Seconds between stepping in and being taken.</summary>
    protected abstract float EatDelay { get; }

    /// <summary>The height the monster is put at; its figure rises to this water's surface from there.</summary>
    protected abstract float MonsterHeight { get; }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            PlayerEnters();
    }

    private void PlayerEnters()
    {
        // stood up first, then held at a wading pace: no crouching or standing in the water
        crouchButton.Required<playerCrawl>().standUp();
        crouchButtonParent.SetActive(false);
        var body = Player.Required<FPSControllerNEW>();
        body.forwardSpeed = 1f;
        body.backwardSpeed = 1f;
        body.sidestepSpeed = 1f;
        body.playerCrouch = true;
        foreach (var enemy in OldPeople())
        {
            enemy.playerGetCaught = true;
            enemy.monsterGetPlayer = true;
        }
        soundEffects.Required<soundEffects>().landInWater();
        playerEaten = true;
    }

    public override void Update()
    {
        if (!playerCaught && playerEaten)
        {
            playerCaught = true;
            playerFaceMonster = true;
            StartCoroutine(readyToEat());
        }
        if (playerFaceMonster)
            PlayerHead.Transform.LocalRotation = Quaternion.Identity;
    }

    public IEnumerator readyToEat()
    {
        // the latch stays set until the end of day: a player who steps out and in again is not taken twice
        playerEaten = false;
        yield return new WaitForSeconds(EatDelay);
        Player.Required<playerCaught>().monsterTakePlayer = true;
        foreach (var enemy in OldPeople())
            enemy.playerGetCaught = true;
        PlayerHead.Transform.LocalRotation = Quaternion.Identity;
        var look = playerLookMonster.Required<Animation>();
        look["playerEaten"]!.Speed = 1f;
        look.Play("playerEaten");
        var at = PlayerPosition.Transform.Position;
        monster.Transform.Position = new Vector3(at.X, MonsterHeight, at.Z);
        monster.SetActive(true);
        monsterSound.SetActive(true);
        monsterAnim.Required<Animation>().Play("attack");
    }

    protected EnemyAI[] OldPeople() => new EnemyAI[] { hagvor.Required<EnemyAIHagvor>(), brumlek.Required<EnemyAIBrumlek>() };
}
