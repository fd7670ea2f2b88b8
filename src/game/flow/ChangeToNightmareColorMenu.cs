namespace FiveDays.Game.Flow;

/// <summary>A menu object's texture, switched by the nightmare toggle's events bound in the scene.</summary>
public class ChangeToNightmareColorMenu : Component
{
    public Texture normalTexture = null!;
    public Texture nightmareTexture = null!;

    public virtual void NightmareOn() => GetComponent<MeshRenderer>()!.Material!.MainTexture = nightmareTexture;

    public virtual void NightmareOff() => GetComponent<MeshRenderer>()!.Material!.MainTexture = normalTexture;
}
