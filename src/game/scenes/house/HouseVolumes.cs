using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small helpers of the player, the enemies and the use ray: where the crouch button hides, the beds' caught
/// sounds, the player's second sound board, the old woman's close sensor, the attic's presence volume, the
/// blocked-door message's stop and the sewer's tunnel lock. <see cref="Build"/> makes them; <see cref="Wire"/> gives
/// them the play screen, the enemies and the use ray.
/// </summary>
public static class HouseVolumes
{
    public const string TunnelLock = "TunnelLock";
    public const string SoundEffects2 = "SoundEffects2";
    public const string HagvorCloseSensor = "HagvorCloseSensor";
    public const string DisableTextVolume = "DisableTextVolume";

    private static readonly string[] noStanding = { "CrawlHoleVolume", "DuctVolume" };

    public static void Build(HouseContext house)
    {
        var g = house.Group("HelperVolumes");
        CrouchButtonZones(house, g);
        BedSounds(house, g);
        SecondSoundBoard(house, g);
        EnemySensors(house, g);
        BlockedDoorMessage(house, g);
        TunnelLockInTheSewer(house, g);
    }

    public static void Wire(HouseContext h)
    {
        var button = h.Widget(ObjectNames.CrouchButtonParent);
        foreach (var zone in noStanding)
            h.Get<hideCrouchButton>(NoStandingName(zone)).crouchButton = button;

        var her = h.Get<EnemyAIHagvor>(ObjectNames.HagvorParent);
        var him = h.Get<EnemyAIBrumlek>(ObjectNames.BrumlekParent);
        foreach (var brain in new EnemyAI[] { her, him })
            (brain.soundHolder1, brain.soundHolder2, brain.soundHolder3, brain.soundHolder4) =
                (h.Object("BedSound1"), h.Object("BedSound2"), h.Object("BedSound3"), h.Object("BedSound4"));

        var close = h.Get<FiveDays.Game.Enemies.HagvorCloseSensor>(HagvorCloseSensor);
        close.hagvor = her.GameObject;
        close.hagvorEye = her.hagvorEye.GameObject;
        h.Get<disableText>(DisableTextVolume).ScriptHolder = h.Object(HouseUseRay.ScriptHolder);
    }

    private static string NoStandingName(string zone) => "HideCrouch" + zone.Replace("Volume", "");

    /// <summary>In the crawl hole's closet and in the duct there is no room to stand, so the crouch button hides there.</summary>
    private static void CrouchButtonZones(HouseContext kit, GameObject g)
    {
        foreach (var zone in noStanding)
        {
            var hole = kit.World.Named(zone);
            var size = hole.Required<BoxCollider>().Size;
            kit.Volume(NoStandingName(zone), g, hole.Transform.Position, size - new Vector3(0.2f, 0.2f, 0.2f)).AddComponent<hideCrouchButton>();
        }
    }

    /// <summary>Each bed sounds the catch when an old person pulls the player out from under it.</summary>
    private static void BedSounds(HouseContext kit, GameObject g)
    {
        var caught = new HouseSounds(kept: kit.World.Assets).CaughtSting();
        for (var k = 1; k <= 4; k++)
        {
            var holder = kit.World.CreateObject("BedSound" + k, g.Transform);
            holder.Transform.Position = kit.Plan.Point("Bed" + k) + new Vector3(0f, 0.3f, 0f);
            holder.AddComponent<soundEffectsBeds>().PCaught = caught;
        }
    }

    /// <summary>The player's second board, with its sword, pain and death sounds.</summary>
    private static void SecondSoundBoard(HouseContext kit, GameObject g)
    {
        var second = kit.World.CreateObject(SoundEffects2, g.Transform);
        second.AddComponent<AudioSource>();
        var hunt = new HuntSounds(kit.World.Assets);
        var clips = second.AddComponent<soundEffects2>();
        clips.sword = new HouseSounds(kept: kit.World.Assets).WoodScrape("sword");
        clips.pain = hunt.Scream("pallidraPain");
        clips.die = hunt.Scream("pallidraDie");
    }

    /// <summary>
    /// The old woman's close sensor waits on the landing outside the player's bedroom: the first time he steps out it
    /// makes sure her body and eye are on. Her attic volume only keeps whether he is up there.
    /// </summary>
    private static void EnemySensors(HouseContext kit, GameObject g)
    {
        kit.Volume(HagvorCloseSensor, g, new Vector3(-1.3f, Upper + 1f, 2f), new Vector3(1f, 2f, 1.4f))
            .AddComponent<FiveDays.Game.Enemies.HagvorCloseSensor>();
        kit.Volume("AtticPresence", g, new Vector3(0f, Attic + 1f, 0f), new Vector3(2f * East, 2f, South - North - 0.4f))
            .AddComponent<turnOffGeyes>();
    }

    /// <summary>Once the player has come up the attic stair behind the barred door, its message is never shown again.</summary>
    private static void BlockedDoorMessage(HouseContext kit, GameObject g)
    {
        var top = kit.Plan.Point("AtticArrival");
        kit.Volume(DisableTextVolume, g, top + new Vector3(0f, 1f, 0.4f), new Vector3(1.3f, 2f, 1.4f)).AddComponent<disableText>();
    }

    /// <summary>
    /// A rusted grate hangs across the sewer's side passage to the ladder; the first time the player walks into it, it
    /// gives way with a screech, and a while later it is gone.
    /// </summary>
    private static void TunnelLockInTheSewer(HouseContext kit, GameObject g)
    {
        const float width = 1.3f;
        const float height = 2.2f;
        var hinge = kit.World.CreateObject("TunnelLockHinge", g.Transform);
        hinge.Transform.Position = new Vector3(SewerTunnel.HalfWidth + 0.2f, Sewer, -6.3f - width / 2f);
        var grate = kit.World.CreateObject(TunnelLock, hinge.Transform);
        var solid = grate.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, height / 2f, width / 2f);
        solid.Size = new Vector3(0.06f, height, width);
        solid.NavIgnore = true;
        // the volume reaches out on both sides, so a player walking into the grate is inside it before he touches it
        var feel = grate.AddComponent<BoxCollider>();
        feel.IsTrigger = true;
        feel.Center = solid.Center;
        feel.Size = new Vector3(1.2f, height, width);
        var iron = kit.Paint.RustyMetal;
        for (var i = 0; i <= 7; i++)
            kit.Shape("Bar", grate, Mesh.Cube, new Vector3(0f, height / 2f, 0.05f + i * (width - 0.1f) / 7f), new Vector3(0.04f, height, 0.04f),
                iron, isStatic: false);
        foreach (var y in new[] { 0.1f, height / 2f, height - 0.06f })
            kit.Shape("Rail", grate, Mesh.Cube, new Vector3(0f, y, width / 2f), new Vector3(0.05f, 0.05f, width), iron, isStatic: false);
        var clips = grate.AddComponent<FiveDays.Engine.Animation.Animation>();
        clips.AddClip(new AnimationClip(moveTunnellock.Clip, 1.2f)
            .Euler("", (0f, Vector3.Zero), (0.3f, new Vector3(0f, -35f, 8f)), (1.2f, new Vector3(0f, -100f, 12f))));
        grate.AddComponent<AudioSource>().SpatialBlend = 1f;
        grate.AddComponent<moveTunnellock>().ObjectLjud = new HouseSounds(kept: kit.World.Assets).MetalDoor("tunnelLock");
    }
}
