namespace FiveDays.Game.Player;

/// <summary>Holds the look sensitivity across scene loads; stored only when asked.</summary>
public class saveSensitivityData : Component
{
    public float sliderValue;

    public override void Start() => World.DontDestroyOnLoad(GameObject);

    public void SaveData() => World.Settings.SetInt(SettingKeys.SensSlideData, (int)sliderValue);
}
