/*
 * Keeps what the player holds as one have-flag per item, and turns a drop or a throw into a hidden
 * hand model and a new copy in the world. CheckInventory walks the DropRows table, where each row
 * ties a flag to its hand model and floor copy, and hands the chosen template to Spawn, which
 * ThrowHandGrenade uses too. Spawn asks ClearOfWalls for a place on the player's side of any wall,
 * then pushes the item forward. Update runs the shared text timer and hides the hint and name
 * texts when it ends. Apart from the held item, Start and a delayed coroutine put the kitchen meat
 * at one of three places.
 */
namespace FiveDays.Game.Player;

/// <summary>
/// On "GameController": the one held item, its have-flags, the drop and the grenade throw, the hint texts and
/// their timer, and the kitchen meat that comes back after it is taken.
/// </summary>
public sealed class InventoryController : Component
{
    /// <summary>
    /// The timer has to pass this value, not just reach it, before the texts go.
    /// </summary>
    public const float HintSeconds = 3.0f;
    public const float MeatReturnSeconds = 30f;
    /// <summary>
    /// Must stay the name that a copy of newmeatKitchen gets at run time. If the template is
    /// renamed and this is not, the search in StartspawnNewMeat finds nothing and puts a second
    /// meat beside the first.
    /// </summary>
    public const string SpawnedMeat = "NewSpawnMeat(Clone)";

    /// <summary>How far from a wall a dropped item is put when the drop point lies in or beyond it.</summary>
    public const float WallClearance = 0.18f;

    /// <summary>
    /// Nothing in this class sets a have-flag to true or keeps two from being set at once. Whatever
    /// gives the player an item has to set the flag and show the hand model together, because
    /// dropping undoes both.
    /// </summary>
    public GameObject gameController = null!;
    public GameObject PickUpHolder = null!;

    // the have-flags, in the drop order
    public bool haveAvbitare;
    public bool havedoorlock;
    public bool havecrowbar;
    public bool havesafekey;
    public bool havepadlockkey;
    public bool havehandle;
    public bool havesparkPlug;
    public bool haveboatKey;
    public bool havegasCan;
    public bool haveshotGun;
    public bool haveburWheel;
    public bool haveboatRatt;
    public bool havetaserGun;
    public bool haveweaponKey;
    public bool havesecurityKey;
    public bool havewrench;
    public bool havespecialKey;
    public bool havevas;
    public bool havemeat;
    public bool havehelicopterKey;
    public bool haveductTape;
    public bool havetavelbit1;
    public bool havetavelbit2;
    public bool havetavelbit3;
    public bool haveglassFuse;
    public bool havehandgranat;
    public bool haveTeddy;

    // the hand models, the same objects as the pick-up ray's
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

    // what lands on the floor when the held item is dropped
    public Template newAvbitare = null!;
    public Template newdoorlock = null!;
    public Template newcrowbar = null!;
    public Template newsafekey = null!;
    public Template newpadlockkey = null!;
    public Template newhandle = null!;
    public Template newsparkPlug = null!;
    public Template newboatKey = null!;
    public Template newgasCan = null!;
    public Template newshotGun = null!;
    public Template newburWheel = null!;
    public Template newboatRatt = null!;
    public Template newtaserGun = null!;
    /// <summary>
    /// Dropped in place of newtaserGun while the pick-up ray's dart flag is set, so a loaded taser
    /// is still loaded on the floor.
    /// </summary>
    public Template newtaserGunLoaded = null!;
    public Template newweaponKey = null!;
    public Template newsecurityKey = null!;
    public Template newwrench = null!;
    public Template newspecialKey = null!;
    public Template newvas = null!;
    public Template newmeat = null!;
    public Template newhelicopterKey = null!;
    public Template newductTape = null!;
    public Template newtavelbit1 = null!;
    public Template newtavelbit2 = null!;
    public Template newtavelbit3 = null!;
    public Template newglassFuse = null!;
    public Template newhandgranat = null!;
    /// <summary>
    /// The thrown grenade is a template of its own; newhandgranat is the one laid down by an
    /// ordinary drop.
    /// </summary>
    public Template newhandgranatKastas = null!;
    public Template newTeddy = null!;

