/*
 * Runs the player's looking and taking: each Update finds what the view rests on, and that
 * object's tag decides what follows. Tags in the item table go to ItemStep, which shows the prompt
 * and, once pickUp is set, takes the item or passes it to a handler of its own (shells, taser
 * dart, manual, car key). Other tags are offered to TargetStep. What the player holds is recorded
 * as have-flags on the InventoryController of gameController, and the hand models and buttons are
 * switched here to match. Handlers with a timed message set textTimerOnOff, and HintTimer clears
 * the texts later.
 */
using System.Diagnostics.CodeAnalysis;
using FiveDays.Game.Flow.Car;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>
/// The pick-up ray on the player's hand holder. Each frame it looks out of the eyes for an item to take or a place
/// to use the held item on; a press of the pick-up button takes or uses it. This half holds the items.
/// </summary>
public sealed partial class PickUp : Component
{
    public const float Reach = 4.5f;
    public const float HintSeconds = 3.0f;

    public GameObject gameController = null!;
    public GameObject Brumlek = null!;
    public GameObject baby = null!;
    public GameObject SeeRay = null!;
    /// <summary>
    /// A bit mask passed to ViewAim.Find; 256 is 1 &lt;&lt; 8, so just bit 8 is set.
    /// </summary>
    public int layerMask = 256;
    public bool playerTaken;
    /// <summary>
    /// A pending press. ItemStep clears it before acting, so one press takes one item even though
    /// the ray looks again on the next frame.
    /// </summary>
    public bool pickUp;
    public bool dropObject;
    public GameObject pickUpButton = null!;
    public GameObject spinnButton = null!;
    public GameObject dropObjectButton = null!;
    public GameObject throwButton = null!;
    public GameObject mittenRing = null!;
    public GameObject soundHolder = null!;

    // what the hand shows while an item is held
    public GameObject avbitare = null!;
    public GameObject doorlock = null!;
    public GameObject crowbar = null!;
    public GameObject safekey = null!;
    public GameObject padlockkey = null!;
    public GameObject handle = null!;
    public GameObject sparkPlug = null!;
    public GameObject boatKey = null!;
    public GameObject gasCan = null!;
    public GameObject shotGun = null!;
    public GameObject burWheel = null!;
    public GameObject boatRatt = null!;
    public GameObject taserGun = null!;
    public GameObject weaponKey = null!;
    public GameObject securityKey = null!;
    public GameObject wrench = null!;
    public GameObject specialKey = null!;
    public GameObject vas = null!;
    public GameObject meat = null!;
    public GameObject helicopterKey = null!;
    public GameObject ductTape = null!;
    public GameObject tavelbit1 = null!;
    public GameObject tavelbit2 = null!;
    public GameObject tavelbit3 = null!;
    public GameObject glassFuse = null!;
    public GameObject handgranat = null!;
    public GameObject teddy = null!;

    public GameObject taserGunArrow = null!;
    /// <summary>
    /// Whether a dart is loaded. It is kept here and not with the gun in the hand, so TaserTaken
    /// can restore the dart and the shoot button when the taser is picked up.
    /// </summary>
    public bool havetaserGunArrow;
    public GameObject oldShotgunAnim = null!;
    public GameObject shootButton = null!;
    public GameObject shootRay = null!;
    public GameObject shootTaserButton = null!;
    public GameObject shootTaserRay = null!;
    public bool oldShotgunLoaded;

    // the name texts shown while the ray rests on an item
    public GameObject AvbitarTongText = null!;
    public GameObject DoorLockText = null!;
    public GameObject CrowbarText = null!;
    public GameObject safeKeyText = null!;
    public GameObject PadlockkeyText = null!;
    public GameObject handleText = null!;
    public GameObject sparkPlugText = null!;
    public GameObject boatKeyText = null!;
    public GameObject gasCanText = null!;
    public GameObject ShotgunText = null!;
    public GameObject AmmoText = null!;
    public GameObject burwheelText = null!;
    public GameObject boatRattText = null!;
    public GameObject taserGunText = null!;
    public GameObject taserGunAmmoText = null!;
    public GameObject weaponKeyText = null!;
    public GameObject securityKeyText = null!;
    public GameObject wrenchText = null!;
    public GameObject specialKeyText = null!;
    public GameObject meatText = null!;
    public GameObject helicopterkeyText = null!;
    public GameObject ducttapeText = null!;
    /// <summary>
    /// Shared by the three rows tavlabit1 to tavlabit3, which differ in flag and hand model but
    /// show the same name.
    /// </summary>
    public GameObject tavlabitText = null!;
    public GameObject glassfuseText = null!;
    public GameObject helicopterManualText = null!;
    public GameObject handgrenadeText = null!;
    public GameObject teddyText = null!;
    public GameObject carKeyText = null!;

