using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.House;
using FiveDays.Game.Player;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Puts the hunt's components on the hubs once they exist: the capture manager on "Player"; the end of day,
/// the under-bed end of day, the game over, the return to the menu, the furniture reset, the trap states and the
/// enemy-mode hiding on "GameController"; and gives the enemies and their eyes what they look at.
/// </summary>
public static class HuntWiring
{
    public const string BlackScreenMonsterEat = "BlackScreenMonsterEat";
    public const string GameOverText = "GameOverText";

    public static void Wire(World world, HousePlan plan)
    {
        var gc = world.Find(ObjectNames.GameController);
        var player = world.Find(ObjectNames.Player);
        if (gc == null || player == null)
        {
            world.Log.Warning("the hunt has no hubs to wire to");
            return;
        }
        var h = new Hubs(world, gc, player);
        var herRoot = world.Find(ObjectNames.HagvorParent);
        var hisRoot = world.Find(ObjectNames.BrumlekParent);
        var her = herRoot?.GetComponent<EnemyAIHagvor>();
        var him = hisRoot?.GetComponent<EnemyAIBrumlek>();

        foreach (var brain in new EnemyAI[] { her, him })
            if (brain != null)
                WireBrain(brain, h);

        WireEyes(herRoot, hisRoot, h);
        AddCaptureClips(h);

        var caught = player.AddComponent<playerCaught>();
        caught.hagvor = herRoot?.Transform;
        caught.brumlek = hisRoot?.Transform;
        caught.hagvorEye = her?.hagvorEye;
        caught.brumlekEye = him?.brumlekEye;
        caught.playerEye = h.Camera?.Transform;
        caught.speed = 4f;
        caught.player = player;
        caught.joystick = h.Find(ObjectNames.JoystickParent);
        caught.joystickScript = h.Find("Joystick");
        caught.swipe = h.Find("LookArea");
        caught.duckaKnapp = h.Find(ObjectNames.CrouchButtonParent);
        caught.playerHukaKnapp = h.Find(ObjectNames.PlayerHukarSigButton);
        caught.optionButton = h.Find("OptionButton");
        caught.footstepScriptHolder = h.Camera;
        caught.dooropener = world.FindObjectOfType<openDoors>()?.GameObject;
        caught.seeHolder = world.FindObjectOfType<PickUp>()?.GameObject;
        caught.pianoSound = her?.pianoSound;
        caught.diskSound = her?.diskSteam;
        caught.snarkSound = h.Find("SnarkSound");
        caught.MainCam = h.Camera;
        caught.headAnim = h.Find(ObjectNames.CameraShakeAnim);
        caught.blackScreenMonsterEat = BlackCover(world, h);
        caught.soundHolder = h.Find(ObjectNames.SoundEffects);
        caught.stegeController = player;
        caught.gameController = gc;
        WireBedButtons(h, caught);

        var day = gc.GetComponent<startNewDay>();
        var end = gc.AddComponent<endDay>();
        end.blackScreenTexture = h.Find("BlackScreen")?.GetComponent<Image>();
        end.blackScreenMonsterEat = caught.blackScreenMonsterEat;
        end.mittPrick = h.Find("MittPrick");
        end.Player = player;
        end.PlayerStartPos = h.Find(ObjectNames.PlayerStartPos)?.Transform;
        end.playerCam = h.Camera;
        end.playerHead = h.Find(ObjectNames.CameraShakeAnim);
        end.playerBedAnim = day?.animationHolder;
        end.playerInBedCam = day?.playerInBed;
        end.playerMonsterAnim = h.Find(ObjectNames.CameraShakeAnim);
        end.stegeController = player;
        end.DoorHolder = caught.dooropener;
        end.PickUpHolder = caught.seeHolder;
        end.swipe = caught.swipe;
        end.joystick = caught.joystick;
        end.crouchButton = caught.duckaKnapp;
        end.optionButton = caught.optionButton;
        end.bedButton1 = caught.bedButton1;
        end.bedButton2 = caught.bedButton2;
        end.bedButton3 = caught.bedButton3;
        end.Hagvor = herRoot;
        end.Brumlek = hisRoot;
        end.HagvorStartPos = world.Find("HagvorStartPos")?.Transform;
        end.BrumlekStartPos = world.Find("BrumlekStartPos")?.Transform;
        end.boneControllerHagvor = her?.boneController;
        end.boneControllerBrumlek = him?.boneController;
        end.BrumlekEyes = him?.brumlekEye?.GameObject;
        end.brumlekVisible = hisRoot?.Transform.Find(EnemyFigures.BrumlekBone)?.GameObject;
        end.gameController = gc;
        end.daysCountHolder = gc;
        end.furnitureHolder = gc;
        end.backgroundSound = h.Find("BackgroundSound");
        end.outsideSound = h.Find("OutsideSound");
        end.kloakSound = h.Find("KloakSound");
        end.vindSound = h.Find("VindSound");
        end.hagvorHuntMusicHolder = world.Find(HouseEnemies.HuntMusic);

        var underBed = gc.AddComponent<playerCaughtUnderBed>();
        underBed.gameController = gc;
        underBed.blackScreenTexture = end.blackScreenTexture;
        underBed.daysCountHolder = gc;
        underBed.playerBedAnim = end.playerBedAnim;
        underBed.playerInBedCam = end.playerInBedCam;
        underBed.Hagvor = herRoot;
        underBed.Brumlek = hisRoot;
        underBed.Player = player;
        underBed.PlayerStartPos = end.PlayerStartPos;
        underBed.HagvorStartPos = end.HagvorStartPos;
        underBed.BrumlekStartPos = end.BrumlekStartPos;
        underBed.playerCam = h.Camera;
        underBed.joystick = caught.joystick;
        underBed.crouchButton = caught.duckaKnapp;
        underBed.optionButton = caught.optionButton;
        underBed.mittPrick = end.mittPrick;
        underBed.furnitureHolder = gc;
        underBed.allBedButtons = h.Find(ObjectNames.AllBedButtons);
        underBed.DoorHolder = caught.dooropener;
        underBed.PickUpHolder = caught.seeHolder;
        underBed.soundHolder2 = end.backgroundSound;
        underBed.hagvorHuntMusicHolder = end.hagvorHuntMusicHolder;
        underBed.bedButton1 = caught.bedButton1;
        underBed.bedButton2 = caught.bedButton2;
        underBed.bedButton3 = caught.bedButton3;
        underBed.bedButton4 = caught.bedButton4;
        underBed.playerHead = end.playerHead;

        var dead = gc.AddComponent<playerDead>();
        dead.blackScreenTexture = end.blackScreenTexture;
        dead.hagvor = herRoot;
        dead.brumlek = hisRoot;
        dead.gameController = gc;
        dead.player = player;
        dead.gameOverText = GameOverCaption(world, h);
        dead.GameOverScene1 = world.Objects.FindIncludingInactive("GameOverScene1");
        dead.GameOverScene2 = world.Objects.FindIncludingInactive("GameOverScene2");
        dead.GameOverScene3 = world.Objects.FindIncludingInactive("GameOverScene3");
        dead.GameOverScene4 = world.Objects.FindIncludingInactive("GameOverScene4");
        dead.musicHolder = day?.musicHolder;
        dead.NightmareMusicHolder = day?.musicHolderNightmare;
        dead.playerInBed = day?.playerInBed;
        dead.pianoSound = caught.pianoSound;
        dead.diskSound = caught.diskSound;
        dead.snarkSound = caught.snarkSound;
        var sounds = world.Find(GameOverSets.SoundsHolder)?.Transform;
        dead.hagvorLaughSound = sounds?.Find("HagvorLaughSound")?.GameObject;
        dead.hagvorLaughSound2 = sounds?.Find("HagvorLaughSound2")?.GameObject;
        dead.brumlekSound = sounds?.Find("BrumlekSound")?.GameObject;
        dead.brumlekLaugh = sounds?.Find("BrumlekLaugh")?.GameObject;
        dead.babyEatSound = sounds?.Find("BabyEatSound")?.GameObject;
        dead.babyScreamSound = sounds?.Find("BabyScreamSound")?.GameObject;
        dead.monsterAttackSound = sounds?.Find("MonsterAttackSound")?.GameObject;
        dead.monsterSplashSound = sounds?.Find("MonsterSplashSound")?.GameObject;
        dead.HitTakLjud = sounds?.Find("HitTakLjud")?.GameObject;
        var pond = dead.GameOverScene2?.Transform;
        dead.monster = pond?.Find("Monster")?.GameObject;
        dead.monsterPos = pond?.Find("MonsterPos");
        dead.monsterAnim = pond?.Find("Monster/MonsterAnim")?.GameObject;
        dead.babyAnimEndScene = dead.GameOverScene3?.Transform.Find("BabyEnd")?.GameObject;
        dead.meatOnGround = dead.GameOverScene3?.Transform.Find("MeatOnGround")?.GameObject;
        var cage = dead.GameOverScene4?.Transform;
        dead.Electric = cage?.Find("Electric")?.GameObject;
        dead.smoke = cage?.Find("Smoke")?.GameObject;
        dead.burlockNere = cage?.Find("BurlockNere")?.GameObject;
        dead.burlockUppe = cage?.Find("BurlockUppe")?.GameObject;
        dead.backgroundSoundHolder = end.backgroundSound;
        dead.kloakSoundHolder = end.kloakSound;
        dead.OutsideSoundHolder = end.outsideSound;

        var ads = gc.AddComponent<FetchAds>();
        ads.blackScreen = h.Find("BlackScreen");
        ads.optionMenu = h.Find("OptionPanel") ?? world.Objects.FindIncludingInactive("OptionPanel");
        ads.hagvor = herRoot;
        ads.brumlek = hisRoot;

        var furniture = gc.AddComponent<furnitureControlls>();
        furniture.gameController = gc;
        HuntProps.Wire(world, plan, furniture);

        var trap = gc.AddComponent<playerInBeartrap>();
        (trap.bloodScreen, trap.bloodScreenTexture) = Overlay(h, "BloodScreen");
        (trap.bloodScreenHit, trap.bloodScreenHitTexture) = Overlay(h, "BloodScreenHit");
        (trap.bloodScreenBiten, trap.bloodScreenBitenTexture) = Overlay(h, "BloodScreenBiten");

        var freeze = gc.AddComponent<PlayerFreeze>();
        freeze.FreezeScreen = h.Find("FreezeScreen")?.GetComponent<Image>();
        freeze.FreezeScreenTexture = freeze.FreezeScreen?.GameObject;
        freeze.Hagvor = herRoot;
        freeze.HagvorEye = her?.hagvorEye?.GameObject;
        freeze.footstepScriptHolder = h.Camera;
        freeze.player = player;
        freeze.crawlButtonParent = caught.duckaKnapp;
        freeze.joystick = caught.joystick;
        freeze.allBedButtons = underBed.allBedButtons;
        freeze.doorRay = caught.dooropener;
        freeze.pickUpRay = caught.seeHolder;
        freeze.playerHead = h.Find(ObjectNames.CameraShakeAnim);

        if (h.Camera != null)
        {
            var sight = h.Camera.AddComponent<seeBearTrap>();
            sight.SeeRay = h.Camera;
            sight.gameController = gc;
            sight.player = player;
            sight.joystick = caught.joystick;
            sight.crawlButton = caught.duckaKnapp;
            sight.allBedButtons = underBed.allBedButtons;
            var freeing = new HouseSounds(13);
            sight.removeBeartrapSound = freeing.MetalDoor("removeBeartrap");
            sight.removeBeartrapOrganicSound = freeing.Splash("removeBeartrapOrganic");
        }

        var hide = gc.AddComponent<HideAbsentEnemy>();
        hide.Hagvor = herRoot;
        hide.HagvorBone = herRoot?.Transform.Find(EnemyFigures.HagvorBone)?.GameObject;
        hide.Brumlek = hisRoot;
        hide.BrumlekBone = end.brumlekVisible;
    }

