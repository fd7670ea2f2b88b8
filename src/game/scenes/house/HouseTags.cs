namespace FiveDays.Game.Scenes.House;

/// <summary>Tags the house's scene data gives that the shared tag list does not carry (yet).</summary>
public static class HouseTags
{
    public const string Walls = "walls";
    public const string Ladder = Common.Tags.Ladder;
    public const string NoLadder = Common.Tags.NoLadder;

    // resting tags of the tag-state doors
    public const string CabinetClosed = "cabinetdoorclosed";
    public const string FridgeClosed = "lockerdoorclosed";
    public const string WardrobeClosed = "gardedoorclosed";
    public const string KitchenClosed = "kitchendoorclosed";
    public const string DrawerClosed = "drawerclosed";
    public const string CabinLClosed = "cabinLclose";
    public const string CabinRClosed = "cabinRclose";
    public const string PlaceDoorLock = "placedoorlock";

    // one-shot use targets of the use ray
    public const string Piano = "piano";
    public const string PianoLid = "pianolucka";
    public const string Radio = "radio";
    public const string MicroDoor = "microdoor";
    public const string ClockHatch = "klocklucka";
    public const string BathroomCabinet = "badrumsskop";
    public const string BackyardClock = "backyardclock";
    public const string GrenadeBox = "granatbox";
    public const string TortureLever = "tortyrspak";
    public const string CamButton = "cambutton";
    public const string CamChange = "camchange";
    public const string Window = "window";
    public const string Car = Common.Tags.Car;
}
