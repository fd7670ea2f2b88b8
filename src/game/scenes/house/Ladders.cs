using FiveDays.Game.Common;
using FiveDays.Game.House;
using FiveDays.Game.Player;
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Ladders, floors and falls: every ladder's four volumes and the climb that uses them, the climb button that takes
/// the crouch button's place at a ladder, the reset floor that puts the player back when he falls out of the
/// world, the storey records, the drop zone and the floor that gives way under the trap door, the teddy's way back
/// from below the map and the bats' volume. Built once the hubs exist.
/// </summary>
public static class Ladders
{
    public const string ClimbButton = "ClimbButton";
    public const string ClimbKey = "Space";
    public const string EyeToLadder = "EyeToLadder";
    public const string PlayerResetPos = "PlayerResetPos";

    /// <summary>Every ladder of the house.</summary>
    public static readonly IReadOnlyList<string> All = ["GarageLadder", "SewerLadder"];

    // time constants of the climb: a second climbs 1 / climbingSpeed metres
    public const float ClimbingSpeed = 0.7f;
    public const float WalkOffLadderSpeed = 0.8f;

    public static void Build(World world, HousePlan plan)
    {
        var h = new Parts(world);
        Climber(world, h);
        foreach (var name in All)
            Ladder(world, plan, h, name);
        Falls(world, plan, h);
        Storeys(world, h);
    }

    /// <summary>The climb on "Player", its sound and the climb button beside the crouch button.</summary>
    private static PlayerclimbLadder Climber(World world, Parts h)
    {
        var player = h.Player;
        var climb = player.AddComponent<PlayerclimbLadder>();
        climb.chController = player.GetComponent<CharacterController>() ??
            throw new InvalidOperationException("Player has no character body to climb with");
        climb.player = player;
        // the ray leaves from the eyes: it sees the ladder until they have risen past the floor it serves
        var eye = world.CreateObject(EyeToLadder, h.Need("PlayerHead").Transform);
        climb.eyeToLadder = eye;
        climb.climbingSpeed = ClimbingSpeed;
        climb.walkOffLadderSpeed = WalkOffLadderSpeed;

        var crouchParent = h.Need(ObjectNames.CrouchButtonParent);
        var crouch = h.Need(ObjectNames.PlayerHukarSigButton);
        var place = crouch.GetComponent<RectTransform>();
        var button = AddButton(world, ClimbButton, crouchParent, BottomRight, place.AnchoredPosition, place.SizeDelta.X, "", ClimbKey, "arrow");
        button.OnClick += climb.climbButtonPressed;
        button.GameObject.SetActive(false);
        climb.climbButton = button.GameObject;
        climb.crouchButton = crouch;

        var sound = world.CreateObject("ClimbSound", player.Transform);
        var source = sound.AddComponent<AudioSource>();
        source.Clip = Rungs();
        source.Loop = true;
        source.Volume = 0.6f;
        source.PlayOnAwake = true;
        sound.SetActive(false);
        climb.climbSound = sound;
        return climb;
    }

    /// <summary>
    /// A ladder's volumes, in its own frame, where the climber stands on the +Z side and faces -Z: the zone in front
    /// of it from foot to top, the foot inside the zone, the top where the climb carries him off, and the space round
    /// it all, which switches the zone off once he walks away (the foot switches it on again).
    /// </summary>
    private static void Ladder(World world, HousePlan plan, Parts h, string name)
    {
        var ladder = plan.Object(name);
        var top = plan.Object(name + "Top");
        var reach = top.GetComponent<BoxCollider>();
        var climb = reach.Center.Y - reach.Size.Y / 2f - 0.05f;
        // the part above the floor it serves is seen by the ray but never stops the body stepping off
        world.Physics.IgnoreCollision(reach, h.Player.GetComponent<CharacterController>());

        var zone = Volume(world, name + "Zone", ladder, new Vector3(0f, (climb + 2.2f) / 2f, 0.4f), new Vector3(0.9f, climb + 2.2f, 1f));
        zone.AddComponent<climbLadder>().player = h.Player;
        // the body reaches into the top once its feet are within a step of the floor the ladder serves
        var up = Volume(world, name + "TopVolume", ladder, new Vector3(0f, climb + 2.2f, 0f), new Vector3(1f, 2f, 1.8f));
        up.AddComponent<UpFromLadder>().player = h.Player;
        var foot = Volume(world, name + "Foot", ladder, new Vector3(0f, 0.5f, 0.45f), new Vector3(0.8f, 1f, 0.8f));
        var down = foot.AddComponent<DownFromLadder>();
        down.player = h.Player;
        down.ladderTrigger1 = zone;
        var space = Volume(world, name + "Space", ladder, new Vector3(0f, (climb + 2.6f) / 2f, 0.2f), new Vector3(3.2f, climb + 2.8f, 3.6f));
        var leave = space.AddComponent<LeaveLadder>();
        leave.player = h.Player;
        leave.ladderTrigger1 = zone;
    }

