using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Puts the state scripts on the floor plan's doors, with their sounds, obstacles and lock slots; the use ray that
/// opens them is the player's, built by <see cref="HouseUseRay"/>.
/// </summary>
public static class HouseDoors
{
    public const string SecurityDoorVolume = "CloseSecDoorVolume";

    /// <summary>Right after the layout: every door follows its clips from the first frame on.</summary>
    public static void Build(HouseContext house)
    {
        var sounds = new DoorSounds(new HouseSounds(11, house.World.Assets));
        foreach (var door in house.Plan.HouseDoors)
            HouseDoor(door, sounds);
        SecurityDoor(house, house.Plan.Object("SecurityDoor"), sounds);
        foreach (var attic in house.Plan.AtticDoors)
            AtticDoor(attic, sounds);
        BackyardDoor(house.Plan.Object("DoorBackyard"), sounds);
        foreach (var door in house.Plan.CabinetDoors)
            Cupboard(door.AddComponent<openCloseCabinetdoor>(), sounds);
        foreach (var door in house.Plan.FridgeDoors)
            Cupboard(door.AddComponent<OpenCloseKyl>(), sounds);
        foreach (var door in house.Plan.WardrobeDoors)
            Cupboard(door.AddComponent<OpenCloseGarde1>(), sounds);
        foreach (var door in house.Plan.KitchenDoors)
            Cupboard(door.AddComponent<OpenCloseKitchenDoor1>(), sounds);
        foreach (var drawer in house.Plan.Drawers)
        {
            Source(drawer);
            var loda = drawer.AddComponent<OpenCloseLoda1>();
            loda.LodaUt = sounds.Drawer;
            loda.LodaIn = sounds.Drawer;
        }
        var left = house.Plan.Object("DuschkabinL");
        Source(left);
        left.AddComponent<openCloseDuschkabinL>().doorljud = sounds.Glass;
        var right = house.Plan.Object("DuschkabinR");
        Source(right);
        right.AddComponent<openCloseDuschkabinR>().doorljud = sounds.Glass;
    }

    /// <summary>
    /// A house-design door built after the layout (the items' barred door): its script, sounds, obstacle, lock slots
    /// and enemy trigger, as every house door has them.
    /// </summary>
    public static void Furnish(GameObject door) => HouseDoor(door, new DoorSounds(new HouseSounds(11, door.World.Assets)));

    private static void HouseDoor(GameObject door, DoorSounds sounds)
    {
        Source(door);
        var d = door.AddComponent<OpenCloseDoors>();
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose, d.doorLockedLjud, d.doorUnLockedLjud) = (sounds.Open, sounds.Close, sounds.Locked, sounds.Unlocked);
        (d.doorlockCollider1, d.doorlockCollider2) = LockSlots(door);
        door.AddComponent<EnemyOpenDoorTrigger>();
    }

    private static void SecurityDoor(HouseContext house, GameObject door, DoorSounds sounds)
    {
        Source(door);
        var d = door.AddComponent<OpenCloseSecDoor>();
        d.tagName = Tags.InnerdoorLocked;
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose, d.doorLockedLjud, d.doorUnLockedLjud) = (sounds.Open, sounds.Close, sounds.Locked, sounds.Unlocked);
        (d.doorlockCollider1, d.doorlockCollider2) = LockSlots(door);
        door.AddComponent<EnemyOpenDoorTrigger>();

        // an old person who leaves the camera room shuts the door behind him
        var at = house.Plan.Point("SecurityDoor");
        // beside the door's frame, in the storey's group
        var volume = house.World.CreateObject(SecurityDoorVolume, door.Parent().Parent().Transform);
        volume.Transform.Position = at + new Vector3(0f, 1.1f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.NavIgnore = true;
        box.Size = new Vector3(3.2f, 2.2f, 2.6f);
        volume.Layer = GameLayers.IgnoreRaycast;
        volume.AddComponent<closeSecDoor>().securityDoor = door;
    }

    private static void AtticDoor(GameObject door, DoorSounds sounds)
    {
        Source(door);
        var d = door.AddComponent<OpenCloseDoorVind>();
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose, d.doorLockedLjud, d.doorUnLockedLjud) = (sounds.Open, sounds.Close, sounds.Locked, sounds.Unlocked);
    }

    private static void BackyardDoor(GameObject door, DoorSounds sounds)
    {
        Source(door);
        var d = door.AddComponent<openCloseBackyardDoor>();
        d.Innerdoor = Obstacle(door);
        (d.doorOpen, d.doorClose) = (sounds.Open, sounds.Close);
        d.animHolder = door;
        door.AddComponent<EnemyOpenDoorTrigger>();
    }

    private static void Cupboard(CupboardDoor leaf, DoorSounds sounds)
    {
        Source(leaf.GameObject);
        (leaf.doorLjud, leaf.doorLjudClose) = (sounds.Cabinet, sounds.CabinetClose);
    }

    private static void Source(GameObject door)
    {
        var source = door.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 18f;
    }

    private static NavMeshObstacle Obstacle(GameObject door) =>
        door.GetComponentInChildren<NavMeshObstacle>(true) ?? throw new InvalidOperationException($"the door '{door.Name}' has no obstacle");

    /// <summary>
    /// The two places for the player's door lock, one on each face of the latch jamb. They sit on the frame, not the
    /// leaf, and beside it, so the use ray still reaches the leaf.
    /// </summary>
    private static (GameObject, GameObject) LockSlots(GameObject door)
    {
        var frame = door.Parent();
        var width = DoorRules.Solid(door) is BoxCollider box ? box.Size.X : Doors.LeafWidth;
        GameObject Slot(string name, float side)
        {
            var slot = door.World.CreateObject(door.Name + name, frame.Transform);
            slot.Transform.LocalPosition = new Vector3(width + 0.07f, 1.0f, side * 0.09f);
            slot.Tag = DoorRules.PlaceDoorLock;
            slot.Layer = GameLayers.Usable;
            var c = slot.AddComponent<BoxCollider>();
            c.Size = new Vector3(0.1f, 0.3f, 0.06f);
            c.NavIgnore = true;
            return slot;
        }
        return (Slot("LockSlot1", 1f), Slot("LockSlot2", -1f));
    }
}
