namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The doors' bank, asked for in one order: a bank drawn from the same seed makes the same clips only when asked in
/// the same order, so the doors and the use ray each take the whole set.
/// </summary>
public sealed class DoorSounds
{
    public DoorSounds(HouseSounds s)
    {
        Open = s.DoorCreak("doorOpen", 0.9f);
        Close = s.WoodScrape("doorClose");
        Locked = s.Click("doorLocked", 700f);
        Unlocked = s.MetalDoor("doorUnlocked");
        Cabinet = s.DoorCreak("cabinetOpen", 0.45f);
        CabinetClose = s.Click("cabinetClose", 1100f);
        Drawer = s.WoodScrape("drawer");
        Glass = s.Blip("cabinDoor", 480f);
        Hatch = s.Click("hatch", 1500f);
        Lever = s.MetalDoor("lever");
        Piano = s.Blip("piano", 262f);
        Chime = s.Blip("clockChime", 880f);
    }

    public AudioClip Open { get; }
    public AudioClip Close { get; }
    public AudioClip Locked { get; }
    public AudioClip Unlocked { get; }
    public AudioClip Cabinet { get; }
    public AudioClip CabinetClose { get; }
    public AudioClip Drawer { get; }
    public AudioClip Glass { get; }
    public AudioClip Hatch { get; }
    public AudioClip Lever { get; }
    public AudioClip Piano { get; }
    public AudioClip Chime { get; }
}
