using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Where the items lie. Five layouts, used in turn across games, each put the loose items somewhere else; a layout's
/// extra groups add the security key when the old man is not there to carry it and the wrench and the old key when
/// the extra locks are on (hard's clamp over the wheel among them). The can, the padlock key and the crowbar have a few places of their own, one drawn at
/// random each game, and the kitchen meat comes back on one of three kitchen places.
/// </summary>
public static class ItemLayouts
{
    /// <summary>The surfaces items are put on: the floor under them or the top of the furniture they lie on.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Spots = new Dictionary<string, Vector3>
    {
        ["CoffeeTable"] = new(-5.2f, Ground + 0.45f, 4f),
        ["DiningTable"] = new(4.5f, Ground + 0.75f, 4.1f),
        ["DiningTable2"] = new(5.6f, Ground + 0.75f, 3.9f),
        ["Counter"] = new(4.1f, Ground + 0.94f, -6.55f),
        ["StoreFloor"] = new(-6.5f, Ground, -3.6f),
        ["HallFloor"] = new(1.55f, Ground, 2.4f),
        ["PianoRoomFloor"] = new(-3.2f, Ground, -2.3f),
        ["TvRoomFloor"] = new(-3f, Ground, 6.2f),
        ["GarageFloor"] = new(9.3f, Ground, 3.6f),
        ["Nightstand"] = new(-6.5f, Upper + 0.55f, 1.35f),
        ["BedroomDresser"] = new(-7.6f, Upper + 0.89f, 5.6f),
        ["GuestDresser"] = new(4f, Upper + 0.67f, -2.68f),
        ["GuestBed"] = new(6.85f, Upper + 0.52f, -1f),
        ["ChildBed"] = new(3.3f, Upper + 0.52f, 3.1f),
        ["BathFloor"] = new(-3.8f, Upper, -1.8f),
        ["Landing"] = new(-1.2f, Upper, -2.5f),
        ["AtticEast"] = new(5.5f, Attic, 2f),
        ["PrisonCot"] = new(-7f, Attic + 0.52f, -3.6f),
        ["WestStore"] = new(-5.2f, Cellar, 0.8f),
        ["Coffin"] = new(-4.5f, Cellar + 0.8f, 5.6f),
        ["Boiler"] = new(4.6f, Cellar, -5.6f),
        ["TrapRoom"] = new(2.3f, Cellar, 6.3f),
        ["CellarFoot"] = new(-1.2f, Cellar, -8.4f),
    };

    /// <summary>The loose items of every layout, in this order; the table below gives each its spot per layout.</summary>
    public static readonly IReadOnlyList<string> Loose =
    [
        "avbitare", "doorburwheel", "handle", "sparkplug", "boatratt", "boatkey", "helicopterkey", "ducttape", "helimanual",
        "shotgun", "tasergun", "taserarrow", "weaponkey", "safekey", "tavlabit1", "tavlabit2", "tavlabit3", "glassfuse", "vas",
        "doorLock", "ammo", "ammo",
    ];

