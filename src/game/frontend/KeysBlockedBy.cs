namespace FiveDays.Game.Frontend;

/// <summary>
/// Keeps the key shortcuts under this object quiet while any of <see cref="blockers"/> is shown, so a key cannot
/// press a button that a panel on top hides from the mouse.
/// </summary>
public class KeysBlockedBy : Component
{
    public GameObject[] blockers = null!;

    public override void Update()
    {
        var blocked = Array.Exists(blockers, b => b.ActiveInHierarchy);
        foreach (var shortcut in GameObject.GetComponentsInChildren<KeyShortcut>(includeInactive: true))
            shortcut.Enabled = !blocked;
    }
}