    public GameObject NeedShotgunText = null!;
    public GameObject NeedtaserGunText = null!;
    public GameObject ShotgunLoadedText = null!;
    public GameObject TaserGunLoadedText = null!;
    public GameObject youCanControlHelicopterText = null!;
    public GameObject helicopterSymbol = null!;

    public AudioClip plockaUppObject = null!;
    public AudioClip plockaUppCrowbar = null!;
    public AudioClip plockaUppNyckel = null!;
    public AudioClip plockaUppGascan = null!;
    public AudioClip readHeliManual = null!;

    /// <summary>
    /// Set to true after showing a hint; HintCountdown.RunOut gets it and textTimer by reference
    /// and tells when HintSeconds have passed.
    /// </summary>
    public bool textTimerOnOff;
    public float textTimer;

    /// <summary>
    /// Built on first use by Look or ActsOn and then kept. The rows take the PickUp and the
    /// inventory as arguments, so the table holds no reference to a particular player.
    /// </summary>
    private Dictionary<string, ItemRow>? items;
    /// <summary>
    /// The tag test handed to the aim, kept in a field because the lambda captures this object and
    /// would otherwise be allocated again on each frame.
    /// </summary>
    private Predicate<Collider>? actsOn;

    private InventoryController Inventory => gameController.Required<InventoryController>();
    private CheckExitDoor? Exits => gameController.GetComponent<CheckExitDoor>();

    public override void Update()
    {
        if (playerTaken)
        {
            // No ray is cast while the player is taken, so prompts left on by the last look have
            // to be switched off here.
            pickUpButton.SetActive(false);
            spinnButton.SetActive(false);
        }
        else
        {
            Look();
        }
        // Runs in both cases, so a hint shown just before the player was taken still times out.
        HintTimer();
    }

    private void Look()
    {
        // With nothing in reach, everything an earlier look may have switched on is cleared: both
        // buttons, the ring and the name texts. This is what removes an item's prompt once the
        // player looks away.
        if (!Aim(out var target))
        {
            pickUpButton.SetActive(false);
            mittenRing.SetActive(false);
            spinnButton.SetActive(false);
            Inventory.NoObjectText();
            return;
        }
        var tag = target.Tag;
        // Items are tested before use targets, so a tag present in both sets would be treated as
        // an item. The lookup is an exact, case-sensitive match on the tag.
        if ((items ??= ItemRows()).TryGetValue(tag, out var row))
        {
            ItemStep(row, target);
            return;
        }
        // A true result means the tag was dealt with as a use target, and the fallback below must
        // not touch the prompts it has set.
        if (TargetStep(target, tag))
            return;
        switch (tag)
        {
            case Tags.Untagged:
                pickUpButton.SetActive(false);
                mittenRing.SetActive(false);
                spinnButton.SetActive(false);
                Inventory.NoObjectText();
                break;
            case "smalldoorLocked":
                pickUpButton.SetActive(false);
                break;
            // Clears just the name texts; the pick-up button and the ring stay as the previous
            // frame left them.
            default:
                Inventory.NoObjectText();
                break;
        }
    }

    /// <summary>
    /// The object at the centre of the view within reach, if it is on a layer the ray acts on: an item or a use target
    /// a little off the dot will do (<see cref="ViewAim"/>). Walls and every other solid in front of it stop the ray;
    /// the player's own body does not.
    /// </summary>
    private bool Aim([NotNullWhen(true)] out GameObject? target) =>
        ViewAim.Find(World, SeeRay.Transform, Reach, layerMask, actsOn ??= c => ActsOn(c.GameObject.Tag), out target);

    /// <summary>The tag is an item's or a use target's.</summary>
    private bool ActsOn(string tag) => (items ??= ItemRows()).ContainsKey(tag) || UseTargetTags.Contains(tag);

