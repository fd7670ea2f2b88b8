namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The hunt's part of the wiring phase: what the brains and their eyes look at, the capture manager on "Player", and
/// on "GameController" the end of day, the under-bed end of day, the game over, the return to the menu, the furniture
/// reset, the trap states and the enemy-mode hiding (those components are made with the hubs, <see cref="HubParts"/>).
/// <see cref="HouseWiring"/> calls the methods in this order, since the later ones copy references the earlier ones set.
/// </summary>
public static class HuntWiring
{
    private static EnemyAIHagvor Her(HouseContext h) => h.Get<EnemyAIHagvor>(ObjectNames.HagvorParent);
    private static EnemyAIBrumlek Him(HouseContext h) => h.Get<EnemyAIBrumlek>(ObjectNames.BrumlekParent);

    /// <summary>Both brains reach the hub, the player's crouch button and sound board, and look at the player.</summary>
    public static void WireBrains(HouseContext h)
    {
        foreach (var brain in new EnemyAI[] { Her(h), Him(h) })
        {
            brain.gameController = h.GameController;
            brain.playerHukaKnapp = h.Widget(ObjectNames.PlayerHukarSigButton);
            brain.playerHukaKnappParent = h.Widget(ObjectNames.CrouchButtonParent);
            brain.playerSounds = h.Object(ObjectNames.SoundEffects);
            brain.allBedButtons = h.Widget(ObjectNames.AllBedButtons);
            brain.playerPos = h.Camera.Transform;
            brain.boneController.Target = brain.playerPos;
            brain.playerBody = h.Player.Required<CharacterController>();
            WireWaypoints(h, brain);
        }
        Her(h).player = h.Player;
        Him(h).playerSeePoint = h.Object(ObjectNames.PlayerSee);
        // a fall death counts as her catch
        h.Player.Required<FPSControllerNEW>().hagvor = Her(h).GameObject;

        foreach (var eye in new EnemySight[] { h.Get<EnemyEye>(EnemyFigures.HagvorEyes), h.Get<EnemyEyeBrumlek>(EnemyFigures.BrumlekEyes) })
        {
            // the line of sight must end on an object named like the target: the player's own body
            eye.target = h.Player.Transform;
            eye.playerCrouch = h.Widget(ObjectNames.PlayerHukarSigButton);
        }
    }

    /// <summary>The layout's waypoints, by the names of the brain's profile.</summary>
    private static void WireWaypoints(HouseContext h, EnemyAI brain)
    {
        var name = brain.Profile.WaypointName;
        for (var k = 1; k <= brain.Profile.WaypointCount; k++)
        {
            var field = brain.GetType().GetField("nav" + k) ?? throw new InvalidOperationException($"{brain.GetType().Name} has no nav{k}");
            field.SetValue(brain, h.Object(name(k)).Transform);
        }
    }

    /// <summary>Radians a second the view turns toward the catcher: half a turn within the old woman's 0.2 s.</summary>
    public const float CaptureTurnRate = 16f;

    /// <summary>The capture manager on "Player", with the view's capture clips and the black cover of the worst ones.</summary>
    public static void WireCapture(HouseContext h)
    {
        var her = Her(h);
        var him = Him(h);
        var caught = h.Player.Required<playerCaught>();
        her.captureManager = caught;
        him.captureManager = caught;
        caught.hagvor = her.Transform;
        caught.brumlek = him.Transform;
        caught.hagvorEye = her.hagvorEye;
        caught.brumlekEye = him.brumlekEye;
        caught.playerEye = h.Camera.Transform;
        caught.player = h.Player;
        caught.joystick = h.Widget(ObjectNames.JoystickParent);
        caught.joystickScript = h.Widget(HouseHud.Joystick);
        caught.swipe = h.Widget(HouseHud.LookArea);
        caught.duckaKnapp = h.Widget(ObjectNames.CrouchButtonParent);
        caught.playerHukaKnapp = h.Widget(ObjectNames.PlayerHukarSigButton);
        caught.optionButton = h.Widget(HouseHud.OptionButton);
        caught.footstepScriptHolder = h.Camera;
        caught.dooropener = h.Object(HouseUseRay.ScriptHolder);
        caught.pianoSound = her.pianoSound;
        caught.diskSound = her.diskSteam;
        caught.MainCam = h.Camera;
        caught.playerStop = h.Camera;
        caught.playerStopscript = h.Camera.Required<CameraFollowExample>();
        caught.headAnim = h.Object(HousePlayer.HeadName);
        caught.blackScreenMonsterEat = h.Object(HouseHud.BlackScreenMonsterEat);
        caught.soundHolder = h.Object(ObjectNames.SoundEffects);
        caught.stegeController = h.Player;
        caught.gameController = h.GameController;
    }