    /// <summary>Per layout: the spot of each loose item, then the wrench and the old key, then the security key.</summary>
    public static readonly IReadOnlyList<string[]> Layouts =
    [
        [
            "CoffeeTable", "WestStore", "GuestDresser", "Boiler", "GarageFloor", ItemFurniture.SafeInside, ItemFurniture.BookshelfNook,
            ItemFurniture.CrateInside, "BedroomDresser", ItemFurniture.LockerInside, "Landing", "Counter", "ChildBed", "DiningTable",
            "Nightstand", "PianoRoomFloor", "AtticEast", "TrapRoom", "StoreFloor", "HallFloor", "Coffin", "GuestBed",
            "DiningTable2", "BathFloor", "TvRoomFloor",
        ],
        [
            "GuestBed", "DiningTable", ItemFurniture.SafeInside, "TrapRoom", "Boiler", "AtticEast", ItemFurniture.CrateInside, "Landing",
            ItemFurniture.BookshelfNook, "ChildBed", ItemFurniture.LockerInside, "StoreFloor", "CoffeeTable", "WestStore", "Counter",
            "GarageFloor", "BedroomDresser", "Coffin", "TvRoomFloor", "Nightstand", "PianoRoomFloor", "HallFloor",
            "BathFloor", "GuestDresser", "DiningTable2",
        ],
        [
            "Boiler", "Nightstand", "Coffin", ItemFurniture.LockerInside, "TrapRoom", "Counter", "GuestDresser", ItemFurniture.SafeInside,
            "PianoRoomFloor", "WestStore", "DiningTable2", "AtticEast", "BathFloor", "Landing", "GarageFloor", "ChildBed",
            ItemFurniture.CrateInside, "StoreFloor", "DiningTable", "CoffeeTable", "GuestBed", "TvRoomFloor",
            "HallFloor", "BedroomDresser", ItemFurniture.BookshelfNook,
        ],
        [
            ItemFurniture.BookshelfNook, "ChildBed", "DiningTable2", "AtticEast", ItemFurniture.CrateInside, "WestStore", "Boiler", "GuestBed",
            "Coffin", "TvRoomFloor", "GarageFloor", "Landing", "Counter", "GuestDresser", "DiningTable", "TrapRoom", "StoreFloor",
            ItemFurniture.SafeInside, "BedroomDresser", "BathFloor", "HallFloor", ItemFurniture.LockerInside,
            "PianoRoomFloor", "Nightstand", "CoffeeTable",
        ],
        [
            "Landing", ItemFurniture.CrateInside, "HallFloor", "Coffin", ItemFurniture.BookshelfNook, "GuestBed", "TvRoomFloor", "Boiler",
            "GuestDresser", "Counter", "PianoRoomFloor", "DiningTable", ItemFurniture.SafeInside, "ChildBed", "BedroomDresser",
            "CoffeeTable", "WestStore", "DiningTable2", "GarageFloor", "StoreFloor", "AtticEast", ItemFurniture.LockerInside,
            "Nightstand", "TrapRoom", "BathFloor",
        ],
    ];

    /// <summary>The can's four places, the padlock key's three and the crowbar's three; one of each is drawn every game.</summary>
    public static readonly IReadOnlyList<Vector3> CanPlaces =
        [new(9.3f, Ground, 4.3f), new(5.8f, Cellar, -8.4f), new(-6.8f, Ground, -6.1f), new(-2.5f, Upper, -6.4f)];

    public static readonly IReadOnlyList<Vector3> KeyPlaces =
        [new(-2.5f, Upper + 0.89f, -4.2f), new(4.4f, Ground + 0.75f, -1.3f), new(-6.3f, Cellar + 0.8f, -5f)];

    public static readonly IReadOnlyList<Vector3> CrowbarPlaces =
        [new(14.55f, Ground + 0.9f, -2f), new(6.2f, Cellar, -1.2f), new(3f, Attic, -2.5f)];

    /// <summary>The kitchen's three places for the meat that comes back.</summary>
    public static readonly IReadOnlyList<Vector3> MeatPlaces =
        [new(3.4f, Ground + 0.94f, -6.55f), new(5.9f, Ground + 0.94f, -6.6f), new(4.8f, Ground + 0.75f, -1.1f)];

    public static void Build(HouseContext house, GameObject gc, Palette paint, ItemTargets targets)
    {
        var day = gc.GetComponent<startNewDay>() ?? throw new InvalidOperationException("the layouts need the day cycle on \"GameController\"");
        var parts = new[]
        {
            new[] { day.OP1, day.OP1_1, day.OP1_2, day.OP1_3, day.OP1_4, day.OP1_5, day.OP1_6 },
            new[] { day.OP2, day.OP2_1, day.OP2_2 },
            new[] { day.OP3, day.OP3_1, day.OP3_2, day.OP3_3, day.OP3_4 },
            new[] { day.OP4, day.OP4_1, day.OP4_2, day.OP4_3, day.OP4_4 },
            new[] { day.OP5, day.OP5_1, day.OP5_2, day.OP5_3 },
        };
        var extreme = new[] { day.OP1_Extreme, day.OP2_Extreme, day.OP3_Extreme, day.OP4_Extreme, day.OP5_Extreme };
        var secKey = new[] { day.OP1_SecKey, day.OP2_SecKey, day.OP3_SecKey, day.OP4_SecKey, day.OP5_SecKey };

        for (var n = 0; n < Layouts.Count; n++)
        {
            var spots = Layouts[n];
            for (var i = 0; i < Loose.Count; i++)
                Put(house.World, Loose[i], spots[i], targets, parts[n][i % parts[n].Length], paint, i);
            Put(house.World, "wrench", spots[Loose.Count], targets, extreme[n], paint, 0);
            Put(house.World, "specialkey", spots[Loose.Count + 1], targets, extreme[n], paint, 1);
            Put(house.World, "securitykey", spots[Loose.Count + 2], targets, secKey[n], paint, 0);
        }

        RandomPlaces(house.World, gc, paint, house.Blasts);
        Meat(house.World, gc, paint);
        GrenadeBoxes(house, paint);
    }

