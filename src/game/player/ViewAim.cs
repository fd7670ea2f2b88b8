using System.Diagnostics.CodeAnalysis;

namespace FiveDays.Game.Player;

/// <summary>
/// What the centre of the view rests on, for the pick-up and the use ray. First the object the ray itself meets;
/// when that is nothing the ray acts on (a wall, the side of a dresser, a drawer under an item for the hand), the
/// nearest thing it does act on that passes within <see cref="SlackDegrees"/> of the aim and that the eyes can see,
/// so a key or a thin bar need not sit under the dot to the pixel. Walls stop both, and both keep to the ray's layer
/// and length.
/// </summary>
public static class ViewAim
{
    /// <summary>About 24 pixels round the dot on a view 720 pixels high.</summary>
    public const float SlackDegrees = 2f;

    /// <param name="actsOn">whether the ray has something to do with this collider's object (its tag is in the ray's table)</param>
    /// <param name="target">the object aimed at: the ray's own hit on its layer when nothing in reach suits better</param>
    public static bool Find(World world, Transform eye, float reach, int layerMask, Predicate<Collider> actsOn,
        [NotNullWhen(true)] out GameObject? target)
    {
        target = null;
        // the body's own colliders are behind the eyes, and every solid stops the ray, whatever its layer
        const int sight = ~(1 << GameLayers.IgnoreRaycast);
        var physics = world.Physics;
        if (physics.Raycast(eye.Position, eye.Forward, out var hit, reach, sight, eye.Root) && (layerMask & (1 << hit.GameObject.Layer)) != 0)
        {
            target = hit.GameObject;
            // a moving door is "Untagged", and a ray resting on one must see it so: it hides the buttons and ends a waiting press
            if (target.Tag == Tags.Untagged || actsOn(hit.Collider))
                return true;
        }
        if (physics.ConeCast(eye.Position, eye.Forward, SlackDegrees, out var near, reach, layerMask, sight, eye.Root, actsOn))
            target = near.GameObject;
        return target != null;
    }
}
