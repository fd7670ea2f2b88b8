namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The player: a body, a head that the look tilts and the crouch lowers, a head-bob joint and the view.
/// The body is scaled to the house, so the controller's heights (2.4 standing, 1.3 crouched) fit its doors.
/// </summary>
public static class HousePlayer
{
    /// <summary>The house is built in metres; at this scale the standing body is 1.68 m and the eyes 1.8 m up.</summary>
    public const float BodyScale = 0.7f;

    /// <summary>From the feet to the body's centre, where the controller keeps its pivot.</summary>
    public const float PivotHeight = playerCrawl.StandHeight / 2f * BodyScale;

    public const float HeadBobSeconds = 0.7f;
    // the name the traps and the weapons look the head up by
    public const string HeadName = ObjectNames.CameraShakeAnim;

    public static PlayerRig Build(HouseContext house, HouseSounds sounds, GameObject spawn, float yaw)
    {
        var player = house.World.CreateObject(ObjectNames.Player);
        player.Tag = Tags.Player;
        player.Transform.Position = spawn.Transform.Position;
        player.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        player.Transform.LocalScale = new Vector3(BodyScale);
        var body = player.AddComponent<CharacterController>();
        body.Height = playerCrawl.StandHeight;
        body.Radius = 0.4f;
        // in metres: the stairs' rise and a door sill, not a chair
        body.StepOffset = 0.35f;
        var controller = player.AddComponent<FPSControllerNEW>();
        controller.forwardSpeed = 6f;
        controller.backwardSpeed = 5f;
        controller.sidestepSpeed = 6f;

        var head = house.World.CreateObject(HeadName, player.Transform);
        head.Transform.LocalPosition = playerCrawl.StandHeadPosition;
        var bob = house.World.CreateObject("HeadBob", head.Transform);
        var cam = house.World.CreateObject(ObjectNames.MainCamera, bob.Transform);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 35f;
        cam.AddComponent<AudioSource>();
        var steps = cam.AddComponent<Footsteps>();
        steps.headBob = bob;
        steps.footstepConcrete = sounds.ConcreteSteps();
        steps.footstepConcreteSticky = sounds.StickySteps();
        steps.footstepMatta = sounds.MattaSteps();
        steps.footstepWater = sounds.WaterSteps();
        steps.footstepGrus = sounds.GrusSteps();
        steps.footstepWood = sounds.WoodSteps();
        steps.footstepBalkong = sounds.BalkongSteps();
        steps.footstepVind = sounds.VindSteps();
        steps.footstepTak = sounds.TakSteps();
        AddHeadBob(bob, steps);

        var check = house.World.CreateObject("CheckGround", player.Transform);
        check.Transform.LocalPosition = new Vector3(0f, -1f, 0f);

        var see = house.World.CreateObject(ObjectNames.PlayerSee, player.Transform);
        see.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);

        var board = house.World.CreateObject(ObjectNames.SoundEffects, player.Transform);
        board.AddComponent<AudioSource>();
        FillSoundBoard(board.AddComponent<soundEffects>(), sounds);

        var fall = house.World.CreateObject("FallSound", player.Transform);
        var wind = fall.AddComponent<AudioSource>();
        wind.Loop = true;
        wind.Volume = 0f;
        fall.AddComponent<playerFallingSound>().fallWindSound = sounds.FallWind();

        controller.footstepScriptHolder = cam;
        controller.headBobAnimHolder = bob;
        controller.soundHolder = board;
        controller.FallsoundHolder = fall;
        controller.checkGround = check;
        controller.playerSpawn = spawn;
        // he pushes loose things along as he walks into them
        player.AddComponent<pushRigidbody>();

