namespace FiveDays.Game.Flow;

/// <summary>Like <see cref="changeTextureNightmare"/>, on the object's second material; the first keeps its own.</summary>
public class changeTextureNightmareSecond : Component
{
    public Texture normalTexture = null!;
    public Texture nightmareTexture = null!;

    public override void Start()
    {
        var nightmare = World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1;
        GetComponent<MeshRenderer>()!.Materials[1]!.MainTexture = nightmare ? nightmareTexture : normalTexture;
    }
}
