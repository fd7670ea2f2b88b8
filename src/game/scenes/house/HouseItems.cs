namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The items and their use: the pick-up ray out of the player's eyes with its buttons and texts, the hand that
/// follows the view with a model of every item, the inventory and the escape checks on "GameController", the
/// places the items are used on, the item layouts and their gas cans' blasts. Built after the hubs and the play
/// screen, whose view and canvas its objects hang under, and before the use ray, whose hints are among these.
/// </summary>
public static class HouseItems
{
    public const string PickUpHolder = "PickUpHolder";
    public const string HandHoldItems = "HandHoldItems";
    public const string DropPoint = "DropPoint";
    public const string ThrowPoint = "ThrowPoint";
    public const string GunRay = "GunRay_MainCamera";
    public const string TaserRay = "TaserRay_MainCamera";

    /// <summary>The push a dropped item gets, and a thrown grenade (a force over one physics step).</summary>
    public const float DropForce = 60f;
    public const float ThrowForce = 900f;

    /// <summary>Where the hand holds an item: right of and below the middle of the view, in metres.</summary>
    public static readonly Vector3 HandPlace = new(0.3f, -0.27f, -0.62f);

    /// <summary>A held item is drawn smaller than life, so it never fills the view.</summary>
    public const float HandScale = 0.6f;

    public static void Build(HouseContext house)
    {
        var gc = house.GameController;
        var camera = house.Camera;
        var paint = new Palette();
        var sounds = new ItemSounds(new HouseSounds(13, house.World.Assets));
        var screen = ItemScreen.Build(house.World);

        var holder = house.World.CreateObject(PickUpHolder, camera.Transform);
        holder.AddComponent<AudioSource>();
        var ray = holder.AddComponent<PickUp>();
        var inventory = gc.AddComponent<InventoryController>();
        var exits = gc.AddComponent<CheckExitDoor>();
        gc.AddComponent<checkShotgun>();

        var hands = Hands(house.World, camera, paint);
        FitRay(house.World, ray, camera, screen, hands, sounds);
        FitInventory(house.World, inventory, holder, camera, screen, hands, paint, house.Blasts);
        FitButtons(screen, holder);
        FitExits(exits, holder, screen, hands.Root);

        var targets = ItemTargets.Build(house, ray, paint, sounds);
        ItemLayouts.Build(house, gc, paint, targets);
        SmallDoor.Build(house.World, screen, camera, sounds);
        inventory.CantopenDoorYetText = screen.Text("CantopenDoorYetText");
        exits.CantopenDoorYetText = inventory.CantopenDoorYetText;
        exits.extraLockHard = targets.ExtraLockHard;
        exits.extraLockExtreme = targets.ExtraLockExtreme;
    }

    /// <summary>
    /// The wiring phase's step for the items: the ray, the inventory, the buttons and the escape checks get the hubs,
    /// the play screen and the old man; the capture, the end of day, the hiding places and the freeze take the ray,
    /// the drop and the fire buttons from here.
    /// </summary>
    public static void Wire(HouseContext h)
    {
        WireRay(h);
        WireInventory(h);
        WireExits(h);
        var ray = h.Object(PickUpHolder);
        var end = h.GameController.Required<endDay>();
        end.PickUpHolder = ray;
        end.dropButtonHolder = h.Widget(ItemScreen.DropButtonHolder);
        end.shootButtonHolder = h.Widget(ItemScreen.ShootButtonHolder);
        end.shootStunButtonHolder = h.Widget(ItemScreen.ShootStunButtonHolder);
        end.throwButtonHolder = h.Widget(ItemScreen.ThrowButtonHolder);

        var underBed = h.GameController.Required<playerCaughtUnderBed>();
        underBed.PickUpHolder = ray;
        underBed.dropButtonHolder = end.dropButtonHolder;
        underBed.shootButtonHolder = end.shootButtonHolder;
        underBed.shootStunButtonHolder = end.shootStunButtonHolder;
        underBed.throwButtonHolder = end.throwButtonHolder;
        underBed.dropButton = h.Widget(ItemScreen.DropButton);

        h.Player.Required<playerCaught>().seeHolder = ray;
        h.GameController.Required<PlayerFreeze>().pickUpRay = ray;

        // the meat put on the baby's plate is the baby's meal, shown on the plate; the pond drained through its sluice
        // takes its monster with it, even one that is up at that moment
        var pickUp = ray.Required<PickUp>();
        pickUp.baby = h.Object(ObjectNames.PallidraBaby);
        pickUp.meatOnPlate = h.Object(CreaturesBaby.MeatOnPlate);
        pickUp.monsterBackyard = h.Object(CreaturesWater.PondMonster);
    }

