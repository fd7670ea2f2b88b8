namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What the layout hands to the other builders: the named places of the house (see HOUSE_MAP.md), the objects
/// they wire components to, and the tag-state doors in the order the end of day closes them.
/// </summary>
public sealed class HousePlan
{
    public Dictionary<string, Vector3> Points { get; } = new();

    /// <summary>Layout objects other builders attach behaviour to, by name.</summary>
    public Dictionary<string, GameObject> Objects { get; } = new();

    /// <summary>Templates one builder makes and the wiring hands to another area's components, by name.</summary>
    public Dictionary<string, Template> Templates { get; } = new();

    /// <summary>The house doors, in the order of the day reset's `door1` .. `door12`.</summary>
    public List<GameObject> HouseDoors { get; } = new();

    /// <summary>`loda1` .. `loda12`.</summary>
    public List<GameObject> Drawers { get; } = new();

    /// <summary>Wardrobe leaves ("GarderobClose"), `garderob1` .. `garderob3`.</summary>
    public List<GameObject> WardrobeDoors { get; } = new();

    /// <summary>`cabinetDoor1` .. `cabinetDoor5`.</summary>
    public List<GameObject> CabinetDoors { get; } = new();

    /// <summary>Fridge and freezer doors ("WardrobeClose"), the day reset's `wardrobe1` and `wardrobe2`.</summary>
    public List<GameObject> FridgeDoors { get; } = new();

    /// <summary>The attic's doors (the day reset leaves them be).</summary>
    public List<GameObject> AtticDoors { get; } = new();

    /// <summary>`kitchenDoor1` .. `kitchenDoor6`.</summary>
    public List<GameObject> KitchenDoors { get; } = new();

    public Vector3 Point(string name) =>
        Points.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"house plan has no place '{name}'");

    public GameObject Object(string name) =>
        Objects.TryGetValue(name, out var go) ? go : throw new KeyNotFoundException($"house plan has no object '{name}'");

    public Template Template(string name) =>
        Templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"house plan has no template '{name}'");
}
