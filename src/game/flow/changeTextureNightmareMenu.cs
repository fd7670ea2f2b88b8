namespace FiveDays.Game.Flow;

/// <summary>A menu object's texture: the nightmare one in nightmare mode, else the normal one.</summary>
public class changeTextureNightmareMenu : Component
{
    public Texture normalTexture = null!;
    public Texture nightmareTexture = null!;

    public override void Start()
    {
        var nightmare = World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1;
        GetComponent<MeshRenderer>()!.Material!.MainTexture = nightmare ? nightmareTexture : normalTexture;
    }
}
