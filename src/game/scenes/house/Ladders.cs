using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Ladders, floors and falls: every ladder's four volumes and the climb that uses them, the climb button that takes
/// the crouch button's place at a ladder, the reset floor that puts the player back when he falls out of the world,
/// the storey records, the drop zones, the floor that gives way under the trap door, the teddy's way back from below
/// the map and the bats' volume. <see cref="Build"/> makes the volumes and the button; the climb and the reset are on
/// the player (<see cref="HubParts"/>); <see cref="Wire"/> joins them and the volumes to him and to the ambience.
/// </summary>
public static class Ladders
{
    public const string ClimbButton = "ClimbButton";
    public const string ClimbSound = "ClimbSound";
    public const string EyeToLadder = "EyeToLadder";
    public const string PlayerResetPos = "PlayerResetPos";
    public const string FloorGivesWay = "FloorGivesWay";
    public const string AtticStorey = "FloorPL3";
    public const string BatsVolume = "BatsVolume";

    /// <summary>Every ladder of the house.</summary>
    public static readonly IReadOnlyList<string> All = ["GarageLadder", "SewerLadder"];

    // time constants of the climb: a second climbs 1 / climbingSpeed metres
    public const float ClimbingSpeed = 0.7f;
    public const float WalkOffLadderSpeed = 0.8f;

    private static readonly string[] DropZones = { "DropZoneHatch", "DropZoneTrapDoor" };

    public static void Build(HouseContext house)
    {
        foreach (var name in All)
            LadderVolumes(house, name);

        var crouch = house.World.Named(ObjectNames.PlayerHukarSigButton).Required<RectTransform>();
        var button = AddButton(house.World, ClimbButton, house.World.Named(ObjectNames.CrouchButtonParent), BottomRight, crouch.AnchoredPosition,
            crouch.SizeDelta.X, "", DesktopKeys.Climb, "arrow");
        button.GameObject.SetActive(false);

        // put back in the hall
        var back = house.World.CreateObject(PlayerResetPos);
        back.Transform.Position = house.Plan.Point("HallSouth") + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);

        // the two ways down into the sewer that are falls: the boiler room's hatch (its ladder climbs the same shaft)
        // and the trap door's shaft over the water
        Volume(house.World, DropZones[0], null, house.Plan.Point("SewerHatch") + new Vector3(0f, -1.15f, 0f), new Vector3(1.3f, 1.7f, 1f))
            .AddComponent<stratFallTimer>();
        Volume(house.World, DropZones[1], null, house.Plan.Point("TrapDoor") + new Vector3(0f, -1.4f, 0f), new Vector3(1.1f, 1.6f, 1.1f))
            .AddComponent<stratFallTimer>();

        // the channel's bed under the trap door gives way under whoever lands or wades there: he goes down in the water
        // as after a bite, once a game
        var give = Volume(house.World, FloorGivesWay, null, house.Plan.Point("SewerLanding") + new Vector3(0f, 0.25f, 0f), new Vector3(2.2f, 1f, 1.6f));
        give.AddComponent<AudioSource>().SpatialBlend = 1f;
        give.AddComponent<PlayerFallerIhop>().plaskljud = new HouseSounds(21, house.World.Assets).Splash("plaskIhop");

