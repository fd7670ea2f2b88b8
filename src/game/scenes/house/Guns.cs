using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The shotgun and the taser: their fire buttons and the shotgun's shell picture, the shots' noise, the gun's and
/// the view's kick, the flying dart with its spark and the dart pick-up, the sleeping old man's body that the
/// weapons hit on the sofa, the places a dart pick-up is fetched back from, and the crow's cage.
/// </summary>
public static class Guns
{
    public const string NoiceDP = "ShotNoisePoint";
    public const string AmmoPicture = "AmmoPicture";
    public const string BulletSpawn = "TaserBulletSpawn";
    public const string Dart = "TaserArrow";
    public const string DartTip = "DartTip";
    public const string Electricity = "Electricity";
    public const string SleeperBody = "BrumlekHitBody";
    public const string Sofa = "BrumlekOnBed";
    public const string SleepingAnim = "HagvorSleepingAnim";
    public const string TelePoint = "TaserArrowTelePoint";
    public const string CrowCage = "CrowCageDartVolume";

    /// <summary>How far a dart sinks into what it sticks in.</summary>
    public const float DartDepth = 0.06f;

    public static readonly string[] ShellSprites = ["shellstwo", "shellsone", "shellsnone"];

    public static void Build(HouseContext house)
    {
        var hud = house.World.Named(HouseHud.Canvas);
        var fire = HudWidgets.Descendant(hud, ItemScreen.ShootButton) ?? throw new InvalidOperationException("no shotgun fire button");
        var picture = Rect(house.World, AmmoPicture, fire, TopCentre, new Vector2(0f, -14f), new Vector2(34f, 34f));
        AddImage(picture, new Color(0.8f, 0.2f, 0.12f, 0.95f), ShellSprites[0], takesPointers: false);

        var player = house.World.Named(ObjectNames.Player);
        var noise = house.World.CreateObject(NoiceDP, player.Transform);
        // just ahead of the body, so the noise it drops falls clear of the player to the floor
        noise.Transform.LocalPosition = new Vector3(0f, 0f, -0.6f);

        var taser = house.World.Named(HouseItems.TaserRay);
        var spawn = house.World.CreateObject(BulletSpawn, taser.Transform);
        spawn.Transform.LocalPosition = new Vector3(0.12f, -0.12f, -0.3f);

        SleeperBody_(house.World);
        FetchBack(house);
    }

    public static void Wire(HouseContext h)
    {
        var gun = h.Get<shootGun>(HouseItems.GunRay);
        var ray = h.Get<PickUp>(HouseItems.PickUpHolder);
        var him = h.Get<EnemyAIBrumlek>(ObjectNames.BrumlekParent);
        gun.SeeRay1 = gun.GameObject;
        gun.gameController = h.GameController;
        gun.Hagvor = h.Object(ObjectNames.HagvorParent);
        gun.Brumlek = him.GameObject;
        gun.shotgunAnim = ray.oldShotgunAnim;
        gun.playerShootAnim = h.Object("HeadBob");
        gun.shootButton = h.Widget(ItemScreen.ShootButton);
        gun.soundHolder = h.Object(ObjectNames.SoundEffects);
        gun.hagvorHearSound = NoiseProps.HeardByBoth(NoiseMarkers.HagvorMarker(), NoiseMarkers.BrumlekMarker(), gun.Hagvor, gun.Brumlek);
        gun.noiceDP = h.Object(NoiceDP);
        gun.BrumlekSoffa = h.Object(Sofa);
        gun.hagvorForceRagdoll = him.hagvorForceRagdoll;
        gun.hagvorGoneNormalShotText = him.hagvorGoneNormalShotText;
        gun.hagvorGoneEasyShotText = him.hagvorGoneEasyShotText;
        gun.hagvorGoneHardShotText = him.hagvorGoneHardShotText;
        gun.hagvorGoneExtremeShotText = him.hagvorGoneExtremeShotText;
        gun.burVindOpen = h.Plan.Object("BurDoorVind");

        var fire = h.Widget(ItemScreen.ShootButton);
        fire.Required<shootGunButton>().shootHolder = gun.GameObject;
        var shells = h.GameController.Required<checkShotgun>();
        shells.AmmoPicture = fire.Child(AmmoPicture).Required<Image>();
        (shells.TwoAmmo, shells.OneAmmo, shells.noAmmo) = (new Sprite(ShellSprites[0]), new Sprite(ShellSprites[1]), new Sprite(ShellSprites[2]));

        var taser = h.Get<ShootArrow>(HouseItems.TaserRay);
        taser.SeeRay = taser.GameObject;
        taser.bulletSpawn = h.Object(BulletSpawn);
        taser.shootButton = h.Widget(ItemScreen.ShootTaserButton);
        taser.pickUpHolder = ray.GameObject;
        taser.Arrow = ray.taserGunArrow;
        taser.soundHolder = gun.soundHolder;
        var zap = h.Widget(ItemScreen.ShootTaserButton);
        zap.Required<shootArrowButton>().shootHolder = taser.GameObject;
    }

