namespace FiveDays.Game.Frontend;

/// <summary>Applies the stored graphics quality when its scene starts; an absent key is medium.</summary>
public class setGameQuality : Component
{
    public override void Start()
    {
        var level = graphicsSettings.ItemForStored(World.Settings.GetInt(SettingKeys.GraphSettings));
        if (level >= 0)
            World.Render.QualityLevel = level;
    }
}