    /// <summary>
    /// Runs on every frame the ray rests on an item. The prompt part repeats harmlessly; the part
    /// after the pickUp test runs once per press. A row without a Name, such as "vas", shows the
    /// button and ring but no text.
    /// </summary>
    private void ItemStep(ItemRow row, GameObject target)
    {
        pickUpButton.SetActive(true);
        mittenRing.SetActive(true);
        spinnButton.SetActive(false);
        row.Name?.Invoke(this).SetActive(true);
        if (!pickUp)
            return;
        pickUp = false;
        // These four do not become the held item: their rows have no Set or Hand, and their
        // handlers return before CheckInventory. Shells, for example, are loaded while the shotgun
        // stays in the hand. A new item of this kind needs both a row and a case here.
        switch (row.Tag)
        {
            case "ammo":
                Shells(target);
                return;
            case "taserarrow":
                Dart(target);
                return;
            case "helimanual":
                Manual(target);
                return;
            case checkTheCar.CarKeyTag:
                CarKey(target);
                return;
        }
        var inventory = Inventory;
        // Must come before row.Set: the inventory is checked while its flags still describe what
        // the player had before this take. Setting the new flag first would make the new item part
        // of that check.
        inventory.CheckInventory();
        row.Set?.Invoke(inventory);
        Destroy(target);
        row.Hand?.Invoke(this).SetActive(true);
        dropObjectButton.SetActive(true);
        mittenRing.SetActive(false);
        // Rows with false leave the name text on here; it goes when a later look calls
        // NoObjectText.
        if (row.HidesName)
            row.Name?.Invoke(this).SetActive(false);
        // Extra work for single items, done after the have-flag is set and the hand model shown,
        // for example choosing the loaded or empty state of the shotgun.
        row.Effects?.Invoke(this);
        OneShot(row.Sound?.Invoke(this));
    }

    /// <summary>
    /// Loads one shell if the shotgun is held and has room. With HowMuchAmmo at 1 the press makes
    /// it 2 and destroys the shell object; at 2 the next press shows the loaded message and leaves
    /// the object lying. Without the shotgun a hint says it is needed, and nothing is consumed.
    /// </summary>
    private void Shells(GameObject shells)
    {
        var inventory = Inventory;
        var gun = gameController.GetComponent<checkShotgun>();
        if (!inventory.haveshotGun)
        {
            // Clears the texts already on screen first, so the hint does not appear over the
            // item's name.
            inventory.NoText();
            NeedShotgunText.SetActive(true);
            textTimerOnOff = true;
            return;
        }
        if (gun != null && gun.HowMuchAmmo < 2f)
        {
            gun.HowMuchAmmo += 1f;
            // The loaded state is kept on gameController's checkShotgun, where ShotgunTaken reads
            // it when the gun is next picked up.
            gun.Loaded = true;
            shootRay.Required<shootGun>().readyToShoot = true;
            Destroy(shells);
            shootButton.SetActive(true);
            shootRay.SetActive(true);
            PlayClip(oldShotgunAnim, "Load");
            mittenRing.SetActive(false);
            AmmoText.SetActive(false);
            OneShot(plockaUppObject);
            Board?.loadShotgun();
            return;
        }
        oldShotgunLoaded = true;
        ShotgunLoadedText.SetActive(true);
        textTimerOnOff = true;
    }

    /// <summary>
    /// Loads the single dart the taser can take. Both refusals, no taser held or a dart already
    /// loaded, return before Destroy, so the dart stays in the world for later.
    /// </summary>
    private void Dart(GameObject dart)
    {
        if (!Inventory.havetaserGun)
        {
            NeedtaserGunText.SetActive(true);
            textTimerOnOff = true;
            return;
        }
        if (havetaserGunArrow)
        {
            TaserGunLoadedText.SetActive(true);
            textTimerOnOff = true;
            return;
        }
        havetaserGunArrow = true;
        taserGunArrow.SetActive(true);
        shootTaserButton.SetActive(true);
        shootTaserRay.SetActive(true);
        taserGunAmmoText.SetActive(false);
        Destroy(dart);
    }

