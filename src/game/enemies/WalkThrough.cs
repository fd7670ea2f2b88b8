namespace FiveDays.Game.Enemies;

/// <summary>Fallen boards or a box the player may walk through once their noise is over.</summary>
internal static class WalkThrough
{
    /// <summary>The prop a noise volume belongs to: the object whose body carries it.</summary>
    public static GameObject PropOf(Component noise) => noise.GameObject.GetComponentInParent<Rigidbody>()?.GameObject ?? noise.GameObject;

    public static void Let(World world, GameObject prop, Collider player)
    {
        if (!prop.Exists())
            return;
        foreach (var c in prop.GetComponents<Collider>())
            if (!c.IsTrigger)
                world.Physics.IgnoreCollision(c, player);
    }
}
