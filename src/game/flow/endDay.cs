using System.Collections;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.House;
using FiveDays.Game.Player;

namespace FiveDays.Game.Flow;

/// <summary>
/// On "GameController": the 7 s end of a day after a capture. Sound and screen go dark, the capture clips
/// are rewound, then in one step the player, the enemies, the baby and the water monster are reset and the
/// furniture reset, the new day and the door reset start. <see cref="enDayStart"/> lets one run at a time;
/// the under-bed variant keeps to the same guard, so every capture costs exactly one day.
/// </summary>
public sealed class endDay : Component
{
    public bool enDayStart;
    [EmptyInScene("filled by the end-of-day routine with the sprung traps")]
    public GameObject[] beartraps = Array.Empty<GameObject>();

    public Image blackScreenTexture;
    public GameObject blackScreenMonsterEat;
    public GameObject mittPrick;

    public GameObject Player;
    public Transform PlayerStartPos;
    public GameObject playerCam;
    public GameObject playerHead;
    public GameObject playerBedAnim;
    public GameObject playerInBedCam;
    public GameObject playerMonsterAnim;
    public GameObject stegeController;
    public GameObject DoorHolder;
    public GameObject PickUpHolder;
    public GameObject swipe;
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
    public GameObject trapButton;
    public GameObject trapBar;
    public Image trapButtonUI;
    public GameObject playerStop;
    public Component playerStopscript;

    public GameObject Hagvor;
    public GameObject Brumlek;
    public Transform HagvorStartPos;
    public Transform BrumlekStartPos;
    public HeadLookController boneControllerHagvor;
    public HeadLookController boneControllerBrumlek;
    public GameObject HagvorEyeLock;
    public GameObject HagvorBlindSensor;
    public GameObject BrumlekEyes;
    public GameObject brumlekVisible;

    public GameObject baby;
    public GameObject babyAnim;
    public GameObject monster;
    public GameObject monsterAnim;
    public Transform monsterStartPosition;
    public GameObject monsterSound;
    public GameObject monstertrigger;
    public GameObject monstertrigger2;

    public GameObject gameController;
    public GameObject daysCountHolder;
    public GameObject furnitureHolder;
    public GameObject backgroundSound;
    public GameObject outsideSound;
    public GameObject kloakSound;
    public GameObject vindSound;
    public GameObject hagvorHuntMusicHolder;

    // declared and never read
    public float fadeBlackSpeed;
    public float fadeBlackSpeed2;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject cameraSee;
    [EmptyInScene(EmptyBecause.NoCodeReadsIt)]
    public GameObject teddyMusicHolder;

    // The player view is looked up while it is surely active and kept: found missing later (the player
    // switched off under a bed), the run would stop before the guard is cleared and no day could end again.
    public override void Start() => LookUpView();