    /// <summary>After the creatures: the baby the weapons hit and the dart that can reach it.</summary>
    public static void WireCreatures(HouseContext h, Palette paint)
    {
        var gun = h.Get<shootGun>(HouseItems.GunRay);
        gun.Baby = h.Object(ObjectNames.PallidraBaby);
        // a shot into the sewer water calls the monster
        gun.monsterSoundWater = h.Object("MonsterCallSound");
        var him = h.Get<EnemyAIBrumlek>(ObjectNames.BrumlekParent);
        var pickUp = ItemLooks.DropTemplate("taserarrow", paint, new NoiseProps.DropNoise(h.World).Dress);
        h.Get<ShootArrow>(HouseItems.TaserRay).arrow = DartTemplate(h, pickUp, him.hagvorRagdoll, paint);
    }

    /// <summary>
    /// The flying dart: a light body swept against walls, a solid tip that stops at a wall or a body, and round it a
    /// slightly larger volume that tells the dart what it has reached. Both are tagged "arrow" for the cages and
    /// hatches that listen for a dart.
    /// </summary>
    private static Template DartTemplate(HouseContext h, Template pickUp, Template sofaRagdoll, Palette paint)
    {
        var hagvor = h.Object(ObjectNames.HagvorParent);
        var brumlek = h.Object(ObjectNames.BrumlekParent);
        var baby = h.Object(ObjectNames.PallidraBaby);
        var gc = h.GameController;
        var sleeping = h.Object(SleepingAnim);
        var sofa = h.Object(Sofa);
        var sofaBody = h.Object(SleeperBody);
        var snore = h.Object(AmbienceTriggers.SnarkSound);
        var letters = h.Object(AmbienceTriggers.SleepZ);
        var grille = h.Plan.Object("BurDoorVind");
        var crackle = new WeaponSounds(83, h.World.Assets).Crackle("dartSpark");
        return new Template(Dart, root =>
        {
            var w = root.World;
            root.Tag = Tags.Arrow;
            root.Layer = GameLayers.IgnoreRaycast;
            var body = root.AddComponent<Rigidbody>();
            body.Mass = 0.05f;
            body.ContinuousCollision = true;
            root.AddComponent<SphereCollider>().Radius = 0.02f;
            var tip = w.CreateObject(DartTip, root.Transform);
            tip.Tag = Tags.Arrow;
            tip.Layer = GameLayers.IgnoreRaycast;
            tip.Transform.LocalPosition = new Vector3(0f, 0f, -0.04f);
            var reach = tip.AddComponent<SphereCollider>();
            reach.Radius = 0.07f;
            reach.IsTrigger = true;
            // the pick-up's look, turned to fly point first along the dart's forward axis
            var look = ItemLooks.Model(w, "taserarrow", "Look", root.Transform, paint);
            look.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            var spark = w.CreateObject(Electricity, root.Transform);
            spark.Transform.LocalPosition = new Vector3(0f, 0f, -0.08f);
            var blue = new Material(new Color(0.6f, 0.85f, 1f)) { Emission = new Color(0.5f, 0.8f, 1f), ShaderName = "Unlit" };
            for (var k = 0; k < 3; k++)
                EnemyFigures.Part(w, "Spark", spark, Mesh.Sphere, new Vector3(0.03f * (k - 1), 0.02f * (k % 2), 0f), new Vector3(0.03f), blue.Color)
                    .Required<MeshRenderer>().Material = blue;
            var glow = spark.AddComponent<Light>();
            glow.Kind = LightKind.Point;
            glow.Color = new Color(0.5f, 0.75f, 1f);
            glow.Range = 2f;
            glow.Intensity = 1.2f;
            var buzz = spark.AddComponent<AudioSource>();
            (buzz.Clip, buzz.Loop, buzz.PlayOnAwake, buzz.SpatialBlend, buzz.MaxDistance) = (crackle, true, true, 1f, 10f);
            spark.SetActive(false);

            var hit = root.AddComponent<arrowHit>();
            hit.depth = DartDepth;
            hit.Taserarrow = pickUp;
            hit.electricity = spark;
            hit.hagvorRagdoll = sofaRagdoll;
            (hit.Hagvor, hit.Brumlek, hit.Baby, hit.gameController) = (hagvor, brumlek, baby, gc);
            (hit.brumlekSleepingAnim, hit.BrumlekSoffa, hit.BrumlekSoffaHitBody) = (sleeping, sofa, sofaBody);
            (hit.snarkLjud, hit.zzzzzzz, hit.burvindGaller) = (snore, letters, grille);
        });
    }