    /// <summary>The hand holder and one model per item kind in it, all hidden until their item is taken.</summary>
    private static HandModels Hands(World world, GameObject camera, Palette paint)
    {
        // it stands where the eyes are and follows them, turning a little late
        var root = world.CreateObject(HandHoldItems);
        root.Transform.Position = camera.Transform.Position;
        root.Transform.Rotation = camera.Transform.Rotation;
        root.AddComponent<handObjectMoves>();
        var hands = new HandModels(root);
        foreach (var tag in HandModels.Tags)
        {
            var model = ItemLooks.Model(world, tag, "Hand" + ItemLooks.Of(tag).Name, root.Transform, paint);
            model.Transform.LocalPosition = HandPlace;
            model.Transform.LocalScale = new Vector3(HandScale);
            // long things point forward, away from the view
            model.Transform.LocalEulerAngles = new Vector3(0f, 80f, 10f);
            model.SetActive(false);
            hands.Add(tag, model);
        }
        var gun = hands["shotgun"];
        gun.Transform.LocalPosition = HandPlace + new Vector3(-0.02f, 0.02f, -0.15f);
        var rest = gun.Transform.LocalEulerAngles;
        var clips = gun.AddComponent<Animation>();
        clips.AddClip(new AnimationClip("Load", 0.6f).Euler("", (0f, rest), (0.25f, rest + new Vector3(0f, 0f, 25f)), (0.6f, rest)));
        clips.AddClip(new AnimationClip("OpenEmpty", 0.5f).Euler("", (0f, rest), (0.5f, rest + new Vector3(0f, 0f, 20f))));
        // the shot's kick
        var at = gun.Transform.LocalPosition;
        var back = at + new Vector3(0f, 0.02f, 0.08f);
        clips.AddClip(new AnimationClip("Shoot", 0.4f)
            .Euler("", (0f, rest), (0.05f, rest + new Vector3(0f, 0f, 14f)), (0.4f, rest))
            .Position("", (0f, at), (0.05f, back), (0.4f, at)));
        clips.AddClip(new AnimationClip("ShootEmpty", 0.8f)
            .Euler("", (0f, rest), (0.05f, rest + new Vector3(0f, 0f, 14f)), (0.4f, rest), (0.8f, rest + new Vector3(0f, 0f, 20f)))
            .Position("", (0f, at), (0.05f, back), (0.4f, at), (0.8f, at)));
        // the teddy is held up in front, looking back at the player
        var teddy = hands["teddy"].Transform;
        teddy.LocalPosition = HandPlace + new Vector3(0.02f, 0.04f, 0f);
        teddy.LocalEulerAngles = new Vector3(-10f, 200f, 0f);
        teddy.LocalScale = new Vector3(HandScale * 0.8f);
        var dart = ItemLooks.Model(world, "taserarrow", "TaserDartShown", hands["tasergun"].Transform, paint);
        dart.Transform.LocalPosition = new Vector3(0.11f, 0.02f, 0f);
        dart.SetActive(false);
        hands.Dart = dart;
        return hands;
    }

