namespace FiveDays.Game.Machinery;

/// <summary>Draws its object and its children just after the opaque geometry, by their materials' render queue.</summary>
public sealed class InvinsibleObj : Component
{
    public const int Queue = 2002;

    public override void Start()
    {
        foreach (var r in GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var materials = r.Materials.Select(m =>
            {
                // an empty slot stays empty
                var own = m?.Copy();
                if (own != null)
                    own.RenderQueue = Queue;
                return own;
            }).ToList();
            r.Materials = materials;
        }
    }
}
