using System.Collections.Frozen;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;

namespace FiveDays.Game.Player;

/// <summary>The use half of the pick-up ray: the places where the held item is used, and what each use does.</summary>
public sealed partial class PickUp
{
    public static readonly Color GreenLamp = new(0f, 1f, 0f, 1f);

    /// <summary>The breakable lock, which the crowbar twists off.</summary>
    public const string BreakLockTag = "breaklock";

    public float chainCounter;
    public float plankaCounter;
    public float tavlaBitarCounter;
    public bool hardLockOK;
    public bool playSound;

    public GameObject kabelAv;
    public GameObject electricityHolder;
    public GameObject greenLamp;
    public GameObject redLamp;
    public GameObject boxLockVind;
    public GameObject PushboxLockVind;
    public GameObject NOS;
    public GameObject chainMainDoor;
    public GameObject doorHandleMainDoor;
    public GameObject boatRattInPlace;
    public GameObject burDoorClosed;
    public GameObject burDoorOpen;
    public GameObject handWheelInPlace;
    public GameObject kloakLockerDoor;
    public GameObject kloakSpak;
    public GameObject grindKloak;
    public GameObject GrindWaterSound;
    public GameObject sparkPlugInPlace;
    public GameObject Bokhylla;
    public GameObject BokhyllaSound;
    public GameObject vevBackyard;
    public GameObject vevBackyardSound;
    public GameObject monsterBackyard;
    public GameObject stopWaterUppe;
    public GameObject stopWaterNere;
    public GameObject specialKeyInPlace;
    public GameObject ExtremeLockGaller;
    public GameObject ExtremeNavStopper;
    public GameObject meatOnPlate;
    public GameObject tavelbit1InPlace;
    public GameObject tavelbit2InPlace;
    public GameObject tavelbit3InPlace;
    public GameObject tavelbitdoor;
    public GameObject tavelbitdoorLock;
    public GameObject glassfuseInPlace;
    public GameObject falluckaTrigger;
    public GameObject falluckaLampa;
    public GameObject falluckaLockedSound;
    public GameObject heliRotorBroken;
    public GameObject heliRotorFixed;
    public GameObject doorVindBom;
    public GameObject doorSovrumBom;
    public GameObject doorSovrumCarve;
    public GameObject extraAmmo1;
    public GameObject extraAmmo2;
    public GameObject extraAmmo3;
    public GameObject extraAmmo4;
    public GameObject extraAmmo5;

    // the hints of a use without the item it needs
    public GameObject NeedCrowbarText;
    public GameObject NeedCuttingPliersText;
    public GameObject NeedPadlockKeyText;
    public GameObject NeedHandWheelText;
    public GameObject NeedDoorHandleText;
    public GameObject NeedboatRattText;
    public GameObject NeedSafeKeyText;
    public GameObject NeedSparkPlugText;
    public GameObject NeedGasolineText;
    public GameObject NeedweaponKeyText;
    public GameObject NeedwrenchText;
    public GameObject NeedspecialKeyText;
    public GameObject DirtyPlateText;
    public GameObject somethingMissingHereText;
    public GameObject NeedGlassfuseText;
    public GameObject NeedToFixThatText;
    public GameObject CantDoThatYetText;

    public AudioClip placeDoorLockSound;
    public AudioClip breakWoodlock;
    public AudioClip klippKabelSound;
    public AudioClip removePadlockSound;
    public AudioClip openKloakLockerSound;
    public AudioClip PullKloakSpakSound;
    public AudioClip placeHandWheelSound;
    public AudioClip spinnHandWheelSound;
    public AudioClip blockedHandWheelSound;
    public AudioClip placeHandtagSound;
    public AudioClip tryckNerHandtagSound;
    public AudioClip boatrattInPlaceSound;
    public AudioClip safeDoorSound;
    public AudioClip safeDoorLockedSound;
    public AudioClip sparkPlugInPlaceSound;
    public AudioClip openWeaponDoorSound;
    public AudioClip screwSound;
    public AudioClip specialKeyInPlaceSound;
    public AudioClip placeMeatSound;
    public AudioClip diaryMoveSound;
    public AudioClip tavelbitdoorLockSound;
    public AudioClip tejparRotor;
    public AudioClip bomSound;

