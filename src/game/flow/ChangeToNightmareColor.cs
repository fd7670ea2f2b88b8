/*
 * Repaints the mesh's material once, at start, if the stored nightmare setting is exactly 1; any
 * other value leaves the material as authored.
 */
namespace FiveDays.Game.Flow;

/// <summary>In nightmare mode: a dark red, half-metallic, glossy surface.</summary>
public class ChangeToNightmareColor : Component
{
    public override void Start()
    {
        if (World.Settings.GetInt(SettingKeys.NightMareOnOff) != 1)
            return;
        var material = GetComponent<MeshRenderer>()!.Material!;
        material.Color = new Color(0.5188679f, 0.2765664f, 0.2765664f, 1f);
        material.SetFloat("_Metallic", 0.5f);
        material.SetFloat("_Glossiness", 1f);
    }
}
