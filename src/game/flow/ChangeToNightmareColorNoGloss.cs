namespace FiveDays.Game.Flow;

/// <summary>In nightmare mode: a dark red colour; metallic and gloss stay as authored.</summary>
public class ChangeToNightmareColorNoGloss : Component
{
    public override void Start()
    {
        if (World.Settings.GetInt(SettingKeys.NightMareOnOff) == 1)
            GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.4433962f, 0.1443129f, 0.1443129f, 1f);
    }
}