    /// <summary>
    /// The sleeping old man's body on the sofa, which the weapons hit (his shocks are the sleeper's own clip). It lies
    /// in the sleeper object, so it is there only while he sleeps.
    /// </summary>
    private static void SleeperBody_(World world)
    {
        var sofa = world.Named(Sofa);
        var body = world.CreateObject(SleeperBody, sofa.Transform);
        body.Tag = WeaponTags.BrumlekSoffa;
        var box = body.AddComponent<BoxCollider>();
        // the figure lies along the seat, from his feet here to his head 1.8 m on; the body reaches out in front of
        // the sofa to take in his own (hidden) body, which stands there while he sleeps: a shot at the sleeper is a
        // shot at him on the sofa
        box.Center = new Vector3(-0.4f, 0.25f, 0.92f);
        box.Size = new Vector3(1.6f, 1.9f, 1.85f);
    }

    /// <summary>
    /// The places a dart pick-up would be lost in: the eaves behind the attic's knee walls, and the sewer's water,
    /// where the monster waits. What lands there is put back on the attic floor or the sewer's walkway.
    /// </summary>
    private static void FetchBack(HouseContext house)
    {
        var g = house.Group("DartFetchBack");
        var attic = house.Marker(TelePoint, g, house.Plan.Point("Attic") + new Vector3(0f, 0.3f, 0f));
        foreach (var side in new[] { -1f, 1f })
            house.Volume("AtticEaves", g, new Vector3(0f, HouseLayout.Attic + 0.6f, side * (AtticFloor.Knee + 0.6f)), new Vector3(16f, 1.4f, 1f))
                .AddComponent<teleportTaserArrow>().taserArrowTelePoint = attic;
        var walkway = house.Marker(TelePoint + "Sewer", g, house.Plan.Point("Sewer") + new Vector3(0f, 0.3f, 0f));
        house.Volume("SewerWaterDarts", g, new Vector3(0f, HouseLayout.Sewer - 0.6f, -19f), new Vector3(2.4f, 0.9f, 54f))
            .AddComponent<teleportTaserArrow>().taserArrowTelePoint = walkway;
    }
}