    private static void WireBrain(EnemyAI brain, Hubs h)
    {
        brain.gameController = h.GameController;
        brain.playerHukaKnapp = h.Find(ObjectNames.PlayerHukarSigButton);
        brain.playerHukaKnappParent = h.Find(ObjectNames.CrouchButtonParent);
        brain.playerSounds = h.Find(ObjectNames.SoundEffects);
        brain.allBedButtons = h.Find(ObjectNames.AllBedButtons);
        brain.playerPos = h.Camera?.Transform;
        if (brain.boneController != null)
            brain.boneController.Target = brain.playerPos;
        switch (brain)
        {
            case EnemyAIHagvor her:
                her.player = h.Player;
                break;
            case EnemyAIBrumlek him:
                him.playerSeePoint = h.Find(ObjectNames.PlayerSee) ?? h.Player;
                break;
        }
    }

    private static void WireEyes(GameObject her, GameObject him, Hubs h)
    {
        var crouch = h.Find(ObjectNames.PlayerHukarSigButton);
        foreach (var eye in new EnemySight[] { her?.GetComponentInChildren<EnemyEye>(true), him?.GetComponentInChildren<EnemyEyeBrumlek>(true) })
        {
            if (eye == null)
                continue;
            // the line of sight must end on an object named like the target: the player's own body
            eye.target = h.Player.Transform;
            eye.playerCrouch = crouch;
        }
    }

