/*
 * Gives each kind of door a DoorMotion, which a door class passes to its base, as
 * openCloseDuschkabinL does with ShowerLeft. Arguments run open clip, close clip, open tag, closed
 * tag, open seconds, close seconds. House builds a new record per call and uses one time for both
 * directions.
 */
namespace FiveDays.Game.Machinery;

/// <summary>The clips, resting tags and times of every kind of tag-state door, in one table.</summary>
public static class DoorMotions
{
    public static readonly DoorMotion Cabinet = new("CabinetDoorOpen", "CabinetDoorClose", "cabinetdooropen", "cabinetdoorclosed", 0.5f, 0.5f);
    /// <summary>
    /// Uses the Wardrobe clips, while the Wardrobe entry below uses the Garderob ones; go by the
    /// strings, not the field names.
    /// </summary>
    public static readonly DoorMotion Fridge = new("WardrobeOpen", "WardrobeClose", "lockerdooropen", "lockerdoorclosed", 0.5f, 0.5f);
    /// <summary>
    /// The only entry with unequal times: 0.3 s to open, 0.2 s to close.
    /// </summary>
    public static readonly DoorMotion Wardrobe = new("GarderobOpen", "GarderobClose", "gardedooropen", "gardedoorclosed", 0.3f, 0.2f);
    public static readonly DoorMotion KitchenCupboard = new("KitchenDoorOpen", "KitchenDoorClose", "kitchendoorOpen", "kitchendoorclosed", 0.5f, 0.5f);
    public static readonly DoorMotion Drawer = new("drawerOpen", "drawerClose", "draweropen", "drawerclosed", 0.5f, 0.5f);
    public static readonly DoorMotion ShowerLeft = new("DCdoorLopen", "DCdoorLclose", "cabinLopen", "cabinLclose", 1.0f, 1.0f);
    /// <summary>
    /// Its close clip is spelt with a capital C, unlike the left door's; keep each spelling as it
    /// stands.
    /// </summary>
    public static readonly DoorMotion ShowerRight = new("DCdoorRopen", "DCdoorRClose", "cabinRopen", "cabinRclose", 1.0f, 1.0f);
    public static readonly DoorMotion OldInner = new("InnerdoorOpen", "InnerdoorClose", "doorOpen", "doorClosed", 2f, 2f);
    public static readonly DoorMotion OldInnerLeft = new("InnerdoorLeftOpen", "InnerdoorLeftClose", "doorLeftOpen", "doorLeftClosed", 2f, 2f);

    /// <summary>The house's room doors; the security door rests closed at its own tag instead.</summary>
    public static DoorMotion House(float seconds, string closedTag = Tags.InnerdoorClosed) =>
        new(HouseDoorBase.OpenClip, HouseDoorBase.CloseClip, Tags.InnerdoorOpen, closedTag, seconds, seconds);
}
