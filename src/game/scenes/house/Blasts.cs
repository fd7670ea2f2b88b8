using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The blast of the thrown hand grenade and of the gas cans that a shot sets off (the items make both with their
/// other copies and laid-out cans), and the pepper spray with its button, its cloud and its hiss. The pepper cloud
/// that reaches the old woman sets off her pepper reaction.
/// </summary>
public static class Blasts
{
    public const string Thrown = "HandGrenadeThrown";
    public const string Explosion = "Explosion";
    public const string BlastLight = "BlastLight";
    public const string SprayButtonHolder = "SprayButtonHolder";
    public const string SprayButton = "SprayButton";
    public const string SprayEmptyText = "sprayEmptyText";
    public const string Spray = "PepperSpray";
    public const string SprayHiss = "PepperSprayHiss";

    /// <summary>The grenade's fuse, from the throw.</summary>
    public const float FuseSeconds = 3f;

    /// <summary>How far a blast reaches.</summary>
    public const float BlastRadius = 3.5f;

    /// <summary>How far ahead of the nozzle the pepper cloud reaches a face.</summary>
    public const float SprayReach = 1.8f;

    public static void Build(HouseContext house)
    {
        var hud = house.World.Named(HouseHud.Canvas);
        var below = house.World.Named(HouseHud.BloodScreenDay4).Transform.GetSiblingIndex();
        var holder = Full(house.World, SprayButtonHolder, hud);
        holder.Transform.SetSiblingIndex(below);
        var button = AddButton(house.World, SprayButton, holder, BottomRight, new Vector2(-150f, -450f), 96f, "Spray", DesktopKeys.Spray);
        var empty = Rect(house.World, SprayEmptyText, hud, Centre, new Vector2(0f, 140f), new Vector2(900f, 44f));
        AddText(empty, "The pepper spray is empty.", 28f, new Color(0.92f, 0.86f, 0.78f, 0.95f)).RaycastTarget = false;
        empty.Transform.SetSiblingIndex(below + 1);
        empty.SetActive(false);

        var camera = house.World.Named(ObjectNames.MainCamera);
        var sounds = new WeaponSounds(91, house.World.Assets);
        var cloud = house.World.CreateObject(Spray, camera.Transform);
        cloud.Transform.LocalPosition = new Vector3(0.18f, -0.2f, -0.45f);
        var emitter = cloud.AddComponent<ParticleEmitter>();
        emitter.RatePerSecond = 90f;
        emitter.Lifetime = 0.6f;
        emitter.StartSpeed = 3.5f;
        emitter.Size = 0.09f;
        emitter.SpreadDegrees = 12f;
        emitter.Color = new Color(0.95f, 0.55f, 0.3f, 0.55f);
        emitter.Collides = true;
        emitter.SendCollisionMessages = true;
        cloud.AddComponent<particleCollider>();
        cloud.SetActive(false);
        var hiss = house.World.CreateObject(SprayHiss, camera.Transform);
        var source = hiss.AddComponent<AudioSource>();
        (source.Clip, source.PlayOnAwake, source.Volume) = (sounds.Hiss(), true, 0.8f);
        hiss.SetActive(false);

        var gc = house.World.Named(ObjectNames.GameController);
        var counter = gc.AddComponent<checkSprayCounter>();
        counter.sprayEmptyText = empty;

        var spray = button.GameObject.AddComponent<sprayPepper>();
        spray.spray = cloud;
        spray.soundHolder = hiss;
        spray.btn1 = button;
        PepperReach(cloud);
    }

    /// <summary>The spray counts down on the hub; the blasts reach the baby, which is built after the cans.</summary>
    public static void Wire(HouseContext h)
    {
        h.Widget<sprayPepper>(SprayButton).checkSpray = h.GameController;
        h.Blasts.Baby = h.Object(ObjectNames.PallidraBaby);
        foreach (var blast in h.World.FindObjectsOfType<explodeTrigger>(includeInactive: true))
            blast.Baby = h.Blasts.Baby;
    }

    /// <summary>
    /// The cloud's puff, with the scene's binding of the spray to the old woman: a face the cloud reaches a moment
    /// after it starts is hers to react to.
    /// </summary>
    private static void PepperReach(GameObject cloud)
    {
        var clips = cloud.AddComponent<Animation>();
        var puff = new AnimationClip("pepperPuff", 1f)
            .Scale("", (0f, new Vector3(0.6f)), (0.2f, Vector3.One), (1f, Vector3.One))
            .Event(0.25f, go =>
            {
                var t = go.Transform;
                foreach (var c in go.World.Physics.OverlapSphere(t.Position + t.Forward * SprayReach, 0.9f))
                    if (c.GameObject.GetComponent<PepperSprayHit>() is not null &&
                        c.GameObject.GetComponent<FiveDays.Game.Enemies.EnemyAIHagvor>() is { hitByArrow: false, hitByGun: false } her)
                    {
                        her.hagvorHitByPepper();
                        return;
                    }
            });
        clips.AddClip(puff);
        clips.DefaultClip = puff;
        clips.PlayAutomatically = true;
    }

    /// <summary>The thrown grenade with its fuse and its blast; the items make it with their other drop copies.</summary>
    public static Template ThrownGrenade(BlastReach reach, Palette paint) => new(Thrown, go =>
    {
        ItemLooks.Dress(go, "handgranat", lying: false, paint);
        // in flight it is no item to take: it is a weapon, which the water monster's call volume answers
        go.Tag = WeaponTags.Weapon;
        go.Layer = GameLayers.Default;
        var fuse = go.AddComponent<explodeHandgranat>();
        fuse.explosion = Blast(go, reach);
        fuse.parent = go;
        fuse.hagvorHearSound = reach.Noise;
        fuse.time = FuseSeconds;
    });

    /// <summary>Every gas can carries its blast: the ones laid out, and the one dropped from the hand.</summary>
    public static void ArmCan(GameObject can, BlastReach reach)
    {
        var boom = can.AddComponent<explode>();
        boom.explosion = Blast(can, reach);
        boom.parent = can;
    }

    /// <summary>
    /// The blast, switched off until its thing goes off: the volume that hits, a fireball that swells and fades, a
    /// flash of light and the bang.
    /// </summary>
    private static GameObject Blast(GameObject thing, BlastReach refs)
    {
        var w = thing.World;
        var blast = w.CreateObject(Explosion, thing.Transform);
        blast.Layer = GameLayers.IgnoreRaycast;
        var reach = blast.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = BlastRadius;
        var source = blast.AddComponent<AudioSource>();
        (source.Clip, source.PlayOnAwake, source.SpatialBlend, source.MaxDistance, source.Volume) = (refs.Boom, true, 1f, 60f, 1f);
        var trigger = blast.AddComponent<explodeTrigger>();
        (trigger.Hagvor, trigger.Brumlek, trigger.Baby, trigger.gameController, trigger.shotGunHolder) =
            (refs.Hagvor, refs.Brumlek, refs.Baby, refs.GameController, refs.Gun);
        trigger.Monsterscream = refs.Scream;

        var fire = new Material(new Color(1f, 0.6f, 0.2f, 0.9f)) { Emission = new Color(1f, 0.55f, 0.15f), ShaderName = "Unlit" };
        var ball = EnemyFigures.Part(w, "Fireball", blast, Mesh.Sphere, Vector3.Zero, new Vector3(0.3f), fire.Color);
        ball.Required<MeshRenderer>().Material = fire;
        var flash = w.CreateObject(BlastLight, blast.Transform);
        var light = flash.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.65f, 0.3f);
        light.Range = 12f;
        light.Intensity = 3f;
        trigger.soundTrigger = flash;
        var clips = blast.AddComponent<Animation>();
        var bang = new AnimationClip("blast", 1.2f)
            .Scale("Fireball", (0f, new Vector3(0.3f)), (0.15f, new Vector3(2.6f)), (0.6f, new Vector3(3.2f)), (0.7f, new Vector3(0.01f)))
            .Colour("Fireball", (0f, new Color(1f, 0.7f, 0.3f, 0.95f)), (0.6f, new Color(0.35f, 0.25f, 0.2f, 0.5f)))
            .Active("Fireball", (0f, true), (0.7f, false))
            .Active(BlastLight, (0f, true), (0.9f, false));
        clips.AddClip(bang);
        clips.DefaultClip = bang;
        clips.PlayAutomatically = true;
        blast.SetActive(false);
        return blast;
    }
}
