using FiveDays.Engine.UI;

namespace FiveDays.Game.Frontend;

/// <summary>
/// The menu's line about the settings file: each problem the store reports (not read, not saved, moved aside,
/// read-only) is shown once, one at a time, until the player dismisses it. The store hands each out only once, so
/// a problem met in the house waits for the next visit to the menu and a dismissed one never comes back.
/// </summary>
public class SettingsNoticeLine : Component
{
    public GameObject line = null!;
    public Text message = null!;
    public Button dismiss = null!;

    public override void Start()
    {
        dismiss.OnClick += Dismiss;
        line.SetActive(false);
    }

    // looked at every frame: a save that fails while the menu is up is told at once
    public override void Update()
    {
        if (line.ActiveSelf)
            return;
        var next = World.Settings.TakeNotice();
        if (next == null)
            return;
        message.Content = next;
        line.SetActive(true);
    }

    public virtual void Dismiss() => line.SetActive(false);
}
