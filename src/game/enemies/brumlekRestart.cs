using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>On "GameController": brings the knocked-out old man back at a start point after his countdown.</summary>
public sealed class brumlekRestart : EnemyRespawn
{
    /// <summary>The sleeping figure under the sofa object, which a shot or a dart on the sofa switches off.</summary>
    public const string SofaFigure = "BrumlekOnBed";

    public GameObject Brumlek = null!;
    public GameObject BrumlekEyes = null!;
    // the sleeping figure on the sofa, which a hit in his nap hides
    public GameObject sofaFigure = null!;
    public bool SecurityKeyGone;
    public bool playerOnFirstFloor;
    public bool playerOnSecondFloor;

    private EnemyAIBrumlek? brain;

    protected override GameObject Root => Brumlek;
    protected override EnemyAI Brain => brain ??= Brumlek.Required<EnemyAIBrumlek>();
    protected override bool OnFirstFloor => playerOnFirstFloor;
    protected override bool OnSecondFloor => playerOnSecondFloor;

    public override void noArrow()
    {
        var him = (EnemyAIBrumlek)Brain;
        if (him.brumlekSleeping)
            LeaveSofa(him.SleepingBrumlek, sofaFigure);
        him.hitByArrow = false;
        him.brumlekElectric = false;
        him.hitByGun = false;
        him.hitByIronLady = false;
        him.ragdollSpawn = false;
        him.huntPlayer = false;
        him.hagvorIsFollow = false;
        him.seePlayer = false;
        him.waypointStop = true;
        him.brumlekSleeping = false;
        him.hagvorGetPlayer = false;
        him.hagvorHearObject = false;
        him.babyIsShot = false;
        him.timerBed = 0f;
        // a dart untags him while he lies; back on his feet the rays, traps and doors must know him again
        Brumlek.Tag = Tags.Brumlek;
        BrumlekEyes.SetActive(true);
    }

    /// <summary>
    /// Knocked out in his nap he comes back awake: the sofa is left as his waking leaves it (the sleeper and his
    /// snoring gone), with the figure that the hit hid shown again for his next nap.
    /// </summary>
    private static void LeaveSofa(GameObject sleeper, GameObject figure)
    {
        sleeper.SetActive(false);
        figure.SetActive(true);
    }
}
