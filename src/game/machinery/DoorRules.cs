using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The small steps the tag-state doors share (see <see cref="TagStateDoor"/>).</summary>
public static class DoorRules
{
    /// <summary>The tag the player's door lock looks for on a slot of a door that rests closed.</summary>
    public const string PlaceDoorLock = "placedoorlock";

    public static void OneShot(Component door, AudioClip clip) => door.Required<AudioSource>().PlayOneShot(clip);

    public static void TagSlots(GameObject slot1, GameObject slot2, string tag)
    {
        slot1.Tag = tag;
        slot2.Tag = tag;
    }

    public static void Carve(NavMeshObstacle? obstacle, bool on)
    {
        if (obstacle != null)
            obstacle.Carving = on;
    }

    /// <summary>The collider the door blocks with (its volume is the trigger beside it).</summary>
    public static Collider? Solid(GameObject door)
    {
        foreach (var c in door.GetComponents<Collider>())
            if (!c.IsTrigger)
                return c;
        return null;
    }

    public static void SetSolid(GameObject door, bool on)
    {
        var solid = Solid(door);
        if (solid != null)
            solid.Enabled = on;
    }

    /// <summary>
    /// The door's volume: the player who walks into a moving door passes through it; anyone entering the resting
    /// door gets his collisions with it back. Others entering a moving door are left as they are. The pass lasts
    /// only while the player is in the volume (<see cref="EndPassThrough"/>).
    /// </summary>
    public static void PassThrough(GameObject door, Collider other, bool moving)
    {
        if (other == null || other.IsTrigger)
            return;
        var solid = Solid(door);
        if (solid == null)
            return;
        if (!moving)
            door.World.Physics.IgnoreCollision(solid, other, false);
        else if (other.GameObject.CompareTag(Tags.Player))
            door.World.Physics.IgnoreCollision(solid, other, true);
    }

    /// <summary>
    /// As the door starts to move, a player already standing in its volume passes through it as one who walks in
    /// would: no entry tells the volume he is there, and the leaf would push him into the wall it swings against
    /// and pin him there. He has his collisions back when he leaves the volume (<see cref="EndPassThrough"/>).
    /// </summary>
    public static void PassThroughStanding(GameObject door)
    {
        var solid = Solid(door);
        if (solid == null)
            return;
        foreach (var c in door.GetComponents<Collider>())
        {
            if (!c.IsTrigger || c is not BoxCollider volume || !c.IsActiveAndEnabled)
                continue;
            var t = volume.Transform;
            var inside = door.World.Physics.OverlapBox(t.TransformPoint(volume.Center), volume.Size * t.LossyScale * 0.5f, t.Rotation);
            foreach (var other in inside)
                if (!other.IsTrigger && other.GameObject.CompareTag(Tags.Player))
                    door.World.Physics.IgnoreCollision(solid, other, true);
        }
    }

    /// <summary>
    /// Whoever leaves the door's volume has his collisions with it back: a player who walked into the moving door
    /// and out again must not walk through it once it rests.
    /// </summary>
    public static void EndPassThrough(GameObject door, Collider other)
    {
        if (other == null || other.IsTrigger)
            return;
        var solid = Solid(door);
        if (solid != null)
            door.World.Physics.IgnoreCollision(solid, other, false);
    }
}