    private static void Falls(World world, HousePlan plan, Parts h)
    {
        var house = h.Zone("BackgroundSound");
        var outside = h.Zone("OutsideSound");
        var sewer = h.Zone("KloakSound");

        // put back in the hall: the house's own ambience comes up, the outdoor one goes
        var back = world.CreateObject(PlayerResetPos, h.Need(ObjectNames.GameController).Transform);
        back.Transform.Position = plan.Point("HallSouth") + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        var reset = h.Player.AddComponent<playerResetFloor>();
        reset.gameController = h.Need(ObjectNames.GameController);
        reset.player = h.Player;
        reset.playerResetPos = back.Transform;
        reset.Sound1 = outside;
        reset.Sound2 = house;

        // the two ways down into the sewer that are falls: the boiler room's hatch (its ladder climbs the same
        // shaft) and the trap door's shaft over the water
        var hatch = plan.Point("SewerHatch");
        DropZone(world, h, "DropZoneHatch", hatch + new Vector3(0f, -1.15f, 0f), new Vector3(1.3f, 1.7f, 1f), house, sewer);
        var trap = plan.Point("TrapDoor");
        DropZone(world, h, "DropZoneTrapDoor", trap + new Vector3(0f, -1.4f, 0f), new Vector3(1.1f, 1.6f, 1.1f), house, sewer);

        // the channel's bed under the trap door gives way under whoever lands or wades there: he goes down in the
        // water as after a bite, once a game
        var landing = plan.Point("SewerLanding");
        var give = Volume(world, "FloorGivesWay", null, landing + new Vector3(0f, 0.25f, 0f), new Vector3(2.2f, 1f, 1.6f));
        give.AddComponent<AudioSource>().SpatialBlend = 1f;
        var ihop = give.AddComponent<PlayerFallerIhop>();
        ihop.player = h.Player;
        ihop.Hagvor = h.Need(ObjectNames.HagvorParent);
        ihop.Brumlek = h.Need(ObjectNames.BrumlekParent);
        ihop.plaskljud = new HouseSounds(21).Splash("plask");

        // the teddy comes back to the reset point if it ever falls out of the map
        if (h.Need(ObjectNames.GameController).GetComponent<Flow.startNewDay>() is { Teddy: { } teddy } day)
            day.Teddy = new Template(teddy.Name, root =>
            {
                teddy.Build(root);
                root.AddComponent<teddyFalls>().ParentObject = root;
            });

        // the first step into the attic startles the bats up there
        var arrival = plan.Point("AtticArrival");
        var bats = Volume(world, "BatsVolume", null, arrival + new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2f, 1.4f));
        var release = bats.AddComponent<resetFloorTrigger>();
        release.bats = world.Objects.FindIncludingInactive("Bats");
        release.triggerHolder = bats;
    }

    private static void DropZone(World world, Parts h, string name, Vector3 center, Vector3 size, backgroundSound from, backgroundSound to)
    {
        var timer = Volume(world, name, null, center, size).AddComponent<stratFallTimer>();
        timer.player = h.Player;
        timer.Sound1 = from;
        timer.Sound2 = to;
    }

    /// <summary>The three storey records on the game controller: ground floor, upper floor, attic.</summary>
    private static void Storeys(World world, Parts h)
    {
        var gc = h.Need(ObjectNames.GameController);
        gc.AddComponent<checkMapFloor>();
        h.Need(ObjectNames.FloorPL1).AddComponent<floor1Trigger>().gameController = gc;
        h.Need(ObjectNames.FloorPL2).AddComponent<floor2Trigger>().gameController = gc;
        var attic = Volume(world, "FloorPL3", null, new Vector3(0f, HouseLayout.Attic + 0.6f, 0f), new Vector3(16f, 1.2f, 11.6f));
        attic.AddComponent<floor3Trigger>().gameController = gc;
    }

    /// <summary>An invisible trigger on the layer rays skip, in the parent's frame (the world's when none).</summary>
    private static GameObject Volume(World world, string name, GameObject parent, Vector3 center, Vector3 size)
    {
        var go = world.CreateObject(name, parent?.Transform);
        go.Layer = GameLayers.IgnoreRaycast;
        go.Transform.LocalPosition = center;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = true;
        return go;
    }

    /// <summary>Hands and boots on iron rungs: two clanks a second.</summary>
    private static AudioClip Rungs()
    {
        var sounds = new HouseSounds(17);
        var clank = sounds.MetalDoor("rungClank").Samples;
        var scuff = sounds.Click("rungScuff", 700f).Samples;
        var loop = new float[HouseSounds.Rate];
        foreach (var at in new[] { 0f, 0.5f })
        {
            var start = (int)(at * HouseSounds.Rate);
            for (var i = 0; i < clank.Length && start + i < loop.Length; i++)
                loop[start + i] += clank[i] * 0.35f;
            for (var i = 0; i < scuff.Length && start + i < loop.Length; i++)
                loop[start + i] += scuff[i] * 0.5f;
        }
        return new AudioClip("climbLadder", loop, HouseSounds.Rate);
    }

    private sealed class Parts
    {
        private readonly World world;

        public Parts(World world)
        {
            this.world = world;
            Player = Need(ObjectNames.Player);
        }

        public GameObject Player { get; }

        public GameObject Need(string name) =>
            world.Find(name) ?? world.Objects.FindIncludingInactive(name) ??
            throw new InvalidOperationException($"the ladders and falls need '{name}', and the house has none");

        public backgroundSound Zone(string name) =>
            Need(name).GetComponent<backgroundSound>() ?? throw new InvalidOperationException($"'{name}' is no sound zone");
    }
}
