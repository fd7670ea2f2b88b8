using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>On "GameController": brings the knocked-out old woman back at a start point after her countdown.</summary>
public sealed class hagvorRestart : EnemyRespawn
{
    public GameObject Hagvor = null!;
    public GameObject HagvorEyeLock = null!;
    public bool playerOnFirstFloor;
    public bool playerOnSecondFloor;

    private EnemyAIHagvor? brain;

    protected override GameObject Root => Hagvor;
    protected override EnemyAI Brain => brain ??= Hagvor.Required<EnemyAIHagvor>();
    protected override bool OnFirstFloor => playerOnFirstFloor;
    protected override bool OnSecondFloor => playerOnSecondFloor;

    public override void noArrow()
    {
        var her = (EnemyAIHagvor)Brain;
        her.hitByArrow = false;
        her.hitByGun = false;
        her.hitByIronLady = false;
        her.ragdollSpawn = false;
        her.huntPlayer = false;
        her.hagvorIsFollow = false;
        her.seePlayer = false;
        her.waypointStop = true;
        her.brumlekGetPlayer = false;
        her.hagvorHearObject = false;
        her.hagvorIsWithBaby = false;
        her.babyIsShot = false;
        her.timerBed = 0f;
        // a dart untags her while she lies; back on her feet the rays, traps and doors must know her again
        Hagvor.Tag = Tags.Hagvor;
        HagvorEyeLock.SetActive(true);
    }
}
