namespace FiveDays.Game.Frontend;

/// <summary>The graphics drop-down: items low, medium, high are quality levels 0, 1, 2, stored as 1, 0, 2.</summary>
public class graphicsSettings : Component
{
    public Dropdown dropdownOptions = null!;
    public GameObject varningTextHigh = null!;
    public GameObject varningTextMedium = null!;

    public override void Start()
    {
        var item = ItemForStored(World.Settings.GetInt(SettingKeys.GraphSettings));
        if (item < 0)
            return;
        dropdownOptions.Value = item;
        ShowWarning(item);
    }

    public virtual void SetQuality(int qualityindex)
    {
        World.Render.QualityLevel = qualityindex;
        var stored = StoredForItem(qualityindex);
        if (stored < 0)
            return;
        World.Settings.SetInt(SettingKeys.GraphSettings, stored);
        ShowWarning(qualityindex);
    }

    private void ShowWarning(int item)
    {
        varningTextMedium.SetActive(item == 1);
        varningTextHigh.SetActive(item == 2);
    }

    public static int StoredForItem(int item) => item switch { 0 => 1, 1 => 0, 2 => 2, _ => -1 };

    /// <summary>Also the quality level for a stored value; -1 for a value that means nothing.</summary>
    public static int ItemForStored(int stored) => stored switch { 1 => 0, 0 => 1, 2 => 2, _ => -1 };
}