    /// <summary>The end of day on "GameController": what it switches, rewinds and puts back each evening.</summary>
    public static void WireEndOfDay(HouseContext h)
    {
        var caught = h.Player.Required<playerCaught>();
        var end = h.GameController.Required<endDay>();
        end.blackScreenTexture = h.Widget<Image>(HouseHud.BlackScreen);
        end.blackScreenMonsterEat = caught.blackScreenMonsterEat;
        end.mittPrick = h.Widget(HouseHud.MittPrick);
        end.Player = h.Player;
        end.PlayerStartPos = h.Object(ObjectNames.PlayerStartPos).Transform;
        end.playerCam = h.Camera;
        end.playerStop = caught.playerStop;
        end.playerStopscript = caught.playerStopscript;
        end.playerHead = h.Object(HousePlayer.HeadName);
        end.playerBedAnim = h.Object(HouseWakeUp.Holder);
        end.playerInBedCam = h.Object(HouseWakeUp.View);
        end.playerMonsterAnim = end.playerHead;
        end.stegeController = h.Player;
        end.DoorHolder = caught.dooropener;
        end.swipe = caught.swipe;
        end.joystick = caught.joystick;
        end.crouchButton = caught.duckaKnapp;
        end.optionButton = caught.optionButton;
        end.Hagvor = Her(h).GameObject;
        end.Brumlek = Him(h).GameObject;
        end.HagvorStartPos = h.Object("HagvorStartPos").Transform;
        end.BrumlekStartPos = h.Object("BrumlekStartPos").Transform;
        end.boneControllerHagvor = Her(h).boneController;
        end.boneControllerBrumlek = Him(h).boneController;
        end.BrumlekEyes = Him(h).brumlekEye.GameObject;
        end.brumlekVisible = end.Brumlek.Child(EnemyFigures.BrumlekBone);
        end.gameController = h.GameController;
        end.daysCountHolder = h.GameController;
        end.furnitureHolder = h.GameController;
        end.backgroundSound = h.Object("BackgroundSound");
        end.outsideSound = h.Object("OutsideSound");
        end.kloakSound = h.Object("KloakSound");
        end.vindSound = h.Object("VindSound");
        end.hagvorHuntMusicHolder = h.Object(HouseEnemies.HuntMusic);
    }

    /// <summary>The shorter end of day that an old person starts when he finds the player under a bed.</summary>
    public static void WireUnderBedEndOfDay(HouseContext h)
    {
        var end = h.GameController.Required<endDay>();
        var underBed = h.GameController.Required<playerCaughtUnderBed>();
        underBed.gameController = h.GameController;
        underBed.blackScreenTexture = end.blackScreenTexture;
        underBed.daysCountHolder = h.GameController;
        underBed.playerBedAnim = end.playerBedAnim;
        underBed.playerInBedCam = end.playerInBedCam;
        underBed.Hagvor = end.Hagvor;
        underBed.Brumlek = end.Brumlek;
        underBed.Player = h.Player;
        underBed.PlayerStartPos = end.PlayerStartPos;
        underBed.HagvorStartPos = end.HagvorStartPos;
        underBed.BrumlekStartPos = end.BrumlekStartPos;
        underBed.playerCam = h.Camera;
        underBed.playerStop = end.playerStop;
        underBed.playerStopscript = end.playerStopscript;
        underBed.joystick = end.joystick;
        underBed.crouchButton = end.crouchButton;
        underBed.optionButton = end.optionButton;
        underBed.mittPrick = end.mittPrick;
        underBed.furnitureHolder = h.GameController;
        underBed.allBedButtons = h.Widget(ObjectNames.AllBedButtons);
        underBed.DoorHolder = end.DoorHolder;
        underBed.soundHolder2 = end.backgroundSound;
        underBed.hagvorHuntMusicHolder = end.hagvorHuntMusicHolder;
        underBed.playerHead = end.playerHead;
    }