    /// <summary>
    /// Reading takes effect at once and leaves the hand alone. The exit check is told if that
    /// component exists; the symbol, sound and timed message follow either way.
    /// </summary>
    private void Manual(GameObject manual)
    {
        if (Exits is { } exits)
            exits.playerReadManual = true;
        helicopterSymbol.SetActive(true);
        Destroy(manual);
        mittenRing.SetActive(false);
        helicopterManualText.SetActive(false);
        OneShot(readHeliManual);
        youCanControlHelicopterText.SetActive(true);
        textTimerOnOff = true;
    }

    /// <summary>The car key goes into the pocket: what the hand holds stays there, and the car can be started.</summary>
    private void CarKey(GameObject key)
    {
        gameController.Required<checkTheCar>().playerHaveCarKey = true;
        Destroy(key);
        mittenRing.SetActive(false);
        carKeyText.SetActive(false);
        OneShot(plockaUppNyckel);
    }

    /// <summary>
    /// Clears the hint texts on the frame the countdown runs out. NoText is not tied to one
    /// message, so hints from different handlers share this one timer.
    /// </summary>
    private void HintTimer()
    {
        if (HintCountdown.RunOut(ref textTimerOnOff, ref textTimer, HintSeconds, Time.DeltaTime))
            Inventory.NoText();
    }

    /// <summary>
    /// Looked up on each use; callers use ?. so the rest of a take still works when the holder has
    /// no such component.
    /// </summary>
    private soundEffects? Board => soundHolder.GetComponent<soundEffects>();