    public GameObject dropPoint = null!;
    public GameObject throwPoint = null!;
    public float dropForce;
    public float throwForce;
    /// <summary>
    /// Overwritten by each drop or throw, so it points at the latest item only. The kitchen meat is
    /// not recorded here, because PutMeat makes its copy without going through Spawn.
    /// </summary>
    [EmptyInScene("the last item this inventory dropped or threw, set at run time")]
    public GameObject? dropObject;
    /// <summary>
    /// Null when the latest item has no rigid body; such an item is placed but gets no push.
    /// </summary>
    [EmptyInScene("the last item this inventory dropped or threw, set at run time")]
    public Rigidbody? objectRB;

    public GameObject pickUpButton = null!;
    public GameObject mittenRing = null!;
    public GameObject dropObjectButton = null!;
    public GameObject dropButton = null!;
    public GameObject throwButton = null!;
    public GameObject shootButton = null!;
    public GameObject shootRay = null!;
    public GameObject shootTaserButton = null!;
    public GameObject shootTaserRay = null!;

    // the name texts shown while the ray rests on an item (the pick-up ray spells a few of them otherwise)
    public GameObject AvbitarTongText = null!;
    public GameObject DoorLockText = null!;
    public GameObject CrowbarText = null!;
    public GameObject SafeKeyText = null!;
    public GameObject PadlockKeyText = null!;
    public GameObject handleText = null!;
    public GameObject sparkPlugText = null!;
    public GameObject boatKeyText = null!;
    public GameObject gasCanText = null!;
    public GameObject shotGunText = null!;
    public GameObject ammoText = null!;
    public GameObject burWheelText = null!;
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
    public GameObject tavelbitText = null!;
    public GameObject glassfuseText = null!;
    public GameObject helicopterManualText = null!;
    public GameObject handgrenadeText = null!;
    public GameObject teddyText = null!;
    public GameObject carKeyText = null!;

    // the hint texts, in the order they are hidden
    public GameObject NeedShotgunText = null!;
    public GameObject shotgunLoadedText = null!;
    public GameObject TaserGunLoadedText = null!;
    public GameObject NeedBoatKeyText = null!;
    public GameObject NeedCuttingPliersText = null!;
    public GameObject NeedCrowbarText = null!;
    public GameObject NeedPadlockKeyText = null!;
    public GameObject NeedGasolineText = null!;
    public GameObject NeedDoorHandleText = null!;
    public GameObject NeedHandWheelText = null!;
    public GameObject NeedSafeKeyText = null!;
    public GameObject NeedSparkPlugText = null!;
    public GameObject CantopenDoorYetText = null!;
    public GameObject NeedboatRattText = null!;
    public GameObject NeedtaserGunText = null!;
    public GameObject CantStartTheBoatYetText = null!;
    public GameObject NeedweaponKeyText = null!;
    public GameObject NeedsecurityKeyText = null!;
    public GameObject NeedwrenchText = null!;
    public GameObject NeedspecialKeyText = null!;
    public GameObject CantDoThatYetText = null!;
    public GameObject DirtyPlateText = null!;
    public GameObject needOpenGateFirst = null!;
    public GameObject somethingMissingHereText = null!;
    public GameObject youCanControlHelicopterText = null!;
    public GameObject NeedglassFuseText = null!;
    public GameObject NeedFixRotorBladeText = null!;
    public GameObject CantStartTheHelicopterYetText = null!;
    public GameObject ThisCanEndBadlyText = null!;
    public GameObject doorBlockedText = null!;
    /// <summary>
    /// Code that shows a hint has to set this too, or the text stays until something calls NoText.
    /// Setting it while the countdown is running does not start it afresh: a hint shown when
    /// textTimer is at 2 goes after one more second, unless textTimer is put back to 0 as well.
    /// </summary>
    public bool textTimerOnOff;
    public float textTimer;

    public GameObject spawnMeat1 = null!;
    public GameObject spawnMeat2 = null!;
    public GameObject spawnMeat3 = null!;
    public Template newmeatKitchen = null!;
    /// <summary>
    /// A float that holds a whole number, the place drawn last. It is drawn again for each return
    /// of the meat, even when no new copy is then put out.
    /// </summary>
    public float spawnMeatNumber;

