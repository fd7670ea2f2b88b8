/*
 * Keeps the difficulty drop-down and the stored difficulty in step: the start turns the stored
 * code into an item, and diffOptions writes the chosen item back as a code. CodeForItem and
 * ItemForCode are inverses over the five items, so a change to one needs the same change in the
 * other.
 */
namespace FiveDays.Game.Frontend;

/// <summary>The difficulty drop-down. Its items run extreme, hard, normal, easy, practice.</summary>
public class dropDownOptions : Component
{
    public Dropdown dropdownOptions = null!;

    public override void Start()
    {
        World.Time.TimeScale = 1f;
        var item = ItemForCode(World.Settings.GetInt(SettingKeys.DiffData));
        if (item >= 0)
            dropdownOptions.Value = item;
    }

    public virtual void diffOptions()
    {
        var item = dropdownOptions.Value;
        var code = CodeForItem(item);
        if (code < 0)
            return;
        World.Settings.SetInt(SettingKeys.DiffData, code);
        // Item 0 stores 1 and items 1 to 4 store 0, so moving away from extreme also clears the
        // flag.
        World.Settings.SetInt(SettingKeys.FogOnExtreme, item == 0 ? 1 : 0);
    }

    public static int CodeForItem(int item) => item switch
    {
        0 => Difficulty.Extreme,
        1 => Difficulty.Hard,
        2 => Difficulty.Normal,
        3 => Difficulty.Easy,
        4 => Difficulty.Practice,
        _ => -1,
    };

    public static int ItemForCode(int code) => code switch
    {
        Difficulty.Extreme => 0,
        Difficulty.Hard => 1,
        Difficulty.Normal => 2,
        Difficulty.Easy => 3,
        Difficulty.Practice => 4,
        _ => -1,
    };
}
