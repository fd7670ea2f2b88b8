/*
 * Answers the player's ray when it rests on a place where something is used: TargetStep looks up
 * the tag of the thing hit, raises the fitting buttons and, when a press is waiting, runs that
 * place's case. Pressed consumes the press, Needs checks the held item or shows a hint, and Placed
 * takes a spent item out of the hand. Progress is kept in counters here, in the inventory's flags,
 * in the flags SetFlag raises on CheckExitDoor, and in the scene objects' tags, which a finished
 * use often clears or changes to that of the next step. Delayed effects run as routines on Host.
 */
using System.Collections.Frozen;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The use half of the pick-up ray: the places where the held item is used, and what each use does.</summary>
public sealed partial class PickUp
{
    /// <summary>
    /// Full green for the trap's lamp once the fuse is in; the emission set beside it is a dimmer
    /// 0.6.
    /// </summary>
    public static readonly Color GreenLamp = new(0f, 1f, 0f, 1f);

    /// <summary>The breakable lock, which the crowbar twists off.</summary>
    public const string BreakLockTag = "breaklock";

    /// <summary>
    /// Chains cut so far, 0 or 1: CutChain stops counting at 1 and takes a cut made at 1 as the
    /// second.
    /// </summary>
    public float chainCounter;
    /// <summary>
    /// Boards pulled so far, held at 2; plankorBort is raised once it gets there.
    /// </summary>
    public float plankaCounter;
    /// <summary>
    /// Picture pieces set in the frame; the third opens the lock of tavelbitdoor.
    /// </summary>
    public float tavlaBitarCounter;
    /// <summary>
    /// Raised by taking out the "screw" target. SpinWheel refuses to turn while hardLockActivated
    /// is set and this is not.
    /// </summary>
    public bool hardLockOK;
    public bool playSound;

    public GameObject kabelAv = null!;
    public GameObject electricityHolder = null!;
    public GameObject greenLamp = null!;
    public GameObject redLamp = null!;
    public GameObject boxLockVind = null!;
    public GameObject PushboxLockVind = null!;
    public GameObject NOS = null!;
    public GameObject chainMainDoor = null!;
    public GameObject doorHandleMainDoor = null!;
    public GameObject boatRattInPlace = null!;
    public GameObject burDoorClosed = null!;
    public GameObject burDoorOpen = null!;
    public GameObject handWheelInPlace = null!;
    public GameObject kloakLockerDoor = null!;
    public GameObject kloakSpak = null!;
    public GameObject grindKloak = null!;
    public GameObject GrindWaterSound = null!;
    public GameObject sparkPlugInPlace = null!;
    public GameObject Bokhylla = null!;
    public GameObject BokhyllaSound = null!;
    public GameObject vevBackyard = null!;
    public GameObject vevBackyardSound = null!;
    public GameObject monsterBackyard = null!;
    public GameObject stopWaterUppe = null!;
    public GameObject stopWaterNere = null!;
    public GameObject specialKeyInPlace = null!;
    public GameObject ExtremeLockGaller = null!;
    public GameObject ExtremeNavStopper = null!;
    public GameObject meatOnPlate = null!;
    public GameObject tavelbit1InPlace = null!;
    public GameObject tavelbit2InPlace = null!;
    public GameObject tavelbit3InPlace = null!;
    public GameObject tavelbitdoor = null!;
    public GameObject tavelbitdoorLock = null!;
    public GameObject glassfuseInPlace = null!;
    public GameObject falluckaTrigger = null!;
    public GameObject falluckaLampa = null!;
    public GameObject falluckaLockedSound = null!;
    public GameObject heliRotorBroken = null!;
    public GameObject heliRotorFixed = null!;
    public GameObject doorVindBom = null!;
    public GameObject doorSovrumBom = null!;
    public GameObject doorSovrumCarve = null!;
    /// <summary>
    /// placeExtraAmmoBur shows these five in order from the first, so a count of 3 switches on
    /// extraAmmo1 to extraAmmo3 and leaves the last two alone.
    /// </summary>
    public GameObject extraAmmo1 = null!;
    public GameObject extraAmmo2 = null!;
    public GameObject extraAmmo3 = null!;
    public GameObject extraAmmo4 = null!;
    public GameObject extraAmmo5 = null!;