    /// <summary>
    /// This table and the two text lists are built on first use and then kept. The rows read the
    /// inventory's fields at each drop, so a hand model or template assigned later still counts.
    /// The text lists hold the objects themselves, so a text field assigned after the first hiding
    /// is not noticed.
    /// </summary>
    private DropRow[]? dropRows;
    private GameObject[]? hints;
    private GameObject[]? names;

    /// <summary>
    /// Looked up again at each use, and null when the holder carries no PickUp. Both users allow
    /// for that: the taser then drops unloaded, and a dropped item stays at the drop point without
    /// a wall check.
    /// </summary>
    private PickUp? Ray => PickUpHolder.GetComponent<PickUp>();

    public override void Start()
    {
        spawnMeatNumber = World.Random.Range(1, 4);
        PutMeat();
    }

    public override void Update()
    {
        // RunOut stops and rewinds the timer as it returns true, so the hiding below happens once
        // per countdown and not on each later frame.
        if (!HintCountdown.RunOut(ref textTimerOnOff, ref textTimer, HintSeconds, Time.DeltaTime))
            return;
        NoText();
        NoObjectText();
    }

    /// <summary>Drops the held item (the first have-flag set, in the drop order) in front of the player.</summary>
    public void CheckInventory()
    {
        // Hidden before the search, so the button goes away even when no flag is set.
        dropObjectButton.SetActive(false);
        // One call drops one item. With both havecrowbar and havemeat set, the crowbar goes
        // because its row comes first, and the meat waits for the next call.
        foreach (var row in DropRows())
        {
            if (!row.Has(this))
                continue;
            row.Hand(this).SetActive(false);
            // The flag is already cleared when the extra step runs, so an extra step cannot test
            // its own item's flag. It does its side work and returns either another template or
            // null, and null falls back to the row's usual floor copy.
            row.Clear(this);
            var template = row.Extra?.Invoke(this) ?? row.Template(this);
            Spawn(template, dropPoint, dropForce);
            break;
        }
        // Reached with empty hands as well. When the countdown ends, it also hides the pick-up
        // button and the ring, not just the texts.
        textTimerOnOff = true;
    }

    public void ThrowHandGrenade()
    {
        // A click without a grenade must not make one. Unlike a drop, a throw does not look at the
        // other have-flags and does not start the text timer.
        if (!havehandgranat)
            return;
        handgranat.SetActive(false);
        havehandgranat = false;
        throwButton.SetActive(false);
        dropButton.SetActive(false);
        Spawn(newhandgranatKastas, throwPoint, throwForce);
    }

    /// <summary>Hides every hint text.</summary>
    public void NoText()
    {
        foreach (var hint in hints ??= HintTexts())
            hint.SetActive(false);
    }

    /// <summary>Hides the pick-up button, the ring and every item's name text.</summary>
    public void NoObjectText()
    {
        // The button and the ring go together with the names, so no pick-up control is left on the
        // screen without the text that says what it would take.
        pickUpButton.SetActive(false);
        mittenRing.SetActive(false);
        foreach (var name in names ??= NameTexts())
            name.SetActive(false);
    }

    /// <summary>
    /// Each call starts a wait of its own. If two overlap, the first to end puts the meat out, and
    /// the second finds that copy and stops, unless it has been taken by then.
    /// </summary>
    public void spawnNewMeat() => StartCoroutine(StartspawnNewMeat());

    public IEnumerator StartspawnNewMeat()
    {
        yield return new WaitForSeconds(MeatReturnSeconds);
        // Drawn before the search, so the number can change while the old meat stays where it was;
        // it does not reliably tell where the meat is lying.
        spawnMeatNumber = World.Random.Range(1, 4);
        // the kitchen meat is a copy made at run time and taken or eaten at any moment: only its name tells
        // whether one is still lying in the house
        if (Find(SpawnedMeat) != null)
            yield break;
        PutMeat();
    }

    private void PutMeat()
    {
        // Only exactly 1 and 2 pick the first two places. Any other value, 3 included, falls to
        // the third, so there is always a place to put the meat.
        var place = spawnMeatNumber switch
        {
            1 => spawnMeat1,
            2 => spawnMeat2,
            _ => spawnMeat3,
        };
        Instantiate(newmeatKitchen, place.Transform.Position, place.Transform.Rotation);
    }

