using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Player;

/// <summary>
/// On "GameController": the one held item, its have-flags, the drop and the grenade throw, the hint texts and
/// their timer, and the kitchen meat that comes back after it is taken.
/// </summary>
public sealed class InventoryController : Component
{
    public const float HintSeconds = 3.0f;
    public const float MeatReturnSeconds = 30f;
    public const string SpawnedMeat = "NewSpawnMeat(Clone)";

    /// <summary>How far from a wall a dropped item is put when the drop point lies in or beyond it.</summary>
    public const float WallClearance = 0.18f;

    public GameObject gameController;
    public GameObject PickUpHolder;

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
    public GameObject avbitare;
    public GameObject doorlock;
    public GameObject crowbar;
    public GameObject safekey;
    public GameObject padlockkey;
    public GameObject handle;
    public GameObject sparkPlug;
    public GameObject boatKey;
    public GameObject gasCan;
    public GameObject shotGun;
    public GameObject burWheel;
    public GameObject boatRatt;
    public GameObject taserGun;
    public GameObject weaponKey;
    public GameObject securityKey;
    public GameObject wrench;
    public GameObject specialKey;
    public GameObject vas;
    public GameObject meat;
    public GameObject helicopterKey;
    public GameObject ductTape;
    public GameObject tavelbit1;
    public GameObject tavelbit2;
    public GameObject tavelbit3;
    public GameObject glassFuse;
    public GameObject handgranat;
    public GameObject teddy;

    // what lands on the floor when the held item is dropped
    public Template newAvbitare;
    public Template newdoorlock;
    public Template newcrowbar;
    public Template newsafekey;
    public Template newpadlockkey;
    public Template newhandle;
    public Template newsparkPlug;
    public Template newboatKey;
    public Template newgasCan;
    public Template newshotGun;
    public Template newburWheel;
    public Template newboatRatt;
    public Template newtaserGun;
    public Template newtaserGunLoaded;
    public Template newweaponKey;
    public Template newsecurityKey;
    public Template newwrench;
    public Template newspecialKey;
    public Template newvas;
    public Template newmeat;
    public Template newhelicopterKey;
    public Template newductTape;
    public Template newtavelbit1;
    public Template newtavelbit2;
    public Template newtavelbit3;
    public Template newglassFuse;
    public Template newhandgranat;
    public Template newhandgranatKastas;
    public Template newTeddy;

    public GameObject dropPoint;
    public GameObject throwPoint;
    public float dropForce;
    public float throwForce;
    [EmptyInScene("the last item this inventory dropped or threw, set at run time")]
    public GameObject dropObject;
    [EmptyInScene("the last item this inventory dropped or threw, set at run time")]
    public Rigidbody objectRB;

    public GameObject pickUpButton;
    public GameObject mittenRing;
    public GameObject dropObjectButton;
    public GameObject dropButton;
    public GameObject throwButton;
    public GameObject shootButton;
    public GameObject shootRay;
    public GameObject shootTaserButton;
    public GameObject shootTaserRay;

    // the name texts shown while the ray rests on an item (the pick-up ray spells a few of them otherwise)
    public GameObject AvbitarTongText;
    public GameObject DoorLockText;
    public GameObject CrowbarText;
    public GameObject SafeKeyText;
    public GameObject PadlockKeyText;
    public GameObject handleText;
    public GameObject sparkPlugText;
    public GameObject boatKeyText;
    public GameObject gasCanText;
    public GameObject shotGunText;
    public GameObject ammoText;
    public GameObject burWheelText;
    public GameObject boatRattText;
    public GameObject taserGunText;
    public GameObject taserGunAmmoText;
    public GameObject weaponKeyText;
    public GameObject securityKeyText;
    public GameObject wrenchText;
    public GameObject specialKeyText;
    public GameObject meatText;
    public GameObject helicopterkeyText;
    public GameObject ducttapeText;
    public GameObject tavelbitText;
    public GameObject glassfuseText;
    public GameObject helicopterManualText;
    public GameObject handgrenadeText;
    public GameObject teddyText;
    public GameObject carKeyText;

    // the hint texts, in the order they are hidden
    public GameObject NeedShotgunText;
    public GameObject shotgunLoadedText;
    public GameObject TaserGunLoadedText;
    public GameObject NeedBoatKeyText;
    public GameObject NeedCuttingPliersText;
    public GameObject NeedCrowbarText;
    public GameObject NeedPadlockKeyText;
    public GameObject NeedGasolineText;
    public GameObject NeedDoorHandleText;
    public GameObject NeedHandWheelText;
    public GameObject NeedSafeKeyText;
    public GameObject NeedSparkPlugText;
    public GameObject CantopenDoorYetText;
    public GameObject NeedboatRattText;
    public GameObject NeedtaserGunText;
    public GameObject CantStartTheBoatYetText;
    public GameObject NeedweaponKeyText;
    public GameObject NeedsecurityKeyText;
    public GameObject NeedwrenchText;
    public GameObject NeedspecialKeyText;
    public GameObject CantDoThatYetText;
    public GameObject DirtyPlateText;
    public GameObject needOpenGateFirst;
    public GameObject somethingMissingHereText;
    public GameObject youCanControlHelicopterText;
    public GameObject NeedglassFuseText;
    public GameObject NeedFixRotorBladeText;
    public GameObject CantStartTheHelicopterYetText;
    public GameObject ThisCanEndBadlyText;
    public GameObject doorBlockedText;
    public bool textTimerOnOff;
    public float textTimer;