    /// <summary>The ray, the hand and the hints it shows; the hubs and the old man come in <see cref="WireRay"/>.</summary>
    private static void FitRay(World world, PickUp ray, GameObject camera, ItemScreen screen, HandModels hands, ItemSounds sounds)
    {
        ray.pickUpButton = screen.PickUpButton;
        ray.spinnButton = screen.Spin;
        ray.dropObjectButton = screen.Drop;
        ray.throwButton = screen.Throw;
        ray.mittenRing = screen.Ring;
        hands.WireTo(ray);
        ray.taserGunArrow = hands.Dart;
        ray.oldShotgunAnim = hands["shotgun"];
        ray.shootButton = screen.Shoot;
        ray.shootTaserButton = screen.ShootTaser;
        ray.shootRay = Aim(world, camera, GunRay);
        ray.shootRay.AddComponent<shootGun>();
        ray.shootTaserRay = Aim(world, camera, TaserRay);
        ray.shootTaserRay.AddComponent<ShootArrow>();
        ray.helicopterSymbol = screen.Symbol;

        ray.AvbitarTongText = screen.Text("AvbitarTongText");
        ray.DoorLockText = screen.Text("DoorLockText");
        ray.CrowbarText = screen.Text("CrowbarText");
        ray.safeKeyText = screen.Text("SafeKeyText");
        ray.PadlockkeyText = screen.Text("PadlockKeyText");
        ray.handleText = screen.Text("handleText");
        ray.sparkPlugText = screen.Text("sparkPlugText");
        ray.boatKeyText = screen.Text("boatKeyText");
        ray.gasCanText = screen.Text("gasCanText");
        ray.ShotgunText = screen.Text("shotGunText");
        ray.AmmoText = screen.Text("ammoText");
        ray.burwheelText = screen.Text("burWheelText");
        ray.boatRattText = screen.Text("boatRattText");
        ray.taserGunText = screen.Text("taserGunText");
        ray.taserGunAmmoText = screen.Text("taserGunAmmoText");
        ray.weaponKeyText = screen.Text("weaponKeyText");
        ray.securityKeyText = screen.Text("securityKeyText");
        ray.wrenchText = screen.Text("wrenchText");
        ray.specialKeyText = screen.Text("specialKeyText");
        ray.meatText = screen.Text("meatText");
        ray.helicopterkeyText = screen.Text("helicopterkeyText");
        ray.ducttapeText = screen.Text("ducttapeText");
        ray.tavlabitText = screen.Text("tavelbitText");
        ray.glassfuseText = screen.Text("glassfuseText");
        ray.helicopterManualText = screen.Text("helicopterManualText");
        ray.handgrenadeText = screen.Text("handgrenadeText");
        ray.teddyText = screen.Text("teddyText");
        ray.carKeyText = screen.Text("carKeyText");

        // the ray's own hints; where it spells a field unlike the inventory, both name the one text, so the
        // inventory's timer hides what the ray showed
        ray.NeedShotgunText = screen.Text("NeedShotgunText");
        ray.NeedtaserGunText = screen.Text("NeedtaserGunText");
        ray.ShotgunLoadedText = screen.Text("shotgunLoadedText");
        ray.TaserGunLoadedText = screen.Text("TaserGunLoadedText");
        ray.youCanControlHelicopterText = screen.Text("youCanControlHelicopterText");
        ray.NeedCrowbarText = screen.Text("NeedCrowbarText");
        ray.NeedCuttingPliersText = screen.Text("NeedCuttingPliersText");
        ray.NeedPadlockKeyText = screen.Text("NeedPadlockKeyText");
        ray.NeedHandWheelText = screen.Text("NeedHandWheelText");
        ray.NeedDoorHandleText = screen.Text("NeedDoorHandleText");
        ray.NeedboatRattText = screen.Text("NeedboatRattText");
        ray.NeedSafeKeyText = screen.Text("NeedSafeKeyText");
        ray.NeedSparkPlugText = screen.Text("NeedSparkPlugText");
        ray.NeedGasolineText = screen.Text("NeedGasolineText");
        ray.NeedweaponKeyText = screen.Text("NeedweaponKeyText");
        ray.NeedwrenchText = screen.Text("NeedwrenchText");
        ray.NeedspecialKeyText = screen.Text("NeedspecialKeyText");
        ray.DirtyPlateText = screen.Text("DirtyPlateText");
        ray.somethingMissingHereText = screen.Text("somethingMissingHereText");
        ray.NeedGlassfuseText = screen.Text("NeedglassFuseText");
        ray.NeedToFixThatText = screen.Text("NeedFixRotorBladeText");
        ray.CantDoThatYetText = screen.Text("CantDoThatYetText");

        ray.plockaUppObject = sounds.PickUp;
        ray.plockaUppCrowbar = sounds.PickUpMetal;
        ray.plockaUppNyckel = sounds.PickUpKey;
        ray.plockaUppGascan = sounds.PickUpCan;
        ray.readHeliManual = sounds.Pages;
        sounds.WireUses(ray);
    }

    private static void FitInventory(World world, InventoryController inventory, GameObject holder, GameObject camera,
        ItemScreen screen, HandModels hands, Palette paint, BlastReach blasts)
    {
        inventory.PickUpHolder = holder;
        hands.WireTo(inventory);
        DropTemplates(world, inventory, paint, blasts);
        inventory.dropPoint = Point(world, camera, DropPoint, new Vector3(0f, -0.45f, -0.65f));
        inventory.throwPoint = Point(world, camera, ThrowPoint, new Vector3(0.15f, -0.1f, -0.6f));
        inventory.dropForce = DropForce;
        inventory.throwForce = ThrowForce;
        inventory.pickUpButton = screen.PickUpButton;
        inventory.mittenRing = screen.Ring;
        inventory.dropObjectButton = screen.Drop;
        inventory.dropButton = screen.Drop;
        inventory.throwButton = screen.Throw;
        inventory.shootButton = screen.Shoot;
        inventory.shootTaserButton = screen.ShootTaser;
        var ray = holder.Required<PickUp>();
        inventory.shootRay = ray.shootRay;
        inventory.shootTaserRay = ray.shootTaserRay;

        var t = typeof(InventoryController);
        foreach (var (name, _) in ItemScreen.NameTexts.Concat(ItemScreen.HintTexts))
            t.GetField(name)!.SetValue(inventory, screen.Text(name));
    }