    /// <summary>On an open surface an item lies turned by its number; in a locker or a safe it lies square to the walls.</summary>
    private static void Put(World world, string tag, string spot, ItemTargets targets, GameObject group, Palette paint, int turn)
    {
        if (Spots.TryGetValue(spot, out var at))
            Lay(world, tag, at, group, paint, turn);
        else if (targets.Inside.TryGetValue(spot, out var inside))
            Lay(world, tag, inside, group, paint, turn).Transform.EulerAngles = Vector3.Zero;
        else
            throw new KeyNotFoundException($"no item spot '{spot}'");
    }

    /// <summary>An item lying on a surface, turned a little by its number so a row of them does not look laid out.</summary>
    public static GameObject Lay(World world, string tag, Vector3 surface, GameObject group, Palette paint, int turn)
    {
        var kind = ItemLooks.Of(tag);
        var go = world.CreateObject(kind.Name, group.Transform);
        ItemLooks.Dress(go, tag, lying: true, paint);
        go.Transform.Position = surface + new Vector3(0f, kind.Box.Y / 2f + 0.005f, 0f);
        go.Transform.EulerAngles = new Vector3(0f, 25f + turn * 47f, 0f);
        return go;
    }

    private static void RandomPlaces(World world, GameObject gc, Palette paint, BlastReach blasts)
    {
        var places = world.CreateObject("RandomItemPlaces", gc.Transform);
        GameObject Place(string name, string tag, Vector3 at, int turn)
        {
            var place = world.CreateObject(name, places.Transform);
            var item = Lay(world, tag, at, place, paint, turn);
            if (tag == WeaponTags.GasCan)
                Blasts.ArmCan(item, blasts);
            place.SetActive(false);
            return place;
        }

        var can = gc.AddComponent<RandomDunkPlace>();
        (can.dunkPlace1, can.dunkPlace2, can.dunkPlace3, can.dunkPlace4) =
            (Place("DunkPlace1", "gascan", CanPlaces[0], 0), Place("DunkPlace2", "gascan", CanPlaces[1], 1),
                Place("DunkPlace3", "gascan", CanPlaces[2], 2), Place("DunkPlace4", "gascan", CanPlaces[3], 3));
        var key = gc.AddComponent<RandomKeyPlace>();
        (key.keyPlace1, key.keyPlace2, key.keyPlace3) =
            (Place("KeyPlace1", "padlockkey", KeyPlaces[0], 0), Place("KeyPlace2", "padlockkey", KeyPlaces[1], 1),
                Place("KeyPlace3", "padlockkey", KeyPlaces[2], 2));
        var bar = gc.AddComponent<RandomKofotPlace>();
        (bar.kofotPlace1, bar.kofotPlace2, bar.kofotPlace3) =
            (Place("KofotPlace1", "crowbar", CrowbarPlaces[0], 0), Place("KofotPlace2", "crowbar", CrowbarPlaces[1], 1),
                Place("KofotPlace3", "crowbar", CrowbarPlaces[2], 2));
    }

    private static void Meat(World world, GameObject gc, Palette paint)
    {
        var inventory = gc.Required<InventoryController>();
        var group = world.CreateObject("MeatPlaces", gc.Transform);
        var places = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var place = world.CreateObject($"SpawnMeat{k + 1}", group.Transform);
            place.Transform.Position = MeatPlaces[k] + new Vector3(0f, ItemLooks.Of("meat").Box.Y / 2f + 0.005f, 0f);
            place.Transform.EulerAngles = new Vector3(0f, 30f + k * 50f, 0f);
            places[k] = place;
        }
        (inventory.spawnMeat1, inventory.spawnMeat2, inventory.spawnMeat3) = (places[0], places[1], places[2]);
        inventory.newmeatKitchen = new Template("NewSpawnMeat", go => ItemLooks.Dress(go, "meat", lying: true, paint));
    }

    /// <summary>A grenade lies in each of the grenade box's places; the box that is switched on shows it when opened.</summary>
    private static void GrenadeBoxes(HouseContext house, Palette paint)
    {
        for (var n = 1; n <= 3; n++)
        {
            var box = house.Plan.Object($"GranatBox{n}");
            var grenade = Lay(house.World, "handgranat", box.Transform.Position + new Vector3(0f, Supplies.InsideFloor, 0f), box, paint, n);
            grenade.Name = "HandGrenadeInBox";
        }
    }
}
