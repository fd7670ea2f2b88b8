using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// What the two ends of a day on "GameController" share: the objects they both switch and put back, and the steps
/// they both take. Each keeps its own order of steps and what it alone resets.
/// </summary>
public abstract class DayEnding : Component
{
    public GameObject gameController = null!;
    public Image blackScreenTexture = null!;
    public GameObject daysCountHolder = null!;
    public GameObject furnitureHolder = null!;
    public GameObject hagvorHuntMusicHolder = null!;
    public GameObject mittPrick = null!;

    public GameObject Player = null!;
    public Transform PlayerStartPos = null!;
    public GameObject playerCam = null!;
    public GameObject playerHead = null!;
    public GameObject playerBedAnim = null!;
    public GameObject playerInBedCam = null!;
    public GameObject DoorHolder = null!;
    public GameObject PickUpHolder = null!;
    public GameObject joystick = null!;
    public GameObject crouchButton = null!;
    public GameObject optionButton = null!;
    public GameObject bedButton1 = null!;
    public GameObject bedButton2 = null!;
    public GameObject bedButton3 = null!;
    public GameObject dropButtonHolder = null!;
    public GameObject shootButtonHolder = null!;
    public GameObject shootStunButtonHolder = null!;
    public GameObject throwButtonHolder = null!;
    public GameObject playerStop = null!;
    public Component playerStopscript = null!;

    public GameObject Hagvor = null!;
    public GameObject Brumlek = null!;
    public Transform HagvorStartPos = null!;
    public Transform BrumlekStartPos = null!;
    public GameObject baby = null!;
    public GameObject babyAnim = null!;
    public GameObject monstertrigger = null!;
    public GameObject monstertrigger2 = null!;

    [EmptyInScene("filled by the end-of-day routine with the sprung traps")]
    public GameObject[]? beartraps = Array.Empty<GameObject>();

    // declared and never read
    public float fadeBlackSpeed2;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? teddyMusicHolder;

    public void beartrapDestroy() => beartraps = DayReset.DestroySprungTraps(World);

    protected void StopHuntMusic()
    {
        hagvorHuntMusicHolder.Required<fadeUpDownHagvorHunt>().playerCaught = true;
    }

    protected void LevelLook()
    {
        if (playerStopscript is CameraFollowExample look)
            look.rotationx = 0f;
    }

    /// <summary>The player and the enemies that play go back to their start places.</summary>
    protected void SendHome()
    {
        Player.Transform.SetPositionAndRotation(PlayerStartPos.Position, PlayerStartPos.Rotation);
        DayReset.PlaceEnemies(World, Hagvor, HagvorStartPos, Brumlek, BrumlekStartPos);
    }

    protected void HideTouchControls()
    {
        joystick.SetActive(false);
        crouchButton.SetActive(false);
        optionButton.SetActive(false);
    }

    protected void ShowHandButtons()
    {
        dropButtonHolder.SetActive(true);
        shootButtonHolder.SetActive(true);
        shootStunButtonHolder.SetActive(true);
        throwButtonHolder.SetActive(true);
    }

    /// <summary>Both brains let go of the player and wait, switched off, for the morning.</summary>
    protected void ReleaseBrains()
    {
        var her = Hagvor.Required<EnemyAIHagvor>();
        ReleaseCatch(her);
        her.brumlekGetPlayer = false;
        her.hagvorIsWithBaby = false;
        AlsoRelease(her);
        var him = Brumlek.Required<EnemyAIBrumlek>();
        ReleaseCatch(him);
        him.hagvorGetPlayer = false;
        him.brumlekSleeping = false;
        him.ragdollSpawn = false;
        him.hitByGun = false;
        AlsoRelease(him);
    }

    /// <summary>What this end of day alone clears on a brain, after the shared release.</summary>
    protected abstract void AlsoRelease(EnemyAI enemy);

    private static void ReleaseCatch(EnemyAI enemy)
    {
        enemy.playerGetCaught = false;
        enemy.attackingPlayer = false;
        enemy.huntPlayer = false;
        enemy.Enabled = false;
        enemy.playerInHole = false;
        // a hiding place he was taken from must not hide him next morning
        enemy.playerHiding = false;
        enemy.monsterGetPlayer = false;
        enemy.hagvorHearObject = false;
        enemy.timer = 20f;
        enemy.seePlayerTimer = false;
        enemy.resetSafeTimer = false;
        // a chase that caught the player must not go on into the next morning: her own capture leaves her
        // chasing, and woken so she would head straight for the player every morning
        enemy.hagvorIsFollow = false;
    }

    /// <summary>The wake-up rewound, the furniture put back and the next day begun.</summary>
    protected void BeginNextDay()
    {
        mittPrick.SetActive(false);
        DayReset.Rewind(playerBedAnim, "PlayerInBed");
        DayReset.StartFurnitureReset(this, furnitureHolder);
        DayReset.StartNewDay(this, daysCountHolder);
        daysCountHolder.Required<resetDay>().resetDays();
    }
}
