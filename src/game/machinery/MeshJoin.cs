namespace FiveDays.Game.Machinery;

/// <summary>The joining the two mesh combiners share.</summary>
internal static class MeshJoin
{
    public static void Join(Component owner)
    {
        var go = owner.GameObject;
        var holders = go.GetComponentsInChildren<MeshRenderer>(true);
        var own = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        go.Transform.LocalPosition = Vector3.Zero;
        // each piece is placed relative to the object that draws them all
        Matrix4x4.Invert(go.Transform.LocalToWorld, out var toOwn);
        var parts = holders.Where(r => r.Mesh != null).Select(r => (r.Mesh, r.Transform.LocalToWorld * toOwn)).ToList();
        var joined = MeshCombiner.Combine(parts);
        foreach (var r in holders)
            r.GameObject.SetActive(false);
        own.Mesh = joined;
        // the joined mesh moves with its object, no longer with the static geometry baked at load
        own.Static = false;
        go.SetActive(true);
    }
}
