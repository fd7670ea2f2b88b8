using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Player;

namespace FiveDays.Game.Flow;

/// <summary>
/// What the two ends of a day on "GameController" share: the objects they both switch and put back, and the steps
/// they both take. Each keeps its own order of steps and what it alone resets.
/// </summary>
public abstract class DayEnding : Component
{
    public GameObject gameController;
    public Image blackScreenTexture;
    public GameObject daysCountHolder;
    public GameObject furnitureHolder;
    public GameObject hagvorHuntMusicHolder;
    public GameObject mittPrick;

    public GameObject Player;
    public Transform PlayerStartPos;
    public GameObject playerCam;
    public GameObject playerHead;
    public GameObject playerBedAnim;
    public GameObject playerInBedCam;
    public GameObject DoorHolder;
    public GameObject PickUpHolder;
    public GameObject joystick;
    public GameObject crouchButton;
    public GameObject optionButton;
    public GameObject bedButton1;
    public GameObject bedButton2;
    public GameObject bedButton3;
    public GameObject dropButtonHolder;
    public GameObject shootButtonHolder;
    public GameObject shootStunButtonHolder;
    public GameObject throwButtonHolder;
    public GameObject playerStop;
    public Component playerStopscript;

    public GameObject Hagvor;
    public GameObject Brumlek;
    public Transform HagvorStartPos;
    public Transform BrumlekStartPos;
    public GameObject baby;
    public GameObject babyAnim;
    public GameObject monstertrigger;
    public GameObject monstertrigger2;

    [EmptyInScene("filled by the end-of-day routine with the sprung traps")]
    public GameObject[] beartraps = Array.Empty<GameObject>();

    // declared and never read
    public float fadeBlackSpeed2;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject teddyMusicHolder;

    public void beartrapDestroy() => beartraps = DayReset.DestroySprungTraps(World);

    protected void StopHuntMusic()
    {
        if (hagvorHuntMusicHolder?.GetComponent<fadeUpDownHagvorHunt>() is { } music)
            music.playerCaught = true;
    }

    protected void LevelLook()
    {
        if (playerStopscript is CameraFollowExample look)
            look.rotationx = 0f;
    }

    /// <summary>The player and the enemies that play go back to their start places.</summary>
    protected void SendHome()
    {
        if (Player != null && PlayerStartPos != null)
            Player.Transform.SetPositionAndRotation(PlayerStartPos.Position, PlayerStartPos.Rotation);
        DayReset.PlaceEnemies(World, Hagvor, HagvorStartPos, Brumlek, BrumlekStartPos);
    }

    protected void HideTouchControls()
    {
        joystick?.SetActive(false);
        crouchButton?.SetActive(false);
        optionButton?.SetActive(false);
    }

    protected void ShowHandButtons()
    {
        dropButtonHolder?.SetActive(true);
        shootButtonHolder?.SetActive(true);
        shootStunButtonHolder?.SetActive(true);
        throwButtonHolder?.SetActive(true);
    }

    /// <summary>Both brains let go of the player and wait, switched off, for the morning.</summary>
    protected void ReleaseBrains()
    {
        if (Hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            ReleaseCatch(her);
            her.brumlekGetPlayer = false;
            her.hagvorIsWithBaby = false;
            AlsoRelease(her);
        }
        if (Brumlek?.GetComponent<EnemyAIBrumlek>() is { } him)
        {
            ReleaseCatch(him);
            him.hagvorGetPlayer = false;
            him.brumlekSleeping = false;
            him.ragdollSpawn = false;
            him.hitByGun = false;
            AlsoRelease(him);
        }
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
        mittPrick?.SetActive(false);
        DayReset.Rewind(playerBedAnim, "PlayerInBed");
        DayReset.StartFurnitureReset(this, furnitureHolder);
        DayReset.StartNewDay(this, daysCountHolder);
        daysCountHolder?.GetComponent<resetDay>()?.resetDays();
    }
}