    private static void DropTemplates(World world, InventoryController inventory, Palette paint, BlastReach blasts)
    {
        var resetPoint = world.Named(ObjectNames.ObjectResetPoint).Transform;
        var player = world.Named(ObjectNames.Player);
        var t = typeof(InventoryController);
        var noise = new NoiseProps.DropNoise(world);
        // a dropped gas can carries its blast, as the laid-out ones do
        void Can(GameObject go)
        {
            noise.Dress(go);
            Blasts.ArmCan(go, blasts);
        }
        foreach (var (tag, _, template) in HandModels.Fields)
            t.GetField(template)!.SetValue(inventory, ItemLooks.DropTemplate(tag, paint, tag == WeaponTags.GasCan ? Can : noise.Dress));
        inventory.newtaserGunLoaded = ItemLooks.DropTemplate("tasergun", paint, go =>
        {
            noise.Dress(go);
            var dart = ItemLooks.Model(go.World, "taserarrow", "TaserDartShown", go.Transform, paint);
            dart.Transform.LocalPosition = new Vector3(0.11f, 0.02f, 0f);
        });
        // the teddy on the floor keeps out of the player's way and comes back if it falls out of the house; a soft toy
        // lands without a sound, so it carries no floor noise
        inventory.newTeddy = ItemLooks.DropTemplate(teddyInVagga.TeddyTag, paint, go => TeddyFalls(go, resetPoint, player));
        inventory.newhandgranatKastas = Blasts.ThrownGrenade(blasts, paint);
    }

    /// <summary>A teddy on the floor: it keeps out of the player's way and comes back to the reset point from out of the map.</summary>
    public static void TeddyFalls(GameObject teddy, Transform resetPoint, GameObject player)
    {
        var falls = teddy.AddComponent<teddyFalls>();
        falls.ParentObject = teddy;
        falls.objectResetPos = resetPoint;
        falls.player = player;
    }

    private static void FitButtons(ItemScreen screen, GameObject holder)
    {
        foreach (var button in new[] { screen.PickUpButton, screen.Spin })
        {
            var see = button.AddComponent<SeeObjects>();
            see.handHolder = holder;
            see.btn1 = button.Required<Button>();
        }
        screen.Drop.AddComponent<dropObjects>().btn1 = screen.Drop.Required<Button>();
        screen.Throw.AddComponent<throwHandGrenadeButton>().btn1 = screen.Throw.Required<Button>();
    }

    private static void FitExits(CheckExitDoor exits, GameObject holder, ItemScreen screen, GameObject hand)
    {
        exits.seeHolder = holder;
        exits.Buttons = screen.ButtonGroup;
        exits.HandHoldItems = hand;
        exits.DropButton = screen.DropHolder;
    }

    /// <summary>The ray looks out of the player's eyes and tells the hub and the old man what it picks up; the hand follows the eyes.</summary>
    private static void WireRay(HouseContext h)
    {
        var ray = h.Get<PickUp>(PickUpHolder);
        ray.gameController = h.GameController;
        ray.Brumlek = h.Brumlek;
        ray.SeeRay = h.Camera;
        ray.soundHolder = h.Object(ObjectNames.SoundEffects);
        h.Get<handObjectMoves>(HandHoldItems).goFollow = h.Camera;
    }

    /// <summary>The inventory and the drop and throw buttons act on the hub.</summary>
    private static void WireInventory(HouseContext h)
    {
        h.GameController.Required<InventoryController>().gameController = h.GameController;
        h.Widget<dropObjects>(ItemScreen.DropButton).gameController = h.GameController;
        h.Widget<throwHandGrenadeButton>(ItemScreen.ThrowButton).Inventory = h.GameController;
    }

    /// <summary>The escape checks move the player and his view, hide the play screen's controls and close the use ray.</summary>
    private static void WireExits(HouseContext h)
    {
        var exits = h.GameController.Required<CheckExitDoor>();
        exits.blackScreenTexture = h.Widget<Image>(HouseHud.BlackScreen);
        exits.player = h.Player;
        exits.footstepScriptHolder = h.Camera;
        exits.dooropener = h.Object(HouseUseRay.ScriptHolder);
        exits.soundHolder = h.Object(ObjectNames.SoundEffects);
        exits.swipe = h.Widget(HouseHud.LookArea);
        exits.joystick = h.Widget(ObjectNames.JoystickParent);
        exits.crouchButton = h.Widget(ObjectNames.CrouchButtonParent);
        exits.OptionButton = h.Widget(HouseHud.OptionButton);
    }

    private static GameObject Aim(World world, GameObject camera, string name)
    {
        var go = world.CreateObject(name, camera.Transform);
        go.SetActive(false);
        return go;
    }

    /// <summary>A point fixed to the view, <paramref name="metres"/> from the eyes in the view's own axes.</summary>
    private static GameObject Point(World world, GameObject camera, string name, Vector3 metres)
    {
        var go = world.CreateObject(name, camera.Transform);
        var scale = MathF.Max(0.01f, camera.Transform.LossyScale.Y);
        go.Transform.LocalPosition = metres / scale;
        return go;
    }
}
