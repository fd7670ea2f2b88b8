using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

/// <summary>Draws a mesh with its own materials at its object's pose while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    private List<Material?> materials = new();
    private Mesh mesh = Mesh.Cube;
    private int lightmapIndex = -1;
    private Vector4 lightmapScaleOffset = new(1f, 1f, 0f, 0f);

    /// <summary>Where it sits in the shown list; -1 while not shown.</summary>
    internal int DrawIndex = -1;

    /// <summary>Already in the list of changes the host has not taken yet.</summary>
    internal bool DrawChanged;

    public Mesh Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Notify();
        }
    }

    /// <summary>Never moves: the host may combine it with other static geometry of the same material.</summary>
    public bool Static { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>Which of the scene's light maps (<see cref="RenderSettings.Lightmaps"/>) lights it; -1 for none, lit live.</summary>
    public int LightmapIndex
    {
        get => lightmapIndex;
        set
        {
            if (lightmapIndex == value)
                return;
            lightmapIndex = value;
            Notify();
        }
    }

    /// <summary>
    /// Where its chart lies in its light map: x and y scale, z and w offset, taking the chart's own texture coordinates
    /// (0..1 over the chart) to the light map's.
    /// </summary>
    public Vector4 LightmapScaleOffset
    {
        get => lightmapScaleOffset;
        set
        {
            if (lightmapScaleOffset == value)
                return;
            lightmapScaleOffset = value;
            Notify();
        }
    }

    /// <summary>Grows when materials are swapped, so the host can notice.</summary>
    public int MaterialStamp { get; private set; }

    public Material? Material
    {
        get => materials.Count > 0 ? materials[0] : null;
        set
        {
            // each renderer owns its copy, so a palette shared by the scene data is never written through
            var own = value?.Copy();
            if (own != null)
                own.Owner = this;
            if (materials.Count == 0)
                materials.Add(own);
            else
                materials[0] = own;
            MaterialStamp++;
            Notify();
        }
    }

    public IReadOnlyList<Material?> Materials
    {
        get => materials;
        set
        {
            materials = value?.Select(m => m?.Copy()).ToList() ?? new List<Material?>();
            foreach (var m in materials)
                if (m != null)
                    m.Owner = this;
            MaterialStamp++;
            Notify();
        }
    }

    public override void OnEnable() => World.Drawables.Enabled(this);
    public override void OnDisable() => World.Drawables.Disabled(this);

    /// <summary>One of its materials was edited in place.</summary>
    internal void MaterialEdited() => Notify();

    private void Notify()
    {
        if (DrawIndex >= 0)
            World.Drawables.Changed(this);
    }
}