    /// <summary>
    /// A null clip is silently skipped, which lets a row leave out its Sound.
    /// </summary>
    private void OneShot(AudioClip? clip)
    {
        if (clip != null)
            GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private static void PlayClip(GameObject holder, string clip) => holder.GetComponent<Animation>()?.Play(clip);

    /// <summary>
    /// Matches animation, shoot controls and sound to the stored Loaded state, so a gun picked up
    /// with shells in it can fire at once. The empty case switches the controls off explicitly,
    /// since they may still be on.
    /// </summary>
    private void ShotgunTaken()
    {
        if (gameController.Required<checkShotgun>().Loaded)
        {
            PlayClip(oldShotgunAnim, "Load");
            shootButton.SetActive(true);
            shootRay.SetActive(true);
            Board?.loadedPickup();
        }
        else
        {
            PlayClip(oldShotgunAnim, "OpenEmpty");
            shootButton.SetActive(false);
            shootRay.SetActive(false);
            Board?.emptyShotgun();
        }
    }

    /// <summary>
    /// The dart model follows the stored flag in both directions; the shoot controls are switched
    /// on only with a dart loaded.
    /// </summary>
    private void TaserTaken()
    {
        taserGunArrow.SetActive(havetaserGunArrow);
        if (!havetaserGunArrow)
            return;
        shootTaserButton.SetActive(true);
        shootTaserRay.SetActive(true);
    }

    /// <summary>
    /// Records the key as gone and takes it from the enemy's own flag, so both places agree that
    /// the player now has it.
    /// </summary>
    private void SecurityKeyTaken()
    {
        gameController.Required<brumlekRestart>().SecurityKeyGone = true;
        Brumlek.Required<EnemyAIBrumlek>().haveSecurityKey = false;
    }

    /// <summary>The item rows in the ray's test order; the rows up to the special key also hide their name text once taken.</summary>
    private static Dictionary<string, ItemRow> ItemRows()
    {
        // Columns: tag, have-flag setter, hand model, name text, sound, whether the name hides on
        // taking, further effects. A null column is skipped by ItemStep.
        var rows = new ItemRow[]
        {
            new("avbitare", i => i.haveAvbitare = true, p => p.avbitare, p => p.AvbitarTongText, p => p.plockaUppObject, true),
            new("doorLock", i => i.havedoorlock = true, p => p.doorlock, p => p.DoorLockText, p => p.plockaUppObject, true),
            new("crowbar", i => i.havecrowbar = true, p => p.crowbar, p => p.CrowbarText, p => p.plockaUppCrowbar, true),
            new("safekey", i => i.havesafekey = true, p => p.safekey, p => p.safeKeyText, p => p.plockaUppNyckel, true),
            new("padlockkey", i => i.havepadlockkey = true, p => p.padlockkey, p => p.PadlockkeyText, p => p.plockaUppNyckel, true),
            new("handle", i => i.havehandle = true, p => p.handle, p => p.handleText, p => p.plockaUppObject, true),
            new("sparkplug", i => i.havesparkPlug = true, p => p.sparkPlug, p => p.sparkPlugText, p => p.plockaUppObject, true),
            new("boatkey", i => i.haveboatKey = true, p => p.boatKey, p => p.boatKeyText, p => p.plockaUppObject, true),
            new("gascan", i => i.havegasCan = true, p => p.gasCan, p => p.gasCanText, p => p.plockaUppGascan, true),
            new("shotgun", i => i.haveshotGun = true, p => p.shotGun, p => p.ShotgunText, p => p.plockaUppObject, true, p => p.ShotgunTaken()),
            new("ammo", null, null, p => p.AmmoText, null, true),
            new("doorburwheel", i => i.haveburWheel = true, p => p.burWheel, p => p.burwheelText, p => p.plockaUppObject, true),
            new("boatratt", i => i.haveboatRatt = true, p => p.boatRatt, p => p.boatRattText, p => p.plockaUppObject, true),
            new("tasergun", i => i.havetaserGun = true, p => p.taserGun, p => p.taserGunText, p => p.plockaUppObject, true, p => p.TaserTaken()),
            new("taserarrow", null, null, p => p.taserGunAmmoText, null, true),
            new("weaponkey", i => i.haveweaponKey = true, p => p.weaponKey, p => p.weaponKeyText, p => p.plockaUppObject, true),
            new("securitykey", i => i.havesecurityKey = true, p => p.securityKey, p => p.securityKeyText, p => p.plockaUppObject, true,
                p => p.SecurityKeyTaken()),
            new("wrench", i => i.havewrench = true, p => p.wrench, p => p.wrenchText, p => p.plockaUppObject, true),
            new("specialkey", i => i.havespecialKey = true, p => p.specialKey, p => p.specialKeyText, p => p.plockaUppObject, true),
            new("vas", i => i.havevas = true, p => p.vas, null, p => p.plockaUppObject, false),
            new("meat", i => i.havemeat = true, p => p.meat, p => p.meatText, p => p.plockaUppObject, false, p => p.Inventory.spawnNewMeat()),
            new("helicopterkey", i => i.havehelicopterKey = true, p => p.helicopterKey, p => p.helicopterkeyText, p => p.plockaUppObject, false),
            new("ducttape", i => i.haveductTape = true, p => p.ductTape, p => p.ducttapeText, p => p.plockaUppObject, false),
            new("tavlabit1", i => i.havetavelbit1 = true, p => p.tavelbit1, p => p.tavlabitText, p => p.plockaUppObject, false),
            new("tavlabit2", i => i.havetavelbit2 = true, p => p.tavelbit2, p => p.tavlabitText, p => p.plockaUppObject, false),
            new("tavlabit3", i => i.havetavelbit3 = true, p => p.tavelbit3, p => p.tavlabitText, p => p.plockaUppObject, false),
            new("glassfuse", i => i.haveglassFuse = true, p => p.glassFuse, p => p.glassfuseText, p => p.plockaUppObject, false),
            new("helimanual", null, null, p => p.helicopterManualText, null, false),
            new("handgranat", i => i.havehandgranat = true, p => p.handgranat, p => p.handgrenadeText, p => p.plockaUppObject, false,
                p => p.throwButton.SetActive(true)),
            // the teddy is carried like any item, so the player can lay it in the cradle by dropping it there
            new(teddyInVagga.TeddyTag, i => i.haveTeddy = true, p => p.teddy, p => p.teddyText, p => p.plockaUppObject, false),
            // the car's key is pocketed: the car keeps whether the player has it
            new(checkTheCar.CarKeyTag, null, null, p => p.carKeyText, null, false),
        };
        // Tags must be unique: ToDictionary throws on a repeated key, which would surface at the
        // first look.
        return rows.ToDictionary(r => r.Tag);
    }

    /// <summary>One kind of item the ray can take: its tag, have-flag, hand model, name text, sound and further effects.</summary>
    private sealed record ItemRow(
        string Tag,
        Action<InventoryController>? Set,
        Func<PickUp, GameObject>? Hand,
        Func<PickUp, GameObject>? Name,
        Func<PickUp, AudioClip>? Sound,
        bool HidesName,
        Action<PickUp>? Effects = null);
}