    public GameObject spawnMeat1;
    public GameObject spawnMeat2;
    public GameObject spawnMeat3;
    public Template newmeatKitchen;
    public float spawnMeatNumber;

    private DropRow[] dropRows;
    private GameObject[] hints;
    private GameObject[] names;

    private PickUp Ray => PickUpHolder?.GetComponent<PickUp>();

    public override void Start()
    {
        spawnMeatNumber = World.Random.Range(1, 4);
        PutMeat();
    }

    public override void Update()
    {
        if (!textTimerOnOff)
            return;
        textTimer += Time.DeltaTime;
        if (textTimer > HintSeconds)
        {
            textTimer = 0f;
            textTimerOnOff = false;
            NoText();
            NoObjectText();
        }
    }

    /// <summary>Drops the held item (the first have-flag set, in the drop order) in front of the player.</summary>
    public void CheckInventory()
    {
        dropObjectButton?.SetActive(false);
        foreach (var row in DropRows())
        {
            if (!row.Has(this))
                continue;
            row.Hand(this)?.SetActive(false);
            row.Clear(this);
            var template = row.Extra?.Invoke(this) ?? row.Template(this);
            Spawn(template, dropPoint, dropForce);
            break;
        }
        textTimerOnOff = true;
    }

    public void ThrowHandGrenade()
    {
        if (!havehandgranat)
            return;
        handgranat?.SetActive(false);
        havehandgranat = false;
        throwButton?.SetActive(false);
        dropButton?.SetActive(false);
        Spawn(newhandgranatKastas, throwPoint, throwForce);
    }

    /// <summary>Hides every hint text.</summary>
    public void NoText()
    {
        foreach (var hint in hints ??= HintTexts())
            hint?.SetActive(false);
    }

    /// <summary>Hides the pick-up button, the ring and every item's name text.</summary>
    public void NoObjectText()
    {
        pickUpButton?.SetActive(false);
        mittenRing?.SetActive(false);
        foreach (var name in names ??= NameTexts())
            name?.SetActive(false);
    }

    public void spawnNewMeat() => StartCoroutine(StartspawnNewMeat());

    public IEnumerator StartspawnNewMeat()
    {
        yield return new WaitForSeconds(MeatReturnSeconds);
        spawnMeatNumber = World.Random.Range(1, 4);
        // the kitchen meat is a copy made at run time and taken or eaten at any moment: only its name tells
        // whether one is still lying in the house
        if (Find(SpawnedMeat) != null)
            yield break;
        PutMeat();
    }

    private void PutMeat()
    {
        var place = spawnMeatNumber switch
        {
            1 => spawnMeat1,
            2 => spawnMeat2,
            _ => spawnMeat3,
        };
        if (place != null && newmeatKitchen != null)
            Instantiate(newmeatKitchen, place.Transform.Position, place.Transform.Rotation);
    }

    private void Spawn(Template template, GameObject at, float force)
    {
        if (template == null || at == null)
            return;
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
        var eye = Ray?.SeeRay?.Transform;
        if (eye == null)
            return at;
        var from = eye.Position;
        var to = at - from;
        var reach = to.Length();
        if (reach < 1e-4f)
            return at;
        var dir = to / reach;
        // a little further than the point itself, so an item is never put flush against the far face
        if (!World.Physics.Raycast(from, dir, out var hit, reach + WallClearance, ~(1 << GameLayers.IgnoreRaycast), eye.Root))
            return at;
        var back = MathF.Max(0f, hit.Distance - WallClearance);
        return from + dir * back;
    }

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
            i.shootButton?.SetActive(false);
            i.shootRay?.SetActive(false);
            return null;
        }),
        new(i => i.haveburWheel, i => i.haveburWheel = false, i => i.burWheel, i => i.newburWheel),
        new(i => i.haveboatRatt, i => i.haveboatRatt = false, i => i.boatRatt, i => i.newboatRatt),
        new(i => i.havetaserGun, i => i.havetaserGun = false, i => i.taserGun, i => i.newtaserGun, i =>
        {
            i.shootTaserButton?.SetActive(false);
            i.shootTaserRay?.SetActive(false);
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
            i.throwButton?.SetActive(false);
            return null;
        }),
        new(i => i.haveTeddy, i => i.haveTeddy = false, i => i.teddy, i => i.newTeddy),
    ];

    private GameObject[] HintTexts() =>
    [
        NeedShotgunText, shotgunLoadedText, TaserGunLoadedText, NeedBoatKeyText, NeedCuttingPliersText, NeedCrowbarText,
        NeedPadlockKeyText, NeedGasolineText, NeedDoorHandleText, NeedHandWheelText, NeedSafeKeyText, NeedSparkPlugText,
        CantopenDoorYetText, NeedboatRattText, NeedtaserGunText, CantStartTheBoatYetText, NeedweaponKeyText,
        NeedsecurityKeyText, NeedwrenchText, NeedspecialKeyText, CantDoThatYetText, DirtyPlateText, needOpenGateFirst,
        somethingMissingHereText, youCanControlHelicopterText, NeedglassFuseText, NeedFixRotorBladeText,
        CantStartTheHelicopterYetText, ThisCanEndBadlyText, doorBlockedText,
    ];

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
        Func<InventoryController, Template> Extra = null);
}
