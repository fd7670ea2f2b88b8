using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

/// <summary>Draws a mesh with its own materials at its object's pose while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    private List<Material> materials = new();

    public Mesh Mesh { get; set; } = Mesh.Cube;

    /// <summary>Never moves: the host may combine it with other static geometry of the same material.</summary>
    public bool Static { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>Grows when materials are swapped, so the host can notice.</summary>
    public int MaterialStamp { get; private set; }

    public Material Material
    {
        get => materials.Count > 0 ? materials[0] : null;
        set
        {
            // each renderer owns its copy, so a palette shared by the scene data is never written through
            var own = value?.Copy();
            if (materials.Count == 0)
                materials.Add(own);
            else
                materials[0] = own;
            MaterialStamp++;
        }
    }

    public IReadOnlyList<Material> Materials
    {
        get => materials;
        set
        {
            materials = value?.Select(m => m?.Copy()).ToList() ?? new List<Material>();
            MaterialStamp++;
        }
    }
}
