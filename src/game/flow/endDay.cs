/*
 * Runs the end of a day as a coroutine, followed by the reset for the next one. EndDay fades four
 * sounds, waits 2 s, darkens the screen, waits 2 s, rewinds the capture clips, waits 3 s and then
 * calls ResetHouse, which has no yield and so finishes within one frame. playerCaught starts the
 * coroutine on this component and sets much of the state undone here: zero speeds, hidden
 * controls, the ladder flag and the capture-sound flag. AlsoRelease overrides a DayEnding method
 * to reset the flags of one enemy.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>
/// On "GameController": the 7 s end of a day after a capture. Sound and screen go dark, the capture clips
/// are rewound, then in one step the player, the enemies, the baby and the water monster are reset and the
/// furniture reset, the new day and the door reset start. <see cref="enDayStart"/> lets one run at a time;
/// the under-bed variant keeps to the same guard, so every capture costs exactly one day.
/// </summary>
public sealed class endDay : DayEnding
{
    /// <summary>
    /// Raised from the start of EndDay until ResetHouse has ended; playerCaught also reads it, so a
    /// fall death starts no second ending meanwhile.
    /// </summary>
    public bool enDayStart;

    public GameObject blackScreenMonsterEat = null!;
    public GameObject playerMonsterAnim = null!;
    public GameObject stegeController = null!;
    public GameObject swipe = null!;
    public GameObject trapButton = null!;
    public GameObject trapBar = null!;
    public Image trapButtonUI = null!;

    public HeadLookController boneControllerHagvor = null!;
    public HeadLookController boneControllerBrumlek = null!;
    public GameObject HagvorEyeLock = null!;
    public GameObject HagvorBlindSensor = null!;
    public GameObject BrumlekEyes = null!;
    public GameObject brumlekVisible = null!;

    public GameObject monster = null!;
    public GameObject monsterAnim = null!;
    public Transform monsterStartPosition = null!;
    public GameObject monsterSound = null!;

    public GameObject backgroundSound = null!;
    public GameObject outsideSound = null!;
    public GameObject kloakSound = null!;
    public GameObject vindSound = null!;

    // declared and never read
    public float fadeBlackSpeed;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject? cameraSee;

    public IEnumerator EndDay()
    {
        if (enDayStart)
            yield break;
        SoundZone.FadeDown(backgroundSound);
        SoundZone.FadeDown(outsideSound);
        SoundZone.FadeDown(kloakSound);
        SoundZone.FadeDown(vindSound);
        DayReset.ClearBabyAlarm(Hagvor, Brumlek);
        // No yield lies between the check above and this line, so two captures in the same frame
        // cannot both get past the guard.
        enDayStart = true;
        yield return new WaitForSeconds(2f);

        StopHuntMusic();
        LevelLook();
        blackScreenTexture.CrossFadeAlpha(1f, 0.8f, false);
        // The 0.8 s fade ends well inside this wait, so the clips are rewound behind a black
        // screen.
        yield return new WaitForSeconds(2f);

        DayReset.Rewind(playerCam, "PlayerDie");
        DayReset.Rewind(playerCam, "PlayerDie2");
        DayReset.Rewind(playerMonsterAnim, "playerEaten");
        DayReset.Rewind(babyAnim, "deadelec");
        DayReset.Rewind(monsterAnim, "attack");
        yield return new WaitForSeconds(3f);

        // An exception in ResetHouse still leaves the guard lowered; with it stuck at true, every
        // later EndDay would stop at its first check.
        try
        {
            ResetHouse();
        }
        finally
        {
            enDayStart = false;
        }
    }

    private void ResetHouse()
    {
        DayReset.Rewind(babyAnim, "deadshot");

        blackScreenMonsterEat.SetActive(false);
        playerInBedCam.SetActive(true);
        playerStopscript.Enabled = true;
        playerCam.Required<Camera>().FieldOfView = 60f;
        swipe.SetActive(true);
        playerCam.Transform.LocalRotation = Quaternion.Identity;

        var body = Player.Required<FPSControllerNEW>();
        // A capture sets all three speeds to 0; this gives back forward 6, backward 5 and sideways
        // 6.
        body.SetSpeeds(6f, 5f, 6f);
        body.playerCrouch = false;
        var ladder = stegeController.Required<PlayerclimbLadder>();
        ladder.playerGetCaught = false;
        ladder.reset = false;
        ladder.playerclimbing = false;
        playerHead.Transform.LocalRotation = Quaternion.Identity;
        DayReset.SetRaysTaken(DoorHolder, PickUpHolder, false);
        var manager = Player.Required<playerCaught>();
        // CaptureSound plays only while this is false, so without the reset later captures would
        // lack their sound.
        manager.soundPlaying = false;
        // a bite that stopped no explosion would otherwise hold back every later one
        manager.spiderBitePlayer = false;
        gameController.Required<playerInBeartrap>().playerIsStuck = false;

        // Switching the player off does not stop this routine when playerCaught started it,
        // because it is hosted on this component.
        Player.SetActive(false);
        SendHome();

        HideTouchControls();
        bedButton1.SetActive(false);
        bedButton2.SetActive(false);
        bedButton3.SetActive(false);
        ShowHandButtons();
        trapButton.SetActive(true);
        trapBar.SetActive(true);
        trapButtonUI.Enabled = false;

        ReleaseBrains();
        boneControllerHagvor.Enabled = false;
        boneControllerBrumlek.Enabled = false;
        DayReset.ResetBaby(baby, babyAnim);

        brumlekVisible.SetActive(true);
        BrumlekEyes.SetActive(true);

        monster.SetActive(false);
        monsterSound.SetActive(false);
        DayReset.ReleaseWater(monstertrigger, monstertrigger2);
        monster.Transform.Position = monsterStartPosition.Position;
        var monsterClips = monsterAnim.Required<Animation>();
        // The clip indexer's result is used without a null check, so a missing clip has to be
        // skipped here. Speed goes back to 1 because rewinding leaves it negative.
        if (monsterClips.HasClip("attack"))
        {
            monsterClips.Stop("attack");
            monsterClips["attack"]!.Speed = 1f;
        }

        HagvorEyeLock.SetActive(false);
        HagvorBlindSensor.SetActive(false);
        var playerClips = playerMonsterAnim.Required<Animation>();
        if (playerClips.HasClip("playerElectric"))
            playerClips.Stop("playerElectric");
        if (playerClips.HasClip("playerEaten"))
            playerClips["playerEaten"]!.Speed = 1f;
        BeginNextDay();

        SoundZone.FadeDown(kloakSound);
        SoundZone.FadeDown(outsideSound);
        SoundZone.FadeDown(vindSound);
        SoundZone.FadeUp(backgroundSound);
        beartrapDestroy();
    }

    /// <summary>
    /// Resets what a capture or hunt left on one enemy; dontHitPlayer, for one, is set on both
    /// enemies when the player explodes. waypointStop is the one flag raised instead of cleared.
    /// </summary>
    protected override void AlsoRelease(EnemyAI enemy)
    {
        enemy.dontHitPlayer = false;
        enemy.HagvorGonnaSmack = false;
        enemy.hitByArrow = false;
        enemy.hitByIronLady = false;
        enemy.waypointStop = true;
        enemy.HagvorMoving = false;
        if (enemy is EnemyAIBrumlek him)
        {
            him.brumlekElectric = false;
            him.brumlekGuarding = false;
            him.brumlekGuardingSeePlayer = false;
        }
    }
}