    private void Spawn(Template template, GameObject at, float force)
    {
        // The item takes the point's rotation, so its own forward, along which the force acts, is
        // the way the drop or throw point faces. Turning that point changes the direction of the
        // throw. The wall check moves the position only.
        var rotation = at.Transform.Rotation;
        var item = Instantiate(template, ClearOfWalls(at.Transform.Position), rotation);
        dropObject = item;
        objectRB = item.GetComponent<Rigidbody>();
        objectRB?.AddForce(item.Transform.Forward * force);
    }

    /// <summary>
    /// The drop point hangs in front of the eyes; standing at a wall it lies in the wall or beyond it, where the item
    /// would be lost. The item is put on this side of whatever stands between the eyes and the drop point.
    /// </summary>
    private Vector3 ClearOfWalls(Vector3 at)
    {
        // Without a pick-up ray there is no eye position to measure from, so the point is used as
        // it is.
        var eye = Ray?.SeeRay.Transform;
        if (eye == null)
            return at;
        var from = eye.Position;
        var to = at - from;
        var reach = to.Length();
        // Dividing by a length near zero would give a useless direction, and a point at the eyes
        // has nothing between it and them.
        if (reach < 1e-4f)
            return at;
        // The ray skips the player's own objects, through eye.Root, and the ignore-raycast layer;
        // a hit on his own body would pull each item back to his face.
        var dir = to / reach;
        // a little further than the point itself, so an item is never put flush against the far face
        if (!World.Physics.Raycast(from, dir, out var hit, reach + WallClearance, ~(1 << GameLayers.IgnoreRaycast), eye.Root))
            return at;
        // With the drop point 1.0 from the eyes, a wall at 0.6 puts the item at 0.42, and a wall
        // at 1.1, just behind the point, still draws it in to 0.92. A wall at 1.2 is out of the
        // ray's reach of 1.18 and changes nothing. At 0.1 the difference is negative, and the
        // floor of 0 keeps the item at the eyes instead of behind them.
        var back = MathF.Max(0f, hit.Distance - WallClearance);
        return from + dir * back;
    }

    /// <summary>
    /// The order of the rows decides what goes first when several flags are set. A new kind of item
    /// needs a row here, or CheckInventory passes over its flag and the item cannot be dropped.
    /// </summary>
    private DropRow[] DropRows() => dropRows ??=
    [
        new(i => i.haveAvbitare, i => i.haveAvbitare = false, i => i.avbitare, i => i.newAvbitare),
        new(i => i.havedoorlock, i => i.havedoorlock = false, i => i.doorlock, i => i.newdoorlock),
        new(i => i.havecrowbar, i => i.havecrowbar = false, i => i.crowbar, i => i.newcrowbar),
        new(i => i.havesafekey, i => i.havesafekey = false, i => i.safekey, i => i.newsafekey),
        new(i => i.havepadlockkey, i => i.havepadlockkey = false, i => i.padlockkey, i => i.newpadlockkey),
        new(i => i.havehandle, i => i.havehandle = false, i => i.handle, i => i.newhandle),
        new(i => i.havesparkPlug, i => i.havesparkPlug = false, i => i.sparkPlug, i => i.newsparkPlug),
        new(i => i.haveboatKey, i => i.haveboatKey = false, i => i.boatKey, i => i.newboatKey),
        new(i => i.havegasCan, i => i.havegasCan = false, i => i.gasCan, i => i.newgasCan),
        new(i => i.haveshotGun, i => i.haveshotGun = false, i => i.shotGun, i => i.newshotGun, i =>
        {
            // The shooting controls belong to the gun in the hand, so they go with it. Returning
            // null keeps the usual floor copy.
            i.shootButton.SetActive(false);
            i.shootRay.SetActive(false);
            return null;
        }),
        new(i => i.haveburWheel, i => i.haveburWheel = false, i => i.burWheel, i => i.newburWheel),
        new(i => i.haveboatRatt, i => i.haveboatRatt = false, i => i.boatRatt, i => i.newboatRatt),
        new(i => i.havetaserGun, i => i.havetaserGun = false, i => i.taserGun, i => i.newtaserGun, i =>
        {
            // The same for the taser, but here the extra step may also choose the copy. It only
            // reads the dart flag, which lives on the pick-up ray and not in this class.
            i.shootTaserButton.SetActive(false);
            i.shootTaserRay.SetActive(false);
            // the dart flag stays: the loaded taser on the floor carries it
            return i.Ray?.havetaserGunArrow == true ? i.newtaserGunLoaded : null;
        }),
        new(i => i.haveweaponKey, i => i.haveweaponKey = false, i => i.weaponKey, i => i.newweaponKey),
        new(i => i.havesecurityKey, i => i.havesecurityKey = false, i => i.securityKey, i => i.newsecurityKey),
        new(i => i.havewrench, i => i.havewrench = false, i => i.wrench, i => i.newwrench),
        new(i => i.havespecialKey, i => i.havespecialKey = false, i => i.specialKey, i => i.newspecialKey),
        new(i => i.havevas, i => i.havevas = false, i => i.vas, i => i.newvas),
        new(i => i.havemeat, i => i.havemeat = false, i => i.meat, i => i.newmeat),
        new(i => i.havehelicopterKey, i => i.havehelicopterKey = false, i => i.helicopterKey, i => i.newhelicopterKey),
        new(i => i.haveductTape, i => i.haveductTape = false, i => i.ductTape, i => i.newductTape),
        new(i => i.havetavelbit1, i => i.havetavelbit1 = false, i => i.tavelbit1, i => i.newtavelbit1),
        new(i => i.havetavelbit2, i => i.havetavelbit2 = false, i => i.tavelbit2, i => i.newtavelbit2),
        new(i => i.havetavelbit3, i => i.havetavelbit3 = false, i => i.tavelbit3, i => i.newtavelbit3),
        new(i => i.haveglassFuse, i => i.haveglassFuse = false, i => i.glassFuse, i => i.newglassFuse),
        new(i => i.havehandgranat, i => i.havehandgranat = false, i => i.handgranat, i => i.newhandgranat, i =>
        {
            // Only the throw button needs hiding, since the copy laid down is the ordinary one.
            // ThrowHandGrenade clears the same flag, so a grenade already thrown cannot be dropped
            // afterwards.
            i.throwButton.SetActive(false);
            return null;
        }),
        new(i => i.haveTeddy, i => i.haveTeddy = false, i => i.teddy, i => i.newTeddy),
    ];

