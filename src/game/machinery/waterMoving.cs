using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>Scrolls its renderer's texture with the scene time.</summary>
public sealed class waterMoving : Component
{
    public float Scrollx = 0.5f;
    public float Scrolly = 0.5f;

    public override void Update()
    {
        GameObject.Required<MeshRenderer>().RequiredMaterial().TextureOffset = new Vector2(Time.Time * Scrollx, Time.Time * Scrolly);
    }
}
