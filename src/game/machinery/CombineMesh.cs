using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// When it starts, joins the meshes of its object and its children into its own renderer (drawn with its own
/// material), switches the pieces off and collides as the joined mesh.
/// </summary>
public sealed class CombineMesh : Component
{
    public override void Start()
    {
        MeshJoin.Join(this);
        if (GetComponent<MeshCollider>() is not { } collider)
            collider = AddComponent<MeshCollider>();
        collider.Mesh = GameObject.Required<MeshRenderer>().Mesh;
    }
}
