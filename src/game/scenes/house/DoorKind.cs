namespace FiveDays.Game.Scenes.House;

/// <summary>Which family of tag-state door a leaf belongs to: it fixes its clips, times and resting tag.</summary>
public enum DoorKind
{
    House,
    Security,
    Attic,
    Backyard,
    Cabinet,
    Fridge,
    Wardrobe,
    Kitchen,
}