    /// <summary>
    /// A hint text left out of this list is not hidden when the timer ends, so a new one has to be
    /// added here as well as among the fields.
    /// </summary>
    private GameObject[] HintTexts() =>
    [
        NeedShotgunText, shotgunLoadedText, TaserGunLoadedText, NeedBoatKeyText, NeedCuttingPliersText, NeedCrowbarText,
        NeedPadlockKeyText, NeedGasolineText, NeedDoorHandleText, NeedHandWheelText, NeedSafeKeyText, NeedSparkPlugText,
        CantopenDoorYetText, NeedboatRattText, NeedtaserGunText, CantStartTheBoatYetText, NeedweaponKeyText,
        NeedsecurityKeyText, NeedwrenchText, NeedspecialKeyText, CantDoThatYetText, DirtyPlateText, needOpenGateFirst,
        somethingMissingHereText, youCanControlHelicopterText, NeedglassFuseText, NeedFixRotorBladeText,
        CantStartTheHelicopterYetText, ThisCanEndBadlyText, doorBlockedText,
    ];

    /// <summary>
    /// Holds the names of things that have no have-flag here too, such as ammunition and the car
    /// key. The three tavelbit items share a single text.
    /// </summary>
    private GameObject[] NameTexts() =>
    [
        AvbitarTongText, DoorLockText, CrowbarText, SafeKeyText, PadlockKeyText, handleText, sparkPlugText, boatKeyText,
        gasCanText, shotGunText, ammoText, burWheelText, boatRattText, taserGunText, taserGunAmmoText, weaponKeyText,
        securityKeyText, wrenchText, specialKeyText, meatText, helicopterkeyText, ducttapeText, tavelbitText, glassfuseText,
        helicopterManualText, handgrenadeText, teddyText, carKeyText,
    ];

    /// <summary>One kind of held item: its have-flag, hand model and floor copy; the extra step may pick another copy.</summary>
    private sealed record DropRow(
        Func<InventoryController, bool> Has,
        Action<InventoryController> Clear,
        Func<InventoryController, GameObject> Hand,
        Func<InventoryController, Template> Template,
        Func<InventoryController, Template?>? Extra = null);
}