    public IEnumerator EndDay()
    {
        if (enDayStart)
            yield break;
        SoundZone.FadeDown(backgroundSound);
        SoundZone.FadeDown(outsideSound);
        SoundZone.FadeDown(kloakSound);
        SoundZone.FadeDown(vindSound);
        DayReset.ClearBabyAlarm(Hagvor, Brumlek);
        enDayStart = true;
        yield return new WaitForSeconds(2f);

        LookUpView();
        if (hagvorHuntMusicHolder?.GetComponent<fadeUpDownHagvorHunt>() is { } music)
            music.playerCaught = true;
        if (playerStopscript is CameraFollowExample look)
            look.rotationx = 0f;
        blackScreenTexture?.CrossFadeAlpha(1f, 0.8f, false);
        yield return new WaitForSeconds(2f);

        DayReset.Rewind(playerCam, "PlayerDie");
        DayReset.Rewind(playerCam, "PlayerDie2");
        DayReset.Rewind(playerMonsterAnim, "playerEaten");
        DayReset.Rewind(babyAnim, "deadelec");
        DayReset.Rewind(monsterAnim, "attack");
        yield return new WaitForSeconds(3f);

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

        blackScreenMonsterEat?.SetActive(false);
        playerInBedCam?.SetActive(true);
        if (playerStopscript != null)
            playerStopscript.Enabled = true;
        if (playerCam?.GetComponent<Camera>() is { } cam)
            cam.FieldOfView = 60f;
        swipe?.SetActive(true);
        if (playerCam != null)
            playerCam.Transform.LocalRotation = Quaternion.Identity;

        if (Player?.GetComponent<FPSControllerNEW>() is { } body)
        {
            body.forwardSpeed = 6f;
            body.backwardSpeed = 5f;
            body.sidestepSpeed = 6f;
            body.playerCrouch = false;
        }
        if (stegeController?.GetComponent<PlayerclimbLadder>() is { } ladder)
        {
            ladder.playerGetCaught = false;
            ladder.reset = false;
            ladder.playerclimbing = false;
        }
        if (playerHead != null)
            playerHead.Transform.LocalRotation = Quaternion.Identity;
        DayReset.SetRaysTaken(DoorHolder, PickUpHolder, false);
        if (Player?.GetComponent<playerCaught>() is { } manager)
        {
            manager.soundPlaying = false;
            // a bite that stopped no explosion would otherwise hold back every later one
            manager.spiderBitePlayer = false;
        }
        if (gameController?.GetComponent<playerInBeartrap>() is { } trap)
            trap.playerIsStuck = false;

        Player?.SetActive(false);
        if (Player != null && PlayerStartPos != null)
            Player.Transform.SetPositionAndRotation(PlayerStartPos.Position, PlayerStartPos.Rotation);
        DayReset.PlaceEnemies(World, Hagvor, HagvorStartPos, Brumlek, BrumlekStartPos);

        joystick?.SetActive(false);
        crouchButton?.SetActive(false);
        optionButton?.SetActive(false);
        bedButton1?.SetActive(false);
        bedButton2?.SetActive(false);
        bedButton3?.SetActive(false);
        dropButtonHolder?.SetActive(true);
        shootButtonHolder?.SetActive(true);
        shootStunButtonHolder?.SetActive(true);
        throwButtonHolder?.SetActive(true);
        trapButton?.SetActive(true);
        trapBar?.SetActive(true);
        if (trapButtonUI != null)
            trapButtonUI.Enabled = false;

        if (Hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
        {
            her.playerGetCaught = false;
            her.attackingPlayer = false;
            her.huntPlayer = false;
            her.Enabled = false;
            her.dontHitPlayer = false;
            her.playerInHole = false;
            // a hiding place he was taken from must not hide him next morning
            her.playerHiding = false;
            her.HagvorGonnaSmack = false;
            her.brumlekGetPlayer = false;
            her.monsterGetPlayer = false;
            her.hitByArrow = false;
            her.hitByIronLady = false;
            her.hagvorHearObject = false;
            her.waypointStop = true;
            her.timer = 20f;
            her.seePlayerTimer = false;
            her.resetSafeTimer = false;
            her.HagvorMoving = false;
            her.hagvorIsWithBaby = false;
            // her own capture leaves her chasing: woken so, she would head straight for the player every morning
            her.hagvorIsFollow = false;
        }
        if (boneControllerHagvor != null)
            boneControllerHagvor.Enabled = false;
        if (Brumlek?.GetComponent<EnemyAIBrumlek>() is { } him)
        {
            him.playerGetCaught = false;
            him.attackingPlayer = false;
            him.huntPlayer = false;
            him.Enabled = false;
            him.dontHitPlayer = false;
            him.playerInHole = false;
            him.playerHiding = false;
            him.HagvorGonnaSmack = false;
            him.hagvorGetPlayer = false;
            him.waypointStop = true;
            him.monsterGetPlayer = false;
            him.brumlekSleeping = false;
            him.ragdollSpawn = false;
            him.hitByGun = false;
            him.brumlekElectric = false;
            him.hitByArrow = false;
            him.hitByIronLady = false;
            him.hagvorHearObject = false;
            him.brumlekGuarding = false;
            him.brumlekGuardingSeePlayer = false;
            him.timer = 20f;
            him.seePlayerTimer = false;
            him.resetSafeTimer = false;
            him.HagvorMoving = false;
            him.hagvorIsFollow = false;
        }
        if (boneControllerBrumlek != null)
            boneControllerBrumlek.Enabled = false;
        DayReset.ResetBaby(baby, babyAnim);

        brumlekVisible?.SetActive(true);
        BrumlekEyes?.SetActive(true);

        monster?.SetActive(false);
        monsterSound?.SetActive(false);
        DayReset.ReleaseWater(monstertrigger, monstertrigger2);
        if (monster != null && monsterStartPosition != null)
            monster.Transform.Position = monsterStartPosition.Position;
        if (monsterAnim?.GetComponent<Animation>() is { } monsterClips && monsterClips.HasClip("attack"))
        {
            monsterClips.Stop("attack");
            monsterClips["attack"].Speed = 1f;
        }

        HagvorEyeLock?.SetActive(false);
        HagvorBlindSensor?.SetActive(false);
        if (playerMonsterAnim?.GetComponent<Animation>() is { } playerClips)
        {
            if (playerClips.HasClip("playerElectric"))
                playerClips.Stop("playerElectric");
            if (playerClips.HasClip("playerEaten"))
                playerClips["playerEaten"].Speed = 1f;
        }
        mittPrick?.SetActive(false);
        DayReset.Rewind(playerBedAnim, "PlayerInBed");

        DayReset.StartFurnitureReset(this, furnitureHolder);
        DayReset.StartNewDay(this, daysCountHolder);
        daysCountHolder?.GetComponent<resetDay>()?.resetDays();

        SoundZone.FadeDown(kloakSound);
        SoundZone.FadeDown(outsideSound);
        SoundZone.FadeDown(vindSound);
        SoundZone.FadeUp(backgroundSound);
        beartrapDestroy();
    }

    private void LookUpView() => DayReset.LookUpView(this, ref playerStop, ref playerStopscript);

    public void beartrapDestroy() => beartraps = DayReset.DestroySprungTraps(World);
}