    /// <summary>The four game-over sequences of the sixth day, with their authored sets and sounds.</summary>
    public static void WireGameOver(HouseContext h)
    {
        var day = h.GameController.Required<startNewDay>();
        var caught = h.Player.Required<playerCaught>();
        var end = h.GameController.Required<endDay>();
        var dead = h.GameController.Required<playerDead>();
        dead.blackScreenTexture = end.blackScreenTexture;
        dead.hagvor = end.Hagvor;
        dead.brumlek = end.Brumlek;
        dead.gameController = h.GameController;
        dead.player = h.Player;
        dead.gameOverText = h.Object(HouseHud.GameOverText);
        dead.GameOverScene1 = h.Object("GameOverScene1");
        dead.GameOverScene2 = h.Object("GameOverScene2");
        dead.GameOverScene3 = h.Object("GameOverScene3");
        dead.GameOverScene4 = h.Object("GameOverScene4");
        dead.musicHolder = day.musicHolder;
        dead.NightmareMusicHolder = day.musicHolderNightmare;
        dead.playerInBed = day.playerInBed;
        dead.pianoSound = caught.pianoSound;
        dead.diskSound = caught.diskSound;
        var sounds = h.Object(GameOverSets.SoundsHolder);
        dead.hagvorLaughSound = sounds.Child("HagvorLaughSound");
        dead.hagvorLaughSound2 = sounds.Child("HagvorLaughSound2");
        dead.brumlekSound = sounds.Child("BrumlekSound");
        dead.brumlekLaugh = sounds.Child("BrumlekLaugh");
        dead.babyEatSound = sounds.Child("BabyEatSound");
        dead.babyScreamSound = sounds.Child("BabyScreamSound");
        dead.monsterAttackSound = sounds.Child("MonsterAttackSound");
        dead.monsterSplashSound = sounds.Child("MonsterSplashSound");
        dead.HitTakLjud = sounds.Child("HitTakLjud");
        dead.monster = dead.GameOverScene2.Child("Monster");
        dead.monsterPos = dead.GameOverScene2.Child("MonsterPos").Transform;
        dead.monsterAnim = dead.monster.Child("MonsterAnim");
        dead.babyAnimEndScene = dead.GameOverScene3.Child("BabyEnd");
        dead.meatOnGround = dead.GameOverScene3.Child("MeatOnGround");
        dead.Electric = dead.GameOverScene4.Child("Electric");
        dead.smoke = dead.GameOverScene4.Child("Smoke");
        dead.burlockNere = dead.GameOverScene4.Child("BurlockNere");
        dead.burlockUppe = dead.GameOverScene4.Child("BurlockUppe");
        dead.backgroundSoundHolder = end.backgroundSound;
        dead.kloakSoundHolder = end.kloakSound;
        dead.OutsideSoundHolder = end.outsideSound;
    }

    /// <summary>The return to the menu hides the option panel and both old people behind the black cover.</summary>
    public static void WireReturnToMenu(HouseContext h)
    {
        var ads = h.GameController.Required<FetchAds>();
        ads.blackScreen = h.Widget(HouseHud.BlackScreen);
        ads.optionMenu = h.Object(HouseOptionPanel.PanelName);
        ads.hagvor = h.Object(ObjectNames.HagvorParent);
        ads.brumlek = h.Object(ObjectNames.BrumlekParent);
    }

    /// <summary>The furniture reset with the knock-down props' templates and start places.</summary>
    public static void WireFurnitureReset(HouseContext h)
    {
        var furniture = h.GameController.Required<furnitureControlls>();
        furniture.gameController = h.GameController;
        HuntProps.Wire(h, furniture);
    }

    /// <summary>The trap-stuck overlays, the freeze and the bear-trap sight ray.</summary>
    public static void WireTrapStates(HouseContext h)
    {
        var caught = h.Player.Required<playerCaught>();
        var trap = h.GameController.Required<playerInBeartrap>();
        (trap.bloodScreen, trap.bloodScreenTexture) = Overlay(h, HouseHud.BloodScreen);
        (trap.bloodScreenHit, trap.bloodScreenHitTexture) = Overlay(h, HouseHud.BloodScreenHit);
        (trap.bloodScreenBiten, trap.bloodScreenBitenTexture) = Overlay(h, HouseHud.BloodScreenBiten);

        var freeze = h.GameController.Required<PlayerFreeze>();
        freeze.FreezeScreen = h.Widget<Image>(HouseHud.FreezeScreen);
        freeze.FreezeScreenTexture = freeze.FreezeScreen.GameObject;
        freeze.Hagvor = caught.hagvor.GameObject;
        freeze.HagvorEye = caught.hagvorEye.GameObject;
        freeze.footstepScriptHolder = h.Camera;
        freeze.player = h.Player;
        freeze.crawlButtonParent = caught.duckaKnapp;
        freeze.joystick = caught.joystick;
        freeze.allBedButtons = h.Widget(ObjectNames.AllBedButtons);
        freeze.doorRay = caught.dooropener;
        freeze.playerHead = h.Object(HousePlayer.HeadName);

        var sight = h.Camera.Required<seeBearTrap>();
        sight.SeeRay = h.Camera;
        sight.gameController = h.GameController;
        sight.player = h.Player;
        sight.joystick = caught.joystick;
        sight.crawlButton = caught.duckaKnapp;
        sight.allBedButtons = freeze.allBedButtons;
    }

    /// <summary>The enemy mode's hiding of the old person who does not play.</summary>
    public static void WireAbsentEnemy(HouseContext h)
    {
        // the escape checks hide the old person who does not play, every frame, while the brain runs on
        var exits = h.GameController.Required<CheckExitDoor>();
        exits.Hagvor = h.Object(ObjectNames.HagvorParent);
        exits.HagvorBone = exits.Hagvor.Child(EnemyFigures.HagvorBone);
        exits.HagvorSkin = exits.HagvorBone.Child("Dress");
        exits.Brumlek = h.Object(ObjectNames.BrumlekParent);
        exits.BrumlekBone = exits.Brumlek.Child(EnemyFigures.BrumlekBone);
        exits.BrumlekSkin = exits.BrumlekBone.Child("Belly");
    }

    private static (Image, GameObject) Overlay(HouseContext h, string name)
    {
        var go = h.Widget(name);
        return (go.Required<Image>(), go);
    }
}