        // the first step into the attic startles the bats up there
        var bats = Volume(house.World, BatsVolume, null, house.Plan.Point("AtticArrival") + new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2f, 1.4f));
        bats.AddComponent<resetFloorTrigger>().triggerHolder = bats;

        house.World.Named(ObjectNames.FloorPL1).AddComponent<floor1Trigger>();
        house.World.Named(ObjectNames.FloorPL2).AddComponent<floor2Trigger>();
        Volume(house.World, AtticStorey, null, new Vector3(0f, HouseLayout.Attic + 0.6f, 0f), new Vector3(16f, 1.2f, 11.6f)).AddComponent<floor3Trigger>();
    }

    /// <summary>
    /// A ladder's volumes, in its own frame, where the climber stands on the +Z side and faces -Z: the zone in front
    /// of it from foot to top, the foot inside the zone, the top where the climb carries him off, and the space round
    /// it all, which switches the zone off once he walks away (the foot switches it on again).
    /// </summary>
    private static void LadderVolumes(HouseContext house, string name)
    {
        var ladder = house.Plan.Object(name);
        var climb = Serves(house.Plan, name);
        var zone = Volume(house.World, name + "Zone", ladder, new Vector3(0f, (climb + 2.2f) / 2f, 0.4f), new Vector3(0.9f, climb + 2.2f, 1f));
        zone.AddComponent<climbLadder>();
        // the body reaches into the top once its feet are within a step of the floor the ladder serves
        Volume(house.World, name + "TopVolume", ladder, new Vector3(0f, climb + 2.2f, 0f), new Vector3(1f, 2f, 1.8f)).AddComponent<UpFromLadder>();
        Volume(house.World, name + "Foot", ladder, new Vector3(0f, 0.5f, 0.45f), new Vector3(0.8f, 1f, 0.8f)).AddComponent<DownFromLadder>().ladderTrigger1 = zone;
        Volume(house.World, name + "Space", ladder, new Vector3(0f, (climb + 2.6f) / 2f, 0.2f), new Vector3(3.2f, climb + 2.8f, 3.6f))
            .AddComponent<LeaveLadder>().ladderTrigger1 = zone;
    }

    /// <summary>How far above its foot the floor lies that a ladder serves: where its solid part ends.</summary>
    private static float Serves(HousePlan plan, string name)
    {
        var reach = plan.Object(name + "Top").Required<BoxCollider>();
        return reach.Center.Y - reach.Size.Y / 2f - 0.05f;
    }

    public static void Wire(HouseContext h)
    {
        var player = h.Player;
        var body = player.Required<CharacterController>();

        var climb = player.Required<PlayerclimbLadder>();
        var button = h.Widget<Button>(ClimbButton);
        button.OnClick += climb.climbButtonPressed;
        climb.climbButton = button.GameObject;
        climb.crouchButton = h.Widget(ObjectNames.PlayerHukarSigButton);

        foreach (var name in All)
        {
            // the part above the floor it serves is seen by the ray but never stops the body stepping off
            h.World.Physics.IgnoreCollision(h.Plan.Object(name + "Top").Required<BoxCollider>(), body);
            h.Get<climbLadder>(name + "Zone").player = player;
            h.Get<UpFromLadder>(name + "TopVolume").player = player;
            h.Get<DownFromLadder>(name + "Foot").player = player;
            h.Get<LeaveLadder>(name + "Space").player = player;
        }

        var house = h.Get<backgroundSound>("BackgroundSound");
        var outside = h.Get<backgroundSound>("OutsideSound");
        var sewer = h.Get<backgroundSound>("KloakSound");
        var reset = player.Required<playerResetFloor>();
        reset.gameController = h.GameController;
        reset.playerResetPos = h.Object(PlayerResetPos).Transform;
        // back in the hall: the house's own ambience comes up, the outdoor one goes
        reset.Sound1 = outside;
        reset.Sound2 = house;
        foreach (var zone in DropZones)
        {
            var timer = h.Get<stratFallTimer>(zone);
            timer.player = player;
            timer.Sound1 = house;
            timer.Sound2 = sewer;
        }

        var ihop = h.Get<PlayerFallerIhop>(FloorGivesWay);
        ihop.player = player;
        ihop.Hagvor = h.Object(ObjectNames.HagvorParent);
        ihop.Brumlek = h.Object(ObjectNames.BrumlekParent);

        h.Get<floor1Trigger>(ObjectNames.FloorPL1).gameController = h.GameController;
        h.Get<floor2Trigger>(ObjectNames.FloorPL2).gameController = h.GameController;
        h.Get<floor3Trigger>(AtticStorey).gameController = h.GameController;

        h.Get<resetFloorTrigger>(BatsVolume).bats = h.Object(CreaturesSmall.Bats);
    }

    /// <summary>An invisible trigger on the layer rays skip, in the parent's frame (the world's when none).</summary>
    private static GameObject Volume(World world, string name, GameObject? parent, Vector3 center, Vector3 size)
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
    public static AudioClip Rungs(AssetCache kept)
    {
        var sounds = new HouseSounds(17, kept);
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
}
