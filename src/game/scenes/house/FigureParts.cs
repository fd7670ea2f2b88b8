namespace FiveDays.Game.Scenes.House;

/// <summary>The pieces the creatures' figures are put together from: pivots, drawn parts, glowing eyes, bodies and voices.</summary>
public static class FigureParts
{
    public static GameObject Pivot(GameObject parent, string name, Vector3 at, Vector3? euler = null) =>
        EnemyFigures.Pivot(parent.World, name, parent, at, euler);

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Color colour, Vector3? euler = null,
        float gloss = 0.15f) =>
        EnemyFigures.Part(parent.World, name, parent, mesh, at, scale, colour, euler, gloss);

    /// <summary>A drawn box in one of the house's surfaces.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        var go = Part(parent, name, mesh, at, scale, Color.White);
        go.Required<MeshRenderer>().Material = material;
        return go;
    }

    /// <summary>A part that glows without light: eyes in the dark.</summary>
    public static GameObject Glow(GameObject parent, string name, Vector3 at, Vector3 scale, Color colour)
    {
        var go = Part(parent, name, Mesh.Sphere, at, scale, colour);
        go.Required<MeshRenderer>().RequiredMaterial().Emission = colour;
        return go;
    }

    public static Rigidbody Kinematic(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return rb;
    }

    /// <summary>A plain sound source for clips a component plays itself.</summary>
    public static AudioSource Source(GameObject go, float maxDistance = 20f)
    {
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = maxDistance;
        return source;
    }
}