        return new PlayerRig
        {
            Player = player,
            Head = head,
            HeadBob = bob,
            Camera = cam,
            SoundBoard = board,
            FallSound = fall,
            CheckGround = check,
            Spawn = spawn,
            EyePosition = spawn.Transform.Position + new Vector3(0f, playerCrawl.StandHeadPosition.Y * BodyScale, 0f),
            Yaw = yaw,
        };
    }

    /// <summary>
    /// The walk cycles: two footfalls each, the day's gait heavier than the last; each footfall plays a step.
    /// "playerHurt" is the jolt of a hit, during which walking leaves the head alone.
    /// </summary>
    private static void AddHeadBob(GameObject bob, Footsteps steps)
    {
        var clips = bob.AddComponent<Animation>();
        clips.AddClip(Cycle("HeadBobAnimation", HeadBobSeconds, 0.035f, 0.02f, 1f, steps));
        clips.AddClip(Cycle("HeadBobAnimation2", HeadBobSeconds * 1.15f, 0.05f, 0.03f, 1.18f, steps));
        clips.AddClip(Cycle("HeadBobAnimation3", HeadBobSeconds * 1.3f, 0.065f, 0.035f, 1.42f, steps));
        var hurt = new AnimationClip("playerHurt", 0.6f)
            .Position("", (0f, Vector3.Zero), (0.08f, new Vector3(0f, -0.12f, 0.04f)), (0.6f, Vector3.Zero))
            .Euler("", (0f, Vector3.Zero), (0.08f, new Vector3(-6f, 0f, 8f)), (0.6f, Vector3.Zero));
        clips.AddClip(hurt);
        // a shot jolts the view
        clips.AddClip(new AnimationClip("shootGun", 0.3f).Euler("", (0f, Vector3.Zero), (0.04f, new Vector3(3.5f, 0f, 0f)), (0.3f, Vector3.Zero)));
    }

    /// <param name="limp">how much deeper the second footfall lands than the first, when the day has worn the player down</param>
    private static AnimationClip Cycle(string name, float length, float dip, float sway, float limp, Footsteps steps)
    {
        float q = length / 4f;
        var clip = new AnimationClip(name, length, WrapMode.Loop)
            .Position("",
                (0f, Vector3.Zero),
                (q, new Vector3(sway, -dip, 0f)),
                (2f * q, Vector3.Zero),
                (3f * q, new Vector3(-sway, -dip * limp, 0f)),
                (length, Vector3.Zero))
            // the head stays level: a stride stops wherever it is (a capture stops it mid-step) and keeps that pose,
            // so a rolling gait would leave the horizon tilted until the next walk
            .Euler("", (0f, Vector3.Zero), (length, Vector3.Zero));
        clip.Event(q, _ => steps.step());
        clip.Event(3f * q, _ => steps.step());
        return clip;
    }

    private static void FillSoundBoard(soundEffects board, HouseSounds sounds)
    {
        board.PCaught = sounds.CaughtSting();
        board.PCaughtNightmare = sounds.CaughtNightmare();
        board.exitDoorOpen = sounds.DoorCreak("exitDoorOpen", 2.2f);
        board.playerHit = sounds.Hit();
        board.hukaSig = sounds.CrouchDown();
        board.stand = sounds.StandUp();
        board.bedNer = sounds.UnderBed();
        board.bedUpp = sounds.FromBed();
        board.manakin = sounds.MannequinSting();
        board.taserGunShoot = sounds.Zap();
        board.taserGunLoad = sounds.Click("taserLoad", 1900f);
        board.inCoffin = sounds.WoodScrape("inCoffin");
        board.OutCoffin = sounds.WoodScrape("outCoffin");
        board.landSound = sounds.HeavyLanding();
        board.landBRSound = sounds.SoftLanding();
        board.fallFloor = sounds.FloorBreaks();
        board.gunShot = sounds.Shot();
        board.gunShotOpen = sounds.Shot("gunShotOpen");
        board.shotgunLoad = sounds.PumpAction();
        board.shotgunEmpty = sounds.Click("shotgunEmpty", 1200f);
        board.pickUpLoaded = sounds.Click("pickUpLoaded", 2200f);
        board.ClickStartButton = sounds.Blip("clickStart", 880f);
        board.plaskljud = sounds.Splash("plask");
        board.turnOnCameras = sounds.Hum("turnOnCameras");
        board.switchCam = sounds.Blip("switchCam", 1320f);
        board.inoutHeli = sounds.MetalDoor("inoutHeli");
    }
}
