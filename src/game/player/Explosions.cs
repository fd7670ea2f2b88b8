namespace FiveDays.Game.Player;

/// <summary>What the grenade and the gas can share when they go off.</summary>
public static class Explosions
{
    /// <summary>"The renderer" of the exploding thing: every drawn part of it, but not the blast it carries.</summary>
    public static void HideDrawn(GameObject thing)
    {
        foreach (var r in thing.GetComponentsInChildren<MeshRenderer>())
            if (r.GameObject.GetComponentInParent<explodeTrigger>() == null)
                r.Enabled = false;
    }
}