    /// <summary>Clears the flag a use raises while it runs; called at the end of every frame spent on a use target.</summary>
    public void audio() => playSound = false;

    /// <summary>The tags of the places the held item is used on (the cases below); the aim looks for these too.</summary>
    private static readonly FrozenSet<string> UseTargetTags = new[]
    {
        DoorRules.PlaceDoorLock, "woodlock", "kabel", "chain", "planka", "padlock", "padlockkloak", "kloaklocker", "kloakspak",
        "handwheelplace", "handwheelspinn", "doorhandleplace", "LeaveHouse", "boatrattplace", "safedoor", "sparkplugplace",
        "gasolineplace", "gasolineplaceHeli", "weaponlockerdoor", "screw", "specialkeyhole", "plate", "screwBY", "diary",
        "pictureholder", "glassfuseholder", "fixrotor", "vinddoorbom", "sprint1", "sprint2", BreakLockTag, "litenbom",
    }.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>A use target under the ray: its buttons, and on a press its use. False when the tag is no use target.</summary>
    private bool TargetStep(GameObject hit, string tag)
    {
        // one list says what is a use target, for the aim and here alike
        if (!UseTargetTags.Contains(tag))
            return false;
        var inv = Inventory;
        switch (tag)
        {
            case DoorRules.PlaceDoorLock:
                var holding = inv is { havedoorlock: true };
                pickUpButton?.SetActive(holding);
                mittenRing?.SetActive(holding);
                if (Pressed())
                {
                    if (!holding)
                    {
                        inv?.NoText();
                        textTimer = 0f;
                    }
                    else
                    {
                        hit.GetComponent<PlaceDoorLock>()?.placeLock();
                        Placed(i => i.havedoorlock = false, doorlock);
                        OneShot(placeDoorLockSound);
                    }
                }
                break;
            case "woodlock":
                Shows();
                if (Needs(inv?.havecrowbar, NeedCrowbarText))
                {
                    PlayClip(hit, "openWoodlock");
                    OneShot(breakWoodlock);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "kabel":
                Shows();
                if (Needs(inv?.haveAvbitare, NeedCuttingPliersText))
                {
                    SetFlag(e => e.electricityBort = true);
                    electricityHolder?.SetActive(false);
                    greenLamp?.SetActive(true);
                    redLamp?.SetActive(false);
                    kabelAv?.SetActive(true);
                    hit.SetActive(false);
                    OneShot(klippKabelSound);
                }
                break;
            case "chain":
                Shows();
                if (Needs(inv?.haveAvbitare, NeedCuttingPliersText))
                    CutChain(hit);
                break;
            case "planka":
                Shows();
                if (Needs(inv?.havecrowbar, NeedCrowbarText))
                    PullBoard(hit);
                break;
            case "padlock":
                Shows();
                if (Needs(inv?.havepadlockkey, NeedPadlockKeyText))
                {
                    SetFlag(e => e.hangLockBort = true);
                    Fall(hit);
                    PlayClip(chainMainDoor, "ChainMainDoor");
                    OneShot(removePadlockSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "padlockkloak":
                Shows();
                if (Needs(inv?.havepadlockkey, NeedPadlockKeyText))
                {
                    Fall(hit);
                    kloakSpak?.SetActive(true);
                    if (kloakLockerDoor != null)
                        kloakLockerDoor.Tag = "kloaklocker";
                    OneShot(removePadlockSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "kloaklocker":
                Shows();
                if (Pressed())
                {
                    PlayClip(hit, "kloakLockerOpen");
                    OneShot(openKloakLockerSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "kloakspak":
                Shows();
                if (Pressed())
                {
                    SetFlag(e => e.grindBoatBort = true);
                    PlayClip(hit, "kloakSpak");
                    PlayClip(grindKloak, "GrindKloakOpen");
                    GrindWaterSound?.SetActive(true);
                    OneShot(PullKloakSpakSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "handwheelplace":
                Shows();
                if (Needs(inv?.haveburWheel, NeedHandWheelText))
                {
                    Placed(i => i.haveburWheel = false, burWheel);
                    handWheelInPlace?.SetActive(true);
                    OneShot(placeHandWheelSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "handwheelspinn":
                spinnButton?.SetActive(true);
                mittenRing?.SetActive(true);
                pickUpButton?.SetActive(false);
                if (Pressed())
                    SpinWheel(hit);
                break;
            case "doorhandleplace":
                Shows();
                if (Needs(inv?.havehandle, NeedDoorHandleText))
                {
                    SetFlag(e => e.handtagOK = true);
                    Placed(i => i.havehandle = false, handle);
                    // the ring stays: the same spot is now the handle to press
                    mittenRing?.SetActive(true);
                    doorHandleMainDoor?.SetActive(true);
                    OneShot(placeHandtagSound);
                    hit.Tag = "LeaveHouse";
                }
                break;
            case "LeaveHouse":
                Shows();
                if (Pressed())
                {
                    if (Exits is { } exits)
                        Host.StartCoroutine(exits.openExitdoor());
                    OneShot(tryckNerHandtagSound);
                }
                break;
            case "boatrattplace":
                Shows();
                if (Needs(inv?.haveboatRatt, NeedboatRattText))
                {
                    SetFlag(e => e.rattBoatOK = true);
                    if (inv != null)
                        inv.haveboatRatt = false;
                    boatRatt?.SetActive(false);
                    dropObjectButton?.SetActive(false);
                    boatRattInPlace?.SetActive(true);
                    OneShot(boatrattInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "safedoor":
                Shows();
                if (Pressed())
                {
                    if (inv is not { havesafekey: true })
                    {
                        Hint(NeedSafeKeyText);
                        OneShot(safeDoorLockedSound);
                    }
                    else
                    {
                        PlayClip(hit, "SafeDoorOpen");
                        OneShot(safeDoorSound);
                        hit.Tag = Tags.Untagged;
                    }
                }
                break;
            case "sparkplugplace":
                Shows();
                if (Needs(inv?.havesparkPlug, NeedSparkPlugText))
                {
                    SetFlag(e => e.sparkPlugOK = true);
                    Placed(i => i.havesparkPlug = false, sparkPlug);
                    sparkPlugInPlace?.SetActive(true);
                    OneShot(sparkPlugInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "gasolineplace":
            case "gasolineplaceHeli":
                // the pouring itself belongs to the departures' fuel filler
                mittenRing?.SetActive(true);
                Needs(inv?.havegasCan, NeedGasolineText);
                break;
            case "weaponlockerdoor":
                Shows();
                if (Needs(inv?.haveweaponKey, NeedweaponKeyText))
                {
                    PlayClip(hit, "WeaponLockerDoorOpen");
                    placeExtraAmmoBur();
                    OneShot(openWeaponDoorSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "screw":
                Shows();
                if (Needs(inv?.havewrench, NeedwrenchText))
                {
                    hardLockOK = true;
                    PlayClip(hit, "screwOut");
                    OneShot(screwSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "specialkeyhole":
                Shows();
                if (Needs(inv?.havespecialKey, NeedspecialKeyText))
                {
                    Placed(i => i.havespecialKey = false, specialKey);
                    specialKeyInPlace?.SetActive(true);
                    PlayClip(ExtremeLockGaller, "ExtremeGallerOpen");
                    ExtremeNavStopper?.SetActive(false);
                    OneShot(specialKeyInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "plate":
                Shows();
                if (Needs(inv?.havemeat, DirtyPlateText))
                {
                    if (baby?.GetComponent<EnemyAIBaby>() is { } pallidra)
                        pallidra.meatOnPlate = true;
                    meatOnPlate?.SetActive(true);
                    Placed(i => i.havemeat = false, meat);
                    OneShot(placeMeatSound);
                }
                break;
            case "screwBY":
                Shows();
                if (Needs(inv?.havewrench, NeedwrenchText))
                {
                    PlayClip(hit, "screwOut");
                    Host.StartCoroutine(relaseBackyardLucka());
                    OneShot(screwSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "diary":
                Shows();
                if (Pressed())
                {
                    PlayClip(hit, "diaryMove");
                    Host.StartCoroutine(bokhyllaMoves());
                    OneShot(diaryMoveSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "pictureholder":
                Shows();
                if (Pressed())
                    PlacePicturePiece(hit);
                break;
            case "glassfuseholder":
                Shows();
                if (Needs(inv?.haveglassFuse, NeedGlassfuseText))
                {
                    glassfuseInPlace?.SetActive(true);
                    Placed(i => i.haveglassFuse = false, glassFuse);
                    if (falluckaTrigger?.GetComponent<FallluckaTrigger>() is { } trapDoor)
                        trapDoor.falluckaDisarmed = true;
                    if (falluckaLampa?.GetComponent<MeshRenderer>() is { Material: { } lamp })
                    {
                        lamp.Color = GreenLamp;
                        // a lit bulb glows in its own colour
                        if (lamp.Emission != default)
                            lamp.Emission = new Color(0f, 0.6f, 0f, 1f);
                    }
                    falluckaLockedSound?.SetActive(true);
                    OneShot(sparkPlugInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "fixrotor":
                Shows();
                if (Needs(inv?.haveductTape, NeedToFixThatText))
                {
                    SetFlag(e => e.rotorIsFixed = true);
                    Placed(i => i.haveductTape = false, ductTape);
                    heliRotorFixed?.SetActive(true);
                    heliRotorBroken?.SetActive(false);
                    OneShot(tejparRotor);
                }
                break;
            case "vinddoorbom":
                pickUpButton?.SetActive(true);
                if (Pressed())
                    LiftBar(hit, "VindDoorBomOpen", doorVindBom, null);
                return true;
            case "sprint1" or "sprint2":
                // a pin of the shut prison door is pulled out by hand; the door falls loose once both are out
                Shows();
                if (Pressed())
                {
                    PlayClip(hit, sprintScript.PullClip);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case BreakLockTag:
                Shows();
                if (Needs(inv?.havecrowbar, NeedCrowbarText) && hit.GetComponent<breakLock>() is { } twisted)
                {
                    twisted.breaking = true;
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "litenbom":
                pickUpButton?.SetActive(true);
                if (Pressed())
                    LiftBar(hit, "litenBomOpen", doorSovrumBom, doorSovrumCarve);
                return true;
            default:
                return false;
        }
        audio();
        return true;
    }

    /// <summary>The routines of the uses run on "GameController", which nothing switches off (the freeze and the hiding places switch the ray off).</summary>
    private Component Host => (Component)Exits ?? this;

    private void Shows()
    {
        pickUpButton?.SetActive(true);
        mittenRing?.SetActive(true);
        // the wheel's spin button would cover the pick-up button when the view moves straight on to the clamp beside it
        spinnButton?.SetActive(false);
    }

    /// <summary>Consumes a waiting press.</summary>
    private bool Pressed()
    {
        if (!pickUp)
            return false;
        pickUp = false;
        playSound = true;
        return true;
    }

    /// <summary>On a press: true when the needed item is held, else its hint shows for 3 s.</summary>
    private bool Needs(bool? has, GameObject hint)
    {
        if (!Pressed())
            return false;
        if (has == true)
            return true;
        Hint(hint);
        return false;
    }

    private void Hint(GameObject hint)
    {
        Inventory?.NoText();
        textTimer = 0f;
        hint?.SetActive(true);
        textTimerOnOff = true;
    }

    /// <summary>The held item is used up: its flag and hand model go, and so does the drop button.</summary>
    private void Placed(Action<InventoryController> clear, GameObject hand)
    {
        if (Inventory is { } inv)
            clear(inv);
        hand?.SetActive(false);
        pickUp = false;
        dropObject = false;
        dropObjectButton?.SetActive(false);
        mittenRing?.SetActive(false);
    }

    private void SetFlag(Action<CheckExitDoor> set)
    {
        if (Exits is { } exits)
            set(exits);
    }

    private static void Fall(GameObject hit)
    {
        if (hit.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = false;
    }

    private void CutChain(GameObject chain)
    {
        PlayClip(chain, "CutChain");
        if (chain.GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (chainCounter < 1f)
        {
            chainCounter += 1f;
        }
        else
        {
            // the second chain: the chest's lock drops and what it held comes out
            if (boxLockVind?.GetComponent<Rigidbody>() is { } drop)
                drop.IsKinematic = false;
            PushboxLockVind?.SetActive(true);
            NOS?.SetActive(true);
        }
        OneShot(breakWoodlock);
    }

    private void PullBoard(GameObject board)
    {
        if (plankaCounter < 1f)
            plankaCounter = 1f;
        else if (plankaCounter < 2f)
            plankaCounter = 2f;
        Fall(board);
        if (plankaCounter >= 2f)
            SetFlag(e => e.plankorBort = true);
        OneShot(breakWoodlock);
        board.Tag = Tags.Untagged;
    }

    private void SpinWheel(GameObject wheel)
    {
        if (Exits is { hardLockActivated: true } && !hardLockOK)
        {
            PlayClip(wheel, "handWheelBlocked");
            Inventory?.NoText();
            OneShot(blockedHandWheelSound);
            Hint(CantDoThatYetText);
            return;
        }
        SetFlag(e => e.burBort = true);
        PlayClip(wheel, "handWheelSpinn");
        spinnButton?.SetActive(false);
        mittenRing?.SetActive(false);
        Host.StartCoroutine(OpenBurDoor());
        OneShot(spinnHandWheelSound);
        wheel.Tag = Tags.Untagged;
    }

    private void PlacePicturePiece(GameObject frame)
    {
        var inv = Inventory;
        GameObject shown;
        if (inv is { havetavelbit1: true })
        {
            Placed(i => i.havetavelbit1 = false, tavelbit1);
            shown = tavelbit1InPlace;
        }
        else if (inv is { havetavelbit2: true })
        {
            Placed(i => i.havetavelbit2 = false, tavelbit2);
            shown = tavelbit2InPlace;
        }
        else if (inv is { havetavelbit3: true })
        {
            Placed(i => i.havetavelbit3 = false, tavelbit3);
            shown = tavelbit3InPlace;
        }
        else
        {
            Hint(somethingMissingHereText);
            return;
        }
        shown?.SetActive(true);
        tavlaBitarCounter += 1f;
        OneShot(sparkPlugInPlaceSound);
        if (tavlaBitarCounter < 3f)
            return;
        frame.Tag = Tags.Untagged;
        if (tavelbitdoor != null)
            tavelbitdoor.Tag = Tags.InnerdoorClosed;
        PlayClip(tavelbitdoorLock, "tavelLockOpen");
        OneShot(tavelbitdoorLockSound);
    }

    private void LiftBar(GameObject bar, string clip, GameObject door, GameObject carve)
    {
        PlayClip(bar, clip);
        if (door != null)
            door.Tag = Tags.InnerdoorClosed;
        carve?.SetActive(false);
        OneShot(bomSound);
        bar.Tag = Tags.Untagged;
    }
}
