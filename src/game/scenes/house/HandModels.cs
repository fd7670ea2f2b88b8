namespace FiveDays.Game.Scenes.House;

/// <summary>The hand holder's item models by tag, and the fields the ray and the inventory know them by.</summary>
public sealed class HandModels
{
    /// <summary>Each item kind held in the hand: its tag, its hand field (the same on the ray and the inventory) and its drop template.</summary>
    public static readonly IReadOnlyList<(string Tag, string Field, string Template)> Fields =
    [
        ("avbitare", "avbitare", "newAvbitare"),
        ("doorLock", "doorlock", "newdoorlock"),
        ("crowbar", "crowbar", "newcrowbar"),
        ("safekey", "safekey", "newsafekey"),
        ("padlockkey", "padlockkey", "newpadlockkey"),
        ("handle", "handle", "newhandle"),
        ("sparkplug", "sparkPlug", "newsparkPlug"),
        ("boatkey", "boatKey", "newboatKey"),
        ("gascan", "gasCan", "newgasCan"),
        ("shotgun", "shotGun", "newshotGun"),
        ("doorburwheel", "burWheel", "newburWheel"),
        ("boatratt", "boatRatt", "newboatRatt"),
        ("tasergun", "taserGun", "newtaserGun"),
        ("weaponkey", "weaponKey", "newweaponKey"),
        ("securitykey", "securityKey", "newsecurityKey"),
        ("wrench", "wrench", "newwrench"),
        ("specialkey", "specialKey", "newspecialKey"),
        ("vas", "vas", "newvas"),
        ("meat", "meat", "newmeat"),
        ("helicopterkey", "helicopterKey", "newhelicopterKey"),
        ("ducttape", "ductTape", "newductTape"),
        ("tavlabit1", "tavelbit1", "newtavelbit1"),
        ("tavlabit2", "tavelbit2", "newtavelbit2"),
        ("tavlabit3", "tavelbit3", "newtavelbit3"),
        ("glassfuse", "glassFuse", "newglassFuse"),
        ("handgranat", "handgranat", "newhandgranat"),
        ("teddy", "teddy", "newTeddy"),
    ];

    public static IEnumerable<string> Tags => Fields.Select(f => f.Tag);

    private readonly Dictionary<string, GameObject> models = new();

    public HandModels(GameObject root) => Root = root;

    public GameObject Root { get; }

    /// <summary>The dart shown in the held taser.</summary>
    public GameObject Dart { get; set; } = null!;

    public GameObject this[string tag] => models[tag];

    public void Add(string tag, GameObject model) => models[tag] = model;

    public void WireTo(PickUp ray) => Wire(ray, typeof(PickUp));

    public void WireTo(InventoryController inventory) => Wire(inventory, typeof(InventoryController));

    private void Wire(object target, Type type)
    {
        foreach (var (tag, field, _) in Fields)
            type.GetField(field)!.SetValue(target, models[tag]);
    }
}