    // the hints of a use without the item it needs
    public GameObject NeedCrowbarText = null!;
    public GameObject NeedCuttingPliersText = null!;
    public GameObject NeedPadlockKeyText = null!;
    public GameObject NeedHandWheelText = null!;
    public GameObject NeedDoorHandleText = null!;
    public GameObject NeedboatRattText = null!;
    public GameObject NeedSafeKeyText = null!;
    public GameObject NeedSparkPlugText = null!;
    public GameObject NeedGasolineText = null!;
    public GameObject NeedweaponKeyText = null!;
    public GameObject NeedwrenchText = null!;
    public GameObject NeedspecialKeyText = null!;
    public GameObject DirtyPlateText = null!;
    /// <summary>
    /// Shown when a press on the picture frame finds none of the three pieces in the inventory.
    /// </summary>
    public GameObject somethingMissingHereText = null!;
    public GameObject NeedGlassfuseText = null!;
    public GameObject NeedToFixThatText = null!;
    /// <summary>
    /// The refusal for a wheel held by the hard lock, where what is lacking is an earlier step and
    /// not an item.
    /// </summary>
    public GameObject CantDoThatYetText = null!;

    public AudioClip placeDoorLockSound = null!;
    /// <summary>
    /// Shared by the wood lock, the chains and the boards.
    /// </summary>
    public AudioClip breakWoodlock = null!;
    public AudioClip klippKabelSound = null!;
    public AudioClip removePadlockSound = null!;
    public AudioClip openKloakLockerSound = null!;
    public AudioClip PullKloakSpakSound = null!;
    public AudioClip placeHandWheelSound = null!;
    public AudioClip spinnHandWheelSound = null!;
    public AudioClip blockedHandWheelSound = null!;
    public AudioClip placeHandtagSound = null!;
    public AudioClip tryckNerHandtagSound = null!;
    public AudioClip boatrattInPlaceSound = null!;
    public AudioClip safeDoorSound = null!;
    public AudioClip safeDoorLockedSound = null!;
    /// <summary>
    /// Shared by the spark plug, the glass fuse and the picture pieces.
    /// </summary>
    public AudioClip sparkPlugInPlaceSound = null!;
    public AudioClip openWeaponDoorSound = null!;
    public AudioClip screwSound = null!;
    public AudioClip specialKeyInPlaceSound = null!;
    public AudioClip placeMeatSound = null!;
    public AudioClip diaryMoveSound = null!;
    public AudioClip tavelbitdoorLockSound = null!;
    public AudioClip tejparRotor = null!;
    public AudioClip bomSound = null!;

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
        // A tag needs both an entry in UseTargetTags and a case here: without the entry the method
        // has already returned false, without the case it falls to default. A case that clears the
        // hit's tag stops its use from running twice, because the next lookup no longer finds it.
        switch (tag)
        {
            case DoorRules.PlaceDoorLock:
                // The buttons follow the item here: without the lock in hand none is offered,
                // where most cases offer it anyway and answer with a hint.
                var holding = inv.havedoorlock;
                pickUpButton.SetActive(holding);
                mittenRing.SetActive(holding);
                if (Pressed())
                {
                    if (!holding)
                    {
                        inv.NoText();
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
                // The crowbar is a tool and is not used up: its flag stays, so the same one serves
                // the boards and the breakable lock.
                if (Needs(inv.havecrowbar, NeedCrowbarText))
                {
                    PlayClip(hit, "openWoodlock");
                    OneShot(breakWoodlock);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "kabel":
                Shows();
                if (Needs(inv.haveAvbitare, NeedCuttingPliersText))
                {
                    SetFlag(e => e.electricityBort = true);
                    electricityHolder.SetActive(false);
                    greenLamp.SetActive(true);
                    redLamp.SetActive(false);
                    kabelAv.SetActive(true);
                    // Cutting swaps the models, this one off and kabelAv on. A cable that is
                    // switched off is out of the ray's reach, so its tag need not be cleared.
                    hit.SetActive(false);
                    OneShot(klippKabelSound);
                }
                break;
            case "chain":
                Shows();
                if (Needs(inv.haveAvbitare, NeedCuttingPliersText))
                    CutChain(hit);
                break;
            case "planka":
                Shows();
                if (Needs(inv.havecrowbar, NeedCrowbarText))
                    PullBoard(hit);
                break;
            case "padlock":
                Shows();
                // The key is not spent, so the same havepadlockkey opens this padlock and the
                // "padlockkloak" one, in either order.
                if (Needs(inv.havepadlockkey, NeedPadlockKeyText))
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
                if (Needs(inv.havepadlockkey, NeedPadlockKeyText))
                {
                    Fall(hit);
                    kloakSpak.SetActive(true);
                    // The new tag sends the next press on the locker's door to the "kloaklocker"
                    // case, while the lever switched on above waits for "kloakspak".
                    kloakLockerDoor.Tag = "kloaklocker";
                    OneShot(removePadlockSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "kloaklocker":
                Shows();
                // No item is asked for, since taking off the padlock is what gave the door this
                // tag.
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
                    GrindWaterSound.SetActive(true);
                    OneShot(PullKloakSpakSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "handwheelplace":
                Shows();
                if (Needs(inv.haveburWheel, NeedHandWheelText))
                {
                    Placed(i => i.haveburWheel = false, burWheel);
                    handWheelInPlace.SetActive(true);
                    OneShot(placeHandWheelSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "handwheelspinn":
                // This target has its own button, so Shows() is not used: it would put up the
                // pick-up button and hide the spin button.
                spinnButton.SetActive(true);
                mittenRing.SetActive(true);
                pickUpButton.SetActive(false);
                if (Pressed())
                    SpinWheel(hit);
                break;
            case "doorhandleplace":
                Shows();
                if (Needs(inv.havehandle, NeedDoorHandleText))
                {
                    SetFlag(e => e.handtagOK = true);
                    Placed(i => i.havehandle = false, handle);
                    // the ring stays: the same spot is now the handle to press
                    mittenRing.SetActive(true);
                    doorHandleMainDoor.SetActive(true);
                    OneShot(placeHandtagSound);
                    // The tag is changed and not cleared: the next press on the same object runs
                    // the "LeaveHouse" case, which starts openExitdoor().
                    hit.Tag = "LeaveHouse";
                }
                break;
            case "LeaveHouse":
                Shows();
                if (Pressed())
                {
                    // The sound below plays whether or not there is a CheckExitDoor, and the tag
                    // stays, so the handle answers further presses.
                    if (Exits is { } exits)
                        Host.StartCoroutine(exits.openExitdoor());
                    OneShot(tryckNerHandtagSound);
                }
                break;
            case "boatrattplace":
                Shows();
                if (Needs(inv.haveboatRatt, NeedboatRattText))
                {
                    SetFlag(e => e.rattBoatOK = true);
                    // Written out instead of going through Placed, so the ring that Shows() put up
                    // stays on and dropObject keeps its value.
                    inv.haveboatRatt = false;
                    boatRatt.SetActive(false);
                    dropObjectButton.SetActive(false);
                    boatRattInPlace.SetActive(true);
                    OneShot(boatrattInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "safedoor":
                Shows();
                if (Pressed())
                {
                    // Needs would show the hint but not play the locked sound, so the press and
                    // the key are checked apart. The key stays in the inventory.
                    if (!inv.havesafekey)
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
                if (Needs(inv.havesparkPlug, NeedSparkPlugText))
                {
                    SetFlag(e => e.sparkPlugOK = true);
                    Placed(i => i.havesparkPlug = false, sparkPlug);
                    sparkPlugInPlace.SetActive(true);
                    OneShot(sparkPlugInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "gasolineplace":
            case "gasolineplaceHeli":
                // the pouring itself belongs to the departures' fuel filler
                mittenRing.SetActive(true);
                // The result goes unused: the call matters for its effects, the hint when no can
                // is held and the consumed press either way.
                Needs(inv.havegasCan, NeedGasolineText);
                break;
            case "weaponlockerdoor":
                Shows();
                if (Needs(inv.haveweaponKey, NeedweaponKeyText))
                {
                    PlayClip(hit, "WeaponLockerDoorOpen");
                    // The number of shells follows the difficulty setting at the moment the door
                    // opens, for example 5 on easy and 1 on hard.
                    placeExtraAmmoBur();
                    OneShot(openWeaponDoorSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "screw":
                Shows();
                if (Needs(inv.havewrench, NeedwrenchText))
                {
                    hardLockOK = true;
                    PlayClip(hit, "screwOut");
                    OneShot(screwSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "specialkeyhole":
                Shows();
                if (Needs(inv.havespecialKey, NeedspecialKeyText))
                {
                    Placed(i => i.havespecialKey = false, specialKey);
                    specialKeyInPlace.SetActive(true);
                    PlayClip(ExtremeLockGaller, "ExtremeGallerOpen");
                    // The stopper goes at once, without waiting for the gate's clip to end.
                    ExtremeNavStopper.SetActive(false);
                    OneShot(specialKeyInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "plate":
                Shows();
                if (Needs(inv.havemeat, DirtyPlateText))
                {
                    // The baby learns of the meat through its own flag, not through CheckExitDoor.
                    // The plate keeps its tag, so a later press still comes here and shows
                    // DirtyPlateText when no meat is held.
                    baby.Required<EnemyAIBaby>().meatOnPlate = true;
                    meatOnPlate.SetActive(true);
                    Placed(i => i.havemeat = false, meat);
                    OneShot(placeMeatSound);
                }
                break;
            case "screwBY":
                Shows();
                if (Needs(inv.havewrench, NeedwrenchText))
                {
                    PlayClip(hit, "screwOut");
                    // The delay lies in the routine: the screw starts to come out now, and the
                    // hatch and the water change 1.1 s after the press.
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
                    // The bookshelf starts to move 2 s after this press and its sound is switched
                    // off 5 s later, 7 s in all.
                    Host.StartCoroutine(bokhyllaMoves());
                    OneShot(diaryMoveSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "pictureholder":
                Shows();
                // Any of three pieces will do, which Needs can't ask for, so PlacePicturePiece
                // does the choosing and the hint.
                if (Pressed())
                    PlacePicturePiece(hit);
                break;
            case "glassfuseholder":
                Shows();
                if (Needs(inv.haveglassFuse, NeedGlassfuseText))
                {
                    glassfuseInPlace.SetActive(true);
                    Placed(i => i.haveglassFuse = false, glassFuse);
                    // The trap is disarmed before the lamp is touched, so a lamp without a
                    // material loses only its change of colour.
                    falluckaTrigger.Required<FallluckaTrigger>().falluckaDisarmed = true;
                    if (falluckaLampa.Required<MeshRenderer>().Material is { } lamp)
                    {
                        lamp.Color = GreenLamp;
                        // a lit bulb glows in its own colour
                        if (lamp.Emission != default)
                            lamp.Emission = new Color(0f, 0.6f, 0f, 1f);
                    }
                    falluckaLockedSound.SetActive(true);
                    OneShot(sparkPlugInPlaceSound);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "fixrotor":
                Shows();
                if (Needs(inv.haveductTape, NeedToFixThatText))
                {
                    SetFlag(e => e.rotorIsFixed = true);
                    Placed(i => i.haveductTape = false, ductTape);
                    heliRotorFixed.SetActive(true);
                    heliRotorBroken.SetActive(false);
                    OneShot(tejparRotor);
                }
                break;
            case "vinddoorbom":
                // Raises the pick-up button alone; the ring and the spin button stay as they were,
                // which Shows() would not allow.
                pickUpButton.SetActive(true);
                if (Pressed())
                    LiftBar(hit, "VindDoorBomOpen", doorVindBom, null);
                return true;
            case "sprint1" or "sprint2":
                // a pin of the shut prison door is pulled out by hand; the door falls loose once both are out
                Shows();
                if (Pressed())
                {
                    // Both pins share this case and its clip. Nothing is counted or flagged here:
                    // it starts the pull and retires this one pin.
                    PlayClip(hit, sprintScript.PullClip);
                    hit.Tag = Tags.Untagged;
                }
                break;
            case BreakLockTag:
                Shows();
                // Needs comes first because it consumes the press; the component is looked up once
                // the crowbar is confirmed. On a hit without a breakLock nothing more happens and
                // the tag stays.
                if (Needs(inv.havecrowbar, NeedCrowbarText) && hit.GetComponent<breakLock>() is { } twisted)
                {
                    twisted.breaking = true;
                    hit.Tag = Tags.Untagged;
                }
                break;
            case "litenbom":
                pickUpButton.SetActive(true);
                // The same lift as for "vinddoorbom", but here doorSovrumCarve is switched off as
                // well.
                if (Pressed())
                    LiftBar(hit, "litenBomOpen", doorSovrumBom, doorSovrumCarve);
                return true;
            default:
                // Not reached while the list and the cases match. A listed tag without a case
                // would end here and be reported as no use target.
                return false;
        }
        audio();
        return true;
    }

    /// <summary>The routines of the uses run on "GameController", which nothing switches off (the freeze and the hiding places switch the ray off).</summary>
    private Component Host => (Component?)Exits ?? this;

    /// <summary>
    /// Runs while the ray rests on the target, not just on a press, so the ring comes back after
    /// Placed has hidden it if the target is still in use.
    /// </summary>
    private void Shows()
    {
        pickUpButton.SetActive(true);
        mittenRing.SetActive(true);
        // the wheel's spin button would cover the pick-up button when the view moves straight on to the clamp beside it
        spinnButton.SetActive(false);
    }

    /// <summary>Consumes a waiting press.</summary>
    private bool Pressed()
    {
        // One press gives one true: a second call in the same frame returns false, so a case may
        // ask only once, either here or through Needs.
        if (!pickUp)
            return false;
        pickUp = false;
        playSound = true;
        return true;
    }

    /// <summary>On a press: true when the needed item is held, else its hint shows for 3 s.</summary>
    private bool Needs(bool has, GameObject hint)
    {
        // Without a press the answer is false before the item is looked at, so false alone does
        // not tell a caller that the item is missing.
        if (!Pressed())
            return false;
        if (has)
            return true;
        Hint(hint);
        return false;
    }

    /// <summary>
    /// Puts a hint up and starts its clock. The timer goes back to zero, so a second refusal starts
    /// the count afresh instead of inheriting what the last hint had used.
    /// </summary>
    private void Hint(GameObject hint)
    {
        Inventory.NoText();
        textTimer = 0f;
        hint.SetActive(true);
        textTimerOnOff = true;
    }

    /// <summary>The held item is used up: its flag and hand model go, and so does the drop button.</summary>
    private void Placed(Action<InventoryController> clear, GameObject hand)
    {
        // The clearing comes in as an action because each item has its own flag. The caller must
        // pass the matching hand model, as nothing here ties the two together.
        clear(Inventory);
        hand.SetActive(false);
        pickUp = false;
        // A waiting drop is cancelled too, or it could act on an item that has just been used up.
        dropObject = false;
        dropObjectButton.SetActive(false);
        // A case that wants the ring to stay must raise it again after this call, as
        // "doorhandleplace" does.
        mittenRing.SetActive(false);
    }

    /// <summary>
    /// Raises a progress flag on CheckExitDoor. When there is none, the flag is skipped silently
    /// and the rest of the use still plays out.
    /// </summary>
    private void SetFlag(Action<CheckExitDoor> set)
    {
        if (Exits is { } exits)
            set(exits);
    }

    /// <summary>
    /// Lets physics take over: gravity does not move a kinematic body until this is cleared. An
    /// object without a Rigidbody stays where it is.
    /// </summary>
    private static void Fall(GameObject hit)
    {
        if (hit.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = false;
    }

    /// <summary>
    /// The chains share chainCounter, so the order of cutting does not matter. At the first cut 0
    /// is below 1 and the count becomes 1; at the second 1 is not below 1, so the chest's branch
    /// runs.
    /// </summary>
    private void CutChain(GameObject chain)
    {
        PlayClip(chain, "CutChain");
        // The collider goes off in place of clearing the tag, which leaves the ray no box to hit
        // on a chain already cut.
        if (chain.GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (chainCounter < 1f)
        {
            chainCounter += 1f;
        }
        else
        {
            // the second chain: the chest's lock drops and what it held comes out
            boxLockVind.Required<Rigidbody>().IsKinematic = false;
            PushboxLockVind.SetActive(true);
            NOS.SetActive(true);
        }
        OneShot(breakWoodlock);
    }

    /// <summary>
    /// Pulls one board, in any order. The first takes plankaCounter from 0 to 1, the second from 1
    /// to 2, and plankorBort is raised in that same call.
    /// </summary>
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
        // Keeps a fallen board from being counted twice.
        board.Tag = Tags.Untagged;
    }

    private void SpinWheel(GameObject wheel)
    {
        // Without a CheckExitDoor the pattern does not match, so the wheel turns freely; with the
        // hard lock active, the screw must have come out first.
        if (Exits is { hardLockActivated: true } && !hardLockOK)
        {
            PlayClip(wheel, "handWheelBlocked");
            Inventory.NoText();
            OneShot(blockedHandWheelSound);
            Hint(CantDoThatYetText);
            // Leaves before the tag is cleared, so the wheel can be tried again once the screw is
            // out.
            return;
        }
        SetFlag(e => e.burBort = true);
        PlayClip(wheel, "handWheelSpinn");
        spinnButton.SetActive(false);
        mittenRing.SetActive(false);
        // The cage door changes 1.8 s later, but burBort is already up. Clearing the tag below
        // keeps a second press from starting the routine again during the wait.
        Host.StartCoroutine(OpenBurDoor());
        OneShot(spinnHandWheelSound);
        wheel.Tag = Tags.Untagged;
    }

    /// <summary>
    /// Sets one piece for each press, the lowest-numbered one held, so two pieces in the inventory
    /// take two presses.
    /// </summary>
    private void PlacePicturePiece(GameObject frame)
    {
        var inv = Inventory;
        GameObject shown;
        if (inv.havetavelbit1)
        {
            Placed(i => i.havetavelbit1 = false, tavelbit1);
            shown = tavelbit1InPlace;
        }
        else if (inv.havetavelbit2)
        {
            Placed(i => i.havetavelbit2 = false, tavelbit2);
            shown = tavelbit2InPlace;
        }
        else if (inv.havetavelbit3)
        {
            Placed(i => i.havetavelbit3 = false, tavelbit3);
            shown = tavelbit3InPlace;
        }
        else
        {
            // The caller has already consumed the press, so the hint is shown directly; Needs
            // would find no press and do nothing.
            Hint(somethingMissingHereText);
            return;
        }
        shown.SetActive(true);
        tavlaBitarCounter += 1f;
        OneShot(sparkPlugInPlaceSound);
        // The first two pieces bring the count to 1 and 2 and stop here with the frame still a
        // target; the next makes 3 and goes on to the lock, whichever piece it is.
        if (tavlaBitarCounter < 3f)
            return;
        frame.Tag = Tags.Untagged;
        // From here on the door goes by its new tag, the same one LiftBar gives a door whose bar
        // is lifted.
        tavelbitdoor.Tag = Tags.InnerdoorClosed;
        PlayClip(tavelbitdoorLock, "tavelLockOpen");
        OneShot(tavelbitdoorLockSound);
    }

    /// <param name="carve">what the barred door carved out of the walkable surface, where it did</param>
    private void LiftBar(GameObject bar, string clip, GameObject door, GameObject? carve)
    {
        PlayClip(bar, clip);
        // The door's tag changes at once, not when the bar's clip ends.
        door.Tag = Tags.InnerdoorClosed;
        carve?.SetActive(false);
        OneShot(bomSound);
        bar.Tag = Tags.Untagged;
    }
}