    private static void WireBedButtons(Hubs h, playerCaught caught)
    {
        var beds = h.Find(ObjectNames.AllBedButtons);
        caught.bedButton1 = beds?.GetComponentInChildren<bedButton>(true)?.GameObject;
        caught.bedButton2 = beds?.GetComponentInChildren<bedButton2>(true)?.GameObject;
        caught.bedButton3 = beds?.GetComponentInChildren<bedButton3>(true)?.GameObject;
        caught.bedButton4 = beds?.GetComponentInChildren<bedButton4>(true)?.GameObject;
    }

    private static (Image, GameObject) Overlay(Hubs h, string name)
    {
        var go = h.Find(name);
        return (go?.GetComponent<Image>(), go);
    }

    /// <summary>
    /// The capture clips of the view. They only move the view, so a view already turned to the catcher stays
    /// turned while it falls; each starts and ends where the view rests, so the end of day's rewind puts it back.
    /// </summary>
    private static void AddCaptureClips(Hubs h)
    {
        if (h.Camera == null)
            return;
        var clips = h.Camera.GetComponent<Animation>() ?? h.Camera.AddComponent<Animation>();
        var rest = h.Camera.Transform.LocalPosition;
        // the view's parents carry the player's scale: local units here are metres divided by that scale
        var scale = MathF.Max(0.01f, h.Camera.Transform.LossyScale.Y);
        Vector3 M(float x, float y, float z) => rest + new Vector3(x, y, z) / scale;
        Add(clips, new AnimationClip("PlayerDie", 1.4f)
            .Position("", (0f, rest), (0.25f, M(0.05f, -0.25f, 0.1f)), (0.8f, M(0.2f, -1.2f, 0.3f)), (1.4f, M(0.3f, -1.55f, 0.35f))));
        Add(clips, new AnimationClip("PlayerDie2", 1.2f)
            .Position("", (0f, rest), (0.15f, M(0f, -0.1f, 0.35f)), (0.7f, M(-0.1f, -1.1f, 0.7f)), (1.2f, M(-0.15f, -1.6f, 0.8f))));
        Add(clips, new AnimationClip("babyBite", 7.3f)
            .Position("", (0f, rest), (0.4f, M(0f, -0.9f, 0f)), (0.6f, M(0.05f, -0.85f, 0f)), (0.8f, M(-0.05f, -0.92f, 0f)), (1f, M(0.04f, -0.86f, 0f)),
                (6.3f, M(0f, -0.9f, 0f)), (7.3f, rest)));
        var head = h.Find(ObjectNames.CameraShakeAnim);
        if (head == null)
            return;
        var headClips = head.GetComponent<Animation>() ?? head.AddComponent<Animation>();
        var shake = new List<(float, Vector3)>();
        for (var i = 0; i <= 40; i++)
            shake.Add((i * 0.1f, i == 40 ? Vector3.Zero : new Vector3((i & 1) == 0 ? 6f : -6f, (i % 3 - 1) * 5f, (i & 2) == 0 ? 4f : -4f)));
        Add(headClips, new AnimationClip("playerElectric", 4f).Euler("", shake.ToArray()));
        Add(headClips, new AnimationClip("playerEaten", 4f)
            .Euler("", (0f, Vector3.Zero), (1f, new Vector3(25f, 0f, 10f)), (4f, new Vector3(40f, 0f, 20f))));
    }

