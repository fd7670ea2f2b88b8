/*
 * Start copies the stored enemy mode into the drop-down, and the options method writes the chosen
 * item back. Item index and stored mode are the same number, so the item order must match
 * EnemyMode.
 */
namespace FiveDays.Game.Frontend;

/// <summary>Which enemies play: item 0 both, 1 only Hagvor, 2 only Brumlek.</summary>
public class PlayWithHagvorBrumlekOrBoth : Component
{
    public Dropdown dropdownOptions = null!;

    public override void Start()
    {
        var mode = World.Settings.GetInt(SettingKeys.EnemyMode);
        // Any other stored value leaves the drop-down as it was.
        if (mode is EnemyMode.Both or EnemyMode.OnlyHagvor or EnemyMode.OnlyBrumlek)
            dropdownOptions.Value = mode;
    }

    public virtual void PlayWithHagvorBrumlekOrBothOptions()
    {
        var item = dropdownOptions.Value;
        if (item is EnemyMode.Both or EnemyMode.OnlyHagvor or EnemyMode.OnlyBrumlek)
            World.Settings.SetInt(SettingKeys.EnemyMode, item);
    }
}
