using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// Lets a key press the on-screen control on this object while it is shown: key down is a pointer press on it,
/// key up a release (and a click for a button). Scene data chooses the key.
/// </summary>
public sealed class KeyShortcut : Component
{
    public string Key { get; set; } = "";
}