    private static void Add(Animation clips, AnimationClip clip)
    {
        if (!clips.HasClip(clip.Name))
            clips.AddClip(clip);
    }

    /// <summary>The black cover of the monster, electric and spike captures, over the play screen.</summary>
    private static GameObject BlackCover(World world, Hubs h)
    {
        var hud = h.Find("HUD");
        if (hud == null)
            return null;
        var go = world.CreateObject(BlackScreenMonsterEat, hud.Transform);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Image>().Color = Color.Black;
        go.SetActive(false);
        return go;
    }

    private static GameObject GameOverCaption(World world, Hubs h)
    {
        var hud = h.Find("HUD");
        if (hud == null)
            return null;
        var go = world.CreateObject(GameOverText, hud.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1000f, 160f);
        rect.AnchoredPosition = new Vector2(0f, -40f);
        var text = go.AddComponent<Text>();
        text.Content = "GAME OVER";
        text.FontSize = 96f;
        text.Bold = true;
        text.Color = new Color(0.7f, 0.05f, 0.03f);
        go.SetActive(false);
        return go;
    }

    /// <summary>Looks names up below the hubs and the play screen, switched-off objects included.</summary>
    private sealed class Hubs
    {
        private readonly World world;

        public Hubs(World world, GameObject gc, GameObject player)
        {
            this.world = world;
            GameController = gc;
            Player = player;
            Camera = player.Transform.FindDeep(ObjectNames.MainCamera)?.GameObject ?? world.Find(ObjectNames.MainCamera);
        }

        public GameObject GameController { get; }
        public GameObject Player { get; }
        public GameObject Camera { get; }

        public GameObject Find(string name) => world.Find(name) ?? world.Objects.FindIncludingInactive(name);
    }
}
