/*
 * Creates the item clips once, in the constructor, and shares them out. WireUses copies the
 * references into the pick-up ray's sound fields, while other code, such as the sluice's, reads
 * the properties directly. Because several fields point to one clip, changing how a clip is made
 * changes each use that shares it.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>The sounds of taking and using items; one clip serves several uses that sound alike.</summary>
public sealed class ItemSounds
{
    /// <summary>
    /// Every clip is made here, up front, so the HouseSounds passed in must be ready to make them.
    /// </summary>
    public ItemSounds(HouseSounds s)
    {
        PickUp = s.WoodScrape("plockaUppObject");
        PickUpMetal = s.MetalDoor("plockaUppCrowbar");
        PickUpKey = s.Click("plockaUppNyckel", 3200f);
        PickUpCan = s.MetalDoor("plockaUppGascan");
        Pages = s.WoodScrape("readHeliManual");
        Break = s.WoodScrape("breakWoodlock");
        Snip = s.Click("klippKabelSound", 1900f);
        Unlock = s.Click("removePadlockSound", 1400f);
        MetalOpen = s.MetalDoor("metalOpen");
        Fit = s.Click("fit", 900f);
        Blocked = s.Click("blockedHandWheelSound", 500f);
        Turn = s.WoodScrape("spinnHandWheelSound");
        Press = s.Click("tryckNerHandtagSound", 700f);
        Screw = s.Click("screwSound", 2400f);
        Heavy = s.WoodScrape("heavyMove");
        Tape = s.WoodScrape("tejparRotor");
        Chime = s.Blip("placed", 660f);
    }

    public AudioClip PickUp { get; }
    public AudioClip PickUpMetal { get; }
    public AudioClip PickUpKey { get; }
    public AudioClip PickUpCan { get; }
    public AudioClip Pages { get; }
    public AudioClip Break { get; }
    public AudioClip Snip { get; }
    public AudioClip Unlock { get; }
    public AudioClip MetalOpen { get; }
    public AudioClip Fit { get; }
    public AudioClip Blocked { get; }
    public AudioClip Turn { get; }
    public AudioClip Press { get; }
    public AudioClip Screw { get; }
    public AudioClip Heavy { get; }
    public AudioClip Tape { get; }
    public AudioClip Chime { get; }

    /// <summary>
    /// Overwrites the ray's use sounds, so run it before the ray plays any. The four pick-up clips,
    /// Pages and Chime are not handed over here; callers take those from the properties.
    /// </summary>
    public void WireUses(PickUp ray)
    {
        // Fit serves six uses: door lock, hand wheel, handle, steering wheel, spark plug and meat.
        // To give one its own sound, add a clip and change only its line.
        ray.placeDoorLockSound = Fit;
        ray.breakWoodlock = Break;
        ray.klippKabelSound = Snip;
        ray.removePadlockSound = Unlock;
        ray.openKloakLockerSound = MetalOpen;
        ray.PullKloakSpakSound = MetalOpen;
        ray.placeHandWheelSound = Fit;
        ray.spinnHandWheelSound = Turn;
        ray.blockedHandWheelSound = Blocked;
        ray.placeHandtagSound = Fit;
        ray.tryckNerHandtagSound = Press;
        ray.boatrattInPlaceSound = Fit;
        ray.safeDoorSound = MetalOpen;
        // A locked safe gives the same sound as the blocked hand wheel.
        ray.safeDoorLockedSound = Blocked;
        ray.sparkPlugInPlaceSound = Fit;
        ray.openWeaponDoorSound = MetalOpen;
        ray.screwSound = Screw;
        ray.specialKeyInPlaceSound = Unlock;
        ray.placeMeatSound = Fit;
        ray.diaryMoveSound = Press;
        ray.tavelbitdoorLockSound = Unlock;
        ray.tejparRotor = Tape;
        // The same clip also plays when the backyard sluice's sound object is switched on.
        ray.bomSound = Heavy;
    }
}
