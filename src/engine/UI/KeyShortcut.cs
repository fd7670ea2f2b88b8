using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// Lets a key press the on-screen control on this object while it is shown: key down is a pointer press on it,
/// key up a release (and a click for a button). Scene data chooses the key (a name as the input uses it: "E", "Space").
/// </summary>
public sealed class KeyShortcut : Component
{
    public string Key { get; set; } = "";

    /// <summary>The key went down while the control was shown and has not been released yet.</summary>
    public bool Held { get; internal set; }

    public override void OnEnable() => World.UI.Register(this);

    public override void OnDestroy() => World.UI.Unregister(this);
}
