namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What the other subsystems keep on the three hubs, made with the hubs: on "Player" the capture manager, the ladder
/// climb and the reset after a fall out of the world; on the view and the head their capture clips, and on the view the
/// bear-trap sight; on "GameController" the ends of a day, the game over, the return to the menu, the furniture reset,
/// the trap states and the storey check. The wiring (<see cref="HuntWiring"/>, <see cref="Ladders"/>) gives them their
/// references into the other areas.
/// </summary>
public static class HubParts
{
    public static void Build(HouseContext h)
    {
        var gc = h.GameController;
        Capture(h);
        gc.AddComponent<playerDead>();
        gc.AddComponent<FetchAds>();
        gc.AddComponent<furnitureControlls>();
        TrapStates(h);
        Climb(h);
        gc.AddComponent<checkMapFloor>();
    }

    /// <summary>The capture manager with the view's and the head's clips, and the two ends of a day it hands over to.</summary>
    public static void Capture(HouseContext h)
    {
        var gc = h.GameController;
        AddCaptureClips(h);
        // the old woman's capture turns the view for 0.2 s only: fast enough to face her from any side in that time
        h.Player.AddComponent<playerCaught>().speed = HuntWiring.CaptureTurnRate;
        gc.AddComponent<endDay>();
        gc.AddComponent<playerCaughtUnderBed>();
    }

    /// <summary>The bear trap's and the freeze's hold on the player, and the sight that finds a trap to free him from.</summary>
    public static void TrapStates(HouseContext h)
    {
        var gc = h.GameController;
        gc.AddComponent<playerInBeartrap>();
        gc.AddComponent<PlayerFreeze>();
        var sight = h.Camera.AddComponent<seeBearTrap>();
        var freeing = new HouseSounds(13, h.World.Assets);
        sight.removeBeartrapSound = freeing.MetalDoor("removeBeartrap");
        sight.removeBeartrapOrganicSound = freeing.Splash("removeBeartrapOrganic");
    }

    /// <summary>
    /// The capture clips of the view. They only move the view, so a view already turned to the catcher stays
    /// turned while it falls; each starts and ends where the view rests, so the end of day's rewind puts it back.
    /// </summary>
    private static void AddCaptureClips(HouseContext h)
    {
        var camera = h.Camera;
        var clips = camera.AddComponent<Animation>();
        var rest = camera.Transform.LocalPosition;
        // the view's parents carry the player's scale: local units here are metres divided by that scale
        var scale = MathF.Max(0.01f, camera.Transform.LossyScale.Y);
        Vector3 M(float x, float y, float z) => rest + new Vector3(x, y, z) / scale;
        clips.AddClip(new AnimationClip("PlayerDie", 1.4f)
            .Position("", (0f, rest), (0.25f, M(0.05f, -0.25f, 0.1f)), (0.8f, M(0.2f, -1.2f, 0.3f)), (1.4f, M(0.3f, -1.55f, 0.35f))));
        clips.AddClip(new AnimationClip("PlayerDie2", 1.2f)
            .Position("", (0f, rest), (0.15f, M(0f, -0.1f, 0.35f)), (0.7f, M(-0.1f, -1.1f, 0.7f)), (1.2f, M(-0.15f, -1.6f, 0.8f))));
        clips.AddClip(new AnimationClip("babyBite", 7.3f)
            .Position("", (0f, rest), (0.4f, M(0f, -0.9f, 0f)), (0.6f, M(0.05f, -0.85f, 0f)), (0.8f, M(-0.05f, -0.92f, 0f)), (1f, M(0.04f, -0.86f, 0f)),
                (6.3f, M(0f, -0.9f, 0f)), (7.3f, rest)));
        var headClips = h.Object(HousePlayer.HeadName).AddComponent<Animation>();
        var shake = new List<(float, Vector3)>();
        for (var i = 0; i <= 40; i++)
            shake.Add((i * 0.1f, i == 40 ? Vector3.Zero : new Vector3((i & 1) == 0 ? 6f : -6f, (i % 3 - 1) * 5f, (i & 2) == 0 ? 4f : -4f)));
        headClips.AddClip(new AnimationClip("playerElectric", 4f).Euler("", shake.ToArray()));
        headClips.AddClip(new AnimationClip("playerEaten", 4f)
            .Euler("", (0f, Vector3.Zero), (1f, new Vector3(25f, 0f, 10f)), (4f, new Vector3(40f, 0f, 20f))));
        // a rat's bite jolts the head
        headClips.AddClip(new AnimationClip("playerHurt", 0.35f).Euler("", (0f, Vector3.Zero), (0.08f, new Vector3(12f, 0f, -8f)), (0.35f, Vector3.Zero)));
    }

    /// <summary>The ladder climb with the eye its ray leaves from and its rung sound, and the reset after a fall out of the world.</summary>
    private static void Climb(HouseContext h)
    {
        var player = h.Player;
        var world = player.World;
        var climb = player.AddComponent<PlayerclimbLadder>();
        climb.chController = player.Required<CharacterController>();
        climb.player = player;
        // the ray leaves from the eyes: it sees the ladder until they have risen past the floor it serves
        climb.eyeToLadder = world.CreateObject(Ladders.EyeToLadder, h.Object(HousePlayer.HeadName).Transform);
        climb.climbingSpeed = Ladders.ClimbingSpeed;
        climb.walkOffLadderSpeed = Ladders.WalkOffLadderSpeed;
        var sound = world.CreateObject(Ladders.ClimbSound, player.Transform);
        var source = sound.AddComponent<AudioSource>();
        source.Clip = Ladders.Rungs(world.Assets);
        source.Loop = true;
        source.Volume = 0.6f;
        source.PlayOnAwake = true;
        sound.SetActive(false);
        climb.climbSound = sound;

        var reset = player.AddComponent<playerResetFloor>();
        reset.player = player;
    }
}
